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

    static readonly Dictionary<int, MusicChannel> channels = new();
    static ClipBank? bank;
    static AudioPlayManager? instance;
    static IVolumeStore store = new MemoryVolumeStore();
    static float totle = 1f, music = 1f, sfx = 1f;
    static bool muted;

    // what each effect voice sounds: its name, and when it started and ends in unscaled seconds
    static readonly string?[] voiceName = new string?[EffectVoices];
    static readonly float[] voiceStart = new float[EffectVoices], voiceEnd = new float[EffectVoices];

    static AudioPlayManager() => EngineRuntime.RegisterStaticReset(static () =>
    {
        channels.Clear();
        bank = null;
        instance = null;
        totle = music = sfx = 1f;
        muted = false;
        Array.Clear(voiceName);
        Array.Clear(voiceStart);
        Array.Clear(voiceEnd);
    });

    /// <summary>Where the volumes are loaded from and saved to; the game installs its record store here.</summary>
    public static IVolumeStore VolumeStore { get => store; set => store = value ?? new MemoryVolumeStore(); }

    public static float TotleVolume { get => totle; set { totle = MathUtil.Clamp01(value); RefreshMusic(); } }
    public static float MusicVolume { get => music; set { music = MathUtil.Clamp01(value); RefreshMusic(); } }
    public static float SFXVolume { get => sfx; set => sfx = MathUtil.Clamp01(value); }

    /// <summary>True between <see cref="SetZeroVolume"/> and <see cref="ResetVolume"/>.</summary>
    public static bool IsMuted => muted;

    static IAudioDevice? Device => EngineRuntime.Current?.Platform.Audio is { Available: true } d ? d : null;

    /// <summary>
    /// Start-up: creates "[AudioManager]", kept across scenes, loads the three volumes (1 when absent) and, with a
    /// device, starts loading the sounds.
    /// </summary>
    public static void Init()
    {
        if (Device is { } device) Bank(device);
        if (instance == null || !instance.Exists)
        {
            if (EngineRuntime.Current == null) return;
            var go = new GameObject("[AudioManager]");
            GameObject.DontDestroyOnLoad(go);
            instance = go.AddComponent<AudioPlayManager>();
        }
        totle = MathUtil.Clamp01(store.Read(TotleVolumeKey, 1f));
        music = MathUtil.Clamp01(store.Read(MusicVolumeKey, 1f));
        sfx = MathUtil.Clamp01(store.Read(SFXVolumeKey, 1f));
        RefreshMusic();
    }

    /// <summary>Writes all three volumes.</summary>
    public static void SaveVolume()
    {
        store.Write(TotleVolumeKey, totle);
        store.Write(MusicVolumeKey, music);
        store.Write(SFXVolumeKey, sfx);
    }

    /// <summary>Silences everything without touching the stored volumes (an ad or a pause window).</summary>
    public static void SetZeroVolume()
    {
        muted = true;
        RefreshMusic();
    }

    public static void ResetVolume()
    {
        muted = false;
        RefreshMusic();
    }

    /// <summary>
    /// Plays a sound effect once, on a voice of its own or in place of the oldest (see <see cref="VoicesPerName"/>);
    /// with <paramref name="isPlay"/> false the sound is only made ready.
    /// </summary>
    public static void PlaySFX2D(string name, bool isPlay = true, float volumeScale = 1f)
    {
        if (Device is not { } device || string.IsNullOrEmpty(name)) return;
        var clip = Bank(device).Effect(name);
        if (!isPlay) return;
        float volume = muted ? 0f : totle * sfx * volumeScale;
        if (volume <= 0f || clip.Id == 0) return;
        float now = Time.UnscaledTime;
        int voice = PickVoice(name, now);
        if (voice < 0) return;
        voiceName[voice] = name;
        voiceStart[voice] = now;
        voiceEnd[voice] = now + clip.Seconds;
        device.Play(clip.Id, volume, false, FirstEffectChannel + voice);
    }

    /// <summary>
    /// The voice for a new copy of the name, or -1 when it would only add loudness: a copy of the name has only just
    /// started, or every voice has (a burst in one frame keeps the first sounds it asked for).
    /// </summary>
    static int PickVoice(string name, float now)
    {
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
        EnsureInstance();
        var device = Device;
        if (channels.TryGetValue(channel, out var ch) && ch.Name == name && !(ch.Stopping && ch.Fade <= 0f))
        {
            ch.Scale = volumeScale;
            if (ch.Stopping) { ch.Stopping = false; StartFade(ch, 1f, fadeTime); }
            Apply(channel, ch);
            return;
        }
        if (ch != null) device?.StopChannel(channel);
        ch = new MusicChannel { Name = name, Loop = isLoop, Scale = volumeScale, DelayLeft = Math.Max(0f, delay) };
        if (device != null) ch.Clip = Bank(device).Music(name).Id;
        channels[channel] = ch;
        StartFade(ch, 1f, fadeTime);
        if (ch.DelayLeft <= 0f) Begin(channel, ch);
    }

    /// <summary>Fades the channel's music out and stops it; a fade of 0 stops it at once.</summary>
    public static void StopMusic2D(int channel, float fadeTime = 0.5f)
    {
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
        foreach (var channel in channels.Keys) Device?.StopChannel(channel);
        channels.Clear();
    }

    /// <summary>The music on a channel, or null when it is silent.</summary>
    public static string? GetMusicName(int channel) => channels.TryGetValue(channel, out var ch) && !ch.Stopping ? ch.Name : null;

    /// <summary>The volume the channel sounds at now (all volumes and the fade applied).</summary>
    public static float GetChannelVolume(int channel) => channels.TryGetValue(channel, out var ch) ? Effective(ch) : 0f;

    protected override void Awake()
    {
        if (instance == null || !instance.Exists) instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Update()
    {
        if (instance != this) return;
        if (bank is { Loaded: false } && ReferenceEquals(bank.Device, Device)) bank.LoadNext();
        if (channels.Count == 0) return;
        float dt = Time.UnscaledDeltaTime;
        List<int>? ended = null;
        foreach (var (channel, ch) in channels)
        {
            if (!ch.Started)
            {
                ch.DelayLeft -= dt;
                if (ch.DelayLeft > 0f) continue;
                Begin(channel, ch);
                continue;
            }
            if (ch.FadeElapsed >= ch.FadeTime) continue;
            ch.FadeElapsed += dt;
            ch.Fade = ch.FadeTime > 0f ? MathUtil.Lerp(ch.FadeFrom, ch.FadeTo, MathUtil.Clamp01(ch.FadeElapsed / ch.FadeTime)) : ch.FadeTo;
            Apply(channel, ch);
            if (ch.Stopping && ch.FadeElapsed >= ch.FadeTime) (ended ??= new List<int>()).Add(channel);
        }
        if (ended == null) return;
        foreach (var channel in ended)
        {
            channels.Remove(channel);
            Device?.StopChannel(channel);
        }
    }

    static void EnsureInstance()
    {
        if (instance == null || !instance.Exists) Init();
    }

    static void Begin(int channel, MusicChannel ch)
    {
        ch.Started = true;
        Device?.Play(ch.Clip, Effective(ch), ch.Loop, channel);
    }

    static void StartFade(MusicChannel ch, float to, float time)
    {
        ch.FadeFrom = ch.Fade;
        ch.FadeTo = to;
        ch.FadeTime = Math.Max(0f, time);
        ch.FadeElapsed = 0f;
        if (ch.FadeTime <= 0f) ch.Fade = to;
    }

    static float Effective(MusicChannel ch) => muted ? 0f : totle * music * ch.Scale * ch.Fade;

    static void Apply(int channel, MusicChannel ch)
    {
        if (ch.Started) Device?.SetChannelVolume(channel, Effective(ch));
    }

    static void RefreshMusic()
    {
        foreach (var (channel, ch) in channels) Apply(channel, ch);
    }

    /// <summary>The sounds loaded on the device, loaded again when the device is another (a new engine run).</summary>
    static ClipBank Bank(IAudioDevice device)
    {
        if (bank == null || !ReferenceEquals(bank.Device, device)) bank = new ClipBank(device, EffectGain, MusicGain);
        return bank;
    }
}
