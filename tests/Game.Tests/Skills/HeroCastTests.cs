/*
 * Casts hero skills on a sandbox field and checks which units are hurt, at what moment, and how
 * long the caster is barred from attacking and running. A test sets the game state to Ready,
 * places a hero and motionless enemies, casts, then moves time on with Seconds and compares
 * damage. Enemy gives a unit a known life so that Taken can read damage as life lost, and Cast
 * readies a skill before deploying it. Timings are pinned by a check just before and one just
 * after the expected moment, so the Seconds calls in a test add up. A few tests call a helper
 * directly instead: the cone test, the random range and the falling sword.
 */
using System.Numerics;
using Engine.Runtime;
using Game.Abilities;
using Game.Abilities.Buffs;
using Game.Battle;

namespace Game.Tests.Skills;

// each field is held out of the fight: units stand, only the casts act
public sealed class HeroCastTests
{
    /// <summary>
    /// Places a motionless type 1 soldier of team 2 on the ground plane. Its life is far above what
    /// a cast takes off, so it outlives the blows and the loss can be read exactly.
    /// </summary>
    SoldierObj Enemy(SkillSandbox s, float x, float z)
    {
        var u = s.Still(1, TeamType.Team2, new Vector3(x, 0, z));
        u.MaxLife = u.life = 1e7;
        return u;
    }

    /// <summary>
    /// Works for units made by Enemy, since it subtracts from the same 1e7 that Enemy writes into
    /// life.
    /// </summary>
    static double Taken(SoldierObj u) => 1e7 - u.life;

    /// <summary>
    /// Binds the skill to its hero, clears the opening three-second wait and hands over both unit
    /// lists before deploying. The team 2 units are the targets, so the hero has to stand on team
    /// 1. A refused cast fails right here rather than later as missing damage.
    /// </summary>
    T Cast<T>(SkillSandbox s, HeroObj hero) where T : BaseHeroSkill, new()
    {
        var skill = new T();
        skill.InitSkill(hero);
        skill.LeftCoolTime = 0;
        hero.attackSoldierObjs = s.Scene.soldierObjs2;
        hero.selfTeamsObjs = s.Scene.soldierObjs1;
        Assert.True(skill.DeploySkill());
        return skill;
    }

    [Fact]
    public void The_thrust_hits_its_target_twice_when_it_stands_in_the_strip_and_lifts_the_bans_at_0_6()
    {
        using var s = new SkillSandbox();
        s.Scene.gameState = GameState.Ready;
        var hero = s.Hero(1, Vector3.Zero);
        var target = Enemy(s, 0, 3);
        // Lies 1.5 to the side and about 4.27 away, nearer than the 5.5 reach, so it is the
        // strip's width that leaves it out.
        var edge = Enemy(s, 1.5f, 4);
        var far = Enemy(s, 0, 6.5f);
        var skill = Cast<ZhanShenCiSkill>(s, hero);
        Assert.Same(target, skill.CurTarget);
        Assert.True(hero._SkillBanAttack && hero._SkillBanRun);
        Assert.Equal(SoldierState.SKILL1, hero.soldierState);
        // The blows fall between 0.15 and 0.25 seconds: nothing at the first check, everything at
        // the second.
        s.Seconds(0.15f);
        Assert.Equal(0, Taken(target));
        s.Seconds(0.1f);
        // 260 is the thrust's level 1 damage to its target and 180 the level 1 damage to those in
        // the strip. The target stands in the strip as well, so it takes both, 440 in sum.
        Assert.Equal(260 + 180, Taken(target), 3);
        Assert.Equal(0, Taken(edge)); // on the strip's edge: outside
        Assert.Equal(0, Taken(far));
        // Time adds up to 0.55 here and 0.65 after the next step, which brackets the lifting of
        // the bans at 0.6.
        s.Seconds(0.3f);
        Assert.True(hero._SkillBanAttack);
        s.Seconds(0.1f);
        Assert.False(hero._SkillBanAttack || hero._SkillBanRun);
    }

