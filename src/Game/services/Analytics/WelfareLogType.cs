namespace Game.Services.Analytics;

/// <summary>The lottery-draw action; logged by member name.</summary>
public enum WelfareLogType
{
    buy = 0,
    refresh = 1,
}
