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
