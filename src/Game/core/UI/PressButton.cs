using System.Numerics;
using Engine.Runtime;
using Engine.UI;

namespace Game.Core.UI;

/// <summary>A button that, while held, reports each frame how far the first touch moved since the last frame.</summary>
public sealed class PressButton : Button
{
    public delegate void OnPress(Vector2 delta);

    public OnPress? OnPressDelegate;
    public Action? PointDown;
    public Action? PointUp;
    public bool IsDown;
    public Vector2 NowPoint;

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        IsDown = true;
        PointDown?.Invoke();
        NowPoint = Input.MousePosition;
    }

    public override void OnPointerUp(PointerEventData e)
    {
        base.OnPointerUp(e);
        IsDown = false;
        PointUp?.Invoke();
    }

    protected override void Update()
    {
        if (!IsDown) return;
        var now = Input.MousePosition;
        OnPressDelegate?.Invoke(NowPoint - now);
        NowPoint = now;
    }
}
