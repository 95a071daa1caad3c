using System.Globalization;
using Game.Config;
using Game.Data.Records;

namespace Game.Data.Profile;

/// <summary>The hub features' small counters and one-shot flags of "UserData".</summary>
public static class CounterStore
{
    public static readonly RecordKey<int> SignOnDay = Int("SignOnRewardDaya", 0);
    public static readonly RecordKey<bool> SignOnCanGet = Bool("SignOnCanGet", true);
    public static readonly RecordKey<int> RepayIndex = Int("RepayIndexN", 0);
    public static readonly RecordKey<int> AdShowTimes = Int("AdShowTime", 0);
    public static readonly RecordKey<int> RepayWindowIndex = Int("RepayWindowIndex", 0);
    public static readonly RecordKey<int> RepayWindowAdShowTimes = Int("RepayWindowAdShowTime", 0);
    public static readonly RecordKey<int> VideoRewardTimes = Int("VedioRewardTimes", 0);
    /// <summary>Start of the idle-income period in seconds; -1 before the first start.</summary>
    public static readonly RecordKey<long> BeginOnlineTime = new(UserData.RecordName, "N_BeginOnlineTime", -1);
    public static readonly RecordKey<int> MaxRewardTime = Int("MaxRewardTime", 10800);
    public static readonly RecordKey<bool> CanAddMaxReward = Bool("CanAddMaxReward", true);
    public static readonly RecordKey<int> ComposeTimes = Int("ComposeTimes", 3);
    public static readonly RecordKey<int> FightBuffRewardDiamond = Int("FightBuffRewardDiamond", 0);
    public static readonly RecordKey<int> FightBoxTimes = Int("GetBoxTimes", 0);
    public static readonly RecordKey<int> NoFightBoxTimes = Int("NoGetBoxTimes", 0);
    public static readonly RecordKey<bool> CanGetLoseBox = Bool("CanGetLoseBox", true);
    public static readonly RecordKey<int> OpenEpicTimes = Int("OpenEpicTimes", 0);
    public static readonly RecordKey<int> OpenHeroTimes = Int("OpenHeroTimes", 0);
    public static readonly RecordKey<bool> MustQiTian = Bool("MustQiTian", true);
    public static readonly RecordKey<bool> SpBox = Bool("SpBox", false);
    public static readonly RecordKey<bool> MarkApp = Bool("MarkApp", false);
    public static readonly RecordKey<bool> CanMarkApp = Bool("CanMarkApp", true);
    public static readonly RecordKey<bool> DuiHuang = Bool("DuiHuang", false);
    public static readonly RecordKey<string[]?> RedeemedLists = new(UserData.RecordName, "RedeemedLists", null);

    static readonly RecordKey<int> dayShopTimes = Int("DayShopTimes_", 0);
    static readonly RecordKey<int> boxShopTimes = Int("BoxShopTimes_", 0);

    public static RecordKey<int> DayShopTimes(DayShopType type, int limit) => dayShopTimes.For(type.ToString()).OrElse(limit);

    public static RecordKey<int> BoxShopTimes(BoxShopType type, int limit) => boxShopTimes.For(type.ToString()).OrElse(limit);

    /// <summary>A stored counter clamped into its range; a value outside it is reported to the store.</summary>
    public static int Clamped(RecordKey<int> key, int min, int max)
    {
        int value = key.Read();
        if (value >= min && value <= max) return value;
        key.ReportDropped(value.ToString(CultureInfo.InvariantCulture),
            "is outside " + min.ToString(CultureInfo.InvariantCulture) + " to " + max.ToString(CultureInfo.InvariantCulture) + "; clamped");
        return Math.Clamp(value, min, max);
    }

    static RecordKey<int> Int(string key, int defaultValue) => new(UserData.RecordName, key, defaultValue);

    static RecordKey<bool> Bool(string key, bool defaultValue) => new(UserData.RecordName, key, defaultValue);
}
