/*
 * Builds the confirm dialog as a tree of named children and returns its root switched on.
 * UiKit.Window supplies an inactive root, and UiKit.Finish binds fields by child name before
 * activating it, so renaming a child here can break that binding.
 */
using System.Numerics;
using Engine.Framework;
using Engine.Runtime;
using Game.Core.Art;
using Game.Shell;

namespace Game.Content.UI;

/// <summary>The level-up confirm dialog: title, tips, countdown, and the video, diamond and cancel buttons.</summary>
public static class TipsConfirmWindowTemplate
{
    public static GameObject Build()
    {
        var w = UiKit.Window<TipsConfirmWindow>(UIType.PopUp);
        var t = w.Transform;
        UiKit.Shade(t);
        var panel = UiKit.Panel(t, "Bg", new Vector2(620, 520)).Transform;
        UiKit.Label(panel, "Title", "提示", 40, new Vector2(560, 60), new Vector2(0, 210), UiKit.Gold);
        UiKit.Label(panel, "Tips", "", 30, new Vector2(540, 200), new Vector2(0, 60));
        UiKit.Label(panel, "CountDownText", "", 28, new Vector2(400, 40), new Vector2(0, -70), UiKit.Gold);

        UiKit.Button(panel, "CancelBtn", "取消", new Vector2(170, 80), new Vector2(-200, -190), UiKit.ButtonGrey, w.CancelClick);
        UiKit.Button(panel, "VideoBtn", "看视频", new Vector2(170, 80), new Vector2(0, -190), UiKit.ButtonGreen, w.ConfirmClick);
        var diamond = UiKit.Button(panel, "DiamondBtn", "", new Vector2(170, 80), new Vector2(200, -190), UiKit.ButtonBlue, w.CostClick);
        // UiKit.Dress has already made "Face", so the lookup succeeds. Icon and price go under it
        // rather than under the button, which keeps them beneath the later "Disable" overlay when
        // that is shown.
        var face = diamond.Transform.Find("Face")!;
        UiKit.Box(face, "DiamondIcon", new Vector2(40, 40), new Vector2(-45, 0), Color.White, raycast: false).Sprite = ArtManager.Instance.DiamondIcon;
        UiKit.Label(face, "CostText", "0", 30, new Vector2(90, 60), new Vector2(25, 0));
        return UiKit.Finish(w);
    }
}
