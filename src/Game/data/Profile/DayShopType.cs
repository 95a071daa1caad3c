namespace Game.Data.Profile;

/// <summary>The day shop's offers, each with its own daily purchase count.</summary>
public enum DayShopType
{
    Gold = 0,
    Diamond = 1,
    Free = 2,
}
