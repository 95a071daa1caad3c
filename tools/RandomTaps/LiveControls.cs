using System.Numerics;
using Engine.Runtime;
using Engine.UI;

namespace RandomTaps;

/// <summary>
/// The controls a player could touch now: active objects under a canvas with an enabled pointer handler (an
/// interactable one, for selectables), on screen, and the topmost thing at the point the tap would land on. Finding
/// them is cheap; whether one is reachable (nothing over it) is a raycast, asked only of the ones picked.
/// </summary>
public static class LiveControls
{
    public readonly record struct Control(GameObject Target, Vector2 Point, bool Drags);

    /// <summary>Every control on screen, reachable or not, in tree order (so a seeded pick is the same pick every run).</summary>
    public static List<Control> Find(int screenWidth, int screenHeight)
    {
        var found = new List<Control>();
        var screen = new RectF(0, 0, screenWidth, screenHeight);
        foreach (var root in SceneManager.AllRoots())
            if (root.IsAlive && root.ActiveInHierarchy) Walk(root.Transform, screen, found, underCanvas: false);
        return found;
    }

    static void Walk(Transform t, RectF screen, List<Control> found, bool underCanvas)
    {
        var go = t.GameObject;
        if (!go.IsAlive || !go.ActiveInHierarchy) return;
        if (!underCanvas && go.GetComponent<Canvas>() is { IsActiveAndEnabled: true }) underCanvas = true;
        if (underCanvas && t is RectTransform rect && Kind(go) is { } drags)
        {
            var on = UiGeometry.ScreenRect(rect).Intersect(screen);
            if (on.Width >= 2 && on.Height >= 2) found.Add(new Control(go, on.Center, drags));
        }
        for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i), screen, found, underCanvas);
    }

    /// <summary>Null when the object takes no pointer; else whether it takes drags or the wheel (rather than taps).</summary>
    static bool? Kind(GameObject go)
    {
        bool taps = false, drags = false;
        foreach (var c in go.Components)
        {
            if (!c.IsAlive || c is Behaviour { IsActiveAndEnabled: false }) continue;
            if (c is Selectable s && !s.IsInteractable()) return null;
            if (c is IPointerClickHandler or IPointerDownHandler or ILongPressHandler) taps = true;
            if (c is IDragHandler or IScrollHandler) drags = true;
        }
        if (!taps && !drags) return null;
        return drags && !taps;
    }

    /// <summary>
    /// A random reachable control among <paramref name="controls"/>, trying at most <paramref name="tries"/>; null when
    /// none was. The pick is even over the screens (window, hub page or canvas) first, then over the kinds of control
    /// there (a list of seventy cards counts as one kind), so a long list does not crowd out a lone fight button.
    /// </summary>
    public static Control? Pick(List<Control> controls, Random random, int tries = 24)
    {
        if (controls.Count == 0) return null;
        var screens = new SortedDictionary<string, SortedDictionary<string, List<Control>>>(StringComparer.Ordinal);
        foreach (var c in controls)
        {
            var (screen, kind) = Group(c.Target);
            if (!screens.TryGetValue(screen, out var kinds)) screens[screen] = kinds = new(StringComparer.Ordinal);
            if (!kinds.TryGetValue(kind, out var list)) kinds[kind] = list = new();
            list.Add(c);
        }
        var screenList = screens.Values.ToList();
        for (int i = 0; i < tries; i++)
        {
            var kinds = screenList[random.Next(screenList.Count)].Values.ToList();
            var list = kinds[random.Next(kinds.Count)];
            var c = list[random.Next(list.Count)];
            if (Reachable(c)) return c;
        }
        return null;
    }

    /// <summary>The screen a control belongs to, and its path there with the numbers left out.</summary>
    static (string Screen, string Kind) Group(GameObject go)
    {
        var names = new List<string>();
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            var name = t.GameObject.Name;
            if (t.GameObject.GetComponent<Engine.Framework.UIWindowBase>() != null || IsPage(name) || t.Parent == null)
            {
                names.Reverse();
                return (name, string.Concat(string.Join('/', names).Where(ch => !char.IsDigit(ch))));
            }
            names.Add(name);
        }
        return ("", "");
    }

    static bool IsPage(string name) => name.Length > 4 && name.StartsWith("Page", StringComparison.Ordinal) && name[4..].All(char.IsDigit);

    public static bool Reachable(Control c) => c.Target.IsAlive && Reachable(c.Target, c.Point, c.Drags);

    /// <summary>Whether a press at the point reaches this object: what is hit there lies at or under it, with no other taker between.</summary>
    public static bool Reachable(GameObject target, Vector2 point, bool drags)
    {
        var hit = EventSystem.Current?.RaycastAt(point);
        for (var t = hit?.Transform; t != null; t = t.Parent)
        {
            if (t.GameObject == target) return true;
            if (!drags && Kind(t.GameObject) == false) return false;
        }
        return false;
    }

    /// <summary>The text shown on a control or its children, for the oracle and the event log.</summary>
    public static string Label(GameObject go)
    {
        foreach (var text in go.GetComponentsInChildren<Text>(false))
            if (!string.IsNullOrWhiteSpace(text.Content)) return text.Content.Trim();
        return "";
    }

    public static string PathOf(GameObject go)
    {
        var parts = new List<string>();
        for (var t = go.Transform; t != null; t = t.Parent) parts.Add(t.GameObject.Name);
        parts.Reverse();
        return string.Join('/', parts);
    }
}
