/*
 * Checks the two ways SceneManager loads a scene: spread over frames, with activation held back
 * until allowed, and at once, with the old scene living on until the frame ends. Scenes are
 * registered by name with a function that builds their objects, and the async one also with a
 * routine that reports its progress.
 */
using Engine.Runtime;

namespace Engine.Tests.Runtime;

public sealed class SceneLoadTests
{
    /// <summary>
    /// Preparation steps that yield the share done so far, from 0 to 1; the load moves on by one of
    /// them per frame.
    /// </summary>
    static IEnumerator<float> ThreeSteps()
    {
        yield return 0.25f;
        yield return 0.5f;
        yield return 1f;
    }

    [Fact]
    public void Async_load_climbs_holds_at_point_nine_and_activates_when_allowed()
    {
        using var runtime = EngineRuntime.Start(new HeadlessPlatform());
        SceneManager.Register("Big", _ => new GameObject("bigRoot"), ThreeSteps);
        var op = SceneManager.LoadSceneAsync("Big")!;
        op.AllowSceneActivation = false;
        var seen = new List<float>();
        for (int i = 0; i < 6; i++) { runtime.Step(0.016f); seen.Add(op.Progress); }

        // Preparation fills only the first nine tenths: 0.25, 0.5 and 1 show as 0.225, 0.45 and
        // 0.9. The last tenth is the activation, so progress stays at 0.9 while that is not
        // allowed.
        Assert.Equal(new[] { 0.225f, 0.45f, 0.9f, 0.9f, 0.9f, 0.9f }, seen);
        Assert.False(op.IsDone);
        Assert.Null(GameObject.Find("bigRoot"));

        op.AllowSceneActivation = true;
        runtime.Step(0.016f);
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("Big", SceneManager.ActiveScene.Name);
        Assert.NotNull(GameObject.Find("bigRoot"));
    }

    [Fact]
    public void Single_mode_load_destroys_the_old_scene_at_the_end_of_the_frame()
    {
        using var runtime = EngineRuntime.Start(new HeadlessPlatform());
        SceneManager.Register("A", _ => new GameObject("a"));
        SceneManager.Register("B", _ => new GameObject("b"));
        SceneManager.LoadScene("A");
        var a = GameObject.Find("a")!;
        SceneManager.LoadScene("B");
        // The old object outlives the call that replaces its scene, so code still running in this
        // frame can use it.
        Assert.True(a.Exists);
        runtime.Step(0.016f);
        Assert.False(a.Exists);
    }
}
