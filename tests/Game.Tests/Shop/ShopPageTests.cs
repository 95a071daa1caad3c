/*
 * Drives the shop page inside a booted hub and checks what clicks do to stock, currency, the video
 * count, countdowns and labels. LateEveningHub prepares the shared state: a clock at 22:00, a
 * level that opens the shop, and no diamonds. The tests then buy through the page's own click
 * methods, read the results back from the user data and the page, and move the host clock where
 * time matters. Each clock move is followed by a few stepped frames before anything is read. Page,
 * user data and countdowns are reached through singletons, so a hub must be booted before any
 * helper is used.
 */
using Engine.Framework;
using Game.Config;
using Game.Core.Tutorial;
using Game.Data.Boxes;
using Game.Data.CountDowns;
using Game.Data.Profile;
using Game.Screens.Hub;
using Game.Screens.Hub.Boxes;
using Game.Screens.Hub.Shop;
using Game.Tests.Hub;

namespace Game.Tests.Shop;

/// <summary>The shop page in the booted hub: each offer's guard, payment, stock and countdown, the day reset and the speed-ups.</summary>
public sealed class ShopPageTests
{
    /// <summary>
    /// Boots the hub two hours before midnight, so a countdown to the day's end starts at about
    /// 7200 seconds. The caller owns the hub and must dispose of it.
    /// </summary>
    static HubSandbox LateEveningHub()
    {
        // 22:00 local: the coming midnight is two hours away
        var hub = new HubSandbox(new DateTime(2026, 3, 1, 22, 0, 0, DateTimeKind.Utc));
        // Level 25 is the lowest at which the page is unlocked; the refresh below comes after it
        // so that the lock and red point are drawn for this level.
        hub.User.SetGameLevel(25);
        hub.User.SetDiamond(0);
        Shop.Refresh(Game.Core.Events.GameStateNotifyType.LaterEndFight);
        return hub;
    }

    /// <summary>
    /// Looked up on each use rather than stored, because each test boots a hub of its own.
    /// </summary>
    static ShopUIManager Shop => ShopUIManager.Instance!;
    static UserData User => UserData.Instance;
    /// <summary>
    /// Null means that no countdown of that name exists, which the tests use to tell "not sold out
    /// yet" from "waiting".
    /// </summary>
    static CountDown? Timer(string name) => CountDownTimerManager.Instance.GetCountDownTimer(name);

    static void CloseWindows(HubSandbox hub)
    {
        // The list is copied first, so a window that leaves the manager while closing cannot
        // disturb the loop.
        foreach (var w in UIManager.GetWindows(UIType.PopUp).ToList()) w.OnClickClose();
        hub.Host.Step(2);
    }

    /// <summary>
    /// The countdown column is null for the day packs, which have no timer checked here. For the
    /// boxes, the timer's name is the offer's name plus "Box"; the free claim's timer is plain
    /// "Free".
    /// </summary>
    public static TheoryData<string, int, string?, int> Offers => new()
    {
        // offer, stock, countdown started at the sell-out, its length (-1: to the coming midnight)
        { "DayGold", 5, null, 0 },
        { "DayDiamond", 3, null, 0 },
        { "Free", 1, "Free", 7200 },
        { "Normal", 5, "NormalBox", -1 },
        { "Rare", 3, "RareBox", -1 },
        { "Epic", 1, "EpicBox", 21600 },
        { "Hero", 1, "HeroBox", 21600 },
    };

    /// <summary>
    /// Day packs and boxes keep their stock in two separate counters, each with its own enum. The
    /// last arm catches every other name as the hero box, so a new offer needs an arm here and in
    /// Buy.
    /// </summary>
    int Stock(string offer) => offer switch
    {
        "DayGold" => User.GetShopDayTimes(DayShopType.Gold),
        "DayDiamond" => User.GetShopDayTimes(DayShopType.Diamond),
        "Free" => User.GetShopDayTimes(DayShopType.Free),
        "Normal" => User.GetShopBoxTimes(BoxShopType.Normal),
        "Rare" => User.GetShopBoxTimes(BoxShopType.Rare),
        "Epic" => User.GetShopBoxTimes(BoxShopType.Epic),
        _ => User.GetShopBoxTimes(BoxShopType.Hero),
    };

    /// <summary>
    /// Clicks the offer once through the page, so guards, payment and stock changes run as they do
    /// for a player. Windows it opens stay open until CloseWindows is called.
    /// </summary>
    static void Buy(string offer)
    {
        Action click = offer switch
        {
            "DayGold" => Shop.OnDayGoldClick,
            "DayDiamond" => Shop.OnDayDiamondClick,
            "Free" => Shop.OnFreeBtnClick,
            "Normal" => Shop.OnNormalBoxClick,
            "Rare" => Shop.OnRareBoxClick,
            "Epic" => Shop.OnEpicBoxClick,
            _ => Shop.OnHeroBoxClick,
        };
        click();
    }

