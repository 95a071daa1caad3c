/*
 * Exercises UIManager's opening, stacking, closing and reuse of windows on a headless engine.
 * Stage builds what the manager needs: a running engine, a canvas whose Layers component places
 * windows by type, and a template for each test window. The windows derive from Probe, which
 * writes its callbacks to a journal belonging to the current runtime scope. Tests open and close
 * windows through UIManager, then compare the journal, the layer lists and the hidden count. A
 * Stage must therefore exist before a window is opened or the journal is read.
 */
using System.Collections;
using Engine.Framework;
using Engine.Runtime;
using Engine.UI;

namespace Engine.Tests.Framework;

public sealed class UIManagerTests
{
    /// <summary>
    /// Held per runtime scope, so the notes of one test's engine do not mix with those of another.
    /// </summary>
    static readonly Scoped<List<string>> notes = new(static () => new List<string>());

    /// <summary>What the windows of the current scope were told, in order.</summary>
    static List<string> Journal => notes.Get();

    public class Probe : UIWindowBase
    {
        /// <summary>
        /// Entries read as window name and step, for example NormalA.OnOpen; the tests compare
        /// these strings exactly, so changing the format breaks them.
        /// </summary>
        void Note(string what) => Journal.Add($"{UIName}.{what}");
        public override void OnInit() => Note("OnInit");
        public override void OnOpen() => Note("OnOpen");
        public override void OnClose() => Note("OnClose");
        public override void OnShow() => Note("OnShow");
        public override void OnHide() => Note("OnHide");
        public override void OnRefresh() => Note("OnRefresh");
        public override void OnCompleteEnterAnim() => Note("Entered");
        public override void OnCompletePauserAnim() => Note("Paused");
        public override void OnCompleteExitAnim() => Note("Exited");
    }

    /// <summary>
    /// The subclasses add nothing but a distinct type: Register derives the template path from the
    /// type's name, and the generic OpenUIWindow picks the window by type.
    /// </summary>
    public sealed class NormalA : Probe { }
    public sealed class NormalB : Probe { }
    public sealed class PopA : Probe { }
    public sealed class TopA : Probe { }
    public sealed class FixedA : Probe { }
    public sealed class GameA : Probe { }
    /// <summary>
    /// Throws in place of noting, so no Broken.OnOpen entry reaches the journal.
    /// </summary>
    public sealed class Broken : Probe { public override void OnOpen() => throw new InvalidOperationException("no data"); }

    /// <summary>Takes two frames to leave.</summary>
    public sealed class SlowExit : Probe
    {
        /// <summary>
        /// Closing finishes only when animComplete is called, so leaving out that call would keep
        /// the window active. The callback and its arguments are passed through unchanged, which is
        /// how the closer's own callback receives them.
        /// </summary>
        public override IEnumerator ExitAnim(UIAnimCallBack animComplete, UICallBack? callBack, params object[] objs)
        {
            yield return null;
            yield return null;
            animComplete(this, callBack, objs);
        }
    }

    /// <summary>Puts windows under one parent per layer and notes each call.</summary>
    public sealed class Layers : Behaviour, IUILayerHost
    {
        public readonly Dictionary<UIType, RectTransform> Parents = new();
        public int Calls;

        /// <summary>
        /// Passing false keeps the window's local placement under its new parent. Moving it to the
        /// last sibling puts it above the earlier windows of its layer. The dictionary lookup
        /// throws for a type without a parent, so Stage fills in every UIType first.
        /// </summary>
        public void SetLayer(UIWindowBase ui, string? cameraKey = null)
        {
            Calls++;
            ui.Transform.SetParent(Parents[ui.m_UIType], false);
            ui.Transform.SetAsLastSibling();
        }
    }

    /// <summary>An engine with a window root of one parent per layer and every test window's template.</summary>
    sealed class Stage : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so the engine is already up when the
        /// canvas, parents and templates are made in its scope.
        /// </summary>
        public readonly EngineRuntime Runtime = EngineRuntime.Start(new HeadlessPlatform());
        public readonly Layers Layers;
        public readonly List<string> Logs = new();

