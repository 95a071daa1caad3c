namespace Engine.Runtime;

/// <summary>Something a routine can yield to wait on; null waits one frame.</summary>
public abstract class RoutineWait
{
    internal abstract void Begin();
    internal abstract bool IsOver();
}

/// <summary>Waits seconds of scaled game time: time scale 0 holds it, 2 halves it.</summary>
public sealed class WaitForSeconds : RoutineWait
{
    readonly float seconds;
    float startedAt;
    public WaitForSeconds(float seconds) { this.seconds = seconds; }
    internal override void Begin() => startedAt = Time.TimeSinceStart;
    internal override bool IsOver() => Time.TimeSinceStart - startedAt >= seconds;
}

/// <summary>Waits seconds of unscaled time, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime : RoutineWait
{
    readonly float seconds;
    float startedAt;
    public WaitForSecondsRealtime(float seconds) { this.seconds = seconds; }
    internal override void Begin() => startedAt = Time.UnscaledTime;
    internal override bool IsOver() => Time.UnscaledTime - startedAt >= seconds;
}

/// <summary>Waits until the condition holds; checked once per frame.</summary>
public sealed class WaitUntil : RoutineWait
{
    readonly Func<bool> condition;
    public WaitUntil(Func<bool> condition) { this.condition = condition; }
    internal override void Begin() { }
    internal override bool IsOver() => condition();
}

/// <summary>Waits while the condition holds; checked once per frame.</summary>
public sealed class WaitWhile : RoutineWait
{
    readonly Func<bool> condition;
    public WaitWhile(Func<bool> condition) { this.condition = condition; }
    internal override void Begin() { }
    internal override bool IsOver() => !condition();
}

/// <summary>Waits until the current frame has been drawn; the routine goes on in the same frame, after drawing.</summary>
public sealed class WaitForEndOfFrame : RoutineWait
{
    int frame;
    bool reached;
    internal override void Begin() { frame = Time.FrameCount; reached = false; }
    // a routine that began waiting after this frame's end goes on at the end of the next one
    internal override bool IsOver() => reached;
    internal bool Reach(int now)
    {
        if (now < frame) return false;
        reached = true;
        return true;
    }
}
