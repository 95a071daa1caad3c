using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using Engine.Runtime;
using Game.Config.Fields;

namespace Game.Data.Records;

/// <summary>
/// The player's records: named tables of typed values, one JSON file each under "Record/" of the persistent
/// data folder. A record is read on first use and cached; every save rewrites its whole file and drops it from
/// the cache, so the cache never differs from the file. Readers take a default for a missing key and for a
/// value they cannot parse (logged, never rewritten). A damaged file is copied aside before anything can
/// overwrite it, and reads as empty.
/// </summary>
public static class RecordManager
{
    // Keyed by file path, so a change of the data folder never serves another folder's records.
    static readonly Dictionary<string, RecordTable> cache = new();
    // Records whose unreadable file could not be copied aside: saving them would destroy it.
    static readonly HashSet<string> mustNotOverwrite = new();
    // Bad stored values already reported, so a screen polling one each frame logs it once.
    static readonly HashSet<string> reported = new();

    static RecordManager() => EngineRuntime.RegisterStaticReset(() =>
    {
        cache.Clear();
        mustNotOverwrite.Clear();
        reported.Clear();
    });

    public static RecordTable GetData(string recordName)
    {
        var path = RecordFile.PathOf(recordName);
        if (cache.TryGetValue(path, out var table)) return table;
        table = Load(recordName, path);
        cache[path] = table;
        return table;
    }

    public static void SaveRecord(string recordName, string key, string? value) => Save(recordName, key, new SingleField(value!));

    public static void SaveRecord(string recordName, string key, int value) => Save(recordName, key, new SingleField(value));

    public static void SaveRecord(string recordName, string key, bool value) => Save(recordName, key, new SingleField(value));

    public static void SaveRecord(string recordName, string key, float value) => Save(recordName, key, new SingleField(value));

    /// <summary>The structured save: the value as object text in a String field (a 64-bit number as its digits).</summary>
    public static void SaveRecord<T>(string recordName, string key, T value) =>
        Save(recordName, key, new SingleField(ObjectText.Write(value)));

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static string? GetStringRecord(string recordName, string key, string? defaultValue) =>
        GetData(recordName).TryGetValue(key, out var field) ? field.GetString() ?? "" : defaultValue;

    public static int GetIntRecord(string recordName, string key, int defaultValue) =>
        Read(recordName, key, defaultValue, static f => f.GetInt(), "an int");

    /// <summary>Whole-number values read as 64 bits (time stamps), whether stored as an int field or as digits in a text.</summary>
    public static long GetLongRecord(string recordName, string key, long defaultValue) =>
        Read(recordName, key, defaultValue,
            static f => long.Parse(f.m_content ?? throw new FormatException("no text"), NumberStyles.Integer, CultureInfo.InvariantCulture),
            "a 64-bit number");

    public static bool GetBoolRecord(string recordName, string key, bool defaultValue) =>
        Read(recordName, key, defaultValue, static f => f.GetBool(), "a bool");

    public static float GetFloatRecord(string recordName, string key, float defaultValue) =>
        Read(recordName, key, defaultValue, static f => f.GetFloat(), "a float");

    /// <summary>A structured value read from object text; the default when the key is absent, empty or unreadable.</summary>
    public static T GetTRecord<T>(string recordName, string key, T defaultValue)
    {
        if (!GetData(recordName).TryGetValue(key, out var field) || string.IsNullOrEmpty(field.m_content)) return defaultValue;
        var problems = new List<string>();
        try
        {
            var value = ObjectText.Read<T>(field.m_content, problems);
            foreach (var p in problems) ReportOnce(recordName, key, field.m_content, "has a damaged field, " + p);
            return value ?? defaultValue;
        }
        catch (FormatException ex)
        {
            ReportOnce(recordName, key, field.m_content, "is not " + typeof(T).Name + " (" + ex.Message + "); the default is used");
            return defaultValue;
        }
    }

    /// <summary>Writes a whole table as the record's file and drops the record from the cache.</summary>
    public static void SaveData(string recordName, RecordTable table)
    {
        var path = RecordFile.PathOf(recordName);
        cache.Remove(path);
        if (mustNotOverwrite.Contains(path))
        {
            Logger.Error("Record " + recordName + " not saved: its unreadable file could not be kept aside, so it is left as it is.");
            return;
        }
        try
        {
            RecordFile.Write(path, RecordFileFormat.Serialize(table));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Logger.Error("File Create Fail! \n" + ex.Message + " (record " + recordName + ")");
        }
    }

    static void Save(string recordName, string key, SingleField field)
    {
        var table = GetData(recordName);
        table[key] = field;
        SaveData(recordName, table);
    }

    static T Read<T>(string recordName, string key, T defaultValue, Func<SingleField, T> parse, string kind)
    {
        if (!GetData(recordName).TryGetValue(key, out var field)) return defaultValue;
        try
        {
            return parse(field);
        }
        catch (Exception ex) when (ex is FormatException or OverflowException)
        {
            ReportOnce(recordName, key, field.m_content, "is not " + kind + " (" + ex.Message + "); the default is used");
            return defaultValue;
        }
    }

    static RecordTable Load(string recordName, string path)
    {
        mustNotOverwrite.Remove(path);
        if (!File.Exists(path)) return new RecordTable();
        string text;
        try
        {
            text = RecordFile.ReadText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            Logger.Error("Load text fail ! message:" + ex.Message + " (record " + recordName + ")");
            KeepAside(recordName, path);
            return new RecordTable();
        }
        if (text.Length == 0) return new RecordTable();

        var problems = new List<string>();
        RecordTable table;
        try
        {
            table = RecordFileFormat.Parse(text, problems);
        }
        catch (FormatException ex)
        {
            Logger.Error("Record " + recordName + " is damaged and reads as empty: " + ex.Message);
            KeepAside(recordName, path);
            return new RecordTable();
        }
        if (problems.Count > 0)
        {
            foreach (var p in problems) Logger.Error("Record " + recordName + ": " + p);
            // The next save would drop what could not be read, so the file as it was is kept first.
            KeepAside(recordName, path);
        }
        return table;
    }

    static void KeepAside(string recordName, string path)
    {
        var copy = RecordFile.KeepAside(path);
        if (copy != null) Logger.Warning("Record " + recordName + ": the unreadable file was kept as " + Path.GetFileName(copy));
        else mustNotOverwrite.Add(path);
    }

    static void ReportOnce(string recordName, string key, string? content, string what)
    {
        if (reported.Add(recordName + "\n" + key + "\n" + content))
            Logger.Warning("Record " + recordName + ", key " + key + ": the stored value \"" + content + "\" " + what + ".");
    }
}
