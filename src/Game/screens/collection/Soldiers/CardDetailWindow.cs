/*
 * Fills and drives the panel for one soldier record. Stepping and the soldier event reach SetInfo
 * through LoadDataInSoldierType, and SetInfo keeps the prices and the copies needed in fields that
 * the click handlers use later. The handlers change the stored record through SoldierDataManager
 * rather than the panel's texts, and the event then brings the new values back. Update runs the
 * level pause and grants the level when its time is up. The page that owns the panel sets
 * SelectCall to receive the deploy click.
 */
using System.Globalization;
using System.Numerics;
using Engine.Framework;
using Engine.Runtime;
using Engine.UI;
using Game.Abilities;
using Game.Battle.Units;
using Game.Config;
using Game.Config.Tables;
using Game.Core.Events;
using Game.Core.Numbers;
using Game.Core.Tutorial;
using Game.Core.UI;
using Game.Data.CountDowns;
using Game.Data.Profile;
using Game.Data.Soldiers;
using Game.Data.Stats;
using Game.Screens.Collection.Cards;
using Game.Screens.Collection.Popups;
using Game.Screens.Collection.Sources;
using Game.Shell;

namespace Game.Screens.Collection.Soldiers;

/// <summary>
/// The detail panel of one soldier card: stats with the next level's gain, the turnable model, skill text,
/// copies towards the next star and the squad's unit count; level-up, the level pause, advancement, reset,
/// deploy, sources and stepping. The soldier event refills it while it is shown.
/// </summary>
public class CardDetailWindow : Behaviour
{
    readonly CountDownLabel countDownLabel = new();
    const string Gain = " <color=#99f820ff>+";
    const string GainEnd = "</color>";

    public SoldierData? _soldierData;
    public bool IsSelected;
    /// <summary>
    /// The card whose model stands under ModelRoot; -1 until the first SetInfo, which therefore
    /// builds a model.
    /// </summary>
    public int LastSoldierId = -1;
    public int AdvancedNeedNum;
    public double LevelUpGold;
    public long AdvanceUpDiamond;
    public long LevelUpDiamond = 20;
    public bool IsAd;
    public CountDown? _CountDown;
    /// <summary>
    /// Keeps Update from running the countdown while the pause dialog has it stopped; the dialog's
    /// callback clears it.
    /// </summary>
    public bool BanCount;
    public SelectClick? SelectCall;
    public GameObject NormalRoot = null!;
    public GameObject AdRoot = null!;
    [Child("LvUpBtn")]
    public ButtonAnimation LevelUpBtn = null!;
    public ButtonAnimation AdDiamondBtn = null!;
    [Child("CardSelecteBtn")]
    public ButtonAnimation ShangZhenBtn = null!;
    public GameObject BtnRoot = null!;
    public GameObject LaiYuanRoot = null!;
    public Text NameText = null!, LevelText = null!, RarityText = null!, AttackText = null!, HpText = null!;
    public Text AttackRangeText = null!, MoveSpeedText = null!, SwordText = null!, NumText = null!, SoldierNumText = null!;
    public Text UseGoldText = null!, UseDiamondText = null!, CostDiamondText = null!, AddSoldierNumTips = null!;
    public Text CountDownTime = null!, RaceText = null!, DesText = null!;
    public Text[] BtnText = Array.Empty<Text>();
    public Image JobIcon = null!, JobBgImage = null!, RaceIcon = null!, BtnImage = null!, NumPro = null!;
    public Sprite[] JobImages = Array.Empty<Sprite>();
    public Sprite[] JobBgSprites = Array.Empty<Sprite>();
    public Sprite[] BtnSprites = Array.Empty<Sprite>();
    public GameObject MaxRoot = null!;
    public GameObject RedPoint = null!;
    [Child("StarsContent")]
    public StarsContent _StarsContent = null!;
    public Transform ModelRoot = null!;
    public PressButton PressBtn = null!;
    public GameObject DesRoot = null!;
    public GameObject SkillTextRoot = null!;
    public GameObject LvUpEffect = null!;
    public GameObject AdvancedRoot = null!;
    /// <summary>The off-map stage the model stands on; it goes with the panel.</summary>
    public ModelStage? Stage;

