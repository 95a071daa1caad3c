namespace Game.Services.Analytics;

/// <summary>The mission-page action; logged by member name.</summary>
public enum MissionLogType
{
    receive = 0,
    adsrefresh = 1,
    gemrefresh = 2,
    additive = 3,
}
