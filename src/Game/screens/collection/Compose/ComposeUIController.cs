/*
 * Runs the card furnace from picking to crediting. Show and the tab methods rebuild the grid for
 * CurSoldierRarity with cards one rarity lower; ItemClick fills ComposeUsedLists up to MaxPicks;
 * ComposeBtnClick uses up a try, rolls and saves the target, removes the copies and starts the
 * effect. Animation events then lead to EffectEnd and the result window, whose callbacks go to
 * Accept, or to ReRoll and, through ChangeEnd, back to the window. CanOp is false from the compose
 * click until Accept and blocks tabs, picks and closing, while Update refills the tries once the
 * countdown ends.
 */
using System.Globalization;
using Engine.Framework;
using Engine.Runtime;
using Engine.UI;
using Game.Config;
using Game.Core.Tutorial;
using Game.Core.UI;
using Game.Data.CountDowns;
using Game.Data.Profile;
using Game.Data.Soldiers;
using Game.Data.Tasks;
using Game.Screens.Collection.Cards;
using Game.Services.Ads;

namespace Game.Screens.Collection.Compose;

/// <summary>
/// The furnace: three spare copies of one rarity become one random card of the next rarity. Four tabs, one per
/// target rarity; three tries, refilled an hour after the last or by a video; after the effect the result
/// window takes the card or rolls it again. The roll is kept in the records until the card is credited.
/// </summary>
public sealed class ComposeUIController : Behaviour
{
    readonly CountDownLabel countDownLabel = new();
    public const int MaxPicks = 3;
    /// <summary>
    /// Game levels for the rarity values 2, 3 and 4, read at the value minus 2; GetUnLockLevel
    /// gives 0 for other rarities.
    /// </summary>
    static readonly int[] unlockLevels = { 91, 201, 421 };

    public readonly SoldierRarityType[] TargetRaritys = { SoldierRarityType.Soso, SoldierRarityType.Rare, SoldierRarityType.Epic, SoldierRarityType.Legend };
    public SoldierRarityType CurSoldierRarity = SoldierRarityType.Soso;
    public readonly List<SoldierType> ComposeUsedLists = new();
    public readonly List<ComposeItem> ComposeItemLists = new();
    public bool CanOp = true;
    public int UseDiamond = 20;
    public int MaxTimes = 3;
    public string ComposeKeyName = "ComposeItemKey";
    public string CountDownName = "ComposeTimesCountDown";
    /// <summary>
    /// The current roll, which ComposePending also keeps until Accept; a reroll overwrites both.
    /// </summary>
    public SoldierType TargetSoldierType;

    public Image[] ComposeRarityBg = Array.Empty<Image>();
    public Image[] ComposeSoldierIcons = Array.Empty<Image>();
    public Image[] ComposeEffectSoldierIcons = Array.Empty<Image>();
    public Image[] TargetRarityBg = Array.Empty<Image>();
    public Image TargetSoldierIcon = null!;
    public Image ChangeTargetIcon = null!;
    public GameObject[] SelectedIcon = Array.Empty<GameObject>();
    public Template ItemTemplate = null!;
    public Transform CardRoot = null!;
    public GameObject ShowRoot = null!, EffectRoot = null!, ChangeEffectRoot = null!;
    public ButtonAnimation ComposeBtn = null!, AdBtn = null!;
    public Text leftTimesText = null!, CountDownText = null!, DiamondCostText = null!, UnLockText = null!;
    public AnimEvent _AnimEvent = null!, _ChangeEndEvent = null!;
    public object? _Controller;

    protected override void Start()
    {
        // The compose effect reports through _AnimEvent and the reroll effect through
        // _ChangeEndEvent, where EndCall swaps the icon and EndCallTwo opens the result again.
        _AnimEvent.EndCall = EffectEnd;
        _AnimEvent.EndCallTwo = () => AudioPlayManager.PlaySFX2D("Compose", true, 1f);
        _ChangeEndEvent.EndCall = ChangeMid;
        _ChangeEndEvent.EndCallTwo = ChangeEnd;
        CheckCountDown();
        RefreshComposeTimesText();
        ChangeEffectRoot.SetActive(false);
    }

    public void Show()
    {
        if (UserData.Instance.GetGameLevel() < UserData.UnLockRongLu)
        {
            HubCalls.Tips(Lock("unlocklevel", UserData.UnLockRongLu));
            return;
        }
        GuideEvents.Report(GuideAction.ComposeOpened);
        GameObject.SetActive(true);
        RefreshSetInfo(CurSoldierRarity);
        CheckUnLock(CurSoldierRarity);
    }

