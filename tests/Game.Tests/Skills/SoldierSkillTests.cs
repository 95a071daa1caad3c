/*
 * Drives single soldier skills inside a SkillSandbox and checks what they do to position, life,
 * statuses and gold. Each test builds its own sandbox and sets gameState to Ready before it places
 * units. Most then call the skill hooks (SpMoveCall, UpdateCall, AttackCall) by hand with exact
 * values, and step the battle where the effect needs game time to play out. Units mostly come from
 * Sturdy, so they stay where they are put and do not die by accident; a wanted death is a hit of
 * 1e12.
 */
using System.Numerics;
using Game.Abilities;
using Game.Abilities.Statuses;
using Game.Battle;
using Game.Config;
using Game.Data.Cards;
using Game.Data.Stats;

namespace Game.Tests.Skills;

public sealed class SoldierSkillTests
{
    /// <summary>
    /// MaxLife and life are raised together, so the unit starts at full health and life ratios stay
    /// meaningful. Still has switched the agent off, so a test that checks a skill turning the
    /// agent off must first turn it on.
    /// </summary>
    SoldierObj Sturdy(SkillSandbox s, int type, TeamType team, Vector3 at)
    {
        var u = s.Still(type, team, at);
        u.MaxLife = u.life = 1e7;
        return u;
    }

    /// <summary>
    /// The hook receives only the unit and its agent, so the target has to be in currentTarget
    /// before the call. The result is the hook's own answer: true while the skill takes over the
    /// movement, false when it declines.
    /// </summary>
    static bool Move(SoldierObj u, SoldierObj target)
    {
        u.currentTarget = target;
        return u.SpMoveCall!(u, u.m_Agent);
    }

    [Fact]
    public void The_ghost_blinks_once_within_5_in_front_of_its_target_and_frightens_only_those_strictly_within_3()
    {
        using var s = new SkillSandbox();
        s.Scene.gameState = GameState.Ready;
        var ghost = Sturdy(s, 26, TeamType.Team1, Vector3.Zero);
        // At 5.05 the target is just out of reach and the first Move is declined; moved to exactly
        // 5 it is accepted, so the blink range includes its bound.
        var target = Sturdy(s, 1, TeamType.Team2, new Vector3(0, 0, 5.05f));
        // Fear is measured from the landing point (0, 0, 4), not from the start: this unit is 2.9
        // away and is caught, while the next is exactly 3 away and is spared.
        var near = Sturdy(s, 1, TeamType.Team2, new Vector3(2.9f, 0, 4));
        var edge = Sturdy(s, 1, TeamType.Team2, new Vector3(-3f, 0, 4));
        ghost.attackSoldierObjs = s.Scene.soldierObjs2;
        Assert.False(Move(ghost, target));
        target.Transform.Position = new Vector3(0, 0, 5);
        Assert.True(Move(ghost, target));
        Assert.False(ghost.m_Agent!.Enabled);
        s.Seconds(0.3f);
        Assert.Equal(new Vector3(0, 0, 4), Vector3.Round(ghost.Transform.Position * 100) / 100); // the target faces the player side
        Assert.Equal(Vector3.One, Vector3.Round(ghost.Transform.LocalScale * 100) / 100);
        Assert.True(near._BanAttack && near._BanRun && target._BanAttack);
        Assert.False(edge._BanAttack || edge._BanRun);
        Assert.True(ghost.m_Agent.Enabled);
        // The target is still close, so this refusal comes from the blink having been spent.
        Assert.False(Move(ghost, target));
        // About 2.4 s after the blink began, the fear has worn off.
        s.Seconds(2.1f);
        Assert.False(near._BanAttack || near._BanRun);
    }

