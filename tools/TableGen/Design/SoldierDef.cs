namespace TableGen.Design;

/// <summary>
/// One soldier card. Job: 0 tank, 1 warrior, 2 archer, 3 mage, 4 support. Race: 0 human, 1 nature,
/// 2 demon, 3 beast, 4 machine. Rarity: 0 Normal to 5 Myth. Unlock: the game level that makes it usable.
/// </summary>
public sealed record SoldierDef(
    int Type, string Member, string EnName, string Cn, string En,
    int Job, int Race, int Rarity, int Unlock, Role Role, string Blurb, string BlurbEn);
