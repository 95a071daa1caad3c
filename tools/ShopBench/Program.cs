using System.Diagnostics;
using Engine.Framework;
using Engine.RaylibBackend;
using Engine.Runtime;
using Game;
using Game.Config;
using Game.Core.CountDowns;
using Game.Data.Boxes;
using Game.Data.CountDowns;
using Game.Data.Profile;
using Game.Screens.Hub;
using Game.Screens.Hub.Boxes;
using Game.Screens.Hub.Result;
using Game.Screens.Hub.Shop;

// The hub with every countdown of the shop, the fight boxes and the lottery running; the result's SetInfos; a
// 15-entry box window; the lottery draw's 3D model. Headless by default; "window" draws (needs a display).
// A data folder given as the third argument (say, one in memory) shows what the result costs without the disk.
// usage: dotnet run --project tools/ShopBench -c Release -- [headless|window] [frames] [data folder]
// the bench's one scope, as the game has: the engine starts in it
using var scope = RuntimeScope.Begin();
bool window = args.Length > 0 && args[0] == "window";
int frames = args.Length > 1 && int.TryParse(args[1], out var n) ? n : 600;

var data = args.Length > 2
    ? Directory.CreateDirectory(Path.Combine(args[2], "legions-shopbench-" + Environment.ProcessId)).FullName
    : Directory.CreateTempSubdirectory("legions-shopbench").FullName;
var (options, _) = GameOptions.Parse(new[] { "--data-dir", data, "--seed", "1" });
var clock = new ManualClock(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc), TimeZoneInfo.Utc);
IPlatform platform = window ? new RaylibPlatform(540, 960) : new HeadlessPlatform(540, 960);
var app = GameApp.Boot(platform, options!, clock);
Logger.MinimumLevel = LogLevel.Error;
var wall = Stopwatch.StartNew();
double last = 0;

double Step()
{
    long t0 = Stopwatch.GetTimestamp();
    double now = wall.Elapsed.TotalSeconds;
    app.Step(window ? (float)Math.Min(now - last, 0.1) : 1f / 60f);
    last = now;
    return Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
}

void Frames(string what, int count, bool tickEachSecond)
{
    var times = new double[count];
    long quiet = 0, ticking = 0;
    int quietFrames = 0, tickFrames = 0;
    for (int i = 0; i < count; i++)
    {
        bool tick = tickEachSecond && i % 60 == 59;
        if (tick) clock.Advance(TimeSpan.FromSeconds(1));
        long before = GC.GetAllocatedBytesForCurrentThread();
        times[i] = Step();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        if (tick) { ticking += bytes; tickFrames++; }
        else { quiet += bytes; quietFrames++; }
    }
    Array.Sort(times);
    Console.WriteLine($"{what,-44} mean {times.Average(),6:F3} ms  p95 {times[count * 95 / 100],6:F3} ms  max {times[^1],6:F3} ms" +
        $"  fps {1000 / times.Average(),7:F0}  alloc {(quietFrames > 0 ? quiet / quietFrames : 0),5} B/frame between ticks" +
        (tickFrames > 0 ? $", {ticking / tickFrames} B on a tick" : ""));
}

