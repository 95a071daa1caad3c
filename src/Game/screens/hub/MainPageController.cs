/*
 * Shows, hides and moves the main page's controls as the level, the fight state and the ready mode
 * change, and turns taps into windows, fights and guide reports. Awake registers the page, records
 * where the panels rest and subscribes the slide handler; Start fills the page once and only then
 * subscribes the handlers that refill it. A fight's start slides the panels off, and its end puts
 * them back and runs check again. The reveal methods go through DoShowMove, which blocks input
 * through SetBan while a button flies to its place and then runs the step's callback.
 */
using System.Globalization;
using System.Numerics;
using Engine.Runtime;
using Engine.Tweening;
using Engine.UI;
using Game.Battle;
using Game.Config;
using Game.Core.Events;
using Game.Core.Tutorial;
using Game.Core.UI;
using Game.Data.Boxes;
using Game.Data.Heroes;
using Game.Data.Profile;
using Game.Data.Soldiers;
using Game.Guide;
using Game.Screens.Hub.Boxes;
using Game.Services.Analytics;
using Game.Shell;

namespace Game.Screens.Hub;

/// <summary>
/// The main page over the map: the feature buttons shown from their unlock levels with their appear animations,
/// the fight-box slots, the play button, the name, the unit counts and the swipe area that tilts the camera.
/// </summary>
public class MainPageController : Behaviour, IMainPageView, IGuideMainPage
{
    static readonly Scoped<MainPageController> instance = new();

    /// <summary>
    /// Set in Awake and emptied in OnDestroy, so it is null while no page lives; MainScene reaches
    /// the page through it with null checks.
    /// </summary>
    public static MainPageController? Instance { get => instance.Value; private set => instance.Value = value; }

    /// <summary>
    /// Length of the pause at the centre. With BackSeconds an appear animation lasts 0.7 + 0.5 =
    /// 1.2 s, and the page stays masked for that long.
    /// </summary>
    const float HoldSeconds = 0.7f;
    const float BackSeconds = 0.5f;
    /// <summary>The place after the rebate's in the feature buttons' order: where the gift code stands when the three before it show.</summary>
    public Vector3 GiftCodeStep = new(0, -130, 0);

    public RectTransform BottomRoot = null!;
    public RectTransform LeftRoot = null!;
    public RectTransform RightRoot = null!;
    /// <summary>
    /// Resting local positions, read once in Awake before a slide can move the panels. Slides are
    /// measured from these and not from the current place, so a second StartFight does not push a
    /// panel further out.
    /// </summary>
    public Vector3 BottomRootDefault, LeftRootDefault, RightRootDefault;
    public Transform TopRoot = null!;
    public Transform CenterRoot = null!;
    public float AnimTimes = 0.7f;
    public FightBox[] FightBoxs = Array.Empty<FightBox>();
    public Text NameText = null!;
    /// <summary>
    /// Written by EnterReady alone; MainScene reads it to hold back the offline reward while the
    /// ready view is up.
    /// </summary>
    public bool InReady;
    bool IMainPageView.InReady => InReady;
    public Transform FightBtn = null!;
    public Transform CopyQQ = null!;
    // the banner carries the level, so the ready view hides both
    [Child("Banner")]
    public RectTransform LevelText = null!;
    public RectTransform SceneNameText = null!;
    public GameObject RewardRoot = null!;
    public GameObject LevelRoot = null!;
    public GameObject BoxRoot = null!;
    public GameObject TaskPage = null!;
    [Child("ZhangJiePage")]
    public GameObject SectionPage = null!;
    public Transform SignOnPageBtn = null!, RepayBtn = null!, FightBuffBtn = null!, ZhengTuBtn = null!, TaskBtn = null!,
        OnlineRewardBtn = null!, ComposeUIBtn = null!, ZuanShuBtn = null!, LotteryPoolBtn = null!;
    public GameObject ClickMask = null!;
    [Child("ChangeCameraBtn")]
    public PressButton _ChangeCameraBtn = null!;
    public Text FightNumText = null!;
    public Text EnemyNumText = null!;
    /// <summary>The ready view's fight control: the play button is hidden there, so the guide points at this one.</summary>
    public GameObject AttackFight = null!;

