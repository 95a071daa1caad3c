using System.Numerics;
using Engine.Runtime;
using Engine.UI;

namespace LayoutCheck.Inspection;

/// <summary>
/// Widgets off screen or under the page bar that no scroll view brings into view, and scroll views whose last child
/// the wheel does not bring into view.
/// </summary>
public static class ReachCheck
{
    /// <summary>Far enough for the wheel to take any list to its end in one turn.</summary>
    const float FullTurn = 100_000f;

    public static void Run(Inspection s)
    {
        var scrolls = s.Widgets.Select(w => w.Scroll).OfType<ScrollRect>().Distinct().ToList();
        var ends = scrolls.ToDictionary(sr => sr, sr => Ends(s, sr));
        var hidden = new List<Widget>();
        var byScroll = new Dictionary<ScrollRect, List<(Widget Widget, string Where)>>();
        foreach (var w in s.Widgets)
        {
            if (!Counts(s, w) || hidden.Any(w.IsWithin)) continue;
            string? where = w.Scroll is { } sr ? WhereInScroll(s, w, sr, ends[sr]) : WhereFixed(s, w);
            if (where == null) continue;
            hidden.Add(w);
            if (w.Scroll is { } scroll)
            {
                if (!byScroll.TryGetValue(scroll, out var list)) byScroll[scroll] = list = new();
                list.Add((w, where));
            }
            else s.Report(ProblemKind.Unreachable, w, null, where);
        }
        foreach (var (sr, list) in byScroll)
            s.Report(ProblemKind.Unreachable, s.Of(sr.GameObject)!, list[0].Widget,
                $"{list.Count} widget{(list.Count == 1 ? "" : "s")} in it no scrolling brings into view; the first {list[0].Where}");
        if (s.Scope.Wheel is { } wheel)
            foreach (var sr in scrolls)
                if (s.Of(sr.GameObject) is { GroupAlpha: > 0, Order: >= 0 } view && s.InFocus(view)) WheelToEnd(s, sr, view, wheel);
    }

    /// <summary>Texts with words, controls, and pictures smaller than a quarter of the screen: what a player reads or presses.</summary>
    static bool Counts(Inspection s, Widget w)
    {
        if (!s.InFocus(w) || w.Alpha < Inspection.Faint || w.Screen.Width <= 0 || w.Screen.Height <= 0) return false;
        if (w.Text is { } t) return !string.IsNullOrWhiteSpace(t.Content);
        return w.Pressable ? !s.Backdrop(w) : w.Graphic != null && w.Screen.Width * w.Screen.Height < s.Frame.Width * s.Frame.Height / 4f;
    }

    static string? WhereFixed(Inspection s, Widget w)
    {
        var shown = w.Visible;
        if (shown.Width <= 0 || shown.Height <= 0) return null;
        float off = Inspection.StandsOut(shown, s.Frame.Screen);
        if (off > s.Slack) return $"off screen by {s.Units(off)}";
        if (s.BeneathBar(w) && Inspection.Overlaps(shown, s.Bar!.Screen, s.MinOverlap)) return "under the page bar";
        return null;
    }

    /// <summary>Null when some position of the scroll view shows each edge of the widget; else where it stays.</summary>
    static string? WhereInScroll(Inspection s, Widget w, ScrollRect sr, Dictionary<Widget, (RectF Start, RectF End)> ends)
    {
        if (!ends.TryGetValue(w, out var at)) return null;
        var clear = Usable(s, sr, s.BeneathBar(w));
        if (clear.Width <= 0 || clear.Height <= 0) return "in a scroll view that shows nothing";
        bool seen = MathF.Max(at.Start.X, at.End.X) >= clear.X - s.Slack && MathF.Min(at.Start.XMax, at.End.XMax) <= clear.XMax + s.Slack
                 && MathF.Max(at.Start.Y, at.End.Y) >= clear.Y - s.Slack && MathF.Min(at.Start.YMax, at.End.YMax) <= clear.YMax + s.Slack;
        if (seen) return null;
        var bar = s.Bar?.Screen;
        bool underBar = bar is { } b && s.BeneathBar(w) && at.End.YMax > b.Y && clear.YMax <= b.Y + s.Slack;
        return underBar ? "stays under the page bar" : "stays out of view";
    }

