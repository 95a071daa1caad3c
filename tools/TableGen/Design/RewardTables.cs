/*
 * Turns fixed reward data and the Curves formulas into tables for the chapter road, idle income,
 * ad counts, the wheel, redeeming, tasks and exploration. Each table method declares its columns,
 * adds rows of named cells in reading order and returns a new Table, so the methods can run in any
 * order. The data sits either in local arrays or in the static lists Road, Tasks, StarGoals and
 * SoldierGoals, which are only read. StarGoals feeds both TanSuoReward and StarGoalTexts, which
 * keeps the exploration targets and their wording in step. Across the tables -1 marks an absent
 * box or card, because 0 is already the normal box.
 */
namespace TableGen.Design;

/// <summary>The reward features: chapter road, idle income, ad-count rewards, wheel, gift code, tasks, exploration.</summary>
public static class RewardTables
{
    // BoxShopType
    const int NoBox = -1, NormalBox = 0, RareBox = 1, EpicBox = 2, HeroBox = 3, SoldierBox = 4;

    /// <summary>One road row: a chapter header (map) or a node with one reward.</summary>
    sealed record RoadRow(int Level, int Gold = 0, int Diamond = 0, int Box = NoBox, int[]? Soldiers = null, int[]? Heroes = null, bool Header = false);

    // the guide claims the first node (the archer) and the third (the tutorial hero)
    static readonly RoadRow[] Road =
    [
        new(1, Header: true),
        new(1, Soldiers: [2]), new(8, Box: SoldierBox), new(15, Heroes: [7]), new(18, Gold: 1200), new(20, Diamond: 100),
        new(21, Header: true),
        new(24, Gold: 2500), new(28, Diamond: 80), new(32, Box: RareBox), new(36, Soldiers: [15, 16, 17]),
        new(40, Gold: 5000), new(45, Heroes: [2]), new(50, Box: EpicBox),
        new(51, Header: true),
        new(55, Gold: 30000), new(60, Soldiers: [19, 20, 21, 22]), new(65, Diamond: 120), new(70, Box: RareBox),
        new(75, Gold: 60000), new(80, Heroes: [3, 6]), new(85, Diamond: 150), new(90, Box: EpicBox), new(100, Soldiers: [28, 33]),
        new(101, Header: true),
        new(105, Gold: 500000), new(115, Diamond: 150), new(125, Box: EpicBox), new(135, Gold: 900000),
        new(150, Soldiers: [35, 36, 39, 40]), new(155, Heroes: [9]), new(160, Diamond: 200), new(170, Box: HeroBox),
        new(180, Soldiers: [37, 38, 44]),
        new(181, Header: true),
        new(190, Gold: 8000000), new(200, Heroes: [5, 8]), new(210, Diamond: 250), new(230, Box: EpicBox),
        new(250, Soldiers: [48, 49, 50]), new(270, Gold: 30000000), new(290, Diamond: 300), new(300, Heroes: [10]),
    ];

