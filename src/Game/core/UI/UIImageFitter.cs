using System.Numerics;
using Engine.Runtime;
using Engine.UI;

namespace Game.Core.UI;

/// <summary>Sizes its image once, when it starts, so that it covers the canvas keeping its own proportions.</summary>
public sealed class UIImageFitter : Behaviour
{
    public RectTransform? _Rect;
    public RectTransform? _CanvasRect;

    protected override void Start()
    {
        _Rect = Transform as RectTransform;
        if (_Rect == null || _CanvasRect == null) return;
        _Rect.SizeDelta = CoverSize(_Rect.Size, _CanvasRect.Size, ScreenAspect.Current);
    }

    /// <summary>Wider screens than the image fit the canvas width; others fit its height.</summary>
    public static Vector2 CoverSize(Vector2 own, Vector2 canvas, float screenAspect)
    {
        float a = own.X / own.Y;
        return screenAspect > a ? new Vector2(canvas.X, canvas.X / a) : new Vector2(a * canvas.Y, canvas.Y);
    }
}
