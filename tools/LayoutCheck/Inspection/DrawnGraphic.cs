using Engine.Runtime;
using Engine.UI;

namespace LayoutCheck.Inspection;

/// <summary>
/// A graphic as the frame drew it: the screen rectangle of each of its commands, whole and clipped to the masks
/// above, where it falls in the drawing order, and its strongest alpha.
/// </summary>
public sealed class DrawnGraphic
{
    public DrawnGraphic(Graphic graphic, int first)
    {
        Graphic = graphic;
        First = first;
    }

    public Graphic Graphic { get; }

    /// <summary>Index of its first command in the frame.</summary>
    public int First { get; }

    public float Alpha { get; private set; }

    /// <summary>Each command's rectangle as laid out (a text's runs), before any mask.</summary>
    public List<RectF> Whole { get; } = new();

    /// <summary>Each command's rectangle as it shows: clipped to the masks above; empty ones left out.</summary>
    public List<RectF> Shown { get; } = new();

    /// <summary>A text's runs, as drawn.</summary>
    public List<string> Runs { get; } = new();

    internal void Add(in DrawCommand c, RectF? clip)
    {
        Alpha = MathF.Max(Alpha, c.Color.A);
        var rect = c.Rotation == 0 ? c.Rect : Rotated(c.Rect, c.Rotation);
        Whole.Add(rect);
        var shown = clip is { } k ? rect.Intersect(k) : rect;
        if (shown.Width > 0 && shown.Height > 0) Shown.Add(shown);
        if (c.Kind == DrawKind.Text && c.Text != null) Runs.Add(c.Text);
    }

    /// <summary>Bounds of a rectangle turned about its centre.</summary>
    static RectF Rotated(RectF r, float degrees)
    {
        float a = degrees * MathF.PI / 180f, cos = MathF.Abs(MathF.Cos(a)), sin = MathF.Abs(MathF.Sin(a));
        float w = r.Width * cos + r.Height * sin, h = r.Width * sin + r.Height * cos;
        var c = r.Center;
        return new RectF(c.X - w / 2, c.Y - h / 2, w, h);
    }
}
