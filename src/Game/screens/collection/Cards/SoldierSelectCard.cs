/*
 * Adds paid and timed level-ups to the soldier card and lets its place be picked for replacement.
 * SetInfo decides between the gold button and the pause button, and _CountDown is non-null only
 * while a pause is being tracked. Gold, a skipped pause and a finished countdown all reach the
 * inherited LevelUp, which refills the card through SetInfo and so picks the button for the new
 * level. The page calls EnterSelecting to redirect taps to ReplaceCardCall.
 */
using System.Numerics;
using Engine.Framework;
using Engine.Runtime;
using Engine.UI;
using Game.Config;
using Game.Core.Numbers;
using Game.Core.Tutorial;
using Game.Core.UI;
using Game.Data.Profile;
using Game.Data.Soldiers;
using Game.Data.Stats;
using Game.Screens.Collection.Popups;
using Game.Screens.Collection.Soldiers;
using Game.Services.Ads;
using Game.Services.Analytics;
using Game.Shell;

namespace Game.Screens.Collection.Cards;

/// <summary>
/// A card of the fight deck: the base card plus its own gold level-up and the level pause. While the pause
/// countdown runs the pause button replaces the gold button; its end levels the card once, for free.
/// </summary>
public class SoldierSelectCard : SoldierCard
{
    readonly CountDownLabel countDownLabel = new();
    public SoldierJobType SoldierJob;
    public int Index;
    public SelectedReplaceCard? ReplaceCardCall;
    public bool IsInSelected;
    public CardShake? _animator;
    /// <summary>
    /// Price cached by the last fill; LevelUpClick charges this value.
    /// </summary>
    public double LevelUpGold;
    public Text CostGoldText = null!;
    public ButtonAnimation LvUpBtn = null!;
    public GameObject LevelUpBtn = null!;
    public GameObject NullRoot = null!;
    public GameObject LvUpEffect = null!;
    /// <summary>
    /// When false, SetInfo does not log the pause button as a shown ad.
    /// </summary>
    public bool CheckExpore = true;
    /// <summary>
    /// Holds Update still while the pause dialog is open, so the countdown cannot level the card
    /// behind it.
    /// </summary>
    public bool BanCount;

    protected override void OnEnable() => LvUpEffect.SetActive(false);

    /// <summary>
    /// Ignores the value the base fill passes, so a deck card never wears the selected mark.
    /// </summary>
    public override void ShowSelectedIcon(bool show) => SelectedIcon.SetActive(false);

    public override void Click() { }

    public override void HideRoot(bool hide)
    {
        base.HideRoot(hide);
        LvUpBtn.GameObject.SetActive(!hide);
        // An empty place shows its own root where the card and its button would be.
        NullRoot.SetActive(hide);
    }

    protected override void Start()
    {
        // The base Start is not called, so a tap on a deck card does not claim the unlock reward.
        _animator ??= GameObject.GetComponentInChildren<CardShake>(true);
        ClickBg.m_OnClick.AddListener(() =>
        {
            if (IsInSelected)
            {
                ReplaceCardCall?.Invoke(SoldierJob, Index);
                return;
            }
            // the detail first: the step this reports points at the detail's advance button
            if (_SoldierData != null) InfoCall?.Invoke(this, _SoldierData, true);
            GuideEvents.Report(GuideAction.DeckCardOpened, _SoldierData?.ID ?? -1);
        });
    }

    public override void SetInfo(SoldierData data, bool self)
    {
        base.SetInfo(data, self);
        if (data.ID == -1) return;
        var manager = SoldierDataManager.Instance;
        var type = (SoldierType)data.ID;
        // Dropped first, so a countdown of the previous card or level cannot outlive this fill.
        _CountDown = null;
        bool pause = false;
        if (manager.CheckInAdLevel(data.Level) && manager.GetCountDown(type) is { } countDown && !countDown.IsTimeUp())
        {
            _CountDown = countDown;
            pause = true;
        }
        // Replaces the base fill's choice, which goes by multiples of ten, with whether a
        // countdown is really running.
        CountDownRoot.SetActive(pause);
        LevelUpBtn.SetActive(!pause);
        // Only fills from outside are logged; Reflash passes self as true and would otherwise
        // count the same showing again.
        if (CheckExpore && !self && pause)
            AliYunController.Instance?.Adlog(AdStateType.exposure, AdLocaltionType.soldierlvup, AdType.video);
        LevelUpGold = SoldierProManager.Instance.GetLevelUpGold(type, data.Level);
        CostGoldText.Content = NumberHelper.DoubleToStringScientific(LevelUpGold);
    }

