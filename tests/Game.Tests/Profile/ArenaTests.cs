/*
 * Tests the arena part of the player profile: tiers and stars, the fifty generated opponents, the
 * season reset and the ranking order. Each test opens a `ProfileSandbox` of its own and works on
 * `UserData` through `U`, some of them editing the config tables first so that the expected
 * numbers can be worked out by hand. Results are read from the live profile and, where saving
 * matters, from the stored records or after a restart.
 */
using Engine.Runtime;
using Game.Config;
using Game.Config.Tables;
using Game.Core.Events;
using Game.Data.Heroes;
using Game.Data.Profile;
using Game.Data.Records;

namespace Game.Tests.Profile;

public sealed class ArenaTests
{
    /// <summary>
    /// Looked up on each use, so code after a `Restart` works with the instance current then.
    /// </summary>
    static UserData U => UserData.Instance;

    /// <summary>
    /// A tier holds up to 5 stars. From tier 3 with 5 stars one more gives tier 4 with 0, and a
    /// loss at 0 stars drops to the tier below with 5. Tier 1 with 0 stars is the floor, tier 30
    /// with 5 the ceiling.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 1, 4, 0)]
    [InlineData(3, 0, -1, 2, 5)]
    [InlineData(1, 0, -1, 1, 0)]
    [InlineData(2, 4, 3, 3, 0)]     // one tier at most: the extra stars are lost
    [InlineData(30, 5, 1, 30, 5)]   // a win at the top never costs stars
    [InlineData(30, 3, 4, 30, 5)]
    [InlineData(30, 5, -1, 30, 4)]
    [InlineData(5, 2, 2, 5, 4)]
    public void A_fight_moves_the_player_at_most_one_tier(int tier, int stars, int change, int newTier, int newStars)
    {
        using var s = new ProfileSandbox();
        U.PlayerArenaData.PeakedLevel = tier;
        U.PlayerArenaData.StarLevel = stars;
        var posts = new List<GameArenaNotifyType>();
        // Subscribed only after the starting values are set, so the list holds what `AddArenaStar`
        // itself posts: exactly one notification, also when tier and stars stay the same.
        GameNotifyCenter.Instance.GameArenaNotification += posts.Add;

        U.AddArenaStar(change);

        Assert.Equal((newTier, newStars), (U.PlayerArenaData.PeakedLevel, U.PlayerArenaData.StarLevel));
        var stored = RecordManager.GetTRecord<ArenaData?>(UserData.ArenaRecordName, "PlayerArenaData", null)!;
        Assert.Equal((newTier, newStars, true), (stored.PeakedLevel, stored.StarLevel, stored.IsSelf));
        Assert.Equal([GameArenaNotifyType.ArenaLevelChange], posts);
    }

    [Fact]
    public void The_new_player_entry_is_not_saved_until_it_changes_but_the_opponents_are()
    {
        using var s = new ProfileSandbox();
        Assert.Equal((1, 0, true, "永远的战士"), (U.PlayerArenaData.PeakedLevel, U.PlayerArenaData.StarLevel, U.PlayerArenaData.IsSelf, U.PlayerArenaData.Name));
        Assert.False(RecordManager.GetData(UserData.ArenaRecordName).ContainsKey("PlayerArenaData"));
        Assert.Equal(50, JsonTool.Json2List<ArenaData>(RecordManager.GetStringRecord(UserData.ArenaRecordName, "ArenaDatasN", "")).Count);

        // Changing the name is what gets the entry saved, so it must survive the restart, angle
        // brackets included.
        U.SetArenaName("<b>me</b>");
        s.Restart();
        Assert.Equal("<b>me</b>", U.PlayerArenaData.Name);
    }

    [Fact]
    public void Opponents_take_distinct_names_and_the_tiers_and_stars_of_the_ai_table()
    {
        using var s = new ProfileSandbox();
        var ai = DataConfigArenaAI.Instance;
        Assert.Equal(50, U.ArenaDatas.Select(a => a.Name).Distinct().Count());
        for (int i = 0; i < 50; i++)
        {
            var row = ai.GetContentByKey((ConfigArenaAIKey)i);
            Assert.Equal((int.Parse(row[ConfigArenaAIType.LevelNum]), int.Parse(row[ConfigArenaAIType.StarNum]), false),
                (U.ArenaDatas[i].PeakedLevel, U.ArenaDatas[i].StarLevel, U.ArenaDatas[i].IsSelf));
        }
        // at game level 1 no hero is available yet: no power at all
        Assert.All(U.ArenaDatas, a => Assert.Equal(0, a.Sword));
    }

    /// <summary>
    /// Column 2 is Config0 and column 31 is Config29. The base is the column holding 1, or column
    /// 30 when none does. The four blocks use base, base + 1, base - 1 and base - 2, kept within 2
    /// to 31: base 2 gives 2, 3, 2, 2 and base 31 gives 31, 31, 30, 29.
    /// </summary>
    public static TheoryData<string, int[]> SettingRows => new()
    {
        // the cells Config0..Config29 of the setting row → the column each block of 25, 10, 10, 5 uses
        { "1 at Config0", [2, 3, 2, 2] },
        { "1 at Config29", [31, 31, 30, 29] },
        { "no 1 at all", [30, 31, 29, 28] },
    };

