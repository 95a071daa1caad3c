using System.Diagnostics;
using Engine.Framework;
using Engine.RaylibBackend;
using Engine.Runtime;
using Game;
using Game.Battle;
using Game.Core;
using Game.Core.Tutorial;
using Game.Data.Profile;
using Game.Screens.Hub;
using Game.Shell;
using Legions.Tools;

/// <summary>
/// Bytes allocated and time taken per frame on each screen once it is shown and settled: the hub's five pages, a
/// window over the hub, a fight and a paused fight. A frame where nothing shown changes should allocate nothing;
/// one whose text changes (a countdown) only that text. The first-open time is the opening call and the frame that
/// shows it.
/// </summary>
static class ScreenBench
{
    public static void Run(bool window, int frames)
    {
        var data = Directory.CreateTempSubdirectory("legions-screenbench").FullName;
        var (options, _) = GameOptions.Parse(new[] { "--data-dir", data, "--seed", "1" });
        IPlatform platform = window ? new RaylibPlatform(540, 960) : new HeadlessPlatform(540, 960);
        // as the game does: the hidden pages are built in the frames after the hub's first
        Game.Core.UI.BuiltOnNeed.BuildWhenIdle = true;
        var app = GameApp.Boot(platform, options!);
        Logger.MinimumLevel = LogLevel.Warning;
        var user = UserData.Instance;
        user.SavePassGuide();
        user.SaveGuideStep((int)GuideSet.End);
        var steps = new PacedSteps(app, window);
        for (int i = 0; i < 240 && PageController.Instance?.CurIndex != 2; i++) steps.Step();
        user.SetGameLevel(12);
        MainScene.Instance!.ReflashSoldiers();

        Console.WriteLine($"{(window ? "window" : "headless")}: {frames} settled frames per screen, load {MachineLoad.Now()}");
        Console.WriteLine($"  {"screen",-22} {"first open ms",13} {"bytes/frame",12} {"largest frame",14} {"frames allocating",18} {"mean ms",8}");
        void Screen(string name, Action show, int settle = 120)
        {
            long opened = Stopwatch.GetTimestamp();
            show();
            steps.Step();
            double firstOpen = Stopwatch.GetElapsedTime(opened).TotalMilliseconds;
            for (int i = 1; i < settle; i++) steps.Step();
            long total = 0, largest = 0;
            int allocating = 0;
            double ms = 0;
            for (int i = 0; i < frames; i++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                long t0 = Stopwatch.GetTimestamp();
                steps.Step();
                ms += Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                total += bytes;
                largest = Math.Max(largest, bytes);
                if (bytes > 0) allocating++;
            }
            if (name.StartsWith("fight", StringComparison.Ordinal) && GameEntry.Instance is not { InFight: true }) name += " (over)";
            Console.WriteLine($"  {name,-22} {firstOpen,13:F1} {total / (double)frames,12:F1} {largest,14} {allocating,12} of {frames} {ms / frames,8:F3}");
        }

        var pages = PageController.Instance!;
        Screen("hub, fight page", () => { });
        string[] names = { "shop page", "soldier page", "", "hero page", "furnace page" };
        foreach (int page in new[] { 0, 1, 3, 4 }) Screen(names[page], () => pages.SelectPage(page, false, null));
        pages.SelectPage(2, false, null);
        UIWindowBase? settings = null;
        Screen("settings window", () => settings = HubWindows.Open("SettingWindow"));
        if (settings != null) UIManager.CloseUIWindow(settings, false);
        Screen("fight", GameController.Fight, settle: 300);
        Screen("fight, paused", () => GameSceneUI.Instance!.OnStopClick(), settle: 60);
        app.Shutdown();
        Directory.Delete(data, true);
    }

}
