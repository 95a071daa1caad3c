/*
 * Deploys fight items straight onto a BattleSandbox field and measures what they do to units over
 * time, without the HUD. InFight sets up the seed, the templates, a GameEntry marked as in a fight
 * and a fresh BaseFightItem state; Deploy then looks up the item by type and grade and hands it
 * both teams' live lists. Sixty steps make one second of game time at normal speed, so step counts
 * such as 7 * 60 read as seconds. Units are placed just inside or outside an item's reach to test
 * its edge.
 */
using System.Numerics;
using Engine.Runtime;
using Game.Abilities.FightItems;
using Game.Battle;
using Game.Config;
using Game.Content.Hud;
using Game.Shell;
using Game.Tests.Battle;

namespace Game.Tests.Hud;

/// <summary>Fight items on a seeded field: pulses, zones, the strike, and nothing once their fight is over.</summary>
public sealed class FightItemTests
{
    /// <summary>A field seeded 11 with the items' effects, in a fight that has begun.</summary>
    static BattleSandbox InFight()
    {
        // The fixed seed makes the random rolls repeat from run to run.
        var s = new BattleSandbox(seed: 11);
        FightItemTemplates.Register();
        new GameObject("GameEntry").AddComponent<GameEntry>().InFight = true;
        BaseFightItem.NewFight();
        s.Step(1);
        return s;
    }

    /// <summary>
    /// Level 1 stands for the high grade and level 2 for the ordinary one, in step with the flag
    /// Deploy passes to GetFightItemItem.
    /// </summary>
    static FightItemData Data(FightItemType type, bool high) => new() { ItemType = type, ItemLevel = high ? 1 : 2, EnName = type.ToString().ToLowerInvariant() };

    /// <summary>
    /// The scene's own lists are passed, not copies, so an item that removes the dead changes what
    /// the scene sees.
    /// </summary>
    void Deploy(BattleSandbox s, FightItemType type, bool high, Vector3 at) =>
        BaseFightItem.GetFightItemItem(type, high)!.Deploy(Data(type, high), at, s.Scene.soldierObjs1, s.Scene.soldierObjs2);

    [Theory]
    [InlineData(true, 0.2)]
    [InlineData(false, 0.1)]
    public void A_healing_area_pulses_six_times_past_the_maximum_and_a_reused_one_as_often(bool high, double ratio)
    {
        using var s = InFight();
        var near = s.Soldier(1, TeamType.Team1, new Vector3(4, 0, 0));
        var far = s.Soldier(1, TeamType.Team1, new Vector3(7, 0, 0));
        for (int round = 0; round < 2; round++)
        {
            // Life is put back to the maximum each round, so the second deployment is measured
            // alone and a reused area that pulsed too often or too seldom would show.
            near.life = far.life = near.MaxLife;
            Deploy(s, FightItemType.ZhiYuShengCi, high, Vector3.Zero);
            s.Step(7 * 60);
            // Six pulses add up above the maximum: 1 + 6 * 0.2 = 2.2 times MaxLife for the high
            // grade and 1.6 for the other.
            Assert.Equal(1 + 6 * ratio, near.life / near.MaxLife, 5);
            Assert.Equal(far.MaxLife, far.life);
        }
    }

    [Fact]
    public void A_burning_field_rolls_once_per_enemy_and_pulse_and_drops_the_dead_from_the_live_list()
    {
        using var s = InFight();
        var enemies = Enumerable.Range(0, 6).Select(i => s.Soldier(1, TeamType.Team2, new Vector3(i - 3, 0, 1))).ToList();
        // The large life pool keeps the enemies alive and lets the loss be read as a clean
        // fraction.
        foreach (var e in enemies) { e.MaxLife = e.life = 1_000_000; }
        enemies[0].isDeath = true;
        Deploy(s, FightItemType.YeHuoLiaoYuan, true, Vector3.Zero);
        s.Step(1);
        Assert.DoesNotContain(enemies[0], s.Scene.soldierObjs2);
        foreach (var e in enemies.Skip(1))
        {
            double lost = (e.MaxLife - e.life) / e.MaxLife;
            // After one pulse each enemy has lost a fifth or a tenth of its life, whichever its
            // own roll gave.
            Assert.True(Math.Abs(lost - 0.2) < 1e-6 || Math.Abs(lost - 0.1) < 1e-6, $"lost {lost}");
        }
    }

