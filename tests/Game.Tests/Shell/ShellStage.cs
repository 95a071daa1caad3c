using System.Numerics;
using Engine.Framework;
using Engine.Runtime;
using Engine.UI;
using Game.Content.Scenes;
using Game.Content.UI;
using Game.Tests.Host;

namespace Game.Tests.Shell;

/// <summary>The real game booted headless with the shell's templates, plus a pointer that clicks widgets where they are drawn.</summary>
public sealed class ShellStage : IDisposable
{
    public readonly List<string> Errors = new();
    readonly Action<LogLevel, string> previousSink = Logger.Sink;

    public ShellStage()
    {
        ShellTemplates.Register();
        Host = GameHost.Boot();
        // objects made before the main scene is in would go with the launch scene
        if (!Host.StepUntil(() => SceneManager.ActiveScene.Name == GameScenes.Main, 60))
            throw new InvalidOperationException("the main scene did not load");
        UIManager.Init();
        Logger.Sink = (level, message) => { if (level >= LogLevel.Error) Errors.Add(message); };
    }

    public GameHost Host { get; }

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Frames covering at least <paramref name="seconds"/> of game time.</summary>
    public void Wait(float seconds) => Host.Step((int)MathF.Ceiling(seconds / GameHost.FrameDelta) + 1);

    public T Open<T>() where T : UIWindowBase => UIManager.OpenUIWindow<T>() ?? throw new InvalidOperationException(typeof(T).Name + " did not open");

    /// <summary>Where a rectangle's centre is on the screen (pixels from the top left).</summary>
    public Vector2 ScreenCentre(Component c)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        ((RectTransform)c.Transform).GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) / 2f;
        return new Vector2(centre.X, Host.Platform.ScreenHeight - centre.Y);
    }

    public void Press(Vector2 at)
    {
        Host.Platform.MoveMouse(at);
        Host.Platform.SetButton(PointerButton.Left, true);
        Step();
    }

    public void Release(Vector2 at)
    {
        Host.Platform.MoveMouse(at);
        Host.Platform.SetButton(PointerButton.Left, false);
        Step();
    }

    public void Click(Component c)
    {
        var at = ScreenCentre(c);
        Press(at);
        Release(at);
    }

    public void Dispose()
    {
        Logger.Sink = previousSink;
        Host.Dispose();
    }
}
