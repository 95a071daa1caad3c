// A part of the battle HUD, so it keeps the HUD's namespace rather than its folder's.
using Engine.Framework;
using Engine.Runtime;
using Engine.UI;
using Game.Abilities;
using Game.Battle.Units;
using Game.Config;
using Game.Core.Art;
using Game.Core.CountDowns;
using Game.Core.Events;
using Game.Core.Numbers;
using Game.Data.CountDowns;
using Game.Data.Heroes;
using Game.Data.Profile;
using Game.Shell;

namespace Game.Battle;

/// <summary>The fight's root, the progress bar, the gold counter, the fight-buff badges and the hero-death picture.</summary>
public partial class GameSceneUI
{
    public const string FightBuffWindowName = "FightBuffWindow";

    public GameObject? GameRootUI;
    public GameObject? FightSpeedRoot, FightSpeedEffectRoot;
    public Text? FightSpeedCountDown;
    public Image? FightSpeedIcon;
    public string SpeedCountDownName = nameof(FightBuffType.FightSpeed);
    public GameObject? DoubleGoldRoot, DoubleGoldEffectRoot;
    public Text? DoubleGoldCountDown;
    public Image? DoubleGoldIcon;
    public string GoldCountDownName = nameof(FightBuffType.FightDoubleGold);
    public IFightBuffWindow? _FightBuffWindow;
    public Text? GoldText;
    public Image? ProImge;
    public Text? TextPro;
    public Image? HeroDieImage;

    // whether double gold ran, or has been applied, since the window was opened from here
    bool goldDoubled;
    long speedShownAt = -1, goldShownAt = -1;
    // the count runs from the old gold to the new on the HUD's own clock: a tween per kill would allocate
    const float GoldCountSeconds = 0.5f;
    double goldFrom, goldTo;
    float goldCounted = -1f;
    long goldWritten = long.MinValue;
    int screenW, screenH;
    PostGameStateNotifyEvent? stateCall;
    PostGameFightNotifyEvent? fightCall;
    int fightHero = -1;

    void SubscribeHud()
    {
        stateCall = GameStateNotifyCall;
        GameNotifyCenter.Instance.GameStateNotification += stateCall;
    }

    void SubscribeFight()
    {
        fightCall = FightNotifyCall;
        GameNotifyCenter.Instance.GameFightNotification += fightCall;
    }

    void UnsubscribeHud()
    {
        if (stateCall != null) GameNotifyCenter.Instance.GameStateNotification -= stateCall;
        if (fightCall != null) GameNotifyCenter.Instance.GameFightNotification -= fightCall;
        stateCall = null;
        fightCall = null;
    }

    public void GameStateNotifyCall(GameStateNotifyType type)
    {
        if (type is GameStateNotifyType.StartFight or GameStateNotifyType.FastStartFight)
        {
            GameRootUI?.SetActive(true);
            // read from the save as the fight starts, not in the middle of it when the hero falls
            fightHero = HeroDataManager.Instance.GetCurSelectedHero();
        }
        else if (type == GameStateNotifyType.EndFight)
        {
            GameRootUI?.SetActive(false);
            // a choice left open goes with the fight, and so does an item being aimed
            FightChooseWindow?.Hide();
            CancelFightItemUse();
        }
    }

    public void FightNotifyCall(GameFightNotifyType type)
    {
        // the picture belongs to the fight's HUD; a field battle without a fight has no hero line to end
        if (type != GameFightNotifyType.HeroDie || GameEntry.Instance is not { InFight: true }) return;
        ShowHeroDie();
        CanceUseSkill();
    }

    /// <summary>Gold, level line and progress are shown except in the tutorial fight.</summary>
    void BeginGold()
    {
        EnableGetGold = UserData.Instance.GetGameLevel() != 0;
        GoldText?.GameObject.SetActive(EnableGetGold);
        GameLevelText?.GameObject.SetActive(EnableGetGold);
    }

    public void SetGamePro()
    {
        int level = UserData.Instance.GetGameLevel();
        var bar = ProImge?.Transform.Parent?.GameObject;
        if (SceneController.GetSceneType(level) == SceneType.RongYanShanDong)
        {
            bar?.SetActive(false);
            return;
        }
        if (TextPro != null) TextPro.Content = SceneController.GetGameLevelPro(level);
        if (ProImge != null) ProImge.FillAmount = SceneController.GetGameLevelProValue(level);
        bar?.SetActive(EnableGetGold);
    }

    public void CheckFightSpeed()
    {
        bool on = UserData.Instance.IsInFightSpeed();
        FightSpeedRoot?.SetActive(on);
        FightSpeedEffectRoot?.SetActive(on);
        FightSpeedIcon?.GameObject.SetActive(UserData.Instance.GetGameLevel() >= UserData.UnLockFightBuff);
        speedShownAt = -1;
    }

