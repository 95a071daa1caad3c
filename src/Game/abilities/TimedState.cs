namespace Game.Abilities;

/// <summary>A state that lasts a given time and counts it down each tick; what it does and how it merges is its kind's.</summary>
public abstract class TimedState
{
    public bool IsFinish;
    public float MaxTime;
    public float LeftTime;

    protected TimedState(float time)
    {
        MaxTime = time;
        LeftTime = time;
    }

    public bool Finish => IsFinish;
    public float RemainTime => LeftTime;

    public virtual void OnTrack(float passtime)
    {
        LeftTime -= passtime;
        if (LeftTime <= 0) IsFinish = true;
    }
}
