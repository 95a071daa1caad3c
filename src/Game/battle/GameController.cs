/*
 * Starts a fight from the hub and takes it down again, with the InFight flag of GameEntry deciding
 * which of the two is allowed. Fight checks and logs the start, then hands over to BeginGameFight,
 * which builds team 1 from the hub's units, starts the scene and tells listeners. ExitGameFight
 * undoes this and either returns to the hub or calls Fight again for the next level. Between
 * fights, Update warms the effect pool once; the prewarmed flag links it to both paths.
 */
using Engine.Framework;
using Engine.Runtime;
using Game.Battle.States;
using Game.Config;
using Game.Core.Events;
using Game.Core.Pools;
using Game.Core.Tutorial;
using Game.Data.Heroes;
using Game.Data.Profile;
using Game.Data.Soldiers;
using Game.Services.Analytics;
using Game.Shell;

namespace Game.Battle;

/// <summary>
/// Where a fight starts and where it is taken down. The steps run in a fixed order: later ones read what earlier
/// ones set (the field's units join team 1 before its squad containers are dropped).
/// </summary>
public class GameController : Behaviour
{
    static readonly Scoped<GameController> instance = new();

    public static GameController? Instance { get => instance.Value; private set => instance.Value = value; }

    public GameObject? GameUIRoot;

    /// <summary>
    /// True while the pool holds effects made for the coming fight; leaving a fight clears the pool
    /// and this flag together.
    /// </summary>
    bool prewarmed;

    /// <summary>
    /// Kept in one field so that OnDestroy can recognise its own registration by comparison. It
    /// looks up Instance when called, so it holds no particular controller.
    /// </summary>
    static readonly Action<bool> exitFromResult = next => Instance?.ExitGameFight(next);

    protected override void Awake()
    {
        Instance = this;
        IFightResultWindow.ExitGameFight = exitFromResult;
    }

    protected override void OnDestroy()
    {
        // A controller that has already been replaced must not clear its successor's registration.
        if (Instance != this) return;
        Instance = null;
        if (IFightResultWindow.ExitGameFight == exitFromResult) IFightResultWindow.ExitGameFight = null;
    }

    /// <summary>The next fight's effects, coins and numbers are made while the hub waits, not when it starts or runs.</summary>
    protected override void Update()
    {
        // Without a GameEntry the InFight pattern does not match, so warming still goes ahead once
        // a map is loaded.
        if (prewarmed || GameEntry.Instance is { InFight: true } || SceneController.Instance?._SceneContenter == null) return;
        if (GameScene.Instance is { } scene) Prewarm(scene);
    }

    void Prewarm(GameScene scene)
    {
        if (IHubView.Port.View is { } hub) scene.PrewarmFx(hub.SoldierObjs);
        scene.PrewarmFx(scene.soldierObjs2);
        prewarmed = true;
    }

    /// <summary>The hub's fight button (and the result window's next level).</summary>
    public static void Fight()
    {
        if (GameEntry.Instance is { InFight: true })
        {
            Logger.Warning("GameController.Fight: a fight is already on");
            return;
        }
        if (SceneController.Instance?._SceneContenter == null)
        {
            Logger.Warning("GameController.Fight: no map is loaded");
            return;
        }
        CheckBeginFightLog();
        AliYunController.Instance?.LevelLog(LevelLogType.enter, 0, 0, null, (BoxShopType)(-1));
        AudioPlayManager.StopMusic2D(1, 0.5f);
        Instance?.BeginGameFight(false);
    }

    /// <summary>The tutorial's click-fight steps of levels 3 to 6.</summary>
    public static void CheckBeginFightLog()
    {
        // Any other level gives null, and nothing is logged.
        AliGuideSetp? step = UserData.Instance.GetGameLevel() switch
        {
            3 => AliGuideSetp.ClickFight_3,
            4 => AliGuideSetp.ClickFight_4,
            5 => AliGuideSetp.ClickFight_5,
            6 => AliGuideSetp.ClickFight_6,
            _ => null,
        };
        if (step is { } s) AliYunController.Instance?.Guidelog(s);
    }

