using Engine.Framework;
using Game.Data.Records;

namespace Game.Shell;

/// <summary>Keeps the audio manager's volumes in the record "GameSettingData".</summary>
public sealed class RecordVolumeStore : IVolumeStore
{
    public float Read(string key, float defaultValue) => RecordManager.GetFloatRecord(AudioPlayManager.RecordName, key, defaultValue);

    public void Write(string key, float value) => RecordManager.SaveRecord(AudioPlayManager.RecordName, key, value);
}
