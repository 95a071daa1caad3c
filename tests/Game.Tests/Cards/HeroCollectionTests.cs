/*
 * Exercises the hero side of the collection through HeroDataManager: loading and topping up a
 * save, gaining copies, levelling with its pauses, choosing the hero that fights, and the random
 * picks by rarity. Each test starts from a CardSandbox, acts on the manager, then checks its
 * state, the notifications in box.Posts or the stored record. Where persistence matters,
 * box.Restart rebuilds the managers over the same data folder, so what is read afterwards has come
 * from the save. Hero squads share their slots with the soldier squads, which is why some tests
 * also touch SoldierDataManager.
 */
using Engine.Runtime;
using Game.Config;
using Game.Core.Events;
using Game.Data.Cards;
using Game.Data.Heroes;
using Game.Data.Records;
using Game.Data.Soldiers;

namespace Game.Tests.Cards;

public sealed class HeroCollectionTests
{
    /// <summary>
    /// Looked up on each use, because a restart builds a new manager; a cached reference would
    /// still point at the one from before it.
    /// </summary>
    static HeroDataManager Heroes => HeroDataManager.Instance;

    /// <summary>
    /// Goes to the record instead of the manager, so it tells what was saved and not what is merely
    /// in memory.
    /// </summary>
    static string Stored(string key) => RecordManager.GetStringRecord(HeroDataManager.RecordName, key, null)!;

    [Fact]
    public void A_fresh_save_has_ten_locked_heroes_no_selection_and_an_empty_hero_squad_written()
    {
        using var box = new CardSandbox();
        Assert.Equal(10, Heroes.HeroMaxNum);
        Assert.Equal(Enumerable.Range(1, 10), Heroes.HeroDataList.Select(h => h.ID));
        Assert.All(Heroes.HeroDataList, h => Assert.Equal((false, 1, CharacterType.Hero), (h.IsUnLock, h.Level, h.ChType)));
        Assert.Equal(-1, Heroes.CurUseHeroID);
        Assert.Equal("[]", Stored("HeroTeam"));
        Assert.Equal(10, JsonTool.Json2List<HeroData>(Stored("HeroDatas")).Count);
        Assert.Equal(Heroes.HeroDataList, Heroes.CleanHeroDataLists);
        // With no hero selected the name is the text "null", not a null reference, and both
        // figures are 0.
        Assert.Equal(("null", 0, 0), (Heroes.GetCurHeroEnName(), Heroes.GetCurHeroLevel(), Heroes.GetFightNum()));
        Assert.Equal("0/10", Heroes.GetCollectString());
    }

