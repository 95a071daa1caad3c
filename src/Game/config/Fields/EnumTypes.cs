
namespace Game.Config.Fields;

/// <summary>
/// Finds an enumeration type by the short name a field stores: the game's own enums first, then by full name
/// among the assemblies already loaded. A name from a save file never makes the process load an assembly.
/// </summary>
internal static class EnumTypes
{
    // facts about the game's own types, the same for every run: built on first need, by one thread
    static readonly Lazy<IReadOnlyDictionary<string, Type>> byShortName = new(BuildIndex);

    public static Type? Find(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        if (byShortName.Value.TryGetValue(name, out var type)) return type;
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            Type? named;
            try { named = assembly.GetType(name, throwOnError: false); }
            catch (ArgumentException) { return null; } // not a type name at all
            if (named is { IsEnum: true }) return named;
        }
        return null;
    }

    static IReadOnlyDictionary<string, Type> BuildIndex()
    {
        var index = new Dictionary<string, Type>();
        foreach (var type in typeof(EnumTypes).Assembly.GetTypes())
            if (type.IsEnum) index.TryAdd(type.Name, type);
        return index;
    }
}
