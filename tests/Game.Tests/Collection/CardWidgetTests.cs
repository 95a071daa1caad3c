/*
 * Checks the card widgets of the soldier page, in the grid and in the deck: what they show for
 * each state of ownership, the one-time unlock reward, and levelling with gold, diamonds, a video
 * or by waiting out a pause. Tests change the soldier data first and then refill the widgets,
 * because a widget shows the card data of its last fill. Level-up tests mostly start from
 * DeckAtLevel, which puts BuBing at a chosen level and returns its deck widget. Results are read
 * both from the widget and from the stored card, so a display that disagrees with the data is
 * caught.
 */
using Game.Config;
using Game.Data.Soldiers;
using Game.Screens.Collection.Cards;
using Game.Screens.Collection.Soldiers;
using Game.Shell;

namespace Game.Tests.Collection;

/// <summary>The card widgets on the soldier page: ownership, first-unlock diamonds, the deck's level-up and its pause.</summary>
public sealed class CardWidgetTests
{
    /// <summary>
    /// The deck list runs through the five jobs for the first place, then through them again for
    /// the second: job 1 at index 1 is entry 1 + 5 * 1 = 6.
    /// </summary>
    static SoldierSelectCard Deck(CollectionStage stage, int job, int index) => stage.CardsPage.SelectedCardsList[job + 5 * index];

    /// <summary>
    /// A type without a grid widget yields null here despite the "!", and the test then fails at
    /// its first use.
    /// </summary>
    static SoldierCard Grid(CollectionStage stage, int type) => stage.CardsPage.GetSoldierCardInSoldierType((SoldierType)type, true)!;

    // BuBing (1) is in the deck from the start, in TanKe's first place; star 1 lets it reach level 15
    static SoldierSelectCard DeckAtLevel(CollectionStage stage, int level)
    {
        CollectionStage.Own(1, 0, 1);
        SoldierDataManager.Instance.UpdateLevel(SoldierType.BuBing, level);
        // The refill comes last so that the returned widget holds the new stars and level, not
        // those of its earlier fill.
        stage.CardsPage.ReflashSelectedCards();
        return Deck(stage, 0, 0);
    }

    [Theory]
    [InlineData(4, true, 30, "")]          // owned
    [InlineData(4, false, 12, "")]         // usable, not owned
    [InlineData(4, false, 11, "第12关\n解锁")] // not yet usable
    public void A_card_shows_its_ownership_state(int type, bool owned, int level, string unlockTip)
    {
        using var stage = new CollectionStage();
        stage.Profile.SetGameLevel(level);
        if (owned) CollectionStage.Own(type);
        // Level and ownership are both set before this refill. Card 4 becomes usable at level 12,
        // so 11 and 12 are the two sides of its unlock.
        stage.CardsPage.ReflashAllCards();
        var card = Grid(stage, type);

        Assert.Equal(owned, card.SowrdRoot.ActiveSelf);
        Assert.Equal(owned, card.LevelText.GameObject.ActiveSelf);
        Assert.Equal(!owned, card.OwnTipsRoot.ActiveSelf);
        if (!owned) Assert.Equal("未拥有", card.OwnTips.Content);
        Assert.Equal(unlockTip.Length > 0, card.UnLockLevelText.GameObject.ActiveSelf);
        if (unlockTip.Length > 0) Assert.Equal(unlockTip, card.UnLockLevelText.Content);
        Assert.Equal(!owned, card.RaceIcon.Grey);
        // the face keeps the rarity, dimmed, on a card not owned; the unlock level sits on its plate
        Assert.Equal((1, !owned), (card.Face!.Rarity, card.Face.Dimmed));
        Assert.Equal(unlockTip.Length > 0, card.UnLockPlate!.ActiveSelf);
        // The same object is required, so CardPortrait has to return one shared sprite for
        // repeated calls with a type.
        Assert.Same(CardPortrait.Soldier((SoldierType)type), card.SoldierIcon.Sprite);
    }

    /// <summary>
    /// Screen space makes widgets under different parents comparable. The component must sit on a
    /// RectTransform, or the cast throws.
    /// </summary>
    static Engine.Runtime.RectF Rect(Engine.Runtime.Component c) => Engine.UI.UiGeometry.ScreenRect((Engine.UI.RectTransform)c.Transform);

