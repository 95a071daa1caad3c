/*
 * Checks how GlobalEvent passes events to listeners: their order and arguments, listeners that run
 * once, removal, and failures. Each test starts its own headless runtime before it adds a listener
 * and disposes it at the end, so listeners don't carry over. Dispatch runs the listeners before it
 * returns, so counters and logs can be checked straight after it.
 */
using Engine.Framework;
using Engine.Runtime;

namespace Engine.Tests.Framework;

public sealed class GlobalEventTests
{
    enum A { First = 1, Second = 2 }
    /// <summary>
    /// Has the same name and number as A.First, so a key made of the value alone would mix the two
    /// up.
    /// </summary>
    enum B { First = 1 }

    [Fact]
    public void Listeners_run_in_order_with_the_arguments_and_keys_are_per_enum_type()
    {
        using var runtime = EngineRuntime.Start(new HeadlessPlatform());
        var log = new List<string>();
        GlobalEvent.AddEvent(A.First, args => log.Add("a1:" + args[0]));
        GlobalEvent.AddEvent(A.First, args => log.Add("a1 again:" + args.Length));
        GlobalEvent.AddEvent(B.First, _ => log.Add("b1"));
        GlobalEvent.DispatchEvent(A.First, "x", 2);
        // An event without listeners must pass quietly.
        GlobalEvent.DispatchEvent(A.Second);
        Assert.Equal(new[] { "a1:x", "a1 again:2" }, log);
    }

    [Fact]
    public void Once_listeners_run_once_and_removal_takes_one_registration()
    {
        using var runtime = EngineRuntime.Start(new HeadlessPlatform());
        int once = 0, kept = 0;
        EventHandle keep = _ => kept++;
        GlobalEvent.AddEvent(A.First, _ => once++, isUseOnce: true);
        GlobalEvent.AddEvent(A.First, keep);
        GlobalEvent.AddEvent(A.First, keep);
        GlobalEvent.DispatchEvent(A.First);
        GlobalEvent.RemoveEvent(A.First, keep);
        GlobalEvent.DispatchEvent(A.First);
        Assert.Equal(1, once);
        // Two registrations ran in the first dispatch and one in the second, after a single
        // removal.
        Assert.Equal(3, kept);
    }

    [Fact]
    public void A_failing_listener_is_logged_and_the_rest_still_run_on_the_list_as_it_was()
    {
        using var runtime = EngineRuntime.Start(new HeadlessPlatform());
        var logs = new List<string>();
        Logger.Sink = (_, m) => logs.Add(m);
        int late = 0, ran = 0;
        GlobalEvent.AddEvent(A.First, _ =>
        {
            // Added during the dispatch, so it must wait for the next one; late stays 0.
            GlobalEvent.AddEvent(A.First, _ => late++);
            // Thrown before the second listener's turn, so ran shows that the dispatch went on.
            throw new InvalidOperationException("bad listener");
        });
        GlobalEvent.AddEvent(A.First, _ => ran++);
        GlobalEvent.DispatchEvent(A.First);
        Assert.Equal(1, ran);
        Assert.Equal(0, late);
        Assert.Contains(logs, l => l.Contains("bad listener"));
    }
}
