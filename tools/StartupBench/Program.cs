using System.Diagnostics;
using System.Text.RegularExpressions;

// Measures process start to the main scene's first frame, as the game itself reports it.
// usage: dotnet run --project tools/StartupBench -c Release -- <path to Legions.dll> [runs]
if (args.Length < 1 || !File.Exists(args[0]))
{
    Console.Error.WriteLine("usage: StartupBench <path to Legions.dll> [runs]");
    return 2;
}
int runs = args.Length > 1 && int.TryParse(args[1], out var r) ? r : 5;
var pattern = new Regex(@"main scene ready in (\d+) ms");
var readings = new List<int>();
for (int i = 0; i < runs; i++)
{
    var data = Directory.CreateTempSubdirectory("legions-bench").FullName;
    var psi = new ProcessStartInfo("dotnet", new[] { args[0], "--frames", "5", "--data-dir", data, "--seed", "1" })
    {
        RedirectStandardOutput = true,
        RedirectStandardError = true,
    };
    using var p = Process.Start(psi)!;
    string output = p.StandardOutput.ReadToEnd();
    p.StandardError.ReadToEnd();
    p.WaitForExit();
    Directory.Delete(data, true);
    var m = pattern.Match(output);
    if (!m.Success) { Console.Error.WriteLine($"run {i + 1}: no ready line (exit {p.ExitCode})"); return 1; }
    readings.Add(int.Parse(m.Groups[1].Value));
    Console.WriteLine($"run {i + 1}: {m.Groups[1].Value} ms");
}
readings.Sort();
Console.WriteLine($"start to main scene: median {readings[readings.Count / 2]} ms, best {readings[0]} ms, worst {readings[^1]} ms over {runs} runs");
return 0;
