/*
 * Edits one line of text at a caret while focused. Activation takes the focus and the event
 * system's selection; Update then polls the keyboard each frame until Enter, Escape, lost
 * selection or disabling leads to DeactivateInputField. Changes to the text go through SetContent,
 * which stores it, clamps the caret, redraws through Refresh and only then notifies. Positions
 * count UTF-16 chars, and the stepping and cutting helpers keep surrogate pairs whole.
 */
using System.Numerics;
using System.Text;
using Engine.Runtime;

namespace Engine.UI;

/// <summary>
/// A one-line text the player types into. A press focuses it; typing, Backspace, Delete, the arrows, Home and
/// End edit at the caret; Ctrl+V pastes from the clipboard; Enter, Escape or a press elsewhere ends editing.
/// What is typed is plain text: tags in it are shown as typed.
/// </summary>
public class InputField : Selectable
{
    const float BlinkSeconds = 0.5f;

    string content = "";
    int characterLimit;
    Text? textComponent;
    /// <summary>
    /// Made by ShowCaret when first needed, as a child of the text's rectangle.
    /// </summary>
    Image? caret;
    /// <summary>
    /// Start of the current blink cycle; edits and caret moves reset it so the caret shows at once.
    /// </summary>
    float blinkStart;

    public UiEvent<string> OnValueChanged { get; } = new();
    public UiEvent<string> OnEndEdit { get; } = new();

    /// <summary>Shows the typed text (as plain text).</summary>
    public Text? TextComponent { get => textComponent; set { textComponent = value; Refresh(); } }

