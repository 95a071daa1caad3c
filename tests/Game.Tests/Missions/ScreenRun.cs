using Engine.Runtime;
using Engine.UI;
using Engine.RaylibBackend;
using Game.Data.Heroes;
using Game.Data.Profile;
using Game.Tests.Host;

namespace Game.Tests.Missions;

/// <summary>
/// The game in a real 540 x 960 window on a data folder the headless host prepared (level 60, heroes unlocked,
/// the tutorial passed), stepped at a fixed 60 frames per second, with clicks on widgets and screenshots.
/// </summary>
public sealed class ScreenRun : IDisposable
{
    readonly string dir;
    readonly InjectedPlatform platform;
    readonly GameApp app;

    public ScreenRun(int level = 60)
    {
        dir = Directory.CreateTempSubdirectory("legions-screens").FullName;
        Prepare(Path.Combine(dir, "data"), level);
        // the window is made in the scope its game then boots in, as the game's own start does
        var scope = RuntimeScope.Begin();
        try
        {
            platform = new InjectedPlatform(TestWindow.Open(540, 960));
            var (options, _) = GameOptions.Parse(new[] { "--data-dir", Path.Combine(dir, "data"), "--seed", "7" });
            app = GameApp.Boot(platform, options!, new ManualClock(new DateTime(2026, 3, 1, 4, 0, 0, DateTimeKind.Utc), TimeZoneInfo.Utc));
        }
        catch
        {
            // a window or boot that failed leaves no scope current for the rest of the test
            scope.Dispose();
            throw;
        }
        Step(90);
        // The daily sign-in offers itself on entering the hub; these screens are reached past it.
        foreach (var window in Engine.Framework.UIManager.GetWindows(Engine.Framework.UIType.PopUp).ToList())
            Engine.Framework.UIManager.CloseUIWindow(window, isPlayAnim: false);
        Step(2);
    }

    /// <summary>Where the screenshots go: SCREENSHOT_DIR when set, else the temporary folder of the run.</summary>
    public static string ShotDir => Environment.GetEnvironmentVariable("SCREENSHOT_DIR") is { Length: > 0 } d ? d : Path.GetTempPath();

    static void Prepare(string data, int level)
    {
        using var host = GameHost.Boot();
        host.Step(30);
        var user = UserData.Instance;
        user.SetGameLevel(level);
        HeroDataManager.Instance.UnLockAll();
        user.SavePassGuide();
        user.SavePassHeroGuide();
        user.SaveGuideStep(10000);
        user.RefreshArena();
        host.Step();
        CopyDir(host.DataDir, data);
    }

    static void CopyDir(string from, string to)
    {
        // the running copy's lock is no data, and cannot be read while it is held
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories).Where(f => Path.GetFileName(f) != DataFolderLock.FileName))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, true);
        }
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) app.Step(1f / 60f);
    }

    public bool StepUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames && !condition(); i++) Step();
        return condition();
    }

    public GameObject? Find(string name) => GameObject.Find(name);

    public void Click(GameObject widget)
    {
        var at = UiGeometry.ScreenCenter((RectTransform)widget.Transform);
        platform.Hold(at, true);
        Step();
        platform.Hold(at, false);
        // an animated button fires once it has sprung back
        Step(10);
    }

    /// <summary>Writes the last frame; the file name under <see cref="ShotDir"/>.</summary>
    public string Shot(string name)
    {
        var file = Path.Combine(ShotDir, name + ".png");
        Step();
        Assert.True(platform.SaveScreenshot(file), "screenshot " + file);
        return file;
    }

    public void Dispose()
    {
        app.Shutdown();
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }
}
