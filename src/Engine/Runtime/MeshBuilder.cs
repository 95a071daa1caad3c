using System.Numerics;

namespace Engine.Runtime;

/// <summary>
/// Builds low-poly meshes from convex pieces (boxes, prisms, lathed solids, rings), each placed by the builder's
/// current matrix. Faces are shaded flat unless a piece asks for smooth normals; normals point away from the
/// centre of the piece they belong to, so pieces need no particular winding. Corners a face shares are stored once.
/// </summary>
public sealed class MeshBuilder
{
    readonly List<Vector3> positions = new(), normals = new();
    readonly List<ushort> indices = new();
    readonly Dictionary<(Vector3, Vector3), ushort> unique = new();

    Matrix4x4 placement = Matrix4x4.Identity, normalPlacement = Matrix4x4.Identity;
    bool mirrored;

    /// <summary>Where the next pieces go: applied to their corners, and its inverse transpose to their normals.</summary>
    public Matrix4x4 Placement
    {
        get => placement;
        set
        {
            placement = value;
            var linear = value with { M41 = 0, M42 = 0, M43 = 0 };
            normalPlacement = Matrix4x4.Invert(linear, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;
            mirrored = linear.GetDeterminant() < 0f;
        }
    }

    public MeshBuilder At(Vector3 position, Vector3 eulerDegrees = default, Vector3? scale = null)
    {
        Placement = Matrix4x4.CreateScale(scale ?? Vector3.One) * Matrix4x4.CreateFromQuaternion(MathUtil.FromEuler(eulerDegrees)) *
                    Matrix4x4.CreateTranslation(position);
        return this;
    }

    /// <summary>A flat triangle whose normal faces away from <paramref name="centre"/> (in piece units).</summary>
    public MeshBuilder Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 centre)
    {
        var n = Vector3.Cross(b - a, c - a);
        if (n.LengthSquared() < 1e-14f) return this;
        n = Vector3.Normalize(n);
        bool inward = Vector3.Dot(n, (a + b + c) / 3f - centre) < 0f;
        if (inward) n = -n;
        return Wound(a, b, c, n, n, n, inward);
    }

