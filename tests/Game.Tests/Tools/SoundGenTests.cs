/*
 * Takes a folder of rendered sounds through its life: empty, written, altered and written again.
 * RenderedFiles.Stale names the paths that differ from the renders, and its answer is handed to
 * RenderedFiles.Write, after which nothing may be stale. The folder belongs to one test instance
 * and goes with Dispose.
 */
using Engine.Audio;
using SoundGen;

namespace Game.Tests.Tools;

public sealed class SoundGenTests : IDisposable
{
    readonly string assets = Directory.CreateTempSubdirectory("legions-sounds").FullName;

    public void Dispose() => Directory.Delete(assets, true);

    static readonly (string Name, string Path, float[] Samples)[] renders =
    {
        ("tick", SoundFiles.EffectPath("tick"), new[] { 0f, 0.5f, -0.25f, 0f }),
        ("Attack/tock", SoundFiles.EffectPath("Attack/tock"), new[] { 0f, -0.5f, 0.25f, 0f }),
    };

    /// <summary>
    /// Shifts the second sample of a written file by a few 16-bit steps and encodes it again at the
    /// same rate.
    /// </summary>
    void Nudge(string path, int by)
    {
        var file = Path.Combine(assets, path);
        var (pcm, rate) = WavFile.Decode(File.ReadAllBytes(file));
        pcm[1] += (short)by;
        File.WriteAllBytes(file, WavFile.Encode(pcm, rate));
    }

    [Fact]
    public void Missing_changed_and_stray_files_are_stale_until_written()
    {
        // In an empty folder each render is stale, in order, with the index last.
        Assert.Equal(renders.Select(r => r.Path).Append(SoundFiles.IndexPath), RenderedFiles.Stale(assets, renders));
        RenderedFiles.Write(assets, renders, RenderedFiles.Stale(assets, renders));
        Assert.Empty(RenderedFiles.Stale(assets, renders));

        Nudge(renders[0].Path, 1);                                  // the last bit of another machine's maths
        Assert.Empty(RenderedFiles.Stale(assets, renders));
        Nudge(renders[1].Path, 40);                                 // a changed recipe
        var stray = SoundFiles.MusicPath("Old");
        Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(assets, stray))!);
        File.WriteAllBytes(Path.Combine(assets, stray), WavFile.Encode(new short[4], SoundRenderer.SampleRate));
        // Order counts here: the changed render comes before the stray, and the file nudged by 1
        // is absent.
        Assert.Equal(new[] { renders[1].Path, stray }, RenderedFiles.Stale(assets, renders));

        RenderedFiles.Write(assets, renders, RenderedFiles.Stale(assets, renders));
        Assert.Empty(RenderedFiles.Stale(assets, renders));
        Assert.False(File.Exists(Path.Combine(assets, stray)));
        // Lists compare by reference inside a tuple, so the comparer matches their contents.
        Assert.Equal((new List<string> { "tick", "Attack/tock" }, new List<string>()),
            SoundFiles.ReadIndex(File.ReadAllLines(Path.Combine(assets, SoundFiles.IndexPath))), (a, b) => a.Item1.SequenceEqual(b.Item1) && a.Item2.SequenceEqual(b.Item2));
    }
}
