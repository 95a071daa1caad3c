using Engine.Runtime;
using Game.Battle;

namespace Game.Abilities.Buffs;

/// <summary>Stunned: no normal attacks, with a stun mark over the unit.</summary>
public sealed class BanAttackSoldierBuff : TimedSoldierBuff
{
    public const string EffectPath = "FX/Skill_xiaobing/YouLing/vFX_YouLing_xuanyun";

    public GameObject? _BuffEffect;

    public BanAttackSoldierBuff(float time) : base(SoldierBuffType.BanAttack, time) { }

    public override void EffectBuff(SoldierObj soldierObj)
    {
        IsFinish = false;
        _BuffEffect = BuffFx.Attach(EffectPath, soldierObj);
        soldierObj.BanAttack(true);
    }

    public override void DisEffectBuff(SoldierObj soldierObj)
    {
        soldierObj.BanAttack(false);
        Clean();
    }

    public override void Clean() => BuffFx.Release(ref _BuffEffect);
}
