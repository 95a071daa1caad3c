/*
 * Checks the shipped reward tables for what the reward screens rely on: complete ranges, ordered
 * rows, unique signs and card rewards that point at existing cards. Each test reads its tables
 * through TableFile and checks them row by row. Soldiers and Heroes are shared, so that a reward
 * given as a rarity can be matched with a card of that rarity. Across these tables -1 commonly
 * stands for no reward, and packed cells are split at # or /.
 */
using Game.Battle;

namespace Game.Tests.Config;

/// <summary>What the road, tasks, exploration, wheel, arena and the small reward windows need of their tables.</summary>
public sealed class RewardTableContentTests
{
    static readonly TableFile Soldiers = TableFile.Read("ConfigSoldiers");
    static readonly TableFile Heroes = TableFile.Read("ConfigHeros");

    /// <summary>
    /// A reward by rarity can be paid only if at least one soldier has that rarity.
    /// </summary>
    static bool SoldierOfRarity(int rarity) => Soldiers.Column("Rarity").Select(int.Parse).Contains(rarity);

    // the task rolls leave out the sign-in hero (4) and the last hero (10)
    static bool HeroOfRarity(int rarity) => Enumerable.Range(0, 10).Any(r => r != 3 && r != 9 && Heroes.Int(r, "Rarity") == rarity);

    [Fact]
    public void The_road_heads_each_map_and_gives_each_node_its_own_sign_and_a_real_card_pool()
    {
        var road = TableFile.Read("ConfigGameLevelReward");
        Assert.Equal(43, road.Rows.Count);
        var levels = road.Column("GameLevel").Select(int.Parse).ToArray();
        Assert.Equal(levels.Order(), levels);
        // Rows of ItemType 3 head a map and carry the sign None; all others are nodes that can be
        // claimed.
        var nodes = Enumerable.Range(0, 43).Where(r => road.Int(r, "ItemType") != 3).ToList();
        Assert.All(Enumerable.Range(0, 43).Except(nodes), r => Assert.Equal("None", road.Cell(r, "SignReward")));
        // Fails both for a repeated sign and for a node without one. Three nodes signed A, A and
        // None would give 1 instead of 3.
        Assert.Equal(nodes.Count, nodes.Select(r => road.Cell(r, "SignReward")).Where(s => s != "None").Distinct().Count());
        foreach (int r in nodes)
        {
            bool hero = road.Int(r, "HeroCard") == 1, soldier = road.Int(r, "SoldierCard") == 1;
            string pool = road.Cell(r, "CardPool");
            // A pool must be present exactly when one of the card flags is set, so neither a card
            // without a pool nor a pool without a card passes.
            Assert.Equal(hero || soldier, pool.Length > 0);
            // The hero flag decides the range: ids up to 10 for heroes, up to 55 for soldiers. An
            // empty pool is passed over, since splitting it would give one part that is not a
            // number.
            foreach (int id in pool.Length == 0 ? [] : pool.Split('/').Select(int.Parse))
                Assert.InRange(id, 1, hero ? 10 : 55);
        }
        // the tutorial claims the first node (a soldier) and the third (the tutorial hero, at the hero unlock level)
        Assert.Equal("2", road.Cell(nodes[0], "CardPool"));
        Assert.Equal(("1", "7"), (road.Cell(nodes[2], "HeroCard"), road.Cell(nodes[2], "CardPool")));
        Assert.True(road.Int(nodes[2], "GameLevel") <= 15);
    }

    [Fact]
    public void Every_condition_has_task_chains_without_missing_levels_and_rewards_that_can_be_paid()
    {
        var tasks = TableFile.Read("ConfigTask");
        Assert.Equal(46, tasks.Rows.Count);
        Assert.Equal(46, tasks.Column("TaskID").Distinct().Count());
        Assert.Equal(46, tasks.Column("TaskSign").Distinct().Count());
        // Tasks with the same condition are grouped by TaskType, and each group is a chain whose
        // levels must run from 1 without gaps or repeats. Levels 1, 2, 4 fail because a chain of
        // three must be 1, 2, 3.
        for (int condition = 0; condition <= 13; condition++)
        {
            var chains = Enumerable.Range(0, 46).Where(r => tasks.Int(r, "TaskCondition") == condition).GroupBy(r => tasks.Int(r, "TaskType")).ToList();
            Assert.NotEmpty(chains);
            foreach (var chain in chains)
                Assert.Equal(Enumerable.Range(1, chain.Count()), chain.Select(r => tasks.Int(r, "TaskLevel")).Order());
        }
        for (int r = 0; r < 46; r++)
        {
            int soldier = tasks.Int(r, "RandomSoldier"), hero = tasks.Int(r, "RandomHero");
            // A negative rarity means that the task gives no such card; any other value must be
            // one that a card really has.
            Assert.True(soldier < 0 || SoldierOfRarity(soldier));
            Assert.True(hero < 0 || HeroOfRarity(hero));
            Assert.InRange(tasks.Int(r, "RewardBox"), -1, 4);
            // A target of zero would be met before the player did anything.
            Assert.True(tasks.Int(r, "TaskNum") > 0);
        }
    }

