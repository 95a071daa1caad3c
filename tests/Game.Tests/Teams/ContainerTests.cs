/*
 * Builds enemy squads from TeamData records and checks how the container lays out, scales and
 * marks its units and how it is picked. Field owns the battle sandbox and makes each squad: it
 * loads the container, places it, hands it the callbacks that create units, and only then calls
 * Init, which fills soldierObjs. Tests then read offsets, scales, child objects and the collider,
 * or change the squad through SetTeamIndex, ShowJob and Reflash.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Runtime;
using Game.Battle;
using Game.Battle.Teams;
using Game.Config;
using Game.Content.Teams;
using Game.Data.Soldiers;
using Game.Data.Stats;

namespace Game.Tests.Teams;

/// <summary>A squad container: its units in rows, their size, the race-extra marks, the marker and the pick box.</summary>
public sealed class ContainerTests
{
    sealed class Field : IDisposable
    {
        public readonly TeamSandbox Sandbox = new();

        /// <summary>
        /// Init makes the units through the two callbacks, so they must be set before it; the
        /// position comes first too, as units are created at their parent's.
        /// </summary>
        public TeamContenterEnemy Squad(TeamData record, Vector3 at)
        {
            var content = Resources.Instantiate(GameSceneTeam2.EnemyContenterPath)!.GetComponent<TeamContenterEnemy>()!;
            content.Transform.Position = at;
            content.AddSoldierCall = (type, parent) => Sandbox.Battle.Soldier((int)type, TeamType.Team2, parent.Position);
            content.AddHeroCall = (type, parent) => Sandbox.Battle.Hero((int)type, TeamType.Team2, parent.Position);
            content.Init(record, null);
            return content;
        }

        public void Dispose() => Sandbox.Dispose();
    }

    /// <summary>
    /// X and Z of each unit from the container's position, in list order and to three decimals, so
    /// that a layout can be compared as one text.
    /// </summary>
    static string Offsets(TeamContenter c) =>
        string.Join(" ", c.soldierObjs.Select(u => u.Transform.Position - c.Transform.Position).Select(p => $"{p.X:0.###},{p.Z:0.###}"));

    /// <summary>
    /// Rows are centred on the slot, a short last row included: seven units in rows of three stand
    /// at z 0.75, 0 and -0.75, with the seventh at x 0. A full squad keeps scale 1, two of three
    /// get 1.15 and one of five gets 1.3.
    /// </summary>
    [Theory]
    // type 3 holds five to a squad (rows of three), type 1 three (rows of two)
    [InlineData(3, 7, "-0.75,0.75 0,0.75 0.75,0.75 -0.75,0 0,0 0.75,0 0,-0.75", 1f)]
    [InlineData(1, 3, "-0.5,0.5 0.5,0.5 0,-0.5", 1f)]
    [InlineData(1, 2, "-0.5,0 0.5,0", 1.15f)]
    [InlineData(3, 1, "0,0", 1.3f)]
    public void Units_stand_in_rows_on_the_slot_and_small_squads_stand_larger(int type, int units, string offsets, float ratio)
    {
        using var f = new Field();
        var squad = f.Squad(new TeamData { ContentSoldierType = (SoldierType)type, TeamNum = units, TeamIndex = 7 }, new Vector3(4, 0, 6));
        Assert.Equal(offsets, Offsets(squad));
        Assert.All(squad.soldierObjs, u => Assert.Equal(u.DefaultScale * ratio, u.mode!.Transform.LocalScale));
    }

    [Fact]
    public void A_hero_squad_is_one_unscaled_unit_without_a_marker()
    {
        using var f = new Field();
        var squad = f.Squad(new TeamData { ContentHeroType = (HeroType)2, TeamNum = 1, TeamIndex = 7 }, Vector3.Zero);
        // A lone soldier of type 3 would be scaled by 1.3; a hero alone keeps its default scale.
        var hero = Assert.Single(squad.soldierObjs);
        Assert.True(hero.IsHero);
        Assert.Equal(hero.DefaultScale, hero.mode!.Transform.LocalScale);
        Assert.Equal(ContentTeamType.HeroType, squad.GetContentTeamType);
        squad.ShowJob(true);
        Assert.False(squad.JobObj!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(5, 2, 2)]
    [InlineData(5, 0, 0)]
    [InlineData(3, 7, 3)]
    public void The_last_extras_of_a_squad_wear_the_ring(int units, int extras, int marked)
    {
        using var f = new Field();
        var squad = f.Squad(new TeamData { ContentSoldierType = (SoldierType)3, TeamNum = units, SpNum = extras, TeamIndex = 9 }, Vector3.Zero);
        var rings = squad.soldierObjs.Select(u => u.Transform.Find("fx_hongquan") != null).ToList();
        // Rings go to the last units: 5 with 2 extras gives three plain and two marked. With 7
        // extras for 3 units all three are marked and the surplus is logged.
        Assert.Equal(Enumerable.Repeat(false, units - marked).Concat(Enumerable.Repeat(true, marked)), rings);
        Assert.Equal(extras > units, f.Sandbox.Logged("extras in a squad of"));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    [InlineData(24, false)]
    public void The_front_row_s_squads_are_picked_by_a_deeper_box(int index, bool big)
    {
        using var f = new Field();
        var squad = f.Squad(new TeamData { ContentSoldierType = (SoldierType)3, TeamNum = 1, TeamIndex = 12 }, Vector3.Zero);
        squad.SetTeamIndex(index);
        var box = squad.GetComponent<BoxCollider>()!;
        Assert.Equal(index, squad._teamData.TeamIndex);
        // The deep box runs from z -1 to 2.2 (0.6 ± 1.6) and the plain one from -1 to 1, so it
        // grows toward positive z only. Index 4 is the last to get it.
        Assert.Equal(big ? new Vector3(0, 0, 0.6f) : Vector3.Zero, box.Center);
        Assert.Equal(big ? new Vector3(2, 0.02f, 3.2f) : new Vector3(2, 0.02f, 2), box.Size);
        Assert.Equal(TeamTemplates.SquadLayer, squad.GameObject.Layer);
    }

    [Fact]
    public void The_marker_takes_the_job_s_colour_and_stays_off_for_the_enemy()
    {
        using var f = new Field();
        var mage = (SoldierType)5;
        var squad = f.Squad(new TeamData { ContentSoldierType = mage, TeamNum = 1 }, Vector3.Zero);
        Assert.Equal(TeamTemplates.JobColors[(int)SoldierProManager.Instance.GetJob(mage)], squad.JobObj!.Color);
        Assert.False(squad.JobObj.GameObject.ActiveSelf);
        squad.ShowJob(true);
        Assert.True(squad.JobObj.GameObject.ActiveSelf);
        // CheckJobObjShow decides anew and switches the marker off again for an enemy squad.
        squad.CheckJobObjShow();
        Assert.False(squad.JobObj.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_grown_squad_gets_its_missing_units_and_a_smaller_one_keeps_them_all()
    {
        using var f = new Field();
        var record = new TeamData { ContentSoldierType = (SoldierType)3, TeamNum = 2 };
        var squad = f.Squad(record, Vector3.Zero);
        squad.Reflash(new TeamData { ContentSoldierType = (SoldierType)3, TeamNum = 4 }, null);
        Assert.Equal(4, squad.soldierObjs.Count);
        Assert.Equal("-0.75,0.375 0,0.375 0.75,0.375 0,-0.375", Offsets(squad));
        squad.Reflash(new TeamData { ContentSoldierType = (SoldierType)3, TeamNum = 1 }, null);
        Assert.Equal(4, squad.soldierObjs.Count);
        // The new number is copied into the record given at Init, not just read from the new one.
        Assert.Equal(1, record.TeamNum);
    }
}
