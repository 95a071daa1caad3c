using System.Numerics;
using Engine.Runtime;

namespace TeamBench;

/// <summary>A platform whose mouse the tool moves: the inner platform draws and polls, then the script's mouse wins.</summary>
public sealed class ScriptedMouse(IPlatform inner) : IPlatform
{
    public Vector2 Position;
    public bool Left;
    bool wasLeft;

    public int ScreenWidth => inner.ScreenWidth;
    public int ScreenHeight => inner.ScreenHeight;
    public bool CloseRequested => inner.CloseRequested;
    public bool HasFocus => true;
    public bool IsHidden => false;
    public IAudioDevice Audio => inner.Audio;
    public IClipboard Clipboard => inner.Clipboard;

    public void PollInput()
    {
        inner.PollInput();
        // the inner platform has just set its own button: restore the script's last state first, so this frame's
        // press and release are measured against it and a tap releases
        Input.SetFrame(Position, 0, wasLeft, false, false);
        Input.SetFrame(Position, 0, Left, false, false);
        wasLeft = Left;
    }

    public void Present(DrawList frame) => inner.Present(frame);
    public bool SaveScreenshot(string path) => inner.SaveScreenshot(path);
    public void Shutdown() => inner.Shutdown();

    /// <summary>Where a world point shows through the main camera, in mouse pixels (top-left origin).</summary>
    public Vector2 ScreenPoint(Vector3 world)
    {
        var camera = Camera.Main ?? throw new InvalidOperationException("no main camera");
        var t = camera.Transform;
        var rel = world - t.Position;
        float z = MathF.Max(Vector3.Dot(rel, t.Forward), 1e-4f);
        float tan = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        float w = ScreenWidth, h = ScreenHeight;
        float nx = Vector3.Dot(rel, t.Right) / (z * tan * (w / h)), ny = Vector3.Dot(rel, t.Up) / (z * tan);
        return new Vector2((nx + 1f) * 0.5f * w, (1f - ny) * 0.5f * h);
    }
}
