using Engine.Framework;
using Engine.Runtime;

namespace Engine.Tests.Framework;

[Collection("Engine")]
public sealed class AudioPlayManagerTests
{
    readonly RecordingAudio audio = new();
    readonly EngineRuntime runtime;
    readonly MemoryVolumeStore store = new();

    public AudioPlayManagerTests()
    {
        runtime = EngineRuntime.Start(new RecordingAudio.Platform(audio));
        AudioPlayManager.VolumeStore = store;
    }

    void Play(int frames) { for (int i = 0; i < frames; i++) runtime.Step(0.125f); }

    [Fact]
    public void Volumes_load_with_a_default_of_1_and_save_all_three()
    {
        store.Write(AudioPlayManager.MusicVolumeKey, 0f);
        AudioPlayManager.Init();
        Assert.Equal((1f, 0f, 1f), (AudioPlayManager.TotleVolume, AudioPlayManager.MusicVolume, AudioPlayManager.SFXVolume));
        AudioPlayManager.SFXVolume = 0.5f;
        AudioPlayManager.SaveVolume();
        Assert.Equal(0.5f, store.Read(AudioPlayManager.SFXVolumeKey, -1));
        Assert.Equal(1f, store.Read(AudioPlayManager.TotleVolumeKey, -1));
        Assert.Equal(0f, store.Read(AudioPlayManager.MusicVolumeKey, -1));
        Assert.NotNull(GameObject.Find("[AudioManager]"));
    }

    [Fact]
    public void Music_fades_in_and_out_on_its_channel()
    {
        AudioPlayManager.Init();
        AudioPlayManager.TotleVolume = 0.5f;
        AudioPlayManager.PlayMusic2D("Walking", 1, 1f, true, 0.5f);
        Assert.Equal((0f, true, 1), (audio.Played[^1].Volume, audio.Played[^1].Loop, audio.Played[^1].Channel));
        Play(2);
        Assert.Equal(0.25f, audio.ChannelVolume[1], 3);   // halfway through the fade
        Play(4);
        Assert.Equal(0.5f, audio.ChannelVolume[1], 3);
        AudioPlayManager.PlayMusic2D("Walking", 1);      // already playing: no restart
        Assert.Single(audio.Played);
        AudioPlayManager.StopMusic2D(1, 0.5f);
        Play(2);
        Assert.Equal(0.25f, audio.ChannelVolume[1], 3);
        Assert.Empty(audio.Stopped);
        Play(2);
        Assert.Equal(new[] { 1 }, audio.Stopped);
        Assert.Null(AudioPlayManager.GetMusicName(1));
    }

    [Fact]
    public void Effects_are_synthesized_once_per_name_and_muting_silences_them()
    {
        AudioPlayManager.Init();
        AudioPlayManager.PlaySFX2D("button");
        AudioPlayManager.PlaySFX2D("button", true, 0.5f);
        AudioPlayManager.PlaySFX2D("GetCoin", false);
        Assert.Equal(2, audio.Loaded.Count);
        Assert.All(audio.Loaded, l => Assert.True(l.Samples > 0));
        Assert.Equal(new[] { 1f, 0.5f }, audio.Played.Select(p => p.Volume));
        AudioPlayManager.SetZeroVolume();
        AudioPlayManager.PlaySFX2D("button");
        Assert.Equal(2, audio.Played.Count);
        AudioPlayManager.ResetVolume();
        AudioPlayManager.PlaySFX2D("button");
        Assert.Equal(3, audio.Played.Count);
    }

    [Fact]
    public void Without_a_device_everything_is_silent_and_nothing_fails()
    {
        EngineRuntime.Start(new HeadlessPlatform());
        AudioPlayManager.Init();
        AudioPlayManager.PlaySFX2D("button");
        AudioPlayManager.PlayMusic2D("Attacking", 1);
        AudioPlayManager.StopMusic2D(1, 0.5f);
        EngineRuntime.Current!.Step(1f);
        Assert.Empty(audio.Played);
    }
}
