using Engine.Runtime;

namespace Game.Core.UI;

/// <summary>
/// Parts of a screen built when first needed rather than with the screen: each is known by the path of its root from
/// a scene root and by the behaviours that face it (its controller). Whoever reaches for a part that is not there
/// yet, by one of those behaviours' instance or by a path through its root, has it built and started on the spot.
/// </summary>
public static class BuiltOnNeed
{
    sealed record Part(string Path, Type[] Faces, Action Build);

    sealed class State
    {
        public readonly List<Part> waiting = new();
        public bool BuildWhenIdle;
    }

    static readonly Scoped<State> state = new(static () => new State());

    /// <summary>
    /// Whether the waiting parts are built in the frames after their screen's first, one a frame, so that none is built
    /// in the frame that first shows it. The player's game asks for it; hosts that check a part's own first build do not.
    /// </summary>
    public static bool BuildWhenIdle { get => state.Get().BuildWhenIdle; set => state.Get().BuildWhenIdle = value; }

    /// <summary>Builds the part that has waited longest; false when none waits.</summary>
    public static bool BuildNext()
    {
        var waiting = state.Get().waiting;
        if (waiting.Count == 0) return false;
        BuildAt(waiting, 0);
        return true;
    }

    /// <summary>Makes a part known: <paramref name="build"/> builds and starts it, once.</summary>
    public static void Add(string path, Action build, params Type[] faces) => state.Get().waiting.Add(new Part(path, faces, build));

    /// <summary>Forgets the part at the path without building it: its screen went away first.</summary>
    public static void Forget(string path)
    {
        var waiting = state.Get().waiting;
        for (int i = waiting.Count - 1; i >= 0; i--)
            if (waiting[i].Path == path) waiting.RemoveAt(i);
    }

    /// <summary>Builds the part that the behaviour type faces, when it is still waiting.</summary>
    public static void Reach(Type face)
    {
        var waiting = state.Get().waiting;
        for (int i = 0; i < waiting.Count; i++)
            if (Array.IndexOf(waiting[i].Faces, face) >= 0)
            {
                BuildAt(waiting, i);
                return;
            }
    }

    /// <summary>Builds every waiting part whose root the path goes through or ends at. Costs nothing once all are built.</summary>
    public static void ReachPath(string path)
    {
        var waiting = state.Get().waiting;
        // a part's build may add or forget others: look again from the start after each
        for (int i = 0; i < waiting.Count; i++)
            if (Holds(waiting[i].Path, path))
            {
                BuildAt(waiting, i);
                i = -1;
            }
    }

    static bool Holds(string root, string path) =>
        path.StartsWith(root, StringComparison.Ordinal) && (path.Length == root.Length || path[root.Length] == '/');

    static void BuildAt(List<Part> waiting, int index)
    {
        var part = waiting[index];
        // out of the list first: building it may reach for it again
        waiting.RemoveAt(index);
        part.Build();
    }
}
