/*
 * Shows the shop from stock counts kept in the user data and from named countdowns, and turns a
 * finished countdown back into stock. Start makes sure the midnight countdown exists, then paints
 * the sections once; after that FixedUpdate polls the day packs, the boxes and the free claim. The
 * polling methods look at a countdown and, once it is up, change the stock before calling the
 * Reflash method that repaints it. A finished fight also repaints what may have changed with it,
 * through the notification that Start subscribes to and OnDestroy gives back.
 */
using Engine.Runtime;
using Engine.UI;
using Game.Config;
using Game.Core.Events;
using Game.Core.Numbers;
using Game.Core.UI;
using Game.Data.Boxes;
using Game.Data.CountDowns;
using Game.Data.Profile;
using Game.Services.Ads;
using Game.Services.Analytics;

namespace Game.Screens.Hub.Shop;

/// <summary>
/// The shop page: daily gold and diamond packs, a free diamond claim every two hours, four box counters whose
/// stock comes back after a countdown, and boxes for diamonds. All stock lives in the profile and in named
/// countdowns, so the page reads the same after a restart; it polls them on every fixed step.
/// </summary>
public sealed partial class ShopUIManager : Behaviour, IShopView
{
    static readonly Scoped<ShopUIManager> instance = new();

    public static ShopUIManager? Instance { get => instance.Value; private set => instance.Value = value; }

    public Text DayGoldLeftTimes = null!;
    public GameObject DayGoldLeftRoot = null!;
    public GameObject DayGoldNoLeftRoot = null!;
    [Child("DayGold")]
    public RectTransform BuyGoldRoot = null!;
    public ButtonAnimation DayGoldBtn = null!;
    public Text GoldText = null!;

    public Text DayDiamondLeftTimes = null!;
    public GameObject DayDiamondLeftRoot = null!;
    public GameObject DayDiamondNoLeftRoot = null!;
    [Child("DayDiamond")]
    public RectTransform BuyDiamondRoot = null!;
    public ButtonAnimation DayDiamondBtn = null!;
    public Text DiamondText = null!;

    [Child("FreeDiamond")]
    public RectTransform FreeTrans = null!;
    public Text FreeCountDownTimes = null!;
    public GameObject ZeroCount = null!;
    public ButtonAnimation FreeDiamonBtn = null!;
    public GameObject DayRedPoint = null!;

    public Text BoxNormalLeftTimes = null!;
    public Text BoxNormalCountDownTimes = null!;
    public GameObject BoxNormalLeftRoot = null!;
    public GameObject BoxNormalNoLeftRoot = null!;

    public Text BoxRareLeftTimes = null!;
    public Text BoxRareCountDownTimes = null!;
    public GameObject BoxRareLeftRoot = null!;
    public GameObject BoxRareNoLeftRoot = null!;

    public Text BoxEpicLeftTimes = null!;
    public Text BoxEpicCountDownTimes = null!;
    public Text EpicBtnText = null!;
    public Text EpicOpenTimesText = null!;

    public Text BoxHeroLeftTimes = null!;
    public Text BoxHeroCountDownTimes = null!;
    public Text HeroBtnText = null!;
    public Text HeroOpenTimesText = null!;

    public GameObject LockRoot = null!;
    public Text UnLockTips = null!;
    [Child("ShopScrollContent")]
    public RectTransform ContentRect = null!;

    /// <summary>Whether a video on a sold-out epic or hero slot takes two hours off (true) or brings the stock back.</summary>
    public bool UseSpeedUpMode;

    // the seconds each countdown text shows, so a text is rebuilt only when its second changes
    int freeShown = int.MinValue, normalShown = int.MinValue, rareShown = int.MinValue, epicShown = int.MinValue, heroShown = int.MinValue;

    static UserData User => UserData.Instance;
    static CountDownTimerManager Timers => CountDownTimerManager.Instance;
    static Language Texts => Language.Instance;

    protected override void Awake()
    {
        Instance = this;
        // Paired with Unregister in OnDestroy, so callers that go through the port do not reach a
        // destroyed page.
        IShopView.Port.Register(this);
        UnLockTips.Content = string.Format(Texts.GetString("unlocklevel"), UserData.ShopUnLockLevel);
    }

