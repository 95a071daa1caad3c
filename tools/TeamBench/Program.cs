/*
 * Measures team building, formation reading and dragging in a booted game, or, with --window,
 * plays a squad being held and can save a screenshot. A first boot stores the progress past the
 * tutorial in a temporary data folder, and a second boot on the same options does the work. The
 * local functions share app, hub and mouse, so they can run only after the hub has loaded.
 * Benchmarks prints its timings through Report, except for the drag, which DragFrames times
 * itself.
 */
using System.Diagnostics;
using System.Numerics;
using Engine.RaylibBackend;
using Engine.Runtime;
using Engine.UI;
using Game;
using Game.Battle;
using Game.Battle.Teams;
using Game.Data.Profile;
using Game.Screens.Hub;
using Legions.Tools;
using TeamBench;

// Teams: the three enemy waves of level 500, reading the 24 formation files, a field of 21 squads rebuilt, a drag frame.
// usage: dotnet run --project tools/TeamBench -c Release -- [--window] [--screenshot FILE]
bool window = args.Contains("--window");
// IndexOf gives -1 when the option is absent; a trailing --screenshot without a file name also
// leaves shot null.
int at = Array.IndexOf(args, "--screenshot");
string? shot = at >= 0 && at + 1 < args.Length ? args[at + 1] : null;

var data = Directory.CreateTempSubdirectory("legions-teambench").FullName;
var (options, _) = GameOptions.Parse(new[] { "--data-dir", data, "--seed", "1" });
// a player past the tutorial, whose overlay would take the drag: the first start stores it, the second plays; each
// runs in a scope of its own, and the window is made in the second's
using (RuntimeScope.Begin())
{
    var first = GameApp.Boot(new HeadlessPlatform(540, 960), options!);
    UserData.Instance.SavePassGuide();
    UserData.Instance.SaveGuideStep((int)Game.Core.Tutorial.GuideSet.End);
    first.Shutdown();
}
using var scope = RuntimeScope.Begin();
var mouse = new ScriptedMouse(window ? new RaylibPlatform(540, 960) : new HeadlessPlatform(540, 960));
var app = GameApp.Boot(mouse, options!);
Logger.MinimumLevel = LogLevel.Error;
// Advances the game by n frames of a fixed 1/60 s, so game time does not depend on how long a
// frame takes to compute.
void Step(int n = 1)
{
    for (int i = 0; i < n; i++) app.Step(1f / 60f);
}
// Loading takes several frames, so the game is stepped until the hub has slots, for at most 200
// frames. The "is not > 0" pattern is also true for null, which covers the time before the scene
// exists.
for (int i = 0; i < 200 && MainScene.Instance?.bottom.Count is not > 0; i++) Step();
var hub = MainScene.Instance ?? throw new InvalidOperationException("the hub did not load");

if (!window) Benchmarks();
else HeldSquad();
app.Shutdown();
Directory.Delete(data, true);

void Benchmarks()
{
    // the enemy waves: grids, squads and units of the level 500 line-up, three waves
    UserData.Instance.SetGameLevel(500);
    var team = new GameObject("GameSceneTeam2").AddComponent<GameSceneTeam2>();
    var map = EnemyMap();
    Report("three waves of level 500 (grids, squads, units)", 20, () =>
    {
        team.InitTeam2(map);
        Step();
    }, () => $"{team.SoldierObjs.Count} units, {team.BottomsCollect.Sum(b => b.Count)} slots, {team.ContentsCollect.Sum(c => c.Count)} squads");
    // Report's last round has left the grids in place; this build and step settle them before the
    // rounds that pass null instead of a map.
    team.InitTeam2(map);
    Step();
    Report("three waves rebuilt on the kept grids", 20, () =>
    {
        team.InitTeam2(null);
        Step();
    }, () => "");
    team.InitTeam2(null);
    foreach (var list in team.SoldiersCollect) list.Clear();
    Step();

    // Formation rows can share a file, so the paths are made distinct and each is read once per
    // round.
    var paths = GameSceneTeam2.FormationRows().Select(r => r.Path).Distinct().ToList();
    Report($"reading and checking the {paths.Count} formation files", 50, () =>
    {
        Resources.ClearCaches();
        foreach (var path in paths) EnemyFormation.Read(team.GetConfigJsonStr(path), path);
    }, () => "");

    UserData.Instance.SetGameLevel(300);
    LargestLineUp.Build();
    hub.ReflashSoldiers();
    Step(5);
    Report("a field rebuilt", 20, () =>
    {
        hub.ReflashSoldiers();
        Step();
    }, () => $"{hub.Contents.Count} squads, {hub.SoldierObjs.Count} units");
    Step(5);
    DragFrames();
}

