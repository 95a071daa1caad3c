using System.Numerics;
using Engine.Runtime;
using Engine.UI;

namespace LayoutCheck.Inspection;

/// <summary>What one inspection looks at: the objects whose problems belong to the screen, its page bar, and the wheel.</summary>
public sealed class InspectScope
{
    /// <summary>
    /// The screen's own root: problems belong to the screen when they are about it or about what is drawn above it
    /// (what lies beneath is checked as a screen of its own). Null takes in the whole frame.
    /// </summary>
    public Transform? Root { get; init; }

    /// <summary>The page bar over the screen, if any: what it hides and no scroll view brings out is unreachable.</summary>
    public RectTransform? PageBar { get; init; }

    /// <summary>Turns the wheel by the amount with the pointer at the point, for one frame; null leaves scroll views undriven.</summary>
    public Action<Vector2, float>? Wheel { get; init; }
}