    protected override void Start()
    {
        // Added only when absent. Restarting a countdown that has already run out would hide its
        // expiry from CheckShopDay just below, and the day packs would not come back until the
        // following midnight.
        if (Timers.GetCountDownTimer(nameof(ShopCountDown.EveryDay)) == null)
            Timers.AddCountDownTimer(nameof(ShopCountDown.EveryDay), Timers.GetSecondToDayMidNight(1));
        // Comes before the Reflash calls so that they paint counts already renewed for today.
        CheckShopDay();
        SetDayGold();
        SetDayDiamond();
        ReflashDayShopText(DayShopType.Gold);
        ReflashDayShopText(DayShopType.Diamond);
        ReflashBoxShopText(BoxShopType.Normal);
        ReflashBoxShopText(BoxShopType.Rare);
        ReflashBoxShopText(BoxShopType.Epic);
        ReflashBoxShopText(BoxShopType.Hero);
        ReflashFreeText();
        SetEpicOpenTimes();
        SetHeroOpenTimes();
        Check();
        GameNotifyCenter.Instance.GameStateNotification += Refresh;
    }

    protected override void FixedUpdate()
    {
        CheckShopDay();
        CheckNormalBox();
        CheckRareBox();
        CheckEpicBox();
        CheckHeroBox();
        CheckFree();
    }

    protected override void OnDestroy()
    {
        // HasInstance is asked first because the notification centre may already be gone when the
        // page is torn down.
        if (GameNotifyCenter.HasInstance) GameNotifyCenter.Instance.GameStateNotification -= Refresh;
        // Cleared only while it still points here, so a page that has since taken the slot keeps
        // it.
        if (Instance == this) Instance = null;
        IShopView.Port.Unregister(this);
    }

    /// <summary>
    /// Reacts to the end of a fight only. The lock and the page's red point both compare the game
    /// level with the shop's level, so they are worked out again here.
    /// </summary>
    public void Refresh(GameStateNotifyType type)
    {
        if (type != GameStateNotifyType.LaterEndFight) return;
        Check();
        SetDayGold();
        SetDayDiamond();
        ReflashFreeText();
    }

    /// <summary>
    /// Three counted openings read "(3/10)". The 10 is literal text, so it does not follow a limit
    /// changed elsewhere.
    /// </summary>
    public void SetEpicOpenTimes() => EpicOpenTimesText.Content = "(" + User.OpenEpicTimes().ToString() + "/10)";

    public void SetHeroOpenTimes() => HeroOpenTimesText.Content = "(" + User.OpenHeroTimes().ToString() + "/10)";

    /// <summary>Created when absent, else restarted from now with that length.</summary>
    static void Started(ShopCountDown name, int seconds)
    {
        // The enum member's name is the key, the same string that Timer takes from CountDownNames
        // and that nameof gives for EveryDay. Renaming a member therefore changes its key.
        var key = name.ToString();
        if (Timers.GetCountDownTimer(key) == null) Timers.AddCountDownTimer(key, seconds);
        else Timers.ResetCountDownTimer(key, seconds);
    }

    static CountDown? Timer(ShopCountDown name) => Timers.GetCountDownTimer(CountDownNames[(int)name]);

    /// <summary>
    /// Names are held once so that polling does not build a string on each step. Timer indexes them
    /// by enum value, which holds only while the values run 0, 1, 2 and so on without gaps, because
    /// GetNames returns names in value order.
    /// </summary>
    static readonly string[] CountDownNames = Enum.GetNames<ShopCountDown>();

    /// <summary>
    /// Without an ad controller the call does nothing, so the reward is not run either.
    /// </summary>
    static void Ad(RewardCall reward, AdLocaltionType placement) => AdController.Instance?.ShowAd(reward, placement);

    static void ShopLog(ShopLogType log, ShopBuyType buy) => AliYunController.Instance?.ShopLog(log, buy);

    static void OpenBoxLog(BoxShopType type) =>
        AliYunController.Instance?.OpenBoxLog(type, GetBoxWay_Ali.Shop, 0, OpenBoxType_Ali.Open);

    public void Exposure()
    {
        var log = AliYunController.Instance;
        if (log == null) return;
        // One exposure is reported for each of these placements per call, whatever part of the
        // page is scrolled into view.
        foreach (var placement in new[] { AdLocaltionType.gem, AdLocaltionType.coin, AdLocaltionType.generalbox,
                     AdLocaltionType.goldbox, AdLocaltionType.shopsoldierboxspeed, AdLocaltionType.shopheroboxspeed })
            log.Adlog(AdStateType.exposure, placement, AdType.video);
    }

    /// <summary>
    /// X is read back and kept, so only the vertical scroll position moves.
    /// </summary>
    public void SetContentY(float y) => ContentRect.AnchoredPosition = new System.Numerics.Vector2(ContentRect.AnchoredPosition.X, y);

    /// <summary>The lock over the page below the shop's level.</summary>
    public void Check() => LockRoot.SetActive(User.GetGameLevel() < UserData.ShopUnLockLevel);

