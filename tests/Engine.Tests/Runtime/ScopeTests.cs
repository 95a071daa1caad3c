/*
 * Checks that the engine's static faces (scenes, windows, timers, events, tweens, time and others)
 * keep their state per runtime scope. Starting an engine makes its scope current, and ending it
 * puts the one before back, so engines must be ended in the reverse order of their start. The
 * tests nest one engine in another and compare both, read each face with no scope at all, and
 * follow the start-up phases, which take measurements even outside a scope.
 */
using Engine.Framework;
using Engine.Runtime;
using Engine.Tweening;
using Engine.UI;
using Timer = Engine.Framework.Timer;

namespace Engine.Tests.Runtime;

public sealed class ScopeTests
{
    enum Signal { Ping }

    public sealed class Pane : UIWindowBase { }

    [Fact]
    public void Two_engines_side_by_side_keep_their_scenes_windows_timers_events_and_tweens_apart()
    {
        // Declared first and disposed last, so the second engine begins and ends wholly within
        // this one's life.
        using var first = EngineRuntime.Start(new HeadlessPlatform());
        Logger.Sink = (_, _) => { };   // the bare window root's warning
        int rang = 0, pinged = 0;
        float value = 0;
        SceneManager.Register("Field", _ => new GameObject("field"));
        SceneManager.LoadScene("Field");
        var camera = new GameObject("camera").AddComponent<Camera>();
        // The template is registered under the path that opening a Pane looks up, so it must be
        // there before OpenUIWindow is called.
        Resources.RegisterTemplate("UI/Pane/Pane", () => UiFactory.Create<Pane>("Pane").GameObject);
        var pane = UIManager.OpenUIWindow<Pane>();
        Timer.Init();
        Timer.DelayCallBack(0.25f, _ => rang++);
        GlobalEvent.AddEvent(Signal.Ping, _ => pinged++);
        Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear);
        // Set on the first engine only: it makes the two clocks run at different speeds, so a
        // mix-up between them shows in the numbers below.
        Time.TimeScale = 2f;

        using (var second = EngineRuntime.Start(new HeadlessPlatform()))
        {
            // A fresh engine starts in its own scene named Boot, whatever scene the outer one has
            // loaded.
            Assert.Equal("Boot", SceneManager.ActiveScene.Name);
            Assert.Null(GameObject.Find("field"));
            Assert.Null(Camera.Main);
            Assert.False(Resources.HasTemplate("UI/Pane/Pane"));
            Assert.Empty(UIManager.GetWindows(UIType.Normal));
            Assert.Equal(0, Timer.Count);
            Assert.False(GlobalEvent.HasEvent(Signal.Ping));
            Assert.Equal(0, Tweens.Manager.Count);
            Assert.Equal(1f, Time.TimeScale);

            // the first steps in its own state though the second is current, and the second's stays where it was
            first.Step(0.125f);
            // The second engine is current here, so this event goes to its listeners, of which
            // there are none, and the first engine's handler stays silent.
            GlobalEvent.DispatchEvent(Signal.Ping);
            second.Step(0.125f);
            // A step of 0.125 s at double speed is 0.25 s of game time: just enough to ring the
            // timer once and to bring the 1 s tween to a quarter. Pinged is still 0.
            Assert.Equal((1, 0, 0.25f), (rang, pinged, value));
            // Only the second engine's own step counts on its clock, at normal speed; a leak from
            // the first would add to the time and make the frame count 2.
            Assert.Equal(0.125f, Time.TimeSinceStart);
            Assert.Equal(1, Time.FrameCount);
        }

        // the second's end puts the first back
        Assert.Same(camera, Camera.Main);
        Assert.Same(pane, UIManager.GetLastWindow(UIType.Normal));
        // The first engine's time is the scaled one: its single step of 0.125 s counted double.
        Assert.Equal(0.25f, Time.TimeSinceStart);
        // The same call as before now reaches the first engine's handler, since that engine is
        // current again.
        GlobalEvent.DispatchEvent(Signal.Ping);
        Assert.Equal(1, pinged);
    }

    public static TheoryData<string> Faces => new()
    {
        "active scene", "a new object", "main camera", "templates", "window stacks", "timers", "events", "tweens",
        "sound", "start-up phases",
    };

    /// <summary>
    /// Touches the one face named. A face added to Faces needs a label here too, or it falls to the
    /// default and only reads the start-up phases again.
    /// </summary>
    static void Read(string face)
    {
        switch (face)
        {
            case "active scene": _ = SceneManager.ActiveSceneOrNull; break;
            case "a new object": _ = new GameObject("loose"); break;
            case "main camera": _ = Camera.Main; break;
            case "templates": _ = Resources.HasTemplate("UI/Pane/Pane"); break;
            case "window stacks": _ = UIManager.GetLastWindow(UIType.Normal); break;
            case "timers": _ = Timer.Count; break;
            case "events": _ = GlobalEvent.HasEvent(Signal.Ping); break;
            case "tweens": _ = Tweens.Manager; break;
            case "sound": _ = AudioPlayManager.IsMuted; break;
            default: _ = StartupPhases.Finished; break;
        }
    }

    /// <summary>Outside a scope, before an engine and after it stopped alike, a face fails loudly and makes nothing afresh.</summary>
    [Theory]
    [MemberData(nameof(Faces))]
    public void A_face_read_with_no_scope_fails_with_one_clear_message(string face)
    {
        // The test holds only if no scope is left current by whatever ran before it, so this is
        // checked first.
        Assert.Null(RuntimeScope.CurrentOrNull);
        Assert.StartsWith("No runtime scope is current", Assert.Throws<InvalidOperationException>(() => Read(face)).Message);

        var runtime = EngineRuntime.Start(new HeadlessPlatform());
        // With an engine running the same read must pass, which shows that the failures before and
        // after come from the missing scope alone.
        Read(face);
        runtime.Shutdown();
        Assert.StartsWith("No runtime scope is current", Assert.Throws<InvalidOperationException>(() => Read(face)).Message);
    }

    /// <summary>A tool boots the game into a scope of its own: what start-up measured before that scope counts nowhere, and each scope counts its own.</summary>
    [Fact]
    public void Start_up_phases_outside_a_scope_count_nowhere_and_each_scope_counts_its_own()
    {
        // These three calls must pass quietly with no scope, unlike reading Finished, which throws
        // there.
        StartupPhases.Switch(StartupPhases.Boot);
        StartupPhases.Measure(StartupPhases.Window).Dispose();
        StartupPhases.Add(StartupPhases.Tables, 50);

        using var first = EngineRuntime.Start(new HeadlessPlatform());
        Assert.Equal(0, StartupPhases.Spent(StartupPhases.Tables));
        StartupPhases.Add(StartupPhases.Tables, 50);
        using (EngineRuntime.Start(new HeadlessPlatform()))
        {
            Assert.Equal(0, StartupPhases.Spent(StartupPhases.Tables));
            // Finishing the inner scope must not finish the outer one, whose 50 ms also stay as
            // they were; both are checked once the inner engine has ended.
            Assert.StartsWith("main scene ready in 80 ms (", StartupPhases.Finish(80));
        }
        Assert.False(StartupPhases.Finished);
        Assert.Equal(50, StartupPhases.Spent(StartupPhases.Tables));
    }
}
