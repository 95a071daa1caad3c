/*
 * Turns shop button presses into rewards and keeps the stock texts current. Video offers act in
 * the callback passed to Ad, while the free diamonds and the diamond purchases act at once. Taking
 * from a stock can start a named countdown, and the Check methods later read that countdown to
 * restock. The active state of the sold-out roots and countdown texts, set by SetBoxBtnEnable,
 * decides whether a Check method does any work. Box openings share a HoldPayment scope with the
 * stock or diamond change that pays for them.
 */
using Engine.Framework;
using Engine.Runtime;
using Engine.UI;
using Game.Config;
using Game.Core.Tutorial;
using Game.Data.Boxes;
using Game.Data.Profile;
using Game.Services.Ads;
using Game.Services.Analytics;
using Game.Shell;

namespace Game.Screens.Hub.Shop;

// The offers: what each button buys, for a video, for nothing or for diamonds, and the box counters.
public sealed partial class ShopUIManager
{
    /// <summary>
    /// The guide step at which the hero box is handed out without a video.
    /// </summary>
    const int GuideBuyHeroBox = 7501;

    public void OnDayGoldClick()
    {
        if (User.GetShopDayTimes(DayShopType.Gold) <= 0) return;
        Ad(() =>
        {
            // Counted again after the video, because the stock may have been used up between the
            // click and the callback.
            if (User.GetShopDayTimes(DayShopType.Gold) <= 0) return;
            double gold = User.GetShopGold();
            // Pays between 10 and 15 times the shop's gold figure: 200 gives an amount from 2000
            // to 3000. The same drawn amount goes to the effect and to the balance.
            double amount = GameRandom.Range((float)(gold * 10), (float)(gold * 15));
            FlyIn(true, BuyGoldRoot, amount, 10);
            User.AddGold(amount, true);
            RefreshCardTips();
            RefreshBarGold();
            User.DelShopDayTimes(DayShopType.Gold, 1);
            ReflashDayShopText(DayShopType.Gold);
            ShopLog(ShopLogType.free, ShopBuyType.coin);
        }, AdLocaltionType.coin);
    }

    public void OnDayDiamondClick()
    {
        if (User.GetShopDayTimes(DayShopType.Diamond) <= 0) return;
        Ad(() =>
        {
            if (User.GetShopDayTimes(DayShopType.Diamond) <= 0) return;
            // The integer range leaves out its upper end, as the pool draws that use it for an
            // index need, so this gives 60 to 99 diamonds.
            int amount = GameRandom.Range(60, 100);
            FlyIn(false, BuyDiamondRoot, amount, 10);
            User.AddDiamond(amount, true);
            RefreshBarDiamond();
            User.DelShopDayTimes(DayShopType.Diamond, 1);
            ReflashDayShopText(DayShopType.Diamond);
            ShopLog(ShopLogType.free, ShopBuyType.gem);
        }, AdLocaltionType.gem);
    }

    /// <summary>
    /// The one daily offer without a video, so a single check of the stock is enough: nothing waits
    /// between it and the payment.
    /// </summary>
    public void OnFreeBtnClick()
    {
        if (User.GetShopDayTimes(DayShopType.Free) <= 0) return;
        AudioPlayManager.PlaySFX2D("GetCoin", true, 1);
        FlyIn(false, FreeTrans, 10, 5);
        User.AddDiamond(10, true);
        // The countdown starts only when the removal returns true, so not every use has to set it
        // going.
        if (User.DelShopDayTimes(DayShopType.Free, 1)) Started(ShopCountDown.Free, 7200);
        ReflashFreeText();
    }

    public void OnNormalBoxClick() => VideoBox(BoxShopType.Normal, ShopCountDown.NormalBox, AdLocaltionType.shopgeneralbox, ShopBuyType.generalbox);

    public void OnRareBoxClick() => VideoBox(BoxShopType.Rare, ShopCountDown.RareBox, AdLocaltionType.shopgoldbox, ShopBuyType.goldbox);

