/*
 * Builds the offline-income popup, wiring the plain and the doubled claim to separate methods of
 * the window component. The time text starts empty and the amount at "0", so the template itself
 * holds no real figures.
 */
using System.Numerics;
using Engine.Framework;
using Engine.Runtime;
using Game.Content.UI;
using Game.Screens.Hub.Rewards;

namespace Game.Content.Rewards;

/// <summary>The offline-reward window: the time away, the gold, and the plain and doubled claims.</summary>
public static class LeaveRewardWindowTemplate
{
    public static GameObject Build()
    {
        var w = UiKit.Window<LeaveRewardWindow>(UIType.PopUp);
        var panel = RewardKit.Dialog(w, "离线收益", new Vector2(620, 520), w.OnClickClose);
        UiKit.Label(panel, "LeaveTips", "", 30, new Vector2(560, 110), new Vector2(0, 100));
        RewardKit.Icon(panel, "GoldIcon", "GoldIcon", new Vector2(64, 64), new Vector2(-90, -10));
        UiKit.Label(panel, "RewardText", "0", 44, new Vector2(260, 64), new Vector2(90, -10), UiKit.Gold, Engine.UI.TextAnchor.MiddleLeft);
        // The two claim buttons are 220 wide and centred at -130 and 130, so their inner edges lie
        // at -20 and 20 with a gap of 40.
        RewardKit.Button(panel, "NormalBtn", "领取", new Vector2(220, 80), new Vector2(-130, -170), UiKit.ButtonBlue, w.NormalRewardClick);
        RewardKit.Button(panel, "DoubleBtn", "双倍领取", new Vector2(220, 80), new Vector2(130, -170), UiKit.ButtonGreen, w.DoubleRewardClick);
        return UiKit.Finish(w);
    }
}
