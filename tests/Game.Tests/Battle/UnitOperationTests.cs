/*
 * Exercises the operations that change a unit during battle: attack tempo, rush, stat buffs,
 * healing, run bans and animation changes. Most tests start from one soldier with round timing
 * values, call the operations in sequence and compare the results with numbers worked out by hand.
 * Shares are taken from the unit's defaults, so the tests record those before buffing.
 */
using System.Numerics;
using Game.Battle;

namespace Game.Tests.Battle;

public sealed class UnitOperationTests
{
    /// <summary>
    /// Sets defaults and current values alike, to an interval of 1 and a pose of 0.5, so expected
    /// timings don't depend on the soldier's table row.
    /// </summary>
    SoldierObj Unit(BattleSandbox s)
    {
        var u = s.Soldier(1, TeamType.Team1, Vector3.Zero);
        u.DefaultAttackSpeed = u.attackSpeed = 1f;
        u.DefaultAttackAnimTime = u.attackAnimTime = 0.5f;
        return u;
    }

    /// <summary>
    /// Ratios add up on a base of 1: three of 0.05 give 1.15, eleven would give 1.55 and stop at
    /// 1.5, -1 would give 0 and stops at 1, and 0.5 then -0.2 gives 1.3. At 1.3 the interval
    /// becomes about 0.769 and the pose about 0.385.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.05f, 0.05f, 0.05f }, 1.15f)]
    [InlineData(new[] { 0.05f, 0.05f, 0.05f, 0.05f, 0.05f, 0.05f, 0.05f, 0.05f, 0.05f, 0.05f, 0.05f }, 1.5f)]
    [InlineData(new[] { -1f }, 1f)]
    [InlineData(new[] { 0.5f, -0.2f }, 1.3f)]
    public void The_attack_tempo_stays_between_1_and_1_5_and_divides_interval_and_pose(float[] ratios, float speed)
    {
        using var s = new BattleSandbox();
        var u = Unit(s);
        foreach (var r in ratios) u.AttackSpeedRatioUp(r);
        Assert.Equal(speed, u.CurSpeed, 4);
        Assert.Equal(1f / speed, u.attackSpeed, 4);
        Assert.Equal(0.5f / speed, u.attackAnimTime, 4);
        Assert.Equal(speed, u.m_Animators!.Speed, 4);
    }

    [Fact]
    public void The_rush_halves_the_defaults_whatever_the_tempo_and_forgets_it_on_leaving()
    {
        using var s = new BattleSandbox();
        var u = Unit(s);
        u.AttackSpeedRatioUp(0.2f);
        u.AttackSpeedUp(true);
        // The 0.2 tempo plays no part: 1 and 0.5 are halved as they stand. The animator's 1.8 is
        // therefore not simply the inverse of the interval, which would be 2.
        Assert.Equal((0.5f, 0.25f), (u.attackSpeed, u.attackAnimTime));
        Assert.Equal(1.8f, u.m_Animators!.Speed, 4);
        u.AttackSpeedUp(false);
        // Leaving restores the plain defaults, 1 and not 1 / 1.2, while CurSpeed still reports the
        // tempo of 1.2.
        Assert.Equal((1f, 0.5f), (u.attackSpeed, u.attackAnimTime));
        Assert.Equal(1.2f, u.CurSpeed, 4);
    }

    [Fact]
    public void Stat_buffs_add_shares_of_the_defaults()
    {
        using var s = new BattleSandbox();
        var u = Unit(s);
        // Taken before the first buff, because the expected values below are shares of these.
        double life = u.MaxLife, damage = u.DefaultMaxDamage;
        float speed = u.DefaultMoveSpeed;
        u.DamageBuff(0.5f);
        u.DamageBuffInValue(3);
        u.LifeBuff(0.5f, false);
        u.MoveSpeedBuff(-0.5f);
        u.CritBuff(0.25f);
        u.ReBirthTimesBuff(2);
        // The flat 3 is added after the share and is not scaled by it, whichever is applied first
        // in the unit.
        Assert.Equal(damage * 1.5 + 3, u.Damage, 3);
        Assert.Equal(life * 1.5, u.MaxLife, 3);
        // With false, LifeBuff raises the maximum and leaves current life alone.
        Assert.Equal(life, u.life);
        Assert.Equal(speed * 0.5f, u.MoveSpeed, 4);
        // 0.35 is the 0.1 crit this soldier type starts with plus 0.25; crit adds points, not a
        // share.
        Assert.Equal(0.35f, u.Crit, 4);
        Assert.Equal(2, u.ReBirthTime);
        u.LifeBuff(0.5f, true);
        // With true, current life grows by half the default life, not half the raised maximum,
        // which would have given 1.75 times.
        Assert.Equal(life * 1.5, u.life, 3);
        Assert.Equal(u.MaxLife * 0.1, u.GetRatioDamage(0.1f), 3);
    }

    [Theory]
    [InlineData(false, 1.0)]
    [InlineData(true, 1.5)]
    public void Healing_shows_its_amount_and_is_capped_unless_unlimited(bool noLimit, double share)
    {
        using var s = new BattleSandbox();
        var u = Unit(s);
        u.MaxLife = u.life = 1000;
        // Half of 1000 is 500. On a unit at full life the cap swallows all of it, yet the tip
        // reads +500 in both cases, so it shows the amount offered and not the amount gained.
        u.BeCured(0.5f, noLimit);
        Assert.Equal(1000 * share, u.life);
        s.Step();
        Assert.Equal(new[] { "+500" }, s.Tips());
    }

    /// <summary>
    /// BanRun turns RUN into IDLE and the skill ban turns ATTACK into IDLE, while SKILL1 passes the
    /// skill ban and SKILL2 passes both.
    /// </summary>
    [Theory]
    [InlineData(SoldierState.RUN, false, false, SoldierState.RUN)]
    [InlineData(SoldierState.RUN, true, false, SoldierState.IDLE)]
    [InlineData(SoldierState.ATTACK, false, true, SoldierState.IDLE)]
    [InlineData(SoldierState.SKILL1, false, true, SoldierState.SKILL1)]
    [InlineData(SoldierState.SKILL2, true, true, SoldierState.SKILL2)]
    public void SetState_follows_the_bans(SoldierState state, bool banRun, bool skillBanRun, SoldierState stored)
    {
        using var s = new BattleSandbox();
        var u = Unit(s);
        u.BanRun(banRun);
        u.SkillBanRun(skillBanRun);
        u.SetState(state, true);
        Assert.Equal(stored, u.soldierState);
    }

    [Fact]
    public void A_repeated_animation_fires_once_and_resurgence_fires_idle()
    {
        using var s = new BattleSandbox();
        var u = Unit(s);
        var anim = u.m_Animators!;
        // Counted from here and not from zero, as setup may already have triggered animations.
        int before = anim.TriggerCount;
        u.ChangeAnim("run");
        u.ChangeAnim("run");
        Assert.Equal(before + 1, anim.TriggerCount);
        u.ChangeAnim("resurgence");
        Assert.Equal("idle", anim.State);
        u.ChangeAnim("wave");
        // Run, resurgence and wave are three new names but raise the count by two in all, and wave
        // is still stored as the current name.
        Assert.Equal(before + 2, anim.TriggerCount);
        Assert.Equal("wave", u.nowAnimName);
    }
}
