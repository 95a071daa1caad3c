using Engine.Runtime;

namespace Engine.Tweening;

/// <summary>
/// Something that changes over time: a delay, then <see cref="Duration"/> seconds per loop. A tween plays as soon
/// as it is made; start values are taken when its delay has passed. It ends by completing (all loops played) or
/// by being killed; a killed tween never runs again.
/// </summary>
public abstract class Tween
{
    int loops = 1;
    int lastLoop = -1;
    bool started;

    internal Action? onComplete;
    internal Action? onUpdate;
    internal Action? onKill;

    protected Tween(float duration) { Duration = duration < 0 ? 0 : duration; }

    public float Duration { get; protected set; }
    public float Delay { get; internal set; }
    public Ease Ease { get; internal set; } = Ease.OutQuad;
    public LoopType LoopType { get; internal set; }

    /// <summary>Number of plays; -1 repeats forever (such a tween never completes by itself).</summary>
    public int Loops { get => loops; internal set => loops = value == 0 ? 1 : value < -1 ? -1 : value; }

    /// <summary>Runs on unscaled time, so a time scale of 0 does not hold it.</summary>
    public bool IgnoreTimeScale { get; internal set; }

    /// <summary>What the tween acts on; killing by target finds it through this.</summary>
    public object? Target { get; internal set; }

    /// <summary>Seconds played, delay included.</summary>
    public float Elapsed { get; private set; }

    public bool IsComplete { get; private set; }
    public bool IsKilled { get; private set; }

    /// <summary>Neither complete nor killed.</summary>
    public bool IsActive => !IsComplete && !IsKilled;

    /// <summary>The sequence that drives this tween, if any.</summary>
    public Sequence? Parent { get; internal set; }

    /// <summary>Delay plus every loop; a tween that loops forever counts one loop.</summary>
    public float FullLength => Delay + Duration * (loops < 0 ? 1 : loops);

    /// <summary>
    /// Stops the tween where it is; with <paramref name="complete"/> it first jumps to its end and completes.
    /// A tween stopped short of its end runs its kill callback.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete) Complete();
        bool cutShort = !IsComplete;
        IsKilled = true;
        if (cutShort) Invoke(onKill, "kill");
    }

    /// <summary>Jumps to the end (of the current loop for endless tweens) and runs the completion callback.</summary>
    public void Complete()
    {
        if (!IsActive) return;
        if (loops < 0)
        {
            EnsureStarted();
            Render(Duration, LoopType == LoopType.Yoyo && lastLoop > 0 && (lastLoop & 1) == 1);
            Finish();
            return;
        }
        Goto(FullLength);
    }

    /// <summary>Whether this tween (or, for a sequence, any tween inside it) acts on the target.</summary>
    internal virtual bool Involves(object target) => Equals(Target, target);

    /// <summary>A tween whose target object has been destroyed stops silently.</summary>
    internal bool TargetGone => Target is EngineObject eo && !eo.Exists;

    /// <summary>Moves the play time forward; answers whether the tween ended.</summary>
    internal bool Advance(float dt)
    {
        if (!IsActive) return true;
        Goto(Elapsed + dt);
        return !IsActive;
    }

    /// <summary>Plays the tween at a time since it began (delay included). Used by sequences too.</summary>
    internal void Goto(float time)
    {
        if (!IsActive) return;
        Elapsed = time;
        if (time < Delay) return;
        EnsureStarted();
        float t = time - Delay;
        int loop;
        float local;
        bool done = false;
        if (Duration <= 0f)
        {
            loop = loops < 0 ? 0 : loops - 1;
            local = 0f;
            done = loops >= 0;
        }
        else if (loops >= 0 && t >= Duration * loops)
        {
            loop = loops - 1;
            local = Duration;
            done = true;
        }
        else
        {
            loop = (int)(t / Duration);
            local = t - loop * Duration;
        }
        if (loop != lastLoop)
        {
            int previous = lastLoop;
            lastLoop = loop;
            OnLoopChanged(previous, loop);
        }
        bool backward = LoopType == LoopType.Yoyo && (loop & 1) == 1;
        Render(local, backward);
        Invoke(onUpdate, "update");
        if (done) Finish();
    }

    /// <summary>Lets a sequence play this tween again from its start (its start values are kept).</summary>
    internal virtual void Rewound()
    {
        if (IsKilled) return;
        IsComplete = false;
        lastLoop = -1;
    }

    /// <summary>Called before rendering the first frame of a new loop.</summary>
    protected virtual void OnLoopChanged(int previousLoop, int loop) { }

    void EnsureStarted()
    {
        if (started) return;
        started = true;
        Begin();
    }

    void Finish()
    {
        IsComplete = true;
        Invoke(onComplete, "completion");
    }

    /// <summary>Takes the start values; runs once, when the delay has passed.</summary>
    protected virtual void Begin() { }

    /// <summary>Shows the tween at a time within one loop (0..Duration); <paramref name="backward"/> on the return legs of a yoyo.</summary>
    protected abstract void Render(float local, bool backward);

    /// <summary>Progress 0..1 within a loop, eased, reversed on the return legs of a yoyo.</summary>
    protected float Progress(float local, bool backward)
    {
        float p = Duration > 0f ? local / Duration : 1f;
        if (backward) p = 1f - p;
        return EaseCurves.Evaluate(Ease, p);
    }

    /// <summary>A failing callback is logged; the tween still ends as planned.</summary>
    internal static void Invoke(Action? callback, string what)
    {
        if (callback == null) return;
        try { callback(); }
        catch (Exception e) { Logger.Error($"tween {what} callback failed: {e}"); }
    }
}
