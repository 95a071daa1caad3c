/*
 * Checks which tutorial calls the collection screens make for a given saved step, run flag and
 * card state. A test boots a host inside a CollectionStage, adds the recording guide, sets up the
 * tutorial and the owned cards, then drives a page or window through its click handlers and
 * compares the recorded strings. Tutorial state has two sources: the step saved in the profile,
 * and the run flags on the guide, which the tests set after saving the main tutorial as passed.
 * Setup comes before the click, because the handlers decide from the state they find at that
 * moment.
 */
using Engine.Runtime;
using Engine.UI;
using Game.Config;
using Game.Core.Tutorial;
using Game.Data.Soldiers;
using Game.Guide;
using Game.Screens.Collection.Cards;

namespace Game.Tests.Collection;

/// <summary>What the card screens report to the tutorial, through a guide that records its calls.</summary>
public sealed class GuideHookTests
{
    /// <summary>
    /// The overrides never call the base, so a reported step is written down and goes no further.
    /// SetFlag is not overridden, so the run flags still live in GameGuide and the screens see them
    /// as usual.
    /// </summary>
    sealed class RecordingGuide : GameGuide
    {
        /// <summary>
        /// Entries stay in call order and pile up for the whole test, so a test that checks a
        /// second action by exact comparison has to clear them first.
        /// </summary>
        public readonly List<string> Calls = new();
        /// <summary>
        /// Runs inside CheckGuide, after the entry is added, which lets a test look at the scene at
        /// the very moment a step is reported.
        /// </summary>
        public Action? OnCheck;
        public override void CheckGuide(GuideSet set, bool ignore)
        {
            // The cast writes the step as its number, so step 7 reported unforced reads "check 7
            // False".
            Calls.Add($"check {(int)set} {ignore}");
            OnCheck?.Invoke();
        }
        public override void SetCurGuide(GuideSet set, bool ignored) => Calls.Add($"show {(int)set}");
        /// <summary>
        /// The name comes from two levels above the background, which is the card widget itself;
        /// the new-card test compares it with that widget's name.
        /// </summary>
        public override void BeginShangZhenCardGuide(RectTransform CardBg) => Calls.Add("shangzhen " + CardBg.Parent!.Parent!.GameObject.Name);
        public override void BeginCarAdvancedGuide(RectTransform CardBg) => Calls.Add("advanced");
        public override void SetExAdvancedGuide(RectTransform targetBtn) => Calls.Add("ex advanced");
        public override void SetExAdvancedGuideInBtn() => Calls.Add("ex advanced button");
        /// <summary>
        /// Left unrecorded, so that exact comparisons of Calls do not have to list it.
        /// </summary>
        public override void CheckNeedGuide() { }
    }

    static RecordingGuide InstallGuide() => new GameObject("GameGuide").AddComponent<RecordingGuide>();

    /// <summary>
    /// The expected number is the saved step plus one: with 6 saved, deploying reports 7. Contains
    /// allows further calls beside it.
    /// </summary>
    [Theory]
    [InlineData(6, "check 7 False")]
    [InlineData(26, "check 27 False")]
    [InlineData(35, "check 36 False")]
    public void Deploying_during_the_first_tutorial_reports_the_next_step(int step, string call)
    {
        using var stage = new CollectionStage(Host.GameHost.Boot());
        var guide = InstallGuide();
        stage.Profile.SaveGuideStep(step);
        // Owning the card comes first, since a locked card is not taken by the deploy.
        CollectionStage.Own(3);
        stage.CardsPage.CardsSelect(CollectionStage.Card(3));
        Assert.Contains(call, guide.Calls);
    }

    /// <summary>
    /// The calls are compared as one joined string, so a case also fails on an extra call, and ""
    /// means that nothing was reported. Step 6 shows the split: a free card gives "check -1", a
    /// deployed one goes straight to 7, a locked one gives nothing. Step 11 gives "check -1" even
    /// for a deployed card.
    /// </summary>
    [Theory]
    // a card the deploy takes moves the open-a-card step on to the deploy button
    [InlineData(6, "free", "check -1 False")]
    [InlineData(26, "free", "check -1 False")]
    // a card that is on already counts as deployed, where the deploy button would do nothing
    [InlineData(6, "on", "check 7 False")]
    [InlineData(35, "on", "check 36 False")]
    // a locked one leaves the step where it is
    [InlineData(6, "locked", "")]
    // a full job still takes it, by the replacing deploy
    [InlineData(26, "job full", "check -1 False")]
    // other steps go on from any card, as before
    [InlineData(11, "on", "check -1 False")]
    public void Opening_a_card_in_the_first_tutorial_moves_an_open_card_step_on_only_as_far_as_the_card_can_go(int step, string card, string call)
    {
        using var stage = new CollectionStage(Host.GameHost.Boot());
        var guide = InstallGuide();
        stage.Profile.SaveGuideStep(step);
        int type = 3;
        // Locked simply means not owned, so that case skips this line and changes nothing else.
        if (card != "locked") CollectionStage.Own(type);
        if (card == "on") SoldierDataManager.Instance.AddSelected((SoldierType)type, 0);
        if (card == "job full") FillJobOf(type);
        var page = stage.CardsPage;
        // The card data in the second argument names the soldier; the widget is just the first of
        // the grid.
        page.InfoClick(page.AllCardsList[0], CollectionStage.Card(type), false);
        Assert.Equal(call, string.Join(";", guide.Calls));
    }

