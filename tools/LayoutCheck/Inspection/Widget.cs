using Engine.Runtime;
using Engine.UI;

namespace LayoutCheck.Inspection;

/// <summary>A UI object of the screen as the check sees it: where it lies, what clips it, and what it is.</summary>
public sealed class Widget
{
    public required GameObject Object { get; init; }
    public required RectTransform Rect { get; init; }
    public Widget? Parent { get; init; }

    /// <summary>Screen bounds of its rectangle.</summary>
    public RectF Screen { get; set; }

    /// <summary>The masks above it, intersected; null when none clips it.</summary>
    public RectF? Clip { get; init; }

    /// <summary>The canvas groups' alpha above and on it.</summary>
    public float GroupAlpha { get; init; }

    public Graphic? Graphic { get; init; }
    public DrawnGraphic? Drawn { get; init; }
    public bool Pressable { get; init; }

    /// <summary>The nearest scroll view whose content holds it.</summary>
    public ScrollRect? Scroll { get; init; }

    /// <summary>1 + the place of the open window it belongs to among the open windows, drawn order; 0 outside windows.</summary>
    public int WindowRank { get; init; }

    /// <summary>The first command drawn for it or, when it drew nothing, for its nearest drawn ancestor; -1 for none.</summary>
    public int Order { get; set; } = -1;

    public Text? Text => Graphic as Text;
    public float Alpha => GroupAlpha * (Graphic?.Color.A ?? 1f);

    /// <summary>The part a mask lets show; empty when masked away.</summary>
    public RectF Visible => Clip is { } c ? Screen.Intersect(c) : Screen;

    public string Path => Object.Transform.Path;

    public bool IsWithin(Widget other) => Within(Object.Transform, other.Object.Transform);

    public static bool Within(Transform t, Transform ancestor)
    {
        for (var p = t; p != null; p = p.Parent)
            if (p == ancestor) return true;
        return false;
    }
}
