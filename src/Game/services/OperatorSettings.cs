using System.Text.Json;
using Engine.Runtime;

namespace Game.Services;

/// <summary>
/// Values that belong to whoever operates the game (SDK keys and the like): kept out of the source,
/// read from "Settings/operator.json" under the content root, each overridable by an environment variable
/// LEGIONS_ + the key in upper case. Never logged.
/// </summary>
public static class OperatorSettings
{
    // read from the content on first need
    static readonly Scoped<Dictionary<string, string>> values = new(Load);

    public static string Get(string key)
    {
        var env = Environment.GetEnvironmentVariable("LEGIONS_" + key.ToUpperInvariant());
        if (!string.IsNullOrEmpty(env)) return env;
        return values.Get().TryGetValue(key, out var v) ? v : "";
    }

    static Dictionary<string, string> Load()
    {
        var text = Resources.LoadText("Settings/operator")?.Text;
        if (string.IsNullOrEmpty(text)) return new();
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(text) ?? new();
        }
        catch (JsonException e)
        {
            Logger.Warning($"Settings/operator.json is unreadable: {e.Message}");
            return new();
        }
    }
}
