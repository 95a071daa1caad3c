using Engine.Runtime;
using Engine.UI;
using Game.Core.Numbers;

namespace Game.Screens.Hub.Rewards;

/// <summary>One day card of the sign-in (and one step card of the three-step rebate window).</summary>
public sealed class SignOnReWardItem : Behaviour
{
    /// <summary>[0] a plain day, [1] today.</summary>
    public Sprite[] BgSprite = Array.Empty<Sprite>();
    public Image BgImage = null!;
    public Text RewardNum = null!;
    public Text DayText = null!;
    /// <summary>The claimed mark.</summary>
    public GameObject GetBg = null!;
    /// <summary>Highlight of today's card while it can be claimed; optional.</summary>
    public GameObject? Fx;
    public bool IsTody;

    public void SetTotalRewardBg(bool isToday)
    {
        if (BgSprite.Length > 1) BgImage.Sprite = BgSprite[isToday ? 1 : 0];
        IsTody = isToday;
        if (!isToday) Fx?.SetActive(false);
    }

    public void SetDayText(string text) => DayText.Content = text;

    /// <summary>"x" and the amount; nothing for 0 (a card that pays a hero).</summary>
    public void SetRewardNum(double num) => RewardNum.Content = num == 0 ? "" : "x" + NumberHelper.DoubleToStringScientific(num);

    public void SetHasGetReward(bool hasGet)
    {
        GetBg.SetActive(hasGet);
        Fx?.SetActive(IsTody && !hasGet);
    }
}
