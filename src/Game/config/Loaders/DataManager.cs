/*
 * Reads a named table text, parses it through DataTable.Analysis and hands the same instance to
 * later callers until the cache is cleared.
 */
using Engine.Runtime;
using Game.Core.Art;

namespace Game.Config.Loaders;

/// <summary>Framework data tables, read once by name and cached.</summary>
public static class DataManager
{
    public const string c_directoryName = "Data";
    public const string c_expandName = "txt";

    static readonly Scoped<Dictionary<string, DataTable>> s_dataCache = new(static () => new(StringComparer.Ordinal));

    public static DataTable GetData(string DataName)
    {
        var cache = s_dataCache.Get();
        if (cache.TryGetValue(DataName, out var cached)) return cached;
        try
        {
            string text = ResourceManager.ReadTextFile(DataName);
            if (string.IsNullOrEmpty(text)) throw new InvalidDataException("Dont Find ->" + DataName + "<-");
            var table = DataTable.Analysis(text);
            table.m_tableName = DataName;
            cache.Add(DataName, table);
            return table;
        }
        catch (Exception e)
        {
            // Read, empty-text and parse failures all end here, so the message names the table and
            // the cause stays as the inner exception.
            throw new InvalidDataException("GetData Exception ->" + DataName + "<- : " + e, e);
        }
    }

    /// <summary>
    /// Records already built by DataGenerateManager stay in its own store.
    /// </summary>
    public static void CleanCache() => s_dataCache.Get().Clear();
}
