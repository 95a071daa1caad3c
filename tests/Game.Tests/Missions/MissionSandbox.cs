using Engine.Framework;
using Engine.Runtime;
using Game.Battle;
using Game.Content.Scenes;
using Game.Content.UI;
using Game.Core.Tutorial;
using Game.Core.UI;
using Game.Data.Boxes;
using Game.Data.Heroes;
using Game.Data.Profile;
using Game.Screens.Hub;
using Game.Screens.Hub.Arena;
using Game.Screens.Hub.Tasks;
using Game.Tests.Host;

namespace Game.Tests.Missions;

/// <summary>
/// The real game booted headless in a scope of its own into the hub, on a clock in a zone eight hours east of UTC,
/// with the tutorial passed; the card pop-up and the box window stand in as recording windows. <see cref="Restart"/>
/// relaunches on the same data folder and clock.
/// </summary>
public sealed class MissionSandbox : IDisposable
{
    public static readonly TimeZoneInfo Zone = TimeZoneInfo.CreateCustomTimeZone("UTC+8", TimeSpan.FromHours(8), "UTC+8", "UTC+8");

    /// <summary>Local 10:00 on 2026-03-01.</summary>
    public static readonly DateTime Morning = new(2026, 3, 1, 2, 0, 0, DateTimeKind.Utc);

    /// <summary>What the stand-in windows were shown, in order.</summary>
    public List<string> Shown { get; } = new();
    readonly List<string> replaced = new();

    public GameHost Host { get; private set; }

    public MissionSandbox(int level = 60, bool heroes = true, int seed = 1)
    {
        Host = GameHost.Boot(Morning, Zone, seed);
        WaitForHub();
        Stub<GetCardWindow>();
        Stub<OpenBoxWindow>();
        var user = UserData.Instance;
        user.SavePassGuide();
        user.SavePassHeroGuide();
        user.SaveGuideStep((int)GuideSet.End);
        user.SetGameLevel(level);
        if (heroes) HeroDataManager.Instance.UnLockAll();
        Restart();
    }

    public UserData User => UserData.Instance;
    public MainPageController Page => MainPageController.Instance!;
    public TaskPageController Missions => Page.TaskPage.GetComponent<TaskPageController>()!;
    public ZhangJiePageController Road => Page.SectionPage.GetComponent<ZhangJiePageController>()!;
    public ArenaContoller Arena => Host.Find("MainCanvas/MainUIRoot/Pages/Page4/Root/ArenaRoot/ArenaPage")!.GetComponent<ArenaContoller>()!;

    void WaitForHub()
    {
        Assert.True(Host.StepUntil(() => SceneManager.ActiveScene.Name == GameScenes.Main
            && SceneController.Instance?._SceneContenter != null && PageController.Instance?.CurIndex == 2, 120));
        Host.Step(2);
        // The daily sign-in offers itself on entering the hub; these screens are reached past it.
        foreach (var window in UIManager.GetWindows(UIType.PopUp).ToList()) UIManager.CloseUIWindow(window, isPlayAnim: false);
        Host.Step(2);
    }

    public void Restart()
    {
        Host = Host.Restart();
        WaitForHub();
        foreach (var name in replaced) Register(name);
    }

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Clicks a widget and lets an animated button's delayed click through.</summary>
    public void Click(GameObject widget)
    {
        Host.Click(widget);
        Host.Step(12);
    }

    public void OpenMissions()
    {
        Click(FindByName("TaskBtn"));
        Step(30);
    }

    public void OpenRoad()
    {
        Page.SectionClick();
        Step(60);
    }

    public void ShowArena()
    {
        Click(Host.Find("MainCanvas/MainUIRoot/PageBar/Tabs/4")!);
        Step(5);
    }

    public static GameObject FindByName(string name) => GameObject.Find(name) ?? throw new InvalidOperationException("no " + name);

    /// <summary>The toast's text, or empty when none showed since <see cref="ClearTip"/>.</summary>
    public string Tip => GameObject.Find(nameof(TotalTipsWindow))?.GetComponent<TotalTipsWindow>()?.txt.Content ?? "";

    public void ClearTip()
    {
        if (GameObject.Find(nameof(TotalTipsWindow))?.GetComponent<TotalTipsWindow>() is { } w) w.txt.Content = "";
    }

    /// <summary>Local minutes after the coming local midnight.</summary>
    public void PastMidnight(int minutes = 1)
    {
        var local = TimeZoneInfo.ConvertTimeFromUtc(Host.Clock.UtcNow, Zone);
        var midnight = TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(local.Date.AddDays(1), DateTimeKind.Unspecified), Zone);
        Host.Clock.UtcNow = midnight.AddMinutes(minutes);
    }

    void Stub<T>() where T : UIWindowBase, new()
    {
        replaced.Add(typeof(T).Name);
        Register(typeof(T).Name);
    }

    // each boot registers the real windows again, so a restart stubs them anew
    void Register(string name) => Resources.RegisterTemplate(Path(name), name switch
    {
        nameof(GetCardWindow) => () => Recording<GetCardWindow>(),
        _ => () => Recording<OpenBoxWindow>(),
    });

    GameObject Recording<T>() where T : Recorder, new()
    {
        var window = UiKit.Window<T>(UIType.PopUp);
        window.Shown = Shown;
        return UiKit.Finish(window);
    }

    static string Path(string name) => "UI/" + name + "/" + name;

    public void Dispose() => Host.Dispose();

    abstract class Recorder : UIWindowBase
    {
        public List<string> Shown = null!;
    }

    sealed class GetCardWindow : Recorder, IGetCardWindow
    {
        public void SetInfos(int CardId, bool IsHero, int num) => Shown.Add($"card {CardId} hero={IsHero} x{num}");
    }

    sealed class OpenBoxWindow : Recorder, IOpenBoxWindow
    {
        public void ShowInfos(Game.Config.BoxShopType boxShopType, List<BoxOpenData> datas, bool isHero, Action endcall) =>
            Shown.Add($"box {boxShopType}");
    }
}
