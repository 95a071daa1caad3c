using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Runtime;

/// <summary>
/// A component with per-frame calls. Awake and OnEnable run when its object becomes active,
/// Start runs before its first Update, and behaviours update in the order they were created.
/// </summary>
public abstract class Behaviour : Component
{
    bool enabled = true;
    internal bool Awoken;
    internal bool Started;
    internal bool EnabledCalled;
    internal long CreationOrder;

    /// <summary>Whether the type has an Update, FixedUpdate or LateUpdate of its own, so frames need to call it.</summary>
    internal readonly bool HasSteps;

    [ProcessWide("facts about a type, the same in every scope; safe for several threads")]
    static readonly ConcurrentDictionary<Type, bool> stepsOfType = new();

    protected Behaviour() => HasSteps = stepsOfType.GetOrAdd(GetType(), static t => Overrides(t, nameof(Update)) ||
        Overrides(t, nameof(FixedUpdate)) || Overrides(t, nameof(LateUpdate)));

    static bool Overrides(Type type, string step) =>
        type.GetMethod(step, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (!IsAlive || !GameObject.ActiveInHierarchy || !Awoken) return;
            if (value) CallEnable(); else CallDisable();
        }
    }

    public bool IsActiveAndEnabled => enabled && Exists && GameObject.ActiveInHierarchy;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void FixedUpdate() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationPause(bool paused) { }
    protected virtual void OnApplicationFocus(bool focused) { }
    protected virtual void OnApplicationQuit() { }

    internal void SendPause(bool paused) => OnApplicationPause(paused);
    internal void SendFocus(bool focused) => OnApplicationFocus(focused);
    internal void SendQuit() => OnApplicationQuit();

    internal void OnBecameActive()
    {
        if (!Awoken)
        {
            Awoken = true;
            try { Awake(); }
            catch (Exception e) { LogFault(e, "Awake"); }
            if (!IsAlive || !GameObject.ActiveInHierarchy) return;
        }
        if (enabled) CallEnable();
    }

    internal void OnBecameInactive()
    {
        if (EnabledCalled) CallDisable();
        EngineRuntime.Current?.Routines.StopAll(this);
    }

    void CallEnable()
    {
        if (EnabledCalled) return;
        EnabledCalled = true;
        if (!Started) EngineRuntime.Current?.StartDue();
        // no delegate here: pooled objects switch on and off every frame of a fight
        try { OnEnable(); }
        catch (Exception e) { LogFault(e, "OnEnable"); }
    }

    void CallDisable()
    {
        if (!EnabledCalled) return;
        EnabledCalled = false;
        try { OnDisable(); }
        catch (Exception e) { LogFault(e, "OnDisable"); }
    }

    internal void OnDestroyedNow()
    {
        if (EnabledCalled) CallDisable();
        EngineRuntime.Current?.Routines.StopAll(this);
        if (!Awoken) return;
        try { OnDestroy(); }
        catch (Exception e) { LogFault(e, "OnDestroy"); }
    }

    internal void RunStart()
    {
        Started = true;
        try { Start(); }
        catch (Exception e) { LogFault(e, "Start"); }
    }

    // The per-frame calls avoid delegates so a frame allocates nothing.
    internal void RunUpdate()
    {
        try { Update(); }
        catch (Exception e) { LogFault(e, "Update"); }
    }

    internal void RunFixedUpdate()
    {
        try { FixedUpdate(); }
        catch (Exception e) { LogFault(e, "FixedUpdate"); }
    }

    internal void RunLateUpdate()
    {
        try { LateUpdate(); }
        catch (Exception e) { LogFault(e, "LateUpdate"); }
    }

    void LogFault(Exception e, string what) => Logger.Error($"{GetType().Name} on {GameObject.Name} {what}: {e}");


    /// <summary>Starts a routine owned by this behaviour; it runs to its first wait at once.</summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        var runtime = EngineRuntime.Current ?? throw new InvalidOperationException("no engine runtime");
        return runtime.Routines.Start(this, routine);
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => EngineRuntime.Current?.Routines.StopAll(this);
}
