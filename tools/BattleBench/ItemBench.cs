/*
 * Times a scripted fight on one thread, a frame at a time, and prints one summary line. Run boots
 * the runtime, builds the stage, spawns both armies and starts the battle, then makes 3600 fixed
 * steps of 1/60 s, deploying an item every 120th. Middle gives each deployment its target point.
 * Samples gather in lists that are sorted only after the loop.
 */
using System.Diagnostics;
using System.Numerics;
using Engine.Runtime;
using Game.Abilities;
using Game.Abilities.FightItems;
using Game.Battle;
using Game.Config;
using Game.Content.Hud;
using Game.Content.Units;
using Game.Core;
using Game.Shell;

namespace BattleBench;

/// <summary>
/// A headless 100 against 100 battle with fight items in play the whole time: two zones and two repeating areas
/// fired again as each runs out, and a lightning strike. Prints frame figures and what one deployment costs.
/// </summary>
public static class ItemBench
{
    static readonly FightItemType[] Cycle =
        { FightItemType.JingTangShengYu, FightItemType.KuangRe, FightItemType.ZhiYuShengCi, FightItemType.YeHuoLiaoYuan, FightItemType.LeiTingWangJun };

    public static void Run(int seed, string dataDir)
    {
        var runtime = BenchField.Boot(() => new HeadlessPlatform(720, 1280), seed, dataDir);
        FightItemTemplates.Register();
        var stage = BattleFieldStage.Build();
        new GameObject("GameEntry").AddComponent<GameEntry>().InFight = true;
        BaseFightItem.NewFight();
        stage.SpawnArmy(TeamType.Team1, 100, 10, 1, 1);
        stage.SpawnArmy(TeamType.Team2, 100, 10, 28, 6);
        foreach (var u in stage.Scene.soldierObjs1.Concat(stage.Scene.soldierObjs2)) { u.MaxLife *= 40; u.life = u.MaxLife; }
        BenchField.Start(stage);
        // Room for more than the 3600 samples, so adding one never regrows the list inside a frame
        // whose allocations are counted.
        var times = new List<double>(8000);
        var deploys = new List<double>();
        long allocated = 0;
        const int Frames = 60 * 60;
        for (int frame = 0; frame < Frames; frame++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            long s = Stopwatch.GetTimestamp();
            if (frame % 120 == 0)
            {
                // Five types against a flag that flips each time give ten pairs: frame 0 is type 0
                // with true, frame 600 type 0 with false. Frame 1200 starts the second pass, so
                // the figures kept from there on follow one use of each pair.
                var type = Cycle[frame / 120 % Cycle.Length];
                var at = Middle(stage.Scene.soldierObjs1.Count > 0 ? stage.Scene.soldierObjs1 : stage.Scene.soldierObjs2);
                long d = Stopwatch.GetTimestamp();
                BaseFightItem.GetFightItemItem(type, frame % 240 == 0)!.Deploy(
                    new FightItemData { ItemType = type, EnName = type.ToString().ToLowerInvariant() }, at, stage.Scene.soldierObjs1, stage.Scene.soldierObjs2);
                if (frame >= 1200) deploys.Add(Stopwatch.GetElapsedTime(d).TotalMilliseconds);
            }
            runtime.Step(1f / 60f);
            times.Add(Stopwatch.GetElapsedTime(s).TotalMilliseconds);
            // Deployment frames stay out of this sum; their cost is reported as time instead.
            if (frame >= 1200 && frame % 120 != 0) allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        runtime.Shutdown();
        var arr = times.ToArray();
        Array.Sort(arr);
        deploys.Sort();
        Console.WriteLine($"items in play, 100 vs 100, {Frames} frames: frame mean {arr.Average():F3} ms, p99 {arr[(int)(arr.Length * 0.99)]:F3} ms; " +
                          $"{allocated / (double)(Frames - 1200):F1} bytes per frame between deployments after frame 1200; " +
                          $"a pooled deployment: median {deploys[deploys.Count / 2]:F3} ms, worst {deploys[^1]:F3} ms");
    }

    static Vector3 Middle(List<SoldierObj> units)
    {
        var sum = Vector3.Zero;
        foreach (var u in units) sum += u.Transform.Position;
        // An empty list gives the origin, as dividing by zero would make the position NaN.
        return units.Count > 0 ? sum / units.Count : Vector3.Zero;
    }
}
