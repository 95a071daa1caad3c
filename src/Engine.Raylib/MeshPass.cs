using System.Numerics;
using Engine.Runtime;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// Draws the frame's 3D world: the camera's view of every mesh command, each a unit shape held on the GPU and drawn
/// under its world matrix, shaded by one fixed light so shapes read as solid.
/// </summary>
internal sealed class MeshPass : IDisposable
{
    // the game's world is left-handed (+Z forward); raylib's is right-handed, so Z is mirrored on the way in
    static readonly Matrix4x4 mirror = Matrix4x4.CreateScale(1, 1, -1);
    static readonly Vector3 light = Vector3.Normalize(new Vector3(0.3f, 1f, 0.5f)); // after the mirror

    const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        out vec4 shaded;
        void main()
        {
            vec3 n = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            float light = 0.5 + 0.5 * max(dot(n, lightDirection), 0.0);
            shaded = vec4(colDiffuse.rgb * light, colDiffuse.a);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string FragmentShader = """
        #version 330
        in vec4 shaded;
        out vec4 finalColor;
        void main() { finalColor = shaded; }
        """;

    readonly Mesh[] meshes;
    Material material;

    public MeshPass()
    {
        var shapes = Enum.GetValues<MeshShape>();
        meshes = new Mesh[shapes.Length];
        foreach (var shape in shapes) meshes[(int)shape] = Upload(shape);
        var shader = Raylib.LoadShaderFromMemory(VertexShader, FragmentShader);
        if (!Raylib.IsShaderValid(shader)) Logger.Warning("cannot build the 3D shading; shapes are drawn flat");
        material = Raylib.LoadMaterialDefault();
        if (Raylib.IsShaderValid(shader))
        {
            material.Shader = shader;
            int at = Raylib.GetShaderLocation(shader, "lightDirection");
            Raylib.SetShaderValue(shader, at, light, ShaderUniformDataType.Vec3);
        }
    }

    /// <summary>Uploads a shape as an indexed mesh: shared corners are shaded once, which is most of the cost.</summary>
    static Mesh Upload(MeshShape shape)
    {
        var positions = UnitShapes.Positions(shape);
        var normals = UnitShapes.Normals(shape);
        var unique = new Dictionary<(Vector3, Vector3), ushort>();
        var order = new List<(Vector3 P, Vector3 N)>();
        var indices = new ushort[positions.Length];
        for (int i = 0; i < positions.Length; i++)
        {
            var key = (positions[i], normals[i]);
            if (!unique.TryGetValue(key, out var index))
            {
                index = (ushort)order.Count;
                unique[key] = index;
                order.Add(key);
            }
            indices[i] = index;
        }
        var mesh = new Mesh(order.Count, indices.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocIndices();
        var p = mesh.VerticesAs<Vector3>();
        var n = mesh.NormalsAs<Vector3>();
        for (int i = 0; i < order.Count; i++) { p[i] = order[i].P; n[i] = order[i].N; }
        indices.CopyTo(mesh.IndicesAs<ushort>());
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    public unsafe void Draw(DrawList frame)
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
            if (c.Kind != DrawKind.Mesh || c.Color.A <= 0f) continue;
            material.Maps[(int)MaterialMapIndex.Albedo].Color = SpritePainter.ToRaylib(c.Color);
            // raylib takes column-vector matrices: the transpose of System.Numerics' row-vector ones
            Raylib.DrawMesh(meshes[(int)c.Mesh], material, Matrix4x4.Transpose(c.World * mirror));
        }
        Raylib.EndMode3D();
    }

    static Vector3 Mirror(Vector3 v) => new(v.X, v.Y, -v.Z);

    public void Dispose()
    {
        foreach (var m in meshes) Raylib.UnloadMesh(m);
        Raylib.UnloadMaterial(material); // with its shader
        material = default;
    }
}