    [Fact]
    public void The_thrust_waits_for_a_target_within_5_5()
    {
        using var s = new SkillSandbox();
        s.Scene.gameState = GameState.Ready;
        var hero = s.Hero(1, Vector3.Zero);
        // Just past the reach of 5.5. The skill is set up by hand below because Cast insists that
        // the deploy succeeds.
        Enemy(s, 0, 5.6f);
        var skill = new ZhanShenCiSkill();
        skill.InitSkill(hero);
        skill.LeftCoolTime = 0;
        hero.attackSoldierObjs = s.Scene.soldierObjs2;
        Assert.False(skill.DeploySkill());
        // A refused cast does not start the cooldown, so the skill can be tried again at once.
        Assert.Equal(0f, skill.LeftCoolTime);
    }

    [Fact]
    public void The_heavy_punch_reaches_by_the_targets_own_range()
    {
        using var s = new SkillSandbox();
        s.Scene.gameState = GameState.Ready;
        var hero = s.Hero(2, Vector3.Zero);
        // The archer stays 9 away for both checks and its own attackRang alone changes, from 7 to
        // 5, so the differing answers show that the reach is worked out from the target.
        var archer = Enemy(s, 0, 9);
        archer.attackRang = 7;
        var skill = new ZhongQuanChuji();
        skill.InitSkill(hero);
        skill.LeftCoolTime = 0;
        hero.attackSoldierObjs = s.Scene.soldierObjs2;
        Assert.True(skill.OtherCheckSkill());
        archer.attackRang = 5;
        Assert.False(skill.OtherCheckSkill());
    }

    [Fact]
    public void The_slash_hits_all_round_the_whirl_only_the_half_disc_ahead()
    {
        using var s = new SkillSandbox();
        s.Scene.gameState = GameState.Ready;
        var sea = s.Hero(3, Vector3.Zero);
        // The three distances bracket the slash: 5.9 behind and 3 ahead are hit, 7 to the side is
        // not. The unit behind shows that facing does not matter here.
        var behind = Enemy(s, 0, -5.9f);
        var ahead = Enemy(s, 0, 3);
        var side = Enemy(s, 7f, 0);
        Cast<DuanShuiZhanSkill>(s, sea);
        s.Seconds(0.65f);
        Assert.True(Taken(behind) > 0 && Taken(ahead) > 0);
        Assert.Equal(0, Taken(side));
        Assert.Equal(new Vector3(0, 0, 1), Vector3.Round(sea.Transform.Forward));

        // The unit ahead already carries the slash's damage, so the whirl is judged against this
        // figure and not against zero.
        double before = Taken(ahead);
        sea.Transform.Position = new Vector3(0, 0, -1);
        sea.Transform.LookAt(new Vector3(1, 0, -1)); // facing +x: the unit ahead of it in z is exactly beside
        var whirl = new YuanWuGunSkill();
        whirl.InitSkill(sea);
        whirl.LeftCoolTime = 0;
        // Moved at once to the same spot as the unit ahead. From the hero at z -1 both lie 4 away
        // at exactly 90 degrees from its facing, on the edge of the half disc, and are missed. The
        // side unit, offset (7, 0, 1), is about 8 degrees off and 7.07 away, and is hit.
        var beside = Enemy(s, -4, -1 + 0f);
        beside.Transform.Position = new Vector3(0, 0, 3);
        Assert.True(whirl.DeploySkill());
        s.Seconds(0.45f);
        Assert.Equal(before, Taken(ahead));
        Assert.Equal(0, Taken(beside));
        Assert.True(Taken(side) > 0);
    }

