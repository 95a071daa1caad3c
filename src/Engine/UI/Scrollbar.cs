/*
 * Turns a value and a handle size, both 0..1, into the handle's anchors within its parent, which
 * serves as the track. Value changes go through Set, which clamps, places the handle and then
 * notifies if asked. Presses and drags work the other way, from a pointer position in track units
 * to a Value.
 */
using System.Numerics;
using Engine.Runtime;

namespace Engine.UI;

/// <summary>A handle of relative size <see cref="Size"/> moved along a track; <see cref="Value"/> 0..1 is its place.</summary>
public class Scrollbar : Selectable, IBeginDragHandler, IDragHandler
{
    float value, size = 0.2f;
    Vector2 dragStartLocal;
    float dragStartValue;

    public UiEvent<float> OnValueChanged { get; } = new();
    public RectTransform? HandleRect { get; set; }
    public SlideDirection Direction { get; set; } = SlideDirection.LeftToRight;

    public float Value { get => value; set => Set(value, true); }

    /// <summary>The handle's share of the track, 0..1.</summary>
    public float Size { get => size; set { size = MathUtil.Clamp01(value); UpdateVisuals(); } }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    void Set(float v, bool notify)
    {
        v = MathUtil.Clamp01(v);
        // Compared after clamping, so pushing further past an end raises no event.
        bool changed = v != value;
        value = v;
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    bool Horizontal => Direction.IsHorizontal();
    bool Reversed => Direction.IsReversed();
    RectTransform? Track => HandleRect?.Parent as RectTransform;

    void UpdateVisuals()
    {
        if (HandleRect == null) return;
        // The handle's start can travel only the part it does not cover: value 0.5 with size 0.2
        // spans 0.4 to 0.6.
        float start = value * (1f - size);
        if (Reversed) start = 1f - start - size;
        SlideAxis.Span(HandleRect, Horizontal, start, start + size);
    }

    protected override void OnEnable() => UpdateVisuals();

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (e.Button != PointerButton.Left || !IsInteractable() || Track is not { } track || HandleRect == null) return;
        // A press on the handle itself keeps the value, so a drag starts without a jump.
        if (UiGeometry.RectangleContainsScreenPoint(HandleRect, e.Position)) return;
        // a press on the track brings the handle's centre to the pointer
        if (!UiGeometry.ScreenPointToLocalPoint(track, e.Position, out var local)) return;
        var r = track.Rect;
        float t = Horizontal ? (local.X - r.X) / MathF.Max(1e-3f, r.Width) : (local.Y - r.Y) / MathF.Max(1e-3f, r.Height);
        if (Reversed) t = 1f - t;
        // Inverts UpdateVisuals for the handle's centre; a handle filling the track has no travel
        // to divide by.
        Value = size >= 1f ? 0f : (t - size / 2f) / (1f - size);
    }

    public void OnBeginDrag(PointerEventData e)
    {
        if (Track is not { } track) return;
        UiGeometry.ScreenPointToLocalPoint(track, e.Position, out dragStartLocal);
        dragStartValue = value;
    }

    public void OnDrag(PointerEventData e)
    {
        if (e.Button != PointerButton.Left || !IsInteractable() || Track is not { } track) return;
        if (!UiGeometry.ScreenPointToLocalPoint(track, e.Position, out var local)) return;
        var r = track.Rect;
        // On a 200 unit track with size 0.2 the handle travels 160, so moving 40 adds 0.25 to the
        // starting value.
        float travel = (Horizontal ? r.Width : r.Height) * (1f - size);
        if (travel <= 0) return;
        float moved = Horizontal ? local.X - dragStartLocal.X : local.Y - dragStartLocal.Y;
        Value = dragStartValue + (Reversed ? -moved : moved) / travel;
    }
}
