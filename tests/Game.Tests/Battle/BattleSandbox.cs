using System.Numerics;
using Engine.Runtime;
using Engine.Tweening;
using Engine.UI;
using Game.Battle;
using Game.Content.Units;
using Game.Tests.Records;

namespace Game.Tests.Battle;

/// <summary>
/// A fresh engine over an empty data folder with the unit content registered and a battle field built: the scene,
/// the pools, the team-buff hosts and the feedback HUD. Frames step at a fixed 1/60 s.
/// </summary>
public sealed class BattleSandbox : IDisposable
{
    public const float Frame = 1f / 60f;
    readonly RecordSandbox records = new(new ManualClock(new DateTime(2026, 3, 1, 4, 0, 0, DateTimeKind.Utc), TimeZoneInfo.Utc));

    public BattleSandbox(int seed = 3)
    {
        Runtime = EngineRuntime.Start(new HeadlessPlatform(540, 960));
        UiSystem.Install(Runtime);
        Tweens.Install(Runtime);
        GameRandom.Seed(seed);
        Resources.ClearCaches();
        UnitTemplates.Register();
        Stage = BattleFieldStage.Build();
        Scene.gameState = GameState.Run;
    }

    public EngineRuntime Runtime { get; }
    public BattleFieldStage Stage { get; }
    public GameScene Scene => Stage.Scene;
    public GameSceneUI Hud => Stage.Hud;
    public List<(LogLevel Level, string Message)> Log => records.Log;

    public SoldierObj Soldier(int type, TeamType team, Vector3 at, int level = 1) => Stage.Spawn(type, team, at, level);

    public HeroObj Hero(int type, TeamType team, Vector3 at, int level = 1) => (HeroObj)Stage.Spawn(type, team, at, level, hero: true);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Runtime.Step(Frame);
    }

    /// <summary>Steps until the condition holds; false when it did not within <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Runtime.Step(Frame);
        }
        return condition();
    }

    /// <summary>The tips now floating: (text, rising) of every active tip under the HUD.</summary>
    public List<string> Tips()
    {
        var list = new List<string>();
        var root = Hud.HpTipsRoot!;
        for (int i = 0; i < root.ChildCount; i++)
        {
            var go = root.GetChild(i).GameObject;
            if (!go.ActiveSelf) continue;
            var tips = go.GetComponent<Game.Battle.Units.HpChangeTips>();
            list.Add(go.Name.StartsWith("Crits", StringComparison.Ordinal) ? "crit" : tips?.ShowText?.Content ?? "");
        }
        return list;
    }

    public void Dispose()
    {
        records.Dispose();
        EngineRuntime.Start(new HeadlessPlatform());
    }
}
