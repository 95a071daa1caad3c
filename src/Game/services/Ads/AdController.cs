using System.Collections;
using Engine.Framework;
using Engine.Runtime;
using Game.Data.Profile;
using Game.Services.Analytics;
using Game.Services.Bridges;

namespace Game.Services.Ads;

/// <summary>
/// The one gate through which every reward-for-a-video button asks for its reward. <see cref="ShowAd"/> counts the
/// show and grants at once. Beside it lies a rewarded-video road for an ad SDK that nothing calls, and a connectivity
/// poll every 2 s of game time.
/// </summary>
public sealed class AdController : Behaviour
{
    public const string RewardSlotKey = "AdRewardSlotId";
    public const string ExpressRewardSlotKey = "AdExpressRewardSlotId";
    public const string RewardReportSlotKey = "AdRewardReportSlotId";

    static readonly Scoped<AdController> instance = new();

    public static AdController? Instance { get => instance.Value; private set => instance.Value = value; }

    /// <summary>The reward of the latest request.</summary>
    public RewardCall? Reward;

    /// <summary>The ad SDK behind the video road; none on this platform.</summary>
    public IRewardVideoSdk? AdNative { get; set; }

    /// <summary>A loaded video, held between load and show.</summary>
    object? rewardAd;

    public AdLocaltionType _curLocaltionType;
    public bool IsLoading;
    public float Duration = 2f;
    public float CurTime;
    public bool IsShow;

    /// <summary>Start-up step: the gate's own persistent object.</summary>
    public static void Init()
    {
        var go = new GameObject("[AdController]");
        go.AddComponent<AdController>();
        GameObject.DontDestroyOnLoad(go);
    }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>
    /// Counts one show in the profile (which announces it), then grants <paramref name="reward"/> before returning.
    /// <paramref name="BeginCall"/> is accepted and never run: no video plays on this road.
    /// </summary>
    public void ShowAd(RewardCall? reward, AdLocaltionType adLocaltionType, Action? BeginCall = null)
    {
        Reward = reward;
        _curLocaltionType = adLocaltionType;
        UserData.Instance.AddAdShowTimes();
        Reward?.Invoke();
    }

    protected override void Update()
    {
        if (Time.TimeSinceStart - CurTime <= Duration) return;
        CurTime = Time.TimeSinceStart;
        // nothing depends on the answer yet
        CheckInternet.isConnetInternet();
    }

    // The rewarded-video road. Nothing calls it; it runs only with an SDK in AdNative.

    public void LoadRewardAd() => Load(express: false);

    public void LoadExpressRewardAd() => Load(express: true);

    void Load(bool express)
    {
        if (rewardAd != null)
        {
            Logger.Error("广告已经加载");
            return;
        }
        if (AdNative == null) return;
        var slot = new RewardAdSlot(
            OperatorSettings.Get(express ? ExpressRewardSlotKey : RewardSlotKey),
            SupportDeepLink: true, ImageWidth: 720, ImageHeight: 1280,
            ExpressWidth: express ? 720f : 0f, ExpressHeight: express ? 1280f : 0f,
            RewardName: "金币", RewardAmount: 3, UserId: "user123", MediaExtra: "media_extra", Vertical: express);
        if (express) IsLoading = true;
        AdNative.LoadRewardVideo(slot, this);
    }

    public void ShowRewardAd()
    {
        if (rewardAd == null || AdNative == null)
        {
            Logger.Error("请先加载广告");
            return;
        }
        var video = rewardAd;
        rewardAd = null;
        AdNative.ShowRewardVideo(video);
    }

    public void ShowExpressRewardAd() => ShowRewardAd();

    public void DisposeAds() => rewardAd = null;

    /// <summary>Grants the stored reward one frame later, once.</summary>
    public IEnumerator CreateRewardAdvert()
    {
        yield return null;
        GrantStoredReward();
    }

    public void OnRewardVideoAdLoad(object video)
    {
        Logger.Info("OnRewardVideoAdLoad");
        IsLoading = false;
        rewardAd = video;
    }

    public void OnRewardVideoAdError(int code, string message)
    {
        Logger.Error(code + "OnRewardGGGError: " + message);
        IsLoading = false;
    }

    public void OnRewardVideoShow()
    {
        Logger.Info("rewardVideoAd show");
        AliYunController.Instance?.Adlog(AdStateType.show, _curLocaltionType, AdType.video);
    }

    public void OnRewardVideoComplete()
    {
        AliYunController.Instance?.Adlog(AdStateType.over, _curLocaltionType, AdType.video);
        AdNative?.TrackAdShow("csj", OperatorSettings.Get(RewardReportSlotKey));
        Logger.Info("rewardVideoAd complete");
    }

    public void OnRewardVideoError()
    {
        IsShow = false;
        DisposeAds();
        AliYunController.Instance?.Adlog(AdStateType.fail, _curLocaltionType, AdType.video);
        AudioPlayManager.ResetVolume();
        Logger.Error("rewardVideoAd error");
    }

    /// <summary>The video closed: count the rewarded close, report it, then grant the stored reward once.</summary>
    public void OnRewardVideoClose()
    {
        IsShow = false;
        DisposeAds();
        AudioPlayManager.ResetVolume();
        AliYunController.Instance?.Adlog(AdStateType.reward, _curLocaltionType, AdType.video);
        if (Reward == null) return;
        var user = UserData.Instance;
        user.AddVedioRewardTimes();
        int times = user.GetVedioRewardTimes();
        if (times == 5) AdNative?.TrackEvent("event_12");
        else if (times == 1) AdNative?.TrackEvent("event_11");
        AdNative?.LogEvent("Reward_Ads");
        GrantStoredReward();
    }

    /// <summary>A reward granted on the video road is forgotten first, so a second close cannot grant it again.</summary>
    void GrantStoredReward()
    {
        var reward = Reward;
        Reward = null;
        reward?.Invoke();
    }
}
