/*
 * Keeps the deck and the card grid in step with the records in SoldierDataManager. Start connects
 * the callbacks of the cards and the detail panel, fills both lists and leaves select mode. A
 * deploy arrives in CardsSelect, which adds the card at once or, when its job is full, stores it
 * in OpCardData and waits in select mode until CardsReplace names a place. Both paths change the
 * manager first, then redraw deck and grid, and play the arrival last. Soldier events refill
 * single cards or the grid, and gold events refresh the level-up hints.
 */
using System.Numerics;
using Engine.Framework;
using Engine.Runtime;
using Engine.Tweening;
using Engine.UI;
using Game.Abilities;
using Game.Abilities.Panels;
using Game.Config;
using Game.Core.Events;
using Game.Core.Numbers;
using Game.Core.Tutorial;
using Game.Core.UI;
using Game.Data.Profile;
using Game.Data.Soldiers;
using Game.Data.Stats;
using Game.Guide;
using Game.Screens.Collection.Cards;

namespace Game.Screens.Collection.Soldiers;

/// <summary>
/// The soldier card page: the fight deck (two places per job), its power and race buffs, and the grid of every
/// other card, one job per column. A card enters the deck by the detail's deploy button and leaves it only by
/// being replaced. The page refills itself from the soldier and currency events.
/// </summary>
public sealed class CardsPageController : Behaviour, IGuideCards
{
    static readonly Scoped<CardsPageController> instance = new();

    /// <summary>The page; reached before its page was first shown, it is built then.</summary>
    public static CardsPageController? Instance
    {
        // Still returns null if reaching for the page did not bring one up, so callers have to
        // test the result.
        get
        {
            if (instance.Value is { } page) return page;
            BuiltOnNeed.Reach(typeof(CardsPageController));
            return instance.Value;
        }
        private set => instance.Value = value;
    }

    public SoldierSelectCard[] SelectedCardsList = Array.Empty<SoldierSelectCard>();
    public SoldierCard[] AllCardsList = Array.Empty<SoldierCard>();
    public readonly List<SoldierData> AllCardListData = new();
    [OptionalChild("the card the player tapped last, none until a tap")]
    public SoldierCard? LastSelectedCard;
    public SoldierCard SelectedSoldierCard = null!;
    public SoldierData? OpCardData;
    public RectTransform ScrollContent = null!;
    public GameObject AllCardRoot = null!;
    [Child("CardsScroll")]
    public ScrollRect Scroll = null!;
    public Text CardsCollectText = null!;
    public Text SwordText = null!;
    public GameObject SelectedTipsRoot = null!;
    public GameObject CollectTipsRoot = null!;
    public GameObject CancelBg = null!;
    /// <summary>
    /// One anchor per grid column. CardsGridLayout indexes it with 0 to 4, so it must keep at least
    /// five entries.
    /// </summary>
    public readonly Vector2[] AnrPoint = { new(0.1f, 0.5f), new(0.3f, 0.5f), new(0.5f, 0.5f), new(0.7f, 0.5f), new(0.9f, 0.5f) };
    [Child("DetialRoot")]
    public CardDetailWindow DetailWindow = null!;
    [Child("RaceBuffTipsWindow")]
    public RaceBuffTipsWindow? RaceBuffWindow;
    /// <summary>
    /// Also the memory of the last deck: CheckRaceBuff compares the new buffs with it to find those
    /// won and lost.
    /// </summary>
    public List<BaseRaceBuff> BuffList = new();
    public Image[] RaceBuffIcons = Array.Empty<Image>();
    public Sprite[] RaceIconsSprites = Array.Empty<Sprite>();
    // the race each level icon belongs to, greyed while the deck earns that race nothing
    public Image[] RaceBadges = Array.Empty<Image>();
    public GameObject[] BuffUpEffects = Array.Empty<GameObject>();
    public GameObject[] BuffDisEffects = Array.Empty<GameObject>();

    protected override void Awake()
    {
        Instance = this;
        IGuideCards.Port.Register(this);
    }

