/*
 * Shapes progress through one stateless formula per ease, for Tween.Progress and JumpTween, which
 * pass in the fraction of a loop already reversed on yoyo return legs.
 */
namespace Engine.Tweening;

/// <summary>Maps linear progress 0..1 to eased progress; 0 and 1 map to themselves.</summary>
public static class EaseCurves
{
    /// <summary>
    /// Sets how far the Back eases leave 0..1: OutBack at t = 0.5 has u = -0.5 and gives 0.25 *
    /// 0.35079 + 1, about 1.088.
    /// </summary>
    const float Overshoot = 1.70158f;

    public static float Evaluate(Ease ease, float t)
    {
        // Progress outside the range is clamped, so both ends are exact whatever the formulas
        // below round to.
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        switch (ease)
        {
            case Ease.InSine: return 1f - MathF.Cos(t * MathF.PI / 2f);
            case Ease.OutSine: return MathF.Sin(t * MathF.PI / 2f);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return 1f - (1f - t) * (1f - t);
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t);
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: { float u = 1f - t; return 1f - u * u * u; }
            case Ease.InOutCubic: { if (t < 0.5f) return 4f * t * t * t; float u = 1f - t; return 1f - 4f * u * u * u; }
            case Ease.InBack: return t * t * ((Overshoot + 1f) * t - Overshoot);
            case Ease.OutBack: { float u = t - 1f; return u * u * ((Overshoot + 1f) * u + Overshoot) + 1f; }
            // Linear lands here, as does any value without a case.
            default: return t;
        }
    }
}
