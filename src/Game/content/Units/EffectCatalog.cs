using Engine.Runtime;

namespace Game.Content.Units;

/// <summary>
/// Every effect the game draws, for the contact sheets: the world's effect templates by resource path (registered
/// through here), and the canvas effects that windows build in place, by a name and a builder under a parent.
/// </summary>
public static class EffectCatalog
{
    /// <summary>One effect: its path or name, how wide a view shows it whole, and for a canvas effect its builder.</summary>
    public readonly record struct Entry(string Name, float Extent, Func<Transform, GameObject>? CanvasBuild);

    static readonly List<Entry> entries = new();

    static EffectCatalog() => EngineRuntime.RegisterStaticReset(entries.Clear);

    public static IReadOnlyList<Entry> Entries => entries;

    /// <summary>Registers a world effect template; <paramref name="extent"/> is the width in world units it needs.</summary>
    public static void World(string path, Func<GameObject> build, float extent = 3f)
    {
        UnitResources.Register(path, build);
        entries.RemoveAll(e => e.Name == path);
        entries.Add(new Entry(path, extent, null));
    }

    /// <summary>Lists an effect a window builds on its canvas; <paramref name="extent"/> is its width in canvas units.</summary>
    public static void Canvas(string name, Func<Transform, GameObject> build, float extent)
    {
        entries.RemoveAll(e => e.Name == name);
        entries.Add(new Entry(name, extent, build));
    }
}