    protected override void OnDestroy()
    {
        var center = GameNotifyCenter.Instance;
        center.ResourceNotification -= RefreshSoldierLevelup;
        center.SoldierNotification -= GetSoldierNotification;
        // Cleared only while it still points here, so the end of an old page does not remove a
        // newer one.
        if (instance.Value == this) instance.Value = null;
        IGuideCards.Port.Unregister(this);
    }

    /// <summary>
    /// The deck is searched before the grid, and the result is null when neither shows the card.
    /// </summary>
    RectTransform? IGuideCards.CardOfType(SoldierType type) =>
        (GetSoldierCardInSoldierType(type, false) ?? GetSoldierCardInSoldierType(type, true))?.ClickBg.Transform as RectTransform;

    RectTransform? IGuideCards.DeckLevelUpButton(SoldierType type) =>
        GetSoldierCardInSoldierType(type, false) is SoldierSelectCard owned ? owned.LvUpBtn.Transform as RectTransform : null;

    /// <summary>
    /// A rect inside a card is widened to the click area of that card; other rects, null included,
    /// come back unchanged.
    /// </summary>
    RectTransform? IGuideCards.PressArea(RectTransform? rect) =>
        rect?.GameObject.GetComponentInParent<SoldierCard>() is { } card ? card.ClickBg.Transform as RectTransform : rect;

    protected override void Start()
    {
        var center = GameNotifyCenter.Instance;
        center.ResourceNotification += RefreshSoldierLevelup;
        center.SoldierNotification += GetSoldierNotification;
        DetailWindow.SelectCall = CardsSelect;
        InitCards();
        EnterSelectMode(false);
    }

    void InitCards()
    {
        foreach (var card in SelectedCardsList)
        {
            card.ReplaceCardCall = CardsReplace;
            card.InfoCall = InfoClick;
        }
        foreach (var card in AllCardsList)
        {
            card.ClickCall = CardsClick;
            card.InfoCall = InfoClick;
        }
        // The red point is worked out from the cards, so grid and deck have to be filled before
        // it.
        ReflashAllCards();
        ReflashSelectedCards();
        ReflashRedPoint(false);
    }

    public void ReflashAllCards()
    {
        AllCardListData.Clear();
        // the manager hands out one list it reuses: keep a copy
        AllCardListData.AddRange(SoldierDataManager.Instance.GetSoldierDatasSorted());
        for (int i = 0; i < AllCardsList.Length; i++)
        {
            var card = AllCardsList[i];
            if (i < AllCardListData.Count)
            {
                card.GameObject.SetActive(true);
                card.SetInfo(AllCardListData[i], false);
            }
            else card.GameObject.SetActive(false);
            // Placed by position in the array, counted from zero: card 7 goes to column 2, anchor
            // 0.5, and row 1 at -230.
            CardsGridLayout.Place((RectTransform)card.Transform, i, AnrPoint);
        }
        // The height follows the number of records: 12 cards make three rows, so 60 + 3 * 200 =
        // 660. The width is left alone.
        ScrollContent.SizeDelta = new Vector2(ScrollContent.SizeDelta.X, CardsGridLayout.ContentHeight(AllCardListData.Count));
        CardsCollectText.Content = SoldierDataManager.Instance.GetCollectText();
    }

    public void ReflashSelectedCards()
    {
        // Places are reset first, because the loop below skips those without a record and they
        // would go on showing an earlier card.
        foreach (var card in SelectedCardsList) card.HideRoot(true);
        long power = 0;
        var manager = SoldierDataManager.Instance;
        var pro = SoldierProManager.Instance;
        foreach (var card in SelectedCardsList)
        {
            var datas = manager.GetSelectedDatasInJob(card.SoldierJob);
            // Index is the place within the job, so with one card deployed place 0 is filled and
            // place 1 stays empty.
            if (card.Index >= datas.Length) continue;
            var data = datas[card.Index];
            card.SetInfo(data, false);
            var type = (SoldierType)data.ID;
            power += pro.GetSword(type, data.Level, pro.GetRarity(type), data.AdvancedLev);
        }
        SwordText.Content = NumberHelper.DoubleToStringScientific(power);
        // Comes last because it reads the deck's records from the cards just filled.
        CheckRaceBuff();
    }

