using System.Collections;

namespace Engine.Runtime;

/// <summary>
/// A routine running across frames. It may yield null (next frame), a <see cref="RoutineWait"/>,
/// another routine or an enumerator (run nested). A routine never resumes in the frame it last ran.
/// </summary>
public sealed class Routine
{
    readonly Stack<IEnumerator> stack = new();
    RoutineWait? wait;
    Routine? waitingOn;
    int lastStepFrame;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Behaviour Owner { get; }
    public bool IsRunning { get; private set; } = true;

    public void Stop() => IsRunning = false;

    internal bool Due => IsRunning && lastStepFrame != Time.FrameCount
        && (waitingOn == null || !waitingOn.IsRunning) && (wait == null || wait.IsOver());

    /// <summary>Waiting for the end of this frame, which has come.</summary>
    internal bool DueAtEndOfFrame => IsRunning && wait is WaitForEndOfFrame w && w.Reach(Time.FrameCount);

    /// <summary>Runs until the next wait. Exceptions are logged and end the routine.</summary>
    internal void Step()
    {
        lastStepFrame = Time.FrameCount;
        wait = null;
        waitingOn = null;
        while (IsRunning && stack.Count > 0)
        {
            var top = stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                Logger.Error($"routine of {Owner.GetType().Name} failed: {e}");
                IsRunning = false;
                return;
            }
            if (!more) { stack.Pop(); continue; }
            switch (top.Current)
            {
                case null: return;
                case RoutineWait w: w.Begin(); wait = w; return;
                case Routine r: waitingOn = r; return;
                case IEnumerator nested: stack.Push(nested); continue;
                default: return;
            }
        }
        IsRunning = false;
    }
}

/// <summary>Runs every live routine once per frame, in the order they were started.</summary>
public sealed class RoutineScheduler
{
    readonly List<Routine> routines = new();

    public int Count => routines.Count;

    internal Routine Start(Behaviour owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        if (!owner.IsAlive || !owner.GameObject.ActiveInHierarchy)
        {
            Logger.Warning($"routine not started: {owner.GetType().Name} on {owner.GameObject.Name} is inactive");
            r.Stop();
            return r;
        }
        routines.Add(r);
        r.Step();
        return r;
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var r in routines)
            if (r.Owner == owner) r.Stop();
    }

    internal void Tick()
    {
        int count = routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = routines[i];
            if (r.Due) r.Step();
        }
        routines.RemoveAll(static r => !r.IsRunning);
    }

    /// <summary>After the frame has been drawn: resumes the routines that wait for the end of this frame.</summary>
    internal void TickEndOfFrame()
    {
        int count = routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = routines[i];
            if (r.DueAtEndOfFrame) r.Step();
        }
        routines.RemoveAll(static r => !r.IsRunning);
    }

    internal void Clear() => routines.Clear();
}
