using Engine.Runtime;
using Game.Config;

namespace Game.Battle.Teams;

/// <summary>Makes the hero unit of a hero squad at its container.</summary>
public delegate SoldierObj? ContentAddHeroCall(HeroType heroType, Transform parent);
