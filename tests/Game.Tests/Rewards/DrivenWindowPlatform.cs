using System.Numerics;
using Engine.RaylibBackend;
using Engine.Runtime;

namespace Game.Tests.Rewards;

/// <summary>A real window whose pointer is scripted: the desktop draws, the test moves and presses the mouse.</summary>
public sealed class DrivenWindowPlatform : IPlatform
{
    readonly RaylibPlatform window;

    public DrivenWindowPlatform(int width, int height) => window = TestWindow.Open(width, height);

    public Vector2 Mouse { get; set; }
    public bool Down { get; set; }

    public int ScreenWidth => window.ScreenWidth;
    public int ScreenHeight => window.ScreenHeight;
    public bool CloseRequested => window.CloseRequested;
    public bool HasFocus => true;
    public bool IsHidden => false;
    public IAudioDevice Audio => window.Audio;
    public IClipboard Clipboard => window.Clipboard;

    // the window's own device state is never read: a second reading in a frame would lose the press edges
    public void PollInput() => Input.SetFrame(Mouse, 0, Down, false, false);

    public void Present(DrawList frame) => window.Present(frame);
    public bool SaveScreenshot(string path) => window.SaveScreenshot(path);
    public void Shutdown() => window.Shutdown();
}
