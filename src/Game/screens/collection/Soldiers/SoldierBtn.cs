/*
 * Drives one soldier type's level-up button from the level kept in UserData. InitBtn must run
 * first: it sets the type and the countdown key, and InitData then shows the top-level marker, the
 * gold button or the countdown button. Gold payment, a video callback and an expired countdown
 * each raise the level and call InitData again, which redraws the button and moves the power
 * number through SetSword. Update does nothing until InitBtn has finished and while the countdown
 * button is hidden.
 */
using System.Globalization;
using Engine.Runtime;
using Engine.Tweening;
using Engine.UI;
using Game.Config;
using Game.Core.Numbers;
using Game.Data.CountDowns;
using Game.Data.Profile;
using Game.Services.Ads;

namespace Game.Screens.Collection.Soldiers;

/// <summary>
/// The older level-up button of one soldier type: it levels the per-type level of the profile for gold, and
/// at every tenth level asks for a countdown or a video instead. It works only where a template calls <see cref="InitBtn"/>.
/// </summary>
public sealed class SoldierBtn : Behaviour
{
    readonly CountDownLabel countDownLabel = new();
    public const int TopLevel = 500;

    public SoldierType soldierType;
    /// <summary>
    /// Key of this type's timer in CountDownTimerManager; it is built from the type alone, so two
    /// buttons of one type would share a timer.
    /// </summary>
    public string coolDownTimeName = "";
    public bool initEnd;
    /// <summary>
    /// The last computed power, set at once while the text may still be counting towards it; 0
    /// means none has been shown yet.
    /// </summary>
    public int Sword;
    public Sprite[] bgSprite = Array.Empty<Sprite>();
    public Image icon = null!;
    public Text soldierLevelText = null!, soldierSwordText = null!;
    public GameObject uplevelBtn = null!;
    public Text uplevelBtnText = null!;
    public GameObject videoBtn = null!;
    public Text videoBtnText = null!;
    public GameObject maxLevel = null!;
    Tween? swordTween;

    public void InitBtn(SoldierType type)
    {
        soldierType = type;
        coolDownTimeName = "UpLevel_" + type;
        InitData();
        initEnd = true;
    }

    public void InitData()
    {
        var profile = UserData.Instance;
        int level = profile.GetSoldierLevel(soldierType);
        // Types count from 1 and sprites from 0. Type 0 becomes -1, which as uint is huge, so it
        // fails the test and the icon stays as it was.
        if ((uint)((int)soldierType - 1) < (uint)bgSprite.Length) icon.Sprite = bgSprite[(int)soldierType - 1];
        soldierLevelText.Content = level.ToString(CultureInfo.InvariantCulture) + "级";
        maxLevel.SetActive(false);
        // At the top level the two buttons are left as they were; ClickSelf tests the marker
        // first, so neither reacts through it. Below it, level 19 is paid in gold and level 20
        // waits for the countdown or a video.
        if (level >= TopLevel) maxLevel.SetActive(true);
        else if (level % 10 != 0)
        {
            videoBtn.SetActive(false);
            uplevelBtn.SetActive(true);
            uplevelBtnText.Content = NumberHelper.DoubleToStringScientific(profile.GetUpLevelGold(soldierType));
        }
        else
        {
            videoBtn.SetActive(true);
            uplevelBtn.SetActive(false);
            var timers = CountDownTimerManager.Instance;
            // The old timer under this key is dropped first, so the new one starts with the
            // duration for the present level.
            timers.ClearCountDown(coolDownTimeName);
            timers.AddCountDownTimer(coolDownTimeName, profile.GetCountDownTime(level));
            videoBtnText.Content = timers.GetCountDownTimer(coolDownTimeName)?.GetCurrentTimeMS() ?? "";
        }
        SetSword();
    }

    /// <summary>Damage per attack time, damage over the range, and life, each cut to a whole number.</summary>
    public int GetSword()
    {
        var profile = UserData.Instance;
        int level = profile.GetSoldierLevel(soldierType);
        double damage = profile.GetDamage(soldierType, level);
        double life = profile.GetLife(soldierType, level);
        double speed = profile.GetCommonProperty(soldierType, (int)Game.Config.Tables.ConfigSoldiersType.AttackSpeed);
        double range = profile.GetCommonProperty(soldierType, (int)Game.Config.Tables.ConfigSoldiersType.AttackRang);
        // Each part is cut before adding, so fractions never join up: 10.6, 20.6 and 300.6 give
        // 330, not 331.
        return (int)(damage * 10 / speed) + (int)(damage * 0.15 * range) + (int)life;
    }

    public void SetSword()
    {
        int now = GetSword();
        // The first value is written directly; later ones count up or down from the previous value
        // over one second.
        if (Sword == 0)
        {
            Sword = now;
            soldierSwordText.Content = NumberHelper.DoubleToStringScientific(now);
            return;
        }
        int from = Sword;
        Sword = now;
        // A tween still running would write to the same text, so it is stopped before the next one
        // starts.
        swordTween?.Kill();
        swordTween = Tweens.Value((double)from, now, 1f, v => soldierSwordText.Content = NumberHelper.DoubleToStringScientific(Math.Round(v)));
    }

    public void ClickSelf()
    {
        // the top-level marker lies over both buttons
        if (maxLevel.ActiveSelf) return;
        if (videoBtn.ActiveSelf) OnClickVideoBtn();
        else OnClickUpLevelBtn();
    }

    public void OnClickUpLevelBtn()
    {
        var profile = UserData.Instance;
        double cost = profile.GetUpLevelGold(soldierType);
        // Gold equal to the cost is enough; with less, nothing in the profile changes.
        if (profile.GetGold() < cost)
        {
            HubCalls.Toast("金币不足");
            return;
        }
        // The gold and the level change inside one payment hold, so keep both in this block.
        using (profile.HoldPayment())
        {
            profile.DelGold(cost);
            profile.AddSoldierLevel(soldierType);
        }
        CountDownTimerManager.Instance.GetCountDownTimer(coolDownTimeName)?.RestarCurrentTime(true);
        InitData();
        HubCalls.RefreshGold();
    }

    public void OnClickVideoBtn() => AdController.Instance?.ShowAd(VideoCallBack, AdLocaltionType.None);

    /// <summary>
    /// Raises the level without taking gold, reached from the video or from Update when time is up.
    /// InitData then hides the countdown button, as level 20 has become 21, and this stops Update
    /// from raising the level again on the next frame.
    /// </summary>
    public void VideoCallBack()
    {
        CountDownTimerManager.Instance.GetCountDownTimer(coolDownTimeName)?.RestarCurrentTime(true);
        UserData.Instance.AddSoldierLevel(soldierType);
        InitData();
    }

    protected override void Update()
    {
        if (!initEnd || !videoBtn.ActiveSelf) return;
        var countDown = CountDownTimerManager.Instance.GetCountDownTimer(coolDownTimeName);
        if (countDown == null) return;
        countDownLabel.Show(videoBtnText, countDown);
        if (countDown.IsTimeUp()) VideoCallBack();
    }

    /// <summary>
    /// The tween's callback writes to this button's text, so it must not outlive the button.
    /// </summary>
    protected override void OnDestroy() => swordTween?.Kill();
}
