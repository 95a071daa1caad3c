/*
 * Assembles the arena duel window in code, along with two small pieces used in a fight: a
 * projectile and a damage number. Build lays out the background, places both teams through Card,
 * then adds the root for damage numbers and two opening signs. Card takes the hero card of
 * ArenaPageTemplate and adds the parts a fight needs. The window and its cards get the two pieces
 * by path from Resources.LoadTemplate, so both templates must be available before Build runs.
 * Signs, hit flashes and both pieces are built inactive and show only once activated.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Framework;
using Engine.Runtime;
using Engine.UI;
using Game.Battle.Units;
using Game.Content.Tasks;
using Game.Content.UI;
using Game.Screens.Hub.Arena;

namespace Game.Content.Arena;

/// <summary>The arena duel: the enemy's eleven slots above, the player's ten below, damage numbers over both.</summary>
public static class ArenaFightWindowTemplate
{
    public const string ZiDanPath = "Hub/ArenaZiDan";
    public const string HpTipsPath = "Hub/ArenHpTips";
    public const int PlayerSlots = 10;
    /// <summary>
    /// Build lays these out as rows of 4, 4 and 3; with another count the row width there must
    /// change too, or the last row sits off centre.
    /// </summary>
    public const int EnemySlots = 11;

    public static GameObject Build()
    {
        var w = UiKit.Window<ArenaFightWindow>(UIType.Normal);
        var t = w.Transform;
        var back = UiKit.Box(t, "Bg", Vector2.Zero, Vector2.Zero, new Color(0.07f, 0.08f, 0.12f, 1f));
        ((RectTransform)back.Transform).Stretch();
        UiKit.Box(t, "Middle", new Vector2(720, 6), new Vector2(0, 10), UiKit.PanelEdge, raycast: false);
        UiKit.Label(t, "EnemyTitle", "对手", 30, new Vector2(200, 44), new Vector2(0, 585), PanelKit.Red);
        UiKit.Label(t, "PlayerTitle", "我方", 30, new Vector2(200, 44), new Vector2(0, -560), UiKit.ButtonGreen);

        // both sides share one parent: a projectile flies in its attacker's parent to the target's local position
        var cards = UiKit.Node(t, "Cards", new Vector2(720, 1280), Vector2.Zero);
        w.TeamCards2 = new ArenaFightCard[EnemySlots];
        for (int i = 0; i < EnemySlots; i++)
        {
            // Rows of four fill from the left, and the third is centred as three. Slot 0 gets x =
            // -1.5 * 150 = -225 and y = 445; slot 8 has row 2 and col 0, so x = -1 * 150 = -150
            // and y = 445 - 350 = 95.
            int row = i / 4, col = i % 4, inRow = row == 2 ? 3 : 4;
            var pos = new Vector2((col - (inRow - 1) / 2f) * 150, 445 - row * 175);
            w.TeamCards2[i] = Card(cards, "TeamCard2_" + i, pos);
        }
        w.TeamCards1 = new ArenaFightCard[PlayerSlots];
        for (int i = 0; i < PlayerSlots; i++)
        {
            // Two rows of five, centred on column 2: slot 7 has row 1 and col 2, so it stands at
            // (0, -385).
            int row = i / 5, col = i % 5;
            w.TeamCards1[i] = Card(cards, "TeamCard1_" + i, new Vector2((col - 2) * 136, -210 - row * 175));
        }

        var tips = UiKit.Node(t, "HpTipsRoot", new Vector2(720, 1280), Vector2.Zero);
        ((RectTransform)tips).Stretch();
        w.HitHpFx = Resources.LoadTemplate(HpTipsPath)!;
        // Both signs take the same place, so activate only one at a time or their texts overlap.
        Begin(t, "BeginFightObj_Ch", "战斗开始");
        Begin(t, "BeginFightObj_En", "FIGHT!");
        return UiKit.Finish(w);
    }

    /// <summary>The fight's opening call on a dark band over the middle line, so it reads as one sign.</summary>
    static GameObject Begin(Transform parent, string name, string text)
    {
        var band = UiKit.Box(parent, name, new Vector2(720, 150), new Vector2(0, 10), new Color(0.03f, 0.04f, 0.07f), raycast: false);
        UiKit.Label(band.Transform, "Text", text, 80, new Vector2(700, 140), Vector2.Zero, UiKit.Gold);
        band.GameObject.SetActive(false);
        return band.GameObject;
    }

    static ArenaFightCard Card(Transform parent, string name, Vector2 position)
    {
        // ArenaFightCard is not exactly ArenaCard, so the shared builder leaves out the button
        // that opens the card's info.
        var card = ArenaPageTemplate.Card<ArenaFightCard>(parent, name, position);
        var go = card.GameObject;
        // the card's own canvas wakes only once the window sits under the window root, so it is never a root canvas
        card.Canvas = go.AddComponent<Canvas>();
        card.Canvas.Enabled = false;
        // The sine is 0 at both ends, so the card shrinks to 0.88 at p = 0.5 and returns to full
        // size without a reset.
        card.animation = go.AddComponent<Animator>().AddClip(ArenaFightCard.HitClip, 0.25f,
            (tr, p) => tr.LocalScale = Vector3.One * (1f - 0.12f * MathF.Sin(p * MathF.PI)));
        var hpImage = UiKit.Box(go.Transform, "HpImage", new Vector2(120, 150), Vector2.Zero, new Color(0.9f, 0.1f, 0.1f, 0.45f), raycast: false);
        hpImage.Type = ImageType.Filled;
        hpImage.FillMethod = FillMethod.Vertical;
        // Starts empty, so the red tint covers nothing until the fill is raised.
        hpImage.FillAmount = 0f;
        var hit = UiKit.Box(go.Transform, "HitEffect", new Vector2(130, 160), Vector2.Zero, new Color(1f, 1f, 1f, 0.6f), raycast: false);
        var flash = hit.GameObject.AddComponent<Animator>().AddClip("flash", 0.18f, (tr, p) => tr.LocalScale = Vector3.One * (1f + 0.15f * p));
        flash.DefaultState = "flash";
        // Without this the flash would stay over the card after its clip; the handler captures
        // this card's own hit object.
        flash.ClipEnded += _ => hit.GameObject.SetActive(false);
        hit.GameObject.SetActive(false);
        card.ZiDan = Resources.LoadTemplate(ZiDanPath)!;
        return card;
    }

    public static GameObject BuildZiDan()
    {
        var rt = UiFactory.Create("ZiDan");
        rt.GameObject.SetActive(false);
        rt.SizeDelta = new Vector2(34, 34);
        var image = rt.GameObject.AddComponent<Image>();
        image.Sprite = PanelKit.Shape("FX/Arena/zidan", UiKit.Gold, PlaceholderShape.Circle);
        image.RaycastTarget = false;
        rt.GameObject.AddComponent<ArenaZiDan>();
        return UiKit.Finish(rt);
    }

    public static GameObject BuildHpTips()
    {
        var text = UiFactory.Create<Text>("ArenHpTips");
        text.GameObject.SetActive(false);
        UiKit.Place(text, new Vector2(220, 60), Vector2.Zero);
        text.FontSize = 40;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = new Color(1f, 0.3f, 0.25f);
        text.RaycastTarget = false;
        text.GameObject.AddComponent<HpChangeTips>().ShowText = text;
        // each number swells, fades, then goes back to its pool
        var rise = text.GameObject.AddComponent<Animator>().AddClip("rise", 0.8f, (tr, k) =>
        {
            tr.LocalScale = Vector3.One * (1.25f - 0.25f * k);
            // Only alpha changes, so a colour set for this number is kept. The square holds it
            // readable early and drops it fast at the end: at k = 0.5 alpha is still 0.75.
            text.Color = text.Color.WithAlpha(1f - k * k);
        });
        rise.DefaultState = "rise";
        rise.ClipEnded += _ => text.GameObject.SetActive(false);
        return UiKit.Finish(text.Transform);
    }
}
