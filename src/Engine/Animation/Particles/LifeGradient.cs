using Engine.Runtime;

namespace Engine.Animation.Particles;

/// <summary>A colour over a particle's life that multiplies its start colour, straight between its keys.</summary>
public sealed class LifeGradient
{
    readonly float[] times;
    readonly Color[] colors;

    /// <summary>Keys as (life, colour) pairs in order of life.</summary>
    public LifeGradient(params (float Life, Color Color)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("a gradient needs a key", nameof(keys));
        times = new float[keys.Length];
        colors = new Color[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            if (i > 0 && keys[i].Life < keys[i - 1].Life) throw new ArgumentException("keys must be in order of life", nameof(keys));
            (times[i], colors[i]) = keys[i];
        }
    }

    /// <summary>Full at birth, fading out from <paramref name="fadeFrom"/> of the life on.</summary>
    public static LifeGradient FadeOut(float fadeFrom = 0f) =>
        fadeFrom <= 0f ? new((0f, Color.White), (1f, Color.White.WithAlpha(0f)))
                       : new((0f, Color.White), (fadeFrom, Color.White), (1f, Color.White.WithAlpha(0f)));

    /// <summary>Fading in over <paramref name="fadeIn"/> of the life and out from <paramref name="fadeFrom"/> on.</summary>
    public static LifeGradient InOut(float fadeIn, float fadeFrom) =>
        new((0f, Color.White.WithAlpha(0f)), (fadeIn, Color.White), (fadeFrom, Color.White), (1f, Color.White.WithAlpha(0f)));

    public Color Evaluate(float life)
    {
        if (life <= times[0]) return colors[0];
        for (int i = 1; i < times.Length; i++)
        {
            if (life > times[i]) continue;
            float span = times[i] - times[i - 1];
            return Color.Lerp(colors[i - 1], colors[i], span > 0 ? (life - times[i - 1]) / span : 1f);
        }
        return colors[^1];
    }
}
