/*
 * Checks how the selected soldier cards become squads on numbered slots, and how line-up, squads
 * and records stay in step. A test opens a sandbox that caps squads at three units, sets card
 * levels, squads or stored records, calls the soldier manager, and then reads back the squad list
 * or the saved text. A card at level n fields n units here, so level 7 means squads of 3, 3 and 1.
 * Soldier and hero squads draw on one slot numbering, so several tests look at both managers.
 * Where start-up behaviour is under test, records are written first and the sandbox is restarted
 * so the managers read them.
 */
using Game.Config;
using Game.Core.Events;
using Game.Data.Heroes;
using Game.Data.Records;
using Game.Data.Soldiers;
using Game.Data.Stats;

namespace Game.Tests.Cards;

public sealed class SquadTests
{
    /// <summary>
    /// Looked up again at each use, so code after box.Restart() reads the manager that loaded the
    /// records, not one held from before.
    /// </summary>
    static SoldierDataManager Soldiers => SoldierDataManager.Instance;

    /// <summary>
    /// Sorted ascending, so expectations do not depend on list order and the first entry is the
    /// smallest squad.
    /// </summary>
    static int[] Sizes(SoldierType type) =>
        Soldiers.SoldierTeamDatas.Where(s => s.ContentSoldierType == type).Select(s => s.TeamNum).Order().ToArray();

    /// <summary>
    /// Soldier and hero slots are pooled before the check, since a soldier squad sharing a slot
    /// with the hero squad is as wrong as two soldier squads sharing one.
    /// </summary>
    static void AssertSlotsDistinct()
    {
        var slots = Soldiers.SoldierTeamDatas.Select(s => s.TeamIndex).Concat(HeroDataManager.Instance.HeroTeamDatas.Select(h => h.TeamIndex)).ToList();
        Assert.Equal(slots.Count, slots.Distinct().Count());
    }

    [Fact]
    public void A_fresh_player_has_card_1_in_TanKe_on_its_own_squads_from_slot_0()
    {
        using var box = CardSandbox.ThreeToASquad();
        var squad = Assert.Single(Soldiers.SoldierTeamDatas);
        // Reads the record, not the memory, so a default line-up that was never written fails
        // here. The text holds one list per job, with card 1 in the first.
        Assert.Equal("[[1],[],[],[],[]]", ObjectText.Write(RecordManager.GetTRecord<List<List<int>>?>(SoldierDataManager.RecordName, "SoldierSelectedDatas", null)));
        Assert.Equal((0, SoldierType.BuBing, 1), (squad.TeamIndex, squad.ContentSoldierType, squad.TeamNum));
        // With one card in the line-up, stepping either way comes back to that same card.
        Assert.Equal(SoldierType.BuBing, Soldiers.GetNextSelected(SoldierType.BuBing));
        Assert.Equal(SoldierType.BuBing, Soldiers.GetLastSelected(SoldierType.BuBing));
        Assert.Equal(1, Soldiers.GetFightNums());
    }

    /// <summary>
    /// Level 7 gives 7 units: two squads of 3 take slots 0 and 1, and the remaining 1 takes slot 2.
    /// Level 9 divides evenly, so no squad with a rest is made.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 1 })]
    [InlineData(3, new[] { 3 })]
    [InlineData(7, new[] { 3, 3, 1 })]
    [InlineData(9, new[] { 3, 3, 3 })]
    [InlineData(10, new[] { 3, 3, 3, 1 })]
    public void A_card_splits_into_full_squads_and_one_with_the_rest_on_consecutive_slots(int level, int[] sizes)
    {
        using var box = CardSandbox.ThreeToASquad();
        var squads = Soldiers.GetTeamDatasInDatas(new List<SoldierData> { new(1) { Level = level }, new(2) });
        // The second card is there to show that its squads carry on the slot numbers; its sizes
        // are filtered out here.
        Assert.Equal(sizes, squads.Where(s => s.ContentSoldierType == SoldierType.BuBing).Select(s => s.TeamNum));
        Assert.Equal(Enumerable.Range(0, squads.Count), squads.Select(s => s.TeamIndex));
        // The squad's own Level stays 1 even when its card is at level 10, so the card's level
        // must be read from the card.
        Assert.All(squads, s => Assert.Equal((0, 1, 1), (s.SpNum, s.Level, s.Advanced)));
    }

