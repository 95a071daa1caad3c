using Engine.Runtime;

namespace Legions.Tools;

/// <summary>
/// The scope of the next engine a tool starts, with the tool's log settings in it. Each engine runs in a scope of its
/// own that starts clean, so a tool that starts several says again for each how quiet the log is and where it goes.
/// The engine started next in this flow runs in the scope (make its platform after this: a window reads the scope);
/// stopping it ends the scope and puts back the one current before, a test's own when a test calls the tool.
/// </summary>
internal static class EngineScope
{
    public static RuntimeScope Begin(LogLevel minimum, Action<LogLevel, string>? sink = null)
    {
        var scope = RuntimeScope.Begin();
        Logger.MinimumLevel = minimum;
        if (sink != null) Logger.Sink = sink;
        return scope;
    }
}
