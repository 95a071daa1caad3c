using Engine.Runtime;

namespace Game.Abilities.Statuses;

/// <summary>A timed state of the battle scene, hosted by the status manager.</summary>
public abstract class BaseStatus
{
    public SkillStatusType StatusType;
    public bool IsFinish;
    public float MaxTime;
    public float LeftTime;

    protected BaseStatus(SkillStatusType type, float time)
    {
        StatusType = type;
        MaxTime = time;
        LeftTime = time;
    }

    public bool Finish => IsFinish;
    public float RemainTime => LeftTime;

    /// <summary>Merges a newer status of the same type into this one.</summary>
    public abstract void OverLayStatus(BaseStatus status);

    public virtual void EffectStatus(Transform host) => IsFinish = false;

    public virtual void OnTrack(float passtime)
    {
        LeftTime -= passtime;
        if (LeftTime <= 0) IsFinish = true;
    }

    public abstract void DisEffectStatus(Transform host);
}
