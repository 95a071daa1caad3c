using Engine.Runtime;

namespace Engine.Audio;

/// <summary>
/// The renders on one device, found through the sound index. Music is streamed from its file as it plays; effects
/// are loaded whole, one a frame from the start (a frame never waits for more than one small file), or at once when
/// asked for first. Each is scaled to its share of the mix. A name with no file plays the fallback tone, logged once.
/// </summary>
sealed class ClipBank
{
    public const string FallbackName = "fallback";

    /// <summary>A loaded clip and how long it sounds.</summary>
    public readonly record struct Clip(int Id, float Seconds);

    readonly float effectGain;
    readonly Dictionary<string, Clip> effects;
    readonly Dictionary<string, string> unloaded = new(StringComparer.Ordinal);
    readonly Queue<string> toLoad = new();
    readonly Dictionary<string, Clip> music = new(StringComparer.Ordinal);

    public ClipBank(IAudioDevice device, float effectGain, float musicGain)
    {
        Device = device;
        this.effectGain = effectGain;
        var (effectNames, musicNames) = SoundFiles.ReadIndex(IndexLines());
        foreach (var name in effectNames)
        {
            unloaded[name] = SoundFiles.EffectPath(name);
            toLoad.Enqueue(name);
        }
        // room for every name and a few unknown ones, so a play never grows the table
        effects = new Dictionary<string, Clip>(unloaded.Count + 16, StringComparer.Ordinal);
        foreach (var name in musicNames)
            if (ContentPath.Resolve(Application.ContentRoot, SoundFiles.MusicPath(name)) is { } file)
                music[name] = new Clip(device.LoadStream(file, musicGain), 0f);
    }

    public IAudioDevice Device { get; }

    /// <summary>True once every effect file is loaded.</summary>
    public bool Loaded => unloaded.Count == 0;

    public Clip Effect(string name)
    {
        if (effects.TryGetValue(name, out var clip)) return clip;
        if (unloaded.ContainsKey(name)) return Load(name);
        Logger.Warning($"no sound \"{name}\": it plays the fallback tone");
        var fallback = effects.TryGetValue(FallbackName, out var f) ? f : unloaded.ContainsKey(FallbackName) ? Load(FallbackName) : default;
        effects[name] = fallback;
        return fallback;
    }

    /// <summary>Loads the next effect not yet loaded, if any: called once a frame.</summary>
    public void LoadNext()
    {
        while (toLoad.TryDequeue(out var name))
            if (unloaded.ContainsKey(name)) { Load(name); return; }
    }

    /// <summary>The music of the name; one with no file stays silent, logged once.</summary>
    public Clip Music(string name)
    {
        if (music.TryGetValue(name, out var clip)) return clip;
        Logger.Warning($"no music \"{name}\": it stays silent");
        music[name] = default;
        return default;
    }

    Clip Load(string name)
    {
        unloaded.Remove(name, out var path);
        var clip = default(Clip);
        var file = ContentPath.Resolve(Application.ContentRoot, path!);
        try
        {
            if (file != null)
            {
                var (pcm, rate) = WavFile.Decode(File.ReadAllBytes(file));
                var samples = new float[pcm.Length];
                float scale = effectGain / 32767f;
                for (int i = 0; i < pcm.Length; i++) samples[i] = pcm[i] * scale;
                clip = new Clip(Device.LoadClip(path!, samples, rate), rate > 0 ? pcm.Length / (float)rate : 0f);
            }
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Logger.Warning($"cannot read sound {path}: {e.Message}");
        }
        effects[name] = clip;
        return clip;
    }

    static string[] IndexLines()
    {
        try
        {
            return File.ReadAllLines(Path.Combine(Application.ContentRoot, SoundFiles.IndexPath));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Logger.Warning($"no sounds: cannot read {SoundFiles.IndexPath} ({e.Message})");
            return Array.Empty<string>();
        }
    }
}
