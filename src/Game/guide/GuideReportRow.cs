using Game.Core.Tutorial;

namespace Game.Guide;

/// <summary>
/// What the guide does on a report: the effects of the first row whose condition holds, row by row in order; an
/// <see cref="OrElse"/> row is tried only when the rows it follows did not apply.
/// </summary>
public sealed record GuideReportRow(GuideAction Action, GuideWhen When, GuideEffect[] Does, bool OrElse = false);