    /// <summary>
    /// Subscribed only while enabled, so a change made while the panel is hidden does not refill
    /// it; showing it again has to go through SetInfo.
    /// </summary>
    protected override void OnEnable() => GameNotifyCenter.Instance.SoldierNotification += GameSoldierNotify;

    protected override void OnDisable()
    {
        GameNotifyCenter.Instance.SoldierNotification -= GameSoldierNotify;
        _CountDown = null;
    }

    protected override void OnDestroy()
    {
        if (Stage != null) EngineObject.Destroy(Stage.GameObject);
    }

    void GameSoldierNotify(GameSoldierNotifyType notify, int id)
    {
        // Events of other cards are ignored, and of this card's events only a level-up or an
        // advancement leads to a refill.
        if (_soldierData == null || id != _soldierData.ID) return;
        if (notify is GameSoldierNotifyType.SoldierLevelUp or GameSoldierNotifyType.SoldierAdvanced)
            LoadDataInSoldierType((SoldierType)id);
    }

    public void SetInfo(SoldierData data, bool selfUse, bool IsSelected)
    {
        this.IsSelected = IsSelected;
        IsAd = false;
        AdRoot.SetActive(false);
        LvUpEffect.SetActive(false);
        PressBtn.OnPressDelegate = RotateModel;
        GameObject.SetActive(true);
        SkillTextRoot.SetActive(false);
        _soldierData = data;

        var type = (SoldierType)data.ID;
        var pro = SoldierProManager.Instance;
        var res = SoldierResManager.Instance;
        var language = Language.Instance;
        var job = pro.GetJob(type);
        var race = pro.GetRace(type);
        int rarityNum = pro.GetRarity(type);
        var rarity = (SoldierRarityType)rarityNum;

        // The unsigned compare covers both ends: -1 turns into 4294967295 and fails like an index
        // past the end. The icon then keeps its previous sprite.
        if ((uint)job < (uint)JobImages.Length)
        {
            JobIcon.Sprite = JobImages[(int)job];
            JobIcon.SetNativeSize();
        }
        if ((uint)rarityNum < (uint)JobBgSprites.Length) JobBgImage.Sprite = JobBgSprites[rarityNum];

        // These values stay in fields, so that a click works with the same prices the panel shows.
        AdvancedNeedNum = pro.GetAdvancedNum(rarity, data.AdvancedLev);
        LevelUpGold = pro.GetLevelUpGold(type, data.Level);
        AdvanceUpDiamond = pro.GetAdvancedCostDiamond(rarity);
        CostDiamondText.Content = N(AdvanceUpDiamond);
        UseDiamondText.Content = N(AdvanceUpDiamond);
        UseGoldText.Content = NumberHelper.DoubleToStringScientific(LevelUpGold);

        var rarityColor = pro.GetRarityColor(rarity);
        RarityText.Content = pro.GetRarityName(rarity);
        RarityText.Color = rarityColor;
        NameText.Content = pro.GetName(type);
        NameText.Color = rarityColor;
        LevelText.Content = N(data.Level);
        LevelText.Color = res.GetLvColor(rarity);

        SwordText.Content = "(" + language.GetString("Config37") + ":" +
            NumberHelper.DoubleToStringScientific(pro.GetStrongValue(type, data.Level, data.AdvancedLev)) + ")";
        double damage = pro.GetDamage(type, data.Level, rarityNum, data.AdvancedLev);
        double life = pro.GetLife(type, data.Level, rarityNum, data.AdvancedLev);
        // The gain is the next level's value minus the present one at the same stars: 100 now and
        // 110 at the next level show as 100 with +10 behind it.
        AttackText.Content = NumberHelper.DoubleToStringScientific(damage) + Gain +
            NumberHelper.DoubleToStringScientific(pro.GetDamage(type, data.Level + 1, rarityNum, data.AdvancedLev) - damage) + GainEnd;
        HpText.Content = NumberHelper.DoubleToStringScientific(life) + Gain +
            NumberHelper.DoubleToStringScientific(pro.GetLife(type, data.Level + 1, rarityNum, data.AdvancedLev) - life) + GainEnd;
        AttackRangeText.Content = pro.GetCommonProperty(type, ConfigSoldiersType.AttackRang).ToString(CultureInfo.InvariantCulture);
        MoveSpeedText.Content = pro.GetCommonProperty(type, ConfigSoldiersType.Speed).ToString(CultureInfo.InvariantCulture);

        bool canAdvance = CopiesBar.Fill(NumText, NumPro, MaxRoot, data.Num, AdvancedNeedNum);
        RedPoint.SetActive(canAdvance);

        RaceIcon.Sprite = res.GetColorRaceIcon(race);
        RaceText.Content = pro.GetRaceName(race);
        _StarsContent.SetStars(data.AdvancedLev);
        AdvancedRoot.SetActive(false);

        // The model is rebuilt only for a different card, so a refill after a level-up keeps the
        // standing one. The old model is found as child 0 of ModelRoot, which must hold nothing
        // else in front of it.
        if (data.ID != LastSoldierId)
        {
            if (ModelRoot.ChildCount > 0) EngineObject.Destroy(ModelRoot.GetChild(0).GameObject);
            var model = CardModel.Make((int)type, false, ModelRoot);
            UnitShowcase.Attach(model);
            ModelStage.SetLayer(model, ModelStage.UiLayer);
            Stage?.Frame(model);
        }
        // A refill also undoes the player's turning and puts the model back at 15 degrees.
        ModelRoot.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 15f * MathF.PI / 180f);

