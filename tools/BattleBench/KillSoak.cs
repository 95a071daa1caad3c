using System.Diagnostics;
using System.Globalization;
using Engine.Runtime;
using Game.Battle;
using Game.Data.Cards;
using Game.Data.Profile;
using Game.Data.Records;
using Game.Data.Soldiers;
using Game.Screens.Hub.Result;

namespace BattleBench;

/// <summary>
/// Saves under kill: the game plays in a child process on one data folder and is killed (SIGKILL) at a seeded
/// random moment, again and again. After each kill every record file must parse whole, and the next start must
/// show at least what the killed run had reported saved: the level, each card's level, and the gold unless a card
/// was levelled with it since.
/// </summary>
public static class KillSoak
{
    const float Step = 1f / 60f;

    /// <summary>The child: fights level after level and spends its gold on card levels, reporting each saved state.</summary>
    public static void Play(string dataDir, int seed)
    {
        var app = FlowBench.Boot(new HeadlessPlatform(540, 960), dataDir, seed);
        Report("BOOT");
        var user = UserData.Instance;
        for (int fight = 0; ; fight++)
        {
            // two fights in three are won at one blow, so the level (and the map) moves on
            user.YiJiBiSha = fight % 3 != 2;
            GameController.Fight();
            var scene = GameScene.Instance!;
            GameResultWindow? result = null;
            for (int frame = 0; frame < 60 * 300 && result == null; frame++)
            {
                app.Step(Step);
                result = scene.Root?.GameObject.GetComponentInChildren<GameResultWindow>(true);
            }
            if (result == null) throw new InvalidOperationException("a fight without a result");
            for (int i = 0; i < 60; i++) app.Step(Step);
            result.ReturnButtonClick();
            for (int i = 0; i < 3; i++) app.Step(Step);
            Report("SAVED");
            // what the card page's level button does: the gold first, then the level
            foreach (var card in SoldierDataManager.Instance.GetAllSelectedDatas())
            {
                var type = (SoldierType)card.ID;
                double cost = user.GetUpLevelGold(type);
                if (user.GetGold() < cost) continue;
                user.DelGold(cost);
                user.AddSoldierLevel(type);
                Report("SAVED");
            }
            for (int i = 0; i < 30; i++) app.Step(Step);
        }
    }

    // every value read here comes from the file just written: a save drops its record from the cache
    static void Report(string what)
    {
        var user = UserData.Instance;
        var cards = string.Join(",", SoldierDataManager.Instance.GetAllSelectedDatas()
            .Select(c => c.ID + ":" + user.GetSoldierLevel((SoldierType)c.ID)));
        Console.WriteLine(FormattableString.Invariant($"{what} level={user.GetGameLevel()} gold={user.GetGold():R} cards={cards}"));
        Console.Out.Flush();
    }

    readonly record struct Saved(int Level, double Gold, Dictionary<int, int> Cards)
    {
        public static Saved? Parse(string line)
        {
            var parts = line.Split(' ');
            if (parts.Length != 4 || (parts[0] != "SAVED" && parts[0] != "BOOT")) return null;
            var cards = new Dictionary<int, int>();
            foreach (var c in parts[3]["cards=".Length..].Split(',', StringSplitOptions.RemoveEmptyEntries))
            {
                var kv = c.Split(':');
                cards[int.Parse(kv[0], CultureInfo.InvariantCulture)] = int.Parse(kv[1], CultureInfo.InvariantCulture);
            }
            return new Saved(int.Parse(parts[1]["level=".Length..], CultureInfo.InvariantCulture),
                double.Parse(parts[2]["gold=".Length..], CultureInfo.InvariantCulture), cards);
        }
    }

