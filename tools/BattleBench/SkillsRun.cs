using System.Diagnostics;
using Engine.RaylibBackend;
using Engine.Runtime;
using Game.Abilities;
using Game.Battle;
using Game.Battle.Teams;
using Game.Content.Skills;
using Game.Content.Units;
using Game.Data.Cards;
using Game.Data.Soldiers;
using Game.Data.Stats;

namespace BattleBench;

/// <summary>
/// The skills on a skirmish field: every soldier type (so every soldier skill, healers and a giant eye) on both
/// sides, a line-up earning all five race buffs on each side, team buffs, a dome per side, and a hero per side
/// casting each skill as soon as it is ready.
/// </summary>
public static class SkillsRun
{
    // nine humans, four nature, six demons, four beasts, six machines: every race buff at a level
    static readonly int[] LineUp = { 1, 2, 3, 4, 5, 6, 7, 8, 9, 12, 13, 14, 15, 22, 23, 24, 25, 26, 27, 34, 35, 36, 37, 43, 45, 46, 47, 48, 49 };

    public sealed class Setup
    {
        public double BuffSetupMs;
        public readonly List<BaseHeroSkill> Skills = new();
    }

    /// <summary>Builds the field's skill parts and both armies (<paramref name="n"/> units a side, heroes included).</summary>
    public static Setup Build(BattleFieldStage stage, int n, int level)
    {
        SkillEffectTemplates.Register();
        new GameObject("GameSceneSummon1").AddComponent<GameSceneSummon1>();
        new GameObject("GameSceneSummon2").AddComponent<GameSceneSummon2>();
        SkillStage.Attach(stage.Hud.canvas!.GameObject);
        stage.SpawnArmy(TeamType.Team1, n, level, 1, 10);
        stage.SpawnArmy(TeamType.Team2, n, level, 28, 8);
        var scene = stage.Scene;
        foreach (var u in scene.soldierObjs2) u.BoCiIndex = 0;
        var setup = new Setup();
        var cards = Array.ConvertAll(LineUp, t => new SoldierData(t));
        long t0 = Stopwatch.GetTimestamp();
        GameSceneTeamBuff1.Instance!.Init(cards, scene.soldierObjs1, scene.soldierObjs2);
        GameSceneTeamBuff2.Instance!.Init(cards, scene.soldierObjs2, scene.soldierObjs1);
        GameSceneTeamBuff1.Instance.InitTeamBuff(scene.soldierObjs1);
        GameSceneTeamBuff2.Instance.InitTeamBuff(scene.soldierObjs2);
        setup.BuffSetupMs = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        GameSceneTeamBuff1.Instance.SetTeamBuffEnable(true);
        GameSceneTeamBuff2.Instance.SetTeamBuffEnable(true);
        GameSceneSummon1.Instance!.CreateSummon(scene.soldierObjs1);
        GameSceneSummon2.Instance!.CreateSummon(scene.soldierObjs2);
        foreach (var list in new[] { scene.soldierObjs1, scene.soldierObjs2 })
            foreach (var u in list)
                if (u is HeroObj hero)
                {
                    var skills = HeroProManager.Instance.GetHeroSkill(hero.heroType, level, 0);
                    foreach (var k in skills) k.InitSkill(hero);
                    setup.Skills.AddRange(skills);
                }
        return setup;
    }

    /// <summary>The player's HUD button, pressed the moment a skill is ready.</summary>
    public static void Cast(Setup setup, float dt)
    {
        for (int i = 0; i < setup.Skills.Count; i++)
        {
            var k = setup.Skills[i];
            k.OnTrick(dt);
            if (k.CheckTimeCool()) k.DeploySkill();
        }
    }

    /// <summary>Headless: a warm-up battle, then the measured 100 against 100. In the window: 56 against 56, the tips shown near the end.</summary>
    public static void Run(bool window, int frames, string? screenshot, int seed, bool tips, string dataDir)
    {
        if (window)
        {
            Window(frames > 0 ? frames : 600, screenshot, seed, tips, dataDir);
            return;
        }
        Headless(100, seed, dataDir);
        var r = Headless(100, seed, dataDir);
        Console.WriteLine($"skills 100 vs 100: race and team buff set-up {r.SetupMs:F3} ms for 200 units; {r.Frames} frames ({r.Outcome}), " +
                          $"frame mean {r.Mean:F3} ms, p99 {r.P99:F3}, worst {r.Worst:F3}; {r.BytesPerFrame:F1} bytes per frame after frame 120, " +
                          $"{r.ZeroFrames} of {Math.Max(0, r.Frames - 120)} frames at 0 bytes; {r.Gen0} gen-0 collections during the fight");
    }

    readonly record struct Result(double SetupMs, int Frames, string Outcome, double Mean, double P99, double Worst, double BytesPerFrame, int ZeroFrames, int Gen0);

    static Result Headless(int n, int seed, string dataDir)
    {
        var runtime = BenchField.Boot(() => new HeadlessPlatform(720, 1280), seed, dataDir);
        var stage = BattleFieldStage.Build();
        var setup = Build(stage, n, 10);
        BenchField.Start(stage);
        var r = BenchField.Measure(runtime, stage.Scene, dt => Cast(setup, dt));
        return new Result(setup.BuffSetupMs, r.Frames, r.Outcome, r.Mean, r.P99, r.Worst, r.BytesPerFrame, r.ZeroFrames, r.Gen0);
    }

    static void Window(int count, string? shot, int seed, bool tips, string dataDir)
    {
        var runtime = BenchField.Boot(() => new RaylibPlatform(), seed, dataDir);
        var stage = BattleFieldStage.Build();
        var setup = Build(stage, 56, 10);
        BenchField.Start(stage);
        BenchField.Window(runtime, count, shot, "window (skills)", (shown, dt) =>
        {
            Cast(setup, dt);
            // with --tips the player's race-buff column is clicked half a second before the end, so the window shows over the fight
            if (tips && shown == count - 30) GameSceneTeamBuff1.Instance?.ShowRaceBuffTips();
        });
    }
}
