using System.Diagnostics;
using Engine.RaylibBackend;
using Engine.Runtime;
using Engine.Tweening;
using Engine.UI;
using Game.Battle;
using Game.Content.Units;
using Game.Data.Stats;
using Legions.Tools;

namespace BattleBench;

/// <summary>What the skirmish benches share: the engine and unit templates, the start of the fight, the timed run to its end and the window loop.</summary>
public static class BenchField
{
    /// <summary>The figures of one measured fight; the allocations count from frame 120 on.</summary>
    public readonly record struct Run(int Frames, double[] SortedMs, long Allocated, int ZeroFrames, int Gen0, string Outcome)
    {
        public double Mean => SortedMs.Average();
        public double Median => SortedMs[SortedMs.Length / 2];
        public double P99 => SortedMs[Math.Min(SortedMs.Length - 1, (int)(SortedMs.Length * 0.99))];
        public double Worst => SortedMs[^1];
        public double BytesPerFrame => Frames > 120 ? Allocated / (double)(Frames - 120) : 0;
    }

    /// <summary>
    /// An engine in a scope of its own, its log quieted to warnings and its records in <paramref name="dataDir"/>; the
    /// platform is made in that scope, as a window reads it.
    /// </summary>
    public static EngineRuntime Boot(Func<IPlatform> platform, int seed, string dataDir)
    {
        EngineScope.Begin(LogLevel.Warning);
        Application.PersistentDataPath = dataDir;
        var runtime = EngineRuntime.Start(platform());
        UiSystem.Install(runtime);
        Tweens.Install(runtime);
        GameRandom.Seed(seed);
        UnitTemplates.Register();
        return runtime;
    }

    public static void Start(BattleFieldStage stage)
    {
        stage.Scene.PrewarmFx(stage.Scene.soldierObjs1);
        stage.Scene.PrewarmFx(stage.Scene.soldierObjs2);
        stage.Scene.gameState = GameState.Run;
    }

    /// <summary>Steps at 60 frames per second until a side is beaten or four minutes have passed, then shuts the runtime down.</summary>
    public static Run Measure(EngineRuntime runtime, GameScene scene, Action<float>? beforeStep = null)
    {
        var times = new List<double>(20000);
        long allocated = 0;
        int zero = 0, frame = 0;
        int gen0 = GC.CollectionCount(0);
        const int Cap = 60 * 240;
        while (frame < Cap && !Over(scene))
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            long t = Stopwatch.GetTimestamp();
            beforeStep?.Invoke(1f / 60f);
            runtime.Step(1f / 60f);
            times.Add(Stopwatch.GetElapsedTime(t).TotalMilliseconds);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (frame >= 120)
            {
                allocated += bytes;
                if (bytes == 0) zero++;
            }
            frame++;
        }
        gen0 = GC.CollectionCount(0) - gen0;
        string outcome = scene.soldierObjs1.Count == 0 ? "side 2 won" : scene.soldierObjs2.Count == 0 ? "side 1 won" : "healers left";
        runtime.Shutdown();
        var sorted = times.ToArray();
        Array.Sort(sorted);
        return new Run(frame, sorted, allocated, zero, gen0, outcome);
    }

    /// <summary>
    /// Shows <paramref name="count"/> frames in the window at the machine's pace, or at a fixed step when a screenshot
    /// is asked for, then prints the frame rate under <paramref name="label"/> and shuts the runtime down.
    /// </summary>
    public static void Window(EngineRuntime runtime, int count, string? shot, string label, Action<int, float>? beforeStep = null)
    {
        var platform = (RaylibPlatform)runtime.Platform;
        var clock = Stopwatch.StartNew();
        double last = 0;
        int shown = 0;
        long start = Stopwatch.GetTimestamp();
        while (shown < count && !platform.CloseRequested)
        {
            double now = clock.Elapsed.TotalSeconds;
            // a screenshot is of a fixed frame: game time then runs at a fixed step whatever the machine does
            float dt = shot != null ? 1f / 60f : (float)Math.Min(now - last, 0.1);
            beforeStep?.Invoke(shown, dt);
            runtime.Step(dt);
            last = now;
            shown++;
        }
        double seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        Console.WriteLine($"{label}: {shown} frames of 56 vs 56, {shown / seconds:F1} frames per second");
        if (shot != null && !platform.SaveScreenshot(shot)) Console.WriteLine($"could not write {shot}");
        runtime.Shutdown();
    }

    // a side is beaten once nothing of it can still fight (healers never attack)
    static bool Over(GameScene scene) => !HasFighter(scene.soldierObjs1) || !HasFighter(scene.soldierObjs2);

    static bool HasFighter(List<SoldierObj> list)
    {
        for (int i = 0; i < list.Count; i++)
            if (!list[i].isDeath && list[i].AttackType != SoldierAttackType.Cure) return true;
        return false;
    }
}
