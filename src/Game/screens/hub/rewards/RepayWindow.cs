/*
 * Pays rebate steps in order, with the current step and its video count kept in UserData and read
 * again on each redraw and click. ReflashUI draws that state; RepayBtnClick compares the count
 * with the step's need, and GetReward then pays, asks for the next step and redraws before the
 * window closes.
 */
using Engine.Framework;
using Engine.UI;
using Game.Config;
using Game.Core.UI;
using Game.Data.Boxes;
using Game.Data.Heroes;
using Game.Data.Profile;
using Game.Data.Soldiers;
using Game.Services.Analytics;

namespace Game.Screens.Hub.Rewards;

/// <summary>
/// The older three-step rebate: 30 diamonds at 30 videos, 200 at 100, the sign-in hero at 300. It keeps its own
/// step and video count, apart from the rebate panel's.
/// </summary>
public sealed class RepayWindow : UIWindowBase
{
    const int HeroStep = 2;
    const int FullCount = 300;

    public SignOnReWardItem[] RepayItems = Array.Empty<SignOnReWardItem>();
    public ButtonAnimation GetRewardBtn = null!;
    public Image TimesPro = null!;
    public Text NumText = null!;

    public override void OnOpen() => ReflashUI();

    public override void OnRefresh() { }

    public void ReflashUI()
    {
        var user = UserData.Instance;
        int s = user.GetRepayWindowIndex();
        int count = user.GetRepayWindowAdShowTimes();
        for (int i = 0; i < RepayItems.Length; i++)
        {
            var item = RepayItems[i];
            item.SetRewardNum(GetNum(i));
            if (i == s)
            {
                // Must precede SetHasGetReward, which lights the card's highlight from the flag
                // set here. At step 1 with 40 videos the flag is false, as 40 is below 100.
                item.SetTotalRewardBg(count >= GetRepayNeedAdShowTimes(s));
                item.SetHasGetReward(false);
            }
            else
            {
                item.SetHasGetReward(i < s);
                item.SetTotalRewardBg(false);
            }
        }
        NumText.Content = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The bar runs against 300 at every step, so 30 videos fill 0.1 of it even when they
        // complete step 0. The cast avoids integer division.
        TimesPro.FillAmount = count / (float)FullCount;
        GetRewardBtn.ChangeStates(count < GetRepayNeedAdShowTimes(s) ? BtnState.Disabled : BtnState.Nomal);
    }

    public void RepayBtnClick()
    {
        var user = UserData.Instance;
        int s = user.GetRepayWindowIndex();
        if (user.GetRepayWindowAdShowTimes() < GetRepayNeedAdShowTimes(s)) return;
        if (s is >= 0 and <= HeroStep) AliYunController.Instance?.RepayLog(Rebatetype.receive, (RebatelogType)s);
        GetReward(s);
        UIManager.CloseUIWindow(this);
    }

    /// <summary>
    /// Does not check the video count; RepayBtnClick does that before calling.
    /// </summary>
    public void GetReward(int index)
    {
        var user = UserData.Instance;
        if (index == HeroStep)
        {
            var hero = GameConfig.SignOnRewardHero;
            // The unlock window opens only if AddNum returns true.
            if (HeroDataManager.Instance.AddNum(hero, 1))
                (UIManager.OpenUIWindow("NewUnLockWindow") as INewUnLockWindow)?.SetInfo(new List<SoldierData> { new HeroData((int)hero) }, true, null);
        }
        else
        {
            int diamonds = GetNum(index);
            user.AddDiamond(diamonds, true);
            if (diamonds > 0) ResourceUIManager.Instance?.GetPublicDiamond(diamonds);
        }
        // The count restarts only when the step index reports an advance, so the 100 videos of
        // step 1 come on top of the first 30.
        if (user.AddRepayWindowIndex()) user.SetRepayWindowAdShowTimes(0);
        ReflashUI();
    }

    public static int GetNum(int index) => index switch { 0 => 30, 1 => 200, _ => 0 };

    public static int GetRepayNeedAdShowTimes(int index) => index switch { 0 => 30, 1 => 100, 2 => 300, _ => 0 };

    public static SinOnRewardType GetRewardType(int index) => index switch
    {
        0 or 1 => SinOnRewardType.Diamonde,
        2 => SinOnRewardType.Hero,
        _ => SinOnRewardType.None,
    };
}
