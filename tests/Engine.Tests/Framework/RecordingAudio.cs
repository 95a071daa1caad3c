using Engine.Audio;
using Engine.Runtime;

namespace Engine.Tests.Framework;

/// <summary>An audio device that notes what it is asked (each play with its frame), and a headless platform that carries it.</summary>
public sealed class RecordingAudio : IAudioDevice
{
    public readonly List<(string Name, float[] Samples, bool Streamed)> Loaded = new();
    public readonly List<(int Clip, float Volume, bool Loop, int Channel, int Frame)> Played = new();
    public readonly Dictionary<int, float> ChannelVolume = new();
    public readonly List<int> Stopped = new();

    public bool Available => true;

    public int LoadClip(string name, float[] samples, int sampleRate)
    {
        Loaded.Add((name, samples, false));
        return Loaded.Count;
    }

    /// <summary>A stream is noted with its file's samples at its gain, as it would sound.</summary>
    public int LoadStream(string file, float gain)
    {
        var (pcm, _) = WavFile.Decode(File.ReadAllBytes(file));
        Loaded.Add((file, pcm.Select(p => p * gain / 32767f).ToArray(), true));
        return Loaded.Count;
    }

    public void Play(int clip, float volume, bool loop, int channel)
    {
        Played.Add((clip, volume, loop, channel, Time.FrameCount));
        ChannelVolume[channel] = volume;
    }

    public void SetChannelVolume(int channel, float volume) => ChannelVolume[channel] = volume;
    public void StopChannel(int channel) => Stopped.Add(channel);
    public void Update() { }

    /// <summary>The clip id of a file loaded from the content root.</summary>
    public int ClipOf(string path) => Loaded.FindIndex(l => l.Name == path || l.Name.EndsWith("/" + path, StringComparison.Ordinal)) + 1;

    public sealed class Platform : IPlatform
    {
        readonly HeadlessPlatform inner = new();
        public Platform(IAudioDevice audio) { Audio = audio; }
        public int ScreenWidth => inner.ScreenWidth;
        public int ScreenHeight => inner.ScreenHeight;
        public bool CloseRequested => false;
        public bool HasFocus => true;
        public bool IsHidden => false;
        public IAudioDevice Audio { get; }
        public IClipboard Clipboard => inner.Clipboard;
        public void PollInput() => inner.PollInput();
        public void Present(DrawList frame) { }
        public bool SaveScreenshot(string path) => false;
        public void Shutdown() { }
    }
}
