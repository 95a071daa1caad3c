/*
 * Checks the shipped level tables for broken references and gaps over the range of levels played:
 * enemy line-ups, enemy card levels, gold, experience, formations and the tutorial fight. The
 * tests read the raw tables through TableFile, where rows are zero-based while levels and card ids
 * start at one; hence the frequent r + 1 and type - 1. Levels up to 500 have designed line-ups,
 * and the rules for later ones are tried up to level 3000.
 */
using Engine.Runtime;

namespace Game.Tests.Config;

/// <summary>What the enemy line-ups, the level curves and the formations must hold for every level that is played.</summary>
public sealed class LevelTableContentTests
{
    /// <summary>
    /// Card id n is found at row n - 1.
    /// </summary>
    static readonly TableFile Soldiers = TableFile.Read("ConfigSoldiers");

    /// <summary>
    /// Two slots per job, in the order of the job numbers, so s / 2 gives the job a slot demands.
    /// SheShouTwoInf has index 5 and takes job 2.
    /// </summary>
    static readonly string[] Slots =
        ["TanKeOneInf", "TanKeTwoInf", "ZhanShiOneInf", "ZhanShiTwoInf", "SheShouOneInf", "SheShouTwoInf",
         "FaShiOneInf", "FaShiTwoInf", "FuZhuOneInf", "FuZhuTwoInf"];

    [Fact]
    public void Every_designed_level_fields_soldiers_of_the_slot_job_that_the_level_allows()
    {
        var levels = TableFile.Read("ConfigNewGameLevel");
        Assert.Equal(500, levels.Rows.Count);
        for (int r = 0; r < 500; r++)
        {
            int cards = 0;
            var types = new HashSet<int>();
            for (int s = 0; s < Slots.Length; s++)
            {
                string cell = levels.Cell(r, Slots[s]);
                // A cell of two bare separators is an empty slot; it has to be skipped because its
                // empty parts would not parse as numbers.
                if (cell.Trim() == "##") continue;
                // A filled cell holds three numbers joined by #. The first is the soldier's id,
                // the second must be at least 1 and the third may be 0.
                var parts = cell.Split('#').Select(int.Parse).ToArray();
                Assert.Equal(3, parts.Length);
                int type = parts[0];
                Assert.InRange(type, 1, 55);
                Assert.Equal(s / 2, Soldiers.Int(type - 1, "Job"));
                // A soldier may not appear as an enemy before the level that unlocks it.
                Assert.True(Soldiers.Int(type - 1, "UnLockLevel") <= Math.Max(r + 1, 1), $"level {r + 1} fields {type}");
                Assert.True(parts[1] >= 1 && parts[2] >= 0);
                // Add returns false for an id already seen, so no soldier can fill two slots of
                // one level.
                Assert.True(types.Add(type), $"level {r + 1} fields {type} twice");
                cards++;
            }
            Assert.True(cards >= 1, $"level {r + 1} has no enemy");
        }
    }

    /// <summary>The enemy card level the profile works out for a game level beyond the first 30.</summary>
    static int EnemyLevel(TableFile bands, int level)
    {
        // The band is the last row whose LevelID does not exceed the level, or 1 if there is none.
        // Past the last target level, each full five levels add five more: if that target were
        // 100, level 112 would give d = 13, and 13 / 5 = 2 adds 10.
        int last = bands.Int(bands.Rows.Count - 1, "TargetLevel");
        int b = 1;
        for (int r = bands.Rows.Count - 1; r >= 0; r--)
            if (bands.Int(r, "LevelID") <= level) { b = bands.Int(r, "TargetLevel"); break; }
        int d = level - (last - 1);
        return d > 0 ? b + 5 * (d / 5) : b;
    }

