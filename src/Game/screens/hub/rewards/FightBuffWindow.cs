using Engine.Framework;
using Engine.Runtime;
using Engine.UI;
using Game.Abilities;
using Game.Config;
using Game.Core.UI;
using Game.Data.CountDowns;
using Game.Data.Profile;
using Game.Services.Ads;
using Game.Shell;

namespace Game.Screens.Hub.Rewards;

/// <summary>
/// Sells the two timed battle buffs for videos: each video adds half an hour to its buff, up to two and a half hours,
/// and moves a five-step track that pays 50 diamonds when full. The buffs are persistent countdowns the battle reads.
/// </summary>
public sealed class FightBuffWindow : UIWindowBase, IFightBuffWindow
{
    const int VideoSeconds = 1800;
    const int Diamonds = 50;
    const string Idle = "00:00:00";

    public int MaxTime = 9000;
    public string GoldDoubleCountString = nameof(FightBuffType.FightDoubleGold);
    public string FightDoubleCountString = nameof(FightBuffType.FightSpeed);
    public Image GoldProImage = null!;
    public Image SpeedProImage = null!;
    public Text GoldCountDownText = null!;
    [Child("SpeedCountDownText")]
    public Text FightCountDownText = null!;
    public GameObject[] RewardProObjs = Array.Empty<GameObject>();
    public GameObject[] RewardProEffectObjs = Array.Empty<GameObject>();
    public ButtonAnimation? GetRewardBtn;

    public Action<FightBuffType>? BeginVideo { get; set; }
    public Action<FightBuffType>? EndVideo { get; set; }
    public Action? CloseAction { get; set; }

    // the second last written into each text: the texts are rebuilt only when it changes
    int goldShown = int.MinValue;
    int speedShown = int.MinValue;
    // a buff never bought is looked for again once a second, not every frame (looking it up builds its record key)
    long goldMissingAt = long.MinValue;
    long speedMissingAt = long.MinValue;

    public override void OnOpen()
    {
        goldShown = speedShown = int.MinValue;
        goldMissingAt = speedMissingAt = long.MinValue;
        RefreshFightGoldPro();
        RefreshFightSpeedPro();
        RefreshDiamonRewardPro(false);
    }

    public override void OnRefresh() { }

    public override void OnClickClose()
    {
        CloseAction?.Invoke();
        base.OnClickClose();
    }

    protected override void Update()
    {
        RefreshFightGoldPro();
        RefreshFightSpeedPro();
    }

    // a window reused from the cache must not call a former opener's callbacks
    protected override void OnDisable()
    {
        BeginVideo = null;
        EndVideo = null;
    }

    public void FIghtGoldClick() => BuyBuff(FightBuffType.FightDoubleGold, GoldDoubleCountString);

    public void FIghtSpeedClick() => BuyBuff(FightBuffType.FightSpeed, FightDoubleCountString);

    public void RefreshFightGoldPro() => Redraw(GoldDoubleCountString, GoldProImage, GoldCountDownText, ref goldShown, ref goldMissingAt);

    public void RefreshFightSpeedPro() => Redraw(FightDoubleCountString, SpeedProImage, FightCountDownText, ref speedShown, ref speedMissingAt);

    /// <summary>Plain pips for the steps earned; the last one animated when it was just earned.</summary>
    public void RefreshDiamonRewardPro(bool showAnim)
    {
        int n = UserData.Instance.CurDiamondRewardPro();
        for (int i = 0; i < RewardProObjs.Length; i++)
        {
            bool plain, effect;
            if (i < n - 1) plain = effect = true;
            else if (i == n - 1) { plain = !showAnim; effect = showAnim; }
            else plain = effect = false;
            RewardProObjs[i].SetActive(plain);
            if (i < RewardProEffectObjs.Length) RewardProEffectObjs[i].SetActive(effect);
        }
        // pressable before the fifth video too, to say how many it takes
        if (GetRewardBtn != null) NotYetLook.Show(GetRewardBtn, n < RewardProObjs.Length);
    }

    public void OnGetRewardClick()
    {
        var user = UserData.Instance;
        if (user.CurDiamondRewardPro() <= 4)
        {
            HubText.TipKey("Config188");
            return;
        }
        HubText.TipKey("Config189");
        user.AddDiamond(Diamonds, true);
        if (GameEntry.Instance is not { InFight: true }) ResourceUIManager.Instance?.GetPublicDiamond(Diamonds);
        user.SetDiamondRewardPro(0);
        RefreshDiamonRewardPro(false);
    }

    void BuyBuff(FightBuffType type, string name)
    {
        var countDown = CountDownTimerManager.Instance.GetCountDownTimer(name);
        if (countDown != null && !countDown.IsTimeUp() && countDown.GetCurrentTime() > MaxTime - VideoSeconds)
        {
            HubText.TipKey("Config185");
            return;
        }
        if (AdController.Instance is not { } ads)
        {
            Logger.Warning("FightBuffWindow: no ad gate, no video");
            return;
        }
        ads.ShowAd(() => Grant(type, name, countDown), AdLocaltionType.None, () => BeginVideo?.Invoke(type));
    }

    void Grant(FightBuffType type, string name, CountDown? countDown)
    {
        var timers = CountDownTimerManager.Instance;
        if (countDown == null) timers.AddCountDownTimer(name, VideoSeconds);
        else if (countDown.IsTimeUp()) timers.ResetCountDownTimer(name, VideoSeconds);
        else timers.ResetCountDownTimer(name, countDown.GetCurrentTime() + VideoSeconds);
        if (type == FightBuffType.FightDoubleGold) { goldShown = int.MinValue; goldMissingAt = long.MinValue; RefreshFightGoldPro(); }
        else { speedShown = int.MinValue; speedMissingAt = long.MinValue; RefreshFightSpeedPro(); }
        var user = UserData.Instance;
        user.SetDiamondRewardPro(user.CurDiamondRewardPro() + 1);
        RefreshDiamonRewardPro(true);
        EndVideo?.Invoke(type);
    }

    void Redraw(string name, Image bar, Text text, ref int shown, ref long missingAt)
    {
        var timers = CountDownTimerManager.Instance;
        long now = timers.GetTimeStamp(true);
        if (missingAt == now) return;
        var countDown = timers.GetCountDownTimer(name);
        missingAt = countDown == null ? now : long.MinValue;
        // a countdown repeats, so "up" is asked before the time left; -1 stands for no running buff
        int left = countDown == null || countDown.IsTimeUp() ? -1 : countDown.GetCurrentTime();
        // a clock set back can leave more than the full scale
        bar.FillAmount = left < 0 ? 0f : Math.Clamp(left / (float)MaxTime, 0f, 1f);
        if (left == shown) return;
        shown = left;
        text.Content = left < 0 ? Idle : countDown!.GetCurrentTimeHMS();
    }
}
