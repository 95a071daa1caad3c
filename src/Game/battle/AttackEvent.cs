namespace Game.Battle;

/// <summary>A unit's normal attack strikes.</summary>
public delegate void AttackEvent(SoldierObj soldierObj);