    public void BeginGameFight(bool Fast)
    {
        var entry = GameEntry.Instance;
        if (entry is { InFight: true })
        {
            Logger.Warning("GameController.BeginGameFight: a fight is already on");
            return;
        }
        var scene = GameScene.Instance;
        var hub = IHubView.Port.View;
        // All refusals come before InFight is set, so a refused start leaves the state as it was.
        if (scene == null || hub == null || SceneController.Instance?._SceneContenter == null)
        {
            Logger.Warning("GameController.BeginGameFight: no battle scene or map");
            return;
        }
        if (entry != null)
        {
            entry.InFight = true;
            entry.CurWave = 0;
        }
        GuideEvents.Report(GuideAction.FightBegun);
        if (EngineObject.IsValid(GameUIRoot)) GameUIRoot!.SetActive(true);
        GameSceneUI.Instance?.ShowStopBtn(false);
        var cards = SoldierDataManager.Instance.GetAllSelectedDatas();
        // The extra squad goes to the hub first, because the next call passes the hub's units on
        // to team 1.
        if (BattleTeams.GetExternTeamData(cards) is { } extra) hub.AddContent(extra);
        scene.InitTeam1(HeroDataManager.Instance.GetCurSelectedHeroData(), cards, hub.SoldierObjs);
        // Needed when no Update ran since the last exit, as with the next level, which starts
        // within the same call that cleared the flag.
        if (!prewarmed) Prewarm(scene);
        scene.Begin();
        scene.InitBuffAndSummon();
        scene.SetGameMsg();
        BattleTeams.CheckRefreshLife();
        if (CameraController.Instance is { } cameras) cameras.MoveToCamera(cameras.FightUp, true, true, null);
        hub.ShowBottoms(false);
        hub.CleanContents();
        GameNotifyCenter.Instance.PostGameStateNotification(Fast ? GameStateNotifyType.FastStartFight : GameStateNotifyType.StartFight);
    }

    public void ExitGameFight(bool NextLevel)
    {
        var entry = GameEntry.Instance;
        if (entry is { InFight: false })
        {
            Logger.Warning("GameController.ExitGameFight: no fight to leave");
            return;
        }
        // Cleared early, since Fight at the end refuses to start while it is set.
        if (entry != null) entry.InFight = false;
        var cameras = CameraController.Instance;
        cameras?.ResetAll();
        SceneStateController.Instance?.ChangeToState(SceneStateType.None);
        var scene = GameScene.Instance;
        scene?.End();
        var maps = SceneController.Instance;
        var hub = IHubView.Port.View;
        // When CheckUpdateScene answers false the current map is used again, so the enemies are
        // rebuilt on it (null means no new map) and the map is reset.
        if (maps != null && !maps.CheckUpdateScene())
        {
            scene?.InitTeam2(null);
            hub?.ReflashSoldiers();
            maps.ResetSceneContenter();
        }
        // Going straight on to the next level leaves the fight UI showing.
        if (!NextLevel && EngineObject.IsValid(GameUIRoot)) GameUIRoot!.SetActive(false);
        if (cameras != null) cameras.MoveToCamera(cameras.MainDown, false, false, null);
        IReadyModeView.Port.View?.EnterReadyMode(false);
        hub?.ShowBottoms(true);
        FightGameObjectPool.Instance?.ClearAll();
        prewarmed = false;
        GC.Collect();
        if (NextLevel)
        {
            Fight();
            return;
        }
        var center = GameNotifyCenter.Instance;
        // Sent in this order, and only on a return to the hub; a next-level start returns before
        // reaching them.
        center.PostGameStateNotification(GameStateNotifyType.EndFight);
        center.PostGameStateNotification(GameStateNotifyType.LaterEndFight);
        center.PostGameStateNotification(GameStateNotifyType.LastEndFight);
        if (scene != null) Prewarm(scene);
    }
}
