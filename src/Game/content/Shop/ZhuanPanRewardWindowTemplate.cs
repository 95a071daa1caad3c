/*
 * Builds the pop-up that shows what the wheel gave. The window component is made first, since
 * every button is wired to one of its methods. The multiplied take and the swap share one place
 * beside the plain take, so the window has to choose between them for each prize.
 */
using System.Numerics;
using Engine.Framework;
using Engine.Runtime;
using Game.Content.Boxes;
using Game.Content.UI;
using Game.Screens.Hub.Shop;

namespace Game.Content.Shop;

/// <summary>The wheel's prize: its picture and amount, take, take multiplied (gold x10, diamonds x2) and swap card.</summary>
public static class ZhuanPanRewardWindowTemplate
{
    public static GameObject Build()
    {
        var w = UiKit.Window<ZhuanPanRewardWindow>(UIType.PopUp);
        var t = w.Transform;
        UiKit.Shade(t);
        var panel = UiKit.Panel(t, "Bg", new Vector2(600, 620)).Transform;
        UiKit.Label(panel, "TitleText", "", 40, new Vector2(540, 60), new Vector2(0, 250), UiKit.Gold);
        UiKit.Button(panel, "CloseBtn", "×", new Vector2(70, 70), new Vector2(260, 250), UiKit.ButtonGrey, w.OnClickClose);
        CardKit.RewardFaces(panel, new Vector2(0, 90), ("GoldRoot", "DiamondRoot", "SoldierBg", "SoldierIcon"), 170, new Vector2(170, 210), 124);
        UiKit.Label(panel, "DescText", "", 36, new Vector2(540, 56), new Vector2(0, -60));

        UiKit.Button(panel, "RewardBtn", "领取", new Vector2(200, 80), new Vector2(-130, -210), UiKit.ButtonGreen, w.RewardClick);
        var ad = UiKit.Button(panel, "AdRewardBtn", "", new Vector2(220, 80), new Vector2(130, -210), UiKit.ButtonOrange, w.AdRewardClick);
        // Both captions sit at the centre of a button that has none of its own, so only one may
        // show at a time.
        UiKit.Label(ad.Transform, "GoldBtnRoot", "看视频x10", 28, new Vector2(210, 70), Vector2.Zero);
        UiKit.Label(ad.Transform, "DiamondBtnRoot", "看视频x2", 28, new Vector2(210, 70), Vector2.Zero);
        // Has the same place and size as AdRewardBtn and is made later, so it covers that button
        // while both are visible.
        UiKit.Button(panel, "ChangeBtn", "看视频换一个", new Vector2(220, 80), new Vector2(130, -210), UiKit.ButtonBlue, w.ChangeClick);
        return UiKit.Finish(w);
    }
}
