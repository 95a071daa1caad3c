/*
 * Builds the battle result screen as one inactive canvas and wires it to GameResultWindow. Build
 * creates the canvas and window, then lets one method per section add its widgets, store
 * references in the window's fields and hook buttons to its methods. The order matters twice:
 * BuildBox hangs its row under the WinMsgRoot that BuildWin stores, and later siblings draw over
 * earlier ones, so the shade comes first and the level-passed panel last. Texts created empty are
 * placeholders for values known only after a battle.
 */
using System.Numerics;
using Engine.Runtime;
using Engine.UI;
using Engine.UI.Layout;
using Game.Content.Boxes;
using Game.Content.UI;
using Game.Core.Art;
using Game.Core.UI;
using Game.Screens.Hub.Boxes;
using Game.Screens.Hub.Result;

namespace Game.Content.Result;

/// <summary>
/// The battle's result screen on its own canvas, over the battle and under the windows: the win screen (gold,
/// diamonds, new soldier, box line, multiplier), the loss screen with its advice, the strip of three coming
/// rewards, and the level-passed panel with the next-level button.
/// </summary>
public static class ResultObjectTemplate
{
    public const int SortingOrder = 50;
    static readonly Color Lose = new(0.75f, 0.3f, 0.28f);

    public static void Register() => Resources.RegisterTemplate(GameResultWindow.TemplatePath, Build);

    public static GameObject Build()
    {
        var canvas = UiFactory.CreateCanvas("ResultObject", SortingOrder, matchWidthOrHeight: 0.5f);
        var go = canvas.GameObject;
        // Switched off before the window component is added, so the screen is not live while its
        // children and fields are still missing. Build does not switch it back on.
        go.SetActive(false);
        var w = go.AddComponent<GameResultWindow>();
        var t = canvas.Transform;
        UiKit.Shade(t).Color = CardKit.Backdrop;

        // The win and loss roots cover the same 720 by 1280 area, so only one of them can sensibly
        // be shown. The strip is a sibling of both and can therefore serve either result.
        BuildWin(w, UiKit.Node(t, "WinRoot", new Vector2(720, 1280), Vector2.Zero));
        BuildLose(w, UiKit.Node(t, "LoseRoot", new Vector2(720, 1280), Vector2.Zero));
        BuildStrip(w, UiKit.Node(t, "RewardStrip", new Vector2(660, 230), new Vector2(0, -370)));
        BuildBox(w);
        BuildPass(w, t);
        return UiKit.Finish(w);
    }

