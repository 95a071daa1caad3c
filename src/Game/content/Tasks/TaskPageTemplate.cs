/*
 * Builds the mission panel and, separately, the row template for its list. Build lays out the
 * frame and the two tabs, giving the day tab to BuildDayTab, which calls Chest for each reward
 * chest, and the other tab to TanSuoTemplate. The controller is attached first because the click
 * handlers and the arrays filled along the way belong to it. The page keeps a reference to the row
 * template, which it loads by path, so ItemPath must be registered before the page is built.
 */
using System.Numerics;
using Engine.Runtime;
using Engine.UI;
using Game.Battle.Units;
using Game.Content.UI;
using Game.Core.Art;
using Game.Screens.Hub.Tasks;

namespace Game.Content.Tasks;

/// <summary>
/// The mission panel: the day tab (points bar, three chests, reset, task rows) and the exploration tab. It comes
/// out hidden; the main page's mission button shows it.
/// </summary>
public static class TaskPageTemplate
{
    public const string Path = "Hub/TaskPage";
    public const string ItemPath = "Hub/TaskItem";

    /// <summary>
    /// Chest centres follow the points bar, which is 480 wide around x = 40 and so starts at -200.
    /// With marks at 30, 60 and 100 of 100 points: -200 + 0.3 * 480 = -56, then 88, then 280.
    /// Moving or resizing the bar means working these out again.
    /// </summary>
    static readonly float[] ChestX = { -56f, 88f, 280f };

    public static GameObject Build()
    {
        var page = PanelKit.Page("TaskPage");
        var c = page.GameObject.AddComponent<TaskPageController>();
        UiKit.Shade(page);
        var root = UiKit.Panel(page, "Root", new Vector2(690, 1020), new Vector2(0, 9)).Transform;
        UiKit.Label(root, "TitleText", "任务", 40, new Vector2(300, 60), new Vector2(0, 465), UiKit.Gold);
        UiKit.Button(root, "CloseBtn", "关闭", new Vector2(110, 60), new Vector2(270, 465), UiKit.ButtonGrey, c.CloseClick);
        // Both tab buttons call one method, with true for the day tab and false for exploration,
        // so a single call can settle which side is open.
        PanelKit.Tab(root, "DayTaskBtn", "每日任务", new Vector2(230, 66), new Vector2(-125, 392), () => c.SetDayTask(true));
        var tanSuoTaskBtn = PanelKit.Tab(root, "TanSuoTaskBtn", "探索任务", new Vector2(230, 66), new Vector2(125, 392), () => c.SetDayTask(false));

        var day = UiKit.Node(root, "DayTaskRoot", new Vector2(680, 830), new Vector2(0, -55));
        BuildDayTab(c, day);

        // Has the size and position of DayTaskRoot, so the two contents overlap and only one
        // should be visible at a time.
        var tanSuo = UiKit.Node(root, "TanSuoTaskRoot", new Vector2(680, 830), new Vector2(0, -55));
        // The tab button goes along because the exploration template puts its summary dot on it.
        TanSuoTemplate.Build(tanSuo, tanSuoTaskBtn.Transform);
        return page.GameObject;
    }