    /// <summary>At local midnight the day packs come back; the free claim and the box stock keep their own countdowns.</summary>
    public void CheckShopDay()
    {
        var day = Timer(ShopCountDown.EveryDay);
        if (day == null || !day.IsTimeUp()) return;
        // Rearmed before the stock is renewed: IsTimeUp would otherwise stay true and each fixed
        // step would renew the packs again.
        Timers.ResetCountDownTimer(nameof(ShopCountDown.EveryDay), Timers.GetSecondToDayMidNight(1));
        User.SetShopDayTimes(DayShopType.Diamond, -1);
        User.SetShopDayTimes(DayShopType.Gold, -1);
        ReflashDayShopText(DayShopType.Diamond);
        ReflashDayShopText(DayShopType.Gold);
    }

    public void SetDayGold()
    {
        double gold = User.GetShopGold();
        // The base gold fills the text twice, at 10 and 15 times: a base of 200 passes 2000 and
        // 3000 to the number formatter. The # marks in the configured text become line breaks
        // after the formatting.
        GoldText.Content = string.Format(Texts.GetString("Config13"),
            NumberHelper.DoubleToStringScientific(gold * 10), NumberHelper.DoubleToStringScientific(gold * 15)).Replace("#", "\n");
    }

    /// <summary>
    /// The 60 and 100 only fill the text; changing them here changes no payout.
    /// </summary>
    public void SetDayDiamond() => DiamondText.Content = string.Format(Texts.GetString("freeget"), 60, 100);

    public void ReflashDayShopText(DayShopType type)
    {
        // Picks the widgets of one pack, so both share the code below. Other types, Free among
        // them, get nulls and are ignored; the free claim has its own ReflashFreeText.
        var (text, leftRoot, noLeftRoot, button) = type switch
        {
            DayShopType.Gold => (DayGoldLeftTimes, DayGoldLeftRoot, DayGoldNoLeftRoot, DayGoldBtn),
            DayShopType.Diamond => (DayDiamondLeftTimes, DayDiamondLeftRoot, DayDiamondNoLeftRoot, DayDiamondBtn),
            _ => (null, null, null, null),
        };
        // The tuple is filled or null as a whole, so testing the text also covers the three parts
        // marked non-null below.
        if (text == null) return;
        int left = User.GetShopDayTimes(type);
        text.Content = Texts.GetString("Config9") + left.ToString() + "/" + User.GetDayMaxTime(type).ToString();
        // Exactly one of the two roots shows: with 2 left the stock root and a normal button, with
        // 0 or less the sold-out root and a disabled button.
        leftRoot!.SetActive(left > 0);
        noLeftRoot!.SetActive(left <= 0);
        button!.ChangeStates(left <= 0 ? BtnState.Disabled : BtnState.Nomal);
    }

    public void ReflashFreeText()
    {
        int left = User.GetShopDayTimes(DayShopType.Free);
        // The active state of this text doubles as the waiting flag that CheckFree tests, so
        // hiding it for another reason would also stop the free claim from coming back.
        FreeCountDownTimes.GameObject.SetActive(left <= 0);
        ZeroCount.SetActive(left > 0);
        FreeDiamonBtn.ChangeStates(left <= 0 ? BtnState.Disabled : BtnState.Nomal);
        // The page's red point needs both a claim and an unlocked shop, while DayRedPoint below
        // follows the claim alone.
        ShowPageRedPoint(left > 0 && User.GetGameLevel() >= UserData.ShopUnLockLevel);
        DayRedPoint.SetActive(left > 0);
        // Forgets the last second shown, so the next ShowTime writes the text even if the second
        // is the same.
        freeShown = int.MinValue;
    }

    public void CheckFree()
    {
        // Nothing is waited for while the text is hidden, so the check ends here as long as a
        // claim is ready.
        if (!FreeCountDownTimes.GameObject.ActiveSelf) return;
        var free = Timer(ShopCountDown.Free);
        if (free == null) return;
        if (free.IsTimeUp())
        {
            // The stock must be set before ReflashFreeText reads it. With 1 left the text stays
            // hidden, so the next step stops at the first test and the claim is granted once per
            // wait.
            User.SetShopDayTimes(DayShopType.Free, 1);
            FreeCountDownTimes.GameObject.SetActive(false);
            ReflashFreeText();
            return;
        }
        ShowTime(FreeCountDownTimes, free, ref freeShown, null);
    }

    /// <summary>Sets a countdown text only when the second it shows has changed.</summary>
    static void ShowTime(Text text, CountDown countDown, ref int shown, string? suffix)
    {
        // With 3599 already shown, further polls in that second return before building a string;
        // at 3598 the text is written once. The starting int.MinValue differs from any real
        // remaining time, so the first call writes.
        int seconds = countDown.GetCurrentTime();
        if (seconds == shown) return;
        shown = seconds;
        text.Content = suffix == null ? countDown.GetCurrentTimeHMS() : countDown.GetCurrentTimeHMS() + suffix;
    }
}
