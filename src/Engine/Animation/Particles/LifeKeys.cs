namespace Engine.Animation.Particles;

/// <summary>
/// Values keyed over a particle's life (0 at birth, 1 at death), straight between the keys and flat beyond the first
/// and the last. Built once with the effect; reading it allocates nothing.
/// </summary>
public abstract class LifeKeys<T>
{
    readonly float[] times;
    readonly T[] values;

    /// <summary>Keys as (life, value) pairs in order of life.</summary>
    protected LifeKeys((float Life, T Value)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("at least one key is needed", nameof(keys));
        times = new float[keys.Length];
        values = new T[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            if (i > 0 && keys[i].Life < keys[i - 1].Life) throw new ArgumentException("keys must be in order of life", nameof(keys));
            (times[i], values[i]) = keys[i];
        }
    }

    protected abstract T Lerp(T from, T to, float k);

    public T Evaluate(float life)
    {
        if (life <= times[0]) return values[0];
        for (int i = 1; i < times.Length; i++)
        {
            if (life > times[i]) continue;
            float span = times[i] - times[i - 1];
            return Lerp(values[i - 1], values[i], span > 0 ? (life - times[i - 1]) / span : 1f);
        }
        return values[^1];
    }
}
