/*
 * Turns a system's shape settings into one random birth position and a heading of unit length,
 * which the caller scales by the start speed. Sphere and point take a random unit vector, while
 * box, edge and cone work from the normalised axis. The generator is a struct passed by ref, since
 * draws on a copy would repeat at the next birth.
 */
using System.Numerics;
using Engine.Runtime;

namespace Engine.Animation.Particles;

/// <summary>Draws a birth place and a heading from a system's shape, in the system's own space.</summary>
internal static class ShapeSampler
{
    public static void Sample(ParticleSystem s, ref ParticleRandom random, out Vector3 position, out Vector3 direction)
    {
        switch (s.Shape)
        {
            case EmitShape.Sphere:
            {
                direction = OnSphere(ref random);
                // Volume grows with the cube of the radius, so the cube root fills the ball evenly
                // instead of crowding the centre: a draw of 0.125 gives half the radius.
                float r = s.FromSurface ? s.Radius : s.Radius * MathF.Cbrt(random.Next());
                position = direction * r;
                return;
            }
            case EmitShape.Cone:
                Cone(s, ref random, out position, out direction);
                return;
            case EmitShape.Box:
                position = new Vector3(random.Next() - 0.5f, random.Next() - 0.5f, random.Next() - 0.5f) * s.BoxSize;
                direction = Axis(s);
                return;
            case EmitShape.Edge:
                position = new Vector3((random.Next() - 0.5f) * s.EdgeLength, 0f, 0f);
                direction = Axis(s);
                return;
            default:
                position = Vector3.Zero;
                direction = OnSphere(ref random);
                return;
        }
    }

    /// <summary>
    /// A near-zero axis falls back to up, because normalising a zero vector gives NaN.
    /// </summary>
    static Vector3 Axis(ParticleSystem s) => s.Axis.LengthSquared() > 1e-12f ? Vector3.Normalize(s.Axis) : Vector3.UnitY;

    static Vector3 OnSphere(ref ParticleRandom random)
    {
        // Equal bands of height on a unit sphere have equal area, so an even draw of z favours no
        // direction.
        float z = random.Next() * 2f - 1f, phi = random.Next() * MathF.Tau;
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(phi), z, r * MathF.Sin(phi));
    }

    // particles from off the centre lean outward by their share of the radius, so a wide cone sprays like a fountain
    static void Cone(ParticleSystem s, ref ParticleRandom random, out Vector3 position, out Vector3 direction)
    {
        var axis = Axis(s);
        // The cross product vanishes for parallel vectors, so an axis close to vertical is crossed
        // with X instead.
        var side = MathF.Abs(axis.Y) < 0.99f ? Vector3.Normalize(Vector3.Cross(axis, Vector3.UnitY)) : Vector3.Normalize(Vector3.Cross(axis, Vector3.UnitX));
        var other = Vector3.Cross(axis, side);
        float phi = random.Next() * MathF.Tau;
        var outward = side * MathF.Cos(phi) + other * MathF.Sin(phi);
        // The square root spreads births evenly over the disc's area: a draw of 0.25 lands at half
        // the radius.
        float share = s.FromSurface ? 1f : MathF.Sqrt(random.Next());
        position = outward * (s.Radius * share);
        float angle = s.Angle * MathUtil.Deg2Rad;
        // With a radius, an angle of 25 and a share of 0.5 tilt by 12.5 degrees. Without one all
        // births share a point, so the tilt is drawn evenly over the cap's solid angle: at 60
        // degrees a draw of 0.5 gives acos(0.75), about 41 degrees.
        float tilt = s.Radius > 0f ? angle * share : MathF.Acos(1f - random.Next() * (1f - MathF.Cos(angle)));
        direction = axis * MathF.Cos(tilt) + outward * MathF.Sin(tilt);
    }
}
