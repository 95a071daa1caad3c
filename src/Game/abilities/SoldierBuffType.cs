namespace Game.Abilities;

/// <summary>The kinds of timed buff a unit can hold, at most one of each.</summary>
public enum SoldierBuffType
{
    None = 0,
    BanAttack = 1,
    BanMove = 2,
    Hide = 3,
    AttackSpeed = 4,
    Blood = 5,
    God = 6,
    Weak = 7,
}
