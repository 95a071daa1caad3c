namespace Game.Guide;

/// <summary>
/// How one step shows: set-up effects, the tip (a language key or a fixed text; none keeps what shows), the
/// effects run once the tip is typed (none: the tip has no end action), and the placement effects.
/// </summary>
public sealed record GuideStepRow(GuideEffect[] Setup, string? Tip, bool TipIsKey, GuideEffect[]? Typed, GuideEffect[] Placement);
