using Engine.Framework;

namespace Game.Config.Loaders;

/// <summary>Records of type T by row key, built on first request from the data table named after T.</summary>
public static class DataGenerateManager<T> where T : DataGenerateBase, new()
{
    static readonly Dictionary<string, T> s_dict = new(StringComparer.Ordinal);
    static bool s_isInit;

    static readonly bool registered = Engine.Runtime.EngineRuntime.RegisterStaticReset(() => { s_dict.Clear(); s_isInit = false; });

    public static T GetData(string? key)
    {
        if (key is null) throw new ArgumentNullException(null, "DataGenerateManager<" + typeof(T).Name + "> GetData key is Null !");
        Listen();
        if (s_dict.TryGetValue(key, out var data)) return data;
        data = new T();
        data.LoadData(key);
        s_dict.Add(key, data);
        return data;
    }

    public static void PreLoad()
    {
        Listen();
        foreach (var id in GetDataTable().TableIDs) GetData(id);
    }

    public static Dictionary<string, T> GetAllData()
    {
        s_dict.Clear();
        PreLoad();
        return s_dict;
    }

    public static DataTable GetDataTable() => DataManager.GetData(typeof(T).Name.Replace("Generate", "", StringComparison.Ordinal));

    public static void CleanCache(params object[] objs) => s_dict.Clear();

    static void Listen()
    {
        if (s_isInit) return;
        GlobalEvent.AddEvent(MemoryEvent.FreeHeapMemory, CleanCache);
        s_isInit = true;
    }
}
