using Engine.Runtime;

namespace Engine.Framework;

/// <summary>
/// The application-wide event bus, keyed by enumeration values (two enums with equal numbers are different
/// keys). Listeners run in the order they were added, on the list as it was when the dispatch began; a
/// once-only listener is dropped before it runs; a failing listener is logged and the others still run.
/// </summary>
public static class GlobalEvent
{
    readonly struct Listener
    {
        public Listener(EventHandle handle, bool once) { Handle = handle; Once = once; }
        public EventHandle Handle { get; }
        public bool Once { get; }
    }

    static readonly Scoped<Dictionary<Enum, List<Listener>>> byKey = new(static () => new Dictionary<Enum, List<Listener>>());

    public static void AddEvent(Enum type, EventHandle handle, bool isUseOnce = false)
    {
        var listeners = byKey.Get();
        if (!listeners.TryGetValue(type, out var list)) listeners[type] = list = new List<Listener>();
        list.Add(new Listener(handle, isUseOnce));
    }

    /// <summary>Removes the most recently added registration of the handler under the key.</summary>
    public static void RemoveEvent(Enum type, EventHandle handle)
    {
        if (!byKey.Get().TryGetValue(type, out var list)) return;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (list[i].Handle != handle) continue;
            list.RemoveAt(i);
            return;
        }
    }

    /// <summary>Removes every listener of the key.</summary>
    public static void RemoveEvent(Enum type) => byKey.Get().Remove(type);

    public static void RemoveAllEvent() => byKey.Get().Clear();

    public static bool HasEvent(Enum type) => byKey.Get().TryGetValue(type, out var list) && list.Count > 0;

    public static void DispatchEvent(Enum type, params object[] args)
    {
        if (!byKey.Get().TryGetValue(type, out var list) || list.Count == 0) return;
        var snapshot = list.ToArray();
        list.RemoveAll(static l => l.Once);
        foreach (var l in snapshot)
        {
            try { l.Handle(args); }
            catch (Exception e) { Logger.Error($"GlobalEvent {type.GetType().Name}.{type} listener failed: {e}"); }
        }
    }
}
