/*
 * Drives the hero page's panel, the hero detail and the list item through levelling, skipping,
 * advancing and deploying, and compares what they show with the stored hero data. HeroStage gives
 * each test the same start: Tier owned with five stars and no spare copies, chosen as the line-up
 * hero, at game level 30. Levels and the chosen hero sit in the HeroDataManager singleton, gold
 * and diamonds in the stage's profile, and all three views read from these. At a gated level such
 * as 10 the gold button gives way to an hour's countdown that diamonds can skip.
 */
using Game.Config;
using Game.Core.UI;
using Game.Data.Heroes;
using Game.Data.Stats;
using Game.Screens.Collection.Heroes;
using Game.Screens.Collection.Popups;
using Game.Screens.Collection.Soldiers;
using Game.Shell;

namespace Game.Tests.Collection;

/// <summary>The hero page, its panel of the line-up hero, the hero detail and the hero list item, on the shared hero rule.</summary>
public sealed class HeroScreenTests
{
    /// <summary>
    /// The caller owns the returned stage and disposes it with using. The last two arguments of
    /// OwnHero are the spare copies and the stars, as the advancing test shows when 6 and 5 become
    /// 0 and 6.
    /// </summary>
    static CollectionStage HeroStage()
    {
        var stage = new CollectionStage();
        stage.Profile.SetGameLevel(30);
        CollectionStage.OwnHero(HeroType.Tier, 0, 5);
        HeroDataManager.Instance.SetCurSelectHero(HeroType.Tier);
        return stage;
    }

    /// <summary>
    /// Looked up afresh at each use, so it fails once a test has destroyed the panel.
    /// </summary>
    static HeroPageContent Content => HeroPageController.Instance!.GetComponentInChildren<HeroPageContent>()!;

    /// <summary>
    /// The search includes inactive objects, because the item hides itself when no hero is chosen
    /// and must still be found.
    /// </summary>
    static HeroItem Item => CardsPageController.Instance!.GetComponentInChildren<HeroItem>(true)!;

    /// <summary>
    /// Writes the level without gold or any level-up rule. The panel follows by itself: the
    /// gated-level test reads the switched buttons straight after it.
    /// </summary>
    static void Level(int level) => HeroDataManager.Instance.UpdateLevel(HeroType.Tier, level);

    [Theory]
    [InlineData(10, true)]
    [InlineData(20, false)]
    [InlineData(30, true)]
    [InlineData(40, false)]
    [InlineData(50, true)]
    public void The_gated_levels_show_the_skip_group_with_an_hour_to_run(int level, bool gated)
    {
        using var stage = HeroStage();
        Level(level);
        Assert.Equal(gated, HeroDataManager.Instance.CheckInAdLevel(level));
        Assert.Equal(gated, Content.AdBtnRoot.ActiveSelf);
        Assert.Equal(!gated, Content.LvBtnRoot.ActiveSelf);
        // The countdown text is read after a frame has run; one frame in, it still shows the full
        // hour.
        stage.Step();
        if (gated) Assert.Equal("60:00", Content.CountDownText.Content);
    }

    /// <summary>
    /// Starts one level below the five-star cap, so the first click reaches the cap and the second
    /// meets it. The detail is opened beforehand to show that its button changes too, although the
    /// panel's button is the one clicked.
    /// </summary>
    [Fact]
    public void At_the_cap_of_its_stars_the_level_up_buttons_say_so_grey_and_still_answer_with_the_advance_first_tip()
    {
        using var stage = HeroStage();
        int cap = HeroProManager.Instance.GetMaxLv(5);
        Level(cap - 1);
        stage.HeroPage.ShowHeroDetail(CollectionStage.HeroCard(HeroType.Tier));
        var detail = stage.HeroPage.HeroDetailWin;
        static string Title(ButtonAnimation b) => b.Transform.Find("Text")!.GameObject.GetComponent<Engine.UI.Text>()!.Content;
        static bool Grey(ButtonAnimation b) => b.Transform.Find("Face")!.GameObject.GetComponent<Engine.UI.Image>()!.Grey;
        Assert.Equal((LevelCapLook.Title, false), (Title(Content.LevelUpBtn), Grey(Content.LevelUpBtn)));
        Assert.Equal((LevelCapLook.Title, false), (Title(detail.LevelUpBtn), Grey(detail.LevelUpBtn)));

        // Far more gold than needed, so that a refused level can be due to the cap alone.
        stage.Money(1e12, 0);
        Content.LevelUpBtn.m_OnClick.Invoke();
        Assert.Equal(cap, CollectionStage.HeroCard(HeroType.Tier).Level);
        foreach (var (button, cost) in new[] { (Content.LevelUpBtn, Content.LevelUpGoldText), (detail.LevelUpBtn, detail.UseGoldText) })
        {
            Assert.Equal((LevelCapLook.CapTitle, LevelCapLook.CapHint, true), (Title(button), cost.Content, Grey(button)));
            // The grey look is separate from the button's state: a disabled button would swallow
            // the click that has to bring up the tip.
            Assert.NotEqual(BtnState.Disabled, button.btnstate);
        }
        Content.LevelUpBtn.m_OnClick.Invoke();
        Assert.Equal(cap, CollectionStage.HeroCard(HeroType.Tier).Level);
        Assert.Equal(HeroLevelRule.AdvancedTips(HeroProManager.Instance.GetNextAdvanced(cap)), CollectionStage.LastTip);
    }