    [Fact]
    public void The_ghost_walks_in_from_8_and_blinks_as_it_reaches_5()
    {
        using var s = new SkillSandbox();
        s.Scene.gameState = GameState.Ready;
        s.Scene.gameState = GameState.Run;
        // Placed without Sturdy so that its agent stays on: here the running battle has to walk
        // the ghost, not the test.
        var ghost = s.Battle.Soldier(26, TeamType.Team1, Vector3.Zero);
        ghost.MaxLife = ghost.life = 1e7;
        // Well under the blink distance, so the ghost does not stop to attack before it comes
        // within 5.
        ghost.attackRang = 1f;
        var target = Sturdy(s, 1, TeamType.Team2, new Vector3(0, 0, 8));
        target.BanAttack(true);
        var skill = (BlinkFearSkill)ghost._Skill!;
        // -1 means no blink seen yet; the callback stores the distance only on the first step that
        // shows Blinking, before the blink can shorten it much.
        float at = -1;
        Assert.True(s.Battle.StepUntil(() =>
        {
            if (skill.Blinking && at < 0) at = Vector3.Distance(ghost.Transform.Position, target.Transform.Position);
            return at >= 0;
        }, 600));
        // Sampled after a whole step, so the distance may lie a little under 5; above 5 the blink
        // would have started too early.
        Assert.InRange(at, 4.8f, 5f);
        Assert.False(skill.CanBlink);
    }

    [Fact]
    public void The_assassin_blinks_behind_the_farthest_visible_enemy_once_it_is_within_12_hides_and_heals()
    {
        using var s = new SkillSandbox();
        s.Scene.gameState = GameState.Ready;
        var cike = Sturdy(s, 22, TeamType.Team1, Vector3.Zero);
        // Starting at a quarter makes the heal measurable: 0.25 rises to 0.75, half of MaxLife.
        cike.life = cike.MaxLife * 0.25;
        var far = Sturdy(s, 1, TeamType.Team2, new Vector3(0, 0, 13));
        // Farther than the chosen victim but hidden, so it must be passed over; otherwise the
        // blink at 12 would be declined for a target 20 away.
        var hidden = Sturdy(s, 1, TeamType.Team2, new Vector3(0, 0, 20));
        hidden.Hiden(true);
        Sturdy(s, 1, TeamType.Team2, new Vector3(0, 0, 4));
        cike.attackSoldierObjs = s.Scene.soldierObjs2;
        // The visible enemy at 13 is out of range, and the one standing at 4 is no substitute. The
        // second call shows that a refusal does not use up the skill.
        Assert.False(Move(cike, far));
        Assert.False(Move(cike, far));
        far.Transform.Position = new Vector3(0, 0, 12);
        Assert.True(Move(cike, far));
        s.Seconds(0.3f);
        Assert.Equal(new Vector3(0, 0, 13), Vector3.Round(cike.Transform.Position * 100) / 100); // behind: it faces -z
        Assert.True(cike._Hide);
        Assert.Equal(0.75, cike.life / cike.MaxLife, 3);
        s.Seconds(2f);
        Assert.False(cike._Hide);
        Assert.False(Move(cike, far));
    }

    [Fact]
    public void The_imp_jumps_behind_the_nearest_once_per_victim()
    {
        using var s = new SkillSandbox();
        s.Scene.gameState = GameState.Ready;
        var imp = Sturdy(s, 24, TeamType.Team1, Vector3.Zero);
        var target = Sturdy(s, 1, TeamType.Team2, new Vector3(0, 0, 5));
        // About 2.8 away against 5 for the current target: the skill picks its victim by distance
        // and not from currentTarget.
        var nearest = Sturdy(s, 1, TeamType.Team2, new Vector3(2, 0, 2));
        // Sturdy left the agent off; without this the check that the jump disables it would pass
        // by itself.
        imp.m_Agent!.Enabled = true;
        imp.attackSoldierObjs = s.Scene.soldierObjs2;
        var skill = (JumpAttackSkill)imp._Skill!;
        Assert.True(Move(imp, target));
        Assert.Same(nearest, skill.CurJumpSdObj);
        Assert.True(imp._Hide);
        Assert.False(imp.m_Agent.Enabled);
        s.Seconds(0.5f);
        // Still in the air, so the hook keeps claiming the movement; 1.1 s after take-off the jump
        // is over.
        Assert.True(Move(imp, target));
        s.Seconds(0.6f);
        Assert.False(skill.IsJumping);
        Assert.True(imp.m_Agent.Enabled);
        // One unit behind the victim at (2, 0, 2), which faces -z.
        Assert.InRange(Vector3.Distance(imp.Transform.Position, new Vector3(2, 0, 3)), 0f, 0.05f);
        Assert.False(Move(imp, nearest));
        // The victim already used is still alive and nearest, so a refreshed skill declines even
        // with another current target. Once it dies, the other enemy becomes nearest and CanJump
        // returns.
        imp.UpdateCall!(0.1f);
        Assert.False(Move(imp, target));
        nearest.Hit(1e12, false, false);
        imp.UpdateCall!(0.1f);
        Assert.True(skill.CanJump);
        s.Seconds(2.5f);
        Assert.False(imp._Hide);
    }

