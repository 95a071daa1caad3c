/*
 * Plays a whole session in one FlowSandbox: a fight started from the hub, its result window, the
 * multiplier, the wheel, the fight box and a restart. PlayToResult steps the game until a result
 * exists, and the test then drives each window by calling its click handlers. The phases depend on
 * their order, since each one acts on the windows and balances the one before it left. Gold and
 * diamonds are therefore read again before each new payment, so that every assertion measures one
 * step only.
 */
using Engine.Framework;
using Engine.Runtime;
using Game.Battle;
using Game.Battle.States;
using Game.Config;
using Game.Config.Tables;
using Game.Data.Boxes;
using Game.Data.Soldiers;
using Game.Guide;
using Game.Screens.Hub.Boxes;
using Game.Screens.Hub.Result;
using Game.Screens.Hub.Shop;
using Game.Tests.Flow;
using Game.Tests.Hub;

using Game.Tests.Services;

namespace Game.Tests.Result;

/// <summary>From the hub's fight button through a won level 8, its result, the wheel and the box it gave, on an empty data folder.</summary>
public sealed class ResultFlowTests
{
    /// <summary>
    /// The states in which PlayToResult looks for an open choice window to cancel; a choice in a
    /// state missing here would be left standing.
    /// </summary>
    static readonly SceneStateType[] Choices =
        { SceneStateType.ChooseFightItem_One, SceneStateType.ChooseFightItem_Two, SceneStateType.ChooseFightItem_Three, SceneStateType.RanDomChooseFightItem };

    /// <summary>Plays on until the result shows, passing up fight-item choices and reading any story to its end.</summary>
    GameResultWindow PlayToResult(FlowSandbox s)
    {
        // The lambda acts as the player as well as the stop condition: each check first cancels a
        // choice or turns a story page, then looks for the result. The bound is 60 * 240 = 14400
        // steps. The failure message is built after StepUntil returns, so it names the state the
        // fight was left in.
        Assert.True(s.StepUntil(() =>
        {
            if (Choices.Contains(s.State) && GameSceneUI.Instance?.FightChooseWindow is { } choice && choice.GameObject.ActiveSelf)
                choice.OnCancelClick();
            if (UIManager.GetWindows(UIType.PopUp).OfType<FightGuideWindow>().FirstOrDefault() is { CanClick: true } story)
                story.OnContinueClick();
            return s.Result != null;
        }, 60 * 240), "no result; state " + s.State);
        return s.Result!;
    }

