using Engine.Framework;
using Game.Data.Records;

namespace Game.Shell;

/// <summary>Keeps the audio manager's volumes in the record "GameSettingData".</summary>
public sealed class RecordVolumeStore : IVolumeStore
{
    /// <summary>A volume of the audio manager's record, under the key the audio manager names.</summary>
    public static RecordKey<float> Volume(string key, float defaultValue) => new(AudioPlayManager.RecordName, key, defaultValue);

    public float Read(string key, float defaultValue) => Volume(key, defaultValue).Read();

    public void Write(string key, float value) => Volume(key, 0).Write(value);
}
