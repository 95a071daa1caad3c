namespace LayoutCheck.Inspection;

/// <summary>What is wrong with a screen's layout.</summary>
public enum ProblemKind
{
    /// <summary>A text laid out beyond its rectangle, or with lines cut off.</summary>
    Overflow,
    /// <summary>Two controls a player can press lie over each other.</summary>
    Overlap,
    /// <summary>A control or text drawn under another, or a text lying across the edge of what is under it.</summary>
    Covered,
    /// <summary>A widget off screen or under the page bar that no scroll view brings into view.</summary>
    Unreachable,
    /// <summary>A scroll view that does not bring its last child into view.</summary>
    ScrollEnd,
    /// <summary>A character the text's font has no glyph for.</summary>
    Glyph,
    /// <summary>Texts measured with the built-in metrics, not the UI font's.</summary>
    Fallback,
}
