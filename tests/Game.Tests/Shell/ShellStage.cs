using System.Numerics;
using Engine.Framework;
using Engine.Runtime;
using Engine.UI;
using Game.Content.Scenes;
using Game.Content.UI;
using Game.Tests.Host;

namespace Game.Tests.Shell;

/// <summary>
/// The real game booted headless in a scope of its own with the shell's templates, plus a pointer that clicks widgets
/// where they are drawn; the errors logged once the main scene is in are kept.
/// </summary>
public sealed class ShellStage : IDisposable
{
    public readonly List<string> Errors = new();

    public ShellStage(bool pastTutorial = false)
    {
        Host = GameHost.Boot(pastTutorial: pastTutorial, parts: new HostBuilder().BeforeStart(ShellTemplates.Register));
        // objects made before the main scene is in would go with the launch scene
        if (!Host.StepUntil(() => SceneManager.ActiveScene.Name == GameScenes.Main, 60))
        {
            Host.Dispose();
            throw new InvalidOperationException("the main scene did not load");
        }
        UIManager.Init();
        Logger.Sink = (level, message) => { if (level >= LogLevel.Error) Errors.Add(message); };
    }

    public GameHost Host { get; }

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Frames covering at least <paramref name="seconds"/> of game time.</summary>
    public void Wait(float seconds) => Host.Step((int)MathF.Ceiling(seconds / GameHost.FrameDelta) + 1);

    public T Open<T>() where T : UIWindowBase => UIManager.OpenUIWindow<T>() ?? throw new InvalidOperationException(typeof(T).Name + " did not open");

    /// <summary>Where a rectangle's centre is on the screen (pixels from the top left).</summary>
    public Vector2 ScreenCentre(Component c) => UiGeometry.ScreenCenter((RectTransform)c.Transform);

    public void Press(Vector2 at) => Host.Press(at);

    public void Release(Vector2 at) => Host.Release(at);

    public void Click(Component c) => Host.Click(c.GameObject);

    public void Dispose() => Host.Dispose();
}
