/*
 * Drives the keyed object pool inside a live engine runtime, one per test. A test calls Start
 * first, which boots the engine and registers the template under Key, then NewPool, and disposes
 * the runtime when it leaves. Frames pass only through Step, so deferred effects such as
 * destruction and delayed collection show up after a Step and not before. Log messages of warning
 * level or above land in a shared list, where a test can look for them.
 */
using System.Numerics;
using Engine.Runtime;
using Game.Core.Pools;
using Game.Tests.Host;

namespace Game.Tests.Core;

public sealed class GameObjectPoolTests
{
    const string Key = "Test/PoolItem";
    const float Frame = 1f / 60f;
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so this list starts empty every
    /// time.
    /// </summary>
    readonly List<string> warnings = new();

    /// <summary>
    /// The caller owns the returned runtime and must dispose it. The template is registered after
    /// the engine has started, because the registration needs a running runtime to belong to.
    /// </summary>
    EngineRuntime Start()
    {
        var runtime = new HostBuilder().Log((level, message) => { if (level >= LogLevel.Warning) warnings.Add(message); }).StartEngine();
        Resources.RegisterTemplate(Key, () => new GameObject("PoolItem"));
        return runtime;
    }

    static GameObjectPool NewPool() => new GameObject("Pool").AddComponent<GameObjectPool>();

    static void Step(EngineRuntime runtime, int frames = 1)
    {
        for (int i = 0; i < frames; i++) runtime.Step(Frame);
    }

    [Fact]
    public void Collected_instances_are_handed_out_again_in_creation_order()
    {
        using var runtime = Start();
        var pool = NewPool();
        var a = pool.CreateObject(Key, null)!;
        var b = pool.CreateObject(Key, null)!;
        Assert.NotSame(a, b);
        Assert.Same(pool.Transform, a.Transform.Parent);

        // b is collected before a, so a pool that handed out the first collected instance first
        // would return b below and fail.
        pool.CollectObject(b);
        pool.CollectObject(a);
        Assert.False(a.ActiveSelf);
        Assert.Same(a, pool.CreateObject(Key, null));
        Assert.True(a.ActiveSelf);
        // a is active again and therefore no longer free, which leaves b as the next candidate.
        Assert.Same(b, pool.CreateObject(Key, null));
    }

    [Fact]
    public void A_reused_instance_given_no_parent_stays_under_its_old_parent_at_local_zero()
    {
        using var runtime = Start();
        var pool = NewPool();
        var holder = new GameObject("Holder").Transform;
        // Away from the origin, so that local zero and world zero are different places and the
        // checks below can tell them apart.
        holder.Position = new Vector3(5, 0, 5);
        var a = pool.CreateObject(Key, holder)!;
        a.Transform.LocalPosition = new Vector3(1, 2, 3);
        pool.CollectObject(a);

        // Null means different things for new and reused instances: a new one goes under the pool,
        // while a reused one keeps its last parent, and only its local position is reset, here
        // from (1, 2, 3).
        Assert.Same(a, pool.CreateObject(Key, null));
        Assert.Same(holder, a.Transform.Parent);
        Assert.Equal(Vector3.Zero, a.Transform.LocalPosition);

        var other = new GameObject("Other").Transform;
        pool.CollectObject(a);
        Assert.Same(a, pool.CreateObject(Key, other));
        Assert.Same(other, a.Transform.Parent);
        Assert.Equal(Vector3.Zero, a.Transform.LocalPosition);
    }

    [Fact]
    public void An_instance_an_inactive_parent_hides_is_not_free()
    {
        using var runtime = Start();
        var pool = NewPool();
        var holder = new GameObject("Holder");
        var a = pool.CreateObject(Key, holder.Transform)!;
        // This leaves a's own ActiveSelf true although a is no longer active in the hierarchy. The
        // pool must judge by the own flag, or it would hand out an instance still in use.
        holder.SetActive(false);
        Assert.NotSame(a, pool.CreateObject(Key, null));
    }

    [Fact]
    public void Instances_destroyed_by_someone_else_are_skipped()
    {
        using var runtime = Start();
        var pool = NewPool();
        var holder = new GameObject("Holder");
        var a = pool.CreateObject(Key, holder.Transform)!;
        pool.CollectObject(a);
        EngineObject.Destroy(holder);

        var fresh = pool.CreateObject(Key, null)!; // the destroyed one is not handed out, even in its last frame
        Assert.NotSame(a, fresh);
        // Completes the destruction, so the next create has to get past an entry that is really
        // gone, not just marked, to reach fresh.
        Step(runtime);
        pool.CollectObject(fresh);
        Assert.Same(fresh, pool.CreateObject(Key, null));
    }

    /// <summary>
    /// The last two columns are frame counts: still active after notYet, collected by done. At
    /// scale 1 a delay of 1 s is 60 frames of 1/60 s, so 50 and 70 leave ten frames of slack either
    /// way for rounding in the summed time.
    /// </summary>
    [Theory]
    [InlineData(2f, 2f, 50, 70)] // a sped-up fight halves the real wait: 60 frames for 2 s
    [InlineData(1f, 1f, 50, 70)]
    [InlineData(1f, 0f, 0, 1)]   // no delay still waits for the next frame
    public void Delayed_collect_follows_scaled_game_time(float timeScale, float delay, int notYet, int done)
    {
        using var runtime = Start();
        var pool = NewPool();
        Time.TimeScale = timeScale;
        var a = pool.CreateObject(Key, null)!;
        int callbacks = 0;
        pool.CollectObject(a, delay, () => callbacks++);

        Step(runtime, notYet);
        Assert.True(a.ActiveSelf);
        // Steps only the remainder, so that done counts from the collect call and not from the
        // first check.
        Step(runtime, done - notYet);
        Assert.False(a.ActiveSelf);
        Assert.Equal(1, callbacks);
    }

