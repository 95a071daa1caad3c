using Engine.Physics;
using Engine.Runtime;
using Game.Battle;

namespace Game.Abilities;

public partial class FuChenGuangXianSkill
{
    public const string SoldierTag = "Soldier";

    Action<BoxCollider>? boltEnter;

    partial void BindBolt(GameObject bolt)
    {
        if (bolt.GetComponent<ColliderObj>() is not { } relay) return;
        boltEnter ??= BoltEnter;
        relay.EnterCall = boltEnter;
    }

    // a dead unit takes no hit, so a body still counted in the frame it died is harmless
    void BoltEnter(BoxCollider other)
    {
        if (other.GameObject.Tag != SoldierTag) return;
        if (other.GameObject.GetComponent<SoldierObj>() is not { teamType: TeamType.Team2 } unit) return;
        HeroStrike.Hit(unit, GetDamage(), HitFx);
    }
}
