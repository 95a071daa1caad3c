namespace Game.Services.Analytics;

/// <summary>The moment of a fight that is logged; logged by member name.</summary>
public enum LevelLogType
{
    enter = 0,
    fail = 1,
    win = 2,
}