    /// <summary>
    /// Shared path of the normal and rare boxes. The stock is tested before the video, to avoid
    /// showing one for nothing, and again in the callback before a box is taken.
    /// </summary>
    void VideoBox(BoxShopType type, ShopCountDown countDown, AdLocaltionType placement, ShopBuyType buy)
    {
        if (User.GetShopBoxTimes(type) <= 0) return;
        Ad(() =>
        {
            if (User.GetShopBoxTimes(type) <= 0) return;
            using (User.HoldPayment())
            {
                // The restock wait runs to a midnight instead of a fixed length, so it depends on
                // the hour at which the countdown starts.
                if (User.DeleShopBoxTimes(type, 1)) Started(countDown, Timers.GetSecondToDayMidNight(1));
                ReflashBoxShopText(type);
                BoxManager.Instance.OpenBox(type, false, false);
            }
            OpenBoxLog(type);
            ShopLog(ShopLogType.free, buy);
        }, placement);
    }

    /// <summary>
    /// The video is offered without a stock check because it is useful either way: with stock it
    /// opens a box, without stock it restocks or shortens the wait. The case is picked in the
    /// callback, from the stock at that time.
    /// </summary>
    public void OnEpicBoxClick() => Ad(() =>
    {
        if (User.GetShopBoxTimes(BoxShopType.Epic) > 0)
        {
            OpenEpicSlot();
            RefreshEpicText();
            ShopLog(ShopLogType.free, ShopBuyType.soldierbox);
            return;
        }
        if (!UseSpeedUpMode)
        {
            // Without the speed-up mode an empty slot is refilled by the same -1 call that
            // CheckDayBox uses when its countdown ends. No box opens yet; that takes another
            // click.
            User.SetShopBoxTimes(BoxShopType.Epic, -1);
            ReflashBoxShopText(BoxShopType.Epic);
            return;
        }
        var epic = Timer(ShopCountDown.EpicBox);
        if (epic != null)
        {
            // The order matters: the cut may end the wait, CheckEpicBox then puts one box in
            // stock, and OpenEpicSlot takes it out. With 1.5 hours left the box opens on this
            // video; with 3 hours left one hour remains and nothing opens.
            epic.DelHouseTime(2);
            CheckEpicBox();
            if (epic.IsTimeUp()) OpenEpicSlot();
        }
        RefreshEpicText();
        ShopLog(ShopLogType.speed, ShopBuyType.soldierbox);
    }, AdLocaltionType.shopsoldierboxspeed);

    public void OnHeroBoxClick()
    {
        // During this guide step the box opens at once, with no video and no stock check.
        // Returning here keeps the click from also asking for a video.
        if (!User.PassHeroGuide() && User.GetCurGuideStep() == GuideBuyHeroBox)
        {
            GuideEvents.Report(GuideAction.HeroBoxTaken);
            BuyHeroBtn();
            RefreshHeroText();
            return;
        }
        Ad(() =>
        {
            if (User.GetShopBoxTimes(BoxShopType.Hero) > 0)
            {
                BuyHeroBtn();
                RefreshHeroText();
                ShopLog(ShopLogType.free, ShopBuyType.herobox);
                return;
            }
            if (!UseSpeedUpMode)
            {
                User.SetShopBoxTimes(BoxShopType.Hero, -1);
                ReflashBoxShopText(BoxShopType.Hero);
            }
            else if (Timer(ShopCountDown.HeroBox) is { } hero)
            {
                // Same sequence as the epic slot: shorten, restock if the wait is over, then open
                // from that stock.
                hero.DelHouseTime(2);
                CheckHeroBox();
                if (hero.IsTimeUp()) BuyHeroBtn();
            }
            RefreshHeroText();
            ShopLog(ShopLogType.speed, ShopBuyType.herobox);
        }, AdLocaltionType.shopheroboxspeed);
    }

    /// <summary>The epic slot opens a Soldier box marked as bought in the shop.</summary>
    void OpenEpicSlot()
    {
        OpenBoxLog(BoxShopType.Soldier);
        using (User.HoldPayment())
        {
            // Stock and countdown belong to Epic, while the box opened below is a Soldier box; the
            // two types must not be merged.
            if (User.DeleShopBoxTimes(BoxShopType.Epic, 1)) Started(ShopCountDown.EpicBox, 21600);
            ReflashBoxShopText(BoxShopType.Epic);
            BoxManager.Instance.OpenBox(BoxShopType.Soldier, false, true);
        }
        SetEpicOpenTimes();
    }

