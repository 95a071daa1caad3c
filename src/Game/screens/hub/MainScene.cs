/*
 * Keeps the hub's slots, squads and unlock steps in line with the user data and the current map.
 * Start runs one refresh by hand and then subscribes, after which LaterEndFight repeats it and a
 * fight's start hides the job markers. A new map goes through SceneUpdateCall, which rebuilds the
 * slots before the squads because AddContent hangs each squad on the slot of its index. The lists
 * bottom, Contents and SoldierObjs hold what stands on the field and are emptied together with
 * their objects. Pausing and quitting stamp a time that CheckGetleaveReward later turns into the
 * offline reward.
 */
using System.Numerics;
using Engine.Framework;
using Engine.Runtime;
using Engine.UI;
using Game.Battle;
using Game.Config;
using Game.Core.Events;
using Game.Core.Pools;
using Game.Core.Tutorial;
using Game.Data.CountDowns;
using Game.Data.Heroes;
using Game.Data.Profile;
using Game.Data.Records;
using Game.Data.Soldiers;
using Game.Services;
using Game.Services.Analytics;
using Game.Shell;

namespace Game.Screens.Hub;

/// <summary>
/// The hub's controller: the first-run grant, the login-day events, the formation slots and the squads standing on
/// the current map, the ready mode, and the hub refresh after each fight (and once at start) that returns to the
/// asked page, announces a new map and starts the unlock animations and side guides of the level.
/// </summary>
public class MainScene : Behaviour, IHubView, ISquadsView, IReadyModeView
{
    static readonly Scoped<MainScene> instance = new();

    public static MainScene? Instance { get => instance.Value; private set => instance.Value = value; }

    /// <summary>
    /// Day is both the midnight offset for the countdown and the key of the sent mark; it is one
    /// less than the number in the countdown's name, so offset 1 goes with SecondLogin2.
    /// </summary>
    static readonly (int Day, string CountDown, string Event)[] loginDays =
        { (1, "SecondLogin2", "event_6"), (2, "SecondLogin3", "event_7"), (6, "SecondLogin7", "event_8") };

    public List<SoldierObj> SoldierObjs = new();
    List<SoldierObj> IHubView.SoldierObjs => SoldierObjs;
    /// <summary>
    /// Replaced as a whole when a map arrives, so a reference to the list taken earlier goes stale.
    /// </summary>
    public List<TeamBottom> bottom = new();
    /// <summary>
    /// Filled by AddContent alone; a squad whose slot is missing is not in it.
    /// </summary>
    public List<TeamContenter> Contents = new();
    /// <summary>
    /// Null until the first map reports itself; until then InitTeamBottom makes no slots.
    /// </summary>
    public Transform? TeamContentRoot;
    public Template? soldierObj;
    public Template? heroObj;
    public Text MapNameText = null!;
    public SoldierObj? soldier;
    public HeroObj? hero;

    protected override void Awake()
    {
        Instance = this;
        IHubView.Port.Register(this);
        ISquadsView.Port.Register(this);
        IReadyModeView.Port.Register(this);
        CheckLoginEvent();
    }

    protected override void Start()
    {
        AudioPlayManager.StopMusic2D(1, 0.5f);
        if (!SettingStore.InitGame.Read())
        {
            // the first game's purse and the mark that it was given land in one write: a kill never gives it twice
            using var held = RecordManager.HoldSaves(UserData.RecordName);
            UserData.Instance.AddGold(1000, true);
            UserData.Instance.AddDiamond(150, true);
            SettingStore.InitGame.Write(true);
        }
        // Called before the subscription below, so the page is filled once at start without
        // waiting for a fight to end.
        Refresh(GameStateNotifyType.None);
        var hub = GameNotifyCenter.Instance;
        hub.GameStateNotification += Refresh;
        hub.SoldierNotification += SoldierRefresh;
        if (SceneController.Instance is { } scenes) scenes.SceneUpdateNotify += SceneUpdateCall;
        var user = UserData.Instance;
        // -1 means that no online time has been stored yet; a stored one is left as it is.
        if (user.GetOnlineTimes() == -1) user.SaveOnlineTimes(CountDownTimerManager.Instance.GetTrueTimeStamp(true));
        CheckGetleaveReward();
    }

