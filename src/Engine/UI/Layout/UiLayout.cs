using Engine.Runtime;

namespace Engine.UI.Layout;

/// <summary>
/// Runs the layout groups and size fitters before events and before drawing. Each one redoes its work only
/// when what it depends on changed; deeper ones go first so parents see their children's final sizes, and a
/// few passes settle parents that resize children with layouts of their own.
/// </summary>
public static class UiLayout
{
    const int MaxPasses = 4;
    static readonly List<ILayoutController> controllers = new();
    static readonly List<(ILayoutController C, int Depth)> order = new();

    static UiLayout() => EngineRuntime.RegisterStaticReset(controllers.Clear);

    internal static void Register(ILayoutController c) { if (!controllers.Contains(c)) controllers.Add(c); }
    internal static void Unregister(ILayoutController c) => controllers.Remove(c);

    /// <summary>Brings every layout up to date now (for code that reads positions right after filling a list).</summary>
    public static void RebuildNow()
    {
        if (controllers.Count == 0) return;
        order.Clear();
        for (int i = 0; i < controllers.Count; i++)
        {
            int depth = 0;
            for (var t = controllers[i].Transform.Parent; t != null; t = t.Parent) depth++;
            order.Add((controllers[i], depth));
        }
        // deepest first; at one depth keep registration order, fitters before groups on the same object
        for (int i = 1; i < order.Count; i++)
        {
            var item = order[i];
            int j = i - 1;
            while (j >= 0 && Before(item, order[j])) { order[j + 1] = order[j]; j--; }
            order[j + 1] = item;
        }
        for (int pass = 0; pass < MaxPasses; pass++)
        {
            bool changed = false;
            for (int i = 0; i < order.Count; i++) changed |= order[i].C.ApplyIfChanged();
            if (!changed) break;
        }
    }

    static bool Before((ILayoutController C, int Depth) a, (ILayoutController C, int Depth) b)
    {
        if (a.Depth != b.Depth) return a.Depth > b.Depth;
        return ReferenceEquals(a.C.Transform, b.C.Transform) && a.C.RankAtObject < b.C.RankAtObject;
    }
}
