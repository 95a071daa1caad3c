/*
 * Builds the race-buff part of the battle HUD and links it to the hosts that drive it. Build makes
 * one tips window, then a column for each host that is present, and gives both hosts the same
 * window. BuildWindow fills the window with one row per race and adds the level detail, a second
 * layer with three rows of the same kind. Row and List are shared by both layers, so a change to
 * either affects the two. The code only creates and connects; rows, icons and window start without
 * live buff data.
 */
using System.Numerics;
using Engine.Framework;
using Engine.Runtime;
using Engine.UI;
using Engine.UI.Layout;
using Game.Abilities.Panels;
using Game.Battle;
using Game.Content.UI;
using Game.Core.Art;
using Game.Data.Cards;
using Game.Data.Soldiers;

namespace Game.Content.Skills;

/// <summary>
/// The battle HUD's race-buff parts: an icon column per side (the player's on the left, the enemy's on the right)
/// that opens the tips window, and the tips window with its level detail over the field.
/// </summary>
public static class RaceBuffHudTemplate
{
    /// <summary>
    /// These two must stay above rowSprites: static fields are initialised in the order they are
    /// written, and rowSprites reads both for its placeholder colours. Declared later, they would
    /// still hold default values at that point.
    /// </summary>
    public static readonly Color RowActive = new(0.97f, 0.91f, 0.78f);
    public static readonly Color RowInactive = new(0.84f, 0.81f, 0.77f);
    static readonly Color ColumnColor = new(0.05f, 0.07f, 0.11f, 0.6f);

    /// <summary>Builds the columns and the window under the HUD root and hands them to both hosts.</summary>
    public static RaceBuffTipsWindow Build(Transform hudRoot, GameSceneTeamBuff1? player, GameSceneTeamBuff2? enemy)
    {
        // Built even when both hosts are null, so the caller gets a window in every case.
        var window = BuildWindow(hudRoot);
        if (player != null)
        {
            Column(hudRoot, "RaceBuffColumn1", player, new Vector2(0f, 0.86f), new Vector2(0f, 1f), new Vector2(8, 0), player.ShowRaceBuffTips);
            player.RaceBuffTips = window;
        }
        if (enemy != null)
        {
            Column(hudRoot, "RaceBuffColumn2", enemy, new Vector2(1f, 0.86f), new Vector2(1f, 1f), new Vector2(-8, 0), enemy.ShowRaceBuffTips);
            enemy.RaceBuffTips = window;
        }
        // the window draws over the columns and the feedback
        window.Transform.SetAsLastSibling();
        // Runs after the rows and the detail are in place, so the whole tree is there to bind.
        // BuildWindow does not do this itself.
        TemplateBinder.BindAll(window.GameObject);
        return window;
    }

    /// <summary>
    /// Builds one side's column. Both anchors are the same point at 86% of the parent's height, and
    /// the pivot is the column's upper outer corner, so it hangs down from there: 8 in from the
    /// left edge for the player, mirrored with -8 for the enemy.
    /// </summary>
    static void Column(Transform parent, string name, GameSceneTeamBuff host, Vector2 anchor, Vector2 pivot, Vector2 at, Action click)
    {
        var bg = UiKit.Box(parent, name, Vector2.Zero, at, ColumnColor);
        var rt = (RectTransform)bg.Transform;
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.Pivot = pivot;
        var layout = bg.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Padding = new Padding(1, 1, 5, 0);
        layout.Spacing = 5;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        // One button serves the whole column; the frames and badges below have raycasts off, so a
        // press on an icon reaches it too.
        bg.GameObject.AddComponent<Button>().OnClick.AddListener(click);
        var art = ArtManager.Instance;
        // Indexed by race: entry i shows the race whose enum value is i, so the values have to run
        // from 0 to Races - 1 without gaps.
        var icons = new Image[RaceBuffInfo.Races];
        for (int i = 0; i < icons.Length; i++)
        {
            var frame = UiKit.Box(bg.Transform, "RaceIcon" + i, new Vector2(48, 48), Vector2.Zero, Color.White, raycast: false);
            var badge = UiKit.Box(frame.Transform, "Race", new Vector2(34, 34), Vector2.Zero, Color.White, raycast: false);
            badge.Sprite = SoldierResManager.Instance.GetColorRaceIcon((SoldierRaceType)i);
            // With no level backgrounds loaded the frame goes without a sprite, where indexing
            // entry 0 would throw.
            frame.Sprite = art.BuffLvBg.Length > 0 ? art.BuffLvBg[0] : null;
            frame.GameObject.SetActive(false);
            // The host gets the frame, not the badge, so showing or hiding an entry takes the race
            // picture inside along with it.
            icons[i] = frame;
        }
        host.RaceBuffIcons = icons;
        host.BuffBgImage = bg;
    }