    /// <summary>
    /// The cone figure is the angle to either side of forward, not the full opening: 29.9 and -29.9
    /// are inside a cone of 30, while 30 itself is outside.
    /// </summary>
    [Theory]
    [InlineData(89.9f, 90f, true)]
    [InlineData(90f, 90f, false)]
    [InlineData(29.9f, 30f, true)]
    [InlineData(30f, 30f, false)]
    [InlineData(-29.9f, 30f, true)]
    public void Cones_are_strict_at_their_edge(float degrees, float cone, bool inside)
    {
        using var s = new SkillSandbox();
        s.Scene.gameState = GameState.Ready;
        var t = new GameObject("probe").Transform;
        float r = degrees * MathUtil.Deg2Rad;
        // Sine for x and cosine for z put the point 4 units away, turned by the given degrees from
        // +z, which is where the fresh probe faces.
        Assert.Equal(inside, HeroStrike.InCone(t, new Vector3(MathF.Sin(r), 0, MathF.Cos(r)) * 4f, cone));
    }

    [Fact]
    public void The_staff_carries_twenty_for_level_plus_one_attacks_and_a_recast_only_restarts_the_count()
    {
        using var s = new SkillSandbox();
        s.Scene.gameState = GameState.Ready;
        var hero = s.Hero(4, Vector3.Zero);
        Enemy(s, 0, 2);
        // Read before the cast, as the base for every later comparison.
        double plain = hero.Damage;
        var skill = Cast<TongTianGunSkill>(s, hero);
        Assert.Equal(3, skill.LeftAttackTime);
        Assert.Equal(plain + 20, hero.Damage);
        // Invoking AttackCall by hand counts as one attack. Two calls bring the count from 3 to 1,
        // and the bonus still holds.
        hero.AttackCall!(hero);
        hero.AttackCall(hero);
        Assert.Equal(plain + 20, hero.Damage);
        skill.LeftCoolTime = 0;
        Assert.True(skill.DeploySkill());
        // The recast sets the count back to 3, and damage is plain plus 20, not plus 40: the bonus
        // does not stack.
        Assert.Equal((3, plain + 20), (skill.LeftAttackTime, hero.Damage));
        for (int i = 0; i < 3; i++) hero.AttackCall(hero);
        Assert.Equal((0, plain), (skill.LeftAttackTime, hero.Damage));
        // An attack after the count has run out must not take the 20 off a second time.
        hero.AttackCall(hero);
        Assert.Equal(plain, hero.Damage);
    }

    [Fact]
    public void The_ray_stuns_and_roots_the_strip_and_keeps_a_longer_stun()
    {
        using var s = new SkillSandbox();
        s.Scene.gameState = GameState.Ready;
        var hero = s.Hero(6, Vector3.Zero);
        var a = Enemy(s, 0, 15);
        var b = Enemy(s, 0, 4);
        // Already stunned for 9 seconds before the ray lands, to see that the ray's 2 seconds do
        // not cut that short.
        b.AddBuff(new BanAttackSoldierBuff(9f));
        var off = Enemy(s, 2, 4);
        Cast<ShiHuaGuangXianSkill>(s, hero);
        // Nothing has landed at 0.55, and the stun is there at 0.65.
        s.Seconds(0.55f);
        Assert.False(a._BanAttack);
        s.Seconds(0.1f);
        Assert.True(a._BanAttack && a._BanRun && Taken(a) > 0);
        Assert.Equal(2f, a.GetBuffInBuffType(Game.Abilities.SoldierBuffType.BanAttack)!.LeftTime, 1);
        // Of 9 seconds at most 0.65 can have run off, so more than 8 must remain. Had the ray
        // replaced the stun, about 2 would be left.
        Assert.True(b.GetBuffInBuffType(Game.Abilities.SoldierBuffType.BanAttack)!.LeftTime > 8f);
        Assert.False(off._BanAttack);
        Assert.True(hero._SkillBanRun);
        s.Seconds(0.4f);
        Assert.False(hero._SkillBanRun);
    }

