/*
 * Exercises GameSceneTeam1 at the start of a fight: InitSoldier binds a list of units to their
 * cards, hands the hero's skills to the HUD and moves the units under the team's root. Each test
 * builds a Field, which owns a TeamSandbox and a team with its root set, places units through
 * Unit, then reads back the units, the team and the HUD. The two race-extra tests skip InitSoldier
 * and set the static ZiRanXiRaceBuff.Rule instead, which decides whether an extra squad is granted
 * and how big it is. Disposing the Field ends the battle it runs in.
 */
using System.Numerics;
using Engine.Runtime;
using Game.Abilities;
using Game.Battle;
using Game.Battle.Teams;
using Game.Config;
using Game.Data.Soldiers;
using Game.Data.Stats;

namespace Game.Tests.Teams;

/// <summary>The player's team at fight start: units bound to their cards, the hero's skills, the race extra.</summary>
public sealed class PlayerTeamTests
{
    sealed class Field : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so the battle exists by the time the
        /// constructor makes its GameObjects.
        /// </summary>
        public readonly TeamSandbox Sandbox = new();
        public readonly GameSceneTeam1 Team;
        public readonly Transform Root;
        public readonly List<SoldierObj> Units = new();

        public Field()
        {
            Team = new GameObject("GameSceneTeam1").AddComponent<GameSceneTeam1>();
            Root = new GameObject("SoldierRoot_One").Transform;
            // The root stands off the origin so that a wrong reparenting shows: a unit at (1, 0,
            // 2) that kept its local position would end at (1, 0, -3).
            Root.Position = new Vector3(0, 0, -5);
            Team.SoldierRoot = Root;
        }

        public SoldierObj Unit(int type, Vector3 at, bool hero = false)
        {
            var unit = hero ? Sandbox.Battle.Hero(type, TeamType.Team1, at) : Sandbox.Battle.Soldier(type, TeamType.Team1, at);
            // Switched off here so that a test can tell InitSoldier switches it on again; units
            // without an agent are left as they are.
            if (unit.m_Agent != null) unit.m_Agent.Enabled = false;
            Units.Add(unit);
            return unit;
        }

