namespace Engine.Runtime;

/// <summary>
/// The running engine: the frame loop and everything it owns. One frame runs, in order:
/// input and UI events, fixed steps, Update, routines, tweens, LateUpdate, deferred destroys, drawing.
/// </summary>
public sealed class EngineRuntime : IDisposable
{

    readonly List<Behaviour> behaviours = new(256);
    // those with a per-frame step of their own, the few of the many a scene holds that a frame must visit
    readonly List<Behaviour> stepping = new(256);
    readonly List<EngineObject> destroyQueue = new(64);
    readonly List<IFrameSystem> systems = new();
    readonly List<IDrawContributor> drawContributors = new();
    readonly DrawList frame = new();
    long nextOrder;
    bool hadFocus = true, wasHidden;
    float fixedAccumulator;
    bool behavioursDirty, startsDue;

    EngineRuntime(IPlatform platform, RuntimeScope scope) { Platform = platform; Scope = scope; }

    /// <summary>The engine of the current scope; null before start and after stop.</summary>
    public static EngineRuntime? Current => RuntimeScope.CurrentOrNull?.Engine;

    public IPlatform Platform { get; }

    /// <summary>Where this engine's state and the game's on it live; dropped whole when the engine stops.</summary>
    public RuntimeScope Scope { get; }
    public RoutineScheduler Routines { get; } = new();
    public DrawList LastFrame => frame;
    public int BehaviourCount => behaviours.Count;

    /// <summary>
    /// Starts a fresh engine on a platform in a new runtime scope, current for the caller's flow of work until the
    /// engine stops; a scope begun for an engine and not yet given one (where a host set its parts first) is used
    /// instead. An engine already running elsewhere in the process is left alone.
    /// </summary>
    public static EngineRuntime Start(IPlatform platform)
    {
        var scope = RuntimeScope.CurrentOrNull is { AwaitsEngine: true } waiting ? waiting : RuntimeScope.Begin();
        var runtime = new EngineRuntime(platform, scope);
        scope.Engine = runtime;
        SceneManager.CreateBootScene();
        return runtime;
    }

    public void AddSystem(IFrameSystem system)
    {
        systems.Add(system);
        systems.Sort(static (a, b) => a.Phase.CompareTo(b.Phase));
    }

    public T? GetSystem<T>() where T : class, IFrameSystem
    {
        foreach (var s in systems) if (s is T t) return t;
        return null;
    }

    /// <summary>Adds something that draws into every frame, after the 3D world; lower order draws first.</summary>
    public void AddDrawContributor(IDrawContributor contributor)
    {
        drawContributors.Add(contributor);
        drawContributors.Sort(static (a, b) => a.DrawOrder.CompareTo(b.DrawOrder));
    }

    public void RemoveDrawContributor(IDrawContributor contributor) => drawContributors.Remove(contributor);

    internal void Register(Behaviour b)
    {
        b.CreationOrder = nextOrder++;
        behaviours.Add(b);
        if (b.HasSteps) stepping.Add(b);
    }

    /// <summary>A behaviour not yet started was switched on: the next start pass has work.</summary>
    internal void StartDue() => startsDue = true;

    internal void QueueDestroy(EngineObject obj) => destroyQueue.Add(obj);

    /// <summary>Runs one frame with the given unscaled delta in seconds, in this engine's scope whatever scope is current.</summary>
    public void Step(float unscaledDelta)
    {
        using var entered = Scope.Enter();
        Platform.PollInput();
        SendWindowChanges();
        Time.BeginFrame(unscaledDelta);
        RunSystems(FramePhase.Input);
        SceneManager.UpdateAsync();

        fixedAccumulator += Time.DeltaTime;
        int steps = 0;
        while (fixedAccumulator >= Time.FixedDeltaTime && steps < 8)
        {
            fixedAccumulator -= Time.FixedDeltaTime;
            steps++;
            ForEachLive(BehaviourStep.Fixed);
            RunSystems(FramePhase.Fixed);
        }
        if (steps == 8) fixedAccumulator = 0;

        RunStarts();
        ForEachLive(BehaviourStep.Update);
        RunSystems(FramePhase.Update);

        Routines.Tick();
        RunSystems(FramePhase.Routines);
        RunSystems(FramePhase.Tweens);

        ForEachLive(BehaviourStep.Late);
        RunSystems(FramePhase.LateUpdate);

        FlushDestroys();
        RunSystems(FramePhase.Destroy);

        BuildFrame();
        RunSystems(FramePhase.Draw);
        Platform.Present(frame);
        Platform.Audio.Update();
        Routines.TickEndOfFrame();
    }

