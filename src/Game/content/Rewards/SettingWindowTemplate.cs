/*
 * Builds the settings popup and hands its component the parts it changes later: the on and off
 * sprites and the text of each switch and of the quality button. Switch makes one row and returns
 * the button's text for the window to keep. Privacy assembles the link with two underline
 * variants. The sprite array must be filled before the rows are made, because each row starts with
 * its first entry.
 */
using System.Numerics;
using Engine.Framework;
using Engine.Runtime;
using Engine.UI;
using Game.Content.UI;
using Game.Screens.Hub.Rewards;

namespace Game.Content.Rewards;

/// <summary>The settings window: three switches, the quality button, the version and the underlined privacy link.</summary>
public static class SettingWindowTemplate
{
    static readonly Color On = new(0.27f, 0.62f, 0.30f);
    static readonly Color Off = new(0.42f, 0.44f, 0.48f);

    public static GameObject Build()
    {
        var w = UiKit.Window<SettingWindow>(UIType.PopUp);
        var panel = RewardKit.Dialog(w, "设置", new Vector2(620, 760), w.OnClickClose);
        // Index 0 is on and index 1 is off; the rows below depend on this order.
        w.BtnStateImage = new[] { RewardKit.Flat("UI/Setting/SwitchOn", On), RewardKit.Flat("UI/Setting/SwitchOff", Off) };
        w.MusicText = Switch(panel, "Music", "背景音乐", 220, w.BtnStateImage[0], w.ClickMusic);
        w.MusicEffectText = Switch(panel, "MusicEffect", "游戏音效", 110, w.BtnStateImage[0], w.ClickMusicEffect);
        w.VibrateText = Switch(panel, "Vibrate", "震动", 0, w.BtnStateImage[0], w.ClickViBrateEffect);

        UiKit.Label(panel, "QualityTitle", "画质", 32, new Vector2(260, 50), new Vector2(-140, -110), Color.White, TextAnchor.MiddleLeft);
        var quality = UiKit.Button(panel, "QualityBtn", "", new Vector2(180, 70), new Vector2(160, -110), UiKit.ButtonBlue, w.ClickQuality);
        // Relies on UiKit.Button naming its label "Text"; if that child were missing, this line
        // would throw while the window is being built.
        w.QualityText = quality.Transform.Find("Text")!.GameObject.GetComponent<Text>()!;

        UiKit.Label(panel, "Version", "", 26, new Vector2(520, 40), new Vector2(0, -220), RewardKit.Soft);
        Privacy(panel);
        return UiKit.Finish(w);
    }

    /// <summary>
    /// Rows differ only in name, title, height and handler. Each starts with the on sprite,
    /// whatever the saved setting is.
    /// </summary>
    static Text Switch(Transform panel, string name, string title, float y, Sprite on, Action click)
    {
        UiKit.Label(panel, name + "Title", title, 32, new Vector2(260, 50), new Vector2(-140, y), Color.White, TextAnchor.MiddleLeft);
        // The button's own colour is clear, so the visible state comes from the image added next.
        // That image ignores raycasts and leaves clicks to the button.
        var button = UiKit.Button(panel, name + "Btn", "", new Vector2(180, 70), new Vector2(160, y), Color.Clear, click);
        var bg = UiKit.Box(button.Transform, name + "Bg", new Vector2(180, 70), Vector2.Zero, Color.White, raycast: false);
        bg.Sprite = on;
        // The image was added after the button's label, so it is moved to the front of the child
        // list to be drawn behind the text.
        bg.Transform.SetSiblingIndex(0);
        return button.Transform.Find("Text")!.GameObject.GetComponent<Text>()!;
    }

    /// <summary>The privacy link with its underline of underscores; the line image stands by for the other style.</summary>
    static void Privacy(Transform panel)
    {
        var root = UiKit.Node(panel, "Privacy", new Vector2(520, 60), new Vector2(0, -300));
        // The group stays inactive until UnderLine has been added and its Type set, so the
        // component never becomes active half configured.
        root.GameObject.SetActive(false);
        var link = UiKit.Label(root, "URL", "", 28, new Vector2(520, 44), new Vector2(0, 6), new Color(0.45f, 0.75f, 1f));
        // Lets a long link run past the 520 width on one line instead of wrapping; the underscore
        // line gets the same setting so both can grow alike.
        link.HorizontalOverflow = HorizontalWrapMode.Overflow;
        var line = UiKit.Label(root, "URL_UderLine", "_", 28, new Vector2(520, 44), new Vector2(0, 0), new Color(0.45f, 0.75f, 1f));
        line.HorizontalOverflow = HorizontalWrapMode.Overflow;
        var image = UiKit.Box(root, "Line_Image", new Vector2(10, 3), new Vector2(0, -18), new Color(0.45f, 0.75f, 1f), raycast: false);
        image.GameObject.SetActive(false);
        var underline = root.GameObject.AddComponent<UnderLine>();
        underline.Type = 0;
        // Must come last, after the Type assignment above.
        root.GameObject.SetActive(true);
    }
}
