/*
 * Checks how mouse input is turned into touches: the left button as one finger, the right button
 * or the wheel as two. Each helper call runs one frame, and phases and deltas describe that frame
 * alone, so they are read right after the call that causes them.
 */
using System.Numerics;
using Engine.Runtime;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class TouchTests
{
    /// <summary>
    /// Looked up on each use, since the current event system changes with the scene's scope.
    /// </summary>
    static EventSystem Events => EventSystem.Current!;

    [Fact]
    public void The_left_button_is_touch_zero_with_its_phases()
    {
        using var ui = new UiTestScene();
        ui.MoveTo(new Vector2(100, 100));
        Assert.Equal(0, Events.TouchCount);
        ui.Press();
        Assert.Equal(TouchPhase.Began, Events.GetTouch(0).Phase);
        ui.Step();
        Assert.Equal(TouchPhase.Stationary, Events.GetTouch(0).Phase);
        ui.MoveTo(new Vector2(110, 90));
        Assert.Equal((TouchPhase.Moved, new Vector2(10, -10)), (Events.GetTouch(0).Phase, Events.GetTouch(0).DeltaPosition));
        // The touch stays for one more frame as Ended, and the step after that removes it.
        ui.Release();
        Assert.Equal(TouchPhase.Ended, Events.GetTouch(0).Phase);
        ui.Step();
        Assert.Equal(0, Events.TouchCount);
    }

    [Fact]
    public void Right_drag_and_the_wheel_give_two_fingers_that_pinch_and_turn()
    {
        using var ui = new UiTestScene();
        ui.MoveTo(new Vector2(360, 640));
        ui.Platform.SetButton(PointerButton.Right, true);
        ui.Step();
        Assert.Equal(2, Events.TouchCount);
        Assert.Equal(TouchPhase.Began, Events.GetTouch(1).Phase);
        // The fingers start 200 px apart. Moving 40 px up the screen spreads them to 240, so the
        // pinch of this frame is 40.
        ui.MoveTo(new Vector2(360, 600));
        Assert.Equal(40f, Events.PinchDelta, 3);
        Assert.Equal(40f, Vector2.Distance(Events.GetTouch(0).Position, Events.GetTouch(1).Position) - 200f, 3);
        ui.MoveTo(new Vector2(380, 600));
        // Moving 20 px sideways turns the pair by 10, half a unit per pixel.
        Assert.Equal(10f, Events.RotateDelta, 3);
        ui.Platform.SetButton(PointerButton.Right, false);
        ui.Step();
        Assert.Equal(TouchPhase.Ended, Events.GetTouch(0).Phase);
        // Lets the ended fingers go, so that the two counted next come from the wheel.
        ui.Step();

        ui.Platform.Scroll(-2);
        ui.Step();
        Assert.Equal((2, TouchPhase.Began), (Events.TouchCount, Events.GetTouch(0).Phase));
        ui.Step();
        // The wheel's fingers appear in one frame and move in the next: two units bring them 40
        // closer. They then lift by themselves within the next four frames.
        Assert.Equal(-40f, Events.PinchDelta, 3);
        ui.Step(4);
        Assert.Equal(0, Events.TouchCount);
    }
}
