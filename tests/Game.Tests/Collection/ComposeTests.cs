/*
 * Tests the furnace by calling its click handlers on a headless stage and reading the profile, the
 * cards and the kept roll. A compose spends three spare copies and one try at once and stores the
 * rolled type, but the card is credited only when the result window closes, or at the next start
 * if the game stopped in between. The tests therefore wait out the effect before they use the
 * result window. FurnaceStage and Open give them a common start of four tiles, three of BuBing and
 * one of GongJianShou.
 */
using Game.Config;
using Game.Data.Soldiers;
using Game.Data.Stats;
using Game.Screens.Collection.Compose;
using Game.Screens.Hub;

namespace Game.Tests.Collection;

/// <summary>The furnace: picks, tries and their refills, the compose, the result and its re-roll, and the kept roll.</summary>
public sealed class ComposeTests
{
    /// <summary>
    /// Level 60 is past the furnace's own limit of 50 but short of 91, where the second tab opens.
    /// Three and one spares give four tiles, enough to try a fourth pick.
    /// </summary>
    static CollectionStage FurnaceStage()
    {
        var stage = new CollectionStage();
        stage.Profile.SetGameLevel(60);
        CollectionStage.Own(1, spares: 3);
        CollectionStage.Own(2, spares: 1);
        return stage;
    }

    /// <summary>
    /// Show must come after any level or try count a test sets, since the panel opens according to
    /// them; two frames then let it settle.
    /// </summary>
    static ComposeUIController Open(CollectionStage stage)
    {
        var furnace = stage.Furnace;
        furnace.Show();
        stage.Step(2);
        return furnace;
    }

    /// <summary>
    /// Returns an array, so callers can click through the tiles while the furnace changes its own
    /// list.
    /// </summary>
    static ComposeItem[] Tiles(ComposeUIController f, int type) => f.ComposeItemLists.Where(t => (int)t.SoldierType == type).ToArray();

    static void PickThreeBuBing(ComposeUIController f)
    {
        foreach (var tile in Tiles(f, 1)) f.ItemClick(tile);
    }

    [Fact]
    public void Below_level_fifty_the_furnace_stays_closed_with_a_tip()
    {
        using var stage = FurnaceStage();
        // One level short of the limit: Show leaves the panel inactive and puts up the tip
        // instead.
        stage.Profile.SetGameLevel(49);
        var furnace = stage.Furnace;
        furnace.Show();
        Assert.False(furnace.GameObject.ActiveSelf);
        Assert.Equal("第50关解锁", CollectionStage.LastTip);
    }

    [Fact]
    public void One_card_can_be_picked_thrice_a_fourth_pick_is_ignored_and_unpicking_repacks()
    {
        using var stage = FurnaceStage();
        var f = Open(stage);
        Assert.Equal(4, f.ComposeItemLists.Count);
        PickThreeBuBing(f);
        Assert.Equal(new[] { SoldierType.BuBing, SoldierType.BuBing, SoldierType.BuBing }, f.ComposeUsedLists);
        var other = Tiles(f, 2)[0];
        f.ItemClick(other);
        Assert.False(other.IsSelected);
        Assert.Equal(3, f.ComposeUsedLists.Count);

        // A click on a picked tile takes it out. Removing the middle of three BuBing leaves two
        // with no gap, so the other card lands third and lights the icon at index 2.
        f.ItemClick(Tiles(f, 1)[1]);
        f.ItemClick(other);
        Assert.Equal(new[] { SoldierType.BuBing, SoldierType.BuBing, SoldierType.GongJianShou }, f.ComposeUsedLists);
        Assert.True(f.ComposeSoldierIcons[2].GameObject.ActiveSelf);
    }

