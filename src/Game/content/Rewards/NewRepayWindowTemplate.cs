/*
 * Builds the rebate panel directly under a given parent, as a stretched child and not as a popup
 * window. The root holds a title band at the top, a masked scroll view in the middle and a close
 * button at the bottom, and their offsets must agree so they do not overlap. The scroll content
 * and the road are anchored at the bottom, so milestones climb upwards. The panel component
 * receives the item template and the item height, while Build itself creates no milestones.
 */
using System.Numerics;
using Engine.Runtime;
using Engine.UI;
using Game.Content.UI;
using Game.Screens.Hub;
using Game.Screens.Hub.Rewards;

namespace Game.Content.Rewards;

/// <summary>
/// The rebate panel, a full-screen panel of the main scene: the video count, the scrolling road of milestones with
/// its bar, and the close button. Built hidden; the main page's rebate button shows it.
/// </summary>
public static class NewRepayWindowTemplate
{
    static readonly Color HubBand = new(0.1f, 0.12f, 0.19f, 1f);

    public static GameObject Build(Transform parent)
    {
        // The root is deactivated before the panel component is added, so the component does not
        // become active until something shows the panel.
        var root = UiFactory.Create("RepayWindow", parent);
        root.Stretch();
        root.GameObject.SetActive(false);
        var panel = root.GameObject.AddComponent<NewRepayWindow>();
        panel._barDefine = root.GameObject.AddComponent<BarDefine>();
        var bg = UiKit.Box(root, "Bg", Vector2.Zero, Vector2.Zero, new Color(0.07f, 0.08f, 0.13f, 0.97f));
        ((RectTransform)bg.Transform).Stretch();

        var top = (RectTransform)UiKit.Box(root, "Top", new Vector2(720, 170), Vector2.Zero, HubBand, raycast: false).Transform;
        top.AnchorMin = new Vector2(0, 1f);
        top.AnchorMax = new Vector2(1, 1f);
        // The anchors now span the parent's width, so an x of 0 means exactly as wide as the
        // parent; it replaces the 720 passed to Box.
        top.SizeDelta = new Vector2(0, 170);
        // With a centred pivot the 170-high band reaches from 80 to 250 below the top edge, and
        // the scroll view's top offset of -250 starts where it ends.
        top.AnchoredPosition = new Vector2(0, -165);
        UiKit.Label(top, "Title", "观看返利", 44, new Vector2(600, 64), new Vector2(0, 40), UiKit.Gold);
        UiKit.Label(top, "TimesTitle", "累计观看视频次数：", 28, new Vector2(300, 44), new Vector2(-60, -30), RewardKit.Soft, TextAnchor.MiddleRight);
        UiKit.Label(top, "AdShowTimeText", "0", 34, new Vector2(160, 44), new Vector2(170, -30), UiKit.Gold, TextAnchor.MiddleLeft);

        var view = UiKit.Box(root, "Scroller", Vector2.Zero, Vector2.Zero, new Color(0f, 0f, 0f, 0.2f));
        var viewRect = (RectTransform)view.Transform;
        viewRect.Stretch();
        // Keeps 150 free at the bottom for the close button, which is 80 high, centred at 75 and
        // so covers 35 to 115.
        viewRect.OffsetMin = new Vector2(0, 150);
        viewRect.OffsetMax = new Vector2(0, -250);
        view.GameObject.AddComponent<Mask>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;

        var content = UiFactory.Create("ScrollerContent", view.Transform);
        // Anchors and pivot all sit at the bottom edge, so a change in height extends the content
        // upwards and leaves the start of the road in place.
        content.AnchorMin = new Vector2(0, 0);
        content.AnchorMax = new Vector2(1, 0);
        content.Pivot = new Vector2(0.5f, 0);
        // A starting height of 1000; the width of 0 again follows the stretched anchors.
        content.SizeDelta = new Vector2(0, 1000);
        scroll.Content = content;
        // the road starts a little above the bottom so the milestone brought into view stands clear of the edge
        var items = UiFactory.Create("ItemContent", content);
        items.AnchorMin = new Vector2(0, 0);
        items.AnchorMax = new Vector2(1, 0);
        items.Pivot = new Vector2(0.5f, 0);
        items.AnchoredPosition = new Vector2(0, 240);

        var track = UiKit.Box(items, "SildierRect", new Vector2(14, 100), Vector2.Zero, RewardKit.Track, raycast: false);
        var trackRect = (RectTransform)track.Transform;
        // Bottom anchor and bottom pivot make the track grow upwards from the start of the road,
        // matching the BottomToTop slider.
        trackRect.AnchorMin = trackRect.AnchorMax = new Vector2(0.5f, 0f);
        trackRect.Pivot = new Vector2(0.5f, 0f);
        var fill = UiKit.Box(track.Transform, "Fill", Vector2.Zero, Vector2.Zero, RewardKit.GoldFill, raycast: false);
        ((RectTransform)fill.Transform).Stretch();
        var slider = track.GameObject.AddComponent<Slider>();
        slider.Direction = SlideDirection.BottomToTop;
        slider.FillRect = (RectTransform)fill.Transform;
        // The slider only displays progress, so dragging must not change its value.
        slider.Interactable = false;

        // The lookup goes by path, so RewardTemplates.Register has to run before this panel is
        // built. The ! only quiets the compiler and checks nothing at run time.
        panel.RepayItemTemplate = Resources.LoadTemplate(NewRepayItemTemplate.Path)!;
        // Taken from the item template's own constant, so the spacing follows when the item's
        // height changes.
        panel.ItemHeight = NewRepayItemTemplate.Height;

        var close = UiKit.Button(root, "CloseBtn", "返回", new Vector2(200, 80), Vector2.Zero, UiKit.ButtonGrey, panel.Close);
        var closeRect = (RectTransform)close.Transform;
        closeRect.AnchorMin = closeRect.AnchorMax = new Vector2(0.5f, 0f);
        closeRect.AnchoredPosition = new Vector2(0, 75);
        // the panel is built into the hub but stands alone too
        TemplateBinder.BindAll(root.GameObject);
        return root.GameObject;
    }
}
