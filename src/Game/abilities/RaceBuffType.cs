namespace Game.Abilities;

/// <summary>The race buffs, numbered as the races.</summary>
public enum RaceBuffType
{
    RenZu = 0,
    ZiRanXi = 1,
    EMo = 2,
    ManShouZu = 3,
    JiXie = 4,
}
