using Engine.Audio;
using Engine.Framework;
using Engine.Runtime;
using Engine.Tests.Audio;

namespace Engine.Tests.Framework;

[Collection("Engine")]
public sealed class AudioPlayManagerTests : IDisposable
{
    readonly RecordingAudio audio = new();
    readonly EngineRuntime runtime;
    readonly MemoryVolumeStore store = new();
    readonly List<string> log = new();

    public AudioPlayManagerTests()
    {
        runtime = EngineRuntime.Start(new RecordingAudio.Platform(audio));
        AudioPlayManager.VolumeStore = store;
        Logger.Sink = (_, m) => log.Add(m);
    }

    public void Dispose() => Logger.Sink = Logger.WriteToConsole;

    void Play(int frames, float seconds = 0.125f) { for (int i = 0; i < frames; i++) runtime.Step(seconds); }

    int Clip(string effect) => audio.ClipOf(SoundFiles.EffectPath(effect));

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
    public void Music_streams_looping_and_fades_in_and_out_on_its_channel()
    {
        AudioPlayManager.Init();
        AudioPlayManager.TotleVolume = 0.5f;
        AudioPlayManager.PlayMusic2D("Walking", 1, 1f, true, 0.5f);
        int walking = audio.ClipOf(SoundFiles.MusicPath("Walking"));
        Assert.True(audio.Loaded[walking - 1].Streamed);
        Assert.Equal((walking, 0f, true, 1), (audio.Played[^1].Clip, audio.Played[^1].Volume, audio.Played[^1].Loop, audio.Played[^1].Channel));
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

    /// <summary>Frames enough for every effect to load, one a frame.</summary>
    void LoadAll() => Play(TheSoundBook.Book.Effects.Count);

    [Fact]
    public void Effects_load_one_a_frame_or_when_first_asked_for_and_then_playing_loads_nothing()
    {
        var book = TheSoundBook.Book;
        AudioPlayManager.Init();
        Assert.Equal(book.Music.Select(m => (true, m.Name)).Order(), audio.Loaded.Select(l => (l.Streamed, Path.GetFileNameWithoutExtension(l.Name))).Order());
        AudioPlayManager.PlaySFX2D("button");
        Assert.Equal(SoundFiles.EffectPath("button"), audio.Loaded[^1].Name);
        Play(1);
        Assert.Equal(book.Music.Count + 2, audio.Loaded.Count);
        LoadAll();
        Assert.Equal(book.Effects.Count + book.Music.Count, audio.Loaded.Count);
        Assert.All(book.Effects, e => Assert.False(audio.Loaded[Clip(e.Name) - 1].Streamed));

        AudioPlayManager.PlaySFX2D("button", true, 0.5f);
        AudioPlayManager.PlaySFX2D("GetCoin", false);
        Assert.Equal(book.Effects.Count + book.Music.Count, audio.Loaded.Count);
        Assert.Equal(new[] { 1f, 0.5f }, audio.Played.Select(p => p.Volume));
        AudioPlayManager.SetZeroVolume();
        Play(1);
        AudioPlayManager.PlaySFX2D("button");
        Assert.Equal(2, audio.Played.Count);
        AudioPlayManager.ResetVolume();
        AudioPlayManager.PlaySFX2D("button");
        Assert.Equal(3, audio.Played.Count);
    }

    [Fact]
    public void A_copy_of_a_sound_takes_a_free_voice_else_the_oldest_of_its_name_else_the_oldest_of_all()
    {
        AudioPlayManager.Init();
        AudioPlayManager.PlaySFX2D("WinHuanhu");                  // a long sound, to be outlasted
        Play(1, 0.01f);
        for (int copy = 0; copy < AudioPlayManager.VoicesPerName + 1; copy++)
        {
            AudioPlayManager.PlaySFX2D("Attack/hero_nvwa");
            AudioPlayManager.PlaySFX2D("Attack/hero_nvwa");              // the same moment: it would only sound louder
            Play(1, 0.05f);
        }
        var nvwa = audio.Played.Where(p => p.Clip == Clip("Attack/hero_nvwa")).Select(p => p.Channel).ToArray();
        Assert.Equal(AudioPlayManager.VoicesPerName + 1, nvwa.Length);
        Assert.Equal(AudioPlayManager.VoicesPerName, nvwa.Distinct().Count());
        Assert.Equal(nvwa[0], nvwa[^1]);                           // the fourth copy replaced the first

        // in one frame: the free voices first, then the oldest of all, until every voice has just started
        var others = TheSoundBook.Book.Effects.Where(e => e.Length >= 1 && e.Name is not ("Attack/hero_nvwa" or "WinHuanhu"))
            .Take(AudioPlayManager.EffectVoices + 1).Select(e => e.Name).ToArray();
        foreach (var name in others) AudioPlayManager.PlaySFX2D(name);
        int free = AudioPlayManager.EffectVoices - 1 - AudioPlayManager.VoicesPerName;
        Assert.Equal(audio.Played[0].Channel, audio.Played.Single(p => p.Clip == Clip(others[free])).Channel);
        Assert.DoesNotContain(audio.Played, p => p.Clip == Clip(others[^1]));
        Assert.All(audio.Played, p => Assert.InRange(p.Channel, AudioPlayManager.FirstEffectChannel,
            AudioPlayManager.FirstEffectChannel + AudioPlayManager.EffectVoices - 1));
    }

    [Fact]
    public void A_burst_of_200_plays_in_one_frame_keeps_the_caps_and_mixes_under_full_scale()
    {
        AudioPlayManager.Init();
        AudioPlayManager.PlayMusic2D("Attacking", 1, 1f, true, 0f);
        LoadAll();
        var names = TheSoundBook.Book.Effects.Select(e => e.Name).ToArray();
        for (int i = 0; i < 200; i++) AudioPlayManager.PlaySFX2D(names[i % names.Length]);

        var burst = audio.Played.Where(p => !p.Loop).ToArray();
        Assert.Equal(AudioPlayManager.EffectVoices, burst.Length);
        Assert.Equal(burst.Length, burst.Select(p => p.Clip).Distinct().Count());
        var sounding = burst.GroupBy(p => p.Channel).Select(g => g.Last()).ToArray(); // a channel sounds its last play

        var music = audio.Played.Single(p => p.Loop);
        var mix = new double[audio.Loaded.Max(l => l.Samples.Length)];
        foreach (var (clip, volume, _, _, _) in sounding.Append(music))
        {
            var samples = audio.Loaded[clip - 1].Samples;
            for (int i = 0; i < samples.Length; i++) mix[i] += samples[i] * volume;
        }
        Assert.True(mix.Max(Math.Abs) < 1, $"the burst peaks at {mix.Max(Math.Abs):F3}");

        // and the worst that can ever sound at once: every voice busy with the loudest effect, over the loudest music
        double loudestEffect = audio.Loaded.Where(l => !l.Streamed).Max(l => SoundLevels.Peak(l.Samples));
        double loudestMusic = audio.Loaded.Where(l => l.Streamed).Max(l => SoundLevels.Peak(l.Samples));
        Assert.True(AudioPlayManager.EffectVoices * loudestEffect + loudestMusic < 1);
    }

    [Fact]
    public void Playing_loaded_sounds_allocates_nothing()
    {
        AudioPlayManager.Init();
        AudioPlayManager.PlayMusic2D("Walking", 1, 1f, true, 5f); // fading in all along
        LoadAll();
        audio.Played.Capacity = 10_000;
        var names = TheSoundBook.Book.Effects.Select(e => e.Name).ToArray();
        int frame = 0;
        long bytes = TestSupport.Allocations.Least(() =>
        {
            for (int i = 0; i < 20; i++) AudioPlayManager.PlaySFX2D(names[(frame * 20 + i) % names.Length]);
            frame++;
            runtime.Step(0.05f);
        });
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void A_name_with_no_sound_plays_the_fallback_tone_and_is_logged_once()
    {
        AudioPlayManager.Init();
        AudioPlayManager.PlaySFX2D("a_new_table_value");
        Play(1);
        AudioPlayManager.PlaySFX2D("a_new_table_value");
        Assert.Equal(new[] { Clip("fallback"), Clip("fallback") }, audio.Played.Select(p => p.Clip));
        Assert.Single(log, l => l.Contains("a_new_table_value"));
    }

    [Fact]
    public void Without_a_device_everything_is_silent_and_says_nothing()
    {
        EngineRuntime.Start(new HeadlessPlatform());
        AudioPlayManager.Init();
        AudioPlayManager.PlaySFX2D("button");
        AudioPlayManager.PlaySFX2D("a_new_table_value");
        AudioPlayManager.PlayMusic2D("Attacking", 1);
        AudioPlayManager.StopMusic2D(1, 0.5f);
        EngineRuntime.Current!.Step(1f);
        Assert.Empty(audio.Played);
        Assert.Empty(audio.Loaded);
        Assert.Empty(log);
    }
}
