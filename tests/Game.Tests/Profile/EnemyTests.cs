/*
 * Covers how the enemy line-up and its unit level follow from the game level. GetEnemyDatas reads
 * the tutorial table at level 0 and a designed row at ordinary levels, while above 500 it
 * generates ten cards, saves them and reuses them until the level changes. The designed list is
 * shared through the static UserData.EnemySoldierDatas, which the tutorial must not replace. Tests
 * of saved line-ups change the record first and then call s.Restart, so that the answer has to
 * come from the record.
 */
using Engine.Runtime;
using Game.Config;
using Game.Config.Tables;
using Game.Data.Cards;
using Game.Data.Profile;
using Game.Data.Records;
using Game.Data.Soldiers;
using Game.Data.Stats;

namespace Game.Tests.Profile;

public sealed class EnemyTests
{
    static UserData U => UserData.Instance;

    /// <summary>
    /// Turns cards into value tuples, so that lists are compared by content; identity is checked
    /// separately with Same and NotSame.
    /// </summary>
    static (int, int, int)[] Cards(IEnumerable<SoldierData> list) => list.Select(c => (c.ID, c.Level, c.AdvancedLev)).ToArray();

    [Fact]
    public void The_tutorial_fight_reads_its_own_table_and_leaves_the_saved_line_up_alone()
    {
        using var s = new ProfileSandbox();
        U.SetGameLevel(3);
        // Fetched first, so the shared list holds a known object that the tutorial fight could
        // wrongly overwrite.
        var designed = U.GetEnemyDatas();
        U.SetGameLevel(0);

        var guide = U.GetEnemyDatas();

        var table = DataConfigGuideFight.Instance;
        Assert.Equal(
            Enumerable.Range(0, 10).Select(i => (int.Parse(table.GetContentByKey((ConfigGuideFightKey)i)[ConfigGuideFightType.TeamTwoID]),
                int.Parse(table.GetContentByKey((ConfigGuideFightKey)i)[ConfigGuideFightType.TeamTwoLevel]), 0)),
            Cards(guide));
        Assert.Same(designed, UserData.EnemySoldierDatas);
        // The tutorial list is built anew on each call.
        Assert.NotSame(guide, U.GetEnemyDatas());
    }

    [Fact]
    public void A_designed_row_skips_empty_cells_and_damaged_ones()
    {
        using var s = new ProfileSandbox();
        var table = DataConfigNewGameLevel.Instance;
        // A cell reads ID#Level#AdvancedLev. Blank ones are passed over, while a non-numeric ID, a
        // missing third part and the unknown ID 56 are dropped and logged as errors. Four cards
        // remain, in cell order.
        string[] cells = ["3#12#1", " ## ", "##", "7#5#0", "x#1#1", "4#2", "56#1#0", "9#30#4", "##", "2#1#0"];
        // Table rows count from 0, so row 6 serves level 7. The cards start at column 1, hence c +
        // 1.
        for (int c = 0; c < 10; c++) TableEdit.Set(table, 6, (ConfigNewGameLevelType)(c + 1), cells[c]);
        U.SetGameLevel(7);

        var list = U.GetEnemyDatas();

        Assert.Equal([(3, 12, 1), (7, 5, 0), (9, 30, 4), (2, 1, 0)], Cards(list));
        Assert.Equal(["A3", "A7", "A9", "A2"], list.Select(c => c.SID));
        Assert.Same(list, UserData.EnemySoldierDatas);
        Assert.True(s.Records.Logged(LogLevel.Error, "x#1#1") && s.Records.Logged(LogLevel.Error, "4#2") && s.Records.Logged(LogLevel.Error, "56#1#0"));
    }

    [Fact]
    public void Above_level_500_a_line_up_is_generated_once_per_level_and_saved()
    {
        using var s = new ProfileSandbox();
        U.SetGameLevel(501);
        var first = U.GetEnemyDatas();

        Assert.Equal(501, U.GetCurLevel());
        // Passing −1 asks for the current game level; generated cards stand 15 below the unit
        // level it gives.
        int level = U.GetCurEnemyLevel(-1) - 15;   // every level above 500 is on the last map
        Assert.Equal(10, first.Count);
        Assert.All(first, c => Assert.Equal(level, c.Level));
        var pro = SoldierProManager.Instance;
        // The line-up holds two cards for each of the five jobs, in job order.
        Assert.Equal([0, 0, 1, 1, 2, 2, 3, 3, 4, 4], first.Select(c => (int)pro.GetJob((SoldierType)c.ID)));
        Assert.All(first.Chunk(2), pair => Assert.NotEqual(pair[0].ID, pair[1].ID));

        // a retried level meets the saved cards, even after a restart
        var saved = new List<SoldierData> { new(5) { Level = 77 } };
        // One card of level 77 cannot be mistaken for a generated line-up, so getting it back
        // proves that the saved list was used.
        RecordManager.SaveRecord(UserData.RecordName, "UserEnemyDatas", saved);
        s.Restart();
        Assert.Equal([(5, 77, 0)], Cards(U.GetEnemyDatas()));

        // A new level must discard the saved single card and store ten fresh ones in its place.
        U.SetGameLevel(502);
        Assert.Equal(10, U.GetEnemyDatas().Count);
        Assert.Equal(502, U.GetCurLevel());
        Assert.Equal(10, RecordManager.GetTRecord<List<SoldierData>?>(UserData.RecordName, "UserEnemyDatas", null)!.Count);
    }