        public Stage()
        {
            var root = UiFactory.CreateCanvas(UIManager.RootName);
            Layers = root.GameObject.AddComponent<Layers>();
            foreach (var type in Enum.GetValues<UIType>()) Layers.Parents[type] = UiFactory.Create(type.ToString(), root.Transform);
            Register<NormalA>(UIType.Normal);
            Register<NormalB>(UIType.Normal);
            Register<PopA>(UIType.PopUp);
            Register<TopA>(UIType.TopBar);
            Register<FixedA>(UIType.Fixed);
            Register<GameA>(UIType.GameUI);
            Register<Broken>(UIType.Normal);
            Register<SlowExit>(UIType.Normal);
            // Keeps the message and drops the first argument; tests search Logs for expected
            // errors.
            Logger.Sink = (_, m) => Logs.Add(m);
        }

        public void Dispose() => Runtime.Dispose();
    }

    /// <summary>
    /// Registers a factory under a path such as UI/NormalA/NormalA, with the type name used twice.
    /// The window is built only when the factory runs, and its type is set before the object is
    /// handed over because SetLayer chooses the parent from it.
    /// </summary>
    static void Register<T>(UIType type) where T : UIWindowBase, new()
    {
        var name = typeof(T).Name;
        Resources.RegisterTemplate($"UI/{name}/{name}", () =>
        {
            var w = UiFactory.Create<T>(name);
            w.m_UIType = type;
            return w.GameObject;
        });
    }

    [Theory]
    [InlineData(UIType.Normal, true)]
    [InlineData(UIType.PopUp, true)]
    [InlineData(UIType.TopBar, true)]
    [InlineData(UIType.Fixed, false)]   // the topmost rule covers three layers only
    [InlineData(UIType.GameUI, false)]
    public void Opening_the_last_window_of_its_layer_again_answers_null(UIType type, bool refused)
    {
        using var stage = new Stage();
        // A type argument has to be fixed at compile time, so each layer gets its own lambda, and
        // both calls below go through the same one.
        Func<UIWindowBase?> open = type switch
        {
            UIType.Normal => () => UIManager.OpenUIWindow<NormalA>(),
            UIType.PopUp => () => UIManager.OpenUIWindow<PopA>(),
            UIType.TopBar => () => UIManager.OpenUIWindow<TopA>(),
            UIType.Fixed => () => UIManager.OpenUIWindow<FixedA>(),
            _ => () => UIManager.OpenUIWindow<GameA>(),
        };
        var first = open();
        var second = open();
        Assert.NotNull(first);
        Assert.Equal(refused, second == null);
        Assert.True(first!.IsOpen);
        // A refused second call leaves one window in the list; an allowed one adds a separate
        // instance of the same class beside the first.
        Assert.Equal(refused ? 1 : 2, UIManager.GetWindows(type).Count);
        if (!refused) Assert.NotSame(first, second);
    }

    [Fact]
    public void The_topmost_check_spans_the_three_layers()
    {
        using var stage = new Stage();
        UIManager.OpenUIWindow<NormalA>();
        UIManager.OpenUIWindow<PopA>();
        Assert.Null(UIManager.OpenUIWindow<NormalA>());  // still last of Normal, though a pop-up is above
        UIManager.OpenUIWindow<NormalB>();
        Assert.NotNull(UIManager.OpenUIWindow<NormalA>()); // no longer last: a second one opens
    }

    [Fact]
    public void Opening_runs_the_steps_in_order_and_a_closed_window_is_reused()
    {
        using var stage = new Stage();
        var a = UIManager.OpenUIWindow<NormalA>()!;
        Assert.Equal(new[] { "NormalA.OnInit", "NormalA.OnShow", "NormalA.OnOpen", "NormalA.Entered" }, Journal);
        Assert.Equal(2, stage.Layers.Calls);   // placed when made and when opened

        Journal.Clear();
        // False skips the exit animation, so the window closes within the call and no Exited note
        // appears.
        UIManager.CloseUIWindow(a, false);
        Assert.Equal(new[] { "NormalA.OnClose", "NormalA.OnHide" }, Journal);
        Assert.False(a.GameObject.ActiveSelf);
        Assert.Equal(1, UIManager.GetHiddenCount("NormalA"));

        Journal.Clear();
        // The same instance comes back from the hidden ones, so OnInit is not repeated and
        // SetLayer runs once more rather than twice: 2 calls become 3.
        Assert.Same(a, UIManager.OpenUIWindow<NormalA>());
        Assert.Equal(new[] { "NormalA.OnShow", "NormalA.OnOpen", "NormalA.Entered" }, Journal);
        Assert.Equal(3, stage.Layers.Calls);
        Assert.True(a.GameObject.ActiveSelf);
    }

    [Fact]
    public void Each_layer_stacks_its_windows_pausing_the_one_below()
    {
        using var stage = new Stage();
        var a = UIManager.OpenUIWindow<NormalA>()!;
        var pop = UIManager.OpenUIWindow<PopA>()!;
        Journal.Clear();
        var b = UIManager.OpenUIWindow<NormalB>()!;
        // IndexOf gives -1 for a missing entry, so the lower bound of 0 demands that the pause was
        // noted, and the upper bound puts it ahead of the new window's OnOpen.
        Assert.InRange(Journal.IndexOf("NormalA.Paused"), 0, Journal.IndexOf("NormalB.OnOpen"));
        Assert.Equal(new UIWindowBase[] { a, b }, UIManager.GetWindows(UIType.Normal));
        Assert.Same(pop, UIManager.GetLastWindow(UIType.PopUp));
        Assert.True(b.Transform.GetSiblingIndex() > a.Transform.GetSiblingIndex());

        Journal.Clear();
        // Closing the upper window makes the one below the last of its layer again, and that
        // window is told through OnRefresh.
        b.OnClickClose();
        Assert.Same(a, UIManager.GetLastWindow(UIType.Normal));
        Assert.Contains("NormalA.OnRefresh", Journal);
    }

    [Fact]
    public void An_OnOpen_error_is_logged_and_the_window_still_opens()
    {
        using var stage = new Stage();
        var w = UIManager.OpenUIWindow<Broken>();
        Assert.NotNull(w);
        Assert.True(w!.IsOpen);
        Assert.Same(w, UIManager.GetLastWindow(UIType.Normal));
        Assert.Contains(stage.Logs, l => l.StartsWith("Broken OnOpen Exception: ") && l.Contains("no data"));
    }

    [Fact]
    public void Closing_with_the_exit_animation_waits_for_it_and_then_calls_back()
    {
        using var stage = new Stage();
        var w = UIManager.OpenUIWindow<SlowExit>()!;
        var calls = new List<object>();
        // The window leaves its layer's list at once, but its object stays active until the exit
        // animation reports completion.
        UIManager.CloseUIWindow(w, true, (win, objs) => calls.Add(objs[0]), "arg");
        Assert.Empty(UIManager.GetWindows(UIType.Normal));
        Assert.True(w.GameObject.ActiveSelf);
        // Each yield costs a frame: the first step only gets from one yield to the next, and the
        // second reaches animComplete.
        stage.Runtime.Step(0.1f);
        Assert.Empty(calls);
        stage.Runtime.Step(0.1f);
        Assert.Equal(new object[] { "arg" }, calls);
        Assert.False(w.GameObject.ActiveSelf);
        // Only the last three notes count here, since the journal still holds those from opening.
        // With an animation, Exited comes before OnClose and OnHide.
        Assert.Equal(new[] { "SlowExit.Exited", "SlowExit.OnClose", "SlowExit.OnHide" }, Journal.Skip(Journal.Count - 3));
        UIManager.CloseUIWindow(w);   // closing a closed window does nothing
        // Still 1, so the second close did not add the window to the hidden ones twice.
        Assert.Equal(1, UIManager.GetHiddenCount("SlowExit"));
    }

    [Fact]
    public void A_destroyed_hidden_window_is_not_reused_and_a_missing_template_answers_null()
    {
        using var stage = new Stage();
        var a = UIManager.OpenUIWindow<NormalA>()!;
        UIManager.CloseUIWindow(a, false);
        EngineObject.Destroy(a.GameObject);
        // Destruction completes at the end of a frame, so a step is needed before the hidden
        // window is really gone.
        stage.Runtime.Step(0.1f);
        var again = UIManager.OpenUIWindow<NormalA>();
        Assert.NotNull(again);
        Assert.NotSame(a, again);

        Assert.Null(UIManager.OpenUIWindow("NoSuchWindow"));
        Assert.Contains(stage.Logs, l => l.Contains("NoSuchWindow"));
    }
}
