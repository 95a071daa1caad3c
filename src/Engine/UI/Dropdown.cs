/*
 * Keeps an index into Options and mirrors the chosen option in a caption; the open list exists
 * only as objects built by Show and destroyed by Hide. Value and SetValueWithoutNotify both go
 * through Set, which clamps, refreshes the caption and then notifies if asked. A click on an item
 * runs Choose, which sets the value and hides the list, while a click on the blocker only hides
 * it. Rows are built from Options at opening, so later edits appear in the list only when it is
 * opened again.
 */
using System.Numerics;
using Engine.Runtime;

namespace Engine.UI;

/// <summary>
/// Shows the chosen option; a click opens the list of options below it, drawn above everything, and a click on
/// an option chooses it. A click anywhere else closes the list. A list longer than <see cref="MaxVisibleItems"/>
/// scrolls (drag or wheel) and opens with the chosen option in view.
/// </summary>
public class Dropdown : Selectable, IPointerClickHandler
{
    /// <summary>
    /// The blocker takes 29999, one below the list; a canvas sorted above 30000 still covers both.
    /// </summary>
    const int ListSortingOrder = 30000;

    int value;
    RectTransform? list, blocker;

    /// <summary>
    /// After editing this list directly, call RefreshShownValue to bring the caption up to date.
    /// </summary>
    public List<DropdownOption> Options { get; } = new();
    public UiEvent<int> OnValueChanged { get; } = new();

    /// <summary>Shows the chosen option's text.</summary>
    public Text? CaptionText { get; set; }

    /// <summary>Shows the chosen option's image.</summary>
    public Image? CaptionImage { get; set; }

    public float ItemHeight { get; set; } = 60f;
    public int MaxVisibleItems { get; set; } = 8;
    public int ItemFontSize { get; set; } = 28;
    public Color ListColor { get; set; } = new(0.95f, 0.95f, 0.95f);
    public Color ItemTextColor { get; set; } = new(0.1f, 0.1f, 0.1f);

    /// <summary>
    /// A list destroyed by something other than Hide counts as closed, so Show can build a new one.
    /// </summary>
    public bool IsExpanded => list != null && list.IsAlive;

    public int Value { get => value; set => Set(value, notify: true); }

    public void SetValueWithoutNotify(int v) => Set(v, notify: false);

