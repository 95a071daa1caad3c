/*
 * Checks straight and arc shots from launch to return to the pool. Still supplies units that hold
 * their place, and Shot takes a projectile from the pool and arms it. The tests then step until
 * the projectile switches off, and read life, kills and callbacks. A straight shot follows its
 * target, while an arc shot flies to the spot aimed at and still damages the unit it was meant
 * for.
 */
using System.Numerics;
using Engine.Runtime;
using Game.Battle;
using Game.Battle.Units;
using Game.Core.Pools;

namespace Game.Tests.Battle;

public sealed class ProjectileTests
{
    /// <summary>
    /// With the agent off, navigation does not move the unit, so it stays where the test puts it.
    /// The set life makes results easy to check, such as 1000 - 50 = 950.
    /// </summary>
    SoldierObj Still(BattleSandbox s, TeamType team, Vector3 at, double life = 1000)
    {
        var u = s.Soldier(1, team, at);
        u.MaxLife = u.life = life;
        u.m_Agent!.Enabled = false;
        u.attackSpeed = 1000f;
        return u;
    }

    /// <summary>
    /// Moves the projectile to the shooter's muzzle before InitShoot arms it. If there is no
    /// target, InitShoot has already switched it off by the time it is returned. The hit effect
    /// stays the same whatever projectile path is passed.
    /// </summary>
    ShootMove Shot(BattleSandbox s, SoldierObj from, SoldierObj? to, double damage, Action<SoldierObj?>? callback = null, bool arc = false, string path = "FX/Attack/2/dandao")
    {
        var go = FightGameObjectPool.Instance!.CreateObject(path, s.Scene.fxParent!.Transform)!;
        go.Transform.Position = from.shootPosition!.Transform.Position;
        var move = go.GetComponent<ShootMove>()!;
        move.InitShoot(damage, from, to, "FX/Attack/2/hit", callback, arc, false);
        return move;
    }

    [Fact]
    public void A_straight_arrow_homes_on_a_running_target_and_hits_it()
    {
        using var s = new BattleSandbox();
        var archer = Still(s, TeamType.Team1, Vector3.Zero);
        var target = Still(s, TeamType.Team2, new Vector3(0, 0, 6));
        var arrow = Shot(s, archer, target, 50);
        for (int i = 0; i < 120 && arrow.GameObject.ActiveSelf; i++)
        {
            // Moves the target sideways at 2 units a second, frame by frame, so the arrow has to
            // keep correcting its course.
            target.Transform.Position += new Vector3(2f, 0, 0) * BattleSandbox.Frame;
            s.Step();
        }
        Assert.False(arrow.GameObject.ActiveSelf);
        Assert.Equal(950, target.life);
        // Shows that the target was well away from its starting line when it was hit.
        Assert.True(target.Transform.Position.X > 1f);
    }

    [Fact]
    public void An_arrow_whose_target_died_flies_to_its_last_point_and_vanishes_without_a_hit()
    {
        using var s = new BattleSandbox();
        var archer = Still(s, TeamType.Team1, Vector3.Zero);
        var target = Still(s, TeamType.Team2, new Vector3(0, 0, 6));
        // Stands 0.1 behind the target, where the arrow ends, so its untouched life shows that an
        // arrow without a target does not strike whoever is near.
        var other = Still(s, TeamType.Team2, new Vector3(0, 0, 6.1f));
        var calls = new List<SoldierObj?>();
        var arrow = Shot(s, archer, target, 50, calls.Add);
        s.Step(20);
        target.Hit(1e9, false, false);
        s.Step(); // destroyed at the end of that frame
        var last = arrow.LastPosition;
        Assert.True(s.StepUntil(() => !arrow.GameObject.ActiveSelf, 120));
        Assert.True(Vector3.Distance(arrow.Transform.Position, last) < 0.31f);
        // The callback still comes, once, with null in place of the lost target.
        Assert.Equal(new SoldierObj?[] { null }, calls);
        Assert.Equal(1000, other.life);
    }

    [Fact]
    public void Two_arrows_reaching_a_target_in_one_frame_kill_it_once()
    {
        using var s = new BattleSandbox();
        var archer = Still(s, TeamType.Team1, Vector3.Zero);
        // Either arrow's 50 damage would kill a unit with 30 life, so the second finds it already
        // dead and must not add another death or kill.
        var target = Still(s, TeamType.Team2, new Vector3(0, 0, 5), life: 30);
        int deaths = 0;
        target.DeadCall += _ => deaths++;
        var a = Shot(s, archer, target, 50);
        var b = Shot(s, archer, target, 50);
        Assert.True(s.StepUntil(() => !a.GameObject.ActiveSelf && !b.GameObject.ActiveSelf, 120));
        Assert.Equal(1, deaths);
        Assert.Equal(1, s.Scene.TotalKill);
    }

