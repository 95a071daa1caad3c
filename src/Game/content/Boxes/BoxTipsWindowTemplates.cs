/*
 * Builds the same prompt for two window types. Both public methods go through the generic Build,
 * which makes the window, lets Layout fill it, hands over the box icons and finishes it.
 */
using System.Numerics;
using Engine.Framework;
using Engine.Runtime;
using Game.Content.UI;
using Game.Core.Art;
using Game.Screens.Hub.Boxes;

namespace Game.Content.Boxes;

/// <summary>The two copies of the no-free-slot prompt: box icon, the question, and a free or a video row.</summary>
public static class BoxTipsWindowTemplates
{
    public static GameObject BuildFirst() => Build<GetBoxTipsWindow>();

    public static GameObject BuildSecond() => Build<GetExBoxTipsWindow>();

    /// <summary>
    /// The constraint to BoxTipsWindow gives access to the shared handlers and BoxSprite. Layout
    /// receives only the transform and two actions, so it does not depend on the type.
    /// </summary>
    static GameObject Build<T>() where T : BoxTipsWindow, new()
    {
        var w = UiKit.Window<T>(UIType.PopUp);
        Layout(w.Transform, w.OkClick, w.OnClickClose);
        w.BoxSprite = ArtManager.Instance.BoxIcons;
        return UiKit.Finish(w);
    }

    static void Layout(Transform t, Action ok, Action close)
    {
        UiKit.Shade(t);
        var panel = UiKit.Panel(t, "Bg", new Vector2(620, 560)).Transform;
        UiKit.Label(panel, "Title", "提示", 40, new Vector2(560, 60), new Vector2(0, 230), UiKit.Gold);
        CardKit.Picture(panel, "BoxIcon", new Vector2(180, 180), new Vector2(0, 100));
        UiKit.Label(panel, "TipsText", "", 28, new Vector2(540, 140), new Vector2(0, -60));
        UiKit.Button(panel, "CloseBtn", "×", new Vector2(70, 70), new Vector2(265, 225), UiKit.ButtonGrey, close);
        // The two rows share one position and one handler and differ only in caption and colour.
        // Both buttons are named OkBtn, so they can be told apart only through their parent row.
        var ad = UiKit.Node(panel, "AdRoot", new Vector2(560, 100), new Vector2(0, -210));
        UiKit.Button(ad, "OkBtn", "看视频开启", new Vector2(260, 86), Vector2.Zero, UiKit.ButtonGreen, ok);
        var normal = UiKit.Node(panel, "NormalRoot", new Vector2(560, 100), new Vector2(0, -210));
        UiKit.Button(normal, "OkBtn", "免费开启", new Vector2(260, 86), Vector2.Zero, UiKit.ButtonOrange, ok);
    }
}
