/*
 * Builds the hero page as an inactive object tree and returns what UiKit.Finish gives for it.
 * Build lays down the title row, then calls Content for the upper panel of the line-up hero, adds
 * one card per entry of the hero manager's enabled list, and ends with the lock cover and the
 * detail window. Content wires its own component, separate from the page controller, with its
 * model stage, stat texts and button handlers. The number of cards is fixed at build time, so the
 * hero data must be ready before Build is called.
 */
using System.Numerics;
using Engine.Runtime;
using Engine.UI;
using Game.Content.UI;
using Game.Data.Heroes;
using Game.Screens.Collection;
using Game.Screens.Collection.Cards;
using Game.Screens.Collection.Heroes;

namespace Game.Content.Collection;

/// <summary>The hero page: the line-up hero's panel, the grid of hero cards, the lock cover and the detail.</summary>
public static class HeroPageTemplate
{
    public const string Path = "UI/Pages/HeroPage";
    /// <summary>
    /// Card centres, 144 apart, which leaves 14 between cards 130 wide. The grid code below divides
    /// by 5, so the length of this array and that number must agree.
    /// </summary>
    static readonly float[] columns = { -288, -144, 0, 144, 288 };

    public static GameObject Build()
    {
        var root = UiFactory.Create("HeroPage");
        root.Stretch();
        root.GameObject.SetActive(false);
        var page = root.GameObject.AddComponent<HeroPageController>();
        var bg = UiKit.Box(root, "PageBg", Vector2.Zero, Vector2.Zero, new Color(0.12f, 0.11f, 0.18f));
        ((RectTransform)bg.Transform).Stretch();
        UiKit.Label(root, "Title", "英雄", 34, new Vector2(200, 50), new Vector2(-230, 495), UiKit.Gold);
        UiKit.Label(root, "CollectLabel", "收集", 24, new Vector2(70, 40), new Vector2(170, 495), CardKit.Muted);
        UiKit.Label(root, "HeroCollectText", "", 26, new Vector2(100, 40), new Vector2(250, 495));

        Content(root);

        // Read once: a list that grows later gets no further cards from here, and an empty one
        // gives an empty array and no grid.
        int count = HeroDataManager.Instance.EnableHerotyps.Length;
        page.HeroCardLists = new HeroCard[count];
        for (int i = 0; i < count; i++)
        {
            // The remainder picks the column and the whole division picks the row, 200 further
            // down each time. Card 7 is in column 2 and row 1, at x 0 and y -350.
            var card = CardKit.Card<HeroCard>(root, "HeroCard" + i, new Vector2(130, 180));
            ((RectTransform)card.Transform).AnchoredPosition = new Vector2(columns[i % 5], -150 - 200 * (i / 5));
            page.HeroCardLists[i] = card;
        }

        // Made after the content and the cards and before the detail, so among the root's children
        // it follows what it covers. Its text is left empty here.
        var lockRoot = UiKit.Box(root, "LockRoot", Vector2.Zero, Vector2.Zero, new Color(0.05f, 0.05f, 0.08f, 0.92f));
        ((RectTransform)lockRoot.Transform).Stretch();
        CardKit.LockIcon(lockRoot.Transform, new Vector2(0, 60));
        UiKit.Label(lockRoot.Transform, "UnLockTips", "", 34, new Vector2(600, 60), new Vector2(0, -40), UiKit.Gold);

        // The detail hangs under the page root, so it shares the page's life and is in the tree
        // before Finish runs.
        HeroDetailTemplate.Build(root);
        return UiKit.Finish(page);
    }

