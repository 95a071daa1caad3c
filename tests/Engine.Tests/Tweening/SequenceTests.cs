/*
 * Checks the timeline of tween sequences: items appended in turn, joined, inserted at a time,
 * looped, and several passed in one step. Tests build a sequence in a fresh headless engine and
 * then move time on, mostly through Play in fixed frames, once by calling the tween manager
 * directly. The expected values follow from the frame length, so changing Frame changes nearly all
 * of them.
 */
using System.Numerics;
using Engine.Runtime;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class SequenceTests
{
    /// <summary>
    /// An eighth of a second is exact in binary, so frames add up without error and a 0.25 s tween
    /// ends exactly on its second frame.
    /// </summary>
    const float Frame = 0.125f;
    static void Play(EngineRuntime runtime, int frames) { for (int i = 0; i < frames; i++) runtime.Step(Frame); }

    [Theory]
    [InlineData(1, 1.5f, 0f)]     // first half of the first tween
    [InlineData(2, 2f, 0f)]
    [InlineData(3, 2f, 2.5f)]     // the second starts from where the first ended
    [InlineData(4, 2f, 5f)]
    [InlineData(6, 2f, 5f)]       // interval, then the callback
    [InlineData(40, 2f, 5f)]
    public void Append_plays_in_turn_and_join_plays_together(int frames, float expectedScale, float expectedY)
    {
        using var runtime = EngineRuntime.Start(new HeadlessPlatform());
        var t = new GameObject("t").Transform;
        var log = new List<string>();
        // The timeline is: scale from 0 to 0.25 s, both moves from 0.25 to 0.5 s, the interval to
        // 0.75 s, then the callback. That puts the callback and the completion on frame 6.
        Tweens.Sequence()
            .Append(t.ScaleTo(2f, 0.25f).SetEase(Ease.Linear))
            .Append(t.LocalMoveYTo(5f, 0.25f).SetEase(Ease.Linear))
            .Join(t.LocalMoveXTo(7f, 0.25f))
            .AppendInterval(0.25f)
            .AppendCallback(() => log.Add("cb"))
            .OnComplete(() => log.Add("done"));
        t.LocalScale = Vector3.One;
        Play(runtime, frames);
        Assert.Equal(expectedScale, t.LocalScale.X, 4);
        Assert.Equal(expectedY, t.LocalPosition.Y, 4);
        Assert.Equal(frames >= 6 ? new[] { "cb", "done" } : Array.Empty<string>(), log);
        // The joined move keeps the default ease, so its value is checked only once it has ended
        // at frame 4, where the ease no longer matters.
        if (frames >= 4) Assert.Equal(7f, t.LocalPosition.X, 4);
    }

    [Fact]
    public void A_step_over_several_items_still_chains_their_start_values()
    {
        using var runtime = EngineRuntime.Start(new HeadlessPlatform());
        float v = 1f;
        var seq = Tweens.Sequence()
            .Append(Tweens.To(() => v, x => v = x, 3f, 0.25f))
            .Append(Tweens.To(() => v, x => v = x, 1f, 0.25f).SetEase(Ease.Linear));
        // one frame lands three quarters into the second tween
        Tweens.Manager.Advance(0.4375f, 0.4375f);
        // The first tween ends at 0.25 s with v = 3. The second has run 0.1875 of its 0.25 s,
        // three quarters of the way from 3 to 1, which is 1.5. Had it read its start before the
        // first was brought to its end, it would not start from 3.
        Assert.Equal(1.5f, v, 4);
        Assert.True(seq.IsActive);
    }

    [Fact]
    public void Insert_places_at_a_time_and_callbacks_run_in_time_order()
    {
        using var runtime = EngineRuntime.Start(new HeadlessPlatform());
        var log = new List<string>();
        float a = 0;
        // The inserted tween is added last but runs from 0.25 to 0.375 s, so it ends before the
        // first one does at 0.5 s. The callback sits at 0.5 s as well and has to come after the
        // completion of the tween before it.
        Tweens.Sequence()
            .Append(Tweens.To(() => a, x => a = x, 1f, 0.5f).OnComplete(() => log.Add("a")))
            .AppendCallback(() => log.Add("after a"))
            .Insert(0.25f, Tweens.Value(0f, 1f, 0.125f, _ => { }).OnComplete(() => log.Add("inserted")));
        Play(runtime, 8);
        Assert.Equal(new[] { "inserted", "a", "after a" }, log);
    }

    [Theory]
    [InlineData(LoopType.Restart, 5, 0.5f, 2)]   // 0.625 s: second pass, a quarter in
    [InlineData(LoopType.Yoyo, 5, 1.5f, 1)]      // on the way back
    public void Looping_sequences_replay_their_tweens(LoopType type, int frames, float expected, int callbacks)
    {
        using var runtime = EngineRuntime.Start(new HeadlessPlatform());
        float v = 0;
        int calls = 0;
        // One pass lasts 0.5 s with the callback at its very start. After 0.625 s a restart has
        // called it twice and stands at a quarter of 2, which is 0.5; a yoyo is on its way back at
        // 2 - 0.5 = 1.5 and has not reached the callback again.
        Tweens.Sequence()
            .AppendCallback(() => calls++)
            .Append(Tweens.To(() => v, x => v = x, 2f, 0.5f).SetEase(Ease.Linear))
            .SetLoops(4, type);
        Play(runtime, frames);
        Assert.Equal(expected, v, 4);
        Assert.Equal(callbacks, calls);
    }
}
