/*
 * Builds the battle canvas in layers and returns it switched off. The touch area comes first so
 * that it lies under the rest, then the feedback HUD, which becomes the parent of the labels, the
 * stop button, any extras and the banner. Binding runs once at the end, after all of these
 * children exist.
 */
using System.Numerics;
using Engine.Runtime;
using Engine.UI;
using Game.Battle;
using Game.Content.UI;
using Game.Content.Units;

namespace Game.Content.BattleFlow;

/// <summary>
/// The battle HUD's canvas, off at the hub: the touch area for pan and zoom under everything, the floating
/// feedback, the level line and both squad counts at the top, the stop button and the kick-off banner.
/// </summary>
public static class BattleHudTemplate
{
    static readonly Color Player = new(0.35f, 0.62f, 1f), Enemy = new(1f, 0.42f, 0.36f);

    public static GameObject Build(CameraController? cameras)
    {
        var canvas = UiFactory.CreateCanvas("GameUIRoot", sortingOrder: 5, matchWidthOrHeight: 0.5f);
        var root = canvas.Transform;
        // The image is fully transparent but stretched over the whole canvas, giving the press
        // component a surface to receive touches. With no camera controller the area is still
        // built, just not connected to one.
        var area = UiFactory.Create<Image>("CameraPressButton", root);
        ((RectTransform)area.Transform).Stretch();
        area.Color = Color.Clear;
        var press = area.GameObject.AddComponent<CameraPressButton>();
        cameras?.SetCameraBtn(press);

        var hud = FeedbackTemplates.BuildHud(canvas);
        var top = UiKit.Box(hud.Transform, "TopBar", new Vector2(720, 150), Vector2.Zero, new Color(0.05f, 0.07f, 0.11f, 0.55f), raycast: false);
        var tt = (RectTransform)top.Transform;
        // Anchors and pivot all sit at the top centre, so the bar hangs down from the screen's
        // edge whatever the screen height.
        tt.AnchorMin = tt.AnchorMax = tt.Pivot = new Vector2(0.5f, 1f);
        // Moves the bar behind everything BuildHud has already made, so it does not cover the
        // feedback.
        top.Transform.SetSiblingIndex(0);
        Top(hud.Transform, "GameLevelText", "", 34, new Vector2(0.5f, 1f), new Vector2(420, 50), new Vector2(0, -38), UiKit.Gold);
        Top(hud.Transform, "Team1Label", "我方", 24, new Vector2(0.18f, 1f), new Vector2(120, 34), new Vector2(0, -88), Player);
        Top(hud.Transform, "TeamText1", "0", 36, new Vector2(0.18f, 1f), new Vector2(120, 44), new Vector2(0, -122), Color.White);
        Top(hud.Transform, "Team2Label", "敌方", 24, new Vector2(0.82f, 1f), new Vector2(120, 34), new Vector2(0, -88), Enemy);
        Top(hud.Transform, "TeamText2", "0", 36, new Vector2(0.82f, 1f), new Vector2(120, 44), new Vector2(0, -122), Color.White);

        var stop = UiKit.Button(hud.Transform, "StopBtn", "暂停", new Vector2(110, 64), Vector2.Zero, UiKit.ButtonGrey, hud.OnStopClick);
        var st = (RectTransform)stop.Transform;
        // left of the enemy race-buff column at the right edge
        st.AnchorMin = st.AnchorMax = new Vector2(0.80f, 0.84f);
        stop.GameObject.SetActive(false);
        // Extras are optional: with no view nothing is added. The call stays ahead of BindAll so
        // that whatever it adds is in the tree by then.
        IPageExtras.Port.View?.AddToFightHud(hud.Transform);

        var banner = UiKit.Box(hud.Transform, "KaiZhanEffect", new Vector2(720, 170), new Vector2(0, 120), new Color(0.45f, 0.06f, 0.05f, 0.85f), raycast: false);
        UiKit.Label(banner.Transform, "Text", "开战", 110, new Vector2(600, 160), Vector2.Zero, UiKit.Gold);
        banner.GameObject.SetActive(false);

        TemplateBinder.BindAll(hud.GameObject);
        canvas.GameObject.SetActive(false);
        return canvas.GameObject;
    }

    /// <summary>
    /// Both anchors go to one point, so the offset is measured from there and the box keeps its
    /// size. With anchor (0.18, 1) and offset (0, -122), the label sits 18% across the parent and
    /// 122 below its top; 0.82 mirrors it on the other side.
    /// </summary>
    static Text Top(Transform parent, string name, string content, int size, Vector2 anchor, Vector2 box, Vector2 at, Color color)
    {
        var text = UiKit.Label(parent, name, content, size, box, at, color);
        var rt = (RectTransform)text.Transform;
        rt.AnchorMin = rt.AnchorMax = anchor;
        return text;
    }
}
