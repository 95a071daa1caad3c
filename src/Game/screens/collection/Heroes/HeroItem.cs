/*
 * Draws one hero record and offers gold or a skip dialog as ways to raise its level, leaving the
 * rules to HeroLevelRule. SetInfo is the one place that fills the view; Start, the soldier
 * notifications, the skip dialog and an expired countdown reach it, directly or through Refresh.
 * It keeps the record and its running gate in _SoldierData and _CountDown, which Update and the
 * click handlers read later. A gold level-up does not redraw anything itself: the view follows
 * when the HeroLevelUp notification arrives.
 */
using System.Globalization;
using Engine.Runtime;
using Engine.UI;
using Game.Config;
using Game.Core.Art;
using Game.Core.Events;
using Game.Core.Numbers;
using Game.Core.UI;
using Game.Data.CountDowns;
using Game.Data.Heroes;
using Game.Data.Profile;
using Game.Data.Soldiers;
using Game.Data.Stats;

namespace Game.Screens.Collection.Heroes;

/// <summary>
/// The compact view of the line-up's hero: half-body icon, name, level, stars, the gold level-up and the skip
/// group at a gated level; a tap opens the hero detail. Its level-up button is disabled while gold is short.
/// </summary>
public sealed class HeroItem : Behaviour
{
    readonly CountDownLabel countDownLabel = new();
    public Image HeroIcon = null!;
    [Child("StarsContent")]
    public StarsContent _StarsContent = null!;
    public Text NameText = null!, LevelText = null!, LevelUpCostText = null!;
    public ButtonAnimation LevelUpBtn = null!;
    public SoldierData? _SoldierData;
    /// <summary>The detail it opens; unset, the hero page's own detail on the hero page.</summary>
    [OptionalChild("the hero strip of the cards page has no detail of its own: a tap opens the hero page's")]
    public HeroDetailWindow? HeroDetailWindow;
    [Child("LvUpEffect")]
    public GameObject LevelUpEffect = null!;
    public GameObject NormalRoot = null!, AdRoot = null!;
    public Text CountDownText = null!;
    public CountDown? _CountDown;

    protected override void Start()
    {
        Refresh();
        // The handlers stay attached until OnDestroy, so a view that SetInfo hid for want of a
        // hero still hears ShangZhenHero and can show itself again.
        GameNotifyCenter.Instance.SoldierNotification += HeroUpdateCall;
        GameNotifyCenter.Instance.ResourceNotification += ResourceUpdateCall;
    }

    protected override void OnEnable() => LevelUpEffect.SetActive(false);

    protected override void OnDestroy()
    {
        GameNotifyCenter.Instance.SoldierNotification -= HeroUpdateCall;
        GameNotifyCenter.Instance.ResourceNotification -= ResourceUpdateCall;
    }

    public void Refresh() => SetInfo(HeroDataManager.Instance.GetCurSelectedHeroData());

    public void SetInfo(SoldierData? soldierData)
    {
        _SoldierData = soldierData;
        // With no hero the view hides and returns before any lookup, since the name, icon and cost
        // all need a hero type.
        if (soldierData == null)
        {
            GameObject.SetActive(false);
            return;
        }
        GameObject.SetActive(true);
        var type = HeroLevelRule.TypeOf(soldierData);
        var pro = HeroProManager.Instance;
        NameText.Content = pro.GetName(type);
        NameText.Color = SoldierProManager.Instance.GetRarityColor((SoldierRarityType)pro.GetRarity(type));
        // Hero ids count from 1 and the icon list from 0, so the hero with ID 1 takes entry 0.
        HeroIcon.Sprite = ArtManager.Instance.Entry(ArtManager.Instance.HeroHalfIcons, (int)type - 1, nameof(ArtManager.HeroHalfIcons));
        LevelUpCostText.Content = NumberHelper.DoubleToStringScientific(HeroLevelRule.LevelUpGold(soldierData));
        LevelText.Content = soldierData.Level.ToString(CultureInfo.InvariantCulture) + "级";
        _StarsContent.SetStars(soldierData.AdvancedLev);
        CheckLevelUPBtn();
        // Exactly one of the two groups shows: the skip group while a gate runs, the gold group
        // otherwise, including at a gated level whose time is up.
        _CountDown = HeroLevelRule.RunningGate(soldierData);
        NormalRoot.SetActive(_CountDown == null);
        AdRoot.SetActive(_CountDown != null);
    }