    public static Table GameLevelReward()
    {
        var t = new Table("GameLevelReward", "The chapter reward road: chapter headers and reward nodes in road order.",
            Column.Free("ID"), Column.Int("GameLevel"), Column.Text("SignReward"), Column.Int("Gold"), Column.Int("Diamond"),
            Column.Int("Box"), Column.Int("DoubleGold"), Column.Int("HeroCard"), Column.Int("SoldierCard"),
            Column.Text("CardPool"), Column.Int("ItemType"));
        // Counts reward nodes only and runs on across chapter headers. Chapter one has five nodes,
        // so the first node after the level 21 header becomes ZhengTu6 and takes side 2.
        int node = 0;
        foreach (var r in Road)
        {
            // A row has a single CardPool cell, so a road entry should give soldiers or heroes but
            // not both: with both set, only the soldiers would be listed while both card flags
            // read 1.
            int[]? pool = r.Soldiers ?? r.Heroes;
            // LevelItemType: Left 1 and Right 2 alternate along the road, UnLockNew 3 heads a chapter
            int item = r.Header ? 3 : node % 2 == 0 ? 1 : 2;
            // The increment must come after the side is chosen above. The first node sees node =
            // 0, takes side 1 and is then named ZhengTu1; the second sees 1, takes side 2 and
            // becomes ZhengTu2.
            string sign = r.Header ? "None" : "ZhengTu" + (++node);
            // Headers pass through the same cells with the RoadRow defaults: no gold, no diamonds,
            // Box -1 and an empty pool. The Box default has to be NoBox, since a plain 0 would put
            // a normal box on each row that names none.
            t.Add(("GameLevel", r.Level), ("SignReward", sign), ("Gold", r.Gold), ("Diamond", r.Diamond), ("Box", r.Box),
                ("DoubleGold", 0), ("HeroCard", r.Heroes != null ? 1 : 0), ("SoldierCard", r.Soldiers != null ? 1 : 0),
                ("CardPool", pool is null ? "" : Format.List(pool)), ("ItemType", item));
        }
        return t;
    }

    /// <summary>Offline gold per second by band of hours away; it stops growing after a day.</summary>
    public static Table LevelReward()
    {
        var t = new Table("LevelReward", "Offline gold per second by band of hours away, read from the last band.",
            Column.Free("ID"), Column.Int("LevelTimeMin"), Column.Int("LevelTimeMax"), Column.Float("PerGold"));
        // Each band starts at the hour where the one before ends, so a changed bound has to be
        // changed in two rows. The rate falls from 0.5 a second (1800 gold an hour) to 0.1 (360 an
        // hour), and the rows must stay in ascending order because reading starts from the last.
        t.Add(("LevelTimeMin", 0), ("LevelTimeMax", 2), ("PerGold", 0.5));
        t.Add(("LevelTimeMin", 2), ("LevelTimeMax", 8), ("PerGold", 0.3));
        t.Add(("LevelTimeMin", 8), ("LevelTimeMax", 16), ("PerGold", 0.2));
        t.Add(("LevelTimeMin", 16), ("LevelTimeMax", 24), ("PerGold", 0.1));
        return t;
    }

    /// <summary>Idle income per map, as amounts per three hours (about three fights' gold of the map).</summary>
    public static Table OnlineReward()
    {
        var t = new Table("OnlineReward", "Idle income per map: gold and diamonds per three hours.",
            Column.Free("ID"), Column.Free("SceneTypeName"), Column.Long("GoldReward"), Column.Long("DiamondReward"), Column.Free("OneLineTime"));
        // Names and gold are matched by position. The loop follows the names, so a seventh map
        // without a seventh gold amount would throw an index error, while a spare gold amount
        // would be ignored.
        string[] maps = ["HuangJiaBieYuan", "LvYeXianZong", "BingXueShiJie", "MaiGuShenYuan", "RongYanShanDong", "JiXieMiCheng"];
        long[] gold = [900, 6000, 60000, 600000, 6000000, 60000000];
        // Diamonds rise by 6 a map, from 6 on the first to 36 on the sixth. The 10800 is three
        // hours in seconds, the period the amounts are stated for, so changing it alone would
        // change the income rate.
        for (int m = 0; m < maps.Length; m++)
            t.Add(("SceneTypeName", maps[m]), ("GoldReward", gold[m]), ("DiamondReward", 6 + 6 * m), ("OneLineTime", 10800));
        return t;
    }

