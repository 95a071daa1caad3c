/*
 * Exercises the soldier collection through SoldierDataManager: filling and extending a save,
 * gaining copies, levels with their pauses and reset, advancement, random picks by rarity and the
 * card grid. Each test opens a CardSandbox, acts on the manager, then checks the live cards, the
 * notifications in box.Posts or the stored record. A new save owns card 1 (BuBing), which is also
 * in the line-up, so tests use it for an owned card and QiBing (id 3) for a locked one. Stored
 * lists are in id order, so index 2 is QiBing.
 */
using Game.Config;
using Game.Config.Tables;
using Game.Core.Events;
using Game.Data.Records;
using Game.Data.Soldiers;
using Game.Data.Stats;

namespace Game.Tests.Cards;

public sealed class SoldierCollectionTests
{
    /// <summary>
    /// Looked up on each use, so that after a restart it gives the new manager and not the one from
    /// the scope before.
    /// </summary>
    static SoldierDataManager Soldiers => SoldierDataManager.Instance;

    /// <summary>
    /// Reads the saved list back from the record, so a change made in memory but not saved would be
    /// noticed.
    /// </summary>
    static List<SoldierData> StoredCards() =>
        RecordManager.GetTRecord<List<SoldierData>?>(SoldierDataManager.RecordName, "SoldierDatas", null)!;

    [Fact]
    public void A_fresh_collection_holds_one_card_per_type_with_type_1_owned_and_writes_it()
    {
        using var box = new CardSandbox();
        Assert.Equal(55, Soldiers.MaxSolider);
        var stored = StoredCards();
        Assert.Equal(Enumerable.Range(1, 55), stored.Select(c => c.ID));
        Assert.Equal(new[] { 1 }, stored.Where(c => c.IsUnLock).Select(c => c.ID));
        Assert.All(stored, c => Assert.Equal((1, 0, "A" + c.ID), (c.Level, c.Num, c.SID)));
        Assert.Equal("1/55", Soldiers.GetCollectText());
    }

    [Fact]
    public void Types_the_table_gained_are_appended_locked_and_saved_in_order()
    {
        using var box = new CardSandbox();
        // A save with 53 of the 55 types, each at a level equal to its id, so that a card which
        // was moved or reset would stand out.
        var cards = Enumerable.Range(1, 53).Select(id => new SoldierData(id) { IsUnLock = id <= 3, Level = id }).ToList();
        RecordManager.SaveRecord(SoldierDataManager.RecordName, "SoldierDatas", cards);
        box.Restart();

        Assert.Equal(55, Soldiers.SoldierDatas.Length);
        var stored = StoredCards();
        Assert.Equal(Enumerable.Range(1, 55), stored.Select(c => c.ID));
        Assert.Equal(Enumerable.Range(1, 53), stored.Take(53).Select(c => c.Level));
        Assert.All(stored.Skip(53), c => Assert.Equal((false, 1), (c.IsUnLock, c.Level)));
        // An appended type must hand out one and the same record each time, or changes to it would
        // be lost.
        Assert.Same(Soldiers.GetSoldierDataInId((SoldierType)55), Soldiers.GetSoldierDataInId((SoldierType)55));
    }

    [Theory]
    [InlineData(false, 3, true, 0, GameSoldierNotifyType.GetNewSoldier)]
    [InlineData(false, 1, true, 0, GameSoldierNotifyType.GetNewSoldier)]
    [InlineData(true, 3, false, 5, GameSoldierNotifyType.GetSoldier)]
    public void Gaining_copies_unlocks_a_card_or_adds_spares(bool owned, int copies, bool unlocks, int spares, GameSoldierNotifyType posted)
    {
        using var box = new CardSandbox();
        var card = Soldiers.GetSoldierDataInId(SoldierType.QiBing);
        // Writes straight to the live record, without a save or a notification, to set up the
        // case.
        card.IsUnLock = owned;
        card.Num = owned ? 2 : 0;

        // Unlike a hero, a soldier card takes the whole gain to unlock: 3 copies of a locked card
        // leave 0 spares. An owned card with 2 goes to 2 + 3 = 5.
        Assert.Equal(unlocks, Soldiers.AddNum(SoldierType.QiBing, copies));

        Assert.Equal((true, spares), (card.IsUnLock, card.Num));
        // The diamond flag comes with unlocking; extra copies do not raise it.
        Assert.Equal(unlocks, card.CanGetDiamond);
        Assert.Equal(new[] { (posted, 3) }, box.Posts);
        var stored = StoredCards()[2];
        Assert.Equal((true, spares, unlocks), (stored.IsUnLock, stored.Num, stored.CanGetDiamond));
    }

