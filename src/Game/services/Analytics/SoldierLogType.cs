namespace Game.Services.Analytics;

/// <summary>What happened to a soldier card; logged by member name.</summary>
public enum SoldierLogType
{
    get = 0,
    manyget = 1,
    levelup = 2,
    upgrade = 3,
    go_up = 4,
}