    protected override void Awake()
    {
        Instance = this;
        IMainPageView.Port.Register(this);
        IGuideMainPage.Port.Register(this);
        _ChangeCameraBtn.OnPressDelegate = ChangeCameraPress;
        _ChangeCameraBtn.PointDown = _ChangePointDown;
        _ChangeCameraBtn.PointUp = _ChangePointUp;
        // Subscribed already here, after which the resting positions are read in the same call, so
        // no slide can come between the two.
        GameNotifyCenter.Instance.GameStateNotification += GameStateNotifyCall;
        BottomRootDefault = BottomRoot.LocalPosition;
        LeftRootDefault = LeftRoot.LocalPosition;
        RightRootDefault = RightRoot.LocalPosition;
        ShowGMHide(UserData.Instance.hideUI);
        AttackFight.SetActive(false);
    }

    protected override void Start()
    {
        // A box that runs its CostCall has the whole row of slots redrawn, not just its own.
        foreach (var box in FightBoxs) box.CostCall = ReflashFitghtBoxs;
        RefreshName();
        check();
        var hub = GameNotifyCenter.Instance;
        hub.GameStateNotification += Refresh;
        hub.SoldierNotification += SoldierNotification;
        RefreshFightNum();
    }

    protected override void OnDestroy()
    {
        // Without a live notify centre there is nothing to detach from. Removing a handler that
        // was never added, as when Start did not run, does nothing.
        if (GameNotifyCenter.HasInstance)
        {
            var hub = GameNotifyCenter.Instance;
            hub.GameStateNotification -= GameStateNotifyCall;
            hub.GameStateNotification -= Refresh;
            hub.SoldierNotification -= SoldierNotification;
        }
        // A newer page may have taken the place in its own Awake; the comparison keeps this page's
        // end from emptying it.
        if (Instance == this) Instance = null;
        IMainPageView.Port.Unregister(this);
        IGuideMainPage.Port.Unregister(this);
    }

    public void ShowGMHide(bool hide)
    {
        LevelRoot.SetActive(!hide);
        RewardRoot.SetActive(!hide);
        BoxRoot.SetActive(!hide);
    }

    /// <summary>Ready mode hides the fight controls and the labels and shows the ready view's own fight control.</summary>
    public void EnterReady(bool enter)
    {
        // The flag and the visibility of both sets of controls change together, so the play button
        // and AttackFight are swapped in one call.
        InReady = enter;
        RewardRoot.SetActive(!enter);
        CopyQQ.GameObject.SetActive(!enter);
        FightBtn.GameObject.SetActive(!enter);
        LevelText.GameObject.SetActive(!enter);
        SceneNameText.GameObject.SetActive(!enter);
        AttackFight.SetActive(enter);
    }

    public void RefreshName() => NameText.Content = UserData.Instance.GetPlayerName();