    /// <summary>Shown while the field is empty.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>Most characters the field takes; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => characterLimit;
        // A lower limit trims the present text at once: limit 3 turns "hello" into "hel" and
        // raises OnValueChanged.
        set { characterLimit = Math.Max(0, value); SetContent(Limit(content), notify: true); }
    }

    public string Content { get => content; set => SetContent(Limit(value ?? ""), notify: true); }

    public bool IsFocused { get; private set; }
    public int CaretPosition { get; private set; }

    public void SetTextWithoutNotify(string value) => SetContent(Limit(value ?? ""), notify: false);

    public void ActivateInputField()
    {
        if (!IsInteractable()) return;
        IsFocused = true;
        CaretPosition = content.Length;
        blinkStart = Time.UnscaledTime;
        // Needed for the focus to last: Update ends editing when another object is selected.
        if (EventSystem.Current is { } es) es.Selected = GameObject;
        Refresh();
    }

    public void DeactivateInputField()
    {
        // Makes repeated calls harmless, so OnEndEdit is raised once per editing session. The flag
        // is cleared before the event, so a handler already sees the field unfocused.
        if (!IsFocused) return;
        IsFocused = false;
        Refresh();
        OnEndEdit.Invoke(content);
    }

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        // A press on a field already being edited leaves the caret where it is.
        if (e.Button == PointerButton.Left && !IsFocused) ActivateInputField();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        DeactivateInputField();
    }

    protected override void Update()
    {
        if (!IsFocused) return;
        if (!IsInteractable() || (EventSystem.Current is { } es && es.Selected != GameObject))
        {
            DeactivateInputField();
            return;
        }
        bool ctrl = Input.GetKey(Key.LeftControl) || Input.GetKey(Key.RightControl);
        // Typed text is ignored in the frame of a paste, so the shortcut's own V cannot be
        // inserted as well.
        if (ctrl && Input.GetKeyDown(Key.V))
        {
            var pasted = EngineRuntime.Current?.Platform.Clipboard.GetText();
            if (!string.IsNullOrEmpty(pasted)) Insert(pasted);
        }
        else if (Input.HasTypedText) Insert(Input.TypedText);

        if (Input.GetKeyDown(Key.Backspace) && CaretPosition > 0)
        {
            int from = StepBack(CaretPosition);
            Remove(from, CaretPosition - from);
            CaretPosition = from;
        }
        if (Input.GetKeyDown(Key.Delete) && CaretPosition < content.Length) Remove(CaretPosition, StepForward(CaretPosition) - CaretPosition);
        if (Input.GetKeyDown(Key.Left)) MoveCaret(StepBack(CaretPosition));
        if (Input.GetKeyDown(Key.Right)) MoveCaret(StepForward(CaretPosition));
        if (Input.GetKeyDown(Key.Home)) MoveCaret(0);
        if (Input.GetKeyDown(Key.End)) MoveCaret(content.Length);
        // Escape ends editing just as Enter does; the typed text is kept, not restored.
        if (Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Escape)) { DeactivateInputField(); return; }
        ShowCaret();
    }

    /// <summary>
    /// Drops control characters, so pasting "a", a line break and "b" inserts "ab" and the field
    /// stays on one line. The rest is cut to the room left: with limit 5 and 3 chars present, "xyz"
    /// adds "xy".
    /// </summary>
    void Insert(string typed)
    {
        var sb = new StringBuilder(typed.Length);
        foreach (var r in typed.EnumerateRunes())
            if (!Rune.IsControl(r)) sb.Append(r.ToString());
        if (sb.Length == 0) return;
        var addition = sb.ToString();
        if (characterLimit > 0) addition = CutAtRune(addition, characterLimit - content.Length);
        if (addition.Length == 0) return;
        SetContent(content.Insert(CaretPosition, addition), notify: true, caret: CaretPosition + addition.Length);
    }

    void Remove(int at, int count)
    {
        if (count <= 0) return;
        SetContent(content.Remove(at, count), notify: true, caret: at);
    }

    void MoveCaret(int to)
    {
        CaretPosition = Math.Clamp(to, 0, content.Length);
        blinkStart = Time.UnscaledTime;
    }

    /// <summary>
    /// Both steps cross a surrogate pair as one: with a letter followed by an emoji (3 chars),
    /// stepping back from 3 gives 1.
    /// </summary>
    int StepBack(int i) => i <= 0 ? 0 : i >= 2 && char.IsLowSurrogate(content[i - 1]) && char.IsHighSurrogate(content[i - 2]) ? i - 2 : i - 1;
    int StepForward(int i) => i >= content.Length ? content.Length : i + 1 < content.Length && char.IsHighSurrogate(content[i]) && char.IsLowSurrogate(content[i + 1]) ? i + 2 : i + 1;

    string Limit(string s) => characterLimit > 0 ? CutAtRune(s, characterLimit) : s;

    /// <summary>At most <paramref name="max"/> chars of the text, never splitting a surrogate pair.</summary>
    static string CutAtRune(string s, int max)
    {
        if (max <= 0) return "";
        if (s.Length <= max) return s;
        int cut = max;
        // A high surrogate just before the cut would lose its partner, so the cut moves one char
        // back and the result is one shorter than max.
        if (char.IsHighSurrogate(s[cut - 1])) cut--;
        return s[..cut];
    }

    /// <summary>
    /// Without a caret argument the old position is kept, clamped to the new length. The event
    /// comes last, and only for a real change, so handlers see the new content and caret.
    /// </summary>
    void SetContent(string value, bool notify, int? caret = null)
    {
        bool changed = value != content;
        content = value;
        CaretPosition = Math.Clamp(caret ?? CaretPosition, 0, content.Length);
        blinkStart = Time.UnscaledTime;
        Refresh();
        if (changed && notify) OnValueChanged.Invoke(content);
    }

    void Refresh()
    {
        if (textComponent != null)
        {
            // Set on each refresh because the text component can be replaced, and tags must show
            // as typed.
            textComponent.SupportRichText = false;
            textComponent.Content = content;
        }
        // Depends on emptiness alone, so the placeholder stays visible in a focused field until
        // something is typed.
        if (Placeholder != null) Placeholder.Enabled = content.Length == 0;
        ShowCaret();
    }

    void ShowCaret()
    {
        if (textComponent?.RectTransform is not { } textRect)
        {
            if (caret != null) caret.Enabled = false;
            return;
        }
        // Also replaces a caret whose object has been destroyed.
        if (caret == null || !caret.IsAlive)
        {
            caret = UiFactory.Create<Image>("Caret", textRect);
            // Keeps the caret from catching presses meant for the field.
            caret.RaycastTarget = false;
            var rt = caret.RectTransform!;
            // Anchored at the text's top left corner, the origin for the layout position applied
            // below.
            rt.AnchorMin = rt.AnchorMax = new Vector2(0, 1);
            rt.Pivot = new Vector2(0, 1);
        }
        // Even half-seconds show the caret, odd ones hide it: 1.2 s after the start, 1.2 / 0.5
        // truncates to 2, so it is visible.
        bool visible = IsFocused && ((int)((Time.UnscaledTime - blinkStart) / BlinkSeconds) % 2 == 0);
        caret.Enabled = visible;
        if (!visible) return;
        var layout = textComponent.Layout;
        var (x, top) = layout.CaretAt(CaretPosition);
        caret.Color = textComponent.Color;
        caret.RectTransform!.SizeDelta = new Vector2(2, layout.FontSize);
        // Negated because anchored y grows upwards while top is a distance down from the text's
        // upper edge.
        caret.RectTransform.AnchoredPosition = new Vector2(x, -top);
    }
}
