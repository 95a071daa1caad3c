namespace Engine.Tweening;

/// <summary>Types a text out from empty, character by character, at a steady pace unless eased otherwise.</summary>
public sealed class TypeTextTween : Tween
{
    readonly TypedText text;
    readonly Action<string> setter;
    int shown = -1;

    internal TypeTextTween(TypedText text, Action<string> setter, float duration) : base(duration)
    {
        this.text = text;
        this.setter = setter;
        Ease = Ease.Linear;
    }

    protected override void Render(float local, bool backward)
    {
        int n = (int)(Progress(local, backward) * text.VisibleCount + 0.5f);
        if (n == shown) return;
        shown = n;
        setter(text.Cut(n));
    }
}