    [Fact]
    public void Spare_copies_count_towards_the_advancement_exp_total()
    {
        using var box = new CardSandbox();
        Soldiers.AddNum(SoldierType.BuBing, 4);
        Soldiers.AddNum(SoldierType.BingShuangFaShi, 1);
        Soldiers.AddNum(SoldierType.BingShuangFaShi, 2);

        // BuBing is owned, so its 4 copies give 4 × 20 = 80. The first BingShuangFaShi copy
        // unlocks the card and counts for nothing, the next two add 2 × 40 = 80, and AddNum has
        // kept the total of 160 up to date.
        Assert.Equal(4 * 20 + 2 * 40, Soldiers.TotalAdvancedExp);
        // Removing copies leaves the total as it was until CalculateTotalExp counts again and
        // arrives at 80.
        Soldiers.DelNum(SoldierType.BuBing, 4);
        Assert.Equal(4 * 20 + 2 * 40, Soldiers.TotalAdvancedExp);
        Soldiers.CalculateTotalExp();
        Assert.Equal(2 * 40, Soldiers.TotalAdvancedExp);
        Assert.Equal(GameSoldierNotifyType.GetSoldier, box.Posts[^1].Type);
    }

    [Fact]
    public void Setting_the_current_level_changes_and_posts_nothing()
    {
        using var box = new CardSandbox();
        // Brings the manager up, and with it the first save, before the snapshot; otherwise that
        // write would look like an effect of UpdateLevel.
        _ = Soldiers.GetSoldierDataInId(SoldierType.BuBing);
        var before = File.ReadAllText(box.RecordFile(SoldierDataManager.RecordName));
        Soldiers.UpdateLevel(SoldierType.BuBing, 1);
        Assert.Empty(box.Posts);
        Assert.Equal(before, File.ReadAllText(box.RecordFile(SoldierDataManager.RecordName)));
    }

    [Fact]
    public void A_level_up_posts_and_a_line_up_card_whose_units_change_also_posts_the_member_change()
    {
        using var box = new CardSandbox();
        // Level 4 does not change how many units the card fields, level 5 does, and that is what
        // adds the second notification.
        Soldiers.UpdateLevel(SoldierType.BuBing, 4);
        Assert.Equal(new[] { (GameSoldierNotifyType.SoldierLevelUp, 1) }, box.Posts);
        box.Posts.Clear();

        Soldiers.UpdateLevel(SoldierType.BuBing, 5);
        Assert.Equal(new[] { (GameSoldierNotifyType.SoldierLevelUp, 1), (GameSoldierNotifyType.FightMemberChange, -1) }, box.Posts);
        box.Posts.Clear();

        // QiBing is not in the line-up, so a change in its units posts no member change.
        Soldiers.UpdateLevel(SoldierType.QiBing, 5);
        Assert.Equal(new[] { (GameSoldierNotifyType.SoldierLevelUp, 3) }, box.Posts);
        Assert.Equal(5, StoredCards()[2].Level);
    }

