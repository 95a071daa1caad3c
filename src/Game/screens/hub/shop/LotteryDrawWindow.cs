/*
 * Keeps one card offer in step across CurData, the copy stored in UserData and a named countdown.
 * Opening restores the stored offer or rolls a new one; a countdown that runs out during Update
 * and a granted video also roll through ResetRewardPool. A roll picks from RewardPool, stores the
 * offer and passes it to SetInfo, which sets CurData and redraws the texts, model and buy button.
 * BuyBtnClick spends that offer, stores it again and redraws, so the button follows LeftNum and
 * the diamond balance.
 */
using System.Numerics;
using Engine.Framework;
using Engine.Runtime;
using Engine.UI;
using Game.Config;
using Game.Core.UI;
using Game.Data.Cards;
using Game.Data.CountDowns;
using Game.Data.Heroes;
using Game.Data.Profile;
using Game.Data.Soldiers;
using Game.Data.Stats;
using Game.Screens.Collection.Cards;
using Game.Services.Ads;
using Game.Services.Analytics;

namespace Game.Screens.Hub.Shop;

/// <summary>
/// Offers one soldier or hero card for diamonds, drawn from a fixed weighted pool; one purchase per offer, a new
/// offer when the shared countdown runs out or after a video. The card's model stands in the window and turns
/// with a drag.
/// </summary>
public sealed class LotteryDrawWindow : UIWindowBase
{
    const int UiLayer = 5;

    public string CountDownName = "LotteryDrawCountDown";
    /// <summary>
    /// Passed only when this window adds the countdown itself; a timer already present under the
    /// name is not given this length here.
    /// </summary>
    public int CountDownTime = 7200;
    public LotteryDrawData? CurData;
    public Text TimeText = null!;
    public Text NameText = null!;
    public Text LeftTimes = null!;
    public Text CostText = null!;
    public ButtonAnimation BuyBtn = null!;
    public Transform ModelRoot = null!;
    public PressButton PressBtn = null!;

    /// <summary>
    /// Starts at a value no real countdown shows, so the first Update with a timer present writes
    /// TimeText.
    /// </summary>
    int shownSeconds = int.MinValue;

    public override void OnOpen() => CheckReflashNew();

    public override void OnRefresh() { }

    /// <summary>
    /// The vertical part of the drag is passed along but RotateModel ignores it; 90 pixels across
    /// turn the model by 90 degrees.
    /// </summary>
    protected override void Start() => PressBtn.OnPressDelegate = d => RotateModel(d.X, d.Y);

    protected override void OnEnable() =>
        AliYunController.Instance?.Adlog(AdStateType.exposure, AdLocaltionType.rewardrefresh, AdType.video);

    /// <summary>
    /// Decides between a new offer and the stored one. A missing countdown is created and an
    /// expired one restarted, both with a fresh roll; while one is still running, the stored offer
    /// is shown again, including one already bought.
    /// </summary>
    public void CheckReflashNew()
    {
        var timers = CountDownTimerManager.Instance;
        var countDown = timers.GetCountDownTimer(CountDownName);
        if (countDown == null)
        {
            timers.AddCountDownTimer(CountDownName, CountDownTime);
            ResetRewardPool();
            return;
        }
        if (countDown.IsTimeUp())
        {
            // Restarted before the roll, so that Update does not find the same expiry and replace
            // the offer a second time.
            countDown.RestarCurrentTime(true);
            ResetRewardPool();
            return;
        }
        var stored = Readable(UserData.Instance.GetLotteryDrawData());
        // the pool window may have started the shared countdown before any offer was drawn
        if (stored == null) ResetRewardPool();
        else SetInfo(stored);
    }

    /// <summary>A stored offer as it can be shown: an unknown card reads as none, the purchases left as 0 or 1.</summary>
    static LotteryDrawData? Readable(LotteryDrawData? data)
    {
        if (data?.RewardTarget is not { } card) return null;
        bool hero = card.ChType == CharacterType.Hero;
        // Heroes and soldiers are numbered separately, so the upper bound for the ID depends on
        // the card's type.
        int max = hero ? HeroDataManager.Instance.HeroMaxNum : SoldierDataManager.Instance.GetSoldierMaxNum();
        if (card.ID < 1 || card.ID > max || (!hero && card.ChType != CharacterType.Soldier))
        {
            Logger.Warning($"LotteryDrawWindow: the stored offer names no card ({card.ChType} {card.ID}); a new one is drawn");
            return null;
        }
        // Changes the stored object itself: a count of 3 becomes 1, and a negative count becomes
        // 0, which leaves the offer sold out.
        data.LeftNum = Math.Clamp(data.LeftNum, 0, 1);
        return data;
    }

