using System.Diagnostics;
using Engine.Framework;
using Engine.RaylibBackend;
using Engine.Runtime;
using Game;
using Game.Battle;
using Game.Battle.States;
using Game.Core;
using Game.Data.Cards;
using Game.Data.Heroes;
using Game.Data.Profile;
using Game.Data.Soldiers;
using Game.Data.Stats;

namespace BattleBench;

/// <summary>
/// Whole fights in the booted game: the hub, the fight button, the waves and marches to the result. Headless it
/// times a large fight; in a window it writes screenshots of a wave, a march and the result.
/// </summary>
public static class FlowBench
{
    const float Step = 1f / 60f;

    /// <summary>The game in a scope of its own, its log quieted to warnings; the platform is made in that scope.</summary>
    public static GameApp Boot(Func<IPlatform> platform, string dataDir, int seed)
    {
        var (options, error) = GameOptions.Parse(new[] { "--data-dir", dataDir, "--seed", seed.ToString() });
        Legions.Tools.EngineScope.Begin(LogLevel.Warning);
        var app = GameApp.Boot(platform(), options ?? throw new InvalidOperationException(error));
        for (int i = 0; i < 600 && SceneController.Instance?._SceneContenter == null; i++) app.Step(Step);
        var user = UserData.Instance;
        user.SavePassGuide();
        user.SaveGuideStep(10000);
        return app;
    }

    /// <summary>A profile at a level; with <paramref name="largest"/> ten cards (two per job) and a hero at the largest unit counts.</summary>
    public static void Prepare(GameApp app, int level, bool largest)
    {
        var user = UserData.Instance;
        user.SetGameLevel(level);
        if (largest) Legions.Tools.TwoPerJobLineUp.Build(1, 300, 100);
        if (!SceneController.Instance!.CheckUpdateScene())
        {
            GameScene.Instance!.InitTeam2(null);
            Game.Screens.Hub.MainScene.Instance!.ReflashSoldiers();
        }
        for (int i = 0; i < 3; i++) app.Step(Step);
        CloseHubPopUps();
    }

    /// <summary>
    /// Closes what the hub opened on its own (the questionnaire every tenth level, say): a player closes it before
    /// the fight button can be reached, so no fight starts under it.
    /// </summary>
    internal static void CloseHubPopUps()
    {
        while (UIManager.GetLastWindow(UIType.PopUp) is { } popUp) UIManager.CloseUIWindow(popUp, false);
    }

    /// <summary>The fight-item choice before a wave waits for the player: the bench leaves it, so the waves come on.</summary>
    static void PassChoice()
    {
        if (GameSceneUI.Instance?.FightChooseWindow is { } choice && choice.GameObject.ActiveSelf) choice.OnCancelClick();
    }