    [Theory]
    [InlineData(2, false)]  // Normal
    [InlineData(11, false)] // Rare
    [InlineData(19, true)]  // Epic
    [InlineData(51, true)]  // Myth
    public void A_face_glows_from_Epic_on_and_level_portrait_stars_and_name_stand_apart_on_grid_and_deck_cards(int type, bool glows)
    {
        using var stage = new CollectionStage();
        stage.Profile.SetGameLevel(400);
        CollectionStage.Own(type, 0, 1);
        stage.CardsPage.ReflashAllCards();
        stage.Step();
        // The deck card is BuBing whatever the row's type, so rarity and glow are compared on the
        // grid card only, while the layout is checked on both.
        foreach (var card in new[] { Grid(stage, type), Deck(stage, 0, 0) })
        {
            if (card == Grid(stage, type)) Assert.Equal((Game.Data.Stats.SoldierProManager.Instance.GetRarity((SoldierType)type), glows), (card.Face!.Rarity, card.Face.Glowing));
            // The order matters: the exemption below tests for "portrait" on the i side only, so
            // "stars" and "race" must come after it. Of the 15 pairs, 13 are compared.
            var rows = new (string Name, Engine.Runtime.RectF Rect)[]
            {
                ("level", Rect(card.LevelText)), ("power", Rect(card.SwordText)), ("portrait", Rect(card.SoldierIcon)),
                ("stars", Rect(card._StarsContent)), ("name", Rect(card.NameText)), ("race", Rect(card.RaceIcon)),
            };
            for (int i = 0; i < rows.Length; i++)
                for (int j = i + 1; j < rows.Length; j++)
                {
                    // the figure's feet stand behind the stars, the race badge on its square's clear side
                    if (rows[i].Name == "portrait" && rows[j].Name is "stars" or "race") continue;
                    var (a, b) = (rows[i].Rect, rows[j].Rect);
                    // Rectangles count as overlapping only if they share more than half a unit on
                    // both axes. With one ending at 10 and the next starting at 9.7, 9.7 < 9.5 is
                    // false, so rounding at a shared edge does not fail the test.
                    bool overlap = a.X < b.XMax - 0.5f && b.X < a.XMax - 0.5f && a.Y < b.YMax - 0.5f && b.Y < a.YMax - 0.5f;
                    Assert.False(overlap, $"{card.GameObject.Name}: {rows[i].Name} {a} over {rows[j].Name} {b}");
                }
        }
    }

    [Theory]
    [InlineData(2, 3)]   // Normal
    [InlineData(4, 5)]   // Soso
    [InlineData(11, 10)] // Rare
    [InlineData(19, 15)] // Epic
    [InlineData(28, 20)] // Legend
    [InlineData(51, 25)] // Myth
    public void The_first_unlock_pays_its_rarity_s_diamonds_once(int type, int diamonds)
    {
        using var stage = new CollectionStage();
        stage.Money(0, 0);
        // The first copy of a card makes it owned and leaves its reward waiting; nothing is paid
        // until CheckReward runs.
        SoldierDataManager.Instance.AddNum((SoldierType)type, 1);
        var card = Grid(stage, type);
        Assert.True(card.RewardRoot.ActiveSelf);
        Assert.Equal("x" + diamonds, card.RewardDiamond.Content);
        Assert.True(card.IsShowRePoint);

        // Called twice on purpose: the second call must find the reward already taken and add
        // nothing.
        card.CheckReward();
        card.CheckReward();

        Assert.Equal(diamonds, stage.Profile.GetDiamond());
        Assert.False(CollectionStage.Card(type).CanGetDiamond);
        Assert.False(card.RewardRoot.ActiveSelf);
    }

    /// <summary>
    /// 14 is a pause level and its neighbours are not, so the level-up button must be back at once
    /// on 15.
    /// </summary>
    [Theory]
    [InlineData(13, false)]
    [InlineData(14, true)]
    [InlineData(15, false)]
    public void Only_a_pause_level_with_its_countdown_running_shows_the_pause(int level, bool paused)
    {
        using var stage = new CollectionStage();
        var card = DeckAtLevel(stage, level);
        Assert.Equal(paused, card.CountDownRoot.ActiveSelf);
        Assert.Equal(!paused, card.LevelUpBtn.ActiveSelf);
        if (!paused) Assert.NotEqual("", card.CostGoldText.Content);
    }

    [Fact]
    public void A_gold_level_up_takes_the_exact_cost_and_the_pause_s_end_gives_one_free_level_with_two_views()
    {
        using var stage = new CollectionStage();
        var card = DeckAtLevel(stage, 13);
        // The cost is read before the click, because the widget shows the next level's cost
        // afterwards. Exactly 1000 must remain, compared to six decimals since gold is a double.
        double cost = card.LevelUpGold;
        stage.Money(cost + 1000, 0);
        card.LevelUpClick();
        Assert.Equal(14, CollectionStage.Card(1).Level);
        Assert.Equal(1000, stage.Profile.GetGold(), 6);
        Assert.True(card.CountDownRoot.ActiveSelf);

        // the detail shows the same card: both views hold the running countdown
        stage.CardsPage.InfoClick(card, card.CardData!, true);
        Assert.True(stage.CardsPage.DetailWindow.IsAd);
        // The clock jumps to one second past an hour instead of waiting; the frames after it let
        // the widget and the detail both notice that the countdown has ended.
        stage.Host.AdvanceClock(TimeSpan.FromSeconds(3601));
        stage.Step(5);

        Assert.Equal(15, CollectionStage.Card(1).Level);
        Assert.Equal(1000, stage.Profile.GetGold(), 6);
        Assert.False(card.CountDownRoot.ActiveSelf);
        Assert.False(stage.CardsPage.DetailWindow.IsAd);
    }

