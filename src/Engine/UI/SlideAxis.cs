using System.Numerics;

namespace Engine.UI;

/// <summary>The axis a slider or scroll bar runs along, and the placing of a part across a stretch of it.</summary>
public static class SlideAxis
{
    public static bool IsHorizontal(this SlideDirection d) => d is SlideDirection.LeftToRight or SlideDirection.RightToLeft;

    public static bool IsReversed(this SlideDirection d) => d is SlideDirection.RightToLeft or SlideDirection.TopToBottom;

    /// <summary>Anchors the part from <paramref name="from"/> to <paramref name="to"/> of the track along the axis, across its full width.</summary>
    public static void Span(RectTransform part, bool horizontal, float from, float to)
    {
        part.AnchorMin = horizontal ? new Vector2(from, 0) : new Vector2(0, from);
        part.AnchorMax = horizontal ? new Vector2(to, 1) : new Vector2(1, to);
    }
}
