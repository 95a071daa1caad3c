using Engine.Runtime;
using Engine.UI;
using Game.Config;
using Game.Core.UI;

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
    const string Shop = "MainCanvas/MainUIRoot/Pages/Page0/Root/ShopScrollRect";
    const string Tasks = Main + "TaskPage/Root/DayTaskRoot/";

    public static readonly IReadOnlyDictionary<string, (string Owner, string Path)> Table = new Dictionary<string, (string, string)>
    {
        ["FightBtn"] = ("main page", Main + "BottomRoot/FightBtn"),
        // the soldier box's slot: the box the guide opens is always a soldier box
        ["BoxBtn"] = ("main page", Main + "BottomRoot/BoxRoot/FightBox1/BoxBtn"),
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
        ["ZhaDanBingIcon"] = ("card page", OfType + nameof(SoldierType.GongJianShou)),
        ["GuangMingIcon"] = ("card page", OfType + nameof(SoldierType.GuangMingGeBuLin)),
        ["CardBtn"] = ("card page", Cards + "Slot0_0/CardBtn"),
        ["CardSelecteBtn"] = ("card detail", Detail + "CardSelecteBtn"),
        ["LvUpCardBtn"] = ("card page", Cards + "Slot1_0/DeckCard1_0/LvUpCardBtn"),
        ["LvUpBtn"] = ("card detail", Detail + "NormalRoot/LvUpBtn"),
        ["LvUpBtn2"] = ("card page", Cards + "Slot0_0/CardBtn/LvUpBtn2"),
        ["BuffsIcon"] = ("card page", Cards + "BuffsIcon"),
        ["BackBtnRect"] = ("card page", Cards + "BackBtnRect"),
        ["HeroItemBtn"] = ("card page", Cards + "HeroItem/HeroItemBtn"),
        ["NewAdvancedCard"] = ("card page", OfType + nameof(SoldierType.BuBing)),
        ["AdvancedBtn"] = ("card detail", Detail + "AdvancedBtn"),
        ["DetialRoot"] = ("card detail", Cards + "DetialRoot"),
        ["CardRoot"] = ("card page", Cards + "AllCardRoot/CardsScroll/ScrollContent"),
        ["CardsScroll"] = ("card page", Cards + "AllCardRoot/CardsScroll"),
        ["HeroCard"] = ("hero page", Heroes + "HeroCard0"),
        ["HeroShangZhenBtn"] = ("hero detail", Heroes + "HeroDetailWin/Bg/BtnRoot/HeroShangZhenBtn"),
        ["HeroBuyBtn"] = ("shop", Shop + "/ShopScrollContent/Column/HeroBox/HeroBuyBtn"),
        ["ShopScrollRect"] = ("shop", Shop),
        ["ShopScrollContent"] = ("shop", Shop + "/ShopScrollContent"),
        ["GetRewardBtn"] = ("mission page", Tasks + "ItemScroll/ItemRoot/*/Bg/GetRewardBtn"),
        ["RefreshBtn"] = ("mission page", Tasks + "ItemScroll/ItemRoot/*/Bg/RefreshBtn"),
        ["MissionTimeText"] = ("mission page", Tasks + "CountDownText"),
        ["MissionScrollRect"] = ("mission page", Tasks + "ItemScroll"),
        ["ZhengTuExitIcon"] = ("road", Main + "ZhangJiePage/TopBar/CloseBtn"),
        // the item chosen at the tutorial's choice is the fight's first, so it takes the first button
        ["FightItemBtn"] = ("battle HUD", "GameUIRoot/GameSceneUI/GameRootUI/FightItemBtn0"),
    };

    /// <summary>Level-up buttons named after the line-up card their step asks to raise, wherever its job puts it.</summary>
    public static readonly IReadOnlyDictionary<string, SoldierType> DeckLevelUps = new Dictionary<string, SoldierType>
    {
        ["LvUpBtn"] = SoldierType.BuBing,
        ["LvUpBtn2"] = SoldierType.GongJianShou,
    };

    /// <summary>The card page as the guide asks it, built first while it still waits.</summary>
    static IGuideCards? CardPage
    {
        get
        {
            BuiltOnNeed.ReachPath(Cards);
            return IGuideCards.Port.View;
        }
    }

    /// <summary>The hero page as the guide asks it, built first while it still waits.</summary>
    public static IGuideHeroes? HeroPage
    {
        get
        {
            BuiltOnNeed.ReachPath(Heroes);
            return IGuideHeroes.Port.View;
        }
    }

    /// <summary>The target's rect under its path, or none while its screen has not built it.</summary>
    public static RectTransform? Resolve(string name)
    {
        if (DeckLevelUps.TryGetValue(name, out var type) && CardPage?.DeckLevelUpButton(type) is { } button) return button;
        if (!Table.TryGetValue(name, out var entry)) return null;
        if (entry.Path.StartsWith(OfType, StringComparison.Ordinal)) return CardOfType(entry.Path[OfType.Length..]);
        return Find(entry.Path) as RectTransform;
    }

    // a card moves with the collection's order and the deck: found by its type, in the deck first, then in the grid
    const string OfType = "card of type:";

    static RectTransform? CardOfType(string type) =>
        Enum.TryParse<SoldierType>(type, out var t) ? CardPage?.CardOfType(t) : null;

    /// <summary>
    /// Where a tap on a card lands: the card screens hand in its frame, but its click area lies over the frame, so a
    /// hole on the frame would read as covered and fade the overlay away.
    /// </summary>
    public static RectTransform? PressArea(RectTransform? rect) => IGuideCards.Port.View is { } cards ? cards.PressArea(rect) : rect;

    /// <summary>An object by a path from a scene root, inactive ones included; a "*" step is the first shown child that holds the rest.</summary>
    public static Transform? Find(string path)
    {
        // a step on a page not yet built builds it
        BuiltOnNeed.ReachPath(path);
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
