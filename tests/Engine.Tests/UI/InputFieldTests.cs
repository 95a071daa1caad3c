/*
 * Drives a text input field with clicks, typed text and key presses, and checks its content, its
 * focus and the events it raises. NameField builds the scene and records each OnValueChanged and
 * OnEndEdit value in order. Typed text and keys take effect only when the scene steps: Key does
 * that itself, while after Type the test has to call Step.
 */
using Engine.Runtime;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class InputFieldTests
{
    /// <summary>A name field with its text, and what it reported.</summary>
    sealed class NameField : IDisposable
    {
        public readonly UiTestScene Ui = new();
        public readonly InputField Field;
        public readonly List<string> Changes = new();
        public readonly List<string> Ended = new();

        public NameField()
        {
            Field = Ui.Box<InputField>("name", 0, 0, 400, 60);
            Field.GameObject.AddComponent<Image>();
            var text = Ui.Box<Text>("text", 0, 0, 380, 50, Field.Transform);
            text.Font = UiTestScene.Font;
            // The label lies on top of the field, so it is taken out of raycasts to let a click
            // reach the field's own image.
            text.RaycastTarget = false;
            Field.TextComponent = text;
            Field.OnValueChanged.AddListener(Changes.Add);
            Field.OnEndEdit.AddListener(Ended.Add);
        }

        public void Focus() => Ui.Click((RectTransform)Field.Transform);

        public void Key(Key key, bool ctrl = false)
        {
            // Control goes down before the key and is still held during the step that sees it, so
            // the field reads the pair as a shortcut.
            if (ctrl) Ui.Platform.PressKey(Engine.Runtime.Key.LeftControl);
            Ui.Platform.PressKey(key);
            Ui.Step();
            Ui.Platform.ReleaseKey(key);
            if (ctrl) Ui.Platform.ReleaseKey(Engine.Runtime.Key.LeftControl);
            // The second step lets the release be seen, so that the same key counts as a new press
            // next time.
            Ui.Step();
        }

        public void Dispose() => Ui.Dispose();
    }

    [Fact]
    public void Typing_goes_in_only_while_focused_and_editing_keys_work_at_the_caret()
    {
        using var f = new NameField();
        f.Ui.Platform.Type("ignored");
        f.Ui.Step();
        Assert.Equal("", f.Field.Content);

        f.Focus();
        f.Ui.Platform.Type("abc");
        f.Ui.Step();
        // The caret moves from the end to between b and c, so Backspace removes the b and leaves
        // "ac".
        f.Key(Engine.Runtime.Key.Left);
        f.Key(Engine.Runtime.Key.Backspace);
        Assert.Equal("ac", f.Field.Content);
        f.Key(Engine.Runtime.Key.Home);
        f.Key(Engine.Runtime.Key.Delete);
        f.Ui.Platform.Type("中");
        f.Ui.Step();
        Assert.Equal("中c", f.Field.Content);
        // Left and Home change no text and so report nothing; each edit reports the whole new
        // content once.
        Assert.Equal(new[] { "abc", "ac", "c", "中c" }, f.Changes);
        Assert.Equal("中c", f.Field.TextComponent!.Content);
    }

    [Fact]
    public void The_limit_cuts_typing_and_pasting_and_tags_stay_plain_text()
    {
        using var f = new NameField();
        f.Field.CharacterLimit = 8;
        f.Focus();
        // The markup is exactly 8 characters, the limit, so it fits whole with its tags counted as
        // plain characters.
        f.Ui.Platform.Type("<b>x</b>");
        f.Ui.Step();
        Assert.Equal("<b>x</b>", f.Field.Content);
        Assert.False(f.Field.TextComponent!.SupportRichText);

        f.Key(Engine.Runtime.Key.Backspace);
        f.Key(Engine.Runtime.Key.Backspace);
        f.Key(Engine.Runtime.Key.Backspace);
        // Three deletions leave "<b>x<", five characters, so only the first three of the pasted
        // text fit.
        f.Ui.Platform.Clipboard.SetText("123\n456");
        f.Key(Engine.Runtime.Key.V, ctrl: true);
        Assert.Equal("<b>x<123", f.Field.Content);
        f.Ui.Platform.Type("z");
        f.Ui.Step();
        Assert.Equal(8, f.Field.Content.Length);
    }

    [Fact]
    public void Enter_or_a_press_elsewhere_ends_editing()
    {
        using var f = new NameField();
        var elsewhere = f.Ui.Box<Image>("elsewhere", 0, 300, 200, 100);
        f.Focus();
        f.Ui.Platform.Type("hi");
        f.Ui.Step();
        f.Key(Engine.Runtime.Key.Enter);
        Assert.False(f.Field.IsFocused);
        f.Focus();
        f.Ui.Click((RectTransform)elsewhere.Transform);
        Assert.False(f.Field.IsFocused);
        f.Ui.Platform.Type("x");
        f.Ui.Step();
        // Each of the two editing sessions reports its end, although the second changed nothing;
        // the "x" typed afterwards goes nowhere.
        Assert.Equal(new[] { "hi", "hi" }, f.Ended);
        Assert.Equal("hi", f.Field.Content);
    }
}
