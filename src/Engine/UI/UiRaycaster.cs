using System.Numerics;

namespace Engine.UI;

/// <summary>Finds the topmost graphic under a screen point that takes the pointer.</summary>
internal sealed class UiRaycaster : CanvasWalker
{
    Vector2 point;

    public Graphic? Hit { get; private set; }

    public Graphic? Cast(Vector2 screenPoint)
    {
        point = screenPoint;
        Hit = null;
        WalkAll();
        return Hit;
    }

    protected override void VisitGraphic(Graphic g, in UiDrawContext ctx, bool blocksRaycasts)
    {
        if (!g.RaycastTarget || !blocksRaycasts) return;
        if (Clipped && !Clip.Contains(point)) return;
        if (!Matrix4x4.Invert(ctx.ToScreen, out var inv)) return;
        // later graphics are drawn above earlier ones
        if (g.HitTest(Vector2.Transform(point, inv))) Hit = g;
    }
}