    /// <summary>
    /// With the job full, the deploy takes two calls: CardsSelect offers the card, and CardsReplace
    /// then settles which deck card gives way, here index 0 of the job. The step has to be reported
    /// on this route as well as on the direct one.
    /// </summary>
    [Fact]
    public void Deploying_over_a_deck_card_of_a_full_job_reports_the_next_step_too()
    {
        using var stage = new CollectionStage(Host.GameHost.Boot());
        var guide = InstallGuide();
        stage.Profile.SaveGuideStep(6);
        int type = 3;
        CollectionStage.Own(type);
        var job = FillJobOf(type);
        var page = stage.CardsPage;
        page.CardsSelect(CollectionStage.Card(type));
        page.CardsReplace(job, 0);
        Assert.True(SoldierDataManager.Instance.CheckIsSelected((SoldierType)type));
        Assert.Contains("check 7 False", guide.Calls);
    }

    /// <summary>Puts other owned cards of the card's job on until the job is full.</summary>
    static SoldierJobType FillJobOf(int type)
    {
        var manager = SoldierDataManager.Instance;
        var job = Game.Data.Stats.SoldierProManager.Instance.GetJob((SoldierType)type);
        // Types run from 1 up to and including MaxSolider, and the loop ends as soon as the job is
        // full, so cards already in the deck count towards the limit. The card under test is
        // skipped, since it must stay undeployed for the replacing deploy.
        for (int t = 1; t <= manager.MaxSolider && !manager.GetSelectedIsMax(job); t++)
            if (t != type && Game.Data.Stats.SoldierProManager.Instance.GetJob((SoldierType)t) == job)
            {
                CollectionStage.Own(t);
                manager.AddSelected((SoldierType)t, 0);
            }
        // Guards the setup: with too few other cards of the job, the caller would test the
        // ordinary deploy without noticing.
        Assert.True(manager.GetSelectedIsMax(job));
        return job;
    }

    [Theory]
    // a card on already counts as deployed, where the deploy button would do nothing
    [InlineData("on", "check 3005 True")]
    // a locked one, which the deploy does not take, leaves the step where it is
    [InlineData("locked", "")]
    public void Opening_a_card_in_the_line_up_tutorial_moves_it_on_only_as_far_as_the_card_can_go(string card, string call)
    {
        using var stage = new CollectionStage(Host.GameHost.Boot());
        var guide = InstallGuide();
        stage.Profile.SavePassGuide();
        // With the main tutorial saved as passed, this flag is what marks the line-up tutorial as
        // running.
        guide.SetFlag(GuideRunFlag.InShangZhen, true);
        if (card == "on")
        {
            CollectionStage.Own(3);
            SoldierDataManager.Instance.AddSelected((SoldierType)3, 0);
        }
        var page = stage.CardsPage;
        page.InfoClick(page.AllCardsList[0], CollectionStage.Card(3), false);
        Assert.Equal(call, string.Join(";", guide.Calls));
    }

    /// <summary>
    /// Follows an undeployed card through both steps: opening it reports 3004, and the detail's
    /// deploy button reports 3005. The exact comparison fixes their order and rules out a third
    /// call. A card that is already on skips 3004, as the theory above shows.
    /// </summary>
    [Fact]
    public void The_line_up_tutorial_is_reported_forced_at_the_card_and_at_deploy()
    {
        using var stage = new CollectionStage(Host.GameHost.Boot());
        var guide = InstallGuide();
        stage.Profile.SavePassGuide();
        guide.SetFlag(GuideRunFlag.InShangZhen, true);
        CollectionStage.Own(3);
        var page = stage.CardsPage;
        page.InfoClick(page.AllCardsList[0], CollectionStage.Card(3), false);
        page.DetailWindow.ShangZhenClick();
        Assert.Equal(new[] { "check 3004 True", "check 3005 True" }, guide.Calls);
    }

