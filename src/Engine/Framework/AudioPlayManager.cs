using Engine.Audio;
using Engine.Runtime;

namespace Engine.Framework;

/// <summary>
/// 2D sound: music on numbered channels with fades in and out, one-shot sound effects by name, and the three
/// volumes (total, music, effects) kept in the volume store. The rendered sound files are loaded from the start, one
/// a frame (see <see cref="ClipBank"/>). Without an audio device everything is silent and nothing fails. Fades run
/// on unscaled time, so a paused game still fades its music.
/// </summary>
public sealed class AudioPlayManager : Behaviour
{
    public const string RecordName = "GameSettingData";
    public const string TotleVolumeKey = "TotleVolume";
    public const string MusicVolumeKey = "MusicVolume";
    public const string SFXVolumeKey = "SFXVolume";

    /// <summary>Music channel c plays on device channel c; effects sound on the voices after them.</summary>
    public const int MusicChannelCount = 16;
    public const int FirstEffectChannel = MusicChannelCount;

    /// <summary>Effects sounding at once; a play when all are busy replaces the oldest.</summary>
    public const int EffectVoices = 8;

    /// <summary>Copies of one effect sounding at once, so a hundred archers do not drown the field; the oldest gives way.</summary>
    public const int VoicesPerName = 3;

    /// <summary>A copy started this soon after another of its name would only sound as a louder one, so it is not started.</summary>
    public const float RepeatGap = 0.03f;

    /// <summary>
    /// Each clip is scaled to its share of the mix when it is loaded: every voice busy with the loudest effect and the
    /// loudest music on one channel still add up to less than full scale.
    /// </summary>
    public const float EffectGain = 0.125f, MusicGain = 0.08f;

    sealed class MusicChannel
    {
        public string Name = "";
        public int Clip;
        public bool Loop;
        public float Scale = 1f;
        public float DelayLeft;
        public bool Started;
        public float Fade;
        public float FadeFrom, FadeTo, FadeTime, FadeElapsed;
        public bool Stopping;
    }

    sealed class State
    {
        public readonly Dictionary<int, MusicChannel> Channels = new();
        public ClipBank? Bank;
        public AudioPlayManager? Instance;
        public IVolumeStore Store = new MemoryVolumeStore();
        public float Totle = 1f, Music = 1f, Sfx = 1f;
        public bool Muted;

        // what each effect voice sounds: its name, and when it started and ends in unscaled seconds
        public readonly string?[] VoiceName = new string?[EffectVoices];
        public readonly float[] VoiceStart = new float[EffectVoices], VoiceEnd = new float[EffectVoices];

        public bool HasInstance => Instance != null && Instance.Exists;
    }

    static readonly Scoped<State> state = new(static () => new State());

    /// <summary>Where the volumes are loaded from and saved to; the game installs its record store here.</summary>
    public static IVolumeStore VolumeStore
    {
        get => state.Get().Store;
        set => state.Get().Store = value ?? new MemoryVolumeStore();
    }

    public static float TotleVolume { get => state.Get().Totle; set => SetMusicLevel(ref state.Get().Totle, value); }
    public static float MusicVolume { get => state.Get().Music; set => SetMusicLevel(ref state.Get().Music, value); }

    public static float SFXVolume { get => state.Get().Sfx; set => state.Get().Sfx = MathUtil.Clamp01(value); }

    /// <summary>True between <see cref="SetZeroVolume"/> and <see cref="ResetVolume"/>.</summary>
    public static bool IsMuted => state.Get().Muted;

    static IAudioDevice? Device => EngineRuntime.Current?.Platform.Audio is { Available: true } d ? d : null;

    /// <summary>
    /// Start-up: creates "[AudioManager]", kept across scenes, loads the three volumes (1 when absent) and, with a
    /// device, starts loading the sounds.
    /// </summary>
    public static void Init() => Init(state.Get());

    static void Init(State s)
    {
        if (Device is { } device) Bank(s, device);
        if (!s.HasInstance)
        {
            if (EngineRuntime.Current == null) return;
            var go = new GameObject("[AudioManager]");
            GameObject.DontDestroyOnLoad(go);
            s.Instance = go.AddComponent<AudioPlayManager>();
        }
        s.Totle = MathUtil.Clamp01(s.Store.Read(TotleVolumeKey, 1f));
        s.Music = MathUtil.Clamp01(s.Store.Read(MusicVolumeKey, 1f));
        s.Sfx = MathUtil.Clamp01(s.Store.Read(SFXVolumeKey, 1f));
        RefreshMusic(s);
    }

