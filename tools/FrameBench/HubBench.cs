/*
 * Boots the game on a scratch data folder, fills its hub with units and prints the time and
 * allocation of the frames that follow. The stages run in a fixed order on one app, and each
 * starts from the level, units and page the one before it left. Frames advance through the local
 * Step; Timed puts a stopwatch around it, and the two switch measurements add the triggering call
 * to the frame after it. The runtime scope must already be open, as the bench's Program opens it
 * before calling Run.
 */
using System.Diagnostics;
using Engine.RaylibBackend;
using Engine.Runtime;
using Game;
using Game.Battle;
using Game.Data.Profile;
using Game.Screens.Hub;
using Legions.Tools;

/// <summary>
/// The hub with the largest line-up: still frames (time and allocation), a 10-icon fly-in twice, a map change and a
/// page switch. In the window it also reports frames per second and can save a screenshot of the ready view.
/// </summary>
static class HubBench
{
    public static void Run(bool window, int frames, string? readyShot)
    {
        // A fresh folder and a fixed seed start each run without a saved profile and with the same
        // random seed, which keeps runs comparable.
        var data = Directory.CreateTempSubdirectory("legions-hubbench").FullName;
        var (options, _) = GameOptions.Parse(new[] { "--data-dir", data, "--seed", "1" });
        RaylibPlatform? raylib = window ? new RaylibPlatform(540, 960) : null;
        IPlatform platform = raylib != null ? raylib : new HeadlessPlatform(540, 960);
        var app = GameApp.Boot(platform, options!);
        Logger.MinimumLevel = LogLevel.Warning;
        var steps = new PacedSteps(app, window);
        void Step() => steps.Step();
        double Timed()
        {
            long t0 = Stopwatch.GetTimestamp();
            Step();
            return Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        // With no scene yet the count is null, and "is not > 0" holds for null as well as for 0,
        // so the loop steps on until the scene has a filled bottom or 120 frames have passed.
        for (int i = 0; i < 120 && MainScene.Instance?.bottom.Count is not > 0; i++) Step();

        UserData.Instance.SetGameLevel(300);
        LargestLineUp.Build();
        MainScene.Instance!.ReflashSoldiers();
        // These frames go untimed, which keeps the cost of building the units out of the still-hub
        // figures.
        for (int i = 0; i < 120; i++) Step();
        var hub = MainScene.Instance!;
        Console.WriteLine($"hub ({(window ? "window" : "headless")}): {hub.SoldierObjs.Count} units in {hub.Contents.Count} squads");

        var times = new double[frames];
        long allocated = 0;
        int gcs = GC.CollectionCount(0);
        for (int i = 0; i < frames; i++)
        {
            // The counter covers this thread alone, so what other threads allocate is not in the
            // figure.
            long before = GC.GetAllocatedBytesForCurrentThread();
            times[i] = Timed();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        gcs = GC.CollectionCount(0) - gcs;
        // Sorting turns positions into percentiles: with 600 frames the median is times[300], the
        // 99th percentile times[594] and the worst times[599]. At least one frame is needed, as
        // Average throws on an empty array.
        Array.Sort(times);
        Console.WriteLine($"  still hub: mean {times.Average():F3} ms, median {times[frames / 2]:F3} ms, 99th {times[(int)(frames * 0.99)]:F3} ms, worst {times[^1]:F3} ms");
        if (window) Console.WriteLine($"  frames per second: {frames / (times.Sum() / 1000):F1}");
        Console.WriteLine($"  allocated: {allocated / (double)frames:F1} bytes per frame, {gcs} gen-0 collections");

        // the ad layer polls the connectivity every 2 s: after its first poll (which subscribes to the system's
        // notice, once) it should cost nothing
        var ads = Game.Services.Ads.AdController.Instance;
        if (ads != null)
        {
            ads.Enabled = false;
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < frames; i++) Step();
            Console.WriteLine($"  allocated without the 2 s connectivity poll: {(GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames:F1} bytes per frame");
            ads.Enabled = true;
        }

        var bar = ResourceUIManager.Instance!;
        for (int round = 1; round <= 2; round++)
        {
            // Counted before and after, inactive icons included, so the difference is what the
            // round had to create; icons kept from round 1 are already in round 2's starting
            // count.
            int pooled = Pooled();
            bar.GetPublicGold(10);
            double worst = 0;
            for (int i = 0; i < 90; i++) worst = Math.Max(worst, Timed());
            Console.WriteLine($"  fly-in {round} of 10 icons: worst frame {worst:F3} ms, {Pooled() - pooled} objects instantiated");
        }

        UserData.Instance.SetGameLevel(51);
        long m0 = Stopwatch.GetTimestamp();
        SceneController.Instance!.CheckUpdateScene();
        // The call may leave work to the next frame, so both are added: 3 ms in the call and 2 ms
        // in the frame print as 5 ms.
        double change = Stopwatch.GetElapsedTime(m0).TotalMilliseconds + Timed();
        Console.WriteLine($"  map change with {hub.SoldierObjs.Count} units: {change:F3} ms in one frame");
        for (int i = 0; i < 30; i++) Step();
        long p0 = Stopwatch.GetTimestamp();
        PageController.Instance!.SelectPage(1, true, null);
        double page = Stopwatch.GetElapsedTime(p0).TotalMilliseconds + Timed();
        Console.WriteLine($"  page switch: {page:F3} ms in one frame");
        PageController.Instance.SelectPage(2, false, null);

        if (raylib != null && readyShot != null)
        {
            UserData.Instance.SetGameLevel(1);
            SceneController.Instance.CheckUpdateScene();
            hub.EnterReadyMode(true);
            for (int i = 0; i < 90; i++) Step();
            if (!raylib.SaveScreenshot(readyShot)) Console.WriteLine($"  could not write {readyShot}");
        }
        // The app was given this folder for its data, so it shuts down before the folder is
        // deleted.
        app.Shutdown();
        Directory.Delete(data, true);
    }

    /// <summary>Fly-in icons in existence, pooled ones included.</summary>
    static int Pooled() => SceneManager.AllRoots().Sum(r => r.GetComponentsInChildren<CoinCollection>(true).Count);
}