    /// <summary>
    /// Goes through the page's own CardsSelect rather than the manager's AddSelected, so whatever
    /// the page does on a deploy, such as starting the race buff tutorial, happens here too.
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
    public void The_extra_advancement_step_is_reported_once_the_card_detail_with_its_button_shows()
    {
        using var stage = new CollectionStage(Host.GameHost.Boot());
        var guide = InstallGuide();
        stage.Profile.SavePassGuide();
        guide.SetFlag(GuideRunFlag.InNewAdvancedGuide, true);
        var page = stage.CardsPage;
        // The pattern passes over deck slots that hold no card, whether their data is null or
        // their ID is 0.
        var deck = page.SelectedCardsList.First(c => c.CardData is { ID: > 0 });
        // Starts as null so that a step which is never reported fails the last assertion as well,
        // instead of passing for a hidden window.
        bool? shown = null;
        // Reads the window during the report. Looking after the click would also pass if the step
        // came before the window was shown, when its button could not yet be pointed at.
        guide.OnCheck = () => shown = page.DetailWindow.GameObject.ActiveInHierarchy;
        deck.ClickBg.m_OnClick.Invoke();
        Assert.Contains("check 8014 True", guide.Calls);
        Assert.True(shown, "the step's advance button was not shown when the step was reported");
    }

    /// <summary>
    /// Three stages separate the two conditions. At step 12 both races have their buff but the main
    /// tutorial still runs, so nothing starts. Once it is passed, taking 13 off leaves RenZu alone,
    /// and again nothing starts. Deploying 14 brings the second race back to two cards, and step
    /// 6000 begins.
    /// </summary>
    [Fact]
    public void The_race_buff_tutorial_waits_for_the_main_one_and_needs_a_race_other_than_humans()
    {
        using var stage = new CollectionStage(Host.GameHost.Boot());
        var guide = InstallGuide();
        var page = stage.CardsPage;
        stage.Profile.SaveGuideStep(12);
        // three humans and two ZiRanXi: both races earn their first level
        Deploy(stage, 2, 3, 12, 13);
        Assert.Equal(12, stage.Profile.GetCurGuideStep());
        Assert.Empty(guide.Calls);

        stage.Profile.SavePassGuide();
        SoldierDataManager.Instance.RemoveSelected((SoldierType)13);
        // The removal went to the manager directly, so the page is told to refresh before its
        // BuffList is read.
        page.ReflashSelectedCards();
        Assert.Equal(new[] { Game.Abilities.RaceBuffType.RenZu }, page.BuffList.Select(b => b.BuffType));
        Assert.Empty(guide.Calls);

        Deploy(stage, 14);
        // The recording SetCurGuide saves nothing, so the step found in the profile was not
        // written by that call.
        Assert.Equal(6000, stage.Profile.GetCurGuideStep());
        Assert.Equal(new[] { "show 6000" }, guide.Calls);
        page.ShowEquipRaceBuff();
        Assert.Contains("check 6000 True", guide.Calls);
    }

    /// <summary>
    /// A target name has to resolve to the click background of one soldier's widget. Soldier 1 is
    /// looked for in the deck although this test never deploys it, so the stage must start with it
    /// there.
    /// </summary>
    [Theory]
    [InlineData("ZhaDanBingIcon", 2, false)]
    [InlineData("GuangMingIcon", 9, false)]
    [InlineData("NewAdvancedCard", 1, true)]
    public void The_tutorial_s_card_targets_find_their_soldier_where_it_shows(string target, int type, bool inDeck)
    {
        using var stage = new CollectionStage(Host.GameHost.Boot());
        var guide = InstallGuide();
        CollectionStage.Own(type);
        var page = stage.CardsPage;
        page.ReflashAllCards();
        var rect = GuideTargets.Resolve(target);
        SoldierCard[] widgets = inDeck ? page.SelectedCardsList : page.AllCardsList;
        // Single fails both when no widget owns the resolved rectangle and when several do.
        Assert.Equal(type, widgets.Single(c => c.ClickBg.Transform == rect).ID);
    }

    /// <summary>
    /// The same target name led to the grid in the theory above, where soldier 9 was owned but not
    /// deployed.
    /// </summary>
    [Fact]
    public void A_card_target_follows_its_soldier_into_the_deck()
    {
        using var stage = new CollectionStage(Host.GameHost.Boot());
        var guide = InstallGuide();
        Deploy(stage, 9);
        var rect = GuideTargets.Resolve("GuangMingIcon");
        Assert.Equal(9, stage.CardsPage.SelectedCardsList.Single(c => c.ClickBg.Transform == rect).ID);
    }

