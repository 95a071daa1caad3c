/*
 * Checks that a running battle of a hundred units allocates no managed memory per frame. Battle
 * builds a seeded fight, prewarms its effects, steps past the opening and returns the bytes
 * allocated over the measured frames. The test runs it twice and judges only the second result.
 */
using Game.Battle;

namespace Game.Tests.Battle;

public sealed class BattleAllocationTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(0.2f)]   // a number over every hit
    public void A_fifty_against_fifty_battle_allocates_nothing_per_frame_once_under_way(float hurtDown)
    {
        // a first battle compiles every path the measured one takes
        Battle(hurtDown, seed: 7, frames: 360, out _);
        long bytes = Battle(hurtDown, seed: 7, frames: 240, out var scene);
        Assert.True(scene.TotalKill > 0 && scene.soldierObjs2.Count > 0, "the battle was under way");
        Assert.Equal(0, bytes);
    }

    static long Battle(float hurtDown, int seed, int frames, out GameScene scene)
    {
        using var s = new BattleSandbox(seed);
        s.Stage.SpawnArmy(TeamType.Team1, 50, 10, 1, 1);
        s.Stage.SpawnArmy(TeamType.Team2, 50, 10, 28, 6);
        foreach (var u in s.Scene.soldierObjs1.Concat(s.Scene.soldierObjs2)) u.SetHurtDown(hurtDown);
        s.Scene.PrewarmFx(s.Scene.soldierObjs1);
        s.Scene.PrewarmFx(s.Scene.soldierObjs2);
        // Three seconds of fighting let lists and pools grow before the counter is read.
        s.Step(180);
        // The counter covers this thread only.
        long before = GC.GetAllocatedBytesForCurrentThread();
        s.Step(frames);
        scene = s.Scene;
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
