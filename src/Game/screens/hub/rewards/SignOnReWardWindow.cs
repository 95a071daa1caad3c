using Engine.Framework;
using Engine.Runtime;
using Game.Config;
using Game.Core.UI;
using Game.Data.Boxes;
using Game.Data.CountDowns;
using Game.Data.Heroes;
using Game.Data.Profile;
using Game.Data.RedPoints;
using Game.Data.Soldiers;
using Game.Services.Ads;
using Game.Services.Analytics;

namespace Game.Screens.Hub.Rewards;

/// <summary>
/// Seven-day sign-in: one reward per calendar day along a cycle of seven, diamonds on days 1 to 6 (doubled for a
/// video) and a hero on day 7. A claim locks the day until the next local midnight; the next day opens the first
/// time the window sees that midnight passed, so skipped days neither reset nor skip the cycle.
/// </summary>
public sealed class SignOnReWardWindow : UIWindowBase, ISignOnRewardWindow
{
    const int HeroDay = 6;
    static readonly int[] dayDiamonds = { 30, 60, 80, 120, 150, 200, 0 };

    public SignOnReWardItem[] SignOnItems = Array.Empty<SignOnReWardItem>();
    public string CountDownName = "SignOnReward";
    public ButtonAnimation NormalBtn = null!;
    public ButtonAnimation AdBtn = null!;
    /// <summary>Run after a claim.</summary>
    public Action? RewardCall { get; set; }

    public override void OnOpen()
    {
        CheckTimesUp(false);
        ReflashUI();
    }

    public override void OnRefresh() { }

    protected override void OnEnable() => AliYunController.Instance?.Adlog(AdStateType.exposure, AdLocaltionType.doublesignon, AdType.video);

    // a window left open across midnight turns to the next day by itself
    protected override void FixedUpdate() => CheckTimesUp(true);

    public void SetRewrdCall(Action? call) => RewardCall = call;

    /// <summary>Opens the next day once the lock of the claimed one is up.</summary>
    public void CheckTimesUp(bool reflash)
    {
        var user = UserData.Instance;
        if (user.CheckCanGetReward()) return;
        var countDown = CountDownTimerManager.Instance.GetCountDownTimer(CountDownName);
        if (countDown == null || !countDown.IsTimeUp()) return;
        user.SetCanGetReward(true);
        user.AddSignOnDay();
        if (reflash) ReflashUI();
    }

    public void ReflashUI()
    {
        var user = UserData.Instance;
        int d = user.GetCurSignOnDay();
        bool can = user.CheckCanGetReward();
        for (int i = 0; i < SignOnItems.Length; i++)
        {
            var item = SignOnItems[i];
            item.SetRewardNum(GetNum(i));
            item.SetDayText(HubText.Format("Config161", i + 1));
            if (i == d)
            {
                item.SetTotalRewardBg(true);
                item.SetHasGetReward(!can);
            }
            else
            {
                item.SetHasGetReward(i < d);
                item.SetTotalRewardBg(false);
            }
        }
        NormalBtn.ChangeStates(can ? BtnState.Nomal : BtnState.Disabled);
        AdBtn.ChangeStates(can && d != HeroDay ? BtnState.Nomal : BtnState.Disabled);
    }

    public void OnNormalClick()
    {
        var user = UserData.Instance;
        if (!user.CheckCanGetReward()) return;
        int d = user.GetCurSignOnDay();
        AliYunController.Instance?.SignOnLog(SignOnRewardType.signin, d + 1);
        GetReward(d, false);
        RewardCall?.Invoke();
    }

    public void OnAdClick()
    {
        var user = UserData.Instance;
        int d = user.GetCurSignOnDay();
        if (!user.CheckCanGetReward() || d == HeroDay) return;
        AdController.Instance?.ShowAd(() =>
        {
            AliYunController.Instance?.SignOnLog(SignOnRewardType.x2signin, d + 1);
            GetReward(d, true);
            RewardCall?.Invoke();
        }, AdLocaltionType.doublesignon);
    }

    /// <summary>Locks the day until the next local midnight, pays it, and closes.</summary>
    public void GetReward(int index, bool IsDouble)
    {
        var timers = CountDownTimerManager.Instance;
        int toMidnight = timers.GetSecondToDayMidNight(1);
        if (timers.GetCountDownTimer(CountDownName) != null) timers.ResetCountDownTimer(CountDownName, toMidnight);
        else timers.AddCountDownTimer(CountDownName, toMidnight);
        var user = UserData.Instance;
        user.SetCanGetReward(false);
        if (index is >= 0 and < HeroDay)
        {
            int amount = dayDiamonds[index] * (IsDouble ? 2 : 1);
            user.AddDiamond(amount, true);
            ResourceUIManager.Instance?.GetPublicDiamond(amount);
        }
        else if (index == HeroDay)
        {
            var hero = GameConfig.SignOnRewardHero;
            if (HeroDataManager.Instance.AddNum(hero, 1))
                (UIManager.OpenUIWindow("NewUnLockWindow") as INewUnLockWindow)?.SetInfo(new List<SoldierData> { new HeroData((int)hero) }, true, null);
        }
        else Logger.Warning($"sign-in day {index} pays nothing");
        ReflashUI();
        RedPointManager.Instance?.CheckSignOnPoint();
        UIManager.CloseUIWindow(this);
    }

    /// <summary>The day's diamonds; 0 for day 7 and beyond.</summary>
    public static int GetNum(int index) => index is >= 0 and < 7 ? dayDiamonds[index] : 0;

    public static SinOnRewardType GetRewardType(int index) => index switch
    {
        >= 0 and < HeroDay => SinOnRewardType.Diamonde,
        HeroDay => SinOnRewardType.Hero,
        _ => SinOnRewardType.None,
    };
}
