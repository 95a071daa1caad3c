using System.Text;
using System.Text.Json;
using Game.Battle.Teams;
using Game.Data.Records;

namespace Game.DevTools;

/// <summary>
/// Where the editor keeps a wave and how it is written: "GameLevel/L/L_W.txt" under the data folder, the formation
/// list text and a line feed, UTF-8 without a byte-order mark, replaced whole or not at all.
/// </summary>
public static class WaveFile
{
    public const string Folder = "GameLevel";
    public const int MaxDigits = 9;
    static readonly UTF8Encoding Utf8 = new(false);

    /// <summary>A whole number from 1 of at most nine ASCII digits; anything else (signs, spaces, other digits) is refused.</summary>
    public static bool TryParseNumber(string? text, out int value)
    {
        value = 0;
        if (string.IsNullOrEmpty(text) || text.Length > MaxDigits) return false;
        foreach (char c in text)
            if (c is < '0' or > '9') return false;
        value = int.Parse(text, System.Globalization.CultureInfo.InvariantCulture);
        return value >= 1;
    }

    /// <summary>The wave's file, built from the numbers alone and checked to lie under the data folder's "GameLevel".</summary>
    public static string PathOf(string dataFolder, int level, int wave)
    {
        if (level < 1 || wave < 1) throw new ArgumentOutOfRangeException(nameof(level), "level and wave start at 1");
        string root = Path.GetFullPath(Path.Combine(dataFolder, Folder));
        string path = Path.GetFullPath(Path.Combine(root, level.ToString(System.Globalization.CultureInfo.InvariantCulture), $"{level}_{wave}.txt"));
        if (!path.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw new InvalidOperationException("wave file outside " + root);
        return path;
    }

    public static string Text(IEnumerable<EnemyEditorTeamData> records) => EnemyFormation.Write(records) + "\n";

    /// <summary>Writes beside the wave and renames over it, so a failed write leaves the old file as it was.</summary>
    public static void Write(string path, IEnumerable<EnemyEditorTeamData> records)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        string temp = path + ".tmp";
        try
        {
            File.WriteAllText(temp, Text(records), Utf8);
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            try { File.Delete(temp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            throw;
        }
    }

    /// <summary>
    /// The file's lines joined without their breaks; empty when there is no file. Anything else under the name (a
    /// pipe would hold the read for ever) is refused unopened.
    /// </summary>
    public static string Read(string path) => DiskEntry.Target(path) switch
    {
        DiskEntryKind.Missing => "",
        DiskEntryKind.File or DiskEntryKind.Unknown => string.Concat(File.ReadAllLines(path, Utf8)),
        var kind => throw new IOException(path + " is " + DiskEntry.Describe(kind) + ", not a file"),
    };

    /// <summary>Whether a non-empty text holds one JSON array.</summary>
    public static bool IsArray(string text)
    {
        try
        {
            using var doc = JsonDocument.Parse(text);
            return doc.RootElement.ValueKind == JsonValueKind.Array;
        }
        catch (JsonException) { return false; }
    }

    public static List<EnemyEditorTeamData> Records(string text) => JsonTool.Json2List<EnemyEditorTeamData>(text);
}