    public void ResetRewardPool()
    {
        // Logs the card being replaced, so it has to run before SetInfo overwrites CurData. When
        // no offer has been shown by this window yet, nothing is logged.
        if (CurData?.RewardTarget is { } shown)
            AliYunController.Instance?.WelFareLog(WelfareLogType.refresh, shown.ChType == CharacterType.Hero, shown.ID);
        var pool = RewardPool();
        var data = new LotteryDrawData { RewardTarget = pool[GameRandom.Range(0, pool.Count)], LeftNum = 1 };
        // Stored before it is drawn, so reopening the window while the countdown runs brings back
        // this card instead of rolling another.
        UserData.Instance.SetLotteryDraw(data);
        SetInfo(data);
    }

    /// <summary>The 100 entries, in build order; one is drawn uniformly, so a count is a chance in percent.</summary>
    public List<SoldierData> RewardPool()
    {
        // The loops add 16, 70, 4 and 10 entries, which makes 100. Each card in the second loop
        // therefore has a 14 percent chance, and the heroes together also have 14. Changing a loop
        // count without balancing another breaks the reading of counts as percentages.
        var pool = new List<SoldierData>(100);
        for (int i = 0; i < 8; i++)
        {
            pool.Add(new SoldierData((int)SoldierType.JiGuangPaoTai));
            pool.Add(new SoldierData((int)SoldierType.QiongQi));
        }
        for (int i = 0; i < 14; i++)
        {
            pool.Add(new SoldierData((int)SoldierType.XiaoEMo));
            pool.Add(new SoldierData((int)SoldierType.DiYuQuan));
            pool.Add(new SoldierData((int)SoldierType.ShengQuanChe));
            pool.Add(new SoldierData((int)SoldierType.AnYingCiKe));
            pool.Add(new SoldierData((int)SoldierType.KuLouBing));
        }
        for (int i = 0; i < 2; i++)
        {
            pool.Add(new HeroData((int)HeroType.NvWa));
            pool.Add(new HeroData((int)HeroType.HaDiSi));
        }
        for (int i = 0; i < 5; i++)
        {
            pool.Add(new HeroData((int)HeroType.BoSaiDong));
            pool.Add(new HeroData((int)HeroType.BaDeEr));
        }
        return pool;
    }

    /// <summary>
    /// Draws an offer and makes it current; data without a card leaves the window and CurData as
    /// they were. It is also the redraw after a purchase or a refused one, and it rebuilds the
    /// model each time.
    /// </summary>
    public void SetInfo(LotteryDrawData? data)
    {
        if (data?.RewardTarget is not { } card) return;
        CurData = data;
        int price = GetBuyCost(card);
        CostText.Content = price.ToString();
        LeftTimes.Content = "剩余次数：" + data.LeftNum.ToString() + "/1";
        bool hero = card.ChType == CharacterType.Hero;
        int rarity = hero ? HeroProManager.Instance.GetRarity((HeroType)card.ID) : SoldierProManager.Instance.GetRarity((SoldierType)card.ID);
        NameText.Color = SoldierProManager.Instance.GetRarityColor((SoldierRarityType)rarity);
        NameText.Content = hero ? HeroProManager.Instance.GetName((HeroType)card.ID) : SoldierProManager.Instance.GetName((SoldierType)card.ID);

        // Only the first child is removed, which relies on ModelRoot holding at most one model.
        if (ModelRoot.ChildCount > 0) EngineObject.Destroy(ModelRoot.GetChild(0).GameObject);
        var model = CardModel.Make(card.ID, hero, ModelRoot);
        SetLayer(model.Transform, UiLayer);
        // Set on each redraw, so a rotation left by dragging the previous model does not carry
        // over.
        ModelRoot.LocalEulerAngles = new Vector3(5f, 15f, 0f);
        ModelRoot.LocalScale = new Vector3(hero ? 120f : 270f);
        BuyBtn.ChangeStates(CanBuy(data, price) ? BtnState.Nomal : BtnState.Disabled);
    }

