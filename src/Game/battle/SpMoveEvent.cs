using Engine.Navigation;

namespace Game.Battle;

/// <summary>A skill's own move for this frame; true when the skill moved the unit.</summary>
public delegate bool SpMoveEvent(SoldierObj soldierObj, NavMeshAgent? agent);
