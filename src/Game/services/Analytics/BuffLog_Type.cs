namespace Game.Services.Analytics;

/// <summary>The fight-item choice moment; logged by member name.</summary>
public enum BuffLog_Type
{
    pick = 0,
    buffexposure = 1,
}
