/*
 * Checks the dispatcher that routes interface events to listeners by a text key, and the keys and
 * serialized form of the events themselves. A dispatch runs the listeners of the event's key
 * first, then the catch-all, then the hook. The constructor connects the last two to the calls
 * list, so its contents show the order of a whole dispatch. Tests that use the dispatcher start an
 * engine first, whose log feeds the errors list.
 */
using System.Numerics;
using Engine.Runtime;
using Game.Core.UI.InputEvents;
using Game.Tests.Host;

namespace Game.Tests.Shell;

public sealed class InputDispatcherTests
{
    readonly List<string> calls = new();
    readonly List<string> errors = new();
    readonly InputDispatcher<InputUIOnClickEvent> dispatcher = new();

    public InputDispatcherTests()
    {
        // The prefixes tell the two apart in the list: "all:" for the catch-all and "hook:" for
        // the hook, which receives the key as an argument of its own.
        dispatcher.OnEventDispatch = e => calls.Add("all:" + e.EventKey);
        dispatcher.m_OnAllEventDispatch = (key, _) => calls.Add("hook:" + key);
    }

    /// <summary>
    /// Keeps only messages of level Error, so a test can look for a listener's failure there. The
    /// caller owns the engine and disposes of it.
    /// </summary>
    EngineRuntime Start() => new HostBuilder().Log((level, m) => { if (level == LogLevel.Error) errors.Add(m); }).StartEngine();

    /// <summary>
    /// A key is the window, component, parameter and kind joined by dots. A missing parameter
    /// leaves its place empty, hence the two dots in "Shop.Btn..Click".
    /// </summary>
    public static TheoryData<IInputEventBase, string> Keys => new()
    {
        { new InputUIOnClickEvent("Shop", "Btn", "1"), "Shop.Btn.1.Click" },
        { new InputUIOnClickEvent("Shop", "Btn", null), "Shop.Btn..Click" },
        { new InputUIOnScrollEvent("Bag", "List", new Vector2(1, 2)), "Bag.List..Scroll" },
        { new InputUIOnBeginDragEvent("Map", "Pad"), "Map.Pad..BeginDrag" },
        { new InputUIOnDragEvent("Map", "Pad", Vector2.One), "Map.Pad..Drag" },
        { new InputUIOnEndDragEvent("Map", "Pad"), "Map.Pad..EndDrag" },
        { new InputUILongPressEvent { m_name = "Card", m_compName = "Icon", m_type = InputUIEventType.PressDown }, "Card.Icon..PressDown" },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void Event_keys_are_window_component_parameter_and_kind(IInputEventBase e, string key) => Assert.Equal(key, e.EventKey);

    [Fact]
    public void Class_key_builders_use_their_own_kind_and_a_key_set_by_hand_stays()
    {
        using var engine = Start();
        Assert.Equal("Card.Icon.x.LongPress", InputUILongPressEvent.GetEventKey("Card", "Icon", "x"));
        Assert.Equal("Map.Pad..Drag", InputUIOnDragEvent.GetEventKey("Map", "Pad", null));
        var e = new InputUIOnClickEvent("Shop", "Btn", "1") { EventKey = "custom" };
        // A key set by hand wins over the fields, so the new name has no effect until Reset drops
        // that key; the next read then builds "Other.Btn.1.Click" from the current fields.
        e.m_name = "Other";
        Assert.Equal("custom", e.EventKey);
        e.Reset();
        Assert.Equal("Other.Btn.1.Click", e.EventKey);
    }

    [Fact]
    public void Listeners_of_a_key_run_in_order_and_removing_them_leaves_the_catch_all_and_the_hook()
    {
        using var engine = Start();
        // Held in variables because removal needs the same delegate that was added.
        InputEventHandle<InputUIOnClickEvent> first = _ => calls.Add("first");
        InputEventHandle<InputUIOnClickEvent> second = _ => calls.Add("second");
        dispatcher.AddListener("Shop.Btn..Click", first);
        dispatcher.AddListener("Shop.Btn..Click", second);
        var click = new InputUIOnClickEvent("Shop", "Btn", null);
        dispatcher.Dispatch(click);
        dispatcher.RemoveListener("Shop.Btn..Click", first);
        dispatcher.Dispatch(click);
        dispatcher.RemoveListener("Shop.Btn..Click", second);
        dispatcher.Dispatch(click);
        // The key keeps its entry even after its last listener is gone, so the presence of a key
        // does not mean that someone listens.
        Assert.True(dispatcher.m_Listeners.ContainsKey("Shop.Btn..Click"));
        Assert.Equal(new[]
        {
            "first", "second", "all:Shop.Btn..Click", "hook:Shop.Btn..Click",
            "second", "all:Shop.Btn..Click", "hook:Shop.Btn..Click",
            "all:Shop.Btn..Click", "hook:Shop.Btn..Click",
        }, calls);
    }

    [Fact]
    public void A_failing_listener_is_logged_and_the_catch_all_and_hook_still_run()
    {
        using var engine = Start();
        // The exception ends the run of this key's listeners, so the second one is not reached and
        // "skipped" stays out of the list.
        dispatcher.AddListener("A.B..Click", (InputUIOnClickEvent _) => throw new InvalidOperationException("broken listener"));
        dispatcher.AddListener("A.B..Click", (InputUIOnClickEvent _) => calls.Add("skipped"));
        dispatcher.Dispatch((IInputEventBase)new InputUIOnClickEvent("A", "B", null));
        Assert.Equal(new[] { "all:A.B..Click", "hook:A.B..Click" }, calls);
        Assert.Contains(errors, m => m.Contains("broken listener"));
        // This dispatcher is typed for click events; a drag event passed as the base interface
        // fails the cast and, unlike a listener's error, the exception reaches the caller.
        Assert.Throws<InvalidCastException>(() => dispatcher.Dispatch(new InputUIOnDragEvent("A", "B", Vector2.Zero)));
    }

    [Fact]
    public void Base_handlers_are_wrapped_once_and_must_be_known_to_be_removed()
    {
        using var engine = Start();
        // A handler of the base event type does not fit the typed listener list directly, so the
        // dispatcher wraps it and must remember the wrapper to remove it later.
        InputEventHandle<IInputEventBase> handler = e => calls.Add("base:" + e.EventKey);
        dispatcher.AddListener("A.B..Click", handler);
        // Adding the same handler twice under one key is refused, and the first registration stays
        // in force, as the dispatch below shows.
        Assert.Throws<ArgumentException>(() => dispatcher.AddListener("A.B..Click", handler));
        dispatcher.Dispatch(new InputUIOnClickEvent("A", "B", null));
        dispatcher.RemoveListener("A.B..Click", handler);
        // The first removal forgot the handler, so a second one throws instead of passing
        // silently.
        var e = Assert.Throws<InvalidOperationException>(() => dispatcher.RemoveListener("A.B..Click", handler));
        Assert.Equal("RemoveListener Exception: dont find Listener Hash ! eventKey: ->A.B..Click<-", e.Message);
        Assert.Equal("base:A.B..Click", calls[0]);
    }

    [Fact]
    public void An_event_serializes_its_public_fields_compactly()
    {
        using var engine = Start();
        var json = new InputUIOnDragEvent("Map", "Pad", new Vector2(3, 4)).Serialize();
        Assert.StartsWith("{", json);
        Assert.DoesNotContain(" ", json);
        Assert.Contains("\"m_name\":\"Map\"", json);
        Assert.Contains("\"m_dragPosition\":{\"X\":3,\"Y\":4}", json);
        // EventKey is derived from the fields and is not written out.
        Assert.DoesNotContain("EventKey", json);
    }
}
