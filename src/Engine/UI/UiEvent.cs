namespace Engine.UI;

/// <summary>A list of listeners called in the order they were added; a failing listener is logged, the rest still run.</summary>
public sealed class UiEvent
{
    readonly List<Action> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);
    public void RemoveListener(Action listener) => listeners.Remove(listener);
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        if (listeners.Count == 0) return;
        // listeners may add or remove listeners: call the list as it was
        foreach (var l in listeners.ToArray())
        {
            try { l(); }
            catch (Exception e) { Engine.Runtime.Logger.Error($"UI event listener: {e}"); }
        }
    }
}
