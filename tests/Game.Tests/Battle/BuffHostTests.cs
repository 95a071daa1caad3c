/*
 * Checks how a unit holds its buffs: merging by type, ticking, expiry, and pausing. The ProbeBuff
 * objects write to a shared journal, where a name followed by + means applied, * merged into, ~
 * ticked and - undone. Most tests compare that journal as a whole, so the order of calls matters
 * as much as the calls themselves.
 */
using System.Numerics;
using Game.Abilities;
using Game.Battle;

namespace Game.Tests.Battle;

public sealed class BuffHostTests
{
    [Fact]
    public void A_repeated_type_merges_into_the_held_buff()
    {
        using var s = new BattleSandbox();
        var u = s.Soldier(1, TeamType.Team2, Vector3.Zero);
        var journal = new List<string>();
        u.AddBuff(new ProbeBuff(SoldierBuffType.BanAttack, 3.5f, journal, "a"));
        u.AddBuff(new ProbeBuff(SoldierBuffType.BanAttack, 2f, journal, "b"));
        Assert.Single(u.BuffList);
        Assert.Equal(1, u.BuffNums);
        // The longer time stays: 3.5 merged with 2 gives neither 2 nor 5.5. The second buff never
        // writes to the journal.
        Assert.Equal(3.5f, u.GetBuffInBuffType(SoldierBuffType.BanAttack)!.LeftTime);
        Assert.True(u.IsAdd(SoldierBuffType.BanAttack));
        Assert.False(u.IsAdd(SoldierBuffType.Blood));
        Assert.Equal(new[] { "a+", "a*" }, journal);
    }

    [Fact]
    public void Buffs_tick_newest_first_and_the_finished_are_undone_and_removed()
    {
        using var s = new BattleSandbox();
        var u = s.Soldier(1, TeamType.Team2, Vector3.Zero);
        var journal = new List<string>();
        u.AddBuff(new ProbeBuff(SoldierBuffType.BanMove, 1f, journal, "old"));
        u.AddBuff(new ProbeBuff(SoldierBuffType.Hide, 0.01f, journal, "new"));
        // Drops the entries from adding, leaving only those of the tick.
        journal.Clear();
        u.CheckBuffs(0.02f);
        // A step of 0.02 s outlasts the new buff's 0.01 s, so it is undone before the older one
        // ticks.
        Assert.Equal(new[] { "new~", "new-", "old~" }, journal);
        Assert.Single(u.BuffList);
    }

    [Fact]
    public void A_tick_that_kills_its_unit_ends_the_pass()
    {
        using var s = new BattleSandbox();
        var u = s.Soldier(1, TeamType.Team2, Vector3.Zero);
        var journal = new List<string>();
        u.AddBuff(new ProbeBuff(SoldierBuffType.BanMove, 5f, journal, "root"));
        u.AddBuff(new ProbeBuff(SoldierBuffType.Blood, 5f, journal, "bleed", owner => owner.Hit(1e9, true, false)));
        journal.Clear();
        u.CheckBuffs(0.02f);
        // The bleed ticks first as the newest and kills the unit; death then undoes both buffs
        // oldest first, and the root never ticks.
        Assert.Equal(new[] { "bleed~", "root-", "bleed-" }, journal);
        Assert.True(u.isDeath);
    }

    [Fact]
    public void Buffs_do_not_run_down_while_a_scene_state_holds_the_unit()
    {
        using var s = new BattleSandbox();
        var u = s.Soldier(1, TeamType.Team2, Vector3.Zero);
        var journal = new List<string>();
        var buff = new ProbeBuff(SoldierBuffType.BanMove, 5f, journal, "root");
        u.AddBuff(buff);
        // Returning true holds the unit, so 30 frames cost the buff nothing; after release the
        // same 30 frames take 0.5 s.
        u.SceneUpdateCall = _ => true;
        s.Step(30);
        Assert.Equal(5f, buff.LeftTime);
        u.SceneUpdateCall = null;
        s.Step(30);
        Assert.Equal(4.5f, buff.LeftTime, 2);
    }
}
