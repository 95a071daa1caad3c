namespace Game.Battle;

/// <summary>What a unit is doing; <see cref="DEATH"/> is never set.</summary>
public enum SoldierState
{
    IDLE = 0,
    RUN = 1,
    ATTACK = 2,
    DEATH = 3,
    SKILL1 = 4,
    SKILL2 = 5,
}
