using Engine.Runtime;

namespace Game.Core.UI.InputEvents;

/// <summary>
/// Listeners of one event class by key (several on one key are called in the order they were added), a
/// catch-all for every event of the class, and the base's hook. A failing listener is logged and the dispatch
/// goes on with the next step; within one key the listeners after it are skipped.
/// </summary>
public sealed class InputDispatcher<T> : IInputDispatcher where T : IInputEventBase
{
    public readonly Dictionary<string, InputEventHandle<T>?> m_Listeners = new();
    public InputEventHandle<T>? OnEventDispatch;
    public readonly Dictionary<InputEventHandle<IInputEventBase>, InputEventHandle<T>> m_ListenerHash = new();

    // the event being dispatched
    InputEventHandle<T>? m_handle;
    string? m_eventKey;

    public override void AddListener(string eventKey, InputEventHandle<IInputEventBase> callBack)
    {
        InputEventHandle<T> wrapper = e => callBack(e);
        m_ListenerHash.Add(callBack, wrapper); // the same handler twice fails here
        AddListener(eventKey, wrapper);
    }

    public override void RemoveListener(string eventKey, InputEventHandle<IInputEventBase> callBack)
    {
        if (!m_ListenerHash.Remove(callBack, out var wrapper))
            throw new InvalidOperationException("RemoveListener Exception: dont find Listener Hash ! eventKey: ->" + eventKey + "<-");
        RemoveListener(eventKey, wrapper);
    }

    public void AddListener(string eventKey, InputEventHandle<T> callBack) =>
        m_Listeners[eventKey] = m_Listeners.TryGetValue(eventKey, out var existing) && existing != null
            ? existing + callBack
            : callBack;

    /// <summary>Takes the handler's last registration off the key; the key itself stays.</summary>
    public void RemoveListener(string eventKey, InputEventHandle<T> callBack)
    {
        if (m_Listeners.TryGetValue(eventKey, out var existing)) m_Listeners[eventKey] = existing - callBack;
    }

    /// <summary>An event of another class fails with a cast error.</summary>
    public override void Dispatch(IInputEventBase inputEvent) => Dispatch((T)inputEvent);

    public void Dispatch(T inputEvent)
    {
        m_eventKey = inputEvent.EventKey;
        if (m_Listeners.TryGetValue(m_eventKey, out var handle)) DispatchSingleEvent(inputEvent, handle);
        DispatchSingleEvent(inputEvent, OnEventDispatch);
        AllEventDispatch(m_eventKey, inputEvent);
    }

    public void DispatchSingleEvent(T inputEvent, InputEventHandle<T>? callBack)
    {
        m_handle = callBack;
        if (m_handle == null) return;
        try { m_handle(inputEvent); }
        catch (Exception e) { Logger.Error(e.ToString()); }
    }
}
