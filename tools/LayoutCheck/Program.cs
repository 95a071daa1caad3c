using System.Diagnostics;
using LayoutCheck;

// Opens every page, panel and window of the game, as a fresh, a level-30 and a level-80 player see them, at
// 540x960 and 720x1280, headless, and reports what is laid out wrong: texts beyond their rect, controls over each
// other, things covered, widgets no scroll brings into view, lists that do not scroll to their end, characters
// the UI font lacks. What is meant is named in the allow list. The last line is "layout: N screens, K problems";
// the exit code is 1 when K > 0.
// With --shots DIR it plays in a window and writes a picture of each screen it inspects, DIR/<player>-<size>/NN-<screen>.png.
// usage: dotnet run --project tools/LayoutCheck -c Release -- [--players fresh,level30,level80] [--sizes 540x960,720x1280]
//        [--screens NAME,...] [--allow FILE] [--report FILE] [--shots DIR]
var players = Players.All;
var sizes = new[] { (540, 960), (720, 1280) };
string[]? only = null;
string root = Legions.Tools.RepoRoot.Find(args);
string allowFile = Path.Combine(root, "tools", "LayoutCheck", "allowed.txt");
string? reportFile = null;
string? shots = null;
for (int i = 0; i < args.Length; i++)
{
    bool ok = i + 1 < args.Length;
    string? value = ok ? args[i + 1] : null;
    switch (args[i])
    {
        case "--players" when value != null && value.Split(',').All(Players.All.Contains): players = value.Split(','); i++; break;
        case "--sizes" when value != null && TrySizes(value, out var s): sizes = s; i++; break;
        case "--screens" when value != null: only = value.Split(','); i++; break;
        case "--allow" when value != null: allowFile = value; i++; break;
        case "--report" when value != null: reportFile = value; i++; break;
        case "--shots" when value != null: shots = value; i++; break;
        case "--root" when value != null: i++; break;
        default:
            Console.Error.WriteLine($"layout: cannot use \"{args[i]}\"; options: --players fresh,level30,level80, --sizes 540x960,720x1280, " +
                                    "--screens NAME,..., --allow FILE, --report FILE, --shots DIR");
            return 2;
    }
}

List<AllowEntry> allowed;
try { allowed = AllowEntry.Parse(File.ReadAllText(allowFile)); }
catch (Exception e) when (e is IOException or FormatException)
{
    Console.Error.WriteLine($"layout: the allow list {allowFile}: {e.Message}");
    return 2;
}

var output = new List<string>();
void Say(string line)
{
    Console.WriteLine(line);
    output.Add(line);
}

var wall = Stopwatch.StartNew();
var findings = new Findings();
var runs = new List<CheckRun>();
foreach (var player in players)
    foreach (var (w, h) in sizes)
    {
        var run = new CheckRun(player, w, h, shots);
        try { run.Play(only, findings); }
        catch (DisplayTooSmallException e)
        {
            Console.Error.WriteLine("layout: " + e.Message);
            return 2;
        }
        runs.Add(run);
        Say($"{run.Name}: opened {run.Opened} of {run.Listed.Count} screens in {run.Took.TotalSeconds:F0} s");
        foreach (var (screen, why) in run.NotOpened) Say($"  not opened: {screen}: {why}");
    }

// a screen no player could open goes unchecked, which is a fault of the check's reach
var unopened = runs.SelectMany(r => r.Listed.Concat(r.NotOpened.Select(n => n.Screen))).Distinct().Order(StringComparer.Ordinal)
    .Where(screen => runs.All(r => r.NotOpened.Any(n => n.Screen == screen)));
bool complete = only == null && players.Length == Players.All.Length;
var verdict = Verdict.Of(findings, allowed, unopened, complete);
if (!complete) Say("(a partial run: allow-list entries that name nothing are not told)");

Say("");
foreach (var p in verdict.Problems) Say(p);
Say("");
Say($"allowed: {verdict.Allowed} by {allowed.Count - verdict.Unmatched.Count} of {allowed.Count} allow-list entries");
Say("by kind: " + verdict.ByKind());
Say("by screen:");
foreach (var line in verdict.ByScreen()) Say("  " + line);
Say($"took {wall.Elapsed.TotalSeconds:F0} s");
Say($"layout: {runs.Sum(r => r.Opened)} screens, {verdict.Problems.Count} problems");
if (reportFile != null) File.WriteAllLines(reportFile, output);
return verdict.Problems.Count == 0 ? 0 : 1;

static bool TrySizes(string value, out (int, int)[] sizes)
{
    var list = new List<(int, int)>();
    foreach (var part in value.Split(','))
    {
        var wh = part.Split('x');
        if (wh.Length != 2 || !int.TryParse(wh[0], out var w) || !int.TryParse(wh[1], out var h) || w <= 0 || h <= 0) { sizes = Array.Empty<(int, int)>(); return false; }
        list.Add((w, h));
    }
    sizes = list.ToArray();
    return true;
}