    [Fact]
    public void A_new_card_announced_after_a_fight_starts_the_line_up_tutorial_on_its_grid_card()
    {
        using var stage = new CollectionStage(Host.GameHost.Boot());
        var guide = InstallGuide();
        stage.Profile.SavePassGuide();
        SoldierDataManager.Instance.AddNum((SoldierType)8, 1);
        stage.CardsPage.CheckShangZhenGuide(8);
        Assert.Equal("shangzhen " + stage.CardsPage.GetSoldierCardInSoldierType((SoldierType)8, true)!.GameObject.Name, guide.Calls.Single());
    }

    /// <summary>
    /// Shows the conditions one at a time: the main tutorial must be passed, the argument must be
    /// true, and the diamonds must reach the cost. For this card with one spare copy, 20 diamonds
    /// are enough and 19 are not.
    /// </summary>
    [Fact]
    public void The_advancement_tutorials_start_on_a_card_that_can_advance()
    {
        using var stage = new CollectionStage(Host.GameHost.Boot());
        var guide = InstallGuide();
        CollectionStage.Own(3, spares: 1);
        stage.Money(0, 20);
        stage.CardsPage.CheckNeedGuideAdvanced(true);
        Assert.Empty(guide.Calls);
        stage.Profile.SavePassGuide();
        stage.CardsPage.CheckNeedGuideAdvanced(false);
        Assert.Empty(guide.Calls);
        stage.CardsPage.CheckNeedGuideAdvanced(true);
        Assert.Equal(new[] { "advanced" }, guide.Calls);

        stage.Money(0, 19);
        // The earlier "advanced" entry would otherwise still be in the list and fail the check for
        // silence.
        guide.Calls.Clear();
        stage.CardsPage.CheckNeedGuideAdvanced(true);
        Assert.Empty(guide.Calls);
    }

    [Fact]
    public void The_hero_card_step_is_reported_once_the_hero_detail_with_its_deploy_button_shows()
    {
        using var stage = new CollectionStage(Host.GameHost.Boot());
        var guide = InstallGuide();
        // Level 20 is beyond the hero page's lock, which opens at 15.
        stage.Profile.SetGameLevel(20);
        CollectionStage.OwnHero(HeroType.KuaFu);
        stage.Profile.SaveGuideStep(8004);
        var card = stage.HeroPage.HeroCardLists.First(c => c.HeroType == HeroType.KuaFu);
        bool? shown = null;
        guide.OnCheck = () => shown = stage.HeroPage.HeroDetailWin.GameObject.ActiveInHierarchy;
        card.ShowInfoClick();
        Assert.Contains("check 8004 True", guide.Calls);
        Assert.True(shown, "the step's deploy button was not shown when the step was reported");
    }

    /// <summary>
    /// Opens the detail directly rather than by the card's click. Contains is used because opening
    /// may report a step of its own before the deploy reports 8005.
    /// </summary>
    [Fact]
    public void The_hero_detail_s_deploy_moves_the_hero_tutorial_on()
    {
        using var stage = new CollectionStage(Host.GameHost.Boot());
        var guide = InstallGuide();
        stage.Profile.SetGameLevel(20);
        CollectionStage.OwnHero(HeroType.KuaFu);
        stage.Profile.SaveGuideStep(8004);
        stage.HeroPage.ShowHeroDetail(CollectionStage.HeroCard(HeroType.KuaFu));
        stage.HeroPage.HeroDetailWin.ShangZhenClick();
        Assert.Contains("check 8005 True", guide.Calls);
    }

    [Fact]
    public void The_furnace_completes_its_tutorial_step_when_it_opens()
    {
        using var stage = new CollectionStage(Host.GameHost.Boot());
        var guide = InstallGuide();
        stage.Profile.SetGameLevel(50);
        guide.SetFlag(GuideRunFlag.InUnLockRongLu, true);
        stage.Furnace.Show();
        Assert.Equal(new[] { "check 3500 True" }, guide.Calls);
    }

    /// <summary>
    /// ActiveSelf reads the window's own switch, so an inactive parent could not make this pass.
    /// </summary>
    [Fact]
    public void The_detail_hides_again_at_the_third_fight_of_the_first_tutorial()
    {
        using var stage = new CollectionStage(Host.GameHost.Boot());
        var guide = InstallGuide();
        stage.Profile.SaveGuideStep(14);
        var page = stage.CardsPage;
        page.InfoClick(page.AllCardsList[0], CollectionStage.Card(1), false);
        Assert.False(page.DetailWindow.GameObject.ActiveSelf);
    }
}
