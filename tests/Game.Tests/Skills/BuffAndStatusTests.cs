/*
 * Checks timed effects on single units and on the whole fight: how repeats merge, what a buff
 * changes, and what is undone when it ends. Unit gives a soldier with round life figures and
 * Effects counts the visible effect objects on it. Time passes either through sandbox frames or by
 * calling CheckBuffs with a chosen step, which puts expiry at an exact moment. Buffs live in the
 * unit's BuffList, statuses in the shared manager's StatusList.
 */
using System.Numerics;
using Engine.Runtime;
using Game.Abilities;
using Game.Abilities.Buffs;
using Game.Abilities.Statuses;
using Game.Battle;
using Game.Core.Events;

namespace Game.Tests.Skills;

/// <summary>
/// Each test builds its own sandbox and sets the scene to Ready before adding anything.
/// </summary>
public sealed class BuffAndStatusTests
{
    SoldierObj Unit(SkillSandbox s, Vector3 at = default)
    {
        var u = s.Still(1, TeamType.Team1, at);
        // Both values are set so that the unit is at full life, and 1000 makes a share easy to
        // read: 0.03 of it is 30.
        u.MaxLife = u.life = 1000;
        return u;
    }

    /// <summary>
    /// Counts direct children that are active, so an effect that was switched off but is still
    /// attached does not count.
    /// </summary>
    static int Effects(SoldierObj u, string name)
    {
        int n = 0;
        for (int i = 0; i < u.Transform.ChildCount; i++)
            if (u.Transform.GetChild(i).GameObject.ActiveSelf && u.Transform.GetChild(i).GameObject.Name == name) n++;
        return n;
    }

    [Fact]
    public void A_repeat_keeps_the_longer_time_and_one_effect()
    {
        using var s = new SkillSandbox();
        s.Scene.gameState = GameState.Ready;
        var u = Unit(s);
        // 3.5 seconds followed by 2 keeps 3.5; the later 6 is longer and replaces it. The list
        // holds one entry throughout.
        u.AddBuff(new BanAttackSoldierBuff(3.5f));
        u.AddBuff(new BanAttackSoldierBuff(2f));
        Assert.Single(u.BuffList);
        Assert.Equal(3.5f, u.BuffList[0].LeftTime);
        Assert.Equal(1, Effects(u, "xuanyun"));
        u.AddBuff(new BanAttackSoldierBuff(6f));
        Assert.Equal(6f, u.BuffList[0].LeftTime);
        u.AddBuff(new HideSoldierBuff(1f));
        u.AddBuff(new HideSoldierBuff(4f));
        Assert.Equal(4f, u.GetBuffInBuffType(SoldierBuffType.Hide)!.LeftTime);
    }

    [Fact]
    public void A_repeated_bleed_takes_the_newer_time_and_ticks_about_once_a_second()
    {
        using var s = new SkillSandbox();
        s.Scene.gameState = GameState.Ready;
        var u = Unit(s);
        var bleed = new BloodSoldierBuff(80f);
        u.AddBuff(bleed);
        // Bleeding differs from the stun above: the newer time wins even when shorter, so 80 drops
        // to 3. The repeat's ratio of 0.5 is ignored and the first buff keeps 0.03.
        u.AddBuff(new BloodSoldierBuff(3f) { BloodRatio = 0.5f });
        Assert.Equal(3f, bleed.LeftTime);
        Assert.Equal(0.03f, bleed.BloodRatio);
        Assert.Equal(1, Effects(u, "liuxue"));
        var ticks = new List<double>();
        double last = u.life;
        // Stops when the bleed ends; the 200 frames guard against one that never does.
        for (int f = 0; f < 200 && u.BuffList.Count > 0; f++)
        {
            s.Step();
            if (u.life < last) ticks.Add(last - u.life);
            last = u.life;
        }
        Assert.Equal(2, ticks.Count);
        // Both ticks cost 30, although life is 970 by the second, so the share is taken from
        // maximum life. Three seconds give two ticks, not three.
        Assert.All(ticks, t => Assert.Equal(30.0, t, 4));
        Assert.Empty(u.BuffList);
        Assert.Equal(0, Effects(u, "liuxue"));
    }

    [Fact]
    public void Fury_raises_damage_and_speed_by_half_their_defaults_and_gives_back_exactly()
    {
        using var s = new SkillSandbox();
        s.Scene.gameState = GameState.Ready;
        var u = Unit(s);
        double damage = u.Damage;
        float speed = u.MoveSpeed;
        u.AddBuff(new GodSoldierBuff(3f));
        Assert.True(u.IsGod);
        Assert.Equal(damage + u.DefaultMaxDamage * 0.5, u.Damage, 6);
        Assert.Equal(speed + u.DefaultMoveSpeed * 0.5f, u.MoveSpeed, 4);
        // A second raise during the fury. It must survive the end, so the fury has to subtract its
        // own share and not restore a remembered value.
        u.DamageBuff(0.1f);
        s.Seconds(3.1f);
        Assert.False(u.IsGod);
        Assert.Equal(damage + u.DefaultMaxDamage * 0.1, u.Damage, 6);
        Assert.Equal(speed, u.MoveSpeed, 4);
    }

