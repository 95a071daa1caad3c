using System.Globalization;
using Game.Config;
using Game.Core.Events;
using Game.Data.Records;

namespace Game.Data.Profile;

/// <summary>
/// The hub features' small counters and one-shot flags of "UserData". The screens decide when to count and reset;
/// these operations carry each counter's limit, wrap-around or clamp.
/// </summary>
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
    public static readonly RecordKey<bool> CanAddMaxRewardKey = Bool("CanAddMaxReward", true);
    public static readonly RecordKey<int> ComposeTimes = Int("ComposeTimes", 3);
    public static readonly RecordKey<int> FightBuffRewardDiamond = Int("FightBuffRewardDiamond", 0);
    public static readonly RecordKey<int> FightBoxTimes = Int("GetBoxTimes", 0);
    public static readonly RecordKey<int> NoFightBoxTimes = Int("NoGetBoxTimes", 0);
    public static readonly RecordKey<bool> CanGetLoseBoxKey = Bool("CanGetLoseBox", true);
    public static readonly RecordKey<int> OpenEpicTimesKey = Int("OpenEpicTimes", 0);
    public static readonly RecordKey<int> OpenHeroTimesKey = Int("OpenHeroTimes", 0);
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

    public static int GetDayMaxTime(DayShopType type) => type switch
    {
        DayShopType.Gold => 5,
        DayShopType.Diamond => 3,
        DayShopType.Free => 1,
        _ => 0,
    };

    public static int GetShopDayTimes(DayShopType type) => Clamped(DayShopKey(type), 0, GetDayMaxTime(type));

    /// <summary>Stores the purchases left; -1 stands for the daily limit.</summary>
    public static void SetShopDayTimes(DayShopType type, int time) =>
        DayShopKey(type).Write(time == -1 ? GetDayMaxTime(type) : time);

    /// <summary>Counts purchases off, never below 0; true when none are left.</summary>
    public static bool DelShopDayTimes(DayShopType type, int times)
    {
        int left = Math.Max(0, GetShopDayTimes(type) - times);
        DayShopKey(type).Write(left);
        return left == 0;
    }

    public static int GetShopBoxMaxTimes(BoxShopType type) => type switch
    {
        BoxShopType.Normal => 5,
        BoxShopType.Rare => 3,
        BoxShopType.Epic => 1,
        BoxShopType.Hero => 1,
        _ => 0,
    };

    /// <summary>Box purchases left; a stored count above the limit is cut to the limit and stored so.</summary>
    public static int GetShopBoxTimes(BoxShopType type)
    {
        int max = GetShopBoxMaxTimes(type);
        int left = Clamped(BoxShopKey(type), 0, int.MaxValue);
        if (left <= max) return left;
        BoxShopKey(type).Write(max);
        return max;
    }

    public static void SetShopBoxTimes(BoxShopType type, int time) =>
        BoxShopKey(type).Write(time == -1 ? GetShopBoxMaxTimes(type) : time);

    public static bool DeleShopBoxTimes(BoxShopType type, int times)
    {
        int left = Math.Max(0, GetShopBoxTimes(type) - times);
        BoxShopKey(type).Write(left);
        return left == 0;
    }

    /// <summary>Index 0 to 6 of the next seven-day sign-in reward.</summary>
    public static int GetCurSignOnDay() => Clamped(SignOnDay, 0, 6);

    public static void AddSignOnDay()
    {
        int next = GetCurSignOnDay() + 1;
        SignOnDay.Write(next > 6 ? 0 : next);
    }

    public static bool CheckCanGetReward() => SignOnCanGet.Read();

    public static void SetCanGetReward(bool can) => SignOnCanGet.Write(can);

    public static int CurRepayIndex() => Clamped(RepayIndex, 0, int.MaxValue);

    public static void SetRepayIndex(int curindex) => RepayIndex.Write(curindex);

    /// <summary>Steps the ad-count reward; true (and back to 0) when the cycle of three is complete.</summary>
    public static bool AddRePayIndex() => StepOfThree(RepayIndex, CurRepayIndex());

    public static int GetAdShowTimes() => Clamped(AdShowTimes, 0, int.MaxValue);

    public static void SetAdShowTimes(int times) => AdShowTimes.Write(times);

    /// <summary>Counts a shown video for the rebate panel and for the three-step rebate window, then announces it.</summary>
    public static void AddAdShowTimes()
    {
        SetAdShowTimes(GetAdShowTimes() + 1);
        SetRepayWindowAdShowTimes(GetRepayWindowAdShowTimes() + 1);
        GameNotifyCenter.Instance.PostAdShowNotification();
    }

    // The three-step rebate window keeps its own step and video count: the panel's values mean other things.

    /// <summary>The three-step rebate window's next step, 0 to 2.</summary>
    public static int GetRepayWindowIndex() => Clamped(RepayWindowIndex, 0, 2);

    public static void SetRepayWindowIndex(int index) => RepayWindowIndex.Write(index);

    /// <summary>Steps the three-step window; true (and back to 0) when its cycle is complete.</summary>
    public static bool AddRepayWindowIndex() => StepOfThree(RepayWindowIndex, GetRepayWindowIndex());

    static bool StepOfThree(RecordKey<int> step, int current)
    {
        bool complete = current >= 2;
        step.Write(complete ? 0 : current + 1);
        return complete;
    }

    public static int GetRepayWindowAdShowTimes() => Clamped(RepayWindowAdShowTimes, 0, int.MaxValue);

    public static void SetRepayWindowAdShowTimes(int times) => RepayWindowAdShowTimes.Write(times);

    public static int GetVedioRewardTimes() => Clamped(VideoRewardTimes, 0, int.MaxValue);

    public static void AddVedioRewardTimes() => VideoRewardTimes.Write(GetVedioRewardTimes() + 1);

    /// <summary>Start of the idle-income period in seconds; -1 before the first start. Read as 64 bits.</summary>
    public static long GetOnlineTimes() => BeginOnlineTime.Read();

    public static void SaveOnlineTimes(long time) => BeginOnlineTime.Write(time);

    /// <summary>Cap of the idle-income period in seconds.</summary>
    public static int GetMaxRewardTime() => Clamped(MaxRewardTime, 0, int.MaxValue);

    public static void AddMaxRewardTime() => MaxRewardTime.Write(GetMaxRewardTime() + 3600);

    public static bool CanAddMaxReward() => CanAddMaxRewardKey.Read();

    public static void SetCanAddMaxReward(bool can) => CanAddMaxRewardKey.Write(can);

    /// <summary>Furnace uses left.</summary>
    public static int GetComposeTimes() => Clamped(ComposeTimes, 0, int.MaxValue);

    public static void SetComposeTimes(int Compose) => ComposeTimes.Write(Compose);

    public static int CurDiamondRewardPro() => FightBuffRewardDiamond.Read();

    public static void SetDiamondRewardPro(int num) => FightBuffRewardDiamond.Write(num);

    /// <summary>Fights in a row that gave a fight box.</summary>
    public static int GetRewardFightBoxTimes() => Clamped(FightBoxTimes, 0, int.MaxValue);

    public static void SetRewardFightBoxTimes(int times) => FightBoxTimes.Write(times);

    /// <summary>Fights in a row that gave none.</summary>
    public static int GetNoRewardFightBoxTimes() => Clamped(NoFightBoxTimes, 0, int.MaxValue);

    public static void SetNoRewardFightBoxTimes(int times) => NoFightBoxTimes.Write(times);

    public static bool CanGetLoseBox() => CanGetLoseBoxKey.Read();

    public static void SetLoseBox(bool b) => CanGetLoseBoxKey.Write(b);

    public static int OpenEpicTimes() => OpenEpicTimesKey.Read();

    public static void ResetOpenEpicTimes() => OpenEpicTimesKey.Write(0);

    /// <summary>The box rolls' epic counter: always 0, whatever is stored.</summary>
    public static int GetOpenEpicTimes() => 0;

    public static int OpenHeroTimes() => Clamped(OpenHeroTimesKey, 0, int.MaxValue);

    /// <summary>Whether the first hero box still owes its guaranteed hero.</summary>
    public static bool GetMustQitianDaSheng() => MustQiTian.Read();

    public static void SetMustQitianDaSheng() => MustQiTian.Write(false);

    public static bool IsOpenSpBox() => SpBox.Read();

    public static void SetOpenSpBox(bool isopen) => SpBox.Write(isopen);

    public static bool GetMark() => MarkApp.Read();

    public static void SetMark() => MarkApp.Write(true);

    public static bool GetCanShowMark() => CanMarkApp.Read();

    public static void SetCanShowMark(bool can) => CanMarkApp.Write(can);

    public static bool GetHasDuiHuang() => DuiHuang.Read();

    public static void SetHasDuiHuang() => DuiHuang.Write(true);

    /// <summary>The redeem codes already used, as a new list.</summary>
    public static List<string> GetSaveHasRedeemLists() =>
        new(RedeemedLists.ReadObject() ?? []);

    public static void SaveRedeemLists(List<string> list) => RedeemedLists.WriteObject(list.ToArray());

    /// <summary>The card widget's level-up-by-video offer stays hidden.</summary>
    public static bool EnableAdLvUp() => false;

    static RecordKey<int> DayShopKey(DayShopType type) => DayShopTimes(type, GetDayMaxTime(type));

    static RecordKey<int> BoxShopKey(BoxShopType type) => BoxShopTimes(type, GetShopBoxMaxTimes(type));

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
