/*
 * Builds T records from table rows and keeps one per key. GetData creates a record, has its
 * LoadData fill it and then stores it, so a throwing LoadData leaves nothing behind. PreLoad does
 * this for each row id, and the memory event empties the store.
 */
using Engine.Framework;
using Engine.Runtime;

namespace Game.Config.Loaders;

/// <summary>Records of type T by row key, built on first request from the data table named after T.</summary>
public static class DataGenerateManager<T> where T : DataGenerateBase, new()
{
    sealed class State
    {
        public readonly Dictionary<string, T> s_dict = new(StringComparer.Ordinal);
        public bool s_isInit;
    }

    static readonly Scoped<State> state = new(static () => new State());

    public static T GetData(string? key)
    {
        if (key is null) throw new ArgumentNullException(null, "DataGenerateManager<" + typeof(T).Name + "> GetData key is Null !");
        var s = Listen();
        if (s.s_dict.TryGetValue(key, out var data)) return data;
        data = new T();
        data.LoadData(key);
        s.s_dict.Add(key, data);
        return data;
    }

    public static void PreLoad()
    {
        Listen();
        foreach (var id in GetDataTable().TableIDs) GetData(id);
    }

    /// <summary>
    /// Rebuilds the records and returns the live store, not a copy: a later CleanCache or
    /// GetAllData empties it in the caller's hands.
    /// </summary>
    public static Dictionary<string, T> GetAllData()
    {
        var dict = state.Get().s_dict;
        dict.Clear();
        PreLoad();
        return dict;
    }

    /// <summary>
    /// A T named HeroDataGenerate would read the table HeroData.
    /// </summary>
    public static DataTable GetDataTable() => DataManager.GetData(typeof(T).Name.Replace("Generate", "", StringComparison.Ordinal));

    public static void CleanCache(params object[] objs) => state.Get().s_dict.Clear();

    static State Listen()
    {
        var s = state.Get();
        // Without this check each request would register CleanCache again.
        if (s.s_isInit) return s;
        GlobalEvent.AddEvent(MemoryEvent.FreeHeapMemory, CleanCache);
        s.s_isInit = true;
        return s;
    }
}