    /// <summary>
    /// Buys until the stock is gone, checking the count before every sale. For "Rare" the loop sees
    /// 3, 2 and 1 with no timer, and the timer must exist once the count is 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(Offers))]
    public void Each_offer_sells_its_stock_once_and_starts_its_countdown_only_when_sold_out(string offer, int stock, string? countDown, int length)
    {
        using var hub = LateEveningHub();
        // Marks the hero guide as passed, so these are ordinary sales and not the tutorial step
        // tested further down.
        User.SavePassHeroGuide();
        for (int left = stock; left > 0; left--)
        {
            Assert.Equal(left, Stock(offer));
            if (countDown != null) Assert.Null(Timer(countDown));
            Buy(offer);
            CloseWindows(hub);
        }
        Assert.Equal(0, Stock(offer));
        if (countDown != null)
        {
            var timer = Timer(countDown)!;
            // A length of -1 stands for the time to midnight, which is 7200 seconds from 22:00.
            // The two seconds of slack below cover the frames stepped while windows were closed.
            int expected = length == -1 ? 7200 : length;
            Assert.InRange(timer.GetCurrentTime(), expected - 2, expected);
        }
        // Epic and Hero are left out because a click on their sold-out slot does have an effect:
        // it speeds up the wait or restocks the slot.
        if (offer is "DayGold" or "DayDiamond" or "Free" or "Normal" or "Rare")
        {
            // sold out: the click changes nothing
            double gold = User.GetGold(), diamonds = User.GetDiamond();
            int videos = User.GetAdShowTimes();
            Buy(offer);
            Assert.Equal((gold, diamonds, videos, 0), (User.GetGold(), User.GetDiamond(), User.GetAdShowTimes(), Stock(offer)));
        }
    }

    [Fact]
    public void The_packs_pay_a_drawn_amount_the_free_claim_ten_diamonds()
    {
        using var hub = LateEveningHub();
        // The gold packs are priced in this unit, read before the first purchase: with a unit of
        // 100, a pack would have to pay between 1000 and 1500.
        double unit = User.GetShopGold();
        var golds = new List<double>();
        for (int i = 0; i < 5; i++)
        {
            double before = User.GetGold();
            Shop.OnDayGoldClick();
            golds.Add(User.GetGold() - before);
        }
        // The margin of 0.01 absorbs floating-point error from subtracting two balances.
        Assert.All(golds, g => Assert.InRange(g, unit * 10 - 0.01, unit * 15 + 0.01));
        // At least one of the five amounts must have a fraction, which shows that the drawn gold
        // is not rounded to whole numbers.
        Assert.Contains(golds, g => g != Math.Floor(g));
        for (int i = 0; i < 3; i++)
        {
            double before = User.GetDiamond();
            Shop.OnDayDiamondClick();
            Assert.InRange(User.GetDiamond() - before, 60, 99);
        }
        double d = User.GetDiamond();
        int videos = User.GetAdShowTimes();
        Shop.OnFreeBtnClick();
        // The unchanged video count shows that the free claim is paid without an advertisement.
        Assert.Equal((d + 10, videos), (User.GetDiamond(), User.GetAdShowTimes()));
        // By now all three day offers are used up: the timer label shows and the day section's red
        // point is off.
        Assert.True(Shop.FreeCountDownTimes.GameObject.ActiveSelf);
        Assert.False(Shop.DayRedPoint.ActiveSelf);
    }