    [Fact]
    public void The_heros_name_stands_over_the_model_s_view_and_the_skip_shows_its_diamonds()
    {
        using var stage = HeroStage();
        // Lets a frame run before positions are measured.
        stage.Step();
        var name = Engine.UI.UiGeometry.ScreenRect((Engine.UI.RectTransform)Content.HeroNameText.Transform);
        var view = Engine.UI.UiGeometry.ScreenRect((Engine.UI.RectTransform)Content.Stage!.View!.Transform);
        // Half a unit of slack absorbs rounding in the layout.
        Assert.True(name.YMax <= view.Y + 0.5f, $"name {name} over the view {view}");
        foreach (var skip in new[] { stage.HeroPage.HeroDetailWin.AdDiamondBtn.Transform, Content.AdBtnRoot.Transform })
        {
            Assert.NotNull(skip.Find("DiamondIcon"));
            // The price is compared with the rule's own constant, so changing the constant does
            // not break the test as long as both views follow it.
            Assert.Equal(HeroLevelRule.SkipDiamonds.ToString(), skip.Find("Price")!.GameObject.GetComponent<Engine.UI.Text>()!.Content);
        }
    }

    /// <summary>
    /// Panel, detail and list item all show the same countdown, so each could react to its end.
    /// Ending at exactly 11 shows that one of them levelled the hero, and the other two merely went
    /// back to their normal buttons.
    /// </summary>
    [Fact]
    public void Only_the_page_panel_levels_the_hero_when_the_countdown_runs_out()
    {
        using var stage = HeroStage();
        Level(10);
        stage.HeroPage.ShowHeroDetail(CollectionStage.HeroCard(HeroType.Tier));
        // With no gold at all, the level gained can only come from the countdown.
        stage.Money(0, 0);
        // One second past the hour; the five frames that follow would expose a level granted again
        // on a later frame.
        stage.Host.AdvanceClock(TimeSpan.FromSeconds(3601));
        stage.Step(5);
        Assert.Equal(11, CollectionStage.HeroCard(HeroType.Tier).Level);
        Assert.True(Content.LvBtnRoot.ActiveSelf);
        Assert.True(stage.HeroPage.HeroDetailWin.NormalRoot.ActiveSelf);
        Assert.True(Item.NormalRoot.ActiveSelf);
    }

    [Fact]
    public void The_skip_by_diamonds_levels_once_without_gold()
    {
        using var stage = HeroStage();
        Level(30);
        stage.Money(5, 60);
        Content.AdBtnLevelUpClick();
        // BanCount is on while the confirmation is open and off again once it is settled.
        Assert.True(Content.BanCount);
        CollectionStage.Window<TipsConfirmWindow>()!.CostClick();
        Assert.Equal(31, CollectionStage.HeroCard(HeroType.Tier).Level);
        // The 5 gold are untouched, while the 60 diamonds are all spent.
        Assert.Equal((5.0, 0.0), (stage.Profile.GetGold(), stage.Profile.GetDiamond()));
        Assert.False(Content.BanCount);
    }

