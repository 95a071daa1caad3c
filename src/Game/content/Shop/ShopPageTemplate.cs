/*
 * Builds the shop page under a given root and returns the ShopUIManager that runs it. Build adds
 * that component before any offer, since the section methods wire its methods to buttons and store
 * some of the texts and roots they make in its fields. Offers are placed by hand in one
 * fixed-height column inside a masked scroll view, each on a frame made by Card. The lock cover is
 * made last, so it draws over everything else on the page. Some nodes are handed to the manager
 * directly and others are only named, so both names and fields matter when a section changes.
 */
using System.Numerics;
using Engine.Runtime;
using Engine.UI;
using Game.Content.Boxes;
using Game.Content.UI;
using Game.Core.Art;
using Game.Core.UI;
using Game.Screens.Hub.Shop;

namespace Game.Content.Shop;

/// <summary>
/// The shop page (page 0): a scrolling column between the top bar and the page bar with the day packs, the free
/// diamonds, the four box counters and the diamond buys, and the level lock over it all. The tutorial scrolls the
/// content to y 780 to show the hero box: its button then stands just above the middle, with the tip below it.
/// </summary>
public static class ShopPageTemplate
{
    /// <summary>
    /// Heights kept free for the bars above and below the scroll view; they have to follow the
    /// bars' real heights, or offers slide under a bar or a gap opens.
    /// </summary>
    const float TopBar = 112f, PageBar = 132f;
    static readonly Color CardColor = new(0.16f, 0.19f, 0.28f, 0.98f);
    static readonly Color HeroColor = new(0.35f, 0.2f, 0.14f, 0.98f);
    static readonly Color EpicColor = new(0.26f, 0.16f, 0.34f, 0.98f);

    public static ShopUIManager Build(Transform pageRoot)
    {
        var bg = UiKit.Box(pageRoot, "Bg", Vector2.Zero, Vector2.Zero, new Color(0.08f, 0.10f, 0.16f, 1f));
        ((RectTransform)bg.Transform).Stretch();
        // Needed before the sections below: handlers such as shop.OnDayGoldClick are bound to this
        // instance as each button is made.
        var shop = pageRoot.GameObject.AddComponent<ShopUIManager>();
        shop.UseSpeedUpMode = true;

        var view = UiFactory.Create<Image>("ShopScrollRect", pageRoot);
        var viewRt = (RectTransform)view.Transform;
        viewRt.Stretch();
        // Set after Stretch, as insets from the stretched edges: the view starts 132 above the
        // page's bottom and ends 112 below its top, hence the minus sign.
        viewRt.OffsetMin = new Vector2(0, PageBar);
        viewRt.OffsetMax = new Vector2(0, -TopBar);
        // a clear graphic, shown, so a press between the offers lands on the scroll view and drags it
        view.Color = Color.Clear;
        // Clips the column to the view, so cards scrolled past its edge do not draw over the bars.
        view.GameObject.AddComponent<Mask>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.MovementType = ScrollMovementType.Clamped;
        var content = UiFactory.Create("ShopScrollContent", view.Transform);
        // Anchored across the view's top edge, so a width delta of 0 means the view's own width,
        // while the height is fixed. The lowest cards are centred at -1500 and 200 tall, so they
        // end at -1600 and leave 60 free below. A new row needs a larger height here, or scrolling
        // stops before reaching it.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 1660);
        scroll.Content = content;
        // a zero-height column at the top edge, so the offers are placed by their distance from the top
        var c = UiKit.Node(content, "Column", new Vector2(720, 0), Vector2.Zero);
        // One point for all three ties the column to the middle of the content's top edge. With a
        // centre anchor the offers would start 830 lower, half of the content's 1660.
        c.AnchorMin = c.AnchorMax = c.Pivot = new Vector2(0.5f, 1f);

        Header(c, "DayHeader", "每日福利", -40);
        // Paired cards are 330 wide at x -172 and 172, so they span -337 to -7 and 7 to 337. That
        // leaves a gap of 14 and lines up with the 674 wide free diamond card below.
        DayOffer(Card(c, "DayGold", -172, -230, 330, 300, CardColor), "Gold", ArtManager.Instance.GoldIcon, shop.OnDayGoldClick);
        DayOffer(Card(c, "DayDiamond", 172, -230, 330, 300, CardColor), "Diamond", ArtManager.Instance.DiamondIcon, shop.OnDayDiamondClick);
        Free(shop, Card(c, "FreeDiamond", 0, -475, 674, 150, CardColor));

        Header(c, "BoxHeader", "宝箱", -600);
        DayBox(shop, Card(c, "NormalBox", -172, -790, 330, 320, CardColor), normal: true);
        DayBox(shop, Card(c, "RareBox", 172, -790, 330, 320, CardColor), normal: false);
        Epic(shop, Card(c, "EpicBox", -172, -1125, 330, 340, EpicColor));
        // The tutorial's scroll position depends on this y. The button sits 118 below the card's
        // centre, so 1125 + 118 = 1243 below the content's top; scrolled by 780 it stands 463
        // below the view's top. Moving this card or anything that shifts it means changing that
        // scroll value too.
        Hero(shop, Card(c, "HeroBox", 172, -1125, 330, 340, HeroColor));

        Header(c, "GemHeader", "钻石购买", -1370);
        // The indexes match the counters above: 0 and 1 are the pictures DayBox uses, 4 is Epic's
        // and 3 is Hero's. BoxIcons therefore needs at least five entries, or building the page
        // throws.
        var icons = ArtManager.Instance.BoxIcons;
        GemBuy(c, "BuyLowBox", -252, icons[0], "50", shop.BuyLowBox);
        GemBuy(c, "BuyHighBox", -84, icons[1], "100", shop.BuyHighBox);
        GemBuy(c, "BuySoldierBox", 84, icons[4], "120", shop.BuySoldierBox);
        GemBuy(c, "BuyHeroBox", 252, icons[3], "120", shop.BuyHeroBox);

        // Made after the scroll view so that it covers the offers. It is left active here, with an
        // empty UnLockTips to be filled in later.
        var lockRoot = UiKit.Box(pageRoot, "LockRoot", Vector2.Zero, Vector2.Zero, new Color(0.04f, 0.05f, 0.08f, 0.93f));
        ((RectTransform)lockRoot.Transform).Stretch();
        UiKit.Label(lockRoot.Transform, "Title", "商店", 52, new Vector2(600, 80), new Vector2(0, 120), UiKit.Gold);
        UiKit.Label(lockRoot.Transform, "UnLockTips", "", 36, new Vector2(600, 60), new Vector2(0, 20));
        return shop;
    }