    [Fact]
    public void A_delayed_collect_dies_with_the_pool()
    {
        using var runtime = Start();
        var pool = NewPool();
        var holder = new GameObject("Holder");
        // Placed under a separate holder, because as a child of the pool it would be destroyed
        // along with it and its active flag would prove nothing.
        var a = pool.CreateObject(Key, holder.Transform)!;
        int callbacks = 0;
        pool.CollectObject(a, 0.5f, () => callbacks++);
        EngineObject.Destroy(pool.GameObject);
        // Sixty frames are one second, twice the delay, so a surviving timer would have fired by
        // now.
        Step(runtime, 60);
        Assert.True(a.ActiveSelf);
        Assert.Equal(0, callbacks);
    }

    [Fact]
    public void Clear_and_ClearAll_destroy_at_the_end_of_the_frame_and_forget_the_keys()
    {
        using var runtime = Start();
        var pool = NewPool();
        // Clearing a key the pool has not seen must pass without an exception.
        pool.Clear("never used");
        var a = pool.CreateObject(Key, null)!;
        pool.CollectObject(a);
        // The key is forgotten at once but the object goes only at the end of the frame, so a
        // still exists here while the next create already builds a new instance.
        pool.Clear(Key);
        Assert.True(a.Exists);
        var fresh = pool.CreateObject(Key, null)!;
        Assert.NotSame(a, fresh);
        Step(runtime);
        Assert.False(a.Exists);

        // fresh was not collected, so this also shows that instances in use are destroyed too.
        pool.ClearAll();
        Step(runtime);
        Assert.False(fresh.Exists);
        Assert.NotSame(fresh, pool.CreateObject(Key, null));
    }

    [Fact]
    public void CollectAll_switches_off_every_instance_of_a_key()
    {
        using var runtime = Start();
        var pool = NewPool();
        var items = new[] { pool.CreateObject(Key, null)!, pool.CreateObject(Key, null)! };
        pool.CollectAll(Key);
        pool.CollectAll("unknown");
        Assert.All(items, i => Assert.False(i.ActiveSelf));
    }

    [Fact]
    public void A_missing_template_is_logged_and_answers_null()
    {
        using var runtime = Start();
        var pool = NewPool();
        Assert.Null(pool.CreateObject("Team/NoSuchThing", null));
        Assert.Contains(warnings, w => w.Contains("Team/NoSuchThing"));
    }

    [Fact]
    public void Template_creates_place_reused_instances_as_asked()
    {
        using var runtime = Start();
        var pool = NewPool();
        var template = Resources.LoadTemplate(Key)!;
        var parent = new GameObject("Parent").Transform;
        parent.Position = new Vector3(10, 0, 0);
        // Offset and scale expose a mix-up of spaces: (1, 2, 3) taken as a local position would
        // end up at world (12, 4, 6).
        parent.LocalScale = new Vector3(2, 2, 2);

        var ui = pool.CreateUIObject("ui", template, new Vector3(1, 2, 3), Quaternion.Identity, parent);
        Assert.Same(parent, ui.Transform.Parent);
        Assert.Equal(Vector3.One, ui.Transform.LocalScale);
        AssertNear(new Vector3(1, 2, 3), ui.Transform.Position);
        pool.CollectObject(ui);
        // Spoils the scale while the instance is pooled, so the check after reuse proves that it
        // is set again on each create.
        ui.Transform.LocalScale = new Vector3(5, 5, 5);
        Assert.Same(ui, pool.CreateUIObject("ui", template, new Vector3(4, 0, 0), Quaternion.Identity, parent));
        Assert.Equal(Vector3.One, ui.Transform.LocalScale);
        AssertNear(new Vector3(4, 0, 0), ui.Transform.Position);

        var world = pool.CreateObject("world", template, new Vector3(7, 0, 7), Quaternion.Identity);
        Assert.Same(pool.Transform, world.Transform.Parent);
        AssertNear(new Vector3(7, 0, 7), world.Transform.Position);
        pool.CollectObject(world);
        // Reuses and places the instance like CreateObject but leaves it switched off, so the
        // caller has to activate it.
        Assert.Same(world, pool.CreateObjectWithNoActivity("world", template, new Vector3(1, 0, 1), Quaternion.Identity));
        Assert.False(world.ActiveSelf);
        AssertNear(new Vector3(1, 0, 1), world.Transform.Position);
    }

    [Fact]
    public void The_fight_pool_never_takes_the_general_slot()
    {
        using var runtime = Start();
        var pool = NewPool();
        // Added after the general pool, so if it also wrote GameObjectPool.Instance, the first
        // check would find this one there.
        var fight = new GameObject("FightPool").AddComponent<FightGameObjectPool>();
        Assert.Same(pool, GameObjectPool.Instance);
        Assert.Same(fight, FightGameObjectPool.Instance);
    }

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
