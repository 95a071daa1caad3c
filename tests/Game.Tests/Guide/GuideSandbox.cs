using System.Numerics;
using Engine.Runtime;
using Engine.UI;
using Game.Battle;
using Game.Content.Scenes;
using Game.Data.Profile;
using Game.Guide;
using Game.Screens.Hub;
using Game.Tests.Host;
using Game.Tests.Services;

namespace Game.Tests.Guide;

/// <summary>
/// The real game booted headless into the hub on a fresh tutorial, with the live guide; funnel steps and log lines
/// are collected, and the host taps where the guide points.
/// </summary>
public sealed class GuideSandbox : IDisposable
{
    public GameHost Host { get; private set; }
    public readonly List<string> Log = new();
    readonly EventCapture capture = new();

    public GuideSandbox(Action<UserData>? before = null)
    {
        Logger.Sink = (_, m) => Log.Add(m);
        Host = GameHost.Boot(pastTutorial: false);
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

    /// <summary>What the pointer would reach at the hole's centre.</summary>
    public GameObject? HitAtHole() => HitAt(HoleCenter());

    public static GameObject? HitAt(Vector2 screen) => EventSystem.Current?.RaycastAt(screen);

    public void Dispose()
    {
        Logger.Sink = Logger.WriteToConsole;
        capture.Dispose();
        Host.Dispose();
    }
}