    protected override void OnDestroy()
    {
        if (GameNotifyCenter.HasInstance)
        {
            GameNotifyCenter.Instance.GameStateNotification -= Refresh;
            GameNotifyCenter.Instance.SoldierNotification -= SoldierRefresh;
        }
        if (SceneController.Instance is { } scenes) scenes.SceneUpdateNotify -= SceneUpdateCall;
        // Only the current holder empties the place, so a hub that woke later keeps it.
        if (Instance == this) Instance = null;
        IHubView.Port.Unregister(this);
        ISquadsView.Port.Unregister(this);
        IReadyModeView.Port.Unregister(this);
    }

    /// <summary>A login-day event fires on a later wake, once its countdown to that day's midnight is up.</summary>
    public void CheckLoginEvent()
    {
        var user = UserData.Instance;
        var timers = CountDownTimerManager.Instance;
        // a first start begins all the days' countdowns: one write
        using var held = RecordManager.HoldSaves(CountDownTimerManager.RecordName);
        foreach (var (day, name, eventName) in loginDays)
        {
            // A day whose event was already sent is passed over, which keeps the event to one
            // sending.
            if (user.GetReyunLoginLog(day)) continue;
            var countDown = timers.GetCountDownTimer(name);
            if (countDown == null)
            {
                // The first wake only starts the countdown, so the event waits for a wake after
                // that midnight; for offset 2 that is the SecondLogin3 timer.
                timers.AddCountDownTimer(name, timers.GetSecondToDayMidNight(day));
                continue;
            }
            if (!countDown.IsTimeUp()) continue;
            InstallTracking.SetEvent(eventName);
            // Marked right after sending; without it the finished countdown would send the event
            // again on the next wake.
            user.SetReyunLoginLog(day);
        }
    }

    /// <summary>A new map: new slots under its field root, the squads again, and the tutorial fight at level 0.</summary>
    public void SceneUpdateCall(SceneContenter sceneContenter)
    {
        // The order counts: the root is read by InitTeamBottom, and the slots made there are
        // looked up when ReflashSoldiers places the squads.
        TeamContentRoot = sceneContenter.TeamContentRoot_One;
        InitTeamBottom();
        ReflashSoldiers();
        if (UserData.Instance.GetGameLevel() == 0) GameController.Instance?.BeginGameFight(true);
    }

    public void InitTeamBottom()
    {
        // Slots hang under the previous map's root and may be gone already, so validity is checked
        // before destroying.
        foreach (var slot in bottom)
            if (EngineObject.IsValid(slot)) EngineObject.Destroy(slot.GameObject);
        bottom.Clear();
        GameObjectPool.Instance?.Clear(GameEntry.TeamBottomPath);
        // Without a root or an entry the list stays empty; GetBottom then finds nothing and the
        // squads are logged and left off.
        if (TeamContentRoot != null && GameEntry.Instance is { } entry) bottom = entry.CreatesBottom(TeamContentRoot);
        HideBottoms();
    }

    public void Refresh(GameStateNotifyType notify)
    {
        switch (notify)
        {
            // None is the value Start passes for its first refresh; both lead to the same work,
            // and states not listed here are ignored.
            case GameStateNotifyType.None:
            case GameStateNotifyType.LaterEndFight:
                HubRefresh();
                break;
            case GameStateNotifyType.StartFight:
            case GameStateNotifyType.FastStartFight:
                ShowJob(false);
                break;
        }
    }

    public void SoldierRefresh(GameSoldierNotifyType notifyType, int id)
    {
        if (notifyType == GameSoldierNotifyType.ResetSoldier) ReflashSoldiers();
    }

