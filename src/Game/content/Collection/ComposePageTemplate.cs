/*
 * Builds the furnace page, its panel and the tile used in the copies grid. Build creates the panel
 * first, because the entry button binds the panel controller's Show, and lays the level cover over
 * everything last. Panel fills the controller's arrays and fields, binds its buttons and returns
 * it switched off. BuildItem makes one tile and reaches the controller through the shared
 * template. Several elements share a spot as alternatives, so creation order and active state
 * decide what is seen.
 */
using System.Numerics;
using Engine.Runtime;
using Engine.UI;
using Engine.UI.Layout;
using Game.Config;
using Game.Content.UI;
using Game.Core.Art;
using Game.Core.UI;
using Game.Data.Stats;
using Game.Screens.Collection;
using Game.Screens.Collection.Compose;

namespace Game.Content.Collection;

/// <summary>
/// The furnace on the fifth page: its entry, the furnace panel (tabs, three picks, the target, tries, the copies
/// grid, the compose and re-roll effects, the tab's lock panel) and the page's level cover.
/// </summary>
public static class ComposePageTemplate
{
    public const string Path = "UI/Pages/RongLuPage";
    public const string ItemPath = "UI/Pages/ComposeItem";
    /// <summary>
    /// One shared template for all tiles; Panel gives it to the controller, and BuildItem supplies
    /// the object.
    /// </summary>
    static readonly Template item = new(ItemPath, BuildItem);

    public static GameObject Build()
    {
        var root = UiFactory.Create("RongLuPage");
        root.Stretch();
        root.GameObject.SetActive(false);
        var page = root.GameObject.AddComponent<RongLuPageController>();

        var compose = Panel(root);
        // the entry sits in the gap between the arena's hero cards and its ladder, so it hides none of them
        var entry = UiKit.Button(root, "RongLuBtn", "熔炉", new Vector2(150, 46), new Vector2(255, -36), new Color(0.55f, 0.25f, 0.15f), compose.Show);
        // The caption moves 18 to the right to make room for the icon, which covers -66 to -26 in
        // the button's left half.
        var label = (RectTransform)entry.Transform.Find("Text")!;
        label.AnchoredPosition = new Vector2(18, 0);
        CardKit.Img(entry.Transform, "Icon", new Vector2(40, 40), new Vector2(-46, 0)).Sprite = ArtLibrary.LoadNamed("HubIcons", "Compose");
        // The button is made after the panel, so without this it would be drawn over the opened
        // panel. Index 0 puts it behind its siblings.
        entry.Transform.SetSiblingIndex(0);

        // Made last and stretched over the page, so it covers both the entry and the panel. It is
        // left active here, unlike the panel.
        var cover = UiKit.Box(root, "RongLuLockRoot", Vector2.Zero, Vector2.Zero, new Color(0.05f, 0.05f, 0.08f, 0.92f));
        ((RectTransform)cover.Transform).Stretch();
        CardKit.LockIcon(cover.Transform, new Vector2(0, 60));
        UiKit.Label(cover.Transform, "UnLockTips", "", 34, new Vector2(600, 60), new Vector2(0, -40), UiKit.Gold);
        return UiKit.Finish(page);
    }