    public void CloseWin()
    {
        if (CanOp) GameObject.SetActive(false);
    }

    public void PreClick() => ChangePage(-1);

    public void NextClick() => ChangePage(1);

    public void ChangePage(int change)
    {
        if (!CanOp) return;
        int index = GetIndexInRarity(CurSoldierRarity) + change;
        // Paging stops at both ends instead of wrapping: a change of -1 from index 0 gives -1 and
        // is ignored.
        if (index < 0 || index >= TargetRaritys.Length) return;
        Open(GetRarityInIndex(index));
    }

    public void ChangePageClick(int PageIndex)
    {
        // Tab indexes start at 0 and rarity values at 1, so index 2 opens the rarity of value 3. A
        // tap on the open tab is ignored, which keeps the current picks.
        var rarity = (SoldierRarityType)(PageIndex + 1);
        if (!CanOp || rarity == CurSoldierRarity) return;
        Open(rarity);
    }

    void Open(SoldierRarityType rarity)
    {
        CurSoldierRarity = rarity;
        RefreshSetInfo(rarity);
        CheckUnLock(rarity);
    }

    public void PageCall(PageEnum page)
    {
        // PageEnum.Misson drops the picks and rebuilds the grid from the copies now held; any
        // other page only puts the idle view back.
        if (page == PageEnum.Misson) RefreshSetInfo(CurSoldierRarity);
        else
        {
            ShowRoot.SetActive(true);
            EffectRoot.SetActive(false);
        }
    }

    public int GetIndexInRarity(SoldierRarityType rarity)
    {
        int index = Array.IndexOf(TargetRaritys, rarity);
        // A rarity missing from TargetRaritys counts as index 0, so the first tab's cost and
        // marker apply.
        return index < 0 ? 0 : index;
    }

    public SoldierRarityType GetRarityInIndex(int index) => TargetRaritys[index];

    public string GetRongLuName(SoldierRarityType rarity) => Language.Instance.GetString(rarity switch
    {
        SoldierRarityType.Rare => "Config233",
        SoldierRarityType.Epic => "Config234",
        SoldierRarityType.Legend => "Config235",
        _ => "Config232",
    });

    /// <summary>
    /// Indexes 0 to 3 give 20, 40, 60 and 80; an index outside that range falls back to 20.
    /// </summary>
    public int GetCost(int index) => index is >= 1 and <= 3 ? 20 * index + 20 : 20;

    public int GetUnLockLevel(SoldierRarityType rarity) =>
        (int)rarity is >= 2 and <= 4 ? unlockLevels[(int)rarity - 2] : 0;

    public void RefreshSetInfo(SoldierRarityType rarity)
    {
        ShowRoot.SetActive(true);
        EffectRoot.SetActive(false);
        ChangeEffectRoot.SetActive(false);
        int index = GetIndexInRarity(rarity);
        UseDiamond = GetCost(index);
        DiamondCostText.Content = UseDiamond.ToString(CultureInfo.InvariantCulture);
        // The picks are cleared in the same pass that rebuilds the grid, because fresh tiles start
        // unselected and the two must agree.
        ComposeUsedLists.Clear();
        var res = SoldierResManager.Instance;
        // The copies put in are one rarity below the target, hence rarity - 1 for these frames and
        // for the grid loaded at the end.
        foreach (var bg in ComposeRarityBg)
        {
            bg.Sprite = res.GetSmallRarityCardBg(rarity - 1);
            CardFace.Paint(bg, (int)rarity - 1, false);
        }
        foreach (var bg in TargetRarityBg)
        {
            bg.Sprite = res.GetSmallRarityCardBg(rarity);
            CardFace.Paint(bg, (int)rarity, false);
        }
        foreach (var icon in ComposeEffectSoldierIcons) icon.GameObject.SetActive(false);
        foreach (var icon in ComposeSoldierIcons) icon.GameObject.SetActive(false);
        for (int i = 0; i < SelectedIcon.Length; i++) SelectedIcon[i].SetActive(i == index);
        LoadComposeItems(rarity - 1);
    }

    public void CheckUnLock(SoldierRarityType rarity)
    {
        int level = GetUnLockLevel(rarity);
        // The text's whole parent object is switched, not just the text. In the message "{0}"
        // becomes the needed level and "#" a line break.
        var panel = UnLockText.Transform.Parent!.GameObject;
        if (UserData.Instance.GetGameLevel() < level)
        {
            UnLockText.Content = GetRongLuName(rarity).Replace("{0}", level.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal).Replace("#", "\n");
            panel.SetActive(true);
        }
        else panel.SetActive(false);
    }

