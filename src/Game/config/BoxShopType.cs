namespace Game.Config;

/// <summary>The kinds of box: fight rewards, shop boxes, road rewards.</summary>
public enum BoxShopType
{
    None = -1,
    Normal = 0,
    Rare = 1,
    Epic = 2,
    Hero = 3,
    Soldier = 4,
}
