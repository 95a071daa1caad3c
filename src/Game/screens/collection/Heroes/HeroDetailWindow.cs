/*
 * Shows one hero and turns the panel's buttons into calls on HeroLevelRule. SetInfo does the whole
 * refresh: it stores _soldierData, recomputes the costs, swaps the model when the ID changes and
 * picks either the normal or the countdown buttons. After a level-up or advance, HeroNotify hears
 * the notification for the shown ID and calls SetInfo with newly fetched data. Update does the
 * same when the running countdown ends, and BanCount holds that back while the skip dialog is
 * open.
 */
using System.Globalization;
using System.Numerics;
using Engine.Framework;
using Engine.Runtime;
using Engine.UI;
using Game.Abilities;
using Game.Battle.Units;
using Game.Config;
using Game.Core.Events;
using Game.Core.Numbers;
using Game.Core.Tutorial;
using Game.Core.UI;
using Game.Data.CountDowns;
using Game.Data.Heroes;
using Game.Data.Profile;
using Game.Data.Soldiers;
using Game.Data.Stats;
using Game.Screens.Collection.Cards;
using Game.Screens.Collection.Soldiers;
using Game.Screens.Collection.Sources;

namespace Game.Screens.Collection.Heroes;

/// <summary>
/// The hero detail panel: the turnable model, rarity, power, stats, skills and stars, with level-up, the skip
/// of a gated level, advancement, deploy, paging through the enabled heroes and the sources of a hero not owned.
/// At a countdown's end it only refreshes; the page panel is the one view that levels the hero.
/// </summary>
public sealed class HeroDetailWindow : Behaviour
{
    readonly CountDownLabel countDownLabel = new();
    public Text RarityText = null!;
    public Text AttackText = null!, HpText = null!, AttackRangeText = null!, MoveSpeedText = null!;
    public Text NameText = null!, LevelText = null!, NumText = null!;
    public SoldierData? _soldierData;
    public GameObject MaxRoot = null!;
    public Image NumPro = null!;
    public Text SwordText = null!;
    public GameObject NormalRoot = null!;
    [Child("LvUpBtn")]
    public ButtonAnimation LevelUpBtn = null!;
    public Text UseGoldText = null!;
    [Child("AdvancedBtn")]
    public ButtonAnimation AdvanceUpBtn = null!;
    public Text UseDiamondText = null!;
    public GameObject AdRoot = null!;
    public ButtonAnimation AdBtn = null!, AdDiamondBtn = null!;
    public Text CountDownTime = null!;
    public bool IsAd;
    public double LevelUpGold;
    public long AdvanceUpDiamond;
    public int AdvancedNeedNum;
    public long LevelUpDiamond = 10;
    public GameObject AdvancedRoot = null!;
    public Text CostDiamondText = null!;
    public GameObject BtnRoot = null!;
    public SelectClick? SelectCall;
    [Child("HeroShangZhenBtn")]
    public ButtonAnimation ShangZhenBtn = null!;
    public Transform ModelRoot = null!;
    public PressButton PressBtn = null!;
    /// <summary>
    /// ID of the hero whose model stands under ModelRoot; the initial -1 makes the first SetInfo
    /// build one.
    /// </summary>
    public int LastSoldierId = -1;
    public SkillDescItem[] SkillItems = Array.Empty<SkillDescItem>();
    public GameObject SkillRoot = null!;
    public GameObject RedPoint = null!;
    public GameObject LaiYuanRoot = null!;
    public GameObject LvUpEffect = null!;
    [Child("StarsContent")]
    public StarsContent _StarsContent = null!;
    public CountDown? _CountDown;
    public GameObject HideClickBg = null!;
    public bool BanCount;
    /// <summary>
    /// Destroyed together with this panel. When it is null, models are still made but not framed.
    /// </summary>
    public ModelStage? Stage;

    protected override void Awake()
    {
        for (int i = 0; i < SkillItems.Length; i++)
        {
            // Each row learns its own position, which HideSkillDesc uses to leave that row out
            // when it closes the others.
            SkillItems[i].ShowAction = HideSkillDesc;
            SkillItems[i].Index = i;
        }
    }

    /// <summary>
    /// The panel listens only while enabled; changes missed while hidden don't matter, because
    /// opening goes through SetInfo with the data to show.
    /// </summary>
    protected override void OnEnable() => GameNotifyCenter.Instance.SoldierNotification += HeroNotify;

    protected override void OnDisable() => GameNotifyCenter.Instance.SoldierNotification -= HeroNotify;

    protected override void OnDestroy()
    {
        if (Stage != null) EngineObject.Destroy(Stage.GameObject);
    }

    void HeroNotify(GameSoldierNotifyType notify, int id)
    {
        if (_soldierData == null || _soldierData.ID != id) return;
        if (notify is GameSoldierNotifyType.HeroLevelUp or GameSoldierNotifyType.HeroAdvanced)
            SetInfo(HeroDataManager.Instance.GetCopyHeroDataInId((HeroType)id), false);
    }

