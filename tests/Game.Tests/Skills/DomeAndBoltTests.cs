/*
 * Checks the shield dome that certain units give their group, and a hero's travelling bolt. The
 * side's summon manager builds the dome from the units present and keeps it in DunLists; from then
 * on, hits on covered units are taken from the dome's Hp. The bolt is deployed from a skill bound
 * to a hero, and its hits are read from the life lost. Units must be placed before CreateSummon or
 * DeploySkill is called, since both work on what stands in the scene.
 */
using System.Numerics;
using Engine.Runtime;
using Game.Abilities;
using Game.Battle;
using Game.Battle.Teams;
using Game.Config;
using Game.Data.Stats;

namespace Game.Tests.Skills;

public sealed class DomeAndBoltTests
{
    /// <summary>
    /// The expected dome strength for one carrier, computed from the soldier table and not from a
    /// unit on the field.
    /// </summary>
    double HalfLife(int level) => 0.5 * SoldierProManager.Instance.GetLife(SoldierType.CiLiXiYi, level, 0, 0);

    [Fact]
    public void One_carrier_makes_a_dome_of_half_its_table_life_that_absorbs_a_whole_hit_and_then_lets_hits_through()
    {
        using var s = new SkillSandbox();
        s.Scene.gameState = GameState.Ready;
        var rhino = s.Still(45, TeamType.Team1, Vector3.Zero, level: 5);
        var ally = s.Still(1, TeamType.Team1, new Vector3(4, 0, 0));
        ally.MaxLife = ally.life = 1e6;
        rhino.MaxLife = rhino.life = 1; // the unit's own life does not matter
        GameSceneSummon1.Instance!.CreateSummon(s.Scene.soldierObjs1);
        var dome = GameSceneSummon1.Instance.DunLists[0]!;
        Assert.Equal(HalfLife(5), dome.Hp, 3);
        // 60 percent more than the dome holds. The excess is dropped, not passed on, so the ally
        // keeps full life and just the next hit reaches it.
        ally.Hit(dome.Hp * 1.6, true, false);
        Assert.Equal(1e6, ally.life);
        Assert.True(dome.IsDeath);
        Assert.False(dome.GameObject.ActiveSelf);
        ally.Hit(100, true, false);
        Assert.Equal(1e6 - 100, ally.life);
    }

    [Fact]
    public void Three_carriers_make_one_dome_refilled_by_80_and_64_percent_and_god_mode_spares_it()
    {
        using var s = new SkillSandbox();
        s.Scene.gameState = GameState.Ready;
        for (int i = 0; i < 3; i++) s.Still(45, TeamType.Team1, new Vector3(i * 2, 0, 0));
        var god = s.Still(1, TeamType.Team1, new Vector3(0, 0, 2));
        GameSceneSummon1.Instance!.CreateSummon(s.Scene.soldierObjs1);
        var dome = GameSceneSummon1.Instance.DunLists[0]!;
        // The second carrier adds 80 percent of the first share and the third 80 percent of that,
        // 0.64, which makes 2.44 shares. OverNum counts the two extra carriers.
        Assert.Equal(HalfLife(1) * (1 + 0.8 + 0.64), dome.Hp, 3);
        Assert.Equal(2, dome.OverNum);
        double hp = dome.Hp;
        god.SetGod(true);
        // A unit in god mode takes no damage, and the dome must not pay for it either.
        god.Hit(500, true, false);
        Assert.Equal(hp, dome.Hp);
        god.SetGod(false);
        god.SetHurtDown(0.5f);
        god.Hit(100, true, false);
        // The unit's own reduction applies before the dome pays: 100 halved is 50.
        Assert.Equal(hp - 50, dome.Hp, 6);
    }

