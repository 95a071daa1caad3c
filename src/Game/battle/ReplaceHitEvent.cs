namespace Game.Battle;

/// <summary>A shield's chance to take a hit; true when it absorbed it.</summary>
public delegate bool ReplaceHitEvent(SoldierObj soldierObj, double damage);
