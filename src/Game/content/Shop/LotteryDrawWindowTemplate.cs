/*
 * Builds the lottery popup in code. Build creates the window first, because the buttons bind to
 * its handlers, then stacks the model view, the texts and the two action buttons on one panel. It
 * sets ModelRoot directly on the window; the texts that depend on the offer start empty.
 */
using System.Numerics;
using Engine.Framework;
using Engine.Runtime;
using Engine.UI;
using Game.Content.Boxes;
using Game.Content.UI;
using Game.Core.Art;
using Game.Core.UI;
using Game.Screens.Hub.Shop;

namespace Game.Content.Shop;

/// <summary>The lottery draw: the offered card's model on a drag area, its name, price, purchases left and the next draw's time.</summary>
public static class LotteryDrawWindowTemplate
{
    public static GameObject Build()
    {
        var w = UiKit.Window<LotteryDrawWindow>(UIType.PopUp);
        var t = w.Transform;
        UiKit.Shade(t);
        var panel = UiKit.Panel(t, "Bg", new Vector2(640, 940)).Transform;
        UiKit.Label(panel, "Title", "福利抽奖", 44, new Vector2(560, 64), new Vector2(0, 420), UiKit.Gold);
        UiKit.Button(panel, "CloseBtn", "×", new Vector2(70, 70), new Vector2(280, 420), UiKit.ButtonGrey, w.OnClickClose);

        // Takes no raycasts, so the backdrop does not compete with the press area laid over the
        // same rectangle.
        UiKit.Box(panel, "Stand", new Vector2(560, 500), new Vector2(0, 110), new Color(0.08f, 0.1f, 0.16f), raycast: false);
        var (_, modelRoot) = CardKit.ModelPanel(panel, "ModelView", new Vector2(560, 500), new Vector2(0, 110));
        w.ModelRoot = modelRoot;
        var press = UiFactory.Create<PressButton>("PressBtn", panel);
        UiKit.Place(press, new Vector2(560, 500), new Vector2(0, 110));
        // A fully transparent image draws nothing visible but gives the press area a graphic for
        // pointer events to hit.
        press.GameObject.AddComponent<Image>().Color = Color.Clear;

        UiKit.Label(panel, "NameText", "", 40, new Vector2(560, 60), new Vector2(0, -175));
        UiKit.Label(panel, "LeftTimes", "", 26, new Vector2(560, 40), new Vector2(0, -225), CardKit.Soft);
        // Caption and time share one node, so they can be moved or hidden together.
        var time = UiKit.Node(panel, "TimeRoot", new Vector2(560, 40), new Vector2(0, -270));
        UiKit.Label(time, "Label", "刷新倒计时", 24, new Vector2(200, 36), new Vector2(-90, 0), CardKit.Soft);
        UiKit.Label(time, "TimeText", "", 28, new Vector2(200, 36), new Vector2(90, 0), UiKit.Gold);

        var buy = UiKit.Button(panel, "BuyBtn", "", new Vector2(240, 86), new Vector2(-140, -370), UiKit.ButtonBlue, w.BuyBtnClick);
        // Relies on the child names UiKit.Button gives its parts; if "Face" or "Text" were
        // renamed, the lookups would yield null and the build would fail here.
        var face = buy.Transform.Find("Face")!;
        CardKit.Picture(face, "DiamondIcon", new Vector2(44, 44), new Vector2(-60, 0), ArtManager.Instance.DiamondIcon);
        var label = buy.Transform.Find("Text")!.GameObject.GetComponent<Text>()!;
        // The button is created with an empty text and its label is then raised to y = 14, making
        // room for the price at y = -16.
        label.Content = "购买";
        ((RectTransform)label.Transform).AnchoredPosition = new Vector2(-10, 14);
        label.FontSize = 26;
        UiKit.Label(buy.Transform, "CostText", "", 28, new Vector2(140, 34), new Vector2(10, -16), UiKit.Gold);
        UiKit.Button(panel, "RefreshBtn", "看视频刷新", new Vector2(240, 86), new Vector2(140, -370), UiKit.ButtonGreen, w.RefreshBtnClick);
        return UiKit.Finish(w);
    }
}
