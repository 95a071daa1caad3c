/*
 * Builds the questionnaire popup, which pairs a button leading to the survey with a field and
 * button for redeeming the code it yields. The handlers belong to the window component, so this
 * template decides only layout, texts and wiring.
 */
using System.Numerics;
using Engine.Framework;
using Engine.Runtime;
using Game.Content.UI;
using Game.Screens.Hub.Rewards;

namespace Game.Content.Rewards;

/// <summary>The questionnaire window: the link to the questionnaire, the code field and the redeem button.</summary>
public static class QuestionnaireWindowTemplate
{
    public static GameObject Build()
    {
        var w = UiKit.Window<QuestionnaireWindow>(UIType.PopUp);
        var panel = RewardKit.Dialog(w, "问卷调查", new Vector2(620, 560), w.OnClickClose);
        UiKit.Label(panel, "Tips", "填写问卷获得兑换码，兑换丰厚奖励", 26, new Vector2(560, 44), new Vector2(0, 160), RewardKit.Soft);
        RewardKit.Button(panel, "QuestionBtn", "去填写问卷", new Vector2(280, 80), new Vector2(0, 80), UiKit.ButtonBlue, w.QuestionClick);
        // The code may be at most 32 characters long, the same limit as in the gift-code window.
        RewardKit.Input(panel, "RedeemNumInput", "请输入兑换码", new Vector2(500, 76), new Vector2(0, -40), 32);
        RewardKit.Button(panel, "RedeemBtn", "兑换", new Vector2(240, 84), new Vector2(0, -170), UiKit.ButtonOrange, w.OnRedemmClick, 32);
        return UiKit.Finish(w);
    }
}
