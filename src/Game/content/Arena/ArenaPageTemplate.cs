/*
 * Assembles the arena page and the pieces it shares with other arena screens. Build puts
 * ArenaContoller on the page first, because buttons bind to its methods and the card and ladder
 * arrays are stored on it. Profile, Card and LadderRow then build the main areas, with Badge and
 * Stars as smaller parts; the fight window makes its cards through Card as well. Many labels are
 * left as named children and not handed to a field, so check for lookups by name before renaming
 * one.
 */
using System.Numerics;
using Engine.Runtime;
using Engine.UI;
using Game.Content.Tasks;
using Game.Content.UI;
using Game.Core.UI;
using Game.Screens.Hub.Arena;

namespace Game.Content.Arena;

/// <summary>The arena page: profile, hero cards, ladder, fights left or the refill offer, season countdown and rewards.</summary>
public static class ArenaPageTemplate
{
    public const string Path = "Hub/ArenaPage";
    public const int CardSlots = 10;
    /// <summary>
    /// All these rows are created with the page, so a higher number costs build time, though the
    /// 340 high view has room for only about four rows of 76.
    /// </summary>
    public const int LadderRows = UserDataRows;
    const int UserDataRows = 51;

    public static GameObject Build()
    {
        var page = PanelKit.Page("ArenaPage");
        var c = page.GameObject.AddComponent<ArenaContoller>();
        var back = UiKit.Box(page, "Bg", Vector2.Zero, Vector2.Zero, new Color(0.1f, 0.12f, 0.18f, 1f));
        ((RectTransform)back.Transform).Stretch();
        UiKit.Label(page, "TitleText", "竞技场", 36, new Vector2(200, 50), new Vector2(-220, 497), UiKit.Gold);

        Profile(page, c);
        c.ArenaCards = new ArenaCard[CardSlots];
        // Five to a row, the second row 152 lower: card 7 has column 2 and row 1, so it stands at
        // (0, 63). Cards are 120 by 150, which leaves gaps of 12 and 2; a larger card would
        // overlap its neighbours.
        for (int i = 0; i < CardSlots; i++)
            c.ArenaCards[i] = Card<ArenaCard>(page, "ArenaCard" + i, new Vector2(-264 + (i % 5) * 132, 215 - (i / 5) * 152));

        UiKit.Label(page, "LadderTitle", "排行榜", 28, new Vector2(300, 40), new Vector2(0, -38), UiKit.Gold);
        var (_, content) = PanelKit.Scroll(page, "Ladder", new Vector2(680, 340), new Vector2(0, -230), 4);
        c.PeakedItems = new ArenaPeakedItem[LadderRows];
        for (int i = 0; i < LadderRows; i++) c.PeakedItems[i] = LadderRow(content, i);

        var normal = UiKit.Node(page, "NormalRoot", new Vector2(340, 90), new Vector2(150, -450));
        UiKit.Button(normal, "ArenaFightBtn", "挑战", new Vector2(200, 76), new Vector2(-50, 0), UiKit.ButtonOrange, c.FightOnClick, BtnType.BREATHE);
        UiKit.Label(normal, "FightTimesText", "5/5", 28, new Vector2(100, 40), new Vector2(120, 0), Color.White);
        // Takes the same place as NormalRoot, so the two are alternatives and only one should be
        // active; the page starts with the fight button shown and this one hidden.
        var ad = UiKit.Node(page, "AdRoot", new Vector2(340, 90), new Vector2(150, -450));
        UiKit.Button(ad, "AdBtn", "看视频恢复", new Vector2(200, 76), new Vector2(-50, 0), UiKit.ButtonGreen, c.AdClick);
        UiKit.Label(ad, "CountDownTimeText", "", 24, new Vector2(120, 40), new Vector2(120, 0), Color.White);
        ad.GameObject.SetActive(false);

        var season = UiKit.Button(page, "SeasonRewardBtn", "赛季奖励", new Vector2(200, 72), new Vector2(-220, -450), UiKit.ButtonBlue, c.OnSeasonRewardClick);
        PanelKit.Dot(season.Transform, "RedPoint", new Vector2(90, 34));
        UiKit.Label(page, "ResetCountDownText", "", 24, new Vector2(380, 36), new Vector2(130, 497), PanelKit.Dim);
        return UiKit.Finish(page);
    }

