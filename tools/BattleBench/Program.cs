using System.Diagnostics;
using Engine.Framework;
using Engine.RaylibBackend;
using Engine.Runtime;
using Game.Battle;
using Game.Content.Units;
using BattleBench;

// Headless battles of N against N (every job, arcs, splash, a hero each side) to their end, timed per frame, then
// again with 20% damage reduction on every unit (a number over every hit); a window mode shows a skirmish.
// --items runs a battle with fight items in play.
// usage: dotnet run --project tools/BattleBench -c Release -- [--window] [--frames N] [--screenshot FILE] [--seed N]
// whole fights of the game: [--flow [--window]] for the level-471 figures, [--flow-shots LEVEL PREFIX] for screenshots,
// [--soak BATTLES [--level N]] for battles in a row and what each leaves behind (exit code 1 when it does not hold),
// [--kill N] for the game killed N times at random moments while it plays and saves ([--play DIR] is the played game)
// --skills runs the armies with every skill, race and team buff, a dome a side and heroes casting when ready
// (with --window, --tips opens the player's race-buff tips near the end)
int seed = 7, frames = 0, soak = 0, level = 5, kills = 0;
string? play = null;
string? screenshot = null;
(int Level, string Prefix)? flowShots = null;
bool flow = false;
bool window = false, skills = false, tips = false, items = false;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--window": window = true; break;
        case "--skills": skills = true; break;
        case "--tips": tips = true; break;
        case "--items": items = true; break;
        case "--frames" when i + 1 < args.Length: frames = int.Parse(args[++i]); break;
        case "--screenshot" when i + 1 < args.Length: screenshot = args[++i]; break;
        case "--seed" when i + 1 < args.Length: seed = int.Parse(args[++i]); break;
        case "--flow-shots" when i + 2 < args.Length: flowShots = (int.Parse(args[++i]), args[++i]); break;
        case "--flow": flow = true; break;
        case "--soak" when i + 1 < args.Length: soak = int.Parse(args[++i]); break;
        case "--kill" when i + 1 < args.Length: kills = int.Parse(args[++i]); break;
        case "--play" when i + 1 < args.Length: play = args[++i]; break;
        case "--level" when i + 1 < args.Length: level = int.Parse(args[++i]); break;
    }
}
// each engine below runs in a scope of its own, begun as it boots, with the log quieted to warnings and its records
// in this folder
var dataDir = Directory.CreateTempSubdirectory("legions-battlebench").FullName;
try
{
    if (play != null) BattleBench.KillSoak.Play(play, seed);
    else if (kills > 0) Environment.ExitCode = BattleBench.KillSoak.Run(kills, seed) ? 0 : 1;
    else if (soak > 0) Environment.ExitCode = BattleBench.FlowBench.Soak(dataDir, seed, soak, level) ? 0 : 1;
    else if (flowShots is { } shots) BattleBench.FlowBench.Shots(dataDir, seed, shots.Level, shots.Prefix);
    else if (flow) BattleBench.FlowBench.Bench(dataDir, seed, window);
    else if (skills) BattleBench.SkillsRun.Run(window, frames, screenshot, seed, tips, dataDir);
    else if (items) BattleBench.ItemBench.Run(seed, dataDir);
    else if (window) Window(frames > 0 ? frames : 600, screenshot);
    else Tables();
}
finally { Directory.Delete(dataDir, recursive: true); }

void Tables()
{
    // one battle first, so table loading and first-call compilation stay out of the figures
    Headless(25, 0f);
    var reference = default(Result);
    foreach (float hurtDown in new[] { 0f, 0.2f })
    {
        Console.WriteLine(hurtDown == 0 ? "plain hits:" : "HurtDown 0.2 on all (a number over every hit):");
        foreach (int n in new[] { 25, 50, 100, 200 })
        {
            var r = Headless(n, hurtDown);
            Console.WriteLine($"  {n,3} vs {n,-3} spawn {r.SpawnMs,6:F1} ms, {r.Frames,5} frames ({r.Outcome}), frame mean {r.Mean:F3} ms, " +
                              $"median {r.Median:F3}, p99 {r.P99:F3}, worst {r.Worst:F3}; {r.BytesPerFrame:F1} bytes per frame after frame 120, {r.Gen0} gen-0");
            if (n == 100 && hurtDown == 0) reference = r;
        }
    }
    Console.WriteLine($"battle 100 vs 100: mean {reference.Mean:F3} ms, p99 {reference.P99:F3} ms, {reference.BytesPerFrame:F1} bytes per frame ({reference.Bytes} bytes in all after frame 120)");
    var sounds = new SoundCounter();
    var heard = Headless(100, 0f, sounds);
    Console.WriteLine($"battle 100 vs 100 with every attack sound played: {sounds.Plays} plays, mean {heard.Mean:F3} ms, {heard.BytesPerFrame:F1} bytes per frame after frame 120");
}

Result Headless(int n, float hurtDown, IAudioDevice? audio = null)
{
    var runtime = BenchField.Boot(() => new HeadlessPlatform(720, 1280) { Audio = audio ?? new SilentAudio() }, seed, dataDir);
    AudioPlayManager.Init();
    long t0 = Stopwatch.GetTimestamp();
    var stage = BattleFieldStage.Build();
    stage.Scene.PlayAttackSound = audio != null;
    stage.SpawnArmy(TeamType.Team1, n, 10, 1, 1);
    stage.SpawnArmy(TeamType.Team2, n, 10, 28, 6);
    double spawn = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
    if (hurtDown > 0)
    {
        foreach (var u in stage.Scene.soldierObjs1) u.SetHurtDown(hurtDown);
        foreach (var u in stage.Scene.soldierObjs2) u.SetHurtDown(hurtDown);
    }
    BenchField.Start(stage);
    var r = BenchField.Measure(runtime, stage.Scene);
    return new Result(spawn, r.Frames, r.Outcome, r.Mean, r.Median, r.P99, r.Worst, r.BytesPerFrame, r.Allocated, r.Gen0);
}

void Window(int count, string? shot)
{
    var runtime = BenchField.Boot(() => new RaylibPlatform(), seed, dataDir);
    var stage = BattleFieldStage.Build();
    stage.SpawnArmy(TeamType.Team1, 56, 10, 1, 1);
    stage.SpawnArmy(TeamType.Team2, 56, 10, 1, 6);
    BenchField.Start(stage);
    BenchField.Window(runtime, count, shot, "window");
}

readonly record struct Result(double SpawnMs, int Frames, string Outcome, double Mean, double Median, double P99, double Worst, double BytesPerFrame, long Bytes, int Gen0);