    static void BuildDayTab(TaskPageController c, RectTransform day)
    {
        var badge = UiKit.Box(day, "PointsBadge", new Vector2(96, 96), new Vector2(-285, 320), UiKit.PanelEdge, raycast: false);
        UiKit.Label(badge.Transform, "ProText", "0", 36, new Vector2(96, 60), new Vector2(0, 8), Color.White);
        UiKit.Label(badge.Transform, "PointsLabel", "积分", 20, new Vector2(96, 30), new Vector2(0, -30), UiKit.Gold);
        PanelKit.Bar(day, "RewardPro", new Vector2(480, 24), new Vector2(40, 300), UiKit.Gold);
        UiKit.Label(day, "RewardText", "(0/100)", 22, new Vector2(150, 30), new Vector2(-170, 260), PanelKit.Dim);

        c.TotalRewardItems = new TotalRewardItem[3];
        // The index picks the chest's position, its points label and the offset of its preview, so
        // all three follow the same order.
        for (int i = 0; i < 3; i++) c.TotalRewardItems[i] = Chest(day, i);

        UiKit.Label(day, "CountDownText", "", 22, new Vector2(160, 30), new Vector2(100, 222), PanelKit.Dim);
        UiKit.Button(day, "RefreshDayRewardBtn", "重置", new Vector2(130, 56), new Vector2(255, 222), UiKit.ButtonOrange, c.OnRefreshDayRewardClick);
        UiKit.Button(day, "CountDownTipsBtn", "?", new Vector2(56, 56), new Vector2(-285, 222), UiKit.ButtonGrey, () => c.ShowCountDownTipsBtn(true));
        // The tip closes itself: the "?" button passes true to the controller, and a tap on the
        // tip's own panel passes false.
        var tips = UiKit.Panel(day, "TipsBtn", new Vector2(460, 80), new Vector2(-40, 222));
        tips.GameObject.AddComponent<Engine.UI.Button>().OnClick.AddListener(() => c.ShowCountDownTipsBtn(false));
        var tipsText = UiKit.Label(tips.Transform, "TipsText", "", 22, new Vector2(440, 70), Vector2.Zero);
        tipsText.GameObject.AddComponent<Config.Localisation.LanguageText>().LanguageKey = "Config352";
        tips.GameObject.SetActive(false);
        var chat = UiKit.Panel(day, "TipsChat", new Vector2(420, 90), new Vector2(-60, 160));
        UiKit.Label(chat.Transform, "ChatText", "", 22, new Vector2(400, 80), Vector2.Zero);
        chat.GameObject.SetActive(false);
        chat.GameObject.AddComponent<CharacterChat>();

        // The returned scroll and content are not kept, so code that adds rows has to find the
        // content in the tree, under the name ItemRoot that Scroll gives it. Four rows of 130 with
        // 8 between them take 544 of the 586 height.
        PanelKit.Scroll(day, "ItemScroll", new Vector2(670, 586), new Vector2(0, -112));
        // The null-forgiving mark checks nothing at run time: if no template were found, the null
        // would be stored and would only fail on later use.
        c.ItemTemplate = Resources.LoadTemplate(ItemPath)!;
        c.BoxSprites = Enumerable.Range(0, 5).Select(i => Resources.LoadSprite("Art/BoxIcons/" + i)).ToArray();
    }

    static TotalRewardItem Chest(RectTransform day, int index)
    {
        // The clear box is the tap target and carries the button; the chest icons and halo above
        // it are built with raycast off so that they do not take the tap.
        var hit = UiKit.Box(day, "TotalRewardItem" + index, new Vector2(72, 72), new Vector2(ChestX[index], 310), Color.Clear);
        var chest = hit.GameObject.AddComponent<TotalRewardItem>();
        var button = hit.GameObject.AddComponent<Engine.UI.Button>();
        button.OnClick.AddListener(chest.Click);
        // Entries 0 and 1 become the chest's own pair, with 0 as the first picture shown, and
        // entry 2 is the lit chest, so the set needs at least three images in this order.
        var chests = ArtLibrary.Load("TaskChests");
        chest.BoxImages = new[] { chests[0], chests[1] };
        var boxIcon = UiKit.Box(hit.Transform, "BoxIcon", new Vector2(72, 72), Vector2.Zero, Color.White, raycast: false);
        boxIcon.Sprite = chest.BoxImages[0];
        // a chest that can be opened stands lit in a halo, in place of the closed one
        var ready = UiKit.Node(hit.Transform, "CanOpenEffect", new Vector2(72, 72), Vector2.Zero);
        var halo = UiKit.Box(ready, "Halo", new Vector2(100, 100), Vector2.Zero, Boxes.CardKit.Glow, raycast: false);
        halo.Sprite = PanelKit.Shape("UI/Task/chest_halo", Color.White, PlaceholderShape.Circle);
        UiKit.Box(ready, "Chest", new Vector2(72, 72), Vector2.Zero, Color.White, raycast: false).Sprite = chests[2];
        ready.GameObject.SetActive(false);

        // the preview opens under the chest, kept inside the panel for the last one
        float x = index == 2 ? -90f : 0f;
        // The last chest stands at x = 280, where a centred 250-wide preview would reach 405, past
        // the root panel's edge at 345. Shifted by -90, it ends at 315.
        var preview = UiKit.Panel(hit.Transform, "RewardRoot", new Vector2(250, 180), new Vector2(x, -140));
        var p = preview.Transform;
        PanelKit.Chip(p, "GoldRoot", "GoldIcon", "GoldText", "Art/GoldIcon", new Vector2(-55, 55));
        PanelKit.Chip(p, "DiamondRoot", "DiamondIcon", "DiamondText", "Art/DiamondIcon", new Vector2(60, 55));
        PanelKit.Chip(p, "CardRoot", "CardIcon", "CardText", "Art/RandomSoldierIcon", new Vector2(0, 0), 220);
        PanelKit.Chip(p, "RewardBoxRoot", "RewardBoxIcon", "RewardBoxText", "Art/BoxIcons/0", new Vector2(0, -55), 220);
        preview.GameObject.SetActive(false);
        // These labels repeat the marks behind ChestX as plain text; nothing links the two, so
        // they have to be changed together.
        UiKit.Label(hit.Transform, "NeedText", new[] { "30", "60", "100" }[index], 20, new Vector2(80, 26), new Vector2(0, -50), PanelKit.Dim);
        return chest;
    }

