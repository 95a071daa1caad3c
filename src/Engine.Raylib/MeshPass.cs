using System.Numerics;
using Engine.Runtime;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// Draws the frame's 3D world: the camera's view of every mesh command, each a unit shape under its world matrix,
/// shaded per vertex by one fixed light so shapes read as solid.
/// </summary>
public static class MeshPass
{
    // the game's world is left-handed (+Z forward); raylib's is right-handed, so Z is mirrored on the way in
    static readonly Matrix4x4 mirror = Matrix4x4.CreateScale(1, 1, -1);
    static readonly Vector3 light = Vector3.Normalize(new Vector3(0.3f, 1f, -0.5f));
    const float Ambient = 0.5f, Diffuse = 0.5f;

    public static void Draw(DrawList frame)
    {
        var view = frame.Camera;
        var camera = new Camera3D
        {
            Position = Mirror(view.Position),
            Target = Mirror(view.Target),
            Up = Mirror(view.Up),
            FovY = view.FieldOfView,
            Projection = view.Orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective,
        };
        Raylib.BeginMode3D(camera);
        var commands = frame.Commands;
        for (int i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            if (c.Kind == DrawKind.Mesh) DrawShape(c.Mesh, c.World, c.Color);
        }
        Raylib.EndMode3D();
    }

    static Vector3 Mirror(Vector3 v) => new(v.X, v.Y, -v.Z);

    static unsafe void DrawShape(MeshShape shape, in Matrix4x4 world, Engine.Runtime.Color color)
    {
        if (color.A <= 0f) return;
        var positions = UnitShapes.Positions(shape);
        var normals = UnitShapes.Normals(shape);
        // normals follow the inverse transpose, so non-uniform scale keeps them perpendicular
        if (!Matrix4x4.Invert(world, out var inverse)) return;
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var m = world * mirror;

        float r = Math.Clamp(color.R, 0, 1) * 255, g = Math.Clamp(color.G, 0, 1) * 255, b = Math.Clamp(color.B, 0, 1) * 255;
        byte a = (byte)(Math.Clamp(color.A, 0, 1) * 255);

        Rlgl.CheckRenderBatchLimit(positions.Length);
        Rlgl.PushMatrix();
        // System.Numerics keeps rows where rlgl expects columns, and row vectors where it uses column vectors: same floats
        Rlgl.MultMatrixf(&m.M11);
        Rlgl.Begin(DrawMode.Triangles);
        for (int v = 0; v < positions.Length; v++)
        {
            var n = Vector3.TransformNormal(normals[v], normalMatrix);
            float len = n.Length();
            float shade = Ambient + Diffuse * MathF.Max(0f, len > 0 ? Vector3.Dot(n, light) / len : 0f);
            Rlgl.Color4ub((byte)(r * shade), (byte)(g * shade), (byte)(b * shade), a);
            var p = positions[v];
            Rlgl.Vertex3f(p.X, p.Y, p.Z);
        }
        Rlgl.End();
        Rlgl.PopMatrix();
    }
}
