/*
 * Checks the static Timer list against a headless engine stepped by hand at 0.125 s a frame.
 * Timers can be added at any point, but they run only once Timer.Init has been called in that
 * runtime, and then as frames pass. Callbacks count or collect their calls, which the tests
 * compare after a known span of time.
 */
using Engine.Framework;
using Engine.Runtime;
using Timer = Engine.Framework.Timer;

namespace Engine.Tests.Framework;

public sealed class TimerTests
{
    [Theory]
    [InlineData(1f, false, 8, 1)]   // 1 s at 0.125 s frames
    [InlineData(0f, false, 20, 0)]  // paused game time holds a scaled timer
    [InlineData(0f, true, 8, 1)]
    public void Delayed_calls_follow_their_clock(float scale, bool unscaled, int frames, int expectedCalls)
    {
        using var runtime = EngineRuntime.Start(new HeadlessPlatform());
        Timer.Init();
        Time.TimeScale = scale;
        int calls = 0;
        Timer.DelayCallBack(1f, unscaled, _ => calls++);
        // The 8 extra frames add a second beyond the stated count, so a delayed call that repeated
        // would show: 16 frames cover 2 s and still expect one call.
        for (int i = 0; i < frames + 8; i++) runtime.Step(0.125f);
        Assert.Equal(expectedCalls, calls);
    }

    [Fact]
    public void Interval_timers_catch_up_pass_their_arguments_and_stop_when_destroyed()
    {
        using var runtime = EngineRuntime.Start(new HeadlessPlatform());
        Timer.Init();
        var seen = new List<object>();
        TimerEvent? timer = null;
        // The callback reads the captured variable only when a tick runs, after this assignment is
        // done.
        timer = Timer.CallBackOfIntervalTimer(0.01f, objs =>
        {
            seen.Add(objs[0]);
            if (seen.Count == 25) Timer.DestroyTimer(timer!);
        }, "tick");
        // A 0.125 s frame holds about 12 intervals of 0.01 s, so 25 calls in 10 frames need
        // several per frame, and destroying the timer from its own callback must stop the rest.
        for (int i = 0; i < 10; i++) runtime.Step(0.125f);
        Assert.Equal(25, seen.Count);
        Assert.All(seen, o => Assert.Equal("tick", o));
        Assert.Equal(0, Timer.Count);
    }

    [Fact]
    public void Timers_wait_until_the_list_is_started()
    {
        using var runtime = EngineRuntime.Start(new HeadlessPlatform());
        int calls = 0;
        Timer.DelayCallBack(0f, _ => calls++);
        runtime.Step(0.125f);
        Assert.Equal(0, calls);
        Timer.Init();
        runtime.Step(0.125f);
        Assert.Equal(1, calls);
    }
}