    /// <summary>The parent: <paramref name="kills"/> runs killed between 0.3 and 6 s after their start; true when nothing was lost.</summary>
    public static bool Run(int kills, int seed)
    {
        var dataDir = Directory.CreateTempSubdirectory("legions-killsoak").FullName;
        var random = new Random(seed);
        Saved? last = null;
        var faults = new List<string>();
        int reports = 0, bootsSeen = 0;
        double lastGold = 0;
        try
        {
            for (int run = 1; run <= kills; run++)
            {
                var lines = new List<string>();
                using var child = Start(dataDir, seed + run, lines);
                int waitMs = 300 + random.Next(5700);
                child.WaitForExit(waitMs);
                if (child.HasExited) { faults.Add($"run {run}: the game ended by itself ({child.ExitCode})"); }
                else child.Kill(); // SIGKILL on Unix
                child.WaitForExit();
                string[] got;
                lock (lines) got = lines.ToArray();
                var boot = got.Select(Saved.Parse).FirstOrDefault(s => s != null);
                if (boot != null) bootsSeen++;
                if (boot is { } b && last is { } l)
                {
                    if (b.Level < l.Level) faults.Add($"run {run}: level {b.Level} after a kill, {l.Level} was saved");
                    bool levelled = false;
                    foreach (var (id, lv) in l.Cards)
                    {
                        int now = b.Cards.GetValueOrDefault(id, 1);
                        if (now < lv) faults.Add($"run {run}: card {id} at level {now} after a kill, {lv} was saved");
                        if (now > lv) levelled = true;
                    }
                    if (b.Gold < l.Gold && !levelled) faults.Add($"run {run}: gold {b.Gold} after a kill, {l.Gold} was saved and no card was levelled");
                }
                foreach (var line in got)
                {
                    if (line.StartsWith("Unhandled", StringComparison.Ordinal) || line.Contains("Exception", StringComparison.Ordinal))
                        faults.Add($"run {run}: {line}");
                    if (Saved.Parse(line) is { } s) { last = s; reports++; }
                }
                faults.AddRange(CheckRecords(dataDir).Select(f => $"run {run} (killed after {waitMs} ms): {f}"));
                if (last is { } now2) lastGold = now2.Gold;
                if (run % 10 == 0)
                    Console.WriteLine($"  {run} kills: level {last?.Level}, gold {lastGold:F0}, card levels {string.Join(",", last?.Cards.Values ?? Enumerable.Empty<int>())}; {faults.Count} faults");
            }
        }
        finally { Directory.Delete(dataDir, recursive: true); }
        foreach (var f in faults.Take(20)) Console.WriteLine("  fault: " + f);
        Console.WriteLine($"saves under kill: {kills} kills (seed {seed}), {bootsSeen} starts reached the hub, {reports} saved states reported, " +
                          $"level {last?.Level} reached, {faults.Count} faults");
        return faults.Count == 0;
    }

    static Process Start(string dataDir, int seed, List<string> lines)
    {
        var info = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // run under "dotnet BattleBench.dll" the host is dotnet itself: the assembly goes first
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") info.ArgumentList.Add(typeof(KillSoak).Assembly.Location);
        foreach (var a in new[] { "--play", dataDir, "--seed", seed.ToString(CultureInfo.InvariantCulture) }) info.ArgumentList.Add(a);
        var child = Process.Start(info)!;
        child.OutputDataReceived += (_, e) => { if (e.Data != null) lock (lines) lines.Add(e.Data); };
        child.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (lines) lines.Add("stderr: " + e.Data); };
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        return child;
    }

    /// <summary>Every record file (and backup) under Record/ that does not parse whole, or holds values it cannot read.</summary>
    static IEnumerable<string> CheckRecords(string dataDir)
    {
        var folder = Path.Combine(dataDir, "Record");
        if (!Directory.Exists(folder)) yield break;
        foreach (var file in Directory.GetFiles(folder).Where(f => f.EndsWith(".json", StringComparison.Ordinal) || f.EndsWith(".json.bak", StringComparison.Ordinal)))
        {
            string? fault = null;
            try
            {
                var problems = new List<string>();
                RecordFileFormat.Parse(File.ReadAllText(file), problems);
                if (problems.Count > 0) fault = Path.GetFileName(file) + ": " + string.Join("; ", problems);
            }
            catch (Exception ex) when (ex is FormatException or IOException) { fault = Path.GetFileName(file) + " does not parse: " + ex.Message; }
            if (fault != null) yield return fault;
        }
        foreach (var aside in Directory.GetFiles(folder, "*.corrupt*")) yield return Path.GetFileName(aside) + " was kept aside as unreadable";
    }
}