    static void BuildWin(GameResultWindow w, RectTransform root)
    {
        UiKit.Label(root, "Title", "胜利", 84, new Vector2(600, 110), new Vector2(0, 500), UiKit.Gold);
        UiKit.Label(root, "WinProText", "", 30, new Vector2(640, 44), new Vector2(0, 425), CardKit.Soft);
        var panel = UiKit.Panel(root, "Rewards", new Vector2(640, 380), new Vector2(0, 170)).Transform;
        // each row centres its icon and amount in the panel, under the centred title; the rows a win shows stand
        // together in the panel's middle, however few they are
        var rows = UiKit.Node(panel, "Rows", new Vector2(600, 360), Vector2.Zero);
        // The layout group places the rows, so the y values passed to them below do not decide
        // where they end up. With all four rows shown the heights are 70 + 70 + 100 + 80 plus
        // three gaps of 10, 350 in all, which just fits the 360 of the node; a taller or further
        // row needs more room.
        var column = rows.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 10;
        column.ChildAlignment = TextAnchor.MiddleCenter;
        var gold = CardKit.CentredRow(rows, "CoinRow", new Vector2(600, 70), new Vector2(0, 135));
        CardKit.Picture(gold, "GoldIcon", new Vector2(64, 64), Vector2.Zero, ArtManager.Instance.GoldIcon);
        UiKit.Label(gold, "CoinText", "", 44, new Vector2(360, 64), Vector2.Zero, UiKit.Gold, TextAnchor.MiddleLeft);
        var diamond = CardKit.CentredRow(rows, "DiamondRoot", new Vector2(600, 70), new Vector2(0, 55));
        CardKit.Picture(diamond, "DiamondIcon", new Vector2(60, 60), Vector2.Zero, ArtManager.Instance.DiamondIcon);
        UiKit.Label(diamond, "DiamondText", "", 40, new Vector2(360, 60), Vector2.Zero, Color.White, TextAnchor.MiddleLeft);
        var soldier = CardKit.CentredRow(rows, "SoldierObj", new Vector2(600, 100), new Vector2(0, -40));
        var soldierCardBg = CardKit.Picture(soldier, "SoldierCardBg", new Vector2(80, 96), Vector2.Zero);
        // Lets the card face fill its 80 by 96 frame instead of keeping the picture's own
        // proportions.
        soldierCardBg.PreserveAspect = false;
        CardFaceKit.Dress(soldierCardBg, null);
        // a reward slot holds a namesake at the same depth
        w.SoldierIcon = CardKit.Picture(soldierCardBg.Transform, "SoldierIcon", new Vector2(66, 66), new Vector2(0, 2));
        var names = UiKit.Node(soldier, "Names", new Vector2(300, 84), Vector2.Zero);
        var lines = names.GameObject.AddComponent<VerticalLayoutGroup>();
        lines.ChildAlignment = TextAnchor.MiddleLeft;
        // Both lines take the node's full width of 300, so they share one left edge.
        lines.ChildControlWidth = true;
        UiKit.Label(names, "Label", "解锁新士兵", 26, new Vector2(300, 36), Vector2.Zero, CardKit.Soft, TextAnchor.MiddleLeft);
        UiKit.Label(names, "SoldierText", "", 34, new Vector2(300, 44), Vector2.Zero, Color.White, TextAnchor.MiddleLeft);
        // Kept on the window because BuildBox later adds the box row beneath it.
        w.WinMsgRoot = UiKit.Node(rows, "WinMsgRoot", new Vector2(600, 80), new Vector2(0, -140)).GameObject;

        var ad = UiKit.Button(root, "WinBtn", "", new Vector2(340, 110), new Vector2(0, -110), UiKit.ButtonOrange, w.AdButtonClick, BtnType.BREATHE);
        // Reuses the caption that UiKit.Button makes, found by the name Text. The null-forgiving
        // marks check nothing at run time, so if that child were renamed, building the screen
        // would throw here.
        var label = ad.Transform.Find("Text")!.GameObject.GetComponent<Text>()!;
        label.Content = "看视频领取";
        label.FontSize = 28;
        ((RectTransform)label.Transform).AnchoredPosition = new Vector2(0, -22);
        // Stands above the caption, which was moved down 22 to make room: this text is centred 20
        // above the button's middle, and both lines fit its height of 110.
        UiKit.Label(ad.Transform, "RatioText", "", 44, new Vector2(300, 56), new Vector2(0, 20), Color.White);
        // Shares the ad button's centre and is 40 larger each way, so it shows 20 beyond every
        // edge.
        CardKit.Flash(root, "EffectRoot", new Vector2(380, 150), new Vector2(0, -110));
        // Its lower edge is at -215 - 37 = -252, just above the reward strip's top at -255.
        // SmallTips below starts at -485, where the strip ends. Moving any of the three needs a
        // check of the others.
        UiKit.Button(root, "Btn", "直接领取", new Vector2(240, 74), new Vector2(0, -215), UiKit.ButtonGrey, w.NextButtonClick);
        UiKit.Label(root, "SmallTips", "", 24, new Vector2(640, 70), new Vector2(0, -520), CardKit.Soft);
    }