    [Fact]
    public void Pause_levels_start_and_restart_the_hour_long_countdown()
    {
        using var box = new CardSandbox();
        var name = Soldiers.GetCountDownName(SoldierType.BuBing);
        Assert.Equal("SoldierLvUpCount_BuBing", name);

        // Level 15 is just past the pause at 14, and jumping over a pause starts no countdown.
        Soldiers.UpdateLevel(SoldierType.BuBing, 15);
        Assert.Null(Soldiers.GetCountDown(SoldierType.BuBing));

        // Going down to 14 does start it: the level that is set decides, not the direction.
        Soldiers.UpdateLevel(SoldierType.BuBing, 14);
        var first = Soldiers.GetCountDown(SoldierType.BuBing)!;
        Assert.Equal(3600, first.CoolDownTime);
        // Kept as a number because the restart may alter the same countdown object, and first
        // would then show the new time.
        long start = first.StartTime;

        box.Clock.Advance(TimeSpan.FromMinutes(10));
        Soldiers.UpdateLevel(SoldierType.BuBing, 29);
        var again = Soldiers.GetCountDown(SoldierType.BuBing)!;
        // StartTime is in seconds: ten minutes on the clock move it by 600.
        Assert.Equal((3600, start + 600), (again.CoolDownTime, again.StartTime));
    }

    [Theory]
    [InlineData(13, false)]
    [InlineData(14, true)]
    [InlineData(15, false)]
    [InlineData(89, true)]
    [InlineData(199, true)]
    [InlineData(200, false)]
    public void The_pause_levels(int level, bool pause)
    {
        using var box = new CardSandbox();
        // Soldiers pause one level short of a round step, at 14, 29, 89 or 199, where heroes pause
        // on the step itself.
        Assert.Equal(pause, Soldiers.CheckInAdLevel(level));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(14, 0)]
    [InlineData(15, 60)]
    [InlineData(30, 90)]
    [InlineData(200, 300)]
    public void A_reset_pays_back_diamonds_for_the_pause_levels_passed(int level, int diamonds)
    {
        using var box = new CardSandbox();
        // A pause counts once the level is beyond it: 14 pays nothing, 15 pays 60. Level 30 has
        // passed the pauses at 14 and 29 and pays 90, so the amount is not a flat 60 for each.
        Assert.Equal(diamonds, Soldiers.BeenAdLevelNum(level));
    }

    [Fact]
    public void A_reset_brings_a_line_up_card_back_to_level_1_with_its_squads_rebuilt()
    {
        using var box = new CardSandbox();
        Soldiers.UpdateLevel(SoldierType.BuBing, 24);
        // A level change alone does not re-split the squads here; they are rebuilt for level 24 so
        // that the reset has something to shrink.
        Soldiers.ResetTeamData(SoldierType.BuBing);
        Assert.Equal(SoldierProManager.Instance.GetSoldierNum(SoldierType.BuBing, 24), Soldiers.SoldierTeamDatas.Sum(s => s.TeamNum));
        box.Posts.Clear();

        Soldiers.ResetSoldier(SoldierType.BuBing);

        Assert.Equal(1, Soldiers.GetSoldierDataInId(SoldierType.BuBing).Level);
        Assert.Equal(1, Soldiers.SoldierTeamDatas.Sum(s => s.TeamNum));
        // The reset posts its own notification after the level one, and no member change although
        // the units drop to 1.
        Assert.Equal(new[] { (GameSoldierNotifyType.SoldierLevelUp, 1), (GameSoldierNotifyType.ResetSoldier, 1) }, box.Posts);
    }

