using System.Numerics;

namespace Engine.Runtime;

/// <summary>The 3D view. The first active camera marked main is the one the frame uses.</summary>
public sealed class Camera : Behaviour
{
    // the enabled cameras of the scope, in the order they were switched on
    static readonly Scoped<List<Camera>> enabledCameras = new(static () => new List<Camera>());

    public float FieldOfView { get; set; } = 60f;
    public bool Orthographic { get; set; }
    /// <summary>Half the view's height in world units while <see cref="Orthographic"/>.</summary>
    public float OrthographicSize { get; set; } = 5f;
    public bool IsMain { get; set; } = true;
    public Color Background { get; set; } = new(0.35f, 0.55f, 0.75f);

    public static Camera? Main
    {
        get
        {
            foreach (var c in enabledCameras.Get())
                if (c.IsMain && c.IsActiveAndEnabled) return c;
            return null;
        }
    }

    protected override void OnEnable() => enabledCameras.Get().Add(this);
    protected override void OnDisable() => enabledCameras.Get().Remove(this);

    internal CameraView View => new()
    {
        Position = Transform.Position,
        Target = Transform.Position + Transform.Forward,
        Up = Transform.Up,
        FieldOfView = FieldOfView,
        Orthographic = Orthographic,
        Background = Background,
    };

    /// <summary>A ray from the camera through a screen point (pixels, top-left origin).</summary>
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 screen, int screenWidth, int screenHeight)
    {
        float aspect = screenWidth / (float)Math.Max(1, screenHeight);
        float tan = MathF.Tan(FieldOfView * MathUtil.Deg2Rad / 2f);
        float nx = (screen.X / screenWidth * 2f - 1f) * tan * aspect;
        float ny = (1f - screen.Y / screenHeight * 2f) * tan;
        var dir = Vector3.Normalize(Transform.Forward + Transform.Right * nx + Transform.Up * ny);
        return (Transform.Position, dir);
    }

    /// <summary>The screen point (pixels, top-left origin) where a world point shows; the inverse of <see cref="ScreenPointToRay"/>.</summary>
    public Vector2 WorldToScreenPoint(Vector3 world, int screenWidth, int screenHeight)
    {
        var rel = world - Transform.Position;
        float z = MathF.Max(Vector3.Dot(rel, Transform.Forward), 1e-4f);
        float aspect = screenWidth / (float)Math.Max(1, screenHeight);
        float tan = MathF.Tan(FieldOfView * MathUtil.Deg2Rad / 2f);
        float nx = Vector3.Dot(rel, Transform.Right) / (z * tan * aspect);
        float ny = Vector3.Dot(rel, Transform.Up) / (z * tan);
        return new Vector2((nx + 1f) * 0.5f * screenWidth, (1f - ny) * 0.5f * screenHeight);
    }
}