    /// <summary>
    /// Costs may have a fraction, but affording one compares whole gold. If a cost were 120.7, then
    /// 120 gold would pass and the balance would end at 0, not at -0.7; 119 would be refused.
    /// </summary>
    [Fact]
    public void Gold_between_the_whole_cost_and_the_full_cost_passes_and_leaves_nothing()
    {
        using var stage = HeroStage();
        Level(11);
        double cost = HeroProManager.Instance.GetLevelUpGold(HeroType.Tier, 11);
        // Guards the setup: with a whole cost, the truncated amount would be the full price and
        // the test would show nothing.
        Assert.NotEqual(Math.Truncate(cost), cost);
        stage.Money(Math.Truncate(cost), 0);
        Content.HeroLevelUpClick();
        Assert.Equal(12, CollectionStage.HeroCard(HeroType.Tier).Level);
        Assert.Equal(0, stage.Profile.GetGold());

        // One gold below the whole part of the next cost, so the level stays at 12.
        stage.Money(Math.Truncate(HeroProManager.Instance.GetLevelUpGold(HeroType.Tier, 12)) - 1, 0);
        Content.HeroLevelUpClick();
        Assert.Equal(12, CollectionStage.HeroCard(HeroType.Tier).Level);
    }

    [Fact]
    public void Advancing_spends_the_copies_and_diamonds_and_opens_the_celebration()
    {
        using var stage = HeroStage();
        // Replaces the copies from HeroStage: advancing from five stars uses up all six.
        CollectionStage.OwnHero(HeroType.Tier, 6, 5);
        stage.Money(0, 100);
        Assert.True(Content.CanAdvanced);
        Content.AdvancedClick();
        Assert.Equal((0, 6), (CollectionStage.HeroCard(HeroType.Tier).Num, CollectionStage.HeroCard(HeroType.Tier).AdvancedLev));
        Assert.NotNull(CollectionStage.Window<SoldierAdvancedWindow>());
    }

    [Fact]
    public void The_detail_pages_through_the_enabled_heroes_and_deploys_once()
    {
        using var stage = HeroStage();
        var detail = stage.HeroPage.HeroDetailWin;
        var enabled = HeroDataManager.Instance.EnableHerotyps;
        // Begins at the last enabled hero, so stepping on must wrap to the first, and stepping
        // back must wrap to the last.
        stage.HeroPage.ShowHeroDetail(CollectionStage.HeroCard(enabled[^1]));
        detail.NextSoliderClick();
        Assert.Equal((int)enabled[0], detail._soldierData!.ID);
        detail.LastSoldierClick();
        Assert.Equal((int)enabled[^1], detail._soldierData!.ID);

        CollectionStage.OwnHero(HeroType.KuaFu);
        stage.HeroPage.ShowHeroDetail(CollectionStage.HeroCard(HeroType.KuaFu));
        Assert.Equal(BtnState.Nomal, detail.ShangZhenBtn.btnstate);
        detail.ShangZhenClick();
        Assert.Equal((int)HeroType.KuaFu, HeroDataManager.Instance.GetCurSelectedHero());
        Assert.False(detail.GameObject.ActiveSelf);
        // The button is left disabled although the window has closed, which is what keeps the same
        // hero from being deployed again.
        Assert.Equal(BtnState.Disabled, detail.ShangZhenBtn.btnstate);
        Assert.Equal("夸父", Item.NameText.Content);
    }

