namespace Game.Services.Analytics;

/// <summary>What happened to a hero card; logged by member name.</summary>
public enum HeroLogType
{
    get = 0,
    manyget = 1,
    levelup = 2,
    upgrade = 3,
    go_up = 4,
}
