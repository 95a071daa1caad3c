using Engine.Runtime;
using Game.Services.Bridges;

namespace Game.Tests.Services;

/// <summary>What the analytics layer hands to the platform bridge, in order, in every scope it is attached to.</summary>
public sealed class EventCapture : IDisposable
{
    readonly Action<string, OrderedDictionary<string, string>> send;

    /// <summary>A capture attached to the current scope.</summary>
    public EventCapture() : this(attach: true) { }

    EventCapture(bool attach)
    {
        send = (name, map) => Events.Add((name, map.ToList()));
        if (attach) Attach();
    }

    /// <summary>A capture attached by each scope that calls <see cref="Attach"/>, such as each start of a game.</summary>
    public static EventCapture Detached() => new(attach: false);

    /// <summary>Takes the bridge's sender of the current scope; it goes with the scope.</summary>
    public void Attach() => IosBridge.Sender = send;

    public List<(string Name, List<KeyValuePair<string, string>> Fields)> Events { get; } = new();

    /// <summary>The one event sent since the capture was cleared.</summary>
    public (string Name, List<KeyValuePair<string, string>> Fields) Single() => Assert.Single(Events);

    public string? Value(int index, string key) => Events[index].Fields.Find(p => p.Key == key).Value;

    /// <summary>Stops capturing in the current scope, where it still does; an ended scope took the sender with it.</summary>
    public void Dispose()
    {
        if (RuntimeScope.CurrentOrNull != null && IosBridge.Sender == send) IosBridge.Sender = null;
    }
}