    [Fact]
    public void Advancing_stores_the_level_and_the_copies_left_and_posts()
    {
        using var box = new CardSandbox();
        Soldiers.AddNum(SoldierType.BuBing, 3);
        // Three spares are enough for CheckHasAdvanced, whereas HasAdvancedSoldier stays false
        // until a card has an advanced level.
        Assert.True(Soldiers.CheckHasAdvanced());
        Assert.False(Soldiers.HasAdvancedSoldier());
        box.Posts.Clear();

        // The second argument is the number of copies left and the third the levels gained: BuBing
        // ends with 2 spares at advanced level 1. SetAdvancedLv below instead sets level and exp
        // outright, here with an exp too large for 32 bits.
        Soldiers.AddAdvancedLev(SoldierType.BuBing, 2, 1);
        Soldiers.SetAdvancedLv(SoldierType.QiBing, 2, 5_000_000_000);

        Assert.True(Soldiers.HasAdvancedSoldier());
        // Both cards are of Normal rarity, so the overall sum and the rarity's own sum are the
        // same 1 + 2 = 3.
        Assert.Equal(3, Soldiers.GetAllAdvacendNum());
        Assert.Equal(3, Soldiers.GetRarityStarNum(SoldierRarityType.Normal));
        Assert.Equal(0, Soldiers.GetRarityStarNum(SoldierRarityType.Soso));
        Assert.Equal(new[] { (GameSoldierNotifyType.SoldierAdvanced, 1), (GameSoldierNotifyType.SoldierAdvanced, 3) }, box.Posts);
        box.Restart();
        var cards = StoredCards();
        Assert.Equal((1, 2, 2, 5_000_000_000L), (cards[0].AdvancedLev, cards[0].Num, cards[2].AdvancedLev, cards[2].AdvancedEpx));
    }

    [Theory]
    [InlineData(90, false)]
    [InlineData(91, true)]
    public void Melting_spares_of_Soso_needs_game_level_91(int gameLevel, bool enough)
    {
        using var box = new CardSandbox();
        box.GameLevel(gameLevel);
        Soldiers.GetSoldierDataInId(SoldierType.PaoBing).Num = 6;
        Soldiers.GetSoldierDataInId(SoldierType.BuBing).Num = 4;
        // The 6 Soso spares reach 5 but count from game level 91 on; BuBing's 4 Normal spares fall
        // one short. The single GongJianShou below completes 4 + 1 = 5 in Normal, which is enough
        // at either game level.
        Assert.Equal(enough, Soldiers.CheckSameRarityNum(5));
        Soldiers.GetSoldierDataInId(SoldierType.GongJianShou).Num = 1;
        Assert.True(Soldiers.CheckSameRarityNum(5));
    }

    [Fact]
    public void Random_picks_by_rarity_stay_in_the_rarity_and_answer_3_when_there_is_none()
    {
        using var box = new CardSandbox();
        Engine.Runtime.GameRandom.Seed(5);
        box.GameLevel(30);
        var pro = SoldierProManager.Instance;
        for (int i = 0; i < 50; i++)
        {
            // With false the pick keeps to cards whose unlock level the game level has reached;
            // with true, as in the Myth case below, it ignores that level.
            var usable = Soldiers.GetRanDomSoldierTypeInRarity(SoldierRarityType.Soso, false);
            Assert.Equal((int)SoldierRarityType.Soso, pro.GetRarity(usable));
            Assert.True(pro.GetUnLockLevel(usable) <= 30);
            // This overload takes a type to leave out instead of a flag.
            Assert.NotEqual(SoldierType.PaoBing, Soldiers.GetRanDomSoldierTypeInRarity(SoldierRarityType.Soso, SoldierType.PaoBing));
        }
        // No Myth card is usable at game level 30, so the answer is the fallback type 3, QiBing,
        // whatever its rarity.
        Assert.Equal(SoldierType.QiBing, Soldiers.GetRanDomSoldierTypeInRarity(SoldierRarityType.Myth, false));
        Assert.Equal(SoldierRarityType.Myth, (SoldierRarityType)pro.GetRarity(Soldiers.GetRanDomSoldierTypeInRarity(SoldierRarityType.Myth, true)));
        Assert.Equal(SoldierType.QiBing, Soldiers.GetRanDomSoldierTypeInRarity(SoldierRarityType.Legend, SoldierType.None));
    }