    public void CheckLevelUPBtn()
    {
        // Gold notifications can arrive while no hero is held, and a record with ID -1 has no hero
        // to price.
        if (_SoldierData == null || _SoldierData.ID == -1) return;
        bool short_ = HeroLevelRule.LevelUpGold(_SoldierData) > UserData.Instance.GetGold();
        LevelUpBtn.ChangeStates(short_ ? BtnState.Disabled : BtnState.Nomal);
    }

    void HeroUpdateCall(GameSoldierNotifyType notify, int id)
    {
        // Level and star changes matter only for the hero on view; ShangZhenHero redraws whatever
        // the id, because the line-up's hero itself may now be another.
        bool shown = _SoldierData != null && _SoldierData.ID == id;
        if ((notify is GameSoldierNotifyType.HeroLevelUp or GameSoldierNotifyType.HeroAdvanced && shown) || notify == GameSoldierNotifyType.ShangZhenHero)
            Refresh();
    }

    void ResourceUpdateCall(GameResourceNotifyType notify, int amount)
    {
        if (notify == GameResourceNotifyType.Gold) CheckLevelUPBtn();
    }

    protected override void Update()
    {
        if (!AdRoot.ActiveSelf || _CountDown == null) return;
        countDownLabel.Show(CountDownText, _CountDown);
        // Once time is up RunningGate returns null, so this redraw swaps the skip group for the
        // gold group and the check at the top ends the polling. No level is added here.
        if (_CountDown.IsTimeUp()) SetInfo(_SoldierData);
    }

    public void levelUpClick()
    {
        if (_SoldierData is not { IsUnLock: true } hero) return;
        // At the star cap the tip has already been shown by this call, so the click just ends.
        if (!HeroLevelRule.CheckEnoughAdvanced(hero, true, stars => "请将卡牌提升至" + stars.ToString(CultureInfo.InvariantCulture) + "星")) return;
        double cost = HeroLevelRule.LevelUpGold(hero);
        // the disabled button keeps taps out while gold is short; a tap that gets through anyway does nothing
        if (!HeroLevelRule.HasGold(cost)) return;
        EffectClip.Restart(LevelUpEffect);
        // Payment and level gain share one hold, and the cost was read beforehand at the old
        // level, so the new level's price cannot slip in.
        using (UserData.Instance.HoldPayment())
        {
            UserData.Instance.DelGold(cost);
            HeroDataManager.Instance.AddLevel(HeroLevelRule.TypeOf(hero), 1);
        }
    }

    public void AdLevelUpBtnClick()
    {
        if (_SoldierData == null || _CountDown == null) return;
        // The record is captured because Refresh may replace _SoldierData before the callback uses
        // it; the level goes to the hero the dialog was opened for.
        var hero = _SoldierData;
        HeroLevelRule.OpenSkipDialog(_CountDown, () =>
        {
            Refresh();
            EffectClip.Restart(LevelUpEffect);
            HeroDataManager.Instance.AddLevel(HeroLevelRule.TypeOf(hero), 1);
        }, null);
    }

    public void ShowDetail()
    {
        if (_SoldierData == null) return;
        var detail = HeroDetailWindow;
        if (detail == null)
        {
            // The page is selected before its controller is looked up; if there is still no
            // controller, the tap ends without a detail.
            HubCalls.SelectPage(PageEnum.Hero);
            detail = HeroPageController.Instance?.HeroDetailWin;
        }
        detail?.SetInfo(_SoldierData, false);
    }

    public bool CheckEnoughAdvanced(bool showTips) =>
        _SoldierData != null && HeroLevelRule.CheckEnoughAdvanced(_SoldierData, showTips, stars => "请将卡牌提升至" + stars.ToString(CultureInfo.InvariantCulture) + "星");
}
