using System.Numerics;
using Engine.Runtime;
using Engine.UI;
using Game.Config;
using Game.Content.Rewards;
using Game.Content.Collection;
using Game.Content.UI;
using Game.Data.Heroes;
using Game.Data.RedPoints;
using Game.Data.Soldiers;
using Game.Screens.Collection.Heroes;
using Game.Screens.Collection.Soldiers;
using Game.Screens.Hub;

namespace Game.Content.Hub;

/// <summary>
/// The hub's canvas: the five pages (the main page is page 2; the soldier and hero pages built when first needed),
/// the page bar, the top bar, the tip line, the rebate panel and the fly-in layer, all under MainUIRoot with one
/// canvas group per layer.
/// </summary>
public static class HubCanvasTemplate
{
    const int PageCount = 5;

    public static void Build(MainScene hub)
    {
        var canvas = UiFactory.CreateCanvas("MainCanvas", matchWidthOrHeight: 0.5f);
        var go = canvas.GameObject;
        go.SetActive(false);
        var ui = go.AddComponent<MainSceneUI>();
        var redPoints = go.AddComponent<RedPointManager>();
        var root = HubLayout.Fill(canvas.Transform, "MainUIRoot");

        Resources.Instantiate(Tasks.InnerTaskTemplates.WidgetPath, root);
        var pages = HubLayout.Fill(root, "Pages");
        var content = pages.GameObject.AddComponent<PageContent>();
        var items = new PageItem[PageCount];
        var groups = new CanvasGroup[PageCount];
        MainPageController? main = null;
        for (int i = 0; i < PageCount; i++)
        {
            var page = HubLayout.Fill(pages, "Page" + i);
            groups[i] = page.GameObject.AddComponent<CanvasGroup>();
            items[i] = page.GameObject.AddComponent<PageItem>();
            var pageRoot = HubLayout.Fill(page, "Root");
            items[i].Root = pageRoot;
            if (i == 2) main = MainPageTemplate.Build(pageRoot, redPoints, out hub.MapNameText);
            else if (i == 0) Shop.ShopPageTemplate.Build(pageRoot);
            else if (i == 4) Backdrop(pageRoot);
        }
        // the furnace entry with its level cover, and the arena under it, are filled by their screens
        var rongLu = HubLayout.Fill(items[4].Root, "RongLuRoot");
        Resources.Instantiate(Arena.ArenaPageTemplate.Path, HubLayout.Fill(items[4].Root, "ArenaRoot"));
        // the card pages, the heaviest, are built when first needed; meanwhile their tabs show a waiting unlock reward
        // and a soldier won in a fight is announced all the same
        items[1].Root.GameObject.AddComponent<NewCardNotice>();
        items[1].BuildOnNeed(PathOf(items[1].Transform), (int)PageEnum.Card, static at => Resources.Instantiate(CardsPageTemplate.Path, at),
            static () => SoldierDataManager.Instance.GetSoldierDatasSorted().Exists(static d => d.ID != -1 && d.CanGetDiamond),
            typeof(CardsPageController), typeof(ReadyFightManager));
        items[3].BuildOnNeed(PathOf(items[3].Transform), (int)PageEnum.Hero, static at => Resources.Instantiate(HeroPageTemplate.Path, at),
            static () => HeroDataManager.Instance.CleanHeroDataLists.Exists(static h => h.ID != -1 && h.CanGetDiamond),
            typeof(HeroPageController));
        Resources.Instantiate(ComposePageTemplate.Path, rongLu);
        content.PageRoot = items;
        content.Groups = groups;

        var bar = PageBarTemplate.Build(root);
        var top = TopBarTemplate.Build(root);
        Resources.Instantiate(Tasks.TaskProgressTemplate.Path, root);
        redPoints.ComposeRedPoint = HubLayout.Dot(bar.Icons[4], "ComposeRedPoint", new Vector2(-32, 32), out _);
        main!.ComposeUIBtn = bar.TabRoot.Find("4")!;

        NewRepayWindowTemplate.Build(root);

        var tips = HubLayout.Pin(root, "ShowTips", new Vector2(0.5f, 0.5f), new Vector2(600, 70), new Vector2(0, 120));
        var tip = tips.GameObject.AddComponent<ShowTips>();
        UiKit.Box(tips, "img", new Vector2(600, 70), Vector2.Zero, new Color(0, 0, 0, 0.75f), raycast: false);
        UiKit.Label(tips, "txt", "", 30, new Vector2(580, 60), Vector2.Zero);

        var coins = HubLayout.Fill(root, "CoinRoot");
        HubLayout.Fill(coins, "CoinTextRoot");
        UiKit.Node(coins, "FightGold", new Vector2(120, 120), new Vector2(-90, 0));
        UiKit.Node(coins, "FightDiamond", new Vector2(120, 120), new Vector2(90, 0));

        ui.Groups = new[]
        {
            pages.GameObject.AddComponent<CanvasGroup>(),
            bar.GameObject.AddComponent<CanvasGroup>(),
            top.GameObject.AddComponent<CanvasGroup>(),
        };
        UiKit.Finish(go.Transform);
    }

    static string PathOf(Transform t) => t.Parent == null ? t.GameObject.Name : PathOf(t.Parent) + "/" + t.GameObject.Name;

    /// <summary>The ground of page 4, where the map does not show; the furnace and the arena fill it with their own titles.</summary>
    static void Backdrop(Transform pageRoot)
    {
        var shade = UiKit.Box(pageRoot, "Bg", Vector2.Zero, Vector2.Zero, new Color(0.08f, 0.10f, 0.16f, 1f));
        ((RectTransform)shade.Transform).Stretch();
    }
}
