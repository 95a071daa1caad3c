/*
 * Pins down card and squad records as plain data: the text they are stored as, the kind each
 * constructor leaves on them, how they copy and sort, and the level from which they may be used.
 * Each test opens its own CardSandbox before it makes a record, so table cells and a game level
 * set in one test do not reach the next. The stored forms are compared as literal text, so
 * renaming or reordering a field fails here before it can break existing saves.
 */
using Game.Config;
using Game.Config.Tables;
using Game.Data.Cards;
using Game.Data.Heroes;
using Game.Data.Records;
using Game.Data.Soldiers;

namespace Game.Tests.Cards;

public sealed class CardRecordTests
{
    [Fact]
    public void A_new_card_and_a_squad_are_stored_in_the_forms_of_their_keys()
    {
        using var box = new CardSandbox();
        // ObjectText writes the kind by its name, "Soldier", and derives nothing from defaults: a
        // new card shows level 1, no copies and locked.
        Assert.Equal("{\"ID\":3,\"SID\":\"A3\",\"Num\":0,\"Level\":1,\"AdvancedLev\":0,\"AdvancedEpx\":0,\"IsUnLock\":false,\"CanGetDiamond\":false,\"ChType\":\"Soldier\"}",
            ObjectText.Write(new SoldierData(3)));
        // List2Json turns each element into a JSON string inside the array, hence the doubled
        // escapes, and writes enums as numbers (BuBing is 1). The fields not set here show
        // TeamData's defaults, Level 1 and Advanced 1 among them.
        Assert.Equal("[\"{\\\"TeamIndex\\\":0,\\\"ContentSoldierType\\\":1,\\\"ContentHeroType\\\":0,\\\"TeamNum\\\":3,\\\"SpNum\\\":0,\\\"Level\\\":1,\\\"Advanced\\\":1}\"]",
            JsonTool.List2Json(new[] { new TeamData { ContentSoldierType = SoldierType.BuBing, TeamNum = 3 } }));
    }

    [Fact]
    public void A_hero_card_in_list_text_carries_its_kind_as_a_number_and_reads_back_as_a_hero()
    {
        using var box = new CardSandbox();
        var text = JsonTool.List2Json(new[] { new HeroData(7) { Num = 2, IsUnLock = true } });
        Assert.Contains("\\\"ChType\\\":2", text);

        var back = Assert.Single(JsonTool.Json2List<HeroData>(text));
        Assert.Equal((7, 2, true, CharacterType.Hero), (back.ID, back.Num, back.IsUnLock, back.ChType));
    }

    [Fact]
    public void The_empty_record_leaves_its_row_name_out_and_a_stored_list_keeps_every_field()
    {
        using var box = new CardSandbox();
        // The parameterless record is told apart by ID -1 and Level 0; its SID key is absent
        // rather than written as null.
        Assert.Equal("{\"ID\":-1,\"Num\":0,\"Level\":0,\"AdvancedLev\":0,\"AdvancedEpx\":0,\"IsUnLock\":false,\"CanGetDiamond\":false,\"ChType\":\"Soldier\"}",
            ObjectText.Write(new SoldierData()));
        // An AdvancedEpx of 5,000,000,000 does not fit in 32 bits, so narrowing the field anywhere
        // on the round trip would show.
        var card = new SoldierData(12) { Num = 4, Level = 30, AdvancedLev = 2, AdvancedEpx = 5_000_000_000, IsUnLock = true, CanGetDiamond = true };

        var back = Assert.Single(ObjectText.Read<List<SoldierData>>(ObjectText.Write(new List<SoldierData> { card }))!);
        Assert.Equal(ObjectText.Write(card), ObjectText.Write(back));
    }

    /// <summary>
    /// The rows hold factories rather than records because member data is evaluated before the test
    /// body, when its sandbox does not exist yet. The last row copies a soldier marked Hero and
    /// still expects Soldier: the constructor decides the kind, not the source.
    /// </summary>
    public static TheoryData<Func<SoldierData>, CharacterType> Copies => new()
    {
        { () => new SoldierData(new HeroData(3)), CharacterType.Soldier },
        { () => new HeroData(new HeroData(3)), CharacterType.Hero },
        { () => new HeroData(), CharacterType.Hero },
        { () => new HeroData(3), CharacterType.Hero },
        { () => new SoldierData(new SoldierData(3) { ChType = CharacterType.Hero }), CharacterType.Soldier },
    };

    [Theory, MemberData(nameof(Copies))]
    public void Each_constructor_fixes_the_record_kind(Func<SoldierData> make, CharacterType expected)
    {
        using var box = new CardSandbox();
        var card = make();
        Assert.Equal(expected, card.ChType);
    }

    [Fact]
    public void A_copy_takes_every_field_of_the_card()
    {
        using var box = new CardSandbox();
        var card = new SoldierData(5) { Num = 3, Level = 9, AdvancedLev = 1, AdvancedEpx = 77, IsUnLock = true, CanGetDiamond = true };
        Assert.Equal(ObjectText.Write(card), ObjectText.Write(new SoldierData(card)));
    }

    [Fact]
    public void Sorting_puts_owned_cards_first_each_group_by_unlock_level()
    {
        using var box = new CardSandbox();
        box.Soldier(1, ConfigSoldiersType.UnLockLevel, "5");
        box.Soldier(2, ConfigSoldiersType.UnLockLevel, "20");
        box.Soldier(3, ConfigSoldiersType.UnLockLevel, "1");
        var cards = new List<SoldierData>
        {
            new(1) { IsUnLock = false },
            new(2) { IsUnLock = true },
            new(3) { IsUnLock = true },
        };

        cards.Sort((a, b) => a.CompareTo(b));

        // Owned cards 3 (level 1) and 2 (level 20) come before locked card 1 (level 5); by level
        // alone the order would be 3, 1, 2.
        Assert.Equal(new[] { 3, 2, 1 }, cards.Select(c => c.ID));
        Assert.Equal(0, new SoldierData(1).CompareTo(new SoldierData(1)));
    }

    [Fact]
    public void Squads_sort_largest_first()
    {
        using var box = new CardSandbox();
        var squads = new List<TeamData> { new() { TeamNum = 4 }, new() { TeamNum = 9 } };
        // CompareTo is reversed for squads, so an ascending sort puts 9 before 4.
        squads.Sort((a, b) => a.CompareTo(b));
        Assert.Equal(new[] { 9, 4 }, squads.Select(s => s.TeamNum));
    }

    [Theory]
    [InlineData(3, 2, false)]
    [InlineData(3, 3, true)]
    [InlineData(4, 11, false)]
    [InlineData(4, 12, true)]
    public void A_card_is_usable_from_its_unlock_level(int type, int level, bool usable)
    {
        using var box = new CardSandbox();
        box.GameLevel(level);
        // The unlock level itself is enough: type 3 opens at 3 and type 4 at 12. The call without
        // an argument takes the saved game level, the other the level it is given.
        Assert.Equal(usable, new SoldierData(type).CheckCanUse());
        Assert.Equal(usable, new SoldierData(type).CheckCanUse(level));
    }

    [Fact]
    public void A_hero_is_usable_from_the_hero_table_unlock_level_while_the_level_check_stays_the_soldier_one()
    {
        using var box = new CardSandbox();
        box.GameLevel(15);
        var tier = new HeroData((int)HeroType.Tier);
        Assert.True(tier.CheckCanUse());
        Assert.False(new HeroData((int)HeroType.KuaFu).CheckCanUse());
        // Soldier type 1 unlocks at 1: the level overload reads the soldier table even for a hero record.
        Assert.True(tier.CheckCanUse(1));
    }
}
