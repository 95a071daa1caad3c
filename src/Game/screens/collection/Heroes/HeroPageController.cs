/*
 * Keeps the hero card grid, its lock and the page's red point in step with the hero data, and
 * connects the cards to the detail window. Awake publishes the page through Instance and the guide
 * port; Start subscribes, wires the callbacks and does the first fill. After that the
 * notifications choose the smallest redraw: one card, the whole grid, the red point or the lock. A
 * card tap leads to InfoHeroClick and the detail, whose SelectCall returns to ShangZhenHero to
 * deploy the hero.
 */
using System.Globalization;
using Engine.Runtime;
using Engine.UI;
using Game.Config;
using Game.Core.Events;
using Game.Core.UI;
using Game.Data.Heroes;
using Game.Data.Profile;
using Game.Data.Soldiers;
using Game.Guide;
using Game.Screens.Collection.Cards;

namespace Game.Screens.Collection.Heroes;

/// <summary>
/// The hero page: the grid of hero cards, locked until heroes unlock, its page-bar red point, the detail panel
/// opened by a tap, and deploying a hero to the line-up.
/// </summary>
public sealed class HeroPageController : Behaviour, IGuideHeroes
{
    static readonly Scoped<HeroPageController> instance = new();

    /// <summary>The page; reached before its page was first shown, it is built then.</summary>
    public static HeroPageController? Instance
    {
        get
        {
            if (instance.Value is { } page) return page;
            // Reach may build the page, whose Awake sets the value, so it is read a second time;
            // it can still be null, and callers must allow for that.
            BuiltOnNeed.Reach(typeof(HeroPageController));
            return instance.Value;
        }
        private set => instance.Value = value;
    }

    public HeroCard[] HeroCardLists = Array.Empty<HeroCard>();
    /// <summary>
    /// A list of its own, taken at the last full redraw; card i shows entry i.
    /// </summary>
    public List<HeroData> _heroDataList = new();
    public HeroDetailWindow HeroDetailWin = null!;
    public Text HeroCollectText = null!;
    public GameObject LockRoot = null!;
    public Text UnLockTips = null!;

    protected override void Awake()
    {
        // Set in Awake rather than Start so that Instance has a value as soon as the page is
        // built.
        Instance = this;
        IGuideHeroes.Port.Register(this);
        UnLockTips.Content = Language.Instance.GetString("unlocklevel")
            .Replace("{0}", UserData.UnLockHero.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal).Replace("#", "\n");
    }

    protected override void Start()
    {
        var center = GameNotifyCenter.Instance;
        center.SoldierNotification += GetSoldierNotification;
        center.ResourceNotification += RefreshHeroRedPoint;
        center.GameStateNotification += Refresh;
        HeroDetailWin.SelectCall = ShangZhenHero;
        // The cards share one handler, which receives the tapped card's record.
        foreach (var card in HeroCardLists) card.InfoCall = InfoHeroClick;
        ReflashAllHeroCards();
        CheckLock();
        ReflashPageRedPoint();
    }

    protected override void OnDestroy()
    {
        var center = GameNotifyCenter.Instance;
        center.SoldierNotification -= GetSoldierNotification;
        center.ResourceNotification -= RefreshHeroRedPoint;
        center.GameStateNotification -= Refresh;
        // Cleared only if it still points here, so a page that has since taken over the slot is
        // not lost when this one goes.
        if (instance.Value == this) instance.Value = null;
        IGuideHeroes.Port.Unregister(this);
    }

    /// <summary>The tutorial hero's card, wherever the grid puts it.</summary>
    RectTransform? IGuideHeroes.HeroCard(HeroType type) =>
        HeroCardLists.FirstOrDefault(c => c.CardData != null && c.HeroType == type)?.Transform as RectTransform;

    public void ShowHeroDetail(SoldierData soldierData) => HeroDetailWin.SetInfo(soldierData, false);