    void RunSystems(FramePhase phase)
    {
        for (int i = 0; i < systems.Count; i++)
            if (systems[i].Phase == phase) systems[i].Run();
    }

    /// <summary>Start for every live behaviour that has not started, including ones woken by another Start.</summary>
    void RunStarts()
    {
        if (!startsDue) return;
        startsDue = false;
        for (int i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (!b.Started && b.IsAlive && b.IsActiveAndEnabled && b.Awoken) b.RunStart();
        }
    }

    /// <summary>
    /// Starts now, in creation order, the awake behaviours under <paramref name="root"/> that have not started: for a
    /// part built on demand in the middle of a frame, so whoever asked for it finds it as set up as one built at
    /// start. Each still starts once, before its first Update.
    /// </summary>
    public void StartNow(GameObject root)
    {
        for (int i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (!b.Started && b.IsAlive && b.IsActiveAndEnabled && b.Awoken && IsUnder(b.Transform, root.Transform)) b.RunStart();
        }
    }

    static bool IsUnder(Transform? t, Transform root)
    {
        for (; t != null; t = t.Parent) if (t == root) return true;
        return false;
    }

    enum BehaviourStep { Fixed, Update, Late }

    /// <summary>Calls a step on behaviours that existed when the step began, in creation order.</summary>
    void ForEachLive(BehaviourStep step)
    {
        int count = stepping.Count;
        for (int i = 0; i < count; i++)
        {
            var b = stepping[i];
            if (!b.Exists) { behavioursDirty = true; continue; }
            if (!b.Started || b.DestroyPending || !b.IsActiveAndEnabled) continue;
            switch (step)
            {
                case BehaviourStep.Fixed: b.RunFixedUpdate(); break;
                case BehaviourStep.Update: b.RunUpdate(); break;
                default: b.RunLateUpdate(); break;
            }
        }
    }

    void FlushDestroys()
    {
        // destroying can queue more (OnDestroy destroying others): drain until empty
        for (int i = 0; i < destroyQueue.Count; i++) destroyQueue[i].DestroyNow();
        if (destroyQueue.Count > 0) { destroyQueue.Clear(); behavioursDirty = true; }
        if (behavioursDirty)
        {
            behaviours.RemoveAll(static b => !b.Exists);
            stepping.RemoveAll(static b => !b.Exists);
            behavioursDirty = false;
        }
    }

    void BuildFrame()
    {
        frame.Clear();
        frame.ScreenWidth = Platform.ScreenWidth;
        frame.ScreenHeight = Platform.ScreenHeight;
        WorldRenderer.Collect(frame);
        for (int i = 0; i < drawContributors.Count; i++) drawContributors[i].Draw(frame);
    }

    void SendWindowChanges()
    {
        if (Platform.IsHidden != wasHidden) { wasHidden = Platform.IsHidden; SendPause(wasHidden); }
        if (Platform.HasFocus != hadFocus) { hadFocus = Platform.HasFocus; SendFocus(hadFocus); }
    }

    public void SendPause(bool paused) => Broadcast(b => b.SendPause(paused));
    public void SendFocus(bool focused) => Broadcast(b => b.SendFocus(focused));

    void Broadcast(Action<Behaviour> call)
    {
        foreach (var b in behaviours.ToArray())
        {
            if (!b.IsAlive || !b.IsActiveAndEnabled) continue;
            try { call(b); }
            catch (Exception e) { Logger.Error($"{b.GetType().Name} application callback: {e}"); }
        }
    }

    /// <summary>Tells behaviours the application quits, then stops the platform.</summary>
    public void Shutdown(bool quitting = true)
    {
        if (Scope.Ended) return;
        using (Scope.Enter())
        {
            if (quitting)
            {
                Application.IsQuitting = true;
                Broadcast(static b => b.SendQuit());
            }
            Routines.Clear();
            Platform.Shutdown();
            Scope.Engine = null;
        }
        Scope.Dispose();
    }

    /// <summary>Stops the engine as a quit does (a host's <c>using</c>).</summary>
    public void Dispose() => Shutdown();


}

/// <summary>Draws into the frame after the 3D world (the UI canvases).</summary>
public interface IDrawContributor
{
    int DrawOrder { get; }
    void Draw(DrawList frame);
}
