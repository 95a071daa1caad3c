namespace Game.Screens.Collection.Advance;

/// <summary>A tile picked or unpicked.</summary>
public delegate void SelectedCall(bool IsSelected, AdvancedExpItem item);