    /// <summary>Milestones of watched videos: gold and diamonds in turn, a hero every tenth milestone.</summary>
    public static Table RepayReward()
    {
        var t = new Table("RepayReward", "Rewards for counts of watched videos, claimed in order.",
            Column.Free("ID"), Column.Int("RewardID"), Column.Int("AdvNumber"), Column.Int("RewardCoin"),
            Column.Int("RewardDiamond"), Column.Int("RwardHero"));
        // There are 50 counts, kept ascending because they are claimed in order. Their positions
        // become the reward numbers, so inserting one shifts the kind and size of the rewards
        // after it.
        int[] counts =
        [
            1, 2, 3, 4, 5, 6, 8, 10, 12, 15, 18, 21, 24, 27, 30, 35, 40, 45, 50, 55, 60, 70, 80, 90, 100,
            110, 120, 130, 140, 150, 165, 180, 195, 210, 225, 240, 255, 270, 285, 300, 320, 340, 360, 380, 400, 425, 450, 475, 500, 550,
        ];
        // Indexed by id / 10 - 1: milestone 10 (15 videos) gives hero 1 and milestone 50 (550
        // videos) gives hero 10. Extending the counts to 60 entries needs a sixth hero here, or
        // the lookup runs out of range.
        int[] heroes = [1, 2, 6, 5, 10];
        for (int i = 0; i < counts.Length; i++)
        {
            int id = i + 1;
            bool hero = id % 10 == 0;
            // Multiples of ten are even, so heroes replace diamond turns and gold keeps all the
            // odd ones. Exactly one prize is set per row: milestone 3 pays 1000 × 9 = 9000 gold,
            // milestone 4 pays 20 + 20 = 40 diamonds, and milestone 10 pays only a hero.
            bool gold = !hero && id % 2 == 1;
            t.Add(("RewardID", id), ("AdvNumber", counts[i]), ("RewardCoin", gold ? 1000 * id * id : 0),
                ("RewardDiamond", !hero && !gold ? 20 + 5 * id : 0), ("RwardHero", hero ? heroes[id / 10 - 1] : -1));
        }
        return t;
    }

    /// <summary>Wheel prizes, highest level first because the first row at or below the level applies.</summary>
    public static Table ZhuanPanReward()
    {
        // The rows must stay in descending order: with level 6 on top, it would match first for
        // every higher level too. Below level 6 no row applies. The gold cast binds before the
        // doubling, so any fraction is dropped first, and the second diamond prize is an integer
        // half, 12 for 25.
        var t = new Table("ZhuanPanReward", "Reward-wheel prizes by game level (first row at or below the level applies).",
            Column.Free("ID"), Column.Int("GameLevel"), Column.Float("ZhuanPanRatio"), Column.Int("Diamond1"), Column.Int("Gold"),
            Column.Int("Card1"), Column.Int("Diamond2"), Column.Int("Card2"));
        (int Level, double Ratio, int Diamond)[] rows = [(300, 0.5, 60), (200, 0.5, 50), (100, 0.45, 40), (50, 0.4, 30), (20, 0.35, 25), (6, 0.3, 20)];
        // four prizes for the four slots: two diamond prizes, gold and a soldier card
        foreach (var (level, ratio, diamond) in rows)
            t.Add(("GameLevel", level), ("ZhuanPanRatio", ratio), ("Diamond1", diamond), ("Gold", (int)Curves.FightGold(level) * 2),
                ("Card1", 1), ("Diamond2", diamond / 2), ("Card2", 0));
        return t;
    }

    /// <summary>
    /// Being a public const, its value is copied into other assemblies when they are compiled, so
    /// they need a rebuild after a change.
    /// </summary>
    public const string RedeemCode = "LEGIONS2025";

    public static Table Redeem()
    {
        var t = new Table("Redeem", "Questionnaire redeem codes with their dates of validity (year#month#day).",
            Column.Free("ID"), Column.Text("StartTime"), Column.Text("EndTime"), Column.Text("RedeemNum"),
            Column.Int("RewardGold"), Column.Int("RewardDiamond"), Column.Free("RewardBox"));
        // RewardBox is a literal -1, the same number as NoBox, so the code pays gold and diamonds
        // but no box.
        t.Add(("StartTime", "2025#1#1"), ("EndTime", "2036#1#1"), ("RedeemNum", RedeemCode), ("RewardGold", 5000),
            ("RewardDiamond", 200), ("RewardBox", -1));
        return t;
    }

