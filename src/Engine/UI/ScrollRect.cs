/*
 * Keeps a content rectangle placed over a viewport. The drag and wheel handlers write the
 * content's AnchoredPosition directly, while LateUpdate carries on inertia and the elastic pull,
 * measures the speed of a running drag and refreshes the scroll bars. TryBounds brings both
 * rectangles into viewport units; ParentOffset derives from them the correction at the edges, and
 * GetNormalized and SetNormalized convert to and from 0..1. Movements worked out in viewport units
 * must pass through ViewToParent before they are added to AnchoredPosition, which is in the
 * parent's units.
 */
using System.Numerics;
using Engine.Runtime;

namespace Engine.UI;

/// <summary>
/// Moves its content inside a viewport by dragging and the wheel, with inertia after a drag, and keeps the
/// content over the viewport (clamped at once, or pulled back elastically). Positions 0..1 per axis can be read
/// and set (vertical 1 is the top). Runs on unscaled time, so it works while the game is paused.
/// </summary>
public class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    RectTransform? viewport;
    Scrollbar? horizontalBar, verticalBar;
    bool dragging;
    /// <summary>
    /// pointerStart is in viewport units, contentStart and lastPosition are anchored positions;
    /// velocity is in parent units per second.
    /// </summary>
    Vector2 pointerStart, contentStart, lastPosition, velocity;
    /// <summary>
    /// NaN marks that no position has been recorded yet, so the first one is stored without raising
    /// OnValueChanged.
    /// </summary>
    Vector2 lastNormalized = new(float.NaN);

    /// <summary>
    /// While this is null, drags, the wheel and LateUpdate do nothing and the normalized positions
    /// read 0.
    /// </summary>
    public RectTransform? Content { get; set; }

    /// <summary>The visible window; the scroll view's own rectangle unless set.</summary>
    public RectTransform? Viewport { get => viewport ?? Transform as RectTransform; set => viewport = value; }

    /// <summary>
    /// A locked axis ignores drags, wheel, inertia and edge correction, but setting its normalized
    /// position still moves it.
    /// </summary>
    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public ScrollMovementType MovementType { get; set; } = ScrollMovementType.Elastic;

    /// <summary>Seconds the elastic pull takes to bring the content back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>
    /// When off, a drag's speed is not measured and free movement stops at once; the elastic pull
    /// still works.
    /// </summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Share of the velocity left after one second of free movement.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per wheel step.</summary>
    public float ScrollSensitivity { get; set; } = 40f;

    /// <summary>Content speed in parent units per second.</summary>
    public Vector2 Velocity { get => velocity; set => velocity = value; }

    public bool IsDragging => dragging;

    /// <summary>
    /// Raised from LateUpdate when the normalized position differs from the last one recorded, so a
    /// move made by code is reported there and not inside the setter.
    /// </summary>
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    public Scrollbar? HorizontalScrollbar
    {
        get => horizontalBar;
        // The old bar is unhooked first, so a replaced bar no longer moves the content.
        set { horizontalBar?.OnValueChanged.RemoveListener(SetHorizontal); horizontalBar = value; value?.OnValueChanged.AddListener(SetHorizontal); }
    }

    public Scrollbar? VerticalScrollbar
    {
        get => verticalBar;
        set { verticalBar?.OnValueChanged.RemoveListener(SetVertical); verticalBar = value; value?.OnValueChanged.AddListener(SetVertical); }
    }

    void SetHorizontal(float v) => HorizontalNormalizedPosition = v;
    void SetVertical(float v) => VerticalNormalizedPosition = v;

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set { HorizontalNormalizedPosition = value.X; VerticalNormalizedPosition = value.Y; }
    }

    /// <summary>0 shows the content's left edge, 1 its right edge.</summary>
    public float HorizontalNormalizedPosition { get => GetNormalized(0); set => SetNormalized(0, value); }

    /// <summary>0 shows the content's bottom edge, 1 its top edge.</summary>
    public float VerticalNormalizedPosition { get => GetNormalized(1); set => SetNormalized(1, value); }

    /// <summary>
    /// Content lying past an edge is still pulled back elastically, starting from rest.
    /// </summary>
    public void StopMovement() => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData e)
    {
        if (e.Button != PointerButton.Left || !IsActiveAndEnabled || Content == null || Viewport is not { } view) return;
        // follow the finger from where it went down, not from where the drag threshold was crossed
        if (!UiGeometry.ScreenPointToLocalPoint(view, e.PressPosition, out pointerStart)) return;
        // OnDrag adds the whole pointer travel to this start, so corrections made at the edges
        // during the drag do not add up.
        contentStart = Content.AnchoredPosition;
        velocity = Vector2.Zero;
        dragging = true;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!dragging || e.Button != PointerButton.Left || !IsActiveAndEnabled || Content is not { } content || Viewport is not { } view) return;
        if (!UiGeometry.ScreenPointToLocalPoint(view, e.Position, out var now)) return;
        var wanted = contentStart + Mask(ViewToParent(now - pointerStart));
        // TryBounds measures the content where it stands now, so the correction is asked for the
        // step from there to the wanted place.
        var offset = ParentOffset(wanted - content.AnchoredPosition);
        if (MovementType == ScrollMovementType.Clamped) wanted += offset;
        else if (MovementType == ScrollMovementType.Elastic)
        {
            var viewSize = view.Size;
            // The full correction puts the edge back on the viewport's; subtracting Rubber, which
            // has the correction's sign, then gives part of the overshoot back. Dragged 100 past
            // the edge of a 400 wide view, offset is -100, Rubber about -48, and the content shows
            // about 48 past the edge.
            wanted += offset;
            wanted.X -= Rubber(offset.X, viewSize.X);
            wanted.Y -= Rubber(offset.Y, viewSize.Y);
        }
        content.AnchoredPosition = wanted;
    }

    public void OnEndDrag(PointerEventData e)
    {
        // The velocity LateUpdate measured stays in place and becomes the inertia.
        if (e.Button == PointerButton.Left) dragging = false;
    }

    public void OnScroll(PointerEventData e)
    {
        if (!IsActiveAndEnabled || Content is not { } content) return;
        // The wheel moves the vertical axis whenever that is enabled, and the horizontal one only
        // otherwise. A positive step moves the content down, towards its top edge.
        var delta = Vertical ? new Vector2(0, -e.ScrollDelta) : new Vector2(e.ScrollDelta, 0);
        var wanted = content.AnchoredPosition + Mask(ViewToParent(delta * ScrollSensitivity));
        // Elastic content is held at the edge here too; only a drag may overshoot.
        if (MovementType != ScrollMovementType.Unrestricted) wanted += ParentOffset(wanted - content.AnchoredPosition);
        velocity = Vector2.Zero;
        content.AnchoredPosition = wanted;
    }

    protected override void OnDisable()
    {
        // Without this, a view disabled in mid-drag would still count as dragged when enabled
        // again, and LateUpdate would hold back inertia and pull.
        dragging = false;
        velocity = Vector2.Zero;
    }

    protected override void LateUpdate()
    {
        if (Content is not { } content || Viewport == null) return;
        float dt = Time.UnscaledDeltaTime;
        var pos = content.AnchoredPosition;
        // With a zero time step neither branch runs, which avoids dividing by it below, but the
        // bars are still refreshed.
        if (!dragging && dt > 0)
        {
            // A zero step asks how far the content is out of place as it stands, for instance
            // after a resize, so the correction runs even when nothing is moving.
            var offset = ParentOffset(Vector2.Zero);
            if (offset != Vector2.Zero || velocity != Vector2.Zero)
            {
                for (int axis = 0; axis < 2; axis++)
                {
                    float o = axis == 0 ? offset.X : offset.Y;
                    float p = axis == 0 ? pos.X : pos.Y;
                    float v = axis == 0 ? velocity.X : velocity.Y;
                    // Axes are handled apart: one can spring back to p + o, where its edge meets
                    // the viewport's, while the other still glides.
                    if (MovementType == ScrollMovementType.Elastic && o != 0)
                    {
                        p = SmoothDamp(p, p + o, ref v, Elasticity, dt);
                        if (MathF.Abs(v) < 1f) v = 0;
                    }
                    else if (Inertia)
                    {
                        // Raising the rate to the time step makes the slowdown independent of
                        // frame rate: at 0.135, two frames of half a second each leave 0.367,
                        // together 0.135.
                        v *= MathF.Pow(DecelerationRate, dt);
                        // The power alone would only approach zero; the cut-off brings the content
                        // to rest.
                        if (MathF.Abs(v) < 1f) v = 0;
                        p += v * dt;
                    }
                    else v = 0;
                    if (axis == 0) { pos.X = p; velocity.X = v; } else { pos.Y = p; velocity.Y = v; }
                }
                if (MovementType == ScrollMovementType.Clamped) pos += ParentOffset(pos - content.AnchoredPosition);
                // Masking the step keeps a locked axis still even if Velocity was set on it.
                content.AnchoredPosition = Mask(pos - content.AnchoredPosition) + content.AnchoredPosition;
            }
        }
        else if (dragging && Inertia && dt > 0)
        {
            var fresh = (pos - lastPosition) / dt;
            // Blending smooths jitter: a 0.02 s frame counts for a fifth, one of 0.1 s or more
            // replaces the old speed. Holding still before release lets the speed fade, so the
            // content is not thrown.
            velocity = Vector2.Lerp(velocity, fresh, MathF.Min(1f, dt * 10f));
        }
        // Recorded in free movement as well, so the first frame of a drag measures from where the
        // content just was.
        lastPosition = content.AnchoredPosition;
        UpdateScrollbars();
    }

    void UpdateScrollbars()
    {
        if (!TryBounds(out var vMin, out var vMax, out var cMin, out var cMax)) return;
        var normalized = NormalizedPosition;
        if (horizontalBar != null)
        {
            horizontalBar.Size = Share(vMax.X - vMin.X, cMax.X - cMin.X);
            // Notifying would call SetHorizontal, whose SetNormalized zeroes the velocity and
            // would end the inertia.
            horizontalBar.SetValueWithoutNotify(normalized.X);
        }
        if (verticalBar != null)
        {
            verticalBar.Size = Share(vMax.Y - vMin.Y, cMax.Y - cMin.Y);
            verticalBar.SetValueWithoutNotify(normalized.Y);
        }
        if (normalized != lastNormalized)
        {
            bool first = float.IsNaN(lastNormalized.X);
            lastNormalized = normalized;
            if (!first) OnValueChanged.Invoke(normalized);
        }
    }

    /// <summary>
    /// The visible share sets the handle's size: a view of 200 over content of 800 gives 0.25, and
    /// content that fits gives 1.
    /// </summary>
    static float Share(float view, float content) => content <= 0 ? 1f : MathUtil.Clamp01(view / content);

    Vector2 Mask(Vector2 v) => new(Horizontal ? v.X : 0, Vertical ? v.Y : 0);

    /// <summary>The content and viewport rectangles in viewport units.</summary>
    bool TryBounds(out Vector2 vMin, out Vector2 vMax, out Vector2 cMin, out Vector2 cMax)
    {
        // Returns false without a content or viewport, or when the viewport's matrix cannot be
        // inverted; the bounds must not be used then.
        vMin = vMax = cMin = cMax = default;
        if (Content is not { } content || Viewport is not { } view) return false;
        var r = view.Rect;
        vMin = r.Min;
        vMax = r.Max;
        if (!Matrix4x4.Invert(view.WorldMatrix, out var toView)) return false;
        // Content units go to world units first, then into the viewport's; the order of the
        // product matters.
        var m = content.WorldMatrix * toView;
        var c = content.Rect;
        var a = Vector2.Transform(c.Min, m);
        var b = Vector2.Transform(c.Max, m);
        // A negative scale can swap the corners, so they are sorted again.
        cMin = Vector2.Min(a, b);
        cMax = Vector2.Max(a, b);
        return true;
    }

    /// <summary>
    /// How far (in the content's parent units) the content, moved by <paramref name="parentDelta"/>, must move
    /// back to cover the viewport. Content smaller than the viewport is held at its pivot's side.
    /// </summary>
    Vector2 ParentOffset(Vector2 parentDelta)
    {
        if (MovementType == ScrollMovementType.Unrestricted || Content is not { } content) return Vector2.Zero;
        if (!TryBounds(out var vMin, out var vMax, out var cMin, out var cMax)) return Vector2.Zero;
        var d = ParentToView(parentDelta);
        cMin += d;
        cMax += d;
        var offset = Vector2.Zero;
        for (int axis = 0; axis < 2; axis++)
        {
            if (axis == 0 ? !Horizontal : !Vertical) continue;
            float lo = axis == 0 ? cMin.X : cMin.Y, hi = axis == 0 ? cMax.X : cMax.Y;
            float vlo = axis == 0 ? vMin.X : vMin.Y, vhi = axis == 0 ? vMax.X : vMax.Y;
            float pivot = axis == 0 ? content.Pivot.X : content.Pivot.Y;
            float excess = (vhi - vlo) - (hi - lo);
            // Smaller content is padded to the viewport's length, split by the pivot. With pivot
            // 1, view 0..400 and content 50..350 become -50..350, so the offset is 50 and the
            // content ends at 100..400, against the high edge.
            if (excess > 0) { lo -= excess * pivot; hi += excess * (1 - pivot); }
            // After the padding the span is at least as long as the viewport, so a gap can open at
            // one end only.
            float o = lo > vlo ? vlo - lo : hi < vhi ? vhi - hi : 0;
            if (axis == 0) offset.X = o; else offset.Y = o;
        }
        return ViewToParent(offset);
    }

    float GetNormalized(int axis)
    {
        if (!TryBounds(out var vMin, out var vMax, out var cMin, out var cMax)) return 0;
        float lo = axis == 0 ? cMin.X : cMin.Y, hi = axis == 0 ? cMax.X : cMax.Y;
        float vlo = axis == 0 ? vMin.X : vMin.Y, vhi = axis == 0 ? vMax.X : vMax.Y;
        float hidden = (hi - lo) - (vhi - vlo);
        // Nothing is hidden, so there is no range to divide by; the answer is 1 if the content
        // starts below the viewport's low edge, else 0.
        if (hidden <= 1e-3f) return vlo > lo + 1e-3f ? 1f : 0f;
        // With view 0..400 and content -300..500, 400 units are hidden and 300 of them lie below,
        // giving 0.75.
        return MathUtil.Clamp01((vlo - lo) / hidden);
    }

    void SetNormalized(int axis, float value)
    {
        if (Content is not { } content || !TryBounds(out var vMin, out var vMax, out var cMin, out var cMax)) return;
        float lo = axis == 0 ? cMin.X : cMin.Y, hi = axis == 0 ? cMax.X : cMax.Y;
        float vlo = axis == 0 ? vMin.X : vMin.Y, vhi = axis == 0 ? vMax.X : vMax.Y;
        float hidden = (hi - lo) - (vhi - vlo);
        if (hidden <= 0) return;
        // The inverse of GetNormalized: 0.75 with 400 hidden puts the low edge 300 below the
        // viewport's.
        float target = vlo - hidden * MathUtil.Clamp01(value);
        var delta = axis == 0 ? new Vector2(target - lo, 0) : new Vector2(0, target - lo);
        content.AnchoredPosition += ViewToParent(delta);
        // Leftover speed would carry the content away from the place just set.
        if (axis == 0) velocity.X = 0; else velocity.Y = 0;
    }

    Vector2 ViewToParent(Vector2 v) => Convert(v, toParent: true);
    Vector2 ParentToView(Vector2 v) => Convert(v, toParent: false);

    Vector2 Convert(Vector2 v, bool toParent)
    {
        if (Content?.Parent is not { } parent || Viewport is not { } view || ReferenceEquals(parent, view)) return v;
        var from = toParent ? view.WorldMatrix : parent.WorldMatrix;
        var to = toParent ? parent.WorldMatrix : view.WorldMatrix;
        // TransformNormal leaves out translation, because v is a movement and not a point. With a
        // parent at twice the viewport's scale, 10 view units become 5 parent units.
        return Matrix4x4.Invert(to, out var inv) ? Vector2.TransformNormal(v, from * inv) : v;
    }

    /// <summary>How much of an overshoot past the edge shows while dragging: less and less the further it goes.</summary>
    static float Rubber(float overshoot, float viewSize)
    {
        if (overshoot == 0 || viewSize <= 0) return 0;
        // k stays below 1, so the visible overshoot approaches the viewport's size however far the
        // pointer goes.
        float k = 1f - 1f / (MathF.Abs(overshoot) * 0.55f / viewSize + 1f);
        return k * viewSize * MathF.Sign(overshoot);
    }

    /// <summary>A critically damped spring toward the target, reaching it in about <paramref name="time"/> seconds.</summary>
    static float SmoothDamp(float current, float target, ref float speed, float time, float dt)
    {
        // Keeps the division below finite when Elasticity is 0.
        time = MathF.Max(0.0001f, time);
        float omega = 2f / time;
        float x = omega * dt;
        // Approximates e to the power -x and stays between 0 and 1 for long frames, so the spring
        // cannot blow up.
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (speed + omega * change) * dt;
        speed = (speed - omega * temp) * decay;
        float result = target + (change + temp) * decay;
        // A result at or beyond the target is set onto it and stopped, so the pull does not swing
        // past the edge.
        if ((target - current > 0) == (result > target)) { result = target; speed = 0; }
        return result;
    }
}
