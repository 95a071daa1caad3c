namespace Engine.Framework;

/// <summary>Where the audio manager keeps its volumes between runs; the game plugs in its record store.</summary>
public interface IVolumeStore
{
    /// <summary>The stored value, or <paramref name="defaultValue"/> when there is none.</summary>
    float Read(string key, float defaultValue);

    void Write(string key, float value);
}
