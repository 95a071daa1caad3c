/*
 * Checks how pointer input is routed: which target is hit, when a press turns into a click, a drag
 * or a long press, and what keeps the pointer away. Targets are boxes with an Image to be hit and
 * a PointerProbe that notes the events it gets in a journal. Each test makes a UiTestScene first,
 * because the journal and the event system belong to the engine scope that the scene opens. It
 * then drives the mouse, where a move, a press and a release each run one frame, and compares the
 * journal or a click counter.
 */
using System.Numerics;
using Engine.Runtime;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Writes every pointer event it receives into its engine's journal.</summary>
public sealed class PointerProbe : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler,
    IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, ILongPressHandler, IScrollHandler
{
    /// <summary>
    /// Held per scope rather than in one plain static list, so a test starts with an empty journal
    /// and reads what its own engine's probes wrote.
    /// </summary>
    static readonly Scoped<List<string>> journal = new(static () => new List<string>());
    public static List<string> Journal => journal.Get();
    void Note(string what) => Journal.Add($"{GameObject.Name}.{what}");
    public void OnPointerDown(PointerEventData e) => Note("down");
    public void OnPointerUp(PointerEventData e) => Note("up");
    public void OnPointerClick(PointerEventData e) => Note("click");
    public void OnPointerEnter(PointerEventData e) => Note("enter");
    public void OnPointerExit(PointerEventData e) => Note("exit");
    public void OnBeginDrag(PointerEventData e) => Note("begindrag");
    public void OnDrag(PointerEventData e) => Note("drag");
    public void OnEndDrag(PointerEventData e) => Note("enddrag");
    public void OnLongPress(PointerEventData e) => Note("longpress");
    public void OnScroll(PointerEventData e) => Note("scroll");
}

public sealed class PointerEventTests
{
    /// <summary>
    /// The Image gives the pointer something to hit, and its RaycastTarget can switch that off
    /// again; the probe records what arrives. A null parent puts the box on the scene's canvas,
    /// where later boxes lie on top of earlier ones.
    /// </summary>
    static RectTransform Target(UiTestScene ui, string name, float x, float y, float w, float h, Transform? parent = null)
    {
        var rt = ui.Box(name, x, y, w, h, parent);
        rt.GameObject.AddComponent<Image>();
        rt.GameObject.AddComponent<PointerProbe>();
        return rt;
    }

    static List<string> Clicks() => PointerProbe.Journal.Where(j => j.EndsWith(".click")).ToList();

    [Fact]
    public void The_topmost_target_takes_the_press_and_a_click_needs_release_over_it()
    {
        using var ui = new UiTestScene();
        // This box covers x -100 to 100 and the next one -50 to 150, so the centre of "above" at x
        // 50 lies in both and the later sibling has to win.
        var below = Target(ui, "below", 0, 0, 200, 200);
        var above = Target(ui, "above", 50, 0, 200, 200);
        ui.Click(above);
        Assert.Equal(new[] { "above.click" }, Clicks());

        // a target that lets the pointer through is skipped
        above.GameObject.GetComponent<Image>()!.RaycastTarget = false;
        ui.Click(above);
        Assert.Equal("below.click", Clicks().Last());

        // pressed on one, released on the other: nobody clicks
        PointerProbe.Journal.Clear();
        above.GameObject.GetComponent<Image>()!.RaycastTarget = true;
        // Covers x -300 to -200 and y 250 to 350, clear of both other boxes, so the release cannot
        // count as being over them.
        var far = Target(ui, "far", -250, 300, 100, 100);
        ui.MoveTo(above);
        ui.Press();
        ui.MoveTo(far);
        ui.Release();
        Assert.Empty(Clicks());
        // The release is still reported to the target that took the press, although the pointer
        // has left it by then.
        Assert.Contains("above.up", PointerProbe.Journal);
        Assert.Contains("above.exit", PointerProbe.Journal);
        Assert.Contains("far.enter", PointerProbe.Journal);
        Assert.DoesNotContain("below.down", PointerProbe.Journal);
    }

