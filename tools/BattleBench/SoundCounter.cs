using Engine.Runtime;

namespace BattleBench;

/// <summary>An audio device that takes every clip and play and keeps only their count, so the sound paths run in full.</summary>
public sealed class SoundCounter : IAudioDevice
{
    int clips;

    public int Plays { get; private set; }
    public bool Available => true;
    public int LoadClip(string name, float[] samples, int sampleRate) => ++clips;
    public int LoadStream(string file, float gain) => ++clips;
    public void Play(int clip, float volume, bool loop, int channel) => Plays++;
    public void SetChannelVolume(int channel, float volume) { }
    public void StopChannel(int channel) { }
    public void Update() { }
}
