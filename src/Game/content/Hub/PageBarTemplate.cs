/*
 * Builds the hub's bottom page bar and hands its parts to a PageController. Build lays down the
 * background and edge line, then the scrollbar, the highlight and last the tabs. Each tab takes
 * one fifth of the width and is known by its index, which also picks its label, emblem, red dot
 * and count. The four arrays given to the controller at the end therefore run in the same order as
 * Labels.
 */
using System.Numerics;
using Engine.Runtime;
using Engine.UI;
using Game.Content.UI;
using Game.Core.Art;
using Game.Screens.Hub;

namespace Game.Content.Hub;

/// <summary>The page bar: five tabs named by their page index (the page's emblem over its label) over a scrollbar, and the highlight under the selected tab.</summary>
public static class PageBarTemplate
{
    // page 4 is the arena with the furnace behind its entry: its tab carries the page's title
    public static readonly string[] Labels = { "商店", "士兵", "战斗", "英雄", "竞技场" };

    public static PageController Build(Transform parent)
    {
        var root = HubLayout.Strip(parent, "PageBar", top: false, 132);
        var bar = root.GameObject.AddComponent<PageController>();
        var back = UiKit.Box(root, "Bg", Vector2.Zero, Vector2.Zero, HubLayout.BarColor, raycast: false);
        ((RectTransform)back.Transform).Stretch();
        var edge = UiKit.Box(root, "Edge", Vector2.Zero, Vector2.Zero, UiKit.PanelEdge, raycast: false);
        var edgeRt = (RectTransform)edge.Transform;
        // Anchored along the bar's top edge with the pivot on that edge, so the line keeps the
        // bar's full width and hangs 4 units down into it.
        edgeRt.AnchorMin = new Vector2(0, 1);
        edgeRt.AnchorMax = Vector2.One;
        edgeRt.Pivot = new Vector2(0.5f, 1);
        edgeRt.SizeDelta = new Vector2(0, 4);

        var scrollbar = UiFactory.Create<Scrollbar>("Scrollbar", root);
        ((RectTransform)scrollbar.Transform).Stretch();
        // The handle covers a third of the track; the float literals matter, as whole-number
        // division would give 0.
        scrollbar.Size = 2f / 6f;
        var slider = scrollbar.GameObject.AddComponent<SliderController>();
        slider.m_Scrollbar = scrollbar;

        var highlight = UiKit.Box(root, "SliderBar", Vector2.Zero, Vector2.Zero, new Color(0.98f, 0.80f, 0.32f, 0.22f), raycast: false);
        var highlightRt = (RectTransform)highlight.Transform;
        highlightRt.SizeDelta = new Vector2(-8, -10);
        UiKit.Box(highlight.Transform, "Line", new Vector2(0, 6), Vector2.Zero, UiKit.Gold, raycast: false);
        var line = (RectTransform)highlight.Transform.Find("Line")!;
        // The anchors span 15% to 85% of the highlight and the width offset is 0, so the line
        // follows the highlight's size: 98 wide under a highlight of 140.
        line.AnchorMin = new Vector2(0.15f, 0);
        line.AnchorMax = new Vector2(0.85f, 0);
        line.Pivot = new Vector2(0.5f, 0);
        line.SizeDelta = new Vector2(0, 6);
        // down at the bar's foot, so the selected tab's label stays clear of it at every window size
        line.AnchoredPosition = new Vector2(0, -4);

        // Indexed by page below, so the set needs an emblem for each entry of Labels, in the same
        // order.
        var emblems = ArtLibrary.Load("PageIcons");
        var tabs = HubLayout.Fill(root, "Tabs");
        bar.TabRoot = tabs;
        var icons = new RectTransform[Labels.Length];
        var texts = new Text[Labels.Length];
        var dots = new GameObject[Labels.Length];
        var counts = new Text[Labels.Length];
        for (int i = 0; i < Labels.Length; i++)
        {
            var tab = UiKit.Box(tabs, i.ToString(System.Globalization.CultureInfo.InvariantCulture), Vector2.Zero, Vector2.Zero, Color.Clear);
            var tabRt = (RectTransform)tab.Transform;
            // The 5 has to match the length of Labels. Tab 2, for example, spans 0.4 to 0.6 of the
            // width.
            tabRt.AnchorMin = new Vector2(i / 5f, 0);
            tabRt.AnchorMax = new Vector2((i + 1) / 5f, 1);
            tab.GameObject.AddComponent<Button>();
            var icon = HubLayout.Icon(tabRt, "Icon", emblems[i], new Vector2(78, 78), Vector2.Zero);
            icons[i] = (RectTransform)icon.Transform;
            texts[i] = UiKit.Label(tabRt, "Text", Labels[i], 26, new Vector2(120, 32), new Vector2(0, -44), UiKit.Gold);
            // Parented to the icon, so the dot moves with it. Asking for withCount is what makes
            // the count non-null, which the "!" below relies on.
            dots[i] = HubLayout.Dot(icon.Transform, "RedPoint", new Vector2(32, 32), out var count, withCount: true);
            counts[i] = count!;
        }
        bar.Icons = icons;
        bar.Texts = texts;
        bar.RedPoint = dots;
        bar.RedPointText = counts;
        return bar;
    }
}