    /// <summary>
    /// Needs both a purchase left and enough diamonds; a balance equal to the price is enough. The
    /// button state and the purchase itself use this same test.
    /// </summary>
    static bool CanBuy(LotteryDrawData data, int price) => data.LeftNum > 0 && UserData.Instance.GetDiamond() >= price;

    /// <summary>
    /// Price by card ID, with separate tables because hero and soldier IDs overlap: ID 10 costs 600
    /// as a hero but falls to the default 80 as a soldier. SetInfo shows this value and BuyBtnClick
    /// charges it, so the two agree.
    /// </summary>
    public int GetBuyCost(SoldierData data)
    {
        if (data.ChType == CharacterType.Hero)
            return data.ID switch { 3 or 8 => 400, 10 => 600, _ => 500 };
        return data.ID switch { 49 => 100, 50 => 80, 51 or 52 => 300, _ => 80 };
    }

    public void BuyBtnClick()
    {
        if (CurData?.RewardTarget is not { } card) return;
        int price = GetBuyCost(card);
        // checked again here: the diamonds or the offer may have changed since the button was drawn
        if (!CanBuy(CurData, price))
        {
            // Redraws rather than just returning, so the button shows the state that refused the
            // purchase.
            SetInfo(CurData);
            return;
        }
        var user = UserData.Instance;
        bool hero = card.ChType == CharacterType.Hero;
        // The charge, the spent offer and the card credit share one payment hold, which the using
        // block ends even if a step throws. LeftNum must reach 0 before SetLotteryDraw, or the
        // stored offer would still count as unbought.
        using (user.HoldPayment())
        {
            user.DelDiamond(price);
            CurData.LeftNum = 0;
            user.SetLotteryDraw(CurData);
            if (hero) HeroDataManager.Instance.AddNum((HeroType)card.ID, 1);
            else SoldierDataManager.Instance.AddNum((SoldierType)card.ID, 1);
        }
        AliYunController.Instance?.WelFareLog(WelfareLogType.buy, hero, card.ID);
        SetInfo(CurData);
    }

    /// <summary>A new offer for a video; the countdown starts over from its full length.</summary>
    public void RefreshBtnClick() => AdController.Instance?.ShowAd(() =>
    {
        // Runs only from the video's callback and looks the timer up at that moment, adding one if
        // none exists, so the new offer starts with a running countdown.
        var timers = CountDownTimerManager.Instance;
        var countDown = timers.GetCountDownTimer(CountDownName);
        if (countDown != null) countDown.RestarCurrentTime(true);
        else timers.AddCountDownTimer(CountDownName, CountDownTime);
        ResetRewardPool();
    }, AdLocaltionType.rewardrefresh);

    /// <summary>Turns the model about its own upright axis, a degree per pixel dragged across.</summary>
    public void RotateModel(float dx, float dy) =>
        ModelRoot.LocalRotation = Quaternion.Concatenate(Quaternion.CreateFromAxisAngle(Vector3.UnitY, dx * MathF.PI / 180f), ModelRoot.LocalRotation);

    protected override void Update()
    {
        var countDown = CountDownTimerManager.Instance.GetCountDownTimer(CountDownName);
        if (countDown == null) return;
        if (countDown.IsTimeUp())
        {
            countDown.RestarCurrentTime(true);
            ResetRewardPool();
        }
        int seconds = countDown.GetCurrentTime();
        // Update runs per frame, so the formatted time is built only when the second differs from
        // the last one written.
        if (seconds == shownSeconds) return;
        shownSeconds = seconds;
        TimeText.Content = countDown.GetCurrentTimeHMS();
    }

    /// <summary>
    /// Walks the whole hierarchy, since setting the layer on the model's root alone would leave its
    /// child objects on their old layers.
    /// </summary>
    static void SetLayer(Transform t, int layer)
    {
        t.GameObject.Layer = layer;
        foreach (var child in t.Children) SetLayer(child, layer);
    }
}