    public void SetInfo(SoldierData soldierData, bool selfUse)
    {
        IsAd = false;
        AdRoot.SetActive(false);
        PressBtn.OnPressDelegate = RotateModel;
        // SetInfo switches the level-up flash off, so code that wants it must restart it
        // afterwards, as both level-up handlers do.
        LvUpEffect.SetActive(false);
        GameObject.SetActive(true);
        HideAllSkillDesc();

        _soldierData = soldierData;
        var type = HeroLevelRule.TypeOf(soldierData);
        var pro = HeroProManager.Instance;
        var language = Language.Instance;
        int rarityNum = pro.GetRarity(type);
        var rarity = (SoldierRarityType)rarityNum;
        // The next star needs one copy more than the stars already held: at AdvancedLev 2 it takes
        // 3 copies.
        AdvancedNeedNum = soldierData.AdvancedLev + 1;
        LevelUpGold = HeroLevelRule.LevelUpGold(soldierData);
        AdvanceUpDiamond = HeroLevelRule.AdvanceCost(soldierData);
        CostDiamondText.Content = N(AdvanceUpDiamond);
        UseDiamondText.Content = N(AdvanceUpDiamond);

        var color = pro.GetRarityColor(rarity);
        RarityText.Content = pro.GetRarityName(rarity);
        RarityText.Color = color;
        SwordText.Content = "(" + language.GetString("Config37") + ":" +
            NumberHelper.DoubleToStringScientific(pro.GetStrongValue(type, soldierData.Level, soldierData.AdvancedLev)) + ")";
        HeroStatTexts.Fill(soldierData, AttackText, HpText, AttackRangeText, MoveSpeedText);
        LevelText.Content = N(soldierData.Level);
        LevelText.Color = SoldierResManager.Instance.GetLvColor(rarity);
        NameText.Content = pro.GetName(type);
        NameText.Color = color;
        AdvancedRoot.SetActive(false);

        CopiesBar.Fill(NumText, NumPro, MaxRoot, soldierData.Num, AdvancedNeedNum);
        _StarsContent.SetStars(soldierData.AdvancedLev);
        UseGoldText.Content = NumberHelper.DoubleToStringScientific(LevelUpGold);
        // The check runs with its tips off, so a refresh changes the button's look without raising
        // a message.
        LevelCapLook.Show(LevelUpBtn, UseGoldText, !HeroLevelRule.CheckEnoughAdvanced(soldierData, false, HeroLevelRule.AdvancedTips));

        // The model is rebuilt only for a different hero, so a refresh after a level-up keeps the
        // one on show. LastSoldierId is updated further down, after this comparison.
        if (soldierData.ID != LastSoldierId)
        {
            if (ModelRoot.ChildCount > 0) EngineObject.Destroy(ModelRoot.GetChild(0).GameObject);
            var model = CardModel.Make((int)type, true, ModelRoot);
            ModelStage.SetLayer(model, ModelStage.UiLayer);
            Stage?.Frame(model);
            UnitShowcase.Attach(model);
        }
        // Each refresh turns the model back to 15 degrees, undoing any dragging.
        ModelRoot.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 15f * MathF.PI / 180f);

        SetAdvanceUpBtnEnable(soldierData.Num >= AdvancedNeedNum);
        SetAdAdDiamondBtnEnable(UserData.Instance.GetDiamond() >= LevelUpDiamond);
        // An owned hero gets the action buttons, and one not owned gets the way to its sources
        // instead.
        BtnRoot.SetActive(soldierData.IsUnLock);
        LaiYuanRoot.SetActive(!soldierData.IsUnLock);

        var skills = pro.GetHeroSkill(type, soldierData.Level, soldierData.AdvancedLev);
        SkillRoot.SetActive(skills.Count > 0);
        // Rows beyond the skill count receive null: with 2 skills and 4 rows, rows 2 and 3 do.
        for (int i = 0; i < SkillItems.Length; i++) SkillItems[i].SetInfo(i < skills.Count ? skills[i] : null);

        int unlock = pro.GetUnLockLevel(type);
        // The tip appears only for a hero not owned whose unlock level is above the player's; at
        // or past that level the panel opens without it.
        if (!soldierData.IsUnLock && unlock > UserData.Instance.GetGameLevel())
            HubCalls.Tips(language.GetString("unlocklevel").Replace("{0}", N(unlock), StringComparison.Ordinal).Replace("#", "\n"));

