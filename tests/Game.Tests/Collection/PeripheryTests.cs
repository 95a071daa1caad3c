/*
 * Drives the merge, level-up, advancement and pre-fight screens through their public methods and
 * checks both the texts they show and the card, level and diamond data they leave behind. Each
 * test first creates a CollectionStage, then sets cards and money through it, and only then builds
 * or opens the screen, so the screen starts from the prepared data. Animations and repeating ticks
 * move only when a test calls stage.Wait or the tick method itself. Cards are named by their
 * SoldierType number, and spares are the extra copies that merging and advancement use up.
 */
using Game.Config;
using Game.Core.UI;
using Game.Data.Soldiers;
using Game.Screens.Collection.Merge;
using Game.Screens.Collection.Popups;
using Game.Screens.Collection.Soldiers;

namespace Game.Tests.Collection;

/// <summary>The screens nothing in the game opens, driven from fixtures: merge screens, the older level-up button, the advancement panel, the pre-fight panel.</summary>
public sealed class PeripheryTests
{
    /// <summary>
    /// The height is 142 plus 154 for each full five tiles. Exactly five tiles already open the
    /// second row (142 + 154 = 296), and ten open the third (450).
    /// </summary>
    [Theory]
    [InlineData(0, 142)]
    [InlineData(4, 142)]
    [InlineData(5, 296)]
    [InlineData(9, 296)]
    [InlineData(10, 450)]
    public void The_grid_grows_a_row_per_five_tiles(int tiles, float height)
    {
        using var stage = new CollectionStage();
        var screen = PeripheryFixtures.Merge<CreatlLvse>(stage, 1);
        screen.contHeight(tiles);
        Assert.Equal(new System.Numerics.Vector2(720, height), screen.huaContent.SizeDelta);
    }

    [Fact]
    public void A_merge_consumes_the_masked_tiles_never_a_released_one()
    {
        using var stage = new CollectionStage();
        CollectionStage.Own(4, spares: 3);
        CollectionStage.Own(7, spares: 1);
        CollectionStage.Own(11);
        stage.Money(0, 41);
        var screen = PeripheryFixtures.Merge<CreatlLvse>(stage, 1);
        // xiaBiao1 holds the soldier type behind each tile, so its index for a type is the tile
        // number OnClick takes. Looking it up keeps the test free of the sort order.
        int seven = screen.xiaBiao1.IndexOf((SoldierType)7);
        screen.OnClick(0);
        screen.OnClick(1);
        screen.OnClick(2);
        // Releases the second pick, so the next OnClick must fill that middle slot instead of
        // adding at the end.
        screen.OnClick3(screen.id, 1);
        screen.OnClick(seven);
        Assert.Equal(new[] { 0, seven, 2 }, screen.xiaBiao);
        screen.OnClick2();

        // Two picks remain on card 4 and one on card 7, so 3 - 2 = 1 and 1 - 1 = 0. If the
        // released tile were still counted, card 4 would drop to 0. Card 11 is the one unlocked
        // card of the next rarity, which makes the result predictable, and 41 - 40 leaves one
        // diamond.
        Assert.Equal(1, CollectionStage.Card(4).Num);
        Assert.Equal(0, CollectionStage.Card(7).Num);
        Assert.Equal(1, CollectionStage.Card(11).Num);
        Assert.Equal(1, stage.Profile.GetDiamond());
        Assert.Equal("合成次数：2/3", screen.txt.Content);
    }

    /// <summary>
    /// The price is 40 and the comparison is strict: a balance of exactly 40 stays untouched, while
    /// 41 pays and leaves 1.
    /// </summary>
    [Theory]
    [InlineData(40, 40)]
    [InlineData(41, 1)]
    public void The_charge_is_taken_only_from_a_balance_above_it(double diamonds, double left)
    {
        using var stage = new CollectionStage();
        CollectionStage.Own(4, spares: 3);
        CollectionStage.Own(11);
        stage.Money(0, diamonds);
        var screen = PeripheryFixtures.Merge<CreatlLvse>(stage, 1);
        for (int i = 0; i < 3; i++) screen.OnClick(i);
        screen.OnClick2();
        Assert.Equal(left, stage.Profile.GetDiamond());
    }