    [Fact]
    public void Short_of_gold_nothing_is_spent_and_the_cap_refuses_the_level()
    {
        using var stage = new CollectionStage();
        var card = DeckAtLevel(stage, 5);
        // Truncating first keeps the sum clearly short even for a fractional cost: for 123.7 it
        // gives 122.
        stage.Money(Math.Truncate(card.LevelUpGold) - 1, 0);
        card.LevelUpClick();
        Assert.Equal(5, CollectionStage.Card(1).Level);

        // star 1 caps at 15
        card = DeckAtLevel(stage, 15);
        stage.Money(1e9, 0);
        card.LevelUpClick();
        Assert.Equal(15, CollectionStage.Card(1).Level);
    }

    [Theory]
    [InlineData(59, 14, true)]
    [InlineData(60, 15, false)]
    public void The_pause_s_diamond_skip_needs_sixty(int diamonds, int level, bool dialogOpen)
    {
        using var stage = new CollectionStage();
        var card = DeckAtLevel(stage, 14);
        stage.Money(0, diamonds);
        card.AdLevelUpBtnClick();
        var dialog = CollectionStage.Window<TipsConfirmWindow>()!;
        // BanCount holds the countdown while the question is open, so the pause cannot run out
        // underneath it.
        Assert.True(card.BanCount);

        dialog.CostClick();

        Assert.Equal(level, CollectionStage.Card(1).Level);
        Assert.Equal(dialogOpen, dialog.IsOpen);
        // With 59 diamonds nothing is taken, the dialog stays and the countdown remains held. With
        // 60 the whole sum goes, the card levels and the hold is released.
        Assert.Equal(dialogOpen ? 59 : 0, stage.Profile.GetDiamond());
        Assert.Equal(dialogOpen, card.BanCount);
    }

    [Fact]
    public void The_video_skip_levels_once_and_the_cancel_lets_the_countdown_run()
    {
        using var stage = new CollectionStage();
        var card = DeckAtLevel(stage, 14);
        card.AdLevelUpBtnClick();
        CollectionStage.Window<TipsConfirmWindow>()!.CancelClick();
        Assert.False(card.BanCount);
        Assert.Equal(14, CollectionStage.Card(1).Level);

        // The cancel must leave the card able to ask again. ConfirmClick is the video's path, and
        // besides giving the level it has to finish the stored countdown.
        card.AdLevelUpBtnClick();
        CollectionStage.Window<TipsConfirmWindow>()!.ConfirmClick();
        Assert.Equal(15, CollectionStage.Card(1).Level);
        Assert.True(SoldierDataManager.Instance.GetCountDown(SoldierType.BuBing)!.IsTimeUp());
    }

    [Fact]
    public void A_stale_copy_cannot_lower_a_level()
    {
        using var stage = new CollectionStage();
        // the pre-fight panel listens to no event: its widgets keep the copies of their last fill
        var ready = ReadyFightManager.Instance!;
        // Star 2 is needed because star 1 would stop the card at level 15, below the levels used
        // here. The card is set before Show, so the panel's copy is taken at level 1.
        CollectionStage.Own(1, 0, 2);
        ready.Show();
        stage.Step(2);
        var stale = ready.SelectedCardsList[0];
        Assert.Equal(1, stale.CardData!.Level);

        SoldierDataManager.Instance.UpdateLevel(SoldierType.BuBing, 17);
        stage.Money(1e9, 0);
        // The widget still believes in level 1. The new level must be worked out from the stored
        // 17; adding one to the widget's own copy would write 2 over it.
        stale.LevelUpClick();

        Assert.Equal(18, CollectionStage.Card(1).Level);
    }

    [Fact]
    public void A_level_that_adds_a_unit_opens_the_team_up_window()
    {
        using var stage = new CollectionStage();
        // BuBing's squad gains a unit at level 5
        var card = DeckAtLevel(stage, 3);
        stage.Money(1e9, 0);
        card.LevelUpClick();
        Assert.Null(CollectionStage.Window<Game.Screens.Collection.Popups.TeamUoTipsWindow>());
        card.LevelUpClick();
        Assert.NotNull(CollectionStage.Window<Game.Screens.Collection.Popups.TeamUoTipsWindow>());
    }
}