    [Fact]
    public void A_damaged_saved_line_up_is_generated_again()
    {
        using var s = new ProfileSandbox();
        U.SetGameLevel(600);
        U.GetEnemyDatas();
        // Cut-off JSON. Without the restart that follows, the list already in memory could answer
        // and the damage would go unnoticed.
        RecordManager.SaveRecord(UserData.RecordName, "UserEnemyDatas", "[{\"ID\":");
        s.Restart();
        Assert.Equal(10, U.GetEnemyDatas().Count);
    }

    [Fact]
    public void Below_level_21_a_job_fields_as_many_cards_as_the_player_has_in_it()
    {
        using var s = new ProfileSandbox();
        U.SetGameLevel(15);
        var pool = new List<SoldierData>(SoldierDataManager.Instance.GetSoldierAllInGameLevel(500));
        // At level 15 the fresh player has one TanKe card and no ZhanShi card, so the enemy gets
        // one and none. At level 21 the job fills both places although the player still has none.
        Assert.Single(U.GetSoldierDataInJobs(pool, SoldierJobType.TanKe, SceneType.HuangJiaBieYuan));
        Assert.Empty(U.GetSoldierDataInJobs(pool, SoldierJobType.ZhanShi, SceneType.HuangJiaBieYuan));
        U.SetGameLevel(21);
        Assert.Equal(2, U.GetSoldierDataInJobs(pool, SoldierJobType.ZhanShi, SceneType.RongYanShanDong).Length);
    }

    [Fact]
    public void A_job_short_of_candidates_gets_one_more_copy_of_its_first_card()
    {
        using var s = new ProfileSandbox();
        U.SetGameLevel(300);
        var pro = SoldierProManager.Instance;
        // Looks up the first type with this job instead of naming one, and leaves a single
        // candidate for two places.
        var oneTank = new List<SoldierData> { new((int)Enumerable.Range(1, 55).First(t => pro.GetJob((SoldierType)t) == SoldierJobType.TanKe)) };
        var cards = U.GetSoldierDataInJobs(oneTank, SoldierJobType.TanKe, SceneType.RongYanShanDong);
        Assert.Equal(2, cards.Length);
        Assert.Equal(cards[0].ID, cards[1].ID);
        // With no candidate there is nothing to copy, so the result is empty rather than padded.
        Assert.Empty(U.GetSoldierDataInJobs([], SoldierJobType.TanKe, SceneType.RongYanShanDong));
    }

    /// <summary>
    /// A −1 stands for the value in the level's own row. Past the last band's target the level
    /// grows in steps of 5: 520 and 523 share 446, and 524 gives 451.
    /// </summary>
    [Theory]
    [InlineData(25, -1)]      // designed: the row of the level
    [InlineData(30, -1)]
    [InlineData(40, 26)]      // the band's level while below the last band's target
    [InlineData(520, 26 + 420)]
    [InlineData(523, 26 + 420)]
    [InlineData(524, 26 + 425)]
    public void Enemy_unit_level_by_game_level(int level, int expected)
    {
        using var s = new ProfileSandbox();
        var bands = DataConfigEnemyNewLevel.Instance;
        int rows = bands.dDataObj.Count;
        // Moves the other bands out of reach, so that the first, starting at 31, applies to the
        // higher cases whatever the table ships with.
        for (int i = 1; i < rows; i++) TableEdit.Set(bands, i, ConfigEnemyNewLevelType.LevelID, "100000");
        TableEdit.Set(bands, 0, ConfigEnemyNewLevelType.LevelID, "31");
        TableEdit.Set(bands, 0, ConfigEnemyNewLevelType.TargetLevel, "26");
        TableEdit.Set(bands, rows - 1, ConfigEnemyNewLevelType.TargetLevel, "100");
        if (expected == -1)
            expected = int.Parse(DataConfigGameLevel.Instance.GetContentByKey((ConfigGameLevelKey)(level - 1))[ConfigGameLevelType.SoldierLevel]);

        // The level is passed in before the profile is set to it, so the argument alone must
        // decide; afterwards −1 must lead to the same answer.
        Assert.Equal(expected, U.GetCurEnemyLevel(level));
        U.SetGameLevel(level);
        Assert.Equal(expected, U.GetCurEnemyLevel(-1));
    }
}
