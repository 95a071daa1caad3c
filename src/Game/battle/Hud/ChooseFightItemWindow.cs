/*
 * Draws up to three fight items, tracks the marked one and hands the result to the caller. SetInfo
 * stores the callbacks and draws, a card click moves the mark through SelectedItem, and Take,
 * TakeAll or OnCancelClick ends the choice. Those three copy their callback before Hide, since
 * switching the window off runs OnDisable, which clears it. NeedAd selects both the kind of draw
 * and whether taking goes through an ad.
 */
using Engine.Runtime;
using Engine.UI;
using Game.Abilities.FightItems;
using Game.Config;
using Game.Services.Ads;
using Game.Services.Analytics;

namespace Game.Battle.Hud;

/// <summary>
/// The fight-item choice on the HUD: three offers, one marked; taking costs a video in the ordinary choice and is
/// free in the tutorial; a redraw costs a video; leaving takes nothing. Every way out hides the window and then
/// calls its callback, so a callback that opens the next choice keeps it open.
/// </summary>
public sealed class ChooseFightItemWindow : Behaviour
{
    static readonly FightItemType[] TutorialOffers = { FightItemType.LeiTingWangJun, FightItemType.ZhiYuShengCi, FightItemType.YeHuoLiaoYuan };

    public List<FightItemData>? _ItemDataLists;
    public FightItemSelect[] _SelectItems = Array.Empty<FightItemSelect>();
    public FightItemData? _CurSelectedData;
    public Action<FightItemData>? ChooseComplete;
    public Action<List<FightItemData>>? ChooseAllCall;
    public Action? CancelAction;
    public List<FightItemType> BanTypes = new();
    public bool NeedAd;
    public GameObject? AdRoot, NormalRoot;
    public RectTransform? FirstItemRect, OkBtnRect;
    public GameObject? OkBtn;
    public Action? ChooseCall;

    readonly List<FightItemData> offers = new(3);
    readonly List<int> candidates = new();

    /// <summary>
    /// Opens the window for one choice; seedAd true means the ordinary draw with a video, false the
    /// tutorial draw. NeedAd, BanTypes and the item list must all be set before RefreshFightItem,
    /// which reads them.
    /// </summary>
    public void SetInfo(List<FightItemType> BanLists, Action<FightItemData> completeAction, Action<List<FightItemData>>? ChooseAllAction, Action? CancelAction, bool seedAd)
    {
        NeedAd = seedAd;
        if (NeedAd) AliYunController.Instance?.Adlog(AdStateType.exposure, AdLocaltionType.prop, AdType.video);
        AdRoot?.SetActive(NeedAd);
        NormalRoot?.SetActive(!NeedAd);
        OnOpen();
        // The caller's list is kept, not copied, so a later redraw sees types banned since.
        BanTypes = BanLists;
        ChooseComplete = completeAction;
        ChooseAllCall = ChooseAllAction;
        this.CancelAction = CancelAction;
        RefreshFightItem();
        ChooseCall = null;
    }

    void OnOpen()
    {
        GameObject.SetActive(true);
        // The item list is loaded and the cards are hooked on the first opening only.
        if (_ItemDataLists != null) return;
        _ItemDataLists = FightItemData.GetAll();
        foreach (var entry in _SelectItems) entry.SelectedDataCall = SelectedItem;
    }

    /// <summary>The offers on show (an ordinary draw may hold fewer than three when few items are left).</summary>
    public IReadOnlyList<FightItemData> Offers => offers;

    public void RefreshFightItem()
    {
        foreach (var entry in _SelectItems) entry.SetSelected(false);
        _CurSelectedData = null;
        GetRandomItemsData();
        // Cards beyond the number of offers are hidden; with two offers the third card goes dark.
        for (int i = 0; i < _SelectItems.Length; i++)
        {
            bool shown = i < offers.Count;
            _SelectItems[i].GameObject.SetActive(shown);
            if (shown) _SelectItems[i].SetInfo(offers[i]);
        }
        // With no offers nothing is marked, and the next Update ends the choice.
        if (offers.Count == 0) return;
        _SelectItems[0].SetSelected(true);
        _CurSelectedData = offers[0];
    }

