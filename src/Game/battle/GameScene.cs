using System.Collections;
using System.Numerics;
using Engine.Runtime;
using Game.Abilities.Statuses;
using Game.Battle.Units;
using Game.Core.Pools;

namespace Game.Battle;

/// <summary>
/// The battle scene controller: the live unit lists of both sides, the fight's phase and counters, and the helpers
/// units and skills use (hit effects, delayed actions). The fight flow completes it.
/// </summary>
public partial class GameScene : Behaviour
{
    static readonly Scoped<GameScene> instance = new();

    public static GameScene? Instance { get => instance.Value; private set => instance.Value = value; }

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

    // a thief of the player's mints a coin a second: room for half a minute of it
    const int ThiefCoinsAhead = 30;

    /// <summary>
    /// Fills the fight pool before a fight with the attack effects, projectiles and hit bursts the units will use,
    /// and the general pool with floating numbers, so the fight itself instantiates nothing.
    /// </summary>
    public void PrewarmFx(List<SoldierObj> units)
    {
        var fight = FightGameObjectPool.Instance;
        if (fight == null) return;
        var parent = EngineObject.IsValid(fxParent) ? fxParent!.Transform : null;
        var counts = new Dictionary<string, int>();
        int coins = 0;
        foreach (var u in units)
        {
            if (!EngineObject.IsValid(u)) continue;
            Count(counts, u.ShootFxPath, 2);
            Count(counts, u.HitFxPath, 3);
            if (u.soldierType == Game.Config.SoldierType.DaPao && !u.IsHero) Count(counts, "FX/Attack/47/Shoothit", 2);
            // the clock soldiers' stop is one field-wide effect, however many of them there are
            if (u.soldierType == Game.Config.SoldierType.ShiZhongJiQiRen && Resources.HasTemplate(TimeStopStatus.EffectPath))
                counts.TryAdd(TimeStopStatus.EffectPath, 1);
            // a stand-in for the deaths of every model in the fight; more of one model at once leave their own behind
            if (u.ModelPath.Length > 0) counts.TryAdd(u.ModelPath, 1);
            // every enemy drops a coin that lies there until the wave's collection, and so do a thief's
            if (u.teamType == TeamType.Team2) coins++;
            else if (u.soldierType == Game.Config.SoldierType.ELingDaoZei) coins += ThiefCoinsAhead;
        }
        Count(counts, UnitDeathFx.Path, Math.Max(4, units.Count / 4));
        Count(counts, GameSceneUI.CoinKey, coins);
        if (GameSceneUI.Instance is { } hud && hud.CoinLists.Capacity < hud.CoinLists.Count + coins)
            hud.CoinLists.Capacity = hud.CoinLists.Count + coins;
        // new instances every time, so the calls for both sides add up
        foreach (var (path, n) in counts)
        {
            for (int i = 0; i < n; i++)
            {
                if (Resources.Instantiate(path, parent ?? fight.Transform) is not { } fx) break;
                fight.Add(path, fx);
                fx.SetActive(false);
            }
        }
        GameSceneUI.Instance?.PrewarmTips(Math.Max(8, units.Count * 2));
        UnitHealthBars.Instance?.Prewarm(Math.Max(32, units.Count * 2));
    }

    static void Count(Dictionary<string, int> counts, string? path, int add)
    {
        if (string.IsNullOrEmpty(path)) return;
        counts[path] = counts.TryGetValue(path, out int n) ? n + add : add;
    }
}
