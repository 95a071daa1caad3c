using System.Numerics;
using Engine.Runtime;
using Engine.UI;
using Game.Core.Tutorial;

namespace Game.Tests.Host;

/// <summary>
/// Boots the real game headless into a data folder in a scope of its own, steps frames at a fixed delta, moves the
/// injected clock, and finds objects by path. Restart keeps the data folder and the replaced parts, like quitting and
/// relaunching; the new game's scope is current afterwards.
/// </summary>
public sealed class GameHost : IDisposable
{
    public const float FrameDelta = 1f / 60f;
    readonly bool ownsDataDir;

    readonly string[] extraArgs;
    readonly HostBuilder parts;

    GameHost(string dataDir, bool ownsDataDir, ManualClock clock, int seed, bool pastTutorial, HostBuilder? parts, params string[] extraArgs)
    {
        this.extraArgs = extraArgs;
        DataDir = dataDir;
        this.ownsDataDir = ownsDataDir;
        Clock = clock;
        Seed = seed;
        this.parts = (parts ?? new HostBuilder()).Clock(clock).Seed(seed);
        Platform = new HeadlessPlatform();
        App = this.parts.StartGame(Platform, dataDir, extraArgs);
        if (pastTutorial) PassTutorial();
    }

    /// <summary>Most flows describe a player past the first-time tutorial, whose overlay would take every tap.</summary>
    static void PassTutorial()
    {
        var user = Game.Data.Profile.UserData.Instance;
        if (user.PassGuide() || user.GetCurGuideStep() > 0) return;
        user.SavePassGuide();
        user.SaveGuideStep((int)GuideSet.End);
    }

    public string DataDir { get; }
    public ManualClock Clock { get; }
    public int Seed { get; }
    public HeadlessPlatform Platform { get; }
    public GameApp App { get; }

    /// <summary>
    /// A fresh game in a new temporary data folder; the clock starts at <paramref name="utcNow"/>. The player is
    /// past the first-time tutorial when <paramref name="pastTutorial"/> is set.
    /// </summary>
    /// <remarks><paramref name="parts"/> names more parts to replace (the log's sink); its clock and seed are these.</remarks>
    public static GameHost Boot(DateTime? utcNow = null, TimeZoneInfo? zone = null, int seed = 1, bool pastTutorial = false, HostBuilder? parts = null)
    {
        var dir = Directory.CreateTempSubdirectory("legions-host").FullName;
        var clock = new ManualClock(utcNow ?? HostBuilder.DefaultNow, zone ?? TimeZoneInfo.Utc);
        return new GameHost(dir, ownsDataDir: true, clock, seed, pastTutorial, parts);
    }

    /// <summary>A fresh game past the tutorial in a new temporary data folder with more command-line options (such as --dev); a restart keeps them.</summary>
    public static GameHost BootWith(params string[] args)
    {
        var dir = Directory.CreateTempSubdirectory("legions-host").FullName;
        return new GameHost(dir, ownsDataDir: true, new ManualClock(HostBuilder.DefaultNow, TimeZoneInfo.Utc), 1, true, null, args);
    }

    /// <summary>A fresh game on a data folder the caller made (and removes).</summary>
    public static GameHost BootIn(string dataDir, int seed = 1, HostBuilder? parts = null) =>
        new(dataDir, ownsDataDir: false, new ManualClock(HostBuilder.DefaultNow, TimeZoneInfo.Utc), seed, false, parts);

    /// <summary>Quits and starts the game again on the same data folder and clock.</summary>
    public GameHost Restart()
    {
        App.Shutdown();
        return new GameHost(DataDir, ownsDataDir, Clock, Seed, false, parts, extraArgs);
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) App.Step(FrameDelta);
    }

    /// <summary>Steps until the condition holds; false when it did not within <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            App.Step(FrameDelta);
        }
        return condition();
    }

    public void AdvanceClock(TimeSpan by) => Clock.Advance(by);

    /// <summary>An object by a path from a root, e.g. "UIManager/Normal/TipsWindow/Title"; inactive ones included.</summary>
    public GameObject? Find(string path)
    {
        // as the tutorial does: a path into a page not yet built builds it
        Game.Core.UI.BuiltOnNeed.ReachPath(path);
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var root in SceneManager.AllRoots())
        {
            if (root.Name != rootName || !root.Exists) continue;
            if (slash < 0) return root;
            var found = root.Transform.Find(path[(slash + 1)..]);
            if (found != null) return found.GameObject;
        }
        return null;
    }

    /// <summary>Presses and releases the mouse over the centre of the widget at <paramref name="path"/>, one frame each.</summary>
    public void Click(string path) =>
        Click(Find(path) ?? throw new InvalidOperationException($"nothing at {path}"));

    public void Click(GameObject widget)
    {
        var at = UiGeometry.ScreenCenter((RectTransform)widget.Transform);
        Press(at);
        Release(at);
    }

    public void Press(Vector2 screen)
    {
        Platform.MoveMouse(screen);
        Platform.SetButton(PointerButton.Left, true);
        Step();
    }

    public void Release(Vector2 screen)
    {
        Platform.MoveMouse(screen);
        Platform.SetButton(PointerButton.Left, false);
        Step();
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over a few frames and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int moves = 6)
    {
        Press(from);
        for (int i = 1; i <= moves; i++)
        {
            Platform.MoveMouse(Vector2.Lerp(from, to, i / (float)moves));
            Step();
        }
        Release(to);
    }

    /// <summary>Where a world point shows through the main camera, in mouse pixels (top-left origin).</summary>
    public Vector2 ScreenPoint(Vector3 world)
    {
        var camera = Camera.Main ?? throw new InvalidOperationException("no main camera");
        var t = camera.Transform;
        var rel = world - t.Position;
        float z = MathF.Max(Vector3.Dot(rel, t.Forward), 1e-4f);
        float tan = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        float w = Platform.ScreenWidth, h = Platform.ScreenHeight;
        float nx = Vector3.Dot(rel, t.Right) / (z * tan * (w / h)), ny = Vector3.Dot(rel, t.Up) / (z * tan);
        return new Vector2((nx + 1f) * 0.5f * w, (1f - ny) * 0.5f * h);
    }

    public void Dispose()
    {
        App.Shutdown();
        if (ownsDataDir && Directory.Exists(DataDir)) Directory.Delete(DataDir, true);
    }
}
