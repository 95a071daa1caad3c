namespace Game.Guide;

/// <summary>
/// When a report row applies, read as the row is reached: the stored step among <see cref="Steps"/> (null: any), the
/// pass flags <see cref="Passed"/> stored and <see cref="Unpassed"/> not yet, the run-time <see cref="Flag"/> set, and
/// the report's id equal to <see cref="Id"/>.
/// </summary>
public sealed record GuideWhen(int[]? Steps = null, GuidePass[]? Passed = null, GuidePass[]? Unpassed = null, GuideRunFlag? Flag = null, int? Id = null);
