namespace Engine.Runtime;

/// <summary>Game time: scaled and unscaled delta and totals, the time scale and the frame count.</summary>
public static class Time
{
    static float timeScale = 1f;

    public static float DeltaTime { get; private set; }
    public static float UnscaledDeltaTime { get; private set; }
    public static float TimeSinceStart { get; private set; }
    public static float UnscaledTime { get; private set; }
    public static float FixedDeltaTime { get; set; } = 0.02f;
    public static int FrameCount { get; private set; }

    /// <summary>0 holds game time, 1 is normal, 2 is the fight speed-up.</summary>
    public static float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0 ? 0 : value;
    }

    internal static void BeginFrame(float unscaledDelta)
    {
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * timeScale;
        UnscaledTime += unscaledDelta;
        TimeSinceStart += DeltaTime;
    }

    internal static void Reset()
    {
        timeScale = 1f;
        DeltaTime = UnscaledDeltaTime = TimeSinceStart = UnscaledTime = 0f;
        FrameCount = 0;
        FixedDeltaTime = 0.02f;
    }
}