    /// <summary>The tips window with its level detail, hidden, stretched over <paramref name="parent"/>.</summary>
    public static RaceBuffTipsWindow BuildWindow(Transform parent)
    {
        var root = UiFactory.Create("RaceBuffTipsWindow", parent);
        // Made inactive before any component is added, so the window is never active while half
        // built.
        root.GameObject.SetActive(false);
        root.Stretch();
        var window = root.GameObject.AddComponent<RaceBuffTipsWindow>();
        window.m_UIType = UIType.PopUp;
        var shade = UiKit.Shade(root);
        shade.GameObject.AddComponent<Button>().OnClick.AddListener(window.OnCloseClick);

        var panel = UiKit.Panel(root, "G_uiRoot", new Vector2(640, 900), new Vector2(0, -40));
        UiKit.Label(panel.Transform, "Title", "种族加成", 40, new Vector2(460, 60), new Vector2(0, 405), UiKit.Gold);
        UiKit.Button(panel.Transform, "CloseBtn", "X", new Vector2(60, 60), new Vector2(274, 405), UiKit.ButtonGrey, window.OnCloseClick);

        // The layout group places children in sibling order, which is why they are passed zero
        // positions and why the order of creation counts. Two titles, five rows and six gaps take
        // 80 + 600 + 48 = 728 of the 780; a sixth row would bring it to 856.
        var list = List(panel.Transform, new Vector2(600, 780), new Vector2(0, -50));
        UiKit.Label(list, "ActiveTital", "已激活", 28, new Vector2(580, 40), Vector2.Zero, UiKit.Gold);
        var art = ArtManager.Instance;
        var rows = new RaceBuffItem[RaceBuffInfo.Races];
        for (int i = 0; i < rows.Length; i++)
        {
            rows[i] = Row(list, "RaceBuffItem" + i, (SoldierRaceType)i);
            // The delegate is bound to this row's item at once, so the loop variable is not
            // captured and each row opens with its own data.
            rows[i].GameObject.AddComponent<Button>().OnClick.AddListener(rows[i].Click);
        }
        UiKit.Label(list, "NoActiveTital", "未激活", 28, new Vector2(580, 40), Vector2.Zero, new Color(0.7f, 0.72f, 0.76f));
        window.BuffTipsItems = rows;
        window.BuffBgSprites = art.BuffLvBg;
        // Comes after the panel so that the detail's shade and panel draw over the list.
        BuildDetail(root);
        return window;
    }

    /// <summary>A column of rows 8 apart, centred at the top.</summary>
    static RectTransform List(Transform parent, Vector2 size, Vector2 position)
    {
        var list = UiFactory.Create("List", parent);
        list.SizeDelta = size;
        list.AnchoredPosition = position;
        var layout = list.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 8;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        return list;
    }

    /// <summary>
    /// Builds the detail layer: a shade that carries the BuffDetail component and closes it when
    /// pressed, with a panel as its child, so switching the shade object off hides everything.
    /// Three rows and two gaps take 376 of the list's 430.
    /// </summary>
    static void BuildDetail(Transform parent)
    {
        var shade = UiKit.Shade(parent);
        shade.GameObject.Name = "BuffDetail";
        var detail = shade.GameObject.AddComponent<BuffDetail>();
        shade.GameObject.AddComponent<Button>().OnClick.AddListener(detail.Close);
        var panel = UiKit.Panel(shade.Transform, "Panel", new Vector2(660, 540), Vector2.Zero);
        UiKit.Label(panel.Transform, "TitalText", "", 36, new Vector2(500, 56), new Vector2(0, 226), UiKit.Gold);
        UiKit.Button(panel.Transform, "CloseBtn", "X", new Vector2(60, 60), new Vector2(282, 226), UiKit.ButtonGrey, detail.Close);
        var list = List(panel.Transform, new Vector2(640, 430), new Vector2(0, -40));
        var rows = new RaceBuffItem[3];
        var icons = new Image[3];
        for (int i = 0; i < rows.Length; i++)
        {
            // Row uses the race only to choose Headsprites, and those are emptied below, so the
            // race named here leaves no mark on the finished row.
            rows[i] = Row(list, "LvItem" + i, SoldierRaceType.RenZu);
            icons[i] = rows[i].Head!;
            // the detail's heads are its race icons, the same in both looks
            rows[i].Headsprites = Array.Empty<Sprite>();
        }
        detail.BuffTipsItems = rows;
        detail.RaceIcons = icons;
        detail.BuffBgSprites = ArtManager.Instance.BuffLvBg;
        shade.GameObject.SetActive(false);
    }

    /// <summary>One row: background, race head on the left, name and description, the level badge on the right.</summary>
    static RaceBuffItem Row(Transform parent, string name, SoldierRaceType race)
    {
        var bg = UiKit.Box(parent, name, new Vector2(584, 120), Vector2.Zero, Color.White);
        var item = bg.GameObject.AddComponent<RaceBuffItem>();
        item.Bg = bg;
        // One array shared by all rows, active look at 0 and inactive at 1; changing an element
        // would change every row. Headsprites is a pair made for each row, with the colour icon
        // first.
        item.Bgsprites = rowSprites;
        var res = SoldierResManager.Instance;
        item.Headsprites = new[] { res.GetColorRaceIcon(race), res.GetRaceIcon(race, true) };
        item.Head = UiKit.Box(bg.Transform, "Head", new Vector2(80, 80), new Vector2(-236, 0), Color.White, raycast: false);
        UiKit.Label(bg.Transform, "BuffName", "", 27, new Vector2(330, 40), new Vector2(-22, 32), null, TextAnchor.MiddleLeft);
        // Fits between the head, which ends at x -196, and the level badge, which starts at 220:
        // the text spans -188 to 188.
        UiKit.Label(bg.Transform, "BuffDesc", "", 20, new Vector2(376, 70), new Vector2(0, -20), null, TextAnchor.UpperLeft);
        UiKit.Box(bg.Transform, "LvBg", new Vector2(52, 52), new Vector2(246, 24), Color.White, raycast: false);
        UiKit.Label(bg.Transform, "LvText", "", 20, new Vector2(100, 30), new Vector2(246, -32), RaceBuffItem.NameColor);
        return item;
    }

    // the row backgrounds: parchment when active, a dimmer grey parchment when not
    static readonly Sprite[] rowSprites =
    {
        new Sprite("RaceBuff/RowActive", 584, 120) { PlaceholderColor = RowActive, Shape = PlaceholderShape.RoundedRect },
        new Sprite("RaceBuff/RowInactive", 584, 120) { PlaceholderColor = RowInactive, Shape = PlaceholderShape.RoundedRect },
    };
}
