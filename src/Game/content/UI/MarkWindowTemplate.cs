/*
 * Builds the rating popup as a shade, a panel with two texts, and two buttons wired to the
 * MarkWindow created first, since the handlers are methods of that instance.
 */
using System.Numerics;
using Engine.Framework;
using Engine.Runtime;
using Game.Core.UI;
using Game.Shell;

namespace Game.Content.UI;

/// <summary>The rating prompt: a request to rate, the rate button and a close button.</summary>
public static class MarkWindowTemplate
{
    public static GameObject Build()
    {
        var w = UiKit.Window<MarkWindow>(UIType.PopUp);
        var t = w.Transform;
        UiKit.Shade(t);
        var panel = UiKit.Panel(t, "Bg", new Vector2(600, 440)).Transform;
        UiKit.Label(panel, "Title", "给个好评", 40, new Vector2(540, 60), new Vector2(0, 170), UiKit.Gold);
        UiKit.Label(panel, "Tips", "喜欢这款游戏吗？\n给我们一个五星好评吧！", 30, new Vector2(520, 160), new Vector2(0, 30));
        UiKit.Button(panel, "CloseBtn", "以后再说", new Vector2(200, 80), new Vector2(-130, -150), UiKit.ButtonGrey, w.OnClickClose);
        // Only this button is given BREATHE. At x = ±130 and 200 wide, the two buttons leave a 60
        // gap (-30 to 30).
        UiKit.Button(panel, "MarkBtn", "去评价", new Vector2(200, 80), new Vector2(130, -150), UiKit.ButtonGreen, w.OnClickMark, BtnType.BREATHE);
        return UiKit.Finish(w);
    }
}
