using Game.Battle;

namespace Game.Abilities;

/// <summary>A timed state on one unit: applied when added, ticked every fight frame, undone when it runs out.</summary>
public abstract class BaseSoldierBuff
{
    public SoldierBuffType BuffType;
    public bool IsFinish;
    public float MaxTime;
    public float LeftTime;

    protected BaseSoldierBuff(float time)
    {
        MaxTime = time;
        LeftTime = time;
    }

    public bool Finish => IsFinish;
    public float RemainTime => LeftTime;

    /// <summary>Merges a newer buff of the same type into this one.</summary>
    public abstract void OverLayBuff(BaseSoldierBuff buff);

    public virtual void EffectBuff(SoldierObj soldierObj) => IsFinish = false;

    public virtual void OnTrack(float passtime)
    {
        LeftTime -= passtime;
        if (LeftTime <= 0) IsFinish = true;
    }

    public abstract void DisEffectBuff(SoldierObj soldierObj);

    /// <summary>Releases the buff's effect object.</summary>
    public abstract void Clean();
}
