namespace Game.Battle;

/// <summary>The list a unit takes its targets from.</summary>
public delegate List<SoldierObj> TargetObjsCall();
