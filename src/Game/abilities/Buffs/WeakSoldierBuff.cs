/*
 * Lowers a unit's damage by a fixed 0.5 ratio for a time and adds the same 0.5 back at the end. A
 * repeat only lengthens it, so cuts from merged buffs do not stack.
 */
using Engine.Runtime;
using Game.Battle;

namespace Game.Abilities.Buffs;

/// <summary>Weakened: damage down by half its default.</summary>
public sealed class WeakSoldierBuff : TimedSoldierBuff
{
    public const string EffectPath = "FX/daoju_skil/efx_dj_8_shixue_buff02";

    public GameObject? BuffEffect;

    public WeakSoldierBuff(float time) : base(SoldierBuffType.Weak, time) { }

    public override void EffectBuff(SoldierObj soldierObj)
    {
        base.EffectBuff(soldierObj);
        BuffEffect = BuffFx.Attach(EffectPath, soldierObj);
        soldierObj.DamageBuff(-0.5f);
    }

    public override void DisEffectBuff(SoldierObj soldierObj)
    {
        Clean();
        // Must mirror the amount in EffectBuff, or the unit keeps a changed damage.
        soldierObj.DamageBuff(0.5f);
    }

    public override void Clean() => BuffFx.Release(ref BuffEffect);
}
