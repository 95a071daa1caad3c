/*
 * Resizes the object's own rectangle to the preferred size of the layout group or text beside it.
 * While enabled it is registered with UiLayout, whose passes call ApplyIfChanged. No past inputs
 * are remembered: the content is measured on each call and Fit compares the result with the
 * current size.
 */
using Engine.Runtime;

namespace Engine.UI.Layout;

/// <summary>Sizes its own rectangle to its content: the layout group or the text on the same object.</summary>
public sealed class ContentSizeFitter : Behaviour, ILayoutController
{
    public FitMode HorizontalFit { get; set; }
    public FitMode VerticalFit { get; set; }

    /// <summary>
    /// Lower than the 1 of LayoutGroup, so on one object the rectangle is resized before the group
    /// arranges children inside it.
    /// </summary>
    int ILayoutController.RankAtObject => 0;

    protected override void OnEnable() => UiLayout.Register(this);
    protected override void OnDisable() => UiLayout.Unregister(this);

    bool ILayoutController.ApplyIfChanged()
    {
        if (Transform is not RectTransform rect || !IsActiveAndEnabled) return false;
        if (HorizontalFit == FitMode.Unconstrained && VerticalFit == FitMode.Unconstrained) return false;
        bool changed = false;
        if (GameObject.GetComponent<LayoutGroup>() is { } g && g.IsActiveAndEnabled)
        {
            if (HorizontalFit == FitMode.PreferredSize) changed |= Fit(rect, RectAxis.Horizontal, g.PreferredSize.X);
            if (VerticalFit == FitMode.PreferredSize) changed |= Fit(rect, RectAxis.Vertical, g.PreferredSize.Y);
        }
        else if (GameObject.GetComponent<Text>() is { } t && t.IsActiveAndEnabled)
        {
            // a text wraps at its width, so the width is fitted before the height is measured
            if (HorizontalFit == FitMode.PreferredSize) changed |= Fit(rect, RectAxis.Horizontal, t.PreferredWidth);
            if (VerticalFit == FitMode.PreferredSize) changed |= Fit(rect, RectAxis.Vertical, t.PreferredHeight);
        }
        return changed;
    }

    static bool Fit(RectTransform rect, RectAxis axis, float size)
    {
        float now = axis == RectAxis.Horizontal ? rect.Size.X : rect.Size.Y;
        // A difference within 0.001 counts as no change, so rounding can't keep reporting true and
        // use up UiLayout's passes.
        if (MathF.Abs(now - size) <= 0.001f) return false;
        rect.SetSizeWithCurrentAnchors(axis, size);
        return true;
    }
}