    [Fact]
    public void The_dark_ray_hits_three_times_in_its_fixed_strip_and_goes_with_its_hero()
    {
        using var s = new SkillSandbox();
        s.Scene.gameState = GameState.Ready;
        var hero = s.Hero(9, Vector3.Zero);
        var far = Enemy(s, 0, 30);
        var skill = Cast<HeiAnGuangXianSkill>(s, hero);
        // Held in a local because the skill drops its own reference when the hero dies.
        var beam = skill.SkillEffect!;
        Assert.True(beam.ActiveSelf);
        double one = skill.GetDamage();
        hero.Transform.LookAt(new Vector3(1, 0, 0)); // the strip stays where it was cast
        s.Seconds(0.35f);
        Assert.Equal(one, Taken(far), 3);
        // The first blow is in at 0.35 and the second at 0.85. The hero is then killed, and a
        // further second must add nothing.
        s.Seconds(0.5f);
        Assert.Equal(2 * one, Taken(far), 3);
        hero.Hit(1e12, false, false);
        Assert.False(beam.ActiveSelf);
        Assert.Null(skill.SkillEffect);
        s.Seconds(1f);
        Assert.Equal(2 * one, Taken(far), 3);
    }

    [Fact]
    public void The_sweeping_beam_hits_once_in_its_cone_and_vanishes_with_its_hero()
    {
        using var s = new SkillSandbox();
        s.Scene.gameState = GameState.Ready;
        var hero = s.Hero(10, Vector3.Zero);
        hero.attackRang = 3;
        var target = Enemy(s, 0, 4);
        // About 4.24 away against the target's 4, so it is the angle that keeps it out.
        var wide = Enemy(s, 3, 3); // 45° off
        var skill = Cast<JiuTianGuangXianSkill>(s, hero);
        var beam = skill.SkillEffect!;
        Assert.InRange(beam.Transform.LocalScale.Z, 5f, 6.5f);
        s.Seconds(0.35f);
        Assert.Equal(skill.GetDamage(), Taken(target), 3);
        Assert.Equal(0, Taken(wide));

        // Cleared by hand so that a second cast can follow once the first beam has gone at 0.65.
        skill.LeftCoolTime = 0;
        s.Seconds(0.3f);
        Assert.False(beam.ActiveSelf);
        Assert.True(skill.DeploySkill());
        var second = skill.SkillEffect!;
        // Killed straight after the cast, while the beam is still animating. The beam must be
        // hidden and its tween stopped too, or the tween would go on driving a beam whose owner is
        // dead.
        hero.Hit(1e12, false, false);
        Assert.False(second.ActiveSelf);
        Assert.False(Engine.Tweening.Tweens.IsTweening(second.Transform));
    }

    [Fact]
    public void The_sword_volley_lifts_the_bans_at_1_3_and_blasts_radius_3_at_1_5()
    {
        using var s = new SkillSandbox();
        s.Scene.gameState = GameState.Ready;
        var hero = s.Hero(8, Vector3.Zero);
        var pick = Enemy(s, 0, 8);
        var skill = Cast<GuangMingXianJinSkill>(s, hero);
        Assert.Same(pick, skill.CurObj);
        // Placed after the cast, so the pick was the sole candidate for CurObj. These two stand
        // 2.9 and 3.1 from the pick, either side of the blast's radius of 3. That the near one is
        // hurt shows victims are gathered when the blast lands, not at the cast.
        var near = Enemy(s, 2.9f, 8);
        var out3 = Enemy(s, 0, 11.1f);
        // The checks fall at 1.25, 1.35 and 1.55 seconds, around the end of the bans at 1.3 and
        // the blast at 1.5.
        s.Seconds(1.25f);
        Assert.True(hero._SkillBanRun);
        Assert.Equal(0, Taken(pick));
        s.Seconds(0.1f);
        Assert.False(hero._SkillBanRun);
        s.Seconds(0.2f);
        Assert.True(Taken(pick) > 0 && Taken(near) > 0);
        Assert.Equal(0, Taken(out3));
    }