    /// <summary>Writes all three volumes.</summary>
    public static void SaveVolume()
    {
        var s = state.Get();
        s.Store.Write(TotleVolumeKey, s.Totle);
        s.Store.Write(MusicVolumeKey, s.Music);
        s.Store.Write(SFXVolumeKey, s.Sfx);
    }

    /// <summary>Silences everything without touching the stored volumes (an ad or a pause window).</summary>
    public static void SetZeroVolume() => Mute(true);

    public static void ResetVolume() => Mute(false);

    static void Mute(bool muted)
    {
        var s = state.Get();
        s.Muted = muted;
        RefreshMusic(s);
    }

    /// <summary>
    /// Plays a sound effect once, on a voice of its own or in place of the oldest (see <see cref="VoicesPerName"/>);
    /// with <paramref name="isPlay"/> false the sound is only made ready.
    /// </summary>
    public static void PlaySFX2D(string name, bool isPlay = true, float volumeScale = 1f)
    {
        if (Device is not { } device || string.IsNullOrEmpty(name)) return;
        var s = state.Get();
        var clip = Bank(s, device).Effect(name);
        if (!isPlay) return;
        float volume = s.Muted ? 0f : s.Totle * s.Sfx * volumeScale;
        if (volume <= 0f || clip.Id == 0) return;
        float now = Time.UnscaledTime;
        int voice = PickVoice(s, name, now);
        if (voice < 0) return;
        s.VoiceName[voice] = name;
        s.VoiceStart[voice] = now;
        s.VoiceEnd[voice] = now + clip.Seconds;
        device.Play(clip.Id, volume, false, FirstEffectChannel + voice);
    }

    /// <summary>
    /// The voice for a new copy of the name, or -1 when it would only add loudness: a copy of the name has only just
    /// started, or every voice has (a burst in one frame keeps the first sounds it asked for).
    /// </summary>
    static int PickVoice(State s, string name, float now)
    {
        var voiceName = s.VoiceName;
        var voiceStart = s.VoiceStart;
        var voiceEnd = s.VoiceEnd;
        int free = -1, oldest = -1, oldestSame = -1, same = 0;
        for (int v = 0; v < EffectVoices; v++)
        {
            if (voiceEnd[v] <= now)
            {
                if (free < 0) free = v;
                continue;
            }
            if (oldest < 0 || voiceStart[v] < voiceStart[oldest]) oldest = v;
            if (!string.Equals(voiceName[v], name, StringComparison.Ordinal)) continue;
            if (now - voiceStart[v] < RepeatGap) return -1;
            same++;
            if (oldestSame < 0 || voiceStart[v] < voiceStart[oldestSame]) oldestSame = v;
        }
        if (same >= VoicesPerName) return oldestSame;
        if (free >= 0) return free;
        return now - voiceStart[oldest] < RepeatGap ? -1 : oldest;
    }

    /// <summary>
    /// Plays music on a channel, fading in after the delay. The same music already on the channel keeps playing
    /// (a fade-out in progress turns back in); other music on the channel is cut.
    /// </summary>
    public static void PlayMusic2D(string name, int channel, float volumeScale = 1f, bool isLoop = true, float fadeTime = 0.5f, float delay = 0f)
    {
        if (channel < 0 || channel >= MusicChannelCount)
        {
            Logger.Warning($"music channel {channel} out of range 0..{MusicChannelCount - 1}");
            return;
        }
        var s = state.Get();
        if (!s.HasInstance) Init(s);
        var device = Device;
        if (s.Channels.TryGetValue(channel, out var ch) && ch.Name == name && !(ch.Stopping && ch.Fade <= 0f))
        {
            ch.Scale = volumeScale;
            if (ch.Stopping) { ch.Stopping = false; StartFade(ch, 1f, fadeTime); }
            Apply(s, channel, ch);
            return;
        }
        if (ch != null) device?.StopChannel(channel);
        ch = new MusicChannel { Name = name, Loop = isLoop, Scale = volumeScale, DelayLeft = Math.Max(0f, delay) };
        if (device != null) ch.Clip = Bank(s, device).Music(name).Id;
        s.Channels[channel] = ch;
        StartFade(ch, 1f, fadeTime);
        if (ch.DelayLeft <= 0f) Begin(s, channel, ch);
    }

