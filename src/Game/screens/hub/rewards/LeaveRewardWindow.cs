/*
 * Shows the gold earned offline and pays it on a click. SetInfo has to come before either button,
 * because it stores the amount that Pay multiplies by one, or by two once the video's callback
 * arrives. Pay then clears LevelTime and closes the window.
 */
using Engine.Framework;
using Engine.UI;
using Game.Core.Numbers;
using Game.Data.Profile;
using Game.Services.Ads;

namespace Game.Screens.Hub.Rewards;

/// <summary>The gold earned while the player was away, paid once or doubled for a video.</summary>
public sealed class LeaveRewardWindow : UIWindowBase, ILeaveRewardWindow
{
    public double RewardGold;
    public Text RewardText = null!;
    public Text LeaveTips = null!;

    public override void OnOpen() { }

    public override void OnRefresh() { }

    public void SetInfo(long leaveTime, double RewardGold)
    {
        this.RewardGold = RewardGold;
        RewardText.Content = NumberHelper.DoubleToStringScientific(RewardGold);
        LeaveTips.Content = "您已经离线了" + AwayText((int)leaveTime) + "\n获得";
    }

    /// <summary>Days, hours and minutes from one day on; hours, minutes and seconds below.</summary>
    public static string AwayText(int seconds)
    {
        // The remainder within the day drives all three parts: 90061 seconds give 1天01小时01分, and
        // 3661 give 01小时01分01秒.
        int inDay = seconds % 86400;
        string h = Two(inDay / 3600), m = Two(inDay % 3600 / 60), s = Two(inDay % 60);
        return seconds >= 86400 ? seconds / 86400 + "天" + h + "小时" + m + "分" : h + "小时" + m + "分" + s + "秒";
    }

    public void NormalRewardClick() => Pay(1);

    /// <summary>
    /// Payment sits in the ad's callback, so without an ad controller the click does nothing and
    /// the window stays open.
    /// </summary>
    public void DoubleRewardClick() => AdController.Instance?.ShowAd(() => Pay(2), AdLocaltionType.None);

    void Pay(int times)
    {
        var user = UserData.Instance;
        user.AddGold(times * RewardGold, true);
        ResourceUIManager.Instance?.GetPublicGold(times * (int)RewardGold);
        user.LevelTime = 0;
        OnClickClose();
    }

    static string Two(int v) => v < 10 ? "0" + v : v.ToString();
}
