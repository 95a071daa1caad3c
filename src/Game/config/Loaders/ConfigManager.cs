/*
 * Turns a named JSON text into SingleField values by key and keeps the result, storing it only
 * after reading and parsing succeed, so a failed load is tried again on the next request.
 */
using System.Text.Json;
using Engine.Runtime;
using Game.Config.Fields;
using Game.Core.Art;

namespace Game.Config.Loaders;

/// <summary>JSON configurations of typed values, read once by name and cached.</summary>
public static class ConfigManager
{
    public const string c_directoryName = "Config";
    public const string c_expandName = "json";

    static readonly Scoped<Dictionary<string, Dictionary<string, SingleField>>> s_configCache = new(static () => new(StringComparer.Ordinal));

    // a configuration is one JSON object: key → {"m_type":..,"m_content":..,"m_enumType":..}
    static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    public static Dictionary<string, SingleField> GetData(string ConfigName)
    {
        var cache = s_configCache.Get();
        // Callers share this one dictionary, so a change made by one is seen by the others.
        if (cache.TryGetValue(ConfigName, out var cached)) return cached;
        string text = ResourceManager.ReadTextFile(ConfigName);
        if (string.IsNullOrEmpty(text)) throw new InvalidDataException("ConfigManager GetData not find " + ConfigName);
        // JSON text that is just null deserialises to null and is reported like an empty file;
        // malformed JSON throws JsonException instead.
        var data = JsonSerializer.Deserialize<Dictionary<string, SingleField>>(text, Json)
            ?? throw new InvalidDataException("ConfigManager GetData not find " + ConfigName);
        cache.Add(ConfigName, data);
        return data;
    }

    public static void CleanCache() => s_configCache.Get().Clear();
}
