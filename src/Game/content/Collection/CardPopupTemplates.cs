/*
 * Builds the tree of five pop-up windows in code. Each builder creates its window component, calls
 * Frame for the shade, panel and optional title, then places named children by offsets from the
 * panel's centre and returns the result of UiKit.Finish. Buttons are bound to the window's own
 * methods while building, whereas name, description and level labels start empty. Few children are
 * handed over as fields, so the child names are part of the contract. Later siblings draw over
 * earlier ones, so the order of calls is also the layering.
 */
using System.Numerics;
using Engine.Framework;
using Engine.Runtime;
using Engine.UI;
using Game.Content.UI;
using Game.Screens.Collection;
using Game.Screens.Collection.Compose;
using Game.Screens.Collection.Popups;
using Game.Screens.Collection.Sources;

namespace Game.Content.Collection;

/// <summary>The card screens' framework windows: reset, team-up, level exchange, card sources and the furnace result.</summary>
public static class CardPopupTemplates
{
    /// <summary>
    /// The portrait is made after its rarity face, so it draws on top. With a panel 600 high the
    /// lower edge lies at -300, and the buttons, 80 high at -230, end at -270, inside the frame.
    /// </summary>
    public static GameObject Reset()
    {
        var w = UiKit.Window<ResetLevelWindow>(UIType.PopUp);
        var panel = Frame(w, new Vector2(600, 600), "重置");
        CardFaceKit.Dress(CardKit.Img(panel, "RarityBg", new Vector2(170, 220), new Vector2(0, 100)), null);
        CardKit.Img(panel, "SoldierIcon", new Vector2(140, 140), new Vector2(0, 110));
        UiKit.Label(panel, "NameText", "", 30, new Vector2(400, 44), new Vector2(0, -40));
        UiKit.Label(panel, "DescText", "", 26, new Vector2(520, 90), new Vector2(0, -110));
        UiKit.Button(panel, "CloseBtn", "取消", new Vector2(200, 80), new Vector2(-120, -230), UiKit.ButtonGrey, w.OnClickClose);
        UiKit.Button(panel, "ResetBtn", "看视频", new Vector2(200, 80), new Vector2(120, -230), UiKit.ButtonGreen, w.OnResetClick);
        return UiKit.Finish(w);
    }

    /// <summary>
    /// An empty title makes Frame skip the title label, and the only button closes the window.
    /// ModelRoot is a small mount point at the card's centre, made after the icon so that whatever
    /// hangs there lies above it.
    /// </summary>
    public static GameObject TeamUp()
    {
        var w = UiKit.Window<TeamUoTipsWindow>(UIType.PopUp);
        var panel = Frame(w, new Vector2(600, 620), "");
        CardFaceKit.Dress(CardKit.Img(panel, "SoldierBg", new Vector2(220, 290), new Vector2(0, 90)), null);
        CardKit.Img(panel, "SoldierIcon", new Vector2(190, 190), new Vector2(0, 100));
        UiKit.Node(panel, "ModelRoot", new Vector2(10, 10), new Vector2(0, 90));
        UiKit.Label(panel, "NameText", "", 32, new Vector2(400, 46), new Vector2(0, -90));
        UiKit.Label(panel, "DescText", "", 34, new Vector2(500, 50), new Vector2(0, -150), UiKit.Gold);
        UiKit.Button(panel, "OkBtn", "确定", new Vector2(220, 80), new Vector2(0, -240), UiKit.ButtonGreen, w.OnClickClose);
        return UiKit.Finish(w);
    }

    /// <summary>
    /// No button is added here. The suffixes New and Old keep the two cards' child names distinct
    /// under one panel, New standing on the left over UpEffect and Old on the right over
    /// DownEffect. Each glow is 20 larger than its card both ways, so a rim of 10 shows all round.
    /// </summary>
    public static GameObject ChangeLv()
    {
        var w = UiKit.Window<ChangeLvWindow>(UIType.PopUp);
        var panel = Frame(w, new Vector2(640, 480), "");
        // the swap's glows behind the cards, so the levels stay readable while they shine
        Boxes.CardKit.GlowBox(panel, "UpEffect", new Vector2(200, 260), new Vector2(-150, 20), UiKit.Gold.WithAlpha(0.3f));
        Boxes.CardKit.GlowBox(panel, "DownEffect", new Vector2(200, 260), new Vector2(150, 20), CardKit.Diamond.WithAlpha(0.3f));
        Card(panel, "New", new Vector2(-150, 20));
        Card(panel, "Old", new Vector2(150, 20));
        return UiKit.Finish(w);
    }

