namespace Engine.UI;

/// <summary>The inputs of a text layout besides the text and the rectangle.</summary>
internal readonly record struct TextSettings(
    int FontSize, TextAnchor Alignment, float LineSpacing, HorizontalWrapMode HorizontalOverflow,
    VerticalWrapMode VerticalOverflow, bool BestFit, int MinSize, int MaxSize);
