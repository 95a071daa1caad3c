namespace Game.Config;

/// <summary>Card rarity, from the commonest up; None marks "no rarity".</summary>
public enum SoldierRarityType
{
    None = -100,
    Normal = 0,
    Soso = 1,
    Rare = 2,
    Epic = 3,
    Legend = 4,
    Myth = 5,
}
