/*
 * Builds the video-offer popup in code. Build creates the window first so that the close and OK
 * buttons can bind to its handlers, then lays out the panel, using IconGroup for each of the two
 * currencies. The amount and description start empty, as they depend on the offer shown.
 */
using System.Numerics;
using Engine.Framework;
using Engine.Runtime;
using Engine.UI;
using Game.Content.UI;
using Game.Core.Art;
using Game.Services.Ads;

namespace Game.Content.Services;

/// <summary>The video offer: a gold or diamond icon group with the amount, the description, OK and close.</summary>
public static class AdRewardWindowTemplate
{
    public static GameObject Build()
    {
        var w = UiKit.Window<AdRewardWindow>(UIType.PopUp);
        var t = w.Transform;
        UiKit.Shade(t);
        var panel = UiKit.Panel(t, "Bg", new Vector2(600, 520)).Transform;
        UiKit.Label(panel, "Title", "免费领取", 40, new Vector2(540, 60), new Vector2(0, 210), UiKit.Gold);
        // Both groups occupy the same spot, so showing the two together would overlap their icons.
        IconGroup(panel, "GoldRoot", "GoldIcon");
        IconGroup(panel, "DiamondRoot", "DiamondIcon");
        UiKit.Label(panel, "NumText", "", 44, new Vector2(300, 70), new Vector2(0, 10), UiKit.Gold);
        UiKit.Label(panel, "DescTest", "", 30, new Vector2(520, 100), new Vector2(0, -80));
        UiKit.Button(panel, "CloseBtn", "×", new Vector2(70, 70), new Vector2(255, 205), UiKit.ButtonGrey, w.OnClickClose);
        UiKit.Button(panel, "OkBtn", "看视频", new Vector2(240, 84), new Vector2(0, -190), UiKit.ButtonGreen, w.OkClickAction, Core.UI.BtnType.BREATHE);
        return UiKit.Finish(w);
    }

    /// <summary>
    /// The image sits under a named node of its own, so switching that node hides the whole group.
    /// </summary>
    static GameObject IconGroup(Transform parent, string name, string icon)
    {
        var root = UiKit.Node(parent, name, new Vector2(120, 120), new Vector2(0, 110));
        var image = UiFactory.Create<Image>("Icon", root);
        UiKit.Place(image, new Vector2(110, 110), Vector2.Zero);
        image.Sprite = ArtLibrary.LoadSingle(icon);
        // Keeps the icon from catching pointer events.
        image.RaycastTarget = false;
        return root.GameObject;
    }
}
