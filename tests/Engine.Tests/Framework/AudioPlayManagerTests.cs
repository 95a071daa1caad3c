/*
 * Drives AudioPlayManager through a running engine and reads from a RecordingAudio what reached
 * the device: clips loaded, plays started, channel volumes and stops. A Stage sets up one engine
 * with its own volume store and log. A test then calls Init, asks for sounds and steps the
 * runtime, since fades and the loading of effects move on only with frames. The sounds come from
 * the real sound book, so the tests also hold for its lengths and peaks. Disposing the Stage ends
 * its runtime.
 */
using Engine.Audio;
using Engine.Framework;
using Engine.Runtime;
using Engine.Tests.Audio;

namespace Engine.Tests.Framework;

public sealed class AudioPlayManagerTests
{
    /// <summary>An engine on a recording device (or on none), with a volume store and the log of its own.</summary>
    sealed class Stage : IDisposable
    {
        public readonly RecordingAudio Audio = new();
        public readonly EngineRuntime Runtime;
        public readonly MemoryVolumeStore Store = new();
        public readonly List<string> Log = new();

        public Stage(bool device = true)
        {
            // The store and the log sink are set once the runtime has started and before a test
            // calls Init, which reads its volumes from that store.
            Runtime = EngineRuntime.Start(device ? new RecordingAudio.Platform(Audio) : new HeadlessPlatform());
            AudioPlayManager.VolumeStore = Store;
            Logger.Sink = (_, m) => Log.Add(m);
        }

        /// <summary>
        /// Steps of 0.125 s are exact in binary, so the fade tests land on their marks without
        /// rounding drift.
        /// </summary>
        public void Play(int frames, float seconds = 0.125f) { for (int i = 0; i < frames; i++) Runtime.Step(seconds); }

        public int Clip(string effect) => Audio.ClipOf(SoundFiles.EffectPath(effect));

        /// <summary>Frames enough for every effect to load, one a frame.</summary>
        public void LoadAll() => Play(TheSoundBook.Book.Effects.Count);

        public void Dispose() => Runtime.Dispose();
    }

    [Fact]
    public void Volumes_load_with_a_default_of_1_and_save_all_three()
    {
        using var stage = new Stage();
        // Only the music volume is stored, and as 0: Init must keep a stored 0 and use 1 just for
        // the two keys that are missing.
        stage.Store.Write(AudioPlayManager.MusicVolumeKey, 0f);
        AudioPlayManager.Init();
        Assert.Equal((1f, 0f, 1f), (AudioPlayManager.TotleVolume, AudioPlayManager.MusicVolume, AudioPlayManager.SFXVolume));
        AudioPlayManager.SFXVolume = 0.5f;
        AudioPlayManager.SaveVolume();
        // The default of -1 is no possible volume, so a key that was never saved shows up.
        Assert.Equal(0.5f, stage.Store.Read(AudioPlayManager.SFXVolumeKey, -1));
        Assert.Equal(1f, stage.Store.Read(AudioPlayManager.TotleVolumeKey, -1));
        Assert.Equal(0f, stage.Store.Read(AudioPlayManager.MusicVolumeKey, -1));
        Assert.NotNull(GameObject.Find("[AudioManager]"));
    }

    [Fact]
    public void Music_streams_looping_and_fades_in_and_out_on_its_channel()
    {
        using var stage = new Stage();
        AudioPlayManager.Init();
        AudioPlayManager.TotleVolume = 0.5f;
        AudioPlayManager.PlayMusic2D("Walking", 1, 1f, true, 0.5f);
        int walking = stage.Audio.ClipOf(SoundFiles.MusicPath("Walking"));
        // Clip numbers start at 1, so clip n is entry n - 1 of Loaded.
        Assert.True(stage.Audio.Loaded[walking - 1].Streamed);
        // With a fade the play starts at volume 0, and later steps raise the channel's volume.
        Assert.Equal((walking, 0f, true, 1), (stage.Audio.Played[^1].Clip, stage.Audio.Played[^1].Volume, stage.Audio.Played[^1].Loop, stage.Audio.Played[^1].Channel));
        // Two steps are 0.25 s of the 0.5 s fade. The target is 1 times the total volume of 0.5,
        // so the channel stands at 0.25.
        stage.Play(2);
        Assert.Equal(0.25f, stage.Audio.ChannelVolume[1], 3);   // halfway through the fade
        // Four more steps run past the end of the fade; the volume must stay at 0.5 and not climb
        // on.
        stage.Play(4);
        Assert.Equal(0.5f, stage.Audio.ChannelVolume[1], 3);
        AudioPlayManager.PlayMusic2D("Walking", 1);      // already playing: no restart
        Assert.Single(stage.Audio.Played);
        AudioPlayManager.StopMusic2D(1, 0.5f);
        stage.Play(2);
        Assert.Equal(0.25f, stage.Audio.ChannelVolume[1], 3);
        // While it fades out the music still holds its channel. The stop follows when the full 0.5
        // s has passed, and only then is the name cleared.
        Assert.Empty(stage.Audio.Stopped);
        stage.Play(2);
        Assert.Equal(new[] { 1 }, stage.Audio.Stopped);
        Assert.Null(AudioPlayManager.GetMusicName(1));
    }

