/*
 * Shows the selected hero and drives its three upgrades: gold level-up, timed or skipped gate, and
 * advancement. SetInfo redraws everything from one record and derives the state the rest relies
 * on: _CountDown and IsAd for Update, AdvancedCostDiamond for AdvancedClick. Clicks hand over to
 * HeroLevelRule, and the soldier notifications bring the changed record back through SetInfo.
 * Update polls the gate every frame, except while BanCount is set by an open skip dialog.
 */
using System.Globalization;
using Engine.Runtime;
using Engine.UI;
using Game.Config;
using Game.Core.Events;
using Game.Core.Numbers;
using Game.Core.UI;
using Game.Data.CountDowns;
using Game.Data.Heroes;
using Game.Data.Profile;
using Game.Data.Soldiers;
using Game.Data.Stats;
using Game.Screens.Collection.Cards;

namespace Game.Screens.Collection.Heroes;

/// <summary>
/// The panel of the line-up's hero on the hero page: model, level, stats, copies towards the next star, gold
/// level-up or the video/diamond skip at a gated level, and advancement. Only this view levels the hero when a
/// gated level's countdown runs out.
/// </summary>
public sealed class HeroPageContent : Behaviour
{
    readonly CountDownLabel countDownLabel = new();
    public Text HeroLvText = null!, HeroNameText = null!;
    public Transform ModelRoot = null!;
    public SoldierData? _heroData;
    public Text AttackText = null!, HpText = null!, AttackRangeText = null!, MoveSpeedText = null!;
    public ButtonAnimation LevelUpBtn = null!, AdvanceUpBtn = null!;
    public Text CountDownText = null!;
    /// <summary>
    /// Overwritten with the rarity's price each time SetInfo draws a hero, and passed as the cost
    /// when the player advances.
    /// </summary>
    public int AdvancedCostDiamond = 20;
    public GameObject AdBtnRoot = null!, LvBtnRoot = null!;
    public bool IsAd;
    public Text NumText = null!;
    public GameObject MaxRoot = null!;
    public Image NumPro = null!;
    public GameObject AdvancedRoot = null!;
    public Text LevelUpGoldText = null!;
    public GameObject ShangZhenRoot = null!, WeiShangZhenRoot = null!;
    public GameObject RedPoint = null!;
    public GameObject LvUpEffect = null!;
    /// <summary>
    /// ID of the hero whose model stands under ModelRoot; -1 until the first one is built.
    /// </summary>
    public int LastHeroId = -1;
    [Child("StarsContent")]
    public StarsContent _StarsContent = null!;
    public bool _CanAdvanced;
    public CountDown? _CountDown;
    public Text DiamondCostText = null!;
    /// <summary>
    /// True while the skip dialog is open. It stops Update, so the gate cannot run out and add a
    /// level while the player is still choosing.
    /// </summary>
    public bool BanCount;
    public ModelStage? Stage;

    public bool CanAdvanced => _CanAdvanced;

    protected override void Start()
    {
        Refresh();
        GameNotifyCenter.Instance.ResourceNotification += ResourceUpdateCall;
        GameNotifyCenter.Instance.SoldierNotification += HeroUpdateCall;
    }

    protected override void OnEnable() => LvUpEffect.SetActive(false);

    protected override void OnDestroy()
    {
        GameNotifyCenter.Instance.ResourceNotification -= ResourceUpdateCall;
        GameNotifyCenter.Instance.SoldierNotification -= HeroUpdateCall;
        // The stage is a separate object that this panel disposes of itself; it may never have
        // been set.
        if (Stage != null) EngineObject.Destroy(Stage.GameObject);
    }

    public void Refresh() => SetInfo(HeroDataManager.Instance.GetCurSelectedHeroData());

    void HeroUpdateCall(GameSoldierNotifyType notify, int id)
    {
        switch (notify)
        {
            case GameSoldierNotifyType.HeroLevelUp:
            case GameSoldierNotifyType.HeroAdvanced:
            case GameSoldierNotifyType.GetHero:
                // A fresh copy is fetched because the held record may still carry the old level,
                // stars or copies.
                if (_heroData != null && _heroData.ID == id) SetInfo(HeroDataManager.Instance.GetCopyHeroDataInId((HeroType)id));
                break;
            case GameSoldierNotifyType.ShangZhenHero:
                Refresh();
                break;
        }
    }

    void ResourceUpdateCall(GameResourceNotifyType notify, int amount)
    {
        // a gold change asks nothing of the panel: its buttons keep their state
        if (notify == GameResourceNotifyType.Diamond) SetInfo(_heroData);
    }

