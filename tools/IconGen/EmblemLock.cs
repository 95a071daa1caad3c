using System.Security.Cryptography;

namespace IconGen;

/// <summary>
/// What the last run wrote, one line per image ("set index icon size sha256"), so a check can tell stale files
/// without the package or the rasteriser.
/// </summary>
public static class EmblemLock
{
    public const string FileName = "emblems.lock";

    public sealed record Entry(string Icon, int Size, string Hash);

    public static Dictionary<(string Set, string Index), Entry> Read(string file)
    {
        var entries = new Dictionary<(string, string), Entry>();
        if (!File.Exists(file)) return entries;
        foreach (var line in File.ReadAllLines(file))
        {
            var f = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (f.Length == 5 && int.TryParse(f[3], out var size)) entries[(f[0], f[1])] = new Entry(f[2], size, f[4]);
        }
        return entries;
    }

    public static string Write(IEnumerable<(EmblemLine Line, int Size, string Hash)> written) =>
        string.Concat(written.Select(w => $"{w.Line.Set} {w.Line.Index} {w.Line.Icon} {w.Size} {w.Hash}\n"));

    public static string HashOf(string file) => Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(file)));
}