    [Fact]
    public void Three_merges_start_the_recharge_whose_end_stops_its_tick()
    {
        using var stage = new CollectionStage();
        // Nine spares cover exactly three merges of three copies, so all the attempts can be used
        // without adding cards.
        CollectionStage.Own(4, spares: 9);
        CollectionStage.Own(11);
        var screen = PeripheryFixtures.Merge<CreatlLvse>(stage, 1);
        for (int merge = 0; merge < 3; merge++)
        {
            for (int i = 0; i < 3; i++) screen.OnClick(i);
            screen.OnClick2();
        }
        Assert.Equal("01:59:59", screen.txt.Content);
        Assert.False(screen.heCheng1.ActiveSelf);
        Assert.True(screen.bian);
        stage.Wait(1f);
        Assert.Equal("01:59:58", screen.txt.Content);
        // The clock shows seconds 59 down to 1 and then moves to the next minute, so a minute
        // takes 59 ticks. From 01:59:59 to 01:01:01 there are 59 minutes of 59 readings, 3481 in
        // all.
        for (int i = 0; i < 49; i++) screen.Time_count();
        Assert.Equal("01:59:09", screen.txt.Content);
        // The 51 taken off are the tick from the wait, the 49 above and the final one below. The
        // total so far is 1 + 49 + 3430 = 3480, and tick 3481 ends the recharge.
        for (int i = 0; i < 3481 - 51; i++) screen.Time_count();
        Assert.Equal("01:01:01", screen.txt.Content);
        screen.Time_count();
        Assert.Equal("合成次数：3/3", screen.txt.Content);
        Assert.False(screen.bian);
        Assert.True(screen.heCheng1.ActiveSelf);
        // Two more seconds pass with the text unchanged, which shows that the repeating tick was
        // cancelled and not merely ignored once.
        stage.Wait(2f);
        Assert.Equal("合成次数：3/3", screen.txt.Content);

        // a second countdown starts again from its full length
        for (int merge = 0; merge < 3; merge++)
        {
            CollectionStage.Own(4, spares: 3);
            screen.heCheng();
            for (int i = 0; i < 3; i++) screen.OnClick(i);
            screen.OnClick2();
        }
        Assert.Equal("01:59:59", screen.txt.Content);
    }

    /// <summary>
    /// The setup differs from the recharge test, where merging works, in that card 11 is not owned.
    /// The refusal must come before any copy is taken, so card 4 keeps all three.
    /// </summary>
    [Fact]
    public void Without_an_unlocked_card_of_the_next_rarity_the_merge_is_refused()
    {
        using var stage = new CollectionStage();
        CollectionStage.Own(4, spares: 3);
        var screen = PeripheryFixtures.Merge<CreatlLvse>(stage, 1);
        for (int i = 0; i < 3; i++) screen.OnClick(i);
        screen.OnClick2();
        Assert.Equal(3, CollectionStage.Card(4).Num);
        Assert.Equal(4, screen.nam);
    }

    /// <summary>
    /// The number given to Merge selects the rarity that is consumed. With 2 the epic copies stay
    /// at three; with 3 the same picks spend them and card 28 gains one. The first screen is
    /// destroyed before the second is built, so the two don't share the stage.
    /// </summary>
    [Fact]
    public void The_epic_screen_turns_three_epic_copies_into_a_legend_and_a_wrong_setting_merges_nothing()
    {
        using var stage = new CollectionStage();
        CollectionStage.Own(19, spares: 3);
        CollectionStage.Own(28);
        var wrong = PeripheryFixtures.Merge<creatZise>(stage, 2);
        for (int i = 0; i < 3; i++) wrong.OnClick(i);
        wrong.OnClick2();
        Assert.Equal(3, CollectionStage.Card(19).Num);
        Engine.Runtime.EngineObject.Destroy(wrong.GameObject);

        var screen = PeripheryFixtures.Merge<creatZise>(stage, 3);
        for (int i = 0; i < 3; i++) screen.OnClick(i);
        screen.OnClick2();
        Assert.Equal(0, CollectionStage.Card(19).Num);
        Assert.Equal(1, CollectionStage.Card(28).Num);
    }

    /// <summary>
    /// CreateHer follows the same exchange one rarity lower: three copies of card 11 become one of
    /// card 19, the only unlocked card of the rarity above.
    /// </summary>
    [Fact]
    public void The_older_screen_lists_every_page_s_unlocked_cards()
    {
        using var stage = new CollectionStage();
        CollectionStage.Own(11, spares: 3);
        CollectionStage.Own(19);
        var screen = PeripheryFixtures.Merge<CreateHer>(stage, 2);
        Assert.Equal(3, screen.enemies.Count);
        for (int i = 0; i < 3; i++) screen.OnClick(i);
        screen.OnClick2();
        Assert.Equal(0, CollectionStage.Card(11).Num);
        Assert.Equal(1, CollectionStage.Card(19).Num);
    }

