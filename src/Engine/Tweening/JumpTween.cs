using System.Numerics;
using Engine.Runtime;

namespace Engine.Tweening;

/// <summary>Moves a transform to a point in a number of hops of a given height above the straight path.</summary>
public sealed class JumpTween : Tween
{
    readonly Transform transform;
    readonly Vector3 end;
    readonly float power;
    readonly int jumps;
    Vector3 start;

    internal JumpTween(Transform transform, Vector3 end, float power, int jumps, float duration) : base(duration)
    {
        this.transform = transform;
        this.end = end;
        this.power = power;
        this.jumps = Math.Max(1, jumps);
        Target = transform;
    }

    protected override void Begin() => start = transform.Position;

    protected override void Render(float local, bool backward)
    {
        float linear = Duration > 0f ? local / Duration : 1f;
        if (backward) linear = 1f - linear;
        var p = start + (end - start) * EaseCurves.Evaluate(Ease, linear);
        // each hop is a parabola that leaves and meets the path
        float hop = linear * jumps;
        hop -= MathF.Floor(hop);
        if (linear >= 1f) hop = 0f;
        p.Y += power * 4f * hop * (1f - hop);
        transform.Position = p;
    }
}
