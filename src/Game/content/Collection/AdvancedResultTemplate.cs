/*
 * Builds the celebration window around one ShengJieEffect that holds a prepared node per star
 * tier. Each tier node has its own card, stars, clip and star burst, and starts hidden, so showing
 * a tier means activating its node. The arrays Contents and EffectStars are indexed by tier and
 * filled in the same loop. Below the card come the copies bar, name, two stat rows made by Stat,
 * and the OK button.
 */
using System.Numerics;
using Engine.Framework;
using Engine.Runtime;
using Engine.UI;
using Game.Content.UI;
using Game.Core.Art;
using Game.Core.UI;
using Game.Screens.Collection;
using Game.Screens.Collection.Popups;

namespace Game.Content.Collection;

/// <summary>The advancement celebration: the card with its tier's stars, then the copies bar, name, stats and buttons.</summary>
public static class AdvancedResultTemplate
{
    public static GameObject Build()
    {
        var w = UiKit.Window<SoldierAdvancedWindow>(UIType.PopUp);
        UiKit.Shade(w.Transform);
        UiKit.Panel(w.Transform, "Bg", new Vector2(640, 1060), new Vector2(0, 40));
        var t = w.Transform;
        UiKit.Label(t, "Title", "进阶成功", 46, new Vector2(500, 70), new Vector2(0, 470), UiKit.Gold);

        var effect = UiKit.Node(t, "ShengJieEffect", new Vector2(320, 420), new Vector2(0, 200));
        var sheng = effect.GameObject.AddComponent<ShengJieEffect>();
        sheng.BgSprites = CollectionArt.TierBgs();
        // Sets the length of both arrays and the loop, so a change in the tier count carries
        // through without edits here.
        int tiers = ArtLibrary.StarTiers;
        sheng.Contents = new ShengJieEffectContent[tiers];
        sheng.EffectStars = new GameObject[tiers];
        for (int tier = 0; tier < tiers; tier++)
        {
            var node = UiKit.Node(effect, "Tier" + tier, new Vector2(320, 420), Vector2.Zero);
            var content = node.GameObject.AddComponent<ShengJieEffectContent>();
            sheng.Contents[tier] = content;
            CardFaceKit.Dress(CardKit.Img(node, "CardBg", new Vector2(280, 380), Vector2.Zero), null);
            CardKit.Img(node, "SoldierIcon", new Vector2(200, 200), new Vector2(0, 40));
            content.Stars = new Image[5];
            content.GreyStars = new Image[5];
            for (int i = 0; i < 5; i++)
            {
                // Offsets run from -2 to 2 in steps of 50, so the stars stand at x = -100, -50, 0,
                // 50 and 100, centred on the card.
                var at = new Vector2((i - 2) * 50, -150);
                // The grey star is created before the lit one at the same point, so the lit one
                // covers it and hiding a lit star uncovers the grey.
                content.GreyStars[i] = CardKit.Img(node, "Grey" + i, new Vector2(44, 44), at);
                content.GreyStars[i].Sprite = ArtManager.Instance.GetGreyStars(tier);
                content.Stars[i] = CardKit.Img(node, "Star" + i, new Vector2(44, 44), at);
                content.Stars[i].Sprite = ArtManager.Instance.GetStars(tier);
            }
            var events = node.GameObject.AddComponent<AnimEvent>();
            var clip = node.GameObject.AddComponent<EffectClip>();
            clip.ClipEndAt = 1.0f;
            // The clip must know this tier's own AnimEvent, since each tier node carries a
            // separate pair.
            clip.Events = events;
            // The burst comes back inactive and is a child of the tier node, so it shows only when
            // both it and the tier are active.
            sheng.EffectStars[tier] = AdvanceFx.StarBurst(node, new Vector2(300, 400));
            node.GameObject.SetActive(false);
        }
        // the star that lands on its place when the clip ends
        var flying = CardKit.Img(effect, "StarsRoot", new Vector2(56, 56), Vector2.Zero);
        flying.Sprite = ArtManager.Instance.GetStars(0);
        AdvanceFx.Twinkle(flying.Transform, 56f);

        var top = UiKit.Node(t, "SiderTopRoot", new Vector2(520, 44), new Vector2(0, -50));
        CardKit.Bar(top, "NumBar", new Vector2(460, 36), Vector2.Zero);
        UiKit.Label(t, "NameText", "", 38, new Vector2(500, 54), new Vector2(0, -110));

        (w.HpRoot, w.HpText, w.AddHpText) = Stat(t, "HpRoot", "生命", new Vector2(0, -180));
        (w.AttackRoot, w.AttackText, w.AddAttackText) = Stat(t, "AttackRoot", "攻击", new Vector2(0, -250));
        var buttons = UiKit.Node(t, "ButtonRoot", new Vector2(300, 90), new Vector2(0, -380));
        UiKit.Button(buttons, "OkBtn", "确定", new Vector2(240, 84), Vector2.Zero, UiKit.ButtonGreen, w.OnClickClose);
        return UiKit.Finish(w);
    }

    /// <summary>
    /// Returns the row with its two texts so the caller can store all three at once. The value sits
    /// near the middle and the gain, in green, at the right; both start empty.
    /// </summary>
    static (Transform Root, Text Value, Text Add) Stat(Transform parent, string name, string label, Vector2 at)
    {
        var root = UiKit.Box(parent, name, new Vector2(520, 56), at, new Color(0, 0, 0, 0.45f), raycast: false).Transform;
        UiKit.Label(root, "Label", label, 26, new Vector2(90, 50), new Vector2(-200, 0), CardKit.Muted);
        var value = UiKit.Label(root, "Value", "", 30, new Vector2(180, 50), new Vector2(-40, 0));
        var add = UiKit.Label(root, "Add", "", 28, new Vector2(160, 50), new Vector2(170, 0), CardKit.Green);
        return (root, value, add);
    }
}
