using Engine.Runtime;
using Engine.UI;
using Game.Data.Cards;
using Game.Data.Soldiers;
using Game.Guide;
using Game.Screens.Collection.Soldiers;

namespace Game.Tests.Collection;

/// <summary>What the card screens report to the tutorial, through a guide that records its calls.</summary>
[Collection("Engine")]
public sealed class GuideHookTests : IDisposable
{
    sealed class RecordingGuide : GameGuide
    {
        public readonly List<string> Calls = new();
        public Action? OnCheck;
        public override void CheckGuide(GuideSet set, bool ignore)
        {
            Calls.Add($"check {(int)set} {ignore}");
            OnCheck?.Invoke();
        }
        public override void SetCurGuide(GuideSet set, bool ignored) => Calls.Add($"show {(int)set}");
        public override void BeginShangZhenCardGuide(RectTransform CardBg) => Calls.Add("shangzhen " + CardBg.Parent!.Parent!.GameObject.Name);
        public override void BeginCarAdvancedGuide(RectTransform CardBg) => Calls.Add("advanced");
        public override void SetExAdvancedGuide(RectTransform targetBtn) => Calls.Add("ex advanced");
        public override void SetExAdvancedGuideInBtn() => Calls.Add("ex advanced button");
        public override void CheckNeedGuide() { }
    }

    readonly CollectionStage stage = new(Host.GameHost.Boot());
    readonly RecordingGuide guide;

    public GuideHookTests() => guide = new GameObject("GameGuide").AddComponent<RecordingGuide>();

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(6, "check 7 False")]
    [InlineData(26, "check 27 False")]
    [InlineData(35, "check 36 False")]
    public void Deploying_during_the_first_tutorial_reports_the_next_step(int step, string call)
    {
        stage.Profile.SaveGuideStep(step);
        CollectionStage.Own(3);
        stage.CardsPage.CardsSelect(CollectionStage.Card(3));
        Assert.Contains(call, guide.Calls);
    }

    [Fact]
    public void The_line_up_tutorial_is_reported_forced_at_the_card_and_at_deploy()
    {
        stage.Profile.SavePassGuide();
        guide.InShangZhen = true;
        CollectionStage.Own(3);
        var page = stage.CardsPage;
        page.InfoClick(page.AllCardsList[0], CollectionStage.Card(3), false);
        page.DetailWindow.ShangZhenClick();
        Assert.Equal(new[] { "check 3004 True", "check 3005 True" }, guide.Calls);
    }

    [Fact]
    public void The_extra_advancement_step_is_reported_once_the_card_detail_with_its_button_shows()
    {
        stage.Profile.SavePassGuide();
        guide.InNewAdvancedGuide = true;
        var page = stage.CardsPage;
        var deck = page.SelectedCardsList.First(c => c.CardData is { ID: > 0 });
        bool? shown = null;
        guide.OnCheck = () => shown = page.DetailWindow.GameObject.ActiveInHierarchy;
        deck.ClickBg.m_OnClick.Invoke();
        Assert.Contains("check 8014 True", guide.Calls);
        Assert.True(shown, "the step's advance button was not shown when the step was reported");
    }

    [Fact]
    public void The_race_buff_tutorial_waits_for_the_main_one_and_needs_a_race_other_than_humans()
    {
        RaceBuffs.Create = (race, _) => new RaceBuffState(race == 0 ? 0 : race, 1);
        try
        {
            stage.Profile.SaveGuideStep(12);
            stage.CardsPage.CheckRaceBuff();
            Assert.Equal(12, stage.Profile.GetCurGuideStep());
            Assert.Empty(guide.Calls);

            stage.Profile.SavePassGuide();
            RaceBuffs.Create = (race, _) => race == 0 ? new RaceBuffState(0, 1) : null;
            stage.CardsPage.CheckRaceBuff();
            Assert.Empty(guide.Calls);

            RaceBuffs.Create = (race, _) => race == 2 ? new RaceBuffState(2, 1) : null;
            stage.CardsPage.CheckRaceBuff();
            Assert.Equal(6000, stage.Profile.GetCurGuideStep());
            Assert.Equal(new[] { "show 6000" }, guide.Calls);
            stage.CardsPage.ShowEquipRaceBuff();
            Assert.Contains("check 6000 True", guide.Calls);
        }
        finally { RaceBuffs.Create = null; }
    }

    [Fact]
    public void A_new_card_announced_after_a_fight_starts_the_line_up_tutorial_on_its_grid_card()
    {
        stage.Profile.SavePassGuide();
        SoldierDataManager.Instance.AddNum((SoldierType)8, 1);
        stage.CardsPage.CheckShangZhenGuide(8);
        Assert.Equal("shangzhen " + stage.CardsPage.GetSoldierCardInSoldierType((SoldierType)8, true)!.GameObject.Name, guide.Calls.Single());
    }

    [Fact]
    public void The_advancement_tutorials_start_on_a_card_that_can_advance()
    {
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
        guide.Calls.Clear();
        stage.CardsPage.CheckNeedGuideAdvanced(true);
        Assert.Empty(guide.Calls);
    }

    [Fact]
    public void The_hero_card_step_is_reported_once_the_hero_detail_with_its_deploy_button_shows()
    {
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

    [Fact]
    public void The_hero_detail_s_deploy_moves_the_hero_tutorial_on()
    {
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
        stage.Profile.SetGameLevel(50);
        guide.InUnLockRongLu = true;
        stage.Furnace.Show();
        Assert.Equal(new[] { "check 3500 True" }, guide.Calls);
    }

    [Fact]
    public void The_detail_hides_again_at_the_third_fight_of_the_first_tutorial()
    {
        stage.Profile.SaveGuideStep(14);
        var page = stage.CardsPage;
        page.InfoClick(page.AllCardsList[0], CollectionStage.Card(1), false);
        Assert.False(page.DetailWindow.GameObject.ActiveSelf);
    }
}
