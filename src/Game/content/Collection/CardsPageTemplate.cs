/*
 * Builds the soldier card page as one tree and hands its controller the badge, deck and grid
 * arrays in a fixed order. Build lays out the header, race badges, deck, hero strip, scrolled grid
 * and replace mode, then lets other templates add their windows on top. GridCount fixes how many
 * grid cards are created, and HeroStrip wires its own component. Job and race numbers serve
 * directly as array indices and enum values, so the enums' order and these loops must agree.
 * Creation order decides what covers what.
 */
using System.Numerics;
using Engine.Runtime;
using Engine.UI;
using Game.Config;
using Game.Content.Skills;
using Game.Content.UI;
using Game.Data.Cards;
using Game.Data.Soldiers;
using Game.Screens.Collection;
using Game.Screens.Collection.Cards;
using Game.Screens.Collection.Heroes;
using Game.Screens.Collection.Soldiers;

namespace Game.Content.Collection;

/// <summary>
/// The soldier card page: the deck in job columns with its power and race icons, the line-up hero's strip,
/// the scrolling grid of the other cards under job headers, the replace mode's large card, and the detail.
/// </summary>
public static class CardsPageTemplate
{
    public const string Path = "UI/Pages/CardsPage";
    /// <summary>
    /// Centres by job number, shared by the deck slots and the grid headers so that they line up.
    /// The step of 144 leaves 14 between cards 130 wide.
    /// </summary>
    static readonly float[] columns = { -288, -144, 0, 144, 288 };
    // rows stand 200 apart from 30 down: two rows of 170 fill the 400 of the view exactly
    static readonly Vector2 gridCard = new(130, 170);
    static readonly Vector2 deckCard = new(124, 140);

