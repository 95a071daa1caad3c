namespace Game.Services.Analytics;

/// <summary>The arena action; logged by member name.</summary>
public enum ArenaLog_Type
{
    enter = 0,
    win = 1,
    recive = 2,
    addtimes = 3,
}
