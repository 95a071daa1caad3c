/*
 * Builds three small popups in code, one per public method. Each method creates its window
 * component first, since the controls bind to that component's own handlers, and ends by returning
 * what UiKit.Finish gives back for it. The methods share no state, so they can run in any order.
 */
using System.Numerics;
using Engine.Framework;
using Engine.Runtime;
using Game.Content.UI;
using Game.Screens.Hub.Rewards;

namespace Game.Content.Rewards;

/// <summary>The new-soldier diamond window, the diamond confirm dialog and the window of no content of its own.</summary>
public static class SmallRewardTemplates
{
    public static GameObject BuildNewSoldierReward()
    {
        var w = UiKit.Window<NewSoldierRewardWindow>(UIType.PopUp);
        var panel = RewardKit.Dialog(w, "新兵奖励", new Vector2(560, 420), w.OnClickClose);
        var row = Boxes.CardKit.CentredRow(panel, "RewardRow", new Vector2(480, 80), new Vector2(0, 40));
        // Icon and number are both given a zero position, so setting them side by side is left to
        // the row.
        RewardKit.Icon(row, "DiamondIcon", "DiamondIcon", new Vector2(72, 72), Vector2.Zero);
        UiKit.Label(row, "NumText", "0", 48, new Vector2(200, 70), Vector2.Zero, UiKit.Gold, Engine.UI.TextAnchor.MiddleLeft);
        RewardKit.Button(panel, "OkBtn", "确定", new Vector2(220, 80), new Vector2(0, -120), UiKit.ButtonGreen, w.OkBtnClick);
        return UiKit.Finish(w);
    }

    public static GameObject BuildDiamonConfirm()
    {
        var w = UiKit.Window<DiamonConfirmWindow>(UIType.PopUp);
        // Closing the dialog runs the same handler as the cancel button, so both ways out have one
        // outcome.
        var panel = RewardKit.Dialog(w, "提示", new Vector2(620, 460), w.CancelClick);
        UiKit.Label(panel, "Tips", "", 30, new Vector2(540, 160), new Vector2(0, 50));
        RewardKit.Button(panel, "CancelBtn", "取消", new Vector2(170, 80), new Vector2(-200, -140), UiKit.ButtonGrey, w.CancelClick);
        RewardKit.Button(panel, "ConfirmBtn", "确定", new Vector2(170, 80), new Vector2(0, -140), UiKit.ButtonGreen, w.ConfirmClick);
        RewardKit.Button(panel, "DiamonBtn", "10钻石", new Vector2(170, 80), new Vector2(200, -140), UiKit.ButtonBlue, w.DiamonClick);
        return UiKit.Finish(w);
    }

    public static GameObject BuildPower()
    {
        var w = UiKit.Window<PowerWindow>(UIType.PopUp);
        return UiKit.Finish(w);
    }
}
