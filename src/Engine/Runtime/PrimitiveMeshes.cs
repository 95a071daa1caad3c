using System.Numerics;

namespace Engine.Runtime;

/// <summary>
/// The six primitive shapes as meshes, each fitting the unit box centred on the origin: a cube of side 1, a
/// sphere of diameter 1, a 1 x 1 plane on XZ facing up, a cylinder and a cone of diameter 1 and height 1 along Y,
/// and a capsule 0.5 wide and 1 tall. Built once per process; they are plain values.
/// </summary>
public static class PrimitiveMeshes
{
    const int Slices = 10, Rings = 3; // rings per half sphere: round enough for units a few dozen pixels tall

    static readonly MeshData[] shapes = Build();

    public static MeshData Of(MeshShape shape) => shapes[(int)shape];

    static MeshData[] Build()
    {
        var all = new MeshData[Enum.GetValues<MeshShape>().Length];
        all[(int)MeshShape.Cube] = new MeshBuilder().Box(Vector3.Zero, Vector3.One).Build("Cube");
        all[(int)MeshShape.Sphere] = new MeshBuilder().Lathe(Round(0.5f, 0f), Slices, smooth: true).Build("Sphere");
        all[(int)MeshShape.Plane] = Plane();
        all[(int)MeshShape.Cylinder] = new MeshBuilder().Lathe(new Vector2[] { new(0.5f, -0.5f), new(0.5f, 0.5f) }, Slices, smooth: true).Build("Cylinder");
        all[(int)MeshShape.Capsule] = new MeshBuilder().Lathe(Round(0.25f, 0.25f), Slices, smooth: true).Build("Capsule");
        all[(int)MeshShape.Cone] = new MeshBuilder().Lathe(new Vector2[] { new(0.5f, -0.5f), new(0f, 0.5f) }, Slices, smooth: true).Build("Cone");
        return all;
    }

    static MeshData Plane()
    {
        var up = Vector3.UnitY;
        Vector3 a = new(-0.5f, 0, -0.5f), b = new(0.5f, 0, -0.5f), c = new(0.5f, 0, 0.5f), d = new(-0.5f, 0, 0.5f);
        return new MeshBuilder().Triangle(a, b, c, up, up, up).Triangle(a, c, d, up, up, up).Build("Plane");
    }

    /// <summary>
    /// The outline of a sphere split at its equator and pulled apart by twice <paramref name="halfStraight"/>, as
    /// (radius, height) from the bottom pole to the top pole.
    /// </summary>
    public static Vector2[] Round(float radius, float halfStraight, int rings = Rings)
    {
        var profile = new List<Vector2>();
        for (int half = 0; half < 2; half++)
        for (int i = 0; i <= rings; i++)
        {
            float a = MathF.PI / 2 * (half == 0 ? i / (float)rings - 1 : i / (float)rings);
            if (half == 1 && i == 0 && halfStraight <= 0) continue; // the sphere's equator only once
            float y = MathF.Sin(a) * radius + (half == 0 ? -halfStraight : halfStraight);
            profile.Add(new Vector2(MathF.Cos(a) * radius, y));
        }
        return profile.ToArray();
    }
}