for (int i = 0; i < 600 && PageController.Instance?.CurIndex != 2; i++) Step();
for (int i = 0; i < 120; i++) Step();
Frames("hub, nothing counting down", frames, tickEachSecond: false);
var user = UserData.Instance;
var timers = CountDownTimerManager.Instance;
user.SetGameLevel(60);
user.SavePassGuide();
user.SetPassNewAdvancedGuide();
for (int i = 0; i < 120; i++) Step();
// what the hub itself costs at this level, before any countdown of these screens runs
Frames("hub at level 60, nothing counting down", frames, tickEachSecond: false);
foreach (var (type, name) in new[] { (BoxShopType.Normal, "NormalBox"), (BoxShopType.Rare, "RareBox"), (BoxShopType.Epic, "EpicBox"), (BoxShopType.Hero, "HeroBox") })
{
    user.SetShopBoxTimes(type, 0);
    timers.AddCountDownTimer(name, 7000);
}
user.SetShopDayTimes(DayShopType.Free, 0);
timers.AddCountDownTimer("Free", 7200);
var shop = ShopUIManager.Instance!;
foreach (var type in new[] { BoxShopType.Normal, BoxShopType.Rare, BoxShopType.Epic, BoxShopType.Hero }) shop.ReflashBoxShopText(type);
shop.ReflashFreeText();
BoxManager.Instance.AddBox(BoxShopType.Soldier);
BoxManager.Instance.AddBox(BoxShopType.Hero);
MainPageController.Instance!.ReflashFitghtBoxs();
for (int i = 0; i < 120; i++) Step();
Frames("hub, every countdown running", frames, tickEachSecond: false);
Frames("hub, every countdown running, 1 s ticks", frames, tickEachSecond: true);

var draw = UIManager.OpenUIWindow(nameof(LotteryDrawWindow))!;
for (int i = 0; i < 60; i++) Step();
Frames("lottery draw window with its 3D model", frames, tickEachSecond: true);
draw.OnClickClose();
for (int i = 0; i < 5; i++) Step();

// the first result of a run pays for first use; the rest alternate a win of level 60 and a loss of level 61
double firstResult = 0;
var (wins, losses) = (new List<double>(), new List<double>());
for (int round = 0; round < 41; round++)
{
    user.SetGameLevel(61);
    long t0 = Stopwatch.GetTimestamp();
    var result = GameResultWindow.Show(round % 2 == 0, 1234, null)!;
    double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
    if (round == 0) firstResult = ms;
    else (round % 2 == 0 ? wins : losses).Add(ms);
    result.CloseWindow();
    Step();
}
var builds = new List<double>();
for (int round = 0; round < 20; round++)
{
    long t0 = Stopwatch.GetTimestamp();
    var go = Resources.Instantiate(GameResultWindow.TemplatePath)!;
    builds.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
    EngineObject.Destroy(go);
    Step();
}
// most of SetInfos is the profile's saves: each change rewrites and flushes its record's file
var writes = new List<double>();
var roundKey = new Game.Data.Records.RecordKey<int>("ShopBench", "Round", 0);
for (int round = 0; round < 40; round++)
{
    long t0 = Stopwatch.GetTimestamp();
    Game.Data.Records.RecordKeys.Write(roundKey, round);
    writes.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
}
void Spread(string what, List<double> times)
{
    times.Sort();
    Console.WriteLine($"{what,-44} median {times[times.Count / 2],6:F3} ms  max {times[^1],6:F3} ms");
}
Spread("result window: instantiate only", builds);
Console.WriteLine($"{"result window: the run's first SetInfos",-44} {firstResult,6:F3} ms");
Spread("result window: instantiate + SetInfos, win", wins);
Spread("result window: instantiate + SetInfos, loss", losses);
Spread("one small record save (write, flush, rename)", writes);

var entries = new List<BoxOpenData> { new(900, BoxOpenData.GoldCard) };
for (int id = 1; id <= 14; id++) entries.Add(new BoxOpenData(0, id));
double open;
long start = Stopwatch.GetTimestamp();
var box = (OpenBoxWindow)UIManager.OpenUIWindow(nameof(OpenBoxWindow))!;
box.ShowInfos(BoxShopType.Soldier, entries, false, () => { });
open = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
double worst = 0;
for (int i = 0; i < 1500 && !box.OkBtn.ActiveSelf; i++)
{
    if (i > 90 && i % 30 == 0) box.OnClickOpenBox();
    worst = Math.Max(worst, Step());
}
Console.WriteLine($"{"15-entry box window: open",-44} {open,6:F3} ms; worst frame of its reveals and summary {worst,6:F3} ms");
box.OnClickClose();
app.Shutdown();
Directory.Delete(data, true);
