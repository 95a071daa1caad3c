using Engine.Runtime;

namespace LayoutCheck.Inspection;

/// <summary>Pairs of controls a player can press that lie over each other; a control inside another is the other's part.</summary>
public static class OverlapCheck
{
    public static void Run(Inspection s)
    {
        var controls = s.Widgets.Where(w => w.Pressable && s.InFocus(w) && w.Visible is { Width: > 0, Height: > 0 }).ToList();
        var live = new Dictionary<Widget, bool>();
        for (int i = 0; i < controls.Count; i++)
            for (int j = i + 1; j < controls.Count; j++)
            {
                Widget a = controls[i], b = controls[j];
                if (!Inspection.Overlaps(a.Visible, b.Visible, s.MinOverlap) || a.IsWithin(b) || b.IsWithin(a)) continue;
                // an area that takes presses and shows nothing, under a control, takes only the presses around it
                var lower = a.Order <= b.Order ? a : b;
                if (!s.Shows(lower) || s.Backdrop(lower)) continue;
                if (!Live(a, live) || !Live(b, live)) continue;
                s.Report(ProblemKind.Overlap, a, b, $"the two lie over each other by {s.Size(a.Visible.Intersect(b.Visible))}");
            }
    }

    /// <summary>Whether a press somewhere on the control reaches it.</summary>
    static bool Live(Widget w, Dictionary<Widget, bool> known)
    {
        if (!known.TryGetValue(w, out var yes)) known[w] = yes = Samples(w.Visible).Any(p => WidgetScan.PressTarget(p) == w.Object);
        return yes;
    }

    /// <summary>Nine points spread over the rectangle, the centre first.</summary>
    public static IEnumerable<System.Numerics.Vector2> Samples(RectF r)
    {
        yield return r.Center;
        foreach (float fy in new[] { 1f / 6, 0.5f, 5f / 6 })
            foreach (float fx in new[] { 1f / 6, 0.5f, 5f / 6 })
                if (fx != 0.5f || fy != 0.5f) yield return new(r.X + r.Width * fx, r.Y + r.Height * fy);
    }
}
