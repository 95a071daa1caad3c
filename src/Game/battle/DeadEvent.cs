namespace Game.Battle;

/// <summary>A unit has died.</summary>
public delegate void DeadEvent(SoldierObj soldierObj);
