using Engine.Runtime;

namespace Game.Abilities.Statuses;

/// <summary>A timed state of the battle scene, hosted by the status manager.</summary>
public abstract class BaseStatus : TimedState
{
    public SkillStatusType StatusType;

    protected BaseStatus(SkillStatusType type, float time) : base(time) => StatusType = type;

    /// <summary>Merges a newer status of the same type into this one.</summary>
    public abstract void OverLayStatus(BaseStatus status);

    public virtual void EffectStatus(Transform host) => IsFinish = false;

    public abstract void DisEffectStatus(Transform host);
}
