using System.Collections;
using Engine.Framework;
using Engine.Physics;
using Engine.Runtime;
using Game.Battle.States;
using Game.Config;
using Game.Core.Events;
using Game.Data.CountDowns;
using Game.Data.Profile;
using Game.Data.Soldiers;
using Game.Data.Stats;
using Game.Shell;

namespace Game.Battle;

/// <summary>
/// The fight's course on the battle scene: both teams taken over, the start (time scale, gold per kill,
/// counters, the opening), the music per wave and the lose and win rules the wave states ask each frame.
/// </summary>
public partial class GameScene
{
    public const string WalkingMusic = "Walking", AttackingMusic = "Attacking";

    public Template? ResultObject;
    public Transform? Root;
    public GameObject? WinEffect;

    /// <summary>True time stamps of the fight's start and of its end notification.</summary>
    public long BeginTime, EndTime;

    readonly DeadEvent enemyDead;
    Routine? opening;
    SceneController? mapSource;
    bool endSubscribed;

    public GameScene() => enemyDead = EnemyDeadCall;

    protected override void Start()
    {
        Triggers.SideOf ??= SideOfBody;
        Triggers.IsAlive ??= BodyCounts;
        mapSource = SceneController.Instance;
        if (mapSource != null) mapSource.SceneUpdateNotify += SceneUpdateCall;
        GameNotifyCenter.Instance.GameEndNotification += GameEndNotify;
        endSubscribed = true;
    }

    // the units' file owns OnDestroy; a destroyed scene is disabled first, and only then not alive
    protected override void OnDisable()
    {
        if (IsAlive) return;
        if (mapSource != null) mapSource.SceneUpdateNotify -= SceneUpdateCall;
        mapSource = null;
        if (endSubscribed && GameNotifyCenter.HasInstance) GameNotifyCenter.Instance.GameEndNotification -= GameEndNotify;
        endSubscribed = false;
    }

    static int SideOfBody(BoxCollider body) => body.GetComponent<SoldierObj>() is { } unit ? (int)unit.teamType : TriggerZone.AnySide;

    // a dead unit leaves every zone it stood in
    static bool BodyCounts(BoxCollider body) => body.GetComponent<SoldierObj>() is not { isDeath: true };

    /// <summary>A map was loaded: team 1 stands on its unit root, the enemy waves are built on it.</summary>
    public void SceneUpdateCall(SceneContenter container)
    {
        if (container.SoldierRoot_One != null) BattleTeams.SetPlayerRoot(container.SoldierRoot_One);
        InitTeam2(container);
    }

    public void InitTeam2(SceneContenter? container)
    {
        var (all, waves) = BattleTeams.BuildEnemies(container);
        soldierObjs2 = all;
        for (int i = 0; i < Soldier2Collect.Length; i++)
            Soldier2Collect[i] = i < waves.Length ? waves[i] : new List<SoldierObj>();
        foreach (var unit in soldierObjs2) unit.DeadCall += enemyDead;
        GameNotifyCenter.Instance.PostSoldierNotification(GameSoldierNotifyType.FightMemberChange, -1);
    }

    public void EnemyDeadCall(SoldierObj soldier) => GetTotalGold += PerGold;

    /// <summary>The list of a wave, or all enemies for -1; a wave the map lacks is empty.</summary>
    public List<SoldierObj> WaveList(int wave)
    {
        if (wave == -1) return soldierObjs2;
        if (wave >= 0 && wave < Soldier2Collect.Length) return Soldier2Collect[wave];
        Logger.Warning($"GameScene: no wave {wave}");
        return BattleTeams.NoUnits;
    }

    public void InitTeam1(SoldierData? hero, List<SoldierData> cards, List<SoldierObj> units)
    {
        BattleTeams.InitPlayer(hero, cards, units);
        soldierObjs1 = units;
        foreach (var unit in units)
        {
            unit.BeginPosition = unit.Transform.Position;
            unit.BeginRotation = unit.Transform.Rotation;
        }
    }

    public void InitBuffAndSummon() => BattleTeams.InitBuffAndSummon(soldierObjs1, soldierObjs2);

