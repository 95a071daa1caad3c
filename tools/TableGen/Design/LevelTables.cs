namespace TableGen.Design;

/// <summary>Enemy line-ups and levels, gold and experience by game level, formations, the tutorial fight.</summary>
public static class LevelTables
{
    public const int DesignedLevels = 500;

    static readonly string[] Slots =
        ["TanKeOneInf", "TanKeTwoInf", "ZhanShiOneInf", "ZhanShiTwoInf", "SheShouOneInf", "SheShouTwoInf",
         "FaShiOneInf", "FaShiTwoInf", "FuZhuOneInf", "FuZhuTwoInf"];

    // the order in which a growing line-up takes its places: one of each job first, then the second ones
    static readonly int[] FillOrder = [0, 4, 2, 6, 8, 1, 5, 3, 7, 9];

    /// <summary>The designed enemy line-up of a level: up to two soldier types per job (slot = job × 2 + n).</summary>
    public static (int Type, int Level, int Stars)?[] LineUp(int level)
    {
        var rng = new Rng(5000 + (ulong)level);
        var slots = new (int, int, int)?[10];
        var used = new HashSet<int>();
        int want = Curves.EnemyCards(level), filled = 0;
        // the first two fights meet a lone archer, which the starting spearman outlasts
        foreach (int slot in level <= 2 ? [4] : FillOrder)
        {
            if (filled == want) break;
            int job = slot / 2;
            // the newest soldiers of the job come first, so each map shows off what it unlocks
            var candidates = Roster.Soldiers.Where(s => s.Job == job && s.Unlock <= Math.Max(level, 1) && !used.Contains(s.Type))
                .OrderByDescending(s => s.Unlock).ToList();
            if (candidates.Count == 0) continue;
            int pick = (int)(Math.Pow(rng.Unit(), 2) * Math.Min(candidates.Count, 4));
            var s = candidates[pick];
            used.Add(s.Type);
            int boss = level % 10 == 0 ? 1 : 0;
            int lv = Math.Max(1, Curves.EnemyLevel(level) + boss + (level > 10 ? rng.Range(-1, 2) : 0));
            slots[slot] = (s.Type, lv, Curves.EnemyStars(level));
            filled++;
        }
        return slots;
    }

    public static Table NewGameLevel()
    {
        var columns = new List<Column> { Column.Free("ID") };
        columns.AddRange(Slots.Select(Column.Text));
        columns.Add(Column.Free("BaseGold"));
        var t = new Table("NewGameLevel", "Enemy line-up of each designed game level (row \"A\" + level).", columns.ToArray());
        for (int level = 1; level <= DesignedLevels; level++)
        {
            var lineUp = LineUp(level);
            var cells = new List<(string, object)>();
            for (int i = 0; i < 10; i++)
                cells.Add((Slots[i], lineUp[i] is { } c ? $"{c.Type}#{c.Level}#{c.Stars}" : "##"));
            cells.Add(("BaseGold", Curves.FightGold(level)));
            t.Add(cells.ToArray());
        }
        return t;
    }

    public static Table GameLevel()
    {
        string[] jobs = ["TanKe", "ZhanShi", "SheShou", "FaShi", "FuZhu"];
        var columns = new List<Column> { Column.Free("ID"), Column.Int("SoldierLevel") };
        foreach (var job in jobs)
            foreach (var n in new[] { "One", "Two" })
            {
                columns.Add(Column.Free(job + n + "ID"));
                columns.Add(Column.Free(job + n + "Num"));
            }
        columns.Add(Column.Free("BaseGold"));
        var t = new Table("GameLevel", "Enemy card level of the first levels (row = level - 1); the rest is a summary.", columns.ToArray());
        for (int level = 1; level <= 40; level++)
        {
            var lineUp = LineUp(level);
            var cells = new List<(string, object)> { ("SoldierLevel", Curves.EnemyLevel(level)) };
            for (int i = 0; i < 10; i++)
            {
                string name = jobs[i / 2] + (i % 2 == 0 ? "One" : "Two");
                cells.Add((name + "ID", lineUp[i]?.Type ?? 0));
                cells.Add((name + "Num", lineUp[i] is { } c ? UnitCount(c.Type, c.Level) : 0));
            }
            cells.Add(("BaseGold", Curves.FightGold(level)));
            t.Add(cells.ToArray());
        }
        return t;
    }

    static int UnitCount(int type, int level) =>
        1 + RoleStats.Of(Roster.Soldier(type).Role).AddNum.Count(threshold => threshold <= level);

    /// <summary>Bands of the enemy card level beyond the designed levels; the card level is the band's less 15.</summary>
    public static Table EnemyNewLevel()
    {
        var t = new Table("EnemyNewLevel", "Enemy unit level by band of game levels, scanned from the last band.",
            Column.Free("ID"), Column.Int("LevelID"), Column.Int("TargetLevel"));
        int[] starts =
        [
            31, 40, 50, 60, 70, 80, 90, 100, 120, 140, 160, 180, 200, 230, 260, 300, 340, 380, 420, 460, 500,
            520, 540, 560, 580, 600, 650, 700, 750, 800, 850, 900, 1000, 1100, 1200, 1300, 1400, 1500, 1700, 1900, 2200, 2600,
        ];
        foreach (int start in starts) t.Add(("LevelID", start), ("TargetLevel", Curves.EnemyLevel(start) + 15));
        // past the last band's level the game adds 5 levels every 5 game levels; keep that far away
        t.Add(("LevelID", 4000), ("TargetLevel", Curves.EnemyLevel(4000) + 15));
        return t;
    }