    public void LoadComposeItems(SoldierRarityType Rarity)
    {
        var pool = CollectionPool.Pool;
        // Old tiles go back to the pool before new ones are requested, and the list is emptied so
        // that it holds no tile the pool may hand out again.
        foreach (var item in ComposeItemLists) pool.CollectObject(item.GameObject);
        ComposeItemLists.Clear();
        var manager = SoldierDataManager.Instance;
        foreach (var card in manager.GetSoldiersInRarity(manager.GetSolderAllUnLock(true), Rarity))
        {
            // Each copy gets its own tile: a card with Num 3 fills three tiles that can be picked
            // separately.
            for (int n = 0; n < card.Num; n++)
            {
                var item = pool.CreateObj(ComposeKeyName, ItemTemplate, CardRoot).GetComponent<ComposeItem>()!;
                // Moving each tile last keeps the grid in list order even when the pool hands out
                // one already under CardRoot.
                item.Transform.SetAsLastSibling();
                item.SetInfo((SoldierType)card.ID);
                item.ClickCall = ItemClick;
                ComposeItemLists.Add(item);
            }
        }
    }

    public void ItemClick(ComposeItem item)
    {
        if (!CanOp) return;
        // The list holds types, not tiles. With two copies of one soldier picked, unpicking either
        // removes one entry, which is enough because both entries are equal. A fourth pick is
        // ignored, while unpicking still works with three.
        if (item.IsSelected) ComposeUsedLists.Remove(item.SoldierType);
        else if (ComposeUsedLists.Count >= MaxPicks) return;
        else ComposeUsedLists.Add(item.SoldierType);
        RefreshComposeUsedItem();
        // The mark flips last, because the test above needs the state from before the tap.
        item.SetSelected(!item.IsSelected);
    }

    /// <summary>
    /// Redraws the slots from ComposeUsedLists. Icons are all hidden first, so when the first of
    /// three picks is removed, the other two move to slots 0 and 1 and slot 2 stays empty.
    /// </summary>
    public void RefreshComposeUsedItem()
    {
        ShowRoot.SetActive(true);
        EffectRoot.SetActive(false);
        ChangeEffectRoot.SetActive(false);
        foreach (var icon in ComposeSoldierIcons) icon.GameObject.SetActive(false);
        foreach (var icon in ComposeEffectSoldierIcons) icon.GameObject.SetActive(false);
        var res = SoldierResManager.Instance;
        for (int k = 0; k < ComposeUsedLists.Count; k++)
        {
            var sprite = CardPortrait.Soldier(ComposeUsedLists[k]);
            // The length checks let either icon array be shorter than the list of picks.
            if (k < ComposeEffectSoldierIcons.Length) Show(ComposeEffectSoldierIcons[k], sprite);
            if (k < ComposeSoldierIcons.Length) Show(ComposeSoldierIcons[k], sprite);
        }
    }

    public void ComposeBtnClick()
    {
        var profile = UserData.Instance;
        if (!CanOp || ComposeUsedLists.Count != MaxPicks || profile.GetComposeTimes() < 1) return;
        int tries = profile.GetComposeTimes() - 1;
        profile.SetComposeTimes(tries);
        // Using the last try starts the 3600-second countdown; a timer that already exists under
        // this name is restarted instead of added again.
        if (tries <= 0)
        {
            var timers = CountDownTimerManager.Instance;
            if (timers.GetCountDownTimer(CountDownName) != null) timers.ResetCountDownTimer(CountDownName, 3600);
            else timers.AddCountDownTimer(CountDownName, 3600);
        }
        RefreshComposeTimesText();
        CheckCountDown();
        // Input is locked before any copy is spent, and it stays locked through rerolls until
        // Accept.
        CanOp = false;

        var manager = SoldierDataManager.Instance;
        TargetSoldierType = manager.GetRanDomSoldierTypeInRarity(CurSoldierRarity, false);
        // kept before any copy is spent, so a stop from here on still ends with the card credited
        ComposePending.Save(TargetSoldierType);
        foreach (var type in ComposeUsedLists) manager.DelNum(type, 1);
        // PageBan is raised for the effect and lowered again by Accept or ReRoll.
        HubCalls.PageBan = true;
        ShowRoot.SetActive(false);
        EffectRoot.SetActive(true);
        // The picks may be cleared only after the loop above has spent them; the grid is then
        // reloaded with the reduced counts.
        ComposeUsedLists.Clear();
        LoadComposeItems(CurSoldierRarity - 1);
        ShowComposeEffect(TargetSoldierType);
    }

