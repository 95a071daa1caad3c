/*
 * Builds the design tables in memory, renders each one to CSV and class texts, adds the character
 * list, and passes the whole set to GeneratedFiles, whose result is the exit code. Rendering comes
 * before that call, so a table that CsvWriter refuses stops the run before the set is handed over.
 * Writing and checking share this path and differ only in the flag.
 */
using Legions.Tools;
using TableGen.Design;
using TableGen.Output;

namespace TableGen;

/// <summary>
/// Writes the 38 design tables (assets/Data/GameData), the game's table classes (src/Game/config/Tables)
/// and the list of characters the tables use. With --check it only compares and fails when anything is stale.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        bool check = args.Contains("--check");
        string root = RepoRoot.Find(args);
        // The handwritten texts are read from beside the running program, not from the repository
        // root, so an edited language.tsv counts only once it is copied there.
        var tables = Build(Path.Combine(AppContext.BaseDirectory, "Data", "language.tsv"));
        var files = new List<(string Path, string Text)>();
        foreach (var table in tables)
        {
            files.Add((Path.Combine(root, "assets", "Data", "GameData", table.FileName + ".csv"), CsvWriter.Write(table)));
            foreach (var (name, text) in FamilyWriter.Write(table))
                files.Add((Path.Combine(root, "src", "Game", "config", "Tables", name), text));
        }
        files.Add((Path.Combine(root, "tools", "TableGen", "TableCharacters.txt"), Characters(tables)));

        return GeneratedFiles.WriteOrCheck(root, files, check);
    }

    public static List<Table> Build(string languageFile)
    {
        // ToList reads the file once and fixes the order; Language and ResultTips both go through
        // the texts, the latter several times.
        var texts = TextTables.ReadTexts(languageFile).Concat(TextTables.DesignTexts()).ToList();
        return
        [
            CardTables.AdvancedLv(), CardTables.AdvancedLvHero(),
            ArenaTables.ArenaAI(), ArenaTables.ArenaLevel(), ArenaTables.ArenaReward(), ArenaTables.ArenaSeasonReward(),
            ArenaTables.ArenaSetting(), ArenaTables.ArenaWinReward(),
            LevelTables.EnemyLevel(), LevelTables.EnemyNewLevel(), LevelTables.EnemyNewNum(),
            ItemTables.FightBuff(), ItemTables.FightItem(),
            LevelTables.Formation(), LevelTables.GameLevel(), RewardTables.GameLevelReward(), LevelTables.GameLevelWeight(),
            LevelTables.GoldWeight(), LevelTables.GuideFight(),
            CardTables.HeroSkillsTable(), CardTables.Heros(), ItemTables.HighFightItem(),
            TextTables.Language(texts), LevelTables.LevelExp(), RewardTables.LevelReward(), TextTables.Name(),
            LevelTables.NewGameLevel(), RewardTables.OnlineReward(), TextTables.PlayerName(), RewardTables.Redeem(),
            RewardTables.RepayReward(), LevelTables.ResultPoint(), TextTables.ResultTips(texts), CardTables.Soldiers(),
            RewardTables.TanSuoReward(), RewardTables.Task(), RewardTables.TaskTotalReward(), RewardTables.ZhuanPanReward(),
        ];
    }

    /// <summary>Every character of every cell, sorted, one line of text: the input of the font subset.</summary>
    static string Characters(IEnumerable<Table> tables)
    {
        // Collects code points, not chars: a surrogate pair counts as one character and moves the
        // index by two, and a lone surrogate throws. The sorted set keeps the line independent of
        // table order. Column names are not included.
        var set = new SortedSet<int>();
        foreach (var table in tables)
            foreach (var row in table.Rows)
                foreach (var cell in row)
                    for (int i = 0; i < cell.Length; i += char.IsSurrogatePair(cell, i) ? 2 : 1)
                        set.Add(char.ConvertToUtf32(cell, i));
        return string.Concat(set.Select(char.ConvertFromUtf32)) + "\n";
    }
}
