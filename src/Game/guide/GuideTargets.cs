using Engine.Runtime;
using Engine.UI;
using Game.Data.Cards;
using Game.Screens.Collection.Cards;
using Game.Screens.Collection.Soldiers;

namespace Game.Guide;

/// <summary>
/// Where each guide target lives: the screen that owns it and its path from a scene root. Targets of screens that
/// have not landed bind as soon as their template builds the path.
/// </summary>
public static class GuideTargets
{
    const string Main = "MainCanvas/MainUIRoot/Pages/Page2/Root/";
    const string Bar = "MainCanvas/MainUIRoot/PageBar/Tabs/";
    const string Cards = "MainCanvas/MainUIRoot/Pages/Page1/Root/CardsPage/";
    const string List = Cards + "AllCardRoot/CardsScroll/ScrollContent/CardsAnchor/";
    const string Detail = Cards + "DetialRoot/Bg/BtnRoot/";
    const string Heroes = "MainCanvas/MainUIRoot/Pages/Page3/Root/HeroPage/";
    const string Shop = "MainCanvas/MainUIRoot/Pages/Page0/Root/ShopPage/";
    const string Tasks = Main + "TaskPage/Root/DayTaskRoot/";

    public static readonly IReadOnlyDictionary<string, (string Owner, string Path)> Table = new Dictionary<string, (string, string)>
    {
        ["FightBtn"] = ("main page", Main + "BottomRoot/FightBtn"),
        ["BoxBtn"] = ("main page", Main + "BottomRoot/BoxRoot/FightBox1"),
        ["ZhengTuIcon"] = ("main page", Main + "RewardRoot/RightRoot/ZhengTuBtn"),
        ["SignOnIcon"] = ("main page", Main + "RewardRoot/LeftRoot/SignOnPageBtn"),
        ["FightBuffIcon"] = ("main page", Main + "RewardRoot/RightRoot/FightBuffBtn"),
        ["LotteryPoolIcon"] = ("main page", Main + "RewardRoot/RightRoot/LotteryPoolBtn"),
        ["MissionPageBtn"] = ("main page", Main + "RewardRoot/RightRoot/TaskBtn"),
        ["AttackFight"] = ("main page", Main + "ReadyRoot/AttackFight"),
        ["MainPageBtn"] = ("page bar", Bar + "2"),
        ["FightPageIcon"] = ("page bar", Bar + "2"),
        ["SoldierCardIcon"] = ("page bar", Bar + "1"),
        ["CardPageIcon"] = ("page bar", Bar + "1"),
        ["CardPageIcon2"] = ("page bar", Bar + "1"),
        ["GuideFirstShangZhenBtn"] = ("page bar", Bar + "1"),
        ["HeroPageIcon"] = ("page bar", Bar + "3"),
        ["ShopBtn"] = ("page bar", Bar + "0"),
        ["RongLuPageIcon"] = ("page bar", Bar + "4"),
        ["ArenaIcon"] = ("page bar", Bar + "4"),
        ["ZhaDanBingIcon"] = ("card page", List + "Card0/ClickBg"),
        ["GuangMingIcon"] = ("card page", List + "Card1/ClickBg"),
        ["CardBtn"] = ("card page", Cards + "Slot0_0/CardBtn"),
        ["CardSelecteBtn"] = ("card detail", Detail + "CardSelecteBtn"),
        ["LvUpCardBtn"] = ("card page", Cards + "Slot1_0/DeckCard1_0/LvUpCardBtn"),
        ["LvUpBtn"] = ("card detail", Detail + "NormalRoot/LvUpBtn"),
        ["LvUpBtn2"] = ("card page", Cards + "Slot0_0/CardBtn/LvUpBtn2"),
        ["BuffsIcon"] = ("card page", Cards + "BuffsIcon"),
        ["BackBtnRect"] = ("card page", Cards + "BackBtnRect"),
        ["HeroItemBtn"] = ("card page", Cards + "HeroItem/HeroItemBtn"),
        ["NewAdvancedCard"] = ("card page", List + "Card0/ClickBg"),
        ["AdvancedBtn"] = ("card detail", Detail + "AdvancedBtn"),
        ["DetialRoot"] = ("card detail", Cards + "DetialRoot"),
        ["CardRoot"] = ("card page", Cards + "AllCardRoot/CardsScroll/ScrollContent"),
        ["CardsScroll"] = ("card page", Cards + "AllCardRoot/CardsScroll"),
        ["HeroCard"] = ("hero page", Heroes + "HeroCard0"),
        ["HeroShangZhenBtn"] = ("hero detail", Heroes + "HeroDetailWin/Bg/BtnRoot/HeroShangZhenBtn"),
        ["HeroBuyBtn"] = ("shop", Shop + "ShopScroll/Content/HeroBox/BuyBtn"),
        ["ShopScrollRect"] = ("shop", Shop + "ShopScroll"),
        ["ShopScrollContent"] = ("shop", Shop + "ShopScroll/Content"),
        ["GetRewardBtn"] = ("mission page", Tasks + "ItemScroll/ItemRoot/*/GetRewardBtn"),
        ["RefreshBtn"] = ("mission page", Tasks + "ItemScroll/ItemRoot/*/RefreshBtn"),
        ["MissionTimeText"] = ("mission page", Tasks + "CountDownText"),
        ["MissionScrollRect"] = ("mission page", Tasks + "ItemScroll"),
        ["ZhengTuExitIcon"] = ("road", Main + "ZhangJiePage/TopBar/CloseBtn"),
        ["FightItemBtn"] = ("battle HUD", "BattleCanvas/FightItemRoot/FightItemBtn"),
    };

