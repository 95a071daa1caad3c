using System.Numerics;
using Engine.Runtime;

namespace Engine.UI.Layout;

/// <summary>Sizes its own rectangle to its content: the layout group or the text on the same object.</summary>
public sealed class ContentSizeFitter : Behaviour, ILayoutController
{
    public FitMode HorizontalFit { get; set; }
    public FitMode VerticalFit { get; set; }

    int ILayoutController.RankAtObject => 0;

    protected override void OnEnable() => UiLayout.Register(this);
    protected override void OnDisable() => UiLayout.Unregister(this);

    bool ILayoutController.ApplyIfChanged()
    {
        if (Transform is not RectTransform rect || !IsActiveAndEnabled) return false;
        if (HorizontalFit == FitMode.Unconstrained && VerticalFit == FitMode.Unconstrained) return false;
        Vector2 pref;
        if (GameObject.GetComponent<LayoutGroup>() is { } g && g.IsActiveAndEnabled) pref = g.PreferredSize;
        else if (GameObject.GetComponent<Text>() is { } t && t.IsActiveAndEnabled)
        {
            // a text fitted in height wraps at its current width, so fit the width first
            float w = HorizontalFit == FitMode.PreferredSize ? t.PreferredWidth : rect.Size.X;
            if (HorizontalFit == FitMode.PreferredSize && MathF.Abs(rect.Size.X - w) > 0.001f)
                rect.SetSizeWithCurrentAnchors(RectAxis.Horizontal, w);
            pref = new Vector2(w, t.PreferredHeight);
        }
        else return false;
        bool changed = false;
        if (HorizontalFit == FitMode.PreferredSize && MathF.Abs(rect.Size.X - pref.X) > 0.001f)
        {
            rect.SetSizeWithCurrentAnchors(RectAxis.Horizontal, pref.X);
            changed = true;
        }
        if (VerticalFit == FitMode.PreferredSize && MathF.Abs(rect.Size.Y - pref.Y) > 0.001f)
        {
            rect.SetSizeWithCurrentAnchors(RectAxis.Vertical, pref.Y);
            changed = true;
        }
        return changed;
    }
}