    static void Profile(RectTransform page, ArenaContoller c)
    {
        var panel = UiKit.Panel(page, "PlayerMsgContent", new Vector2(680, 180), new Vector2(0, 385));
        var p = panel.Transform;
        var profile = panel.GameObject.AddComponent<ArenaPlayerContent>();
        Badge(p, "PeakedLevelItem", new Vector2(-255, 0), 0.9f);
        var nameText = UiKit.Label(p, "NameText", "", 32, new Vector2(300, 46), new Vector2(-20, 50), Color.White, TextAnchor.MiddleLeft);
        // The player can change this name, so markup in it is shown as typed and does not restyle
        // the label.
        nameText.SupportRichText = false;
        UiKit.Button(p, "SetNameBtn", "改名", new Vector2(100, 50), new Vector2(260, 50), UiKit.ButtonGrey, c.SetNameClick);
        UiKit.Label(p, "RankLabel", "排名", 24, new Vector2(80, 36), new Vector2(-120, 0), PanelKit.Dim, TextAnchor.MiddleLeft);
        UiKit.Label(p, "RankText", "", 26, new Vector2(140, 36), new Vector2(-10, 0), UiKit.Gold, TextAnchor.MiddleLeft);
        UiKit.Label(p, "SwordLabel", "战力", 24, new Vector2(80, 36), new Vector2(110, 0), PanelKit.Dim, TextAnchor.MiddleLeft);
        UiKit.Label(p, "SwordText", "", 26, new Vector2(140, 36), new Vector2(220, 0), UiKit.Gold, TextAnchor.MiddleLeft);
        Stars(p, "StarsContent", new Vector2(40, -52), 32, 38);
    }

    /// <summary>The tier badge; the result window uses the same piece.</summary>
    public static PeakedLevelItem Badge(Transform parent, string name, Vector2 position, float scale)
    {
        // The scale is multiplied into sizes and fonts, not set on the node. At 0.9 the node is
        // 117 by 135, and the 44 font becomes 39 because the cast drops the fraction of 39.6.
        var node = UiKit.Node(parent, name, new Vector2(130, 150) * scale, position);
        var badge = node.GameObject.AddComponent<PeakedLevelItem>();
        badge.IconsSprite = new[]
        {
            PanelKit.Shape("UI/Arena/tier_low", new Color(0.35f, 0.5f, 0.75f), PlaceholderShape.Diamond),
            PanelKit.Shape("UI/Arena/tier_high", new Color(0.95f, 0.68f, 0.2f), PlaceholderShape.Diamond),
        };
        var icon = UiKit.Box(node, "Icon", new Vector2(120, 120) * scale, new Vector2(0, 10 * scale), Color.White, raycast: false);
        icon.Sprite = badge.IconsSprite[0];
        // The low and high texts share one spot, so only one of them should hold text at a time.
        UiKit.Label(node, "LowText", "", (int)(44 * scale), new Vector2(110, 56) * scale, new Vector2(0, 33), Color.White);
        UiKit.Label(node, "HighText", "", (int)(44 * scale), new Vector2(110, 56) * scale, new Vector2(0, 33), Color.White);
        UiKit.Label(node, "TierLabel", "段位", (int)(22 * scale), new Vector2(110, 30) * scale, new Vector2(0, -62 * scale), UiKit.Gold);
        return badge;
    }

    /// <summary>
    /// Builds two rows of five stars in the same places, grey ones first and bright ones over them.
    /// Only the bright ones go into the Stars array, so hiding one uncovers the grey star behind
    /// it.
    /// </summary>
    public static ArenaStarsContent Stars(Transform parent, string name, Vector2 position, float size, float spacing)
    {
        var node = UiKit.Node(parent, name, new Vector2(spacing * 5, size), position);
        var stars = node.GameObject.AddComponent<ArenaStarsContent>();
        var back = PanelKit.Stars(node, 5, size, spacing);
        foreach (var b in back)
        {
            // Renamed before the second row is made, so that the two sets do not share names under
            // one node.
            b.Name = "Grey" + b.Name;
            // Relies on PanelKit.Stars drawing its stars as Text; with another element this would
            // fail on null.
            b.GetComponent<Text>()!.Color = new Color(0.3f, 0.32f, 0.38f);
        }
        stars.Stars = PanelKit.Stars(node, 5, size, spacing);
        return stars;
    }

