using System.Numerics;
using Engine.Runtime;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// Draws the camera's view of a frame's mesh commands. Every mesh is uploaded once, the first time a frame shows
/// it. Opaque commands are drawn instanced, one draw call per mesh whatever its number of copies, each copy
/// carrying its colour in the spare row of its matrix; translucent ones follow in their own order, runs of one
/// mesh drawn together. Copies outside the camera's view, or less than a pixel across, are not sent, nor the far
/// faces of a closed opaque mesh. One key light, an ambient floor and a rim light shade every face.
/// </summary>
internal sealed class MeshPass : IDisposable
{
    // the game's world is left-handed (+Z forward); raylib's is right-handed, so Z is mirrored on the way in
    static readonly Matrix4x4 mirror = Matrix4x4.CreateScale(1, 1, -1);
    static readonly Vector3 light = Vector3.Normalize(new Vector3(0.3f, 1f, 0.5f)); // after the mirror

    // Per corner: the copy's matrix and colour unpacked, one turn of the normal, a key light, an ambient floor and a
    // rim against the view's direction. The normal is turned by the matrix as it is: exact for the blocks most
    // parts are, close enough for squashed balls, and the software rasteriser pays for every operation per corner.
    const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec3 lightDirection;
        uniform vec3 viewDirection;
        out vec4 shaded;
        void main()
        {
            mat4 m = instanceTransform;
            vec4 color = vec4(m[0][3], m[1][3], m[2][3], m[3][3]);
            m[0][3] = 0.0; m[1][3] = 0.0; m[2][3] = 0.0; m[3][3] = 1.0;
            vec3 n = normalize(mat3(m) * vertexNormal);
            float key = max(dot(n, lightDirection), 0.0);
            float rim = 1.0 - max(-dot(n, viewDirection), 0.0);
            shaded = vec4(color.rgb * (0.48 + 0.58 * key) + vec3(0.16) * rim * rim * rim, color.a);
            gl_Position = mvp * (m * vec4(vertexPosition, 1.0));
        }
        """;

    const string FragmentShader = """
        #version 330
        in vec4 shaded;
        out vec4 finalColor;
        void main() { finalColor = shaded; }
        """;

    /// <summary>The copies of one mesh drawn in one call.</summary>
    sealed class Batch(int side)
    {
        // which way the mesh is closed (MeshSides.Of), worked out once for the window's life
        public readonly int Side = side;
        public Matrix4x4[] Items = new Matrix4x4[64];
        public int Count;
        public int Frame = -1;
        // copies placed through a mirroring matrix wind the other way round, so a closed mesh's go apart
        public Batch? Mirrored;

        public void Add(in Matrix4x4 item)
        {
            if (Count == Items.Length) Array.Resize(ref Items, Items.Length * 2);
            Items[Count++] = item;
        }
    }

    /// <summary>The least radius on screen, in pixels, of a copy worth drawing.</summary>
    const float SmallestRadius = 1.5f;

    readonly Dictionary<MeshData, Mesh> uploaded = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<MeshData, float> radii = new(ReferenceEqualityComparer.Instance);
    Vector3 eye, ahead, right, up;
    float tanHalf, aspect, pixelsPerUnit;
    bool culling;
    readonly Dictionary<MeshData, Batch> batches = new(ReferenceEqualityComparer.Instance);
    readonly List<MeshData> order = new(64);
    readonly List<int> translucent = new(256);
    // runs of translucent copies, drawn without culling
    readonly Batch run = new(0);
    Material material;
    int viewAt, frameNumber;
    bool shaded;

    public MeshPass()
    {
        var shader = Raylib.LoadShaderFromMemory(VertexShader, FragmentShader);
        material = Raylib.LoadMaterialDefault();
        shaded = Raylib.IsShaderValid(shader);
        if (!shaded)
        {
            Logger.Warning("cannot build the 3D shading; meshes are not drawn");
            return;
        }
        unsafe { shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform"); }
        material.Shader = shader;
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "lightDirection"), light, ShaderUniformDataType.Vec3);
        viewAt = Raylib.GetShaderLocation(shader, "viewDirection");
    }

    /// <summary>Draw calls, copies and triangles since <see cref="ResetFigures"/>.</summary>
    public int DrawCalls { get; private set; }
    public int Instances { get; private set; }
    public long Triangles { get; private set; }

    public void ResetFigures()
    {
        DrawCalls = 0;
        Instances = 0;
        Triangles = 0;
    }

    public void Draw(DrawList frame)
    {
        if (!shaded) return;
        frameNumber++;
        var view = frame.Camera;
        var camera = WorldCamera.Of(view);
        Raylib.SetShaderValue(material.Shader, viewAt, Vector3.Normalize(camera.Target - camera.Position), ShaderUniformDataType.Vec3);
        Aim(view);
        Raylib.BeginMode3D(camera);
        order.Clear();
        translucent.Clear();
        var commands = frame.Commands;
        for (int i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            if (c.Kind != DrawKind.Mesh || c.Color.A <= 0f) continue;
            if (c.Color.A < 0.999f)
            {
                translucent.Add(i);
                continue;
            }
            var mesh = c.Geometry ?? PrimitiveMeshes.Of(c.Mesh);
            if (!Seen(mesh, c.World)) continue;
            var batch = BatchOf(mesh);
            if (batch.Side != 0 && Mirrors(c.World)) batch = batch.Mirrored ??= new Batch(batch.Side);
            batch.Add(Pack(c.World, c.Color));
        }
        // the far side of a closed opaque mesh is always covered by its near side: only the near side is sent on
        for (int i = 0; i < order.Count; i++)
        {
            var mesh = order[i];
            var batch = batches[mesh];
            int side = batch.Side;
            if (side == 0)
            {
                Flush(mesh, batch);
                continue;
            }
            Rlgl.EnableBackfaceCulling();
            Rlgl.SetCullFace(side > 0 ? CullFront : CullBack);
            Flush(mesh, batch);
            if (batch.Mirrored != null)
            {
                Rlgl.SetCullFace(side > 0 ? CullBack : CullFront);
                Flush(mesh, batch.Mirrored);
            }
            Rlgl.SetCullFace(CullBack);
            Rlgl.DisableBackfaceCulling();
        }
        // translucent meshes keep their order, so what is drawn later lies over what was drawn before
        MeshData? current = null;
        for (int i = 0; i < translucent.Count; i++)
        {
            var c = commands[translucent[i]];
            var mesh = c.Geometry ?? PrimitiveMeshes.Of(c.Mesh);
            if (!ReferenceEquals(mesh, current) && current != null) Flush(current, run);
            current = mesh;
            run.Add(Pack(c.World, c.Color));
        }
        if (current != null) Flush(current, run);
        Raylib.EndMode3D();
    }

    /// <summary>Takes the camera's frame, in the game's own coordinates, for <see cref="Seen"/>.</summary>
    void Aim(in CameraView view)
    {
        // an orthographic view is rare (a panel) and small: it is drawn whole
        culling = !view.Orthographic;
        eye = view.Position;
        (ahead, right, up) = WorldCamera.Basis(view);
        tanHalf = MathF.Tan(view.FieldOfView * MathUtil.Deg2Rad / 2f);
        int width = Math.Max(1, Rlgl.GetFramebufferWidth()), height = Math.Max(1, Rlgl.GetFramebufferHeight());
        aspect = width / (float)height;
        pixelsPerUnit = height / (2f * tanHalf);
    }

    /// <summary>Whether a copy's bounding ball lies at least partly in view and is a pixel or more across.</summary>
    bool Seen(MeshData mesh, in Matrix4x4 world)
    {
        if (!culling) return true;
        if (!radii.TryGetValue(mesh, out float local))
            radii[mesh] = local = MathF.Max(mesh.Min.Length(), mesh.Max.Length());
        float scale = MathF.Max(new Vector3(world.M11, world.M12, world.M13).LengthSquared(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).LengthSquared(), new Vector3(world.M31, world.M32, world.M33).LengthSquared()));
        float radius = local * MathF.Sqrt(scale);
        var rel = new Vector3(world.M41, world.M42, world.M43) - eye;
        float depth = Vector3.Dot(rel, ahead);
        if (depth <= -radius) return false;
        if (depth > 0.01f && radius * pixelsPerUnit / depth < SmallestRadius) return false;
        float reach = MathF.Max(depth, 0f) * tanHalf;
        return MathF.Abs(Vector3.Dot(rel, up)) - radius <= reach && MathF.Abs(Vector3.Dot(rel, right)) - radius <= reach * aspect;
    }

    Batch BatchOf(MeshData mesh)
    {
        if (!batches.TryGetValue(mesh, out var batch)) batches[mesh] = batch = new Batch(MeshSides.Of(mesh));
        if (batch.Frame != frameNumber)
        {
            batch.Frame = frameNumber;
            batch.Count = 0;
            if (batch.Mirrored != null) batch.Mirrored.Count = 0;
            order.Add(mesh);
        }
        return batch;
    }

    // raylib's face modes; the world's mirror on the way in turns every winding round
    const int CullFront = 0, CullBack = 1;

    static bool Mirrors(in Matrix4x4 m) =>
        m.M11 * (m.M22 * m.M33 - m.M23 * m.M32) - m.M12 * (m.M21 * m.M33 - m.M23 * m.M31) + m.M13 * (m.M21 * m.M32 - m.M22 * m.M31) < 0f;

    /// <summary>
    /// Raylib takes column-vector matrices, the transpose of System.Numerics' row-vector ones; the transpose's
    /// bottom row is always 0, 0, 0, 1 for a placement, so it carries the colour and the shader puts it back.
    /// </summary>
    static Matrix4x4 Pack(in Matrix4x4 world, Engine.Runtime.Color color)
    {
        var m = Matrix4x4.Transpose(world * mirror);
        m.M41 = color.R;
        m.M42 = color.G;
        m.M43 = color.B;
        m.M44 = color.A;
        return m;
    }

    void Flush(MeshData mesh, Batch batch)
    {
        if (batch.Count == 0) return;
        Raylib.DrawMeshInstanced(MeshOf(mesh), material, batch.Items, batch.Count);
        DrawCalls++;
        Instances += batch.Count;
        Triangles += (long)mesh.TriangleCount * batch.Count;
        batch.Count = 0;
    }

    Mesh MeshOf(MeshData data)
    {
        if (uploaded.TryGetValue(data, out var mesh)) return mesh;
        mesh = new Mesh(data.Positions.Length, data.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocIndices();
        data.Positions.CopyTo(mesh.VerticesAs<Vector3>());
        data.Normals.CopyTo(mesh.NormalsAs<Vector3>());
        data.Indices.CopyTo(mesh.IndicesAs<ushort>());
        Raylib.UploadMesh(ref mesh, false);
        uploaded[data] = mesh;
        return mesh;
    }

    public void Dispose()
    {
        foreach (var m in uploaded.Values) Raylib.UnloadMesh(m);
        uploaded.Clear();
        Raylib.UnloadMaterial(material); // with its shader
        material = default;
    }
}
