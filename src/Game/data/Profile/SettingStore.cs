using System.Globalization;
using Engine.Runtime;
using Game.Data.Records;

namespace Game.Data.Profile;

/// <summary>Settings, the player's name, the registration and idle time stamps and the once-per-day login flags.</summary>
public static class SettingStore
{
    public static readonly RecordKey<int> Quality = new(UserData.RecordName, "UserQuality", 0);
    public static readonly RecordKey<bool> Music = new(UserData.SettingRecordName, "MusicOpen", true);
    public static readonly RecordKey<bool> SoundEffects = new(UserData.SettingRecordName, "MusicOpenEffect", true);
    public static readonly RecordKey<bool> Vibrate = new(UserData.SettingRecordName, "VibrateOpen", true);
    public static readonly RecordKey<string> PlayerName = new(UserData.RecordName, "PlayerName", UserData.DefaultPlayerName);
    public static readonly RecordKey<long> RegStamp = new(UserData.RecordName, "RegTime", 0);
    public static readonly RecordKey<long> LevelTime = new(UserData.RecordName, "LevelTime", 0);
    /// <summary>Written by the hub on the first run.</summary>
    public static readonly RecordKey<bool> InitGame = new(UserData.RecordName, "InitGame", false);

    static readonly RecordKey<bool> logIns = new(UserData.RecordName, "LogIn", false);

    public static RecordKey<bool> LogIn(int day) => logIns.For(day.ToString(CultureInfo.InvariantCulture));

    /// <summary>Applies the graphics quality to the engine first, then stores it.</summary>
    public static void SetQualitySetting(int quality)
    {
        Application.QualityLevel = quality;
        Quality.Write(quality);
    }
}
