/*
 * Checks the amounts the profile derives from the config tables, the clock and the card data:
 * fight and idle gold, countdowns, stats, level-up prices, buffs and the card summary. Expected
 * values are read from the same tables where a lookup is tested and worked out by hand where a
 * formula is. Tests that need a special table edit it after creating their sandbox, and those that
 * depend on time advance s.Clock instead of waiting.
 */
using System.Numerics;
using Game.Config;
using Game.Config.Tables;
using Game.Data.CountDowns;
using Game.Data.Heroes;
using Game.Data.Profile;
using Game.Data.Records;
using Game.Data.Soldiers;
using Game.Data.Stats;

namespace Game.Tests.Profile;

public sealed class EconomyTests
{
    static UserData U => UserData.Instance;

    /// <summary>
    /// Rows are counted from 1, so row 37 is key A37. Level 0 has no row here, and its caller
    /// expects 0 without a lookup.
    /// </summary>
    static double Cell(DataConfigGoldWeight t, int row, ConfigGoldWeightType c) => double.Parse(t.GetContentByKeyAndType("A" + row, c));

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(37, 37)]
    [InlineData(500, 500)]
    public void Fight_gold_is_designed_up_to_level_500(int level, int row)
    {
        using var s = new ProfileSandbox();
        U.SetGameLevel(level);
        double expected = row == 0 ? 0 : Cell(DataConfigGoldWeight.Instance, row, ConfigGoldWeightType.GoldReward);
        Assert.Equal(expected, U.GetFightGold());
        Assert.Equal(expected, U.GetShopGold());
    }

    [Fact]
    public void A_short_gold_table_gives_its_last_row()
    {
        using var s = new ProfileSandbox();
        // With ten rows left, level 50 has no row of its own and must fall back to A10.
        TableEdit.Truncate(DataConfigGoldWeight.Instance, 10);
        U.SetGameLevel(50);
        Assert.Equal(Cell(DataConfigGoldWeight.Instance, 10, ConfigGoldWeightType.GoldReward), U.GetFightGold());
    }

    /// <summary>
    /// The weight rows repeat after 200: level 600 uses A200 and 601 starts again at A1.
    /// </summary>
    [Theory]
    [InlineData(600, 200)]
    [InlineData(601, 1)]
    public void Above_500_fight_gold_comes_from_the_line_up_and_the_weight_of_the_level(int level, int weightRow)
    {
        using var s = new ProfileSandbox();
        U.SetGameLevel(level);
        // Narrowed to float before the multiplication, because the profile's weight is a float;
        // multiplying by the unrounded double could give a slightly different product and fail the
        // exact comparison.
        float weight = (float)Cell(DataConfigGoldWeight.Instance, weightRow, ConfigGoldWeightType.GoldWeight);
        // Integer division gives both cases the same unit level: 600 / 2 − 1 and 601 / 2 − 1 are
        // both 299.
        double gold = SoldierDataManager.Instance.GetSelectedDatas().Sum(c => SoldierProManager.Instance.GetLevelUpGold((SoldierType)c.ID, level / 2 - 1));
        Assert.Equal(weight, U.GetWeight());
        Assert.Equal(gold * weight, U.GetFightGold());
    }

    /// <summary>
    /// A band is start hour, end hour and gold per second, with −1 for an open end. Three hours
    /// give 7200 × 1 + 3600 × 2 = 14400. Ten hours against a band closed at 8 give 7200 + 0.5 ×
    /// 21600 = 18000, and the last two hours earn nothing.
    /// </summary>
    [Theory]
    [InlineData("0,2,1", "2,-1,2", 3 * 3600, 14400)]
    [InlineData("0,2,1", "2,8,0.5", 10 * 3600, 7200 + 0.5 * 6 * 3600)]   // growth stops after the last closed band
    [InlineData("0,2,1", "2,8,0.5", 3600 + 1, 3601)]
    [InlineData("0,2,1", "2,8,0.5", 0, 0)]
    public void Idle_gold_adds_up_band_by_band(string first, string second, int seconds, double gold)
    {
        using var s = new ProfileSandbox();
        var table = DataConfigLevelReward.Instance;
        // The last two bands start at 100 and 200 hours, out of reach of the longest case, so the
        // shipped rows cannot add to the sum.
        string[][] bands = [first.Split(','), second.Split(','), ["100", "200", "5"], ["200", "-1", "5"]];
        for (int p = 0; p < 4; p++)
        {
            TableEdit.Set(table, p, ConfigLevelRewardType.LevelTimeMin, bands[p][0]);
            TableEdit.Set(table, p, ConfigLevelRewardType.LevelTimeMax, bands[p][1]);
            TableEdit.Set(table, p, ConfigLevelRewardType.PerGold, bands[p][2]);
        }
        Assert.Equal(0, U.CheckLevelReward());           // no idle period running

        // The start must be taken from the countdown clock before it is advanced, since the gold
        // depends on the time between the two.
        U.LevelTime = CountDownTimerManager.Instance.GetTrueTimeStamp(true);
        s.Clock.Advance(TimeSpan.FromSeconds(seconds));
        Assert.Equal(gold, U.CheckLevelReward());
    }

    /// <summary>
    /// The time does not simply rise with the level: 9 gives an hour, 10 drops to two minutes, and
    /// the later cases climb back to an hour at 50.
    /// </summary>
    [Theory]
    [InlineData(9, 3600)]
    [InlineData(10, 120)]
    [InlineData(25, 300)]
    [InlineData(39, 600)]
    [InlineData(45, 1800)]
    [InlineData(50, 3600)]
    public void Countdown_of_a_level(int level, int seconds)
    {
        using var s = new ProfileSandbox();
        Assert.Equal(seconds, U.GetCountDownTime(level));
    }

    [Theory]
    [InlineData(100f, 1, 100f)]
    [InlineData(100f, 2, 104f)]
    [InlineData(100f, 69, 1439.6836f)]   // 1.04^68 × 100, just below the curve from 70 on
    [InlineData(100f, 70, 1470f)]
    public void Stat_of_a_level(float baseValue, int level, float expected)
    {
        using var s = new ProfileSandbox();
        // The tolerance is relative, one part in 100000, because float error grows with the value;
        // at 1470 it allows about 0.015.
        Assert.Equal(expected, U.GetProperty(baseValue, level), expected * 1e-5f);
    }

    [Fact]
    public void Soldier_type_levels_raise_the_level_up_gold_by_three()
    {
        using var s = new ProfileSandbox();
        int goldUp = int.Parse(DataConfigSoldiers.Instance.GetContentByKeyAndType("A1", ConfigSoldiersType.GoldUp));
        Assert.Equal(goldUp, U.GetUpLevelGold(SoldierType.BuBing));
        // A type starts at level 1, so two raises store 3 and add 2 × 3 to the price.
        U.AddSoldierLevel(SoldierType.BuBing);
        U.AddSoldierLevel(SoldierType.BuBing);
        Assert.Equal(goldUp + 6, U.GetUpLevelGold(SoldierType.BuBing));
        Assert.Equal(3, RecordManager.GetIntRecord(UserData.RecordName, "SoldierLevel_BuBing", 0));
        float life = float.Parse(DataConfigSoldiers.Instance.GetContentByKeyAndType("A1", ConfigSoldiersType.Life));
        // The type level is 3 by now, yet life follows from the table value and the card level 5
        // alone.
        Assert.Equal(U.GetProperty(life, 5), U.GetLife(SoldierType.BuBing, 5));
    }

    /// <summary>
    /// Level 10 still belongs to the first step. At 11 both ends move up by 10, and the width stays
    /// 200.
    /// </summary>
    [Theory]
    [InlineData(1, 100, 300)]
    [InlineData(10, 100, 300)]
    [InlineData(11, 110, 310)]
    public void Day_shop_gold_range(int level, float min, float max)
    {
        using var s = new ProfileSandbox();
        U.SetGameLevel(level);
        Assert.Equal(new Vector2(min, max), U.GetDayShopGoldMinMax());
    }

    [Fact]
    public void Diamonds_of_a_won_fight_are_one_to_four()
    {
        using var s = new ProfileSandbox();
        // If the four values are about equally likely, 200 draws practically cannot miss one.
        // Comparing the whole set also rules out anything outside 1 to 4.
        var seen = Enumerable.Range(0, 200).Select(_ => U.GetFightDiamond()).ToHashSet();
        Assert.Equal([1, 2, 3, 4], seen.Order());
        Assert.True(U.CheckFightDiamond());
    }

    [Fact]
    public void Fight_buffs_run_while_their_countdowns_do()
    {
        using var s = new ProfileSandbox();
        Assert.False(U.IsInDoubleGold() || U.IsInFightSpeed());
        CountDownTimerManager.Instance.AddCountDownTimer("FightDoubleGold", 1800);
        Assert.True(U.IsInDoubleGold());
        Assert.False(U.IsInFightSpeed());
        s.Clock.Advance(TimeSpan.FromSeconds(1800));
        CountDownTimerManager.Instance.ClearAllCountDown();
        Assert.False(U.IsInDoubleGold());
    }

    [Fact]
    public void Card_summary_lists_the_line_up_then_the_heroes_with_their_spare_copies()
    {
        using var s = new ProfileSandbox();
        // Four copies are added but three are reported below, as one is not counted as spare.
        HeroDataManager.Instance.AddNum(HeroType.KuaFu, 4);
        var summary = JsonTool.Json2Dictionary<string, int>(U.GetTotalCardNumString());
        var heroes = HeroDataManager.Instance.CleanHeroDataLists.Select(h => HeroProManager.Instance.GetEnName((HeroType)h.ID));
        Assert.Equal([SoldierProManager.Instance.GetEnName(SoldierType.BuBing), .. heroes], summary.Keys);
        Assert.Equal(3, summary[HeroProManager.Instance.GetEnName(HeroType.KuaFu)]);
        // Checked on the raw text because the counts are written as quoted strings, which the
        // conversion to int above would hide.
        Assert.StartsWith("{\"changqiangbing\":\"0\",", U.GetTotalCardNumString());
    }
}
