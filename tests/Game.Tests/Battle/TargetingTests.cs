/*
 * Checks whom a unit chooses to attack or heal, and how it moves as a result. Searcher stands at
 * the origin and Enemies places targets along X, so the X of the chosen unit is its distance. The
 * first tests call FindAttackTarget directly, without stepping; the later ones run frames and
 * watch target, state and agent together, under different game states.
 */
using System.Numerics;
using Game.Battle;

namespace Game.Tests.Battle;

public sealed class TargetingTests
{
    /// <summary>
    /// The enemy list is assigned by hand because no frame runs before the search. It is the
    /// scene's own list, so enemies created afterwards are found too.
    /// </summary>
    SoldierObj Searcher(BattleSandbox s, float range, int type = 1)
    {
        var u = s.Soldier(type, TeamType.Team1, Vector3.Zero);
        u.attackRang = range;
        u.attackSoldierObjs = s.Scene.soldierObjs2;
        return u;
    }

    /// <summary>
    /// ToList matters: LINQ is lazy, and the range test ignores the result, so without it no enemy
    /// would be created. The list keeps the order of the distances.
    /// </summary>
    List<SoldierObj> Enemies(BattleSandbox s, params float[] distances) =>
        distances.Select((d, i) => s.Soldier(1, TeamType.Team2, new Vector3(d, 0, 0))).ToList();

    /// <summary>
    /// Half of 6 is 3, so an enemy at 2 is taken at once; with none that close, 5 beats 4 as the
    /// farthest inside 6. At a range of 3 that second rule would pick 2.9, but the nearest, 2, is
    /// expected.
    /// </summary>
    [Theory]
    [InlineData(6f, new[] { 2f, 5f, 6.5f }, 2f)]   // the nearest within half the range
    [InlineData(6f, new[] { 4f, 5f, 6.5f }, 5f)]   // the farthest strictly inside the range
    [InlineData(6f, new[] { 4f, 6f }, 4f)]         // 6 is not strictly inside
    [InlineData(6f, new[] { 7f, 9f }, 7f)]         // none in range: the nearest, to chase
    [InlineData(3f, new[] { 2f, 2.9f }, 2f)]       // a range of 3 never switches
    public void The_target_search_by_range(float range, float[] distances, float expected)
    {
        using var s = new BattleSandbox();
        var u = Searcher(s, range);
        Enemies(s, distances);
        var t = u.FindAttackTarget();
        Assert.Equal(expected, t!.Transform.Position.X, 3);
        // The search stores its choice on the unit as well as returning it.
        Assert.Same(t, u.currentTarget);
    }

    [Fact]
    public void Hidden_and_dead_units_are_never_chosen_and_the_dead_leave_the_shared_list()
    {
        using var s = new BattleSandbox();
        var u = Searcher(s, 6f);
        var e = Enemies(s, 1f, 2f, 5f);
        e[0].Hiden(true);
        e[1].isDeath = true;
        Assert.Same(e[2], u.FindAttackTarget());
        // The search itself drops the dead unit from the scene's list. The hidden one stays in it,
        // since hiding can end.
        Assert.DoesNotContain(e[1], s.Scene.soldierObjs2);
        Assert.Contains(e[0], s.Scene.soldierObjs2);
        e[2].Hiden(true);
        Assert.Null(u.FindAttackTarget());
    }

    [Fact]
    public void A_healer_chases_the_nearest_fighter_of_its_side_and_idles_in_range_without_attacking()
    {
        using var s = new BattleSandbox();
        var healer = s.Soldier(7, TeamType.Team1, Vector3.Zero);
        var otherHealer = s.Soldier(49, TeamType.Team1, new Vector3(1, 0, 0));
        var fighter = s.Soldier(1, TeamType.Team1, new Vector3(3, 0, 0));
        // Both agents are off so that the distances hold: the other healer stays nearer, at 1, and
        // must still be passed over for the fighter at 3.
        otherHealer.m_Agent!.Enabled = false;
        fighter.m_Agent!.Enabled = false;
        s.Soldier(1, TeamType.Team2, new Vector3(40, 0, 0)).m_Agent!.Enabled = false;
        int attacks = 0;
        healer.AttackCall = _ => attacks++;
        s.Step(150);
        Assert.Same(fighter, healer.currentTarget);
        Assert.Equal(0, attacks);
        Assert.Equal(SoldierState.IDLE, healer.soldierState);
        Assert.Equal(Game.Data.Stats.SoldierAttackType.Cure, healer.AttackType);
    }

    [Fact]
    public void Out_of_range_a_soldier_runs_at_its_speed_and_in_range_it_presses_on()
    {
        using var s = new BattleSandbox();
        var u = s.Soldier(1, TeamType.Team1, Vector3.Zero);
        var enemy = s.Soldier(6, TeamType.Team2, new Vector3(0, 0, 8));
        enemy.m_Agent!.Enabled = false;
        // The enemy absorbs each hit, so it cannot die before the soldier's state and distance are
        // read.
        enemy.ReplaceHitCall = (_, _) => true;
        s.Step(2);
        Assert.Equal(SoldierState.RUN, u.soldierState);
        Assert.Equal(u.MoveSpeed, u.m_Agent!.Speed);
        // The tiny stopping distance makes the agent head for the enemy itself and not halt at the
        // edge of its range.
        Assert.Equal(0.01f, u.m_Agent.StoppingDistance);
        Assert.True(s.StepUntil(() => u.soldierState == SoldierState.ATTACK, 600));
        Assert.True(Vector3.Distance(u.Transform.Position, enemy.Transform.Position) <= u.attackRang);
    }

    [Fact]
    public void In_Ready_units_neither_search_nor_fight_and_in_ReadyForFight_nothing_moves()
    {
        using var s = new BattleSandbox();
        var u = s.Soldier(1, TeamType.Team1, Vector3.Zero);
        s.Soldier(1, TeamType.Team2, new Vector3(0, 0, 8));
        s.Scene.gameState = GameState.Ready;
        s.Step(30);
        Assert.Null(u.currentTarget);
        // The follow order is given in a state where nothing moves. It has to stay pending,
        // because going back to Ready below must carry it out without a new order.
        s.Scene.gameState = GameState.ReadyForFight;
        u.FollowPos = new Vector3(5, 0, 0);
        u.NeedFollow = true;
        s.Step(30);
        Assert.Equal(Vector3.Zero, u.Transform.Position);
        s.Scene.gameState = GameState.Ready;
        Assert.True(s.StepUntil(() => !u.NeedFollow, 300));
        // Height is dropped so that the arrival is measured on the ground plane.
        Assert.True(Vector3.Distance(new Vector3(u.Transform.Position.X, 0, u.Transform.Position.Z), u.FollowPos) < 0.2f);
    }
}
