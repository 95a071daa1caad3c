/*
 * Pins the compact text ObjectText writes and how strictly it reads. Records become objects with
 * their fields in VisitFields order, enums are written by name and null members are left out.
 * Reading throws a FormatException when the text as a whole, an array element or a dictionary
 * entry does not fit the type. A damaged record field is treated more mildly: it keeps its
 * constructor value and is reported in the list the caller passes.
 */
using Game.Data.Cards;
using Game.Data.Records;
using Game.Tests.Records.Fixtures;

namespace Game.Tests.Records;

public class ObjectTextTests
{
    const string CardThree =
        "{\"ID\":3,\"SID\":\"A3\",\"Num\":0,\"Level\":1,\"AdvancedLev\":0,\"AdvancedEpx\":0,\"IsUnLock\":false,\"CanGetDiamond\":false,\"ChType\":\"Soldier\"}";

    [Fact]
    public void A_new_card_is_written_with_its_fields_in_order_and_the_enum_by_name() =>
        Assert.Equal(CardThree, ObjectText.Write(new CardFixture(3)));

    [Fact]
    public void A_card_list_is_an_array_of_card_objects()
    {
        var list = new List<CardFixture> { new(1) { IsUnLock = true } };
        Assert.Equal(
            "[{\"ID\":1,\"SID\":\"A1\",\"Num\":0,\"Level\":1,\"AdvancedLev\":0,\"AdvancedEpx\":0,\"IsUnLock\":true,\"CanGetDiamond\":false,\"ChType\":\"Soldier\"}]",
            ObjectText.Write(list));
    }

    [Fact]
    public void A_box_slot_list_writes_its_enum_by_name()
    {
        var slots = new[] { new BoxSlotFixture { BoxType = BoxKind.Epic, ID = 2, CounDownTimeName = "NN_FightBox_2" } };
        Assert.Equal("[{\"BoxType\":\"Epic\",\"ID\":2,\"CounDownTimeName\":\"NN_FightBox_2\"}]", ObjectText.Write(slots));
    }

    [Fact]
    public void Absent_texts_and_objects_are_left_out_and_read_back_as_the_constructor_gives()
    {
        // SID is null after the parameterless constructor, so the expected text has no entry for
        // it, while zeros and false flags are still written.
        var empty = new CardFixture();
        var text = ObjectText.Write(empty);
        Assert.Equal("{\"ID\":-1,\"Num\":0,\"Level\":0,\"AdvancedLev\":0,\"AdvancedEpx\":0,\"IsUnLock\":false,\"CanGetDiamond\":false,\"ChType\":\"Soldier\"}", text);
        Assert.Equal("{\"LeftNum\":4}", ObjectText.Write(new DrawFixture { LeftNum = 4 }));

        // Only Num is in the text; ID -1 and Soldier come from the parameterless constructor.
        var read = ObjectText.Read<CardFixture>("{\"Num\":7}")!;
        Assert.Equal((-1, (string?)null, 7, CharacterType.Soldier), (read.ID, read.SID, read.Num, read.ChType));
    }

    /// <summary>
    /// Edge cases of the format: negative zero keeps its sign, infinity has no JSON number and
    /// becomes a quoted name, 蓝 becomes an escape, and a dictionary keeps insertion order, with
    /// Rare (1) before Normal (0).
    /// </summary>
    public static TheoryData<object, string> Values => new()
    {
        { 123.5, "123.5" },
        { 0.1 + 0.2, "0.30000000000000004" },
        { 1e300, "1E+300" },
        { 1.5e-7, "1.5E-07" },
        { -0.0, "-0" },
        { double.PositiveInfinity, "\"Infinity\"" },
        { 1.25f, "1.25" },
        { long.MaxValue, "9223372036854775807" },
        { -5, "-5" },
        { new[] { 0, 1, 0, 0, 0, 0 }, "[0,1,0,0,0,0]" },
        { new[] { new[] { 1 }, Array.Empty<int>() }, "[[1],[]]" },
        { new[] { "x", "蓝" }, "[\"x\",\"\\u84dd\"]" },
        { new Dictionary<BoxKind, int> { [BoxKind.Rare] = 2, [BoxKind.Normal] = 1 }, "{\"Rare\":2,\"Normal\":1}" },
        { new Dictionary<string, bool> { ["a\"b"] = true }, "{\"a\\\"b\":true}" },
    };

    [Theory, MemberData(nameof(Values))]
    public void Values_have_their_compact_form(object value, string text) => Assert.Equal(text, ObjectText.Write(value));

