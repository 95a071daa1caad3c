using Engine.Framework;
using Engine.Runtime;
using Game.Content.Scenes;
using Game.Core.UI;
using Game.Data.Profile;
using Game.Tests.Host;

namespace Game.Tests.Rewards;

/// <summary>
/// The real game booted headless in a scope and a zone of its own, in the main scene, with a pointer that clicks the
/// windows' buttons where they are drawn and a reader for the floating tip. Restart keeps the data folder and the clock.
/// </summary>
public sealed class RewardStage : IDisposable
{
    public static readonly DateTime Morning = new(2026, 3, 1, 2, 0, 0, DateTimeKind.Utc);

    public readonly List<string> Errors = new();

    public RewardStage(TimeZoneInfo? zone = null, DateTime? utcNow = null, int gameLevel = 60)
    {
        Host = GameHost.Boot(utcNow ?? Morning, zone ?? Zone, pastTutorial: true);
        Enter();
        User.SetGameLevel(gameLevel);
    }

    RewardStage(GameHost host)
    {
        Host = host;
        Enter();
    }

    /// <summary>UTC+9: the reward rules run in a zone other than UTC.</summary>
    public static TimeZoneInfo Zone { get; } = TimeZoneInfo.CreateCustomTimeZone("Test/Plus9", TimeSpan.FromHours(9), "Plus9", "Plus9");

    public GameHost Host { get; }
    public ManualClock Clock => Host.Clock;
    public UserData User => UserData.Instance;

    /// <summary>Quits and starts the game again on the same data folder and clock.</summary>
    public RewardStage Restart() => new(Host.Restart());

    void Enter()
    {
        if (!Host.StepUntil(() => SceneManager.ActiveScene.Name == GameScenes.Main, 120))
            throw new InvalidOperationException("the main scene did not load");
        UIManager.Init();
        Logger.Sink = (level, message) => { if (level >= LogLevel.Error) Errors.Add(message); };
    }

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Frames covering at least <paramref name="seconds"/> of game time.</summary>
    public void Wait(float seconds) => Host.Step((int)MathF.Ceiling(seconds / GameHost.FrameDelta) + 1);

    /// <summary>Opens the window, or takes it as it stands when it is open already.</summary>
    public T Open<T>() where T : UIWindowBase
    {
        var w = OpenWindow<T>() ?? UIManager.OpenUIWindow<T>() ?? throw new InvalidOperationException(typeof(T).Name + " did not open");
        Step();
        return w;
    }

    /// <summary>Clicks the widget at a path under the window, where it is drawn.</summary>
    public void Click(UIWindowBase window, string path)
    {
        var target = window.Transform.Find(path) ?? throw new InvalidOperationException($"{window.UIName} has nothing at {path}");
        Host.Click(target.GameObject);
    }

    /// <summary>The text of the floating tip shown since the last <see cref="ClearTip"/>, or "".</summary>
    public string Tip => Toast()?.txt.Content ?? "";

    public void ClearTip()
    {
        if (Toast() is { } toast) toast.txt.Content = "";
    }

    static TotalTipsWindow? Toast() => UIManager.GetWindows(UIType.PopUp).OfType<TotalTipsWindow>().FirstOrDefault();

    public bool IsOpen<T>() where T : UIWindowBase => OpenWindow<T>() != null;

    static T? OpenWindow<T>() where T : UIWindowBase =>
        Enum.GetValues<UIType>().SelectMany(UIManager.GetWindows).OfType<T>().FirstOrDefault(w => w.IsOpen);

    public void Dispose() => Host.Dispose();
}