    // TaskConditionType, TaskType
    const int StayOnLine = 0, KillEnemy = 1, LevelUpHero = 2, OpenBox = 3, DamageEnemy = 4, WinGame = 5, CollectSoldier = 6,
        CollectHero = 7, CollectEpicCard = 8, CostDiamond = 9, GetLevel = 10, OpenBoxHero = 11, PassScene = 12, Compose = 13;
    /// <summary>
    /// These values go unchanged into the TaskType column and also steer the box, card and
    /// TaskOpenType choices in Task. TaskOpenType is numbered separately, 0 for daily and 1 for
    /// one-time tasks.
    /// </summary>
    const int EveryDay = 0, Once = 2;

    /// <summary>Condition, task type, then per level: target, gold, diamonds, player experience, task points.</summary>
    static readonly (int Condition, string Name, int Type, (int Num, int Gold, int Diamond, int Exp, int Points)[] Levels)[] Tasks =
    [
        (StayOnLine, "StayOnLine", EveryDay, [(10, 500, 0, 50, 10), (30, 1000, 10, 80, 10), (60, 2000, 20, 120, 15)]),
        (KillEnemy, "KillEnemy", EveryDay, [(100, 600, 0, 50, 10), (300, 1200, 10, 80, 10), (800, 2500, 20, 120, 15)]),
        (WinGame, "WinGame", EveryDay, [(3, 800, 5, 60, 10), (8, 1500, 10, 100, 10), (15, 3000, 30, 150, 15)]),
        (OpenBox, "OpenBox", EveryDay, [(1, 500, 5, 40, 5), (3, 1000, 10, 80, 10), (6, 2000, 20, 120, 10)]),
        (DamageEnemy, "DamageEnemy", EveryDay, [(5000, 500, 0, 40, 5), (50000, 1000, 10, 80, 10), (500000, 2000, 20, 120, 10)]),
        (CostDiamond, "CostDiamond", EveryDay, [(50, 500, 0, 40, 5), (150, 1000, 10, 80, 10), (300, 2000, 30, 120, 10)]),
        (LevelUpHero, "LevelUpHero", EveryDay, [(2, 500, 5, 40, 5), (5, 1000, 10, 80, 10), (10, 2000, 20, 120, 10)]),
        (OpenBoxHero, "OpenBox_Hero", EveryDay, [(1, 800, 10, 60, 5), (2, 1500, 20, 100, 10), (3, 3000, 30, 150, 10)]),
        (Compose, "Compose", EveryDay, [(1, 500, 5, 40, 5), (2, 1000, 10, 80, 10), (3, 2000, 20, 120, 10)]),
        (GetLevel, "GetLevel", Once, [(5, 1000, 20, 0, 5), (10, 2000, 30, 0, 5), (15, 4000, 40, 0, 5), (20, 8000, 50, 0, 5), (30, 16000, 60, 0, 5), (40, 32000, 80, 0, 5), (50, 64000, 100, 0, 5), (60, 128000, 120, 0, 5)]),
        (CollectHero, "CollectHero", Once, [(2, 2000, 30, 100, 5), (4, 5000, 50, 200, 5), (6, 10000, 80, 300, 5), (8, 20000, 100, 400, 5), (10, 40000, 150, 500, 5)]),
        (CollectEpicCard, "CollectEpicCard", Once, [(1, 3000, 30, 100, 5), (3, 8000, 50, 200, 5), (5, 15000, 80, 300, 5), (8, 30000, 120, 400, 5)]),
        (CollectSoldier, "CollectSoldier", Once, [(10, 3000, 30, 100, 5)]),
        (PassScene, "PassScene", Once, [(1, 5000, 50, 200, 5)]),
    ];

