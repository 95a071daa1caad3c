using System.Numerics;
using Engine.Runtime;
using Game.Battle;
using Game.Content.Units;
using Game.Tests.Host;

namespace Game.Tests.Battle;

/// <summary>
/// A fresh engine in a scope of its own over an empty data folder, with the unit content registered and a battle
/// field built: the scene, the pools, the team-buff hosts and the feedback HUD. Frames step at a fixed 1/60 s.
/// </summary>
public sealed class BattleSandbox : IDisposable
{
    public const float Frame = 1f / 60f;
    readonly string root = Path.Combine(Path.GetTempPath(), "legions-battle-" + Guid.NewGuid().ToString("N"));

    public BattleSandbox(int seed = 3)
    {
        Runtime = new HostBuilder()
            .ClockAt(HostBuilder.DefaultNow)
            .Records(root)
            .Seed(seed)
            .Window(540, 960)
            .Log(Log)
            .With(UnitTemplates.Register)
            .StartEngine();
        Stage = BattleFieldStage.Build();
        Scene.gameState = GameState.Run;
    }

    public EngineRuntime Runtime { get; }
    public BattleFieldStage Stage { get; }
    public GameScene Scene => Stage.Scene;
    public GameSceneUI Hud => Stage.Hud;
    public List<(LogLevel Level, string Message)> Log { get; } = new();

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
        Runtime.Shutdown(quitting: false);
        if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
    }
}
