namespace Game.Services.Analytics;

/// <summary>Where a box came from; logged by member name.</summary>
public enum GetBoxWay_Ali
{
    Shop = 0,
    Fight = 1,
    misson = 2,
    journey = 3,
}
