using System.Numerics;
using Engine.Framework;
using Engine.Runtime;
using Engine.UI;
using Game.Battle;
using Game.Content.Scenes;
using Game.Core.Tutorial;
using Game.Data.Profile;
using Game.Guide;
using Game.Screens.Hub;
using Game.Screens.Hub.Boxes;
using Game.Screens.Hub.Result;
using Game.Shell;
using Game.Tests.Host;
using Game.Tests.Services;

namespace Game.Tests.Guide;

/// <summary>
/// The real game booted headless into the hub on a fresh tutorial, with the live guide; funnel steps and log lines
/// are collected across restarts, and the host taps where the guide points.
/// </summary>
public sealed class GuideSandbox : IDisposable
{
    public GameHost Host { get; private set; }
    public readonly List<string> Log = new();
    // every event the analytics layer sent, in order, attached at each start before the boot sends the first
    readonly EventCapture capture = EventCapture.Detached();

    public GuideSandbox(Action<UserData>? before = null)
    {
        var parts = new HostBuilder().Log(Log).BeforeStart(capture.Attach);
        Host = GameHost.Boot(pastTutorial: false, parts: parts);
        if (before != null)
        {
            Host.Step();
            before(UserData.Instance);
            Host = Host.Restart();
        }
        WaitForHub();
    }

    public GameGuide Guide => GameGuide.Instance!;
    public UserData User => UserData.Instance;
    public HollowOutMask Mask => Guide._OutMask!;
    public bool Shown => Guide.GameObject.ActiveInHierarchy;
    public int Stored => User.GetCurGuideStep();

    /// <summary>The funnel steps logged since the capture was cleared, in order.</summary>
    public List<int> Funnel() => capture.Events.Where(e => e.Name == "guidetype")
        .Select(e => int.Parse(e.Fields.Find(p => p.Key == "step").Value)).ToList();

    public void ClearFunnel() => capture.Events.Clear();

    void WaitForHub()
    {
        Assert.True(Host.StepUntil(() => SceneManager.ActiveScene.Name == GameScenes.Main
            && SceneController.Instance?._SceneContenter != null && PageController.Instance != null && GameGuide.Instance != null, 120));
        Host.Step(2);
    }

    public void Restart()
    {
        Host = Host.Restart();
        WaitForHub();
    }

    /// <summary>Steps until the tip is typed (and the when-typed action has run).</summary>
    public void WaitTyped() => Assert.True(Host.StepUntil(() => Guide.TipsText!.Content.Length > 0 && !Engine.Tweening.Tweens.IsTweening(Guide.TipsText), 900));

    /// <summary>The hole's centre on screen, where the finger points.</summary>
    public Vector2 HoleCenter()
    {
        var c = Mask.CurBounds.Center;
        return UiGeometry.LocalPointToScreen(Mask.Transform, new Vector2(c.X, c.Y));
    }

    public void Tap(Vector2 screen)
    {
        Host.Press(screen);
        Host.Release(screen);
        Host.Step(12);
    }

    public void TapHole() => Tap(HoleCenter());

    public void TapAnywhere() => Tap(new Vector2(Host.Platform.ScreenWidth / 2f, Host.Platform.ScreenHeight * 0.2f));

    /// <summary>
    /// Waits for <paramref name="step"/> to show, typed, with its hole on <paramref name="target"/> and nothing over it,
    /// then taps where the finger points.
    /// </summary>
    public void Follow(GuideSet step, string target)
    {
        Assert.True(Host.StepUntil(() => ClosePopUp() == null && Shown && Guide.ShownStep == step && Mask.HasHole, 600), $"step {(int)step} did not show its hole; shows {(int)Guide.ShownStep}; " + string.Join(" | ", Log.TakeLast(5)));
        WaitTyped();
        Host.Step(2);
        var rect = Guide.Find(target);
        Assert.NotNull(rect);
        Assert.Same(rect, Mask.Target);
        Assert.True(Guide.Finger!.GameObject.ActiveInHierarchy, $"step {(int)step}: the finger shows");
        Assert.True(OverlayDrawn, $"step {(int)step}: the overlay is faded out over {PathOf(HitAt(UiGeometry.ScreenCenter(rect!))?.Transform)}");
        Assert.True(HitAtHole() is { } hit && IsWithin(hit.Transform, rect!), $"step {(int)step}: the hole's centre reaches {PathOf(HitAtHole()?.Transform)}, not {target}");
        TapHole();
    }