    [Fact]
    public void Sibling_order_and_canvas_sorting_decide_which_is_on_top()
    {
        using var ui = new UiTestScene();
        // Both boxes cover the same area and b is made later, so a is on top only after it becomes
        // the last sibling.
        var a = Target(ui, "a", 0, 0, 200, 200);
        Target(ui, "b", 0, 0, 200, 200);
        a.SetAsLastSibling();
        ui.Click(a);
        Assert.Equal(new[] { "a.click" }, Clicks());

        var top = UiFactory.CreateCanvas("top", sortingOrder: 5);
        Target(ui, "overlay", 0, 0, 100, 100, top.Transform);
        // Made last yet sorted at -5, so going by creation order would pick the wrong target. The
        // overlay sorted at 5 covers the clicked centre and must win.
        var bottom = UiFactory.CreateCanvas("bottom", sortingOrder: -5);
        Target(ui, "under", 0, 0, 300, 300, bottom.Transform);
        ui.Click(a);
        Assert.Equal("overlay.click", Clicks().Last());
    }

    public static TheoryData<string> Blockers => new() { "alpha0", "noblock", "masked" };

    [Theory]
    [MemberData(nameof(Blockers))]
    public void Canvas_groups_and_masks_keep_the_pointer_from_what_they_hide(string how)
    {
        using var ui = new UiTestScene();
        Target(ui, "back", 0, 0, 600, 600);
        // The panel has no Image and is no target itself; it matters only through the group or
        // mask added to it, which acts on its child "front".
        var panel = ui.Box("panel", 0, 0, 100, 100);
        var front = Target(ui, "front", 0, 0, 400, 400, panel);
        switch (how)
        {
            case "alpha0": panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0; break;
            case "noblock": panel.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false; break;
            case "masked": panel.GameObject.AddComponent<Mask>(); break;
        }
        // (150, 0) is inside "front" but outside the 100 x 100 panel
        var offCentre = UiGeometry.LocalPointToScreen(ui.Canvas.Transform, new Vector2(150, 0));
        ui.MoveTo(offCentre);
        ui.Press();
        ui.Release();
        Assert.Equal(new[] { "back.click" }, Clicks());

        // The centre lies inside the panel, so the mask lets "front" be hit there, while zero
        // alpha or BlocksRaycasts = false hides it here too.
        ui.Click(front);
        Assert.Equal(how == "masked" ? "front.click" : "back.click", Clicks().Last());
    }

    [Fact]
    public void Dragging_past_the_threshold_hands_the_press_to_the_drag_and_cancels_the_click()
    {
        using var ui = new UiTestScene();
        var scroller = Target(ui, "scroller", 0, 0, 600, 600);
        // The press lands on the button, while the drag is reported to the probe on its parent.
        var item = ui.Box<Button>("item", 0, 0, 100, 100, scroller);
        item.GameObject.AddComponent<Image>();
        int clicks = 0;
        item.OnClick.AddListener(() => clicks++);
        var start = UiGeometry.ScreenCenter(item.GameObject.Transform as RectTransform ?? throw new InvalidOperationException());
        ui.MoveTo(start);
        ui.Press();
        ui.MoveTo(start + new Vector2(0, 30));
        ui.MoveTo(start + new Vector2(0, 60));
        // Returns to the button so that the release is over the pressed target; what cancels the
        // click is then the drag and not the position.
        ui.MoveTo(start);
        ui.Release();
        Assert.Equal(0, clicks);
        // The 30 px move already passes the threshold and gives both begindrag and the first drag;
        // the two later moves give one drag each.
        Assert.Equal(new[] { "scroller.begindrag", "scroller.drag", "scroller.drag", "scroller.drag", "scroller.enddrag" },
            PointerProbe.Journal.Where(j => j.Contains("drag")));
    }

    [Fact]
    public void Holding_still_gives_one_long_press_and_the_click_still_follows()
    {
        using var ui = new UiTestScene();
        var t = Target(ui, "t", 0, 0, 200, 200);
        ui.MoveTo(t);
        ui.Press();
        // Sixty steps of 1/60 s hold the button for about a second. The exact list below fails if
        // a second long press is sent in that time.
        ui.Step(60);
        ui.Release();
        Assert.Equal(new[] { "t.enter", "t.down", "t.longpress", "t.up", "t.click" }, PointerProbe.Journal);
    }

    [Fact]
    public void A_button_clicks_only_while_interactable_and_its_groups_allow()
    {
        using var ui = new UiTestScene();
        var button = ui.Box<Button>("b", 0, 0, 200, 100);
        button.GameObject.AddComponent<Image>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var rt = (RectTransform)button.Transform;
        ui.Click(rt);
        button.Interactable = false;
        ui.Click(rt);
        // Switched back on so that the group on the canvas, the button's parent, is what stops the
        // third click.
        button.Interactable = true;
        ui.Canvas.GameObject.AddComponent<CanvasGroup>().Interactable = false;
        ui.Click(rt);
        Assert.Equal(1, clicks);
    }
}