    /// <summary>
    /// Card targets named after the card their step speaks of: the grid orders cards by job column and by
    /// what is owned, so the card's place moves, and a fixed cell would point at another card.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, SoldierType> GridCards = new Dictionary<string, SoldierType>
    {
        ["ZhaDanBingIcon"] = SoldierType.GongJianShou,
        ["GuangMingIcon"] = SoldierType.GuangMingGeBuLin,
        ["NewAdvancedCard"] = SoldierType.BuBing,
    };

    /// <summary>Level-up buttons named after the line-up card their step asks to raise, wherever its job puts it.</summary>
    public static readonly IReadOnlyDictionary<string, SoldierType> DeckLevelUps = new Dictionary<string, SoldierType>
    {
        ["LvUpBtn"] = SoldierType.BuBing,
        ["LvUpBtn2"] = SoldierType.GongJianShou,
    };

    /// <summary>The target's rect under its path, or none while its screen has not built it.</summary>
    public static RectTransform? Resolve(string name)
    {
        // a card in the line-up is not in the grid: then its line-up widget
        if (GridCards.TryGetValue(name, out var type) && CardsPageController.Instance is { } page
            && (page.GetSoldierCardInSoldierType(type, true) ?? page.GetSoldierCardInSoldierType(type, false)) is { } card)
            return card.ClickBg.Transform as RectTransform;
        // "tap the hero card": the card of a hero the player owns, wherever the page lists it
        if (name == "HeroCard" && Game.Screens.Collection.Heroes.HeroPageController.Instance is { } heroes
            && heroes.HeroCardLists.FirstOrDefault(c => c.GameObject.ActiveSelf && c.CardData is { IsUnLock: true }) is { } hero)
            return hero.ClickBg.Transform as RectTransform;
        if (DeckLevelUps.TryGetValue(name, out type) && CardsPageController.Instance is { } deck
            && deck.GetSoldierCardInSoldierType(type, false) is SoldierSelectCard owned)
            return owned.LvUpBtn.Transform as RectTransform;
        if (!Table.TryGetValue(name, out var entry)) return null;
        return Find(entry.Path) as RectTransform;
    }

    /// <summary>An object by a path from a scene root, inactive ones included; a "*" step is the first shown child that holds the rest.</summary>
    public static Transform? Find(string path)
    {
        int slash = path.IndexOf('/');
        string rootName = slash < 0 ? path : path[..slash];
        foreach (var root in SceneManager.AllRoots())
        {
            if (root.Name != rootName || !root.Exists) continue;
            if (slash < 0) return root.Transform;
            if (Below(root.Transform, path[(slash + 1)..]) is { } found) return found;
        }
        return null;
    }

    static Transform? Below(Transform from, string rest)
    {
        int star = rest.IndexOf('*');
        if (star < 0) return from.Find(rest);
        var parent = star == 0 ? from : from.Find(rest[..(star - 1)]);
        if (parent == null) return null;
        string tail = rest[(star + 1)..].TrimStart('/');
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (!child.GameObject.ActiveSelf) continue;
            if (tail.Length == 0) return child;
            if (Below(child, tail) is { } found) return found;
        }
        return null;
    }
}
