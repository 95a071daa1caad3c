using System.Numerics;
using Engine.Runtime;

namespace Game.Tests.Missions;

/// <summary>A real window whose mouse a test holds: the window draws, the test presses.</summary>
public sealed class InjectedPlatform : IPlatform
{
    readonly IPlatform inner;
    Vector2 mouse;
    bool left;

    public InjectedPlatform(IPlatform inner) => this.inner = inner;

    public int ScreenWidth => inner.ScreenWidth;
    public int ScreenHeight => inner.ScreenHeight;
    public bool CloseRequested => inner.CloseRequested;
    public bool HasFocus => true;
    public bool IsHidden => false;
    public IAudioDevice Audio => inner.Audio;
    public IClipboard Clipboard => inner.Clipboard;

    public void Hold(Vector2 at, bool down)
    {
        mouse = at;
        left = down;
    }

    public void PollInput()
    {
        inner.PollInput();
        Input.SetFrame(mouse, 0f, left, false, false);
    }

    public void Present(DrawList frame) => inner.Present(frame);
    public bool SaveScreenshot(string path) => inner.SaveScreenshot(path);
    public void Shutdown() => inner.Shutdown();
}
