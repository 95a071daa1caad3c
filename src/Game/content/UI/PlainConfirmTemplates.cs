/*
 * Builds two confirm popups that share one layout and differ in window class and confirm button
 * colour. Each builder creates its window, passes that window's own click handlers to Layout, and
 * keeps the returned text as the window's Tips before finishing.
 */
using System.Numerics;
using Engine.Framework;
using Engine.Runtime;
using Game.Core.UI;

namespace Game.Content.UI;

/// <summary>The two plain confirm dialogs: a text with confirm and cancel (the grey one confirms on a grey button).</summary>
public static class PlainConfirmTemplates
{
    public static GameObject BuildGrey()
    {
        var w = UiKit.Window<TipsConfirmGreyWindow>(UIType.PopUp);
        w.Tips = Layout(w, UiKit.ButtonGrey, w.ConfirmClick, w.CancelClick);
        return UiKit.Finish(w);
    }

    public static GameObject BuildExtern()
    {
        var w = UiKit.Window<TipsConfirmExternWindow>(UIType.PopUp);
        w.Tips = Layout(w, UiKit.ButtonGreen, w.ConfirmClick, w.CancelClick);
        return UiKit.Finish(w);
    }

    /// <summary>
    /// The handlers come in as delegates because the window arrives here as the base type, while
    /// each caller knows its concrete class. The message label is returned empty, so its text has
    /// to be set later through Tips.
    /// </summary>
    static Engine.UI.Text Layout(UIWindowBase w, Engine.Runtime.Color confirmColor, Action confirm, Action cancel)
    {
        var t = w.Transform;
        UiKit.Shade(t);
        var panel = UiKit.Panel(t, "Bg", new Vector2(600, 420)).Transform;
        UiKit.Label(panel, "Title", "提示", 40, new Vector2(540, 60), new Vector2(0, 160), UiKit.Gold);
        var tips = UiKit.Label(panel, "Tips", "", 30, new Vector2(520, 180), new Vector2(0, 30));
        UiKit.Button(panel, "CancelBtn", "取消", new Vector2(200, 80), new Vector2(-130, -140), UiKit.ButtonGrey, cancel);
        UiKit.Button(panel, "ConfirmBtn", "确定", new Vector2(200, 80), new Vector2(130, -140), confirmColor, confirm);
        return tips;
    }
}
