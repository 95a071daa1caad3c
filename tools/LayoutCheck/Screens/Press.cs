using Engine.Runtime;
using Engine.UI;

namespace LayoutCheck.Screens;

/// <summary>
/// Presses controls the way a tap would end at them (down, up, click). A control a tap on its centre does not reach
/// (the tutorial's mask holds the screen, a window lies over it) cannot be pressed: what it opens is not shown to the
/// player, and not checked as if it were.
/// </summary>
public static class Press
{
    /// <summary>Presses the control at the path from a scene root, or the first control inside it.</summary>
    public static void At(Session game, string path)
    {
        var t = Game.Guide.GuideTargets.Find(path) ?? throw new NotShownException($"nothing at {path}");
        On(game, t);
    }

    /// <summary>Presses the shown object of that name inside <paramref name="within"/>.</summary>
    public static void Named(Session game, Transform within, string name) =>
        On(game, ShownInOrder(within).FirstOrDefault(t => t.GameObject.Name == name) ?? throw new NotShownException($"no {name} shows in {within.Path}"));

    public static void On(Session game, Transform t)
    {
        if (!t.GameObject.ActiveInHierarchy) throw new NotShownException($"{t.Path} is not shown");
        var control = FirstControl(t) ?? throw new NotShownException($"{t.Path} takes no press");
        if (Blocker(control) is { } blocker) throw new NotShownException($"a tap on {control.Name} lands on {blocker}");
        var e = new PointerEventData();
        foreach (var h in Handlers<IPointerDownHandler>(control)) h.OnPointerDown(e);
        foreach (var h in Handlers<IPointerUpHandler>(control)) h.OnPointerUp(e);
        foreach (var h in Handlers<IPointerClickHandler>(control)) h.OnPointerClick(e);
        game.Step(20);
    }

    /// <summary>What a tap on the control's centre lands on instead of it ("nothing" when on nothing); null when it reaches it.</summary>
    public static string? Blocker(GameObject control)
    {
        if (control.Transform is not RectTransform rt) return null;
        var at = UiGeometry.ScreenCenter(rt);
        if (Inspection.WidgetScan.PressTarget(at) == control) return null;
        return EventSystem.Current?.RaycastAt(at)?.Transform.Path ?? "nothing";
    }

    static GameObject? FirstControl(Transform t)
    {
        if (!t.GameObject.ActiveInHierarchy) return null;
        if (Handlers<IPointerClickHandler>(t.GameObject).Any()) return t.GameObject;
        foreach (var child in t.Children)
            if (FirstControl(child) is { } found) return found;
        return null;
    }

    static List<T> Handlers<T>(GameObject go) where T : class =>
        go.Components.Where(c => c.IsAlive && c is not Behaviour { IsActiveAndEnabled: false }).OfType<T>().ToList();

    /// <summary>
    /// What the action brought into view: the first object in tree order that shows now under a parent that showed
    /// before; the action's own windows excepted, which are screens of their own.
    /// </summary>
    public static Transform Shows(Session game, string what, Action action)
    {
        var before = Shown();
        action();
        game.Step(10);
        foreach (var t in ShownInOrder())
            if (!before.Contains(t.GameObject) && t.Parent != null && before.Contains(t.Parent.GameObject)
                && t.GameObject.GetComponentInParent<Engine.Framework.UIWindowBase>() == null)
                return t;
        throw new NotShownException($"{what} showed nothing new");
    }

    static HashSet<GameObject> Shown() => ShownInOrder().Select(t => t.GameObject).ToHashSet();

    static IEnumerable<Transform> ShownInOrder(Transform? within = null)
    {
        var stack = new Stack<Transform>();
        var roots = within != null ? new[] { within } : SceneManager.AllRoots().Reverse().Select(r => r.Transform);
        foreach (var root in roots)
            if (root.GameObject is { IsAlive: true, ActiveInHierarchy: true }) stack.Push(root);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            yield return t;
            for (int i = t.ChildCount - 1; i >= 0; i--)
                if (t.GetChild(i).GameObject is { IsAlive: true, ActiveInHierarchy: true }) stack.Push(t.GetChild(i));
        }
    }
}
