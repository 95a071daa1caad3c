using System.Diagnostics;
using System.Globalization;
using Engine.Runtime;
using Game.Battle;
using Game.Config;
using Game.Data.Cards;
using Game.Data.Profile;
using Game.Data.Records;
using Game.Data.Soldiers;
using Game.Data.Stats;
using Game.Screens.Hub.Result;

namespace BattleBench;

/// <summary>
/// Saves under kill: the game plays in a child process on one data folder and is killed (SIGKILL) at a seeded
/// random moment, again and again. After each kill every record file must parse whole, and the next start must
/// show at least what the killed run had reported saved: the level, each card's level, and the gold, less only the
/// price of a level-up in flight whose level is on disk too, and a claim in flight (a road node with a card, an
/// exploration task with a hero) whole or not at all. Most kills land a random moment after the hub is up, within
/// about two first fights, so the play moves on; every fourth lands a random moment after the start, start-up
/// included.
/// </summary>
public static class KillSoak
{
    const float Step = 1f / 60f;

    /// <summary>The child: fights level after level and spends its gold on card levels, reporting each saved state.</summary>
    public static void Play(string dataDir, int seed)
    {
        var app = FlowBench.Boot(() => new HeadlessPlatform(540, 960), dataDir, seed);
        Report("BOOT");
        void StepFrames(int n) { for (int i = 0; i < n; i++) app.Step(Step); }
        KillClaims.Prepare(StepFrames);
        Console.WriteLine(KillClaims.State());
        Console.Out.Flush();
        var user = UserData.Instance;
        // the item tutorial waits for an item to be used; the player here skips every item choice instead
        user.SetPassFightItemGuide();
        for (int fight = 0; ; fight++)
        {
            // two fights in three are won at one blow and unhurt, so the level (and the map) moves on
            user.YiJiBiSha = fight % 3 != 2;
            user.Wudi = user.YiJiBiSha;
            // the waves stand built since the hub showed, with the lives of the flags as they were then; a god-mode
            // side facing full-life enemies and their healer never ends its fight
            foreach (var enemy in GameScene.Instance!.soldierObjs2) enemy.Initlife();
            GameController.Fight();
            var scene = GameScene.Instance!;
            GameResultWindow? result = null;
            for (int frame = 0; frame < 60 * 300 && result == null; frame++)
            {
                app.Step(Step);
                if (GameSceneUI.Instance?.FightChooseWindow is { GameObject.ActiveSelf: true } choice) choice.OnCancelClick();
                result = scene.Root?.GameObject.GetComponentInChildren<GameResultWindow>(true);
            }
            if (result == null) throw new InvalidOperationException("a fight without a result");
            for (int i = 0; i < 60; i++) app.Step(Step);
            result.ReturnButtonClick();
            for (int i = 0; i < 3; i++) app.Step(Step);
            Report("SAVED");
            // what the card page's level button does: the gold (one record) is held until the level (another) is saved
            var cards = SoldierDataManager.Instance;
            var pro = SoldierProManager.Instance;
            foreach (var card in cards.GetAllSelectedDatas())
            {
                var type = (SoldierType)card.ID;
                var data = cards.GetCopySoldierDataInId(type);
                int cap = pro.GetMaxLv(data.AdvancedLev);
                double cost = pro.GetLevelUpGold(type, data.Level);
                if ((cap != -1 && data.Level >= cap) || user.GetGold() < Math.Truncate(cost)) continue;
                Console.WriteLine(FormattableString.Invariant($"SPEND {card.ID} {data.Level} {cost:R}"));
                Console.Out.Flush();
                using (user.HoldPayment())
                {
                    user.DelGold(cost);
                    cards.UpdateLevel(type, data.Level + 1);
                }
                Report("SAVED");
            }
            // claims come several times a fight, so that kills land inside them often enough to tell
            for (int round = 0; round < 5; round++) KillClaims.Round(StepFrames);
            Report("SAVED");
            for (int i = 0; i < 30; i++) app.Step(Step);
        }
    }

