using Engine.Runtime;

namespace Game.Core.Events;

/// <summary>
/// The handlers of one event in subscription order. Every change builds a new array, so a post
/// keeps walking the array it started with while handlers subscribe or unsubscribe.
/// </summary>
internal sealed class ListenerList<T> where T : Delegate
{
    readonly string eventName;
    T[] handlers = Array.Empty<T>();

    public ListenerList(string eventName) => this.eventName = eventName;

    public T[] Snapshot => handlers;

    public void Add(T? handler)
    {
        if (handler == null) return;
        var next = new T[handlers.Length + 1];
        handlers.CopyTo(next, 0);
        next[^1] = handler;
        handlers = next;
    }

    /// <summary>Removes the last occurrence of the same target and method; unknown handlers change nothing.</summary>
    public void Remove(T? handler)
    {
        if (handler == null) return;
        int at = Array.LastIndexOf(handlers, handler);
        if (at < 0) return;
        var next = new T[handlers.Length - 1];
        Array.Copy(handlers, 0, next, 0, at);
        Array.Copy(handlers, at + 1, next, at, handlers.Length - at - 1);
        handlers = next;
    }

    /// <summary>
    /// Calls each handler subscribed now through <paramref name="call"/>; one that throws is logged and the post
    /// goes on with the next, so one listener's fault never cuts a flow in half.
    /// </summary>
    public void Post<TArgs>(TArgs args, Action<T, TArgs> call)
    {
        foreach (var h in handlers)
            try { call(h, args); }
            catch (Exception e)
            {
                Logger.Error($"{eventName} listener {h.Method.DeclaringType?.Name}.{h.Method.Name} failed: {e}");
            }
    }
}
