/*
 * Plays out one large fight in a BattleSandbox and checks that what units do reaches their
 * animators as clip events. A first phase gives every unit huge life and steps until each has
 * played its strike or heal, then also looks for a flinch. A second phase cuts life to 40 and
 * steps until one side is empty, comparing deaths with finished death clips. Both phases read
 * listeners that are attached before the fight is stepped.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Runtime;
using Game.Battle;
using Game.Battle.Units;
using Game.Data.Stats;

namespace Game.Tests.Battle;

public sealed class UnitAnimationFlowTests
{
    // every job on each side, every attack kind (melee, beam, arrow, arc), a healer and a hero
    static readonly int[] Blue = { 1, 6, 3, 8, 2, 4, 5, 16, 7, 9 };
    static readonly int[] Red = { 12, 23, 13, 17, 14, 47, 11, 25, 49, 15 };

    [Fact]
    public void In_a_fight_of_every_job_each_unit_strikes_heals_and_flinches_through_its_animator_and_every_death_falls_on_a_stand_in_that_goes_back()
    {
        using var s = new BattleSandbox();
        var units = new List<SoldierObj>();
        for (int i = 0; i < Blue.Length; i++)
        {
            // x runs from -4.95 to 4.95 as i goes from 0 to 9, and i % 2 staggers each side over
            // two ranks, at z 3 and 4 from the middle.
            units.Add(s.Soldier(Blue[i], TeamType.Team1, new Vector3((i - 4.5f) * 1.1f, 0, -3f - i % 2), 10));
            units.Add(s.Soldier(Red[i], TeamType.Team2, new Vector3((i - 4.5f) * 1.1f, 0, 3f + i % 2), 10));
        }
        units.Add(s.Hero(1, TeamType.Team1, new Vector3(0, 0, -5), 10));
        units.Add(s.Hero(5, TeamType.Team2, new Vector3(0, 0, 5), 10));
        var moves = units.ToDictionary(u => u, _ => new HashSet<string>());
        // Names gather in a set per unit, so a clip that repeats adds nothing and the order of
        // moves doesn't matter.
        foreach (var u in units) u.m_Animators!.Rig!.ClipEvent += (state, name) => moves[u].Add(name);
        // With 1e7 life nobody should die before having had a turn to strike, heal and flinch.
        foreach (var u in units) u.MaxLife = u.life = 1e7;
        s.Scene.PrewarmFx(s.Scene.soldierObjs1);
        s.Scene.PrewarmFx(s.Scene.soldierObjs2);
        BattleTeams.InitTeamBuff(1, s.Scene.soldierObjs1);
        BattleTeams.InitTeamBuff(2, s.Scene.soldierObjs2);
        BattleTeams.EnableTeamBuffs(true);

        // a stand-in is a pooled model or, when none is free, the dying unit's own one left behind
        int fallen = 0;
        var pooled = s.Scene.fxParent!.GetComponentsInChildren<UnitAnimator>(true);
        Assert.NotEmpty(pooled);
        foreach (var a in pooled.Concat(units.Select(u => u.m_Animators!)))
            a.Rig!.ClipEvent += (state, name) => { if (state == UnitAnimator.Death && name == AnimationClip.EndEvent) fallen++; };

        // One point of damage to each unit means a flinch doesn't depend on being picked as a
        // target.
        foreach (var u in units) u.Hit(1, false, false);
        s.StepUntil(() => units.All(u => moves[u].Contains(u.AttackType == SoldierAttackType.Cure ? "heal" : "strike")), 60 * 30);
        foreach (var u in units)
        {
            string what = u.AttackType == SoldierAttackType.Cure ? "heal" : "strike";
            Assert.True(moves[u].Contains(what), $"{u.soldierType} {(u.IsHero ? "hero" : "")} never played its {what}");
            Assert.True(moves[u].Contains("flinch"), $"{u.soldierType} never flinched");
        }

        // then they fall as they would, in a real fight's numbers
        int deaths = 0;
        foreach (var u in units)
        {
            u.DeadCall += _ => deaths++;
            u.MaxLife = u.life = 40;
        }
        s.StepUntil(() => s.Scene.soldierObjs1.Count == 0 || s.Scene.soldierObjs2.Count == 0, 60 * 60);
        // 22 units fight, 11 a side, so one side wiped out already means at least 11 deaths.
        Assert.True(deaths >= units.Count / 2, $"only {deaths} died");
        // Deaths are counted at DeadCall but falls at the end of the clip, so the last clips need
        // these steps to catch up.
        s.Step(120);
        Assert.Equal(deaths, fallen);
        var standIns = s.Scene.fxParent!.GetComponentsInChildren<UnitAnimator>(true);
        Assert.All(standIns, a => Assert.False(a.GameObject.ActiveSelf, "a stand-in stayed out"));
        Assert.All(s.Scene.soldierObjs1.Concat(s.Scene.soldierObjs2), u => Assert.NotEqual(UnitAnimator.Death, u.m_Animators!.State));
    }
}