    [Fact]
    public void Values_read_back_exactly()
    {
        // 5e-324 is the smallest positive double. NaN can be checked this way because Assert.Equal
        // goes by Equals, under which NaN equals NaN.
        foreach (var d in new[] { 0.1 + 0.2, 1e300, 5e-324, -123456789.125, double.NaN, double.NegativeInfinity })
            Assert.Equal(d, ObjectText.Read<double>(ObjectText.Write(d)));
        Assert.Equal(long.MinValue, ObjectText.Read<long>(ObjectText.Write(long.MinValue)));
        Assert.Equal([[1, 2], []], ObjectText.Read<List<int>[]>("[[1,2],[]]")!.Select(l => l.ToArray()));
        Assert.Equal(new Dictionary<BoxKind, int> { [BoxKind.Hero] = 3 }, ObjectText.Read<Dictionary<BoxKind, int>>("{\"Hero\":3}"));

        var draw = new DrawFixture { RewardTarget = new CardFixture(9) { Num = 2, ChType = CharacterType.Hero }, LeftNum = 1 };
        var back = ObjectText.Read<DrawFixture>(ObjectText.Write(draw))!;
        // The fixtures define no equality of their own, so the round trip is judged by writing the
        // copy again.
        Assert.Equal(ObjectText.Write(draw), ObjectText.Write(back));
        Assert.Equal(CharacterType.Hero, back.RewardTarget!.ChType);

        var arena = new ArenaFixture { Name = "永远的战士\n\"x\"", Sword = 1234.5678, IsSelf = true, PeakedLevel = 30 };
        Assert.Equal(ObjectText.Write(arena), ObjectText.Write(ObjectText.Read<ArenaFixture>(ObjectText.Write(arena))));
    }

    /// <summary>
    /// Reading an int does not bend the text to fit: 1.5 is not rounded, a quoted 12 is not
    /// unquoted and null does not become 0.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"ID\":3")]
    [InlineData("[]")]
    [InlineData("\"12\"")]
    [InlineData("1.5")]
    [InlineData("null")]
    public void Text_that_is_not_the_type_fails_as_a_format_error(string text) =>
        Assert.Throws<FormatException>(() => ObjectText.Read<int>(text));

    /// <summary>
    /// The reads are wrapped in functions so that they run inside Assert.Throws and not while the
    /// data is built. 3000000000 fails because int ends at 2147483647, and one bad element fails
    /// the whole array instead of being skipped.
    /// </summary>
    public static TheoryData<Func<object?>> Damaged => new()
    {
        () => ObjectText.Read<CardFixture>("{\"ID\":3"),
        () => ObjectText.Read<CardFixture>("[{}]"),
        () => ObjectText.Read<Dictionary<BoxKind, int>>("{\"Rare\":\"x\"}"),
        () => ObjectText.Read<Dictionary<BoxKind, int>>("{\"NoSuch\":1}"),
        () => ObjectText.Read<int[]>("[1,\"2\"]"),
        () => ObjectText.Read<int[]>("[3000000000]"),
        () => ObjectText.Read<CharacterType>("\"Knight\""),
    };

    [Theory, MemberData(nameof(Damaged))]
    public void Damaged_structures_fail_as_a_format_error(Func<object?> read) => Assert.Throws<FormatException>(read);

    [Fact]
    public void A_damaged_field_keeps_its_constructor_value_and_is_reported()
    {
        var problems = new List<string>();
        // Num is the one good field and is read although ID before it failed. ID, ChType and Level
        // give the three problems; Level falls back to 0, since 1.5 is not cut to 1.
        var card = ObjectText.Read<CardFixture>("{\"ID\":\"three\",\"Num\":5,\"ChType\":\"Knight\",\"Level\":1.5}", problems)!;
        Assert.Equal((-1, 5, CharacterType.Soldier, 0), (card.ID, card.Num, card.ChType, card.Level));
        Assert.Equal(3, problems.Count);
        Assert.Contains(problems, p => p.Contains("CardFixture.ID"));
    }

    /// <summary>
    /// Enums are written by name, but the number 2 is accepted as well and gives Hero.
    /// </summary>
    [Fact]
    public void Enum_fields_also_read_their_number() =>
        Assert.Equal(CharacterType.Hero, ObjectText.Read<CardFixture>("{\"ChType\":2}")!.ChType);

    /// <summary>
    /// The exception differs from the FormatException of damaged text, so code that catches that
    /// one does not hide an unsupported type.
    /// </summary>
    [Fact]
    public void A_type_the_store_cannot_hold_is_refused_loudly() =>
        Assert.Throws<NotSupportedException>(() => ObjectText.Write(new Uri("http://x")));
}
