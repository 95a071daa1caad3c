/*
 * Registers the story window's builder under its resource path and builds the window as a pop-up.
 * The stretched shade carries the only click handler set here, so a tap on it continues the story
 * and the gold line below is just a caption. The page text starts empty.
 */
using System.Numerics;
using Engine.Framework;
using Engine.Runtime;
using Engine.UI;
using Game.Config.Localisation;
using Game.Content.UI;
using Game.Guide;

namespace Game.Content.Guide;

/// <summary>The story window: a dark full-screen click target, the page text in the middle and the continue row under it.</summary>
public static class FightGuideWindowTemplate
{
    public const string Path = "UI/FightGuideWindow/FightGuideWindow";

    public static void Register() => Resources.RegisterTemplate(Path, Build);

    public static GameObject Build()
    {
        var window = UiKit.Window<FightGuideWindow>(UIType.PopUp);
        var shade = UiKit.Box(window.Transform, "ClickBg", Vector2.Zero, Vector2.Zero, new Color(0, 0, 0, 0.85f));
        ((RectTransform)shade.Transform).Stretch();
        shade.GameObject.AddComponent<Button>().OnClick.AddListener(window.OnContinueClick);
        var showText = UiKit.Label(window.Transform, "ShowText", "", 38, new Vector2(640, 400), new Vector2(0, 60));
        showText.LineSpacing = 1.4f;
        var clickContinueText = UiKit.Label(window.Transform, "ClickContinueText", "", 26, new Vector2(640, 40), new Vector2(0, -260), UiKit.Gold);
        // Shares its key with the guide overlay's continue hint, so a change of that key alters
        // both captions.
        clickContinueText.GameObject.AddComponent<LanguageText>().LanguageKey = GuideOverlayTemplate.ContinueKey;
        return UiKit.Finish(window);
    }
}