        public void Dispose()
        {
            Sandbox.Dispose();
        }
    }

    static SoldierData Card(int id, int level, int advanced) => new(id) { Level = level, AdvancedLev = advanced, IsUnLock = true };

    [Fact]
    public void Two_squads_of_one_card_both_take_its_level_advancement_and_rarity_and_move_under_the_root_in_place()
    {
        using var f = new Field();
        var a = f.Unit(3, new Vector3(1, 0, 2));
        var b = f.Unit(3, new Vector3(-1, 0, 2));
        var c = f.Unit(1, new Vector3(0, 0, 4));
        // The cards come in the opposite order to the units, so a match by position instead of by
        // ID would give the units of type 3 the level 9 of card 1.
        f.Team.InitSoldier(null, new List<SoldierData> { Card(1, 9, 2), Card(3, 20, 4) }, f.Units);
        Assert.Same(f.Units, f.Team.SoldierObjs);
        foreach (var unit in new[] { a, b })
            Assert.Equal((20, 4, SoldierProManager.Instance.GetRarity((SoldierType)3)), (unit.Level, unit.AdvancedLevel, unit.Rarity));
        Assert.Equal(9, c.Level);
        Assert.All(f.Units, u => Assert.Same(f.Root, u.Transform.Parent));
        // This is the world position, which has to survive the move under a root that is itself at
        // z -5.
        Assert.Equal(new Vector3(1, 0, 2), a.Transform.Position);
        Assert.All(f.Units, u => Assert.True(u.m_Agent == null || u.m_Agent.Enabled));
        Assert.Equal(new[] { 1, 3 }, f.Team.SolderDatas.Select(d => d.ID));
    }

    [Fact]
    public void Without_a_hero_no_skills_are_handed_out_and_there_is_no_hero_unit()
    {
        using var f = new Field();
        f.Unit(3, Vector3.Zero);
        f.Team.InitSoldier(null, new List<SoldierData> { Card(3, 5, 0) }, f.Units);
        Assert.Null(f.Team.GetHeroObj());
        Assert.Empty(f.Sandbox.Battle.Hud.HeroSkills);
    }

    [Fact]
    public void The_hero_takes_its_card_and_its_skills_go_to_the_hud()
    {
        using var f = new Field();
        f.Unit(3, Vector3.Zero);
        var hero = f.Unit(4, new Vector3(0, 0, 3), hero: true);
        var card = Card(4, 12, 1);
        // The hero's card goes in as its own argument, while the hero unit sits in the same list
        // as the soldiers.
        f.Team.InitSoldier(card, new List<SoldierData> { Card(3, 5, 0) }, f.Units);
        Assert.Same(hero, f.Team.GetHeroObj());
        Assert.Equal((12, 1), (hero.Level, hero.AdvancedLevel));
        var skills = f.Sandbox.Battle.Hud.HeroSkills;
        // Only the types of the skills are compared, in order, so the manager may build new skill
        // objects for this second request.
        Assert.Equal(HeroProManager.Instance.GetHeroSkill((HeroType)4, 12, 1).Select(s => s.GetType()), skills.Select(s => s.GetType()));
        Assert.All(skills, s => Assert.Same(hero, s.Owner));
    }

    [Fact]
    public void A_unit_without_its_card_keeps_its_field_set_up_and_still_leaves_the_field()
    {
        using var f = new Field();
        // The only card handed in below is for type 3, so this unit of type 5 finds none.
        var lost = f.Unit(5, new Vector3(2, 0, 0));
        f.Team.InitSoldier(null, new List<SoldierData> { Card(3, 5, 0) }, f.Units);
        Assert.Equal(1, lost.Level);
        Assert.Same(f.Root, lost.Transform.Parent);
        Assert.True(f.Sandbox.Logged("no card for unit"));
    }

    [Fact]
    public void The_race_extra_stands_on_the_lowest_free_slot_for_this_fight_only()
    {
        using var f = new Field();
        var cards = new List<SoldierData> { Card(12, 3, 0), Card(13, 3, 0), Card(1, 3, 0) };
        ZiRanXiRaceBuff.Rule = _ => null;
        Assert.Null(f.Team.GetExternTeamData(cards));
        ZiRanXiRaceBuff.Rule = _ => new ZiRanXiRaceBuff { BuffLv = 1, Num = 1 };
        // A snapshot of the saved slot indexes, compared again after the call, shows that the
        // extra squad was not written into the saved line-up.
        string saved = string.Join(";", SoldierDataManager.Instance.GetTeamDatasCopy().Select(t => t.TeamIndex));
        var extra = f.Team.GetExternTeamData(cards)!;
        // Either of the two types is accepted, but type 1, whose card is also in the list, must
        // not be picked.
        Assert.Contains((int)extra.ContentSoldierType, new[] { 12, 13 });
        // The free slot is asked for after the call, so this also fails if the extra squad had
        // taken its slot in the saved data.
        Assert.Equal(SoldierDataManager.Instance.FindNoUseIndex(false), extra.TeamIndex);
        Assert.Equal((1, 1, 1, 1), (extra.TeamNum, extra.SpNum, extra.Level, extra.Advanced));
        Assert.Equal(saved, string.Join(";", SoldierDataManager.Instance.GetTeamDatasCopy().Select(t => t.TeamIndex)));
    }

    [Fact]
    public void The_folded_race_extra_grows_the_smallest_squad_while_it_fits_else_adds_one()
    {
        using var f = new Field();
        ZiRanXiRaceBuff.Rule = _ => new ZiRanXiRaceBuff { BuffLv = 2, Num = 2 };
        var cards = new[] { Card(13, 3, 0) };
        // type 13 holds five to a squad
        var squads = new List<TeamData>
        {
            new() { ContentSoldierType = (SoldierType)13, TeamNum = 5, TeamIndex = 0 },
            new() { ContentSoldierType = (SoldierType)13, TeamNum = 3, TeamIndex = 1 },
        };
        // The smaller squad has 3 and gains 2, which just reaches the limit of 5, so no squad is
        // added.
        GameSceneTeam1.AddExternSoldier(squads, cards);
        Assert.Equal((5, 2), (squads[1].TeamNum, squads[1].SpNum));
        // Both squads now hold 5, and 5 + 2 would pass the limit, so the two extra soldiers form a
        // third squad.
        GameSceneTeam1.AddExternSoldier(squads, cards);
        Assert.Equal(3, squads.Count);
        Assert.Equal((2, 2), (squads[2].TeamNum, squads[2].SpNum));
    }
}