void DragFrames()
{
    // Calls TeamInput directly, without stepping the game, so the figures cover touch handling and
    // not the rest of a frame.
    var input = TeamInput.Instance!;
    var squad = hub.Contents[0];
    var slotA = hub.GetBottom(12)!.Transform.Position;
    var slotB = hub.GetBottom(13)!.Transform.Position;
    var from = mouse.ScreenPoint(squad.Transform.Position);
    input.SetCanMove(true);
    input.OnTouch(new Touch(0, from, Vector2.Zero, TouchPhase.Began));
    if (input.CurContenter == null) throw new InvalidOperationException("the squad was not picked");
    var a = mouse.ScreenPoint(slotA);
    var b = mouse.ScreenPoint(slotB);
    const int frames = 20000;
    // A thousand unmeasured moves come first, so that first-call costs stay out of the mean.
    // Alternating between two slots makes each move change the target.
    for (int i = 0; i < 1000; i++) input.OnTouch(new Touch(0, i % 2 == 0 ? a : b, Vector2.Zero, TouchPhase.Moved));
    // Counts allocations of this thread only; work on other threads would not show in the bytes
    // per frame.
    long before = GC.GetAllocatedBytesForCurrentThread();
    long t0 = Stopwatch.GetTimestamp();
    for (int i = 0; i < frames; i++) input.OnTouch(new Touch(0, i % 2 == 0 ? a : b, Vector2.Zero, TouchPhase.Moved));
    double us = Stopwatch.GetElapsedTime(t0).TotalMicroseconds / frames;
    long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
    Console.WriteLine($"{"a drag frame (ground and slot casts, the lit slot)",-52} mean {us,8:F2} us   {bytes / (double)frames:F1} bytes per frame");
    input.OnTouch(new Touch(0, a, Vector2.Zero, TouchPhase.Ended));
}

void HeldSquad()
{
    // the ready view of the largest line-up, a squad lifted under the pointer over a lit slot
    LargestLineUp.Build();
    hub.ReflashSoldiers();
    hub.EnterReadyMode(true);
    Step(90);
    var squad = hub.Contents.First(c => c.TeamIndex == 0);
    var from = mouse.ScreenPoint(squad.Transform.Position);
    // The first slot index that no squad holds, so the lifted squad hovers over an empty slot;
    // First throws if the field is full.
    int free = Enumerable.Range(0, hub.bottom.Count).First(i => hub.Contents.All(c => c.TeamIndex != i));
    var to = mouse.ScreenPoint(hub.GetBottom(free)!.Transform.Position);
    mouse.Position = from;
    mouse.Left = true;
    Step();
    // Moves the pointer in twenty equal parts, one per frame (i = 10 is halfway), so the game sees
    // a drag and not a jump.
    for (int i = 1; i <= 20; i++)
    {
        mouse.Position = Vector2.Lerp(from, to, i / 20f);
        Step();
    }
    Step(10);
    Console.WriteLine($"held: {TeamInput.Instance?.CurContenter?.ContentType} over slot {TeamInput.Instance?.UpdatingBottom?.Index}");
    if (shot != null && !mouse.SaveScreenshot(shot)) Console.WriteLine($"could not write {shot}");
    mouse.Left = false;
    Step();
}

// Runs the action once untimed, then times it for the given rounds. After sorting, times[rounds /
// 2] is the median; for 20 rounds that is the 11th smallest, the upper of the two middle values.
// The detail is evaluated last, so it describes the state after the final round.
static void Report(string what, int rounds, Action action, Func<string> detail)
{
    action();
    var times = new double[rounds];
    for (int i = 0; i < rounds; i++)
    {
        long t0 = Stopwatch.GetTimestamp();
        action();
        times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
    }
    Array.Sort(times);
    Console.WriteLine($"{what,-52} median {times[rounds / 2],8:F3} ms   worst {times[^1],8:F3} ms   {detail()}");
}

// Builds by hand the map that InitTeam2 is given: three wave roots at z 40, 60 and 80, one wave
// type for each, and a root for the units. Keep boCiTypes and the roots at the same length when
// changing the number of waves.
static SceneContenter EnemyMap()
{
    var map = new GameObject("EnemyMap").AddComponent<SceneContenter>();
    map.boCiTypes = new[] { BoCiType.All, BoCiType.LockOneJob, BoCiType.LackTwoJob };
    map.TeamContentRoot_Two = new Transform[3];
    for (int i = 0; i < 3; i++)
    {
        var root = new GameObject("Wave" + i);
        root.Transform.SetParent(map.Transform, false);
        root.Transform.Position = new Vector3(0, 0, 40 + 20 * i);
        map.TeamContentRoot_Two[i] = root.Transform;
    }
    var units = new GameObject("SoldierRoot_Two");
    units.Transform.SetParent(map.Transform, false);
    map.SoldierRoot_Two = units.Transform;
    return map;
}