    /// <summary>
    /// One level up from 9, 39 or 49 lands on 10, 40 or 50, where the video button appears with a
    /// wait that grows with the level. Going from 11 to 12 crosses no ten, so an empty time stands
    /// for a hidden button. The gold is plentiful, so price can't decide the outcome.
    /// </summary>
    [Theory]
    [InlineData(9, true, "02:00")]
    [InlineData(39, true, "30:00")]
    [InlineData(49, true, "60:00")]
    [InlineData(11, true, "")]
    public void Every_tenth_level_asks_for_its_countdown(int from, bool byGold, string time)
    {
        using var stage = new CollectionStage();
        stage.Profile.SetSoldierLevel(SoldierType.BuBing, from);
        stage.Money(1e9, 0);
        var btn = PeripheryFixtures.Button();
        btn.InitBtn(SoldierType.BuBing);
        if (byGold) btn.ClickSelf();
        Assert.Equal(time.Length > 0, btn.videoBtn.ActiveSelf);
        if (time.Length > 0) Assert.Equal(time, btn.videoBtnText.Content);
    }

    [Fact]
    public void The_older_button_tops_out_at_five_hundred_and_refuses_short_gold()
    {
        using var stage = new CollectionStage();
        stage.Profile.SetSoldierLevel(SoldierType.BuBing, 500);
        var btn = PeripheryFixtures.Button();
        btn.InitBtn(SoldierType.BuBing);
        Assert.True(btn.maxLevel.ActiveSelf);
        // Ample gold is given before the click, so only the cap can hold the level at 500.
        stage.Money(1e9, 0);
        btn.ClickSelf();
        Assert.Equal(500, stage.Profile.GetSoldierLevel(SoldierType.BuBing));

        stage.Profile.SetSoldierLevel(SoldierType.BuBing, 3);
        stage.Money(0, 0);
        // The level was changed behind the button's back, so InitData has to refresh it before the
        // click is tried with no gold.
        btn.InitData();
        btn.OnClickUpLevelBtn();
        Assert.Equal(3, stage.Profile.GetSoldierLevel(SoldierType.BuBing));
    }

    /// <summary>
    /// The number after the dash is the level less the last level of the previous map: 25 - 20
    /// gives 2-5, and 181 - 180 gives 5-1. Level 20 still belongs to map 1, and level 0 is shown as
    /// 1-0 without wrapping.
    /// </summary>
    [Theory]
    [InlineData(0, "1-0")]
    [InlineData(20, "1-20")]
    [InlineData(21, "2-1")]
    [InlineData(25, "2-5")]
    [InlineData(181, "5-1")]
    public void The_pre_fight_panel_names_map_and_level(int level, string text)
    {
        using var stage = new CollectionStage();
        
            Assert.Equal(text, ReadyFightManager.GetMapString(level));
    }

