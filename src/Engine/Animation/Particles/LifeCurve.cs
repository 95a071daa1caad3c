namespace Engine.Animation.Particles;

/// <summary>
/// A factor over a particle's life (0 at birth, 1 at death), straight between its keys and flat beyond the first and
/// the last. Built once with the effect; reading it allocates nothing.
/// </summary>
public sealed class LifeCurve
{
    readonly float[] times;
    readonly float[] values;

    /// <summary>Keys as (life, value) pairs in order of life.</summary>
    public LifeCurve(params (float Life, float Value)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("a curve needs a key", nameof(keys));
        times = new float[keys.Length];
        values = new float[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            if (i > 0 && keys[i].Life < keys[i - 1].Life) throw new ArgumentException("keys must be in order of life", nameof(keys));
            (times[i], values[i]) = keys[i];
        }
    }

    /// <summary>From <paramref name="from"/> at birth to <paramref name="to"/> at death.</summary>
    public static LifeCurve Linear(float from, float to) => new((0f, from), (1f, to));

    public float Evaluate(float life)
    {
        if (life <= times[0]) return values[0];
        for (int i = 1; i < times.Length; i++)
        {
            if (life > times[i]) continue;
            float span = times[i] - times[i - 1];
            float k = span > 0 ? (life - times[i - 1]) / span : 1f;
            return values[i - 1] + (values[i] - values[i - 1]) * k;
        }
        return values[^1];
    }
}
