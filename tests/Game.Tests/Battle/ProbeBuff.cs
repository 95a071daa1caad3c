/*
 * Writes each call a unit makes on a buff into a list owned by the test, as the buff's name and a
 * mark: "+" on taking effect, "~" on a tick, "*" on an overlay and "-" on ending. Buffs that share
 * a list show their order relative to each other.
 */
using Game.Abilities;
using Game.Battle;

namespace Game.Tests.Battle;

/// <summary>A buff that writes what the unit does with it; it overlays by the longer time like the real ones.</summary>
public sealed class ProbeBuff : BaseSoldierBuff
{
    readonly List<string> journal;
    readonly string name;
    readonly Action<SoldierObj>? onTick;
    SoldierObj? owner;

    public ProbeBuff(SoldierBuffType type, float time, List<string> journal, string name, Action<SoldierObj>? onTick = null) : base(time)
    {
        BuffType = type;
        this.journal = journal;
        this.name = name;
        this.onTick = onTick;
    }

    public override void OverLayBuff(BaseSoldierBuff buff)
    {
        journal.Add(name + "*");
        // With 3 s left, an overlay of 5 s gives 5, and one of 2 s leaves 3.
        if (buff.LeftTime > LeftTime) LeftTime = buff.LeftTime;
    }

    public override void EffectBuff(SoldierObj soldierObj)
    {
        base.EffectBuff(soldierObj);
        owner = soldierObj;
        journal.Add(name + "+");
    }

    public override void OnTrack(float passtime)
    {
        journal.Add(name + "~");
        // Runs before the base tick, and not at all until EffectBuff has set the owner.
        if (owner != null) onTick?.Invoke(owner);
        base.OnTrack(passtime);
    }

    public override void DisEffectBuff(SoldierObj soldierObj) => journal.Add(name + "-");

    public override void Clean() { }
}
