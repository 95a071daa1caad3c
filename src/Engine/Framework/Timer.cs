using Engine.Runtime;

namespace Engine.Framework;

/// <summary>
/// The framework's timer list: delayed calls and interval calls on scaled or unscaled time. The list ticks only
/// once <see cref="Init"/> has hooked it into the frame (after the behaviours' updates); timers made before that wait.
/// </summary>
public static class Timer
{
    /// <summary>Calls one interval timer may catch up within a single long frame.</summary>
    const int MaxCatchUp = 100;

    sealed class State
    {
        public readonly List<TimerEvent> Timers = new();
        public Ticker? Ticker;
        public bool Ticking;
    }

    static readonly Scoped<State> state = new(static () => new State());

    sealed class Ticker : IFrameSystem
    {
        public FramePhase Phase => FramePhase.Update;
        public void Run() => Tick(Time.DeltaTime, Time.UnscaledDeltaTime);
    }

    public static bool IsRunning => state.Get().Ticker != null;
    public static int Count => state.Get().Timers.Count;

    public static void Init()
    {
        var s = state.Get();
        if (s.Ticker != null || EngineRuntime.Current is not { } runtime) return;
        s.Ticker = new Ticker();
        runtime.AddSystem(s.Ticker);
    }

    /// <summary>Calls back once after <paramref name="delayTime"/> seconds.</summary>
    public static TimerEvent DelayCallBack(float delayTime, TimerCallBack callBack, params object[] objs) =>
        Add(new TimerEvent(delayTime, false, false, callBack, objs));

    public static TimerEvent DelayCallBack(float delayTime, bool isIgnoreTimeScale, TimerCallBack callBack, params object[] objs) =>
        Add(new TimerEvent(delayTime, false, isIgnoreTimeScale, callBack, objs));

    /// <summary>Calls back every <paramref name="spaceTime"/> seconds until destroyed.</summary>
    public static TimerEvent CallBackOfIntervalTimer(float spaceTime, TimerCallBack callBack, params object[] objs) =>
        Add(new TimerEvent(spaceTime, true, false, callBack, objs));

    public static TimerEvent CallBackOfIntervalTimer(float spaceTime, bool isIgnoreTimeScale, TimerCallBack callBack, params object[] objs) =>
        Add(new TimerEvent(spaceTime, true, isIgnoreTimeScale, callBack, objs));

    /// <summary>Takes the timer off the list; with <paramref name="isCallBack"/> it calls back one last time.</summary>
    public static void DestroyTimer(TimerEvent timer, bool isCallBack = false)
    {
        if (timer.IsDone) return;
        timer.IsDone = true;
        var s = state.Get();
        // during a tick the pass itself drops done timers, so the list is not shifted under it
        if (!s.Ticking) s.Timers.Remove(timer);
        if (isCallBack) Call(timer);
    }

    public static void DestroyAllTimer(bool isCallBack = false)
    {
        foreach (var t in state.Get().Timers.ToArray()) DestroyTimer(t, isCallBack);
    }

    static TimerEvent Add(TimerEvent timer)
    {
        state.Get().Timers.Add(timer);
        return timer;
    }

    internal static void Tick(float scaledDelta, float unscaledDelta)
    {
        var s = state.Get();
        var timers = s.Timers;
        s.Ticking = true;
        int count = timers.Count;
        for (int i = 0; i < count; i++)
        {
            var t = timers[i];
            if (t.IsDone) continue;
            t.Elapsed += t.IgnoreTimeScale ? unscaledDelta : scaledDelta;
            int calls = 0;
            while (!t.IsDone && t.Elapsed >= t.Interval && calls < MaxCatchUp)
            {
                calls++;
                if (!t.Repeat) t.IsDone = true;
                else if (t.Interval > 0f) t.Elapsed -= t.Interval;
                else { t.Elapsed = 0f; calls = MaxCatchUp; } // no interval: once a frame
                Call(t);
            }
        }
        s.Ticking = false;
        timers.RemoveAll(static t => t.IsDone);
    }

    static void Call(TimerEvent t)
    {
        try { t.CallBack(t.Objs); }
        catch (Exception e) { Logger.Error($"timer callback failed: {e}"); }
    }
}
