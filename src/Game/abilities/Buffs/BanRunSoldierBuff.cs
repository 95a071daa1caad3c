using Game.Battle;

namespace Game.Abilities.Buffs;

/// <summary>Rooted: the unit cannot move but still attacks what is in range.</summary>
public sealed class BanRunSoldierBuff : TimedSoldierBuff
{
    public BanRunSoldierBuff(float time) : base(SoldierBuffType.BanMove, time) { }

    public override void EffectBuff(SoldierObj soldierObj)
    {
        IsFinish = false;
        soldierObj.BanRun(true);
    }

    public override void DisEffectBuff(SoldierObj soldierObj) => soldierObj.BanRun(false);

    public override void Clean() { }
}
