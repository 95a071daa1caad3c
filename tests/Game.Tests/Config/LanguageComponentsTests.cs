/*
 * Checks the components that replace the text, sprite or texture of a UI object with localised
 * content. Each test builds a widget, adds the component, sets its fields and then calls
 * Runtime.Step, since the content appears only when the runtime starts the component. Most of them
 * apply their content once and clear what they held, while LanguageComponent keeps listening for
 * language changes through GlobalEvent.
 */
using System.Numerics;
using Engine.Framework;
using Engine.Runtime;
using Engine.UI;
using Game.Config.Localisation;

namespace Game.Tests.Config;

/// <summary>The components that put localised content on window templates when their object starts.</summary>
public sealed class LanguageComponentsTests
{
    /// <summary>
    /// The rows cover a text with the line break mark #, a format with argument 0, and a format
    /// asking for argument 1, which a caller with a single argument cannot supply.
    /// </summary>
    static FixtureContent Content()
    {
        var content = new FixtureContent();
        content.WriteLanguage((0, "lines", "上#下", "up#down"), (1, "level", "第{0}关", "Level {0}"), (2, "broken", "第{1}关", "Level {1}"));
        return content;
    }

    static Text Label(string start)
    {
        var text = UiFactory.Create<Text>("label");
        text.Content = start;
        return text;
    }

    /// <summary>
    /// The mark # becomes a line break only if CheckChangeLine is set. The key is emptied in both
    /// cases, which shows that it has been used.
    /// </summary>
    [Theory]
    [InlineData(true, "上\n下")]
    [InlineData(false, "上#下")]
    public void A_language_text_shows_its_key_once_with_line_breaks_when_asked(bool changeLine, string shown)
    {
        using var content = Content();
        var text = Label("old");
        var component = text.GameObject.AddComponent<LanguageText>();
        component.LanguageKey = "lines";
        component.CheckChangeLine = changeLine;
        content.Runtime.Step(0.016f);
        Assert.Equal(shown, text.Content);
        Assert.Equal("", component.LanguageKey);
    }

    /// <summary>
    /// With FormStr 12, "第{0}关" gives 第12关. The broken row asks for {1}, so formatting fails and
    /// the label keeps "old" without the error leaving Step.
    /// </summary>
    [Theory]
    [InlineData("level", "第12关")]
    [InlineData("broken", "old")]
    public void A_form_text_fills_its_one_argument_and_a_bad_format_leaves_the_old_text(string key, string shown)
    {
        using var content = Content();
        var text = Label("old");
        var component = text.GameObject.AddComponent<LanguageFormText>();
        component.LanguageKey = key;
        component.FormStr = "12";
        content.Runtime.Step(0.016f);
        Assert.Equal(shown, text.Content);
    }

    [Fact]
    public void A_language_image_shows_the_Chinese_sprite_at_its_own_size()
    {
        using var content = Content();
        var image = UiFactory.Create<Image>("picture");
        var component = image.GameObject.AddComponent<LanguageImage>();
        var chinese = new Sprite("Ch/title", 120, 48);
        component.Ch_Sprite = chinese;
        component.En_Sprite = new Sprite("En/title", 200, 40);
        content.Runtime.Step(0.016f);
        Assert.Same(chinese, image.Sprite);
        // The size comes from the sprite's own 120 by 48, so the rectangle follows the picture
        // that was chosen.
        Assert.Equal(new Vector2(120, 48), image.RectTransform!.SizeDelta);
        // Both references are cleared, including the English sprite that was not shown.
        Assert.Null(component.Ch_Sprite);
        Assert.Null(component.En_Sprite);
    }

    [Fact]
    public void A_language_material_takes_the_Chinese_texture_and_lets_go_of_its_references()
    {
        using var content = Content();
        var material = new Game.Core.Art.Material("title");
        var chinese = new Sprite("Ch/mat", 64, 64);
        var component = new GameObject("mat").AddComponent<LanguageMat>();
        component.Mat = material;
        component.Ch_Sprite = chinese;
        component.En_Sprite = new Sprite("En/mat", 64, 64);
        content.Runtime.Step(0.016f);
        Assert.Same(chinese, material.Texture);
        Assert.Null(component.Mat);
        Assert.Null(component.Ch_Sprite);
    }

    [Fact]
    public void A_framework_text_follows_language_changes_until_it_is_destroyed()
    {
        using var content = Content();
        LanguageManager.AddModule(Game.Config.SystemLanguage.ChineseSimplified, "menu", new() { ["start"] = "开始" });
        LanguageManager.AddModule(Game.Config.SystemLanguage.English, "menu", new() { ["start"] = "Start" });
        var text = Label("old");
        var component = text.GameObject.AddComponent<LanguageComponent>();
        component.languageKey = "menu/start";
        // A component without a key must leave its label alone, yet it still finds the Text on its
        // own object.
        var unkeyed = Label("kept").GameObject.AddComponent<LanguageComponent>();
        content.Runtime.Step(0.016f);
        Assert.Equal("开始", text.Content);
        Assert.Equal("kept", unkeyed.m_text!.Content);

        // No step follows here: the label has to change during the SetLanguage call itself.
        LanguageManager.SetLanguage(Game.Config.SystemLanguage.English);
        Assert.Equal("Start", text.Content);

        // HasEvent asks about any listener, so both objects must go before the event can be free
        // of them. The step comes before the check so that the destruction has been carried out.
        EngineObject.Destroy(component.GameObject);
        EngineObject.Destroy(unkeyed.GameObject);
        content.Runtime.Step(0.016f);
        Assert.False(GlobalEvent.HasEvent(LanguageEventEnum.LanguageChange));
    }
}