    /// <summary>A triangle with a normal given per corner (smooth shading).</summary>
    public MeshBuilder Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 na, Vector3 nb, Vector3 nc) =>
        Wound(a, b, c, na, nb, nc, Vector3.Dot(Vector3.Cross(b - a, c - a), na + nb + nc) < 0f);

    // wound counter-clockwise round its normal in the placed mesh, so a closed solid's far faces are known by their
    // winding alone
    MeshBuilder Wound(Vector3 a, Vector3 b, Vector3 c, Vector3 na, Vector3 nb, Vector3 nc, bool turn) =>
        turn != mirrored ? Corner(a, na).Corner(c, nc).Corner(b, nb) : Corner(a, na).Corner(b, nb).Corner(c, nc);

    public MeshBuilder Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 centre) =>
        Triangle(a, b, c, centre).Triangle(a, c, d, centre);

    MeshBuilder Corner(Vector3 p, Vector3 n)
    {
        var wp = Vector3.Transform(p, placement);
        var wn = Vector3.TransformNormal(n, normalPlacement);
        wn = wn.LengthSquared() > 1e-14f ? Vector3.Normalize(wn) : Vector3.UnitY;
        wp = Round(wp);
        wn = Round(wn);
        if (!unique.TryGetValue((wp, wn), out var index))
        {
            if (positions.Count >= ushort.MaxValue) throw new InvalidOperationException("a mesh holds at most 65535 corners");
            index = (ushort)positions.Count;
            unique[(wp, wn)] = index;
            positions.Add(wp);
            normals.Add(wn);
        }
        indices.Add(index);
        return this;
    }

    // corners a few float steps apart are one corner
    static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 5), MathF.Round(v.Y, 5), MathF.Round(v.Z, 5));

    /// <summary>A box of <paramref name="size"/> around <paramref name="centre"/>.</summary>
    public MeshBuilder Box(Vector3 centre, Vector3 size)
    {
        var h = size / 2f;
        for (int axis = 0; axis < 3; axis++)
        for (int side = -1; side <= 1; side += 2)
        {
            var n = Axis(axis) * side;
            var u = Axis((axis + 1) % 3) * Component(h, (axis + 1) % 3);
            var v = Axis((axis + 2) % 3) * Component(h, (axis + 2) % 3);
            var c = centre + n * Component(h, axis);
            Quad(c - u - v, c + u - v, c + u + v, c - u + v, centre);
        }
        return this;
    }

    /// <summary>A box whose top face is <paramref name="topScale"/> times its bottom face (a tapered block).</summary>
    public MeshBuilder Frustum(Vector3 centre, Vector3 size, Vector2 topScale)
    {
        var h = size / 2f;
        Vector3 B(float x, float z) => centre + new Vector3(x * h.X, -h.Y, z * h.Z);
        Vector3 T(float x, float z) => centre + new Vector3(x * h.X * topScale.X, h.Y, z * h.Z * topScale.Y);
        Quad(B(-1, -1), B(1, -1), B(1, 1), B(-1, 1), centre);
        Quad(T(-1, -1), T(1, -1), T(1, 1), T(-1, 1), centre);
        Quad(B(-1, -1), B(1, -1), T(1, -1), T(-1, -1), centre);
        Quad(B(-1, 1), B(1, 1), T(1, 1), T(-1, 1), centre);
        Quad(B(-1, -1), B(-1, 1), T(-1, 1), T(-1, -1), centre);
        Quad(B(1, -1), B(1, 1), T(1, 1), T(1, -1), centre);
        return this;
    }

    static Vector3 Axis(int i) => i == 0 ? Vector3.UnitX : i == 1 ? Vector3.UnitY : Vector3.UnitZ;
    static float Component(Vector3 v, int i) => i == 0 ? v.X : i == 1 ? v.Y : v.Z;

    /// <summary>A convex outline in the XY plane pushed out <paramref name="depth"/> along Z, centred on Z = 0.</summary>
    public MeshBuilder Prism(ReadOnlySpan<Vector2> outline, float depth)
    {
        if (outline.Length < 3) return this;
        var centre2 = Vector2.Zero;
        foreach (var p in outline) centre2 += p;
        centre2 /= outline.Length;
        var centre = new Vector3(centre2, 0);
        float z = depth / 2f;
        for (int i = 1; i + 1 < outline.Length; i++)
        {
            Triangle(new Vector3(outline[0], z), new Vector3(outline[i], z), new Vector3(outline[i + 1], z), centre);
            Triangle(new Vector3(outline[0], -z), new Vector3(outline[i], -z), new Vector3(outline[i + 1], -z), centre);
        }
        for (int i = 0; i < outline.Length; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Length];
            Quad(new Vector3(a, -z), new Vector3(b, -z), new Vector3(b, z), new Vector3(a, z), centre);
        }
        return this;
    }

    /// <summary>
    /// Turns a profile of (radius, height) points, bottom to top, around Y in <paramref name="slices"/> steps;
    /// smooth normals follow the outline, flat ones give facets.
    /// </summary>
    public MeshBuilder Lathe(ReadOnlySpan<Vector2> profile, int slices, bool smooth = false)
    {
        if (profile.Length < 2 || slices < 3) return this;
        float mid = (profile[0].Y + profile[^1].Y) / 2f;
        var centre = new Vector3(0, mid, 0);
        for (int s = 0; s < slices; s++)
        {
            float a0 = MathF.Tau * s / slices, a1 = MathF.Tau * (s + 1) / slices;
            for (int i = 0; i + 1 < profile.Length; i++)
            {
                var p0 = profile[i];
                var p1 = profile[i + 1];
                var c00 = Around(p0, a0); var c01 = Around(p0, a1); var c10 = Around(p1, a0); var c11 = Around(p1, a1);
                if (!smooth)
                {
                    if (p0.X > 1e-6f) Triangle(c00, c01, c11, centre);
                    if (p1.X > 1e-6f) Triangle(c00, c11, c10, centre);
                    continue;
                }
                var n0 = ProfileNormal(profile, i);
                var n1 = ProfileNormal(profile, i + 1);
                if (p0.X > 1e-6f) Triangle(c00, c01, c11, Around(n0, a0), Around(n0, a1), Around(n1, a1));
                if (p1.X > 1e-6f) Triangle(c00, c11, c10, Around(n0, a0), Around(n1, a1), Around(n1, a0));
            }
        }
        // closes a profile that ends off the axis with a flat cap
        if (profile[0].X > 1e-6f) Cap(profile[0], slices, centre);
        if (profile[^1].X > 1e-6f) Cap(profile[^1], slices, centre);
        return this;
    }

    void Cap(Vector2 ring, int slices, Vector3 centre)
    {
        var hub = new Vector3(0, ring.Y, 0);
        for (int s = 0; s < slices; s++)
            Triangle(hub, Around(ring, MathF.Tau * s / slices), Around(ring, MathF.Tau * (s + 1) / slices), centre);
    }

    static Vector3 Around(Vector2 p, float angle) => new(MathF.Cos(angle) * p.X, p.Y, MathF.Sin(angle) * p.X);

    static Vector2 ProfileNormal(ReadOnlySpan<Vector2> profile, int i)
    {
        var before = profile[Math.Max(0, i - 1)];
        var after = profile[Math.Min(profile.Length - 1, i + 1)];
        var d = after - before;
        var n = new Vector2(d.Y, -d.X);
        return n.LengthSquared() > 1e-12f ? Vector2.Normalize(n) : Vector2.UnitX;
    }

    /// <summary>A flat ring on the XZ plane facing up, from radius <paramref name="inner"/> to <paramref name="outer"/>.</summary>
    public MeshBuilder Ring(float inner, float outer, int slices)
    {
        for (int s = 0; s < slices; s++)
        {
            float a0 = MathF.Tau * s / slices, a1 = MathF.Tau * (s + 1) / slices;
            var i0 = Around(new Vector2(inner, 0), a0); var i1 = Around(new Vector2(inner, 0), a1);
            var o0 = Around(new Vector2(outer, 0), a0); var o1 = Around(new Vector2(outer, 0), a1);
            Triangle(i0, o0, o1, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY);
            Triangle(i0, o1, i1, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY);
        }
        return this;
    }

    public MeshData Build(string name) => new(name, positions.ToArray(), normals.ToArray(), indices.ToArray());
}
