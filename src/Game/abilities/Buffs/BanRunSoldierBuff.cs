using Engine.Runtime;
using Game.Battle;

namespace Game.Abilities.Buffs;

/// <summary>Rooted: the unit cannot move but still attacks what is in range.</summary>
public sealed class BanRunSoldierBuff : TimedSoldierBuff
{
    // the clock soldiers root whole waves at a time, so their roots come from here and return when undone
    static readonly Scoped<Stack<BanRunSoldierBuff>> free = new(static () => new(64));
    bool pooled;

    public BanRunSoldierBuff(float time) : base(SoldierBuffType.BanMove, time) { }

    /// <summary>A root from the pool: back in it once the unit drops it, merged or undone.</summary>
    public static BanRunSoldierBuff Get(float time)
    {
        if (!free.Get().TryPop(out var buff)) return new BanRunSoldierBuff(time) { pooled = true };
        buff.MaxTime = buff.LeftTime = time;
        buff.IsFinish = false;
        return buff;
    }

    /// <summary>Fills the pool ahead of a fight, so the first stop of a whole wave takes nothing new.</summary>
    public static void Prewarm(int count)
    {
        var pool = free.Get();
        while (pool.Count < count) pool.Push(new BanRunSoldierBuff(0f) { pooled = true });
    }

    public override void OverLayBuff(BaseSoldierBuff buff)
    {
        base.OverLayBuff(buff);
        if (buff is BanRunSoldierBuff { pooled: true } dropped) free.Get().Push(dropped);
    }

    public override void EffectBuff(SoldierObj soldierObj)
    {
        IsFinish = false;
        soldierObj.BanRun(true);
    }

    public override void DisEffectBuff(SoldierObj soldierObj)
    {
        soldierObj.BanRun(false);
        if (pooled) free.Get().Push(this);
    }

    public override void Clean() { }
}