    public void ReflashRedPoint(bool checkGuide) =>
        HubCalls.ShowRedPoint(PageEnum.Card, SoldierCard.AnyRedPoint(SelectedCardsList, AllCardsList));

    public void ReflashLvUpTips()
    {
        foreach (var card in SelectedCardsList) card.CheckLevelUpTips();
        foreach (var card in AllCardsList) card.CheckLevelUpTips();
    }

    public void ReflashCardInSoldierType(SoldierType type)
    {
        // The same record goes to the grid card and the deck card, whichever of them exists.
        var record = SoldierDataManager.Instance.GetCopySoldierDataInId(type);
        GetSoldierCardInSoldierType(type, true)?.SetInfo(record, false);
        GetSoldierCardInSoldierType(type, false)?.SetInfo(record, false);
    }

    public SoldierCard? GetSoldierCardInSoldierType(SoldierType type, bool inall)
    {
        if (inall)
        {
            foreach (var card in AllCardsList)
            {
                // The grid is filled from the front, so the first card without data ends the
                // search. The deck search below skips such cards instead, since an empty place can
                // lie before a filled one.
                if (card.CardData == null) return null;
                if (card.ID == (int)type) return card;
            }
            return null;
        }
        foreach (var card in SelectedCardsList)
            if (card.CardData != null && card.ID == (int)type) return card;
        return null;
    }

    /// <summary>
    /// Switches between the normal page and the choice of a deck card to replace. OpCardData must
    /// be set before entering, since it decides which job's cards shake and what
    /// SelectedSoldierCard shows.
    /// </summary>
    public void EnterSelectMode(bool enter)
    {
        // Without a pending card the job becomes -1, a value meant to match no deck place, so
        // nothing shakes.
        var opJob = OpCardData != null ? SoldierProManager.Instance.GetJob((SoldierType)OpCardData.ID) : (SoldierJobType)(-1);
        foreach (var card in SelectedCardsList)
        {
            card.EnterSelecting(enter);
            if (enter && card.SoldierJob == opJob) card.Shake(true);
        }
        ResetScroll();
        AllCardRoot.SetActive(!enter);
        CollectTipsRoot.SetActive(!enter);
        Scroll.Enabled = !enter;
        SelectedSoldierCard.GameObject.SetActive(enter);
        CancelBg.SetActive(enter);
        SelectedTipsRoot.SetActive(enter);
        if (enter && OpCardData != null) SelectedSoldierCard.SetInfo(OpCardData, false);
        if (!enter) LastSelectedCard = null;
    }

    /// <summary>The detail's deploy: appends the card to its job, or waits for the deck card it replaces.</summary>
    public void CardsSelect(SoldierData data)
    {
        var manager = SoldierDataManager.Instance;
        var type = (SoldierType)data.ID;
        if (!data.IsUnLock || manager.CheckIsSelected(type)) return;
        // With the job full nothing is stored yet: the card waits in OpCardData, and CardsReplace
        // finishes the deploy once a place is tapped.
        if (manager.GetSelectedIsMax(SoldierProManager.Instance.GetJob(type)))
        {
            OpCardData = data;
            HideDetailWindow();
            EnterSelectMode(true);
            return;
        }
        ResetScroll();
        HideDetailWindow();
        LastSelectedCard = null;
        // The manager must know the card before the redraws below, which read the deck and the
        // grid from it.
        manager.AddSelected(type, 0);
        ReflashAllCards();
        ReflashSelectedCards();
        HubCalls.ReflashSoldiers();
        ReflashRedPoint(false);

        GuideEvents.Report(GuideAction.CardDeployed, (int)type);
        // Needs the redrawn deck, because it looks for the new card among the deck places.
        ShowSelectedEffect();
    }

    public void CardsReplace(SoldierJobType job, int index)
    {
        if (OpCardData == null) return;
        var type = (SoldierType)OpCardData.ID;
        // A tap on a place of another job is ignored and select mode goes on.
        if (SoldierProManager.Instance.GetJob(type) != job) return;
        SoldierDataManager.Instance.AddSelected(type, index);
        EnterSelectMode(false);
        LastSelectedCard = null;
        ReflashSelectedCards();
        ReflashAllCards();
        HubCalls.ReflashSoldiers();
        AudioPlayManager.PlaySFX2D("CardReplace");
        GuideEvents.Report(GuideAction.CardReplaced, (int)type);
        ShowSelectedEffect();
    }