        // Null means no gate is running: the normal buttons show and Update returns early.
        _CountDown = HeroLevelRule.RunningGate(soldierData);
        IsAd = _CountDown != null;
        NormalRoot.SetActive(!IsAd);
        AdRoot.SetActive(IsAd);
        LastSoldierId = soldierData.ID;
        CheckShangZhenBtn();
    }

    protected override void Update()
    {
        if (BanCount || !IsAd || _CountDown == null || _soldierData == null) return;
        countDownLabel.Show(CountDownTime, _CountDown);
        if (!_CountDown.IsTimeUp()) return;
        // Dropped before the refresh, which stores a new gate if RunningGate still returns one.
        // The hero's level isn't changed here.
        _CountDown = null;
        SetInfo(HeroDataManager.Instance.GetCopyHeroDataInId(HeroLevelRule.TypeOf(_soldierData)), false);
    }

    public void LevelUpBtnClick()
    {
        // The flash plays only when GoldLevelUp returns true, and after the call, so a refresh
        // raised inside it can't hide the flash again.
        if (_soldierData != null && HeroLevelRule.GoldLevelUp(_soldierData, LevelUpGold)) EffectClip.Restart(LvUpEffect);
    }

    public void AdLevelUpBtnClick()
    {
        if (_soldierData == null || _CountDown == null) return;
        // Held in a local because _soldierData may change while the dialog is open, and the
        // callback must level the hero it was opened for.
        var hero = _soldierData;
        // BanCount is set only when OpenSkipDialog returns true, and the second callback lifts it,
        // so a countdown that ends meanwhile doesn't refresh the panel behind the dialog.
        if (HeroLevelRule.OpenSkipDialog(_CountDown, () =>
        {
            SetInfo(hero, false);
            HeroLevelRule.LevelUp(hero);
            EffectClip.Restart(LvUpEffect);
        }, () => BanCount = false)) BanCount = true;
    }

    public void UpAdvancedBtnClick()
    {
        if (_soldierData != null) HeroLevelRule.Advance(_soldierData, AdvanceUpDiamond);
    }

    public void ShangZhenClick()
    {
        if (_soldierData is not { IsUnLock: true }) return;
        GuideEvents.Report(GuideAction.HeroDeployTapped, _soldierData.ID);
        // The tap has been reported to the guide even when no one handles the selection. After
        // SelectCall the button is tested again, as the selected hero may have changed.
        if (SelectCall == null) return;
        SelectCall(_soldierData);
        CheckShangZhenBtn();
    }

    public void NextSoliderClick() => Page(1);

    public void LastSoldierClick() => Page(-1);

    void Page(int step)
    {
        if (_soldierData == null) return;
        var manager = HeroDataManager.Instance;
        // A step of 1 or -1 asks the manager for the neighbouring hero; a different ID then makes
        // SetInfo rebuild the model.
        SetInfo(manager.GetCopyHeroDataInId(manager.GetHeroTypeBaseHerotype(HeroLevelRule.TypeOf(_soldierData), step)), false);
    }

    public void LaiYuanBtnClick()
    {
        if (_soldierData != null)
            UIManager.OpenUIWindow<CharacterSourceWindow>()?.SetInfo(CardSourceManager.GetSourceLists(_soldierData.ID, true));
    }

    public void OnCloseClick() => GameObject.SetActive(false);

    /// <summary>
    /// Horizontal drag is read as degrees about the vertical axis and vertical drag is ignored.
    /// Turns add up: from the starting 15 degrees, a delta.X of 30 leads to 45.
    /// </summary>
    public void RotateModel(Vector2 delta) =>
        ModelRoot.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, delta.X * MathF.PI / 180f) * ModelRoot.LocalRotation;

    /// <summary>Opens one row's description and closes the others; the full-panel catcher shows while one is open.</summary>
    public void HideSkillDesc(SkillDescItem item, int index)
    {
        // The tapped row is left out of the loop, so a second tap still finds it open and the
        // toggle below closes it.
        for (int i = 0; i < SkillItems.Length; i++) if (i != index) SkillItems[i].HideDesc();
        item.DescRoot.SetActive(!item.DescRoot.ActiveSelf);
        HideClickBg.SetActive(item.DescRoot.ActiveSelf);
    }

    public void HideAllSkillDesc()
    {
        foreach (var item in SkillItems) item.HideDesc();
        HideClickBg.SetActive(false);
    }

    public void SetLevelUpBtnEnable(bool enable) => LevelUpBtn.ChangeStates(enable ? BtnState.Nomal : BtnState.Disabled);

    public void SetShangZhenBtnEnable(bool enable) => ShangZhenBtn.ChangeStates(enable ? BtnState.Nomal : BtnState.Disabled);

    public void SetAdAdDiamondBtnEnable(bool enable) => AdDiamondBtn.ChangeStates(enable ? BtnState.Nomal : BtnState.Disabled);

    /// <summary>
    /// Only the red point follows the flag; the advance button's own state isn't touched.
    /// </summary>
    public void SetAdvanceUpBtnEnable(bool enable) => RedPoint.SetActive(enable);

    public bool CheckEnoughAdvanced(bool showTips) =>
        _soldierData != null && HeroLevelRule.CheckEnoughAdvanced(_soldierData, showTips, HeroLevelRule.AdvancedTips);

    /// <summary>
    /// The deploy button is disabled for the hero already selected, and also while no hero is
    /// shown.
    /// </summary>
    void CheckShangZhenBtn() =>
        SetShangZhenBtnEnable(_soldierData != null && HeroDataManager.Instance.GetCurSelectedHero() != _soldierData.ID);

    static string N(long value) => value.ToString(CultureInfo.InvariantCulture);
}
