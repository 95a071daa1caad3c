using Game.Battle.Teams;
using Legions.Tools;

namespace FormationGen;

/// <summary>
/// Writes the enemy formation files assets/GameLevel/Formation/F01-F24.txt: 24 distinct shapes, five squads per job,
/// soldier types of the job drawn with a fixed seed, every fourth file with a hero record too. With --check it only
/// compares and fails when a file is stale.
/// </summary>
public static class Program
{
    const uint Seed = 20260301;
    const int HeroTypes = 10;

    public static int Main(string[] args)
    {
        bool check = args.Contains("--check");
        string root = RepoRoot.Find(args);
        var soldiers = SoldierRow.Read(Path.Combine(root, "assets", "Data", "GameData", "ConfigSoldiers.csv"));
        var rng = new Rng(Seed);
        var shapes = new HashSet<string>();
        var files = new List<(string Path, string Text)>();
        for (int n = 0; n < Shapes.Count; n++)
        {
            var records = Records(n, soldiers, rng);
            var key = string.Join(",", records.Where(r => !r.IsHero).Select(r => r.Index).Order());
            if (!shapes.Add(key)) throw new InvalidOperationException($"shape {Shapes.Name(n)} repeats an earlier one");
            var path = Path.Combine(root, "assets", "GameLevel", "Formation", $"F{n + 1:00}.txt");
            files.Add((path, EnemyFormation.Write(records)));
        }
        return GeneratedFiles.WriteOrCheck(root, files, check);
    }

    static List<EnemyEditorTeamData> Records(int n, List<SoldierRow> soldiers, Rng rng)
    {
        var records = new List<EnemyEditorTeamData>();
        foreach (var (job, index) in Shapes.Build(n))
        {
            var ofJob = soldiers.Where(s => s.Job == job).ToList();
            var pick = ofJob[rng.Next(ofJob.Count)];
            records.Add(new EnemyEditorTeamData { SoldierID = pick.Id, Num = pick.TeamMax, Index = index });
        }
        if (n % 4 == 3)
        {
            var free = Enumerable.Range(0, EnemyFormation.SlotCount).First(i => records.All(r => r.Index != i));
            records.Add(new EnemyEditorTeamData { SoldierID = 1 + rng.Next(HeroTypes), Num = 1, Index = free, IsHero = true });
        }
        return records;
    }
}