    static void Header(Transform parent, string name, string text, float y) =>
        UiKit.Label(parent, name, text, 38, new Vector2(660, 56), new Vector2(0, y), UiKit.Gold, TextAnchor.MiddleLeft);

    /// <summary>
    /// Makes a framed card from two boxes: the outer one in the edge colour and an inner one 6
    /// smaller each way, which leaves a border of 3 on every side (330 by 300 holds 324 by 294).
    /// Neither takes raycasts, so a press on a card's bare area can reach the scroll view and drag
    /// it. Callers add their content to the outer box, after Inner, so it draws on top.
    /// </summary>
    static RectTransform Card(Transform parent, string name, float x, float y, float w, float h, Color color)
    {
        var card = UiKit.Box(parent, name, new Vector2(w, h), new Vector2(x, y), UiKit.PanelEdge, raycast: false);
        UiKit.Box(card.Transform, "Inner", new Vector2(w - 6, h - 6), Vector2.Zero, color, raycast: false);
        return (RectTransform)card.Transform;
    }

    /// <summary>
    /// Relies on the button having a child named "Text" that carries a Text component. The ! marks
    /// only quiet the compiler, so a missing child fails right here with a null reference.
    /// </summary>
    static Text ButtonText(ButtonAnimation button) => button.Transform.Find("Text")!.GameObject.GetComponent<Text>()!;