    /// <summary>
    /// Returns the controller rather than the object, so that the caller can bind its Show.
    /// </summary>
    static ComposeUIController Panel(RectTransform parent)
    {
        var root = CardKit.Stretch(parent, "ComposePanel");
        var bg = UiKit.Box(root, "Bg", Vector2.Zero, Vector2.Zero, new Color(0.14f, 0.1f, 0.12f));
        ((RectTransform)bg.Transform).Stretch();
        var c = root.GameObject.AddComponent<ComposeUIController>();
        c.ItemTemplate = item;
        UiKit.Label(root, "Title", "熔炉", 38, new Vector2(200, 56), new Vector2(0, 495), UiKit.Gold);
        UiKit.Button(root, "CloseBtn", "X", new Vector2(60, 60), new Vector2(310, 495), UiKit.ButtonGrey, c.CloseWin);

        c.SelectedIcon = new GameObject[4];
        for (int i = 0; i < 4; i++)
        {
            // A copy per pass is needed because the click handler captures the variable, not its
            // value: with i itself, every tab would pass 4 once the loop had ended.
            int index = i;
            // Tabs count from 0 and the rarities shown from 1, so tab 2 stands for rarity value 3,
            // and value 0 has no tab.
            var rarity = (SoldierRarityType)(i + 1);
            float x = -240 + i * 160;
            var tab = UiKit.Button(root, "Tab" + i, "", new Vector2(150, 60), new Vector2(x, 430), new Color(0.22f, 0.2f, 0.26f), () => c.ChangePageClick(index));
            var label = tab.Transform.Find("Text")!.GameObject.GetComponent<Text>()!;
            label.Content = SoldierProManager.Instance.GetRarityName(rarity);
            label.Color = SoldierProManager.Instance.GetRarityColor(rarity);
            label.FontSize = 26;
            // The bar's top edge at 400 touches the tab's lower edge. The bars are kept by tab
            // index, and all four are still active at this point.
            c.SelectedIcon[i] = UiKit.Box(root, "Selected" + i, new Vector2(150, 6), new Vector2(x, 397), UiKit.Gold, raycast: false).GameObject;
        }

        var show = UiKit.Node(root, "ShowRoot", new Vector2(720, 330), new Vector2(0, 225));
        c.ComposeRarityBg = new Image[3];
        c.ComposeSoldierIcons = new Image[3];
        for (int i = 0; i < 3; i++)
        {
            // Gives x of -250, -120 and 10; cards 110 wide leave 20 between them. Background and
            // icon arrays share the pick's index.
            var at = new Vector2(-250 + i * 130, 60);
            c.ComposeRarityBg[i] = CardKit.Img(show, "Pick" + i, new Vector2(110, 140), at);
            CardFaceKit.Dress(c.ComposeRarityBg[i], null);
            c.ComposeSoldierIcons[i] = CardKit.Img(show, "PickIcon" + i, new Vector2(86, 86), at + new Vector2(0, 8));
            // A pick starts as an empty card face, with its icon hidden.
            c.ComposeSoldierIcons[i].GameObject.SetActive(false);
        }
        UiKit.Label(show, "Arrow", ">", 60, new Vector2(60, 80), new Vector2(105, 60), UiKit.Gold);
        // The controller's field is an array, though only one target is placed.
        c.TargetRarityBg = new[] { CardKit.Img(show, "Target", new Vector2(130, 166), new Vector2(230, 60)) };
        CardFaceKit.Dress(c.TargetRarityBg[0], null);
        UiKit.Label(show, "TargetMark", "?", 64, new Vector2(100, 100), new Vector2(230, 66));
        CardKit.Currency(show, "DiamondIcon", true, new Vector2(24, 24), new Vector2(200, -55));
        UiKit.Label(show, "DiamondCostText", "", 24, new Vector2(80, 32), new Vector2(245, -55));
        UiKit.Label(show, "leftTimesText", "", 26, new Vector2(300, 36), new Vector2(-130, -50));
        // Shares its spot with leftTimesText, as AdBtn does with ComposeBtn below. Shown together
        // they would overlap, with the later one on top.
        UiKit.Label(show, "CountDownText", "", 26, new Vector2(300, 36), new Vector2(-130, -50), UiKit.Gold);
        UiKit.Button(show, "ComposeBtn", "合成", new Vector2(260, 84), new Vector2(0, -120), UiKit.ButtonOrange, c.ComposeBtnClick);
        UiKit.Button(show, "AdBtn", "看视频恢复次数", new Vector2(300, 84), new Vector2(0, -120), UiKit.ButtonGreen, c.AdBtnClick);
        UiKit.Button(show, "PreBtn", "<", new Vector2(56, 84), new Vector2(-320, 60), UiKit.ButtonBlue, c.PreClick);
        UiKit.Button(show, "NextBtn", ">", new Vector2(56, 84), new Vector2(320, 60), UiKit.ButtonBlue, c.NextClick);

        var viewport = UiKit.Box(root, "CardsView", new Vector2(700, 500), new Vector2(0, -235), new Color(0, 0, 0, 0.25f));
        viewport.GameObject.AddComponent<Mask>();
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var content = UiFactory.Create("CardRoot", viewport.Transform);
        // Hung from the view's top centre with its pivot there, so the content grows downwards.
        // Its height starts at 0 and comes from the fitter, which takes the grid's preferred
        // height.
        content.AnchorMin = content.AnchorMax = new Vector2(0.5f, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(700, 0);
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(104, 124);
        grid.Spacing = new Vector2(10, 10);
        grid.Constraint = GridConstraint.FixedColumnCount;
        // Six tiles of 104, five gaps of 10 and 24 of padding make 698, which just fits the width
        // of 700; a seventh column would not. Three rows need 416 and fit the view of 500, four
        // need 550, so scrolling starts with the 19th tile.
        grid.ConstraintCount = 6;
        grid.Padding = new Padding(12, 12, 12, 12);
        var fitter = content.GameObject.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;

        // the tab's lock panel covers the picks, the buttons and the grid
        var lockPanel = UiKit.Box(root, "LockPanel", new Vector2(720, 830), new Vector2(0, -70), new Color(0.05f, 0.05f, 0.08f, 0.9f));
        UiKit.Label(lockPanel.Transform, "UnLockText", "", 34, new Vector2(600, 120), new Vector2(0, 120), UiKit.Gold);
        lockPanel.GameObject.SetActive(false);

        // Has the same place and size as ShowRoot but is created later, so the effect plays over
        // the picks.
        var effect = UiKit.Node(root, "EffectRoot", new Vector2(720, 330), new Vector2(0, 225));
        c.ComposeEffectSoldierIcons = new Image[3];
        for (int i = 0; i < 3; i++)
        {
            // The three icons stand in a row at x -130, 0 and 130, above the target icon, and
            // start hidden like the picks.
            c.ComposeEffectSoldierIcons[i] = CardKit.Img(effect, "EffectIcon" + i, new Vector2(86, 86), new Vector2(-130 + i * 130, 110));
            c.ComposeEffectSoldierIcons[i].GameObject.SetActive(false);
        }
        UiKit.Box(effect, "Glow", new Vector2(200, 200), new Vector2(0, -30), new Color(1f, 0.55f, 0.15f, 0.55f), raycast: false);
        CardKit.Img(effect, "TargetSoldierIcon", new Vector2(120, 120), new Vector2(0, -30));
        c._AnimEvent = effect.GameObject.AddComponent<AnimEvent>();
        var clip = effect.GameObject.AddComponent<EffectClip>();
        // Here the second end mark comes first, at 1.0 against 1.6, while the re-roll effect below
        // has them the other way round, at 1.6 and 0.8. Code that listens for these marks cannot
        // assume one order for both.
        clip.ClipEndTwoAt = 1.0f;
        clip.ClipEndAt = 1.6f;
        effect.GameObject.SetActive(false);

        // The re-roll effect uses the same area as the compose effect but its own event object, so
        // the controller can tell the two endings apart.
        var change = UiKit.Node(root, "ChangeEffectRoot", new Vector2(720, 330), new Vector2(0, 225));
        UiKit.Box(change, "Glow", new Vector2(200, 200), new Vector2(0, 30), new Color(0.3f, 0.6f, 1f, 0.55f), raycast: false);
        CardKit.Img(change, "ChangeTargetIcon", new Vector2(120, 120), new Vector2(0, 30));
        c._ChangeEndEvent = change.GameObject.AddComponent<AnimEvent>();
        var changeClip = change.GameObject.AddComponent<EffectClip>();
        changeClip.ClipEndAt = 0.8f;
        changeClip.ClipEndTwoAt = 1.6f;
        change.GameObject.SetActive(false);

        // The panel starts closed, switched off only after its children and fields are in place.
        root.GameObject.SetActive(false);
        return c;
    }

    /// <summary>
    /// The tile's size repeats the grid's cell size of 104 by 124; change both together, or the
    /// fixed-size children no longer match the cell.
    /// </summary>
    static GameObject BuildItem()
    {
        var rt = UiFactory.Create("ComposeItem");
        rt.SizeDelta = new Vector2(104, 124);
        var tile = rt.GameObject.AddComponent<ComposeItem>();
        var hit = UiKit.Box(rt, "Btn", new Vector2(104, 124), Vector2.Zero, Color.Clear);
        hit.GameObject.AddComponent<ButtonAnimation>().m_OnClick.AddListener(tile.Click);
        CardFaceKit.Dress(CardKit.Img(rt, "RarityBg", new Vector2(104, 124), Vector2.Zero), null);
        CardKit.Img(rt, "SoldierIcon", new Vector2(76, 76), new Vector2(0, 4));
        // Covers the whole tile when chosen, with raycast off so that the shade itself does not
        // take the tap meant for the tile.
        var selected = UiKit.Box(rt, "SelectedRoot", new Vector2(104, 124), Vector2.Zero, new Color(0f, 0f, 0f, 0.55f), raycast: false);
        UiKit.Label(selected.Transform, "Mark", "已选", 26, new Vector2(100, 40), Vector2.Zero, UiKit.Gold);
        selected.GameObject.SetActive(false);
        return rt.GameObject;
    }
}
