using Engine.Runtime;

namespace Game.Content.Units;

/// <summary>
/// Every effect the game draws, for the contact sheets: the world's effect templates by resource path (registered
/// through here), and the effects that templates build in place, in the world or on a canvas, by a name and a builder.
/// </summary>
public static class EffectCatalog
{
    /// <summary>
    /// One effect: its path or name, how wide a view shows it whole (world or canvas units), whether it is drawn on a
    /// canvas, and for an effect built in place its builder under a parent.
    /// </summary>
    public readonly record struct Entry(string Name, float Extent, bool OnCanvas, Func<Transform, GameObject>? Build);

    // filled as the running game's content registers
    static readonly Scoped<List<Entry>> entries = new(static () => new List<Entry>());

    public static IReadOnlyList<Entry> Entries => entries.Get();

    /// <summary>Registers a world effect template; <paramref name="extent"/> is the width in world units it needs.</summary>
    public static void World(string path, Func<GameObject> build, float extent = 3f)
    {
        Resources.RegisterTemplate(path, build);
        Add(new Entry(path, extent, false, null));
    }

    /// <summary>Lists an effect a template builds in place in the world, <paramref name="extent"/> world units wide.</summary>
    public static void InPlace(string name, Func<Transform, GameObject> build, float extent) => Add(new Entry(name, extent, false, build));

    /// <summary>Lists an effect shown on a canvas, <paramref name="extent"/> canvas units wide.</summary>
    public static void Canvas(string name, Func<Transform, GameObject> build, float extent) => Add(new Entry(name, extent, true, build));

    static void Add(Entry entry)
    {
        var list = entries.Get();
        list.RemoveAll(e => e.Name == entry.Name);
        list.Add(entry);
    }
}
