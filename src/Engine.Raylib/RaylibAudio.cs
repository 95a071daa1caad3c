using System.Runtime.InteropServices;
using Engine.Audio;
using Engine.Runtime;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// Sound through the machine's audio device. A channel sounds one voice at a time, scaled by the channel's volume;
/// a play on a busy channel replaces its voice. Short clips are held in the device whole; streamed clips (music)
/// are kept as a WAVE image and read as they play, which also loops them without a gap. Without a device every
/// call does nothing, like <see cref="SilentAudio"/>.
/// </summary>
public sealed class RaylibAudio : IAudioDevice, IDisposable
{
    // About a fifth of a second of music buffered ahead, so a slow frame does not starve the stream.
    const int StreamBufferFrames = 4096;

    struct Clip
    {
        public Sound Sound;
        public unsafe byte* Wave;
        public int WaveBytes;
    }

    struct Voice
    {
        public bool Active, Loop, Streamed;
        public int Clip;
        public Sound Sound;
        public Music Music;
        public float Volume;
    }

    readonly List<Clip> clips = new() { default }; // id 0 is "no clip"
    Voice[] voices = new Voice[32];
    float[] channelVolumes = new float[32];

    public RaylibAudio()
    {
        Array.Fill(channelVolumes, 1f);
        if (!AudioDeviceProbe.HasDevice())
        {
            Logger.Debug("no audio device: sound is silent");
            return;
        }
        Raylib.InitAudioDevice();
        Available = Raylib.IsAudioDeviceReady();
        if (!Available) Logger.Debug("the audio device did not open: sound is silent");
    }

    public bool Available { get; private set; }

    public unsafe int LoadClip(string name, float[] samples, int sampleRate, bool streamed)
    {
        if (!Available || samples.Length == 0 || sampleRate <= 0) return 0;
        var clip = new Clip();
        if (streamed)
        {
            var image = WavFile.Encode(WavFile.ToPcm(samples), sampleRate);
            clip.Wave = (byte*)NativeMemory.Alloc((nuint)image.Length);
            clip.WaveBytes = image.Length;
            image.CopyTo(new Span<byte>(clip.Wave, image.Length));
        }
        else
        {
            fixed (float* data = samples)
            {
                // the device copies and converts the samples, so the array need only live through this call
                var wave = new Wave { SampleCount = (uint)samples.Length, SampleRate = (uint)sampleRate, SampleSize = 32, Channels = 1, Data = data };
                clip.Sound = Raylib.LoadSoundFromWave(wave);
            }
            if (!Raylib.IsSoundValid(clip.Sound))
            {
                Logger.Warning($"cannot load sound {name}");
                return 0;
            }
        }
        clips.Add(clip);
        return clips.Count - 1;
    }

    public unsafe void Play(int clip, float volume, bool loop, int channel)
    {
        if (!Available || clip <= 0 || clip >= clips.Count || channel < 0) return;
        Reserve(channel);
        ref var voice = ref voices[channel];
        var source = clips[clip];
        bool reuse = voice.Active && !voice.Streamed && voice.Clip == clip;
        if (!reuse) Release(ref voice);
        voice.Active = true;
        voice.Clip = clip;
        voice.Loop = loop;
        voice.Volume = volume;
        voice.Streamed = source.Wave != null;
        float level = Math.Clamp(volume * channelVolumes[channel], 0f, 1f);
        if (voice.Streamed)
        {
            Raylib.SetAudioStreamBufferSizeDefault(StreamBufferFrames);
            fixed (byte* type = ".wav\0"u8) voice.Music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, source.Wave, source.WaveBytes);
            Raylib.SetAudioStreamBufferSizeDefault(0);
            voice.Music.Looping = loop;
            Raylib.SetMusicVolume(voice.Music, level);
            Raylib.PlayMusicStream(voice.Music);
            return;
        }
        if (!reuse) voice.Sound = Raylib.LoadSoundAlias(source.Sound);
        Raylib.SetSoundVolume(voice.Sound, level);
        Raylib.PlaySound(voice.Sound);
    }

    public void SetChannelVolume(int channel, float volume)
    {
        if (channel < 0) return;
        Reserve(channel);
        channelVolumes[channel] = Math.Clamp(volume, 0f, 1f);
        ref var voice = ref voices[channel];
        if (!Available || !voice.Active) return;
        float level = Math.Clamp(voice.Volume * channelVolumes[channel], 0f, 1f);
        if (voice.Streamed) Raylib.SetMusicVolume(voice.Music, level);
        else Raylib.SetSoundVolume(voice.Sound, level);
    }

    public void StopChannel(int channel)
    {
        if (channel >= 0 && channel < voices.Length) Release(ref voices[channel]);
    }

    /// <summary>Feeds the streams, restarts ended loops of held clips and frees ended voices.</summary>
    public void Update()
    {
        for (int c = 0; c < voices.Length; c++)
        {
            ref var voice = ref voices[c];
            if (!voice.Active) continue;
            if (voice.Streamed)
            {
                Raylib.UpdateMusicStream(voice.Music);
                if (!Raylib.IsMusicStreamPlaying(voice.Music)) Release(ref voice);
                continue;
            }
            if (Raylib.IsSoundPlaying(voice.Sound)) continue;
            if (voice.Loop) Raylib.PlaySound(voice.Sound);
            else Release(ref voice);
        }
    }

    void Reserve(int channel)
    {
        if (channel < voices.Length) return;
        int size = Math.Max(channel + 1, voices.Length * 2);
        Array.Resize(ref voices, size);
        int old = channelVolumes.Length;
        Array.Resize(ref channelVolumes, size);
        Array.Fill(channelVolumes, 1f, old, size - old);
    }

    static void Release(ref Voice voice)
    {
        if (!voice.Active) return;
        if (voice.Streamed)
        {
            Raylib.StopMusicStream(voice.Music);
            Raylib.UnloadMusicStream(voice.Music);
        }
        else
        {
            Raylib.StopSound(voice.Sound);
            Raylib.UnloadSoundAlias(voice.Sound);
        }
        voice = default;
    }

    public unsafe void Dispose()
    {
        if (!Available) return;
        for (int c = 0; c < voices.Length; c++) Release(ref voices[c]);
        for (int i = 1; i < clips.Count; i++)
        {
            if (clips[i].Wave != null) NativeMemory.Free(clips[i].Wave);
            else Raylib.UnloadSound(clips[i].Sound);
        }
        clips.RemoveRange(1, clips.Count - 1);
        Raylib.CloseAudioDevice();
        Available = false;
    }
}
