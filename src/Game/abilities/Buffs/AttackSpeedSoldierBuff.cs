using Game.Battle;

namespace Game.Abilities.Buffs;

/// <summary>Faster attacks: the unit's tempo factor rises by <see cref="UpRatio"/> within its 1 to 1.5 bounds.</summary>
public sealed class AttackSpeedSoldierBuff : TimedSoldierBuff
{
    public float UpRatio = 0.5f;

    // what the rise came to after the unit's clamp, so the end takes back no other source's speed
    float applied;

    public AttackSpeedSoldierBuff(float time) : base(SoldierBuffType.AttackSpeed, time) { }

    public void SetUpRatio(float ratio) => UpRatio = ratio;

    public override void EffectBuff(SoldierObj soldierObj)
    {
        base.EffectBuff(soldierObj);
        float before = soldierObj.CurSpeed;
        soldierObj.AttackSpeedRatioUp(UpRatio);
        applied = soldierObj.CurSpeed - before;
    }

    public override void DisEffectBuff(SoldierObj soldierObj) => soldierObj.AttackSpeedRatioUp(-applied);

    public override void Clean() { }
}
