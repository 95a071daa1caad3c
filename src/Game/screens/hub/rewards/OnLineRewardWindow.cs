using System.Globalization;
using System.Text;
using Engine.Framework;
using Engine.Runtime;
using Engine.UI;
using Game.Battle;
using Game.Config;
using Game.Config.Tables;
using Game.Core.CountDowns;
using Game.Core.Numbers;
using Game.Data.CountDowns;
using Game.Data.Profile;
using Game.Data.RedPoints;
using Game.Services.Ads;
using Game.Services.Analytics;
using Game.Shell;

namespace Game.Screens.Hub.Rewards;

/// <summary>
/// Idle income: gold and diamonds pile up at the current map's rate from a stored start stamp, up to a cap of
/// hours; the player claims them, and once a day may watch a video to raise the cap by an hour for good.
/// </summary>
public sealed class OnLineRewardWindow : UIWindowBase
{
    const long RatePeriod = 10800;

    public Text CurRewardGold = null!;
    public Text CurRewardDiamon = null!;
    public Text CurPerGold = null!;
    public Text CurPerDiamond = null!;
    public Text NextPreGold = null!;
    public Text NexPerDiamond = null!;
    public Text NextSceneName = null!;
    public GameObject NextDescRoot = null!;
    public float MaxTime = 10800;
    public long CurGoldRewardValue;
    public long CurDiamondRewardValue;
    public Text TotalTime = null!;
    public StringBuilder StrBuilder = new();
    public string Space = ":";
    public float CheckTime;
    public GameObject UpMaxRoot = null!;
    public Text MaxText = null!;
    public Text OMaxText = null!;
    public Text UpMaxTimeText = null!;

    public override void OnOpen()
    {
        Refresh();
        ShowUpMax(false);
    }

    public override void OnRefresh() { }

    // the accrued second last written: the texts are rebuilt only when it changes
    long shownSeconds = -1;

    protected override void Update()
    {
        CheckTime += Time.DeltaTime;
        if (CheckTime < 1f) return;
        CheckTime = 0;
        if (AccruedSeconds() != shownSeconds) RefreshText();
    }

    public void Refresh()
    {
        var user = UserData.Instance;
        MaxTime = user.GetMaxRewardTime();
        NextDescRoot.SetActive(false);
        int map = (int)SceneController.GetSceneType(user.GetGameLevel());
        string next = NextRow(map);
        ReadRates(map);
        CurPerGold.Content = HubText.Get("Config168") + (CurGoldRewardValue / 3).ToString(CultureInfo.InvariantCulture) + "/h";
        CurPerDiamond.Content = HubText.Get("Config169") + (CurDiamondRewardValue / 3).ToString(CultureInfo.InvariantCulture) + "/h";
        SetMaxText();
        RefreshText();
        var table = DataConfigOnlineReward.Instance;
        NextPreGold.Content = table.GetContentByKeyAndType(next, ConfigOnlineRewardType.GoldReward) + "/h";
        NexPerDiamond.Content = table.GetContentByKeyAndType(next, ConfigOnlineRewardType.DiamondReward) + "/h";
        NextSceneName.Content = SceneController.GetMapName((SceneType)(map == 4 ? 4 : map + 1));
    }

    public void SetMaxText()
    {
        int hours = (int)MaxTime / 3600;
        MaxText.Content = HubText.Format("Config172", hours);
        OMaxText.Content = HubText.Format("Config170", hours);
        UpMaxTimeText.Content = UserData.Instance.CanAddMaxReward() ? "今日次数:1/1" : "今日次数:0/1";
    }

    public void RefreshText()
    {
        long t = AccruedSeconds();
        shownSeconds = t;
        CurRewardGold.Content = NumberHelper.DoubleToStringScientific(Amount(CurGoldRewardValue, t));
        CurRewardDiamon.Content = NumberHelper.DoubleToStringScientific(Amount(CurDiamondRewardValue, t));
        TotalTime.Content = GetCurrentTimeHMS(t);
    }

