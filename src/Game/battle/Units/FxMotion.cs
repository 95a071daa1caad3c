using System.Numerics;
using Engine.Runtime;

namespace Game.Battle.Units;

/// <summary>
/// The motion of a generated effect, restarted each time it is switched on: a burst that grows or a swing that
/// sweeps its arc. The pool switches it off when its time is up.
/// </summary>
public sealed class FxMotion : Behaviour
{
    public enum Kind { Burst, Sweep }

    public Kind Motion = Kind.Burst;
    public float Length = 0.3f;
    public float Grow = 1.8f;
    public float SweepDegrees = 140f;

    float time;
    Vector3 baseScale = Vector3.One;
    bool hasBase;

    protected override void OnEnable()
    {
        if (!hasBase) { baseScale = Transform.LocalScale; hasBase = true; }
        time = 0f;
        Apply();
    }

    protected override void Update()
    {
        time += Time.DeltaTime;
        Apply();
    }

    void Apply()
    {
        float k = Length > 0 ? Math.Clamp(time / Length, 0f, 1f) : 1f;
        if (Transform.ChildCount == 0) return;
        var body = Transform.GetChild(0);
        switch (Motion)
        {
            case Kind.Burst:
                body.LocalScale = baseScale * MathUtil.Lerp(0.4f, Grow, k) * (k >= 1f ? 0.0001f : 1f);
                break;
            default:
                body.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathUtil.Lerp(-SweepDegrees / 2, SweepDegrees / 2, k) * MathUtil.Deg2Rad);
                break;
        }
    }
}
