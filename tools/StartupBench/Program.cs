using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Legions.Tools;

// Process start to the main scene's first frame, as the game itself reports it, with the median of each phase: a
// first start in a fresh data folder, and a player's next start in the folder that start left.
// usage: dotnet run --project tools/StartupBench -c Release -- [--runs N] [PATH to Legions or Legions.dll]
// Without a path it publishes the game as the README's Release section does (linux-x64) and measures that.
int runs = 7;
string? path = null;
for (int i = 0; i < args.Length; i++)
{
    if (args[i] == "--runs" && i + 1 < args.Length && int.TryParse(args[++i], out var n) && n > 0) runs = n;
    else if (args[i] == "--root") i++;
    else if (!args[i].StartsWith("--", StringComparison.Ordinal)) path = args[i];
    else
    {
        Console.Error.WriteLine("usage: StartupBench [--runs N] [--root DIR] [PATH to Legions or Legions.dll]");
        return 2;
    }
}
path ??= Publish(RepoRoot.Find(args));
if (path == null) return 1;
path = Path.GetFullPath(path);
if (!File.Exists(path))
{
    Console.Error.WriteLine($"no game at {path}");
    return 2;
}

var line = new Regex(@"main scene ready in (\d+) ms(?: \((.*)\))?");
var phase = new Regex(@"([a-zA-Z -]+?) (\d+) ms");
var fresh = new Dictionary<string, List<double>>();
var returning = new Dictionary<string, List<double>>();
Console.WriteLine($"{path}, {runs} runs, load {MachineLoad.Now()}");
for (int i = 0; i < runs; i++)
{
    var data = Directory.CreateTempSubdirectory("legions-bench").FullName;
    try
    {
        foreach (var (kind, into) in new[] { ("fresh", fresh), ("returning", returning) })
        {
            var output = RunOnce(path, data, out int exit);
            var m = line.Match(output);
            if (!m.Success)
            {
                Console.Error.WriteLine($"run {i + 1} ({kind}): no ready line (exit {exit})");
                return 1;
            }
            Add(into, "total", double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture));
            foreach (Match p in phase.Matches(m.Groups[2].Value))
                Add(into, p.Groups[1].Value.Trim(), double.Parse(p.Groups[2].Value, CultureInfo.InvariantCulture));
            Console.WriteLine($"run {i + 1} {kind,-9}: {m.Groups[1].Value} ms ({m.Groups[2].Value})");
        }
    }
    finally { Directory.Delete(data, true); }
}
Report("first start (fresh folder)", fresh);
Report("next start (the same folder)", returning);
Console.WriteLine($"load after: {MachineLoad.Now()}");
return 0;

static void Add(Dictionary<string, List<double>> into, string key, double value)
{
    if (!into.TryGetValue(key, out var list)) into[key] = list = new List<double>();
    list.Add(value);
}

static double Median(List<double> values)
{
    var sorted = values.OrderBy(v => v).ToList();
    return sorted[sorted.Count / 2];
}

static void Report(string what, Dictionary<string, List<double>> readings)
{
    var total = readings["total"];
    var windows = readings.GetValueOrDefault("window");
    double window = windows == null ? 0 : Median(windows);
    Console.WriteLine($"{what}: median {Median(total):F0} ms, best {total.Min():F0} ms, worst {total.Max():F0} ms over {total.Count} runs");
    foreach (var (key, values) in readings)
        if (key != "total") Console.WriteLine($"  {key,-12} median {Median(values),5:F0} ms");
    // the window and its GL context are the display's; the rest is the game's
    var beside = windows == null ? total : total.Zip(windows, (t, win) => t - win).ToList();
    Console.WriteLine($"  all but the window: median {Median(beside):F0} ms (window median {window:F0} ms)");
}

static string RunOnce(string game, string data, out int exit)
{
    bool dll = game.EndsWith(".dll", StringComparison.OrdinalIgnoreCase);
    var psi = new ProcessStartInfo(dll ? "dotnet" : game)
    {
        RedirectStandardOutput = true,
        RedirectStandardError = true,
        WorkingDirectory = Path.GetDirectoryName(Path.GetFullPath(game))!,
    };
    if (dll) psi.ArgumentList.Add(game);
    foreach (var a in new[] { "--frames", "60", "--data-dir", data, "--seed", "1" }) psi.ArgumentList.Add(a);
    using var p = Process.Start(psi)!;
    var error = p.StandardError.ReadToEndAsync();
    string output = p.StandardOutput.ReadToEnd();
    error.Wait();
    p.WaitForExit();
    exit = p.ExitCode;
    return output;
}

// the release build a player gets: self-contained, ahead-of-time compiled, as the README's Release section makes it
static string? Publish(string root)
{
    var folder = Path.Combine(root, "out", "startupbench", "linux-x64");
    var psi = new ProcessStartInfo("dotnet")
    {
        WorkingDirectory = root,
        RedirectStandardOutput = true,
    };
    foreach (var a in new[] { "publish", "src/Game/Game.csproj", "-c", "Release", "-r", "linux-x64", "--self-contained", "-o", folder, "-nologo", "-v", "q" })
        psi.ArgumentList.Add(a);
    using var p = Process.Start(psi)!;
    string output = p.StandardOutput.ReadToEnd();
    p.WaitForExit();
    if (p.ExitCode != 0)
    {
        Console.Error.WriteLine(output);
        Console.Error.WriteLine("the publish failed");
        return null;
    }
    return Path.Combine(folder, "Legions");
}

