using System.Collections;
using System.Numerics;
using Engine.Runtime;
using Game.Battle.Units;
using Game.Core.Pools;

namespace Game.Battle;

/// <summary>
/// The battle scene controller: the live unit lists of both sides, the fight's phase and counters, and the helpers
/// units and skills use (hit effects, delayed actions). The fight flow completes it.
/// </summary>
public partial class GameScene : Behaviour
{
    public static GameScene? Instance { get; private set; }

    static GameScene() => EngineRuntime.RegisterStaticReset(() => Instance = null);

    public GameObject? fxParent;
    public Camera? _MainCamera;

    public List<SoldierObj> soldierObjs1 = new();
    public List<SoldierObj> soldierObjs2 = new();
    public List<SoldierObj>[] Soldier2Collect = { new(), new(), new() };
    public GameState gameState = GameState.Ready;
    public double PerGold;
    public double BasePerGold;
    public double GetTotalGold;
    public double ExternGold;
    public double DamageTotal;
    public int TotalKill;
    public int UseFightItemTime;
    public bool PlayAttackSound;
    public bool IsEnd;
    public bool isFighting;
    public bool gameEnd;

    /// <summary>Units show their health bars while this is set (the fight view).</summary>
    public bool ShowUnitBars;

    public Camera? MainCamera => _MainCamera != null ? _MainCamera : Camera.Main;

    protected override void Awake()
    {
        Instance = this;
        BattleTimers.Install();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>A hit effect from the fight pool at a point, collected after 1 s; none for no path.</summary>
    public GameObject? ShowHitFx(string? path, Vector3 position)
    {
        if (string.IsNullOrEmpty(path)) return null;
        var pool = FightGameObjectPool.Instance;
        if (pool == null) return null;
        var fx = pool.CreateObject(path, EngineObject.IsValid(fxParent) ? fxParent!.Transform : null);
        if (fx == null) return null;
        fx.Transform.Position = position;
        BattleTimers.CollectLater(fx, 1f);
        return fx;
    }

    /// <summary>Runs an action after seconds of game time; the handle stops it.</summary>
    public Routine DoDelay(float time, Action action) => StartRoutine(Delay(time, action));

    public void DoStopCoroutine(Routine? handle) => handle?.Stop();

    static IEnumerator Delay(float time, Action action)
    {
        yield return new WaitForSeconds(time);
        action();
    }
}
