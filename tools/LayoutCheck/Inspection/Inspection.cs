using System.Numerics;
using Engine.Runtime;
using Engine.UI;

namespace LayoutCheck.Inspection;

/// <summary>One drawn frame under inspection: what it drew, the widgets, the scope, and the sizes that count as a fault.</summary>
public sealed class Inspection
{
    /// <summary>Fainter than this, a graphic shows nothing and hides nothing.</summary>
    public const float Faint = 0.1f;

    readonly Dictionary<GameObject, Widget> byObject = new();
    readonly Dictionary<Graphic, Widget> byGraphic = new();
    readonly HashSet<Widget> shows = new();
    readonly Widget? root;

    public Inspection(DrawList frame, InspectScope scope)
    {
        Frame = FrameScan.Of(frame);
        Widgets = WidgetScan.Of(Frame);
        Scope = scope;
        Unit = MathF.Min(Frame.Width / 720f, Frame.Height / 1280f);
        foreach (var w in Widgets)
        {
            byObject[w.Object] = w;
            if (w.Graphic != null) byGraphic[w.Graphic] = w;
        }
        if (scope.PageBar is { } bar && Of(bar.GameObject) is { Order: >= 0 } b) Bar = b;
        if (scope.Root is { } r) root = Of(r.GameObject);
        // children come after their parents: from the end, what shows makes its parent show
        for (int i = Widgets.Count - 1; i >= 0; i--)
        {
            var w = Widgets[i];
            if (w.Drawn is { Shown.Count: > 0 } d && d.Alpha >= Faint) shows.Add(w);
            if (shows.Contains(w) && w.Parent != null) shows.Add(w.Parent);
        }
    }

    public FrameScan Frame { get; }
    public List<Widget> Widgets { get; }
    public InspectScope Scope { get; }

    /// <summary>Screen pixels per reference unit (720 x 1280).</summary>
    public float Unit { get; }

    /// <summary>How far a thing may stand out before it counts: a reference unit.</summary>
    public float Slack => Unit;

    /// <summary>How much two things must share, each way, to count as lying over each other.</summary>
    public float MinOverlap => 2 * Unit;

    /// <summary>The page bar as drawn; null when the screen shows none.</summary>
    public Widget? Bar { get; }

    public List<Problem> Problems { get; } = new();

    public Widget? Of(GameObject go) => byObject.GetValueOrDefault(go);
    public Widget? Of(Graphic g) => byGraphic.GetValueOrDefault(g);

    /// <summary>Whether the widget or something inside it is drawn to be seen.</summary>
    public bool Shows(Widget w) => shows.Contains(w);

    /// <summary>A control as large as a quarter of the screen is a backdrop: what is drawn on it is its content.</summary>
    public bool Backdrop(Widget w) => w.Visible.Width * w.Visible.Height >= Frame.Width * Frame.Height / 4f;

    public bool InFocus(Widget w) =>
        Scope.Root == null || root != null && (w.IsWithin(root) || root.Order >= 0 && w.Order >= root.Order);

    public void Report(ProblemKind kind, Widget subject, Widget? other, string detail) =>
        Problems.Add(new Problem(kind, subject.Path, other?.Path ?? "", detail));

    /// <summary>Whether the page bar is drawn over the widget: it comes before the bar and is no part of it.</summary>
    public bool BeneathBar(Widget w) => Bar is { } bar && w.Order >= 0 && w.Order < bar.Order && !w.IsWithin(bar);

    /// <summary>The part of a rectangle the player can see: on screen and, for what lies beneath it, clear of the page bar.</summary>
    public RectF Clear(RectF r, bool beneathBar)
    {
        r = r.Intersect(Frame.Screen);
        if (!beneathBar || Bar is not { } bar || !Overlaps(r, bar.Screen, 0)) return r;
        var b = bar.Screen;
        // the bar runs across the screen's foot: what is clear ends where it starts, or begins where it ends
        return b.Center.Y > r.Center.Y ? RectF.FromMinMax(r.Min, new(r.XMax, MathF.Max(r.Y, b.Y)))
                                       : RectF.FromMinMax(new(r.X, MathF.Min(r.YMax, b.YMax)), r.Max);
    }

    public static bool Overlaps(RectF a, RectF b, float min)
    {
        var i = a.Intersect(b);
        return i.Width > min && i.Height > min;
    }

    public static RectF Union(IReadOnlyList<RectF> rects)
    {
        var u = rects[0];
        for (int i = 1; i < rects.Count; i++) u = RectF.FromMinMax(Vector2.Min(u.Min, rects[i].Min), Vector2.Max(u.Max, rects[i].Max));
        return u;
    }

    /// <summary>How far the inner rectangle stands out of the outer one at most; 0 or less when inside.</summary>
    public static float StandsOut(RectF inner, RectF outer) =>
        MathF.Max(MathF.Max(outer.X - inner.X, inner.XMax - outer.XMax), MathF.Max(outer.Y - inner.Y, inner.YMax - outer.YMax));

    public string Size(RectF r) => $"{r.Width / Unit:F0}x{r.Height / Unit:F0}";
    public string Units(float px) => $"{px / Unit:F0}";
}
