using Engine.Runtime;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// Sound through the machine's audio device. Clips are mono float samples; each play is a voice on a channel whose
/// volume scales it. A looping play holds its channel alone (music) and restarts when it ends; other plays overlap.
/// Without a device every call does nothing, like <see cref="SilentAudio"/>.
/// </summary>
public sealed class RaylibAudio : IAudioDevice, IDisposable
{
    readonly List<Sound> clips = new() { default }; // id 0 is "no clip"
    readonly List<Voice> voices = new(32);
    readonly Dictionary<int, float> channelVolumes = new();

    struct Voice
    {
        public Sound Sound;
        public int Channel;
        public float Volume;
        public bool Loop;
    }

    public RaylibAudio()
    {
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
        clips.Add(sound);
        return clips.Count - 1;
    }

    public void Play(int clip, float volume, bool loop, int channel)
    {
        if (!Available || clip <= 0 || clip >= clips.Count) return;
        if (loop) StopChannel(channel);
        var voice = new Voice { Sound = Raylib.LoadSoundAlias(clips[clip]), Channel = channel, Volume = volume, Loop = loop };
        Raylib.SetSoundVolume(voice.Sound, Math.Clamp(volume * ChannelVolume(channel), 0f, 1f));
        Raylib.PlaySound(voice.Sound);
        voices.Add(voice);
    }

    public void SetChannelVolume(int channel, float volume)
    {
        channelVolumes[channel] = Math.Clamp(volume, 0f, 1f);
        if (!Available) return;
        foreach (var v in voices)
            if (v.Channel == channel) Raylib.SetSoundVolume(v.Sound, Math.Clamp(v.Volume * channelVolumes[channel], 0f, 1f));
    }

    public void StopChannel(int channel)
    {
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            if (voices[i].Channel != channel) continue;
            Release(voices[i]);
            voices.RemoveAt(i);
        }
    }

    /// <summary>Restarts ended loops and frees ended one-shot voices.</summary>
    public void Update()
    {
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            if (Raylib.IsSoundPlaying(v.Sound)) continue;
            if (v.Loop) { Raylib.PlaySound(v.Sound); continue; }
            Release(v);
            voices.RemoveAt(i);
        }
    }

    float ChannelVolume(int channel) => channelVolumes.TryGetValue(channel, out var v) ? v : 1f;

    static void Release(Voice v)
    {
        Raylib.StopSound(v.Sound);
        Raylib.UnloadSoundAlias(v.Sound);
    }

    public void Dispose()
    {
        if (!Available) return;
        foreach (var v in voices) Release(v);
        voices.Clear();
        for (int i = 1; i < clips.Count; i++) Raylib.UnloadSound(clips[i]);
        clips.RemoveRange(1, clips.Count - 1);
        Raylib.CloseAudioDevice();
        Available = false;
    }
}
