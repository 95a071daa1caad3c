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
    /// <summary>One engine's layout controllers, and the order a rebuild visits them in.</summary>
    sealed class State
    {
        public readonly List<ILayoutController> Controllers = new();
        public readonly List<(ILayoutController C, int Depth)> Order = new();
    }

    static readonly Scoped<State> state = new(static () => new State());

    internal static void Register(ILayoutController c)
    {
        var controllers = state.Get().Controllers;
        if (!controllers.Contains(c)) controllers.Add(c);
    }

    internal static void Unregister(ILayoutController c) => state.Get().Controllers.Remove(c);

    /// <summary>Brings every layout up to date now (for code that reads positions right after filling a list).</summary>
    public static void RebuildNow()
    {
        var s = state.Get();
        var controllers = s.Controllers;
        if (controllers.Count == 0) return;
        var order = s.Order;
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