    /// <summary>
    /// Level 471 (its All wave is the largest) against ten cards and a hero at their largest unit counts: frame
    /// times, frames per second and bytes per frame after a 2 s warm-up, and the start, exit and map-change times.
    /// </summary>
    public static void Bench(string dataDir, int seed, bool window)
    {
        var app = Boot(() => window ? new RaylibPlatform(540, 960) : new HeadlessPlatform(540, 960), dataDir, seed);
        var platform = app.Runtime.Platform;
        Prepare(app, 471, true);
        // one short fight first, so the first calls' compilation stays out of the figures
        GameController.Fight();
        for (int i = 0; i < 400; i++) { PassChoice(); app.Step(Step); }
        GameController.Instance!.ExitGameFight(false);
        for (int i = 0; i < 3; i++) app.Step(Step);
        CloseHubPopUps();
        var scene = GameScene.Instance!;
        int enemies = scene.soldierObjs2.Count, wave = scene.Soldier2Collect.Max(w => w.Count);
        long t0 = Stopwatch.GetTimestamp();
        GameController.Fight();
        double startMs = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        int players = scene.soldierObjs1.Count;
        var times = new List<double>(20000);
        var split = window ? new FrameSplit(app.Runtime) : null;
        long bytes = 0, largest = 0, particles = 0;
        int measured = 0, allocating = 0, mostParticles = 0, particleCalls = 0;
        double particleMs = 0;
        var wall = Stopwatch.StartNew();
        for (int frame = 0; frame < 60 * 150 && !scene.gameEnd; frame++)
        {
            PassChoice();
            long before = GC.GetAllocatedBytesForCurrentThread();
            long s = Stopwatch.GetTimestamp();
            app.Step(Step);
            double ms = Stopwatch.GetElapsedTime(s).TotalMilliseconds;
            if (frame < 120) continue;
            if (frame == 120) wall.Restart();
            times.Add(ms);
            split?.Add(s, ((RaylibPlatform)platform).LastFigures);
            long got = GC.GetAllocatedBytesForCurrentThread() - before;
            bytes += got;
            measured++;
            if (got > 0) allocating++;
            largest = Math.Max(largest, got);
            var drawn = platform is RaylibPlatform shown ? shown.LastFigures : default;
            particles += drawn.WorldParticles;
            mostParticles = Math.Max(mostParticles, drawn.WorldParticles);
            particleCalls = Math.Max(particleCalls, drawn.ParticleCalls);
            particleMs += drawn.ParticleMs;
            if (Environment.GetEnvironmentVariable("FLOW_TRACE") != null && got > 0)
                Console.WriteLine($"frame {frame} {got} bytes, state {SceneStateController.Instance?._CurSceneSate?.SceneSate} game {scene.gameState} units {scene.soldierObjs1.Count}/{scene.soldierObjs2.Count}");
        }
        double seconds = wall.Elapsed.TotalSeconds;
        times.Sort();
        double mean = times.Count > 0 ? times.Average() : 0, p99 = times.Count > 0 ? times[(int)(times.Count * 0.99)] : 0;
        double median = times.Count > 0 ? times[times.Count / 2] : 0, p90 = times.Count > 0 ? times[(int)(times.Count * 0.9)] : 0;
        t0 = Stopwatch.GetTimestamp();
        GameController.Instance!.ExitGameFight(false);
        double exitMs = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        app.Step(Step);
        UserData.Instance.SetGameLevel(20);
        t0 = Stopwatch.GetTimestamp();
        SceneController.Instance!.CheckUpdateScene();
        double mapMs = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        Console.WriteLine($"{(window ? "window 540x960" : "headless")}: level 471, {players} player units against {enemies} enemies ({wave} in the largest wave)");
        Console.WriteLine($"  {measured} frames after the 2 s warm-up: mean {mean:F3} ms, median {median:F3}, p90 {p90:F3}, p99 {p99:F3} ms, {measured / Math.Max(seconds, 1e-9):F1} fps, {bytes / (double)Math.Max(1, measured):F1} bytes per frame ({allocating} frames allocated, the largest {largest} bytes)");
        if (split != null) Console.WriteLine("  " + split);
        Console.WriteLine($"  start {startMs:F2} ms, exit (forced collection included) {exitMs:F2} ms, map change {mapMs:F2} ms");
        if (window)
            Console.WriteLine($"  particles: {particles / (double)Math.Max(1, measured):F0} live on average (most {mostParticles}), at most {particleCalls} draw calls a frame, {particleMs / Math.Max(1, measured):F3} ms a frame drawing them");
        app.Shutdown();
    }

