/*
 * Pins down the life cycle of Singleton<T> with three small subclasses, each with a different
 * Init. Instances belong to the running engine's scope, so every test starts an engine before it
 * reads Instance. The static counters do not belong to that scope, so the tests reset them by
 * hand.
 */
using Engine.Runtime;
using Game.Core;
using Game.Tests.Host;

namespace Game.Tests.Startup;

public sealed class SingletonTests
{
    sealed class Counter : Singleton<Counter>
    {
        public static int Inits;
        public int Seen = 7;
        public int SeenInInit;
        /// <summary>
        /// Copies the field during set-up, so a 7 here proves that field initialisers ran before
        /// Init.
        /// </summary>
        protected override void Init() { Inits++; SeenInInit = Seen; }
    }

    sealed class Reentrant : Singleton<Reentrant>
    {
        /// <summary>
        /// Reads the slot while it is still being filled, which must throw rather than recurse.
        /// </summary>
        protected override void Init() => _ = Instance;
    }

    sealed class Flaky : Singleton<Flaky>
    {
        public static int Attempts;
        protected override void Init()
        {
            // Only the first attempt throws, so a retry can be told from a remembered failure.
            if (++Attempts == 1) throw new InvalidOperationException("first set-up fails");
        }
    }

    [Fact]
    public void Init_runs_once_with_field_values_in_place_and_a_second_construction_is_refused()
    {
        using var engine = new HostBuilder().StartEngine();
        Counter.Inits = 0;
        var first = Counter.Instance;
        Assert.Same(first, Counter.Instance);
        Assert.Equal(1, Counter.Inits);
        Assert.Equal(7, first.SeenInInit);

        var e = Assert.Throws<SingletonException>(() => new Counter());
        Assert.Equal("This Counter Singleton Instance is not null !!!", e.Message);
        // The refused constructor must not have replaced the instance in the slot.
        Assert.Same(first, Counter.Instance);
    }

    [Fact]
    public void A_reentrant_read_during_set_up_fails_loudly_instead_of_building_a_second_instance()
    {
        using var engine = new HostBuilder().StartEngine();
        var e = Assert.Throws<SingletonException>(() => Reentrant.Instance);
        Assert.Contains("Reentrant", e.Message);
        Assert.False(Reentrant.HasInstance);
    }

    [Fact]
    public void A_failed_set_up_leaves_the_slot_empty_and_the_next_read_retries()
    {
        using var engine = new HostBuilder().StartEngine();
        Flaky.Attempts = 0;
        Assert.Throws<InvalidOperationException>(() => Flaky.Instance);
        Assert.False(Flaky.HasInstance);
        Assert.NotNull(Flaky.Instance);
        Assert.Equal(2, Flaky.Attempts);
    }

    [Fact]
    public void A_fresh_engine_start_forgets_every_instance()
    {
        using var first = new HostBuilder().StartEngine();
        var before = ServerData.Instance;
        // The inner engine is disposed at the end of this using, which brings the outer scope back
        // for the last check.
        using (new HostBuilder().StartEngine())
            Assert.NotSame(before, ServerData.Instance);
        // the first engine's scope is current again, with its own instance
        Assert.Same(before, ServerData.Instance);
    }
}
