using System.Numerics;
using Engine.Framework;
using Engine.Runtime;
using Game.Config;
using Game.Content.UI;
using Game.Data.Stats;
using Game.Screens.Hub.Rewards;

namespace Game.Content.Rewards;

/// <summary>The three-step rebate window: three step cards, the video count and its bar, and the claim.</summary>
public static class RepayWindowTemplate
{
    public static GameObject Build()
    {
        var w = UiKit.Window<RepayWindow>(UIType.PopUp);
        var panel = RewardKit.Dialog(w, "观看返利", new Vector2(640, 620), w.OnClickClose);
        string[] needs = { "30次", "100次", "300次" };
        string[] icons = { "DiamondIcon", "DiamondIcon", "SmallHeroIcons/" + ((int)GameConfig.SignOnRewardHero - 1) };
        w.RepayItems = new SignOnReWardItem[3];
        // the last step's hero is named under its face, as on the sign-in's seventh day
        string[] labels = { "", "", HeroProManager.Instance.GetName(GameConfig.SignOnRewardHero) };
        for (int i = 0; i < 3; i++)
            w.RepayItems[i] = SignOnCardTemplate.Build(panel, "Step" + (i + 1), new Vector2(180, 220), new Vector2(-200 + i * 200, 110), icons[i], labels[i], needs[i]);
        UiKit.Label(panel, "NumTitle", "已观看视频", 26, new Vector2(200, 36), new Vector2(-150, -60), RewardKit.Soft);
        UiKit.Label(panel, "NumText", "0", 32, new Vector2(200, 40), new Vector2(150, -60), UiKit.Gold);
        RewardKit.Bar(panel, "TimesPro", new Vector2(560, 30), new Vector2(0, -110), RewardKit.GoldFill);
        RewardKit.Button(panel, "GetRewardBtn", "领取", new Vector2(240, 84), new Vector2(0, -210), UiKit.ButtonOrange, w.RepayBtnClick, 32);
        return UiKit.Finish(w);
    }
}