    public void CardsClick(SoldierCard card, bool selected)
    {
        var profile = UserData.Instance;
        // At this guide step a tap opens the detail directly, without the usual selecting.
        if (!profile.PassAdvancedGuide() && profile.GetCurGuideStep() == (int)GuideSet.CardAdvanced)
        {
            if (card.CardData != null) InfoClick(card, card.CardData, false);
            return;
        }
        LastSelectedCard = null;
        if (!selected) return;
        LastSelectedCard = card;
        // Changes only the order among siblings. Grid positions come from the index in
        // AllCardsList, so the layout does not shift.
        card.Transform.SetAsLastSibling();
        GuideEvents.Report(GuideAction.CardTapped, card.CardData?.ID ?? -1);
    }

    public void InfoClick(SoldierCard card, SoldierData record, bool isSelectedCard)
    {
        // An ID of -1 marks a record without a soldier, which has no detail to open.
        if (record.ID == -1) return;
        LastSelectedCard = null;
        DetailWindow.SetInfo(record, false, isSelectedCard);
        // The order of the tests matters: a locked card is reported as locked before the deck is
        // asked, and what remains is an unlocked card outside the deck.
        var opened = !record.IsUnLock ? GuideAction.LockedCardOpened
            : SoldierDataManager.Instance.CheckIsSelected((SoldierType)record.ID) ? GuideAction.DeployedCardOpened : GuideAction.FreeCardOpened;
        GuideEvents.Report(opened, record.ID);
    }

    public void ShowSelectedEffect()
    {
        var manager = SoldierDataManager.Instance;
        // LastUpType is used up here: it is set back to None below even if no card was found, so
        // one deploy plays one arrival.
        if (manager.LastUpType != SoldierType.None && GetSoldierCardInSoldierType(manager.LastUpType, false) is { } card)
        {
            var bounds = UiGeometry.CalculateRelativeBounds(card.Transform, SelectedSoldierCard.Transform);
            // The card jumps to where SelectedSoldierCard stands, measured relative to the card
            // itself, and glides from there to its place in the deck.
            card.Transform.LocalPosition = bounds.Center;
            var canvas = card.GetComponent<Canvas>();
            // Raised by one for the flight and put back to 5 on arrival, so the moving card sorts
            // above canvases at 5.
            if (canvas != null) canvas.SortingOrder = 6;
            card.Transform.LocalMoveTo(new Vector3(0, 33, 0), 0.6f).SetTarget(card.Transform).OnComplete(() =>
            {
                if (canvas != null) canvas.SortingOrder = 5;
            });
        }
        manager.LastUpType = SoldierType.None;
    }

    public void CheckRaceBuff()
    {
        // A copy is needed because BuffList is refilled in place; without it old and new would be
        // the same list and no change would show.
        var old = new List<BaseRaceBuff>(BuffList);
        BuffList.Clear();
        BuffList.AddRange(RaceBuffs.InDatas(RaceBuffs.DeckRecords(SelectedCardsList)));
        RaceBuffs.LightIcons(RaceBuffIcons, RaceIconsSprites, BuffList);
        // The badge's position in the array is the race number, so the array must follow the order
        // of the race values.
        for (int race = 0; race < RaceBadges.Length; race++) RaceBadges[race].Grey = !BuffList.Exists(b => (int)b.BuffType == race);
        // Effects left over from the last check are switched off before the ones for this change
        // are lit.
        foreach (var effect in BuffUpEffects) effect.SetActive(false);
        foreach (var effect in BuffDisEffects) effect.SetActive(false);

        var (up, lost) = RaceBuffs.Diff(old, BuffList);
        foreach (var race in up) ShowEffect((int)race);
        foreach (var race in lost)
            if ((uint)race < (uint)BuffDisEffects.Length) BuffDisEffects[(int)race].SetActive(true);

        // the side tutorial waits for the main one, whose saved step it would overwrite
        if (BuffList.Exists(b => b.BuffType != RaceBuffType.RenZu)) GuideEvents.Report(GuideAction.RaceBuffLit);
    }