    public static GameObject Build()
    {
        var root = UiFactory.Create("CardsPage");
        root.Stretch();
        // Switched off before the controller is added, so the tree is completed while the page is
        // inactive.
        root.GameObject.SetActive(false);
        var page = root.GameObject.AddComponent<CardsPageController>();
        var bg = UiKit.Box(root, "PageBg", Vector2.Zero, Vector2.Zero, new Color(0.1f, 0.12f, 0.19f));
        ((RectTransform)bg.Transform).Stretch();

        UiKit.Button(root, "BackBtnRect", "返回", new Vector2(96, 46), new Vector2(-300, 500), UiKit.ButtonGrey, page.ReadModeBackBtnClick);
        UiKit.Label(root, "Title", "出战阵容", 32, new Vector2(150, 46), new Vector2(-170, 500), UiKit.Gold);
        // the deck's power is the table's base figure of its cards, whatever their level: the cards show their own
        UiKit.Label(root, "SwordLabel", "基础战力", 22, new Vector2(96, 40), new Vector2(-42, 500), CardKit.Muted, TextAnchor.MiddleRight);
        UiKit.Label(root, "SwordText", "0", 28, new Vector2(110, 40), new Vector2(66, 500), UiKit.Gold, TextAnchor.MiddleLeft);

        var buffs = UiKit.Button(root, "BuffsIcon", "", new Vector2(226, 48), new Vector2(236, 500), new Color(0.18f, 0.2f, 0.3f), page.ShowEquipRaceBuff);
        // The badges take the place of the caption, so the button's own text is hidden. The lookup
        // relies on UiKit.Button making a child named Text.
        buffs.Transform.Find("Text")!.GameObject.SetActive(false);
        // These four arrays run in parallel: one index means the same race in each, and the loop
        // below fills all five entries.
        page.RaceBuffIcons = new Image[5];
        page.RaceBadges = new Image[5];
        page.BuffUpEffects = new GameObject[5];
        page.BuffDisEffects = new GameObject[5];
        for (int race = 0; race < 5; race++)
        {
            // Gives -88, -44, 0, 44 and 88. The outermost edges reach 110 either way, just inside
            // the 113 of the button's half width.
            var at = new Vector2(-88 + race * 44, 0);
            // Both highlights are made before the badge, so they lie behind it; at 44 against the
            // badge's 38 they show as a rim of 3.
            page.BuffUpEffects[race] = UiKit.Box(buffs.Transform, "Up" + race, new Vector2(44, 44), at, UiKit.Gold.WithAlpha(0.6f), raycast: false).GameObject;
            page.BuffDisEffects[race] = UiKit.Box(buffs.Transform, "Lost" + race, new Vector2(44, 44), at, CardKit.Red.WithAlpha(0.6f), raycast: false).GameObject;
            // each race's badge, its buff level on a tag at its corner
            page.RaceBadges[race] = CardKit.Img(buffs.Transform, "RaceBadge" + race, new Vector2(38, 38), at);
            // The loop number is cast straight to the race, so the enum values 0 to 4 must be the
            // five races shown.
            page.RaceBadges[race].Sprite = SoldierResManager.Instance.GetColorRaceIcon((SoldierRaceType)race);
            page.RaceBadges[race].Grey = true;
            page.RaceBuffIcons[race] = CardKit.Img(buffs.Transform, "Race" + race, new Vector2(24, 24), at + new Vector2(12, -11));
            page.BuffUpEffects[race].SetActive(false);
            page.BuffDisEffects[race].SetActive(false);
        }
        page.RaceIconsSprites = CollectionArt.RaceLevels();
        // Every tag starts on the first level sprite. The sprites must be assigned to the page
        // before this loop, which reads them back from it.
        foreach (var icon in page.RaceBuffIcons) icon.Sprite = page.RaceIconsSprites[0];

        // the deck: one column per job, its two places one above the other
        var deck = new List<SoldierSelectCard>();
        // The place is the outer loop, so the deck list holds all first places and then all second
        // ones: an entry is index * 5 + job, and job 3 in the second place is entry 8. Swapping
        // the loops would reorder SelectedCardsList.
        for (int index = 0; index < 2; index++)
        {
            for (int job = 0; job < 5; job++)
            {
                // The two rows are centred at 367 and 172, a slot's height apart, so they meet
                // without a gap.
                var slot = UiKit.Node(root, $"Slot{job}_{index}", new Vector2(130, 195), new Vector2(columns[job], 367 - index * 195));
                var card = CardKit.DeckCard<SoldierSelectCard>(slot, "CardBtn", deckCard, CollectionArt.Job(job));
                ((RectTransform)card.Transform).AnchoredPosition = new Vector2(0, 33);
                // Object names put the job first, unlike the list's order: entry 8 is DeckCard3_1.
                // Only the very first card keeps the plain name, and its level button is renamed
                // to LvUpBtn2.
                card.GameObject.Name = index == 0 && job == 0 ? "CardBtn" : $"DeckCard{job}_{index}";
                if (index == 0 && job == 0) card.LvUpBtn.GameObject.Name = "LvUpBtn2";
                card.SoldierJob = (SoldierJobType)job;
                card.Index = index;
                deck.Add(card);
            }
        }
        page.SelectedCardsList = deck.ToArray();

        HeroStrip(root);

        // the grid: job headers, then the scrolled cards, each job in its column
        var all = UiKit.Node(root, "AllCardRoot", new Vector2(720, 470), new Vector2(0, -263));
        for (int job = 0; job < 5; job++)
        {
            var header = UiKit.Box(all, "JobHeader" + job, new Vector2(132, 36), new Vector2(columns[job], 215), CollectionArt.JobColor(job).WithAlpha(0.35f), raycast: false);
            CardKit.Img(header.Transform, "Icon", new Vector2(30, 30), new Vector2(-44, 0)).Sprite = CollectionArt.Job(job);
            UiKit.Label(header.Transform, "Name", CollectionArt.JobLabel(job), 22, new Vector2(80, 34), new Vector2(14, 0));
        }
        // Spans 193 to -207 within AllCardRoot, which keeps it 4 below the headers' lower edge at
        // 197. The mask clips the scrolled cards to this box.
        var viewport = UiKit.Box(all, "CardsScroll", new Vector2(720, 400), new Vector2(0, -7), new Color(0, 0, 0, 0.15f));
        viewport.GameObject.AddComponent<Mask>();
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var content = UiFactory.Create("ScrollContent", viewport.Transform);
        // Anchored across the parent's top with the pivot on the upper edge, so a change of height
        // extends the content downwards and leaves the first row in place. The zero width delta
        // means exactly the parent's width; the starting height equals the view's, so there is
        // nothing to scroll yet.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 400);
        scroll.Content = content;
        // a strip of no height at the content's top: the cards hang from it, rows 200 apart
        var anchor = UiFactory.Create("CardsAnchor", content);
        anchor.AnchorMin = new Vector2(0, 1);
        anchor.AnchorMax = new Vector2(1, 1);
        anchor.SizeDelta = Vector2.Zero;
        int count = GridCount();
        page.AllCardsList = new SoldierCard[count];
        for (int i = 0; i < count; i++)
        {
            // Only size and pivot are set here, no position. With the pivot on the top edge, a
            // row's offset is where its cards begin: the first row covers 30 to 200 below the
            // anchor, the second 230 to 400.
            var card = CardKit.Card<SoldierCard>(anchor, "Card" + i, gridCard);
            ((RectTransform)card.Transform).Pivot = new Vector2(0.5f, 1);
            page.AllCardsList[i] = card;
        }
        // under the grid's view, not over its last row
        var collect = UiKit.Box(root, "CollectTipsRoot", new Vector2(210, 30), new Vector2(245, -488), new Color(0, 0, 0, 0.6f), raycast: false);
        UiKit.Label(collect.Transform, "Label", "收集", 22, new Vector2(70, 34), new Vector2(-60, 0), CardKit.Muted);
        UiKit.Label(collect.Transform, "CardsCollectText", "", 24, new Vector2(120, 34), new Vector2(30, 0));

        // replace mode: the waiting card large, a hint, and the shade with its cancel button
        var cancel = UiKit.Box(root, "CancelBg", new Vector2(720, 560), new Vector2(0, -228), new Color(0, 0, 0, 0.55f));
        UiKit.Button(cancel.Transform, "CancelBtn", "取消", new Vector2(200, 70), new Vector2(0, -220), UiKit.ButtonGrey, () => page.EnterSelectMode(false));
        // A sibling of the shade, made after it: it draws above the shade, but hiding the shade
        // does not hide the card or the hint.
        var selectedSoldierCard = CardKit.Card<SoldierCard>(root, "SelectedSoldierCard", new Vector2(190, 260));
        ((RectTransform)selectedSoldierCard.Transform).AnchoredPosition = new Vector2(0, -250);
        var tips = UiKit.Node(root, "SelectedTipsRoot", new Vector2(680, 40), new Vector2(0, -40));
        UiKit.Label(tips, "Text", "点击上方同职业的士兵进行替换", 26, new Vector2(680, 40), Vector2.Zero, UiKit.Gold);

        // The detail, fight and buff windows come last so that they are drawn over all of the
        // page's own content.
        CardDetailTemplate.Build(root);
        // shown only where a control binds its Show; it hides itself when it wakes
        ReadyFightTemplate.Build(root);
        // the deck's race-buff list, over the whole page
        RaceBuffHudTemplate.BuildWindow(root);
        return UiKit.Finish(page);
    }