    /// <summary>
    /// Offsets are relative to the card's centre, so both cards keep the same inner layout. The
    /// level text follows its plate at the same spot and size, so it is drawn over it; the plate
    /// spans -108 to -72, inside the card's lower edge at -120.
    /// </summary>
    static (Image Bg, Image Icon, Image LvBg, Text Lv) Card(Transform panel, string suffix, Vector2 at)
    {
        var bg = CardKit.Img(panel, "SoldierBg" + suffix, new Vector2(180, 240), at);
        CardFaceKit.Dress(bg, null);
        var icon = CardKit.Img(panel, "SoldierIcon" + suffix, new Vector2(150, 150), at + new Vector2(0, 20));
        var lvBg = CardKit.Img(panel, "SoldierLvBg" + suffix, new Vector2(120, 36), at + new Vector2(0, -90));
        var lv = UiKit.Label(panel, "SoldierLvText" + suffix, "", 26, new Vector2(120, 36), at + new Vector2(0, -90));
        return (bg, icon, lvBg, lv);
    }

    /// <summary>
    /// Sets both the array's length and the number of rows built. Rows stand at 140, -5 and -150; a
    /// fourth would be centred at -295 and run past the panel's lower edge at -310, so raising this
    /// also needs a taller panel or a tighter step.
    /// </summary>
    public const int SourceRows = 3;

    public static GameObject Sources()
    {
        var w = UiKit.Window<CharacterSourceWindow>(UIType.PopUp);
        var panel = Frame(w, new Vector2(620, 620), "获取途径");
        w.SourceItemLists = new CardSourceItem[SourceRows];
        for (int i = 0; i < SourceRows; i++)
        {
            // A step of 145 with rows 130 high leaves 15 between them.
            var row = UiKit.Box(panel, "Source" + i, new Vector2(560, 130), new Vector2(0, 140 - i * 145), new Color(0, 0, 0, 0.3f), raycast: false);
            var item = row.GameObject.AddComponent<CardSourceItem>();
            item.IconSprites = CollectionArt.Sources();
            CardKit.Img(row.Transform, "IconImage", new Vector2(96, 96), new Vector2(-220, 0));
            UiKit.Label(row.Transform, "TitleText", "", 28, new Vector2(260, 40), new Vector2(-20, 28), UiKit.Gold, TextAnchor.MiddleLeft);
            UiKit.Label(row.Transform, "DescText", "", 21, new Vector2(270, 60), new Vector2(-15, -22), alignment: TextAnchor.MiddleLeft);
            // Bound to this row's own component, so each button acts for its row without needing
            // an index.
            UiKit.Button(row.Transform, "GoBtn", "前往", new Vector2(120, 64), new Vector2(205, 0), UiKit.ButtonGreen, item.GoBtnClick);
            w.SourceItemLists[i] = item;
        }
        // The centre at 282 plus half of 56 gives 310, flush with the corner of the 620 panel.
        UiKit.Button(panel, "CloseBtn", "X", new Vector2(56, 56), new Vector2(282, 282), UiKit.ButtonGrey, w.OnClickClose);
        return UiKit.Finish(w);
    }

    public static GameObject ComposeResult()
    {
        var w = UiKit.Window<ChangeComposeResultWindow>(UIType.PopUp);
        var panel = Frame(w, new Vector2(600, 640), "合成成功");
        CardFaceKit.Dress(CardKit.Img(panel, "RarityIcon", new Vector2(200, 260), new Vector2(0, 80)), null);
        CardKit.Img(panel, "SoldierIcon", new Vector2(170, 170), new Vector2(0, 95));
        UiKit.Label(panel, "NameText", "", 34, new Vector2(400, 50), new Vector2(0, -90));
        UiKit.Button(panel, "RefreshBtn", "看视频换一个", new Vector2(240, 80), new Vector2(-135, -230), UiKit.ButtonOrange, w.OnRefreshClick);
        UiKit.Button(panel, "OkBtn", "确定", new Vector2(220, 80), new Vector2(135, -230), UiKit.ButtonGreen, w.OnOkClick);
        return UiKit.Finish(w);
    }

    /// <summary>A shade, a framed panel and its title.</summary>
    public static Transform Frame(UIWindowBase w, Vector2 size, string title)
    {
        // The shade comes first so that the panel, added next under the same parent, is drawn
        // above it.
        UiKit.Shade(w.Transform);
        var panel = UiKit.Panel(w.Transform, "Bg", size).Transform;
        // The title follows the panel's size: a height of 620 puts it at 265. An empty string
        // gives no Title child, while null would throw here, so callers pass "" for no title.
        if (title.Length > 0) UiKit.Label(panel, "Title", title, 36, new Vector2(size.X - 60, 54), new Vector2(0, size.Y / 2 - 45), UiKit.Gold);
        return panel;
    }
}
