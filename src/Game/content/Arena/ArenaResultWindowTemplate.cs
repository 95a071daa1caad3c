/*
 * Builds the duel result popup as one object tree that holds both outcomes. Build makes the window
 * component first, because the buttons take their handlers from it and it later receives the star
 * transforms. WinRoot and LoseRoot have the same size and position inside the panel, so they
 * overlap and only one is meant to be seen at a time. Both are left switched on here. The badge
 * and the stars are added last, under empty holders made earlier in the win branch, and
 * UiKit.Finish closes the build.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Framework;
using Engine.Runtime;
using Engine.UI;
using Game.Content.Tasks;
using Game.Content.UI;
using Game.Core.UI;
using Game.Screens.Hub.Arena;

namespace Game.Content.Arena;

/// <summary>The duel's result: win or loss, the badge and stars, and on a win the gold, diamonds and card.</summary>
public static class ArenaResultWindowTemplate
{
    public static GameObject Build()
    {
        var w = UiKit.Window<ArenaResultWindow>(UIType.PopUp);
        var t = w.Transform;
        UiKit.Shade(t);
        var panel = UiKit.Panel(t, "Bg", new Vector2(620, 820), Vector2.Zero);
        var p = panel.Transform;
        // Both clips use the same pop-in curve: scale 0.85 at k = 0, 0.925 at k = 0.5 and full
        // size at k = 1. They are registered under separate names taken from the window class, so
        // each outcome can be played and changed by itself.
        panel.GameObject.AddComponent<Animator>()
            .AddClip(ArenaResultWindow.WinClip, 0.35f, (tr, k) => tr.LocalScale = Vector3.One * (0.85f + 0.15f * k))
            .AddClip(ArenaResultWindow.LoseClip, 0.35f, (tr, k) => tr.LocalScale = Vector3.One * (0.85f + 0.15f * k));
        panel.GameObject.AddComponent<AnimEvent>();
        UiKit.Node(p, "LoseAnimCall", Vector2.One, Vector2.Zero).GameObject.AddComponent<AnimEvent>();

        var win = UiKit.Node(p, "WinRoot", new Vector2(620, 820), Vector2.Zero);
        UiKit.Label(win, "WinTitle", "胜利", 64, new Vector2(400, 90), new Vector2(0, 340), UiKit.Gold);
        // These 10 by 10 nodes only mark a place. Their contents are added further down at offset
        // zero, so moving the badge or the stars means changing the positions here.
        var winHuiZhangRoot = UiKit.Node(win, "WinHuiZhangRoot", new Vector2(10, 10), new Vector2(0, 200));
        var winStarRoot = UiKit.Node(win, "WinStarRoot", new Vector2(10, 10), new Vector2(0, 90));
        // the gold, and the diamonds when they come, centred as one row
        var rewards = Boxes.CardKit.CentredRow(win, "Rewards", new Vector2(580, 70), new Vector2(0, -10), 40);
        Reward(rewards, "GoldRoot", "GoldText", "Art/GoldIcon");
        Reward(rewards, "DiamondRoot", "DiamonText", "Art/DiamondIcon");
        var soldier = UiKit.Node(win, "SoldierRoot", new Vector2(300, 150), new Vector2(0, -120));
        var soldierBg = UiKit.Box(soldier, "SoldierBg", new Vector2(100, 130), new Vector2(-80, 0), Color.White, raycast: false);
        CardFaceKit.Dress(soldierBg, null);
        UiKit.Box(soldierBg.Transform, "SoldierIcon", new Vector2(76, 76), new Vector2(0, 8), Color.White, raycast: false);
        UiKit.Label(soldier, "SoldierNameText", "", 28, new Vector2(170, 44), new Vector2(60, 0), Color.White, TextAnchor.MiddleLeft);
        // This row and NormalWinRoot below stand on the same spot, so they are alternatives. Here
        // two 220-wide buttons at -125 and 125 leave a gap of 30 between them, while the other row
        // centres a single button. Both CloseBtn buttons call the same handler.
        var dwin = UiKit.Node(win, "DiamonWinRoot", new Vector2(600, 100), new Vector2(0, -300));
        UiKit.Button(dwin, "CloseBtn", "领取", new Vector2(220, 84), new Vector2(-125, 0), UiKit.ButtonBlue, w.CloseClick);
        UiKit.Button(dwin, "AdBtn", "钻石x10", new Vector2(220, 84), new Vector2(125, 0), UiKit.ButtonOrange, w.OnAdClick, BtnType.BREATHE);
        var nwin = UiKit.Node(win, "NormalWinRoot", new Vector2(600, 100), new Vector2(0, -300));
        UiKit.Button(nwin, "CloseBtn", "领取", new Vector2(240, 84), Vector2.Zero, UiKit.ButtonGreen, w.CloseClick);

        var lose = UiKit.Node(p, "LoseRoot", new Vector2(620, 820), Vector2.Zero);
        UiKit.Label(lose, "LoseTitle", "失败", 64, new Vector2(400, 90), new Vector2(0, 340), PanelKit.Dim);
        // The losing side gets holders only; unlike their winning counterparts, nothing is put
        // into them in this method.
        UiKit.Node(lose, "LoseHuiZhangRoot", new Vector2(10, 10), new Vector2(0, 150));
        UiKit.Node(lose, "LoseStarRoot", new Vector2(10, 10), new Vector2(0, 20));
        UiKit.Button(lose, "CloseBtn", "确定", new Vector2(240, 84), new Vector2(0, -300), UiKit.ButtonGrey, w.CloseClick);

        var badgeRoot = UiKit.Node(winHuiZhangRoot, "HuiZhangRoot", new Vector2(140, 160), Vector2.Zero);
        ArenaPageTemplate.Badge(badgeRoot, "PeakedItem", Vector2.Zero, 1.1f);
        // The sine makes a pulse that ends where it began: scale 1 at k = 0, 1.35 at k = 0.5 and
        // back to 1 at k = 1, so the badge keeps its size afterwards.
        badgeRoot.GameObject.AddComponent<Animator>().AddClip(ArenaResultWindow.ChangeClip, 0.6f,
            (tr, k) => tr.LocalScale = Vector3.One * (1f + 0.35f * MathF.Sin(k * MathF.PI)));
        badgeRoot.GameObject.AddComponent<AnimEvent>();

        var starsContent = ArenaPageTemplate.Stars(winStarRoot, "StarsContent", Vector2.Zero, 56, 66);
        // The array is a snapshot in the order of Stars. The two effects added next hang under the
        // same content but are not part of it, so an index into w.Stars refers to a star.
        w.Stars = starsContent.Stars.Select(s => s.Transform).ToArray();
        Effect(starsContent.Transform, "AddEffect", UiKit.Gold);
        Effect(starsContent.Transform, "DelEffect", PanelKit.Red);
        return UiKit.Finish(w);
    }

    /// <summary>
    /// Positions are zero because the centred rows lay out their children. An icon of 60, a gap of
    /// 10 and a text of 170 make 240, inside the 250 given here; two such rewards with the outer
    /// gap of 40 make 540, inside the row's 580.
    /// </summary>
    static void Reward(Transform row, string name, string textName, string sprite)
    {
        var root = Boxes.CardKit.CentredRow(row, name, new Vector2(250, 70), Vector2.Zero, 10);
        PanelKit.Icon(root, "Icon", sprite, new Vector2(60, 60), Vector2.Zero);
        UiKit.Label(root, textName, "", 36, new Vector2(170, 60), Vector2.Zero, UiKit.Gold, TextAnchor.MiddleLeft);
    }

    /// <summary>
    /// Makes a large star that starts hidden, so it does not show over the row until something
    /// switches it on.
    /// </summary>
    static GameObject Effect(Transform parent, string name, Color color)
    {
        var ring = UiKit.Label(parent, name, "★", 90, new Vector2(90, 90), Vector2.Zero, color);
        ring.GameObject.SetActive(false);
        return ring.GameObject;
    }
}