        // the skill text comes from the soldier skill; a skill without a text shows no description
        var desc = pro.GetSkill(type)?.GetSkillDesc() ?? "";
        DesRoot.SetActive(desc.Length > 0);
        DesText.Content = desc;

        AdDiamondBtn.ChangeStates(UserData.Instance.GetDiamond() >= LevelUpDiamond ? BtnState.Nomal : BtnState.Disabled);

        // A locked card shows its sources in place of the buttons. If CheckCanUse fails too, a tip
        // names the unlock level, with each # in the text made a line break.
        BtnRoot.SetActive(data.IsUnLock);
        LaiYuanRoot.SetActive(!data.IsUnLock);
        if (!data.IsUnLock && !data.CheckCanUse())
            HubCalls.Tips(Format(language.GetString("unlocklevel"), pro.GetUnLockLevel(type)).Replace("#", "\n"));

        var manager = SoldierDataManager.Instance;
        _CountDown = null;
        // The pause counts only when the level calls for one and its countdown exists and still
        // runs; an elapsed countdown leaves the normal buttons up.
        if (manager.CheckInAdLevel(data.Level) && manager.GetCountDown(type) is { } countDown && !countDown.IsTimeUp())
        {
            IsAd = true;
            _CountDown = countDown;
        }
        NormalRoot.SetActive(!IsAd);
        AdRoot.SetActive(IsAd);

        // -1 means that no later level adds a unit. At level 9 with the next unit at 10, next
        // equals Level + 1, so the button changes its text and the count gets a +1. At level 7
        // only the tip mentions level 10.
        int next = pro.GetNextSoldierAddNumLevel(type, data.Level);
        AddSoldierNumTips.Content = next == -1 ? "" : Format(language.GetString("Config72"), next);
        int units = pro.GetSoldierNum(type, data.Level);
        if (next == data.Level + 1)
        {
            foreach (var t in BtnText) t.Content = language.GetString("Config531");
            if (BtnSprites.Length > 0) BtnImage.Sprite = BtnSprites[0];
            SoldierNumText.Content = N(units) + " <color=#99f820ff>+1</color>";
        }
        else
        {
            foreach (var t in BtnText) t.Content = language.GetString("Config75");
            if (BtnSprites.Length > 1) BtnImage.Sprite = BtnSprites[1];
            SoldierNumText.Content = N(units);
        }

