/*
 * Checks what a unit's death does and that it happens once: hooks, kill count, coins, list
 * removal, team-buff layers and the undoing of buffs. Weak makes a stationary unit with little
 * life, so one Hit or splash settles its fate at once. Most assertions come straight after the hit
 * with no frame stepped, because death is handled inside the call; only the object's removal waits
 * for the end of the frame. The counters are attached before the hits.
 */
using System.Numerics;
using Engine.Runtime;
using Game.Battle;
using Game.Core.Events;
using Game.Data.Stats;

namespace Game.Tests.Battle;

public sealed class DeathTests
{
    /// <summary>
    /// The agent is switched off so the unit stays where the splash distances need it.
    /// </summary>
    SoldierObj Weak(BattleSandbox s, int type, TeamType team, Vector3 at, double life = 10)
    {
        var u = s.Soldier(type, team, at);
        u.MaxLife = u.life = life;
        u.m_Agent!.Enabled = false;
        return u;
    }

    [Fact]
    public void Two_lethal_hits_in_one_frame_make_one_death()
    {
        using var s = new BattleSandbox();
        var enemy = Weak(s, 7, TeamType.Team2, Vector3.Zero);
        var hero = s.Hero(1, TeamType.Team1, new Vector3(5, 0, 0));
        hero.MaxLife = hero.life = 10;
        // Two layers are added so that a repeated death would show: one death leaves 1, two would
        // leave 0.
        GameSceneTeamBuff2.Instance!.AddTeamBuff(TeamBuffType.CureTeam);
        GameSceneTeamBuff2.Instance.AddTeamBuff(TeamBuffType.CureTeam);
        int deaths = 0, collects = 0, heroDie = 0;
        enemy.DeadCall += _ => deaths++;
        enemy.CollectCall = _ => collects++;
        hero.DeadCall += _ => deaths++;
        GameNotifyCenter.Instance.GameFightNotification += t => { if (t == GameFightNotifyType.HeroDie) heroDie++; };

        enemy.Hit(100, false, false);
        enemy.Hit(100, true, true);
        hero.Hit(100, false, false);
        hero.Hit(100, false, false);

        // One death each for the enemy and the hero, although both were hit twice.
        Assert.Equal(2, deaths);
        // The hero's death raises HeroDie but no kill, so the total stays at 1.
        Assert.Equal((1, 1, 1), (collects, s.Scene.TotalKill, heroDie));
        Assert.Single(s.Hud.CoinLists);
        Assert.Equal(1, GameSceneTeamBuff2.Instance.Layers(TeamBuffType.CureTeam));
    }

    [Fact]
    public void A_unit_that_dies_leaves_every_list_at_once_and_is_gone_at_the_end_of_the_frame()
    {
        using var s = new BattleSandbox();
        var mine = Weak(s, 1, TeamType.Team1, Vector3.Zero);
        var theirs = Weak(s, 1, TeamType.Team2, new Vector3(3, 0, 0));
        s.Scene.Soldier2Collect[0].Add(theirs);
        // The collect list is emptied through this hook, which the test supplies itself.
        theirs.CollectCall = u => s.Scene.Soldier2Collect[0].Remove(u);
        mine.Hit(100, false, false);
        theirs.Hit(100, false, false);
        foreach (var u in new[] { mine, theirs })
        {
            // The object remains valid for the rest of the frame, so code holding a reference must
            // check isDeath.
            Assert.True(EngineObject.IsValid(u));
            Assert.True(u.isDeath);
        }
        Assert.Empty(s.Scene.soldierObjs1);
        Assert.Empty(s.Scene.soldierObjs2);
        Assert.Empty(s.Scene.Soldier2Collect[0]);
        // The conditional gives 0 only for a total of 1, so this requires that just the Team2
        // death was counted.
        Assert.Equal(0, s.Scene.TotalKill == 1 ? 0 : 1);
        s.Step();
        Assert.False(EngineObject.IsValid(mine));
        Assert.False(EngineObject.IsValid(theirs));
    }