    /// <summary>
    /// Leaves the stocks in different states before midnight: gold, free and rare at 0, diamond at
    /// 2 of 3, normal at 2 of 5. Day packs refill from any count, while a box needs the countdown
    /// that its sell-out started.
    /// </summary>
    [Fact]
    public void Midnight_brings_the_day_packs_back_and_a_box_stock_only_after_it_sold_out()
    {
        using var hub = LateEveningHub();
        for (int i = 0; i < 5; i++) Shop.OnDayGoldClick();
        Shop.OnDayDiamondClick();
        Shop.OnFreeBtnClick();
        for (int i = 0; i < 3; i++) { Shop.OnNormalBoxClick(); CloseWindows(hub); }
        for (int i = 0; i < 3; i++) { Shop.OnRareBoxClick(); CloseWindows(hub); }
        Assert.Equal((0, 2, 0, 2, 0), (User.GetShopDayTimes(DayShopType.Gold), User.GetShopDayTimes(DayShopType.Diamond),
            User.GetShopDayTimes(DayShopType.Free), User.GetShopBoxTimes(BoxShopType.Normal), User.GetShopBoxTimes(BoxShopType.Rare)));

        // 22:00 plus 119 minutes is 23:59, so the gold pack must still be empty; the two minutes
        // added afterwards carry the clock to 00:01.
        hub.Host.AdvanceClock(TimeSpan.FromMinutes(119));
        hub.Host.Step(5);
        Assert.Equal(0, User.GetShopDayTimes(DayShopType.Gold));
        hub.Host.AdvanceClock(TimeSpan.FromMinutes(2));
        hub.Host.Step(5);
        // a box stock that did not sell out stays as it was
        Assert.Equal((5, 3, 2, 3), (User.GetShopDayTimes(DayShopType.Gold), User.GetShopDayTimes(DayShopType.Diamond),
            User.GetShopBoxTimes(BoxShopType.Normal), User.GetShopBoxTimes(BoxShopType.Rare)));
        // its own two hours have passed as well
        Assert.Equal(1, User.GetShopDayTimes(DayShopType.Free));
        // The label reads "left today: 5/5", so the page was redrawn and not just the stored
        // count.
        Assert.Equal("今日剩余：5/5", Shop.DayGoldLeftTimes.Content);
        Assert.True(Shop.BoxRareLeftRoot.ActiveSelf);
    }