    /// <summary>A hero card: background, icon, and the level and stars of an unlocked hero.</summary>
    public static T Card<T>(Transform parent, string name, Vector2 position) where T : ArenaCard, new()
    {
        var bg = UiKit.Box(parent, name, new Vector2(120, 150), position, Color.White);
        var card = bg.GameObject.AddComponent<T>();
        card.CardBg = bg;
        var cardIcon = UiKit.Box(bg.Transform, "CardIcon", new Vector2(80, 80), new Vector2(0, 18), Color.White, raycast: false);
        cardIcon.PreserveAspect = true;
        CardFaceKit.Dress(bg, cardIcon);
        // an unlocked hero's level on a plate and its stars, under the portrait and apart from it
        var unlock = UiKit.Node(bg.Transform, "UnLockRoot", new Vector2(120, 150), Vector2.Zero);
        // The portrait reaches down to 18 - 40 = -22, this label spans -26 to -50, and the stars
        // are centred at -59, above the card's edge at -75. Moving or enlarging one part means
        // checking the others.
        var lvText = UiKit.Label(unlock, "LvText", "", 20, new Vector2(96, 24), new Vector2(0, -38), Color.White);
        CardFaceKit.Plate(lvText, 4);
        Game.Content.Collection.CardKit.Stars(unlock, new Vector2(0, -59), 16);
        // An exact type test: a derived card such as ArenaFightCard meets the constraint on T but
        // gets no button here.
        if (typeof(T) == typeof(ArenaCard))
            bg.GameObject.AddComponent<Button>().OnClick.AddListener(card.ShowInfo);
        return card;
    }

    static ArenaPeakedItem LadderRow(Transform content, int index)
    {
        var bg = UiKit.Box(content, "ArenaPeakedItem" + index, new Vector2(660, 76), Vector2.Zero, PanelKit.RowColor, raycast: false);
        var row = bg.GameObject.AddComponent<ArenaPeakedItem>();
        var t = bg.Transform;
        row.RankSprits = new[]
        {
            PanelKit.Shape("UI/Arena/rank_1", new Color(0.95f, 0.75f, 0.2f), PlaceholderShape.Circle),
            PanelKit.Shape("UI/Arena/rank_2", new Color(0.75f, 0.78f, 0.82f), PlaceholderShape.Circle),
            PanelKit.Shape("UI/Arena/rank_3", new Color(0.8f, 0.5f, 0.3f), PlaceholderShape.Circle),
        };
        UiKit.Box(t, "RankBg", new Vector2(50, 50), new Vector2(-290, 8), Color.White, raycast: false);
        UiKit.Label(t, "RankText", "", 26, new Vector2(60, 40), new Vector2(-290, 8), Color.White);
        // The rank background ends at 8 - 25 = -17, where this 20 high caption begins; the caption
        // ends at -37, just inside the row's edge at -38.
        UiKit.Label(t, "TopRankTips", "榜首", 16, new Vector2(60, 20), new Vector2(-290, -27), UiKit.Gold);
        UiKit.Label(t, "TierLabel", "段位", 18, new Vector2(50, 24), new Vector2(-225, 16), PanelKit.Dim);
        UiKit.Label(t, "PeakedText", "", 26, new Vector2(50, 34), new Vector2(-225, -12), UiKit.Gold);
        // Five stars at 24 apart take 120, from -180 to -60, which fits between the tier text
        // ending at -200 and the name starting at -35.
        Stars(t, "ArenaStarsContent", new Vector2(-120, 0), 22, 24);
        var nameText = UiKit.Label(t, "NameText", "", 26, new Vector2(230, 40), new Vector2(80, 0), Color.White, TextAnchor.MiddleLeft);
        nameText.SupportRichText = false;
        // the opponent's power, named as the player's own is in the header
        UiKit.Label(t, "SwordLabel", "战力", 18, new Vector2(110, 24), new Vector2(265, 18), PanelKit.Dim, TextAnchor.MiddleRight);
        UiKit.Label(t, "SwordText", "", 24, new Vector2(110, 34), new Vector2(265, -10), UiKit.Gold, TextAnchor.MiddleRight);
        return row;
    }
}
