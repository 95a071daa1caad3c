namespace Engine.Audio;

/// <summary>
/// Where the renders live under the content root: effects and music apart, one WAVE file per name, a name with
/// parts ("Attack/dao") in a folder of its own.
/// </summary>
public static class SoundFiles
{
    public const string EffectsFolder = "Sounds/Effects", MusicFolder = "Sounds/Music", Extension = ".wav";

    public static string EffectPath(string name) => $"{EffectsFolder}/{name}{Extension}";
    public static string MusicPath(string name) => $"{MusicFolder}/{name}{Extension}";

    /// <summary>The names of the sound files under a folder: their paths below it, without the extension.</summary>
    public static IEnumerable<string> NamesIn(string folder) =>
        Directory.EnumerateFiles(folder, "*" + Extension, SearchOption.AllDirectories)
            .Select(f => Path.ChangeExtension(Path.GetRelativePath(folder, f), null).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);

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
