using System.Numerics;
using Engine.Runtime;

namespace Game.Tests.Missions;

/// <summary>A real window whose mouse a test holds: the window draws, the test presses.</summary>
public sealed class InjectedPlatform : IPlatform
{
    readonly IPlatform inner;
    Vector2 mouse;
    bool left;
    bool wasLeft;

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
        // the window's own poll set the real mouse: put the held state back, so the press and release edges are the test's
        Input.SetFrame(mouse, 0f, wasLeft, false, false);
        Input.SetFrame(mouse, 0f, left, false, false);
        wasLeft = left;
    }

    public void Present(DrawList frame) => inner.Present(frame);
    public bool SaveScreenshot(string path) => inner.SaveScreenshot(path);
    public void Shutdown() => inner.Shutdown();
}
