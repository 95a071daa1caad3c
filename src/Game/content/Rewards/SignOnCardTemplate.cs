/*
 * Builds the reward card used wherever rewards are shown as steps, such as the three-step rebate
 * window. The card component sits on the background and keeps references to its two backgrounds
 * and to the highlight. The highlight is a sibling of the card, so hiding or moving the card does
 * not affect it. Cards start plain, unclaimed and unlit.
 */
using System.Numerics;
using Engine.Runtime;
using Game.Content.UI;
using Game.Screens.Hub.Rewards;

namespace Game.Content.Rewards;

/// <summary>One reward card: background, day label, reward icon and amount, the claimed mark and today's highlight.</summary>
public static class SignOnCardTemplate
{
    public static SignOnReWardItem Build(Transform parent, string name, Vector2 size, Vector2 position, string iconArt, string label = "", string day = "")
    {
        // today's light rims the rounded card, rounded as it is
        var fx = Boxes.CardKit.GlowBox(parent, name + "Fx", size + new Vector2(16, 16), position, UiKit.Gold);
        // The flag is set while the object is still active; the highlight itself is hidden at the
        // end.
        fx.GameObject.AddComponent<BoolAnimator>().SetBool(BoolAnimator.Show, true);
        var bg = UiKit.Box(parent, name, size, position, Color.White, raycast: false);
        var item = bg.GameObject.AddComponent<SignOnReWardItem>();
        // Index 0 is the ordinary background and index 1 is today's.
        item.BgSprite = new[] { RewardKit.Flat("UI/SignOn/DayBg", RewardKit.Card), RewardKit.Flat("UI/SignOn/TodayBg", RewardKit.CardToday) };
        item.BgImage = bg;
        bg.Sprite = item.BgSprite[0];
        var t = bg.Transform;
        UiKit.Label(t, "DayText", day, 28, new Vector2(size.X - 10, 40), new Vector2(0, size.Y / 2 - 28), UiKit.Gold);
        RewardKit.Icon(t, "Icon", iconArt, new Vector2(72, 72), new Vector2(0, 0));
        // Shares its place with the amount below: on a card 220 high both sit at y -82. The amount
        // starts empty, so a named reward shows only its label.
        if (label.Length > 0) UiKit.Label(t, "Label", label, 26, new Vector2(size.X - 10, 36), new Vector2(0, -size.Y / 2 + 28));
        UiKit.Label(t, "RewardNum", "", 28, new Vector2(size.X - 10, 36), new Vector2(0, -size.Y / 2 + 28));
        // As large as the card and added after the other children, so it dims them all when shown.
        var got = UiKit.Box(t, "GetBg", size, Vector2.Zero, new Color(0f, 0f, 0f, 0.55f), raycast: false);
        UiKit.Label(got.Transform, "Text", "已领取", 30, new Vector2(size.X, 44), Vector2.Zero, new Color(0.6f, 1f, 0.6f));
        got.GameObject.SetActive(false);
        item.Fx = fx.GameObject;
        fx.GameObject.SetActive(false);
        return item;
    }
}
