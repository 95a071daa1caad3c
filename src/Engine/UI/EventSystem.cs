using System.Numerics;
using Engine.Runtime;

namespace Engine.UI;

/// <summary>
/// Turns this frame's input into pointer events. The mouse is touch 0: the topmost raycast target under it
/// (reverse drawing order, honouring canvas groups and masks) gets enter and exit, down, up, click (released
/// over the object that took the press), long press, drag and scroll; each event goes to the nearest object
/// at or above the target that handles it. The mouse also gives touches and two-finger gestures.
/// </summary>
public sealed class EventSystem : IFrameSystem
{
    static readonly Scoped<EventSystem> current = new();

    readonly UiRaycaster raycaster = new();
    readonly TouchEmulator touches = new();
    readonly PointerEventData pointer = new();
    readonly List<GameObject> hovered = new();
    readonly List<GameObject> nextHovered = new();
    readonly List<Component> scratch = new();
    bool eligibleForClick, longPressSent;
    Vector2 lastPosition;

    public EventSystem() { current.Value = this; }

    /// <summary>The event system of the running engine; null before the UI is installed.</summary>
    public static EventSystem? Current => current.Value;

    public FramePhase Phase => FramePhase.Input;

    /// <summary>Pixels the pointer must travel while pressed before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Seconds (unscaled) a press must be held without dragging to count as a long press.</summary>
    public float LongPressSeconds { get; set; } = 0.5f;

    /// <summary>The pointer's state as the last events saw it.</summary>
    public PointerEventData Pointer => pointer;

    /// <summary>The object the last press landed on (its press handler, or the graphic itself); null after a press on nothing.</summary>
    public GameObject? Selected { get; set; }

    /// <summary>Whether a raycast target of the UI is under the pointer.</summary>
    public bool IsPointerOverUi => pointer.Hovered != null;

    /// <summary>The topmost object that would take the pointer at a screen point (pixels, top-left origin).</summary>
    public GameObject? RaycastAt(Vector2 screen) => raycaster.Cast(screen)?.GameObject;

    public int TouchCount => touches.Count;
    public Touch GetTouch(int index) => touches[index];

    /// <summary>Change of the distance between two fingers this frame, in pixels; spreading is positive.</summary>
    public float PinchDelta => touches.PinchDelta;

    /// <summary>Turn of the two fingers this frame, in degrees.</summary>
    public float RotateDelta => touches.RotateDelta;

