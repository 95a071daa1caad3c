using System.Text.Json;
using Game.Config.Loaders;

namespace Game.Core.Startup;

/// <summary>
/// Code that start-up will run for the first time, compiled and set up on background threads while the window and
/// its GL context open, so the main thread finds it ready: the design tables' loaders, and the JSON reader that the
/// operator settings and the records use (whose first use builds its converters). Nothing of the game is touched.
/// </summary>
public static class StartupWarmup
{
    public static void Start()
    {
        TableWarmup.Start();
        new Thread(static () =>
        {
            try
            {
                JsonSerializer.Deserialize<Dictionary<string, string>>("{\"key\":\"value\"}");
                using var doc = JsonDocument.Parse("{\"a\":[1,2.5,\"b\",true,null],\"o\":{}}");
            }
            catch (JsonException) { }
        }) { IsBackground = true, Name = "json warm-up" }.Start();
    }
}
