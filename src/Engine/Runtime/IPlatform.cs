namespace Engine.Runtime;

/// <summary>
/// What the engine needs of a backend: a screen, input, drawing of the frame's draw list,
/// screenshots, sound and the clipboard. The headless backend does all of this without a display.
/// </summary>
public interface IPlatform
{
    int ScreenWidth { get; }
    int ScreenHeight { get; }
    bool CloseRequested { get; }

    /// <summary>Whether the window has the keyboard focus; a change is sent to behaviours as focus.</summary>
    bool HasFocus { get; }

    /// <summary>Whether the game is hidden (minimised); a change is sent to behaviours as pause.</summary>
    bool IsHidden { get; }

    /// <summary>Fills <see cref="Input"/> for the coming frame.</summary>
    void PollInput();

    /// <summary>Draws the frame described by the draw list and presents it.</summary>
    void Present(DrawList frame);

    /// <summary>Writes the last presented frame as PNG; false when it cannot.</summary>
    bool SaveScreenshot(string path);

    IAudioDevice Audio { get; }
    IClipboard Clipboard { get; }

    void Shutdown();
}

public interface IClipboard
{
    /// <summary>False when the text could not be placed on the clipboard.</summary>
    bool SetText(string text);
    string? GetText();
}

/// <summary>
/// Sound output. Ids are handles to loaded clips (0 is none); a channel sounds one clip at a time, and a play on it
/// replaces what it sounded. Everything is silent without a device.
/// </summary>
public interface IAudioDevice
{
    bool Available { get; }
    /// <summary>Mono samples, held ready whole.</summary>
    int LoadClip(string name, float[] samples, int sampleRate);
    /// <summary>A sound file read as it plays (long music), scaled by <paramref name="gain"/>; it loops without a gap.</summary>
    int LoadStream(string file, float gain);
    void Play(int clip, float volume, bool loop, int channel);
    void SetChannelVolume(int channel, float volume);
    void StopChannel(int channel);
    void Update();
}

public sealed class SilentAudio : IAudioDevice
{
    public bool Available => false;
    public int LoadClip(string name, float[] samples, int sampleRate) => 0;
    public int LoadStream(string file, float gain) => 0;
    public void Play(int clip, float volume, bool loop, int channel) { }
    public void SetChannelVolume(int channel, float volume) { }
    public void StopChannel(int channel) { }
    public void Update() { }
}

public sealed class MemoryClipboard : IClipboard
{
    string? text;
    public bool SetText(string value) { text = value; return true; }
    public string? GetText() => text;
}
