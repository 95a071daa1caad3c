using System.Collections;
using Engine.Framework;
using Engine.Runtime;
using Game.Config;
using Game.Core;
using Game.Core.Events;
using Game.Core.Numbers;
using Game.Core.Startup;
using Game.Core.UI;
using Game.Data.Boxes;
using Game.Data.Profile;
using Game.Data.Records;
using Game.Services;
using Game.Services.Ads;
using Game.Services.Analytics;

namespace Game.Shell;

/// <summary>
/// The persistent global-services behaviour: toasts, delayed actions, vibration, volume toggles,
/// scene changes and the flags the battle, hub and buttons share.
/// </summary>
public class GameEntry : Behaviour, ITipsView, IButtonFeedback, IDelayedActions, IFightProgress
{
    sealed class State
    {
        public GameEntry? instance;
        public Sprite? loadingBG;
    }

    static readonly Scoped<State> state = new(static () => new State());

    public static GameEntry? Instance { get => state.Get().instance; private set => state.Get().instance = value; }

    /// <summary>Seconds the hub and battle panels take to slide when the fight state changes.</summary>
    public const float ChangeSceneTimes = 0.7f;

    /// <summary>The pooled template of a formation slot, as the battle lays the slots out.</summary>
    public const string TeamBottomPath = "Team/TeamBottom";

    public static Sprite? loadingBG { get => state.Get().loadingBG; set => state.Get().loadingBG = value; }
    public static bool IsChinaApp => AppRegion.IsChinaApp;
    public static LocalSpace LocalSpace => AppRegion.LocalSpace;

    public bool InFight;
    public int CurWave;

    /// <summary>The one global press lock of the animated buttons.</summary>
    public bool isButtonDown;

    TotalTipsWindow? _TipsWindow;

    /// <summary>The stored volumes as the sound toggles last read them.</summary>
    public float MusicVolume;
    public float SFXVolume;

    protected override void Awake()
    {
        Instance = this;
        ITipsView.Port.Register(this);
        IButtonFeedback.Port.Register(this);
        IDelayedActions.Port.Register(this);
        IFightProgress.Port.Register(this);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        ITipsView.Port.Unregister(this);
        IButtonFeedback.Port.Unregister(this);
        IDelayedActions.Port.Unregister(this);
        IFightProgress.Port.Unregister(this);
    }

    bool IButtonFeedback.isButtonDown { get => isButtonDown; set => isButtonDown = value; }
    bool IFightProgress.InFight => InFight;
    int IFightProgress.CurWave => CurWave;

    protected override void Start()
    {
        Language.Instance.CheckLanguage();
        AliYunController.Instance?.UserDataLog(UserDataLogType.opengame);
    }

    protected override void OnApplicationPause(bool paused) => AliYunController.Instance?.UserDataLog(UserDataLogType.leavegame);

    protected override void OnApplicationFocus(bool focused) =>
        AliYunController.Instance?.UserDataLog(focused ? UserDataLogType.entergame : UserDataLogType.leavegame);

    /// <summary>The start-up step, run once after the first scene has loaded.</summary>
    public static void Init()
    {
        InstallTracking.Start(OperatorSettings.Get("InstallTrackingAppKey"), "_default_");
        InstallTracking.RegisterAccount(InstallTracking.GetDeviceId());
        var go = new GameObject("[GameEntry]");
        go.AddComponent<GameEntry>();
        GameObject.DontDestroyOnLoad(go);
        int quality = UserData.Instance.GetQualitySetting();
        if (Application.QualityLevel != quality) UserData.Instance.SetQualitySetting(quality);
        loadingBG = Resources.LoadSprite("LoadingScene/splash");
        if (GameObject.Find("UIManager") == null)
        {
            var root = Resources.Instantiate("UI/UIManager");
            if (root != null) root.Name = "UIManager";
        }
        // A fresh save reports the opening of the tutorial funnel and starts the tutorial at step 0.
        if (UserData.Instance.GetCurGuideStep() == -1)
        {
            AliYunController.Instance?.Guidelog(AliGuideSetp.OpenGame);
            UserData.Instance.SaveGuideStep(0);
        }
    }

    /// <summary>The floating toast; one window serves every toast.</summary>
    public void ShowTips(string text)
    {
        if (_TipsWindow == null || !_TipsWindow.Exists) _TipsWindow = UIManager.OpenUIWindow<TotalTipsWindow>();
        _TipsWindow?.Show(text);
    }

    /// <summary>Runs <paramref name="action"/> once after <paramref name="time"/> seconds of game time.</summary>
    public void DoDelay(Action action, float time) => StartRoutine(Delay(action, time));

    static IEnumerator Delay(Action action, float time)
    {
        yield return new WaitForSeconds(time);
        // the action may belong to an object destroyed while we waited
        if (action.Target is EngineObject owner && !owner.Exists) yield break;
        try { action(); }
        catch (Exception e) { Logger.Error($"delayed action failed: {e}"); }
    }

    /// <summary>Goes to another scene through the loading scene.</summary>
    public static void ChangeScene(string sceneName)
    {
        ApplicationManager.SceneName = sceneName;
        SceneManager.LoadScene(ApplicationManager.LoadingScene);
    }

