using Engine.Framework;
using Engine.Runtime;
using Engine.UI;
using Game.Content.Scenes;
using Game.Data.Profile;
using Game.Screens.Collection.Compose;
using Game.Screens.Collection.Heroes;
using Game.Screens.Collection.Soldiers;
using Game.Tests.Host;

namespace Game.Tests.Collection;

/// <summary>
/// The real game booted headless into the main scene with the card screens on the hub's pages, the errors
/// of the log, and frames by game time.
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
    }

    public GameHost Host { get; }
    public UserData Profile => UserData.Instance;
    public CardsPageController CardsPage => CardsPageController.Instance ?? throw new InvalidOperationException("the hub has no soldier page");
    public HeroPageController HeroPage => HeroPageController.Instance ?? throw new InvalidOperationException("the hub has no hero page");
    public ComposeUIController Furnace => SceneManager.AllRoots().SelectMany(r => r.GetComponentsInChildren<ComposeUIController>(true)).First();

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
