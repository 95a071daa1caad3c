namespace Game.Screens.Collection.Sources;

/// <summary>Where a card can be obtained.</summary>
public enum CharacterSourceType
{
    SoldierBox = 0,
    HeroBox = 1,
    FuLiJiangCi = 2,
    MeiRiQianDao = 3,
    NuanXinHuiKui = 4,
    RenWuHuoQu = 5,
    ZhanDouBaoXiang = 6,
}