    /// <summary>
    /// Each case starts from 1, 3, 3 at level 7. Level 8 tops the 1 up to 2, level 10 fills it and
    /// opens a squad of 1, and level 4 keeps one full squad, leaves 1 in another and drops the
    /// third. The last number is the change in squad count.
    /// </summary>
    [Theory]
    [InlineData(8, new[] { 2, 3, 3 }, 0)]
    [InlineData(10, new[] { 1, 3, 3, 3 }, 1)]
    [InlineData(12, new[] { 3, 3, 3, 3 }, 1)]
    [InlineData(4, new[] { 1, 3 }, -1)]
    public void A_level_change_re_splits_the_squads_filling_the_largest_first(int newLevel, int[] sizes, int added)
    {
        using var box = CardSandbox.ThreeToASquad();
        var card = Soldiers.GetSoldierDataInId(SoldierType.BuBing);
        card.Level = 7;
        // Only the type is passed, so the rebuild takes the level from the manager's own card
        // object; the level has to be set before this call.
        Soldiers.ResetTeamData(SoldierType.BuBing);
        Assert.Equal(new[] { 1, 3, 3 }, Sizes(SoldierType.BuBing));
        var before = Soldiers.SoldierTeamDatas.Select(s => s.TeamIndex).ToHashSet();

        card.Level = newLevel;
        var widget = Soldiers.UpdateTeamDatas(card);

        Assert.Equal(sizes, Sizes(SoldierType.BuBing));
        Assert.Equal(3 + added, Soldiers.SoldierTeamDatas.Count);
        // The squad handed back is the one holding the rest, which is the smallest: 2 units at
        // level 8, 1 at level 10.
        Assert.Equal(sizes[0], widget.TeamNum);
        AssertSlotsDistinct();
        // The three squads stood on 0, 1 and 2, so an added one must open slot 3.
        if (added > 0) Assert.Contains(3, Soldiers.SoldierTeamDatas.Select(s => s.TeamIndex).Except(before));
        // Saved: the stored squads are the ones in memory.
        Assert.Equal(JsonTool.List2Json(Soldiers.SoldierTeamDatas), RecordManager.GetStringRecord(SoldierDataManager.RecordName, "SoldierTeam", null));
    }

    /// <summary>
    /// Seven units sit in one squad on slot 2, as if stored under a higher cap. That squad keeps
    /// its slot and is cut to 3; the other 4 split into 3 and 1 on the lowest free slots, 0 and 1.
    /// </summary>
    [Fact]
    public void A_lowered_cap_keeps_the_existing_squad_at_the_cap_and_adds_two_squads_on_free_slots()
    {
        using var box = CardSandbox.ThreeToASquad();
        var card = Soldiers.GetSoldierDataInId(SoldierType.BuBing);
        card.Level = 7;
        Soldiers.SoldierTeamDatas.Clear();
        Soldiers.SoldierTeamDatas.Add(new TeamData { TeamIndex = 2, ContentSoldierType = SoldierType.BuBing, TeamNum = 7 });

        Soldiers.ReflashConfigsInSoldierDatas(card);

        Assert.Equal(new[] { (2, 3), (0, 3), (1, 1) }, Soldiers.SoldierTeamDatas.Select(s => (s.TeamIndex, s.TeamNum)));
    }

    /// <summary>
    /// Two units fit in the squad of 3 on slot 0, so the squad on slot 5 gets none and is removed.
    /// Removal goes by slot, which is why the GongJianShou squad placed on slot 5 goes with it.
    /// </summary>
    [Fact]
    public void An_emptied_squad_leaves_with_everything_on_its_slot()
    {
        using var box = CardSandbox.ThreeToASquad();
        var card = Soldiers.GetSoldierDataInId(SoldierType.BuBing);
        card.Level = 2;
        Soldiers.SoldierTeamDatas.Clear();
        Soldiers.SoldierTeamDatas.AddRange(new[]
        {
            new TeamData { TeamIndex = 0, ContentSoldierType = SoldierType.BuBing, TeamNum = 3 },
            new TeamData { TeamIndex = 5, ContentSoldierType = SoldierType.BuBing, TeamNum = 1 },
            new TeamData { TeamIndex = 5, ContentSoldierType = SoldierType.GongJianShou, TeamNum = 2 },
        });

        Soldiers.ReflashConfigsInSoldierDatas(card);

        Assert.Equal(new[] { (0, 2) }, Soldiers.SoldierTeamDatas.Select(s => (s.TeamIndex, s.TeamNum)));
    }

