/*
 * Turns the mouse state of one frame into at most two touches. Update is meant to run once per
 * frame, as deltas and the idle count are per call; it tries the left button, then the right, then
 * the wheel. Two-finger gestures go through BeginTwo, MoveTwo and EndTwo, which share the last
 * finger positions so that each frame can report its change.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Touches from the mouse: the left button is finger 0; the right button held and dragged, or the wheel, gives
/// two fingers about the pointer (dragging up or the wheel forward spreads them, dragging sideways turns them).
/// </summary>
internal sealed class TouchEmulator
{
    const float BaseSpread = 200f;
    const float WheelSpreadPerStep = 20f;
    const float DegreesPerPixel = 0.5f;
    const int WheelIdleFrames = 2;

    readonly Touch[] touches = new Touch[2];
    int count;
    bool leftWas, twoWas;
    Vector2 lastMouse, twoCenter, twoStartMouse;
    Vector2 finger0, finger1;
    float wheelSpread;
    /// <summary>
    /// -1 means no wheel gesture; from 0 up it counts the frames since the last wheel step.
    /// </summary>
    int wheelIdle = -1;

    public int Count => count;
    /// <summary>
    /// Slots past the count may still hold touches of an earlier frame, so they are refused.
    /// </summary>
    public Touch this[int i] => i < count ? touches[i] : throw new ArgumentOutOfRangeException(nameof(i));

    /// <summary>Change of the two fingers' distance this frame in pixels (spreading is positive).</summary>
    public float PinchDelta { get; private set; }

    /// <summary>Change of the angle of the line between the two fingers this frame, in degrees.</summary>
    public float RotateDelta { get; private set; }

    public void Update(Vector2 mouse, bool left, bool right, float wheel)
    {
        PinchDelta = 0;
        RotateDelta = 0;
        count = 0;
        // leftWas keeps this branch for one frame after the release, so that Ended is reported.
        if (left || leftWas)
        {
            EndTwo();
            var phase = !leftWas ? TouchPhase.Began : !left ? TouchPhase.Ended : mouse != lastMouse ? TouchPhase.Moved : TouchPhase.Stationary;
            touches[0] = new Touch(0, mouse, leftWas ? mouse - lastMouse : Vector2.Zero, phase);
            count = 1;
            leftWas = left;
            lastMouse = mouse;
            return;
        }
        lastMouse = mouse;
        if (right)
        {
            // A right press during a wheel gesture begins afresh, so that the drag is measured
            // from the current mouse position.
            if (!twoWas || wheelIdle >= 0) { wheelIdle = -1; BeginTwo(mouse); return; }
            var drag = mouse - twoStartMouse;
            // The drag counts from its start, not from the last frame. Screen y grows downwards,
            // so 50 pixels up gives a spread of 200 + 50 = 250, and 90 pixels to the right gives
            // 45 degrees.
            MoveTwo(BaseSpread - drag.Y, drag.X * DegreesPerPixel);
            return;
        }
        if (wheel != 0 || (wheelIdle >= 0 && twoWas))
        {
            // The fingers begin at the base spread and the first step shows a frame later: one
            // step stores 220, which the next MoveTwo reports as a PinchDelta of 20 if the wheel
            // is then still.
            if (!twoWas) { BeginTwo(mouse); wheelSpread = BaseSpread; wheelIdle = 0; wheelSpread += wheel * WheelSpreadPerStep; return; }
            // A wheel has no release, so the gesture ends on the third frame in a row without a
            // step.
            if (wheel != 0) { wheelSpread = MathF.Max(10f, wheelSpread + wheel * WheelSpreadPerStep); wheelIdle = 0; }
            else if (++wheelIdle > WheelIdleFrames) { EndTwo(); return; }
            MoveTwo(wheelSpread, 0);
            return;
        }
        EndTwo();
    }

    void BeginTwo(Vector2 center)
    {
        twoCenter = twoStartMouse = center;
        finger0 = center - new Vector2(BaseSpread / 2, 0);
        finger1 = center + new Vector2(BaseSpread / 2, 0);
        touches[0] = new Touch(0, finger0, Vector2.Zero, TouchPhase.Began);
        touches[1] = new Touch(1, finger1, Vector2.Zero, TouchPhase.Began);
        count = 2;
        twoWas = true;
    }

    void MoveTwo(float spread, float degrees)
    {
        // Keeps the fingers apart, as the line between two coinciding points has no angle.
        spread = MathF.Max(10f, spread);
        float a = degrees * MathF.PI / 180f;
        var half = new Vector2(MathF.Cos(a), MathF.Sin(a)) * (spread / 2);
        Vector2 p0 = twoCenter - half, p1 = twoCenter + half;
        // Changes are measured against the stored fingers, so those are replaced only at the end.
        float before = Vector2.Distance(finger0, finger1), after = Vector2.Distance(p0, p1);
        float angleBefore = MathF.Atan2(finger1.Y - finger0.Y, finger1.X - finger0.X), angleAfter = MathF.Atan2(p1.Y - p0.Y, p1.X - p0.X);
        bool moved = p0 != finger0 || p1 != finger1;
        touches[0] = new Touch(0, p0, p0 - finger0, moved ? TouchPhase.Moved : TouchPhase.Stationary);
        touches[1] = new Touch(1, p1, p1 - finger1, moved ? TouchPhase.Moved : TouchPhase.Stationary);
        count = 2;
        PinchDelta = after - before;
        RotateDelta = (angleAfter - angleBefore) * 180f / MathF.PI;
        finger0 = p0;
        finger1 = p1;
    }

    void EndTwo()
    {
        if (!twoWas) return;
        twoWas = false;
        wheelIdle = -1;
        if (count == 0)
        {
            touches[0] = new Touch(0, finger0, Vector2.Zero, TouchPhase.Ended);
            touches[1] = new Touch(1, finger1, Vector2.Zero, TouchPhase.Ended);
            count = 2;
        }
    }
}