    // A desktop has no haptics: the calls stay so that callers read as designed, and do nothing.
    public void LightVibrate() { }
    public void Vibrate() { }
    public void MidVibrate() { }
    public void HeavyVibrate() { }

    /// <summary>Whether the stored music volume is on.</summary>
    public bool GetMusic()
    {
        MusicVolume = StoredVolume(AudioPlayManager.MusicVolumeKey);
        return MusicVolume > 0;
    }

    /// <summary>Whether the stored sound-effect volume is on.</summary>
    public bool GetSFX()
    {
        SFXVolume = StoredVolume(AudioPlayManager.SFXVolumeKey);
        return SFXVolume > 0;
    }

    /// <summary>Turns the music off when it is on, else on, and saves the volumes.</summary>
    public void SetMusic()
    {
        bool on = GetMusic();
        Logger.Debug(on ? "  SetMusic  0 " : "  SetMusic  1 ");
        AudioPlayManager.MusicVolume = on ? 0 : 1;
        AudioPlayManager.SaveVolume();
    }

    /// <summary>Turns the sound effects off when they are on, else on, and saves the volumes.</summary>
    public void SetSFX()
    {
        bool on = GetSFX();
        Logger.Debug(on ? "  SetSFX  0 " : "  SetSFX  1 ");
        AudioPlayManager.SFXVolume = on ? 0 : 1;
        AudioPlayManager.SaveVolume();
    }

    public void InitAudio()
    {
        MusicVolume = StoredVolume(AudioPlayManager.MusicVolumeKey);
        SFXVolume = StoredVolume(AudioPlayManager.SFXVolumeKey);
    }

    static float StoredVolume(string key) => RecordVolumeStore.Volume(key, 1f).Read();

    /// <summary>Offers three times the fight gold for a rewarded video; the amount is fixed when the offer is made.</summary>
    public void CreateAdRewardGold()
    {
        double amount = UserData.Instance.GetFightGold() * 3;
        var window = UIManager.OpenUIWindow<AdRewardWindow>();
        if (window == null) return;
        window.SetInfo(NumberHelper.DoubleToStringScientific(amount), true, () =>
            AdController.Instance?.ShowAd(() =>
            {
                UserData.Instance.AddGold(amount, true);
                IBalanceView.Port.View?.GetPublicGold(GameNotifyCenter.ToWholeAmount(amount));
            }, AdLocaltionType.coin2, null));
    }

    /// <summary>Offers 60 diamonds for a rewarded video.</summary>
    public void CreatAdRewardDiamond()
    {
        var window = UIManager.OpenUIWindow<AdRewardWindow>();
        if (window == null) return;
        window.SetInfo("60", false, () =>
            AdController.Instance?.ShowAd(() =>
            {
                UserData.Instance.AddDiamond(60, true);
                IBalanceView.Port.View?.GetPublicDiamond(60);
            }, AdLocaltionType.gem2, null));
    }

    /// <summary>The prompt for a box that finds no free slot: open it now, after a video unless it is a normal box?</summary>
    public void GetBoxTips(BoxShopType btype)
    {
        var placement = btype switch
        {
            BoxShopType.Normal => AdLocaltionType.other_generalbox,
            BoxShopType.Rare => AdLocaltionType.other_goldbox,
            BoxShopType.Epic => AdLocaltionType.other_purplebox,
            BoxShopType.Hero => AdLocaltionType.other_herobox,
            _ => AdLocaltionType.None,
        };
        if (btype is BoxShopType.Epic or BoxShopType.Hero)
            AliYunController.Instance?.Adlog(AdStateType.exposure, placement, AdType.video);
        var text = "没有可以存放" + BoxManager.Instance.GetColorBoxName(btype) + "的位置了，是否立即开启此宝箱？";
        ShowBoxTips(text, btype, btype != BoxShopType.Normal, window =>
        {
            void Open()
            {
                BoxManager.Instance.OpenBox(btype, false, false);
                UIManager.CloseUIWindow(window);
            }
            if (btype == BoxShopType.Normal) Open();
            else AdController.Instance?.ShowAd(Open, placement, null);
        });
    }

    /// <summary>Opens the prompt, or its second copy when the first is already on top; nothing when neither opens.</summary>
    static void ShowBoxTips(string text, BoxShopType btype, bool isAd, Action<UIWindowBase> confirm)
    {
        var window = UIManager.OpenUIWindow("GetBoxTipsWindow") ?? UIManager.OpenUIWindow("GetExBoxTipsWindow");
        (window as IBoxTipsWindow)?.SetInfo(text, btype, isAd, confirm);
    }

    public bool CheckSpList(SoldierType type) => false;

    public void InitData() { }
    public void InitTest() { }
    public void InitSDK() { }
    public void OnInitComplete() { }
    public void PauseMusic() { }
    public void PlayMusic() { }

    /// <summary>Pauses the game clock while the game is hidden.</summary>
    public static void OnHideGame(bool isGameShown)
    {
        Time.TimeScale = isGameShown ? 1 : 0;
        Logger.Debug($"OnHideGame {isGameShown}");
    }
}