    [Theory]
    [MemberData(nameof(SettingRows))]
    public void Blocks_of_opponents_use_the_base_column_and_its_neighbours(string row, int[] columns)
    {
        using var s = new ProfileSandbox();
        var setting = DataConfigArenaSetting.Instance;
        for (int c = 2; c <= 31; c++)
        {
            bool one = (row == "1 at Config0" && c == 2) || (row == "1 at Config29" && c == 31);
            // neighbouring columns name different level-factor ids, 2 to 11; only the base names 1
            TableEdit.Set(setting, 0, (ConfigArenaSettingType)c, one ? "1" : (2 + c % 10).ToString());
        }
        var levels = DataConfigArenaLevel.Instance;
        for (int id = 1; id <= 11; id++)
        {
            // Equal minimum and maximum leave a single possible factor, id + 1, so the power tells
            // which id, and through it which column, was used. Ids start at 1 and table rows at 0.
            TableEdit.Set(levels, id - 1, ConfigArenaLevelType.MinLevel, (id + 1).ToString());
            TableEdit.Set(levels, id - 1, ConfigArenaLevelType.MaxLevel, (id + 1).ToString());
        }
        U.SetGameLevel(20);   // heroes of unlock level 20 and below take part, each at level 1 × factor

        var list = U.CreateArenaDatas();

        var heroes = HeroDataManager.Instance.CleanHeroDataLists.Where(h => h.ID is 1 or 2 or 4 or 7).ToList();
        double Power(int column)
        {
            // Goes from column to id to level, the same chain the tables were filled for: column
            // 31 without a 1 holds id 2 + 31 % 10 = 3 and so level 4.
            int id = U.GetSettingValue(0, column);
            int level = id + 1;
            return heroes.Sum(h => U.GetSword((HeroType)h.ID, level, 0));
        }
        int[] blockOf = [.. Enumerable.Repeat(0, 25), .. Enumerable.Repeat(1, 10), .. Enumerable.Repeat(2, 10), .. Enumerable.Repeat(3, 5)];
        for (int i = 0; i < 50; i++)
        {
            // Each star adds 5 percent, so 3 stars give 1.15. The factor is worked out in float
            // before widening, which keeps float rounding in the expected value.
            double factor = (float)(list[i].StarLevel * 0.05f + 1f);
            Assert.Equal(Power(columns[blockOf[i]]) * factor, list[i].Sword, 6);
        }
    }

    [Fact]
    public void Short_name_and_ai_tables_are_reused_and_logged()
    {
        using var s = new ProfileSandbox();
        TableEdit.Truncate(DataConfigPlayerName.Instance, 20);
        TableEdit.Truncate(DataConfigArenaAI.Instance, 30);

        var list = U.CreateArenaDatas();

        Assert.Equal(50, list.Count);
        // The first 20 opponents use up the 20 names without repeats; the rest have to reuse them.
        Assert.Equal(20, list.Take(20).Select(a => a.Name).Distinct().Count());
        var lastAi = DataConfigArenaAI.Instance.GetContentByKey((ConfigArenaAIKey)29);
        // Opponents from index 30 on find no row of their own and take the tier of the last one,
        // row 29.
        Assert.All(list.Skip(30), a => Assert.Equal(int.Parse(lastAi[ConfigArenaAIType.LevelNum]), a.PeakedLevel));
        Assert.True(s.Records.Logged(LogLevel.Error, "ConfigPlayerName"));
        Assert.True(s.Records.Logged(LogLevel.Error, "ConfigArenaAI"));
    }

    [Fact]
    public void A_new_season_resets_the_player_the_best_and_the_rewards_but_not_the_fights_left()
    {
        using var s = new ProfileSandbox();
        // Each call overshoots the 5 stars and moves up one tier with 0 stars, 1 to 2 and then 2
        // to 3. The loss that follows drops to tier 2, while the season best stays at 3.
        U.AddArenaStar(6);
        U.AddArenaStar(6);
        Assert.Equal(3, U.SeaonMaxPeakedLevel());
        U.AddArenaStar(-1);
        Assert.Equal(3, U.SeaonMaxPeakedLevel());        // the season best only rises
        U.SetRewardPeakedStar(14);
        U.SetArenaRewardLevel(3);
        U.SetArenaFightTime(2);
        U.SetArenaResultCount(-2);
        var before = U.ArenaDatas;

        U.RefreshArena();

        // The opponents must be the very same list object, so a new season does not generate them
        // again.
        Assert.Same(before, U.ArenaDatas);
        Assert.Equal((1, 0, 6), (U.PlayerArenaData.PeakedLevel, U.PlayerArenaData.StarLevel, U.CurPeakedStar));
        Assert.Equal((1, 0, 0), (U.SeaonMaxPeakedLevel(), U.GetCurRewardPeakedStar(), U.GetArenaRewardLevel()));
        Assert.Equal((2, -2), (U.GetArenaFightTime(), U.GetArenaResultCount()));
        Assert.Equal(50, U.ArenaDatas.Count);
    }

    [Fact]
    public void Sorting_puts_higher_progress_first()
    {
        using var s = new ProfileSandbox();
        var a = new ArenaData { PeakedLevel = 3, StarLevel = 5 };
        var b = new ArenaData { PeakedLevel = 4, StarLevel = 0 };
        var c = new ArenaData { PeakedLevel = 4, StarLevel = 0, Sword = 99 };
        var list = new List<ArenaData> { a, b };
        list.Sort();
        Assert.Equal([b, a], list);
        // `Sword` differs here but takes no part in the order; equal tier and stars compare as
        // equal.
        Assert.Equal(0, b.CompareTo(c));
    }
}