    [Fact]
    public void Effects_load_one_a_frame_or_when_first_asked_for_and_then_playing_loads_nothing()
    {
        using var stage = new Stage();
        var book = TheSoundBook.Book;
        AudioPlayManager.Init();
        // After Init only the music is loaded, and as streams. Both sides are sorted, so the order
        // of loading doesn't matter.
        Assert.Equal(book.Music.Select(m => (true, m.Name)).Order(), stage.Audio.Loaded.Select(l => (l.Streamed, Path.GetFileNameWithoutExtension(l.Name))).Order());
        AudioPlayManager.PlaySFX2D("button");
        Assert.Equal(SoundFiles.EffectPath("button"), stage.Audio.Loaded[^1].Name);
        stage.Play(1);
        // The music, the button loaded on demand and one more effect from the single frame.
        Assert.Equal(book.Music.Count + 2, stage.Audio.Loaded.Count);
        stage.LoadAll();
        // The exact total shows that button, already loaded on demand, wasn't loaded again in its
        // turn.
        Assert.Equal(book.Effects.Count + book.Music.Count, stage.Audio.Loaded.Count);
        Assert.All(book.Effects, e => Assert.False(stage.Audio.Loaded[stage.Clip(e.Name) - 1].Streamed));

        AudioPlayManager.PlaySFX2D("button", true, 0.5f);
        AudioPlayManager.PlaySFX2D("GetCoin", false);
        Assert.Equal(book.Effects.Count + book.Music.Count, stage.Audio.Loaded.Count);
        // Only two plays are recorded: the call for GetCoin passed false and started nothing.
        Assert.Equal(new[] { 1f, 0.5f }, stage.Audio.Played.Select(p => p.Volume));
        AudioPlayManager.SetZeroVolume();
        // The frame in between matters: a repeat of button in the same moment would be dropped
        // whatever the volume.
        stage.Play(1);
        AudioPlayManager.PlaySFX2D("button");
        Assert.Equal(2, stage.Audio.Played.Count);
        AudioPlayManager.ResetVolume();
        AudioPlayManager.PlaySFX2D("button");
        Assert.Equal(3, stage.Audio.Played.Count);
    }

    [Fact]
    public void A_copy_of_a_sound_takes_a_free_voice_else_the_oldest_of_its_name_else_the_oldest_of_all()
    {
        using var stage = new Stage();
        AudioPlayManager.Init();
        AudioPlayManager.PlaySFX2D("WinHuanhu");                  // a long sound, to be outlasted
        // A short step makes this sound older than every later one, so it is the first to give way
        // when no voice is free.
        stage.Play(1, 0.01f);
        for (int copy = 0; copy < AudioPlayManager.VoicesPerName + 1; copy++)
        {
            AudioPlayManager.PlaySFX2D("Attack/hero_nvwa");
            AudioPlayManager.PlaySFX2D("Attack/hero_nvwa");              // the same moment: it would only sound louder
            stage.Play(1, 0.05f);
        }
        var nvwa = stage.Audio.Played.Where(p => p.Clip == stage.Clip("Attack/hero_nvwa")).Select(p => p.Channel).ToArray();
        // Each turn asked twice but counts once. The extra copy had to reuse a voice, so there are
        // only VoicesPerName different channels.
        Assert.Equal(AudioPlayManager.VoicesPerName + 1, nvwa.Length);
        Assert.Equal(AudioPlayManager.VoicesPerName, nvwa.Distinct().Count());
        Assert.Equal(nvwa[0], nvwa[^1]);                           // the fourth copy replaced the first

        // in one frame: the free voices first, then the oldest of all, until every voice has just started
        var others = TheSoundBook.Book.Effects.Where(e => e.Length >= 1 && e.Name is not ("Attack/hero_nvwa" or "WinHuanhu"))
            .Take(AudioPlayManager.EffectVoices + 1).Select(e => e.Name).ToArray();
        // No step between these plays, so all of them start in the same frame.
        foreach (var name in others) AudioPlayManager.PlaySFX2D(name);
        // One voice is held by WinHuanhu and VoicesPerName by the nvwa copies. The sound at index
        // free is thus the first without a free voice and takes over WinHuanhu's channel.
        int free = AudioPlayManager.EffectVoices - 1 - AudioPlayManager.VoicesPerName;
        Assert.Equal(stage.Audio.Played[0].Channel, stage.Audio.Played.Single(p => p.Clip == stage.Clip(others[free])).Channel);
        // By now the new sounds have filled every voice in this frame, and the last one finds none
        // old enough to replace.
        Assert.DoesNotContain(stage.Audio.Played, p => p.Clip == stage.Clip(others[^1]));
        Assert.All(stage.Audio.Played, p => Assert.InRange(p.Channel, AudioPlayManager.FirstEffectChannel,
            AudioPlayManager.FirstEffectChannel + AudioPlayManager.EffectVoices - 1));
    }