    public void CheckGold()
    {
        bool on = UserData.Instance.IsInDoubleGold();
        DoubleGoldRoot?.SetActive(on);
        DoubleGoldEffectRoot?.SetActive(on);
        DoubleGoldIcon?.GameObject.SetActive(UserData.Instance.GetGameLevel() >= UserData.UnLockFightBuff);
        goldShownAt = -1;
    }

    protected override void Update()
    {
        FollowScreen();
        CountGold();
        if (GameEntry.Instance is not { InFight: true }) return;
        if (FightSpeedRoot is { ActiveSelf: true })
        {
            var speed = CountDownTimerManager.Instance.GetCountDownTimer(SpeedCountDownName);
            if (speed == null || speed.IsTimeUp())
            {
                if (Time.TimeScale != 0f) Time.TimeScale = 1f;
                CheckFightSpeed();
            }
            else WriteLeft(speed, FightSpeedCountDown, ref speedShownAt);
        }
        if (DoubleGoldRoot is { ActiveSelf: true })
        {
            var gold = CountDownTimerManager.Instance.GetCountDownTimer(GoldCountDownName);
            // the running fight keeps its gold per kill
            if (gold == null || gold.IsTimeUp()) CheckGold();
            else WriteLeft(gold, DoubleGoldCountDown, ref goldShownAt);
        }
    }

    /// <summary>The time left, written only when the clock's second changes.</summary>
    static void WriteLeft(CountDown countDown, Text? text, ref long shownAt)
    {
        long now = LocalClock.Stamp(true);
        if (now == shownAt || text == null) return;
        shownAt = now;
        text.Content = countDown.GetCurrentTimeHMS();
    }

    /// <summary>The desktop window resizes: the canvas-per-pixel factors follow it.</summary>
    void FollowScreen()
    {
        var size = ScreenProjection.ScreenSize();
        if ((int)size.X == screenW && (int)size.Y == screenH) return;
        screenW = (int)size.X;
        screenH = (int)size.Y;
        TakeScale();
    }

    public void OnShowFightBuffClick()
    {
        var window = UIManager.OpenUIWindow(FightBuffWindowName) as IFightBuffWindow;
        if (window == null) return;
        _FightBuffWindow = window;
        goldDoubled = UserData.Instance.IsInDoubleGold();
        window.BeginVideo = _ => Time.TimeScale = 0f;
        window.CloseAction = () => _FightBuffWindow = null;
        window.EndVideo = type =>
        {
            if (type == FightBuffType.FightDoubleGold)
            {
                CheckGold();
                if (!goldDoubled && GameScene.Instance is { } scene)
                {
                    scene.PerGold *= 2;
                    goldDoubled = true;
                }
            }
            else if (type == FightBuffType.FightSpeed) CheckFightSpeed();
            Time.TimeScale = UserData.Instance.IsInFightSpeed() ? 2f : 1f;
            window.OnClickClose();
        };
    }

    /// <summary>The fight is over: its buff window, both buff icons and the stop button go.</summary>
    public void HideWindow()
    {
        _FightBuffWindow?.OnClickClose();
        _FightBuffWindow = null;
        HideFightBfuuBtn();
        StopBtn?.SetActive(false);
    }

    public void HideFightBfuuBtn()
    {
        FightSpeedIcon?.GameObject.SetActive(false);
        DoubleGoldIcon?.GameObject.SetActive(false);
    }

    /// <summary>The gold counter: at once, or counted up over half a second.</summary>
    public void SetGold(double before, double after, bool showAnim)
    {
        GoldShown = after;
        if (!showAnim)
        {
            goldCounted = -1f;
            WriteGold(after);
            return;
        }
        goldFrom = before;
        goldTo = after;
        goldCounted = 0f;
        WriteGold(before);
    }

    void CountGold()
    {
        if (goldCounted < 0f) return;
        goldCounted += Time.DeltaTime;
        float t = MathF.Min(1f, goldCounted / GoldCountSeconds);
        WriteGold(goldFrom + (goldTo - goldFrom) * t);
        if (t >= 1f) goldCounted = -1f;
    }

    void WriteGold(double value)
    {
        long whole = Whole(value);
        if (whole == goldWritten || GoldText == null) return;
        goldWritten = whole;
        GoldText.Content = NumberHelper.DoubleToStringScientific(value);
    }

    public void StopBtnClick() => OnStopClick();

    public void ShowHeroDie()
    {
        foreach (var item in SkillItems) item.GameObject.SetActive(false);
        int hero = fightHero;
        if (hero == -1 || HeroDieImage == null) return;
        var icons = ArtManager.Instance.HeroDieIcon;
        if (hero - 1 >= 0 && hero - 1 < icons.Length) HeroDieImage.Sprite = icons[hero - 1];
        HeroDieImage.GameObject.SetActive(true);
    }

    public void SetGameLevelText(string text) => SetLevelText(text);

    public void SetTeamText1(string text)
    {
        if (TeamText1 != null) TeamText1.Content = text;
    }

    public void SetTeamText2(string text)
    {
        if (TeamText2 != null) TeamText2.Content = text;
    }
}
