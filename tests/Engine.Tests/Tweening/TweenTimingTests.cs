/*
 * Runs tweens in a headless engine that is stepped by hand, and checks the values, states and
 * callbacks they leave behind. Each test starts its own runtime, creates tweens that write to a
 * local variable or a transform, plays a counted number of frames and then asserts. Elapsed time
 * is the frame count times the fixed frame length, so the expected numbers can be worked out by
 * hand. Most value checks use a linear ease, which makes progress equal to the share of the
 * duration that has passed.
 */
using Engine.Runtime;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

/// <summary>Frames are 0.125 s (exact in binary) so sums of deltas land on the planned times.</summary>
public sealed class TweenTimingTests
{
    const float Frame = 0.125f;
    /// <summary>
    /// Eight frames make one second, the duration of most tweens here; changing the frame length
    /// would shift the frame counts and expected values throughout the class.
    /// </summary>
    static void Play(EngineRuntime runtime, int frames) { for (int i = 0; i < frames; i++) runtime.Step(Frame); }

    /// <summary>
    /// The expected value is 10 times the elapsed seconds, capped at 10. Elapsed time is frames *
    /// 0.125 * scale, with the scale left out for unscaled tweens: 4 frames at scale 2 give 1 s and
    /// so 10, while the same frames unscaled give 0.5 s and so 5.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 4, 5f, 0)]   // half of 1 s
    [InlineData(2f, false, 4, 10f, 1)]  // the fight speed-up ends it in half the frames
    [InlineData(0f, false, 4, 0f, 0)]   // a paused game holds it
    [InlineData(0f, true, 4, 5f, 0)]    // unscaled time ignores the pause
    [InlineData(2f, true, 4, 5f, 0)]
    [InlineData(1f, false, 20, 10f, 1)] // completes once and stays at the end
    public void Time_scale_drives_scaled_tweens_only(float scale, bool unscaled, int frames, float expected, int completions)
    {
        using var runtime = EngineRuntime.Start(new HeadlessPlatform());
        Time.TimeScale = scale;
        float value = 0;
        int done = 0;
        Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).SetIgnoreTimeScale(unscaled).OnComplete(() => done++);
        Play(runtime, frames);
        Assert.Equal(expected, value, 4);
        Assert.Equal(completions, done);
    }

    [Fact]
    public void Delay_holds_the_start_and_takes_the_start_value_when_it_ends()
    {
        using var runtime = EngineRuntime.Start(new HeadlessPlatform());
        float value = 0;
        Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        // Only 0.25 s of the 0.5 s delay has passed here, so the start value has not been taken
        // yet.
        Play(runtime, 2);
        value = 6; // changed during the delay: the tween starts from here
        Play(runtime, 2);
        Assert.Equal(6f, value, 4);
        // The delay ended exactly at frame 4, so these four frames are half of the tween: 6 + (10
        // - 6) * 0.5 = 8. A start value taken at creation would give 5 instead.
        Play(runtime, 4);
        Assert.Equal(8f, value, 4);
    }

    [Theory]
    [InlineData(3, LoopType.Restart, 10, 2.5f, false)]   // 1.25 s: second play, a quarter in
    [InlineData(3, LoopType.Yoyo, 10, 7.5f, false)]      // second play runs back
    [InlineData(3, LoopType.Yoyo, 24, 10f, true)]        // odd number of plays ends at the end value
    [InlineData(2, LoopType.Yoyo, 24, 0f, true)]         // even number ends back at the start
    [InlineData(-1, LoopType.Restart, 82, 2.5f, false)]  // endless: 10.25 s
    [InlineData(-1, LoopType.Yoyo, 90, 7.5f, false)]     // endless yoyo: 11.25 s, on a return leg
    public void Loops_restart_or_go_back_and_forth(int loops, LoopType type, int frames, float expected, bool complete)
    {
        using var runtime = EngineRuntime.Start(new HeadlessPlatform());
        float value = 0;
        int done = 0;
        // The completion callback belongs to the whole run and not to each play, so three plays
        // still count once. In the 24-frame rows 3 s pass, so the two-play tween has to hold its
        // end value for a further second.
        var t = Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).SetLoops(loops, type).OnComplete(() => done++);
        Play(runtime, frames);
        Assert.Equal(expected, value, 4);
        Assert.Equal(complete, t.IsComplete);
        Assert.Equal(complete ? 1 : 0, done);
    }

    [Theory]
    [InlineData(false, 5f, 0)]
    [InlineData(true, 10f, 1)]
    public void Kill_by_target_stops_with_or_without_completing(bool complete, float expected, int completions)
    {
        using var runtime = EngineRuntime.Start(new HeadlessPlatform());
        var go = new GameObject("target");
        int done = 0;
        go.Transform.LocalMoveXTo(10f, 1f).SetEase(Ease.Linear).OnComplete(() => done++);
        Play(runtime, 4);
        // Kill returns how many tweens it ended. Half of the move is done by now, so the plain
        // kill leaves X at 5 and the completing one jumps to 10.
        Assert.Equal(1, Tweens.Kill(go.Transform, complete));
        // A whole second more would carry a surviving tween to its end, so X staying at 5 shows
        // that the kill took hold.
        Play(runtime, 8);
        Assert.Equal(expected, go.Transform.LocalPosition.X, 4);
        Assert.Equal(completions, done);
        Assert.False(Tweens.IsTweening(go.Transform));
    }

    [Fact]
    public void Kill_by_target_reaches_into_sequences_and_leaves_other_targets_alone()
    {
        using var runtime = EngineRuntime.Start(new HeadlessPlatform());
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        // The sequence is given no target of its own; only the scale tweens inside it belong to a,
        // yet killing by a has to end the sequence as a whole.
        var seq = Tweens.Sequence().Append(a.ScaleTo(2f, 1f)).Append(a.ScaleTo(3f, 1f));
        var other = b.ScaleTo(2f, 1f);
        Tweens.Kill(a);
        Assert.True(seq.IsKilled);
        Assert.True(other.IsActive);
        // The kill came before the first frame, so a keeps scale 1, while 1.25 s is enough for b
        // to finish its 1 s tween.
        Play(runtime, 10);
        Assert.Equal(new System.Numerics.Vector3(2f), b.LocalScale);
        Assert.Equal(System.Numerics.Vector3.One, a.LocalScale);
    }

    [Fact]
    public void A_destroyed_target_ends_its_tween_quietly()
    {
        using var runtime = EngineRuntime.Start(new HeadlessPlatform());
        var logs = new List<string>();
        Logger.Sink = (_, m) => logs.Add(m);
        var go = new GameObject("gone");
        var t = go.Transform.ScaleTo(2f, 1f);
        // One frame lets the tween start writing to the transform, so the target disappears in the
        // middle of a run.
        Play(runtime, 1);
        EngineObject.Destroy(go);
        Play(runtime, 2);
        Assert.False(t.IsActive);
        Assert.Empty(logs);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_others_go_on()
    {
        using var runtime = EngineRuntime.Start(new HeadlessPlatform());
        var logs = new List<string>();
        Logger.Sink = (_, m) => logs.Add(m);
        float a = 0, b = 0;
        // This tween ends at frame 2, when the second is only halfway. That b still reaches 1 at
        // frame 4 shows that the exception did not stop the updates.
        Tweens.To(() => a, v => a = v, 1f, 0.25f).OnComplete(() => throw new InvalidOperationException("boom"));
        Tweens.To(() => b, v => b = v, 1f, 0.5f);
        Play(runtime, 4);
        Assert.Equal(1f, a);
        Assert.Equal(1f, b);
        Assert.Contains(logs, l => l.Contains("boom"));
    }

    [Fact]
    public void Running_tweens_allocate_nothing_per_frame()
    {
        using var runtime = EngineRuntime.Start(new HeadlessPlatform());
        // The manager is advanced directly so that the measurement covers tween updates and not
        // the rest of an engine frame.
        var manager = Tweens.Manager;
        var go = new GameObject("g");
        float v = 0;
        for (int i = 0; i < 20; i++)
        {
            Tweens.To(() => v, x => v = x, 100f, 100f).SetLoops(-1, LoopType.Yoyo);
            go.Transform.LocalMoveTo(new System.Numerics.Vector3(i), 100f);
            Tweens.Sequence().Append(go.Transform.ScaleTo(2f, 50f)).Join(go.Transform.RotateTo(new(0, 90, 0), 50f)).SetLoops(-1);
        }
        // This first advance stays outside the measurement, so that one-time work done when the
        // tweens start is not counted.
        manager.Advance(Frame, Frame);
        Assert.Equal(0, TestSupport.Allocations.Least(() =>
        {
            // 200 frames are 25 s, short of the 50 s and 100 s durations, so one pass measures
            // tweens in mid-run.
            for (int i = 0; i < 200; i++) manager.Advance(Frame, Frame);
        }));
    }

    [Theory]
    [InlineData("kill", 0, 1)]
    [InlineData("kill-complete", 1, 0)]
    [InlineData("finish", 1, 0)]
    [InlineData("target-gone", 0, 1)]
    public void A_tween_cut_short_runs_its_kill_callback_and_one_that_ends_runs_only_its_completion(string end, int completions, int kills)
    {
        using var runtime = EngineRuntime.Start(new HeadlessPlatform());
        var target = new GameObject("target");
        float value = 0;
        int done = 0, killed = 0;
        // The tween writes to a local variable, so its only tie to the GameObject is SetTarget;
        // the target-gone case depends on that.
        var tween = Tweens.To(() => value, v => value = v, 10f, 1f).SetTarget(target).OnComplete(() => done++).OnKill(() => killed++);
        Play(runtime, 2);
        // The "finish" case matches none of these branches and runs to its end: 2 + 12 frames are
        // 1.75 s for a 1 s tween.
        if (end == "kill") tween.Kill();
        if (end == "kill-complete") tween.Kill(complete: true);
        if (end == "target-gone") EngineObject.Destroy(target);
        Play(runtime, 12);
        // By now the tween has ended in each of the cases, and a further kill must not run either
        // callback again.
        tween.Kill();
        Assert.Equal(completions, done);
        Assert.Equal(kills, killed);
    }
}
