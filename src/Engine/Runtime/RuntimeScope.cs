using System.Runtime.CompilerServices;

namespace Engine.Runtime;

/// <summary>
/// Everything one engine instance and the game on it hold between frames: the clock, input, windows, records,
/// tables, managers and scene singletons. The static faces (<c>Time.DeltaTime</c>, <c>UserData.Instance</c> …) read
/// the current scope, so dropping a scope is a clean start. A process with one scope (the game, a tool) reads it from
/// one plain field; once several exist (tests), each flow of work reads its own through an async-local value, which
/// follows awaits and threads started from that flow.
/// </summary>
public sealed class RuntimeScope : IDisposable
{
    [ProcessWide("the scope machinery")] static RuntimeScope? sole;
    static readonly AsyncLocal<RuntimeScope?> flowing = new();
    static readonly object gate = new();
    [ProcessWide("the scope machinery")] static int alive;
    [ProcessWide("the scope machinery")] static bool several;
    [ProcessWide("the scope machinery")] static int slotCount;

    object?[] slots;
    readonly object slotsGate = new();
    readonly RuntimeScope? outer;
    readonly List<IScopeEnd> ends = new();
    bool ended;

    RuntimeScope(RuntimeScope? outer)
    {
        this.outer = outer;
        slots = new object?[Volatile.Read(ref slotCount) + 16];
    }

    /// <summary>The scope of this flow of work; fails with one clear message when there is none.</summary>
    public static RuntimeScope Current
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => sole ?? flowing.Value ?? throw NoScope();
    }

    /// <summary>The current scope, or null where there is none (for code that may run before start or after stop).</summary>
    public static RuntimeScope? CurrentOrNull => sole ?? flowing.Value;

    /// <summary>A process that will hold several scopes at once (a test run) says so before its first one.</summary>
    public static void ExpectSeveral()
    {
        lock (gate) { several = true; sole = null; }
    }

    // the two read every frame by nearly everything: fields of their own, not slots
    internal readonly Time.State TimeState = new();
    internal readonly Input.State InputState = new();

    /// <summary>The engine running in this scope, once started.</summary>
    public EngineRuntime? Engine { get; internal set; }

    public bool Ended => ended;

    /// <summary>Begun and not yet given an engine: the next start runs in it. (A stopped engine ends its scope.)</summary>
    public bool AwaitsEngine => !ended && Engine == null;

    /// <summary>A fresh scope, made current for this flow of work until it ends.</summary>
    public static RuntimeScope Begin()
    {
        var scope = new RuntimeScope(CurrentOrNull);
        lock (gate)
        {
            alive++;
            if (alive > 1) several = true;
            sole = several ? null : scope;
        }
        flowing.Value = scope;
        return scope;
    }

    /// <summary>
    /// Makes this scope current for this flow until the answer is disposed (switching between instances); entering
    /// the scope already current changes nothing.
    /// </summary>
    public Entered Enter()
    {
        if (CurrentOrNull == this) return default;
        var before = flowing.Value;
        flowing.Value = this;
        return new Entered(before);
    }

    /// <summary>Puts back the scope that was current before <see cref="Enter"/>; a default one does nothing.</summary>
    public readonly struct Entered : IDisposable
    {
        readonly RuntimeScope? before;
        readonly bool active;
        internal Entered(RuntimeScope? before) { this.before = before; active = true; }
        public void Dispose() { if (active) flowing.Value = before; }
    }

    /// <summary>State that lets go of something outside the process (a file lock) when its scope ends.</summary>
    public void OnEnd(IScopeEnd end)
    {
        lock (ends) ends.Add(end);
    }

    /// <summary>Ends the scope: what asked to be told is told, newest first, and the scope before it is current again.</summary>
    public void Dispose()
    {
        if (ended) return;
        ended = true;
        IScopeEnd[] told;
        lock (ends) { told = ends.ToArray(); ends.Clear(); }
        for (int i = told.Length - 1; i >= 0; i--)
        {
            try { told[i].ScopeEnded(); }
            catch (Exception e) { Logger.Error($"{told[i].GetType().Name} at the end of its scope: {e.Message}"); }
        }
        lock (gate)
        {
            alive--;
            if (sole == this) sole = null;
        }
        if (flowing.Value == this) flowing.Value = outer is { ended: false } ? outer : null;
    }

    static InvalidOperationException NoScope() => new(
        "No runtime scope is current: the engine's state is read only inside a started engine (EngineRuntime.Start) " +
        "or a scope entered for it (RuntimeScope.Enter).");

    internal static int ReserveSlot() => Interlocked.Increment(ref slotCount) - 1;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal T? Read<T>(int index) where T : class
    {
        var s = slots;
        return (uint)index < (uint)s.Length ? Unsafe.As<T>(s[index]) : null;
    }

    internal void Write(int index, object? value)
    {
        lock (slotsGate)
        {
            if (index >= slots.Length)
            {
                var grown = new object?[Math.Max(index + 16, slots.Length * 2)];
                Array.Copy(slots, grown, slots.Length);
                slots = grown;
            }
            slots[index] = value;
        }
    }

    /// <summary>The slot's value, made by <paramref name="make"/> the first time; a race keeps the first one written.</summary>
    internal T GetOrMake<T>(int index, Func<T> make) where T : class
    {
        var made = make();
        lock (slotsGate)
        {
            if (Read<T>(index) is { } existing) return existing;
            Write(index, made);
        }
        return made;
    }
}

/// <summary>Told when its scope ends.</summary>
public interface IScopeEnd
{
    void ScopeEnded();
}
