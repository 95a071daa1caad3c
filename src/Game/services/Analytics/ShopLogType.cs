namespace Game.Services.Analytics;

/// <summary>How a shop purchase was paid; logged by member name.</summary>
public enum ShopLogType
{
    free = 0,
    gem = 1,
    speed = 2,
}