    void HubRefresh()
    {
        var user = UserData.Instance;
        // The asked page is opened without a callback; when the target is the fight page nothing
        // is selected.
        if (user.TargetPage != PageEnum.Fight) PageController.Instance?.SelectPage((int)user.TargetPage, false, null);
        CheckQuestionnaire();
        ShowJob(true);
        int level = user.GetGameLevel();
        MapNameText.Content = SetSceneNameController.LevelLabel(level) + " " + SceneController.GetMapName(SceneController.GetSceneType(level));
        // The request is cleared even when the window could not open, so a map is announced at
        // most once.
        if (user.NewUnlockScene != SceneType.None)
        {
            (HubWindows.Open(nameof(NewMapWindow)) as NewMapWindow)?.SetInfo(user.NewUnlockScene);
            user.NewUnlockScene = SceneType.None;
        }
        FeatureAnimations(user, level);
        SideGuides(user, level);
        // Levels that qualify are 16, then 35, 55, 75 and so on: 35 - 15 = 20 divides by 20, while
        // 21 to 34 leave a remainder. Turning the permission off below stops the next refresh at
        // the same level from asking again.
        if (!user.GetMark() && user.GetCanShowMark() && (level == 16 || (level >= 21 && (level - 15) % 20 == 0)))
        {
            HubWindows.Open("MarkWindow");
            user.SetCanShowMark(false);
        }
    }

    static void FeatureAnimations(UserData user, int level)
    {
        var page = MainPageController.Instance;
        // Stands outside the chain below, so the rebate can appear in the same refresh as one
        // other feature. The level must match exactly: a feature whose level was passed without a
        // refresh gets no animation later.
        if (!user.PassRepayGuide() && level == UserData.UnLockRepay)
        {
            user.SetRepayGuide();
            page?.ShowRepayAnim();
        }
        // From here on it is one chain, so at most one of these features is animated per refresh.
        // The online reward and sign-in are marked before they play; the fight buff and lottery
        // pool are marked by the page when their animation completes.
        if (!user.PassOnlineRewardGuide() && level == UserData.UnLockOnlineReward)
        {
            user.SetOnlineRewardGuide();
            page?.ShowOnlineRewardAnim();
        }
        else if (!user.PassFightBuffGuide() && level == UserData.UnLockFightBuff) page?.ShowFightBuffGuide();
        else if (!user.PassSignOnGuide() && level == UserData.UnLockSignOn)
        {
            AliYunController.Instance?.Guidelog(AliGuideSetp.GuideSignOn);
            user.SetSignOnGuide();
            page?.ShowSignOnGuide();
        }
        else if (!user.PassLotteryPoolGuide() && level == UserData.UnLockLotteryPool) page?.ShowLotteryPoolAnim();
    }

    static void SideGuides(UserData user, int level)
    {
        // The first matching guide wins and the rest wait. The hero guide also needs the main
        // guide to stand at its end step, and since no mark is set here, it is reported on each
        // refresh at that level until it counts as passed.
        if (!user.PassHeroGuide() && level == UserData.UnLockHero && user.GetCurGuideStep() == (int)GuideSet.End)
            GuideEvents.Report(GuideAction.HeroUnlocked);
        else if (!user.PassShopGuide() && level == UserData.ShopUnLockLevel)
        {
            user.SetShopGuide();
            GuideEvents.Report(GuideAction.ShopUnlocked);
        }
        else if (!user.PassMissionGuide() && level == UserData.UnLockMission) MainPageController.Instance?.ShowMissionGuide();
        else if (!user.PassRongLuGuide() && level == UserData.UnLockRongLu) MainPageController.Instance?.ShowComposeGuide();
        else if (!user.PassArenaGuide() && level == UserData.UnLockArena)
        {
            user.SetArenaGuide();
            GuideEvents.Report(GuideAction.ArenaUnlocked);
        }
    }

    public void CheckQuestionnaire()
    {
        int level = UserData.Instance.GetGameLevel();
        // Opens at levels 31, 41, 51 and so on, since (41 - 31) % 10 is 0, and only while the
        // saved list of redeemed codes is empty.
        if (GameEntry.IsChinaApp && level >= 31 && (level - 31) % 10 == 0 && UserData.Instance.GetSaveHasRedeemLists().Count == 0)
            HubWindows.Open("QuestionnaireWindow");
    }

