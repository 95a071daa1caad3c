/*
 * Checks moves that take a unit out of its normal fighting: the curved jump, the follow move and
 * the timed skill attack, and also what keeps running when the battle scene is gone. Each move is
 * started by a call or by setting fields on the unit, then frames are stepped until its flag
 * clears. The tests check that the end callback comes once and that the state changed for the move
 * is restored.
 */
using System.Numerics;
using Engine.Runtime;
using Game.Abilities;
using Game.Battle;

namespace Game.Tests.Battle;

public sealed class SpecialMoveTests
{
    [Fact]
    public void A_jump_hides_the_unit_curves_in_and_lands_on_its_point()
    {
        using var s = new BattleSandbox();
        var u = s.Soldier(3, TeamType.Team1, Vector3.Zero);
        var enemy = s.Soldier(1, TeamType.Team2, new Vector3(0, 0, 20));
        enemy.m_Agent!.Enabled = false;
        var landed = new List<SoldierObj>();
        var target = new Vector3(0, 0, 6);
        u.SetParabolaMove(40f, Vector3.Zero, target, true, landed.Add);
        // Hiding, stopping the agent and doubling the animation speed happen within the call
        // itself, before any frame runs.
        Assert.True(u._Hide);
        Assert.False(u.m_Agent!.Enabled);
        Assert.Equal(2f, u.m_Animators!.Speed);
        // The enemy gets the list that holds the jumping unit, so the null result below means the
        // unit was passed over because it is hidden, not because the list lacked it.
        enemy.attackSoldierObjs = s.Scene.soldierObjs1;
        Assert.Null(enemy.FindAttackTarget());
        float maxSide = 0;
        // The condition also records the widest sideways offset. Start and landing both lie at X =
        // 0, so the curve can be seen only during the flight.
        Assert.True(s.StepUntil(() => { maxSide = MathF.Max(maxSide, MathF.Abs(u.Transform.Position.X)); return !u.Inparabola; }, 300));
        Assert.True(maxSide > 0.3f, "the path curves sideways");
        Assert.True(Vector3.Distance(u.Transform.Position, target) <= 0.03f);
        Assert.Equal(new[] { u }, landed);
        Assert.False(u._Hide);
        Assert.True(u.m_Agent.Enabled);
        Assert.Equal(1f, u.m_Animators.Speed);
    }

    /// <summary>
    /// The angles cover curves that start sideways, backwards and directly away from the point. In
    /// the 0.1 jump the unit could step past its point, yet it must still land within 0.03 and
    /// report once.
    /// </summary>
    [Theory]
    [InlineData(90f, 6f, true)]
    [InlineData(135f, 6f, false)]
    [InlineData(180f, 6f, true)]
    [InlineData(80f, 0.1f, true)]   // a short jump: one step is longer than the curve allows at that angle
    public void A_jump_lands_whatever_its_angle(float angle, float length, bool right)
    {
        using var s = new BattleSandbox();
        var u = s.Soldier(3, TeamType.Team1, Vector3.Zero);
        var target = new Vector3(0, 0, length);
        int landed = 0;
        u.SetParabolaMove(angle, Vector3.Zero, target, right, _ => landed++);
        // The frame limit turns a unit that circles its point into a failure that reports the
        // distance left.
        Assert.True(s.StepUntil(() => !u.Inparabola, 600), $"still in the air {Vector3.Distance(u.Transform.Position, target)} from its point");
        Assert.True(Vector3.Distance(u.Transform.Position, target) <= 0.03f);
        Assert.Equal(1, landed);
        Assert.False(u._Hide);
    }

