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

    public int GetShopDayTimes(DayShopType type) => CounterStore.Clamped(DayShopKey(type), 0, GetDayMaxTime(type));

    /// <summary>Stores the purchases left; -1 stands for the daily limit.</summary>
    public void SetShopDayTimes(DayShopType type, int time) =>
        DayShopKey(type).Write(time == -1 ? GetDayMaxTime(type) : time);

    /// <summary>Counts purchases off, never below 0; true when none are left.</summary>
    public bool DelShopDayTimes(DayShopType type, int times)
    {
        int left = Math.Max(0, GetShopDayTimes(type) - times);
        DayShopKey(type).Write(left);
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
        int left = CounterStore.Clamped(BoxShopKey(type), 0, int.MaxValue);
        if (left <= max) return left;
        BoxShopKey(type).Write(max);
        return max;
    }

    public void SetShopBoxTimes(BoxShopType type, int time) =>
        BoxShopKey(type).Write(time == -1 ? GetShopBoxMaxTimes(type) : time);

    public bool DeleShopBoxTimes(BoxShopType type, int times)
    {
        int left = Math.Max(0, GetShopBoxTimes(type) - times);
        BoxShopKey(type).Write(left);
        return left == 0;
    }

    /// <summary>Index 0 to 6 of the next seven-day sign-in reward.</summary>
    public int GetCurSignOnDay() => CounterStore.Clamped(CounterStore.SignOnDay, 0, 6);

    public void AddSignOnDay()
    {
        int next = GetCurSignOnDay() + 1;
        CounterStore.SignOnDay.Write(next > 6 ? 0 : next);
    }

    public bool CheckCanGetReward() => CounterStore.SignOnCanGet.Read();

    public void SetCanGetReward(bool can) => CounterStore.SignOnCanGet.Write(can);

    public int CurRepayIndex() => CounterStore.Clamped(CounterStore.RepayIndex, 0, int.MaxValue);

    public void SetRepayIndex(int curindex) => CounterStore.RepayIndex.Write(curindex);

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

    public int GetAdShowTimes() => CounterStore.Clamped(CounterStore.AdShowTimes, 0, int.MaxValue);

    public void SetAdShowTimes(int times) => CounterStore.AdShowTimes.Write(times);

    /// <summary>Counts a shown video for the rebate panel and for the three-step rebate window, then announces it.</summary>
    public void AddAdShowTimes()
    {
        SetAdShowTimes(GetAdShowTimes() + 1);
        SetRepayWindowAdShowTimes(GetRepayWindowAdShowTimes() + 1);
        GameNotifyCenter.Instance.PostAdShowNotification();
    }

    // The three-step rebate window keeps its own step and video count: the panel's values mean other things.

    /// <summary>The three-step rebate window's next step, 0 to 2.</summary>
    public int GetRepayWindowIndex() => CounterStore.Clamped(CounterStore.RepayWindowIndex, 0, 2);

    public void SetRepayWindowIndex(int index) => CounterStore.RepayWindowIndex.Write(index);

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

    public int GetRepayWindowAdShowTimes() => CounterStore.Clamped(CounterStore.RepayWindowAdShowTimes, 0, int.MaxValue);

    public void SetRepayWindowAdShowTimes(int times) => CounterStore.RepayWindowAdShowTimes.Write(times);

    public int GetVedioRewardTimes() => CounterStore.Clamped(CounterStore.VideoRewardTimes, 0, int.MaxValue);

    public void AddVedioRewardTimes() => CounterStore.VideoRewardTimes.Write(GetVedioRewardTimes() + 1);

    /// <summary>Start of the idle-income period in seconds; -1 before the first start. Read as 64 bits.</summary>
    public long GetOnlineTimes() => CounterStore.BeginOnlineTime.Read();

    public void SaveOnlineTimes(long time) => CounterStore.BeginOnlineTime.Write(time);

    /// <summary>Cap of the idle-income period in seconds.</summary>
    public int GetMaxRewardTime() => CounterStore.Clamped(CounterStore.MaxRewardTime, 0, int.MaxValue);

    public void AddMaxRewardTime() => CounterStore.MaxRewardTime.Write(GetMaxRewardTime() + 3600);

    public bool CanAddMaxReward() => CounterStore.CanAddMaxReward.Read();

    public void SetCanAddMaxReward(bool can) => CounterStore.CanAddMaxReward.Write(can);

    /// <summary>Furnace uses left.</summary>
    public int GetComposeTimes() => CounterStore.Clamped(CounterStore.ComposeTimes, 0, int.MaxValue);

    public void SetComposeTimes(int Compose) => CounterStore.ComposeTimes.Write(Compose);

    public int CurDiamondRewardPro() => CounterStore.FightBuffRewardDiamond.Read();

    public void SetDiamondRewardPro(int num) => CounterStore.FightBuffRewardDiamond.Write(num);

    /// <summary>Fights in a row that gave a fight box.</summary>
    public int GetRewardFightBoxTimes() => CounterStore.Clamped(CounterStore.FightBoxTimes, 0, int.MaxValue);

    public void SetRewardFightBoxTimes(int times) => CounterStore.FightBoxTimes.Write(times);

    /// <summary>Fights in a row that gave none.</summary>
    public int GetNoRewardFightBoxTimes() => CounterStore.Clamped(CounterStore.NoFightBoxTimes, 0, int.MaxValue);

    public void SetNoRewardFightBoxTimes(int times) => CounterStore.NoFightBoxTimes.Write(times);

    public bool CanGetLoseBox() => CounterStore.CanGetLoseBox.Read();

    public void SetLoseBox(bool b) => CounterStore.CanGetLoseBox.Write(b);

    public int OpenEpicTimes() => CounterStore.OpenEpicTimes.Read();

    public void ResetOpenEpicTimes() => CounterStore.OpenEpicTimes.Write(0);

    /// <summary>The box rolls' epic counter: always 0, whatever is stored.</summary>
    public int GetOpenEpicTimes() => 0;

    public int OpenHeroTimes() => CounterStore.Clamped(CounterStore.OpenHeroTimes, 0, int.MaxValue);

    /// <summary>Whether the first hero box still owes its guaranteed hero.</summary>
    public bool GetMustQitianDaSheng() => CounterStore.MustQiTian.Read();

    public void SetMustQitianDaSheng() => CounterStore.MustQiTian.Write(false);

    public bool IsOpenSpBox() => CounterStore.SpBox.Read();

    public void SetOpenSpBox(bool isopen) => CounterStore.SpBox.Write(isopen);

    public bool GetMark() => CounterStore.MarkApp.Read();

    public void SetMark() => CounterStore.MarkApp.Write(true);

    public bool GetCanShowMark() => CounterStore.CanMarkApp.Read();

    public void SetCanShowMark(bool can) => CounterStore.CanMarkApp.Write(can);

    public bool GetHasDuiHuang() => CounterStore.DuiHuang.Read();

    public void SetHasDuiHuang() => CounterStore.DuiHuang.Write(true);

    /// <summary>The redeem codes already used, as a new list.</summary>
    public List<string> GetSaveHasRedeemLists() =>
        new(CounterStore.RedeemedLists.ReadObject() ?? []);

    public void SaveRedeemLists(List<string> list) => CounterStore.RedeemedLists.WriteObject(list.ToArray());

    /// <summary>The card widget's level-up-by-video offer stays hidden.</summary>
    public bool EnableAdLvUp() => false;

    RecordKey<int> DayShopKey(DayShopType type) => CounterStore.DayShopTimes(type, GetDayMaxTime(type));

    RecordKey<int> BoxShopKey(BoxShopType type) => CounterStore.BoxShopTimes(type, GetShopBoxMaxTimes(type));
}
