namespace Engine.Audio;

/// <summary>
/// Where the renders live under the content root: effects and music apart, one WAVE file per name, a name with
/// parts ("Attack/dao") in a folder of its own, and an index of them all, so the game finds them without searching
/// its folders.
/// </summary>
public static class SoundFiles
{
    public const string EffectsFolder = "Sounds/Effects", MusicFolder = "Sounds/Music", Extension = ".wav";
    public const string IndexPath = "Sounds/Index.txt";

    public static string EffectPath(string name) => $"{EffectsFolder}/{name}{Extension}";
    public static string MusicPath(string name) => $"{MusicFolder}/{name}{Extension}";

    /// <summary>The index's text: one path a line, effects before music, each in the order of the book.</summary>
    public static string Index(IEnumerable<string> paths) => string.Concat(paths.Select(p => p + "\n"));

    /// <summary>The effect and music names of the index's lines.</summary>
    public static (List<string> Effects, List<string> Music) ReadIndex(IEnumerable<string> lines)
    {
        var effects = new List<string>();
        var music = new List<string>();
        foreach (var line in lines)
        {
            if (!line.EndsWith(Extension, StringComparison.Ordinal)) continue;
            if (line.StartsWith(EffectsFolder + "/", StringComparison.Ordinal)) effects.Add(line[(EffectsFolder.Length + 1)..^Extension.Length]);
            else if (line.StartsWith(MusicFolder + "/", StringComparison.Ordinal)) music.Add(line[(MusicFolder.Length + 1)..^Extension.Length]);
        }
        return (effects, music);
    }

    /// <summary>Every sound of the book rendered, effects first, each with its path under the content root.</summary>
    public static IReadOnlyList<(string Name, string Path, float[] Samples)> RenderAll(SoundBook book)
    {
        var jobs = book.Effects.Select(e => (e.Name, EffectPath(e.Name), (Func<float[]>)(() => SoundRenderer.Render(e))))
            .Concat(book.Music.Select(m => (m.Name, MusicPath(m.Name), (Func<float[]>)(() => SoundRenderer.Render(m)))))
            .ToArray();
        var renders = new float[jobs.Length][];
        Parallel.For(0, jobs.Length, i => renders[i] = jobs[i].Item3());
        return jobs.Select((j, i) => (j.Name, j.Item2, renders[i])).ToArray();
    }
}
