/*
 * Builds the idle-income popup, from top to bottom: accumulated time, a card with the gold and
 * diamonds gathered and their rates, two option buttons, a card for the next map and the claim
 * button. A smaller panel for raising the cap is added last, in the middle of the same dialog. Its
 * visibility is driven through the window's ShowUpMax, which one button calls with true and
 * another with false. Most texts start empty or at zero, since Build has no income data.
 */
using System.Numerics;
using Engine.Framework;
using Engine.Runtime;
using Engine.UI;
using Game.Content.UI;
using Game.Screens.Hub.Rewards;

namespace Game.Content.Rewards;

/// <summary>The idle-income window: what has piled up, the rates, the next map and the raise-the-cap panel.</summary>
public static class OnLineRewardWindowTemplate
{
    public static GameObject Build()
    {
        var w = UiKit.Window<OnLineRewardWindow>(UIType.PopUp);
        var panel = RewardKit.Dialog(w, "挂机收益", new Vector2(640, 860), w.OnClickClose);

        UiKit.Label(panel, "TimeTitle", "已累计时间", 26, new Vector2(300, 36), new Vector2(0, 300), RewardKit.Soft);
        UiKit.Label(panel, "TotalTime", "00:00:00", 48, new Vector2(400, 64), new Vector2(0, 250), Color.White);
        UiKit.Label(panel, "MaxText", "", 26, new Vector2(400, 36), new Vector2(0, 200), UiKit.Gold);

        // One row per currency, gold at y 40 and diamonds at -40. In each row the amount spans x
        // -180 to 40 and the rate 60 to 280, inside the card's half width of 290.
        var got = UiKit.Box(panel, "Accrued", new Vector2(580, 170), new Vector2(0, 80), RewardKit.Card, raycast: false).Transform;
        RewardKit.Icon(got, "GoldIcon", "GoldIcon", new Vector2(60, 60), new Vector2(-220, 40));
        UiKit.Label(got, "CurRewardGold", "0", 36, new Vector2(220, 50), new Vector2(-70, 40), Color.White, TextAnchor.MiddleLeft);
        RewardKit.Icon(got, "DiamondIcon", "DiamondIcon", new Vector2(60, 60), new Vector2(-220, -40));
        UiKit.Label(got, "CurRewardDiamon", "0", 36, new Vector2(220, 50), new Vector2(-70, -40), Color.White, TextAnchor.MiddleLeft);
        UiKit.Label(got, "CurPerGold", "", 24, new Vector2(220, 40), new Vector2(170, 40), RewardKit.Soft, TextAnchor.MiddleLeft);
        UiKit.Label(got, "CurPerDiamond", "", 24, new Vector2(220, 40), new Vector2(170, -40), RewardKit.Soft, TextAnchor.MiddleLeft);

        RewardKit.Button(panel, "NextBtn", "下一地图收益", new Vector2(250, 64), new Vector2(-140, -60), UiKit.ButtonBlue, w.OnShowNextClick, 26);
        // ShowUpMax takes a flag, so it needs a lambda to fit the button's parameterless action;
        // the cancel button below passes false.
        RewardKit.Button(panel, "UpMaxBtn", "提升上限", new Vector2(250, 64), new Vector2(140, -60), UiKit.ButtonBlue, () => w.ShowUpMax(true), 26);

        // Children of this card are placed relative to its centre, so both the card and its
        // contents move when the -180 changes.
        var next = UiKit.Box(panel, "NextDescRoot", new Vector2(580, 150), new Vector2(0, -180), RewardKit.Card, raycast: false).Transform;
        UiKit.Label(next, "NextSceneName", "", 30, new Vector2(540, 40), new Vector2(0, 45), UiKit.Gold);
        // This card may reuse the child names GoldIcon and DiamondIcon because it is a different
        // parent from the accrued card.
        RewardKit.Icon(next, "GoldIcon", "GoldIcon", new Vector2(44, 44), new Vector2(-240, -20));
        UiKit.Label(next, "NextPreGold", "", 28, new Vector2(200, 40), new Vector2(-110, -20), Color.White, TextAnchor.MiddleLeft);
        RewardKit.Icon(next, "DiamondIcon", "DiamondIcon", new Vector2(44, 44), new Vector2(40, -20));
        UiKit.Label(next, "NexPerDiamond", "", 28, new Vector2(200, 40), new Vector2(170, -20), Color.White, TextAnchor.MiddleLeft);

        RewardKit.Button(panel, "RewardBtn", "领取", new Vector2(260, 84), new Vector2(0, -340), UiKit.ButtonOrange, w.OnRewardClick, 34);

        // Centred on the dialog and 420 high, it covers y -210 to 210 and so lies over the two
        // option buttons at -60. It is created after them, which puts it later in the sibling
        // order; keep it last when adding controls.
        var up = UiKit.Panel(panel, "UpMaxRoot", new Vector2(560, 420), new Vector2(0, 0)).Transform;
        UiKit.Label(up, "Title", "提升收益上限", 34, new Vector2(500, 50), new Vector2(0, 160), UiKit.Gold);
        UiKit.Label(up, "OMaxText", "", 28, new Vector2(500, 44), new Vector2(0, 80));
        UiKit.Label(up, "Desc", "观看视频永久提升1小时上限", 26, new Vector2(500, 40), new Vector2(0, 20), RewardKit.Soft);
        UiKit.Label(up, "UpMaxTimeText", "", 26, new Vector2(500, 40), new Vector2(0, -40), RewardKit.Soft);
        RewardKit.Button(up, "UpMaxCloseBtn", "取消", new Vector2(200, 76), new Vector2(-120, -140), UiKit.ButtonGrey, () => w.ShowUpMax(false));
        // Only starts the window's video handler; closing this panel is not part of the button's
        // wiring.
        RewardKit.Button(up, "UpMaxVideoBtn", "看视频", new Vector2(200, 76), new Vector2(120, -140), UiKit.ButtonGreen, w.UpMaxClick);
        return UiKit.Finish(w);
    }
}
