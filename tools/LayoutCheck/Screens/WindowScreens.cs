using Engine.Framework;
using Engine.Runtime;
using Game.Abilities.FightItems;
using Game.Battle;
using Game.Battle.States;
using Game.Config;
using Game.Core.UI;
using Game.Data.Boxes;
using Game.Data.Heroes;
using Game.Data.Soldiers;
using Game.Data.Tasks;
using Game.Guide;
using Game.Screens.Collection.Compose;
using Game.Screens.Collection.Popups;
using Game.Screens.Collection.Sources;
using Game.Screens.Hub;
using Game.Screens.Hub.Arena;
using Game.Screens.Hub.Boxes;
using Game.Screens.Hub.Rewards;
using Game.Screens.Hub.Shop;
using Game.Screens.Hub.Tasks;
using Game.Shell;

namespace LayoutCheck.Screens;

/// <summary>
/// Every window registered in the game ("UI/Name/Name"), opened by the window manager and filled the way the
/// game's own callers fill it; a window the game opens through a path of its own is opened through that path.
/// </summary>
public static class WindowScreens
{

    public static List<string> Registered() => Resources.TemplatePaths
        .Select(p => p.Split('/')).Where(p => p.Length == 3 && p[0] == "UI" && p[1] == p[2]).Select(p => p[1])
        .Order(StringComparer.Ordinal).ToList();

    public static IEnumerable<ScreenDef> All() =>
        Registered().Select(name => new ScreenDef(name, game => Open(game, name), settles.GetValueOrDefault(name, ScreenDef.DefaultSettle)));

    public const string Toast = "TotalTipsWindow";

    static readonly Dictionary<string, int> settles = new()
    {
        // the toast is gone 0.8 s after it pops up: it is looked at risen, before it fades
        [Toast] = 20,
        // the box opens by itself and shows its first card, with the count left and the continue button grown in
        ["OpenBoxWindow"] = 180,
        // the stars, the copies bar, the stats and the button come in one after another over two seconds
        ["SoldierAdvancedWindow"] = 150,
    };

    static Transform Open(Session game, string name)
    {
        var window = (openers.TryGetValue(name, out var open) ? open() : UIManager.OpenUIWindow(name))
            ?? throw new NotShownException("the window manager opened nothing");
        if (fills.TryGetValue(name, out var fill)) fill(window);
        return window.Transform;
    }

    static SoldierData Soldier => SoldierDataManager.Instance.GetCopySoldierDataInId(SoldierType.GongJianShou);
    static HeroData Hero => HeroDataManager.Instance.GetCopyHeroDataInId((HeroType)1);

    /// <summary>Windows the game opens through a path of its own, which also fills them.</summary>
    static readonly Dictionary<string, Func<UIWindowBase?>> openers = new()
    {
        ["AdRewardWindow"] = () =>
        {
            GameEntry.Instance?.CreateAdRewardGold();
            return Last("AdRewardWindow");
        },
        ["GetBoxTipsWindow"] = () =>
        {
            GameEntry.Instance?.GetBoxTips(BoxShopType.Rare);
            return Last("GetBoxTipsWindow");
        },
        // the second prompt opens when the first is already on top
        ["GetExBoxTipsWindow"] = () =>
        {
            GameEntry.Instance?.GetBoxTips(BoxShopType.Rare);
            GameEntry.Instance?.GetBoxTips(BoxShopType.Epic);
            return Last("GetExBoxTipsWindow");
        },
        ["OpenBoxWindow"] = () =>
        {
            BoxManager.Instance.OpenBox(BoxShopType.Rare, false, true);
            return Last("OpenBoxWindow");
        },
        [Toast] = () =>
        {
            GameEntry.Instance?.ShowTips("金币不足");
            return Last(Toast);
        },
        ["ZhuanPanWindow"] = () =>
        {
            WheelOffered();
            return UIManager.OpenUIWindow<ZhuanPanWindow>();
        },
        ["ZhuanPanRewardWindow"] = () =>
        {
            WheelOffered();
            var wheel = UIManager.OpenUIWindow<ZhuanPanWindow>() ?? throw new NotShownException("no wheel to win on");
            wheel.Reward(ZhuanPanReward.GetCurRewards().FirstOrDefault());
            return Last("ZhuanPanRewardWindow");
        },
        ["ArenaFightWindow"] = () =>
        {
            var team = HeroDataManager.Instance.CleanHeroDataLists.FindAll(h => h.IsUnLock);
            if (team.Count == 0) throw new NotShownException("no hero to fight with");
            var window = UIManager.OpenUIWindow<ArenaFightWindow>();
            window?.SetInfo(team, ArenaContoller.GetEnemyHeroDatas(team));
            return window;
        },
    };