    /// <summary>Hours (two digits below ten), minutes and seconds, e.g. 10800 s reads 03:00:00.</summary>
    public string GetCurrentTimeHMS(long seconds) => ClockText.HMS(StrBuilder, seconds, Space);

    public void OnRewardClick()
    {
        var user = UserData.Instance;
        ReadRates((int)SceneController.GetSceneType(user.GetGameLevel()));
        long t = AccruedSeconds();
        double gold = Amount(CurGoldRewardValue, t);
        double diamonds = Amount(CurDiamondRewardValue, t);
        user.AddGold(gold, true);
        user.AddDiamond(diamonds, true);
        ResourceUIManager.Instance?.GetPublicDiamond((int)diamonds);
        if (diamonds > 0) GameEntry.Instance?.DoDelay(() => ResourceUIManager.Instance?.GetPublicGold((int)gold), 1f);
        else ResourceUIManager.Instance?.GetPublicGold((int)gold);
        user.SaveOnlineTimes(Now());
        OnClickClose();
        RedPointManager.Instance?.CheckOnLineRedPoint();
    }

    public void UpMaxClick()
    {
        var user = UserData.Instance;
        if (!user.CanAddMaxReward())
        {
            HubText.TipKey("Config176");
            return;
        }
        AdController.Instance?.ShowAd(() =>
        {
            user.SetCanAddMaxReward(false);
            long now = Now();
            // with the old cap reached, the accrual keeps its full amount and grows on from there
            if (MaxTime <= now - AccrualStart()) user.SaveOnlineTimes(now - (long)MaxTime);
            user.AddMaxRewardTime();
            MaxTime = user.GetMaxRewardTime();
            RefreshText();
            SetMaxText();
            RedPointManager.Instance?.CheckOnLineRedPoint();
        }, AdLocaltionType.uplimit);
    }

    public void OnShowNextClick() => NextDescRoot.SetActive(!NextDescRoot.ActiveSelf);

    public void ShowUpMax(bool show)
    {
        AliYunController.Instance?.Adlog(AdStateType.exposure, AdLocaltionType.uplimit, AdType.video);
        UpMaxRoot.SetActive(show);
    }

    /// <summary>Seconds of accrual: since the start, never below 0 (a clock set back), at most the cap.</summary>
    long AccruedSeconds()
    {
        long elapsed = Math.Max(0, Now() - AccrualStart());
        long cap = (long)MaxTime;
        return cap < elapsed ? cap : elapsed;
    }

    /// <summary>The stored start; one never set starts now, so it pays nothing yet.</summary>
    static long AccrualStart()
    {
        var user = UserData.Instance;
        long start = user.GetOnlineTimes();
        if (start != -1) return start;
        start = Now();
        user.SaveOnlineTimes(start);
        return start;
    }

    static long Now() => CountDownTimerManager.Instance.GetTrueTimeStamp(true);

    // the product first, in double: a full period pays the table's amount to the unit (single precision would not)
    static double Amount(long perPeriod, long seconds) => (double)perPeriod * seconds / RatePeriod;

    void ReadRates(int map)
    {
        var table = DataConfigOnlineReward.Instance;
        string row = CurrentRow(map);
        CurGoldRewardValue = ParseLong(table.GetContentByKeyAndType(row, ConfigOnlineRewardType.GoldReward));
        CurDiamondRewardValue = ParseLong(table.GetContentByKeyAndType(row, ConfigOnlineRewardType.DiamondReward));
    }

    static string CurrentRow(int map) => "A" + (map + 1).ToString(CultureInfo.InvariantCulture);

    static string NextRow(int map) => map == 4 ? "A5" : "A" + (map + 2).ToString(CultureInfo.InvariantCulture);

    static long ParseLong(string cell)
    {
        if (long.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v)) return v;
        Logger.Error("ConfigOnlineReward: not a whole number: " + cell);
        return 0;
    }
}
