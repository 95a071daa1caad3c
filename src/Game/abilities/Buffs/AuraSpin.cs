using System.Numerics;
using Engine.Runtime;

namespace Game.Abilities.Buffs;

/// <summary>Turns a riding effect's first child slowly about its up axis, so a mark on a unit reads as alive.</summary>
public sealed class AuraSpin : Behaviour
{
    public float DegreesPerSecond = 180f;

    protected override void Update()
    {
        if (Transform.ChildCount == 0) return;
        var body = Transform.GetChild(0);
        body.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, DegreesPerSecond * MathUtil.Deg2Rad * Time.DeltaTime);
    }
}
