/*
 * Builds tweens from closures that read and write one property of a transform, and registers them
 * through Tweens.To or Tweens.Play, so they are already playing when returned. Setting the
 * transform as target is what lets Tweens.Kill and IsTweening find them; JumpTween does that in
 * its own constructor. Rotations either blend quaternions or, for Beyond360, blend the Euler
 * angles as plain vectors.
 */
using System.Numerics;
using Engine.Runtime;

namespace Engine.Tweening;

/// <summary>Tweens of a transform's position, scale and rotation; each is targeted at the transform.</summary>
public static class TransformTweens
{
    /// <summary>
    /// Each step writes a world position, so the path stays put in the world even if the parent
    /// moves.
    /// </summary>
    public static ValueTween<Vector3> MoveTo(this Transform t, Vector3 end, float duration) =>
        Tweens.To(() => t.Position, v => t.Position = v, end, duration).SetTarget(t);

    /// <summary>
    /// The end is relative to the parent, so the path moves along with it.
    /// </summary>
    public static ValueTween<Vector3> LocalMoveTo(this Transform t, Vector3 end, float duration) =>
        Tweens.To(() => t.LocalPosition, v => t.LocalPosition = v, end, duration).SetTarget(t);

    /// <summary>
    /// The setter reads the local position again at each step and replaces only X, so this can run
    /// beside LocalMoveYTo. A LocalMoveTo at the same time would overwrite it, since that writes
    /// all three axes.
    /// </summary>
    public static ValueTween<float> LocalMoveXTo(this Transform t, float x, float duration) =>
        Tweens.To(() => t.LocalPosition.X, v => t.LocalPosition = t.LocalPosition with { X = v }, x, duration).SetTarget(t);

    public static ValueTween<float> LocalMoveYTo(this Transform t, float y, float duration) =>
        Tweens.To(() => t.LocalPosition.Y, v => t.LocalPosition = t.LocalPosition with { Y = v }, y, duration).SetTarget(t);

    public static ValueTween<Vector3> ScaleTo(this Transform t, Vector3 end, float duration) =>
        Tweens.To(() => t.LocalScale, v => t.LocalScale = v, end, duration).SetTarget(t);

    /// <summary>
    /// Only the end is uniform: a scale of (1, 2, 1) sent to 3 is (2, 2.5, 2) at eased progress
    /// 0.5.
    /// </summary>
    public static ValueTween<Vector3> ScaleTo(this Transform t, float uniform, float duration) =>
        t.ScaleTo(new Vector3(uniform), duration);

    /// <summary>Turns to world Euler angles (degrees).</summary>
    public static Tween RotateTo(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Shortest) =>
        mode == RotateMode.Beyond360
            ? Tweens.To(() => t.EulerAngles, v => t.EulerAngles = v, euler, duration).SetTarget(t)
            : Tweens.Play(new ValueTween<Quaternion>(() => t.Rotation, q => t.Rotation = q, MathUtil.FromEuler(euler), duration, Lerps.Rotation)).SetTarget(t);

    /// <summary>Turns to local Euler angles (degrees).</summary>
    public static Tween LocalRotateTo(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Shortest) =>
        mode == RotateMode.Beyond360
            ? Tweens.To(() => t.LocalEulerAngles, v => t.LocalEulerAngles = v, euler, duration).SetTarget(t)
            : Tweens.Play(new ValueTween<Quaternion>(() => t.LocalRotation, q => t.LocalRotation = q, MathUtil.FromEuler(euler), duration, Lerps.Rotation)).SetTarget(t);

    /// <summary>Jumps to a world position in <paramref name="jumps"/> hops of height <paramref name="power"/>.</summary>
    public static JumpTween JumpTo(this Transform t, Vector3 end, float power, int jumps, float duration) =>
        Tweens.Play(new JumpTween(t, end, power, jumps, duration));
}
