using System.Diagnostics;
using Engine.RaylibBackend;
using Engine.Runtime;
using Engine.UI;
using Engine.UI.Layout;
using Game.Core.Art;
using Raylib_cs;
using Legions.Tools;
using UiBench;

// Frame time, frame rate and per-frame allocation of a still scroll view of 100 cards in the game's card art, and the cost of the layout
// rebuild after one card's text changes; headless, then in the window when a display is present.
// usage: dotnet run --project tools/UiBench -c Release -- [frames]
const int Cards = 100, Warmup = 120, Rebuilds = 200;
int frames = args.Length > 0 && int.TryParse(args[0], out var f) && f > 0 ? f : 600;
Run("headless", () => new HeadlessPlatform(), realTime: false);
if (HasDisplay()) Run("window", () => new RaylibPlatform(), realTime: true);
else Console.WriteLine("window: skipped, no display");

// each run's engine in a scope of its own, its log quieted to warnings; the platform is made in that scope
void Run(string mode, Func<IPlatform> platform, bool realTime)
{
    EngineScope.Begin(LogLevel.Warning);
    var runtime = EngineRuntime.Start(platform());
    UiSystem.Install(runtime);
    ArtLibrary.Install();
    // the frame rate cap would hide what drawing costs
    if (realTime) Raylib.SetTargetFPS(0);
    var list = new CardList(Cards, emblems: true);
    // the same cards drawn the way they were before emblems, shown on alternate frames so both see the same machine
    var plain = new CardList(Cards, emblems: false);

    var clock = Stopwatch.StartNew();
    double last = 0;
    void Step()
    {
        double now = clock.Elapsed.TotalSeconds;
        runtime.Step(realTime ? (float)Math.Min(now - last, 0.1) : 1f / 60f);
        last = now;
    }
    for (int i = 0; i < Warmup; i++) Step();

    var times = new double[frames];
    var plainTimes = new double[frames];
    long allocated = 0;
    int gcs = GC.CollectionCount(0);
    long start = Stopwatch.GetTimestamp();
    var cpuStart = Process.GetCurrentProcess().TotalProcessorTime;
    for (int i = 0; i < 2 * frames; i++)
    {
        bool withEmblems = i % 2 == 0;
        list.Root.SetActive(withEmblems);
        plain.Root.SetActive(!withEmblems);
        long before = GC.GetAllocatedBytesForCurrentThread();
        long t0 = Stopwatch.GetTimestamp();
        Step();
        (withEmblems ? times : plainTimes)[i / 2] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        allocated += GC.GetAllocatedBytesForCurrentThread() - before;
    }
    list.Root.SetActive(true);
    plain.Root.SetActive(false);
    double seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
    // processor time of every thread (the software rasteriser's too) is steadier than wall time on a busy machine
    double cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpuStart).TotalMilliseconds / (2 * frames);
    gcs = GC.CollectionCount(0) - gcs;

    // one card's description swaps between one and several lines, so its card, the column and the content resize
    var rebuild = new double[Rebuilds];
    var idle = new double[Rebuilds];
    for (int i = 0; i < Rebuilds; i++)
    {
        var text = list.Description(i * 37 % Cards);
        text.Content = text.Content == CardList.LongText ? CardList.ShortText : CardList.LongText;
        long t0 = Stopwatch.GetTimestamp();
        UiLayout.RebuildNow();
        rebuild[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        t0 = Stopwatch.GetTimestamp();
        UiLayout.RebuildNow();
        idle[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
    }
    runtime.Shutdown();

    Console.WriteLine($"{mode}: {frames} frames of a still scroll view of {Cards} cards ({runtime.LastFrame.Count} draw commands)");
    Console.WriteLine($"  frame time: mean {Mean(times):F3} ms, median {Percentile(times, 0.5):F3} ms, 99th {Percentile(times, 0.99):F3} ms");
    Console.WriteLine($"  the same without emblems: mean {Mean(plainTimes):F3} ms, median {Percentile(plainTimes, 0.5):F3} ms, 99th {Percentile(plainTimes, 0.99):F3} ms");
    if (realTime) Console.WriteLine($"  frames per second: {2 * frames / seconds:F1} (uncapped)");
    Console.WriteLine($"  processor time: {cpu:F3} ms per frame");
    Console.WriteLine($"  allocated: {allocated / (2.0 * frames):F1} bytes per frame, {gcs} gen-0 collections");
    Console.WriteLine($"  layout rebuild after one card's text changes: mean {Mean(rebuild):F3} ms, 99th {Percentile(rebuild, 0.99):F3} ms" +
                      $" (nothing changed: mean {Mean(idle):F3} ms)");
}

static bool HasDisplay() =>
    !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
    !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

static double Mean(double[] values) => values.Average();

static double Percentile(double[] values, double p)
{
    var sorted = (double[])values.Clone();
    Array.Sort(sorted);
    return sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * p))];
}
