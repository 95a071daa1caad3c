namespace Game.Services.Analytics;

/// <summary>The redeem-code action; logged by member name.</summary>
public enum CodeLog_Type
{
    recive = 0,
}
