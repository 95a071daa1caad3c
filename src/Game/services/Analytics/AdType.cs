namespace Game.Services.Analytics;

/// <summary>The kind of ad; logged by member name.</summary>
public enum AdType
{
    video = 0,
}
