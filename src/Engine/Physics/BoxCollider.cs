using System.Numerics;
using Engine.Runtime;

namespace Engine.Physics;

/// <summary>
/// A box on its object's layer, in the object's local space (centre and size, scaled and turned with it). Only
/// enabled colliders of active objects take part in ray casts.
/// </summary>
public sealed class BoxCollider : Behaviour
{
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;

    protected override void OnEnable() => ColliderRegistry.Add(this);
    protected override void OnDisable() => ColliderRegistry.Remove(this);

    /// <summary>The distance along a ray to where it enters the box, or none.</summary>
    public bool Intersect(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        var world = Transform.WorldMatrix;
        if (!Matrix4x4.Invert(world, out var inverse)) return false;
        // into the box's own space, where it is axis-aligned; the ray parameter stays a world distance
        var o = Vector3.Transform(origin, inverse);
        var d = Vector3.TransformNormal(direction, inverse);
        var min = Center - Size * 0.5f;
        var max = Center + Size * 0.5f;
        float tMin = float.NegativeInfinity, tMax = float.PositiveInfinity;
        int axisHit = -1;
        float sign = 0f;
        for (int axis = 0; axis < 3; axis++)
        {
            float oa = Get(o, axis), da = Get(d, axis), lo = Get(min, axis), hi = Get(max, axis);
            if (MathF.Abs(da) < 1e-9f)
            {
                if (oa < lo || oa > hi) return false;
                continue;
            }
            float t1 = (lo - oa) / da, t2 = (hi - oa) / da;
            float s = -1f;
            if (t1 > t2) { (t1, t2) = (t2, t1); s = 1f; }
            if (t1 > tMin) { tMin = t1; axisHit = axis; sign = s; }
            if (t2 < tMax) tMax = t2;
            if (tMin > tMax) return false;
        }
        if (tMax < 0f) return false;
        distance = MathF.Max(0f, tMin);
        if (axisHit >= 0)
        {
            var local = axisHit == 0 ? Vector3.UnitX : axisHit == 1 ? Vector3.UnitY : Vector3.UnitZ;
            var n = Vector3.TransformNormal(local * sign, world);
            normal = n.LengthSquared() > 0 ? Vector3.Normalize(n) : Vector3.UnitY;
        }
        return true;
    }

    static float Get(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;
}
