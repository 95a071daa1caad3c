using System.Diagnostics;
using Engine.RaylibBackend;
using Engine.Runtime;
using Game;
using Legions.Tools;

// Frame rate and per-frame allocation of the main scene, in the window (needs a display) and headless.
// usage: dotnet run --project tools/FrameBench -c Release -- [window|headless|hub|hub-window|screens|screens-window] [frames] [ready.png]
// the bench's one scope, as the game has: the engine starts in it
using var scope = RuntimeScope.Begin();
string mode = args.Length > 0 ? args[0] : "window";
int frames = args.Length > 1 && int.TryParse(args[1], out var f) ? f : 600;
if (mode is "screens" or "screens-window")
{
    // the bytes and time of a settled frame on every screen, a table
    ScreenBench.Run(mode == "screens-window", frames);
    return;
}
if (mode is "hub" or "hub-window")
{
    // hub [frames]: headless; hub-window [frames] [ready.png]: in the window, optionally saving the ready view
    HubBench.Run(mode == "hub-window", frames, args.Length > 2 ? args[2] : null);
    return;
}
var data = Directory.CreateTempSubdirectory("legions-framebench").FullName;
var (options, _) = GameOptions.Parse(new[] { "--data-dir", data, "--seed", "1" });
IPlatform platform = mode == "headless" ? new HeadlessPlatform(540, 960) : new RaylibPlatform();
var app = GameApp.Boot(platform, options!);
Logger.MinimumLevel = LogLevel.Warning;

var steps = new PacedSteps(app, mode != "headless");
void StepReal() => steps.Step();
for (int i = 0; i < 120; i++) StepReal(); // reach the main scene and let caches fill

var times = new double[frames];
long allocated = 0;
int gcs = GC.CollectionCount(0);
for (int i = 0; i < frames; i++)
{
    long before = GC.GetAllocatedBytesForCurrentThread();
    long t0 = Stopwatch.GetTimestamp();
    StepReal();
    times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
    allocated += GC.GetAllocatedBytesForCurrentThread() - before;
}
gcs = GC.CollectionCount(0) - gcs;
app.Shutdown();
Directory.Delete(data, true);

Array.Sort(times);
double total = times.Sum();
Console.WriteLine($"{mode}: {frames} frames of the main scene");
Console.WriteLine($"  frame time: mean {total / frames:F3} ms, median {times[frames / 2]:F3} ms, 99th {times[(int)(frames * 0.99)]:F3} ms, worst {times[^1]:F3} ms");
if (mode != "headless") Console.WriteLine($"  frames per second: {frames / (total / 1000):F1}");
Console.WriteLine($"  allocated: {allocated / (double)frames:F1} bytes per frame, {gcs} gen-0 collections");
