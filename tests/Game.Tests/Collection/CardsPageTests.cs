/*
 * Covers the soldier page as a whole: placing and replacing cards in the deck, the layout of the
 * grid, the deck's power, race buffs, the announcement of new cards and the tab's red point. Most
 * tests own cards through the stage, act through the page's CardsSelect and CardsReplace, and
 * compare the page's widgets with the deck kept by SoldierDataManager. When a test changes that
 * deck directly, it refreshes the page or restarts the stage before looking. Race effects depend
 * on the deck seen at the previous check, so the order of steps in those tests matters.
 */
using System.Numerics;
using Engine.Runtime;
using Engine.UI;
using Game.Abilities;
using Game.Abilities.Panels;
using Game.Config;
using Game.Core.Events;
using Game.Data.Boxes;
using Game.Data.Soldiers;
using Game.Screens.Collection;
using Game.Screens.Collection.Soldiers;

namespace Game.Tests.Collection;

/// <summary>The soldier page: the deck's append and replace, the grid by job columns, race buffs and new cards.</summary>
public sealed class CardsPageTests
{
    /// <summary>
    /// Gives the IDs in place order. ToList takes a snapshot, so a later change of the deck does
    /// not alter a result already read.
    /// </summary>
    static List<int> DeckOf(SoldierJobType job) => SoldierDataManager.Instance.GetSelectedDatasInJob(job).Select(d => d.ID).ToList();

    [Fact]
    public void A_job_with_a_free_place_appends_and_a_full_one_waits_for_the_card_it_replaces()
    {
        using var stage = new CollectionStage();
        var page = stage.CardsPage;
        // All three belong to ZhanShi, which has two places, so the third is the one that must
        // wait.
        foreach (var t in new[] { 3, 8, 13 }) CollectionStage.Own(t);
        page.CardsSelect(CollectionStage.Card(3));
        page.CardsSelect(CollectionStage.Card(8));
        Assert.Equal(new[] { 3, 8 }, DeckOf(SoldierJobType.ZhanShi));
        Assert.False(page.CancelBg.ActiveSelf);

        page.CardsSelect(CollectionStage.Card(13));
        Assert.True(page.CancelBg.ActiveSelf);
        Assert.False(page.AllCardRoot.ActiveSelf);
        // Only the places that could take the waiting card shake, which are the two of its own
        // job.
        var shaking = page.SelectedCardsList.Where(c => c._animator!.GetBool(CardShake.ShakeParameter)).Select(c => c.SoldierJob).ToList();
        Assert.Equal(new[] { SoldierJobType.ZhanShi, SoldierJobType.ZhanShi }, shaking);

        // A place of another job is no valid answer: the page goes on waiting and the deck stays
        // as it was.
        page.CardsReplace(SoldierJobType.TanKe, 0);
        Assert.True(page.CancelBg.ActiveSelf);
        Assert.Equal(new[] { 3, 8 }, DeckOf(SoldierJobType.ZhanShi));

        page.CardsReplace(SoldierJobType.ZhanShi, 1);
        Assert.Equal(new[] { 3, 13 }, DeckOf(SoldierJobType.ZhanShi));
        Assert.False(page.CancelBg.ActiveSelf);
        Assert.All(page.SelectedCardsList, c => Assert.False(c._animator!.GetBool(CardShake.ShakeParameter)));
        // The second place of job 1 is entry 1 + 5, as the deck list holds five jobs per place.
        Assert.Equal(13, page.SelectedCardsList[1 + 5].ID);
    }

    [Fact]
    public void Each_job_is_a_column_and_the_longest_job_gives_the_rows()
    {
        using var stage = new CollectionStage();
        var page = stage.CardsPage;
        var data = page.AllCardListData;
        // ZhanShi has fourteen cards, none in the deck at the start
        Assert.Equal(5 * 14, data.Count);
        // Entries run row by row, so i % 5 is the column and i / 5 the row: entry 7 sits in column
        // 2 of row 1, at y = -30 - 200 = -230. Jobs with fewer cards are padded with ID -1 to keep
        // the columns aligned.
        for (int i = 0; i < data.Count; i++)
        {
            if (data[i].ID != -1) Assert.Equal((SoldierJobType)(i % 5), Game.Data.Stats.SoldierProManager.Instance.GetJob((SoldierType)data[i].ID));
            var rt = (RectTransform)page.AllCardsList[i].Transform;
            Assert.Equal(page.AnrPoint[i % 5], rt.AnchorMin);
            Assert.Equal(new Vector2(0, -30 - 200 * (i / 5)), rt.AnchoredPosition);
        }
        // Entries 65 to 69 form the fourteenth row, where only the ZhanShi column still has a
        // card; the padding keeps its widget but hides the card root.
        var lastRow = page.AllCardsList.Skip(5 * 13).Take(5).ToList();
        Assert.True(lastRow[1].CardRoot.ActiveSelf);
        Assert.All(lastRow.Where((_, c) => c != 1), c => Assert.False(c.CardRoot.ActiveSelf));
        Assert.Equal("1/55", page.CardsCollectText.Content);
    }