    /// <summary>Ready mode: the main page's flags and controls, the drag input, the page bar, the job markers and the camera.</summary>
    public void EnterReadyMode(bool enter)
    {
        // The page and input flags are switched before the job markers are checked further down,
        // so that check runs with the new mode in place.
        MainPageController.Instance?.EnterReady(enter);
        if (TeamInput.Instance is { } input) input.InReady = enter;
        PageController.Instance?.GameObject.SetActive(!enter);
        RefreshContentJobSign();
        var camera = CameraController.Instance;
        if (enter)
        {
            // The slots are redrawn on the way in and hidden on the way out; a missing camera
            // skips only the camera move.
            RelflashBottoms();
            if (camera != null) camera.MoveToCamera(camera.MainUp, true, false, null);
        }
        else
        {
            if (camera != null) camera.MoveToCamera(camera.MainDown, true, false, null);
            HideBottoms();
        }
    }

    /// <summary>The first slot with that index, or none.</summary>
    public TeamBottom? GetBottom(int index) => bottom.Find(b => b.IndexID == index);

    /// <summary>A squad container on the record's slot; none (logged) when the field has no such slot.</summary>
    public TeamContenter? AddContent(TeamData teamData)
    {
        var slot = GetBottom(teamData.TeamIndex);
        if (slot == null)
        {
            Logger.Warning($"MainScene: no slot {teamData.TeamIndex} on the field; squad left off");
            return null;
        }
        // A missing pool, object or component ends in null here, and the squad is then not listed.
        var content = GameObjectPool.Instance?.CreateObject(UnitPaths.Squad, TeamContentRoot)?.GetComponent<TeamContenter>();
        if (content == null) return null;
        // A pooled container may carry its last place and turn; attaching it and zeroing both puts
        // it exactly on the slot.
        content.Transform.SetParent(slot.Transform, false);
        content.Transform.LocalPosition = Vector3.Zero;
        content.Transform.LocalRotation = Quaternion.Identity;
        content.Init(teamData, null);
        Contents.Add(content);
        return content;
    }

    public void CleanContents()
    {
        // Each squad is cleaned while the list still knows it; the pool and the list are emptied
        // only afterwards.
        foreach (var content in Contents) content.Clean();
        GameObjectPool.Instance?.Clear(UnitPaths.Squad);
        Contents.Clear();
    }

    public void ReflashSoldiers()
    {
        // Units listed here may have been destroyed elsewhere, so invalid ones are skipped and the
        // list is then emptied as a whole.
        foreach (var unit in SoldierObjs)
            if (EngineObject.IsValid(unit)) EngineObject.Destroy(unit.GameObject);
        SoldierObjs.Clear();
        InitTeamSoldier();
        ShowJob(true);
    }

    public void InitSoldier()
    {
        // Rebuilds only the squad containers; unlike ReflashSoldiers it leaves the units in
        // SoldierObjs alone.
        InitTeamSoldier();
        ShowJob(true);
    }

    public void InitTeamSoldier()
    {
        // Old containers go first, otherwise each rebuild would put a second squad on the same
        // slot.
        CleanContents();
        foreach (var team in SoldierDataManager.Instance.GetTeamDatasCopy()) AddContent(team);
        foreach (var team in HeroDataManager.Instance.GetTeamDatasCopy()) AddContent(team);
    }

    /// <summary>A grown squad gets its missing units; a new one its container; either plays the upgrade effect.</summary>
    public void ReflashContent(TeamData Data)
    {
        // Type and slot index must both match, so a different kind of unit placed on the same slot
        // counts as a new squad.
        var content = Contents.Find(c => c.ContentType == Data.ContentSoldierType && c.TeamIndex == Data.TeamIndex);
        if (content != null) content.Reflash(Data, null);
        else content = AddContent(Data);
        // Null when AddContent found no slot or could not make a container; then no effect plays.
        content?.ShowEffect();
    }