    /// <summary>What the game's callers hand a window once it is open.</summary>
    static readonly Dictionary<string, Action<UIWindowBase>> fills = new()
    {
        ["ArenaResultWindow"] = w => ((ArenaResultWindow)w).ShowResult(true, Game.Data.Profile.UserData.Instance.CurPeakedStar, () => { }),
        ["ChangeComposeResultWindow"] = w => ((ChangeComposeResultWindow)w).SetInfo(SoldierType.GongJianShou),
        ["ChangeLvWindow"] = w => ((ChangeLvWindow)w).ShowInfo(Soldier, Soldier, false),
        ["CharacterSourceWindow"] = w => ((CharacterSourceWindow)w).SetInfo(CardSourceManager.GetSourceLists((int)SoldierType.GongJianShou, false)),
        ["DiamonConfirmWindow"] = w => ((DiamonConfirmWindow)w).Show("花费钻石立即完成？", null, null, null),
        ["FightGuideWindow"] = w => ((IFightGuideWindow)w).ShowTextArray(new[] { GameScene.TutorialEndText }, () => { }),
        ["GetCardWindow"] = w => ((IGetCardWindow)w).SetInfos((int)SoldierType.GongJianShou, false, 1),
        ["InnerTaskRewardWindow"] = w => ((InnerTaskRewardWindow)w).SetInfo(TaskDataManager.Instance.CurTaskContents().FirstOrDefault()
            ?? throw new NotShownException("no task to reward")),
        ["LeaveRewardWindow"] = w => ((ILeaveRewardWindow)w).SetInfo(5 * 3600, 12345),
        ["NewMapWindow"] = w => ((NewMapWindow)w).SetInfo(SceneType.LvYeXianZong),
        ["NewSoldierRewardWindow"] = w => ((NewSoldierRewardWindow)w).SetInfo(new[] { Soldier }),
        ["NewUnLockWindow"] = w => ((INewUnLockWindow)w).SetInfo(new List<SoldierData> { Soldier }, false, null),
        ["ResetLevelWindow"] = w => ((ResetLevelWindow)w).SetInfo(Soldier),
        // shown after an advance, so the card has at least its first star
        ["SoldierAdvancedWindow"] = w =>
        {
            var advanced = new SoldierData(Soldier);
            advanced.AdvancedLev = Math.Max(1, advanced.AdvancedLev);
            ((SoldierAdvancedWindow)w).ShowInfo(advanced, false, 1, 0);
        },
        ["TeamUoTipsWindow"] = w => ((TeamUoTipsWindow)w).SetInfo(Soldier, false),
        ["TipsConfirmExternWindow"] = w => ((PlainConfirmWindow)w).Show("确定要离开吗？", null, null),
        ["TipsConfirmGreyWindow"] = w => ((PlainConfirmWindow)w).Show("确定要离开吗？", null, null),
        ["TipsConfirmWindow"] = w => ((TipsConfirmWindow)w).Show(Game.Config.Language.Instance.GetString("Config493").Replace("#", "\n"),
            Game.Config.Language.Instance.GetString("Config494"), null, null, null, 60),
        ["TipsWindow"] = w => ((TipsWindow)w).ShowTips("解锁新的士兵", 0),
        ["UpGradeFightItemWindow"] = w => ((UpGradeFightItemWindow)w).SetInfo(FightItemData.GetAll()[0], _ => { }),
    };

    /// <summary>The wheel comes up only after a win past level 5, with the prizes of the player's level.</summary>
    static void WheelOffered()
    {
        if (Game.Data.Profile.UserData.Instance.GetGameLevel() <= 5 || ZhuanPanReward.GetCurRewards().Count == 0)
            throw new NotShownException("the wheel is offered only after a win past level 5");
    }

    static UIWindowBase? Last(string name)
    {
        foreach (var layer in Enum.GetValues<UIType>())
            for (int i = UIManager.GetWindows(layer).Count - 1; i >= 0; i--)
                if (UIManager.GetWindows(layer)[i] is { UIName: var n } w && n == name) return w;
        return null;
    }
}