    [Fact]
    public void The_imp_flies_its_leap_through_and_lands_on_time_when_its_victim_dies_in_the_air()
    {
        using var s = new SkillSandbox();
        s.Scene.gameState = GameState.Ready;
        var imp = Sturdy(s, 24, TeamType.Team1, Vector3.Zero);
        var victim = Sturdy(s, 1, TeamType.Team2, new Vector3(0, 0, 4));
        // Facing the origin puts the victim's back towards +z, which fixes the landing at (0, 0,
        // 5).
        victim.Transform.LookAt(Vector3.Zero);
        imp.m_Agent!.Enabled = true;
        imp.attackSoldierObjs = s.Scene.soldierObjs2;
        var skill = (JumpAttackSkill)imp._Skill!;
        Assert.True(Move(imp, victim));
        var landing = new Vector3(0, 0, 5);
        s.Seconds(0.2f);
        victim.Hit(1e12, false, false);
        // nothing asks the imp to move now: its target is gone and the fight step never reaches its move hook
        s.Seconds(0.3f);
        // Half a second in, the imp is about halfway to z = 5 and near the top of its arc, so the
        // victim's death at 0.2 s has not bent the path. It lands within 1.05 s in all.
        var mid = imp.Transform.Position;
        Assert.InRange(mid.Z, 2.2f, 2.8f);
        Assert.InRange(mid.Y, 2.8f, 3.01f);
        Assert.True(skill.IsJumping);
        s.Seconds(0.55f);
        Assert.False(skill.IsJumping);
        Assert.True(imp.m_Agent.Enabled);
        Assert.InRange(Vector3.Distance(imp.Transform.Position, landing), 0f, 0.01f);
    }

    [Fact]
    public void The_clock_soldier_stops_time_after_3_s_then_every_third_attack_and_roots_itself()
    {
        using var s = new SkillSandbox();
        s.Scene.gameState = GameState.Ready;
        var clock = Sturdy(s, 50, TeamType.Team1, Vector3.Zero);
        var a = Sturdy(s, 1, TeamType.Team2, new Vector3(0, 0, 4));
        var dead = Sturdy(s, 1, TeamType.Team2, new Vector3(0, 0, 5));
        // The dead unit is kept in the list on purpose, so the skill has to cope with it when it
        // stops time.
        clock.attackSoldierObjs = new List<SoldierObj> { a, dead };
        dead.Hit(1e12, false, false);
        var statuses = GameStatusManager.Instance!;
        // Thirty steps of 0.1 come to about 3 s, which is not yet enough; the extra 0.01 goes past
        // the limit.
        for (int i = 0; i < 30; i++) clock.UpdateCall!(0.1f);
        Assert.Empty(statuses.StatusList);
        clock.UpdateCall!(0.01f);
        Assert.True(a._BanRun && clock._BanRun);
        Assert.True(statuses.IsAdd(SkillStatusType.TimeStop));
        clock.UpdateCall!(10f);
        s.Seconds(2f);
        clock.AttackCall!(clock);
        clock.AttackCall(clock);
        // The stop lasts 5 s, so 3 are left after 2 s of game time, and two attacks change
        // nothing. The third sets it back to 5 by renewing the one status, not by adding another.
        Assert.Equal(3f, statuses.GetStatusInStatusType(SkillStatusType.TimeStop)!.LeftTime, 1);
        clock.AttackCall(clock);
        Assert.Equal(5f, statuses.GetStatusInStatusType(SkillStatusType.TimeStop)!.LeftTime, 1);
        Assert.Single(statuses.StatusList);
        Assert.Equal(5f, a.GetBuffInBuffType(SoldierBuffType.BanMove)!.LeftTime, 1);
    }