    [Fact]
    public void The_deck_s_base_power_sums_the_table_figure_of_its_cards_whatever_their_level_while_each_card_shows_its_own()
    {
        using var stage = new CollectionStage();
        var page = stage.CardsPage;
        var pro = Game.Data.Stats.SoldierProManager.Instance;
        CollectionStage.Own(3, 0, 2);
        CollectionStage.Own(11, 0, 1);
        page.CardsSelect(CollectionStage.Card(3));
        page.CardsSelect(CollectionStage.Card(11));
        SoldierDataManager.Instance.UpdateLevel((SoldierType)3, 20);
        page.ReflashSelectedCards();
        // A local function, so each call sums anew from the widgets' current cards. It passes
        // their real levels and still has to match the page's text, both before and after the
        // level is raised.
        string Sum() => Game.Core.Numbers.NumberHelper.DoubleToStringScientific(page.SelectedCardsList
            .Where(c => c.CardData is { ID: not -1 })
            .Sum(c => (double)pro.GetSword((SoldierType)c.ID, c.CardData!.Level, pro.GetRarity((SoldierType)c.ID), c.CardData.AdvancedLev)));
        Assert.Equal(Sum(), page.SwordText.Content);
        Assert.Equal("基础战力", page.Transform.Find("SwordLabel")!.GameObject.GetComponent<Text>()!.Content);

        var card = page.GetSoldierCardInSoldierType((SoldierType)3, false)!;
        // Both texts are taken before level 40 is set. Afterwards the deck's figure must be the
        // same, while the card's own figure must have changed.
        string deckPower = page.SwordText.Content, cardPower = card.SwordText.Content;
        SoldierDataManager.Instance.UpdateLevel((SoldierType)3, 40);
        page.ReflashSelectedCards();
        Assert.Equal((deckPower, Sum()), (page.SwordText.Content, page.SwordText.Content));
        Assert.NotEqual(cardPower, card.SwordText.Content);
        Assert.Equal(Game.Core.Numbers.NumberHelper.DoubleToStringScientific(pro.GetStrongValue((SoldierType)3, 40, 2)), card.SwordText.Content);
    }

    [Fact]
    public void The_grid_s_view_holds_two_whole_rows_with_the_collection_count_below_it()
    {
        using var stage = new CollectionStage();
        var page = stage.CardsPage;
        // One frame lets the layout settle before screen rectangles are measured.
        stage.Step();
        var view = UiGeometry.ScreenRect((RectTransform)page.Scroll.Transform);
        foreach (var card in page.AllCardsList.Take(10))
        {
            var r = UiGeometry.ScreenRect((RectTransform)card.Transform);
            Assert.True(r.Y >= view.Y - 0.5f && r.YMax <= view.YMax + 0.5f, $"{card.GameObject.Name} {r} outside the view {view}");
        }
        // Screen Y grows downwards here, so lying below the view means starting at or after its
        // YMax; half a unit is allowed for rounding.
        var count = UiGeometry.ScreenRect((RectTransform)page.CollectTipsRoot.Transform);
        Assert.True(count.Y >= view.YMax - 0.5f, $"the count {count} covers the view {view}");
    }

