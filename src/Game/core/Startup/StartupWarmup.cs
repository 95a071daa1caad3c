using System.Text.Json;
using Engine.Runtime;
using Game.Config.Loaders;

namespace Game.Core.Startup;

/// <summary>
/// Code that start-up will run for the first time, compiled and set up on background threads while the window and
/// its GL context open, so the main thread finds it ready: the design tables' loaders, and the JSON reader that the
/// operator settings and the records use (whose first use builds its converters), the records' field visits, and
/// the runtime's shared code in the shapes start-up uses.
/// Nothing of the game is touched.
/// </summary>
public static class StartupWarmup
{
    /// <summary>
    /// Starts the warm-up; <paramref name="records"/> compiles the record store's own readers and writers after the
    /// JSON reader, and <paramref name="sharedCode"/> runs the shared code of the whole game on a thread of its own.
    /// </summary>
    public static void Start(Action records, Action sharedCode)
    {
        // the main thread starts one thread; it starts the others
        new Thread(() =>
        {
            TableWarmup.Start();
            new Thread(() =>
            {
                try { sharedCode(); }
                catch (Exception e) when (e is not OutOfMemoryException)
                {
                    Logger.Debug($"shared code warm-up stopped: {e.Message}");
                }
            }) { IsBackground = true, Name = "shared code warm-up" }.Start();
            try
            {
                JsonSerializer.Deserialize<Dictionary<string, string>>("{\"key\":\"value\"}");
                using var doc = JsonDocument.Parse("{\"a\":[1,2.5,\"b\",true,null],\"o\":{}}");
                records();
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // a warm-up that fails costs only the time it would have saved
                Logger.Debug($"JSON warm-up stopped: {e.Message}");
            }
        }) { IsBackground = true, Name = "json warm-up" }.Start();
    }
}