    public void ReflashCall(HeroType type, bool isAdvanced) => ReflashHeroCardInHeroType(type);

    public void ReflashAllHeroCards()
    {
        _heroDataList = new List<HeroData>(HeroDataManager.Instance.CleanHeroDataLists);
        for (int i = 0; i < HeroCardLists.Length; i++)
        {
            var card = HeroCardLists[i];
            // Cards beyond the data are hidden: with 8 cards and 5 heroes, cards 0 to 4 are filled
            // and 5 to 7 switched off. Heroes beyond the card count get no card.
            card.GameObject.SetActive(i < _heroDataList.Count);
            if (i < _heroDataList.Count) card.SetInfo(_heroDataList[i], false);
        }
        HeroCollectText.Content = HeroDataManager.Instance.GetCollectString();
        CheckHeroRePoint();
    }

    public void ReflashHeroCardInHeroType(HeroType type)
    {
        foreach (var card in HeroCardLists)
        {
            // A card that was never filled has no data and is skipped before its type is compared.
            // The first match ends the search, and a type without a card changes nothing.
            if (card.CardData == null || card.HeroType != type) continue;
            card.SetInfo(HeroDataManager.Instance.GetCopyHeroDataInId(type), false);
            return;
        }
    }

    /// <summary>
    /// The page shows a red point when at least one card has one, so cards must be redrawn before
    /// this is called.
    /// </summary>
    public void ReflashPageRedPoint() => HubCalls.ShowRedPoint(PageEnum.Hero, SoldierCard.AnyRedPoint(HeroCardLists));

    /// <summary>The scan the red point rests on: it refreshes the page's red point.</summary>
    public void CheckHeroRePoint() => ReflashPageRedPoint();

    public void InfoHeroClick(SoldierCard card, SoldierData data, bool isSelected)
    {
        HeroDetailWin.SetInfo(data, false);
        ReflashPageRedPoint();
    }

    public void ShangZhenHero(SoldierData herodata)
    {
        // A locked hero cannot be deployed; returning here leaves the detail open and the
        // selection as it was.
        if (!herodata.IsUnLock) return;
        // The selection is stored first because the redraws that follow read it back from the
        // data.
        HeroDataManager.Instance.SetCurSelectHero((HeroType)herodata.ID);
        HubCalls.ReflashSoldiers();
        ReflashAllHeroCards();
        CheckHeroRePoint();
        HeroDetailWin.GameObject.SetActive(false);
    }

    /// <summary>
    /// The cover shows below the unlock level and goes at the level itself: with UnLockHero at 10,
    /// level 9 is locked and level 10 open.
    /// </summary>
    void CheckLock() => LockRoot.SetActive(UserData.Instance.GetGameLevel() < UserData.UnLockHero);

    void GetSoldierNotification(GameSoldierNotifyType notify, int id)
    {
        switch (notify)
        {
            case GameSoldierNotifyType.HeroLevelUp:
            case GameSoldierNotifyType.GetHero:
                ReflashHeroCardInHeroType((HeroType)id);
                break;
            case GameSoldierNotifyType.HeroAdvanced:
                // The card is redrawn before the scan, since advancing spends copies and can
                // change the card's own red point.
                ReflashHeroCardInHeroType((HeroType)id);
                CheckHeroRePoint();
                break;
            case GameSoldierNotifyType.GetNewHero:
                // A new hero can change the collection count and the order or number of entries,
                // so one card is not enough.
                ReflashAllHeroCards();
                ReflashPageRedPoint();
                break;
        }
    }

    void RefreshHeroRedPoint(GameResourceNotifyType notify, int amount)
    {
        if (notify == GameResourceNotifyType.Gold) CheckHeroRePoint();
    }

    void Refresh(GameStateNotifyType notify)
    {
        // The lock rests on the game level, which is looked at again after each fight.
        if (notify == GameStateNotifyType.EndFight) CheckLock();
    }
}
