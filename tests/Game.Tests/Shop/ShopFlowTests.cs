/*
 * Plays one shop day from start to finish: purchases and both lotteries, a restart ten minutes
 * later, local midnight, and a second restart. After each restart the stored state is read through
 * the user data and through the reopened windows, so saving, loading and display are all covered.
 * The times are chosen to fit together: the day starts at 22:00, two hours before midnight.
 */
using Engine.Framework;
using Game.Config;
using Game.Data.CountDowns;
using Game.Data.Profile;
using Game.Screens.Hub.Shop;
using Game.Tests.Hub;

namespace Game.Tests.Shop;

/// <summary>A level-25 player's shop day and lotteries across restarts and a local midnight, on an empty data folder.</summary>
public sealed class ShopFlowTests
{
    /// <summary>
    /// Looked up on each use, so after a restart it gives the shop of the restarted game.
    /// </summary>
    static ShopUIManager Shop => ShopUIManager.Instance!;

    static void CloseWindows(HubSandbox hub)
    {
        // Loops over a copy, as closing changes the window list, and uses the player's close
        // action. The two frames let the closing take effect.
        foreach (var w in UIManager.GetWindows(UIType.PopUp).ToList()) w.OnClickClose();
        hub.Host.Step(2);
    }

    [Fact]
    public void Stock_countdowns_and_lottery_state_survive_restarts_and_the_day_packs_and_boxes_come_back_past_midnight()
    {
        using var hub = new HubSandbox(new DateTime(2026, 3, 1, 22, 0, 0, DateTimeKind.Utc));
        hub.User.SetGameLevel(25);
        Shop.Refresh(Game.Core.Events.GameStateNotifyType.LaterEndFight);
        Shop.OnDayGoldClick();
        Shop.OnFreeBtnClick();
        // Five purchases use up the day's whole stock of normal boxes.
        for (int i = 0; i < 5; i++)
        {
            Shop.OnNormalBoxClick();
            CloseWindows(hub);
        }
        hub.User.SetDiamond(1000);
        // Opened before the pool, so the countdown the two share gets the draw window's two hours.
        var draw = (LotteryDrawWindow)UIManager.OpenUIWindow("LotteryDrawWindow")!;
        draw.BuyBtnClick();
        var bought = draw.CurData!.RewardTarget!.ID;
        draw.OnClickClose();
        var pool = (LotteryPoolWindow)UIManager.OpenUIWindow("LotteryPoolWindow")!;
        pool.OnChouKaClick();
        Assert.True(hub.Host.StepUntil(() => !pool.BanClick, 300));
        CloseWindows(hub);
        pool.OnClickClose();
        // Flags and cards are kept from before the restart, to compare with the reopened pool.
        var wonSlots = hub.User.GetHasGetLists();
        var poolCards = hub.User.GetLotteryPool();

        hub.Host.AdvanceClock(TimeSpan.FromMinutes(10));
        hub.Restart();
        var user = hub.User;
        Assert.Equal((4, 0, 0), (user.GetShopDayTimes(DayShopType.Gold), user.GetShopDayTimes(DayShopType.Free), user.GetShopBoxTimes(BoxShopType.Normal)));
        hub.Host.Step(3);
        Assert.True(Shop.BoxNormalNoLeftRoot.ActiveSelf);
        // At 22:10 there are 1 hour 50 minutes left until midnight. The free item's two hours,
        // started at 22:00, stand at the same value.
        Assert.Equal("01:50:00", Shop.BoxNormalCountDownTimes.Content);
        Assert.Equal("01:50:00", Shop.FreeCountDownTimes.Content);
        Assert.Equal("今日剩余：4/5", Shop.DayGoldLeftTimes.Content);

        draw = (LotteryDrawWindow)UIManager.OpenUIWindow("LotteryDrawWindow")!;
        Assert.Equal((bought, 0), (draw.CurData!.RewardTarget!.ID, draw.CurData.LeftNum));
        draw.OnClickClose();
        pool = (LotteryPoolWindow)UIManager.OpenUIWindow("LotteryPoolWindow")!;
        Assert.Equal(poolCards, pool.ItemLists.Select(i => i.SoldierType).ToList());
        Assert.Equal(wonSlots, pool.ItemLists.Select(i => i.HasReward ? 1 : 0).ToArray());
        pool.OnClickClose();

        // past the local midnight (the shared lottery countdown of two hours has run out as well)
        hub.Host.AdvanceClock(TimeSpan.FromMinutes(111));
        hub.Host.Step(3);
        // Gold is back from 4 to 5, boxes from 0 to 5 and the free item from 0 to 1; the untouched
        // diamond pack stands at 3.
        Assert.Equal((5, 3, 5, 1), (user.GetShopDayTimes(DayShopType.Gold), user.GetShopDayTimes(DayShopType.Diamond),
            user.GetShopBoxTimes(BoxShopType.Normal), user.GetShopDayTimes(DayShopType.Free)));
        Assert.True(Shop.BoxNormalLeftRoot.ActiveSelf);
        hub.Restart();
        Assert.Equal((5, 5), (hub.User.GetShopDayTimes(DayShopType.Gold), hub.User.GetShopBoxTimes(BoxShopType.Normal)));
        // A new day's countdown has nearly 86400 seconds left, so more than 80000 shows it was
        // started afresh at midnight.
        Assert.True(CountDownTimerManager.Instance.GetCountDownTimer("EveryDay")!.GetCurrentTime() > 80000);
    }
}
