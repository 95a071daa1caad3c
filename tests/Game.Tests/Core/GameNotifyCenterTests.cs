/*
 * Exercises the event hub through which game code posts changes to its listeners. Listeners write
 * short strings into calls, so a test can compare both who ran and in what order, while errors
 * gathers the engine's error log. The tests cover routing by event, duplicate subscriptions,
 * listeners that change during a post, listeners that throw, and the conversion of resource
 * amounts to int.
 */
using Engine.Runtime;
using Game.Core.Events;
using Game.Tests.Host;

namespace Game.Tests.Core;

public sealed class GameNotifyCenterTests
{
    /// <summary>
    /// xUnit creates a new instance for each test, so both lists start empty.
    /// </summary>
    readonly List<string> calls = new();
    readonly List<string> errors = new();

    /// <summary>
    /// Only error-level messages are kept, so other log output cannot satisfy a check on errors.
    /// </summary>
    EngineRuntime Start() => new HostBuilder().Log((level, message) => { if (level == LogLevel.Error) errors.Add(message); }).StartEngine();

    /// <summary>
    /// The number is the event's value, so A1 means A heard StartFight and A3 means it heard
    /// EndFight.
    /// </summary>
    void A(GameStateNotifyType t) => calls.Add("A" + (int)t);
    void B(GameStateNotifyType t) => calls.Add("B" + (int)t);

    [Fact]
    public void Each_post_reaches_the_listeners_of_its_own_event_with_its_arguments()
    {
        using var engine = Start();
        var hub = GameNotifyCenter.Instance;
        hub.SoldierNotification += (t, id) => calls.Add($"soldier {t} {id}");
        hub.ResourceNotification += (t, n) => calls.Add($"resource {t} {n}");
        hub.GameStateNotification += t => calls.Add($"state {t}");
        hub.GameEndNotification += t => calls.Add($"end {t}");
        hub.GameFightNotification += t => calls.Add($"fight {t}");
        hub.GameArenaNotification += t => calls.Add($"arena {t}");
        hub.GameAdShowNotification += () => calls.Add("ad");

        hub.PostSoldierNotification(GameSoldierNotifyType.FightMemberChange, -1);
        hub.PostResourceNotification(GameResourceNotifyType.Gold, 30);
        hub.PostGameStateNotification(GameStateNotifyType.LaterEndFight);
        hub.PostGameEndNotification(GameEndNotifyType.Win);
        hub.PostGameFightNotification(GameFightNotifyType.HeroDie);
        hub.PostGameArenaNotification(GameArenaNotifyType.ArenaPlayerNameChange);
        hub.PostAdShowNotification();

        Assert.Equal(new[]
        {
            "soldier FightMemberChange -1", "resource Gold 30", "state LaterEndFight", "end Win",
            "fight HeroDie", "arena ArenaPlayerNameChange", "ad",
        }, calls);
    }

    [Fact]
    public void Duplicates_run_twice_and_unsubscribing_removes_the_last_occurrence()
    {
        using var engine = Start();
        var hub = GameNotifyCenter.Instance;
        // Posting without listeners must neither throw nor be held back: calls later shows only
        // the second post.
        hub.PostGameStateNotification(GameStateNotifyType.StartFight); // nobody listens yet
        hub.GameStateNotification += A;
        hub.GameStateNotification += B;
        hub.GameStateNotification += A;
        hub.PostGameStateNotification(GameStateNotifyType.StartFight);
        Assert.Equal(new[] { "A1", "B1", "A1" }, calls);

        calls.Clear();
        // From A, B, A the last A goes, leaving A then B; removing the first would leave B then A.
        hub.GameStateNotification -= A;
        hub.GameStateNotification -= (GameStateNotifyType _) => { }; // not subscribed: no change
        hub.PostGameStateNotification(GameStateNotifyType.EndFight);
        Assert.Equal(new[] { "A3", "B3" }, calls);
    }

    [Fact]
    public void A_post_keeps_the_listeners_it_started_with()
    {
        using var engine = Start();
        var hub = GameNotifyCenter.Instance;
        PostGameStateNotifyEvent? self = null;
        // This listener changes the list while it is being posted to: it removes itself and adds
        // B.
        self = t =>
        {
            calls.Add("self" + (int)t);
            hub.GameStateNotification -= self!;
            hub.GameStateNotification += B;
        };
        hub.GameStateNotification += self;
        hub.GameStateNotification += A;

        hub.PostGameStateNotification(GameStateNotifyType.StartFight);
        // A still runs although self has just left, and B, added during the post, waits for the
        // next one.
        Assert.Equal(new[] { "self1", "A1" }, calls);

        calls.Clear();
        hub.PostGameStateNotification(GameStateNotifyType.EndFight);
        Assert.Equal(new[] { "A3", "B3" }, calls);
    }

    [Fact]
    public void A_throwing_listener_is_logged_and_the_post_goes_on()
    {
        using var engine = Start();
        var hub = GameNotifyCenter.Instance;
        hub.SoldierNotification += (_, _) => calls.Add("first");
        hub.SoldierNotification += (_, _) => throw new InvalidOperationException("broken screen");
        // Subscribed after the throwing listener, so its entry in calls proves that the post
        // continued.
        hub.SoldierNotification += (_, id) => calls.Add("last " + id);

        hub.PostSoldierNotification(GameSoldierNotifyType.GetNewSoldier, 12);

        Assert.Equal(new[] { "first", "last 12" }, calls);
        // The log entry must name the event as well as the exception's message, so the failing
        // listener can be traced.
        Assert.Contains(errors, e => e.Contains("SoldierNotification") && e.Contains("broken screen"));
    }

    /// <summary>
    /// Cutting toward zero matters for negatives: -30.9 gives -30, where rounding down would give
    /// -31. Amounts beyond int stop at its limits, and NaN becomes 0.
    /// </summary>
    [Theory]
    [InlineData(30.9, 30)]
    [InlineData(-30.9, -30)]
    [InlineData(1e20, int.MaxValue)]
    [InlineData(-1e20, int.MinValue)]
    [InlineData(double.NaN, 0)]
    public void Gold_amounts_are_cut_toward_zero_and_held_in_the_int_range(double amount, int posted)
    {
        using var engine = Start();
        var hub = GameNotifyCenter.Instance;
        // The starting value differs from every expected one, so a listener that never ran cannot
        // pass, even in the NaN case.
        int got = 12345;
        hub.ResourceNotification += (_, n) => got = n;
        hub.PostResourceNotification(GameResourceNotifyType.Gold, amount);
        Assert.Equal(posted, got);
    }
}