    public void Run()
    {
        var canvases = Canvas.AllEnabled;
        for (int i = 0; i < canvases.Count; i++) canvases[i].RefreshSize();
        Layout.UiLayout.RebuildNow();

        bool held = Input.GetMouseButton(PointerButton.Left);
        // a press released within the frame is still a finger that touched
        touches.Update(Input.MousePosition, held || Input.GetMouseButtonDown(PointerButton.Left),
            Input.GetMouseButton(PointerButton.Right), Input.MouseWheel);

        // each press and release in turn, where it happened: a click shorter than a frame still clicks
        var events = Input.ButtonEvents;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Button != PointerButton.Left) continue;
            var at = MoveTo(e.Position);
            if (e.Down) Press(at);
            else if (pointer.IsPressed) { Hold(); Release(at); }
        }

        var hit = MoveTo(Input.MousePosition);
        if (pointer.IsPressed) Hold();
        if (Input.MouseWheel != 0 && hit != null && Handler<IScrollHandler>(hit) is { } scroll)
            Send<IScrollHandler>(scroll, static (h, e) => h.OnScroll(e));
    }

    /// <summary>Puts the pointer at the position: its movement, what it is over, enter and exit; answers the target there.</summary>
    GameObject? MoveTo(Vector2 position)
    {
        pointer.Delta = position - lastPosition;
        pointer.Position = position;
        pointer.Button = PointerButton.Left;
        pointer.ScrollDelta = Input.MouseWheel;
        lastPosition = position;
        var hit = raycaster.Cast(position)?.GameObject;
        pointer.Hovered = hit;
        UpdateHover(hit);
        return hit;
    }

    /// <summary>
    /// Presses and releases over the middle of the object as a finger would, down, up and click; false (and nothing
    /// sent) when a tap there would not reach it, because something lies over it, or while the pointer is held.
    /// </summary>
    public bool Tap(GameObject target)
    {
        if (pointer.IsPressed || target.Transform is not RectTransform rt || !target.ActiveInHierarchy) return false;
        var at = UiGeometry.ScreenCenter(rt);
        var hit = raycaster.Cast(at)?.GameObject;
        if (hit == null || Handler<IPointerClickHandler>(hit) != target) return false;
        MoveTo(at);
        Press(hit);
        Release(hit);
        MoveTo(Input.MousePosition);
        return true;
    }

    void Press(GameObject? hit)
    {
        pointer.IsPressed = true;
        pointer.PressPosition = pointer.Position;
        pointer.PressTime = Time.UnscaledTime;
        pointer.Delta = Vector2.Zero;
        pointer.IsDragging = false;
        eligibleForClick = true;
        longPressSent = false;
        GameObject? press = null;
        if (hit != null)
        {
            press = Handler<IPointerDownHandler>(hit);
            if (press != null) Send<IPointerDownHandler>(press, static (h, e) => h.OnPointerDown(e));
            else press = Handler<IPointerClickHandler>(hit);
        }
        pointer.PointerPress = press;
        Selected = press ?? hit;
        pointer.PointerDrag = hit != null ? Handler<IDragHandler>(hit) : null;
    }

    void Hold()
    {
        if (pointer.PointerPress is { } p && !p.IsAlive) pointer.PointerPress = null;
        if (pointer.PointerDrag is { } d && !d.IsAlive) pointer.PointerDrag = null;
        var drag = pointer.PointerDrag;
        if (drag != null && !pointer.IsDragging && Vector2.Distance(pointer.Position, pointer.PressPosition) >= DragThreshold)
        {
            pointer.IsDragging = true;
            Send<IBeginDragHandler>(drag, static (h, e) => h.OnBeginDrag(e));
            if (pointer.PointerPress != null && pointer.PointerPress != drag)
            {
                // the drag takes over: the pressed object lets go and will not click
                Send<IPointerUpHandler>(pointer.PointerPress, static (h, e) => h.OnPointerUp(e));
                pointer.PointerPress = null;
                eligibleForClick = false;
            }
        }
        if (pointer.IsDragging && drag != null && pointer.Delta != Vector2.Zero)
            Send<IDragHandler>(drag, static (h, e) => h.OnDrag(e));
        if (!longPressSent && !pointer.IsDragging && pointer.PointerPress is { } press
            && Time.UnscaledTime - pointer.PressTime >= LongPressSeconds && Handler<ILongPressHandler>(press) is { } lp)
        {
            longPressSent = true;
            Send<ILongPressHandler>(lp, static (h, e) => h.OnLongPress(e));
        }
    }

    void Release(GameObject? hit)
    {
        pointer.IsPressed = false;
        var press = pointer.PointerPress;
        if (press != null && press.IsAlive)
        {
            Send<IPointerUpHandler>(press, static (h, e) => h.OnPointerUp(e));
            var click = hit != null ? Handler<IPointerClickHandler>(hit) : null;
            if (eligibleForClick && click == press) Send<IPointerClickHandler>(press, static (h, e) => h.OnPointerClick(e));
        }
        if (pointer.IsDragging && pointer.PointerDrag is { IsAlive: true } drag)
            Send<IEndDragHandler>(drag, static (h, e) => h.OnEndDrag(e));
        pointer.IsDragging = false;
        pointer.PointerPress = null;
        pointer.PointerDrag = null;
        eligibleForClick = false;
    }

    /// <summary>Exit for objects the pointer left (deepest first), enter for those it reached (outermost first).</summary>
    void UpdateHover(GameObject? hit)
    {
        nextHovered.Clear();
        for (var t = hit?.Transform; t != null; t = t.Parent) nextHovered.Add(t.GameObject);
        for (int i = 0; i < hovered.Count; i++)
        {
            var go = hovered[i];
            if (!nextHovered.Contains(go) && go.IsAlive) Send<IPointerExitHandler>(go, static (h, e) => h.OnPointerExit(e));
        }
        for (int i = nextHovered.Count - 1; i >= 0; i--)
        {
            var go = nextHovered[i];
            if (!hovered.Contains(go)) Send<IPointerEnterHandler>(go, static (h, e) => h.OnPointerEnter(e));
        }
        hovered.Clear();
        hovered.AddRange(nextHovered);
        pointer.PointerEnter = hit != null ? Handler<IPointerEnterHandler>(hit) : null;
    }

    /// <summary>The nearest object at or above <paramref name="go"/> with an enabled component handling T.</summary>
    static GameObject? Handler<T>(GameObject go) where T : class
    {
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            var comps = t.GameObject.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is T && Accepts(comps[i])) return t.GameObject;
        }
        return null;
    }

    static bool Accepts(Component c) => c.IsAlive && (c is not Behaviour b || b.IsActiveAndEnabled);

    /// <summary>Calls every enabled handler of T on the object; a failing handler is logged.</summary>
    void Send<T>(GameObject go, Action<T, PointerEventData> call) where T : class
    {
        scratch.Clear();
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is T && Accepts(comps[i])) scratch.Add(comps[i]);
        for (int i = 0; i < scratch.Count; i++)
        {
            if (!Accepts(scratch[i])) continue;
            try { call((T)(object)scratch[i], pointer); }
            catch (Exception e) { Logger.Error($"{scratch[i].GetType().Name} on {go.Name} {typeof(T).Name}: {e}"); }
        }
    }
}
