using Engine.Runtime;
using Engine.UI;

namespace Game.Guide;

/// <summary>
/// Where each guide target lives: the screen that owns it and its path from a scene root. Targets of screens that
/// have not landed bind as soon as their template builds the path.
/// </summary>
public static class GuideTargets
{
    const string Main = "MainCanvas/MainUIRoot/Pages/Page2/Root/";
    const string Bar = "MainCanvas/MainUIRoot/PageController/Tabs/";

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
        ["ZhaDanBingIcon"] = ("card page", "?"),
        ["GuangMingIcon"] = ("card page", "?"),
        ["CardBtn"] = ("card page", "?"),
        ["CardSelecteBtn"] = ("card detail", "?"),
        ["LvUpCardBtn"] = ("card page", "?"),
        ["LvUpBtn"] = ("card detail", "?"),
        ["LvUpBtn2"] = ("card detail", "?"),
        ["BuffsIcon"] = ("card page", "?"),
        ["BackBtnRect"] = ("card page", "?"),
        ["HeroItemBtn"] = ("card page", "?"),
        ["NewAdvancedCard"] = ("card page", "?"),
        ["AdvancedBtn"] = ("card detail", "?"),
        ["DetialRoot"] = ("card detail", "?"),
        ["CardRoot"] = ("card page", "?"),
        ["CardsScroll"] = ("card page", "?"),
        ["HeroCard"] = ("hero page", "?"),
        ["HeroShangZhenBtn"] = ("hero detail", "?"),
        ["HeroBuyBtn"] = ("shop", "?"),
        ["ShopScrollRect"] = ("shop", "?"),
        ["ShopScrollContent"] = ("shop", "?"),
        ["GetRewardBtn"] = ("mission page", "?"),
        ["RefreshBtn"] = ("mission page", "?"),
        ["MissionTimeText"] = ("mission page", "?"),
        ["MissionScrollRect"] = ("mission page", "?"),
        ["ZhengTuExitIcon"] = ("road", "?"),
        ["FightItemBtn"] = ("battle HUD", "?"),
    };

    /// <summary>The target's rect under its path, or none while its screen has not built it.</summary>
    public static RectTransform? Resolve(string name)
    {
        if (!Table.TryGetValue(name, out var entry)) return null;
        return Find(entry.Path) as RectTransform;
    }

    /// <summary>An object by a path from a scene root, inactive ones included.</summary>
    public static Transform? Find(string path)
    {
        int slash = path.IndexOf('/');
        string rootName = slash < 0 ? path : path[..slash];
        foreach (var root in SceneManager.AllRoots())
        {
            if (root.Name != rootName || !root.Exists) continue;
            if (slash < 0) return root.Transform;
            if (root.Transform.Find(path[(slash + 1)..]) is { } found) return found;
        }
        return null;
    }
}
