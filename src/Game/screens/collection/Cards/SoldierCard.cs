/*
 * Fills a card widget from one SoldierData record and turns taps into a reward claim and page
 * callbacks. SetInfo is the centre: it stores the record first, because ID and the virtual getters
 * it then calls all read it, and subclasses change the result by overriding those getters. Start
 * wires the tap, Update watches the level countdown, and a level-up writes to the manager. The
 * countdown's end and a level-up both come back through Reflash to SetInfo.
 */
using System.Globalization;
using Engine.Runtime;
using Engine.UI;
using Game.Config;
using Game.Core.Art;
using Game.Core.Numbers;
using Game.Core.UI;
using Game.Data.CountDowns;
using Game.Data.Profile;
using Game.Data.Soldiers;
using Game.Data.Stats;
using Game.Screens.Collection.Soldiers;
using Game.Services.Ads;

namespace Game.Screens.Collection.Cards;

/// <summary>
/// A soldier card of the grid: name, level, stars, power, rarity, race, ownership, the first-unlock diamonds and
/// the line-up badge. Every fill recomputes the view from the record and the managers; taps go to the page.
/// </summary>
public class SoldierCard : Behaviour
{
    readonly CountDownLabel countDownLabel = new();
    public SoldierData? _SoldierData;
    public CardClick? ClickCall;
    public InfoClick? InfoCall;
    public ButtonAnimation ClickBg = null!;
    public GameObject CardRoot = null!;
    public Image SoldierIcon = null!;
    public Image RaceIcon = null!;
    public Image RarityBg = null!;
    public Image LvBg = null!;
    public Text NameText = null!;
    public Text LevelText = null!;
    public Text SwordText = null!;
    public GameObject SowrdRoot = null!;
    [Child("StarsContent")]
    public StarsContent _StarsContent = null!;
    public Text OwnTips = null!;
    public GameObject OwnTipsRoot = null!;
    public Text UnLockLevelText = null!;
    public GameObject RewardRoot = null!;
    public Text RewardDiamond = null!;
    public GameObject RedPoint = null!;
    public GameObject CanUp = null!;
    public GameObject LevelUpTips = null!;
    public GameObject SelectedIcon = null!;
    public GameObject CountDownRoot = null!;
    public Text CountDownTime = null!;
    /// <summary>
    /// Key of this card's timer, rebuilt on each fill and looked up by Update.
    /// </summary>
    public string CountDowmTimeName = "";
    public CountDown? _CountDown;
    public GameObject AdvancedRoot = null!;
    /// <summary>
    /// Whether the copies sufficed at the last fill. LevelUpTips follows it as it is, while
    /// CanAdvanced also asks that the card be unlocked.
    /// </summary>
    public bool _CanAdvanced;
    // the drawn face and what it shows beyond the record's views: the job badge and the plate under the unlock text
    public CardFace? Face;
    public Image? JobIcon;
    public GameObject? UnLockPlate;

    /// <summary>
    /// Gives -1 both before the first fill and for a record that stands for an empty place.
    /// </summary>
    public int ID => _SoldierData?.ID ?? -1;
    public SoldierData? CardData => _SoldierData;
    public bool IsShowRePoint => RedPoint.ActiveSelf;

    /// <summary>Whether a shown widget of the lists waits with its first-unlock reward: the page tab's red point.</summary>
    public static bool AnyRedPoint(params SoldierCard[][] lists)
    {
        // A hidden widget can keep a red point from an earlier fill, so it counts only while it is
        // active in the hierarchy.
        foreach (var list in lists)
            foreach (var card in list)
                if (card.GameObject.ActiveInHierarchy && card.IsShowRePoint) return true;
        return false;
    }
    public bool CanAdvanced => _CanAdvanced && _SoldierData is { IsUnLock: true };
    public SoldierJobType SoldierJobType => SoldierProManager.Instance.GetJob((SoldierType)ID);

    protected override void OnEnable() { }

    public virtual void ShowSelectedIcon(bool show) => SelectedIcon.SetActive(show);

    public virtual void HideRoot(bool hide) => CardRoot.SetActive(!hide);

    protected override void Start() => ClickBg.m_OnClick.AddListener(() =>
    {
        // The claim comes first, so the detail opens on a record whose reward is already settled.
        CheckReward();
        ShowInfoClick();
    });

    /// <summary>Claims the first-unlock diamonds once, before the detail opens.</summary>
    public virtual void CheckReward()
    {
        if (_SoldierData is not { CanGetDiamond: true } data) return;
        // Rarity 0 pays 3 and rarity 5 pays 25; a rarity outside the table pays 10.
        int amount = CardReward.Diamonds(GetSoldierRarity());
        // Cleared before the diamonds are added, so anything that reads the record during the
        // payment already sees it as claimed and cannot pay it again.
        data.CanGetDiamond = false;
        UserData.Instance.AddDiamond(amount, true);
        HubCalls.ShowGetResouceEffect(false, (RectTransform)ClickBg.Transform, amount, amount);
        UpdateRewaredStatus();
        // Must come before the page's refresh: it switches off this card's red point, which
        // AnyRedPoint reads.
        SetGetRewardText();
        CardsPageController.Instance?.ReflashRedPoint(true);
    }