    [Theory]
    [InlineData(true, 10, 6)]
    [InlineData(false, 10, 0)]
    public void Lightning_strikes_a_second_later_about_as_often_as_its_grade_says(bool high, int count, int atLeast)
    {
        using var s = InFight();
        var enemies = Enumerable.Range(0, count).Select(i => s.Soldier(1, TeamType.Team2, new Vector3((i % 5) - 2, 0, i / 5))).ToList();
        var outside = s.Soldier(1, TeamType.Team2, new Vector3(6, 0, 0));
        Deploy(s, FightItemType.LeiTingWangJun, high, Vector3.Zero);
        // 50 steps fall short of the one-second delay, so nobody may be dead yet; the next 20
        // carry the clock past it.
        s.Step(50);
        Assert.All(enemies, e => Assert.False(e.isDeath));
        s.Step(20);
        int struck = enemies.Count(e => e.isDeath);
        // The strike is a matter of chance, so ranges are checked: 6 to 10 of ten for the high
        // grade, 0 to 5 for the other.
        Assert.InRange(struck, atLeast, high ? count : 5);
        Assert.False(outside.isDeath);
    }

    [Fact]
    public void Nothing_acts_once_the_fight_is_over()
    {
        using var s = InFight();
        var enemy = s.Soldier(1, TeamType.Team2, new Vector3(0, 0, 1));
        var own = s.Soldier(1, TeamType.Team1, new Vector3(0, 0, -1));
        own.life = own.MaxLife * 0.5;
        // With attacking and running banned, only the deployed items could change either unit's
        // life.
        foreach (var u in new[] { enemy, own }) u._BanAttack = u._BanRun = true;
        Deploy(s, FightItemType.LeiTingWangJun, true, Vector3.Zero);
        Deploy(s, FightItemType.ZhiYuShengCi, true, Vector3.Zero);
        // Healing's first pulse lands during Deploy, before any step, so life is read here and
        // must stay at this value.
        double afterFirstPulse = own.life;
        s.Scene.gameEnd = true;
        s.Step(3 * 60);
        Assert.False(enemy.isDeath);
        Assert.Equal(afterFirstPulse, own.life);
    }

    [Fact]
    public void The_shield_protects_inside_and_its_end_lifts_every_own_units_protection()
    {
        using var s = InFight();
        var inside = s.Soldier(1, TeamType.Team1, new Vector3(1, 0, 0));
        var elsewhere = s.Soldier(1, TeamType.Team1, new Vector3(20, 0, 0));
        var enemy = s.Soldier(1, TeamType.Team2, new Vector3(-1, 0, 0));
        // This protection does not come from the shield, yet the shield's end clears it too, even
        // 20 units away.
        elsewhere.SetHurtDown(0.5f);
        Deploy(s, FightItemType.JingTangShengYu, true, Vector3.Zero);
        s.Step(2);
        Assert.Equal(1f, inside.HurtDown);
        Assert.Equal(0f, enemy.HurtDown);
        s.Step((int)(3.6f * 60));
        Assert.Equal(0f, inside.HurtDown);
        Assert.Equal(0f, elsewhere.HurtDown);
    }

    [Fact]
    public void The_thorn_zone_hurts_an_enemy_coming_in_bleeds_it_and_ends_by_itself()
    {
        using var s = InFight();
        var enemy = s.Soldier(1, TeamType.Team2, new Vector3(3, 0, 1));
        enemy.MaxLife = enemy.life = 1_000_000;
        var own = s.Soldier(1, TeamType.Team1, new Vector3(-3, 0, 1));
        Deploy(s, FightItemType.JingJiDiDai, true, Vector3.Zero);
        s.Step(2);
        // At least 15 percent of life must be gone after two steps; the bound is one-sided because
        // bleeding may take more.
        Assert.True(enemy.life <= enemy.MaxLife * 0.85 + 1e-6);
        Assert.Equal(own.MaxLife, own.life);
        // Find is called while the zone is active and the reference is kept, so its ActiveSelf can
        // still be read after it ends.
        var zone = GameObject.Find("efx_dj_5_jingjididai");
        Assert.NotNull(zone);
        s.Step(11 * 60);
        Assert.False(zone!.ActiveSelf);
    }
}