    /// <summary>
    /// Opens the hero slot's box for the guide, from stock, and after a speed-up. It does not test
    /// the stock itself, so callers decide beforehand whether a box is due.
    /// </summary>
    public void BuyHeroBtn()
    {
        OpenBoxLog(BoxShopType.Hero);
        using (User.HoldPayment())
        {
            if (User.DeleShopBoxTimes(BoxShopType.Hero, 1)) Started(ShopCountDown.HeroBox, 21600);
            ReflashBoxShopText(BoxShopType.Hero);
            BoxManager.Instance.OpenBox(BoxShopType.Hero, false, true);
        }
        SetHeroOpenTimes();
    }

    public void BuyLowBox() => DiamondBox(BoxShopType.Normal, 50, ShopBuyType.generalbox);

    public void BuyHighBox() => DiamondBox(BoxShopType.Rare, 100, ShopBuyType.goldbox);

    /// <summary>
    /// Buys with diamonds and leaves the video stock and its countdown alone. The balance test
    /// comes before the logs, so a refused purchase is not recorded; a balance of exactly the price
    /// passes.
    /// </summary>
    void DiamondBox(BoxShopType type, int price, ShopBuyType buy)
    {
        if (User.GetDiamond() < price)
        {
            Toast("钻石不足");
            return;
        }
        OpenBoxLog(type);
        ShopLog(ShopLogType.gem, buy);
        using (User.HoldPayment())
        {
            User.DelDiamond(price);
            BoxManager.Instance.OpenBox(type, false, false);
        }
    }

    /// <summary>
    /// Unlike DiamondBox, too few diamonds lead to the diamond reward offer instead of a toast. The
    /// price appears in both the test and the charge, and the two must stay equal.
    /// </summary>
    public void BuySoldierBox()
    {
        if (User.GetDiamond() < 120)
        {
            GameEntry.Instance?.CreatAdRewardDiamond();
            return;
        }
        OpenBoxLog(BoxShopType.Soldier);
        using (User.HoldPayment())
        {
            User.DelDiamond(120);
            BoxManager.Instance.OpenBox(BoxShopType.Soldier, false, false);
        }
    }

    public void BuyHeroBox()
    {
        if (User.GetDiamond() < 120)
        {
            GameEntry.Instance?.CreatAdRewardDiamond();
            return;
        }
        OpenBoxLog(BoxShopType.Hero);
        using (User.HoldPayment())
        {
            User.DelDiamond(120);
            BoxManager.Instance.OpenBox(BoxShopType.Hero, false, false);
        }
    }

    /// <summary>
    /// Writes the counter for normal and rare boxes only; epic and hero texts are written through
    /// SetBoxBtnEnable, which calls their own refresh. Call it after a stock change, since it also
    /// switches between the available and the sold-out look.
    /// </summary>
    public void ReflashBoxShopText(BoxShopType type)
    {
        int left = User.GetShopBoxTimes(type);
        if (type == BoxShopType.Normal) BoxNormalLeftTimes.Content = left.ToString() + "/" + User.GetShopBoxMaxTimes(type).ToString();
        else if (type == BoxShopType.Rare) BoxRareLeftTimes.Content = left.ToString() + "/" + User.GetShopBoxMaxTimes(type).ToString();
        SetBoxBtnEnable(type, left > 0);
    }

    public void SetBoxBtnEnable(BoxShopType type, bool enable)
    {
        switch (type)
        {
            case BoxShopType.Normal:
                BoxNormalLeftRoot.SetActive(enable);
                BoxNormalNoLeftRoot.SetActive(!enable);
                // Drops the last shown time that is passed to ShowTime by reference, so a later
                // countdown is not compared with a value from an earlier one.
                normalShown = int.MinValue;
                break;
            case BoxShopType.Rare:
                BoxRareLeftRoot.SetActive(enable);
                BoxRareNoLeftRoot.SetActive(!enable);
                rareShown = int.MinValue;
                break;
            case BoxShopType.Epic:
                RefreshEpicText();
                // Shown only while the slot is empty, and CheckSlot takes this visibility as its
                // sign that a restock is pending.
                BoxEpicCountDownTimes.GameObject.SetActive(!enable);
                BoxEpicLeftTimes.GameObject.SetActive(false);
                epicShown = int.MinValue;
                break;
            case BoxShopType.Hero:
                RefreshHeroText();
                BoxHeroCountDownTimes.GameObject.SetActive(!enable);
                BoxHeroLeftTimes.GameObject.SetActive(false);
                heroShown = int.MinValue;
                break;
        }
    }

    public void RefreshEpicText() => SlotText(BoxShopType.Epic, ShopCountDown.EpicBox, BoxEpicLeftTimes, EpicBtnText);