    public static Table Task()
    {
        var t = new Table("Task", "Daily and one-time tasks: chains of levels per condition.",
            Column.Text("ID"), Column.Int("TaskID"), Column.Text("TaskSign"), Column.Int("TaskCondition"), Column.Int("TaskType"),
            Column.Int("TaskOpenType"), Column.Int("TaskExp"), Column.Int("TaskLevel"), Column.Int("TaskNum"),
            Column.Int("RewardCoin"), Column.Int("RewardDiamond"), Column.Int("RewardBox"), Column.Int("RandomSoldier"),
            Column.Int("RandomHero"), Column.Int("RewardExp"), Column.Free("TaskDesc"));
        // Runs on through all chains, so a task's number depends on its place in Tasks. The nine
        // daily chains take 1 to 27 and GetLevel starts at T028; inserting a chain or step
        // renumbers everything after it.
        int id = 0;
        foreach (var (condition, name, type, levels) in Tasks)
            for (int lv = 1; lv <= levels.Length; lv++)
            {
                var (num, gold, diamond, exp, points) = levels[lv - 1];
                id++;
                bool top = lv == levels.Length;
                // the top step of a daily chain adds a box; one-time chains pay cards as they climb
                int box = type == EveryDay && top ? (condition == OpenBoxHero ? RareBox : NormalBox) : NoBox;
                // Odd steps only: steps 1, 3 and 5 give 0, 1 and 2, and step 7 is capped at 2.
                // Even steps and daily tasks get -1, as 0 is a value in use.
                int soldier = type == Once && lv % 2 == 1 ? Math.Min(lv / 2, 2) : -1;
                // Only the GetLevel chain reaches this, with 1 at step 4 and 2 at step 8. Those
                // steps are even, so a row never gives a soldier and a hero together.
                int hero = type == Once && condition == GetLevel && lv % 4 == 0 ? Math.Min(lv / 4, 2) : -1;
                // The similar names cross here: TaskExp takes the task points, while the player
                // experience goes to RewardExp.
                t.Add(("ID", "T" + id.ToString("000")), ("TaskID", id), ("TaskSign", name + "_" + lv), ("TaskCondition", condition),
                    ("TaskType", type), ("TaskOpenType", type == EveryDay ? 0 : 1), ("TaskExp", points), ("TaskLevel", lv),
                    ("TaskNum", num), ("RewardCoin", gold), ("RewardDiamond", diamond), ("RewardBox", box),
                    ("RandomSoldier", soldier), ("RandomHero", hero), ("RewardExp", exp), ("TaskDesc", name));
            }
        return t;
    }

    /// <summary>Chests of the task-points bar per map (scene type 0 to 5) and chest level 1 to 3.</summary>
    public static Table TaskTotalReward()
    {
        var t = new Table("TaskTotalReward", "Task-points chests by map and chest level; the first matching row is used.",
            Column.Free("ID"), Column.Int("SceneType"), Column.Int("Level"), Column.Int("RewardCoin"), Column.Int("RewardDiamond"),
            Column.Int("RandomSoldier"), Column.Int("RandomHero"), Column.Int("RewardBox"));
        // One sample game level per map sets the gold of its chests. The first five fall in the
        // matching bands of Roster.MapOf and must move with them if the bands change.
        int[] mapLevel = [10, 35, 75, 140, 250, 400];
        for (int map = 0; map < 6; map++)
            for (int level = 1; level <= 3; level++)
            {
                // Scaled by chest level before rounding, so the three chests hold about one, two
                // and three fights' gold.
                double gold = Curves.FightGold(mapLevel[map]) * level;
                // The first chest holds only gold and diamonds, the second adds a soldier, and the
                // third adds a box and, from the second map on, a hero. On map 3 the second chest
                // pays 20 + 15 = 35 diamonds and soldier value 3, the cap that later maps share.
                t.Add(("SceneType", map), ("Level", level), ("RewardCoin", (int)Curves.RoundNice(gold)),
                    ("RewardDiamond", 10 * level + 5 * map), ("RandomSoldier", level == 2 ? Math.Min(map, 3) : -1),
                    ("RandomHero", level == 3 && map >= 1 ? Math.Min(map, 3) : -1),
                    ("RewardBox", level == 3 ? (map >= 2 ? EpicBox : RareBox) : NoBox));
            }
        return t;
    }

