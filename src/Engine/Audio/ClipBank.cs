using Engine.Runtime;

namespace Engine.Audio;

/// <summary>
/// The renders on one device: every effect loaded whole and every piece of music made ready to stream, all before
/// the first frame that can play them, each scaled to its mix level. A name with no file plays the fallback tone,
/// logged once.
/// </summary>
sealed class ClipBank
{
    public const string FallbackName = "fallback";

    /// <summary>A loaded clip and how long it sounds.</summary>
    public readonly record struct Clip(int Id, float Seconds);

    readonly Dictionary<string, Clip> effects = new(StringComparer.Ordinal);
    readonly Dictionary<string, Clip> music = new(StringComparer.Ordinal);
    readonly Clip fallback;

    public ClipBank(IAudioDevice device, float effectGain, float musicGain)
    {
        Device = device;
        foreach (var name in FileNames(SoundFiles.EffectsFolder)) effects[name] = Load(SoundFiles.EffectPath(name), effectGain, false);
        foreach (var name in FileNames(SoundFiles.MusicFolder)) music[name] = Load(SoundFiles.MusicPath(name), musicGain, true);
        effects.TryGetValue(FallbackName, out fallback);
    }

    public IAudioDevice Device { get; }

    public Clip Effect(string name)
    {
        if (effects.TryGetValue(name, out var clip)) return clip;
        Logger.Warning($"no sound \"{name}\": it plays the fallback tone");
        effects[name] = fallback;
        return fallback;
    }

    /// <summary>The music of the name; one with no file stays silent, logged once.</summary>
    public Clip Music(string name)
    {
        if (music.TryGetValue(name, out var clip)) return clip;
        Logger.Warning($"no music \"{name}\": it stays silent");
        music[name] = default;
        return default;
    }

    Clip Load(string path, float gain, bool streamed)
    {
        var file = ContentPath.Resolve(Application.ContentRoot, path);
        if (file == null) return default;
        try
        {
            var (pcm, rate) = WavFile.Decode(File.ReadAllBytes(file));
            var samples = new float[pcm.Length];
            float scale = gain / 32767f;
            for (int i = 0; i < pcm.Length; i++) samples[i] = pcm[i] * scale;
            return new Clip(Device.LoadClip(path, samples, rate, streamed), rate > 0 ? pcm.Length / (float)rate : 0f);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Logger.Warning($"cannot read sound {path}: {e.Message}");
            return default;
        }
    }

    static IEnumerable<string> FileNames(string folder)
    {
        var dir = ContentPath.Resolve(Application.ContentRoot, folder);
        if (dir == null || !Directory.Exists(dir)) return Array.Empty<string>();
        return SoundFiles.NamesIn(dir);
    }
}
