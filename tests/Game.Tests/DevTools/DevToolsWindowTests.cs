/*
 * Boots the game in a real window, brings up one developer screen and saves a screenshot of it.
 * The tests differ only in the switch they pass, the action that opens their screen and the name
 * of the picture; Run does the rest, from temporary data folder to shutdown. The pictures are for
 * a person to look at: the code itself checks little more than that a file of some size was
 * written.
 */
using Engine.Framework;
using Game.DevTools;
using Engine.Runtime;
using Game.Tests.Window;

namespace Game.Tests.DevTools;

/// <summary>The developer screens in a real 540 x 960 window, written as screenshots (SCREENSHOT_DIR keeps them).</summary>
// draws in the one real window the process can open
[Collection(RealWindowCollection.Name)]
public sealed class DevToolsWindowTests
{
    /// <summary>
    /// An unset or empty variable falls back to the temp folder.
    /// </summary>
    static string ShotDir => Environment.GetEnvironmentVariable("SCREENSHOT_DIR") is { Length: > 0 } d ? d : Path.GetTempPath();

    /// <summary>
    /// Seed, clock and step length are fixed so that runs are comparable. The 150 steps (2.5 s of
    /// game time) bring the game up before show runs; the 40 after it let the new screen settle
    /// before the picture is taken.
    /// </summary>
    static void Run(string option, Action<GameApp> show, string shot)
    {
        var dir = Directory.CreateTempSubdirectory("legions-dev").FullName;
        // the window is made in the scope its game then boots in, as the game's own start does
        using var scope = RuntimeScope.Begin();
        var platform = TestWindow.Open(540, 960);
        try
        {
            var (options, _) = GameOptions.Parse(new[] { "--data-dir", dir, "--seed", "7", option });
            var app = GameApp.Boot(platform, options!, new ManualClock(new DateTime(2026, 3, 1, 4, 0, 0, DateTimeKind.Utc), TimeZoneInfo.Utc));
            for (int i = 0; i < 150; i++) app.Step(1f / 60f);
            // Popups from the start would cover the screen to be shown. The list is copied first
            // because closing a window changes the set being walked.
            foreach (var window in UIManager.GetWindows(UIType.PopUp).ToList()) UIManager.CloseUIWindow(window, isPlayAnim: false);
            show(app);
            for (int i = 0; i < 40; i++) app.Step(1f / 60f);
            var path = Path.Combine(ShotDir, shot);
            Assert.True(platform.SaveScreenshot(path));
            Assert.True(new FileInfo(path).Length > 1000);
            app.Shutdown();
        }
        finally
        {
            // Runs even when a step or assertion fails, so the window does not stay open for the
            // tests that follow.
            platform.Shutdown();
            Directory.Delete(dir, true);
        }
    }

    [WindowFact]
    public void The_hub_gm_button_opens_the_filled_gm_window() => Run("--dev", _ =>
    {
        var button = GameObject.Find("MainCanvas")!.GetComponentsInChildren<GMButton>(true).Single();
        button.button!.m_OnClick.Invoke();
    }, "dev-gm-window.png");

    [WindowFact]
    public void The_editor_shows_its_dropdowns_two_soldier_types_and_a_hero() => Run("--wave-editor", _ =>
    {
        var e = EnemyEditor.Instance!;
        e.TankeDrops[0].Value = 1;
        e.SheShouDrops[0].Value = 2;
        e.HeroDrop.Value = 3;
    }, "dev-wave-editor.png");

    [WindowFact]
    public void The_battle_hud_shows_its_gm_button_in_a_fight() => Run("--dev", app =>
    {
        Game.Battle.GameController.Fight();
        // 240 steps are 4 s of game time; the check below makes sure that the picture shows a
        // running fight.
        for (int i = 0; i < 240; i++) app.Step(1f / 60f);
        Assert.True(Game.Shell.GameEntry.Instance!.InFight);
    }, "dev-fight-hud.png");
}