    [Fact]
    public void A_shorter_saved_collection_gains_the_missing_types_and_a_full_one_is_not_written()
    {
        using var box = new CardSandbox();
        // Levels 21 to 28 mark the saved heroes, so a loaded one cannot be mistaken for an added
        // one at level 1.
        var eight = Enumerable.Range(1, 8).Select(id => new HeroData(id) { Level = 20 + id }).ToList();
        RecordManager.SaveRecord(HeroDataManager.RecordName, "HeroDatas", JsonTool.List2Json(eight));
        RecordManager.SaveRecord(HeroDataManager.RecordName, "HeroTeam", "[]");
        box.Restart();

        // This is the test's first use of the manager, and loading it both appends heroes 9 and 10
        // and saves them. The file must therefore be read after this line.
        Assert.Equal(Enumerable.Range(21, 8).Append(1).Append(1), Heroes.HeroDataList.Select(h => h.Level));
        var saved = File.ReadAllText(box.RecordFile(HeroDataManager.RecordName));
        Assert.Equal(10, JsonTool.Json2List<HeroData>(Stored("HeroDatas")).Count);

        box.Restart();
        // The manager has to be touched after the restart, or the unchanged file would prove
        // nothing about loading a full collection.
        _ = Heroes;
        Assert.Equal(saved, File.ReadAllText(box.RecordFile(HeroDataManager.RecordName)));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 2)]
    public void The_copy_that_unlocks_a_hero_is_the_hero_and_the_rest_are_spares(int copies, int spares)
    {
        using var box = new CardSandbox();
        // One copy is spent on unlocking: 3 copies leave 2 spares and 1 leaves none. AddNum
        // answers true for that unlocking gain, and false below, where the copy just becomes a
        // spare.
        Assert.True(Heroes.AddNum(HeroType.KuaFu, copies));
        var hero = Heroes.GetHeroDataInId(HeroType.KuaFu);
        Assert.Equal((true, spares, true), (hero.IsUnLock, hero.Num, hero.CanGetDiamond));
        // One notification per call, whatever the number of copies; 2 is KuaFu's id.
        Assert.Equal(new[] { (GameSoldierNotifyType.GetNewHero, 2) }, box.Posts);

        Assert.False(Heroes.AddNum(HeroType.KuaFu, 1));
        Assert.Equal(spares + 1, hero.Num);
        Assert.Equal((GameSoldierNotifyType.GetHero, 2), box.Posts[^1]);

        box.Restart();
        Assert.Equal((true, spares + 1), (Heroes.GetHeroDataInId(HeroType.KuaFu).IsUnLock, Heroes.GetHeroDataInId(HeroType.KuaFu).Num));
    }

    [Fact]
    public void Spare_hero_copies_add_to_the_soldiers_exp_in_the_total()
    {
        using var box = new CardSandbox();
        Heroes.AddNum(HeroType.KuaFu, 3);       // Rare: 2 spares × 3000
        SoldierDataManager.Instance.AddNum(SoldierType.BuBing, 2);   // Normal: 2 × 20
        // Soldier type 1 is owned from the start, so both its copies are spares. The hero
        // manager's total covers both collections, 2 × 3000 + 2 × 20 = 6040, while GivenHeroExp
        // below counts KuaFu alone.
        Heroes.CalculateTotalExp();
        Assert.Equal(6000 + 40, Heroes.TotalAdvancedExp);
        Assert.Equal(6000, Heroes.GivenHeroExp(HeroType.KuaFu));
        Assert.True(Heroes.CheckHasAdvanced());
    }

    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    [InlineData(11, false)]
    [InlineData(20, false)]
    [InlineData(30, true)]
    [InlineData(40, false)]
    [InlineData(50, true)]
    [InlineData(110, true)]
    public void Hero_levelling_pauses_at_10_then_every_20(int level, bool pause)
    {
        using var box = new CardSandbox();
        // The pauses fall on 10, 30, 50 and so on up in steps of 20, so 20 and 40 are not among
        // them.
        Assert.Equal(pause, Heroes.CheckInAdLevel(level));
    }

    [Fact]
    public void Adding_levels_starts_the_pause_countdown_only_on_a_pause_level()
    {
        using var box = new CardSandbox();
        // Both heroes are put one level below a pause, and the notifications of this preparation
        // are then cleared.
        Heroes.UpdateLevel(HeroType.Tier, 9);
        Heroes.UpdateLevel(HeroType.KuaFu, 29);
        box.Posts.Clear();

        // From 29 to 31 steps over the pause at 30: what counts is the level reached, not those
        // passed. Tier lands exactly on 10 and gets its 3600 seconds.
        Heroes.AddLevel(HeroType.KuaFu, 2);
        Assert.Null(Heroes.GetCountDown(HeroType.KuaFu));
        Heroes.AddLevel(HeroType.Tier, 1);
        Assert.Equal(3600, Heroes.GetCountDown(HeroType.Tier)!.CoolDownTime);
        Assert.Equal("HeroLvUpCount_Tier", Heroes.GetCountDownName(HeroType.Tier));

        Assert.Equal(new[] { (GameSoldierNotifyType.HeroLevelUp, 2), (GameSoldierNotifyType.HeroLevelUp, 1) }, box.Posts);
        Assert.Equal((10, 31), (Heroes.GetHeroDataInId(HeroType.Tier).Level, Heroes.GetHeroDataInId(HeroType.KuaFu).Level));
    }

    [Fact]
    public void Setting_the_current_level_does_nothing()
    {
        using var box = new CardSandbox();
        // Creating the manager writes the first save, so it must happen before the snapshot is
        // taken. A new hero is at level 1 already, which makes the update below a change to
        // nothing.
        _ = Heroes;
        var before = File.ReadAllText(box.RecordFile(HeroDataManager.RecordName));
        Heroes.UpdateLevel(HeroType.Tier, 1);
        Assert.Empty(box.Posts);
        Assert.Equal(before, File.ReadAllText(box.RecordFile(HeroDataManager.RecordName)));
    }

    [Theory]
    [InlineData(HeroType.Tier, -1, HeroType.NvWa)]
    [InlineData(HeroType.NvWa, 1, HeroType.Tier)]
    [InlineData(HeroType.BoSaiDong, 1, HeroType.QiTianDaSheng)]
    [InlineData(HeroType.BoSaiDong, -1, HeroType.KuaFu)]
    [InlineData(HeroType.None, 1, HeroType.KuaFu)]
    public void Paging_through_the_heroes_wraps_round(HeroType from, int change, HeroType to)
    {
        using var box = new CardSandbox();
        // The ring closes between NvWa and Tier in both directions. From None, one step forward
        // gives KuaFu (id 2), not Tier (id 1).
        Assert.Equal(to, Heroes.GetHeroTypeBaseHerotype(from, change));
    }

    [Theory]
    [InlineData(new int[0], 1)]
    [InlineData(new[] { 15 }, 1)]
    [InlineData(new[] { 15, 30 }, 4)]
    [InlineData(new[] { 50, 50, 50 }, 15)]
    public void The_average_hero_level_counts_every_enabled_hero(int[] unlockedLevels, int average)
    {
        using var box = new CardSandbox();
        for (int i = 0; i < unlockedLevels.Length; i++)
        {
            var hero = Heroes.HeroDataList[i];
            hero.IsUnLock = true;
            hero.Level = unlockedLevels[i];
        }
        // This hero stays locked: its 99 is left out of the average, yet the search for the
        // highest level still finds it.
        Heroes.HeroDataList[9].Level = 99;
        // The unlocked levels are summed, divided by all 10 heroes and cut to a whole number: 15 +
        // 30 = 45 gives 4, and 50 × 3 = 150 gives 15. With none unlocked the answer is 1, not 0.
        Assert.Equal(average, Heroes.GetPreLevel());
        Assert.Same(Heroes.HeroDataList[9], Heroes.GetHighestLevelHero());
    }

    [Fact]
    public void Selecting_a_hero_places_its_squad_on_a_free_slot_and_stores_the_choice()
    {
        using var box = new CardSandbox();
        Heroes.AddNum(HeroType.JiangZiYa, 1);
        box.Posts.Clear();

        Heroes.SetCurSelectHero(HeroType.JiangZiYa);

        var squad = Assert.Single(Heroes.HeroTeamDatas);
        // Slot 0 belongs to the soldier squad a new save begins with, so the hero gets slot 1.
        Assert.Equal((1, HeroType.JiangZiYa, 1), (squad.TeamIndex, squad.ContentHeroType, squad.TeamNum));
        Assert.Equal(new[] { (GameSoldierNotifyType.ShangZhenHero, 7), (GameSoldierNotifyType.FightMemberChange, -1) }, box.Posts);
        Assert.Equal(("jiangziya", 1, 1), (Heroes.GetCurHeroEnName(), Heroes.GetCurHeroLevel(), Heroes.GetFightNum()));

        // Changing the hero reuses the squad's slot instead of looking for another.
        Heroes.SetCurSelectHero(HeroType.Tier);
        Assert.Equal((1, HeroType.Tier), (Heroes.HeroTeamDatas[0].TeamIndex, Heroes.HeroTeamDatas[0].ContentHeroType));

        box.Restart();
        Assert.Equal(1, Heroes.CurUseHeroID);
        Assert.Equal(1, Heroes.GetCurTeamDataIndex());
        // The soldiers' search for a free slot respects the hero's: 0 holds soldiers, 1 the hero,
        // so 2 is next.
        Assert.Equal(2, SoldierDataManager.Instance.FindNoUseIndex(false));
    }

    [Fact]
    public void During_the_tutorial_step_8007_the_hero_squad_keeps_off_slots_4_and_9()
    {
        using var box = new CardSandbox();
        RecordManager.SaveRecord(Game.Data.Profile.UserData.GuideRecordName, "GuideStep", 8007);
        var soldiers = SoldierDataManager.Instance;
        // Slots 0 to 3 are filled by hand on the live list, which makes 4 the next free one. The
        // guide step bars it, so the hero lands on 5.
        soldiers.SoldierTeamDatas.Clear();
        foreach (var slot in new[] { 0, 1, 2, 3 })
            soldiers.SoldierTeamDatas.Add(new TeamData { TeamIndex = slot, ContentSoldierType = SoldierType.BuBing, TeamNum = 1 });

        Heroes.SetCurSelectHero(HeroType.JiangZiYa);

        Assert.Equal(5, Heroes.GetCurTeamDataIndex());
    }

    [Fact]
    public void The_squad_copy_carries_slot_and_content_and_fresh_battle_fields()
    {
        using var box = new CardSandbox();
        Heroes.HeroTeamDatas.Add(new TeamData { TeamIndex = 3, ContentHeroType = HeroType.KuaFu, TeamNum = 1, SpNum = 4, Level = 9, Advanced = 7 });

        var copy = Assert.Single(Heroes.GetTeamDatasCopy());

        Assert.NotSame(Heroes.HeroTeamDatas[0], copy);
        // SpNum 4, Level 9 and Advanced 7 are not carried over; the copy has 0, 1 and 1, as a new
        // TeamData has.
        Assert.Equal((3, HeroType.KuaFu, 1, 0, 1, 1), (copy.TeamIndex, copy.ContentHeroType, copy.TeamNum, copy.SpNum, copy.Level, copy.Advanced));
        Heroes.SetNewTeamIndex(8);
        Assert.Equal(8, Heroes.GetCurTeamDataIndex());
    }

    [Fact]
    public void Box_picks_by_rarity_never_give_QiTianDaSheng_and_give_none_when_nothing_is_usable()
    {
        using var box = new CardSandbox();
        // A fixed seed makes the draws repeat from run to run; 200 rounds give each candidate
        // ample chance to turn up.
        GameRandom.Seed(3);
        box.GameLevel(250);
        var seen = new HashSet<HeroType>();
        for (int i = 0; i < 200; i++)
        {
            seen.Add(Heroes.GetRanDomHeroTypeInRarityIsUnLock(Game.Config.SoldierRarityType.Myth));
            seen.Add(Heroes.GetRanDomHeroTypeInRarityIsUnLock(Game.Config.SoldierRarityType.Epic));
        }
        // Order sorts by enum value, so the expected heroes must be listed in that order. The set
        // has to match exactly, which also shows that QiTianDaSheng was not drawn.
        Assert.Equal(new[] { HeroType.BoSaiDong, HeroType.MeiDuSha, HeroType.HuoDeEr, HeroType.NvWa }, seen.Order());

        box.GameLevel(15);
        // At game level 15 no hero of these two rarities is usable yet, and the pick answers None
        // instead of falling back to another rarity.
        Assert.Equal(HeroType.None, Heroes.GetRanDomHeroTypeInRarityIsUnLock(Game.Config.SoldierRarityType.Legend));
        Assert.Equal(HeroType.None, Heroes.GetRanDomHeroTypeInRarityIsUnLock(Game.Config.SoldierRarityType.Myth));
    }

    [Fact]
    public void Task_picks_by_rarity_leave_out_QiTianDaSheng_and_NvWa_locked_or_not()
    {
        using var box = new CardSandbox();
        GameRandom.Seed(4);
        // No game level is set here, as these picks do not depend on what is unlocked. Myth yields
        // None even so, because nothing of that rarity remains once the two heroes are left out.
        var legends = Enumerable.Range(0, 100).Select(_ => Heroes.GetRanDomHeroTypeInRarity(Game.Config.SoldierRarityType.Legend)).ToHashSet();
        Assert.Equal(new[] { HeroType.HaDiSi, HeroType.BaDeEr }, legends.Order());
        Assert.Equal(HeroType.None, Heroes.GetRanDomHeroTypeInRarity(Game.Config.SoldierRarityType.Myth));
    }

    [Fact]
    public void Collected_copies_are_hero_records_of_the_heroes_holding_spares()
    {
        using var box = new CardSandbox();
        // Tier ends with one spare, and KuaFu, whose single copy went into unlocking, with none.
        Heroes.AddNum(HeroType.Tier, 2);
        Heroes.AddNum(HeroType.KuaFu, 1);

        var all = Heroes.HeroDatasHasCollected(HeroType.None);
        // Asking for None filters by spares and returns Tier alone; naming a hero returns its
        // record even though KuaFu has no spare.
        var one = Heroes.HeroDatasHasCollected(HeroType.KuaFu);

        Assert.Equal(new[] { 1 }, all.Select(h => h.ID));
        Assert.Equal(new[] { 2 }, one.Select(h => h.ID));
        Assert.All(all.Concat(one), h => Assert.Equal(CharacterType.Hero, h.ChType));
        Assert.NotSame(Heroes.GetHeroDataInId(HeroType.KuaFu), one[0]);
        Assert.True(Heroes.QiTianIsUnLock() == false && Heroes.GetUnLocksNums() == 2 && Heroes.GetCollectString() == "2/10");
    }

    [Fact]
    public void Arena_figures_sum_over_the_unlocked_heroes()
    {
        using var box = new CardSandbox();
        Heroes.AddNum(HeroType.Tier, 1);
        var pro = Game.Data.Stats.HeroProManager.Instance;
        // With one hero unlocked the sum comes down to that hero's own figures: damage plus life,
        // times 3.
        Assert.Equal((pro.GetDamage(HeroType.Tier, 1, 1, 0) + pro.GetLife(HeroType.Tier, 1, 1, 0)) * 3, Heroes.GetSword());
        Assert.Equal(pro.GetLevelUpGold(HeroType.Tier, 1), Heroes.GetTotalLevelGold());
        Assert.True(Heroes.HasNearAttackHero());
    }
}