    public virtual void UpdateRewaredStatus() => SoldierDataManager.Instance.UpdateUnLockRewardStatus((SoldierType)ID);

    public virtual void SetInfo(SoldierData data, bool self)
    {
        _SoldierData = data;
        // These are reset before the early return below; otherwise a widget reused for an empty
        // place would keep the last card's badges.
        _CanAdvanced = false;
        CanUp.SetActive(false);
        CountDownRoot.SetActive(false);
        RedPoint.SetActive(false);
        if (data.ID == -1)
        {
            HideRoot(true);
            return;
        }
        HideRoot(false);
        SetGetRewardText();

        NameText.Content = GetSoldierName();
        LevelText.Content = Format(Language.Instance.GetString("Config36"), data.Level);
        // The name must match the new record before the countdown shows, since Update finds the
        // timer by it.
        SetCountDownName();
        // Shown at levels that are multiples of ten, such as 10 or 20 but not 21, and only when ad
        // level-ups are enabled. Subclasses may set it again after this fill.
        CountDownRoot.SetActive(UserData.Instance.EnableAdLvUp() && data.Level % 10 == 0);
        _StarsContent.SetStars(data.AdvancedLev);
        // Needs the record stored above, as the price in copies depends on its rarity and present
        // stars.
        _CanAdvanced = CheckCanAdvanced();
        LevelUpTips.SetActive(_CanAdvanced);
        SwordText.Content = GetSwordText();
        ShowSelectedIcon(CheckIsSelected());

        var rarity = (SoldierRarityType)GetSoldierRarity();
        var res = SoldierResManager.Instance;
        LvBg.Sprite = res.GetLvBg(rarity);
        RarityBg.Sprite = res.GetRarityBg(!data.IsUnLock, rarity);
        Face?.Show((int)rarity, !data.IsUnLock);

        if (data.IsUnLock)
        {
            SowrdRoot.SetActive(true);
            LevelText.GameObject.SetActive(true);
            LvBg.GameObject.SetActive(true);
            // Runs for owned cards only; a locked card keeps the badge off from the reset at the
            // top.
            CheckShangZhenRedPoint();
            OwnTips.GameObject.SetActive(false);
            OwnTipsRoot.SetActive(false);
            ArtManager.Instance.SetGrey(RaceIcon, false);
            SetIcon(true);
            ShowUnLockText(null);
        }
        else
        {
            SowrdRoot.SetActive(false);
            LevelText.GameObject.SetActive(false);
            LvBg.GameObject.SetActive(false);
            OwnTips.Content = GetNoOwnerString();
            OwnTips.GameObject.SetActive(true);
            OwnTipsRoot.SetActive(true);
            ArtManager.Instance.SetGrey(RaceIcon, true);
            SetIcon(false);
            // A locked card that can already be used shows no hint, only the ownership tip;
            // otherwise the plate names what unlocks it.
            ShowUnLockText(data.CheckCanUse() ? null : GetUnLockTips());
        }
        AdvancedRoot.SetActive(false);
    }

    public virtual string GetNoOwnerString() => Language.Instance.GetString("notowned");

    /// <summary>The unlock hint on its plate, or neither for null.</summary>
    protected void ShowUnLockText(string? text)
    {
        // Null hides both text and plate, while an empty string would still show them.
        UnLockLevelText.GameObject.SetActive(text != null);
        UnLockPlate?.SetActive(text != null);
        if (text != null) UnLockLevelText.Content = text;
    }

    /// <summary>
    /// The language text marks a line break with "#", turned into a real one once the level is
    /// filled in.
    /// </summary>
    public virtual string GetUnLockTips() =>
        Format(Language.Instance.GetString("Config542"), SoldierProManager.Instance.GetUnLockLevel((SoldierType)ID)).Replace("#", "\n");

    /// <summary>
    /// Holding exactly the needed number of copies is enough.
    /// </summary>
    public virtual bool CheckCanAdvanced() => _SoldierData != null && _SoldierData.Num >= GetAdvancedNum();

    public virtual void SetCountDownName() => CountDowmTimeName = "LevelUpCountDown_" + _SoldierData?.SID;

    /// <summary>
    /// Reads the record without a null check, as GetAdvancedNum does, so call it only after a fill.
    /// </summary>
    public virtual string GetSwordText() =>
        NumberHelper.DoubleToStringScientific(SoldierProManager.Instance.GetStrongValue((SoldierType)ID, _SoldierData!.Level, _SoldierData.AdvancedLev));

    public virtual int GetAdvancedNum() =>
        SoldierProManager.Instance.GetAdvancedNum((SoldierRarityType)GetSoldierRarity(), _SoldierData!.AdvancedLev);

    public virtual int GetSoldierRarity() => SoldierProManager.Instance.GetRarity((SoldierType)ID);

    public virtual string GetSoldierName() => SoldierProManager.Instance.GetName((SoldierType)ID);

