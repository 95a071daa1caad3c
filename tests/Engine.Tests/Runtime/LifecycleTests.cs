/*
 * Pins down the order in which the engine calls behaviours: waking, enabling, starting, updating,
 * disabling and destroying, along with scene loads, window events and errors. Most checks attach
 * Probe behaviours, which write entries such as a.Awake to a journal, then act or step a frame and
 * compare the whole sequence. Activation is reported within the call that causes it, while Start,
 * updates and the end of destruction belong to a frame. Clearing the journal between phases keeps
 * setup notes out of the comparison.
 */
using Engine.Runtime;

namespace Engine.Tests.Runtime;

public sealed class LifecycleTests
{
    [Fact]
    public void Activation_runs_awake_and_enable_at_once_and_start_before_first_update()
    {
        using var runtime = EngineRuntime.Start(new HeadlessPlatform());
        var a = new GameObject("a").AddComponent<Probe>();
        var b = new GameObject("b").AddComponent<Probe>();
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable" }, Probe.Journal);

        Probe.Journal.Clear();
        runtime.Step(0.016f);
        // Frames go phase by phase over the objects, not object by object: both Starts come before
        // the first Update, and both Updates before the first LateUpdate.
        Assert.Equal(new[] { "a.Start", "b.Start", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate" }, Probe.Journal);
    }

    [Fact]
    public void Inactive_object_wakes_only_when_activated_and_deactivation_disables()
    {
        using var runtime = EngineRuntime.Start(new HeadlessPlatform());
        var go = new GameObject("p");
        var child = new GameObject("c");
        child.Transform.SetParent(go.Transform);
        // The parent is off before the component is added, so the child is inactive through its
        // parent and even Awake has to wait.
        go.SetActive(false);
        child.AddComponent<Probe>();
        Assert.Empty(Probe.Journal);

        go.SetActive(true);
        Assert.Equal(new[] { "c.Awake", "c.OnEnable" }, Probe.Journal);
        Probe.Journal.Clear();

        go.SetActive(false);
        // The step shows that a deactivated object gets no Update or LateUpdate: OnDisable remains
        // the only entry.
        runtime.Step(0.016f);
        Assert.Equal(new[] { "c.OnDisable" }, Probe.Journal);
    }

    sealed class StartOnly : Behaviour
    {
        public int Starts;
        protected override void Start() => Starts++;
    }

    [Fact]
    public void A_behaviour_without_steps_starts_once_and_one_switched_on_after_quiet_frames_starts_before_its_update()
    {
        using var runtime = EngineRuntime.Start(new HeadlessPlatform());
        var quiet = new GameObject("quiet").AddComponent<StartOnly>();
        var late = new GameObject("late").AddComponent<Probe>();
        // Switched off after Awake and OnEnable but before a frame has run, so its Start is still
        // owed when it is switched on later.
        late.Enabled = false;
        for (int i = 0; i < 5; i++) runtime.Step(0.016f);
        Assert.Equal(1, quiet.Starts);
        Probe.Journal.Clear();

        late.Enabled = true;
        runtime.Step(0.016f);
        // Start is paid in the first frame after enabling and still comes before that frame's
        // Update, even though five frames went by in between.
        Assert.Equal(new[] { "late.OnEnable", "late.Start", "late.Update", "late.LateUpdate" }, Probe.Journal);
    }

    sealed class ChildWatcher : Behaviour
    {
        public GameObject? Child;
        public bool HideChild;
        public readonly List<bool> SeenShown = new();
        protected override void OnEnable()
        {
            // Records whether the child already counts as active while the parent's OnEnable is
            // running; Child has to be assigned before that.
            SeenShown.Add(Child!.ActiveInHierarchy);
            if (HideChild) Child.SetActive(false);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_branch_switched_on_is_shown_whole_before_it_wakes_and_a_child_hidden_by_its_parent_s_enable_stays_asleep(bool hideChild)
    {
        using var runtime = EngineRuntime.Start(new HeadlessPlatform());
        var go = new GameObject("p");
        var child = new GameObject("c");
        child.Transform.SetParent(go.Transform);
        child.AddComponent<Probe>();
        var watcher = go.AddComponent<ChildWatcher>();
        watcher.Child = child;
        go.SetActive(false);
        watcher.HideChild = hideChild;
        Probe.Journal.Clear();

        go.SetActive(true);
        // The last entry comes from the SetActive(true) just above; true means the whole branch
        // was marked active before the parent was told.
        Assert.True(watcher.SeenShown[^1]);
        Assert.Equal(!hideChild, child.ActiveInHierarchy);
        // The child woke when its probe was added, so at most OnEnable is due. If the parent hides
        // it first, not even that is sent, nor an OnDisable.
        Assert.Equal(hideChild ? Array.Empty<string>() : new[] { "c.OnEnable" }, Probe.Journal);
    }

    [Fact]
    public void Objects_created_during_update_start_next_frame_and_destroy_waits_for_the_frame_end()
    {
        using var runtime = EngineRuntime.Start(new HeadlessPlatform());
        GameObject? spawned = null;
        var spawner = new GameObject("s").AddComponent<Probe>();
        var victim = new GameObject("v").AddComponent<Probe>();
        spawner.OnUpdate = p =>
        {
            // The spawner updates again in the second step, and this guard keeps it from spawning
            // and destroying twice.
            if (spawned != null) return;
            spawned = new GameObject("n");
            spawned.AddComponent<Probe>();
            EngineObject.Destroy(victim.GameObject);
            // Destroy takes effect in two stages: IsAlive turns false at once, while Exists stays
            // true until the end of the frame.
            Assert.True(victim.GameObject.Exists);
            Assert.False(victim.GameObject.IsAlive);
        };
        Probe.Journal.Clear();
        runtime.Step(0.016f);
        // v.Update is missing because the spawner, updated first, destroys the victim before its
        // turn. The new object wakes immediately but gets no Start or update in this frame, and
        // the victim's OnDisable and OnDestroy follow the LateUpdates.
        Assert.Equal(new[]
        {
            "s.Start", "v.Start", "s.Update", "n.Awake", "n.OnEnable",
            "s.LateUpdate", "v.OnDisable", "v.OnDestroy",
        }, Probe.Journal);
        Assert.False(victim.GameObject.Exists);

        Probe.Journal.Clear();
        runtime.Step(0.016f);
        // The newcomer's Start runs ahead of every Update, including that of the older spawner.
        Assert.Equal(new[] { "n.Start", "s.Update", "n.Update", "s.LateUpdate", "n.LateUpdate" }, Probe.Journal);
    }

    [Fact]
    public void Find_sees_active_objects_only_and_kept_objects_survive_a_scene_load()
    {
        using var runtime = EngineRuntime.Start(new HeadlessPlatform());
        // The callbacks build the scenes' contents and run on loading, so inOne does not exist
        // until scene One is loaded.
        SceneManager.Register("One", _ => new GameObject("inOne"));
        SceneManager.Register("Two", _ => new GameObject("inTwo"));
        SceneManager.LoadScene("One");
        var kept = new GameObject("kept");
        // Marked before the second load, which would otherwise remove it along with the rest of
        // scene One.
        GameObject.DontDestroyOnLoad(kept);
        var hidden = new GameObject("hidden");
        hidden.SetActive(false);

        Assert.NotNull(GameObject.Find("inOne"));
        Assert.Null(GameObject.Find("hidden"));

        SceneManager.LoadScene("Two");
        // A frame is run so that the change of scene is complete before the objects are looked up.
        runtime.Step(0.016f);
        Assert.Null(GameObject.Find("inOne"));
        Assert.NotNull(GameObject.Find("inTwo"));
        Assert.Same(kept, GameObject.Find("kept"));
    }

    [Fact]
    public void Unknown_scene_is_logged_and_the_current_scene_stays()
    {
        using var runtime = EngineRuntime.Start(new HeadlessPlatform());
        SceneManager.Register("Here", _ => new GameObject("here"));
        SceneManager.LoadScene("Here");
        var lines = new List<string>();
        Logger.Sink = (_, m) => lines.Add(m);
        // The two loaders report an unknown name differently: false here, null from the
        // asynchronous one. Neither may touch the active scene.
        Assert.False(SceneManager.LoadScene("Nowhere"));
        Assert.Null(SceneManager.LoadSceneAsync("Nowhere"));
        Assert.Equal("Here", SceneManager.ActiveScene.Name);
        Assert.Contains(lines, l => l.Contains("Nowhere"));
    }

    [Fact]
    public void Window_focus_hiding_and_quit_reach_live_behaviours()
    {
        using var runtime = EngineRuntime.Start(new HeadlessPlatform());
        // The headless platform's focus and hidden flags can be set, so the test plays the part of
        // the window system; the engine notices a change when it is next stepped.
        var platform = (HeadlessPlatform)runtime.Platform;
        new GameObject("w").AddComponent<Probe>();
        runtime.Step(0.016f);
        // the journal is the scope's, which the stop below ends
        var journal = Probe.Journal;
        journal.Clear();

        platform.HasFocus = false;
        runtime.Step(0.016f);
        platform.IsHidden = true;
        runtime.Step(0.016f);
        // Both flags change before a single frame, which fixes the order within it: the pause is
        // lifted before focus is given back.
        platform.IsHidden = false;
        platform.HasFocus = true;
        runtime.Step(0.016f);
        runtime.Shutdown();

        // The filter drops both Update and LateUpdate entries, since both end in "Update", and
        // leaves only window events and the quit.
        Assert.Equal(new[] { "w.Focus(False)", "w.Pause(True)", "w.Pause(False)", "w.Focus(True)", "w.Quit" },
            journal.Where(j => !j.EndsWith("Update")));
    }

    [Fact]
    public void A_throwing_update_is_logged_and_the_frame_goes_on()
    {
        using var runtime = EngineRuntime.Start(new HeadlessPlatform());
        var bad = new GameObject("bad").AddComponent<Probe>();
        // The throwing object was created first and so updates first; good.Update is noted only if
        // the exception does not end the frame's loop.
        bad.OnUpdate = _ => throw new InvalidOperationException("boom");
        new GameObject("good").AddComponent<Probe>();
        Logger.Sink = (_, _) => { };
        runtime.Step(0.016f);
        Assert.Contains("good.Update", Probe.Journal);
    }
}
