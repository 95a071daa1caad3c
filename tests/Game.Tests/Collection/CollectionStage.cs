using Engine.Framework;
using Engine.Runtime;
using Engine.UI;
using Game.Content.Scenes;
using Game.Data.Profile;
using Game.Tests.Host;

namespace Game.Tests.Collection;

/// <summary>
/// The real game booted headless into the main scene, with a canvas on which a test puts the card screens'
/// pages as the hub would, the errors of the log, and frames by game time.
/// </summary>
public sealed class CollectionStage : IDisposable
{
    public readonly List<string> Errors = new();
    readonly Action<LogLevel, string> previousSink = Logger.Sink;

    public CollectionStage(GameHost? host = null)
    {
        Host = host ?? GameHost.Boot();
        if (!Host.StepUntil(() => SceneManager.ActiveScene.Name == GameScenes.Main, 120))
            throw new InvalidOperationException("the main scene did not load");
        UIManager.Init();
        Logger.Sink = (level, message) => { if (level >= LogLevel.Error) Errors.Add(message); };
        Canvas = UiFactory.CreateCanvas("CollectionCanvas", sortingOrder: 1, matchWidthOrHeight: 0.5f);
    }

    public GameHost Host { get; }
    public Canvas Canvas { get; }
    public UserData Profile => UserData.Instance;

    /// <summary>A page template placed on the canvas and started.</summary>
    public T Page<T>(string path) where T : Component
    {
        var page = Resources.Instantiate(path, Canvas.Transform) ?? throw new InvalidOperationException("no page at " + path);
        Host.Step(2);
        return page.GetComponent<T>() ?? throw new InvalidOperationException(path + " has no " + typeof(T).Name);
    }

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Frames covering at least <paramref name="seconds"/> of game time.</summary>
    public void Wait(float seconds) => Host.Step((int)MathF.Ceiling(seconds / GameHost.FrameDelta) + 1);

    public void Click(Component c) => Host.Click(c.GameObject);

    public T? Open<T>() where T : UIWindowBase => UIManager.GetLastWindow(UIType.PopUp) as T;

    public void Dispose()
    {
        Logger.Sink = previousSink;
        Host.Dispose();
    }
}
