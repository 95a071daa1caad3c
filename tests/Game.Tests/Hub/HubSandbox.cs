using Engine.Runtime;
using Game.Battle;
using Game.Content.Scenes;
using Game.Core.Tutorial;
using Game.Data.Profile;
using Game.Data.Records;
using Game.Guide;
using Game.Screens.Hub;
using Game.Tests.Host;

namespace Game.Tests.Hub;

/// <summary>
/// The real game booted headless in a scope of its own into the hub: the main scene started, the first map loaded,
/// the page bar on the fight page. Log lines are collected; a recording guide can stand in for the tutorial.
/// <paramref name="parts"/> names more parts to replace; a restart keeps them.
/// </summary>
public sealed class HubSandbox : IDisposable
{
    public GameHost Host { get; private set; }
    public readonly List<string> Log = new();

    public HubSandbox(DateTime? utcNow = null, bool pastTutorial = false, HostBuilder? parts = null)
    {
        Host = GameHost.Boot(utcNow, pastTutorial: pastTutorial, parts: (parts ?? new HostBuilder()).Log(Log));
        WaitForHub();
    }

    public MainScene Scene => MainScene.Instance!;
    public MainPageController Page => MainPageController.Instance!;
    public PageController Bar => PageController.Instance!;
    public ResourceUIManager TopBar => ResourceUIManager.Instance!;
    public UserData User => UserData.Instance;

    public const string Canvas = "MainCanvas/MainUIRoot";
    public const string MainPage = Canvas + "/Pages/Page2/Root";

    void WaitForHub()
    {
        Assert.True(Host.StepUntil(() => SceneManager.ActiveScene.Name == GameScenes.Main
            && SceneController.Instance?._SceneContenter != null && PageController.Instance?.CurIndex == 2, 120));
        Host.Step(2);
    }

    /// <summary>Quits and starts again on the same data folder and clock.</summary>
    public void Restart()
    {
        Host = Host.Restart();
        WaitForHub();
    }

    public GameObject Find(string path) => Host.Find(path) ?? throw new InvalidOperationException($"nothing at {path}");

    /// <summary>Clicks a widget and lets an animated button's delayed click through.</summary>
    public void Click(string path)
    {
        Host.Click(path);
        Host.Step(12);
    }

    public RecordingGuide InstallGuide() => new GameObject("GameGuide").AddComponent<RecordingGuide>();

    /// <summary>The main tutorial done, so pages animate and the play button is free.</summary>
    public void PassGuide()
    {
        User.SavePassGuide();
        User.SaveGuideStep((int)GuideSet.End);
    }

    /// <summary>The record file as written, read back from the data folder.</summary>
    public static string RecordText(string record) => File.ReadAllText(RecordFile.PathOf(record));

    public void Dispose() => Host.Dispose();
}

/// <summary>Stands in for the tutorial: records every report and every step it is asked to show.</summary>
public sealed class RecordingGuide : GameGuide
{
    public readonly List<string> Calls = new();

    public override void CheckGuide(GuideSet set, bool ignore) => Calls.Add($"check {set} {ignore}");

    public override void SetCurGuide(GuideSet set, bool ignored) => Calls.Add($"show {set}");

    public override void CheckLvUpEnd() => Calls.Add("lvupend");

    /// <summary>A stand-in does not resume on its own.</summary>
    public override void CheckNeedGuide() { }
}