    public void SetInfo(SoldierData? heroData)
    {
        _heroData = heroData;
        if (heroData == null)
        {
            // Without a hero the stats read "?" and the gate state is cleared, which keeps Update
            // idle. The model and LastHeroId stay, so the same hero coming back needs no rebuild.
            ShangZhenRoot.SetActive(false);
            WeiShangZhenRoot.SetActive(true);
            HeroLvText.Content = AttackText.Content = HpText.Content = AttackRangeText.Content = MoveSpeedText.Content = "?";
            IsAd = false;
            _CountDown = null;
            return;
        }
        WeiShangZhenRoot.SetActive(false);
        ShangZhenRoot.SetActive(true);
        var type = HeroLevelRule.TypeOf(heroData);
        var pro = HeroProManager.Instance;
        // The model is rebuilt only when the hero changes; level, star and diamond updates redraw
        // the texts and keep the model standing. The old one is cleared first so that two never
        // share the root.
        if (heroData.ID != LastHeroId)
        {
            ModelStage.Clear(ModelRoot);
            var model = CardModel.Make((int)type, true, ModelRoot);
            ModelStage.SetLayer(model, ModelStage.UiLayer);
            Stage?.Frame(model);
            LastHeroId = heroData.ID;
        }
        _StarsContent.SetStars(heroData.AdvancedLev);
        AdvancedRoot.SetActive(false);
        HeroLvText.Content = heroData.Level.ToString(CultureInfo.InvariantCulture);
        var rarity = (SoldierRarityType)pro.GetRarity(type);
        HeroNameText.Content = pro.GetName(type);
        HeroNameText.Color = SoldierProManager.Instance.GetRarityColor(rarity);
        AdvancedCostDiamond = SoldierProManager.Instance.GetAdvancedCostDiamond(rarity);
        DiamondCostText.Content = AdvancedCostDiamond.ToString(CultureInfo.InvariantCulture);
        HeroStatTexts.Fill(heroData, AttackText, HpText, AttackRangeText, MoveSpeedText);
        LevelUpGoldText.Content = NumberHelper.DoubleToStringScientific(HeroLevelRule.LevelUpGold(heroData));
        // The cap is asked with showTips false, because a mere redraw must not pop up a tip; the
        // result is negated, so true means the hero is at its cap.
        LevelCapLook.Show(LevelUpBtn, LevelUpGoldText, !HeroLevelRule.CheckEnoughAdvanced(heroData, false, HeroLevelRule.AdvancedTips));

        // The next star takes one copy more than the stars held: at 2 stars, 3 copies. Fill stands
        // first so the bar is drawn even when diamonds are short. HeroLevelRule.Advance checks
        // both amounts again on the click.
        _CanAdvanced = CopiesBar.Fill(NumText, NumPro, MaxRoot, heroData.Num, heroData.AdvancedLev + 1) && UserData.Instance.GetDiamond() >= AdvancedCostDiamond;
        RedPoint.SetActive(_CanAdvanced);

        _CountDown = HeroLevelRule.RunningGate(heroData);
        IsAd = _CountDown != null;
        LvBtnRoot.SetActive(!IsAd);
        AdBtnRoot.SetActive(IsAd);
    }

    protected override void Update()
    {
        if (BanCount || !IsAd || _CountDown == null || _heroData == null) return;
        countDownLabel.Show(CountDownText, _CountDown);
        if (!_CountDown.IsTimeUp()) return;
        // Cleared before levelling so that the expired gate is handled once; the next frame stops
        // at the null check unless SetInfo has set a new countdown.
        _CountDown = null;
        var stored = HeroDataManager.Instance.GetCopyHeroDataInId(HeroLevelRule.TypeOf(_heroData));
        // The stored level decides whether the gate still owes a level. Shown 9 and stored 9 gives
        // level 10; shown 9 and stored 10 means the level was already gained elsewhere, so only
        // the view catches up.
        if (stored.Level == _heroData.Level) HeroLevelRule.LevelUp(stored);
        else SetInfo(stored);
    }

    public void HeroLevelUpClick()
    {
        if (_heroData == null) return;
        // The effect plays only after a paid level; at the cap, on a locked hero or short of gold,
        // GoldLevelUp returns false.
        if (HeroLevelRule.GoldLevelUp(_heroData, HeroLevelRule.LevelUpGold(_heroData))) EffectClip.Restart(LvUpEffect);
    }

    public void AdBtnLevelUpClick()
    {
        if (_heroData == null || _CountDown == null) return;
        var hero = _heroData;
        // BanCount is raised only if the dialog really opened, and the release callback lowers it.
        // The captured hero keeps the reward with the one the dialog was opened for, even if the
        // panel has changed since.
        if (HeroLevelRule.OpenSkipDialog(_CountDown, () =>
        {
            SetInfo(hero);
            // LevelUp counts from the stored level, so a captured record that has grown old cannot
            // set the hero back.
            HeroLevelRule.LevelUp(hero);
            EffectClip.Restart(LvUpEffect);
        }, () => BanCount = false)) BanCount = true;
    }

    public void AdvancedClick()
    {
        if (_heroData != null) HeroLevelRule.Advance(_heroData, AdvancedCostDiamond);
    }

    public void SetLevelUpBtnEnable(bool enable) => LevelUpBtn.ChangeStates(enable ? BtnState.Nomal : BtnState.Disabled);

    public void SetAdvanceUpBtnEnable(bool enable) => AdvanceUpBtn.ChangeStates(enable ? BtnState.Nomal : BtnState.Disabled);

    public bool CheckEnoughAdvanced(bool showTips) =>
        _heroData != null && HeroLevelRule.CheckEnoughAdvanced(_heroData, showTips, HeroLevelRule.AdvancedTips);
}