    [Fact]
    public void Task_chests_exist_for_every_map_and_level_and_pay_what_can_be_paid()
    {
        var chests = TableFile.Read("ConfigTaskTotalReward");
        // Six maps with three levels each make 18 pairs, and every one needs at least one chest
        // row.
        for (int map = 0; map <= 5; map++)
            for (int level = 1; level <= 3; level++)
                Assert.Contains(Enumerable.Range(0, chests.Rows.Count), r => chests.Int(r, "SceneType") == map && chests.Int(r, "Level") == level);
        Assert.All(Enumerable.Range(0, chests.Rows.Count), r =>
        {
            int soldier = chests.Int(r, "RandomSoldier"), hero = chests.Int(r, "RandomHero");
            // The rule for card rewards is the one used for tasks, including the two heroes that
            // HeroOfRarity leaves out.
            Assert.True((soldier < 0 || SoldierOfRarity(soldier)) && (hero < 0 || HeroOfRarity(hero)));
        });
    }

    [Fact]
    public void Exploration_tasks_have_unique_signs_known_conditions_and_readable_hero_rewards()
    {
        var explore = TableFile.Read("ConfigTanSuoReward");
        Assert.Equal(15, explore.Rows.Count);
        string[] conditions = ["None", "PassScene", "CollectSoldier", "CollectRarityStar"];
        Assert.All(explore.Column("TaskType"), c => Assert.Contains(c, conditions));
        // The sign joins type and level, such as PassScene3, so a type may occur many times but
        // only once per level.
        var signs = Enumerable.Range(0, 15).Select(r => explore.Cell(r, "TaskType") + explore.Int(r, "TaskLevel"));
        Assert.Equal(15, signs.Distinct().Count());
        foreach (var cell in explore.Column("RewardHero"))
        {
            var parts = cell.Split('#').Select(int.Parse).ToArray();
            // The cell is either -1 alone or a hero id and a positive amount: 7#20 passes, while 7
            // alone and 11#20 fail.
            Assert.True(parts is [-1] || (parts.Length == 2 && parts[0] is >= 1 and <= 10 && parts[1] > 0), cell);
        }
        Assert.All(Enumerable.Range(0, 15), r => Assert.InRange(explore.Int(r, "TaskSceneLevel"), 1, 5));
    }

    [Fact]
    public void The_wheel_offers_four_prizes_and_its_rows_run_from_the_highest_level_down()
    {
        var wheel = TableFile.Read("ConfigZhuanPanReward");
        var levels = wheel.Column("GameLevel").Select(int.Parse).ToArray();
        // With the highest level first, a search from the top meets the best row a player has
        // reached. The last row must start at level 6 or lower, so that such a search finds a row
        // from level 6 on.
        Assert.Equal(levels.OrderDescending(), levels);
        Assert.True(levels[^1] <= 6);
        foreach (int r in Enumerable.Range(0, wheel.Rows.Count))
        {
            // Five columns can hold a prize and exactly four of them must be above zero, so each
            // row leaves one out.
            int prizes = new[] { "Diamond1", "Gold", "Card1", "Diamond2", "Card2" }.Count(c => wheel.Int(r, c) > 0);
            Assert.Equal(4, prizes);
            Assert.InRange(wheel.Float(r, "ZhuanPanRatio"), 0f, 1f);
        }
    }

    [Fact]
    public void Rebate_milestones_run_in_order_and_each_pays_one_thing()
    {
        var repay = TableFile.Read("ConfigRepayReward");
        Assert.Equal(50, repay.Rows.Count);
        Assert.Equal(Enumerable.Range(1, 50), repay.Column("RewardID").Select(int.Parse));
        var counts = repay.Column("AdvNumber").Select(int.Parse).ToArray();
        // Pairs each count with its successor and demands a real increase; 10, 20, 20 would fail
        // on the second pair.
        Assert.True(counts.Zip(counts.Skip(1)).All(p => p.First < p.Second));
        Assert.All(Enumerable.Range(0, 50), r =>
        {
            int hero = repay.Int(r, "RwardHero");
            // Counts the kinds of reward in a row. Coins and diamonds count when above zero, a
            // hero when it is not -1, and the sum must be exactly one.
            int kinds = (repay.Int(r, "RewardCoin") > 0 ? 1 : 0) + (repay.Int(r, "RewardDiamond") > 0 ? 1 : 0) + (hero != -1 ? 1 : 0);
            Assert.Equal(1, kinds);
            Assert.True(hero == -1 || hero is >= 1 and <= 10);
        });
    }

