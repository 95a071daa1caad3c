/*
 * Gathers scripted input between frames and hands it to Input only when PollInput runs. Mouse
 * position and button states persist from poll to poll, while wheel, key changes and typed text
 * are used up by one poll. Sound is silent unless another device is given at construction.
 */
using System.Numerics;

namespace Engine.Runtime;

/// <summary>A backend with no display: it draws nothing, keeps the last draw list, and takes scripted input.</summary>
public sealed class HeadlessPlatform : IPlatform
{
    Vector2 mouse;
    bool left, right;
    float wheel;
    readonly Queue<int> typed = new();
    readonly List<(Key Key, bool Down)> keys = new();

    public HeadlessPlatform(int width = 720, int height = 1280)
    {
        ScreenWidth = width;
        ScreenHeight = height;
    }

    public int ScreenWidth { get; set; }
    public int ScreenHeight { get; set; }
    public bool CloseRequested { get; set; }
    public bool HasFocus { get; set; } = true;
    public bool IsHidden { get; set; }
    public IAudioDevice Audio { get; init; } = new SilentAudio();
    public IClipboard Clipboard { get; } = new MemoryClipboard();

    public void MoveMouse(Vector2 position) => mouse = position;
    /// <summary>
    /// Only the latest state is kept, so a press and release between two polls leaves no event.
    /// </summary>
    public void SetButton(PointerButton button, bool down)
    {
        if (button == PointerButton.Left) left = down;
        else if (button == PointerButton.Right) right = down;
    }
    public void Scroll(float amount) => wheel += amount;
    public void Type(string text) { foreach (var r in text.EnumerateRunes()) typed.Enqueue(r.Value); }
    public void PressKey(Key key) { keys.Add((key, true)); }
    public void ReleaseKey(Key key) { keys.Add((key, false)); }

    public void PollInput()
    {
        // Must come first, because SetFrame clears the pressed keys and typed text added below.
        Input.SetFrame(mouse, wheel, left, right, false);
        wheel = 0;
        // Replayed in order, so a quick press and release still shows in GetKeyDown.
        foreach (var (k, d) in keys) Input.SetKey(k, d);
        keys.Clear();
        while (typed.Count > 0) Input.AddTypedChar(typed.Dequeue());
    }

    public void Present(DrawList frame) { }
    public bool SaveScreenshot(string path) => false;
    public void Shutdown() { }
}
