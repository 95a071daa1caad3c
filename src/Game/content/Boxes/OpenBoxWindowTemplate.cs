/*
 * Builds the box-opening window under one Stage node and hands its animated parts to OpenBoxWindow
 * through the arrays Boxs, BoxCards and _BoxCardSmalls. Boxes are added first, then the caption,
 * reveal cards, summary rows, counter and buttons, and that order is also their sibling order.
 * RevealCard and Tile each build one element and return it switched off, so nothing of it shows
 * until other code activates it. Views that are not stored in a field carry just a child name, so
 * renaming one can break a lookup by name.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Framework;
using Engine.Runtime;
using Game.Content.UI;
using Game.Core.Art;
using Game.Screens.Hub.Boxes;

namespace Game.Content.Boxes;

/// <summary>
/// The box opening: five animated boxes (an intro clip, "open", two effect children), 15 reveal cards resting
/// under the box, and 15 summary tiles in three rows of five (gold plus a Soldier box of up to 14 cards).
/// </summary>
public static class OpenBoxWindowTemplate
{
    /// <summary>
    /// Sizes both the reveal cards and the summary tiles, so index i means the same slot in
    /// BoxCards and _BoxCardSmalls.
    /// </summary>
    public const int Cards = 15;
    const int SummaryRow = 5;
    static readonly Vector2 BoxPlace = new(0, 150);

    public static GameObject Build()
    {
        var w = UiKit.Window<OpenBoxWindow>(UIType.PopUp);
        var t = w.Transform;
        UiKit.Shade(t).Color = CardKit.Backdrop;
        var stage = UiKit.Node(t, "Stage", new Vector2(720, 1280), Vector2.Zero);

        var icons = ArtManager.Instance.BoxIcons;
        // The five boxes share one place and are built active here, so the array index is what
        // tells them apart.
        w.Boxs = new SkeletonAnimation[5];
        for (int i = 0; i < 5; i++)
        {
            var box = UiKit.Node(stage, "Box" + i, new Vector2(280, 280), BoxPlace);
            BoxOpenFx.Burst(box, "Fx0", 340, Vector2.Zero);
            BoxOpenFx.Glow(box, "Fx1", 220, new Vector2(0, 30));
            // With fewer than five icons the remaining boxes get a null picture instead of an
            // index error.
            CardKit.Picture(box, "Look", new Vector2(260, 260), Vector2.Zero, i < icons.Length ? icons[i] : null);
            var anim = box.GameObject.AddComponent<SkeletonAnimation>().AddClip("appear", 0.9f).AddClip("open", 0.6f);
            // The intro plays once rather than looping; "open" is only registered here and has to
            // be started by name.
            anim.StartingAnimation = "appear";
            anim.StartingLoop = false;
            w.Boxs[i] = anim;
        }

        var tipsText = UiKit.Label(stage, "TipsText", "恭喜获得", 40, new Vector2(600, 60), new Vector2(0, 90), UiKit.Gold);
        // Starts fully transparent but active, so raising the alpha is enough to bring the caption
        // in.
        tipsText.Color = UiKit.Gold.WithAlpha(0f);

        w.BoxCards = new BoxCard[Cards];
        for (int i = 0; i < Cards; i++) w.BoxCards[i] = RevealCard(stage, i);

        // rows of five under the centred title; a row centres the tiles it shows
        w._BoxCardSmalls = new BoxCardSmall[Cards];
        // Integer division rounded up: 15 cards give (15 + 4) / 5 = 3 rows, and 16 would give 20 /
        // 5 = 4, so a partly filled last row still gets its node.
        var rows = new Transform[(Cards + SummaryRow - 1) / SummaryRow];
        for (int r = 0; r < rows.Length; r++)
            rows[r] = CardKit.CentredRow(stage, "SummaryRow" + r, new Vector2(660, 150), new Vector2(0, -10 - 160 * r), 12);
        // Tiles fill row by row: tile 7 goes to 7 / 5 = row 1. Row tops step down by 160 for a
        // height of 150, which leaves a gap of 10.
        for (int i = 0; i < Cards; i++) w._BoxCardSmalls[i] = Tile(rows[i / SummaryRow], i);

        var left = UiKit.Node(stage, "LeftNum", new Vector2(220, 70), new Vector2(0, 420));
        UiKit.Box(left, "Bg", new Vector2(220, 70), Vector2.Zero, UiKit.PanelColor, raycast: false);
        UiKit.Label(left, "Label", "剩余", 30, new Vector2(100, 60), new Vector2(-45, 0), CardKit.Soft);
        UiKit.Label(left, "LeftNumText", "0", 36, new Vector2(80, 60), new Vector2(55, 0), UiKit.Gold);

        // ContinueBtn and OkBtn have the same size and place, so they are alternatives: one opens
        // the next box, the other closes the window.
        UiKit.Button(stage, "ContinueBtn", "继续", new Vector2(260, 90), new Vector2(0, -520), UiKit.ButtonGreen, w.OnClickOpenBox);
        UiKit.Button(stage, "OkBtn", "确定", new Vector2(260, 90), new Vector2(0, -520), UiKit.ButtonOrange, w.OnClickClose);
        return UiKit.Finish(w);
    }

    static BoxCard RevealCard(Transform parent, int i)
    {
        // The card's top edge is at -190 + 170 = -20, and the box's bottom edge at 150 - 140 = 10,
        // so the two do not overlap at rest.
        var root = UiKit.Node(parent, "BoxCard" + i, new Vector2(260, 340), new Vector2(0, -190));
        var card = root.GameObject.AddComponent<BoxCard>();
        var flip = BoxOpenFx.Flip(root, new Vector2(260, 340));
        var rarityBg = CardKit.Picture(root, "RarityBg", new Vector2(260, 340), Vector2.Zero);
        rarityBg.PreserveAspect = false;
        CardFaceKit.Dress(rarityBg, null);

        // GoldRoot and CardRoot cover the same rectangle, one for a gold reward and one for a
        // soldier card, so just one of them should be active at a time.
        var gold = UiKit.Node(root, "GoldRoot", new Vector2(260, 340), Vector2.Zero);
        CardKit.Picture(gold, "Coin", new Vector2(150, 150), new Vector2(0, 40), ArtManager.Instance.GoldIcon);
        UiKit.Label(gold, "GoldText", "", 40, new Vector2(240, 60), new Vector2(0, -100), UiKit.Gold);

        // the card's rows over its face: level and rarity on plates along the top, the portrait, the name, the copies
        // bar and, inside the frame under it, the badge that says the copies are enough to advance
        var face = UiKit.Node(root, "CardRoot", new Vector2(260, 340), Vector2.Zero);
        CardKit.Picture(face, "Icon", new Vector2(160, 160), new Vector2(0, 48));
        CardKit.Picture(face, "RaceIcon", new Vector2(36, 36), new Vector2(-100, 102));
        CardKit.Picture(face, "JobIcon", new Vector2(36, 36), new Vector2(-100, 62));
        var levelText = UiKit.Label(face, "LevelText", "", 24, new Vector2(96, 34), new Vector2(-68, 140));
        CardFaceKit.Plate(levelText);
        var rarityText = UiKit.Label(face, "RarityText", "", 26, new Vector2(96, 34), new Vector2(68, 140));
        CardFaceKit.Plate(rarityText);
        var nameText = UiKit.Label(face, "NameText", "", 32, new Vector2(230, 42), new Vector2(0, -66));
        CardFaceKit.Plate(nameText, 6);
        var num = UiKit.Node(face, "NumRoot", new Vector2(220, 30), new Vector2(0, -110));
        // The bar's fill is handed to the card directly, while the texts around it are left as
        // named children.
        card.NumPro = CardKit.FillBar(num, "NumBar", new Vector2(220, 28), Vector2.Zero);
        UiKit.Label(num, "NumText", "", 22, new Vector2(220, 28), Vector2.Zero);
        var ready = UiKit.Box(face, "MaxNumRoot", new Vector2(120, 30), new Vector2(0, -145), UiKit.ButtonOrange, raycast: false);
        UiKit.Label(ready.Transform, "Text", "可进阶", 22, new Vector2(120, 30), Vector2.Zero);

        // Sits on the root rather than on either face, above the card's top edge at 170, so it can
        // serve gold and soldier cards alike.
        UiKit.Label(root, "GetNumText", "", 48, new Vector2(200, 60), new Vector2(0, 210), UiKit.Gold);
        // the flip's sparkle flies over the face it reveals
        flip.Transform.SetAsLastSibling();
        root.GameObject.SetActive(false);
        return card;
    }

    static BoxCardSmall Tile(Transform parent, int i)
    {
        // The zero position is only a starting value, since the centred row lays out its tiles.
        var root = UiKit.Node(parent, "BoxCardSmall" + i, new Vector2(120, 150), Vector2.Zero);
        var tile = root.GameObject.AddComponent<BoxCardSmall>();
        var rarityBg = CardKit.Picture(root, "RarityBg", new Vector2(120, 150), Vector2.Zero);
        rarityBg.PreserveAspect = false;
        CardKit.Picture(root, "GoldRoot", new Vector2(80, 80), new Vector2(0, 15), ArtManager.Instance.GoldIcon);
        CardFaceKit.Dress(rarityBg, null);
        var face = UiKit.Node(root, "CardRoot", new Vector2(120, 150), Vector2.Zero);
        CardKit.Picture(face, "Icon", new Vector2(80, 80), new Vector2(0, 18));
        // Added to the root after both pictures, so the amount stays in front whether the tile
        // shows gold or a card.
        CardKit.Amount(root, "NumText", new Vector2(112, 34), new Vector2(0, -55), 24);
        root.GameObject.SetActive(false);
        return tile;
    }
}