    /// <summary>The fight boxes, then which feature buttons show at the current level, and where the gift code stands.</summary>
    public void check()
    {
        ReflashFitghtBoxs();
        // Visibility is worked out afresh from the level on each call, so running check again is
        // harmless and a button is hidden again if its condition no longer holds.
        int level = UserData.Instance.GetGameLevel();
        ZuanShuBtn.GameObject.SetActive(!UserData.Instance.GetHasDuiHuang() && GameEntry.IsChinaApp);
        SignOnPageBtn.GameObject.SetActive(level >= UserData.UnLockSignOn);
        RepayBtn.GameObject.SetActive(level >= UserData.UnLockRepay);
        FightBuffBtn.GameObject.SetActive(level >= UserData.UnLockFightBuff);
        ZhengTuBtn.GameObject.SetActive(level > 1);
        TaskBtn.GameObject.SetActive(level >= UserData.UnLockMission);
        OnlineRewardBtn.GameObject.SetActive(level >= UserData.UnLockOnlineReward);
        LotteryPoolBtn.GameObject.SetActive(level >= UserData.UnLockLotteryPool);
        // The gift code takes the first free place in the order sign-in, online reward, rebate;
        // with all three shown it stands one GiftCodeStep past the rebate, so a rebate at y -200
        // puts it at -330. This must follow the SetActive calls above, whose results it reads, and
        // copying local positions needs the buttons to share a parent's frame.
        if (!SignOnPageBtn.GameObject.ActiveSelf) ZuanShuBtn.LocalPosition = SignOnPageBtn.LocalPosition;
        else if (!OnlineRewardBtn.GameObject.ActiveSelf) ZuanShuBtn.LocalPosition = OnlineRewardBtn.LocalPosition;
        else ZuanShuBtn.LocalPosition = RepayBtn.GameObject.ActiveSelf
            ? RepayBtn.LocalPosition + GiftCodeStep
            : RepayBtn.LocalPosition;
    }

    public void CostBox() => ReflashFitghtBoxs();

    public void ReflashFitghtBoxs()
    {
        // Slots are emptied first, so one whose box is gone stays empty. A box whose type fits no
        // slot is passed over, and of two boxes with the same type the later one is shown last.
        foreach (var slot in FightBoxs) slot.ShowBox(false);
        foreach (var box in BoxManager.Instance.GetBoxs())
            foreach (var slot in FightBoxs)
                if (box.BoxType == slot.TargetBoxType) slot.ShowInfo(box);
        var user = UserData.Instance;
        // The effect is a one-time request kept in the user data: it is cleared once a slot has
        // played it, and kept for a later call when no slot matches.
        if (user.FightBoxEffectTarget == BoxShopType.None) return;
        // Searched from the end, so if two slots carry the wanted type the one further back plays
        // the effect, and only that one.
        for (int i = FightBoxs.Length - 1; i >= 0; i--)
        {
            if (FightBoxs[i].BoxType != user.FightBoxEffectTarget) continue;
            FightBoxs[i].ShowBoxEffect();
            user.FightBoxEffectTarget = BoxShopType.None;
            return;
        }
    }

