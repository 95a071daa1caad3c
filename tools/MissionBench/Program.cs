/*
 * Measures screen costs in a real game session, working from a temporary data folder that the
 * passes share. Prepare plays a short headless game that sets up the profile there and shuts down;
 * Run then boots a new game on the same folder, so Prepare has to come first. Run walks one
 * session through the hub, road, missions, arena and duel, closing the road and mission pages
 * before going on so their cost stays out of later figures. Allocation and Timing.Report do the
 * measuring, and the folder is deleted once the passes are over.
 */
using System.Diagnostics;
using Engine.Framework;
using Engine.RaylibBackend;
using Engine.Runtime;
using Engine.UI;
using Engine.UI.Layout;
using Game;
using Game.Data.Heroes;
using Game.Data.Profile;
using Game.Data.Tasks;
using Game.Screens.Hub;
using Game.Screens.Hub.Arena;
using Game.Screens.Hub.Tasks;
using Legions.Tools;

// The mission, road and arena screens on a level-60 profile with every hero: the road's first open, a mission
// list rebuild, a ladder re-sort, the bytes allocated per frame on each screen at rest and during a duel, and (in
// the window, when a display is present) the frame rate of a duel of 10 against 11 cards.
// usage: dotnet run --project tools/MissionBench -c Release
var data = Directory.CreateTempSubdirectory("legions-missionbench").FullName;
Prepare(data);
Run("headless", () => new HeadlessPlatform(), data, realTime: false);
if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) Run("window", () => new RaylibPlatform(540, 960), data, realTime: true);
else Console.WriteLine("window: skipped, no display");
Directory.Delete(data, true);

// each game in a scope of its own, its log quieted to warnings; the platform is made in that scope
static GameApp Boot(Func<IPlatform> platform, string data)
{
    var (options, _) = GameOptions.Parse(new[] { "--data-dir", data, "--seed", "7" });
    EngineScope.Begin(LogLevel.Warning);
    var app = GameApp.Boot(platform(), options!);
    // Ninety frames are 1.5 seconds of game time for startup to play out before callers reach for
    // the hub's objects.
    for (int i = 0; i < 90; i++) app.Step(1f / 60f);
    return app;
}

static void Prepare(string data)
{
    var app = Boot(() => new HeadlessPlatform(), data);
    var user = UserData.Instance;
    user.SetGameLevel(60);
    HeroDataManager.Instance.UnLockAll();
    user.SavePassGuide();
    user.SavePassHeroGuide();
    user.SaveGuideStep(10000);
    user.RefreshArena();
    app.Shutdown();
}

static void Run(string mode, Func<IPlatform> platform, string data, bool realTime)
{
    Console.WriteLine(mode + ":");
    var app = Boot(platform, data);
    void Step() => app.Step(1f / 60f);
    var page = MainPageController.Instance!;

    Allocation("  the hub alone at rest (for comparison)", 300, Step);
    var road = page.SectionPage;
    // The watch starts before activation, so the figure holds both the work done inside SetActive
    // and the first frame after it.
    var watch = Stopwatch.StartNew();
    road.SetActive(true);
    Step();
    Console.WriteLine($"  road first open (43 rows with their cards, one frame): {watch.Elapsed.TotalMilliseconds:F2} ms");
    for (int i = 0; i < 60; i++) Step();
    Allocation("  road at rest", 300, Step);
    road.SetActive(false);

    page.TaskPage.SetActive(true);
    for (int i = 0; i < 30; i++) Step();
    var missions = page.TaskPage.GetComponent<TaskPageController>()!;
    // The layout is rebuilt inside the timed action; otherwise its cost could fall in a later
    // frame and be missed.
    Timing.Report("  mission list rebuild with its layout", () => { missions.RefreshTask(); UiLayout.RebuildNow(); }, 200);
    for (int i = 0; i < 5; i++) Step();
    Allocation("  mission page at rest", 300, Step);
    page.TaskPage.SetActive(false);

    PageController.Instance!.SelectPage(4, false, null);
    var arena = GameObject.Find("ArenaPage")!.GetComponent<ArenaContoller>()!;
    for (int i = 0; i < 10; i++) Step();
    Timing.Report("  ladder re-sort and fill (51 rows)", () => arena.RefreshPeakedRankLists(false), 500);
    Allocation("  arena page at rest (season countdown ticking)", 300, Step);

    var heroes = HeroDataManager.Instance.CleanHeroDataLists.FindAll(h => h.IsUnLock);
    // The enemy side gets HeroData objects of its own, with the same ids and levels, plus one
    // extra card at level 1. Ten unlocked heroes give 10 against 11; with twelve, the team is cut
    // to 10 but the enemy has 13.
    var enemy = heroes.ConvertAll(h => new HeroData(h.ID) { IsUnLock = true, Level = h.Level });
    enemy.Add(new HeroData(heroes[0].ID) { IsUnLock = true, Level = 1 });
    UserData.Instance.Wudi = true;
    var fight = UIManager.OpenUIWindow<ArenaFightWindow>()!;
    fight.SetInfo(heroes.GetRange(0, Math.Min(10, heroes.Count)), enemy);
    for (int i = 0; i < 90; i++) Step();
    Allocation($"  duel of {Math.Min(10, heroes.Count)} against {enemy.Count} cards", 300, Step);
    int dashFrames = 0, dashAllocating = 0;
    // Stops at 200 dash frames or after 600 frames in all, so a duel with few dashes still ends.
    for (int i = 0; i < 600 && dashFrames < 200; i++)
    {
        // Read before the step, so the frame in which a dash ends still counts as a dash frame.
        bool dashing = Array.Exists(fight.TeamCards1, c => c.move) || Array.Exists(fight.TeamCards2, c => c.move);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Step();
        if (!dashing) continue;
        dashFrames++;
        if (GC.GetAllocatedBytesForCurrentThread() - before > 0) dashAllocating++;
    }
    Console.WriteLine($"  frames of a dash under way: {dashAllocating} of {dashFrames} allocate (the landing frames: hit, number, return)");
    if (realTime)
    {
        var clock = Stopwatch.StartNew();
        double last = 0;
        int frames = 600;
        for (int i = 0; i < frames; i++)
        {
            double now = clock.Elapsed.TotalSeconds;
            // Game time follows the wall clock, but a step is capped at 0.1 s: a 0.25 s stall
            // moves the duel by only 0.1 s. The rate printed below uses uncapped wall time.
            app.Step((float)Math.Min(now - last, 0.1));
            last = now;
        }
        Console.WriteLine($"  duel frames per second: {frames / clock.Elapsed.TotalSeconds:F1}");
    }
    app.Shutdown();
}

// mean bytes per frame, and how many frames allocated at all
static void Allocation(string what, int frames, Action step)
{
    long total = 0, max = 0;
    int allocating = 0;
    for (int i = 0; i < frames; i++)
    {
        // The counter covers this thread only, so allocations made on other threads do not show.
        // For example, 3 frames of 1000 bytes among 300 print a mean of 10.0, 3 of 300, most 1000.
        long before = GC.GetAllocatedBytesForCurrentThread();
        step();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        total += bytes;
        max = Math.Max(max, bytes);
        if (bytes > 0) allocating++;
    }
    Console.WriteLine($"{what,-52} {total / (double)frames,8:F1} bytes per frame, {allocating} of {frames} frames allocate, most {max} bytes");
}
