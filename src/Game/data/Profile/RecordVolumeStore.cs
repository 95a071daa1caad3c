using Engine.Framework;
using Game.Data.Records;

namespace Game.Data.Profile;

/// <summary>The audio manager's volumes kept in the record "GameSettingData", so they survive a restart.</summary>
public sealed class RecordVolumeStore : IVolumeStore
{
    public float Read(string key, float defaultValue) => RecordManager.GetFloatRecord(AudioPlayManager.RecordName, key, defaultValue);

    public void Write(string key, float value) => RecordManager.SaveRecord(AudioPlayManager.RecordName, key, value);
}
