namespace Game.Data.Cards;

/// <summary>The five races; squads of one race together earn that race's buff.</summary>
public enum SoldierRaceType
{
    RenZu = 0,
    ZiRanXi = 1,
    EMo = 2,
    ManShouZu = 3,
    JiXie = 4,
}
