namespace Engine.Framework;

/// <summary>One entry of the timer list: a call after a delay, once or at every interval.</summary>
public sealed class TimerEvent
{
    internal TimerEvent(float interval, bool repeat, bool ignoreTimeScale, TimerCallBack callBack, object[] objs)
    {
        Interval = interval;
        Repeat = repeat;
        IgnoreTimeScale = ignoreTimeScale;
        CallBack = callBack;
        Objs = objs;
    }

    public float Interval { get; }
    public bool Repeat { get; }
    public bool IgnoreTimeScale { get; }
    public TimerCallBack CallBack { get; }
    public object[] Objs { get; }

    /// <summary>Seconds gathered towards the next call.</summary>
    public float Elapsed { get; internal set; }

    /// <summary>True once the timer has fired for the last time or was destroyed.</summary>
    public bool IsDone { get; internal set; }
}
