using System.Numerics;
using Engine.Runtime;

namespace Game.Battle.Units;

/// <summary>
/// World points to the game's screen, as the renderer projects them: pixels of the letterboxed view with the origin
/// at the bottom left (the canvas's own direction), so canvas position = screen point × canvas scale.
/// </summary>
public static class ScreenProjection
{
    public static Vector2 ScreenSize()
    {
        var p = EngineRuntime.Current?.Platform;
        return new Vector2(p?.ScreenWidth ?? 720, p?.ScreenHeight ?? 1280);
    }

    public static Vector3 WorldToScreenPoint(Camera? camera, Vector3 world)
    {
        var size = ScreenSize();
        if (camera == null) return new Vector3(size.X / 2, size.Y / 2, 0);
        var t = camera.Transform;
        var rel = world - t.Position;
        float z = Vector3.Dot(rel, t.Forward);
        float x = Vector3.Dot(rel, t.Right), y = Vector3.Dot(rel, t.Up);
        float tan = MathF.Tan(camera.FieldOfView * MathUtil.Deg2Rad / 2f);
        float aspect = size.X / MathF.Max(1f, size.Y);
        float depth = MathF.Max(z, 1e-4f);
        float nx = x / (depth * tan * aspect), ny = y / (depth * tan);
        return new Vector3((nx + 1f) * 0.5f * size.X, (ny + 1f) * 0.5f * size.Y, z);
    }
}