    /// <summary>The player's unit count and the enemy's; no battle scene counts no enemies.</summary>
    public void RefreshFightNum()
    {
        // Soldiers and heroes are counted by separate managers, so both are needed for the
        // player's total.
        int own = SoldierDataManager.Instance.GetFightNums() + HeroDataManager.Instance.GetFightNum();
        FightNumText.Content = own.ToString(CultureInfo.InvariantCulture);
        EnemyNumText.Content = EnemyCount().ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The null check covers the whole chain: with no scene the count is skipped and the result is
    /// 0.
    /// </summary>
    static int EnemyCount() => GameScene.Instance?.soldierObjs2.Count ?? 0;

    public void SoldierNotification(GameSoldierNotifyType notifyType, int id)
    {
        // Other soldier notices leave the numbers alone; a caller that changes the fighting
        // members has to send FightMemberChange for the text to follow.
        if (notifyType == GameSoldierNotifyType.FightMemberChange) RefreshFightNum();
    }

    public void Refresh(GameStateNotifyType notifyType)
    {
        if (notifyType == GameStateNotifyType.EndFight) check();
    }

    public void GameStateNotifyCall(GameStateNotifyType GameState)
    {
        if (GameState == GameStateNotifyType.StartFight)
        {
            // Targets are offsets from the resting place: a bottom panel resting at y 100 ends at
            // -520, and the side panels go 200 outwards. The top and centre have no slide and are
            // switched off at once.
            BottomRoot.LocalMoveYTo(BottomRootDefault.Y - 620, AnimTimes);
            LeftRoot.LocalMoveXTo(LeftRootDefault.X - 200, AnimTimes);
            RightRoot.LocalMoveXTo(RightRootDefault.X + 200, AnimTimes);
            TopRoot.GameObject.SetActive(false);
            CenterRoot.GameObject.SetActive(false);
        }
        else if (GameState == GameStateNotifyType.EndFight)
        {
            // A short fight can end while the slides still run; unless they are killed first they
            // would go on moving the panels after the reset below.
            Tweens.Kill(BottomRoot);
            Tweens.Kill(LeftRoot);
            Tweens.Kill(RightRoot);
            BottomRoot.LocalPosition = BottomRootDefault;
            // The side panels go back to a zero offset from their anchors instead of the recorded
            // defaults, so they have to be laid out at anchored zero; a layout change there must
            // be matched here.
            LeftRoot.AnchoredPosition = Vector2.Zero;
            RightRoot.AnchoredPosition = Vector2.Zero;
            TopRoot.GameObject.SetActive(true);
            CenterRoot.GameObject.SetActive(true);
        }
    }

    /// <summary>
    /// A button's appear animation: twice its size at its parent's centre for a moment, then back to its place.
    /// Page switching is banned and the screen masked until it ends, however it ends.
    /// </summary>
    public void DoShowMove(Transform Obj, Action? EndCall)
    {
        Obj.GameObject.SetActive(true);
        // The end place and size are read from the button as it stands, so it must be at rest when
        // this is called; they have to be read before the lines below move and enlarge it.
        var position = Obj.LocalPosition;
        var scale = Obj.LocalScale;
        SetBan(true);
        Tweens.Kill(Obj);
        Obj.LocalPosition = Vector3.Zero;
        Obj.LocalScale = scale * 2;
        // Release can be reached both from completion and from the kill. The flag lets it act
        // once, so a late second call cannot lift a ban that another animation has set since.
        bool released = false;
        void Release()
        {
            if (released) return;
            released = true;
            SetBan(false);
        }
        // The first move goes from the centre to the centre and serves as the pause; the scale is
        // joined to the second move, so the button shrinks while it travels. A kill only releases
        // the ban and does not run EndCall.
        Tweens.Sequence()
            .Append(Obj.LocalMoveTo(Vector3.Zero, HoldSeconds))
            .Append(Obj.LocalMoveTo(position, BackSeconds))
            .Join(Obj.ScaleTo(scale, BackSeconds))
            .SetTarget(Obj)
            .OnComplete(() =>
            {
                // Released before the callback, so EndCall finds the page usable and an animation
                // it starts keeps its own ban.
                Release();
                EndCall?.Invoke();
            })
            .OnKill(Release);
    }

    void SetBan(bool ban)
    {
        // The page bar may be absent, in which case the mask alone holds back input.
        if (PageController.Instance is { } bar) bar.Ban = ban;
        ClickMask.SetActive(ban);
    }

    public void ShowRepayAnim() => DoShowMove(RepayBtn, null);

    public void ShowOnlineRewardAnim() => DoShowMove(OnlineRewardBtn, null);

    /// <summary>
    /// The user-data mark is set in the end callback, so an animation that is killed leaves it
    /// unset and the hub's next refresh at that level can play it again.
    /// </summary>
    public void ShowFightBuffGuide() => DoShowMove(FightBuffBtn, () =>
    {
        UserData.Instance.SetFightBuffGuide();
        GuideEvents.Report(GuideAction.FightBuffRevealed);
    });

    public void ShowLotteryPoolAnim() => DoShowMove(LotteryPoolBtn, () =>
    {
        UserData.Instance.SetLotteryPoolGuide();
        GuideEvents.Report(GuideAction.LotteryPoolRevealed);
    });

    /// <summary>
    /// No mark is set here, because MainScene sets the sign-in one before it calls this.
    /// </summary>
    public void ShowSignOnGuide() => DoShowMove(SignOnPageBtn, () => GuideEvents.Report(GuideAction.SignOnRevealed));

    public void ShowMissionGuide() => DoShowMove(TaskBtn, () =>
    {
        UserData.Instance.SetMissionGuide();
        GuideEvents.Report(GuideAction.MissionRevealed);
    });

    public void ShowComposeGuide() => DoShowMove(ComposeUIBtn, () =>
    {
        UserData.Instance.SetRongLuGuide();
        GuideEvents.Report(GuideAction.ComposeRevealed);
    });

    public void ShowZhengTuAnim(Action? call) => DoShowMove(ZhengTuBtn, call);

    void IGuideMainPage.ShowMissionPanel() => TaskPage.SetActive(true);

    /// <summary>Level 0 fights at once; during the main guide only the steps that lead into a fight start one.</summary>
    public void OnClickPlayGame()
    {
        var user = UserData.Instance;
        if (user.GetGameLevel() == 0)
        {
            GameController.Fight();
            return;
        }
        // Past the guide this block is skipped and the tap goes straight to the fight.
        if (!user.PassGuide())
        {
            GuideEvents.Report(GuideAction.PlayTapped);
            // Both values are read after the report, since handling it may finish the guide or
            // move its step. At step 9 the tap goes on to the fight; at step 5 it ends here.
            if (!user.PassGuide() && user.GetCurGuideStep() is not (1 or 9 or 14)) return;
        }
        GameController.Fight();
    }

    public void SinOnBtnClick()
    {
        // Null when nothing opened or when the window does not take a callback, so each use below
        // is guarded.
        var window = HubWindows.Open("SignOnReWardWindow") as ISignOnRewardWindow;
        // the first visit the tutorial points at logs its reward's tap
        if (GameGuide.Instance?.IsFlagSet(GuideRunFlag.InSignOn) == true)
        {
            if (window != null) window.RewardCall = () => AliYunController.Instance?.Guidelog(AliGuideSetp.SignOnRewardClick);
            AliYunController.Instance?.Guidelog(AliGuideSetp.InterSignOn);
        }
        else if (window != null) window.RewardCall = null;
        // Reported even when no window opened, so a guide waiting for this tap is still told.
        GuideEvents.Report(GuideAction.SignOnOpened);
    }

    public void OnLineRewardClick() => HubWindows.Open("OnLineRewardWindow");

    public void RepayBtnClick() => MainSceneUI.Instance?.ShowRepayWindow();

    public void OnFightBuffClick()
    {
        HubWindows.Open("FightBuffWindow");
        GuideEvents.Report(GuideAction.FightBuffOpened);
    }

    public void FuliBtnClick()
    {
        HubWindows.Open("LotteryPoolWindow");
        GuideEvents.Report(GuideAction.LotteryPoolOpened);
    }

    public void MissionOnClick()
    {
        TaskPage.SetActive(true);
        GuideEvents.Report(GuideAction.MissionOpened);
    }

    public void SectionClick() => SectionPage.SetActive(true);

    public void ZuanShuFuLiClick() => HubWindows.Open("DuiHuangMaWindow");

    public void OnSetNameClick() => HubWindows.Open("SetNameWindow");

    public void TanSuoOnClick() { }

    public void BtnOnClick(string name) { }

    public void ChangeCameraPress(Vector2 dir)
    {
        // Nearly vertical drags are ignored, so the sign test below gets a clear direction.
        if (MathF.Abs(dir.X) <= 0.001f) return;
        // The flag gives the side and the amount keeps its sign: a drag of -2 in a 0.02 s frame
        // passes true and -0.12. Frame time keeps the speed the same at different frame rates.
        CameraController.Instance?.Change(dir.X < 0, dir.X * 3 * Time.DeltaTime);
    }

    /// <summary>
    /// Team movement is allowed only between press and release of the swipe area; the release
    /// handler must stay paired with this one.
    /// </summary>
    public void _ChangePointDown() => TeamInput.Instance?.SetCanMove(true);

    public void _ChangePointUp() => TeamInput.Instance?.SetCanMove(false);
}