    static void BuildLose(GameResultWindow w, RectTransform root)
    {
        var banner = UiKit.Node(root, "LoseAnim", new Vector2(600, 110), new Vector2(0, 500));
        UiKit.Label(banner, "Title", "失败", 84, new Vector2(600, 110), Vector2.Zero, Lose);
        var shown = banner.GameObject.AddComponent<AnimEvent>();
        var clip = banner.GameObject.AddComponent<TimedClip>();
        clip.Length = 0.8f;
        clip.FromScale = 1.8f;
        // Hands the clip the AnimEvent on the same node; without this link the 0.8 second banner
        // clip would have no event object to report to.
        clip.Event = shown;

        var panel = UiKit.Panel(root, "Rewards", new Vector2(640, 220), new Vector2(0, 260)).Transform;
        var gold = CardKit.CentredRow(panel, "CoinRow", new Vector2(600, 70), new Vector2(0, 55));
        CardKit.Picture(gold, "GoldIcon", new Vector2(64, 64), Vector2.Zero, ArtManager.Instance.GoldIcon);
        UiKit.Label(gold, "LoseCointext", "", 44, new Vector2(360, 64), Vector2.Zero, UiKit.Gold, TextAnchor.MiddleLeft);
        UiKit.Node(panel, "LostMsgRoot", new Vector2(600, 80), new Vector2(0, -45));

        var tips = UiKit.Node(root, "TuiJianTips", new Vector2(640, 260), new Vector2(0, 10));
        var advice = tips.GameObject.AddComponent<RsultGuideTips>();
        UiKit.Label(tips, "Title", "变强建议", 30, new Vector2(600, 40), new Vector2(0, 110), UiKit.Gold);
        (advice.SoldierGuideTips, advice.SdTuiJianTips) = Advice(tips, "Soldier", -160, "升级士兵", "进阶士兵");
        (advice.HeroGuideTips, advice.HeroTuiJianTips) = Advice(tips, "Hero", 160, "升级英雄", "进阶英雄");

        UiKit.Button(root, "SoldierReturnBtn", "士兵", new Vector2(190, 80), new Vector2(-215, -155), UiKit.ButtonBlue, w.SoldierReturnClick);
        UiKit.Button(root, "ReturnBtn", "返回", new Vector2(190, 80), new Vector2(0, -155), UiKit.ButtonGreen, w.ReturnButtonClick);
        UiKit.Button(root, "HeroReturnBtn", "英雄", new Vector2(190, 80), new Vector2(215, -155), UiKit.ButtonBlue, w.HeroReturnClick);
        UiKit.Label(root, "SmallTips2", "", 24, new Vector2(640, 70), new Vector2(0, -520), CardKit.Soft);
    }

    /// <summary>
    /// Builds one column of advice, the level-up line at y = 40 and the advance line at y = -50.
    /// Index 0 is level-up and 1 is advance in both returned arrays, so a line and its mark share
    /// an index.
    /// </summary>
    static (ClipPlayer[], GameObject[]) Advice(Transform parent, string who, float x, string levelUp, string advance)
    {
        var players = new ClipPlayer[2];
        var marks = new GameObject[2];
        string[] labels = { levelUp, advance };
        for (int i = 0; i < 2; i++)
        {
            var node = UiKit.Node(parent, who + "GuideTips" + i, new Vector2(280, 70), new Vector2(x, 40 - 90 * i));
            UiKit.Box(node, "Bg", new Vector2(280, 70), Vector2.Zero, UiKit.PanelColor, raycast: false);
            UiKit.Label(node, "Text", labels[i], 28, new Vector2(260, 60), Vector2.Zero);
            players[i] = node.GameObject.AddComponent<ClipPlayer>();
            var mark = UiKit.Box(node, who + "TuiJian" + i, new Vector2(70, 30), new Vector2(110, 30), new Color(0.92f, 0.2f, 0.2f), raycast: false);
            UiKit.Label(mark.Transform, "Text", "推荐", 20, new Vector2(70, 28), Vector2.Zero);
            // The recommendation mark starts hidden and has to be switched on for the line that
            // applies.
            mark.GameObject.SetActive(false);
            marks[i] = mark.GameObject;
        }
        return (players, marks);
    }

