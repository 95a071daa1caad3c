namespace Game.Core.Events;

/// <summary>What changed about a soldier or hero card; the post also carries the card type (or -1).</summary>
public enum GameSoldierNotifyType
{
    None = 0,
    SoldierLevelUp = 1,
    HeroLevelUp = 2,
    SoldierAdvanced = 3,
    HeroAdvanced = 4,
    GetSoldier = 5,
    GetHero = 6,
    GetNewSoldier = 7,
    GetNewHero = 8,
    ShangZhenHero = 9,
    FightMemberChange = 10,
    ResetSoldier = 11,
}