    public void SetGameMsg()
    {
        var hud = GameSceneUI.Instance;
        if (hud == null) return;
        hud.Begin();
        int level = UserData.Instance.GetGameLevel();
        string line = string.Format(Language.Instance.GetString("gamelevelnum"), level);
        if (GameEntry.IsChinaApp) line += SceneController.GetMapName(SceneController.GetSceneType(level));
        hud.SetLevelText(line);
        hud.SetGamePro();
        hud.CheckFightSpeed();
        hud.CheckGold();
        hud.SetTeamCounts(soldierObjs1.Count, soldierObjs2.Count);
    }

    public void Begin()
    {
        var user = UserData.Instance;
        Time.TimeScale = user.IsInFightSpeed() ? 2f : 1f;
        int level = user.GetGameLevel();
        UseFightItemTime = 0;
        DamageTotal = 0;
        TotalKill = 0;
        ExternGold = 0;
        GetTotalGold = 0;
        PlayAttackSound = level < 26;
        GameSceneUI.Instance?.ResetGold();
        double gold = user.GetFightGold();
        if (level > 500) gold *= 0.5;
        // without enemies there is nobody to pay for
        BasePerGold = PerGold = soldierObjs2.Count > 0 ? Math.Ceiling(gold / soldierObjs2.Count) : 0;
        isFighting = false;
        gameEnd = false;
        IsEnd = false;
        if (user.IsInDoubleGold()) PerGold = BasePerGold * 2;
        ShowUnitBars = true;
        GameSceneUI.Instance?.ResetFightItemBtn();
        BeginTime = CountDownTimerManager.Instance.GetTrueTimeStamp(true);
        StopFlowRoutines();
        opening = StartRoutine(Opening(level));
    }

    IEnumerator Opening(int level)
    {
        yield return new WaitForSeconds(1f);
        opening = null;
        gameState = GameState.Run;
        SceneStateController.Instance?.EnterBeginState();
        if (BattleTeams.GetHeroObj(soldierObjs1) is not { } hero) yield break;
        string key = level is 10 or 50 ? "Config483" : level == 25 ? "Config276" : "";
        if (key.Length > 0) GameSceneUI.Instance?.ShowChat(Language.Instance.GetString(key), hero.Transform, true);
    }

    /// <summary>Stops the opening and the end routine of a fight that is being left.</summary>
    public void StopFlowRoutines()
    {
        opening?.Stop();
        opening = null;
        ending?.Stop();
        ending = null;
    }

    protected override void Update()
    {
        if (gameState == GameState.Fighting && !isFighting)
        {
            isFighting = true;
            if (UserData.Instance.GetGameLevel() >= 26) AudioPlayManager.PlayMusic2D(AttackingMusic, 1, 1f, true, 0.5f, 0f);
            else AudioPlayManager.StopMusic2D(1, 0.5f);
        }
        if (gameState != GameState.Ready) GameSceneUI.Instance?.SetTeamCounts(soldierObjs1.Count, soldierObjs2.Count);
    }

    /// <summary>A wave, an obstacle attack or a march begins: marching music until the first blow.</summary>
    public void BeginAttack()
    {
        gameState = GameState.Run;
        AudioPlayManager.PlayMusic2D(WalkingMusic, 1, 1f, true, 0.5f, 0f);
        isFighting = false;
    }

    public void EndAttack() => AudioPlayManager.StopAllMusic();

    /// <summary>Lost when the player has nobody, or only healers and dead left against enemies without a fighter.</summary>
    public bool CheckIsLose(int wave)
    {
        if (soldierObjs1.Count == 0) return true;
        return CheckEnd(wave);
    }

    /// <summary>The lose rule without the empty-side test.</summary>
    public bool CheckEnd(int wave)
    {
        if (HasFighter(soldierObjs1)) return false;
        return !HasFighter(WaveList(wave));
    }

    static bool HasFighter(List<SoldierObj> units)
    {
        foreach (var unit in units)
            if (!unit.isDeath && unit.AttackType != SoldierAttackType.Cure) return true;
        return false;
    }

    public bool CheckIsWin(int wave) => WaveList(wave).Count == 0;
}