    /// <summary>
    /// Fills offers from the fixed tutorial types, ignoring bans, or by a random draw without
    /// repeats from the unbanned items.
    /// </summary>
    void GetRandomItemsData()
    {
        offers.Clear();
        var all = _ItemDataLists!;
        if (!NeedAd)
        {
            // A tutorial type missing from the item list is skipped, so fewer than three offers
            // are possible here too.
            foreach (var type in TutorialOffers)
                if (all.Find(d => d.ItemType == type) is { } item) offers.Add(item);
            return;
        }
        candidates.Clear();
        foreach (var item in all)
            if (!BanTypes.Contains(item.ItemType)) candidates.Add(item.ID);
        for (int n = 0; n < 3 && candidates.Count > 0; n++)
        {
            int pick = GameRandom.Range(0, candidates.Count);
            int id = candidates[pick];
            // Removing the drawn ID keeps an item from being offered twice. With four candidates
            // the picks come from 4, 3 and then 2; with two candidates the loop stops after two.
            candidates.RemoveAt(pick);
            offers.Add(all.Find(d => d.ID == id)!);
        }
        AliYunController.Instance?.BuffLog(BuffLog_Type.buffexposure, offers, null);
    }

    /// <summary>Nothing left to offer: the choice ends as if the player had left.</summary>
    protected override void Update()
    {
        // The list is null until the first opening, which keeps a window never opened from
        // cancelling itself.
        if (offers.Count == 0 && _ItemDataLists != null) OnCancelClick();
    }

    public void OkBtnClick()
    {
        if (_CurSelectedData == null || !GameObject.ActiveSelf) return;
        if (!NeedAd) Take();
        else AdController.Instance?.ShowAd(Take, AdLocaltionType.prop);
    }

    public void OkBtnClickNoAd()
    {
        if (_CurSelectedData == null || !GameObject.ActiveSelf) return;
        Take();
    }

    /// <summary>
    /// Also serves as the ad's callback, so it checks again that the window is still open and takes
    /// whatever is marked at that moment.
    /// </summary>
    void Take()
    {
        var item = _CurSelectedData;
        // Read before Hide, which leads to OnDisable and would leave it null.
        var complete = ChooseComplete;
        if (item == null || !GameObject.ActiveSelf) return;
        Hide();
        complete?.Invoke(item);
    }

    public void ChooseAll()
    {
        if (!GameObject.ActiveSelf) return;
        if (!NeedAd) TakeAll();
        else AdController.Instance?.ShowAd(TakeAll, AdLocaltionType.prop);
    }

    void TakeAll()
    {
        if (!GameObject.ActiveSelf) return;
        var all = new List<FightItemData>();
        // Bounded by offers.Count, so a hidden card still holding data from an earlier draw is not
        // taken. It must run before Hide empties offers.
        for (int i = 0; i < _SelectItems.Length && i < offers.Count; i++) if (_SelectItems[i]._Data is { } d) all.Add(d);
        var call = ChooseAllCall;
        Hide();
        call?.Invoke(all);
    }

    public void RefreshItemClick()
    {
        // The window may close while the ad runs, so the redraw checks again when the ad calls
        // back.
        if (GameObject.ActiveSelf) AdController.Instance?.ShowAd(() => { if (GameObject.ActiveSelf) RefreshFightItem(); }, AdLocaltionType.None);
    }

    public void OnCancelClick()
    {
        if (!GameObject.ActiveSelf) return;
        var cancel = CancelAction;
        Hide();
        cancel?.Invoke();
    }

    /// <summary>
    /// Closes without telling the caller: no callback runs, unlike OnCancelClick.
    /// </summary>
    public void OnClickClose() => Hide();

    /// <summary>A fight that is left takes the window with it, callbacks and all.</summary>
    public void Hide()
    {
        offers.Clear();
        GameObject.SetActive(false);
    }

    public void SelectedItem(FightItemSelect selectedItem, FightItemData fightItemData)
    {
        foreach (var entry in _SelectItems) entry.SetSelected(false);
        selectedItem.SetSelected(true);
        _CurSelectedData = fightItemData;
    }

    protected override void OnDisable()
    {
        // Dropping the callbacks keeps a finished choice from being reported again. A callback
        // that reopens the window runs after this, so the new ones survive.
        ChooseComplete = null;
        ChooseAllCall = null;
        CancelAction = null;
    }
}
