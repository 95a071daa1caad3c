/*
 * Checks trigger zones against real bodies in a sandboxed battle. Each test places named units,
 * lets the sandbox step so that the zones look for bodies, then reads what was reported. The
 * zones' enter and exit callbacks write "in name" and "out name" to one shared log, which is
 * cleared between phases so that each assertion covers one phase. The last test has no log: it
 * puts a Building beside the zone and looks at which units still exist.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Runtime;
using Game.Battle;
using Game.Tests.Battle;

namespace Game.Tests.Flow;

/// <summary>Trigger zones: who enters and leaves, when, and what a collected zone says (nothing).</summary>
public sealed class TriggerZoneTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the log starts empty every time.
    /// </summary>
    readonly List<string> log = new();

    /// <summary>
    /// The callbacks are set before the caller's next step, so bodies already inside are still
    /// logged when that step runs.
    /// </summary>
    TriggerZone Zone(Vector3 at, string? tag = null, int side = TriggerZone.AnySide)
    {
        var go = new GameObject("Zone");
        go.Transform.Position = at;
        var zone = go.AddComponent<TriggerZone>();
        zone.Size = new Vector3(4, 4, 4);
        zone.Tag = tag;
        zone.Side = side;
        zone.EnterCall = c => log.Add("in " + c.GameObject.Name);
        zone.ExitCall = c => log.Add("out " + c.GameObject.Name);
        return zone;
    }

    /// <summary>
    /// The name matters: the log identifies a body by its GameObject's name.
    /// </summary>
    SoldierObj Unit(BattleSandbox s, string name, TeamType team, Vector3 at)
    {
        var u = s.Soldier(1, team, at);
        u.GameObject.Name = name;
        return u;
    }

    [Fact]
    public void Units_inside_when_a_zone_appears_enter_and_others_on_arrival_then_leave_by_walking_dying_or_going()
    {
        using var s = new BattleSandbox();
        s.Step(1);
        var a = Unit(s, "a", TeamType.Team1, new Vector3(0, 0, 0));
        var b = Unit(s, "b", TeamType.Team1, new Vector3(0, 0, 10));
        var c = Unit(s, "c", TeamType.Team2, new Vector3(1, 0, 0));
        var d = Unit(s, "d", TeamType.Team2, new Vector3(-1, 0, 0));
        // The zone is centred on the origin with size 4. Units a, c and d stand at most 1 away and
        // are inside; b at z 10 is outside.
        Zone(Vector3.Zero, tag: "Soldier");
        s.Step(1);
        // Sorted, because the order in which one step reports several bodies is not part of the
        // check.
        Assert.Equal(new[] { "in a", "in c", "in d" }, log.OrderBy(x => x));
        log.Clear();
        b.Transform.Position = new Vector3(0, 0, 1);
        a.Transform.Position = new Vector3(0, 0, 10);
        s.Step(1);
        Assert.Equal(new[] { "in b", "out a" }, log.OrderBy(x => x));
        log.Clear();
        // Three ways of leaving without walking: c is marked dead, d is deactivated and b is
        // destroyed. Each must still give one "out".
        c.isDeath = true;
        d.GameObject.SetActive(false);
        EngineObject.Destroy(b.GameObject);
        s.Step(2);
        Assert.Equal(new[] { "out b", "out c", "out d" }, log.OrderBy(x => x));
    }

    [Fact]
    public void A_zone_that_is_collected_says_nothing_and_on_its_return_greets_those_inside_again()
    {
        using var s = new BattleSandbox();
        s.Step(1);
        Unit(s, "a", TeamType.Team1, Vector3.Zero);
        var zone = Zone(Vector3.Zero, tag: "Soldier");
        s.Step(1);
        zone.GameObject.SetActive(false);
        s.Step(1);
        // Still a single entry: switching the zone off does not log "out a", though the unit never
        // moved.
        Assert.Equal(new[] { "in a" }, log);
        zone.GameObject.SetActive(true);
        s.Step(1);
        // The second "in a" shows that a returning zone does not remember who was inside before.
        Assert.Equal(new[] { "in a", "in a" }, log);
        EngineObject.Destroy(zone.GameObject);
        s.Step(2);
        Assert.Equal(2, log.Count);
    }

    [Fact]
    public void Tag_and_side_filters_pick_their_bodies()
    {
        using var s = new BattleSandbox();
        s.Step(1);
        Unit(s, "p", TeamType.Team1, Vector3.Zero);
        Unit(s, "e", TeamType.Team2, new Vector3(1, 0, 0));
        // The crate sits at the origin with a collider, so both zones could meet it. Its tag and
        // its lack of the wanted side must keep it out of the log.
        var box = new GameObject("crate") { Tag = "Untagged" };
        box.AddComponent<BoxCollider>();
        // the battle scene has told the zones how a body's side is read
        Assert.NotNull(Triggers.SideOf);
        Zone(Vector3.Zero, side: (int)TeamType.Team2);
        Zone(Vector3.Zero, tag: "Soldier");
        s.Step(1);
        // Unit e passes both filters and is logged once by each zone; p passes the tag filter
        // alone.
        Assert.Equal(new[] { "in e", "in e", "in p" }, log.OrderBy(x => x));
    }

    [Fact]
    public void A_building_destroys_characters_that_come_in_and_nothing_else()
    {
        using var s = new BattleSandbox();
        s.Step(1);
        var go = new GameObject("Building");
        go.AddComponent<TriggerZone>().Size = new Vector3(4, 4, 4);
        go.AddComponent<Building>();
        // Both units share team, type and starting point, so the tag set below is the one
        // difference that can decide who is destroyed.
        var soldier = Unit(s, "s", TeamType.Team2, new Vector3(0, 0, 8));
        var character = Unit(s, "c", TeamType.Team2, new Vector3(0, 0, 8));
        character.GameObject.Tag = Building.CharacterTag;
        s.Step(1);
        Assert.True(character.IsAlive);
        character.Transform.Position = soldier.Transform.Position = Vector3.Zero;
        s.Step(2);
        Assert.False(character.Exists);
        Assert.True(soldier.Exists);
    }
}