    [Fact]
    public void Idle_income_offline_gold_and_the_gift_code_are_readable()
    {
        Assert.Equal(6, TableFile.Read("ConfigOnlineReward").Rows.Count);
        var bands = TableFile.Read("ConfigLevelReward");
        Assert.Equal(4, bands.Rows.Count);
        // Each band starts where the one before it ends, which leaves neither a gap nor an overlap
        // between the four.
        for (int r = 1; r < 4; r++) Assert.Equal(bands.Int(r - 1, "LevelTimeMax"), bands.Int(r, "LevelTimeMin"));
        var redeem = TableFile.Read("ConfigRedeem");
        // Reads a cell of year, month and day joined by # as local midnight. The DateTime
        // constructor throws on an impossible day, so a bad cell fails the test too.
        DateTime Day(string column)
        {
            var parts = redeem.Cell(0, column).Split('#').Select(int.Parse).ToArray();
            Assert.Equal(3, parts.Length);
            return new DateTime(parts[0], parts[1], parts[2], 0, 0, 0, DateTimeKind.Local);
        }
        // The end must lie after the start; equal days would leave no time in between.
        Assert.True(Day("StartTime") < Day("EndTime"));
    }

    [Fact]
    public void The_arena_names_valid_bands_and_holds_a_ladder_of_fifty_opponents()
    {
        var bands = TableFile.Read("ConfigArenaLevel");
        Assert.Equal(11, bands.Rows.Count);
        // Equal ends are allowed, which makes a band of a single value.
        Assert.All(Enumerable.Range(0, 11), r => Assert.True(bands.Float(r, "MinLevel") <= bands.Float(r, "MaxLevel")));
        var setting = TableFile.Read("ConfigArenaSetting");
        Assert.Equal(25, setting.Rows.Count);
        var levels = setting.Column("Level").Select(int.Parse).ToArray();
        Assert.Equal(levels.Order(), levels);
        for (int r = 0; r < 25; r++)
        {
            // The columns Config0 to Config29 give thirty band ids per row. Each must lie within
            // the 11 rows of ConfigArenaLevel, and id 1 must occur exactly once.
            var ids = Enumerable.Range(0, 30).Select(i => setting.Int(r, "Config" + i)).ToArray();
            Assert.All(ids, id => Assert.InRange(id, 1, 11));
            // the ladder is generated around the one even-match tier of the row
            Assert.Single(ids, id => id == 1);
        }
        var ai = TableFile.Read("ConfigArenaAI");
        // At least fifty rows are needed here and in the table of names below, one for each
        // opponent on the ladder.
        Assert.True(ai.Rows.Count >= 50);
        Assert.All(Enumerable.Range(0, ai.Rows.Count), r =>
        {
            Assert.InRange(ai.Int(r, "LevelNum"), 1, 30);
            Assert.InRange(ai.Int(r, "StarNum"), 0, 5);
        });
        Assert.Equal(30, TableFile.Read("ConfigArenaWinReward").Rows.Count);
        Assert.Equal(180, TableFile.Read("ConfigArenaReward").Rows.Count);
        var season = TableFile.Read("ConfigArenaSeasonReward");
        Assert.All(season.Column("HeroCard").Select(int.Parse), h => Assert.True(h == -1 || h is >= 1 and <= 10));
        Assert.True(TableFile.Read("ConfigPlayerName").Rows.Count >= 50);
    }

    [Fact]
    public void Fight_items_offer_buttons_and_buffs_but_never_the_passive_row()
    {
        // The expected EffectType depends on the row: the third has 1, the others among the first
        // eight have 0 and the last seven have -1. Only those last seven need a BuffRatio, from
        // 0.01 to 1.
        var items = TableFile.Read("ConfigFightItem");
        Assert.Equal(15, items.Rows.Count);
        for (int r = 0; r < 15; r++)
        {
            int effect = items.Int(r, "EffectType");
            // rows 1-8 are usable items (button), 9-15 team buffs; only the swap item (3) is passive
            Assert.Equal(r == 2 ? 1 : r < 8 ? 0 : -1, effect);
            if (r >= 8) Assert.InRange(items.Float(r, "BuffRatio"), 0.01f, 1f);
        }
        Assert.Equal(8, TableFile.Read("ConfigHighFightItem").Rows.Count);
    }

    /// <summary>
    /// The Chinese and the English names are compared separately, so a name repeated in one
    /// language fails even if its partner in the other differs.
    /// </summary>
    [Fact]
    public void Player_names_are_all_different()
    {
        var names = TableFile.Read("ConfigPlayerName");
        Assert.Equal(2996, names.Rows.Count);
        Assert.Equal(2996, names.Column("Name1").Distinct().Count());
        Assert.Equal(2996, names.Column("Enname").Distinct().Count());
    }
}