    [Fact]
    public void A_compose_spends_three_copies_and_a_try_then_the_result_credits_the_card_once()
    {
        using var stage = FurnaceStage();
        var f = Open(stage);
        PickThreeBuBing(f);
        f.ComposeBtnClick();
        // Three tries less one. The copies and the try are gone before the effect ends, which is
        // why the roll is kept at the same moment: a stop here would otherwise lose the card.
        Assert.Equal(2, stage.Profile.GetComposeTimes());
        Assert.Equal(0, CollectionStage.Card(1).Num);
        Assert.False(f.CanOp);
        Assert.True(PageController.Instance!.Ban);
        var rolled = f.TargetSoldierType;
        Assert.Equal(1, SoldierProManager.Instance.GetRarity(rolled));
        Assert.Equal(rolled, ComposePending.Get());
        // A second click while CanOp is false must do nothing, so the tries stay at 2.
        f.ComposeBtnClick();
        Assert.Equal(2, stage.Profile.GetComposeTimes());

        // The result window opens only after the effect, and 1.7 seconds of game time cover it.
        stage.Wait(1.7f);
        var result = CollectionStage.Window<ChangeComposeResultWindow>()!;
        // Counts the unlocking copy as well as the spares, so the credit adds one whether the
        // rolled card was locked or already owned.
        int before = CollectionStage.Card((int)rolled).Num + (CollectionStage.Card((int)rolled).IsUnLock ? 1 : 0);
        result.OnOkClick();
        var card = CollectionStage.Card((int)rolled);
        Assert.Equal(before + 1, card.Num + (card.IsUnLock ? 1 : 0));
        Assert.True(f.CanOp);
        Assert.False(PageController.Instance.Ban);
        Assert.Equal(SoldierType.None, ComposePending.Get());
        Assert.Empty(Tiles(f, 1));
    }

    /// <summary>
    /// The new roll also replaces the kept one, so a stop after a re-roll credits the new card and
    /// not the first. The page bar is freed at once, while the furnace stays locked until the
    /// second result is closed.
    /// </summary>
    [Fact]
    public void A_re_roll_never_gives_the_type_it_replaces_and_frees_the_page_bar()
    {
        using var stage = FurnaceStage();
        var f = Open(stage);
        PickThreeBuBing(f);
        f.ComposeBtnClick();
        stage.Wait(1.7f);
        var first = f.TargetSoldierType;
        CollectionStage.Window<ChangeComposeResultWindow>()!.OnRefreshClick();
        Assert.NotEqual(first, f.TargetSoldierType);
        Assert.Equal(f.TargetSoldierType, ComposePending.Get());
        Assert.False(PageController.Instance!.Ban);
        Assert.False(f.CanOp);
        Assert.True(f.ChangeEffectRoot.ActiveSelf);

        // The re-roll plays an effect of its own, so the result window has to be waited for and
        // looked up again.
        stage.Wait(1.7f);
        var again = CollectionStage.Window<ChangeComposeResultWindow>()!;
        Assert.Same(Game.Screens.Collection.Cards.CardPortrait.Soldier(f.TargetSoldierType), f.ChangeTargetIcon.Sprite);
        // closing it any other way takes the card too
        again.OnClickClose();
        Assert.True(f.CanOp);
        Assert.Equal(SoldierType.None, ComposePending.Get());
    }

