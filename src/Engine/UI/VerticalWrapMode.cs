namespace Engine.UI;

/// <summary>Truncate drops lines that do not fit the rectangle's height; Overflow draws them past it.</summary>
public enum VerticalWrapMode { Truncate, Overflow }
