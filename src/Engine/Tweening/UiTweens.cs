using System.Numerics;
using Engine.Runtime;
using Engine.UI;

namespace Engine.Tweening;

/// <summary>Tweens of UI widgets: anchored moves, fades, fills and typed-out text; each is targeted at its widget.</summary>
public static class UiTweens
{
    public static ValueTween<Vector2> AnchorMoveTo(this RectTransform rt, Vector2 end, float duration) =>
        Tweens.To(() => rt.AnchoredPosition, v => rt.AnchoredPosition = v, end, duration).SetTarget(rt);

    public static ValueTween<float> AnchorMoveXTo(this RectTransform rt, float x, float duration) =>
        Tweens.To(() => rt.AnchoredPosition.X, v => rt.AnchoredPosition = rt.AnchoredPosition with { X = v }, x, duration).SetTarget(rt);

    public static ValueTween<float> AnchorMoveYTo(this RectTransform rt, float y, float duration) =>
        Tweens.To(() => rt.AnchoredPosition.Y, v => rt.AnchoredPosition = rt.AnchoredPosition with { Y = v }, y, duration).SetTarget(rt);

    /// <summary>Fades an image or a text to an alpha, keeping its colour.</summary>
    public static ValueTween<float> FadeTo(this Graphic g, float alpha, float duration) =>
        Tweens.To(() => g.Color.A, a => g.Color = g.Color with { A = a }, alpha, duration).SetTarget(g);

    public static ValueTween<Color> ColorTo(this Graphic g, Color end, float duration) =>
        Tweens.To(() => g.Color, c => g.Color = c, end, duration).SetTarget(g);

    public static ValueTween<float> FadeTo(this CanvasGroup group, float alpha, float duration) =>
        Tweens.To(() => group.Alpha, a => group.Alpha = a, alpha, duration).SetTarget(group);

    public static ValueTween<float> FillTo(this Image image, float amount, float duration) =>
        Tweens.To(() => image.FillAmount, v => image.FillAmount = v, amount, duration).SetTarget(image);

    /// <summary>
    /// Types <paramref name="content"/> into the text from empty over the duration; colour tags stay whole when
    /// the text takes rich text. Each restart of a loop begins from empty again.
    /// </summary>
    public static TypeTextTween TypeText(this Text text, string content, float duration) =>
        Tweens.Play(new TypeTextTween(new TypedText(content, text.SupportRichText), s => text.Content = s, duration)).SetTarget(text);
}