    /// <summary>
    /// Battles in a row from the hub's fight to the result's return button, on one level so the map stays: the
    /// memory after a forced full collection after the first and the last, and what the engine holds alive in the
    /// hub after each (the next fight's enemies drawn with the same seed each time). Odd battles are won at one blow, even ones fought out as they fall.
    /// </summary>
    public static bool Soak(string dataDir, int seed, int battles, int level)
    {
        var app = Boot(() => new HeadlessPlatform(540, 960), dataDir, seed);
        Prepare(app, level, true);
        var user = UserData.Instance;
        LiveCount? first = null;
        Dictionary<string, int>? firstNames = null;
        long firstBytes = 0, lastBytes = 0;
        int won = 0, lost = 0, changed = 0;
        var wall = Stopwatch.StartNew();
        for (int b = 1; b <= battles; b++)
        {
            user.YiJiBiSha = b % 2 == 1;
            GameController.Fight();
            var scene = GameScene.Instance!;
            Game.Screens.Hub.Result.GameResultWindow? result = null;
            for (int frame = 0; frame < 60 * 300 && result == null; frame++)
            {
                PassChoice();
                app.Step(Step);
                result = scene.Root?.GameObject.GetComponentInChildren<Game.Screens.Hub.Result.GameResultWindow>(true);
            }
            if (result == null) { Console.WriteLine($"battle {b}: no result after 300 s"); app.Shutdown(); return false; }
            if (user.GetGameLevel() > level) won++; else lost++;
            for (int i = 0; i < 120; i++) app.Step(Step);
            // the enemies drawn for the next fight (and the effects made for them) are the same draw each time
            GameRandom.Seed(seed);
            result.ReturnButtonClick();
            for (int i = 0; i < 3; i++) app.Step(Step);
            // the same level again, so every battle returns to the same hub
            Prepare(app, level, false);
            for (int i = 0; i < 60; i++) app.Step(Step);
            long bytes = FullCollect();
            var count = LiveCount.Take(app.Runtime);
            if (first == null) { first = count; firstBytes = bytes; firstNames = LiveCount.ByName(); }
            else if (count != first && ++changed <= 3) Console.WriteLine($"  grown since the first: {LiveCount.Growth(firstNames!, LiveCount.ByName())}");
            lastBytes = bytes;
            if (b == 1 || b == battles || count != first || b % 10 == 0)
                Console.WriteLine($"battle {b,3} ({won} won, {lost} lost): {bytes / 1024.0:F0} KiB; {count}");
        }
        double growth = (lastBytes - firstBytes) * 100.0 / firstBytes;
        bool holds = Math.Abs(growth) <= 10 && changed == 0;
        Console.WriteLine($"soak: {battles} battles at level {level} ({won} won, {lost} lost) in {wall.Elapsed.TotalSeconds:F0} s; " +
                          $"memory after the first {firstBytes / 1024.0:F0} KiB, after the last {lastBytes / 1024.0:F0} KiB ({growth:+0.0;-0.0}%); " +
                          $"live count differed from the first after {changed} battles: {(holds ? "holds" : "FAILS")}");
        user.YiJiBiSha = false;
        app.Shutdown();
        return holds;
    }

    static long FullCollect()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    /// <summary>Screenshots of one fight at a level in a window: wave one under way, a march, the result.</summary>
    public static void Shots(string dataDir, int seed, int level, string prefix)
    {
        var app = Boot(() => new RaylibPlatform(540, 960), dataDir, seed);
        var platform = app.Runtime.Platform;
        Prepare(app, level, true);
        GameController.Fight();
        var machine = SceneStateController.Instance!;
        var scene = GameScene.Instance!;
        bool wave = false;
        BaseSceneState? marched = null;
        int walkFrames = 0;
        int waveFrame = -1;
        for (int frame = 0; frame < 60 * 240; frame++)
        {
            PassChoice();
            app.Step(Step);
            var state = machine._CurSceneSate;
            if (!wave && state is AttackBoCiFirstSceneState && scene.gameState == GameState.Fighting)
            {
                if (waveFrame < 0) waveFrame = frame;
                if (frame - waveFrame == 40)
                {
                    platform.SaveScreenshot(prefix + "-wave.png");
                    wave = true;
                    UserData.Instance.YiJiBiSha = true;
                    foreach (var u in scene.soldierObjs2.ToArray()) u.Hit(u.life + 1, false, false);
                }
            }
            if (state is BaseMoveSceneState { Sign: true } && state != marched && ++walkFrames == 70)
            {
                platform.SaveScreenshot($"{prefix}-march-{state.SceneSate}.png");
                marched = state;
                walkFrames = 0;
            }
            if (state is OpenDoorSceneState && state != marched && ++walkFrames == 50)
            {
                platform.SaveScreenshot(prefix + "-gate.png");
                marched = state;
                walkFrames = 0;
            }
            if (scene.Root != null && scene.Root.ChildCount > 0)
            {
                for (int i = 0; i < 90; i++) app.Step(Step);
                platform.SaveScreenshot(prefix + "-result.png");
                break;
            }
            if (state is BaseAttackBoCiSceneState && wave)
                foreach (var u in scene.soldierObjs2.ToArray()) if (u.GameObject.ActiveSelf) u.Hit(u.life + 1, false, false);
        }
        app.Shutdown();
    }
}
