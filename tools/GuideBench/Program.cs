using System.Diagnostics;
using Engine.RaylibBackend;
using Engine.Runtime;
using Game;
using Game.Core.Tutorial;
using Game.Data.Profile;
using Game.Guide;
using Legions.Tools;

// Main-scene frame with the guide hidden and with a step showing (tip typed, the finger slide of 3002 and the drag
// demonstration of 8007 running), its allocation once typed, and the cost of showing every step.
// usage: dotnet run --project tools/GuideBench -c Release -- [headless|window] [frames]
// the bench's one scope, as the game has: the engine starts in it
using var scope = RuntimeScope.Begin();
string mode = args.Length > 0 ? args[0] : "headless";
int frames = args.Length > 1 && int.TryParse(args[1], out var f) ? f : 600;
var data = Directory.CreateTempSubdirectory("legions-guidebench").FullName;
var (options, _) = GameOptions.Parse(new[] { "--data-dir", data, "--seed", "1" });
bool window = mode == "window";
IPlatform platform = window ? new RaylibPlatform() : new HeadlessPlatform(540, 960);
var app = GameApp.Boot(platform, options!);
Logger.MinimumLevel = LogLevel.Error;

var steps = new PacedSteps(app, window);
void Step() => steps.Step();
for (int i = 0; i < 120; i++) Step();
var user = UserData.Instance;
user.SetGameLevel(15);
user.SavePassGuide();
user.SaveGuideStep((int)GuideSet.End);
var guide = GameGuide.Instance!;
guide.HideGameGuide();
for (int i = 0; i < 60; i++) Step();

Measure("warm-up");
var hidden = Measure("guide hidden");
guide.GameObject.SetActive(true);
guide.SetCurGuide(GuideSet.DeployFightItem, true);
for (int i = 0; i < 240; i++) Step();            // typed; the finger slides
var slide = Measure("tip typed, finger slide of 3002");
user.SaveGuideStep((int)GuideSet.GuideChangeHeroPoint);
guide.SetCurGuide(GuideSet.GuideChangeHeroPoint, true);
for (int i = 0; i < 240; i++) Step();
var drag = Measure("tip typed, drag demonstration of 8007");
guide.HideGameGuide();
for (int i = 0; i < 60; i++) Step();
// the hidden baseline is taken on both sides of the shown runs, so a drift of the machine shows as their spread
var hiddenAgain = Measure("guide hidden again");
double baseline = Math.Min(hidden, hiddenAgain);
Console.WriteLine($"  extra per frame over the faster hidden run: {slide - baseline:F3} ms (slide), {drag - baseline:F3} ms (drag)");

// every step shown forced, with its page selection and placement; the first round only warms up
foreach (var step in GuideSteps.Rows.Keys)
{
    guide.GameObject.SetActive(true);
    guide.SetCurGuide(step, true);
    Step();
}
var worst = (Step: GuideSet.None, Ms: 0.0);
double sum = 0;
int count = 0;
foreach (var step in GuideSteps.Rows.Keys)
{
    guide.GameObject.SetActive(true);
    long t0 = Stopwatch.GetTimestamp();
    guide.SetCurGuide(step, true);
    double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
    sum += ms;
    count++;
    if (ms > worst.Ms) worst = (step, ms);
    Step();
}
Console.WriteLine($"SetCurGuide of {count} steps: mean {sum / count:F3} ms, worst {worst.Ms:F3} ms ({(int)worst.Step} {worst.Step})");
app.Shutdown();
Directory.Delete(data, true);

double Measure(string label)
{
    var times = new double[frames];
    long allocated = 0;
    for (int i = 0; i < frames; i++)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        long t0 = Stopwatch.GetTimestamp();
        Step();
        times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        allocated += GC.GetAllocatedBytesForCurrentThread() - before;
    }
    double mean = times.Average();
    Array.Sort(times);
    Console.WriteLine($"{mode}, {label}: mean {mean:F3} ms, median {times[frames / 2]:F3} ms, {1000 / mean:F0} fps, {allocated / (double)frames:F0} bytes per frame");
    return mean;
}
