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
        string root = FindRoot(args);
        var tables = Build(Path.Combine(AppContext.BaseDirectory, "Data", "language.tsv"));
        var files = new List<(string Path, string Text)>();
        foreach (var table in tables)
        {
            files.Add((Path.Combine(root, "assets", "Data", "GameData", table.FileName + ".csv"), CsvWriter.Write(table)));
            foreach (var (name, text) in FamilyWriter.Write(table))
                files.Add((Path.Combine(root, "src", "Game", "config", "Tables", name), text));
        }
        files.Add((Path.Combine(root, "tools", "TableGen", "TableCharacters.txt"), Characters(tables)));

        int stale = 0;
        foreach (var (path, text) in files)
        {
            bool same = File.Exists(path) && File.ReadAllText(path) == text;
            if (same) continue;
            stale++;
            if (check) Console.Error.WriteLine("stale: " + Path.GetRelativePath(root, path));
            else
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.WriteAllText(path, text);
            }
        }
        Console.WriteLine(check ? $"{stale} of {files.Count} files stale" : $"{stale} of {files.Count} files written");
        return check && stale > 0 ? 1 : 0;
    }

    public static List<Table> Build(string languageFile)
    {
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
        var set = new SortedSet<int>();
        foreach (var table in tables)
            foreach (var row in table.Rows)
                foreach (var cell in row)
                    for (int i = 0; i < cell.Length; i += char.IsSurrogatePair(cell, i) ? 2 : 1)
                        set.Add(char.ConvertToUtf32(cell, i));
        return string.Concat(set.Select(char.ConvertFromUtf32)) + "\n";
    }

    static string FindRoot(string[] args)
    {
        int at = Array.IndexOf(args, "--root");
        if (at >= 0 && at + 1 < args.Length) return Path.GetFullPath(args[at + 1]);
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Legions.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("run inside the repository or pass --root DIR");
    }
}