    [Fact]
    public void The_card_grid_has_one_column_per_job_filled_with_the_empty_record()
    {
        using var box = new CardSandbox();
        // 30 TanKe, 10 ZhanShi, no SheShou, 10 FaShi, 5 FuZhu; the line-up's card 1 leaves the TanKe column.
        for (int t = 1; t <= 55; t++)
        {
            int job = t <= 30 ? 0 : t <= 40 ? 1 : t <= 50 ? 3 : 4;
            box.Soldier(t, ConfigSoldiersType.Job, job.ToString());
        }
        // Makes card 40 the one owned ZhanShi card outside the line-up, to show that it leads its
        // column.
        box.Soldier(40, ConfigSoldiersType.UnLockLevel, "2");
        Soldiers.GetSoldierDataInId((SoldierType)40).IsUnLock = true;

        var grid = Soldiers.GetSoldierDatasSorted();

        // The longest column sets the row count: 30 TanKe less card 1 gives 29 rows of 5. The grid
        // is flat, and a cell's index is row × 5 + job.
        Assert.Equal(29 * 5, grid.Count);
        // A second call returns the same list object, so a caller that changed it would change it
        // for others too.
        Assert.Same(grid, Soldiers.GetSoldierDatasSorted());
        Assert.DoesNotContain(grid, c => c.ID == 1);
        Assert.Equal(40, grid[1].ID);
        // Gaps are filled with one shared empty record, which must therefore not be edited through
        // the grid.
        Assert.All(grid.Where((_, i) => i % 5 == 2), c => Assert.Same(Soldiers.NullSoldierData, c));
        // The empty record has ID -1, so ID > 0 tells a card from a gap. In row 7 the 5 FuZhu
        // cards have run out; by row 12 the columns of 10 have as well.
        Assert.Equal(new[] { true, true, false, true, false }, grid.Skip(7 * 5).Take(5).Select(c => c.ID > 0));
        Assert.Equal(new[] { true, false, false, false, false }, grid.Skip(12 * 5).Take(5).Select(c => c.ID > 0));
        var zhanShi = grid.Where((_, i) => i % 5 == 1 && i < 50).Select(c => c.ID).ToList();
        // The key -1 puts owned card 40 ahead of the locked ones. OrderBy is stable, so cards with
        // equal unlock levels keep the grid's order and cannot fail the check.
        Assert.Equal(zhanShi.OrderBy(id => id == 40 ? -1 : SoldierProManager.Instance.GetUnLockLevel((SoldierType)id)), zhanShi);
    }

    [Fact]
    public void Copies_are_new_records_while_lookups_hand_out_the_stored_ones()
    {
        using var box = new CardSandbox();
        Soldiers.AddNum(SoldierType.BuBing, 2);
        var collected = Assert.Single(Soldiers.SoldierDatasHasCollected());
        Assert.NotSame(Soldiers.GetSoldierDataInId(SoldierType.BuBing), collected);
        // Despite the "Copy" in their names, this method and GetCopySolderAllUnLock hand out the
        // live record, so a write to the result changes the collection. GetSelectedDatas and
        // SoldierDatasHasCollected return separate records.
        Assert.Same(Soldiers.GetSoldierDataInId(SoldierType.BuBing), Soldiers.GetCopySoldierDataInId(SoldierType.BuBing));
        Assert.NotSame(Soldiers.GetSoldierDataInId(SoldierType.BuBing), Soldiers.GetSelectedDatas()[0]);
        Assert.Same(Soldiers.GetSoldierDataInId(SoldierType.BuBing), Soldiers.GetSelectedDatasInList()[0]);
        Assert.Same(Soldiers.GetSoldierDataInId(SoldierType.BuBing), Soldiers.GetCopySolderAllUnLock(true)[0]);
    }

    [Fact]
    public void The_developer_unlock_keeps_levels_and_copies()
    {
        using var box = new CardSandbox();
        // QiBing is raised while still locked, so an unlock that rebuilt the cards would drop it
        // back to level 1.
        Soldiers.UpdateLevel(SoldierType.QiBing, 9);
        Soldiers.SaveAllUnLock();
        Assert.Equal(55, Soldiers.GetUnLocksNums());
        Assert.Equal(9, Soldiers.GetSoldierDataInId(SoldierType.QiBing).Level);
        Assert.All(StoredCards(), c => Assert.True(c.IsUnLock));
    }
}
