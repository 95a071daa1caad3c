/*
 * Feeds mouse moves and button changes into the headless platform without a frame between them,
 * then steps once and checks what the UI made of them. Probes on the target boxes write each
 * pointer event to the shared PointerProbe.Journal as "name.event", and the tests compare that
 * journal, the Input state and the event system's pointer.
 */
using System.Numerics;
using Engine.Runtime;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Presses and releases that share a frame, fed through the platform's queue as a fast click or a touchpad's tap gives them.</summary>
public sealed class ButtonEventQueueTests
{
    static RectTransform Target(UiTestScene ui, string name, float x, float y)
    {
        var rt = ui.Box(name, x, y, 200, 200);
        rt.GameObject.AddComponent<Image>();
        rt.GameObject.AddComponent<PointerProbe>();
        return rt;
    }

    /// <summary>
    /// Queues a move, a press and a release but takes no step, so the caller can stack several
    /// clicks before the frame that handles them.
    /// </summary>
    static void QueueClick(UiTestScene ui, Vector2 at)
    {
        ui.Platform.MoveMouse(at);
        ui.Platform.SetButton(PointerButton.Left, true);
        ui.Platform.SetButton(PointerButton.Left, false);
    }

    [Fact]
    public void A_press_and_release_in_one_frame_click_and_two_in_one_frame_click_twice_each_where_it_fell()
    {
        using var ui = new UiTestScene();
        var left = Target(ui, "left", -200, 0);
        var right = Target(ui, "right", 200, 0);
        QueueClick(ui, UiGeometry.ScreenCenter(left));
        ui.Step();
        Assert.Equal(new[] { "left.enter", "left.down", "left.up", "left.click" }, PointerProbe.Journal);

        // The journal is shared by the probes and keeps growing, so it is emptied to leave only
        // the next frame's events.
        PointerProbe.Journal.Clear();
        QueueClick(ui, UiGeometry.ScreenCenter(left));
        QueueClick(ui, UiGeometry.ScreenCenter(left));
        QueueClick(ui, UiGeometry.ScreenCenter(right));
        ui.Step();
        Assert.Equal(new[] { "left.click", "left.click", "right.click" }, PointerProbe.Journal.Where(j => j.EndsWith(".click")));
        // Down and up are both reported for the frame, while the held state shows only how it
        // ended: released.
        Assert.True(Input.GetMouseButtonDown(PointerButton.Left) && Input.GetMouseButtonUp(PointerButton.Left));
        Assert.False(Input.GetMouseButton(PointerButton.Left));
        // Three clicks give three presses and three releases.
        Assert.Equal(6, Input.ButtonEvents.Count);
    }

    [Fact]
    public void A_release_outside_the_screen_ends_the_drag()
    {
        using var ui = new UiTestScene();
        var handle = Target(ui, "handle", 0, 0);
        var start = UiGeometry.ScreenCenter(handle);
        ui.MoveTo(start);
        ui.Press();
        // A 60 pixel move with the button held is enough to begin the drag, as the next assertion
        // requires.
        ui.MoveTo(start + new Vector2(60, 0));
        Assert.Contains("handle.begindrag", PointerProbe.Journal);
        // moved off the window and let go there, all between two frames
        ui.Platform.MoveMouse(new Vector2(-400, -300));
        ui.Platform.SetButton(PointerButton.Left, false);
        ui.Step();
        // The release has to reach the dragged handle although the pointer is no longer over it,
        // and it must not count as a click.
        Assert.Equal("handle.enddrag", PointerProbe.Journal.Last());
        Assert.DoesNotContain("handle.click", PointerProbe.Journal);
        Assert.False(ui.Runtime.GetSystem<EventSystem>()!.Pointer.IsPressed);
    }
}