    public void RefreshHeroText() => SlotText(BoxShopType.Hero, ShopCountDown.HeroBox, BoxHeroLeftTimes, HeroBtnText);

    /// <summary>
    /// Picks the button text from three states: stock left, empty without the speed-up mode, and
    /// empty with it.
    /// </summary>
    void SlotText(BoxShopType type, ShopCountDown countDown, Text leftTimes, Text button)
    {
        int left = User.GetShopBoxTimes(type);
        leftTimes.Content = Texts.GetString("Config9") + left.ToString() + "/" + User.GetShopBoxMaxTimes(type).ToString();
        if (left > 0) button.Content = Texts.GetString("Config24");
        else if (!UseSpeedUpMode) button.Content = Texts.GetString("Config25");
        else
        {
            var timer = Timer(countDown);
            // One video removes two hours, so with less than that left it already opens the box
            // and the text says so: 1.5 hours reads as a free opening, 5 hours as a speed-up.
            button.Content = timer != null && (timer.IsLessHours(2) || timer.IsTimeUp()) ? "免费开启" : "加速2小时";
        }
    }

    public void CheckNormalBox() => CheckDayBox(BoxShopType.Normal, ShopCountDown.NormalBox, BoxNormalNoLeftRoot, BoxNormalCountDownTimes, ref normalShown);

    public void CheckRareBox() => CheckDayBox(BoxShopType.Rare, ShopCountDown.RareBox, BoxRareNoLeftRoot, BoxRareCountDownTimes, ref rareShown);

    void CheckDayBox(BoxShopType type, ShopCountDown name, GameObject noLeftRoot, Text text, ref int shown)
    {
        // The sold-out root doubles as the waiting flag. Once a restock makes the stock positive,
        // ReflashBoxShopText hides it and later calls stop here.
        if (!noLeftRoot.ActiveSelf) return;
        var timer = Timer(name);
        if (timer == null)
        {
            // sold out with no countdown to bring the stock back: start one rather than stay sold out
            Logger.Warning($"ShopUIManager: {type} boxes are sold out without the {name} countdown; it starts now");
            Started(name, Timers.GetSecondToDayMidNight(1));
            return;
        }
        if (timer.IsTimeUp())
        {
            User.SetShopBoxTimes(type, -1);
            ReflashBoxShopText(type);
        }
        ShowTime(text, timer, ref shown, null);
    }

    public void CheckEpicBox() => CheckSlot(BoxShopType.Epic, ShopCountDown.EpicBox, BoxEpicCountDownTimes, ref epicShown);

    public void CheckHeroBox() => CheckSlot(BoxShopType.Hero, ShopCountDown.HeroBox, BoxHeroCountDownTimes, ref heroShown);

    /// <summary>
    /// Restocks an epic or hero slot when its wait is over. It runs from the speed-up callbacks
    /// too, where the stock must be set before the box is opened.
    /// </summary>
    void CheckSlot(BoxShopType type, ShopCountDown name, Text text, ref int shown)
    {
        if (!text.GameObject.ActiveSelf) return;
        var timer = Timer(name);
        if (timer == null) return;
        if (timer.IsTimeUp())
        {
            // Sets the stock to one box. The refresh that follows hides the countdown text, so the
            // next call returns early and does not restock again.
            User.SetShopBoxTimes(type, 1);
            ReflashBoxShopText(type);
            return;
        }
        ShowTime(text, timer, ref shown, RestockSuffix);
    }

    static string RestockSuffix => Texts.GetString("Config481");

    /// <summary>
    /// Only plays the effect; the balance is changed separately by the caller, so a missing
    /// ResourceUIManager costs the animation but not the reward.
    /// </summary>
    static void FlyIn(bool gold, RectTransform from, double amount, int count) =>
        ResourceUIManager.Instance?.ShowGetResouceEffect(gold, from, amount, count);

    static void RefreshBarGold() => ResourceUIManager.Instance?.RefreshGold();

    static void RefreshBarDiamond() => ResourceUIManager.Instance?.RefreshDiamond();

    // the card page is not built yet: its level-up hints refresh when it exists
    static void RefreshCardTips() { }

    static void ShowPageRedPoint(bool show) => PageController.Instance?.ShowRedPoint((int)PageEnum.Shop, show, 0);

    static void Toast(string text) => ShowTips.Instance?.Show(text);
}
