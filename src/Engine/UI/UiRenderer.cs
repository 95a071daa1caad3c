/*
 * Walks the canvases on each Draw and lets the graphics emit into the draw list. Layout is rebuilt
 * before the walk, so that it sees current rectangles. The list is held in a field only during
 * Draw, because the visit and clip callbacks need it.
 */
using Engine.Runtime;

namespace Engine.UI;

/// <summary>Draws every canvas into the frame after the 3D world.</summary>
internal sealed class UiRenderer : CanvasWalker, IDrawContributor
{
    DrawList? frame;

    public int DrawOrder => 0;

    public void Draw(DrawList into)
    {
        frame = into;
        Layout.UiLayout.RebuildNow();
        WalkAll();
        frame = null;
    }

    protected override void VisitGraphic(Graphic g, in UiDrawContext ctx, bool blocksRaycasts)
    {
        // skip what a mask hides entirely
        if (Clipped && g.RectTransform is { } rt)
        {
            // These bounds enclose a rotated graphic whole, and one that just touches the clip's
            // edge is still drawn.
            var b = ctx.ToScreenBounds(rt.Rect);
            var c = Clip;
            if (b.XMax < c.X || b.X > c.XMax || b.YMax < c.Y || b.Y > c.YMax) return;
        }
        // Taken before Emit, the count tells SetSource where this graphic's entries start.
        int first = frame!.Count;
        g.Emit(frame, ctx);
        frame.SetSource(first, g);
    }

    protected override void OnPushClip(RectF screenRect) => frame!.PushClip(screenRect);
    protected override void OnPopClip() => frame!.PopClip();
}