    [Fact]
    public void A_tap_on_an_empty_place_does_nothing()
    {
        using var stage = new CollectionStage();
        var page = stage.CardsPage;
        // Padding places carry ID -1 and stand for no soldier, so opening the detail for one would
        // leave it nothing to show.
        var empty = page.AllCardsList.First(c => c.CardData!.ID == -1);
        page.InfoClick(empty, empty.CardData!, false);
        Assert.False(page.DetailWindow.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Each array is flat: 1, 2, 3, 1 means race 1 at level 2 and race 3 at level 1. In the last
    /// row race 3 is unchanged and race 1 is gone, so only race 1 is lost. A mere drop in level, as
    /// in the third row, counts as neither.
    /// </summary>
    public static TheoryData<int[], int[], int[], int[]> Buffs => new()
    {
        // old (race, level) pairs, new pairs, races that play the up effect, races that show the loss
        { new int[0], new[] { 1, 1 }, new[] { 1 }, new int[0] },
        { new[] { 1, 1 }, new[] { 1, 2 }, new[] { 1 }, new int[0] },
        { new[] { 1, 2 }, new[] { 1, 1 }, new int[0], new int[0] },
        { new[] { 1, 2, 3, 1 }, new[] { 3, 1 }, new int[0], new[] { 1 } },
    };

    /// <summary>
    /// Elements 2 * i and 2 * i + 1 form pair i, so an array of four gives two buffs and an empty
    /// one gives none. An odd last element would be silently ignored.
    /// </summary>
    static List<BaseRaceBuff> Pairs(int[] flat) =>
        Enumerable.Range(0, flat.Length / 2).Select(i => RaceBuffInfo.Make((RaceBuffType)flat[2 * i], flat[2 * i + 1])).ToList();

    [Theory]
    [MemberData(nameof(Buffs))]
    public void Race_buffs_gained_or_raised_play_up_and_lost_ones_show_their_loss(int[] old, int[] now, int[] up, int[] lost)
    {
        using var stage = new CollectionStage();
        var (gotUp, gotLost) = RaceBuffs.Diff(Pairs(old), Pairs(now));
        Assert.Equal(up, gotUp.Select(r => (int)r));
        Assert.Equal(lost, gotLost.Select(r => (int)r));
    }

    /// <summary>
    /// Cards go in through the page, so its race check runs after each of them. Every type needs a
    /// free place in its job; otherwise the page waits for a replacement and the deck stays
    /// unchanged.
    /// </summary>
    static void Deploy(CollectionStage stage, params int[] types)
    {
        foreach (var t in types)
        {
            CollectionStage.Own(t);
            stage.CardsPage.CardsSelect(CollectionStage.Card(t));
        }
    }

    [Fact]
    public void The_race_icons_light_as_the_deck_earns_them_and_a_loss_shows_until_the_next_check()
    {
        using var stage = new CollectionStage();
        var page = stage.CardsPage;
        var ziRanXi = page.RaceBuffIcons[(int)RaceBuffType.ZiRanXi];
        // two ZiRanXi cards earn its first level, four its second
        Deploy(stage, 12);
        Assert.Same(page.RaceIconsSprites[0], ziRanXi.Sprite);
        Deploy(stage, 13);
        Assert.Same(page.RaceIconsSprites[1], ziRanXi.Sprite);
        Assert.True(page.BuffUpEffects[1].ActiveSelf);
        // The up effect has to finish before the next deployment; otherwise seeing it active again
        // would not prove that it was replayed.
        stage.Step(60);
        Assert.False(page.BuffUpEffects[1].ActiveSelf);
        Deploy(stage, 14, 15);
        Assert.Same(page.RaceIconsSprites[2], ziRanXi.Sprite);
        Assert.True(page.BuffUpEffects[1].ActiveSelf);
        stage.Step(60);

        // the tank place of the ShuRen goes to a human: three left, level 1 again, and no effect for the fall
        CollectionStage.Own(6);
        // TanKe already holds BuBing and card 12, so the select only starts the waiting and the
        // replace puts card 6 in the second place.
        page.CardsSelect(CollectionStage.Card(6));
        page.CardsReplace(SoldierJobType.TanKe, 1);
        Assert.Same(page.RaceIconsSprites[1], ziRanXi.Sprite);
        Assert.False(page.BuffUpEffects[1].ActiveSelf);
        Assert.False(page.BuffDisEffects[1].ActiveSelf);

        // Card 12 has already left, so removing these three takes the last of the race. They go
        // straight from the data with a single refresh, and the page sees one step from level 1 to
        // none.
        foreach (var t in new[] { 13, 14, 15 }) SoldierDataManager.Instance.RemoveSelected((SoldierType)t);
        page.ReflashSelectedCards();
        Assert.Same(page.RaceIconsSprites[0], ziRanXi.Sprite);
        Assert.True(page.BuffDisEffects[1].ActiveSelf);
        // This check compares the deck with itself, finds no loss and so clears the mark of the
        // previous one.
        page.CheckRaceBuff();
        Assert.False(page.BuffDisEffects[1].ActiveSelf);
    }

    [Fact]
    public void The_race_buff_list_opens_with_the_deck_s_buffs_first()
    {
        using var stage = new CollectionStage();
        var page = stage.CardsPage;
        // Together with BuBing from the start this earns two races, each of which must be listed
        // once.
        Deploy(stage, 12, 13, 2, 3);
        page.ShowEquipRaceBuff();
        var window = page.RaceBuffWindow!;
        Assert.True(window.GameObject.ActiveInHierarchy);
        Assert.Equal(new[] { RaceBuffType.RenZu, RaceBuffType.ZiRanXi }, window.BuffList.Select(b => b.BuffType));
        Assert.Equal(1, window.BuffTipsItems[(int)RaceBuffType.RenZu].Transform.GetSiblingIndex());
        Assert.Equal(2, window.BuffTipsItems[(int)RaceBuffType.ZiRanXi].Transform.GetSiblingIndex());
        // Earned buffs take siblings 1 and 2, and the heading for the inactive ones follows
        // directly. With another number of earned buffs the heading's index would shift
        // accordingly.
        Assert.Equal(3, window.NoActiveTital!.GetSiblingIndex());
        window.OnCloseClick();
        Assert.False(window.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_card_won_in_a_fight_is_announced_after_it_and_one_won_outside_is_dropped_at_the_next_start()
    {
        using var stage = new CollectionStage();
        var shown = new List<string>();
        // The page opens this window by its resource path, so a template registered there is
        // opened in its place and writes into the test's own list.
        Resources.RegisterTemplate("UI/NewUnLockWindow/NewUnLockWindow", () =>
        {
            var w = Game.Content.UI.UiKit.Window<NewUnLock>(Engine.Framework.UIType.PopUp);
            w.Shown = shown;
            return Game.Content.UI.UiKit.Finish(w);
        });
        // The template registry is static and outlives the stage, so the registration must be
        // undone even when an assertion fails, or later tests would open this recorder.
        try
        {
            var center = GameNotifyCenter.Instance;
            // Won before any fight: the start clears what was gathered so far, so the end has
            // nothing to announce. The second round wins card 8 between start and end, and only
            // that one is reported.
            SoldierDataManager.Instance.AddNum((SoldierType)6, 1);
            center.PostGameStateNotification(GameStateNotifyType.StartFight);
            center.PostGameStateNotification(GameStateNotifyType.LaterEndFight);
            Assert.Empty(shown);

            center.PostGameStateNotification(GameStateNotifyType.StartFight);
            SoldierDataManager.Instance.AddNum((SoldierType)8, 1);
            center.PostGameStateNotification(GameStateNotifyType.LaterEndFight);
            Assert.Equal(new[] { "8 hero=False" }, shown);
        }
        finally { Resources.UnregisterTemplate("UI/NewUnLockWindow/NewUnLockWindow"); }
    }

    /// <summary>
    /// Records what it was asked to announce instead of showing it. Two cards in one call would
    /// read "6,8 hero=False", so a single entry also proves a single call. CloseAction is not
    /// invoked.
    /// </summary>
    sealed class NewUnLock : Engine.Framework.UIWindowBase, INewUnLockWindow
    {
        public List<string> Shown = new();
        public void SetInfo(List<SoldierData> ListDatas, bool isHero, Action? CloseAction) =>
            Shown.Add(string.Join(",", ListDatas.Select(d => d.ID)) + " hero=" + isHero);
    }

    [Fact]
    public void The_page_tab_s_red_point_follows_the_waiting_rewards()
    {
        using var stage = new CollectionStage();
        var bar = Game.Screens.Hub.PageController.Instance!;
        // The first copy leaves an unlock reward waiting, which lights the tab; collecting it from
        // the card must put the light out without a page refresh by the test.
        SoldierDataManager.Instance.AddNum((SoldierType)2, 1);
        Assert.True(bar.RedPoint[1].ActiveSelf);
        stage.CardsPage.GetSoldierCardInSoldierType((SoldierType)2, true)!.CheckReward();
        Assert.False(bar.RedPoint[1].ActiveSelf);
    }

    [Fact]
    public void An_empty_deck_read_back_shows_empty_places_no_power_and_no_race()
    {
        // Not a using declaration, because the variable is reassigned by Restart; the finally
        // block disposes whichever stage is current.
        var stage = new CollectionStage();
        try
        {
            // BuBing is the only card in the starting deck, so this empties it. The restart then
            // makes the page build itself from the stored deck, which must stay empty and not fall
            // back to the starting card.
            SoldierDataManager.Instance.RemoveSelected(SoldierType.BuBing);
            stage = stage.Restart();
            var page = stage.CardsPage;
            Assert.All(page.SelectedCardsList, c => Assert.True(c.NullRoot.ActiveSelf));
            Assert.All(page.SelectedCardsList, c => Assert.False(c.LvUpBtn.GameObject.ActiveSelf));
            Assert.Equal("0", page.SwordText.Content);
            Assert.All(page.RaceBuffIcons, i => Assert.Same(page.RaceIconsSprites[0], i.Sprite));
        }
        finally { stage.Dispose(); }
    }
}