    [Fact]
    public void The_thief_mints_each_full_second_on_the_player_side_only()
    {
        using var s = new SkillSandbox();
        s.Scene.gameState = GameState.Ready;
        s.Scene.PerGold = 7;
        var enemyThief = Sturdy(s, 40, TeamType.Team2, new Vector3(0, 0, 9));
        // Without an update hook the enemy's thief has no way to earn.
        Assert.Null(enemyThief.UpdateCall);
        var thief = Sturdy(s, 40, TeamType.Team1, Vector3.Zero);
        // 0.6 + 0.4 reaches a full second and pays PerGold once, with one coin on the HUD. The
        // following 0.99 s pays nothing, as the count has started over.
        thief.UpdateCall!(0.6f);
        Assert.Equal(0, s.Scene.ExternGold);
        thief.UpdateCall(0.4f);
        Assert.Equal(7, s.Scene.ExternGold);
        Assert.Single(s.Battle.Hud.CoinLists);
        thief.UpdateCall(0.99f);
        Assert.Equal(7, s.Scene.ExternGold);
    }

    [Fact]
    public void A_fallen_mechanic_speeds_up_the_living_machines_of_its_side_through_essences()
    {
        using var s = new SkillSandbox();
        s.Scene.gameState = GameState.Ready;
        var mechanic = Sturdy(s, 10, TeamType.Team1, Vector3.Zero);
        var machine = Sturdy(s, 47, TeamType.Team1, new Vector3(3, 0, 0));
        var human = Sturdy(s, 1, TeamType.Team1, new Vector3(-3, 0, 0));
        // Dies before the mechanic, while the next machine dies just after it, with the essences
        // still under way; neither may upset the effect on the living one.
        var gone = Sturdy(s, 48, TeamType.Team1, new Vector3(0, 0, -3));
        var late = Sturdy(s, 53, TeamType.Team1, new Vector3(0, 0, 3));
        Assert.Equal(SoldierRaceType.JiXie, SoldierProManager.Instance.GetRace(SoldierType.DaPao));
        float interval = machine.DefaultAttackSpeed;
        mechanic.selfTeamsObjs = s.Scene.soldierObjs1;
        gone.Hit(1e12, false, false);
        mechanic.Hit(1e12, false, false);
        late.Hit(1e12, false, false);
        s.Seconds(1.5f);
        // attackSpeed is the interval between attacks, so half the value means twice as fast.
        Assert.Equal(interval * 0.5f, machine.attackSpeed, 4);
        Assert.Equal(human.DefaultAttackSpeed, human.attackSpeed);
        var again = Sturdy(s, 10, TeamType.Team1, new Vector3(5, 0, 5));
        again.selfTeamsObjs = s.Scene.soldierObjs1;
        again.Hit(1e12, false, false);
        s.Seconds(1.5f);
        // A second fallen mechanic does not stack: the interval stays at 0.5 of the default and
        // does not drop to 0.25.
        Assert.Equal(interval * 0.5f, machine.attackSpeed, 4);
    }

    [Theory]
    [InlineData(10, "Config332", "Config342", "：")]
    [InlineData(24, "Config333", "Config343", "：")]
    [InlineData(26, "Config334", "Config344", "：")]
    [InlineData(49, "Config335", "Config345", "：")]
    [InlineData(40, "Config336", "Config346", "：")]
    [InlineData(50, "Config337", "Config347", "：")]
    [InlineData(7, "Config338", "Config348", ":")]
    [InlineData(45, "Config339", "Config349", "：")]
    [InlineData(22, "Config340", "Config350", "：")]
    [InlineData(55, "Config341", "Config351", "：")]
    public void Each_skill_describes_itself_by_its_keys(int type, string name, string desc, string colon)
    {
        using var s = new SkillSandbox();
        s.Scene.gameState = GameState.Ready;
        var language = Game.Config.Language.Instance;
        var skill = SoldierProManager.Instance.GetSkill((SoldierType)type)!;
        // Guards the comparison below, which would also hold if the name were blank on both sides.
        // The colon is a parameter because type 7 uses the ASCII one and the other rows the
        // full-width one.
        Assert.NotEmpty(language.GetString(name));
        Assert.Equal("【" + language.GetString(name) + "】" + colon + "\n" + language.GetString(desc), skill.GetSkillDesc());
    }
}
