namespace Game.Data.Stats;

/// <summary>How a unit's attack reaches its target.</summary>
public enum SoldierAttackType
{
    Normal = 0,
    ShootAndHit = 1,
    NoShootAndHit = 2,
    Cure = 3,
    Parabola = 4,
}
