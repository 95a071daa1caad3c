using System.Numerics;

namespace Engine.Runtime;

public enum DrawKind
{
    /// <summary>A filled rectangle in screen pixels.</summary>
    Rect,
    /// <summary>A sprite in screen pixels, with fill amount and grey look.</summary>
    Sprite,
    /// <summary>One run of text of one colour at a baseline position.</summary>
    Text,
    /// <summary>Start clipping to Rect (nested clips intersect).</summary>
    PushClip,
    PopClip,
    /// <summary>
    /// A 3D mesh (a primitive shape or a mesh of its own) with a world matrix. Outside a view it belongs to the main camera's world, drawn before every
    /// 2D command; between BeginView and EndView it is part of that view.
    /// </summary>
    Mesh,
    /// <summary>
    /// A camera's view shown in Rect (rotated by Rotation, tinted by Color), drawn in the 2D order; the Mesh commands
    /// up to the matching EndView are what it sees. View indexes <see cref="DrawList.Views"/>.
    /// </summary>
    BeginView,
    EndView,
    /// <summary>A run of screen-space particles drawn here in the 2D order; View indexes <see cref="ParticleBatch.Run"/>.</summary>
    Particles,
}

public enum MeshShape { Cube, Sphere, Plane, Cylinder, Capsule, Cone }

public enum FillMethod { None, Horizontal, Vertical, Radial360 }

/// <summary>One drawing command. A plain struct so a frame's list is reused without allocating.</summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public RectF Rect;
    public Color Color;
    public Sprite? Sprite;
    public string? Text;
    public float FontSize;
    public FillMethod Fill;
    public float FillAmount;
    public int FillOrigin;
    public bool Grey;
    public float Rotation;
    public MeshShape Mesh;
    /// <summary>The mesh drawn; null draws the primitive <see cref="Mesh"/>.</summary>
    public MeshData? Geometry;
    public Matrix4x4 World;
    public int View;
    /// <summary>The component that added the command (a UI graphic); null for the world and the clips.</summary>
    public Component? Source;
}

/// <summary>The 3D camera of the frame.</summary>
public struct CameraView
{
    public Vector3 Position;
    public Vector3 Target;
    public Vector3 Up;
    public float FieldOfView;
    public bool Orthographic;
    public Color Background;
}

/// <summary>
/// Everything one frame draws: the 3D camera and meshes, then the canvases in order.
/// The engine fills it; the backend only draws it.
/// </summary>
public sealed class DrawList
{
    readonly List<DrawCommand> commands;
    readonly List<CameraView> views = new(4);

    // a frame's list has room for a large battle (a few hundred units of a score of parts each), so a frame never grows it
    public DrawList() : this(16384, 8192) { }

    /// <summary>A list with room for <paramref name="commands"/> meshes and <paramref name="particles"/> particles: a small picture kept for long (a portrait) holds only what it shows.</summary>
    public DrawList(int commands, int particles)
    {
        this.commands = new(commands);
        Particles = new ParticleBatch(particles);
    }

    public CameraView Camera;
    public bool HasCamera;
    public ParticleBatch Particles { get; }
    public int ScreenWidth;
    public int ScreenHeight;

    public IReadOnlyList<DrawCommand> Commands => commands;
    public int Count => commands.Count;

    /// <summary>The cameras of this frame's views, in the order they were begun.</summary>
    public IReadOnlyList<CameraView> Views => views;

    public void Clear()
    {
        commands.Clear();
        views.Clear();
        Particles.Clear();
        HasCamera = false;
    }

    public void Add(in DrawCommand c) => commands.Add(c);

    /// <summary>Marks the commands from index <paramref name="first"/> on as added by <paramref name="source"/>.</summary>
    public void SetSource(int first, Component source)
    {
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(commands);
        for (int i = first; i < span.Length; i++) span[i].Source = source;
    }

    public void AddRect(RectF rect, Color color) => commands.Add(new DrawCommand { Kind = DrawKind.Rect, Rect = rect, Color = color });

    public void AddText(string text, Vector2 topLeft, float fontSize, Color color) =>
        commands.Add(new DrawCommand { Kind = DrawKind.Text, Text = text, Rect = new RectF(topLeft.X, topLeft.Y, 0, fontSize), FontSize = fontSize, Color = color });

    public void AddMesh(MeshShape shape, in Matrix4x4 world, Color color) =>
        commands.Add(new DrawCommand { Kind = DrawKind.Mesh, Mesh = shape, World = world, Color = color });

    public void AddMesh(MeshData mesh, in Matrix4x4 world, Color color) =>
        commands.Add(new DrawCommand { Kind = DrawKind.Mesh, Geometry = mesh, World = world, Color = color });

    /// <summary>Starts a view of a camera in a screen rectangle; add its meshes, then <see cref="EndView"/>.</summary>
    public void BeginView(RectF rect, float rotation, in CameraView camera, Color tint)
    {
        commands.Add(new DrawCommand { Kind = DrawKind.BeginView, Rect = rect, Rotation = rotation, Color = tint, View = views.Count });
        views.Add(camera);
    }

    public void EndView() => commands.Add(new DrawCommand { Kind = DrawKind.EndView });

    public void PushClip(RectF rect) => commands.Add(new DrawCommand { Kind = DrawKind.PushClip, Rect = rect });
    public void PopClip() => commands.Add(new DrawCommand { Kind = DrawKind.PopClip });
}
