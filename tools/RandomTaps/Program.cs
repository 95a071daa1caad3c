using System.Diagnostics;
using RandomTaps;

// Random taps over the whole game, seeded: clicks, drags, the wheel, keys and typing on every screen, popup and
// fight, from a fresh folder (the tutorial on) and from a level-30 player. Prints "random taps: N events, 0 faults"
// or each fault with its seed and event; exit code 1 on a fault.
// usage: dotnet run --project tools/RandomTaps -c Release -- [--events N] [--seed S] [--start fresh|level30|both]
//        [--replay SEED --event N]   plays that seed up to that event, telling each event, then the end checks
//        [--data-dir DIR]            plays one start in that folder (fresh or missing) and keeps it
int events = 10000, seed = 1;
int? replay = null, stopAt = null;
string start = "both";
string? dataDir = null;
for (int i = 0; i < args.Length; i++)
{
    bool ok = i + 1 < args.Length;
    switch (args[i])
    {
        case "--events" when ok && int.TryParse(args[i + 1], out var n) && n > 0: events = n; i++; break;
        case "--seed" when ok && int.TryParse(args[i + 1], out var s): seed = s; i++; break;
        case "--start" when ok && args[i + 1] is "fresh" or "level30" or "both": start = args[++i]; break;
        case "--replay" when ok && int.TryParse(args[i + 1], out var r): replay = r; i++; break;
        case "--event" when ok && int.TryParse(args[i + 1], out var e) && e > 0: stopAt = e; i++; break;
        case "--data-dir" when ok: dataDir = args[++i]; break;
        default:
            Console.Error.WriteLine($"random taps: cannot use \"{args[i]}\"; options: --events N, --seed S, --start fresh|level30|both, --replay SEED --event N, --data-dir DIR");
            return 2;
    }
}
if (replay != null && stopAt == null) { Console.Error.WriteLine("random taps: --replay needs --event N"); return 2; }
if (dataDir != null && start == "both") { Console.Error.WriteLine("random taps: --data-dir needs --start fresh or level30"); return 2; }
if (dataDir != null) Legions.Tools.SingleCopy.TakeFreshOrExit(dataDir, "random taps");
// a replay plays the same events up to the one given, then the same end checks
if (replay is { } replaySeed) { seed = replaySeed; events = stopAt!.Value; }

var starts = start == "both" ? new[] { "fresh", "level30" } : new[] { start };
var all = new List<Fault>();
var wall = Stopwatch.StartNew();
foreach (var from in starts)
{
    var run = new TapRun(from, seed) { Trace = replay != null ? Console.WriteLine : null, DataDir = dataDir };
    var t0 = wall.Elapsed;
    run.Play(events);
    Console.WriteLine($"{from}: {events} events (seed {seed}) in {(wall.Elapsed - t0).TotalSeconds:F0} s, {run.Fights} fights, " +
                      $"{run.Faults.Count} faults; ended {run.EndScreen}");
    Console.WriteLine($"  hub pages seen: {string.Join(",", run.Pages)}; {run.Windows.Count} windows seen: {string.Join(", ", run.Windows.Order(StringComparer.Ordinal))}");
    all.AddRange(run.Faults);
}
foreach (var f in all) Console.WriteLine(f);
Console.WriteLine($"random taps: {events * starts.Length} events, {all.Count} faults");
return all.Count == 0 ? 0 : 1;
