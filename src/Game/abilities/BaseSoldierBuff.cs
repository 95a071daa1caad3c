using Game.Battle;

namespace Game.Abilities;

/// <summary>A timed state on one unit: applied when added, ticked every fight frame, undone when it runs out.</summary>
public abstract class BaseSoldierBuff : TimedState
{
    public SoldierBuffType BuffType;

    protected BaseSoldierBuff(float time) : base(time) { }

    /// <summary>Merges a newer buff of the same type into this one.</summary>
    public abstract void OverLayBuff(BaseSoldierBuff buff);

    public virtual void EffectBuff(SoldierObj soldierObj) => IsFinish = false;

    public abstract void DisEffectBuff(SoldierObj soldierObj);

    /// <summary>Releases the buff's effect object.</summary>
    public abstract void Clean();
}