    [Fact]
    public void A_splash_hits_every_unit_inside_its_radius_once_although_the_hits_empty_the_list_it_walks()
    {
        using var s = new BattleSandbox();
        var attacker = s.Soldier(4, TeamType.Team1, new Vector3(0, 0, -5));
        var inside = new List<SoldierObj>();
        // They stand from x 0 to 1.25, inside the radius of 2 around the first; the unit at x 3 is
        // beyond it.
        for (int i = 0; i < 6; i++) inside.Add(Weak(s, 1, TeamType.Team2, new Vector3(i * 0.25f, 0, 0), life: 5));
        var outside = Weak(s, 1, TeamType.Team2, new Vector3(3, 0, 0), life: 5);
        var sturdy = Weak(s, 1, TeamType.Team2, new Vector3(0, 0, 0.5f), life: 1000);
        int sturdyHits = 0;
        // Counts the hits on a unit that survives, which shows whether the changing list makes the
        // splash visit it twice.
        sturdy.ReplaceHitCall = (_, _) => { sturdyHits++; return false; };
        var deaths = new Dictionary<SoldierObj, int>();
        foreach (var u in inside) u.DeadCall += d => deaths[d] = deaths.GetValueOrDefault(d) + 1;
        // a death hook that takes a neighbour off the list while the splash walks it
        inside[5].DeadCall += _ => s.Scene.soldierObjs2.Remove(inside[4]);
        attacker.attackSoldierObjs = s.Scene.soldierObjs2;
        attacker.DamgeRange = 2f;
        attacker.Damage = 10;

        attacker.DamgeRangeCallBack(inside[0]);

        // Unit 4 is exempt because unit 5's hook may take it off the list before the splash
        // reaches it.
        Assert.All(inside.Where(u => u != inside[4]), u => Assert.Equal(1, deaths.GetValueOrDefault(u)));
        Assert.False(outside.isDeath);
        Assert.Equal(1, sturdyHits);
        Assert.Equal(new[] { outside, sturdy }, s.Scene.soldierObjs2);
    }

    [Fact]
    public void A_dying_carrier_takes_one_layer_of_its_sides_team_buff_and_a_hero_none()
    {
        using var s = new BattleSandbox();
        var host = GameSceneTeamBuff1.Instance!;
        host.AddTeamBuff(TeamBuffType.CureTeam);
        host.AddTeamBuff(TeamBuffType.CureTeam);
        // Type 7 carries the buff, so its death takes one of two layers; type 1 below takes none.
        Weak(s, 7, TeamType.Team1, Vector3.Zero).Hit(100, false, false);
        Assert.Equal(1, host.Layers(TeamBuffType.CureTeam));
        Weak(s, 1, TeamType.Team1, Vector3.One).Hit(100, false, false);
        Assert.Equal(1, host.Layers(TeamBuffType.CureTeam));
        Weak(s, 7, TeamType.Team1, new Vector3(2, 0, 0)).Hit(100, false, false);
        Assert.Equal(0, host.Layers(TeamBuffType.CureTeam));

        // Removed immediately, so the host is already gone when the next unit dies.
        EngineObject.DestroyImmediate(GameSceneTeamBuff2.Instance!.GameObject);
        Weak(s, 49, TeamType.Team2, new Vector3(4, 0, 0)).Hit(100, false, false); // without a host the step is skipped
        // The kill still counts without a host, and the three Team1 deaths before it did not.
        Assert.Equal(1, s.Scene.TotalKill);
    }

    [Fact]
    public void Death_undoes_every_buff_oldest_first_then_raises_the_hook()
    {
        using var s = new BattleSandbox();
        var u = Weak(s, 1, TeamType.Team2, Vector3.Zero);
        var order = new List<string>();
        u.AddBuff(new ProbeBuff(Game.Abilities.SoldierBuffType.BanMove, 5, order, "root"));
        u.AddBuff(new ProbeBuff(Game.Abilities.SoldierBuffType.Hide, 5, order, "hide"));
        u.DeadCall += d => order.Add(d.isDeath ? "dead" : "alive");
        u.Hit(100, false, false);
        // Both buffs are undone in the order they were added, and the hook then sees isDeath
        // already set.
        Assert.Equal(new[] { "root+", "hide+", "root-", "hide-", "dead" }, order);
        Assert.Empty(u.BuffList);
    }
}