    static void Content(RectTransform root)
    {
        var panel = UiKit.Panel(root, "HeroPageContent", new Vector2(690, 440), new Vector2(0, 250));
        var c = panel.GameObject.AddComponent<HeroPageContent>();
        var t = panel.Transform;
        // Two roots of the same size and place, one for a chosen hero and one for none. What
        // follows hangs under the first, so switching that root hides or shows the whole hero view
        // at once.
        var shown = UiKit.Node(t, "ShangZhenRoot", new Vector2(690, 440), Vector2.Zero);
        var empty = UiKit.Node(t, "WeiShangZhenRoot", new Vector2(690, 440), Vector2.Zero);
        UiKit.Label(empty, "Text", "请上阵一名英雄", 30, new Vector2(600, 60), new Vector2(0, 0), CardKit.Muted);
        empty.GameObject.SetActive(false);

        var view = UiFactory.Create<RenderTextureView>("ModelView", shown);
        UiKit.Place(view, new Vector2(260, 300), new Vector2(-200, 18));
        view.RaycastTarget = false;
        // This stage stands at x 1200 and the detail's at 1100. Both are built with the page, so
        // they need separate places in the world.
        c.Stage = ModelStage.Create("HeroPageModelStage", new Vector3(1200, 0, 0), view);
        c.ModelRoot = c.Stage.ModelRoot;
        // the name over the model's view, not on it
        UiKit.Label(shown, "HeroNameText", "", 32, new Vector2(260, 44), new Vector2(-200, 192));
        CardKit.Stars(shown, new Vector2(-200, -150), 26);
        UiKit.Label(shown, "LvLabel", "等级", 24, new Vector2(70, 36), new Vector2(10, 180), CardKit.Muted, TextAnchor.MiddleLeft);
        UiKit.Label(shown, "HeroLvText", "", 28, new Vector2(100, 36), new Vector2(100, 180), alignment: TextAnchor.MiddleLeft);

        // Rows run down at y 135, 91, 47 and 3, just above the copies bar at -45. The values array
        // has a fixed length of 4, so a fifth label would overrun it, and the assignments below
        // rely on this order.
        string[] labels = { "攻击", "生命", "射程", "速度" };
        var values = new Text[4];
        for (int i = 0; i < labels.Length; i++)
        {
            float y = 135 - i * 44;
            UiKit.Label(shown, labels[i] + "Label", labels[i], 22, new Vector2(70, 36), new Vector2(10, y), CardKit.Muted, TextAnchor.MiddleLeft);
            values[i] = UiKit.Label(shown, labels[i] + "Value", "", 23, new Vector2(240, 36), new Vector2(175, y), alignment: TextAnchor.MiddleLeft);
        }
        c.AttackText = values[0];
        c.HpText = values[1];
        c.AttackRangeText = values[2];
        c.MoveSpeedText = values[3];
        CardKit.Bar(shown, "NumBar", new Vector2(300, 30), new Vector2(150, -45));

        var lv = UiKit.Node(shown, "LvBtnRoot", new Vector2(190, 86), new Vector2(60, -140));
        var levelUpBtn = UiKit.Button(lv, "LevelUpBtn", "升级", new Vector2(180, 84), Vector2.Zero, UiKit.ButtonGreen, c.HeroLevelUpClick);
        levelUpBtn.Transform.Find("Text")!.LocalPosition = new Vector3(0, 16, 0);
        CardKit.Currency(levelUpBtn.Transform, "GoldIcon", false, new Vector2(22, 22), new Vector2(-40, -20));
        UiKit.Label(levelUpBtn.Transform, "LevelUpGoldText", "", 22, new Vector2(110, 30), new Vector2(15, -20));
        // Same place and size as LvBtnRoot, so the two are meant to take turns. This one starts
        // off, leaving the level-up button in view.
        var ad = UiKit.Node(shown, "AdBtnRoot", new Vector2(190, 86), new Vector2(60, -140));
        UiKit.Button(ad, "AdBtn", "", new Vector2(180, 84), Vector2.Zero, UiKit.ButtonOrange, c.AdBtnLevelUpClick);
        // resting, its time left, and what skipping it costs: the dialog it opens asks these diamonds or a video
        UiKit.Label(ad, "AdLabel", "休整中", 22, new Vector2(84, 30), new Vector2(-42, 16));
        UiKit.Label(ad, "CountDownText", "", 22, new Vector2(84, 30), new Vector2(42, 16));
        CardKit.Currency(ad, "DiamondIcon", true, new Vector2(22, 22), new Vector2(-24, -18));
        // Written once at build from the same rule value the detail's pause group uses, so both
        // show the same price. The invariant culture keeps the number's format independent of the
        // device's language.
        UiKit.Label(ad, "Price", Game.Screens.Collection.Heroes.HeroLevelRule.SkipDiamonds.ToString(System.Globalization.CultureInfo.InvariantCulture), 22, new Vector2(60, 30), new Vector2(14, -18));
        ad.GameObject.SetActive(false);

        var advanceUpBtn = UiKit.Button(shown, "AdvanceUpBtn", "进阶", new Vector2(180, 84), new Vector2(250, -140), UiKit.ButtonOrange, c.AdvancedClick);
        advanceUpBtn.Transform.Find("Text")!.LocalPosition = new Vector3(0, 16, 0);
        CardKit.Currency(advanceUpBtn.Transform, "DiamondIcon", true, new Vector2(22, 22), new Vector2(-30, -20));
        UiKit.Label(advanceUpBtn.Transform, "DiamondCostText", "", 22, new Vector2(80, 30), new Vector2(15, -20));
        // The button reaches 90 by 42 from its centre, so this offset puts the dot at its top
        // right corner.
        CardKit.Dot(advanceUpBtn.Transform, "RedPoint", new Vector2(82, 34), CardKit.Red);
        var advancedRoot = UiKit.Node(shown, "AdvancedRoot", new Vector2(10, 10), Vector2.Zero).GameObject;
        advancedRoot.SetActive(false);
        ((RectTransform)CardKit.Effect(shown, new Vector2(260, 300)).Transform).AnchoredPosition = new Vector2(-200, 18);
    }
}
