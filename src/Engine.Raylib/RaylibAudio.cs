using Engine.Runtime;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// Sound through the machine's audio device. A channel sounds one voice at a time, scaled by the channel's volume;
/// a play on a busy channel replaces its voice. Short clips are held in the device whole; streams (music) are read
/// from their file as they play, which also loops them without a gap. Without a device every call does nothing,
/// like <see cref="SilentAudio"/>.
/// </summary>
public sealed class RaylibAudio : IAudioDevice, IDisposable
{
    // About a fifth of a second of music buffered ahead, so a slow frame does not starve the stream.
    const int StreamBufferFrames = 4096;

    struct Clip
    {
        public Sound Sound;
        public string? File;
        public float Gain;
    }

    struct Voice
    {
        public bool Active, Loop, Streamed;
        public int Clip;
        public Sound Sound;
        public Music Music;
        public float Volume, Gain;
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

    public unsafe int LoadClip(string name, float[] samples, int sampleRate)
    {
        if (!Available || samples.Length == 0 || sampleRate <= 0) return 0;
        Sound sound;
        fixed (float* data = samples)
        {
            // the device copies and converts the samples, so the array need only live through this call
            var wave = new Wave { SampleCount = (uint)samples.Length, SampleRate = (uint)sampleRate, SampleSize = 32, Channels = 1, Data = data };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        if (!Raylib.IsSoundValid(sound))
        {
            Logger.Warning($"cannot load sound {name}");
            return 0;
        }
        clips.Add(new Clip { Sound = sound });
        return clips.Count - 1;
    }

    public int LoadStream(string file, float gain)
    {
        if (!Available || !File.Exists(file)) return 0;
        clips.Add(new Clip { File = file, Gain = gain });
        return clips.Count - 1;
    }

    public void Play(int clip, float volume, bool loop, int channel)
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
        voice.Streamed = source.File != null;
        voice.Gain = voice.Streamed ? source.Gain : 1f;
        float level = Level(voice, channel);
        if (voice.Streamed)
        {
            Raylib.SetAudioStreamBufferSizeDefault(StreamBufferFrames);
            voice.Music = Raylib.LoadMusicStream(source.File!);
            Raylib.SetAudioStreamBufferSizeDefault(0);
            if (!Raylib.IsMusicValid(voice.Music))
            {
                Logger.Warning($"cannot stream {source.File}");
                voice = default;
                return;
            }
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
        float level = Level(voice, channel);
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

    float Level(in Voice voice, int channel) => Math.Clamp(voice.Volume * channelVolumes[channel], 0f, 1f) * voice.Gain;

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

    public void Dispose()
    {
        if (!Available) return;
        for (int c = 0; c < voices.Length; c++) Release(ref voices[c]);
        for (int i = 1; i < clips.Count; i++)
            if (clips[i].File == null) Raylib.UnloadSound(clips[i].Sound);
        clips.RemoveRange(1, clips.Count - 1);
        Raylib.CloseAudioDevice();
        Available = false;
    }
}