    [Fact]
    public void Enemy_levels_rise_steadily_beyond_the_designed_levels()
    {
        var first = TableFile.Read("ConfigGameLevel");
        Assert.All(Enumerable.Range(0, 30), r => Assert.True(first.Int(r, "SoldierLevel") >= 1));
        var bands = TableFile.Read("ConfigEnemyNewLevel");
        Assert.Equal(43, bands.Rows.Count);
        var starts = bands.Column("LevelID").Select(int.Parse).ToArray();
        // EnemyLevel searches from the bottom and stops at the first match, so it needs the bands
        // in ascending order.
        Assert.Equal(starts.Order(), starts);
        int previous = 0;
        for (int level = 501; level <= 3000; level++)
        {
            // generated line-ups take 15 levels off on the later maps
            int card = EnemyLevel(bands, level) - 15;
            // The card level may stay level or rise but never drop, and it may not pass the game
            // level. As previous starts at 0, the first value also shows that taking off 15 leaves
            // nothing negative.
            Assert.True(card >= previous && card <= level, $"level {level}: enemy cards at {card}");
            previous = card;
        }
        var num = TableFile.Read("ConfigEnemyNewNum").Column("LevelID").Select(int.Parse).ToArray();
        Assert.Equal(num.Order(), num);
    }

    [Fact]
    public void Fight_gold_grows_with_the_level_and_the_weights_cover_the_200_level_cycle()
    {
        var gold = TableFile.Read("ConfigGoldWeight");
        Assert.Equal(500, gold.Rows.Count);
        var rewards = gold.Column("GoldReward").Select(c => double.Parse(c, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        // Equal neighbours are allowed; only a fall in the reward fails.
        Assert.Equal(rewards.Order(), rewards);
        Assert.True(rewards[0] > 0);
        // Only the first 200 rows need a weight above zero, as the levels repeat that cycle.
        Assert.All(Enumerable.Range(0, 200), r => Assert.True(gold.Float(r, "GoldWeight") > 0));
    }

    [Fact]
    public void Experience_is_needed_for_every_player_level_below_100()
    {
        var exp = TableFile.Read("ConfigLevelExp");
        Assert.Equal(100, exp.Rows.Count);
        var need = exp.Column("NeedExp").Select(long.Parse).ToArray();
        Assert.All(need, n => Assert.True(n > 0));
        // The needed experience may repeat from one level to the next but may not shrink.
        Assert.Equal(need.Order(), need);
    }

    [Fact]
    public void Every_level_finds_a_formation_whose_path_stays_inside_the_content()
    {
        var formation = TableFile.Read("ConfigFormation");
        Assert.Equal(208, formation.Rows.Count);
        Assert.Equal(-1, formation.Int(207, "MaxLevel"));
        for (int level = 1; level <= 3000; level++)
        {
            // Takes the first row whose range holds the level. The two -1 values differ: in
            // MaxLevel it means no upper end, as in the last row, while as the default of
            // FirstOrDefault it means that no row matched.
            int row = Enumerable.Range(0, 208).FirstOrDefault(r => formation.Int(r, "MinLevel") <= level
                && (level <= formation.Int(r, "MaxLevel") || formation.Int(r, "MaxLevel") == -1), -1);
            Assert.True(row >= 0, $"level {level} has no formation");
        }
        // Each path is checked with the GameLevel folder in front of it.
        Assert.All(formation.Column("ConfigPath"), p => Assert.True(ContentPath.IsSafe("GameLevel/" + p), p));
    }

    [Fact]
    public void The_tutorial_fight_and_the_result_figures_are_complete()
    {
        var guide = TableFile.Read("ConfigGuideFight");
        Assert.Equal(10, guide.Rows.Count);
        // Both teams of the tutorial fight must name existing soldiers, whose ids run from 1 to
        // 55.
        foreach (var column in new[] { "TeamOneID", "TeamTwoID" })
            Assert.All(guide.Column(column).Select(int.Parse), t => Assert.InRange(t, 1, 55));
        var points = TableFile.Read("ConfigResultPoint");
        Assert.Equal(20, points.Rows.Count);
        Assert.All(Enumerable.Range(0, 20), r => Assert.InRange(points.Float(r, "ResultPoint"), 0f, 100f));
        Assert.Equal(10, TableFile.Read("ConfigResultTips").Rows.Count);
    }
}
