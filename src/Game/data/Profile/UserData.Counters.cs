/*
 * Forwards every call unchanged to the static CounterStore, so code that holds the UserData object
 * can reach the counters without naming the store. Nothing is checked, converted or cached on the
 * way, and this part of the class adds no field of its own. Limits, defaults and saving are
 * therefore decided behind these calls, and a rule added here would be skipped by code that calls
 * CounterStore directly.
 */
using Game.Config;

namespace Game.Data.Profile;

// The hub features' small counters and one-shot flags, kept by the counter store.
public sealed partial class UserData
{
    /// <summary>
    /// The day shop calls are keyed by DayShopType and the box calls below by BoxShopType, so the
    /// compiler rejects a key from the wrong group.
    /// </summary>
    public int GetDayMaxTime(DayShopType type) => CounterStore.GetDayMaxTime(type);
    public int GetShopDayTimes(DayShopType type) => CounterStore.GetShopDayTimes(type);
    public void SetShopDayTimes(DayShopType type, int time) => CounterStore.SetShopDayTimes(type, time);
    /// <summary>
    /// Hands back the store's bool, whereas SetShopDayTimes reports nothing; a caller that depends
    /// on the outcome has to test this result.
    /// </summary>
    public bool DelShopDayTimes(DayShopType type, int times) => CounterStore.DelShopDayTimes(type, times);
    public int GetShopBoxMaxTimes(BoxShopType type) => CounterStore.GetShopBoxMaxTimes(type);
    public int GetShopBoxTimes(BoxShopType type) => CounterStore.GetShopBoxTimes(type);
    public void SetShopBoxTimes(BoxShopType type, int time) => CounterStore.SetShopBoxTimes(type, time);
    public bool DeleShopBoxTimes(BoxShopType type, int times) => CounterStore.DeleShopBoxTimes(type, times);
    public int GetCurSignOnDay() => CounterStore.GetCurSignOnDay();
    public void AddSignOnDay() => CounterStore.AddSignOnDay();
    public bool CheckCanGetReward() => CounterStore.CheckCanGetReward();
    public void SetCanGetReward(bool can) => CounterStore.SetCanGetReward(can);
    public int CurRepayIndex() => CounterStore.CurRepayIndex();
    public void SetRepayIndex(int curindex) => CounterStore.SetRepayIndex(curindex);
    /// <summary>
    /// The bool comes straight from the store, while SetRepayIndex returns nothing.
    /// </summary>
    public bool AddRePayIndex() => CounterStore.AddRePayIndex();
    public int GetAdShowTimes() => CounterStore.GetAdShowTimes();
    public void SetAdShowTimes(int times) => CounterStore.SetAdShowTimes(times);
    public void AddAdShowTimes() => CounterStore.AddAdShowTimes();
    /// <summary>
    /// The RepayWindow calls go to store methods of their own, not to those behind CurRepayIndex
    /// and GetAdShowTimes, so the similar names are not interchangeable.
    /// </summary>
    public int GetRepayWindowIndex() => CounterStore.GetRepayWindowIndex();
    public void SetRepayWindowIndex(int index) => CounterStore.SetRepayWindowIndex(index);
    public bool AddRepayWindowIndex() => CounterStore.AddRepayWindowIndex();
    public int GetRepayWindowAdShowTimes() => CounterStore.GetRepayWindowAdShowTimes();
    public void SetRepayWindowAdShowTimes(int times) => CounterStore.SetRepayWindowAdShowTimes(times);
    public int GetVedioRewardTimes() => CounterStore.GetVedioRewardTimes();
    public void AddVedioRewardTimes() => CounterStore.AddVedioRewardTimes();
    /// <summary>
    /// A long, unlike the int counters around it; keep that width in callers, since narrowing to
    /// int can overflow.
    /// </summary>
    public long GetOnlineTimes() => CounterStore.GetOnlineTimes();
    public void SaveOnlineTimes(long time) => CounterStore.SaveOnlineTimes(time);
    public int GetMaxRewardTime() => CounterStore.GetMaxRewardTime();
    public void AddMaxRewardTime() => CounterStore.AddMaxRewardTime();
    public bool CanAddMaxReward() => CounterStore.CanAddMaxReward();
    public void SetCanAddMaxReward(bool can) => CounterStore.SetCanAddMaxReward(can);
    public int GetComposeTimes() => CounterStore.GetComposeTimes();
    public void SetComposeTimes(int Compose) => CounterStore.SetComposeTimes(Compose);
    public int CurDiamondRewardPro() => CounterStore.CurDiamondRewardPro();
    public void SetDiamondRewardPro(int num) => CounterStore.SetDiamondRewardPro(num);
    public int GetRewardFightBoxTimes() => CounterStore.GetRewardFightBoxTimes();
    public void SetRewardFightBoxTimes(int times) => CounterStore.SetRewardFightBoxTimes(times);
    public int GetNoRewardFightBoxTimes() => CounterStore.GetNoRewardFightBoxTimes();
    public void SetNoRewardFightBoxTimes(int times) => CounterStore.SetNoRewardFightBoxTimes(times);
    public bool CanGetLoseBox() => CounterStore.CanGetLoseBox();
    public void SetLoseBox(bool b) => CounterStore.SetLoseBox(b);
    /// <summary>
    /// Differs from GetOpenEpicTimes only by the prefix, but each calls its own store method;
    /// compare those two before replacing one with the other.
    /// </summary>
    public int OpenEpicTimes() => CounterStore.OpenEpicTimes();
    public void ResetOpenEpicTimes() => CounterStore.ResetOpenEpicTimes();
    public int GetOpenEpicTimes() => CounterStore.GetOpenEpicTimes();
    public int OpenHeroTimes() => CounterStore.OpenHeroTimes();
    public bool GetMustQitianDaSheng() => CounterStore.GetMustQitianDaSheng();
    /// <summary>
    /// Takes no argument, as do SetMark and SetHasDuiHuang, so a caller cannot pass false to clear
    /// the flag; SetCanShowMark and SetOpenSpBox do accept a value.
    /// </summary>
    public void SetMustQitianDaSheng() => CounterStore.SetMustQitianDaSheng();
    public bool IsOpenSpBox() => CounterStore.IsOpenSpBox();
    public void SetOpenSpBox(bool isopen) => CounterStore.SetOpenSpBox(isopen);
    public bool GetMark() => CounterStore.GetMark();
    public void SetMark() => CounterStore.SetMark();
    public bool GetCanShowMark() => CounterStore.GetCanShowMark();
    public void SetCanShowMark(bool can) => CounterStore.SetCanShowMark(can);
    public bool GetHasDuiHuang() => CounterStore.GetHasDuiHuang();
    public void SetHasDuiHuang() => CounterStore.SetHasDuiHuang();
    public List<string> GetSaveHasRedeemLists() => CounterStore.GetSaveHasRedeemLists();
    /// <summary>
    /// Passes on the caller's own list reference; no copy is made at this step.
    /// </summary>
    public void SaveRedeemLists(List<string> list) => CounterStore.SaveRedeemLists(list);
    public bool EnableAdLvUp() => CounterStore.EnableAdLvUp();
}
