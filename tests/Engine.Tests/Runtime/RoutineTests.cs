/*
 * Checks when routines resume and what ends them. WaitThen is a routine that waits once and notes
 * the frame it resumed on; FrameWhenDone runs it in an engine of its own, in steps of 0.1 s, and
 * hands that frame to the two timing theories. The other tests step an engine by hand to follow
 * conditions, nested routines and the tie between a routine and its owner.
 */
using System.Collections;
using Engine.Runtime;

namespace Engine.Tests.Runtime;

public sealed class RoutineTests
{
    /// <summary>
    /// Routines are started on a behaviour, which then owns them; this one adds nothing of its own
    /// to the timing.
    /// </summary>
    sealed class Host : Behaviour { }

    static IEnumerator WaitThen(RoutineWait wait, List<int> frames)
    {
        yield return wait;
        frames.Add(Time.FrameCount);
    }

    /// <summary>
    /// Steps until the wait ends and returns the frame it resumed on, or -1 if it is still waiting
    /// after maxFrames steps. The default of 100 steps is 10 s of real time, far beyond the 1 s
    /// waits used here, so -1 means held and not merely slow.
    /// </summary>
    static int FrameWhenDone(RoutineWait wait, float timeScale, int maxFrames = 100)
    {
        using var runtime = EngineRuntime.Start(new HeadlessPlatform());
        Time.TimeScale = timeScale;
        var frames = new List<int>();
        new GameObject("h").AddComponent<Host>().StartRoutine(WaitThen(wait, frames));
        for (int i = 0; i < maxFrames && frames.Count == 0; i++) runtime.Step(0.1f);
        return frames.Count == 0 ? -1 : frames[0];
    }

    [Theory]
    [InlineData(1f, 10)]   // 1 s of game time at 0.1 s frames
    [InlineData(2f, 5)]    // the fight speed-up halves the real wait
    [InlineData(0f, -1)]   // a paused game holds the wait
    public void Scaled_wait_follows_the_time_scale(float scale, int expectedFrame) =>
        Assert.Equal(expectedFrame, FrameWhenDone(new WaitForSeconds(1f), scale));

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(0f)]
    public void Unscaled_wait_ignores_the_time_scale(float scale) =>
        Assert.Equal(10, FrameWhenDone(new WaitForSecondsRealtime(1f), scale));

    [Fact]
    public void Zero_wait_resumes_on_a_later_frame_never_inside_the_call()
    {
        using var runtime = EngineRuntime.Start(new HeadlessPlatform());
        var frames = new List<int>();
        var host = new GameObject("h").AddComponent<Host>();
        host.StartRoutine(WaitThen(new WaitForSeconds(0f), frames));
        // StartRoutine runs the routine up to its first yield at most; even a wait of zero must
        // not be passed before the next step.
        Assert.Empty(frames);
        runtime.Step(0.1f);
        Assert.Equal(new[] { 1 }, frames);
    }

    [Fact]
    public void Condition_waits_nested_routines_and_owner_binding()
    {
        using var runtime = EngineRuntime.Start(new HeadlessPlatform());
        bool open = false;
        var log = new List<string>();
        IEnumerator Inner() { yield return null; log.Add("inner"); }
        IEnumerator Outer()
        {
            yield return new WaitUntil(() => open);
            log.Add("open");
            yield return Inner();
            log.Add("after");
            yield return new WaitForSeconds(100f);
            log.Add("never");
        }
        var host = new GameObject("h").AddComponent<Host>();
        var routine = host.StartRoutine(Outer());
        runtime.Step(0.1f);
        // The condition was false during this step, so Outer is still at its first yield.
        Assert.Empty(log);
        open = true;
        runtime.Step(0.1f);
        runtime.Step(0.1f);
        // Two steps must be enough for all three lines. The first sees the open condition and
        // enters Inner, whose own yield costs a frame; the second ends Inner, and Outer has to go
        // on in that same step.
        Assert.Equal(new[] { "open", "inner", "after" }, log);

        // Switching the owner off ends the routine for good; switching it on again does not resume
        // it.
        host.GameObject.SetActive(false);
        Assert.False(routine.IsRunning);
        host.GameObject.SetActive(true);
        // 2000 steps of 0.1 s are 200 s, twice the wait Outer was in, so a routine that had
        // survived would have logged by now.
        for (int i = 0; i < 2000; i++) runtime.Step(0.1f);
        Assert.DoesNotContain("never", log);
        Assert.Equal(0, runtime.Routines.Count);
    }

    [Fact]
    public void Routines_stop_when_their_owner_is_destroyed()
    {
        using var runtime = EngineRuntime.Start(new HeadlessPlatform());
        int ticks = 0;
        IEnumerator Forever() { while (true) { ticks++; yield return null; } }
        var host = new GameObject("h").AddComponent<Host>();
        host.StartRoutine(Forever());
        runtime.Step(0.1f);
        EngineObject.Destroy(host.GameObject);
        runtime.Step(0.1f);
        // The routine may still tick during the step that carries out the destruction, so the
        // count is taken after that step and compared one step later.
        int after = ticks;
        runtime.Step(0.1f);
        Assert.Equal(after, ticks);
    }
}