    void ShowComposeEffect(SoldierType type)
    {
        var sprite = CardPortrait.Soldier(type);
        // ChangeTargetIcon gets the first roll too, so a reroll effect starts with the old card
        // until ChangeMid swaps in the new one.
        TargetSoldierIcon.Sprite = sprite;
        ChangeTargetIcon.Sprite = sprite;
    }

    public void EffectEnd()
    {
        foreach (var icon in ComposeSoldierIcons) icon.GameObject.SetActive(false);
        ShowChangeWindow();
    }

    void ShowChangeWindow()
    {
        var window = UIManager.OpenUIWindow<ChangeComposeResultWindow>();
        if (window == null)
        {
            // without the window the roll is taken as it came
            Accept();
            return;
        }
        // The window clears its callbacks when it uses them, so they are assigned again on each
        // opening.
        window.SetInfo(TargetSoldierType);
        window.OkCall = Accept;
        window.RefreshCall = ReRoll;
    }

    void Accept()
    {
        // The credit comes before Clear, so the roll stays kept until the card has been added.
        SoldierDataManager.Instance.AddNum(TargetSoldierType, 1);
        ComposePending.Clear();
        ShowRoot.SetActive(true);
        EffectRoot.SetActive(false);
        ChangeEffectRoot.SetActive(false);
        CanOp = true;
        HubCalls.PageBan = false;
        // Progress is posted on acceptance, so one compose counts once however often it was
        // rerolled.
        TaskSystem.Instance.PostNotification(TaskConditionType.Compose, 1);
    }

    void ReRoll()
    {
        TargetSoldierType = SoldierDataManager.Instance.GetRanDomSoldierTypeInRarity(CurSoldierRarity, TargetSoldierType);
        // The new roll replaces the kept one at once, so a stop during the change effect credits
        // the new card and not the old one.
        ComposePending.Save(TargetSoldierType);
        // Restart hides and shows the object, so an EffectClip on it begins at time zero again.
        // CanOp stays false, since the result window is still to come.
        EffectClip.Restart(ChangeEffectRoot);
        EffectRoot.SetActive(false);
        ShowRoot.SetActive(true);
        HubCalls.PageBan = false;
    }

    public void ChangeMid()
    {
        AudioPlayManager.PlaySFX2D("Compose", true, 1f);
        ChangeTargetIcon.Sprite = CardPortrait.Soldier(TargetSoldierType);
    }

    public void ChangeEnd() => ShowChangeWindow();

    public void CheckCountDown()
    {
        // With no tries left the countdown and the video button replace the tries text and the
        // compose button. Update depends on this switch, as it works only while CountDownText is
        // active.
        bool empty = UserData.Instance.GetComposeTimes() <= 0;
        CountDownText.GameObject.SetActive(empty);
        leftTimesText.GameObject.SetActive(!empty);
        AdBtn.GameObject.SetActive(empty);
        ComposeBtn.GameObject.SetActive(!empty);
    }

    public void RefreshComposeTimesText() =>
        leftTimesText.Content = Language.Instance.GetString("Config226") + ":" +
            UserData.Instance.GetComposeTimes().ToString(CultureInfo.InvariantCulture) + "/" + MaxTimes.ToString(CultureInfo.InvariantCulture);

    protected override void Update()
    {
        if (!CountDownText.GameObject.ActiveSelf) return;
        var countDown = CountDownTimerManager.Instance.GetCountDownTimer(CountDownName);
        if (countDown == null) return;
        // With a start of 1000 and a length of 3600 the stamp must exceed 4599, so 4600 is the
        // first whole second that refills the tries.
        if (countDown.GetTimeStamp(true) > countDown.StartTime + countDown.CoolDownTime - 1)
        {
            UserData.Instance.SetComposeTimes(MaxTimes);
            CheckCountDown();
            RefreshComposeTimesText();
        }
        countDownLabel.Show(CountDownText, countDown, hours: true);
    }

    public void AdBtnClick() => AdController.Instance?.ShowAd(() =>
    {
        // The video refills the tries without touching the timer. CheckCountDown hides
        // CountDownText, which makes Update skip the timer until the tries run out again and
        // ComposeBtnClick restarts it.
        UserData.Instance.SetComposeTimes(MaxTimes);
        CheckCountDown();
        RefreshComposeTimesText();
    }, AdLocaltionType.smelt);

    public void RefreshBtn() { }

    static void Show(Image icon, Sprite sprite)
    {
        icon.Sprite = sprite;
        icon.GameObject.SetActive(true);
    }

    static string Lock(string key, int level) =>
        Language.Instance.GetString(key).Replace("{0}", level.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal).Replace("#", "\n");
}
