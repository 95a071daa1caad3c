using Engine.Runtime;
using Game.Data.Records;

namespace RandomTaps;

/// <summary>Every stored value of every record, as the running game reads it.</summary>
public sealed class SavedValues
{
    readonly SortedDictionary<string, SortedDictionary<string, string>> records = new(StringComparer.Ordinal);

    public static SavedValues Take()
    {
        var values = new SavedValues();
        var folder = Path.Combine(Application.PersistentDataPath, "Record");
        foreach (var file in Directory.GetFiles(folder, "*.json"))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            var table = new SortedDictionary<string, string>(StringComparer.Ordinal);
            foreach (var (key, field) in RecordManager.GetData(name)) table[key] = $"{field.m_type}:{field.m_content}";
            values.records[name] = table;
        }
        return values;
    }

    /// <summary>The record and key quitting writes: the time the offline reward counts from.</summary>
    public static readonly (string Record, string Key) QuitStamp = ("UserData", "LevelTime");

    /// <summary>Every stored value as the record files on disk hold it, with no game running.</summary>
    public static SavedValues Read(string dataDir)
    {
        var values = new SavedValues();
        foreach (var file in Directory.GetFiles(Path.Combine(dataDir, "Record"), "*.json"))
        {
            var table = new SortedDictionary<string, string>(StringComparer.Ordinal);
            foreach (var (key, field) in RecordFileFormat.Parse(File.ReadAllText(file), new List<string>()))
                table[key] = $"{field.m_type}:{field.m_content}";
            values.records[Path.GetFileNameWithoutExtension(file)] = table;
        }
        return values;
    }

    /// <summary>Values here that <paramref name="later"/> lost or reads otherwise, but for the key excepted.</summary>
    public IEnumerable<string> Differences(SavedValues later, (string Record, string Key) except = default)
    {
        foreach (var (name, table) in records)
        {
            if (!later.records.TryGetValue(name, out var now)) { yield return $"record {name} is gone"; continue; }
            foreach (var (key, value) in table)
            {
                if (name == except.Record && key == except.Key) continue;
                if (!now.TryGetValue(key, out var got)) yield return $"{name}, key {key} is gone (was {Shorten(value)})";
                else if (got != value) yield return $"{name}, key {key} reads {Shorten(got)}, was {Shorten(value)}";
            }
        }
    }

    static string Shorten(string text) => text.Length <= 100 ? text : text[..100] + "...";
}