    /// <summary>Whether the overlay is drawn, not faded out for a window or a panel over the pointed control.</summary>
    public bool OverlayDrawn => Guide.GameObject.GetComponent<CanvasGroup>() is not { } fade || fade.Alpha > 0;

    static Transform? Named(Transform t, string name)
    {
        if (t.Name == name) return t;
        for (int i = 0; i < t.ChildCount; i++)
            if (Named(t.GetChild(i), name) is { } found) return found;
        return null;
    }

    public static string PathOf(Transform? t) => t == null ? "nothing" : t.Parent == null ? t.Name : PathOf(t.Parent) + "/" + t.Name;

    /// <summary>
    /// Reads an announcement that opens over the hub (the won soldier, a claimed card, an opened box, a squad grown by a level, the rating offer) as a player would: by its own
    /// button, once that button is there to take the tap (pop-ups lie above the guide). The window shown, or none.
    /// </summary>
    public UIWindowBase? ClosePopUp()
    {
        foreach (var window in UIManager.GetWindows(UIType.PopUp))
        {
            if (!window.GameObject.ActiveInHierarchy) continue;
            string[] buttons = window switch
            {
                NewUnLockWindow => ["NextBtn"],
                GetCardWindow => ["OkBtn"],
                MarkWindow => ["CloseBtn"],
                OpenBoxWindow => ["OkBtn", "ContinueBtn"],
                Game.Screens.Collection.Popups.TeamUoTipsWindow => ["OkBtn"],
                _ => [],
            };
            if (buttons.Length == 0) continue;
            foreach (var name in buttons)
                if (Named(window.Transform, name) is RectTransform rect && rect.GameObject.ActiveInHierarchy && HitAt(UiGeometry.ScreenCenter(rect)) == rect.GameObject)
                {
                    Host.Click(rect.GameObject);
                    break;
                }
            return window;
        }
        return null;
    }

    public static bool IsWithin(Transform t, Transform root)
    {
        for (var p = t; p != null; p = p.Parent)
            if (p == root) return true;
        return false;
    }

    public bool InFight => Game.Shell.GameEntry.Instance is { InFight: true };

    /// <summary>
    /// Plays the running fight to its result as a player would: the story is read page by page and an offered fight
    /// item is taken; the guide stays hidden all along.
    /// </summary>
    public GameResultWindow PlayToResult()
    {
        GameResultWindow? result = null;
        bool done = Host.StepUntil(() =>
        {
            Assert.False(Shown, "the guide stays hidden in a fight");
            if (UIManager.GetWindows(UIType.PopUp).OfType<FightGuideWindow>().FirstOrDefault() is { CanClick: true } story)
                Host.Click(story.GameObject);
            if (GameSceneUI.Instance?.FightChooseWindow is { GameObject.ActiveSelf: true } choice && choice.FirstItemRect != null)
            {
                Host.Click(choice.FirstItemRect.GameObject);
                if (choice.OkBtn != null) Host.Click(choice.OkBtn);
            }
            result = GameScene.Instance?.Root?.GameObject.GetComponentInChildren<GameResultWindow>(false);
            return result != null;
        }, 60 * 300);
        Assert.True(done, "the fight reached no result");
        Host.Step(30);
        return result!;
    }

    /// <summary>Leaves the result window through its buttons, found by path: the win's claim and OK, or the loss's return.</summary>
    public void LeaveResult(GameResultWindow result)
    {
        var t = result.Transform;
        if (t.Find("WinRoot")!.GameObject.ActiveSelf)
        {
            Host.Click(t.Find("WinRoot/Btn")!.GameObject);
            Host.Step(30);
            Host.Click(t.Find("PassLevelTips/Buttons/OkBtn")!.GameObject);
        }
        else Host.Click(t.Find("LoseRoot/ReturnBtn")!.GameObject);
        // the wheel a won level may offer over the result is declined
        Assert.True(Host.StepUntil(() =>
        {
            if (UIManager.GetWindows(UIType.PopUp).OfType<Game.Screens.Hub.Shop.ZhuanPanWindow>().FirstOrDefault(w => w.GameObject.ActiveInHierarchy) is { } wheel)
                Host.Click(wheel.Transform.Find("CloseBtn")!.GameObject);
            return !InFight;
        }, 300), "the result window took the player back to the hub");
    }

    /// <summary>What the pointer would reach at the hole's centre.</summary>
    public GameObject? HitAtHole() => HitAt(HoleCenter());

    public static GameObject? HitAt(Vector2 screen) => EventSystem.Current?.RaycastAt(screen);

    public void Dispose() => Host.Dispose();
}
