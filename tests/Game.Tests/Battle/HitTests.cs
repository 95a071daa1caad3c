/*
 * Checks how a unit takes damage and healing: the order in which god mode, shield and hurt-down
 * act, which number is shown, what the scene adds to its damage total, the flash, and rebirth.
 * Most tests start from Target, a unit with round life values, and apply one hit or heal. Tips are
 * read after a step, while life and death are already settled when the hit returns.
 */
using System.Numerics;
using Game.Battle;

namespace Game.Tests.Battle;

public sealed class HitTests
{
    /// <summary>
    /// Life is fixed at 1000 so that the expected values do not depend on the unit tables. The
    /// default side is Team2, whose damage the scene counts.
    /// </summary>
    SoldierObj Target(BattleSandbox s, TeamType team = TeamType.Team2)
    {
        var u = s.Soldier(1, team, Vector3.Zero);
        u.MaxLife = u.life = 1000;
        return u;
    }

    /// <summary>
    /// Hurt-down scales the damage: 100 at 0.2 leaves 80, so life goes to 920. Fractions count in
    /// full against life but are cut from the tip, so 45.9 leaves 954.1 and shows "-45". God mode
    /// comes before the shield: with both on, the tip is "-0" and the shield is not asked.
    /// </summary>
    [Theory]
    // god, hurt down, shield, crit, tips, damage, life after, tips shown, enemy damage counted
    [InlineData(true, 0f, false, false, false, 100.0, 1000.0, "-0", 0.0)]
    [InlineData(false, 0.2f, false, false, false, 100.0, 920.0, "-80", 80.0)]
    [InlineData(false, 0.2f, false, true, false, 100.0, 920.0, "crit", 80.0)]
    [InlineData(false, 0f, false, false, false, 45.9, 954.1, "", 45.9)]
    [InlineData(false, 0f, false, false, true, 45.9, 954.1, "-45", 45.9)]
    [InlineData(false, 0f, false, true, false, 0.0, 1000.0, "", 0.0)]
    [InlineData(false, 0f, true, false, true, 100.0, 1000.0, "", 0.0)]
    [InlineData(true, 0f, true, false, false, 100.0, 1000.0, "-0", 0.0)]
    public void A_hit_in_its_order(bool god, float hurtDown, bool shield, bool crit, bool showTips, double damage, double lifeAfter, string tip, double counted)
    {
        using var s = new BattleSandbox();
        var u = Target(s);
        u.SetGod(god);
        u.SetHurtDown(hurtDown);
        int absorbed = 0;
        // Returning true tells the unit that the hook has dealt with the hit, so no life is lost
        // and no tip appears.
        if (shield) u.ReplaceHitCall = (_, _) => { absorbed++; return true; };
        u.Hit(damage, showTips, crit);
        s.Step();
        Assert.Equal(lifeAfter, u.life, 3);
        Assert.Equal(tip == "" ? Array.Empty<string>() : new[] { tip }, s.Tips());
        Assert.Equal(counted, s.Scene.DamageTotal, 3);
        Assert.Equal(shield && !god ? 1 : 0, absorbed);
    }

    [Fact]
    public void A_struck_unit_flashes_for_a_moment_and_its_colours_come_back()
    {
        using var s = new BattleSandbox();
        var u = Target(s);
        var flash = u.GetComponent<Game.Battle.Units.UnitFlash>()!;
        var body = u.mode!.GetComponentsInChildren<Engine.Runtime.MeshRenderer>()[1];
        // The colour must be read before the hit, because the flash changes it within the Hit
        // call, before any frame is stepped.
        var before = body.Color;
        u.Hit(5, false, false);
        Assert.True(flash.Flashing);
        Assert.NotEqual(before, body.Color);
        s.Step(12);
        Assert.False(flash.Flashing);
        Assert.Equal(before, body.Color);
    }

    [Fact]
    public void Damage_to_the_players_side_is_not_counted()
    {
        using var s = new BattleSandbox();
        Target(s, TeamType.Team1).Hit(50, false, false);
        Assert.Equal(0, s.Scene.DamageTotal);
    }

    [Fact]
    public void A_rebirth_keeps_a_unit_below_zero_until_the_next_hit_of_any_size()
    {
        using var s = new BattleSandbox();
        var u = Target(s);
        // The 80 damage takes life from 50 to -30, and the single rebirth keeps the unit alive
        // there. With the rebirth spent, even a hit of 0 finds life below zero and kills.
        u.life = 50;
        u.ReBirthTimesBuff(1);
        u.Hit(80, false, false);
        Assert.False(u.isDeath);
        Assert.Equal(-30, u.life);
        u.Hit(0, false, false);
        Assert.True(u.isDeath);
    }

    [Fact]
    public void A_huge_heal_shows_all_its_digits()
    {
        using var s = new BattleSandbox();
        var u = Target(s, TeamType.Team1);
        // 2e10 is beyond the range of a 32-bit integer, so a tip built through one would show a
        // wrong number. Life is still 1000 here, so the tip gives the amount of the cure.
        u.MaxLife = 2e10;
        u.BeCured(1f, false);
        s.Step();
        Assert.Equal(new[] { "+20000000000" }, s.Tips());
    }

    /// <summary>
    /// The sign comes from the direction and not from the amount, so -7.9 shown as a loss is cut to
    /// -7 and gets a second minus.
    /// </summary>
    [Theory]
    [InlineData(123.9, true, "+123")]
    [InlineData(45.0, false, "-45")]
    [InlineData(-7.9, false, "--7")]
    public void Tip_numbers_are_cut_toward_zero(double amount, bool up, string shown)
    {
        using var s = new BattleSandbox();
        s.Hud.ShowHpTips(up, Game.Battle.GameSceneUI.Whole(amount), Target(s).Transform);
        s.Step();
        Assert.Equal(new[] { shown }, s.Tips());
    }
}
