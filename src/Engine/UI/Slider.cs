/*
 * Holds a value between two limits and shows it by anchoring a fill and a handle along the track.
 * Setters of the value, the limits and the rounding all end in Set, which limits the value,
 * updates the visuals and then notifies if asked. Presses and drags go through FollowPointer,
 * which turns the pointer's place on the track into NormalizedValue and so reaches Set as well.
 */
using System.Numerics;
using Engine.Runtime;

namespace Engine.UI;

/// <summary>A value between a minimum and a maximum, set by pressing or dragging along the slider's track.</summary>
public class Slider : Selectable, IDragHandler
{
    float minValue, maxValue = 1f, value;
    bool wholeNumbers;

    public UiEvent<float> OnValueChanged { get; } = new();

    /// <summary>Stretched from the track's start to the value.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>Placed at the value along the track.</summary>
    public RectTransform? HandleRect { get; set; }

    public SlideDirection Direction { get; set; } = SlideDirection.LeftToRight;

    /// <summary>
    /// The current value is fitted to the new limit at once, which can raise OnValueChanged.
    /// </summary>
    public float MinValue { get => minValue; set { minValue = value; Set(this.value, true); } }
    public float MaxValue { get => maxValue; set { maxValue = value; Set(this.value, true); } }
    public bool WholeNumbers { get => wholeNumbers; set { wholeNumbers = value; Set(this.value, true); } }

    public float Value { get => value; set => Set(value, true); }

    public float NormalizedValue
    {
        // Equal limits give 0 instead of a division by zero. Limits in falling order work too:
        // from 10 to 0, a value of 2.5 reads 0.75.
        get => maxValue == minValue ? 0f : MathUtil.Clamp01((value - minValue) / (maxValue - minValue));
        set => Value = MathUtil.Lerp(minValue, maxValue, MathUtil.Clamp01(value));
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    void Set(float v, bool notify)
    {
        // Math.Clamp throws when its minimum exceeds its maximum, so the limits are ordered first.
        float lo = MathF.Min(minValue, maxValue), hi = MathF.Max(minValue, maxValue);
        v = Math.Clamp(v, lo, hi);
        // MathF.Round takes halves to the even number: 2.5 becomes 2 and 3.5 becomes 4.
        if (wholeNumbers) v = MathF.Round(v);
        bool changed = v != value;
        value = v;
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    bool Horizontal => Direction.IsHorizontal();
    bool Reversed => Direction.IsReversed();

    void UpdateVisuals()
    {
        float t = NormalizedValue;
        if (Reversed) t = 1f - t;
        if (FillRect != null)
        {
            // the fill runs from the track's start: the left or bottom edge, or the right or top when reversed
            float from = Reversed ? t : 0f, to = Reversed ? 1f : t;
            SlideAxis.Span(FillRect, Horizontal, from, to);
        }
        // Both anchors sit at the same point along the axis, so the handle is placed there and not
        // stretched.
        if (HandleRect != null) SlideAxis.Span(HandleRect, Horizontal, t, t);
    }

    protected override void OnEnable() => UpdateVisuals();

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        // The value jumps to the pointer on the press, before any drag.
        if (e.Button == PointerButton.Left && IsInteractable()) FollowPointer(e.Position);
    }

    public void OnDrag(PointerEventData e)
    {
        if (e.Button == PointerButton.Left && IsInteractable()) FollowPointer(e.Position);
    }

    void FollowPointer(Vector2 screen)
    {
        // The handle's parent is the track if there is one, then the fill's parent, then the
        // slider's own rectangle.
        var track = HandleRect?.Parent as RectTransform ?? FillRect?.Parent as RectTransform ?? Transform as RectTransform;
        if (track == null || !UiGeometry.ScreenPointToLocalPoint(track, screen, out var local)) return;
        var r = track.Rect;
        // A track without length reads as 0. A pointer beyond the ends gives a share outside 0..1,
        // which NormalizedValue clamps.
        float t = Horizontal ? (r.Width > 0 ? (local.X - r.X) / r.Width : 0) : (r.Height > 0 ? (local.Y - r.Y) / r.Height : 0);
        if (Reversed) t = 1f - t;
        NormalizedValue = t;
    }
}
