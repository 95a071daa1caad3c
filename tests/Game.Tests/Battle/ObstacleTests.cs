/*
 * Checks breakable obstacles, which take hits as units do but ignore god mode and show no tips.
 * One test breaks an obstacle by direct hits and resets it; the other lets a soldier find and
 * destroy two through its target hook. Both need a live sandbox before Obstacle is called.
 */
using System.Numerics;
using Engine.Runtime;
using Game.Battle;
using Game.Core.Pools;

namespace Game.Tests.Battle;

public sealed class ObstacleTests
{
    ZhangAiObj Obstacle(Vector3 at)
    {
        var go = new GameObject("ZhangAi");
        go.Transform.Position = at;
        var o = go.AddComponent<ZhangAiObj>();
        o.BrokenEffectPath = "posui_mutong";
        o.BrokenAudio = "break";
        return o;
    }

    /// <summary>
    /// Searches the pool's whole hierarchy and lets ActiveInHierarchy decide. The name must match
    /// the BrokenEffectPath set in Obstacle, or the count stays at 0.
    /// </summary>
    int ActiveBreaks()
    {
        int n = 0;
        foreach (var go in FightGameObjectPool.Instance!.GameObject.GetComponentsInChildren<Engine.Runtime.Transform>(true))
            if (go.GameObject.Name == "posui_mutong" && go.GameObject.ActiveInHierarchy) n++;
        return n;
    }

    [Fact]
    public void An_obstacle_breaks_once_after_100_damage_and_comes_back_whole()
    {
        using var s = new BattleSandbox();
        var o = Obstacle(new Vector3(0, 0, 3));
        o.SetGod(true);
        o.Hit(60, true, true);
        Assert.Equal(40, o.life);
        Assert.True(o.GameObject.ActiveSelf);
        // Life goes from 40 to -20 and the obstacle breaks. The later hit of 30 still lowers it to
        // -50 but must not start a second break effect.
        o.Hit(60, false, false);
        Assert.True(o.isDeath);
        Assert.False(o.GameObject.ActiveSelf);
        Assert.Equal(1, ActiveBreaks());
        o.Hit(30, false, false);
        Assert.Equal(-50, o.life);
        Assert.Equal(1, ActiveBreaks());
        Assert.Empty(s.Tips());
        s.Step(200);
        Assert.Equal(0, ActiveBreaks());
        o.ResetSelf();
        Assert.Equal((false, 100.0), (o.isDeath, o.life));
    }

    [Fact]
    public void Units_attack_obstacles_through_their_target_hook_and_drop_the_broken_one()
    {
        using var s = new BattleSandbox();
        var obstacles = new List<SoldierObj> { Obstacle(new Vector3(0, 0, 2)), Obstacle(new Vector3(2, 0, 2)) };
        var u = s.Soldier(1, TeamType.Team1, Vector3.Zero);
        u.Damage = 60;
        u.GetTargetObjsCall = () => obstacles;
        // The soldier takes broken obstacles out of the shared list, so a copy is kept for the
        // asserts.
        var both = obstacles.ToArray();
        Assert.True(s.StepUntil(() => obstacles.Count == 0, 60 * 20));
        Assert.All(both, o => Assert.True(o.isDeath));
        Assert.Equal(TeamType.None, both[0].teamType);
    }
}