    [Fact]
    public void A_follow_move_runs_at_six_and_faces_the_start_direction_on_arrival()
    {
        using var s = new BattleSandbox();
        var u = s.Soldier(1, TeamType.Team1, Vector3.Zero);
        // A walking speed of 1 would need 6 s for the 6 units. The follow move sets the agent to
        // 6, so the arrival is expected after about 1 s.
        u.MoveSpeed = 1f;
        u.BeginRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        int ended = 0;
        // The callback and the destination are set before NeedFollow, which starts the move.
        u.FollowEndCall = _ => ended++;
        u.FollowPos = new Vector3(6, 0, 0);
        u.NeedFollow = true;
        s.Step(2);
        Assert.Equal(6f, u.m_Agent!.Speed);
        Assert.Equal(SoldierState.RUN, u.soldierState);
        Assert.True(s.StepUntil(() => !u.NeedFollow, 120));
        Assert.InRange(Engine.Runtime.Time.TimeSinceStart, 0.9f, 1.3f);
        Assert.Equal(1, ended);
        // The unit ran along X, so this rotation can only have been set on arrival.
        Assert.Equal(u.BeginRotation, u.Transform.Rotation);
        Assert.Equal(SoldierState.IDLE, u.soldierState);
    }

    [Fact]
    public void Without_a_battle_scene_a_unit_skips_fighting_but_its_buffs_still_run()
    {
        using var s = new BattleSandbox();
        var u = s.Soldier(1, TeamType.Team1, Vector3.Zero);
        s.Soldier(1, TeamType.Team2, new Vector3(0, 0, 2));
        var journal = new List<string>();
        var buff = new ProbeBuff(SoldierBuffType.Hide, 5f, journal, "hide");
        u.AddBuff(buff);
        // The scene goes while the unit and its buff live on. An enemy 2 units away must then be
        // ignored, while the buff loses half a second over 30 frames, from 5 to 4.5.
        EngineObject.DestroyImmediate(s.Scene.GameObject);
        s.Step(30);
        Assert.Null(u.currentTarget);
        Assert.Equal(4.5f, buff.LeftTime, 2);
        Assert.DoesNotContain(s.Log, l => l.Level >= LogLevel.Error);
    }

    [Fact]
    public void A_skill_attack_runs_its_wind_up_cast_hit_and_end_in_game_time_and_dies_with_its_unit()
    {
        using var s = new BattleSandbox();
        var u = s.Soldier(1, TeamType.Team1, Vector3.Zero);
        var moments = new List<(string, float)>();
        // The delays run one after another: begin at 0.2 s, hit 0.5 s later and end 0.3 s after
        // that, 1 s in all, which fits in the 90 frames stepped.
        u.PlaySkillAttack(0.2f, 0.5f, "FX/Attack/1/hit", null, () => moments.Add(("hit", Time.TimeSinceStart)), 0.3f,
            () => moments.Add(("end", Time.TimeSinceStart)), () => moments.Add(("begin", Time.TimeSinceStart)));
        s.Step(90);
        Assert.Equal(new[] { "begin", "hit", "end" }, moments.Select(m => m.Item1));
        Assert.InRange(moments[0].Item2, 0.2f, 0.2f + 2 * BattleSandbox.Frame);
        // A wait can end up to two frames late but not early; the 1e-4 allows for float rounding.
        Assert.InRange(moments[1].Item2 - moments[0].Item2, 0.5f - 1e-4f, 0.5f + 2 * BattleSandbox.Frame);
        Assert.InRange(moments[2].Item2 - moments[1].Item2, 0.3f - 1e-4f, 0.3f + 2 * BattleSandbox.Frame);

        moments.Clear();
        u.PlaySkillAttack(0f, 0.5f, "FX/Attack/1/hit", null, () => moments.Add(("hit", 0)), 0f, null, () => moments.Add(("begin", 0)));
        // The unit dies during the 0.5 s before the hit. Sixty frames are a full second, so the
        // hit would have come by then if the attack had outlived its unit.
        u.Hit(1e9, false, false);
        s.Step(60);
        Assert.Equal(new[] { "begin" }, moments.Select(m => m.Item1));
    }
}