    void Set(int v, bool notify)
    {
        // Clamping comes before the comparison: with 3 options and value 2, setting 9 stores 2
        // again and raises nothing.
        v = Options.Count == 0 ? 0 : Math.Clamp(v, 0, Options.Count - 1);
        bool changed = v != value;
        value = v;
        // The caption is updated first, so listeners already find the new value shown.
        RefreshShownValue();
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    public void AddOptions(IEnumerable<string> texts)
    {
        foreach (var t in texts) Options.Add(new DropdownOption(t));
        RefreshShownValue();
    }

    /// <summary>
    /// Resets the index to 0 without raising OnValueChanged.
    /// </summary>
    public void ClearOptions()
    {
        Options.Clear();
        value = 0;
        RefreshShownValue();
    }

    public void RefreshShownValue()
    {
        // The index can lie past the end when Options is empty or was shortened directly; the
        // caption is then blanked.
        var option = value < Options.Count ? Options[value] : null;
        if (CaptionText != null) CaptionText.Content = option?.Text ?? "";
        if (CaptionImage != null)
        {
            CaptionImage.Sprite = option?.Image;
            CaptionImage.Enabled = option?.Image != null;
        }
    }

    public virtual void OnPointerClick(PointerEventData e)
    {
        if (e.Button != PointerButton.Left || !IsInteractable()) return;
        if (IsExpanded) Hide(); else Show();
    }

    public void Show()
    {
        if (IsExpanded || Transform is not RectTransform own) return;
        var root = GameObject.GetComponentInParent<Canvas>()?.RootCanvas;
        if (root == null) return;

        // a full-screen catcher just under the list closes it on a click outside
        blocker = UiFactory.Create("Blocker", root.Transform);
        // Sorted above the dropdown's own canvas, the blocker also catches a click on the dropdown
        // itself, which closes the list.
        AddOverlayCanvas(blocker, ListSortingOrder - 1);
        blocker.Stretch();
        blocker.GameObject.AddComponent<Image>().Color = Color.Clear;
        blocker.GameObject.AddComponent<Button>().OnClick.AddListener(Hide);

        list = UiFactory.Create("Dropdown List", own);
        AddOverlayCanvas(list, ListSortingOrder);
        // These anchors and the top pivot hang the list from the dropdown's bottom edge at the
        // same width.
        list.AnchorMin = new Vector2(0, 0);
        list.AnchorMax = new Vector2(1, 0);
        list.Pivot = new Vector2(0.5f, 1f);
        // The inner Max keeps the upper bound at 1 or more, because Math.Clamp throws when max is
        // below min. With 20 options and a limit of 8, 8 rows show.
        int shown = Math.Clamp(Options.Count, 1, Math.Max(1, MaxVisibleItems));
        list.SizeDelta = new Vector2(0, ItemHeight * shown);
        list.GameObject.AddComponent<Image>().Color = ListColor;
        list.GameObject.AddComponent<Mask>();
        var content = UiFactory.Create("Content", list);
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(0, ItemHeight * Options.Count);
        var scroll = list.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.MovementType = ScrollMovementType.Clamped;
        scroll.Content = content;
        for (int i = 0; i < Options.Count; i++) AddItem(content, i);
        // the chosen option near the top of the view, without running past the end
        content.AnchoredPosition = new Vector2(0, Math.Clamp(ItemHeight * (value - 1), 0, ItemHeight * (Options.Count - shown)));
    }

    /// <summary>
    /// OverrideSorting takes the object out of its parent canvas's walk and gives it its own place
    /// in the drawing order.
    /// </summary>
    static void AddOverlayCanvas(RectTransform rt, int order)
    {
        var canvas = rt.GameObject.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = order;
    }

    void AddItem(RectTransform parent, int index)
    {
        var item = UiFactory.Create("Item " + index, parent);
        item.AnchorMin = new Vector2(0, 1);
        item.AnchorMax = new Vector2(1, 1);
        item.Pivot = new Vector2(0.5f, 1f);
        item.SizeDelta = new Vector2(0, ItemHeight);
        item.AnchoredPosition = new Vector2(0, -ItemHeight * index);
        item.GameObject.AddComponent<Image>().Color = index == value ? ListColor * new Color(0.85f, 0.85f, 0.85f) : ListColor;
        // The button also stops the click here; otherwise it would climb to the dropdown, an
        // ancestor of the list. The index parameter gives each listener its own copy.
        item.GameObject.AddComponent<Button>().OnClick.AddListener(() => Choose(index));
        var label = UiFactory.Create<Text>("Label", item);
        label.RaycastTarget = false;
        label.RectTransform!.Stretch();
        label.RectTransform.OffsetMin = new Vector2(16, 0);
        label.Content = Options[index].Text;
        label.FontSize = ItemFontSize;
        label.Color = ItemTextColor;
        label.Alignment = TextAnchor.MiddleLeft;
        label.HorizontalOverflow = HorizontalWrapMode.Overflow;
    }

    void Choose(int index)
    {
        // Listeners run while the list is still open; picking the current option raises nothing
        // but still closes it.
        Value = index;
        Hide();
    }

    public void Hide()
    {
        if (list != null) EngineObject.Destroy(list.GameObject);
        if (blocker != null) EngineObject.Destroy(blocker.GameObject);
        list = blocker = null;
    }

    /// <summary>
    /// The blocker sits under the root canvas, so it would stay on screen and catch clicks if the
    /// dropdown were disabled without this.
    /// </summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }
}