        var profile = UserData.Instance;
        // At this guide step the panel is filled and then hidden again, which runs OnDisable and
        // drops the countdown.
        if (!profile.PassGuide() && profile.GetCurGuideStep() == (int)GuideSet.ThreeFight) GameObject.SetActive(false);
        LastSoldierId = data.ID;
        CheckIsShangZhen();
    }

    /// <summary>
    /// Fetches the record anew and passes IsSelected on, so stepping stays within the deck when it
    /// began there.
    /// </summary>
    public void LoadDataInSoldierType(SoldierType type) =>
        SetInfo(SoldierDataManager.Instance.GetCopySoldierDataInId(type), false, IsSelected);

    public void NextSoliderClick()
    {
        if (_soldierData == null) return;
        var manager = SoldierDataManager.Instance;
        var type = (SoldierType)_soldierData.ID;
        // IDs run from 1 to MaxSolider and wrap, so the last card is followed by 1. For a deck
        // card the manager picks the next deployed one instead.
        LoadDataInSoldierType(IsSelected ? manager.GetNextSelected(type) : (int)type >= manager.MaxSolider ? (SoldierType)1 : type + 1);
    }

    public void LastSoldierClick()
    {
        if (_soldierData == null) return;
        var manager = SoldierDataManager.Instance;
        var type = (SoldierType)_soldierData.ID;
        // The mirror of NextSoliderClick: ID 1 steps back to MaxSolider.
        LoadDataInSoldierType(IsSelected ? manager.GetLastSelected(type) : (int)type <= 1 ? (SoldierType)manager.MaxSolider : type - 1);
    }

    public void LevelUpBtnClick()
    {
        if (_soldierData is not { IsUnLock: true }) return;
        var profile = UserData.Instance;
        // The star cap is tested before the gold, so a capped card gets the advancement tip and
        // not the offer of gold.
        if (CheckEnoughAdvanced(true))
        {
            // The fraction of the price is dropped for this test: a price of 150.7 passes with 150
            // gold.
            if (profile.GetGold() < Math.Truncate(LevelUpGold))
            {
                GameEntry.Instance?.CreateAdRewardGold();
                return;
            }
            // Payment and level-up share one hold, which the using block releases even if the
            // level-up throws.
            using (profile.HoldPayment())
            {
                profile.DelGold(LevelUpGold);
                LevelUpEffect();
            }
        }
        else if (_soldierData.Num >= AdvancedNeedNum && profile.GetDiamond() >= AdvanceUpDiamond)
            GuideEvents.Report(GuideAction.DetailAdvanceable, _soldierData.ID);
    }

    /// <summary>
    /// Used by the paid level-up and handed to the pause dialog, so it takes no payment itself; the
    /// caller has to settle that first.
    /// </summary>
    public void LevelUpEffect()
    {
        if (_soldierData == null) return;
        var type = (SoldierType)_soldierData.ID;
        LevelUp(true);
        // Read back after the level-up, because the test for a new unit needs the level just
        // reached.
        int level = SoldierDataManager.Instance.GetCopySoldierDataInId(type).Level;
        if (!SoldierProManager.Instance.CheckIsSoldierNumUp(type, level)) return;
        // Read before the toggle, so the root ends in the state it had and stays hidden if a pause
        // is showing.
        bool shown = NormalRoot.ActiveSelf;
        NormalRoot.SetActive(false);
        NormalRoot.SetActive(shown);
        UIManager.OpenUIWindow<TeamUoTipsWindow>()?.SetInfo(SoldierDataManager.Instance.GetCopySoldierDataInId(type), false);
    }

    /// <summary>One level on the stored record; the soldier event refills the panel.</summary>
    public void LevelUp(bool up)
    {
        if (_soldierData == null) return;
        // With up false no level is added and only the clip plays.
        if (up)
        {
            var manager = SoldierDataManager.Instance;
            var type = (SoldierType)_soldierData.ID;
            manager.UpdateLevel(type, manager.GetCopySoldierDataInId(type).Level + 1);
        }
        // Has to come after the update: the refill goes through SetInfo, which hides LvUpEffect
        // and would cut off a clip started earlier.
        EffectClip.Restart(LvUpEffect);
    }

    protected override void Update()
    {
        if (BanCount || !IsAd || _CountDown == null || _soldierData == null) return;
        countDownLabel.Show(CountDownTime, _CountDown);
        if (!_CountDown.IsTimeUp()) return;
        // Cleared before the level is granted, so one countdown gives one level. Clearing it
        // afterwards would wipe a new countdown that the refill had just set.
        _CountDown = null;
        var stored = SoldierDataManager.Instance.GetCopySoldierDataInId((SoldierType)_soldierData.ID);
        // a view that shows an older level than the stored one lost the race: it only refills
        if (stored.Level != _soldierData.Level) LoadDataInSoldierType((SoldierType)stored.ID);
        else LevelUp(true);
    }

    public void AdLevelUpBtnClick()
    {
        if (_soldierData == null || _CountDown == null) return;
        // The dialog's result decides whether the countdown stops, and its last callback lets it
        // run on.
        BanCount = LevelPauseDialog.Soldier(_soldierData.Level, _CountDown, LevelUpEffect, () => BanCount = false);
    }

    public void UpAdvancedBtnClick()
    {
        if (_soldierData is not { IsUnLock: true } data) return;
        var pro = SoldierProManager.Instance;
        var type = (SoldierType)data.ID;
        var rarity = (SoldierRarityType)pro.GetRarity(type);
        if (data.Num < pro.GetAdvancedNum(rarity, data.AdvancedLev))
        {
            HubCalls.Tips(Language.Instance.GetString("Config515"));
            return;
        }
        // Reported before the diamond test, so the guide hears of the tap even when the diamonds
        // fall short.
        GuideEvents.Report(GuideAction.AdvanceTapped, (int)type);
        var profile = UserData.Instance;
        if (profile.GetDiamond() < AdvanceUpDiamond)
        {
            GameEntry.Instance?.CreatAdRewardDiamond();
            return;
        }
        var manager = SoldierDataManager.Instance;
        // The arguments come from the record as it was shown: 13 copies, a price of 10 and
        // advancement level 4 store 3 copies and level 5.
        manager.AddAdvancedLev(type, data.Num - AdvancedNeedNum, data.AdvancedLev + 1);
        profile.DelDiamond(AdvanceUpDiamond);
        // The popup receives the record after the change; the 1 tells it to step one level back
        // for its before values.
        UIManager.OpenUIWindow<SoldierAdvancedWindow>()?.ShowInfo(manager.GetCopySoldierDataInId(type), false, 1, 0);
        GuideEvents.Report(GuideAction.CardAdvanced, (int)type);
    }

    public void OnResetClick()
    {
        if (_soldierData is not { IsUnLock: true } data) return;
        // Level 15 is the lowest that opens the reset window.
        if (data.Level > 14) UIManager.OpenUIWindow<ResetLevelWindow>()?.SetInfo(data);
        else HubCalls.Tips(Language.Instance.GetString("A462"));
    }

    public void ShangZhenClick()
    {
        if (_soldierData == null) return;
        SelectCall?.Invoke(_soldierData);
        // The callback may or may not have put the card in the deck, so the button state is read
        // again.
        CheckIsShangZhen();
    }

    public void LaiYuanBtnClick()
    {
        if (_soldierData == null) return;
        UIManager.OpenUIWindow<CharacterSourceWindow>()?.SetInfo(CardSourceManager.GetSourceLists(_soldierData.ID, false));
    }

    public void ShowSkillTextClick() => SkillTextRoot.SetActive(!SkillTextRoot.ActiveSelf);

    public void OnCloseClick() => GameObject.SetActive(false);

    /// <summary>
    /// A sideways drag of 10 units turns the model by 10 degrees, and delta.Y has no effect. Turns
    /// add up until the next SetInfo.
    /// </summary>
    public void RotateModel(Vector2 delta) =>
        ModelRoot.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, delta.X * MathF.PI / 180f) * ModelRoot.LocalRotation;

    public void CheckIsShangZhen()
    {
        if (_soldierData == null) return;
        ShangZhenBtn.ChangeStates(SoldierDataManager.Instance.CheckIsSelected((SoldierType)_soldierData.ID) ? BtnState.Disabled : BtnState.Nomal);
    }

    /// <summary>
    /// Tells whether the stars allow another level. A cap of -1 means no limit; with a cap of 20,
    /// level 19 passes and level 20 is refused, with a tip if showTips is set.
    /// </summary>
    public virtual bool CheckEnoughAdvanced(bool showTips)
    {
        if (_soldierData == null) return false;
        var pro = SoldierProManager.Instance;
        int cap = pro.GetMaxLv(_soldierData.AdvancedLev);
        if (cap == -1 || _soldierData.Level < cap) return true;
        if (showTips) HubCalls.Tips(Format(Language.Instance.GetString("advanceduptips"), pro.GetNextAdvanced(_soldierData.Level)));
        return false;
    }

    static string N(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Replaces just the literal {0}, so a text with stray braces comes through, where
    /// string.Format would throw.
    /// </summary>
    static string Format(string pattern, object value) =>
        pattern.Replace("{0}", Convert.ToString(value, CultureInfo.InvariantCulture), StringComparison.Ordinal);
}