    static void BuildStrip(GameResultWindow w, RectTransform strip)
    {
        UiKit.Label(strip, "Title", "即将解锁", 28, new Vector2(600, 40), new Vector2(0, 95), UiKit.Gold);
        // RewardObjs[i] and RewardItems[i] belong to the same slot, so the two arrays must keep
        // equal length and order.
        w.RewardObjs = new GameObject[3];
        w.RewardItems = new LevelRewardItem[3];
        for (int i = 0; i < 3; i++)
        {
            // Slots stand at x = -215, 0 and 215. At 200 wide they leave gaps of 15 and take 630
            // of the strip's 660.
            var slot = UiKit.Node(strip, "RewardObj" + i, new Vector2(200, 190), new Vector2(-215 + 215 * i, -15));
            UiKit.Box(slot, "Bg", new Vector2(200, 190), Vector2.Zero, UiKit.PanelColor, raycast: false);
            var item = slot.GameObject.AddComponent<LevelRewardItem>();
            UiKit.Label(slot, "LevelText", "", 24, new Vector2(190, 32), new Vector2(0, 74), UiKit.Gold);
            // The soldier card, map, diamond and gold pictures all sit at (0, 5), so a slot reads
            // clearly only with one of them showing. None is hidden here.
            var soldierBg = CardKit.Picture(slot, "SoldierBg", new Vector2(100, 110), new Vector2(0, 5));
            soldierBg.PreserveAspect = false;
            CardFaceKit.Dress(soldierBg, null);
            CardKit.Picture(soldierBg.Transform, "SoldierIcon", new Vector2(76, 76), Vector2.Zero);
            CardKit.Picture(slot, "MapIcon", new Vector2(100, 100), new Vector2(0, 5));
            CardKit.Picture(slot, "DiamondIcon", new Vector2(80, 80), new Vector2(0, 5), ArtManager.Instance.DiamondIcon);
            CardKit.Picture(slot, "GoldIcon", new Vector2(80, 80), new Vector2(0, 5), ArtManager.Instance.GoldIcon);
            UiKit.Label(slot, "RewardText", "", 24, new Vector2(190, 32), new Vector2(0, -72));
            w.RewardObjs[i] = slot.GameObject;
            w.RewardItems[i] = item;
        }
    }

    /// <summary>
    /// Needs BuildWin to have run, since WinMsgRoot is null until then.
    /// </summary>
    static void BuildBox(GameResultWindow w)
    {
        var box = CardKit.CentredRow(w.WinMsgRoot.Transform, "BoxRoot", new Vector2(600, 80), Vector2.Zero);
        var icons = ArtManager.Instance.BoxIcons;
        // The order is fixed: index 0 is the hero box, 1 the soldier box. The icons come from
        // entries 3 and 4, so BoxIcons must hold at least five or building the screen throws.
        w.Boxs = new[]
        {
            CardKit.Picture(box, "HeroBox", new Vector2(76, 76), Vector2.Zero, icons[3]).GameObject,
            CardKit.Picture(box, "SoldierBox", new Vector2(76, 76), Vector2.Zero, icons[4]).GameObject,
        };
        UiKit.Label(box, "Text", "获得宝箱", 34, new Vector2(360, 50), Vector2.Zero, Color.White, TextAnchor.MiddleLeft);
    }

    static void BuildPass(GameResultWindow w, Transform t)
    {
        var p = UiKit.Node(t, "PassLevelTips", new Vector2(600, 460), new Vector2(0, 120));
        // the pop-up's own shade dims the result under it, the strip of coming rewards too; it reaches far past
        // the panel so that it covers the screen from the pop-in's first, smaller frames on
        var shade = (RectTransform)UiKit.Shade(p).Transform;
        // Measured from the 600 by 460 node, these offsets make the shade 3600 by 4460.
        shade.OffsetMin = new Vector2(-1500, -2000);
        shade.OffsetMax = new Vector2(1500, 2000);
        ((RectTransform)UiKit.Panel(p, "Frame", new Vector2(600, 460)).Transform).Stretch();
        UiKit.Label(p, "Title", "恭喜通关", 48, new Vector2(540, 70), new Vector2(0, 150), UiKit.Gold);
        UiKit.Label(p, "PassLevelText", "", 40, new Vector2(540, 60), new Vector2(0, 50));
        // the row centres OK alone, and OK with the next-level button once that shows
        var row = UiKit.Node(p, "Buttons", new Vector2(540, 90), new Vector2(0, -140));
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        // Two buttons of 220 and the gap of 30 take 470 of the row's 540.
        layout.Spacing = 30;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        UiKit.Button(row, "OkBtn", "确定", new Vector2(220, 84), Vector2.Zero, UiKit.ButtonGreen, w.PassTipsOkBtn);
        UiKit.Button(row, "NexLevelBtn", "下一关", new Vector2(220, 84), Vector2.Zero, UiKit.ButtonOrange, w.NextLevelBtnClick);
        // Hidden until a level is passed; its shade would otherwise cover the whole result.
        p.GameObject.SetActive(false);
    }
}