    /// <summary>
    /// A hero slot of -1 means no hero squad. With slots 0 to 3 taken, the search gives 4, or 5
    /// when slot 4 is banned. With 0, 1, 2 and 4 taken by soldiers and 3 by the hero, 5 is the
    /// first one left.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2, 3, 5 }, 6, false, 4)]
    [InlineData(new[] { 0, 1, 2, 3 }, -1, false, 4)]
    [InlineData(new[] { 0, 1, 2, 3 }, -1, true, 5)]
    [InlineData(new int[0], 0, false, 1)]
    [InlineData(new int[0], -1, true, 0)]
    [InlineData(new[] { 0, 1, 2, 4 }, 3, false, 5)]
    [InlineData(new[] { 0, 1, 2, 3, 5 }, -1, true, 6)]
    [InlineData(new[] { 0, 1, 2, 3, 5, 6, 7, 8, 10 }, -1, true, 11)]
    // Every candidate taken or passed over and count + 1 held by the hero: the next free slot above it.
    [InlineData(new[] { 0, 1, 2, 3, 5 }, 6, true, 7)]
    [InlineData(new[] { 0, 1, 2, 3, 5, 6, 7, 8 }, 9, true, 10)]
    // The fallback itself is count + 1 whenever that slot is free, banned or not.
    [InlineData(new[] { 0, 1, 2, 3, 5, 6, 7, 8 }, 10, true, 9)]
    public void The_free_slot_search_skips_soldier_squads_the_hero_squad_and_with_ban_slots_4_and_9(int[] soldierSlots, int heroSlot, bool ban, int expected)
    {
        using var box = CardSandbox.ThreeToASquad();
        Soldiers.SoldierTeamDatas.Clear();
        foreach (var slot in soldierSlots)
            Soldiers.SoldierTeamDatas.Add(new TeamData { TeamIndex = slot, ContentSoldierType = SoldierType.BuBing, TeamNum = 1 });
        var heroes = HeroDataManager.Instance;
        heroes.HeroTeamDatas.Clear();
        // The squad is added straight to the list, so the search sees exactly this slot without
        // any placement rules running first.
        if (heroSlot >= 0) heroes.HeroTeamDatas.Add(new TeamData { TeamIndex = heroSlot, ContentHeroType = HeroType.Tier, TeamNum = 1 });

        Assert.Equal(expected, Soldiers.FindNoUseIndex(ban));
    }

    /// <summary>
    /// The soldier squad holds slot 0, so the hero's copy lands on 1. The stored squad keeps 30,
    /// yet the soldiers' search skips 1 and answers 2, because it goes by the resolved slot.
    /// </summary>
    [Fact]
    public void A_hero_squad_beyond_the_grid_gets_the_first_free_slot_in_its_copy_and_keeps_it_for_the_soldiers()
    {
        using var box = CardSandbox.ThreeToASquad();
        var heroes = HeroDataManager.Instance;
        heroes.HeroTeamDatas.Clear();
        heroes.HeroTeamDatas.Add(new TeamData { TeamIndex = 30, ContentHeroType = HeroType.KuaFu, TeamNum = 1 });

        var copy = Assert.Single(heroes.GetTeamDatasCopy());

        Assert.Equal((1, HeroType.KuaFu, 1), (copy.TeamIndex, copy.ContentHeroType, copy.TeamNum));
        Assert.Equal(30, heroes.HeroTeamDatas[0].TeamIndex);
        Assert.Equal(2, Soldiers.FindNoUseIndex(false));
    }

