using System.Numerics;
using Engine.Runtime;

namespace Game.Battle.Units;

/// <summary>
/// The swing of a generated stroke, restarted each time it is switched on: its body sweeps its arc over
/// <see cref="Length"/> seconds. The pool switches it off when its time is up.
/// </summary>
public sealed class FxMotion : Behaviour
{
    public float Length = 0.3f;
    public float SweepDegrees = 140f;

    float time;

    protected override void OnEnable()
    {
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
        Transform.GetChild(0).LocalRotation =
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathUtil.Lerp(-SweepDegrees / 2, SweepDegrees / 2, k) * MathUtil.Deg2Rad);
    }
}
