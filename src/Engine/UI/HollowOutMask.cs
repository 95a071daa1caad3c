using System.Numerics;
using Engine.Runtime;

namespace Engine.UI;

/// <summary>
/// A dimming layer with one hole. The hole follows a target rectangle (on any canvas), or is set once around a
/// point or over a rectangle's current bounds. While the background shows, the pointer is caught everywhere except
/// inside the hole, where it reaches what lies below; without a background the mask takes no pointer at all.
/// Hole bounds are in the mask's own local units and are valid as soon as each call returns.
/// </summary>
public sealed class HollowOutMask : Graphic
{
    public const float Margin = 10f;
    public const float BigMargin = 30f;

    RectTransform? target;
    float margin = Margin;
    bool showBg;
    bool hasHole;

    public HollowOutMask() => Color = new Color(0f, 0f, 0f, 0.68f);

    public Color BorderColor { get; set; } = new(1f, 0.86f, 0.38f, 1f);
    public float BorderWidth { get; set; } = 4f;

    /// <summary>The rectangle the hole follows; none after a custom hole.</summary>
    public RectTransform? Target => target;
    public bool ShowBg => showBg;
    public bool HasHole => hasHole;

    /// <summary>The hole, centre and size in the mask's local units (y up); zero when there is none.</summary>
    public RectBounds CurBounds { get; private set; }

    /// <summary>The hole follows <paramref name="rect"/> with a border margin (wider when big); no target: no hole, no background.</summary>
    public void SetTarget(RectTransform? rect, bool big, bool showBackground)
    {
        target = rect;
        margin = big ? BigMargin : Margin;
        hasHole = rect != null;
        showBg = hasHole && showBackground;
        CurBounds = hasHole ? BoundsOf(rect!, margin) : default;
    }

    /// <summary>A square hole of <paramref name="width"/> around a point of the mask's local space, background shown.</summary>
    public void SetCustomMask(Vector3 center, float width)
    {
        target = null;
        hasHole = true;
        showBg = true;
        float w = MathF.Max(0f, width);
        CurBounds = new RectBounds(center with { Z = 0 }, new Vector3(w, w, 0));
    }

    /// <summary>The hole over the rectangle's bounds as they are now (it does not follow later moves), background shown.</summary>
    public void CheckBound(RectTransform? rect)
    {
        target = null;
        showBg = true;
        hasHole = rect != null;
        CurBounds = hasHole ? BoundsOf(rect!, 0f) : default;
    }

    protected override void LateUpdate()
    {
        if (target != null) CurBounds = BoundsOf(target, margin);
    }

    /// <summary>The rectangle's screen bounds brought into the mask's local units, grown by the margin.</summary>
    RectBounds BoundsOf(RectTransform rect, float grow)
    {
        if (RectTransform is not { } self || !EngineObject.IsValid(rect)) return default;
        var screen = UiGeometry.ScreenRect(rect);
        if (!UiGeometry.ScreenPointToLocalPoint(self, screen.Min, out var a)) return default;
        if (!UiGeometry.ScreenPointToLocalPoint(self, screen.Max, out var b)) return default;
        var min = Vector2.Min(a, b) - new Vector2(grow);
        var max = Vector2.Max(a, b) + new Vector2(grow);
        return new RectBounds(new Vector3((min + max) / 2f, 0), new Vector3(max - min, 0));
    }

    RectF HoleRect => RectF.FromMinMax(new Vector2(CurBounds.Min.X, CurBounds.Min.Y), new Vector2(CurBounds.Max.X, CurBounds.Max.Y));

    internal override bool HitTest(Vector2 local)
    {
        if (!showBg || RectTransform is not { } rt || !rt.Rect.Contains(local)) return false;
        return !(hasHole && HoleRect.Contains(local));
    }

    internal override void Emit(DrawList frame, in UiDrawContext ctx)
    {
        if (!showBg || RectTransform is not { } rt) return;
        var color = DrawColor(ctx);
        var all = rt.Rect;
        if (!hasHole)
        {
            Fill(frame, ctx, all, color);
            return;
        }
        var hole = HoleRect.Intersect(all);
        // four bands around the hole: below, above, left, right
        Fill(frame, ctx, new RectF(all.X, all.Y, all.Width, hole.Y - all.Y), color);
        Fill(frame, ctx, new RectF(all.X, hole.YMax, all.Width, all.YMax - hole.YMax), color);
        Fill(frame, ctx, new RectF(all.X, hole.Y, hole.X - all.X, hole.Height), color);
        Fill(frame, ctx, new RectF(hole.XMax, hole.Y, all.XMax - hole.XMax, hole.Height), color);
        var edge = BorderColor with { A = BorderColor.A * ctx.Alpha };
        float w = BorderWidth;
        Fill(frame, ctx, new RectF(hole.X, hole.Y, hole.Width, w), edge);
        Fill(frame, ctx, new RectF(hole.X, hole.YMax - w, hole.Width, w), edge);
        Fill(frame, ctx, new RectF(hole.X, hole.Y, w, hole.Height), edge);
        Fill(frame, ctx, new RectF(hole.XMax - w, hole.Y, w, hole.Height), edge);
    }

    static void Fill(DrawList frame, in UiDrawContext ctx, RectF local, Color color)
    {
        if (local.Width <= 0 || local.Height <= 0 || color.A <= 0) return;
        frame.Add(new DrawCommand { Kind = DrawKind.Rect, Rect = ctx.ToScreenRect(local, out float rotation), Color = color, Rotation = rotation });
    }
}