    [Fact]
    public void A_burst_of_200_plays_in_one_frame_keeps_the_caps_and_mixes_under_full_scale()
    {
        using var stage = new Stage();
        AudioPlayManager.Init();
        // A fade of 0 records the play at its full volume. With a fade it would be recorded at 0
        // and be missing from the mix below.
        AudioPlayManager.PlayMusic2D("Attacking", 1, 1f, true, 0f);
        stage.LoadAll();
        var names = TheSoundBook.Book.Effects.Select(e => e.Name).ToArray();
        for (int i = 0; i < 200; i++) AudioPlayManager.PlaySFX2D(names[i % names.Length]);

        var burst = stage.Audio.Played.Where(p => !p.Loop).ToArray();
        // The 200 requests far exceed the voices. Only as many as there are voices get through,
        // each with a different clip.
        Assert.Equal(AudioPlayManager.EffectVoices, burst.Length);
        Assert.Equal(burst.Length, burst.Select(p => p.Clip).Distinct().Count());
        var sounding = burst.GroupBy(p => p.Channel).Select(g => g.Last()).ToArray(); // a channel sounds its last play

        var music = stage.Audio.Played.Single(p => p.Loop);
        // Sized by the longest clip loaded, so shorter ones simply end early. All of them start at
        // sample 0, as they do within one frame.
        var mix = new double[stage.Audio.Loaded.Max(l => l.Samples.Length)];
        foreach (var (clip, volume, _, _, _) in sounding.Append(music))
        {
            var samples = stage.Audio.Loaded[clip - 1].Samples;
            for (int i = 0; i < samples.Length; i++) mix[i] += samples[i] * volume;
        }
        Assert.True(mix.Max(Math.Abs) < 1, $"the burst peaks at {mix.Max(Math.Abs):F3}");

        // and the worst that can ever sound at once: every voice busy with the loudest effect, over the loudest music
        double loudestEffect = stage.Audio.Loaded.Where(l => !l.Streamed).Max(l => SoundLevels.Peak(l.Samples));
        // Adding peaks assumes that all of them fall on the same sample, which no real mix can
        // exceed. A louder recipe or more voices can break this bound.
        double loudestMusic = stage.Audio.Loaded.Where(l => l.Streamed).Max(l => SoundLevels.Peak(l.Samples));
        Assert.True(AudioPlayManager.EffectVoices * loudestEffect + loudestMusic < 1);
    }

    [Fact]
    public void Playing_loaded_sounds_allocates_nothing()
    {
        using var stage = new Stage();
        AudioPlayManager.Init();
        AudioPlayManager.PlayMusic2D("Walking", 1, 1f, true, 5f); // fading in all along
        stage.LoadAll();
        // The recorder's own list would otherwise grow during the measurement and count as an
        // allocation.
        stage.Audio.Played.Capacity = 10_000;
        var names = TheSoundBook.Book.Effects.Select(e => e.Name).ToArray();
        int frame = 0;
        long bytes = TestSupport.Allocations.Least(() =>
        {
            // Walks on through the names, 20 a frame, so new sounds keep asking for voices that
            // are still busy.
            for (int i = 0; i < 20; i++) AudioPlayManager.PlaySFX2D(names[(frame * 20 + i) % names.Length]);
            frame++;
            // The step is measured too, since updating voices and music is part of the cost of a
            // frame.
            stage.Runtime.Step(0.05f);
        });
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void A_name_with_no_sound_plays_the_fallback_tone_and_is_logged_once()
    {
        using var stage = new Stage();
        AudioPlayManager.Init();
        AudioPlayManager.PlaySFX2D("a_new_table_value");
        // Without this frame the second play would be a copy in the same moment and would be
        // dropped.
        stage.Play(1);
        AudioPlayManager.PlaySFX2D("a_new_table_value");
        Assert.Equal(new[] { stage.Clip("fallback"), stage.Clip("fallback") }, stage.Audio.Played.Select(p => p.Clip));
        Assert.Single(stage.Log, l => l.Contains("a_new_table_value"));
    }

    [Fact]
    public void Without_a_device_everything_is_silent_and_says_nothing()
    {
        // The recorder isn't connected here, as the engine runs on HeadlessPlatform.
        using var stage = new Stage(device: false);
        AudioPlayManager.Init();
        AudioPlayManager.PlaySFX2D("button");
        AudioPlayManager.PlaySFX2D("a_new_table_value");
        AudioPlayManager.PlayMusic2D("Attacking", 1);
        AudioPlayManager.StopMusic2D(1, 0.5f);
        stage.Runtime.Step(1f);
        Assert.Empty(stage.Audio.Played);
        Assert.Empty(stage.Audio.Loaded);
        // Not even the unknown name is logged, unlike with a device.
        Assert.Empty(stage.Log);
    }
}
