using System.Numerics;
using Engine.Runtime;

namespace Engine.RaylibBackend;

/// <summary>
/// Triangle lists of the primitive shapes, each fitting the unit box centred on the origin: a cube of side 1, a
/// sphere of diameter 1, a 1 x 1 plane on XZ facing up, a cylinder and a cone of diameter 1 and height 1 along Y,
/// and a capsule 0.5 wide and 1 tall. Built once; every mesh command scales them with its world matrix.
/// </summary>
internal static class UnitShapes
{
    const int Slices = 10, Rings = 3; // rings per half sphere: round enough for units a few dozen pixels tall

    static readonly (Vector3[] Positions, Vector3[] Normals)[] shapes = Build();

    public static ReadOnlySpan<Vector3> Positions(MeshShape shape) => shapes[(int)shape].Positions;
    public static ReadOnlySpan<Vector3> Normals(MeshShape shape) => shapes[(int)shape].Normals;

    static (Vector3[], Vector3[])[] Build()
    {
        var all = new (Vector3[], Vector3[])[Enum.GetValues<MeshShape>().Length];
        all[(int)MeshShape.Cube] = Cube();
        all[(int)MeshShape.Sphere] = Lathe(Round(0.5f, 0f));
        all[(int)MeshShape.Plane] = Plane();
        all[(int)MeshShape.Cylinder] = Cylinder();
        all[(int)MeshShape.Capsule] = Lathe(Round(0.25f, 0.25f));
        all[(int)MeshShape.Cone] = Cone();
        return all;
    }

    sealed class Builder
    {
        public readonly List<Vector3> P = new(), N = new();
        public void Tri(Vector3 a, Vector3 b, Vector3 c, Vector3 na, Vector3 nb, Vector3 nc)
        {
            P.Add(a); P.Add(b); P.Add(c);
            N.Add(na); N.Add(nb); N.Add(nc);
        }
        public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 n)
        {
            Tri(a, b, c, n, n, n);
            Tri(a, c, d, n, n, n);
        }
        public (Vector3[], Vector3[]) Done() => (P.ToArray(), N.ToArray());
    }

    static (Vector3[], Vector3[]) Cube()
    {
        var b = new Builder();
        for (int axis = 0; axis < 3; axis++)
        for (int side = -1; side <= 1; side += 2)
        {
            var n = Axis(axis) * side;
            var u = Axis((axis + 1) % 3) * 0.5f;
            var v = Axis((axis + 2) % 3) * 0.5f;
            var c = n * 0.5f;
            b.Quad(c - u - v, c + u - v, c + u + v, c - u + v, n);
        }
        return b.Done();
    }

    static Vector3 Axis(int i) => i == 0 ? Vector3.UnitX : i == 1 ? Vector3.UnitY : Vector3.UnitZ;

    static (Vector3[], Vector3[]) Plane()
    {
        var b = new Builder();
        b.Quad(new(-0.5f, 0, -0.5f), new(0.5f, 0, -0.5f), new(0.5f, 0, 0.5f), new(-0.5f, 0, 0.5f), Vector3.UnitY);
        return b.Done();
    }

    /// <summary>
    /// The outline of a sphere split at its equator and pulled apart by twice <paramref name="halfStraight"/>:
    /// (radius, height, normal in the radius-height plane) from the bottom pole to the top pole.
    /// </summary>
    static List<(float R, float Y, Vector2 N)> Round(float radius, float halfStraight)
    {
        var profile = new List<(float, float, Vector2)>();
        for (int half = 0; half < 2; half++)
        for (int i = 0; i <= Rings; i++)
        {
            float a = MathF.PI / 2 * (half == 0 ? i / (float)Rings - 1 : i / (float)Rings);
            if (half == 1 && i == 0 && halfStraight <= 0) continue; // the sphere's equator only once
            float y = MathF.Sin(a) * radius + (half == 0 ? -halfStraight : halfStraight);
            profile.Add((MathF.Cos(a) * radius, y, new Vector2(MathF.Cos(a), MathF.Sin(a))));
        }
        return profile;
    }

    /// <summary>Turns a profile around Y into a smooth surface.</summary>
    static (Vector3[], Vector3[]) Lathe(List<(float R, float Y, Vector2 N)> profile)
    {
        var b = new Builder();
        for (int s = 0; s < Slices; s++)
        {
            float a0 = MathF.Tau * s / Slices, a1 = MathF.Tau * (s + 1) / Slices;
            for (int i = 0; i + 1 < profile.Count; i++)
            {
                var (r0, y0, n0) = profile[i];
                var (r1, y1, n1) = profile[i + 1];
                Vector3 P(float r, float y, float a) => new(MathF.Cos(a) * r, y, MathF.Sin(a) * r);
                Vector3 N(Vector2 n, float a) => new(MathF.Cos(a) * n.X, n.Y, MathF.Sin(a) * n.X);
                var p00 = P(r0, y0, a0); var p01 = P(r0, y0, a1); var p10 = P(r1, y1, a0); var p11 = P(r1, y1, a1);
                if (r0 > 1e-6f) b.Tri(p00, p01, p11, N(n0, a0), N(n0, a1), N(n1, a1));
                if (r1 > 1e-6f) b.Tri(p00, p11, p10, N(n0, a0), N(n1, a1), N(n1, a0));
            }
        }
        return b.Done();
    }

    static (Vector3[], Vector3[]) Cylinder()
    {
        var b = new Builder();
        for (int s = 0; s < Slices; s++)
        {
            float a0 = MathF.Tau * s / Slices, a1 = MathF.Tau * (s + 1) / Slices;
            var d0 = new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0));
            var d1 = new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1));
            var bottom0 = d0 * 0.5f - Vector3.UnitY * 0.5f; var bottom1 = d1 * 0.5f - Vector3.UnitY * 0.5f;
            var top0 = bottom0 + Vector3.UnitY; var top1 = bottom1 + Vector3.UnitY;
            b.Tri(bottom0, bottom1, top1, d0, d1, d1);
            b.Tri(bottom0, top1, top0, d0, d1, d0);
            b.Tri(Vector3.UnitY * 0.5f, top0, top1, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY);
            b.Tri(-Vector3.UnitY * 0.5f, bottom1, bottom0, -Vector3.UnitY, -Vector3.UnitY, -Vector3.UnitY);
        }
        return b.Done();
    }

    static (Vector3[], Vector3[]) Cone()
    {
        var b = new Builder();
        var apex = Vector3.UnitY * 0.5f;
        float slope = 0.5f; // radius over height: the side normal leans up by this much
        for (int s = 0; s < Slices; s++)
        {
            float a0 = MathF.Tau * s / Slices, a1 = MathF.Tau * (s + 1) / Slices, am = (a0 + a1) / 2;
            var d0 = new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0));
            var d1 = new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1));
            var dm = new Vector3(MathF.Cos(am), 0, MathF.Sin(am));
            var base0 = d0 * 0.5f - Vector3.UnitY * 0.5f; var base1 = d1 * 0.5f - Vector3.UnitY * 0.5f;
            Vector3 Side(Vector3 d) => Vector3.Normalize(d + Vector3.UnitY * slope);
            b.Tri(base0, base1, apex, Side(d0), Side(d1), Side(dm));
            b.Tri(-Vector3.UnitY * 0.5f, base1, base0, -Vector3.UnitY, -Vector3.UnitY, -Vector3.UnitY);
        }
        return b.Done();
    }
}
