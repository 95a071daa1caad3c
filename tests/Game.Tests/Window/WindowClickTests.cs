/*
 * Boots the whole game in a real window and has the xdotool program click the settings gear twenty
 * times, counting how often the settings window opens. The game has no loop of its own here: time
 * passes only through app.Step, so waiting always means stepping, either in StepUntil or while the
 * click process runs. Each round closes the window it opened, so the next starts from the hub
 * again.
 */
using System.Diagnostics;
using Engine.Framework;
using Engine.RaylibBackend;
using Engine.UI;
using Game.Core.Tutorial;
using Game.Data.Profile;
using Game.Screens.Hub;
using Game.Tests.Host;

namespace Game.Tests.Window;

// opens the real window
[Collection(RealWindowCollection.Name)]
public sealed class WindowClickTests
{
    // A click sent by the X test extension lands its press and release in one event poll, as a touchpad's tap does.
    [SkippableFact]
    public void A_click_shorter_than_a_frame_on_the_gear_opens_the_settings_every_time()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs a display");
        Skip.IfNot(File.Exists("/usr/bin/xdotool"), "needs xdotool");
        var dir = Directory.CreateTempSubdirectory("legions-click").FullName;
        var (options, _) = GameOptions.Parse(new[] { "--data-dir", dir, "--seed", "1" });
        // the window is made in the scope the game then boots in
        using var scope = new HostBuilder().BeginScope();
        var app = GameApp.Boot(new RaylibPlatform(540, 960), options!);
        try
        {
            var user = UserData.Instance;
            // The guide is saved as passed and at its end before the first step of the game.
            user.SavePassGuide();
            user.SaveGuideStep((int)GuideSet.End);
            // Allows up to 600 steps, ten seconds of game time, for the hub's resource bar to
            // appear.
            Assert.True(StepUntil(app, () => ResourceUIManager.Instance?.GameObject.ActiveInHierarchy == true, 600));
            app.Step(1f / 60f);
            var gear = ResourceUIManager.Instance!.Transform.Find("SettingBtn")!;
            var at = UiGeometry.ScreenCenter((RectTransform)gear);
            // The search prints one window id per line, and the last is used.
            string window = Xdotool($"search --pid {Environment.ProcessId}").Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1];

            int opened = 0;
            for (int round = 0; round < 20; round++)
            {
                using var click = Process.Start(new ProcessStartInfo("xdotool", $"mousemove --window {window} {(int)at.X} {(int)at.Y} click 1"))!;
                while (!click.HasExited) app.Step(1f / 60f);
                if (StepUntil(app, () => Settings() != null, 30)) opened++;
                if (Settings() is { } settings)
                {
                    // A window left open would be found by the next round's check and counted as
                    // opened without a click.
                    UIManager.CloseUIWindow(settings, false);
                    app.Step(1f / 60f);
                }
            }
            Assert.Equal(20, opened);
        }
        finally
        {
            app.Shutdown();
            Directory.Delete(dir, true);
        }
    }

    static UIWindowBase? Settings()
    {
        foreach (var layer in Enum.GetValues<UIType>())
            foreach (var w in UIManager.GetWindows(layer))
                if (w.UIName == "SettingWindow") return w;
        return null;
    }

    /// <summary>
    /// Tests the condition before each step, so one that already holds costs no frame, and once
    /// more after the last step.
    /// </summary>
    static bool StepUntil(GameApp app, Func<bool> condition, int frames)
    {
        for (int i = 0; i < frames && !condition(); i++) app.Step(1f / 60f);
        return condition();
    }

    static string Xdotool(string arguments)
    {
        using var p = Process.Start(new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true })!;
        // Reads to the end before waiting for exit, because a child blocked on a full pipe would
        // never finish.
        string output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return output;
    }
}
