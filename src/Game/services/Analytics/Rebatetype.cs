namespace Game.Services.Analytics;

/// <summary>The ad-count reward action; logged by member name.</summary>
public enum Rebatetype
{
    receive = 0,
}