    [Fact]
    public void The_free_claim_comes_back_two_hours_after_use_at_any_hour()
    {
        using var hub = LateEveningHub();
        // Moves to 01:00, where the next midnight is 23 hours off; a claim that returns after two
        // hours can then owe it to its own timer and not to the day reset.
        hub.Host.AdvanceClock(TimeSpan.FromHours(3));
        hub.Host.Step(2);
        Shop.OnFreeBtnClick();
        // One second short of the 7200, so the claim is still spent and the label shows the last
        // second.
        hub.Host.AdvanceClock(TimeSpan.FromSeconds(7199));
        hub.Host.Step(3);
        Assert.Equal(0, User.GetShopDayTimes(DayShopType.Free));
        Assert.Equal("00:00:01", Shop.FreeCountDownTimes.Content);
        hub.Host.AdvanceClock(TimeSpan.FromSeconds(1));
        hub.Host.Step(3);
        Assert.Equal(1, User.GetShopDayTimes(DayShopType.Free));
        Assert.False(Shop.FreeCountDownTimes.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Two modes for a sold-out slot. With speed-up on, a click cuts the wait by two hours and
    /// grants a free opening; with it off, a click puts one box back in stock. Neither click opens
    /// a box, so gold stays the same.
    /// </summary>
    [Theory]
    [InlineData(true, "Epic")]
    [InlineData(true, "Hero")]
    [InlineData(false, "Epic")]
    [InlineData(false, "Hero")]
    public void A_sold_out_slot_is_sped_up_two_hours_or_restocked(bool speedUp, string slot)
    {
        using var hub = LateEveningHub();
        User.SavePassHeroGuide();
        Shop.UseSpeedUpMode = speedUp;
        var type = slot == "Epic" ? BoxShopType.Epic : BoxShopType.Hero;
        var button = slot == "Epic" ? Shop.EpicBtnText : Shop.HeroBtnText;
        Buy(slot);
        CloseWindows(hub);
        // Of the 21600 seconds, 10800 are left after three hours, and a speed-up of 7200 leaves
        // the 3600 checked below.
        hub.Host.AdvanceClock(TimeSpan.FromHours(3));
        hub.Host.Step(2);
        // The labels mean "speed up 2 hours" and "sold out".
        Assert.Equal(speedUp ? "加速2小时" : "已售罄", button.Content);
        double gold = User.GetGold();

        Buy(slot);
        if (!speedUp)
        {
            // the stock is back; the box takes one more click and video
            Assert.Equal((1, gold), (User.GetShopBoxTimes(type), User.GetGold()));
            Assert.Equal("开启", button.Content);
            return;
        }
        var timer = Timer(slot + "Box")!;
        Assert.InRange(timer.GetCurrentTime(), 3599, 3600);
        // The stock stays at 0 after the speed-up: the free opening is kept apart from the stock
        // count.
        Assert.Equal((0, gold), (User.GetShopBoxTimes(type), User.GetGold()));
        Assert.Equal("免费开启", button.Content);

        // Uses the free opening. The box pays gold and the wait begins again at the full six
        // hours, not from the shortened time.
        Buy(slot);
        Assert.True(User.GetGold() > gold);
        Assert.Equal(0, User.GetShopBoxTimes(type));
        Assert.InRange(Timer(slot + "Box")!.GetCurrentTime(), 21599, 21600);
    }

    /// <summary>
    /// The hero guide is deliberately not marked as passed here; the stored step is what makes the
    /// click free. The box still uses up its stock, and the guide records the step as done.
    /// </summary>
    [Fact]
    public void At_the_hero_box_step_the_hero_box_opens_with_no_video_and_reports_the_step()
    {
        using var hub = LateEveningHub();
        var guide = hub.InstallGuide();
        User.SaveGuideStep((int)GuideSet.BuyHeroBox);
        int videos = User.GetAdShowTimes();
        Shop.OnHeroBoxClick();
        Assert.Equal(videos, User.GetAdShowTimes());
        Assert.Equal(0, User.GetShopBoxTimes(BoxShopType.Hero));
        Assert.Contains("check BuyHeroBox True", guide.Calls);
        Assert.IsType<OpenBoxWindow>(UIManager.GetLastWindow(UIType.PopUp));
    }

    /// <summary>
    /// Tries one diamond too few and then the exact price. Both balances must be untouched by the
    /// refusal, and the exact price must leave 0.
    /// </summary>
    [Theory]
    [InlineData("Low", 50)]
    [InlineData("High", 100)]
    [InlineData("Soldier", 120)]
    [InlineData("Hero", 120)]
    public void Diamond_boxes_cost_their_price_and_refuse_when_short(string box, int price)
    {
        using var hub = LateEveningHub();
        Action buy = box switch { "Low" => Shop.BuyLowBox, "High" => Shop.BuyHighBox, "Soldier" => Shop.BuySoldierBox, _ => Shop.BuyHeroBox };
        User.SetDiamond(price - 1);
        double gold = User.GetGold();
        buy();
        Assert.Equal((price - 1.0, gold), (User.GetDiamond(), User.GetGold()));
        // The shortage shows in two ways: the low and high boxes give a "not enough diamonds" tip,
        // the soldier and hero boxes open the reward window.
        if (box is "Low" or "High") Assert.Equal("钻石不足", ShowTips.Instance!.txt.Content);
        else Assert.Equal("AdRewardWindow", UIManager.GetLastWindow(UIType.PopUp)!.UIName);
        CloseWindows(hub);

        User.SetDiamond(price);
        buy();
        Assert.Equal(0, User.GetDiamond());
        Assert.True(User.GetGold() > gold);
    }

    /// <summary>
    /// Checks both sides of the limit: open at 25, locked at 24. Index 0 of the bar's red points
    /// belongs to the shop page.
    /// </summary>
    [Fact]
    public void Below_level_25_the_lock_covers_the_page_and_the_red_point_stays_off()
    {
        using var hub = LateEveningHub();
        Assert.False(Shop.LockRoot.ActiveSelf);
        Assert.True(hub.Bar.RedPoint[0].ActiveSelf);
        User.SetGameLevel(24);
        Shop.Refresh(Game.Core.Events.GameStateNotifyType.LaterEndFight);
        Assert.True(Shop.LockRoot.ActiveSelf);
        Assert.False(hub.Bar.RedPoint[0].ActiveSelf);
        Assert.Equal("第25关解锁", Shop.UnLockTips.Content);
    }

    /// <summary>
    /// Writes -3 straight into the stock, so no sale has started a countdown. The count must be
    /// treated like 0: the sold-out view shows and the click plays no video.
    /// </summary>
    [Fact]
    public void A_stored_stock_below_zero_reads_sold_out_and_a_lost_countdown_starts_again()
    {
        using var hub = LateEveningHub();
        User.SetShopBoxTimes(BoxShopType.Normal, -3);
        Shop.ReflashBoxShopText(BoxShopType.Normal);
        Assert.True(Shop.BoxNormalNoLeftRoot.ActiveSelf);
        int videos = User.GetAdShowTimes();
        Shop.OnNormalBoxClick();
        Assert.Equal(videos, User.GetAdShowTimes());

        // The refused click does not start the timer; the next frames do, running to midnight, and
        // they log that it was missing.
        Assert.Null(Timer("NormalBox"));
        hub.Host.Step(3);
        Assert.InRange(Timer("NormalBox")!.GetCurrentTime(), 7190, 7200);
        Assert.Contains(hub.Log, l => l.Contains("without the NormalBox countdown"));
    }

    [Fact]
    public void An_epic_box_opened_anywhere_shows_the_shop_s_epic_count_at_once()
    {
        using var hub = LateEveningHub();
        // Blanked so that the text can only come from the roll below, which goes to the box
        // manager and not through a shop button.
        Shop.EpicOpenTimesText.Content = "";
        BoxManager.Instance.RollBox(BoxShopType.Epic, false, false);
        Assert.Equal($"({User.OpenEpicTimes()}/10)", Shop.EpicOpenTimesText.Content);
    }
}