    public virtual bool CheckIsSelected() => SoldierDataManager.Instance.CheckIsSelected((SoldierType)ID);

    /// <summary>
    /// The price is that of leaving the present level, and gold equal to it is enough.
    /// </summary>
    public virtual bool CheckCanLevelUp() =>
        _SoldierData != null && UserData.Instance.GetGold() >= SoldierProManager.Instance.GetLevelUpGold((SoldierType)ID, _SoldierData.Level);

    /// <summary>The level is below the cap of the card's stars; at the cap the toast names the stars the next level needs.</summary>
    public virtual bool CheckEnoughAdvanced(bool showTips)
    {
        if (_SoldierData == null) return false;
        var pro = SoldierProManager.Instance;
        int cap = pro.GetMaxLv(_SoldierData.AdvancedLev);
        // A cap of -1 means no limit. With a cap of 30, level 29 may still rise and level 30 may
        // not.
        if (cap == -1 || _SoldierData.Level < cap) return true;
        if (showTips) HubCalls.Tips(Format(Language.Instance.GetString("advanceduptips"), pro.GetNextAdvanced(_SoldierData.Level)));
        return false;
    }

    public virtual void CheckShangZhenRedPoint()
    {
        var manager = SoldierDataManager.Instance;
        var type = (SoldierType)ID;
        // Invites the player to line the card up: it is not in the deck yet and its job still has
        // room.
        CanUp.SetActive(!manager.CheckIsSelected(type) && !manager.GetSelectedIsMax(SoldierJobType));
    }

    public virtual void SetIcon(bool UnLock)
    {
        var type = (SoldierType)ID;
        SoldierIcon.Sprite = CardPortrait.Soldier(type);
        RaceIcon.Sprite = SoldierResManager.Instance.GetColorRaceIcon(SoldierProManager.Instance.GetRace(type));
        // A widget without a job badge skips this part; the badge turns grey for a locked card.
        if (JobIcon != null)
        {
            JobIcon.Sprite = CollectionArt.Job((int)SoldierJobType);
            JobIcon.Grey = !UnLock;
        }
    }

    /// <summary>
    /// Passes false so that checking for the hint never raises the star toast.
    /// </summary>
    public virtual bool CheckLevelUpTips() =>
        _SoldierData != null && _SoldierData.ID != -1 && _SoldierData.IsUnLock && CheckCanLevelUp() && CheckEnoughAdvanced(false);

    protected override void Update()
    {
        // The countdown's visibility doubles as the switch for this method, so a hidden countdown
        // costs no lookup.
        if (!CountDownRoot.ActiveSelf) return;
        // Looked up again each frame, so a timer created after the fill is still found.
        _CountDown = CountDownTimerManager.Instance.GetCountDownTimer(CountDowmTimeName);
        if (_CountDown == null) return;
        if (_CountDown.IsTimeUp()) Reflash();
        countDownLabel.Show(CountDownTime, _CountDown);
    }

    public virtual void AdLevelUpClick() => AdController.Instance?.ShowAd(() =>
    {
        // The ad ends later, so the level is tested again: a card that has moved from 10 to 11
        // meanwhile gets nothing more.
        if (_SoldierData != null && _SoldierData.Level % 10 == 0) LevelUp();
    }, AdLocaltionType.soldierlvup);

    /// <summary>One level on the stored record; the soldier event refills the widget before <see cref="Reflash"/>.</summary>
    public virtual void LevelUp()
    {
        var manager = SoldierDataManager.Instance;
        var type = (SoldierType)ID;
        // Adds one to the manager's level rather than the widget's, which may be behind.
        manager.UpdateLevel(type, manager.GetCopySoldierDataInId(type).Level + 1);
        Reflash();
    }

    public virtual void Click() => ClickCall?.Invoke(this, false);

    public virtual void ShowInfoClick()
    {
        // The last argument says the tap did not come from a deck card; SoldierSelectCard passes
        // true there.
        if (_SoldierData != null) InfoCall?.Invoke(this, _SoldierData, false);
    }

    public void Reflash()
    {
        // Passes self as true, which tells SoldierSelectCard not to log this refill as an ad
        // exposure.
        if (_SoldierData != null) SetInfo(_SoldierData, true);
    }

    public void SetGetRewardText()
    {
        // The reward plate and the red point share this one condition, so the red point means an
        // unclaimed reward and nothing else.
        bool show = _SoldierData is { CanGetDiamond: true };
        RewardRoot.SetActive(show);
        if (show) RewardDiamond.Content = "x" + CardReward.Diamonds(GetSoldierRarity()).ToString(CultureInfo.InvariantCulture);
        RedPoint.SetActive(show);
    }

    /// <summary>
    /// Plain replacement instead of string.Format: stray braces in a translation cannot throw, and
    /// a pattern without {0} comes back unchanged. "Lv {0}" with 12 gives "Lv 12".
    /// </summary>
    protected static string Format(string pattern, object value) =>
        pattern.Replace("{0}", Convert.ToString(value, CultureInfo.InvariantCulture), StringComparison.Ordinal);
}
