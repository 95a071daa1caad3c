/*
 * Runs SkeletonAnimation views on a headless engine in fixed 0.125 s frames and checks what their
 * AnimationState reports. Each test starts its own runtime, gives a view named clips with lengths
 * in seconds, and plays them on track 0. Complete events and the current track entry are the
 * evidence, so time passes only through Step.
 */
using Engine.Animation;
using Engine.Runtime;

namespace Engine.Tests.Framework;

public sealed class SkeletonAnimationTests
{
    [Theory]
    [InlineData(false, 3, 0)]
    [InlineData(false, 4, 1)]    // ends after its length (0.5 s)
    [InlineData(false, 40, 1)]   // once only, then it holds
    [InlineData(true, 8, 2)]     // a loop ends each time round
    public void A_clip_raises_completion_after_its_length(bool loop, int frames, int expected)
    {
        using var runtime = EngineRuntime.Start(new HeadlessPlatform());
        var view = new GameObject("box").AddComponent<SkeletonAnimation>().AddClip("open", 0.5f);
        int ends = 0;
        view.AnimationState.Complete += e => { if (e.Animation == "open") ends++; };
        view.AnimationState.SetAnimation(0, "open", loop);
        // Eighths of a second add up exactly in binary: 3 frames make 0.375 s, short of the 0.5 s
        // clip, while 4 reach 0.5 s, which already counts as the end. Eight looped frames make 1
        // s, hence two ends.
        for (int i = 0; i < frames; i++) runtime.Step(0.125f);
        Assert.Equal(expected, ends);
    }

    [Fact]
    public void The_starting_clip_plays_replacing_a_track_restarts_it_and_unknown_clips_answer_null()
    {
        using var runtime = EngineRuntime.Start(new HeadlessPlatform());
        var view = new GameObject("btn").AddComponent<SkeletonAnimation>().AddClip("idle", 1f).AddClip("stand", 0.25f);
        view.StartingAnimation = "idle";
        runtime.Step(0.125f);
        Assert.Equal("idle", view.AnimationState.GetCurrent(0)?.Animation);
        var names = new List<string>();
        view.AnimationState.Complete += e => names.Add(e.Animation);
        view.AnimationState.SetAnimation(0, "stand", false);
        for (int i = 0; i < 4; i++) runtime.Step(0.125f);
        // Four frames cover 0.5 s, twice the length of stand, yet one name is expected because it
        // does not loop; the replaced idle must add none.
        Assert.Equal(new[] { "stand" }, names);
        Assert.Null(view.AnimationState.SetAnimation(0, "missing", true));
        view.AnimationState.ClearTracks();
        Assert.Null(view.AnimationState.GetCurrent(0));
    }
}