    public static Table EnemyNewNum()
    {
        var t = new Table("EnemyNewNum", "Enemy units per wave by band of game levels, scanned from the last band.",
            Column.Free("ID"), Column.Int("LevelID"), Column.Int("TargetNum"));
        t.Add(("LevelID", 1), ("TargetNum", 1));
        t.Add(("LevelID", 100), ("TargetNum", 2));
        t.Add(("LevelID", 300), ("TargetNum", 3));
        return t;
    }

    public static Table EnemyLevel()
    {
        var t = new Table("EnemyLevel", "Older enemy level growth per band (kept for reference).",
            Column.Free("ID"), Column.Int("LevelID"), Column.Float("LevelUp"));
        int[] starts = [1, 10, 20, 30, 50, 100, 150, 200, 300, 400, 500];
        foreach (int start in starts) t.Add(("LevelID", start), ("LevelUp", start <= 30 ? 0.34 : 0.5));
        return t;
    }

    /// <summary>Gold per fight for the designed levels, and the weight of the gold formula beyond them.</summary>
    public static Table GoldWeight()
    {
        var t = new Table("GoldWeight", "Gold per fight by game level; the weight scales the gold formula past level 500.",
            Column.Free("ID"), Column.Free("LevelID"), Column.Float("GoldWeight"), Column.Float("GoldReward"));
        for (int level = 1; level <= DesignedLevels; level++)
        {
            // past 500 the game pays the line-up's level-up gold at half the game level times this weight:
            // about a third of it keeps the pace of the designed levels, with a gentle swell every 200 levels
            int k = level % 200 == 0 ? 200 : level % 200;
            double weight = 0.3 + 0.05 * Math.Sin(2 * Math.PI * k / 200);
            t.Add(("LevelID", level), ("GoldWeight", Math.Round(weight, 3)), ("GoldReward", Curves.FightGold(level)));
        }
        return t;
    }

    public static Table GameLevelWeight()
    {
        var t = new Table("GameLevelWeight", "Weights by level range (kept for reference).",
            Column.Free("ID"), Column.Free("MinLevel"), Column.Free("MaxLevel"), Column.Free("Weight"));
        int[] bounds = [1, 21, 51, 101, 181, 251, 301, 401, 501, 751];
        for (int i = 0; i < bounds.Length; i++)
            t.Add(("MinLevel", bounds[i]), ("MaxLevel", i + 1 < bounds.Length ? bounds[i + 1] - 1 : -1), ("Weight", 1 + 0.1 * i));
        return t;
    }

    /// <summary>Experience per account level: about five wins at the game level where players reach it.</summary>
    public static Table LevelExp()
    {
        var t = new Table("LevelExp", "Experience needed to pass each player level (row \"A\" + level).",
            Column.Free("Id"), Column.Free("Level"), Column.Long("NeedExp"));
        for (int level = 1; level <= 100; level++)
        {
            double need = 5 * Curves.WinExp(5 * level) * (1 + level / 100.0);
            t.Add(("Level", level), ("NeedExp", (long)Curves.RoundNice(need)));
        }
        return t;
    }

    /// <summary>"You beat N% of players" after each of the first twenty levels.</summary>
    public static Table ResultPoint()
    {
        var t = new Table("ResultPoint", "Share of players beaten, shown after winning levels 1 to 20.",
            Column.Free("ID"), Column.Free("LevelID"), Column.Float("ResultPoint"));
        var rng = new Rng(77);
        for (int level = 1; level <= 20; level++)
            t.Add(("LevelID", level), ("ResultPoint", Math.Round(99.5 - 0.45 * level - rng.Unit(), 1)));
        return t;
    }

    public const int FormationShapes = 24;

    /// <summary>Enemy formation by game level: bands of five levels cycling through the formation files.</summary>
    public static Table Formation()
    {
        var t = new Table("Formation", "Enemy formation file by game-level range; the first matching row wins.",
            Column.Free("ID"), Column.Int("MinLevel"), Column.Int("MaxLevel"), Column.Text("ConfigPath"));
        for (int i = 0; i < 208; i++)
        {
            bool last = i == 207;
            t.Add(("MinLevel", 5 * i + 1), ("MaxLevel", last ? -1 : 5 * i + 5), ("ConfigPath", FormationPath(i)));
        }
        return t;
    }

    public static string FormationPath(int band) => $"Formation/F{band % FormationShapes + 1:00}";

    /// <summary>The tutorial fight: a strong showcase team against a small raiding party.</summary>
    public static Table GuideFight()
    {
        var t = new Table("GuideFight", "The tutorial fight: the player's cards and the enemy's, one of each per row.",
            Column.Free("ID"), Column.Int("TeamOneID"), Column.Int("TeamOneLevel"), Column.Int("TeamTwoID"), Column.Int("TeamTwoLevel"));
        int[] mine = [1, 6, 3, 8, 2, 9, 5, 11, 7, 10];
        int[] theirs = [1, 1, 8, 3, 2, 2, 5, 4, 6, 8];
        for (int i = 0; i < 10; i++)
            t.Add(("TeamOneID", mine[i]), ("TeamOneLevel", 8), ("TeamTwoID", theirs[i]), ("TeamTwoLevel", 3));
        return t;
    }
}
