using Engine.Audio;
using Legions.Tools;

// The listening sheet: every sound of the data file rendered into DIR as a WAVE file of its name ("Attack/dao" in a
// folder Attack), and a line per
// name with its length, peak and loudness, so the whole set can be heard and compared in one go.
// usage: dotnet run --project tools/SoundSheet -c Release -- DIR [--root REPO]
var positional = args.Where((a, i) => !a.StartsWith("--") && (i == 0 || args[i - 1] != "--root")).ToArray();
if (positional.Length != 1)
{
    Console.Error.WriteLine("usage: SoundSheet DIR [--root REPO]");
    return 2;
}
var dir = Path.GetFullPath(positional[0]);
var book = SoundBook.Load(Path.Combine(RepoRoot.Find(args), "assets", SoundBook.ResourcePath));
Directory.CreateDirectory(dir);
Console.WriteLine($"{"name",-26} {"length s",9} {"peak dBFS",10} {"loudness dB",12}");
foreach (var (name, _, samples) in SoundFiles.RenderAll(book))
{
    var file = Path.Combine(dir, name + SoundFiles.Extension);
    Directory.CreateDirectory(Path.GetDirectoryName(file)!);
    File.WriteAllBytes(file, WavFile.Encode(WavFile.ToPcm(samples), SoundRenderer.SampleRate));
    Console.WriteLine($"{name,-26} {samples.Length / (double)SoundRenderer.SampleRate,9:F2} {SoundLevels.Decibels(SoundLevels.Peak(samples)),10:F1} {SoundLevels.Loudness(samples, SoundRenderer.SampleRate),12:F1}");
}
Console.WriteLine($"{book.Effects.Count} effects and {book.Music.Count} pieces of music written to {dir}");
return 0;