    /// <summary>A daily offer of one currency for a video: its picture and amount, the times left or the come-back notice, the button.</summary>
    static void DayOffer(RectTransform card, string currency, Sprite icon, Action click)
    {
        CardKit.Picture(card, "Icon", new Vector2(110, 110), new Vector2(0, 70), icon);
        // Node names are put together from the currency: "Gold" gives GoldText, DayGoldLeftRoot,
        // DayGoldLeftTimes, DayGoldNoLeftRoot and DayGoldBtn. No reference to them is kept here,
        // so a changed pattern breaks any lookup by name.
        UiKit.Label(card, currency + "Text", "", 26, new Vector2(310, 70), new Vector2(0, -20), UiKit.Gold);
        var left = UiKit.Node(card, "Day" + currency + "LeftRoot", new Vector2(310, 36), new Vector2(0, -70));
        UiKit.Label(left, "Day" + currency + "LeftTimes", "", 22, new Vector2(310, 34), Vector2.Zero, CardKit.Soft);
        // Lies on the same spot as the times left above, so only one of the two should be visible
        // at a time.
        UiKit.Label(card, "Day" + currency + "NoLeftRoot", "明日再来", 22, new Vector2(310, 34), new Vector2(0, -70), CardKit.Soft);
        UiKit.Button(card, "Day" + currency + "Btn", "看视频领取", new Vector2(230, 64), new Vector2(0, -118), UiKit.ButtonGreen, click);
    }

    static void Free(ShopUIManager shop, RectTransform card)
    {
        CardKit.Picture(card, "Icon", new Vector2(110, 110), new Vector2(-250, 0), ArtManager.Instance.DiamondIcon);
        UiKit.Label(card, "Title", "免费钻石 x10", 32, new Vector2(300, 50), new Vector2(-40, 30), UiKit.Gold, TextAnchor.MiddleLeft);
        UiKit.Label(card, "ZeroCount", "每2小时可领取一次", 22, new Vector2(300, 36), new Vector2(-40, -25), CardKit.Soft, TextAnchor.MiddleLeft);
        // Shares its place with ZeroCount, so the claim rule and the running countdown have to
        // take turns.
        UiKit.Label(card, "FreeCountDownTimes", "", 28, new Vector2(300, 36), new Vector2(-40, -25), CardKit.Soft, TextAnchor.MiddleLeft);
        var freeDiamonBtn = UiKit.Button(card, "FreeDiamonBtn", "领取", new Vector2(180, 70), new Vector2(220, 0), UiKit.ButtonOrange, shop.OnFreeBtnClick);
        // The button reaches 90 to the right and 35 up from its centre, so (80, 28) puts the dot
        // just inside its top right corner.
        Tasks.PanelKit.Dot(freeDiamonBtn.Transform, "DayRedPoint", new Vector2(80, 28));
    }

    /// <summary>
    /// Builds either daily box from one layout; the flag picks the title, picture, node names,
    /// click handler and the manager's fields, which all have to agree on the same box.
    /// </summary>
    static void DayBox(ShopUIManager shop, RectTransform card, bool normal)
    {
        var icons = ArtManager.Instance.BoxIcons;
        UiKit.Label(card, "Title", normal ? "普通宝箱" : "黄金宝箱", 30, new Vector2(310, 44), new Vector2(0, 130), UiKit.Gold);
        CardKit.Picture(card, "Icon", new Vector2(140, 140), new Vector2(0, 30), icons[normal ? 0 : 1]);
        // The button is a child of this root, unlike in DayOffer, so hiding the root takes the
        // button away along with the counter. The sold-out root below has the same place and size
        // and stands in for it.
        var left = UiKit.Node(card, normal ? "BoxNormalLeftRoot" : "BoxRareLeftRoot", new Vector2(310, 120), new Vector2(0, -95));
        var times = UiKit.Label(left, normal ? "BoxNormalLeftTimes" : "BoxRareLeftTimes", "", 24, new Vector2(300, 34), new Vector2(0, 28), CardKit.Soft);
        UiKit.Button(left, normal ? "NormalBoxBtn" : "RareBoxBtn", "看视频开启", new Vector2(230, 64), new Vector2(0, -22), UiKit.ButtonGreen,
            normal ? shop.OnNormalBoxClick : shop.OnRareBoxClick);
        var none = UiKit.Node(card, normal ? "BoxNormalNoLeftRoot" : "BoxRareNoLeftRoot", new Vector2(310, 120), new Vector2(0, -95));
        UiKit.Label(none, "SoldOut", "已售罄", 26, new Vector2(300, 34), new Vector2(0, 28), new Color(0.95f, 0.45f, 0.4f));
        var count = UiKit.Label(none, normal ? "BoxNormalCountDownTimes" : "BoxRareCountDownTimes", "", 28, new Vector2(300, 40), new Vector2(0, -20), UiKit.Gold);
        // Handed over directly, so the manager can switch the two roots and write the texts.
        // Swapped fields would make one box's state show on the other's card.
        if (normal) (shop.BoxNormalLeftTimes, shop.BoxNormalCountDownTimes, shop.BoxNormalLeftRoot, shop.BoxNormalNoLeftRoot) = (times, count, left.GameObject, none.GameObject);
        else (shop.BoxRareLeftTimes, shop.BoxRareCountDownTimes, shop.BoxRareLeftRoot, shop.BoxRareNoLeftRoot) = (times, count, left.GameObject, none.GameObject);
    }

