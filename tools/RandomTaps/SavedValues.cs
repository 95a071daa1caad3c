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

    /// <summary>Values here that <paramref name="later"/> lost or reads otherwise.</summary>
    public IEnumerable<string> Differences(SavedValues later)
    {
        foreach (var (name, table) in records)
        {
            if (!later.records.TryGetValue(name, out var now)) { yield return $"record {name} is gone"; continue; }
            foreach (var (key, value) in table)
            {
                if (!now.TryGetValue(key, out var got)) yield return $"{name}, key {key} is gone (was {Shorten(value)})";
                else if (got != value) yield return $"{name}, key {key} reads {Shorten(got)}, was {Shorten(value)}";
            }
        }
    }

    static string Shorten(string text) => text.Length <= 100 ? text : text[..100] + "...";
}
