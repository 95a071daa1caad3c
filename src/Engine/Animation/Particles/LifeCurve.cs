namespace Engine.Animation.Particles;

/// <summary>A factor over a particle's life, such as its size.</summary>
public sealed class LifeCurve : LifeKeys<float>
{
    public LifeCurve(params (float Life, float Value)[] keys) : base(keys) { }

    /// <summary>From <paramref name="from"/> at birth to <paramref name="to"/> at death.</summary>
    public static LifeCurve Linear(float from, float to) => new((0f, from), (1f, to));

    protected override float Lerp(float from, float to, float k) => from + (to - from) * k;
}