    public SoldierObj? CreateSoldier(SoldierType soldierType, Transform parent)
    {
        var unit = Spawn<SoldierObj>(soldierObj, parent, (int)soldierType);
        // Holds the last unit made successfully; a failed spawn leaves the earlier one in place.
        // CreateHero does the same with hero.
        if (unit != null) soldier = unit;
        return unit;
    }

    public HeroObj? CreateHero(HeroType heroType, Transform parent)
    {
        var unit = Spawn<HeroObj>(heroObj, parent, (int)heroType);
        if (unit != null) hero = unit;
        return unit;
    }

    T? Spawn<T>(Template? template, Transform parent, int id) where T : SoldierObj
    {
        if (template == null)
        {
            Logger.Error("MainScene: no unit template");
            return null;
        }
        var go = template.Instantiate();
        // The unit takes the parent's world place and turn before it is attached further down.
        go.Transform.Position = parent.Position;
        go.Transform.Rotation = parent.Rotation;
        var unit = go.GetComponent<T>();
        if (unit == null)
        {
            Logger.Error($"MainScene: {template.Path} carries no {typeof(T).Name}");
            // The instance already exists at this point and would stay in the scene unless it is
            // destroyed.
            EngineObject.Destroy(go);
            return null;
        }
        if (unit.m_Agent != null) unit.m_Agent.Enabled = false;
        go.Transform.SetParent(parent, true);
        unit.InitSoldier(id, TeamType.Team1, 1, 0, 0);
        // Listed only after it is set up, so the failed paths above leave nothing in SoldierObjs.
        SoldierObjs.Add(unit);
        return unit;
    }

    public void ShowBottoms(bool show)
    {
        foreach (var slot in bottom) slot.Show(show);
    }

    public void HideBottoms()
    {
        foreach (var slot in bottom) slot.Hide();
    }

    public void RelflashBottoms()
    {
        foreach (var slot in bottom) slot.ReflashBottom();
    }

    public void ShowJob(bool show)
    {
        foreach (var content in Contents) content.ShowJob(show);
    }

    public void RefreshContentJobSign()
    {
        foreach (var content in Contents) content.CheckJobObjShow();
    }

    /// <summary>Leaving (a pause or quitting) with the guide done stamps the time for the offline reward.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        // A return from pause during a fight does not look for the reward; a missing entry counts
        // as not fighting.
        if (paused) StampLeaveTime();
        else if (GameEntry.Instance is not { InFight: true }) CheckGetleaveReward();
    }

    protected override void OnApplicationQuit() => StampLeaveTime();

    static void StampLeaveTime()
    {
        var user = UserData.Instance;
        // LevelTime holds the moment of leaving, with 0 for none. Only an empty one is filled, so
        // a pause at 1000 followed by quitting at 1200 keeps 1000.
        if (user.PassGuide() && user.LevelTime == 0) user.LevelTime = CountDownTimerManager.Instance.GetTrueTimeStamp(true);
    }

    public void CheckGetleaveReward()
    {
        var user = UserData.Instance;
        // In ready mode the stamp is left untouched, so a later check can still pay for the same
        // absence.
        if (!user.PassGuide() || MainPageController.Instance is { InReady: true }) return;
        if (user.LevelTime == 0) return;
        double gold = user.CheckLevelReward();
        // Written as a negation so that NaN is turned away along with zero and negative amounts;
        // the stamp is then cleared so the next leaving can set a new one.
        if (!(gold > 0))
        {
            user.LevelTime = 0;
            return;
        }
        // A stamp of 1000 checked at 4600 shows 3600 seconds. The stamp is not cleared here, so if
        // no window opens the absence still counts from the old time at the next check.
        if (HubWindows.Open("LeaveRewardWindow") is ILeaveRewardWindow window)
            window.SetInfo(CountDownTimerManager.Instance.GetTrueTimeStamp(true) - user.LevelTime, gold);
    }
}
