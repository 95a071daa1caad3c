using Game.Core.Tutorial;

namespace Game.Guide;

/// <summary>
/// What the guide does on a report: row by row in order, the effects of each row whose condition holds; an
/// <see cref="OrElse"/> row is tried only when none of the rows of its chain before it applied.
/// </summary>
public sealed record GuideReportRow(GuideAction Action, GuideWhen When, GuideEffect[] Does, bool OrElse = false);