    /// <summary>Stars to gather per exploration step: the rarity (for the text) and the count.</summary>
    static readonly (string Cn, string En, int Stars)[] StarGoals =
        [("普通", "Normal", 10), ("优秀", "Fine", 10), ("优秀", "Fine", 20), ("稀有", "Rare", 20), ("史诗", "Epic", 20)];

    /// <summary>
    /// One soldier count per exploration section, read at section - 1, so it needs five entries
    /// like StarGoals. The last goal, 40, stays below the 55 soldiers of the roster.
    /// </summary>
    static readonly int[] SoldierGoals = [5, 10, 18, 28, 40];

    /// <summary>The exploration texts of the star goals: they hold their own numbers (no placeholder).</summary>
    public static IEnumerable<(string Key, string Cn, string En)> StarGoalTexts()
    {
        for (int i = 0; i < StarGoals.Length; i++)
        {
            var (cn, en, stars) = StarGoals[i];
            // Keys run from Config463 to Config467 in the order of StarGoals; a sixth goal would
            // claim Config468. The third entry gives Config465 with "Advance Fine cards by 20
            // stars in all", and the same 20 becomes TaskNum in section 3.
            yield return ("Config" + (463 + i), $"{cn}卡牌累计进阶{stars}星", $"Advance {en} cards by {stars} stars in all");
        }
    }

    /// <summary>Exploration: five sections (one per day), each with a map goal, a collection goal and a star goal.</summary>
    public static Table TanSuoReward()
    {
        var t = new Table("TanSuoReward", "Exploration tasks: five daily sections of three tasks each.",
            Column.Free("ID"), Column.Int("TaskID"), Column.Int("TaskItemType"), Column.Int("TaskLevel"), Column.Text("TaskType"),
            Column.Int("TaskSceneLevel"), Column.Int("TaskNum"), Column.Int("RewardCoin"), Column.Int("RewardDiamond"),
            Column.Int("RewardBox"), Column.Text("RewardHero"), Column.Free("TaskDesc"));
        // Boxes and heroes are both read at section - 1 and paid only by the section's third task,
        // the star goal. The heroes are text, so their empty value is the string "-1".
        int[] boxes = [NormalBox, RareBox, EpicBox, SoldierBox, EpicBox];
        string[] heroes = ["-1", "-1", "1#1", "-1", "2#1"];
        int id = 0;
        for (int s = 1; s <= 5; s++)
        {
            (string Type, int Num)[] tasks = [("PassScene", 1), ("CollectSoldier", SoldierGoals[s - 1]), ("CollectRarityStar", StarGoals[s - 1].Stars)];
            for (int k = 0; k < 3; k++)
            {
                id++;
                bool last = k == 2;
                // All three tasks of a section pay the same gold and diamonds, so a section gives
                // three times the amount: section 5 pays 50000 gold per task, 150000 in all.
                // PassScene keeps a count of 1, and TaskSceneLevel tells its sections apart.
                t.Add(("TaskID", id), ("TaskItemType", k + 1), ("TaskLevel", s), ("TaskType", tasks[k].Type),
                    ("TaskSceneLevel", s), ("TaskNum", tasks[k].Num), ("RewardCoin", 2000 * s * s), ("RewardDiamond", 30 * s),
                    ("RewardBox", last ? boxes[s - 1] : NoBox), ("RewardHero", last ? heroes[s - 1] : "-1"),
                    ("TaskDesc", tasks[k].Type + s));
            }
        }
        return t;
    }
}
