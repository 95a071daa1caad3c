using Game.Services.Bridges;

namespace Game.Tests.Services;

/// <summary>What the analytics layer hands to the platform bridge, in order, while the capture is attached.</summary>
public sealed class EventCapture : IDisposable
{
    public EventCapture() => IosBridge.Sender = (name, map) => Events.Add((name, map.ToList()));

    public List<(string Name, List<KeyValuePair<string, string>> Fields)> Events { get; } = new();

    /// <summary>The one event sent since the capture was cleared.</summary>
    public (string Name, List<KeyValuePair<string, string>> Fields) Single() => Assert.Single(Events);

    public string? Value(int index, string key) => Events[index].Fields.Find(p => p.Key == key).Value;

    public void Dispose() => IosBridge.Sender = null;
}