    [Fact]
    public void An_arc_shot_climbs_and_lands_on_the_spot_the_target_left_yet_hits_it_there()
    {
        using var s = new BattleSandbox();
        var gunner = Still(s, TeamType.Team1, Vector3.Zero);
        var target = Still(s, TeamType.Team2, new Vector3(0, 0, 7));
        var spot = target.Transform.Position;
        var ball = Shot(s, gunner, target, 40, arc: true, path: "FX/Attack/4/dandao");
        // The target moves 4 units away after the shot is armed, which separates the landing spot
        // from the unit.
        target.Transform.Position = new Vector3(4, 0, 7);
        float top = 0;
        Vector3 lastPos = ball.Transform.Position;
        for (int i = 0; i < 240 && ball.GameObject.ActiveSelf; i++)
        {
            // Read before each step, so it ends as the place one step before the landing, clear of
            // whatever happens to the object on its return to the pool. The 0.9 allowed below
            // leaves room for that last step.
            lastPos = ball.Transform.Position;
            top = MathF.Max(top, lastPos.Y);
            s.Step();
        }
        Assert.False(ball.GameObject.ActiveSelf);
        Assert.True(top > 2f, $"peak {top}");
        Assert.True(Vector3.Distance(lastPos, spot) < 0.9f);
        // The 40 damage reaches the unit although it stands 4 units from the landing spot: the hit
        // goes by the reference, not by distance.
        Assert.Equal(960, target.life);
    }

    [Theory]
    [InlineData(false, 2)] // dead but still there: the callback twice, with the unit
    [InlineData(true, 2)]  // gone: the callback with the unit's last reference, then with none
    public void An_arc_shot_at_a_dead_target_calls_its_callback_twice_and_hits_nothing(bool gone, int calls)
    {
        using var s = new BattleSandbox();
        var gunner = Still(s, TeamType.Team1, Vector3.Zero);
        var target = Still(s, TeamType.Team2, new Vector3(0, 0, 3));
        var seen = new List<SoldierObj?>();
        var ball = Shot(s, gunner, target, 40, seen.Add, arc: true, path: "FX/Attack/4/dandao");
        // Marks the unit dead without a hit, so its life stays at 1000 and any damage on landing
        // would show.
        target.isDeath = true;
        if (gone) EngineObject.DestroyImmediate(target.GameObject);
        Assert.True(s.StepUntil(() => !ball.GameObject.ActiveSelf, 240));
        Assert.Equal(calls, seen.Count);
        if (gone) Assert.Null(seen[1]);
        else Assert.All(seen, u => Assert.Same(target, u));
        Assert.Equal(1000, target.life);
    }

    [Fact]
    public void An_arc_shot_with_a_splash_and_a_living_target_splashes_and_hits()
    {
        using var s = new BattleSandbox();
        var gunner = s.Soldier(4, TeamType.Team1, Vector3.Zero);
        gunner.m_Agent!.Enabled = false;
        var target = Still(s, TeamType.Team2, new Vector3(0, 0, 6));
        var near = Still(s, TeamType.Team2, new Vector3(0.5f, 0, 6));
        // Set by hand so that the splash has the enemy list to search for units near the landing.
        gunner.attackSoldierObjs = s.Scene.soldierObjs2;
        gunner.Damage = 10;
        var ball = Shot(s, gunner, target, 10, gunner.DamgeRangeCallBack, arc: true, path: "FX/Attack/4/dandao");
        Assert.True(s.StepUntil(() => !ball.GameObject.ActiveSelf, 240));
        // The target takes the direct hit and the splash, 10 each, while its neighbour half a unit
        // away takes the splash alone.
        Assert.Equal(980, target.life);
        Assert.Equal(990, near.life);
    }

    [Fact]
    public void A_shot_armed_without_a_target_goes_back_at_once_and_a_beam_stretches_along_z()
    {
        using var s = new BattleSandbox();
        var gunner = Still(s, TeamType.Team1, Vector3.Zero);
        // No step is needed: arming without a target sends the shot back within the same call.
        var shot = Shot(s, gunner, null, 10);
        Assert.False(shot.GameObject.ActiveSelf);
        var beam = FightGameObjectPool.Instance!.CreateObject("FX/Attack/16/dandao", null)!.GetComponent<ShootController>()!;
        beam.SetDanDaoDistance(4.5f);
        Assert.Equal(new Vector3(1, 1, 4.5f), beam.DanDao!.LocalScale);
    }
}