    /// <summary>Five places per row, as many rows as the job with the most cards.</summary>
    public static int GridCount()
    {
        // Indexed by job number, so a job value outside 0 to 4 would throw.
        var counts = new int[5];
        var pro = Game.Data.Stats.SoldierProManager.Instance;
        // Soldier types run from 1 up to and including MaxSolider; type 0 is not counted.
        for (int type = 1; type <= SoldierDataManager.Instance.MaxSolider; type++) counts[(int)pro.GetJob((SoldierType)type)]++;
        // If the jobs had 6, 9, 7, 8 and 5 cards, the longest column would need 9 rows, giving 45
        // places for 35 cards. The surplus lets shorter columns keep empty places.
        return CardsGridLayout.Columns * counts.Max();
    }

    static void HeroStrip(RectTransform root)
    {
        var strip = UiKit.Box(root, "HeroItem", new Vector2(690, 84), new Vector2(0, 40), new Color(0.16f, 0.18f, 0.27f));
        var item = strip.GameObject.AddComponent<HeroItem>();
        var t = strip.Transform;
        // The clear tap area spans -345 to 85, stopping short of the level-up area, which starts
        // at 100, so the two do not compete for a tap.
        var tap = UiKit.Box(t, "HeroItemBtn", new Vector2(430, 84), new Vector2(-130, 0), Color.Clear);
        // The page is told first, then the detail opens. Without a controller instance the first
        // call is skipped and the detail still opens.
        tap.GameObject.AddComponent<Game.Core.UI.ButtonAnimation>().m_OnClick.AddListener(() =>
        {
            CardsPageController.Instance?.HeroItemClick();
            item.ShowDetail();
        });
        CardKit.Img(t, "HeroIcon", new Vector2(56, 80), new Vector2(-310, 0));
        UiKit.Label(t, "NameText", "", 26, new Vector2(190, 34), new Vector2(-170, 20), alignment: TextAnchor.MiddleLeft);
        UiKit.Label(t, "LevelText", "", 24, new Vector2(100, 34), new Vector2(-40, 20));
        CardKit.Stars(t, new Vector2(-150, -20), 22);
        var normal = UiKit.Node(t, "NormalRoot", new Vector2(230, 70), new Vector2(215, 0));
        var levelUpBtn = UiKit.Button(normal, "LevelUpBtn", "", new Vector2(220, 64), Vector2.Zero, UiKit.ButtonGreen, item.levelUpClick);
        levelUpBtn.DisabledTip = "金币不足";
        levelUpBtn.Transform.Find("Text")!.GameObject.SetActive(false);
        // Caption, coin and cost share the button side by side, spanning -100 to -20, -17 to 5 and
        // 5 to 105, which is why the single built-in text is hidden.
        UiKit.Label(levelUpBtn.Transform, "Label", "升级", 24, new Vector2(80, 60), new Vector2(-60, 0));
        CardKit.Currency(levelUpBtn.Transform, "GoldIcon", false, new Vector2(22, 22), new Vector2(-6, 0));
        UiKit.Label(levelUpBtn.Transform, "LevelUpCostText", "", 22, new Vector2(100, 60), new Vector2(55, 0));
        // Occupies the same place as NormalRoot, so the two are alternatives; this one starts
        // hidden.
        var ad = UiKit.Node(t, "AdRoot", new Vector2(230, 70), new Vector2(215, 0));
        UiKit.Button(ad, "AdBtn", "", new Vector2(220, 64), Vector2.Zero, UiKit.ButtonOrange, item.AdLevelUpBtnClick);
        UiKit.Label(ad, "CountDownText", "", 24, new Vector2(200, 60), Vector2.Zero);
        ad.GameObject.SetActive(false);
        CardKit.Effect(t, new Vector2(690, 84));
    }
}