    [Fact]
    public void Skills_fill_their_rows_and_one_description_opens_at_a_time()
    {
        using var stage = HeroStage();
        var detail = stage.HeroPage.HeroDetailWin;
        // This hero has a skill for each row; Tier, opened further down, has fewer, and its second
        // row must then be hidden rather than keep the old skill.
        stage.HeroPage.ShowHeroDetail(CollectionStage.HeroCard(HeroType.NvWa));
        Assert.All(detail.SkillItems, row => Assert.True(row.GameObject.ActiveSelf));
        Assert.NotEqual("", detail.SkillItems[0].SkillNameText.Content);
        // the skill's own text, its figures filled in and highlighted
        Assert.Contains("<color=#ff5a5aff>", detail.SkillItems[0].SkillDescText.Content);
        Assert.DoesNotContain("{0}", detail.SkillItems[0].SkillDescText.Content);
        // Despite its name the method toggles. Calling it for row 0 and then for row 1 closes the
        // first and opens the second, and a second call for row 1 closes that too, along with the
        // click background behind it.
        detail.HideSkillDesc(detail.SkillItems[0], 0);
        detail.HideSkillDesc(detail.SkillItems[1], 1);
        Assert.False(detail.SkillItems[0].DescRoot.ActiveSelf);
        Assert.True(detail.SkillItems[1].DescRoot.ActiveSelf);
        Assert.True(detail.HideClickBg.ActiveSelf);
        detail.HideSkillDesc(detail.SkillItems[1], 1);
        Assert.False(detail.HideClickBg.ActiveSelf);

        stage.HeroPage.ShowHeroDetail(CollectionStage.HeroCard(HeroType.Tier));
        Assert.True(detail.SkillItems[0].GameObject.ActiveSelf);
        Assert.False(detail.SkillItems[1].GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(9, BtnState.Disabled)]
    [InlineData(10, BtnState.Nomal)]
    public void The_detail_s_diamond_skip_is_drawn_disabled_below_ten(int diamonds, BtnState state)
    {
        using var stage = HeroStage();
        // Set before the detail opens, because the check reads the state that opening gives the
        // button.
        stage.Money(0, diamonds);
        stage.HeroPage.ShowHeroDetail(CollectionStage.HeroCard(HeroType.Tier));
        Assert.Equal(state, stage.HeroPage.HeroDetailWin.AdDiamondBtn.btnstate);
    }

    [Fact]
    public void The_list_item_follows_the_gold_and_its_countdown_s_end_levels_nothing()
    {
        using var stage = HeroStage();
        Level(9);
        double cost = HeroProManager.Instance.GetLevelUpGold(HeroType.Tier, 9);
        // One gold short of the price, so that the single coin added later reaches it exactly.
        stage.Money(cost - 1, 0);
        Game.Core.Events.GameNotifyCenter.Instance.PostResourceNotification(Game.Core.Events.GameResourceNotifyType.Gold, 0);
        Assert.Equal(BtnState.Disabled, Item.LevelUpBtn.btnstate);
        // Calls the handler directly, past the disabled button, so the refusal has to come from
        // the gold check inside it.
        Item.levelUpClick();
        Assert.Equal(9, CollectionStage.HeroCard(HeroType.Tier).Level);
        stage.Profile.AddGold(1, false);
        Assert.Equal(BtnState.Nomal, Item.LevelUpBtn.btnstate);

        Item.levelUpClick();
        Assert.Equal(10, CollectionStage.HeroCard(HeroType.Tier).Level);
        Assert.True(Item.AdRoot.ActiveSelf);
        // the page panel levels at the end; with it gone the item only refreshes
        Engine.Runtime.EngineObject.Destroy(Content.GameObject);
        stage.Host.AdvanceClock(TimeSpan.FromSeconds(3601));
        stage.Step(3);
        Assert.Equal(10, CollectionStage.HeroCard(HeroType.Tier).Level);
        // The hero is still at the gated level 10, so the normal buttons came back because the
        // countdown ended, not because the level changed.
        Assert.True(Item.NormalRoot.ActiveSelf);
    }

    [Fact]
    public void Without_a_hero_the_panel_shows_question_marks_and_the_item_hides()
    {
        using var stage = HeroStage();
        stage.Profile.SetGameLevel(30);
        Engine.Framework.UIManager.Init();
        // The choice is cleared both in the saved record and in the manager's field, so neither
        // can bring Tier back. These writes go round SetCurSelectHero, which is why both views are
        // refreshed by hand.
        Game.Data.Records.RecordManager.SaveRecord(HeroDataManager.RecordName, "CurSelect", -1);
        HeroDataManager.Instance.CurUseHeroID = -1;
        Content.Refresh();
        Item.Refresh();
        Assert.True(Content.WeiShangZhenRoot.ActiveSelf);
        Assert.Equal("?", Content.HeroLvText.Content);
        Assert.Equal("?", Content.MoveSpeedText.Content);
        Assert.False(Item.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_page_is_locked_below_level_fifteen_until_a_fight_ends_past_it()
    {
        using var stage = HeroStage();
        stage.Profile.SetGameLevel(14);
        // The lock is checked again when a fight ends, so each level change here is followed by
        // this notification. Level 14 locks the page and 15 opens it, which puts the boundary at
        // 15 itself.
        Game.Core.Events.GameNotifyCenter.Instance.PostGameStateNotification(Game.Core.Events.GameStateNotifyType.EndFight);
        Assert.True(stage.HeroPage.LockRoot.ActiveSelf);
        Assert.Equal("第15关解锁", stage.HeroPage.UnLockTips.Content);
        stage.Profile.SetGameLevel(15);
        Game.Core.Events.GameNotifyCenter.Instance.PostGameStateNotification(Game.Core.Events.GameStateNotifyType.EndFight);
        Assert.False(stage.HeroPage.LockRoot.ActiveSelf);
    }
}
