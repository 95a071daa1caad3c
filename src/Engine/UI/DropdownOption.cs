using Engine.Runtime;

namespace Engine.UI;

/// <summary>One choice of a dropdown: a text and an optional image.</summary>
public sealed record DropdownOption(string Text, Sprite? Image = null);
