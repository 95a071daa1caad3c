/*
 * Checks what a scene state does to the units at the moment it begins. The helpers build the
 * field: Player and Enemy place units, Machine makes the state machine, and Enter runs it with the
 * second wave as its one state. Units must be placed before Enter, since fronts, leap targets and
 * target lists are asserted right after it without another step. The last test gives the machine
 * two states and steps it to see the obstacle state pass on to the next.
 */
using System.Numerics;
using Engine.Runtime;
using Game.Battle;
using Game.Battle.States;
using Game.Tests.Battle;

namespace Game.Tests.Flow;

/// <summary>A wave state's start on a small field: fronts, leaps and who they skip; the obstacle state.</summary>
public sealed class WaveStateTests
{
    /// <summary>The field's state machine, a frame after it was made.</summary>
    static SceneStateController Machine(BattleSandbox s)
    {
        var machine = new GameObject("Machine").AddComponent<SceneStateController>();
        s.Step(1);
        return machine;
    }

    // type 3 leaps, type 1 does not
    SoldierObj Player(BattleSandbox s, int type, Vector3 at) => s.Soldier(type, TeamType.Team1, at);

    /// <summary>
    /// The second wave takes its enemies from Soldier2Collect[1], so the unit is moved there from
    /// the general enemy list.
    /// </summary>
    SoldierObj Enemy(BattleSandbox s, int type, Vector3 at)
    {
        var u = s.Soldier(type, TeamType.Team2, at);
        s.Scene.soldierObjs2.Remove(u);
        s.Scene.Soldier2Collect[1].Add(u);
        return u;
    }

    /// <summary>
    /// The type assertion stops the test here if the machine began in another state, and gives
    /// callers the typed state to inspect.
    /// </summary>
    AttackBoCiSecondSceneState Enter(SceneStateController machine)
    {
        machine._SceneStateLists = new[] { SceneStateType.AttackBoCi_Two };
        machine.EnterBeginState();
        return Assert.IsType<AttackBoCiSecondSceneState>(machine._CurSceneSate);
    }

    [Fact]
    public void Leapers_land_2_8_inside_the_other_front_keeping_their_x_and_side_by_their_x()
    {
        using var s = new BattleSandbox();
        var machine = Machine(s);
        var front = Player(s, 1, new Vector3(2, 0, 1));
        var leaper = Player(s, 3, new Vector3(0, 0, -2));
        var left = Player(s, 3, new Vector3(-3, 0, -2));
        var right = Player(s, 3, new Vector3(3, 0, -2));
        var hero = s.Hero(1, TeamType.Team1, new Vector3(1, 0, -1));
        var enemyFront = Enemy(s, 1, new Vector3(0, 0, 12));
        var enemyLeaper = Enemy(s, 3, new Vector3(0, 0, 15));
        var enemyRight = Enemy(s, 3, new Vector3(2, 0, 15));
        var state = Enter(machine);

        // The player's front is the type 1 unit at z 1, so the landing line is 1 - 2.8 = -1.8. The
        // enemy's nearest unit is at z 12, which gives 12 + 2.8 = 14.8.
        Assert.Equal(1 - 2.8f, state.PlayerFareastPoint, 3);
        Assert.Equal(12 + 2.8f, state.EnemyFareastPoint, 3);
        Assert.False(front.Inparabola);
        Assert.False(hero.Inparabola);
        // The leaper keeps its x of 0 and takes the enemy line, z 14.8, as its target.
        Assert.Equal((true, true, new Vector3(0, 0, 14.8f)), (leaper.Inparabola, leaper.IsRight, leaper._TargetPos));
        Assert.Equal((true, false), (right.Inparabola, right.IsRight));
        // For the player's units x -3 and x 0 count as right and x 3 does not; for the enemies x 0
        // and x 2 both do.
        Assert.True(left.IsRight);
        Assert.Equal(new Vector3(0, 0, 1 - 2.8f), enemyLeaper._TargetPos);
        Assert.Equal((true, true), (enemyLeaper.IsRight, enemyRight.IsRight));
        Assert.All(s.Scene.soldierObjs1, u => Assert.False(u.SceneUpdateCall!(u)));
        Assert.Same(s.Scene.Soldier2Collect[1], front.TargetLists());
    }

    [Fact]
    public void Nobody_leaps_towards_a_side_without_units_and_an_empty_wave_is_won_at_once()
    {
        using var s = new BattleSandbox();
        var machine = Machine(s);
        var leaper = Player(s, 3, new Vector3(0, 0, -2));
        var state = Enter(machine);
        // With no enemies the front stays at float.MaxValue, and a leaper must not take that as a
        // place to land.
        Assert.Equal(float.MaxValue, state.EnemyFareastPoint);
        Assert.False(leaper.Inparabola);
        Assert.Equal(SceneStateEndType.FightWin, state.CheckSceneStateEnd());

        // Now the reverse case: the player's list is emptied and one enemy leaper stands alone, so
        // the same start is a loss.
        s.Scene.soldierObjs1.Clear();
        var enemy = Enemy(s, 3, new Vector3(0, 0, 15));
        state = Enter(machine);
        Assert.False(enemy.Inparabola);
        Assert.Equal(SceneStateEndType.FightLose, state.CheckSceneStateEnd());
    }

    [Fact]
    public void The_obstacle_state_points_the_army_at_the_obstacles_and_a_map_without_them_goes_straight_on()
    {
        using var s = new BattleSandbox();
        var machine = Machine(s);
        var unit = Player(s, 1, Vector3.Zero);
        machine._SceneStateLists = new[] { SceneStateType.AttackZhangAi, SceneStateType.MovToBoCi_Two };
        machine.EnterBeginState();
        Assert.IsType<AttackZhangAiSceneState>(machine._CurSceneSate);
        // No obstacles were placed, so the unit's target list is there but empty, which lets the
        // state end on the next step.
        Assert.Empty(unit.TargetLists());
        s.Step(1);
        Assert.IsType<MoveToTwoAttackSceneState>(machine._CurSceneSate);
        // Leaving the obstacle state also takes away the unit's target source, so it cannot go on
        // asking for obstacles.
        Assert.Null(unit.GetTargetObjsCall);
    }
}
