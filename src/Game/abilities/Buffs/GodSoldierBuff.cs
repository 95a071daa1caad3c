/*
 * Makes a unit invulnerable and raises its damage and move speed while the buff lasts, then takes
 * the same amounts back. A repeat only extends the time through the inherited merge, so the ratio
 * is applied once.
 */
using Engine.Runtime;
using Game.Battle;

namespace Game.Abilities.Buffs;

/// <summary>Fury: invulnerable, with damage and move speed raised by <see cref="BuffRatio"/> of their defaults.</summary>
public sealed class GodSoldierBuff : TimedSoldierBuff
{
    public const string EffectPath = "FX/daoju_skil/efx_dj_8_shixue_buff01";

    public GameObject? BuffEffect;
    public float BuffRatio = 0.5f;

    public GodSoldierBuff(float time) : base(SoldierBuffType.God, time) { }

    /// <summary>
    /// Call it before the buff takes effect: the undo subtracts whatever BuffRatio holds then, so a
    /// change in between would leave a remainder on the unit.
    /// </summary>
    public void SetBuffRatio(float ratio) => BuffRatio = ratio;

    public override void EffectBuff(SoldierObj soldierObj)
    {
        base.EffectBuff(soldierObj);
        BuffEffect = BuffFx.Attach(EffectPath, soldierObj);
        soldierObj.SetGod(true);
        soldierObj.DamageBuff(BuffRatio);
        soldierObj.MoveSpeedBuff(BuffRatio);
    }

    public override void DisEffectBuff(SoldierObj soldierObj)
    {
        Clean();
        soldierObj.SetGod(false);
        soldierObj.DamageBuff(-BuffRatio);
        soldierObj.MoveSpeedBuff(-BuffRatio);
    }

    public override void Clean() => BuffFx.Release(ref BuffEffect);
}
