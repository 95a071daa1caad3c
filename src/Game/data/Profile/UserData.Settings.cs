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

    public int GetQualitySetting() => SettingStore.Quality.Read();
    public void SetQualitySetting(int quality) => SettingStore.SetQualitySetting(quality);
    public bool GetMusicOpen() => SettingStore.Music.Read();
    public void SetMusicOpen(bool open) => SettingStore.Music.Write(open);
    public bool GetMusicEffectOpen() => SettingStore.SoundEffects.Read();
    public void SetMusiEffectcOpen(bool open) => SettingStore.SoundEffects.Write(open);
    public bool GetVibrateOpen() => SettingStore.Vibrate.Read();
    public void SetVibrateOpen(bool open) => SettingStore.Vibrate.Write(open);
    public string GetPlayerName() => SettingStore.PlayerName.Read();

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
        long stamp = SettingStore.RegStamp.Read();
        if (stamp == 0)
        {
            stamp = CountDownTimerManager.Instance.GetTrueTimeStamp(true);
            SettingStore.RegStamp.Write(stamp);
        }
        return stamp.ToString(CultureInfo.InvariantCulture);
    }

    public string LogTime() => CountDownTimerManager.Instance.GetTrueTimeStamp(true).ToString(CultureInfo.InvariantCulture);
    public bool GetReyunLoginLog(int day) => SettingStore.LogIn(day).Read();
    public void SetReyunLoginLog(int day) => SettingStore.LogIn(day).Write(true);
}
