/*
 * Flattens the active scene trees into a list of widgets, parents before their children, and finds
 * which object a press or a wheel turn at a point goes to. Of maps scroll contents to their scroll
 * views, lets one Walker descend from each root, then fills in the draw order in two passes that
 * rely on the list's order. PressTarget and WheelTarget do not use the list: they ask the event
 * system as it stands at the call.
 */
using System.Numerics;
using Engine.Framework;
using Engine.Runtime;
using Engine.UI;

namespace LayoutCheck.Inspection;

/// <summary>Every active UI object under an enabled canvas, in tree order, with what the frame drew of it.</summary>
public static class WidgetScan
{
    public static List<Widget> Of(FrameScan frame)
    {
        var found = new List<Widget>();
        // Filled before the walk, because the walk meets the content object and must know there
        // which scroll view moves it.
        var contentOf = new Dictionary<Transform, ScrollRect>();
        var roots = SceneManager.AllRoots().Where(r => r.IsAlive && r.ActiveInHierarchy).ToList();
        foreach (var root in roots)
            foreach (var sr in root.GetComponentsInChildren<ScrollRect>(false))
                if (sr.IsActiveAndEnabled && sr.Content is { } content) contentOf[content] = sr;
        var walk = new Walker(frame, found, contentOf);
        foreach (var root in roots) walk.Visit(root.Transform, null, false, 1f, null, null, 0);
        // what drew nothing itself takes the place of its first drawn descendant, else of its nearest ancestor that drew
        for (int i = found.Count - 1; i >= 0; i--)
        {
            // Going backwards settles children before their parent, so an order climbs through
            // several undrawn levels in one pass. An undrawn parent of children with orders 7 and
            // 4 ends with 4.
            var w = found[i];
            if (w.Drawn != null) w.Order = w.Drawn.First;
            if (w.Order >= 0 && w.Parent is { Drawn: null } p && (p.Order < 0 || w.Order < p.Order)) p.Order = w.Order;
        }
        // Only widgets with no drawn descendant are left here. Testing Drawn, not Order, skips
        // ancestors that merely borrowed an order from another branch; with no drawn ancestor the
        // order stays -1.
        foreach (var w in found)
            if (w.Order < 0)
                for (var p = w.Parent; p != null; p = p.Parent)
                    if (p.Drawn != null) { w.Order = p.Drawn.First; break; }
        return found;
    }

    sealed class Walker(FrameScan frame, List<Widget> found, Dictionary<Transform, ScrollRect> contentOf)
    {
        /// <summary>
        /// Shared by all roots, so a window met later in the walk ranks higher, and a window inside
        /// another gets its own rank.
        /// </summary>
        int windows;

        public void Visit(Transform t, Widget? parent, bool underCanvas, float alpha, RectF? clip, ScrollRect? scroll, int rank)
        {
            var go = t.GameObject;
            if (!go.IsAlive || !go.ActiveInHierarchy) return;
            if (!underCanvas && go.GetComponent<Canvas>() is { IsActiveAndEnabled: true }) underCanvas = true;
            // Nested groups multiply: 0.5 inside 0.5 gives 0.25. A group that ignores its parents
            // starts again from its own alpha.
            if (go.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } group)
                alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
            if (go.GetComponent<UIWindowBase>() is { IsOpen: true }) rank = ++windows;
            if (contentOf.TryGetValue(t, out var moving)) scroll = moving;
            Widget? self = null;
            if (underCanvas && t is RectTransform rt)
            {
                var graphic = go.GetComponent<Graphic>() is { IsActiveAndEnabled: true } g ? g : null;
                self = new Widget
                {
                    Object = go,
                    Rect = rt,
                    Parent = parent,
                    Screen = UiGeometry.ScreenRect(rt),
                    Clip = clip,
                    GroupAlpha = alpha,
                    Graphic = graphic,
                    Drawn = graphic != null ? frame.Of(graphic) : null,
                    Pressable = alpha > 0 && Pressable(go),
                    Scroll = scroll,
                    WindowRank = rank,
                };
                found.Add(self);
                // Narrowed only after the widget is recorded: a mask clips its descendants, not
                // itself.
                if (go.GetComponent<Mask>() is { IsActiveAndEnabled: true })
                    clip = clip is { } c ? c.Intersect(self.Screen) : self.Screen;
            }
            // An object that made no widget passes on the one above it, so Parent links skip it.
            for (int i = 0; i < t.ChildCount; i++) Visit(t.GetChild(i), self ?? parent, underCanvas, alpha, clip, scroll, rank);
        }
    }

    /// <summary>Whether a press on the object goes to it and does something: a usable selectable, or a tap handler.</summary>
    static bool Pressable(GameObject go)
    {
        // No early return on a tap handler, since a later selectable that is not interactable
        // still rules the press out.
        bool taps = false;
        foreach (var c in go.Components)
        {
            if (!c.IsAlive || c is Behaviour { IsActiveAndEnabled: false }) continue;
            if (c is Selectable s && !s.IsInteractable()) return false;
            if (c is IPointerClickHandler or IPointerDownHandler or ILongPressHandler) taps = true;
        }
        return taps && CanvasGroup.AllowsInteraction(go);
    }

    /// <summary>The object a press at the point goes to, found the way the event system finds it; null when none.</summary>
    public static GameObject? PressTarget(Vector2 point)
    {
        // A pointer-down handler anywhere up the chain wins over a click handler nearer to the
        // hit.
        var hit = EventSystem.Current?.RaycastAt(point);
        return Handler<IPointerDownHandler>(hit) ?? Handler<IPointerClickHandler>(hit);
    }

    /// <summary>The object the wheel at the point goes to; null when none.</summary>
    public static GameObject? WheelTarget(Vector2 point) => Handler<IScrollHandler>(EventSystem.Current?.RaycastAt(point));

    /// <summary>
    /// Climbs from the hit object itself, so the wheel over a label in a list reaches the list's
    /// scroll view.
    /// </summary>
    static GameObject? Handler<T>(GameObject? go) where T : class
    {
        for (var t = go?.Transform; t != null; t = t.Parent)
            foreach (var c in t.GameObject.Components)
                if (c is T && c.IsAlive && c is not Behaviour { IsActiveAndEnabled: false }) return t.GameObject;
        return null;
    }
}