    /// <summary>One task row.</summary>
    public static GameObject BuildItem()
    {
        var row = UiFactory.Create("TaskItem");
        // The row is switched off before its component and children are added, and nothing here
        // turns it on, so whoever places a copy has to show it.
        row.GameObject.SetActive(false);
        row.SizeDelta = new Vector2(650, 130);
        var item = row.GameObject.AddComponent<TaskItem>();
        var bg = UiKit.Box(row, "Bg", new Vector2(650, 130), Vector2.Zero, PanelKit.RowColor, raycast: false);
        var t = bg.Transform;
        var badge = UiKit.Box(t, "ExpBadge", new Vector2(70, 70), new Vector2(-280, 0), UiKit.PanelEdge, raycast: false);
        UiKit.Label(badge.Transform, "TaskExpText", "0", 28, new Vector2(70, 40), new Vector2(0, 8));
        UiKit.Label(badge.Transform, "ExpLabel", "积分", 16, new Vector2(70, 22), new Vector2(0, -22), UiKit.Gold);
        var taskDecsText = UiKit.Label(t, "TaskDecsText", "", 24, new Vector2(330, 40), new Vector2(-60, 32), Color.White, TextAnchor.MiddleLeft);
        // A long description shrinks from 24 down to 16 to fit its 330-wide box, which keeps it
        // clear of the progress text on its right.
        taskDecsText.ResizeTextForBestFit = true;
        taskDecsText.ResizeTextMinSize = 16;
        taskDecsText.ResizeTextMaxSize = 24;
        UiKit.Label(t, "ProText", "", 22, new Vector2(110, 40), new Vector2(165, 32), UiKit.Gold, TextAnchor.MiddleLeft);

        // the rewards end short of the claim button: the chips are as wide as their amounts
        var rewards = UiKit.Node(t, "Rewards", new Vector2(405, 44), new Vector2(-42, -28));
        // Rewards spans about -244 to 160 and the claim button starts at 170. The group places the
        // chips from the left, which is why they are given a zero position, and the order of the
        // calls below is their order in the row.
        var layout = rewards.GameObject.AddComponent<Engine.UI.Layout.HorizontalLayoutGroup>();
        layout.Spacing = 10;
        layout.ChildAlignment = TextAnchor.MiddleLeft;
        layout.ChildControlWidth = true;
        PanelKit.Chip(rewards, "GoldRoot", "GoldIcon", "GoldText", "Art/GoldIcon", Vector2.Zero, 100);
        PanelKit.Chip(rewards, "DiamondRoot", "DiamondIcon", "DiamondText", "Art/DiamondIcon", Vector2.Zero, 90);
        PanelKit.Chip(rewards, "ExpRoot", "ExpIcon", "ExpText", "Art/ExpIcon", Vector2.Zero, 90);
        PanelKit.Chip(rewards, "BoxRoot", "BoxImage", "BoxText", "Art/BoxIcons/0", Vector2.Zero, 80);
        PanelKit.Chip(rewards, "CardRoot", "CardIcon", "CardText", "Art/RandomSoldierIcon", Vector2.Zero, 150);

        var getRewardBtn = UiKit.Button(t, "GetRewardBtn", "", new Vector2(140, 64), new Vector2(240, -20), UiKit.ButtonGreen, item.GetRewardClick);
        // Keeps the label on the item so that its wording can change with the task's state; the
        // button itself is created without text.
        item.RewardText = getRewardBtn.Transform.Find("Text")!.GameObject.GetComponent<Text>()!;
        item.RewardText.FontSize = 24;
        var refreshBtn = UiKit.Button(t, "RefreshBtn", "刷新", new Vector2(90, 40), new Vector2(240, 40), UiKit.ButtonGrey, item.RefreshClick);
        // Starts hidden above the claim button: it covers 20 to 60 in height and the claim button
        // -52 to 12, so both can be shown without touching.
        refreshBtn.GameObject.SetActive(false);
        return UiKit.Finish(row);
    }
}
