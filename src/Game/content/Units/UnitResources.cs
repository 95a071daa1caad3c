using Engine.Runtime;

namespace Game.Content.Units;

/// <summary>
/// Registers the unit content's templates for the running engine only: when the engine starts over they are
/// taken back, so content registered by one run (a test, a tool) never shows through in the next.
/// </summary>
internal static class UnitResources
{
    static readonly HashSet<string> paths = new();

    static UnitResources() => EngineRuntime.RegisterStaticReset(Clear);

    public static void Register(string path, Func<GameObject> build)
    {
        Resources.RegisterTemplate(path, build);
        paths.Add(path);
    }

    static void Clear()
    {
        foreach (var path in paths) Resources.UnregisterTemplate(path);
        paths.Clear();
    }
}
