namespace Game.Data.Records;

/// <summary>
/// Reads and writes through typed keys: each read is one read of the record store, each write one save. The
/// kind of a key picks the store's getter, which parses the stored text whatever kind code it carries.
/// </summary>
public static class RecordKeys
{
    public static int Read(this in RecordKey<int> key) => RecordManager.GetIntRecord(key.Record, key.Key, key.Default);

    public static void Write(this in RecordKey<int> key, int value) => RecordManager.SaveRecord(key.Record, key.Key, value);

    public static bool Read(this in RecordKey<bool> key) => RecordManager.GetBoolRecord(key.Record, key.Key, key.Default);

    public static void Write(this in RecordKey<bool> key, bool value) => RecordManager.SaveRecord(key.Record, key.Key, value);

    public static float Read(this in RecordKey<float> key) => RecordManager.GetFloatRecord(key.Record, key.Key, key.Default);

    public static void Write(this in RecordKey<float> key, float value) => RecordManager.SaveRecord(key.Record, key.Key, value);

    public static string Read(this in RecordKey<string> key) => RecordManager.GetStringRecord(key.Record, key.Key, key.Default);

    /// <summary>The stored text; null when the key is absent.</summary>
    public static string? ReadOrNull(this in RecordKey<string> key) => RecordManager.GetStringRecord(key.Record, key.Key, null);

    public static void Write(this in RecordKey<string> key, string value) => RecordManager.SaveRecord(key.Record, key.Key, value);

    /// <summary>A 64-bit number, read from an int field or from digits in a text; written as digits in a text.</summary>
    public static long Read(this in RecordKey<long> key) => RecordManager.GetLongRecord(key.Record, key.Key, key.Default);

    public static void Write(this in RecordKey<long> key, long value) => RecordManager.SaveRecord(key.Record, key.Key, value);

    /// <summary>A double as its object text (round-trip decimal).</summary>
    public static double Read(this in RecordKey<double> key) => RecordManager.GetTRecord(key.Record, key.Key, key.Default);

    public static void Write(this in RecordKey<double> key, double value) => RecordManager.SaveRecord(key.Record, key.Key, value);

    /// <summary>A structured value in object text.</summary>
    public static T ReadObject<T>(this in RecordKey<T> key) => RecordManager.GetTRecord(key.Record, key.Key, key.Default);

    public static void WriteObject<T>(this in RecordKey<T> key, T value) => RecordManager.SaveRecord(key.Record, key.Key, value);

    /// <summary>The elements of the list text stored under the key; null when the key is absent.</summary>
    public static List<T>? ReadList<T>(this in RecordKey<string> key) => RecordManager.GetListRecord<T>(key.Record, key.Key);

    public static void WriteList<T>(this in RecordKey<string> key, IEnumerable<T> list) =>
        RecordManager.SaveRecord(key.Record, key.Key, JsonTool.List2Json(list));

    /// <summary>The entries of the map text stored under the key; empty when the key is absent.</summary>
    public static Dictionary<TKey, TValue> ReadMap<TKey, TValue>(this in RecordKey<string> key) where TKey : notnull =>
        RecordManager.GetMapRecord<TKey, TValue>(key.Record, key.Key);

    public static void WriteMap<TKey, TValue>(this in RecordKey<string> key, IEnumerable<KeyValuePair<TKey, TValue>> map) where TKey : notnull =>
        RecordManager.SaveRecord(key.Record, key.Key, JsonTool.Dictionary2Json(map));

    /// <summary>See <see cref="RecordManager.ReportDropped"/>.</summary>
    public static void ReportDropped<T>(this in RecordKey<T> key, string entry, string what) =>
        RecordManager.ReportDropped(key.Record, key.Key, entry, what);
}