    /// <summary>The gold level-up button: at the cap it may start the extra-advancement tutorial instead.</summary>
    public void LevelUpClick()
    {
        if (_SoldierData == null || _SoldierData.ID == -1 || !_SoldierData.IsUnLock) return;
        var profile = UserData.Instance;
        // Passing true lets the check show its toast at the cap, before the tutorial branch below
        // is tried.
        if (CheckEnoughAdvanced(true))
        {
            // Compares with the whole part of the price: at 100.7, having 100 gold is enough.
            if (profile.GetGold() < Math.Truncate(LevelUpGold))
            {
                GameEntry.Instance?.CreateAdRewardGold();
                return;
            }
            GameEntry.Instance?.Vibrate();
            // The scope covers both the charge and the level-up, and ends only after LevelUpEffect
            // returns.
            using (profile.HoldPayment())
            {
                profile.DelGold(LevelUpGold);
                LevelUpEffect();
            }
        }
        else if (_CanAdvanced && profile.GetDiamond() >= 20)
            GuideEvents.Report(GuideAction.DeckCardAdvanceable, _SoldierData?.ID ?? -1, (RectTransform)RarityBg.Transform);
    }

    public void LevelUpEffect()
    {
        EffectClip.Restart(LvUpEffect);
        LevelUp();
        CardsPageController.Instance?.ReflashLvUpTips();
        if (_SoldierData == null) return;
        var type = (SoldierType)_SoldierData.ID;
        // Read again from the manager, because LevelUp has just changed it.
        int level = SoldierDataManager.Instance.GetCopySoldierDataInId(type).Level;
        var pro = SoldierProManager.Instance;
        // The popup is for a squad that grew: 3 units before and after stops here, 3 to 4 goes on.
        if (pro.GetSoldierNum(type, level) == pro.GetSoldierNum(type, level - 1)) return;
        // Remembered so the button ends as LevelUp left it, hidden if the new level began a pause.
        bool shown = LevelUpBtn.ActiveSelf;
        LevelUpBtn.SetActive(false);
        LevelUpBtn.SetActive(shown);
        UIManager.OpenUIWindow<TeamUoTipsWindow>()?.SetInfo(SoldierDataManager.Instance.GetCopySoldierDataInId(type), false);
    }

    protected override void Update()
    {
        if (!CountDownRoot.ActiveSelf || BanCount || _CountDown == null) return;
        countDownLabel.Show(CountDownTime, _CountDown);
        if (!_CountDown.IsTimeUp()) return;
        // Cleared before levelling, because LevelUp refills the card and may set a new countdown
        // that must survive.
        _CountDown = null;
        // another view may have levelled the card already: only a view that still shows the stored level levels it
        var stored = SoldierDataManager.Instance.GetCopySoldierDataInId((SoldierType)ID);
        // Shown 10 against stored 11 only refills; 10 against 10 goes on to 11.
        if (stored.Level != _SoldierData!.Level)
        {
            SetInfo(stored, true);
            return;
        }
        LevelUp();
        CardsPageController.Instance?.ReflashLvUpTips();
    }

    /// <summary>The pause button: a video or 60 diamonds end the pause and level the card at once.</summary>
    public void AdLevelUpBtnClick()
    {
        if (_SoldierData == null || _CountDown == null) return;
        // The result sets the ban while the dialog is up, and the last callback lifts it.
        BanCount = LevelPauseDialog.Soldier(_SoldierData.Level, _CountDown, LevelUpEffect, () => BanCount = false);
    }

    public void EnterSelecting(bool select)
    {
        IsInSelected = select;
        // Only leaving the mode touches the wobble; starting it is left to a separate call of
        // Shake.
        if (!select && (_animator ??= GameObject.GetComponentInChildren<CardShake>(true)) != null) Shake(false);
    }

    public void Shake(bool shake)
    {
        _animator ??= GameObject.GetComponentInChildren<CardShake>(true);
        if (_animator == null) return;
        // The pose is reset after the flag, since CardShake stops at whatever angle it had reached
        // and would leave the card tilted.
        _animator.SetBool(CardShake.ShakeParameter, shake);
        _animator.Transform.LocalPosition = Vector3.Zero;
        _animator.Transform.LocalRotation = Quaternion.Identity;
        RarityBg.Transform.LocalRotation = Quaternion.Identity;
    }
}
