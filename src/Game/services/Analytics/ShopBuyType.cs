namespace Game.Services.Analytics;

/// <summary>What was bought in the shop; logged by member name.</summary>
public enum ShopBuyType
{
    gem = 0,
    coin = 1,
    herobox = 2,
    generalbox = 3,
    goldbox = 4,
    purplebox = 5,
    soldierbox = 6,
}
