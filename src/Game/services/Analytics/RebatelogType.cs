namespace Game.Services.Analytics;

/// <summary>Which ad-count reward was taken; logged by member name.</summary>
public enum RebatelogType
{
    reward1 = 0,
    reward2 = 1,
    reward3 = 2,
}
