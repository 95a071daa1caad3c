namespace Game.Screens.Hub.Shop;

/// <summary>The shop's named countdowns; each is stored under its member's name.</summary>
public enum ShopCountDown
{
    EveryDay = 0,
    NormalBox = 1,
    RareBox = 2,
    EpicBox = 3,
    Free = 4,
    HeroBox = 5,
}
