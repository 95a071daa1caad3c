namespace Game.Config;

/// <summary>The two timed battle buffs bought with videos; the member names are the names of their countdowns.</summary>
public enum FightBuffType
{
    None = 0,
    FightDoubleGold = 1,
    FightSpeed = 2,
}
