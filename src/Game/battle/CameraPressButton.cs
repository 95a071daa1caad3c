using System.Numerics;
using Engine.Runtime;
using Engine.UI;

namespace Game.Battle;

/// <summary>
/// The fight's touch area under the HUD: a held drag reports its movement (pan), and a pinch the change of the
/// fingers' distance beyond a threshold (zoom). On a desktop the left drag is the finger and a wheel notch the
/// pinch. Movement is reported previous minus current with y up, so the map follows the finger.
/// </summary>
public sealed class CameraPressButton : Button
{
    public delegate void OnPress(Vector2 delta);
    public delegate void TwoFingerDisChange(float change);

    /// <summary>The pinch one wheel notch stands for, in pixels of finger distance.</summary>
    public const float WheelPixels = 40f;

    public OnPress? OnPressDelegate;
    public TwoFingerDisChange? OnFingerDistanceChange;
    public bool IsDown;
    public Vector2 FingerPoint1, FingerPoint2;
    public float scaleThreshold = 10f;

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        IsDown = true;
        FingerPoint1 = Input.MousePosition;
    }

    public override void OnPointerUp(PointerEventData e)
    {
        base.OnPointerUp(e);
        IsDown = false;
    }

    protected override void Update()
    {
        float wheel = Input.MouseWheel;
        if (wheel != 0f) Pinch(-wheel * WheelPixels);
        if (!IsDown) return;
        var now = Input.MousePosition;
        if (now == FingerPoint1) return;
        var d = FingerPoint1 - now;
        OnPressDelegate?.Invoke(new Vector2(d.X, -d.Y));
        FingerPoint1 = now;
    }

    /// <summary>Old distance minus new: spreading gives a negative change and zooms in.</summary>
    public void Pinch(float change)
    {
        if (change < -scaleThreshold || change > scaleThreshold) OnFingerDistanceChange?.Invoke(change);
    }
}
