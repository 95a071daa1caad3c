namespace TableGen.Design;

/// <summary>The arena: opponent strength bands, the ladder of generated opponents, rewards.</summary>
public static class ArenaTables
{
    public const int Tiers = 30;
    public const int Bands = 11;

    /// <summary>
    /// Level factors applied to the opponent's heroes. Band 1 is an even match; bands 2 to 6 are ever
    /// weaker opponents, bands 7 to 11 ever stronger ones.
    /// </summary>
    public static (double Min, double Max) Band(int band) => band switch
    {
        1 => (0.95, 1.05),
        <= 6 => (0.95 - 0.1 * (band - 1), 1.05 - 0.1 * (band - 1)),
        _ => (1.05 + 0.1 * (band - 7), 1.15 + 0.1 * (band - 7) + (band == 11 ? 0.1 : 0)),
    };

    public static Table ArenaLevel()
    {
        var t = new Table("ArenaLevel", "Arena strength bands: the range of level factors applied to the opponent's heroes.",
            Column.Free("Id"), Column.Free("ConfigID"), Column.Float("MinLevel"), Column.Float("MaxLevel"));
        for (int band = 1; band <= Bands; band++)
        {
            var (min, max) = Band(band);
            t.Add(("ConfigID", band), ("MinLevel", min), ("MaxLevel", max));
        }
        return t;
    }

    /// <summary>
    /// Band of each tier by the player's average hero level. Each row has one even-match tier (band 1,
    /// the column the ladder is generated around); stronger heroes move it up the tiers. Tiers below it
    /// meet weaker opponents, tiers above it stronger ones, one band every two tiers.
    /// </summary>
    public static Table ArenaSetting()
    {
        var columns = new List<Column> { Column.Free("Id"), Column.Int("Level") };
        for (int i = 0; i < Tiers; i++) columns.Add(Column.Int("Config" + i));
        var t = new Table("ArenaSetting", "Strength band of every arena tier, by the player's average hero level.", columns.ToArray());
        int[] levels = [1, 2, 3, 4, 5, 6, 8, 10, 12, 14, 16, 18, 20, 24, 28, 32, 36, 40, 50, 60, 70, 80, 100, 130, 160];
        for (int r = 0; r < levels.Length; r++)
        {
            int even = r;
            var cells = new List<(string, object)> { ("Level", levels[r]) };
            for (int i = 0; i < Tiers; i++)
                cells.Add(("Config" + i, i < even ? 1 + Math.Min(5, (even - i + 1) / 2) : i == even ? 1 : 6 + Math.Min(5, (i - even + 1) / 2)));
            t.Add(cells.ToArray());
        }
        return t;
    }

    /// <summary>
    /// Tier and stars of the generated opponents, in generation order: 25 of the player's strength,
    /// 10 stronger, 10 weaker, 5 weakest. Rows past 50 repeat the ladder for a longer list.
    /// </summary>
    public static Table ArenaAI()
    {
        var t = new Table("ArenaAI", "Tier and stars of each generated arena opponent, in generation order.",
            Column.Free("ID"), Column.Free("EnemyID"), Column.Int("LevelNum"), Column.Int("StarNum"));
        var rng = new Rng(4242);
        for (int i = 0; i < 100; i++)
        {
            int k = i % 50;
            int tier = k < 25 ? 3 + k * 15 / 24 : k < 35 ? 15 + (k - 25) * 15 / 9 : k < 45 ? 2 + (k - 35) * 8 / 9 : 1 + (k - 45) / 2;
            t.Add(("EnemyID", i + 1), ("LevelNum", Math.Clamp(tier, 1, Tiers)), ("StarNum", rng.Range(0, 6)));
        }
        return t;
    }

    /// <summary>One row per tier: gold factor on the heroes' level-up gold, chance of diamonds, chance of a card.</summary>
    public static Table ArenaWinReward()
    {
        var t = new Table("ArenaWinReward", "Rewards of an arena win by tier (row = tier - 1).",
            Column.Free("ID"), Column.Free("PeakedLevel"), Column.Float("RewardGold"), Column.Float("RewardDiamond"), Column.Float("RewardHero"));
        for (int tier = 1; tier <= Tiers; tier++)
            t.Add(("PeakedLevel", tier), ("RewardGold", 0.5 + 0.1 * (tier - 1)), ("RewardDiamond", 0.1 + 0.01 * tier),
                ("RewardHero", 0.05 + 0.008 * tier));
        return t;
    }

    /// <summary>Ladder rewards for every tier and star (30 × 6): a hero every fifth tier, diamonds at each tier, gold between.</summary>
    public static Table ArenaReward()
    {
        var t = new Table("ArenaReward", "Ladder rewards by tier and star.",
            Column.Free("ID"), Column.Int("PeakedLevel"), Column.Int("StarLevel"), Column.Int("RewardGold"),
            Column.Int("RewardDiamond"), Column.Int("RewardHero"), Column.Int("RewardBox"));
        int[] heroes = [1, 7, 2, 6, 3, 9];
        for (int tier = 1; tier <= Tiers; tier++)
            for (int star = 0; star <= 5; star++)
            {
                bool hero = star == 0 && tier % 5 == 0;
                bool diamond = star == 0 && !hero;
                t.Add(("PeakedLevel", tier), ("StarLevel", star), ("RewardGold", hero || diamond ? 0 : 500 * tier),
                    ("RewardDiamond", diamond ? 10 + 2 * tier : 0), ("RewardHero", hero ? heroes[tier / 5 - 1] : -1),
                    ("RewardBox", -1));
            }
        return t;
    }

    /// <summary>Season gifts by the best tier reached in the season.</summary>
    public static Table ArenaSeasonReward()
    {
        var t = new Table("ArenaSeasonReward", "Arena season gifts by the best tier of the season.",
            Column.Free("ID"), Column.Int("PeakedLevel"), Column.Int("GoldReward"), Column.Int("DiamondReward"),
            Column.Int("HeroCard"), Column.Int("BoxReward"));
        (int Tier, int Gold, int Diamond, int Hero, int Box)[] rows =
        [
            (3, 5000, 20, -1, 0), (6, 10000, 40, -1, 0), (9, 20000, 60, -1, 1), (12, 40000, 80, 1, 1),
            (15, 80000, 100, -1, 2), (20, 160000, 150, 6, 2), (25, 320000, 200, -1, 3), (30, 640000, 300, 5, 3),
        ];
        foreach (var (tier, gold, diamond, hero, box) in rows)
            t.Add(("PeakedLevel", tier), ("GoldReward", gold), ("DiamondReward", diamond), ("HeroCard", hero), ("BoxReward", box));
        return t;
    }
}
