namespace Engine.Runtime;

/// <summary>Game time: scaled and unscaled delta and totals, the time scale and the frame count.</summary>
public static class Time
{
    /// <summary>One engine's clock of frames, held by its scope.</summary>
    internal sealed class State
    {
        public float TimeScale = 1f, DeltaTime, UnscaledDeltaTime, TimeSinceStart, UnscaledTime, FixedDeltaTime = 0.02f;
        public int FrameCount;
    }

    static State S => RuntimeScope.Current.TimeState;

    public static float DeltaTime => S.DeltaTime;
    public static float UnscaledDeltaTime => S.UnscaledDeltaTime;
    public static float TimeSinceStart => S.TimeSinceStart;
    public static float UnscaledTime => S.UnscaledTime;
    public static int FrameCount => S.FrameCount;

    public static float FixedDeltaTime
    {
        get => S.FixedDeltaTime;
        set => S.FixedDeltaTime = value;
    }

    /// <summary>0 holds game time, 1 is normal, 2 is the fight speed-up.</summary>
    public static float TimeScale
    {
        get => S.TimeScale;
        set => S.TimeScale = value < 0 ? 0 : value;
    }

    internal static void BeginFrame(float unscaledDelta)
    {
        var s = S;
        s.FrameCount++;
        s.UnscaledDeltaTime = unscaledDelta;
        s.DeltaTime = unscaledDelta * s.TimeScale;
        s.UnscaledTime += unscaledDelta;
        s.TimeSinceStart += s.DeltaTime;
    }
}
