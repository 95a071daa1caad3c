using Engine.Runtime;
using Game.Battle;

namespace Game.Abilities.Buffs;

/// <summary>Bleeding: about once a second a share of the unit's maximum life, shown as a number.</summary>
public sealed class BloodSoldierBuff : BaseSoldierBuff
{
    public const string EffectPath = "FX/daoju_skil/exf_dj_5_liuxuebuff";

    public SoldierObj? Obj;
    public float CurTime;
    public GameObject? BuffEffect;
    public float BloodRatio = 0.03f;

    public BloodSoldierBuff(float time) : base(time) => BuffType = SoldierBuffType.Blood;

    public void SetBloodRatio(float ratio) => BloodRatio = ratio;

    /// <summary>The newer bleed's time holds, longer or shorter; the ratio stays.</summary>
    public override void OverLayBuff(BaseSoldierBuff buff) => LeftTime = buff.LeftTime;

    public override void EffectBuff(SoldierObj soldierObj)
    {
        IsFinish = false;
        BuffEffect = BuffFx.Attach(EffectPath, soldierObj);
        Obj = soldierObj;
    }

    public override void OnTrack(float passtime)
    {
        // counted on the engine's frame time and tested before the countdown; the overshoot is dropped
        CurTime += Time.DeltaTime;
        if (CurTime >= 1f)
        {
            if (EngineObject.IsValid(Obj)) Obj!.Hit(Obj.GetRatioDamage(BloodRatio), true, false);
            CurTime = 0f;
        }
        base.OnTrack(passtime);
    }

    public override void DisEffectBuff(SoldierObj soldierObj) => Clean();

    public override void Clean() => BuffFx.Release(ref BuffEffect);
}
