/*
 * Pins the text JsonTool writes for lists and dictionaries and what it reads back. An element or
 * value is a JSON text of its own, stored as a string in the outer JSON, so its quotes are escaped
 * once more. Reading skips what it cannot parse and logs it, while a field missing from an element
 * keeps its constructor value. The tests with bad input open a RecordSandbox to look at the log.
 */
using Engine.Runtime;
using Game.Data.Cards;
using Game.Data.Records;
using Game.Tests.Records.Fixtures;

namespace Game.Tests.Records;

public class JsonToolTests
{
    [Fact]
    public void A_squad_list_is_an_array_of_strings_each_holding_one_squad()
    {
        var squads = new List<SquadFixture> { new() { ContentSoldierType = 1, TeamNum = 3 } };
        Assert.Equal(
            "[\"{\\\"TeamIndex\\\":0,\\\"ContentSoldierType\\\":1,\\\"ContentHeroType\\\":0,\\\"TeamNum\\\":3,\\\"SpNum\\\":0,\\\"Level\\\":1,\\\"Advanced\\\":1}\"]",
            JsonTool.List2Json(squads));
    }

    [Fact]
    public void List_elements_write_enums_as_numbers_and_absent_texts_as_empty()
    {
        var hero = new CardFixture(4) { ChType = CharacterType.Hero };
        Assert.Contains("\\\"ChType\\\":2", JsonTool.List2Json([hero]));
        // A null text is written as an empty string here, whereas ObjectText leaves the field out.
        Assert.Contains("\\\"Name\\\":\\\"\\\"", JsonTool.List2Json([new ArenaFixture()]));
        Assert.Equal("[\"2\",\"0\"]", JsonTool.List2Json([BoxKind.Epic, BoxKind.Normal]));
    }

    [Fact]
    public void Lists_and_maps_read_back_what_they_write()
    {
        var arenas = new List<ArenaFixture> { new() { Name = "蓝\"先生\"", Sword = 0.1 + 0.7, Rank = 3 }, new() { IsSelf = true } };
        var back = JsonTool.Json2List<ArenaFixture>(JsonTool.List2Json(arenas));
        // ArenaFixture defines no equality of its own, so the lists are compared by the text they
        // give.
        Assert.Equal(JsonTool.List2Json(arenas), JsonTool.List2Json(back));
        Assert.Equal([BoxKind.Hero, BoxKind.Rare], JsonTool.Json2List<BoxKind>(JsonTool.List2Json([BoxKind.Hero, BoxKind.Rare])));

        var map = new Dictionary<string, SquadFixture> { ["s2"] = new() { TeamNum = 9 }, ["s1"] = new() };
        var text = JsonTool.Dictionary2Json(map);
        Assert.StartsWith("{\"s2\":\"{\\\"TeamIndex\\\":0,", text);
        var mapBack = JsonTool.Json2Dictionary<string, SquadFixture>(text);
        // Insertion order is kept: s2 stays before s1, which sorting would swap.
        Assert.Equal(["s2", "s1"], mapBack.Keys);
        Assert.Equal(9, mapBack["s2"].TeamNum);
        Assert.Equal("{\"a\":\"5\"}", JsonTool.Dictionary2Json(new Dictionary<string, int> { ["a"] = 5 }));
    }

    [Fact]
    public void A_missing_field_in_an_element_keeps_its_constructor_value()
    {
        var squad = Assert.Single(JsonTool.Json2List<SquadFixture>("[\"{\\\"TeamNum\\\":4}\"]"));
        Assert.Equal((4, 1, 1), (squad.TeamNum, squad.Level, squad.Advanced));
    }

    /// <summary>
    /// Null and empty text give an empty list without a warning. A wrong outer shape or a missing
    /// closing bracket also gives an empty list, but with a warning, even though the cut array
    /// holds a whole first element. Of four elements, "not json" and 7 are dropped and two squads
    /// stay. An element that is a plain object instead of a string is read too.
    /// </summary>
    [Theory]
    [InlineData(null, 0, false)]
    [InlineData("", 0, false)]
    [InlineData("{}", 0, true)]
    [InlineData("[\"{\\\"TeamNum\\\":1}\"", 0, true)]
    [InlineData("[\"{\\\"TeamNum\\\":1}\",\"not json\",7,\"{\\\"TeamNum\\\":2}\"]", 2, true)]
    [InlineData("[{\"TeamNum\":1}]", 1, false)]
    public void Reading_keeps_every_element_it_can_parse_and_logs_the_rest(string? text, int count, bool logged)
    {
        using var sandbox = new RecordSandbox();
        Assert.Equal(count, JsonTool.Json2List<SquadFixture>(text).Count);
        Assert.Equal(logged, sandbox.Logged(LogLevel.Warning, "SquadFixture"));
    }

    [Fact]
    public void A_map_skips_entries_whose_key_or_value_cannot_be_read()
    {
        using var sandbox = new RecordSandbox();
        var map = JsonTool.Json2Dictionary<BoxKind, int>("{\"Rare\":\"2\",\"Gold\":\"1\",\"Epic\":\"x\"}");
        Assert.Equal(new Dictionary<BoxKind, int> { [BoxKind.Rare] = 2 }, map);
        // One line for the unknown key Gold and one for the value x under Epic.
        Assert.Equal(2, sandbox.Log.Count);
    }
}
