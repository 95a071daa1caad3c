namespace Engine.Runtime;

/// <summary>
/// Base of everything that can be destroyed. Destroy is deferred to the end of the frame:
/// <see cref="Exists"/> stays true until then, <see cref="IsAlive"/> turns false at once.
/// </summary>
public abstract class EngineObject
{
    public string Name { get; set; } = "";

    /// <summary>False once the end-of-frame destroy has run.</summary>
    public bool Exists { get; private set; } = true;

    /// <summary>False as soon as Destroy was asked for.</summary>
    public bool IsAlive => Exists && !DestroyPending;

    internal bool DestroyPending { get; set; }

    internal void MarkDestroyed() { Exists = false; DestroyPending = true; }

    /// <summary>Deferred destroy of an object or component; null and already-destroyed are ignored.</summary>
    public static void Destroy(EngineObject? obj)
    {
        if (obj == null || obj.DestroyPending || !obj.Exists) return;
        obj.MarkPending();
        EngineRuntime.Current?.QueueDestroy(obj);
        if (EngineRuntime.Current == null) obj.DestroyNow();
    }

    /// <summary>Destroy now, without waiting for the end of the frame.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj == null || !obj.Exists) return;
        obj.DestroyPending = true;
        obj.DestroyNow();
    }

    internal abstract void DestroyNow();

    /// <summary>Marks this object (and what dies with it) as going away at the end of the frame.</summary>
    internal virtual void MarkPending() => DestroyPending = true;

    /// <summary>True for a reference that still exists (the engine's notion of "not null").</summary>
    public static bool IsValid(EngineObject? obj) => obj != null && obj.Exists;

    public override string ToString() => $"{GetType().Name}({Name})";
}