    [Fact]
    public void Adding_to_a_full_job_replaces_the_entry_at_the_index_and_its_squads()
    {
        using var box = CardSandbox.ThreeToASquad();
        var pro = SoldierProManager.Instance;
        // The range runs from 2 to 55, leaving out card 1, which already holds the first TanKe
        // entry.
        var tanks = Enumerable.Range(2, 54).Select(t => (SoldierType)t).Where(t => pro.GetJob(t) == SoldierJobType.TanKe).Take(2).ToArray();
        // The job still has room, so this appends behind card 1 despite the index 0. The index
        // takes effect once the job is full, as in the second call.
        Soldiers.AddSelected(tanks[0], 0);
        Assert.True(Soldiers.GetSelectedIsMax(SoldierJobType.TanKe));
        // Drops the notification from the set-up call, so the later check sees what the
        // replacement alone posted.
        box.Posts.Clear();

        Soldiers.AddSelected(tanks[1], 0);

        Assert.Equal(new[] { tanks[1], tanks[0] }, Soldiers.GetSelectedDatasInListsInJob(SoldierJobType.TanKe).Select(c => (SoldierType)c.ID));
        Assert.DoesNotContain(Soldiers.SoldierTeamDatas, s => s.ContentSoldierType == SoldierType.BuBing);
        Assert.Contains(Soldiers.SoldierTeamDatas, s => s.ContentSoldierType == tanks[1]);
        AssertSlotsDistinct();
        Assert.Equal(tanks[1], Soldiers.LastUpType);
        Assert.Equal(new[] { (GameSoldierNotifyType.FightMemberChange, -1) }, box.Posts);
        Assert.Equal(tanks[1], Soldiers.GetNextSelected(tanks[0]));
        Assert.Equal(tanks[0], Soldiers.GetLastSelected(tanks[1]));

        // Reading the line-up after a restart proves that the replacement was saved, including its
        // order within the job.
        box.Restart();
        Assert.Equal(new[] { (int)tanks[1], (int)tanks[0] }, Soldiers.GetSelectedDatasInListsInJob(SoldierJobType.TanKe).Select(c => c.ID));
    }

    [Fact]
    public void The_browsing_order_takes_the_first_entry_of_each_job_then_the_second()
    {
        using var box = CardSandbox.ThreeToASquad();
        var pro = SoldierProManager.Instance;
        // The search starts at 2 so that card 1, already selected, is not picked as a TanKe.
        SoldierType First(SoldierJobType job, int skip = 0) =>
            Enumerable.Range(2, 54).Select(t => (SoldierType)t).Where(t => pro.GetJob(t) == job).Skip(skip).First();
        var tank2 = First(SoldierJobType.TanKe);
        var archer = First(SoldierJobType.SheShou);
        var archer2 = First(SoldierJobType.SheShou, 1);
        var support = First(SoldierJobType.FuZhu);
        // Added out of job order on purpose: the expected walk follows job and position, not the
        // order of adding.
        foreach (var type in new[] { archer, tank2, archer2, support }) Soldiers.AddSelected(type, 0);

        var order = new List<SoldierType> { SoldierType.BuBing };
        // Follows the ring until it returns to the start. A ring that never came back to BuBing
        // would keep this loop running, not fail an assertion.
        for (var t = Soldiers.GetNextSelected(SoldierType.BuBing); t != SoldierType.BuBing; t = Soldiers.GetNextSelected(t)) order.Add(t);

        Assert.Equal(new[] { SoldierType.BuBing, archer, support, tank2, archer2 }, order);
        Assert.Equal(SoldierType.BuBing, Soldiers.GetNextSelected(SoldierType.FaShi));
    }

    [Fact]
    public void A_stored_line_up_with_a_card_in_the_wrong_job_is_replaced_by_the_default_at_start_up()
    {
        using var box = CardSandbox.ThreeToASquad();
        // Cards 1 and 2 are stored in each other's job lists. The line-up is rejected as a whole,
        // so card 2 is not moved to its right job but dropped.
        RecordManager.SaveRecord(SoldierDataManager.RecordName, "SoldierSelectedDatas", new List<List<int>> { new() { 2 }, new() { 1 }, new(), new(), new() });
        RecordManager.SaveRecord(SoldierDataManager.RecordName, "SoldierTeam", JsonTool.List2Json(new[]
        {
            new TeamData { TeamIndex = 4, ContentSoldierType = SoldierType.GongJianShou, TeamNum = 5 },
        }));
        box.Restart();

        Assert.True(Soldiers.CheckIsSelected(SoldierType.BuBing));
        Assert.False(Soldiers.CheckIsSelected(SoldierType.GongJianShou));
        var squad = Assert.Single(Soldiers.SoldierTeamDatas);
        Assert.Equal((0, SoldierType.BuBing), (squad.TeamIndex, squad.ContentSoldierType));
        Assert.Equal("[[1],[],[],[],[]]", ObjectText.Write(RecordManager.GetTRecord<List<List<int>>?>(SoldierDataManager.RecordName, "SoldierSelectedDatas", null)));
    }

