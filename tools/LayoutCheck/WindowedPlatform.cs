using Engine.RaylibBackend;
using Engine.Runtime;

namespace LayoutCheck;

/// <summary>
/// The check's scripted input with every frame drawn in a real window too, so each screen it inspects can be
/// written as a picture of what the player sees. Sound stays off, as headless.
/// </summary>
public sealed class WindowedPlatform(HeadlessPlatform input, RaylibPlatform window) : IPlatform
{
    public int ScreenWidth => window.ScreenWidth;
    public int ScreenHeight => window.ScreenHeight;
    public bool CloseRequested => false;
    public bool HasFocus => true;
    public bool IsHidden => false;
    public IAudioDevice Audio => input.Audio;
    public IClipboard Clipboard => input.Clipboard;

    public void PollInput()
    {
        // the window's own poll keeps it alive and sized; the script's input wins over what it read
        window.PollInput();
        input.PollInput();
    }

    public void Present(DrawList frame) => window.Present(frame);
    public bool SaveScreenshot(string path) => window.SaveScreenshot(path);
    public void Shutdown() => window.Shutdown();
}
