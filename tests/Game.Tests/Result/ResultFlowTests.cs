using Engine.Framework;
using Engine.Runtime;
using Game.Config;
using Game.Core;
using Game.Config.Tables;
using Game.Data.Boxes;
using Game.Data.Cards;
using Game.Data.Soldiers;
using Game.Screens.Hub.Boxes;
using Game.Screens.Hub.Result;
using Game.Screens.Hub.Shop;
using Game.Tests.Hub;

namespace Game.Tests.Result;

/// <summary>
/// From a won level 8 back to the hub and through the box it gave, on an empty data folder. The battle does not
/// exist yet, so the fight's end is the call the battle will make: the result window shown and filled once.
/// </summary>
[Collection("Engine")]
public sealed class ResultFlowTests : IDisposable
{
    readonly HubSandbox hub = new();

    public void Dispose() => hub.Dispose();

    [Fact]
    public void A_won_level_pays_before_any_click_then_the_wheel_the_box_and_a_restart_keep_it_all()
    {
        var user = hub.User;
        hub.PassGuide();
        user.SetPassNewAdvancedGuide();
        user.SetNoRewardFightBoxTimes(3);
        BoxManager.Instance.AddSaveBoxs(BoxShopType.Hero);
        // the battle raised the level after the win of level 8
        user.SetGameLevel(9);
        var soldier = SoldierDataManager.Instance.GetUnLockSoldier(10);
        (double gold, double diamonds, int stars) = (user.GetGold(), user.GetDiamond(), user.GetStars());

        // the fight this window ends is on until its way out leaves it
        GameEntry.Instance!.InFight = true;
        var result = GameResultWindow.Show(true, 500, null)!;
        Assert.Equal(gold + 500, user.GetGold());
        Assert.InRange(user.GetDiamond() - diamonds, 1, 4);
        Assert.Equal(stars + 3, user.GetStars());
        Assert.True(SoldierDataManager.Instance.GetSoldierDataInId(soldier).IsUnLock);
        Assert.Equal(BoxShopType.Soldier, BoxManager.Instance.GetBoxs().Single().BoxType);
        Assert.Equal((1, 0), (user.GetRewardFightBoxTimes(), user.GetNoRewardFightBoxTimes()));
        Assert.Contains("NN_FightBox", HubSandbox.RecordText("UserData"));

        result.Ratio = 3;
        result.AdButtonClick();
        result.AdButtonClick();
        Assert.Equal(gold + 1500, user.GetGold());
        Assert.True(result.PassLevelTips.ActiveSelf);

        // a seed on which the wheel's chance comes up
        float ratio = float.Parse(DataConfigZhuanPanReward.Instance.GetContentByKeyAndType(ConfigZhuanPanRewardKey.A6, ConfigZhuanPanRewardType.ZhuanPanRatio),
            System.Globalization.CultureInfo.InvariantCulture);
        int seed = Enumerable.Range(0, 100).First(s => { GameRandom.Seed(s); return GameRandom.Range(0f, 1f) <= ratio; });
        GameRandom.Seed(seed);
        result.PassTipsOkBtn();
        var wheel = Assert.IsType<ZhuanPanWindow>(UIManager.GetLastWindow(UIType.PopUp));
        wheel.OnRewardClick();
        Assert.True(hub.Host.StepUntil(() => UIManager.GetLastWindow(UIType.PopUp) is ZhuanPanRewardWindow, 400));
        var prize = (ZhuanPanRewardWindow)UIManager.GetLastWindow(UIType.PopUp)!;
        var won = prize._CurReward;
        (gold, diamonds) = (user.GetGold(), user.GetDiamond());
        prize.RewardClick();
        if (won.GoldReward > 0) Assert.Equal(gold + won.GoldReward, user.GetGold());
        else if (won.Diamond > 0) Assert.Equal(diamonds + won.Diamond, user.GetDiamond());
        else Assert.True(SoldierDataManager.Instance.GetSoldierDataInId(won.SoldierCard).IsUnLock);
        hub.Host.Step(2);
        wheel.OnClickClose();
        hub.Host.Step(5);
        Assert.False(result.Exists);

        // back on the hub: the slot counts the box down from 1800 s, then opens it
        var slot = hub.Page.FightBoxs[1];
        Assert.True(slot.CountDownRoot.ActiveSelf);
        Assert.Equal("00:30:00", slot.CountDownText.Content);
        hub.Host.AdvanceClock(TimeSpan.FromSeconds(1800));
        hub.Host.Step(2);
        Assert.True(slot.NormalRoot.ActiveSelf);
        gold = user.GetGold();
        slot.Click();
        var box = Assert.IsType<OpenBoxWindow>(UIManager.GetLastWindow(UIType.PopUp));
        Assert.True(user.GetGold() > gold);
        hub.Host.Step(120);
        for (int i = 0; i < 20 && !box.OkBtn.ActiveSelf; i++)
        {
            box.OnClickOpenBox();
            hub.Host.Step(60);
        }
        Assert.True(box.OkBtn.ActiveSelf);
        box.OnClickClose();
        hub.Host.Step(3);
        Assert.True(slot.NullRoot.ActiveSelf);

        gold = user.GetGold();
        var cards = SoldierDataManager.Instance.SoldierDatas.Select(c => (c.ID, c.IsUnLock, c.Num)).ToList();
        hub.Restart();
        user = hub.User;
        Assert.Equal(gold, user.GetGold());
        Assert.Equal(cards, SoldierDataManager.Instance.SoldierDatas.Select(c => (c.ID, c.IsUnLock, c.Num)));
        Assert.Equal((1, 0), (user.GetRewardFightBoxTimes(), user.GetNoRewardFightBoxTimes()));
        Assert.Empty(BoxManager.Instance.GetBoxs());
        Assert.Equal(new[] { BoxShopType.Hero }, BoxManager.Instance.SaveBoxs);
    }
}