    [Fact]
    public void The_volley_offsets_are_whole_numbers_from_minus_two_to_one()
    {
        using var s = new SkillSandbox();
        s.Scene.gameState = GameState.Ready;
        var seen = new HashSet<int>();
        // The upper bound 2 is left out of the range. With evenly spread draws, 400 tries make
        // missing one of four values practically impossible.
        for (int i = 0; i < 400; i++) seen.Add(GameRandom.Range(-2, 2));
        Assert.Equal(new[] { -2, -1, 0, 1 }, seen.OrderBy(v => v));
    }

    [Fact]
    public void The_team_heal_lands_at_0_5_without_bans_or_overheal()
    {
        using var s = new SkillSandbox();
        s.Scene.gameState = GameState.Ready;
        var hero = s.Hero(10, Vector3.Zero);
        var ally = s.Still(1, TeamType.Team1, new Vector3(3, 0, 0));
        // The heal gives back half of the maximum life: the ally goes from 0.2 to 0.7, while the
        // hero at 0.9 would reach 1.4 and is held at its maximum.
        ally.life = ally.MaxLife * 0.2;
        hero.life = hero.MaxLife * 0.9;
        Cast<YiMuTianXiaSkill>(s, hero);
        Assert.False(hero._SkillBanRun);
        s.Seconds(0.45f);
        Assert.Equal(0.2, ally.life / ally.MaxLife, 3);
        s.Seconds(0.1f);
        Assert.Equal(0.7, ally.life / ally.MaxLife, 3);
        Assert.Equal(hero.MaxLife, hero.life);
    }

    [Fact]
    public void A_hero_that_dies_mid_cast_lands_no_more_blows()
    {
        using var s = new SkillSandbox();
        s.Scene.gameState = GameState.Ready;
        var hero = s.Hero(2, Vector3.Zero);
        var target = Enemy(s, 0, 1);
        var skill = Cast<ZhongQuanChuji>(s, hero);
        // Long enough for the first blow alone. The two seconds after the hero's death leave time
        // for later ones, which must not come.
        s.Seconds(0.35f);
        double first = Taken(target);
        Assert.Equal(skill.GetDamage(), first, 3);
        hero.Hit(1e12, false, false);
        s.Seconds(2f);
        Assert.Equal(first, Taken(target));
    }

    [Fact]
    public void A_falling_sword_flies_its_arc_and_lands_in_about_its_time()
    {
        using var s = new SkillSandbox();
        s.Scene.gameState = GameState.Ready;
        var go = new GameObject("sword");
        var drop = go.AddComponent<DropItem>();
        go.Transform.Position = new Vector3(0, 1, 0);
        int landed = 0;
        float at = 0;
        // Notes the time of the first landing. It is compared directly with the one-second flight,
        // which relies on the sandbox clock starting near zero.
        drop.SetDropMove(new Vector3(0, 0, 6), 1f, () => { if (landed++ == 0) at = Time.TimeSinceStart; });
        // A nose-up pitch reads as negative, or as more than 270 once wrapped into 0 to 360, so
        // either form passes.
        Assert.True(go.Transform.EulerAngles.X is > 270 or < -1, "launched nose-up");
        Assert.True(s.Battle.StepUntil(() => landed > 0, 120));
        Assert.InRange(at, 0.9f, 1.2f);
        Assert.InRange(go.Transform.Position.Z, 5.5f, 6.5f);

        var high = new GameObject("high").AddComponent<DropItem>();
        int early = 0;
        // The goal lies 5 up and 3 ahead of the start. The callback has run exactly once after a
        // single step, without waiting out the one-second flight.
        high.SetDropMove(new Vector3(0, 5, 3), 1f, () => early++);
        s.Step();
        Assert.Equal(1, early);
    }
}