    [Fact]
    public void The_last_try_starts_the_hour_and_both_refills_give_three()
    {
        using var stage = FurnaceStage();
        // Set before the panel opens, so that the next compose spends the last try and the refill
        // button takes the place of the compose button.
        stage.Profile.SetComposeTimes(1);
        var f = Open(stage);
        PickThreeBuBing(f);
        f.ComposeBtnClick();
        Assert.Equal(0, stage.Profile.GetComposeTimes());
        Assert.True(f.AdBtn.GameObject.ActiveSelf);
        Assert.False(f.ComposeBtn.GameObject.ActiveSelf);
        stage.Wait(1.7f);
        CollectionStage.Window<ChangeComposeResultWindow>()!.OnOkClick();

        // Stops one second short of the hour, then goes two further to 3601. The frames after each
        // move let the furnace notice the clock; the refill gives three tries, not one.
        stage.Host.AdvanceClock(TimeSpan.FromSeconds(3599));
        stage.Step(2);
        Assert.Equal(0, stage.Profile.GetComposeTimes());
        stage.Host.AdvanceClock(TimeSpan.FromSeconds(2));
        stage.Step(2);
        Assert.Equal(3, stage.Profile.GetComposeTimes());
        Assert.Equal("合成次数:3/3", f.leftTimesText.Content);

        stage.Profile.SetComposeTimes(0);
        // The tries were set to zero past the furnace, so it is told to look at them again before
        // its refill button is used.
        f.CheckCountDown();
        f.AdBtnClick();
        Assert.Equal(3, stage.Profile.GetComposeTimes());
        Assert.True(f.ComposeBtn.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The rows sit on the limits: the second tab is locked at 90 and open at 91, and the panel
    /// names the level that opens it. The text is compared only for locked rows, so the empty
    /// strings are not checked.
    /// </summary>
    [Theory]
    [InlineData(1, 60, false, "")]
    [InlineData(2, 90, true, "第91关\n开启稀有熔炉")]
    [InlineData(2, 91, false, "")]
    [InlineData(4, 420, true, "第421关\n开启传说熔炉")]
    public void A_locked_tab_is_covered_by_its_lock_panel(int tab, int level, bool locked, string text)
    {
        using var stage = FurnaceStage();
        stage.Profile.SetGameLevel(level);
        var f = Open(stage);
        f.ChangePageClick(tab - 1);
        Assert.Equal(locked, f.UnLockText.Transform.Parent!.GameObject.ActiveSelf);
        if (locked) Assert.Equal(text, f.UnLockText.Content);
        // The price grows by 20 per tab and is set even when the tab is locked: 20 for tab 1, 40
        // for tab 2, 80 for tab 4.
        Assert.Equal(20 * (tab - 1) + 20, f.UseDiamond);
    }

    [Fact]
    public void Tabs_clear_the_picks_and_reuse_the_pooled_tiles()
    {
        using var stage = FurnaceStage();
        var f = Open(stage);
        var tiles = f.ComposeItemLists.Select(t => t.GameObject).ToList();
        f.ItemClick(f.ComposeItemLists[0]);
        // No spare card belongs to the second tab, so its list is empty and the four tiles go back
        // to the pool.
        f.NextClick();
        Assert.Empty(f.ComposeUsedLists);
        Assert.Empty(f.ComposeItemLists);
        f.PreClick();
        // Compared as sets, because the pool may hand the same objects back in another order. One
        // of them was picked before, so its mark must have been cleared.
        Assert.Equal(tiles.ToHashSet(), f.ComposeItemLists.Select(t => t.GameObject).ToHashSet());
        Assert.All(f.ComposeItemLists, t => Assert.False(t.IsSelected));
    }

    /// <summary>
    /// The roll is credited while the next game starts and its record is cleared with it, so the
    /// second restart finds nothing to credit. The stage is disposed in a finally block because the
    /// variable moves on to each new game.
    /// </summary>
    [Fact]
    public void A_stop_during_the_effect_credits_the_rolled_card_once_at_the_next_start()
    {
        var stage = FurnaceStage();
        try
        {
            var f = Open(stage);
            PickThreeBuBing(f);
            f.ComposeBtnClick();
            var rolled = f.TargetSoldierType;
            // Taken after the spend and before the stop, so the only change left is the credit.
            int before = CollectionStage.Card((int)rolled).Num + (CollectionStage.Card((int)rolled).IsUnLock ? 1 : 0);

            stage = stage.Restart();
            var card = CollectionStage.Card((int)rolled);
            Assert.Equal(before + 1, card.Num + (card.IsUnLock ? 1 : 0));
            Assert.Equal(0, CollectionStage.Card(1).Num);
            Assert.Equal(SoldierType.None, ComposePending.Get());

            stage = stage.Restart();
            card = CollectionStage.Card((int)rolled);
            Assert.Equal(before + 1, card.Num + (card.IsUnLock ? 1 : 0));
        }
        finally { stage.Dispose(); }
    }

    [Fact]
    public void A_kept_value_that_is_no_soldier_is_dropped()
    {
        using var stage = FurnaceStage();
        // Writes the record directly, as 999 is no soldier a roll could give. CreditPending has to
        // report false and also clear the value, or it would be met again at each start.
        Game.Data.Records.RecordKeys.Write(ComposePending.Key, 999);
        Assert.False(ComposePending.CreditPending());
        Assert.Equal(SoldierType.None, ComposePending.Get());
    }
}
