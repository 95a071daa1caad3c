namespace Game.Battle;

/// <summary>The summon host has reached the unit.</summary>
public delegate void SummonedEvent(SoldierObj soldierObj);
