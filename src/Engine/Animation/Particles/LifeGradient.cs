using Engine.Runtime;

namespace Engine.Animation.Particles;

/// <summary>A colour over a particle's life that multiplies its start colour.</summary>
public sealed class LifeGradient : LifeKeys<Color>
{
    public LifeGradient(params (float Life, Color Color)[] keys) : base(keys) { }

    /// <summary>Full at birth, fading out from <paramref name="fadeFrom"/> of the life on.</summary>
    public static LifeGradient FadeOut(float fadeFrom = 0f) =>
        fadeFrom <= 0f ? new((0f, Color.White), (1f, Color.White.WithAlpha(0f)))
                       : new((0f, Color.White), (fadeFrom, Color.White), (1f, Color.White.WithAlpha(0f)));

    /// <summary>Fading in over <paramref name="fadeIn"/> of the life and out from <paramref name="fadeFrom"/> on.</summary>
    public static LifeGradient InOut(float fadeIn, float fadeFrom) =>
        new((0f, Color.White.WithAlpha(0f)), (fadeIn, Color.White), (fadeFrom, Color.White), (1f, Color.White.WithAlpha(0f)));

    protected override Color Lerp(Color from, Color to, float k) => Color.Lerp(from, to, k);
}