    [Fact]
    public void An_enemy_carrier_covers_its_own_wave_only()
    {
        using var s = new SkillSandbox();
        s.Scene.gameState = GameState.Ready;
        var waveUnits = new List<SoldierObj>();
        var rhino = s.Still(45, TeamType.Team2, new Vector3(0, 0, 8));
        var other = s.Still(1, TeamType.Team2, new Vector3(0, 0, 12));
        // The wave index picks the slot in DunLists, so the dome sits at 1 and slot 0 stays empty.
        rhino.BoCiIndex = 1;
        waveUnits.Add(rhino);
        // Names the units to cover. The second enemy is not in this list and so keeps its normal
        // way of taking hits.
        rhino.GetTargetObjsCall = () => waveUnits;
        GameSceneSummon2.Instance!.CreateSummon(s.Scene.soldierObjs2);
        Assert.Null(GameSceneSummon2.Instance.DunLists[0]);
        Assert.Same(waveUnits, GameSceneSummon2.Instance.DunLists[1]!.FollowObjs);
        Assert.Null(other.ReplaceHitCall);
    }

    [Fact]
    public void The_dome_follows_its_living_group_and_encloses_it_and_stays_put_when_none_lives()
    {
        using var s = new SkillSandbox();
        s.Scene.gameState = GameState.Ready;
        var a = s.Still(45, TeamType.Team1, new Vector3(-2, 0, 0));
        var b = s.Still(1, TeamType.Team1, new Vector3(2, 0, 0));
        // Dead before the dome is made. Counted in, it would pull the centre away from zero.
        var c = s.Still(1, TeamType.Team1, new Vector3(20, 0, 0));
        c.Hit(1e12, false, false);
        var followers = new List<SoldierObj> { a, b, c };
        var go = Resources.Instantiate("Summon/DunSummon")!;
        var dome = go.GetComponent<DunSummon>()!;
        dome.Init(a, followers);
        Assert.Equal(Vector3.Zero, dome.Transform.Position);
        s.Seconds(1f);
        // The scale fits the distance from the centre to the farthest living unit plus 1: 2 + 1
        // here, and 4 + 1 after the units spread out.
        Assert.Equal(3f, dome.DunObj!.LocalScale.X, 2);
        a.Transform.Position = new Vector3(-2, 0, 8);
        b.Transform.Position = new Vector3(6, 0, 8);
        // The dome glides to its group, so it gets time to arrive and a small tolerance.
        s.Seconds(1.5f);
        Assert.InRange(Vector3.Distance(dome.Transform.Position, new Vector3(2, 0, 8)), 0f, 0.05f);
        Assert.Equal(5f, dome.DunObj.LocalScale.X, 2);
        a.Hit(1e12, false, false);
        b.Hit(1e12, false, false);
        // With nobody left to follow, position and size must hold their last values.
        var at = dome.Transform.Position;
        s.Seconds(0.5f);
        Assert.Equal(at, dome.Transform.Position);
        Assert.Equal(5f, dome.DunObj.LocalScale.X, 2);
    }

    [Fact]
    public void The_bolt_hits_each_enemy_soldier_once_as_it_enters_including_those_it_is_placed_on()
    {
        using var s = new SkillSandbox();
        s.Scene.gameState = GameState.Ready;
        var hero = s.Hero(7, Vector3.Zero);
        // Stands almost on the hero, so it is inside the bolt from the start and never crosses
        // into it.
        var onTop = s.Still(1, TeamType.Team2, new Vector3(0.2f, 0, 0.5f));
        var ahead = s.Still(1, TeamType.Team2, new Vector3(0, 0, 12));
        var friend = s.Still(1, TeamType.Team1, new Vector3(0, 0, 6));
        // Large enough that no hit kills, so the life lost equals the damage dealt.
        foreach (var u in new[] { onTop, ahead, friend }) u.MaxLife = u.life = 1e7;
        var skill = new FuChenGuangXianSkill();
        skill.InitSkill(hero);
        // Ends the cooldown at once so the skill can be deployed.
        skill.LeftCoolTime = 0;
        Assert.True(skill.DeploySkill());
        Assert.True(hero._SkillBanRun);
        s.Seconds(0.7f);
        double one = skill.GetDamage();
        Assert.Equal(one, 1e7 - onTop.life, 3);
        s.Seconds(1f);
        Assert.False(hero._SkillBanRun);
        Assert.Equal(one, 1e7 - ahead.life, 3);
        // Still a single hit after the bolt has gone on to the second enemy, while the friend
        // standing in its path lost nothing.
        Assert.Equal(one, 1e7 - onTop.life, 3);
        Assert.Equal(1e7, friend.life);
    }
}