    /// <summary>Fades the channel's music out and stops it; a fade of 0 stops it at once.</summary>
    public static void StopMusic2D(int channel, float fadeTime = 0.5f)
    {
        var channels = state.Get().Channels;
        if (!channels.TryGetValue(channel, out var ch)) return;
        if (fadeTime <= 0f || !ch.Started)
        {
            channels.Remove(channel);
            Device?.StopChannel(channel);
            return;
        }
        ch.Stopping = true;
        StartFade(ch, 0f, fadeTime);
    }

    /// <summary>Stops the music of every channel at once.</summary>
    public static void StopAllMusic()
    {
        var channels = state.Get().Channels;
        foreach (var channel in channels.Keys) Device?.StopChannel(channel);
        channels.Clear();
    }

    /// <summary>The music on a channel, or null when it is silent.</summary>
    public static string? GetMusicName(int channel) => state.Get().Channels.TryGetValue(channel, out var ch) && !ch.Stopping ? ch.Name : null;

    /// <summary>The volume the channel sounds at now (all volumes and the fade applied).</summary>
    public static float GetChannelVolume(int channel)
    {
        var s = state.Get();
        return s.Channels.TryGetValue(channel, out var ch) ? Effective(s, ch) : 0f;
    }

    protected override void Awake()
    {
        var s = state.Get();
        if (!s.HasInstance) s.Instance = this;
    }

    protected override void OnDestroy()
    {
        var s = state.Get();
        if (s.Instance == this) s.Instance = null;
    }

    protected override void Update()
    {
        var s = state.Get();
        if (s.Instance != this) return;
        if (s.Bank is { Loaded: false } bank && ReferenceEquals(bank.Device, Device)) bank.LoadNext();
        var channels = s.Channels;
        if (channels.Count == 0) return;
        float dt = Time.UnscaledDeltaTime;
        List<int>? ended = null;
        foreach (var (channel, ch) in channels)
        {
            if (!ch.Started)
            {
                ch.DelayLeft -= dt;
                if (ch.DelayLeft > 0f) continue;
                Begin(s, channel, ch);
                continue;
            }
            if (ch.FadeElapsed >= ch.FadeTime) continue;
            ch.FadeElapsed += dt;
            ch.Fade = ch.FadeTime > 0f ? MathUtil.Lerp(ch.FadeFrom, ch.FadeTo, MathUtil.Clamp01(ch.FadeElapsed / ch.FadeTime)) : ch.FadeTo;
            Apply(s, channel, ch);
            if (ch.Stopping && ch.FadeElapsed >= ch.FadeTime) (ended ??= new List<int>()).Add(channel);
        }
        if (ended == null) return;
        foreach (var channel in ended)
        {
            channels.Remove(channel);
            Device?.StopChannel(channel);
        }
    }

    static void Begin(State s, int channel, MusicChannel ch)
    {
        ch.Started = true;
        Device?.Play(ch.Clip, Effective(s, ch), ch.Loop, channel);
    }

    static void StartFade(MusicChannel ch, float to, float time)
    {
        ch.FadeFrom = ch.Fade;
        ch.FadeTo = to;
        ch.FadeTime = Math.Max(0f, time);
        ch.FadeElapsed = 0f;
        if (ch.FadeTime <= 0f) ch.Fade = to;
    }

    static float Effective(State s, MusicChannel ch) => s.Muted ? 0f : s.Totle * s.Music * ch.Scale * ch.Fade;

    static void Apply(State s, int channel, MusicChannel ch)
    {
        if (ch.Started) Device?.SetChannelVolume(channel, Effective(s, ch));
    }

    /// <summary>Sets a volume the music sounds at, which the playing channels take at once.</summary>
    static void SetMusicLevel(ref float level, float value)
    {
        level = MathUtil.Clamp01(value);
        RefreshMusic(state.Get());
    }

    static void RefreshMusic(State s)
    {
        foreach (var (channel, ch) in s.Channels) Apply(s, channel, ch);
    }

    /// <summary>The sounds loaded on the device, loaded again when the device is another.</summary>
    static ClipBank Bank(State s, IAudioDevice device)
    {
        if (s.Bank == null || !ReferenceEquals(s.Bank.Device, device)) s.Bank = new ClipBank(device, EffectGain, MusicGain);
        return s.Bank;
    }
}