    [Fact]
    public void The_pre_fight_panel_hides_when_it_wakes_and_shows_the_deck_on_demand()
    {
        using var stage = new CollectionStage();
        var ready = ReadyFightManager.Instance!;
        Assert.False(ready.GameObject.ActiveSelf);
        stage.Profile.SetGameLevel(25);
        ready.Show();
        Assert.Equal("2-5", ready.LevelText.Content);
        // The deck starts with card 1 alone, so the first slot is filled and the remaining slots
        // show their empty root.
        Assert.Equal(1, ready.SelectedCardsList[0].ID);
        Assert.All(ready.SelectedCardsList.Skip(1), c => Assert.True(c.NullRoot.ActiveSelf));
        // No result is asserted for this tiny drag; the call only has to finish without throwing.
        ready.ChangeCameraPress(new System.Numerics.Vector2(0.001f, 0));
        ready.Hide();
        Assert.False(ready.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_pre_fight_panel_lights_the_race_icons_its_deck_earns()
    {
        using var stage = new CollectionStage();
        var ready = ReadyFightManager.Instance!;
        foreach (var t in new[] { 12, 13 })
        {
            CollectionStage.Own(t);
            SoldierDataManager.Instance.AddSelected((SoldierType)t, 0);
        }
        ready.Show();
        // Sprite 1 is the lit icon and sprite 0 the unlit one. The icons are indexed by the
        // RaceBuffType value, so the order of that enum and of the icon list must agree.
        Assert.Same(ready.RaceIconsSprites[1], ready.RaceBuffIcons[(int)Game.Abilities.RaceBuffType.ZiRanXi].Sprite);
        Assert.Same(ready.RaceIconsSprites[0], ready.RaceBuffIcons[(int)Game.Abilities.RaceBuffType.RenZu].Sprite);
    }

    [Fact]
    public void One_normal_copy_lifts_a_soldier_from_star_zero_to_five()
    {
        using var stage = new CollectionStage();
        CollectionStage.Own(3);
        CollectionStage.Own(2, spares: 2);
        var w = PeripheryFixtures.Advance(stage);
        w.SetInfos(CollectionStage.Card(3), false, null);
        // Confirm stays disabled until a copy is picked, even though usable copies are on offer.
        Assert.Equal(BtnState.Disabled, w.OkBtn.btnstate);
        var tiles = w.ItemList.Where(i => i.CardID == 2).ToList();
        tiles[0].Click();
        Assert.Equal((5, 5L), (w.TargetLv, w.TargetExp));
        Assert.Equal("5星", w.CurAdvancedLvText.Content);
        Assert.Equal("83%", w.ProText.Content);
        Assert.False(w.IsAd);

        // The first copy has already raised the star, so a second pick is refused with a tip and
        // its tile stays unselected.
        tiles[1].Click();
        Assert.False(tiles[1].IsSelected);
        Assert.Equal("每次最多提升一星哦", CollectionStage.LastTip);

        int called = 0;
        w.SetInfos(CollectionStage.Card(3), false, () => called++);
        // SetInfos has run again, this time with a callback, so the tile is taken from the current
        // ItemList instead of from the earlier query.
        w.ItemList.First(i => i.CardID == 2).Click();
        w.ConfirmAdvanced();
        var card = CollectionStage.Card(3);
        // Confirming writes the previewed star and experience to the card and spends one of the
        // two copies. It also opens the celebration window, hides this one, runs the callback once
        // and marks the guide as passed.
        Assert.Equal((5, 5L), (card.AdvancedLev, card.AdvancedEpx));
        Assert.Equal(1, CollectionStage.Card(2).Num);
        Assert.NotNull(CollectionStage.Window<SoldierAdvancedWindow>());
        Assert.False(w.GameObject.ActiveSelf);
        Assert.Equal(1, called);
        Assert.True(stage.Profile.PassNewAdvancedGuide());
    }

    [Fact]
    public void One_rare_hero_copy_lifts_its_hero_to_seventy_six_and_only_its_own_copies_feed_it()
    {
        using var stage = new CollectionStage();
        CollectionStage.OwnHero(HeroType.KuaFu, spares: 1);
        CollectionStage.OwnHero(HeroType.Tier, spares: 4);
        CollectionStage.Own(2, spares: 2);
        var w = PeripheryFixtures.Advance(stage);
        w.SetInfos(CollectionStage.HeroCard(HeroType.KuaFu), true, null);
        // Four copies of another hero and two of a soldier are owned as well, yet only the single
        // KuaFu copy is listed.
        Assert.Single(w.ItemList);
        w.ItemList[0].Click();
        Assert.Equal((76, 74L), (w.TargetLv, w.TargetExp));
        // Rare confirms without a video
        Assert.False(w.IsAd);
    }

    [Fact]
    public void A_soso_copy_gives_nothing_but_enables_the_confirm_and_select_all_ignores_the_limit()
    {
        using var stage = new CollectionStage();
        CollectionStage.Own(5);
        CollectionStage.Own(4, spares: 1);
        CollectionStage.Own(2, spares: 3);
        var w = PeripheryFixtures.Advance(stage);
        w.SetInfos(CollectionStage.Card(5), false, null);
        // The Soso copy is listed ahead of the Normal ones, and the expected count at the end
        // depends on that order.
        Assert.Equal(4, w.ItemList[0].CardID);
        w.ItemList[0].Click();
        Assert.Equal((0, 0L), (w.TargetLv, w.TargetExp));
        Assert.Equal(BtnState.Nomal, w.OkBtn.btnstate);
        // Selecting all takes every tile, past the one-star limit that refuses a second single
        // pick. QuXiaoAll then clears the picks, so SelectedOneLv starts from none.
        w.SelectedAll();
        Assert.All(w.ItemList, i => Assert.True(i.IsSelected));
        Assert.True(w.QuXiaoAllBtn.ActiveSelf);
        w.QuXiaoAll();
        w.SelectedOneLv();
        // the Soso copy gives nothing, the Normal one after it reaches the star
        Assert.Equal(2, w.ItemList.Count(i => i.IsSelected));
    }

    /// <summary>
    /// The rows fit tier = (stars - 1) / 5 and lit = (stars - 1) % 5, with the tier held to the
    /// last entry of Contents. Star 10 gives 9 / 5 = 1 with 4 lit; star 40 would give tier 7 but
    /// stays at 5, also with 4 lit.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(6, 1, 0)]
    [InlineData(10, 1, 4)]
    [InlineData(40, 5, 4)]
    public void The_celebration_plays_the_new_star_s_tier(int stars, int tier, int lit)
    {
        using var stage = new CollectionStage();
        CollectionStage.Own(3, spares: 0, stars: stars);
        var window = Engine.Framework.UIManager.OpenUIWindow<SoldierAdvancedWindow>()!;
        window.ShowInfo(CollectionStage.Card(3), false, 1, 0);
        var effect = window.Effect;
        Assert.Equal((tier, lit), ShengJieEffect.TierOf(stars, effect.Contents.Length));
        Assert.True(effect.Contents[tier].GameObject.ActiveSelf);
        Assert.Equal(lit, effect.Contents[tier].Stars.Count(s => s.GameObject.ActiveSelf));
        // The lit stars leave out the newly earned one, which is parented to the first grey place
        // after them.
        Assert.Same(effect.Contents[tier].GreyStars[lit].Transform, effect.StarsRoot.Parent);
        Assert.Equal(System.Numerics.Vector3.Zero, window.HpRoot.LocalScale);
        // The three animation steps add up to 3.2 seconds. The buttons are at full scale only
        // after them.
        stage.Wait(1.2f + 1.2f + 0.8f);
        Assert.True(effect.EffectStars[tier].ActiveSelf);
        Assert.Equal(System.Numerics.Vector3.One, window.ButtonRoot.LocalScale);
    }

    [Fact]
    public void A_hero_advanced_once_with_three_copies_left_counts_its_bar_down_to_them()
    {
        using var stage = new CollectionStage();
        CollectionStage.OwnHero(HeroType.Tier, spares: 3, stars: 1);
        var window = Engine.Framework.UIManager.OpenUIWindow<SoldierAdvancedWindow>()!;
        window.ShowInfo(CollectionStage.HeroCard(HeroType.Tier), true, 1, 0);
        Assert.Equal("0/1", window.NumText.Content);
        // The bar starts one above the three spares left, at 4, and counts down to 3. The text
        // reads 3/2 after 3.6 seconds.
        Assert.Equal((4L, 3L), (window.BeforExp, window.AfterExp));
        stage.Wait(1f + 1f + 1f + 0.6f);
        Assert.Equal("3/2", window.NumText.Content);
    }

    [Fact]
    public void The_level_exchange_shows_the_levels_swapped_then_settles_and_closes()
    {
        using var stage = new CollectionStage();
        var a = CollectionStage.Own(3);
        SoldierDataManager.Instance.UpdateLevel(SoldierType.QiBing, 7);
        var b = CollectionStage.Own(2);
        var window = Engine.Framework.UIManager.OpenUIWindow<ChangeLvWindow>()!;
        window.ShowInfo(a, b, false);
        // The window opens with the two levels in each other's places; the animation then
        // exchanges them.
        Assert.Equal(("1级", "7级"), (window.SoldierLvTextNew.Content, window.SoldierLvTextOld.Content));
        stage.Wait(1f);
        Assert.True(window.DownEffect.ActiveSelf);
        // The labels settle one after the other: the old soldier's by 1 second and the new one's
        // by 1.6. The window closes by itself within 3.2 seconds, with no click.
        Assert.Equal("1级", window.SoldierLvTextOld.Content);
        stage.Wait(0.6f);
        Assert.Equal("7级", window.SoldierLvTextNew.Content);
        stage.Wait(1.6f);
        Assert.False(window.IsOpen);
    }
}
