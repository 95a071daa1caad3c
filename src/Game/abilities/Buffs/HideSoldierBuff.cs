using Engine.Runtime;
using Game.Battle;

namespace Game.Abilities.Buffs;

/// <summary>Hidden from enemy targeting and splash.</summary>
public sealed class HideSoldierBuff : TimedSoldierBuff
{
    public const string EffectPath = "FX/Skill_xiaobing/EMo/vFX_EMo_wudi";

    public GameObject? BuffEffect;

    public HideSoldierBuff(float time) : base(SoldierBuffType.Hide, time) { }

    /// <summary>
    /// Hides a unit for the time through a buff its skill keeps: a hide it holds is lengthened, else the kept buff
    /// (not held any more) goes on again, so a skill that hides often makes one buff for good.
    /// </summary>
    public static void Give(SoldierObj unit, HideSoldierBuff kept, float time)
    {
        if (unit.GetBuffInBuffType(SoldierBuffType.Hide) is { } held)
        {
            if (time > held.LeftTime) held.LeftTime = time;
            return;
        }
        kept.MaxTime = kept.LeftTime = time;
        kept.IsFinish = false;
        unit.AddBuff(kept);
    }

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
