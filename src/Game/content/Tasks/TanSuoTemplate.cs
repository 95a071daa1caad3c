/*
 * Fills an existing tab node with the exploration view and returns the TanSuoWindow it attaches
 * there. Build creates the section buttons, their dots and a fixed set of reward rows, and stores
 * them in the window's arrays, where the index is the section or row number. A tap on a section
 * passes its index to the window, while a tap on a row's button goes to that row's TanSuoTaskItem.
 */
using System.Numerics;
using Engine.Runtime;
using Engine.UI;
using Game.Content.UI;
using Game.Screens.Hub.Tasks;

namespace Game.Content.Tasks;

/// <summary>The exploration tab: five section buttons with their dots and the rows of the section shown.</summary>
public static class TanSuoTemplate
{
    public const int Sections = 5;
    public const int Rows = 3;
    /// <summary>
    /// Indexed by section number, so it needs at least as many names as Sections; a shorter list
    /// would throw while the tab is built.
    /// </summary>
    static readonly string[] SectionNames = { "第一章", "第二章", "第三章", "第四章", "第五章" };

    public static TanSuoWindow Build(RectTransform tab, Transform tabButton)
    {
        var w = tab.GameObject.AddComponent<TanSuoWindow>();
        // The summary dot hangs on the tab button, outside this tab's own tree, so it does not
        // depend on the tab being shown.
        PanelKit.Dot(tabButton, "TotalRed", new Vector2(105, 28));
        w.SectionBtns = new Core.UI.ButtonAnimation[Sections];
        w.RedPoints = new GameObject[Sections];
        for (int i = 0; i < Sections; i++)
        {
            // The click handler runs after the loop and C# shares one i across a for loop, so
            // without this copy every button would pass 5.
            int section = i;
            // Centres run from -264 to 264 in steps of 132, which leaves 8 between the 124-wide
            // buttons. More sections would need a new width and step.
            var button = PanelKit.Tab(tab, "SectionBtn" + i, SectionNames[i], new Vector2(124, 64), new Vector2(-264 + i * 132, 350),
                () => w.SectionOnLIck(section));
            w.SectionBtns[i] = button;
            w.RedPoints[i] = PanelKit.Dot(button.Transform, "RedPoint", new Vector2(54, 24));
        }
        w.TanSuoItems = new TanSuoTaskItem[Rows];
        // The rows are centred at 200, 5 and -190; at 180 high, that leaves 15 between them.
        for (int i = 0; i < Rows; i++) w.TanSuoItems[i] = Row(tab, i, new Vector2(0, 200 - i * 195));
        return w;
    }

    static TanSuoTaskItem Row(RectTransform tab, int index, Vector2 position)
    {
        var bg = UiKit.Box(tab, "TanSuoTaskItem" + index, new Vector2(650, 180), position, PanelKit.RowColor, raycast: false);
        var item = bg.GameObject.AddComponent<TanSuoTaskItem>();
        var t = bg.Transform;
        var descText = UiKit.Label(t, "DescText", "", 24, new Vector2(600, 60), new Vector2(0, 50), Color.White, TextAnchor.MiddleLeft);
        descText.ResizeTextForBestFit = true;
        descText.ResizeTextMinSize = 16;
        descText.ResizeTextMaxSize = 24;
        PanelKit.Chip(t, "GoldRewardRoot", "GoldIcon", "GoldRewardText", "Art/GoldIcon", new Vector2(-250, -30), 110);
        PanelKit.Chip(t, "DiamondRewardRoot", "DiamondIcon", "DiamonRewardText", "Art/DiamondIcon", new Vector2(-135, -30), 100);
        PanelKit.Chip(t, "BoxRewardRoot", "BoxRewardImage", "BoxRewardText", "Art/BoxIcons/0", new Vector2(-35, -30), 90);
        var card = UiKit.Node(t, "CardRewardRoot", new Vector2(120, 90), new Vector2(70, -30));
        var cardRarityBg = UiKit.Box(card, "CardRarityBg", new Vector2(64, 80), new Vector2(-25, 0), Color.White, raycast: false);
        CardFaceKit.Dress(cardRarityBg, null);
        UiKit.Box(cardRarityBg.Transform, "HeroIcon", new Vector2(48, 48), new Vector2(0, 3), Color.White, raycast: false);
        UiKit.Label(card, "HeroRewardText", "", 22, new Vector2(50, 30), new Vector2(35, -20), UiKit.Gold);
        var btn = UiKit.Button(t, "Btn", "", new Vector2(140, 64), new Vector2(235, -30), UiKit.ButtonGreen, item.OnRewardClick);
        // Looks up the button's label by its child name "Text"; a missing child would throw here,
        // during the build.
        item.BtnText = btn.Transform.Find("Text")!.GameObject.GetComponent<Text>()!;
        item.BtnText.FontSize = 24;
        // Takes the same place as Btn, so the notice and the button are alternatives for one row.
        UiKit.Label(t, "DisableTips", "明日开启", 24, new Vector2(150, 64), new Vector2(235, -30), PanelKit.Dim);
        return item;
    }
}
