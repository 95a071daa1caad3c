/*
 * Checks the shields that GameSceneSummon2 raises for the waves of the enemy side. CreateDun keeps
 * one DunSummon per wave in DunLists and sets ReplaceHitCall on that wave's units, so a hit on a
 * unit goes to the shield first. The hook stays on the units after the shield is gone and then
 * returns false, which lets the hit through. Shields are cleared by the end-of-fight notice, and
 * by CreateSummon when a new fight begins without one.
 */
using System.Numerics;
using Engine.Runtime;
using Game.Abilities;
using Game.Battle;
using Game.Battle.Teams;
using Game.Core.Events;

namespace Game.Tests.Teams;

/// <summary>The side's shields: one per wave, refilled by further carriers, taking its group's hits while it stands.</summary>
public sealed class SummonHostTests
{
    sealed class Field : IDisposable
    {
        public readonly TeamSandbox Sandbox = new();
        public readonly GameSceneSummon2 Host;
        public readonly List<SoldierObj> Wave0 = new(), Wave1 = new();

        public Field(bool withTemplate = true)
        {
            // The path is unregistered explicitly in the other case, so the missing-template test
            // does not depend on what was registered before it.
            if (withTemplate)
                Resources.RegisterTemplate("Summon/DunSummon", () => new GameObject("DunSummon").AddComponent<DunSummon>().GameObject);
            else
                Resources.UnregisterTemplate("Summon/DunSummon");
            Host = new GameObject("GameSceneSummon2").AddComponent<GameSceneSummon2>();
            for (int i = 0; i < 3; i++)
            {
                Wave0.Add(Sandbox.Battle.Soldier(45, TeamType.Team2, new Vector3(i, 0, 10)));
                Wave1.Add(Sandbox.Battle.Soldier(3, TeamType.Team2, new Vector3(i, 0, 20)));
            }
        }

        public void Dispose() => Sandbox.Dispose();
    }

    [Fact]
    public void A_second_carrier_of_a_wave_refills_the_one_shield()
    {
        using var f = new Field();
        f.Host.CreateDun(f.Wave0[0], 0, f.Wave0);
        var shield = f.Host.DunLists[0]!;
        double first = shield.Hp;
        f.Host.CreateDun(f.Wave0[1], 0, f.Wave0);
        Assert.Same(shield, f.Host.DunLists[0]);
        // The second carrier adds 0.8 of the first amount, so a shield of 100 would stand at 180.
        Assert.Equal(first * 1.8, shield.Hp, 6);
        Assert.Single(Object(f), d => d.IsAlive);
        Assert.Null(f.Host.DunLists[1]);
        // The hook belongs to the shielded group alone; units of the next wave keep none.
        Assert.All(f.Wave1, u => Assert.Null(u.ReplaceHitCall));
    }

    /// <summary>
    /// Slots of waves without a shield are null and are dropped here, so callers can read the
    /// shields' state directly.
    /// </summary>
    static IEnumerable<DunSummon> Object(Field f) => f.Host.DunLists.Where(d => d != null)!;

    [Fact]
    public void A_hit_past_what_is_left_breaks_the_shield_whole_and_later_hits_reach_the_units()
    {
        using var f = new Field();
        f.Host.CreateDun(f.Wave0[0], 0, f.Wave0);
        var shield = f.Host.DunLists[0]!;
        var unit = f.Wave0[2];
        double life = unit.life;
        // The hit is 50 more than the shield has left, and that excess is lost instead of carrying
        // over to the unit.
        unit.Hit(shield.Hp + 50, false, false);
        Assert.Equal(life, unit.life);
        Assert.True(shield.Death);
        Assert.False(shield.GameObject.ActiveSelf);
        unit.Hit(5, false, false);
        Assert.Equal(life - 5, unit.life, 6);
        // a refill adds hit points to a spent shield but never brings it back
        f.Host.CreateDun(f.Wave0[1], 0, f.Wave0);
        Assert.True(shield.Death);
        // The hook is still set but reports the hit as not taken, so the unit bears it.
        Assert.False(unit.ReplaceHitCall!(unit, 1));
    }

    [Fact]
    public void The_fight_s_end_removes_standing_shields_and_forgets_broken_ones()
    {
        using var f = new Field();
        f.Host.CreateDun(f.Wave0[0], 0, f.Wave0);
        f.Host.CreateDun(f.Wave1[0], 1, f.Wave1);
        var standing = f.Host.DunLists[0]!;
        var broken = f.Host.DunLists[1]!;
        broken.GetHit(broken.Hp);
        GameNotifyCenter.Instance.PostGameStateNotification(GameStateNotifyType.EndFight);
        // A frame passes between the notice and the checks, so the removal has to be complete only
        // by its end.
        f.Sandbox.Step();
        Assert.False(EngineObject.IsValid(standing));
        // A broken shield's object is not destroyed, yet its slot is emptied like the other.
        Assert.True(EngineObject.IsValid(broken));
        Assert.All(f.Host.DunLists, Assert.Null);
        Assert.False(f.Wave0[0].ReplaceHitCall!(f.Wave0[0], 10));
    }

    [Fact]
    public void A_fight_begun_without_an_end_first_clears_the_last_fight_s_shields()
    {
        using var f = new Field();
        f.Host.CreateDun(f.Wave0[0], 0, f.Wave0);
        var old = f.Host.DunLists[0]!;
        var asked = new List<SoldierObj>();
        // The callback records who was asked and raises the shield the way a carrier would, so
        // CreateSummon drives the whole path.
        foreach (var u in f.Wave0) u.SummonedCall = s => { asked.Add(s); f.Host.CreateDun(s, 0, f.Wave0); };
        f.Host.CreateSummon(f.Wave0);
        f.Sandbox.Step();
        Assert.Equal(f.Wave0, asked);
        Assert.False(EngineObject.IsValid(old));
        var fresh = f.Host.DunLists[0]!;
        Assert.NotSame(old, fresh);
        // Three carriers were asked: the first makes the shield and the other two refill it. Had
        // the old shield been kept, the first would have been a refill too.
        Assert.Equal(2, fresh.OverNum);
        Assert.True(f.Wave0[0].ReplaceHitCall!(f.Wave0[0], 1));
    }

    [Fact]
    public void No_template_or_a_wave_past_the_third_makes_no_shield()
    {
        using var f = new Field(withTemplate: false);
        // A delegate with an identity of its own lets the test see that a failed creation leaves
        // the unit's existing hook in place.
        ReplaceHitEvent earlier = (_, _) => false;
        f.Wave0[0].ReplaceHitCall = earlier;
        f.Host.CreateDun(f.Wave0[0], 0, f.Wave0);
        Assert.Null(f.Host.DunLists[0]);
        Assert.Same(earlier, f.Wave0[0].ReplaceHitCall);
        // DunLists has waves 0 to 2, so 3 is the first index past the end; the call must log and
        // return, not throw.
        f.Host.CreateDun(f.Wave0[0], 3, f.Wave0);
        Assert.True(f.Sandbox.Logged("no shield for wave 3"));
    }
}