    static void Epic(ShopUIManager shop, RectTransform card)
    {
        UiKit.Label(card, "Title", "士兵宝箱", 30, new Vector2(310, 44), new Vector2(0, 140), UiKit.Gold);
        UiKit.Label(card, "EpicOpenTimesText", "", 22, new Vector2(310, 30), new Vector2(0, 108), CardKit.Soft);
        CardKit.Picture(card, "Icon", new Vector2(140, 140), new Vector2(0, 20), ArtManager.Instance.BoxIcons[4]);
        UiKit.Label(card, "BoxEpicLeftTimes", "", 22, new Vector2(310, 30), new Vector2(0, -68), CardKit.Soft);
        UiKit.Label(card, "BoxEpicCountDownTimes", "", 22, new Vector2(320, 30), new Vector2(0, -68), UiKit.Gold);
        var button = UiKit.Button(card, "EpicBuyBtn", "", new Vector2(230, 64), new Vector2(0, -118), UiKit.ButtonGreen, shop.OnEpicBoxClick);
        // The button is made without a caption; the manager gets its Text so that it can write
        // one.
        shop.EpicBtnText = ButtonText(button);
    }

    /// <summary>
    /// Laid out like Epic, with its own picture, colours, handler and caption field, so a change to
    /// one layout usually belongs in both.
    /// </summary>
    static void Hero(ShopUIManager shop, RectTransform card)
    {
        UiKit.Label(card, "Title", "英雄宝箱", 30, new Vector2(310, 44), new Vector2(0, 140), UiKit.Gold);
        UiKit.Label(card, "HeroOpenTimesText", "", 22, new Vector2(310, 30), new Vector2(0, 108), CardKit.Soft);
        CardKit.Picture(card, "Icon", new Vector2(140, 140), new Vector2(0, 20), ArtManager.Instance.BoxIcons[3]);
        UiKit.Label(card, "BoxHeroLeftTimes", "", 22, new Vector2(310, 30), new Vector2(0, -68), CardKit.Soft);
        UiKit.Label(card, "BoxHeroCountDownTimes", "", 22, new Vector2(320, 30), new Vector2(0, -68), UiKit.Gold);
        var button = UiKit.Button(card, "HeroBuyBtn", "", new Vector2(230, 64), new Vector2(0, -118), UiKit.ButtonOrange, shop.OnHeroBoxClick);
        shop.HeroBtnText = ButtonText(button);
    }

    static void GemBuy(Transform parent, string name, float x, Sprite icon, string price, Action buy)
    {
        // The frame gets the suffix because the button itself carries the bare name, which keeps
        // the two apart in a lookup by name.
        var card = Card(parent, name + "Card", x, -1500, 156, 200, CardColor);
        CardKit.Picture(card, "Icon", new Vector2(96, 96), new Vector2(0, 36), icon);
        var button = UiKit.Button(card, name, "", new Vector2(136, 56), new Vector2(0, -62), UiKit.ButtonBlue, buy);
        var face = button.Transform.Find("Face")!;
        CardKit.Picture(face, "DiamondIcon", new Vector2(36, 36), new Vector2(-34, 0), ArtManager.Instance.DiamondIcon);
        // The price is only a caption and is not passed to buy, so a new price here does not by
        // itself alter what a purchase costs. The text moves 18 right to make room for the
        // diamond, which spans -52 to -16.
        ButtonText(button).Content = price;
        ((RectTransform)ButtonText(button).Transform).AnchoredPosition = new Vector2(18, 0);
    }
}