    [Fact]
    public void Weakness_halves_damage_while_it_holds()
    {
        using var s = new SkillSandbox();
        s.Scene.gameState = GameState.Ready;
        var u = Unit(s);
        double damage = u.Damage;
        u.AddBuff(new WeakSoldierBuff(1f));
        // The loss is half of the default damage, not half of the current one, so other raises
        // would not enlarge it.
        Assert.Equal(damage - u.DefaultMaxDamage * 0.5, u.Damage, 6);
        s.Seconds(1.1f);
        Assert.Equal(damage, u.Damage, 6);
    }

    /// <summary>
    /// Speed is capped at 1.5. From 1.0 the buff adds 0.5 and takes 0.5 back; from 1.3 it can add
    /// just 0.2, so it takes back 0.2 and not 0.5.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1.5f, 1f)]
    [InlineData(1.3f, 0f, 1.5f, 1.3f)]
    [InlineData(1f, 0.2f, 1.5f, 1f)] // a rise meanwhile is cut by the ceiling and lost
    public void Faster_attacks_take_back_only_what_they_added(float start, float meanwhile, float during, float after)
    {
        using var s = new SkillSandbox();
        s.Scene.gameState = GameState.Ready;
        var u = Unit(s);
        // Brings the ratio from its base of 1 to the start value; in the rows that start at 1 this
        // adds nothing.
        u.AttackSpeedRatioUp(start - 1f);
        u.AddBuff(new AttackSpeedSoldierBuff(10f));
        if (meanwhile > 0) u.AttackSpeedRatioUp(meanwhile);
        Assert.Equal(during, u.CurSpeed, 4);
        // One step of 11 seconds outlasts the 10-second buff.
        u.CheckBuffs(11f);
        Assert.Equal(after, u.CurSpeed, 4);
    }

    [Fact]
    public void A_frame_past_the_time_finishes_the_buff_and_a_death_undoes_every_buff_and_frees_its_effects()
    {
        using var s = new SkillSandbox();
        s.Scene.gameState = GameState.Ready;
        var u = Unit(s);
        u.AddBuff(new BanRunSoldierBuff(0.5f));
        // The step overshoots the half second left; the buff must end in this call and lift its
        // running ban.
        u.CheckBuffs(0.8f);
        Assert.Empty(u.BuffList);
        Assert.False(u._BanRun);

        var v = Unit(s, new Vector3(3, 0, 0));
        var stun = new BanAttackSoldierBuff(9f);
        v.AddBuff(new BanRunSoldierBuff(9f));
        v.AddBuff(stun);
        // Held from before the death, so the effect can still be examined once the buff is gone.
        var mark = stun._BuffEffect!;
        v.Hit(1e12, false, false);
        Assert.False(v._BanRun || v._BanAttack);
        Assert.False(mark.ActiveSelf);
        // The effect has moved to the scene's effect parent and no longer hangs on the dead unit.
        Assert.Same(s.Scene.fxParent!.Transform, mark.Transform.Parent);
    }

    /// <summary>
    /// The second freeze at 2 seconds moves the end to 7: the effect is on at 6.9 and off at 7.1.
    /// </summary>
    [Fact]
    public void Two_freezes_two_seconds_apart_show_one_effect_until_five_seconds_after_the_second()
    {
        using var s = new SkillSandbox();
        s.Scene.gameState = GameState.Ready;
        var manager = GameStatusManager.Instance!;
        manager.AddStatus(new TimeStopStatus(5f));
        var effect = ((TimeStopStatus)manager.StatusList[0])._BuffEffect!;
        Assert.Same(manager.Transform, effect.Transform.Parent);
        s.Seconds(2f);
        manager.AddStatus(new TimeStopStatus(5f));
        Assert.Single(manager.StatusList);
        Assert.Equal(1, manager.StatusNum);
        s.Seconds(4.9f);
        // The effect object of the first freeze is still the one showing, so the repeat prolonged
        // it and did not replace it.
        Assert.True(effect.ActiveSelf);
        s.Seconds(0.2f);
        Assert.Empty(manager.StatusList);
        Assert.False(effect.ActiveSelf);
    }

    [Fact]
    public void A_status_goes_in_the_frame_its_time_is_spent_and_none_outlives_the_fight()
    {
        using var s = new SkillSandbox();
        s.Scene.gameState = GameState.Ready;
        var manager = GameStatusManager.Instance!;
        manager.AddStatus(new TimeStopStatus(5f));
        for (int i = 0; i < 4; i++) manager.CheckBuffs(1f);
        Assert.Single(manager.StatusList);
        // The fifth second brings the time to exactly 0, which already counts as spent.
        manager.CheckBuffs(1f);
        Assert.Empty(manager.StatusList);
        Assert.Equal(0, manager.StatusNum);

        // Both the end of a fight and the start of the next clear the list, so a freeze with time
        // left cannot carry over.
        foreach (var end in new[] { GameStateNotifyType.EndFight, GameStateNotifyType.StartFight })
        {
            manager.AddStatus(new TimeStopStatus(5f));
            var effect = ((TimeStopStatus)manager.StatusList[0])._BuffEffect!;
            GameNotifyCenter.Instance.PostGameStateNotification(end);
            Assert.Empty(manager.StatusList);
            Assert.False(effect.ActiveSelf);
        }
    }
}
