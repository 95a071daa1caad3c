using Game.Config;
using Game.Core.Events;
using Game.Data.Records;

namespace Game.Data.Profile;

// The hub features' small counters and one-shot flags. The screens decide when to count and reset; these
// operations carry each counter's limit, wrap-around or clamp.
public sealed partial class UserData
{
    public int GetDayMaxTime(DayShopType type) => type switch
    {
        DayShopType.Gold => 5,
        DayShopType.Diamond => 3,
        DayShopType.Free => 1,
        _ => 0,
    };

    public int GetShopDayTimes(DayShopType type) => Counter(DayShopKey(type), GetDayMaxTime(type), 0, GetDayMaxTime(type));

    /// <summary>Stores the purchases left; -1 stands for the daily limit.</summary>
    public void SetShopDayTimes(DayShopType type, int time) =>
        RecordManager.SaveRecord(RecordName, DayShopKey(type), time == -1 ? GetDayMaxTime(type) : time);

    /// <summary>Counts purchases off, never below 0; true when none are left.</summary>
    public bool DelShopDayTimes(DayShopType type, int times)
    {
        int left = Math.Max(0, GetShopDayTimes(type) - times);
        RecordManager.SaveRecord(RecordName, DayShopKey(type), left);
        return left == 0;
    }

    public int GetShopBoxMaxTimes(BoxShopType type) => type switch
    {
        BoxShopType.Normal => 5,
        BoxShopType.Rare => 3,
        BoxShopType.Epic => 1,
        BoxShopType.Hero => 1,
        _ => 0,
    };

    /// <summary>Box purchases left; a stored count above the limit is cut to the limit and stored so.</summary>
    public int GetShopBoxTimes(BoxShopType type)
    {
        int max = GetShopBoxMaxTimes(type);
        int left = Counter(BoxShopKey(type), max, 0, int.MaxValue);
        if (left <= max) return left;
        RecordManager.SaveRecord(RecordName, BoxShopKey(type), max);
        return max;
    }

    public void SetShopBoxTimes(BoxShopType type, int time) =>
        RecordManager.SaveRecord(RecordName, BoxShopKey(type), time == -1 ? GetShopBoxMaxTimes(type) : time);

    public bool DeleShopBoxTimes(BoxShopType type, int times)
    {
        int left = Math.Max(0, GetShopBoxTimes(type) - times);
        RecordManager.SaveRecord(RecordName, BoxShopKey(type), left);
        return left == 0;
    }

    /// <summary>Index 0 to 6 of the next seven-day sign-in reward.</summary>
    public int GetCurSignOnDay() => Counter("SignOnRewardDaya", 0, 0, 6);

    public void AddSignOnDay()
    {
        int next = GetCurSignOnDay() + 1;
        RecordManager.SaveRecord(RecordName, "SignOnRewardDaya", next > 6 ? 0 : next);
    }

    public bool CheckCanGetReward() => RecordManager.GetBoolRecord(RecordName, "SignOnCanGet", true);

    public void SetCanGetReward(bool can) => RecordManager.SaveRecord(RecordName, "SignOnCanGet", can);

    public int CurRepayIndex() => Counter("RepayIndexN", 0, 0, int.MaxValue);

    public void SetRepayIndex(int curindex) => RecordManager.SaveRecord(RecordName, "RepayIndexN", curindex);

    /// <summary>Steps the ad-count reward; true (and back to 0) when the cycle of three is complete.</summary>
    public bool AddRePayIndex()
    {
        int index = CurRepayIndex();
        if (index >= 2)
        {
            SetRepayIndex(0);
            return true;
        }
        SetRepayIndex(index + 1);
        return false;
    }

    public int GetAdShowTimes() => Counter("AdShowTime", 0, 0, int.MaxValue);

    public void SetAdShowTimes(int times) => RecordManager.SaveRecord(RecordName, "AdShowTime", times);

    /// <summary>Counts a shown video for the rebate panel and for the three-step rebate window, then announces it.</summary>
    public void AddAdShowTimes()
    {
        SetAdShowTimes(GetAdShowTimes() + 1);
        SetRepayWindowAdShowTimes(GetRepayWindowAdShowTimes() + 1);
        GameNotifyCenter.Instance.PostAdShowNotification();
    }

    // The three-step rebate window keeps its own step and video count: the panel's values mean other things.

    /// <summary>The three-step rebate window's next step, 0 to 2.</summary>
    public int GetRepayWindowIndex() => Counter("RepayWindowIndex", 0, 0, 2);

    public void SetRepayWindowIndex(int index) => RecordManager.SaveRecord(RecordName, "RepayWindowIndex", index);

    /// <summary>Steps the three-step window; true (and back to 0) when its cycle is complete.</summary>
    public bool AddRepayWindowIndex()
    {
        int index = GetRepayWindowIndex();
        if (index >= 2)
        {
            SetRepayWindowIndex(0);
            return true;
        }
        SetRepayWindowIndex(index + 1);
        return false;
    }

    public int GetRepayWindowAdShowTimes() => Counter("RepayWindowAdShowTime", 0, 0, int.MaxValue);

    public void SetRepayWindowAdShowTimes(int times) => RecordManager.SaveRecord(RecordName, "RepayWindowAdShowTime", times);

    public int GetVedioRewardTimes() => Counter("VedioRewardTimes", 0, 0, int.MaxValue);

