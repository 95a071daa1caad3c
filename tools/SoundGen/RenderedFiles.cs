using Engine.Audio;

namespace SoundGen;

/// <summary>Compares the committed sound files and their index with fresh renders, and brings them in line.</summary>
public static class RenderedFiles
{
    // Renders may differ in the last bit between machines' maths libraries; a changed recipe moves far more.
    const int Tolerance = 2;

    /// <summary>The paths (under the content root) that are missing, differ from their render, or have no recipe.</summary>
    public static List<string> Stale(string assets, IReadOnlyList<(string Name, string Path, float[] Samples)> renders)
    {
        var stale = new List<string>();
        foreach (var (_, path, samples) in renders)
        {
            var file = Path.Combine(assets, path);
            if (!File.Exists(file) || !Matches(File.ReadAllBytes(file), WavFile.ToPcm(samples))) stale.Add(path);
        }
        var index = Path.Combine(assets, SoundFiles.IndexPath);
        if (!File.Exists(index) || File.ReadAllText(index) != IndexOf(renders)) stale.Add(SoundFiles.IndexPath);
        stale.AddRange(Strays(assets, renders));
        return stale;
    }

    public static void Write(string assets, IReadOnlyList<(string Name, string Path, float[] Samples)> renders, IReadOnlyCollection<string> stale)
    {
        foreach (var (_, path, samples) in renders)
        {
            if (!stale.Contains(path)) continue;
            var file = Path.Combine(assets, path);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, WavFile.Encode(WavFile.ToPcm(samples), SoundRenderer.SampleRate));
        }
        // what is stale but neither a render nor the index is a stray that Stale found
        var rendered = renders.Select(r => r.Path).ToHashSet();
        foreach (var stray in stale)
            if (!rendered.Contains(stray) && stray != SoundFiles.IndexPath) File.Delete(Path.Combine(assets, stray));
        var index = Path.Combine(assets, SoundFiles.IndexPath);
        Directory.CreateDirectory(Path.GetDirectoryName(index)!);
        File.WriteAllText(index, IndexOf(renders));
    }

    static string IndexOf(IReadOnlyList<(string Name, string Path, float[] Samples)> renders) => SoundFiles.Index(renders.Select(r => r.Path));

    static bool Matches(byte[] bytes, short[] fresh)
    {
        try
        {
            var (pcm, rate) = WavFile.Decode(bytes);
            if (rate != SoundRenderer.SampleRate || pcm.Length != fresh.Length) return false;
            for (int i = 0; i < pcm.Length; i++)
                if (Math.Abs(pcm[i] - fresh[i]) > Tolerance) return false;
            return true;
        }
        catch (InvalidDataException) { return false; }
    }

    static IEnumerable<string> Strays(string assets, IReadOnlyList<(string Name, string Path, float[] Samples)> renders)
    {
        var known = renders.Select(r => r.Path).ToHashSet();
        foreach (var folder in new[] { SoundFiles.EffectsFolder, SoundFiles.MusicFolder })
        {
            var dir = Path.Combine(assets, folder);
            if (!Directory.Exists(dir)) continue;
            foreach (var file in Directory.EnumerateFiles(dir, "*", SearchOption.AllDirectories))
            {
                var path = $"{folder}/{Path.GetRelativePath(dir, file).Replace('\\', '/')}";
                if (!known.Contains(path)) yield return path;
            }
        }
    }
}