    void ShowEffect(int index)
    {
        // A race without an icon is skipped. One with an icon but no effect object still gets its
        // pulse, since effect may be null.
        if ((uint)index >= (uint)RaceBuffIcons.Length) return;
        var effect = index < BuffUpEffects.Length ? BuffUpEffects[index] : null;
        effect?.SetActive(true);
        var icon = RaceBuffIcons[index].Transform;
        // Ends a pulse still running on this icon, so that two sequences do not pull at the same
        // scale. The new one lasts 0.7 seconds and then hides the effect.
        Tweens.Kill(icon);
        Tweens.Sequence().SetTarget(icon)
            .Append(icon.ScaleTo(1.3f, 0.3f))
            .Append(icon.ScaleTo(1.1f, 0.2f))
            .Append(icon.ScaleTo(1f, 0.2f))
            .AppendCallback(() => effect?.SetActive(false));
    }

    public void ShowEquipRaceBuff()
    {
        GuideEvents.Report(GuideAction.RaceBuffOpened);
        RaceBuffWindow?.SetInfo(BuffList.ToArray());
    }

    public void HideDetailWindow() => DetailWindow.GameObject.SetActive(false);

    public void CheckNeedGuideAdvanced(bool check)
    {
        // Nothing is suggested below 20 diamonds.
        if (!check || UserData.Instance.GetDiamond() < 20) return;
        SoldierCard? target = null;
        // Deck cards come before grid cards, and the first visible one that can advance wins.
        foreach (var card in SelectedCardsList)
            if (card.GameObject.ActiveInHierarchy && card.CanAdvanced) { target = card; break; }
        if (target == null)
            foreach (var card in AllCardsList)
                if (card.GameObject.ActiveInHierarchy && card.CanAdvanced) { target = card; break; }
        if (target != null) GuideEvents.Report(GuideAction.AdvanceableCardFound, target.CardData?.ID ?? -1, (RectTransform)target.RarityBg.Transform);
    }

    public void HeroItemClick() => GuideEvents.Report(GuideAction.HeroItemTapped);

    public void ReadModeBackBtnClick()
    {
        GuideEvents.Report(GuideAction.ReadyBackTapped);
        HubCalls.SelectPage(PageEnum.Fight);
    }

    public void CheckShangZhenGuide(int ChID)
    {
        if (ChID == -1) return;
        var type = (SoldierType)ChID;
        // With the job full, a deploy would lead to select mode instead of adding the card, so the
        // guide does not point to it.
        if (SoldierDataManager.Instance.GetSelectedIsMax(SoldierProManager.Instance.GetJob(type))) return;
        if (GetSoldierCardInSoldierType(type, true) is { } card) GuideEvents.Report(GuideAction.NewCardShown, ChID, (RectTransform)card.RarityBg.Transform);
    }

    void ResetScroll()
    {
        var p = ScrollContent.AnchoredPosition;
        // Returns the list to the top and leaves its horizontal position as it is.
        ScrollContent.AnchoredPosition = new Vector2(p.X, 0);
    }

    void GetSoldierNotification(GameSoldierNotifyType notify, int id)
    {
        // Events about a known card refill that card where it stands. A new soldier can change the
        // sorted list itself, so the grid is built again.
        switch (notify)
        {
            case GameSoldierNotifyType.SoldierLevelUp:
                ReflashCardInSoldierType((SoldierType)id);
                break;
            case GameSoldierNotifyType.SoldierAdvanced:
            case GameSoldierNotifyType.GetSoldier:
                ReflashCardInSoldierType((SoldierType)id);
                ReflashRedPoint(false);
                break;
            case GameSoldierNotifyType.GetNewSoldier:
                ReflashAllCards();
                ReflashRedPoint(false);
                break;
        }
    }

    void RefreshSoldierLevelup(GameResourceNotifyType notify, int amount)
    {
        // Of the currencies only gold matters here, and it refreshes just the hints without
        // refilling the cards.
        if (notify == GameResourceNotifyType.Gold) ReflashLvUpTips();
    }
}
