using Engine.Runtime;
using Game.Config;

namespace Game.Battle.Teams;

/// <summary>Makes one soldier unit of a squad at its container.</summary>
public delegate SoldierObj? ContentAddSoldierCall(SoldierType soldierType, Transform parent);