    /// <summary>What a scroll view can show: its viewport inside the masks above, on screen, clear of the page bar.</summary>
    public static RectF Usable(Inspection s, ScrollRect sr, bool beneathBar)
    {
        var view = sr.Viewport ?? (RectTransform)sr.Transform;
        var vw = s.Of(view.GameObject);
        var r = UiGeometry.ScreenRect(view);
        if (vw?.Clip is { } c) r = r.Intersect(c);
        return s.Clear(r, beneathBar);
    }

    /// <summary>Where each widget in the scroll view's content lies at its start and at its end; the content is put back.</summary>
    static Dictionary<Widget, (RectF Start, RectF End)> Ends(Inspection s, ScrollRect sr)
    {
        var inside = s.Widgets.Where(w => w.Scroll == sr).ToList();
        var result = new Dictionary<Widget, (RectF, RectF)>();
        if (sr.Content is not { } content) return result;
        var keep = content.AnchoredPosition;
        Move(sr, toEnd: false);
        var start = inside.Select(w => Shown(w, content)).ToList();
        Move(sr, toEnd: true);
        for (int i = 0; i < inside.Count; i++)
            if (start[i] is { Width: > 0, Height: > 0 }) result[inside[i]] = (start[i], Shown(inside[i], content));
        content.AnchoredPosition = keep;
        sr.StopMovement();
        return result;
    }

    /// <summary>The widget as the masks between it and the content let it show (they move with it); empty when masked away.</summary>
    static RectF Shown(Widget w, RectTransform content)
    {
        var r = UiGeometry.ScreenRect(w.Rect);
        for (var p = w.Parent; p != null && p.Object != content.GameObject; p = p.Parent)
            if (p.Object.GetComponent<Mask>() is { IsActiveAndEnabled: true }) r = r.Intersect(UiGeometry.ScreenRect(p.Rect));
        return r;
    }

    /// <summary>To the start (top left) or the end (bottom right) along the axes it scrolls on.</summary>
    static void Move(ScrollRect sr, bool toEnd)
    {
        if (sr.Horizontal) sr.HorizontalNormalizedPosition = toEnd ? 1 : 0;
        if (sr.Vertical) sr.VerticalNormalizedPosition = toEnd ? 0 : 1;
    }

    /// <summary>Turns the wheel over the scroll view to its end and back: its last child must then show.</summary>
    static void WheelToEnd(Inspection s, ScrollRect sr, Widget view, Action<Vector2, float> wheel)
    {
        if (sr.Content is not { } content || !(sr.Vertical || sr.Horizontal)) return;
        var children = content.Children.Where(c => c.GameObject.ActiveInHierarchy && c is RectTransform { Size: { X: > 0, Y: > 0 } })
            .Cast<RectTransform>().ToList();
        if (children.Count == 0) return;
        bool beneath = s.BeneathBar(view);
        var clear = Usable(s, sr, beneath);
        if (clear.Width <= s.MinOverlap || clear.Height <= s.MinOverlap) return;
        var at = OverlapCheck.Samples(clear).Cast<Vector2?>().FirstOrDefault(p => WidgetScan.WheelTarget(p!.Value) == sr.GameObject);
        if (at is not { } point)
        {
            // under a window opened above, the window is meant to take the wheel
            var over = EventSystem.Current?.RaycastAt(clear.Center) is { } hit ? s.Of(hit) : null;
            if (over == null || over.WindowRank <= view.WindowRank) s.Report(ProblemKind.ScrollEnd, view, over, "the wheel over it goes elsewhere");
            return;
        }
        wheel(point, -FullTurn);
        var last = children.Select(c => (Child: c, Rect: UiGeometry.ScreenRect(c)))
            .MaxBy(c => sr.Vertical ? c.Rect.YMax : c.Rect.XMax);
        float beyond = sr.Vertical ? last.Rect.YMax - clear.YMax : last.Rect.XMax - clear.XMax;
        if (beyond > s.Slack)
            s.Report(ProblemKind.ScrollEnd, view, s.Of(last.Child.GameObject),
                $"at its end its last child still reaches {s.Units(beyond)} past what shows{(beneath && s.Bar != null && clear.YMax <= s.Bar.Screen.Y + s.Slack ? " (under the page bar)" : "")}");
        wheel(point, FullTurn);
    }
}
