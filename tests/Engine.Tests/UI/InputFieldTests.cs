using Engine.Runtime;
using Engine.UI;

namespace Engine.Tests.UI;

[Collection("Engine")]
public sealed class InputFieldTests
{
    readonly UiTestScene ui = new();
    readonly InputField field;
    readonly List<string> changes = new();
    readonly List<string> ended = new();

    public InputFieldTests()
    {
        field = ui.Box<InputField>("name", 0, 0, 400, 60);
        field.GameObject.AddComponent<Image>();
        var text = ui.Box<Text>("text", 0, 0, 380, 50, field.Transform);
        text.Font = UiTestScene.Font;
        text.RaycastTarget = false;
        field.TextComponent = text;
        field.OnValueChanged.AddListener(changes.Add);
        field.OnEndEdit.AddListener(ended.Add);
    }

    void Focus() => ui.Click((RectTransform)field.Transform);

    void Key(Key key, bool ctrl = false)
    {
        if (ctrl) ui.Platform.PressKey(Engine.Runtime.Key.LeftControl);
        ui.Platform.PressKey(key);
        ui.Step();
        ui.Platform.ReleaseKey(key);
        if (ctrl) ui.Platform.ReleaseKey(Engine.Runtime.Key.LeftControl);
        ui.Step();
    }

    [Fact]
    public void Typing_goes_in_only_while_focused_and_editing_keys_work_at_the_caret()
    {
        ui.Platform.Type("ignored");
        ui.Step();
        Assert.Equal("", field.Content);

        Focus();
        ui.Platform.Type("abc");
        ui.Step();
        Key(Engine.Runtime.Key.Left);
        Key(Engine.Runtime.Key.Backspace);
        Assert.Equal("ac", field.Content);
        Key(Engine.Runtime.Key.Home);
        Key(Engine.Runtime.Key.Delete);
        ui.Platform.Type("中");
        ui.Step();
        Assert.Equal("中c", field.Content);
        Assert.Equal(new[] { "abc", "ac", "c", "中c" }, changes);
        Assert.Equal("中c", field.TextComponent!.Content);
    }

    [Fact]
    public void The_limit_cuts_typing_and_pasting_and_tags_stay_plain_text()
    {
        field.CharacterLimit = 8;
        Focus();
        ui.Platform.Type("<b>x</b>");
        ui.Step();
        Assert.Equal("<b>x</b>", field.Content);
        Assert.False(field.TextComponent!.SupportRichText);

        Key(Engine.Runtime.Key.Backspace);
        Key(Engine.Runtime.Key.Backspace);
        Key(Engine.Runtime.Key.Backspace);
        ui.Platform.Clipboard.SetText("123\n456");
        Key(Engine.Runtime.Key.V, ctrl: true);
        Assert.Equal("<b>x<123", field.Content);
        ui.Platform.Type("z");
        ui.Step();
        Assert.Equal(8, field.Content.Length);
    }

    [Fact]
    public void Enter_or_a_press_elsewhere_ends_editing()
    {
        var elsewhere = ui.Box<Image>("elsewhere", 0, 300, 200, 100);
        Focus();
        ui.Platform.Type("hi");
        ui.Step();
        Key(Engine.Runtime.Key.Enter);
        Assert.False(field.IsFocused);
        Focus();
        ui.Click((RectTransform)elsewhere.Transform);
        Assert.False(field.IsFocused);
        ui.Platform.Type("x");
        ui.Step();
        Assert.Equal(new[] { "hi", "hi" }, ended);
        Assert.Equal("hi", field.Content);
    }
}
