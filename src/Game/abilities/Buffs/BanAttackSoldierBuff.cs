/*
 * Stops a unit's normal attacks while it lasts and shows a mark on it. Skills draw instances with
 * Get from a stack filled by Prewarm; each pooled one goes back when another buff absorbs it or
 * when its effect is undone.
 */
using Engine.Runtime;
using Game.Battle;

namespace Game.Abilities.Buffs;

/// <summary>Stunned: no normal attacks, with a stun mark over the unit.</summary>
public sealed class BanAttackSoldierBuff : TimedSoldierBuff
{
    public const string EffectPath = "FX/Skill_xiaobing/YouLing/vFX_YouLing_xuanyun";

    public GameObject? _BuffEffect;

    // the skills' stuns come from here and return once the unit drops them, merged or undone
    static readonly Scoped<Stack<BanAttackSoldierBuff>> free = new(static () => new(32));
    /// <summary>
    /// Set only by Get and Prewarm, so a buff built with the public constructor never enters the
    /// stack.
    /// </summary>
    bool pooled;

    public BanAttackSoldierBuff(float time) : base(SoldierBuffType.BanAttack, time) { }

    public static BanAttackSoldierBuff Get(float time)
    {
        if (!free.Get().TryPop(out var buff)) return new BanAttackSoldierBuff(time) { pooled = true };
        // A reused buff still carries its last run's times and finished flag, so all three are
        // reset here.
        buff.MaxTime = buff.LeftTime = time;
        buff.IsFinish = false;
        return buff;
    }

    public static void Prewarm(int count)
    {
        var pool = free.Get();
        while (pool.Count < count) pool.Push(new BanAttackSoldierBuff(0f) { pooled = true });
    }

    public override void OverLayBuff(BaseSoldierBuff buff)
    {
        base.OverLayBuff(buff);
        // The absorbed buff only lends its time and is not put into effect here, so it can go
        // straight back.
        if (buff is BanAttackSoldierBuff { pooled: true } dropped) free.Get().Push(dropped);
    }

    public override void EffectBuff(SoldierObj soldierObj)
    {
        IsFinish = false;
        _BuffEffect = BuffFx.Attach(EffectPath, soldierObj);
        soldierObj.BanAttack(true);
    }

    public override void DisEffectBuff(SoldierObj soldierObj)
    {
        soldierObj.BanAttack(false);
        // The mark is released before the push, so a buff waiting in the stack holds no effect
        // object.
        Clean();
        if (pooled) free.Get().Push(this);
    }

    public override void Clean() => BuffFx.Release(ref _BuffEffect);
}
