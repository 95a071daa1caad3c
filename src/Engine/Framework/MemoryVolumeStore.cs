namespace Engine.Framework;

/// <summary>Volumes kept for the run only: the store until the game installs its own.</summary>
public sealed class MemoryVolumeStore : IVolumeStore
{
    readonly Dictionary<string, float> values = new();

    public float Read(string key, float defaultValue) => values.TryGetValue(key, out var v) ? v : defaultValue;

    public void Write(string key, float value) => values[key] = value;
}
