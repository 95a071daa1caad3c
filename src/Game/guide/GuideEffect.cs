namespace Game.Guide;

/// <summary>One row entry of the guide tables: an operation and its operand.</summary>
public readonly record struct GuideEffect(GuideOp Op, int Arg = 0, string? Name = null);
