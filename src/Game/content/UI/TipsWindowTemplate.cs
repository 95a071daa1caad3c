/*
 * Builds the tip window under an inactive root, leaving title and text empty, then lets
 * UiKit.Finish bind the named children and switch it on.
 */
using System.Numerics;
using Engine.Framework;
using Engine.Runtime;
using Game.Core.UI;
using Game.Shell;

namespace Game.Content.UI;

/// <summary>The tip window with its fight button.</summary>
public static class TipsWindowTemplate
{
    public static GameObject Build()
    {
        var w = UiKit.Window<TipsWindow>(UIType.PopUp);
        var t = w.Transform;
        UiKit.Shade(t);
        var panel = UiKit.Panel(t, "Bg", new Vector2(600, 460)).Transform;
        UiKit.Label(panel, "TitleText", "", 40, new Vector2(540, 60), new Vector2(0, 180));
        UiKit.Label(panel, "TipsText", "", 30, new Vector2(520, 220), new Vector2(0, 30));
        UiKit.Button(panel, "CloseBtn", "关闭", new Vector2(200, 80), new Vector2(-130, -160), UiKit.ButtonGrey, w.OnClickClose);
        // BREATHE makes UiKit.Dress add a hidden "Glow" child behind the face and set UpBtnTime to
        // 0.03; the close button stays STATIC.
        UiKit.Button(panel, "FightBtn", "出战", new Vector2(200, 80), new Vector2(130, -160), UiKit.ButtonOrange, w.OnFightClick, BtnType.BREATHE);
        return UiKit.Finish(w);
    }
}