    [Fact]
    public void A_won_level_pays_before_any_click_then_the_wheel_the_box_and_a_restart_keep_it_all()
    {
        using var s = new FlowSandbox();
        var user = s.User;
        user.SetPassNewAdvancedGuide();
        // With three misses already counted, the win at level 8 must give a box; the counters then
        // read (1, 0), one box given and the misses back to zero.
        user.SetNoRewardFightBoxTimes(3);
        // A saved box unrelated to the fight, looked up again after the restart to show that
        // SaveBoxs is stored separately from the fight boxes.
        BoxManager.Instance.AddSaveBoxs(BoxShopType.Hero);
        // a line-up strong enough that level 8 is won by its own blows
        foreach (var card in SoldierDataManager.Instance.GetAllSelectedDatas()) SoldierDataManager.Instance.UpdateLevel((SoldierType)card.ID, 20);
        s.SetLevel(8);
        // The win moves the game level to 9, and the result unlocks the soldier of the level after
        // that, hence 10.
        var soldier = SoldierDataManager.Instance.GetUnLockSoldier(10);
        (double gold, double diamonds, int stars, long exp) = (user.GetGold(), user.GetDiamond(), user.GetStars(), user.GetUserCurExp());

        // Has to exist before the fight starts, or the events logged on the way would be missed.
        using var events = new EventCapture();
        s.Hub.Click(HubSandbox.MainPage + "/BottomRoot/FightBtn");
        Assert.True(s.InFight);
        // These 40 seconds are the expected battle_time; the log reads "40" only because the steps
        // that follow add no further second to it.
        s.Hub.Host.AdvanceClock(TimeSpan.FromSeconds(40));
        var result = PlayToResult(s);
        Assert.Equal(9, user.GetGameLevel());
        // the level log carries the fight's own length, in seconds
        var log = events.Events.FindLast(e => e.Name == "levellog").Fields;
        Assert.Equal("win", log.Find(p => p.Key == "levelstate").Value);
        Assert.Equal("40", log.Find(p => p.Key == "battle_time").Value);
        Assert.True(result.WinRoot.GameObject.ActiveSelf);
        // Copied now because the multiplier raises baseCoin itself; reading it after AdButtonClick
        // would give the multiplied amount.
        double coin = result.baseCoin;
        Assert.True(coin > 0);
        Assert.Equal(gold + coin, user.GetGold());
        Assert.InRange(user.GetDiamond() - diamonds, 1, 4);
        Assert.Equal(stars + 3, user.GetStars());
        // The experience is that of level 8, the one fought, although the game level already reads
        // 9.
        Assert.Equal((1, exp + user.GetCollectExp(8, true)), (user.GetUserLevel(), user.GetUserCurExp()));
        Assert.True(SoldierDataManager.Instance.GetSoldierDataInId(soldier).IsUnLock);
        Assert.Equal(BoxShopType.Soldier, BoxManager.Instance.GetBoxs().Single().BoxType);
        Assert.Equal((1, 0), (user.GetRewardFightBoxTimes(), user.GetNoRewardFightBoxTimes()));
        Assert.Contains("NN_FightBox", HubSandbox.RecordText("UserData"));

        // The base coins are already paid, so ratio 3 adds two more shares: a coin of 100 goes
        // from 100 to 300. The second click must add nothing.
        result.Ratio = 3;
        result.AdButtonClick();
        result.AdButtonClick();
        Assert.Equal(gold + 3 * coin, user.GetGold());
        Assert.True(result.PassLevelTips.ActiveSelf);

        // a seed on which the wheel's chance comes up
        float ratio = float.Parse(DataConfigZhuanPanReward.Instance.GetContentByKeyAndType(ConfigZhuanPanRewardKey.A6, ConfigZhuanPanRewardType.ZhuanPanRatio),
            System.Globalization.CultureInfo.InvariantCulture);
        // Tries seeds until the first draw falls within the wheel's chance. Each trial uses up a
        // draw, so the chosen seed is set again below and PassTipsOkBtn starts from the same lucky
        // value.
        int seed = Enumerable.Range(0, 100).First(s => { GameRandom.Seed(s); return GameRandom.Range(0f, 1f) <= ratio; });
        GameRandom.Seed(seed);
        result.PassTipsOkBtn();
        var wheel = Assert.IsType<ZhuanPanWindow>(UIManager.GetLastWindow(UIType.PopUp));
        wheel.OnRewardClick();
        Assert.True(s.Hub.Host.StepUntil(() => UIManager.GetLastWindow(UIType.PopUp) is ZhuanPanRewardWindow, 400));
        var prize = (ZhuanPanRewardWindow)UIManager.GetLastWindow(UIType.PopUp)!;
        // The prize depends on the seed, so it is read before the claim and only the kind it holds
        // is checked: gold, diamonds or a soldier card.
        var won = prize._CurReward;
        (gold, diamonds) = (user.GetGold(), user.GetDiamond());
        prize.RewardClick();
        if (won.GoldReward > 0) Assert.Equal(gold + won.GoldReward, user.GetGold());
        else if (won.Diamond > 0) Assert.Equal(diamonds + won.Diamond, user.GetDiamond());
        else Assert.True(SoldierDataManager.Instance.GetSoldierDataInId(won.SoldierCard).IsUnLock);
        s.Hub.Host.Step(2);
        wheel.OnClickClose();
        s.Hub.Host.Step(5);
        // Closing the wheel must take the result window with it, which puts the hub back in front.
        Assert.False(result.Exists);

        // back on the hub: the slot counts the box down from 1800 s, then opens it
        var slot = s.Hub.Page.FightBoxs[1];
        Assert.True(slot.CountDownRoot.ActiveSelf);
        Assert.Equal("00:30:00", slot.CountDownText.Content);
        s.Hub.Host.AdvanceClock(TimeSpan.FromSeconds(1800));
        s.Hub.Host.Step(2);
        Assert.True(slot.NormalRoot.ActiveSelf);
        gold = user.GetGold();
        slot.Click();
        var box = Assert.IsType<OpenBoxWindow>(UIManager.GetLastWindow(UIType.PopUp));
        Assert.True(user.GetGold() > gold);
        s.Hub.Host.Step(120);
        // The number of clicks needed is not fixed, so it clicks until the OK button shows, with
        // 20 as the limit against an endless loop.
        for (int i = 0; i < 20 && !box.OkBtn.ActiveSelf; i++)
        {
            box.OnClickOpenBox();
            s.Hub.Host.Step(60);
        }
        Assert.True(box.OkBtn.ActiveSelf);
        box.OnClickClose();
        s.Hub.Host.Step(3);
        Assert.True(slot.NullRoot.ActiveSelf);

        gold = user.GetGold();
        // ToList takes the values now. A lazy query would run only after the restart and compare
        // the reloaded cards with themselves.
        var cards = SoldierDataManager.Instance.SoldierDatas.Select(c => (c.ID, c.IsUnLock, c.Num)).ToList();
        s.Hub.Restart();
        // Fetched again so that the assertions read the user of the restarted session and not the
        // object held from before.
        user = s.User;
        Assert.Equal(gold, user.GetGold());
        Assert.Equal(cards, SoldierDataManager.Instance.SoldierDatas.Select(c => (c.ID, c.IsUnLock, c.Num)));
        Assert.Equal((1, 0), (user.GetRewardFightBoxTimes(), user.GetNoRewardFightBoxTimes()));
        Assert.Empty(BoxManager.Instance.GetBoxs());
        Assert.Equal(new[] { BoxShopType.Hero }, BoxManager.Instance.SaveBoxs);
    }
}