    // every value read here comes from the file just written: a save drops its record from the cache
    static void Report(string what)
    {
        var user = UserData.Instance;
        var manager = SoldierDataManager.Instance;
        var cards = string.Join(",", manager.GetAllSelectedDatas()
            .Select(c => c.ID + ":" + manager.GetCopySoldierDataInId((SoldierType)c.ID).Level));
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

    // A level-up reported before it was saved: the card, its level before, and the gold it costs.
    readonly record struct Spend(int Card, int From, double Cost)
    {
        public static Spend? Parse(string line)
        {
            var parts = line.Split(' ');
            if (parts.Length != 4 || parts[0] != "SPEND") return null;
            return new Spend(int.Parse(parts[1], CultureInfo.InvariantCulture), int.Parse(parts[2], CultureInfo.InvariantCulture),
                double.Parse(parts[3], CultureInfo.InvariantCulture));
        }
    }

    /// <summary>
    /// The parent: <paramref name="kills"/> runs, each killed a random moment within about two first fights after its
    /// hub is up (at least 12 s; or, one in four, 0.3 to 6 s after its start); true when nothing was lost.
    /// </summary>
    public static bool Run(int kills, int seed)
    {
        var dataDir = Directory.CreateTempSubdirectory("legions-killsoak").FullName;
        var random = new Random(seed);
        Saved? last = null;
        var faults = new List<string>();
        var inFlight = new List<Spend>();
        var lastRun = new List<string>();
        int reports = 0, bootsSeen = 0, afterHub = 0, claimsCut = 0;
        // The window after the hub scales with the first fight of a run (JIT and the map's loading included), which
        // a loaded machine slows several times: a kill then lands within two of them as often as not.
        int windowMs = 12000;
        double lastGold = 0;
        try
        {
            for (int run = 1; run <= kills; run++)
            {
                var lines = new List<string>();
                using var child = Start(dataDir, seed + run, lines);
                bool fromStart = run % 4 == 0;
                int waitMs = fromStart ? 300 + random.Next(5700) : random.Next(windowMs);
                if (!fromStart && WaitForHub(child, lines))
                {
                    afterHub++;
                    var firstFight = WaitForFirstFight(child, lines, waitMs);
                    windowMs = firstFight is { } ms ? Math.Max(12000, 2 * ms) : Math.Min(60000, Math.Max(windowMs, waitMs * 5 / 4));
                }
                else child.WaitForExit(waitMs);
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
                    // only a level-up whose level reached the disk may have taken its gold
                    double paid = inFlight.Where(x => b.Cards.GetValueOrDefault(x.Card, 1) > x.From).Sum(x => x.Cost);
                    if (b.Gold < l.Gold - paid - 1e-6)
                        faults.Add($"run {run}: gold {b.Gold} after a kill, {l.Gold} was saved and {paid} paid for levels that were kept" + (levelled ? "" : " (none)"));
                }
                if (KillClaims.Check(lastRun, got, out int cut) is { } claimFault) faults.Add($"run {run}: {claimFault}");
                // a run killed before its start read the claims leaves them to the next start to judge
                if (got.Any(l => l.StartsWith("STATE ", StringComparison.Ordinal)))
                {
                    claimsCut += cut;
                    lastRun = got.ToList();
                }
                foreach (var line in got)
                {
                    if (line.StartsWith("Unhandled", StringComparison.Ordinal) || line.Contains("Exception", StringComparison.Ordinal))
                        faults.Add($"run {run}: {line}");
                    if (Spend.Parse(line) is { } spend) inFlight.Add(spend);
                    if (Saved.Parse(line) is { } s) { last = s; reports++; inFlight.Clear(); }
                }
                faults.AddRange(CheckRecords(dataDir).Select(f => $"run {run} (killed {waitMs} ms after its {(fromStart ? "start" : "hub")}): {f}"));
                if (last is { } now2) lastGold = now2.Gold;
                if (run % 10 == 0)
                    Console.WriteLine($"  {run} kills: level {last?.Level}, gold {lastGold:F0}, card levels {string.Join(",", last?.Cards.Values ?? Enumerable.Empty<int>())}; {faults.Count} faults");
            }
        }
        finally { Directory.Delete(dataDir, recursive: true); }
        foreach (var f in faults.Take(20)) Console.WriteLine("  fault: " + f);
        Console.WriteLine($"saves under kill: {kills} kills (seed {seed}, {afterHub} timed from the hub, last window {windowMs / 1000.0:F1} s), {bootsSeen} starts reached the hub, {reports} saved states reported, " +
                          $"{claimsCut} claims cut by a kill, level {last?.Level} reached, {faults.Count} faults");
        return faults.Count == 0;
    }

    // Waits (up to a minute) for the child to report its hub; false when it ended or never got there.
    static bool WaitForHub(Process child, List<string> lines)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < TimeSpan.FromMinutes(1) && !child.HasExited)
        {
            lock (lines)
                if (lines.Exists(l => l.StartsWith("BOOT ", StringComparison.Ordinal))) return true;
            Thread.Sleep(5);
        }
        return false;
    }

    // Waits out the kill delay; the time from the hub to the first fight's saved state when that came first.
    static int? WaitForFirstFight(Process child, List<string> lines, int waitMs)
    {
        var watch = Stopwatch.StartNew();
        int? firstFight = null;
        while (watch.ElapsedMilliseconds < waitMs && !child.HasExited)
        {
            if (firstFight == null)
                lock (lines)
                    if (lines.Exists(l => l.StartsWith("SAVED ", StringComparison.Ordinal))) firstFight = (int)watch.ElapsedMilliseconds;
            Thread.Sleep(2);
        }
        return firstFight;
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
        // a temporary file kept aside is a save the kill cut before it took effect, which reads as the state before it
        foreach (var aside in Directory.GetFiles(folder, "*.corrupt*").Where(f => !f.Contains(".tmp.corrupt", StringComparison.Ordinal)))
            yield return Path.GetFileName(aside) + " was kept aside as unreadable";
    }
}
