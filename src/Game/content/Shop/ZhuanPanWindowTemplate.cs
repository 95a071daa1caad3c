/*
 * Builds the wheel pop-up: a still rim, a separate node that carries the four prize slots, and a
 * pointer above them. Only the slots are children of the wheel node, so turning it leaves the rim,
 * pointer and buttons in place. Item makes each slot, and Build stores them in _ZhuanPanItems in
 * order of angle.
 */
using System.Numerics;
using Engine.Framework;
using Engine.Runtime;
using Game.Content.Boxes;
using Game.Content.UI;
using Game.Screens.Hub.Shop;

namespace Game.Content.Shop;

/// <summary>
/// The reward wheel: a disc of four prize slots at 0, 90, 180 and 270 degrees that turns under a fixed pointer,
/// the spin button and the close button. The slots ride the disc upright.
/// </summary>
public static class ZhuanPanWindowTemplate
{
    /// <summary>
    /// Plate colours by slot index; there must be one for each slot, or Item runs past the end.
    /// </summary>
    static readonly Color[] Quarters =
    {
        new(0.72f, 0.28f, 0.24f), new(0.24f, 0.46f, 0.72f), new(0.72f, 0.58f, 0.2f), new(0.3f, 0.6f, 0.34f),
    };

    public static GameObject Build()
    {
        var w = UiKit.Window<ZhuanPanWindow>(UIType.PopUp);
        var t = w.Transform;
        UiKit.Shade(t);
        UiKit.Label(t, "Title", "幸运转盘", 50, new Vector2(600, 70), new Vector2(0, 480), UiKit.Gold);
        UiKit.Button(t, "CloseBtn", "×", new Vector2(76, 76), new Vector2(290, 480), UiKit.ButtonGrey, w.OnClickClose);

        var rim = UiKit.Box(t, "Rim", new Vector2(620, 620), new Vector2(0, 80), UiKit.PanelEdge, raycast: false);
        rim.Sprite = new Sprite("ZhuanPan/rim", 256, 256) { PlaceholderColor = UiKit.PanelEdge, Shape = PlaceholderShape.Circle };
        var wheel = UiKit.Node(t, "ZhuanPanRoot", new Vector2(580, 580), new Vector2(0, 80));
        w._ZhuanPanItems = new ZhuanPanItem[4];
        for (int i = 0; i < 4; i++)
        {
            // the slot of angle a sits under the pointer once the disc has turned by a
            float a = 90f * i * MathF.PI / 180f;
            // Sine goes to x and cosine to y, so angles start at the top and run clockwise: slot 0
            // lands at (0, 190), slot 1 at (190, 0), slot 2 at (0, -190).
            var at = new Vector2(MathF.Sin(a), MathF.Cos(a)) * 190f;
            w._ZhuanPanItems[i] = Item(wheel, i, at);
        }
        // The rim's top is at 80 + 310 = 390, so the pointer, spanning 355 to 445, overlaps it by
        // 35.
        UiKit.Box(t, "Pointer", new Vector2(40, 90), new Vector2(0, 400), UiKit.Gold, raycast: false);
        UiKit.Button(t, "SpinBtn", "看视频抽奖", new Vector2(300, 96), new Vector2(0, -380), UiKit.ButtonOrange, w.OnRewardClick, Core.UI.BtnType.BREATHE);
        return UiKit.Finish(w);
    }

    static ZhuanPanItem Item(Transform wheel, int i, Vector2 at)
    {
        var root = UiKit.Node(wheel, "ZhuanPanItem" + i, new Vector2(170, 170), at);
        var item = root.GameObject.AddComponent<ZhuanPanItem>();
        UiKit.Box(root, "Plate", new Vector2(166, 166), Vector2.Zero, Quarters[i], raycast: false);
        // At 186 against the plate's 166, the glow stands out by 10 on each side; it is hidden
        // until needed.
        var bingoRoot = UiKit.Box(root, "BingoRoot", new Vector2(186, 186), Vector2.Zero, CardKit.Glow, raycast: false).GameObject;
        CardKit.Picture(bingoRoot.Transform, "BingoImage", new Vector2(90, 90), Vector2.Zero);
        bingoRoot.SetActive(false);
        CardKit.RewardFaces(root, new Vector2(0, 18), ("GoldReward", "DiamondReward", "CardBg", "CardIcon"), 84, new Vector2(84, 100), 64);
        CardKit.Amount(root, "RewardText", new Vector2(150, 34), new Vector2(0, -58), 24);
        // Made last so that it darkens the prize and its amount.
        var won = UiKit.Box(root, "HasGetRoot", new Vector2(166, 166), Vector2.Zero, new Color(0f, 0f, 0f, 0.55f), raycast: false);
        UiKit.Label(won.Transform, "Text", "已领取", 30, new Vector2(160, 44), Vector2.Zero, UiKit.Gold);
        won.GameObject.SetActive(false);
        return item;
    }
}
