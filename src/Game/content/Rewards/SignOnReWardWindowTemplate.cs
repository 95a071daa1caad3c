/*
 * Builds the seven-day sign-in popup in code. The window component is created first, because the
 * dialog and both claim buttons bind to its own methods. The cards are then stored in SignOnItems
 * by zero-based day, so index 6 is the seventh.
 */
using System.Numerics;
using Engine.Framework;
using Engine.Runtime;
using Game.Config;
using Game.Content.UI;
using Game.Data.Stats;
using Game.Screens.Hub.Rewards;

namespace Game.Content.Rewards;

/// <summary>The sign-in window: six diamond days in two rows, the hero day below, the plain and doubled claims.</summary>
public static class SignOnReWardWindowTemplate
{
    public static GameObject Build()
    {
        var w = UiKit.Window<SignOnReWardWindow>(UIType.PopUp);
        var panel = RewardKit.Dialog(w, "七日签到", new Vector2(660, 940), w.OnClickClose);
        UiKit.Label(panel, "Tips", "每天都可以领取一份奖励", 26, new Vector2(560, 36), new Vector2(0, 350), RewardKit.Soft);
        w.SignOnItems = new SignOnReWardItem[7];
        for (int i = 0; i < 6; i++)
        {
            // Integer division picks the row and the remainder the column: i = 4 gives x = -200 +
            // 1 * 200 = 0 and y = 210 - 1 * 220 = -10.
            var at = new Vector2(-200 + i % 3 * 200, 210 - i / 3 * 220);
            w.SignOnItems[i] = SignOnCardTemplate.Build(panel, "Day" + (i + 1), new Vector2(180, 200), at, "DiamondIcon");
        }
        // The icon number is one below the hero's enum value.
        w.SignOnItems[6] = SignOnCardTemplate.Build(panel, "Day7", new Vector2(580, 200), new Vector2(0, -230), "SmallHeroIcons/" + ((int)GameConfig.SignOnRewardHero - 1), "英雄：" + HeroProManager.Instance.GetName(GameConfig.SignOnRewardHero));
        RewardKit.Button(panel, "NormalBtn", "领取", new Vector2(240, 84), new Vector2(-140, -390), UiKit.ButtonBlue, w.OnNormalClick, 32);
        RewardKit.Button(panel, "AdBtn", "双倍领取", new Vector2(240, 84), new Vector2(140, -390), UiKit.ButtonGreen, w.OnAdClick, 32);
        return UiKit.Finish(w);
    }
}
