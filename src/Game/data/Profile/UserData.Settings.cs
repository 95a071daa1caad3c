using System.Globalization;
using Engine.Runtime;
using Game.Config.Tables;
using Game.Data.CountDowns;
using Game.Data.Records;
using Game.Core.Startup;

namespace Game.Data.Profile;

// Settings, the player's name, the registration and log time stamps and the once-per-day login flags.
public sealed partial class UserData
{
    public const string DefaultPlayerName = "蓝先生";

    public int GetQualitySetting() => RecordManager.GetIntRecord(RecordName, "UserQuality", 0);

    /// <summary>Applies the graphics quality to the engine first, then stores it.</summary>
    public void SetQualitySetting(int quality)
    {
        Application.QualityLevel = quality;
        RecordManager.SaveRecord(RecordName, "UserQuality", quality);
    }

    public bool GetMusicOpen() => RecordManager.GetBoolRecord(SettingRecordName, "MusicOpen", true);

    public void SetMusicOpen(bool open) => RecordManager.SaveRecord(SettingRecordName, "MusicOpen", open);

    public bool GetMusicEffectOpen() => RecordManager.GetBoolRecord(SettingRecordName, "MusicOpenEffect", true);

    public void SetMusiEffectcOpen(bool open) => RecordManager.SaveRecord(SettingRecordName, "MusicOpenEffect", open);

    public bool GetVibrateOpen() => RecordManager.GetBoolRecord(SettingRecordName, "VibrateOpen", true);

    public void SetVibrateOpen(bool open) => RecordManager.SaveRecord(SettingRecordName, "VibrateOpen", open);

    public string GetPlayerName() => RecordManager.GetStringRecord(RecordName, "PlayerName", DefaultPlayerName);

    /// <summary>A name from a random row of the name table, Chinese in the Chinese build.</summary>
    public string GetRandomName()
    {
        var table = DataConfigPlayerName.Instance;
        int row = GameRandom.Range(0, ConfigCells.Rows(table));
        var column = AppRegion.IsChinaApp ? ConfigPlayerNameType.Name1 : ConfigPlayerNameType.Enname;
        return ConfigCells.At(table, row, column) ?? DefaultPlayerName;
    }

    /// <summary>The registration stamp in seconds, taken and stored on the first call.</summary>
    public string RegTime()
    {
        long stamp = RecordManager.GetLongRecord(RecordName, "RegTime", 0);
        if (stamp == 0)
        {
            stamp = CountDownTimerManager.Instance.GetTrueTimeStamp(true);
            RecordManager.SaveRecord(RecordName, "RegTime", stamp);
        }
        return stamp.ToString(CultureInfo.InvariantCulture);
    }

    public string LogTime() => CountDownTimerManager.Instance.GetTrueTimeStamp(true).ToString(CultureInfo.InvariantCulture);

    public bool GetReyunLoginLog(int day) => RecordManager.GetBoolRecord(RecordName, LoginKey(day), false);

    public void SetReyunLoginLog(int day) => RecordManager.SaveRecord(RecordName, LoginKey(day), true);

    static string LoginKey(int day) => "LogIn" + day.ToString(CultureInfo.InvariantCulture);
}
