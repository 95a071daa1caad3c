using Engine.Runtime;
using Engine.UI;

namespace LayoutCheck.Inspection;

/// <summary>
/// Controls and texts that something drawn after them covers, and texts lying across the edge of what is drawn under
/// them. A window opened above is meant to cover what lies below; what lies below and is drawn over a window covers it.
/// </summary>
public static class CoverCheck
{
    /// <summary>As solid as this, a graphic hides what was drawn before it.</summary>
    const float Opaque = 0.9f;

    public static void Run(Inspection s)
    {
        var drawn = s.Frame.InOrder.Where(d => d.Alpha >= Inspection.Faint && d.Shown.Count > 0)
            .Select(d => (Drawn: d, Widget: s.Of(d.Graphic)!)).Where(d => d.Widget != null).ToList();
        foreach (var x in s.Widgets)
        {
            if (!s.InFocus(x)) continue;
            if (x.Text != null && x.Drawn is { Shown.Count: > 0 } text)
            {
                Covering(s, x, text.Shown, text.First, drawn);
                Crossing(s, x, text, drawn);
            }
            else if (x.Pressable && !s.Backdrop(x) && x.Visible is { Width: > 0, Height: > 0 } visible)
            {
                if (!s.Shows(x)) Blocked(s, x, visible);
                else if (x.Order >= 0) Covering(s, x, new[] { visible }, x.Order, drawn);
            }
        }
    }

    /// <summary>What is drawn after the widget, outside it, over its shown part.</summary>
    static void Covering(Inspection s, Widget x, IReadOnlyList<RectF> shown, int order, List<(DrawnGraphic Drawn, Widget Widget)> drawn)
    {
        var reported = new List<Widget>();
        // what the page bar hides is unreachable unless a scroll view brings it out, which the reach check tells
        var bar = s.BeneathBar(x) ? s.Bar : null;
        foreach (var (d, y) in drawn)
        {
            if (d.First <= order || y.IsWithin(x) || y.WindowRank > x.WindowRank || (bar != null && y.IsWithin(bar))) continue;
            // two controls over each other are the overlap check's
            if ((x.Pressable && y.Pressable) || reported.Any(y.IsWithin) || !Shares(shown, d.Shown, s.MinOverlap, out var by)) continue;
            reported.Add(y);
            s.Report(ProblemKind.Covered, x, y, y.WindowRank < x.WindowRank
                ? $"drawn over it by {s.Size(by)} from beneath its window"
                : $"drawn over it by {s.Size(by)}");
        }
    }

    /// <summary>
    /// An area that takes presses and shows nothing is covered where a press there goes elsewhere: reported when
    /// most of it is taken, by what the centre-most press met.
    /// </summary>
    static void Blocked(Inspection s, Widget x, RectF visible)
    {
        int reached = 0, samples = 0;
        Widget? by = null;
        foreach (var p in OverlapCheck.Samples(visible))
        {
            var hit = EventSystem.Current?.RaycastAt(p) is { } go ? s.Of(go) : null;
            // a window opened above is meant to take the presses
            if (hit != null && hit.WindowRank > x.WindowRank) continue;
            samples++;
            if (WidgetScan.PressTarget(p) == x.Object) reached++;
            else by ??= hit;
        }
        if (samples > 0 && reached * 2 < samples)
            s.Report(ProblemKind.Covered, x, by, $"a press reaches it at {reached} of {samples} points");
    }

    /// <summary>What the text is drawn over without lying inside it, above the last thing drawn under all of it.</summary>
    static void Crossing(Inspection s, Widget x, DrawnGraphic text, List<(DrawnGraphic Drawn, Widget Widget)> drawn)
    {
        var laid = Inspection.Union(text.Shown);
        int from = 0;
        for (int i = 0; i < drawn.Count && drawn[i].Drawn.First < text.First; i++)
            if (drawn[i].Drawn.Alpha >= Opaque && !drawn[i].Widget.IsWithin(x)
                && Inspection.StandsOut(laid, Inspection.Union(drawn[i].Drawn.Shown)) <= 0) from = i;
        var reported = new List<Widget>();
        for (int i = from; i < drawn.Count; i++)
        {
            var (d, g) = drawn[i];
            if (d.First >= text.First) break;
            if (g.WindowRank != x.WindowRank || g == x || g.IsWithin(x) || reported.Any(g.IsWithin)) continue;
            // a text or control drawn under the text is reported as covered by it
            if ((g.Text != null || g.Pressable) && !x.IsWithin(g)) continue;
            if (!Shares(text.Shown, d.Shown, s.MinOverlap, out var by)) continue;
            var under = Inspection.Union(d.Shown);
            if (Inspection.StandsOut(laid, under) <= s.MinOverlap || Seamed(s, laid, g, under, drawn, text.First)) continue;
            reported.Add(g);
            s.Report(ProblemKind.Covered, x, g, $"lies across the edge of it by {s.Size(by)}");
        }
    }

    /// <summary>
    /// Whether each edge of the graphic the text crosses is a seam: a sibling drawn before continues it there, as the
    /// bands of a gradient or the tiles of a ground do, so the text lies on one surface.
    /// </summary>
    static bool Seamed(Inspection s, RectF laid, Widget g, RectF under, List<(DrawnGraphic Drawn, Widget Widget)> drawn, int textFirst)
    {
        var next = new List<RectF>();
        for (int i = 0; i < drawn.Count && drawn[i].Drawn.First < textFirst; i++)
            if (drawn[i].Widget != g && drawn[i].Widget.Parent == g.Parent) next.Add(Inspection.Union(drawn[i].Drawn.Shown));
        float m = s.MinOverlap, k = s.Slack;
        bool Along(float a0, float a1, float b0, float b1) => MathF.Min(a1, b1) - MathF.Max(a0, b0) >= (b1 - b0) / 2;
        // a neighbour starts inside or at the edge and runs on past it; what holds the graphic is its ground, not its neighbour
        bool Above() => next.Any(o => o.Y < under.Y - k && o.YMax >= under.Y - k && o.YMax < under.YMax - k && Along(o.X, o.XMax, under.X, under.XMax));
        bool Below() => next.Any(o => o.YMax > under.YMax + k && o.Y <= under.YMax + k && o.Y > under.Y + k && Along(o.X, o.XMax, under.X, under.XMax));
        bool Left() => next.Any(o => o.X < under.X - k && o.XMax >= under.X - k && o.XMax < under.XMax - k && Along(o.Y, o.YMax, under.Y, under.YMax));
        bool Right() => next.Any(o => o.XMax > under.XMax + k && o.X <= under.XMax + k && o.X > under.X + k && Along(o.Y, o.YMax, under.Y, under.YMax));
        return (laid.Y >= under.Y - m || Above()) && (laid.YMax <= under.YMax + m || Below())
            && (laid.X >= under.X - m || Left()) && (laid.XMax <= under.XMax + m || Right());
    }

    static bool Shares(IReadOnlyList<RectF> a, IReadOnlyList<RectF> b, float min, out RectF by)
    {
        foreach (var ra in a)
            foreach (var rb in b)
                if (Inspection.Overlaps(ra, rb, min)) { by = ra.Intersect(rb); return true; }
        by = default;
        return false;
    }
}
