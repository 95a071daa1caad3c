namespace Engine.UI;

/// <summary>One piece of a laid-out line in one colour; positions in local units from the block's top left.</summary>
internal readonly record struct TextRun(string Text, float X, float Top, float Width, int Color);
