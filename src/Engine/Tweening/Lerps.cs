/*
 * Holds the blend functions that Tweens and TransformTweens hand to each ValueTween, called with
 * start, end and eased progress.
 */
using System.Numerics;
using Engine.Runtime;

namespace Engine.Tweening;

/// <summary>Unclamped interpolation for the value types tweens move (eases such as OutBack overshoot).</summary>
internal static class Lerps
{
    /// <summary>
    /// With t = 1.088 from OutBack, 0 to 10 gives 10.88, past the end.
    /// </summary>
    public static readonly Func<float, float, float, float> Float = static (a, b, t) => a + (b - a) * t;
    public static readonly Func<double, double, float, double> Double = static (a, b, t) => a + (b - a) * t;
    public static readonly Func<Vector2, Vector2, float, Vector2> Vector2 = static (a, b, t) => a + (b - a) * t;
    public static readonly Func<Vector3, Vector3, float, Vector3> Vector3 = static (a, b, t) => a + (b - a) * t;
    /// <summary>
    /// The Color field hides the type's name here, hence the Runtime prefix.
    /// </summary>
    public static readonly Func<Color, Color, float, Color> Color = static (a, b, t) => Runtime.Color.Lerp(a, b, t);
    /// <summary>
    /// Slerp takes the shorter arc, which is what RotateMode.Shortest relies on.
    /// </summary>
    public static readonly Func<Quaternion, Quaternion, float, Quaternion> Rotation =
        static (a, b, t) => System.Numerics.Quaternion.Slerp(a, b, t);
}