    [Fact]
    public void Stored_squads_drop_types_left_out_of_the_line_up_and_follow_the_card_level_at_start_up()
    {
        using var box = CardSandbox.ThreeToASquad();
        Soldiers.GetSoldierDataInId(SoldierType.BuBing).Level = 7;
        // The level must be saved before the restart, or the reloaded card would not have the 7
        // units the stored squad is re-split to.
        Soldiers.SaveSoldierDatas();
        RecordManager.SaveRecord(SoldierDataManager.RecordName, "SoldierTeam", JsonTool.List2Json(new[]
        {
            new TeamData { TeamIndex = 3, ContentSoldierType = SoldierType.BuBing, TeamNum = 1 },
            new TeamData { TeamIndex = 0, ContentSoldierType = SoldierType.GongJianShou, TeamNum = 5 },
        }));

        box.Restart();

        Assert.Equal(new[] { 1, 3, 3 }, Sizes(SoldierType.BuBing));
        // The stored squad grows from 1 to 3 in place on slot 3; the new squads go elsewhere.
        Assert.Equal(3, Soldiers.SoldierTeamDatas.First(s => s.TeamNum == 3).TeamIndex);
        Assert.DoesNotContain(Soldiers.SoldierTeamDatas, s => s.ContentSoldierType == SoldierType.GongJianShou);
        AssertSlotsDistinct();
    }

    [Fact]
    public void Squads_move_swap_and_copy_without_the_stored_records_changing_through_the_copies()
    {
        using var box = CardSandbox.ThreeToASquad();
        Soldiers.GetSoldierDataInId(SoldierType.BuBing).Level = 5;
        Soldiers.SaveSoldierDatas();
        Soldiers.ResetTeamData(SoldierType.BuBing);
        Assert.Equal(new[] { 0, 1 }, Soldiers.SoldierTeamDatas.Select(s => s.TeamIndex));

        // Five units start as 3 on slot 0 and 2 on slot 1. The 2 moves to slot 12, then slots 0
        // and 12 swap. The last call names slot 20, which holds no squad, and changes nothing.
        Soldiers.SetNewIndex(1, 12);
        Soldiers.RePlaceIndex(0, 12);
        Soldiers.RePlaceIndex(0, 20);

        Assert.Equal(new[] { (12, 3), (0, 2) }, Soldiers.SoldierTeamDatas.Select(s => (s.TeamIndex, s.TeamNum)));
        var copies = Soldiers.GetTeamDatasCopy();
        // Writes to a copy and then looks at the live list: a copy sharing its objects would move
        // the real squad to 99.
        copies[0].TeamIndex = 99;
        Assert.Equal(12, Soldiers.SoldierTeamDatas[0].TeamIndex);
        Assert.Null(Soldiers.GetTeamDataInTeamIndex(99));

        box.Restart();
        Assert.Equal(new[] { (12, 3), (0, 2) }, Soldiers.SoldierTeamDatas.Select(s => (s.TeamIndex, s.TeamNum)));
    }

    /// <summary>
    /// At game level 0 the cards come from the guide table, id in column 1 and level in column 2,
    /// and the squads are built from them. The player's own line-up is untouched and returns at
    /// level 1.
    /// </summary>
    [Fact]
    public void The_tutorial_fight_uses_the_guide_table_at_game_level_0()
    {
        using var box = CardSandbox.ThreeToASquad();
        box.GameLevel(0);
        var guide = TableFileRows("ConfigGuideFight");

        var cards = Soldiers.GetAllSelectedDatas();

        Assert.Equal(guide.Select(r => (int.Parse(r[1]), int.Parse(r[2]))), cards.Select(c => (c.ID, c.Level)));
        Assert.Equal(Soldiers.GetTeamDatasInDatas(cards).Count, Soldiers.GetTeamDatasCopy().Count);
        box.GameLevel(1);
        Assert.Equal(new[] { 1 }, Soldiers.GetAllSelectedDatas().Select(c => c.ID));
    }

    static List<string[]> TableFileRows(string table) => Config.TableFile.Read(table).Rows;
}
