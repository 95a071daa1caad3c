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
}
