using Engine.Runtime;
using Game.Battle;

namespace Game.Abilities.Buffs;

/// <summary>Hidden from enemy targeting and splash.</summary>
public sealed class HideSoldierBuff : TimedSoldierBuff
{
    public const string EffectPath = "FX/Skill_xiaobing/EMo/vFX_EMo_wudi";

    public GameObject? BuffEffect;

    public HideSoldierBuff(float time) : base(SoldierBuffType.Hide, time) { }

    public override void EffectBuff(SoldierObj soldierObj)
    {
        base.EffectBuff(soldierObj);
        BuffEffect = BuffFx.Attach(EffectPath, soldierObj);
        soldierObj.Hiden(true);
    }

    public override void DisEffectBuff(SoldierObj soldierObj)
    {
        Clean();
        soldierObj.Hiden(false);
    }

    public override void Clean() => BuffFx.Release(ref BuffEffect);
}