    public void AddVedioRewardTimes() => RecordManager.SaveRecord(RecordName, "VedioRewardTimes", GetVedioRewardTimes() + 1);

    /// <summary>Start of the idle-income period in seconds; -1 before the first start. Read as 64 bits.</summary>
    public long GetOnlineTimes() => RecordManager.GetLongRecord(RecordName, "N_BeginOnlineTime", -1);

    public void SaveOnlineTimes(long time) => RecordManager.SaveRecord(RecordName, "N_BeginOnlineTime", time);

    /// <summary>Cap of the idle-income period in seconds.</summary>
    public int GetMaxRewardTime() => Counter("MaxRewardTime", 10800, 0, int.MaxValue);

    public void AddMaxRewardTime() => RecordManager.SaveRecord(RecordName, "MaxRewardTime", GetMaxRewardTime() + 3600);

    public bool CanAddMaxReward() => RecordManager.GetBoolRecord(RecordName, "CanAddMaxReward", true);

    public void SetCanAddMaxReward(bool can) => RecordManager.SaveRecord(RecordName, "CanAddMaxReward", can);

    /// <summary>Furnace uses left.</summary>
    public int GetComposeTimes() => Counter("ComposeTimes", 3, 0, int.MaxValue);

    public void SetComposeTimes(int Compose) => RecordManager.SaveRecord(RecordName, "ComposeTimes", Compose);

    public int CurDiamondRewardPro() => RecordManager.GetIntRecord(RecordName, "FightBuffRewardDiamond", 0);

    public void SetDiamondRewardPro(int num) => RecordManager.SaveRecord(RecordName, "FightBuffRewardDiamond", num);

    /// <summary>Fights in a row that gave a fight box.</summary>
    public int GetRewardFightBoxTimes() => Counter("GetBoxTimes", 0, 0, int.MaxValue);

    public void SetRewardFightBoxTimes(int times) => RecordManager.SaveRecord(RecordName, "GetBoxTimes", times);

    /// <summary>Fights in a row that gave none.</summary>
    public int GetNoRewardFightBoxTimes() => Counter("NoGetBoxTimes", 0, 0, int.MaxValue);

    public void SetNoRewardFightBoxTimes(int times) => RecordManager.SaveRecord(RecordName, "NoGetBoxTimes", times);

    public bool CanGetLoseBox() => RecordManager.GetBoolRecord(RecordName, "CanGetLoseBox", true);

    public void SetLoseBox(bool b) => RecordManager.SaveRecord(RecordName, "CanGetLoseBox", b);

    public int OpenEpicTimes() => RecordManager.GetIntRecord(RecordName, "OpenEpicTimes", 0);

    public void ResetOpenEpicTimes() => RecordManager.SaveRecord(RecordName, "OpenEpicTimes", 0);

    /// <summary>The box rolls' epic counter: always 0, whatever is stored.</summary>
    public int GetOpenEpicTimes() => 0;

    public int OpenHeroTimes() => Counter("OpenHeroTimes", 0, 0, int.MaxValue);

    /// <summary>Whether the first hero box still owes its guaranteed hero.</summary>
    public bool GetMustQitianDaSheng() => RecordManager.GetBoolRecord(RecordName, "MustQiTian", true);

    public void SetMustQitianDaSheng() => RecordManager.SaveRecord(RecordName, "MustQiTian", false);

    public bool IsOpenSpBox() => RecordManager.GetBoolRecord(RecordName, "SpBox", false);

    public void SetOpenSpBox(bool isopen) => RecordManager.SaveRecord(RecordName, "SpBox", isopen);

    public bool GetMark() => RecordManager.GetBoolRecord(RecordName, "MarkApp", false);

    public void SetMark() => RecordManager.SaveRecord(RecordName, "MarkApp", true);

    public bool GetCanShowMark() => RecordManager.GetBoolRecord(RecordName, "CanMarkApp", true);

    public void SetCanShowMark(bool can) => RecordManager.SaveRecord(RecordName, "CanMarkApp", can);

    public bool GetHasDuiHuang() => RecordManager.GetBoolRecord(RecordName, "DuiHuang", false);

    public void SetHasDuiHuang() => RecordManager.SaveRecord(RecordName, "DuiHuang", true);

    /// <summary>The redeem codes already used, as a new list.</summary>
    public List<string> GetSaveHasRedeemLists() =>
        new(RecordManager.GetTRecord<string[]?>(RecordName, "RedeemedLists", null) ?? []);

    public void SaveRedeemLists(List<string> list) => RecordManager.SaveRecord(RecordName, "RedeemedLists", list.ToArray());

    /// <summary>The card widget's level-up-by-video offer stays hidden.</summary>
    public bool EnableAdLvUp() => false;

    /// <summary>A stored counter clamped into its range; a value outside it is reported to the store.</summary>
    static int Counter(string key, int defaultValue, int min, int max)
    {
        int value = RecordManager.GetIntRecord(RecordName, key, defaultValue);
        if (value >= min && value <= max) return value;
        RecordManager.ReportDropped(RecordName, key, value.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "is outside " + min.ToString(System.Globalization.CultureInfo.InvariantCulture) + " to " + max.ToString(System.Globalization.CultureInfo.InvariantCulture) + "; clamped");
        return Math.Clamp(value, min, max);
    }

    static string DayShopKey(DayShopType type) => "DayShopTimes_" + type;

    static string BoxShopKey(BoxShopType type) => "BoxShopTimes_" + type;
}
