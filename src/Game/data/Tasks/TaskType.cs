namespace Game.Data.Tasks;

/// <summary>How a task behaves over the days.</summary>
public enum TaskType
{
    None = -1,
    /// <summary>Back to its first level at every local midnight.</summary>
    EveryDay = 0,
    /// <summary>Keeps its level across days; its progress is cleared at midnight.</summary>
    Speical = 1,
    /// <summary>A chain of levels played once, then removed.</summary>
    Once = 2,
    /// <summary>Treated like Once.</summary>
    Inner = 3,
}
