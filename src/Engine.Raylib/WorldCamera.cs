using System.Numerics;
using Engine.Runtime;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>The frame's camera for raylib: the game's world is left-handed (+Z forward), raylib's right-handed, so Z is mirrored on the way in.</summary>
internal static class WorldCamera
{
    public static Camera3D Of(in CameraView view) => new()
    {
        Position = Mirror(view.Position),
        Target = Mirror(view.Target),
        Up = Mirror(view.Up),
        FovY = view.FieldOfView,
        Projection = view.Orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective,
    };

    public static Vector3 Mirror(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>The camera's own axes in the game's coordinates: where it looks, its right and its up; sane for a degenerate view.</summary>
    public static (Vector3 Forward, Vector3 Right, Vector3 Up) Basis(in CameraView view)
    {
        var forward = view.Target - view.Position;
        forward = forward.LengthSquared() > 1e-12f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        var right = Vector3.Cross(view.Up, forward);
        right = right.LengthSquared() > 1e-12f ? Vector3.Normalize(right) : Vector3.UnitX;
        return (forward, right, Vector3.Cross(forward, right));
    }
}
