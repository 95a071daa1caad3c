using Game.Config;
using Game.Tests.Host;
using Game.Core.UI;
using Game.Data.Heroes;
using Game.Data.Soldiers;
using Game.Guide;
using Game.Screens.Collection.Heroes;
using Game.Screens.Collection.Soldiers;
using Game.Screens.Hub;

namespace Game.Tests.Hub;

/// <summary>The soldier and hero pages are built when first needed and show then what they would have shown.</summary>
public sealed class PagesBuiltOnNeedTests
{
    static PageItem Page(HubSandbox hub, int page) => hub.Find(HubSandbox.Canvas + "/Pages").GetComponent<PageContent>()!.PageRoot[page];

    [Fact]
    public void Until_a_page_is_first_shown_its_tab_keeps_the_red_point_of_a_waiting_unlock_reward()
    {
        using var hub = new HubSandbox(pastTutorial: true);
        Assert.False(Page(hub, 1).Built);
        Assert.False(Page(hub, 3).Built);
        Assert.False(hub.Bar.RedPoint[1].ActiveSelf);

        SoldierDataManager.Instance.AddNum(SoldierType.JianShi, 1);
        HeroDataManager.Instance.AddNum(HeroType.KuaFu, 1);
        Assert.True(hub.Bar.RedPoint[1].ActiveSelf);
        Assert.True(hub.Bar.RedPoint[3].ActiveSelf);
        Assert.False(Page(hub, 1).Built);

        // shown, the page reads the state it missed: the new card waits with its reward, and taking it clears the tab
        hub.Bar.SelectPage(1, false, null);
        hub.Host.Step();
        Assert.True(Page(hub, 1).Built);
        var card = CardsPageController.Instance!.GetSoldierCardInSoldierType(SoldierType.JianShi, true)!;
        Assert.True(card.IsShowRePoint);
        Assert.True(hub.Bar.RedPoint[1].ActiveSelf);
        card.CheckReward();
        Assert.False(hub.Bar.RedPoint[1].ActiveSelf);
        Assert.False(Page(hub, 3).Built);
    }

    [Fact]
    public void Reaching_for_a_page_by_its_controller_or_a_path_into_it_builds_and_starts_it()
    {
        using var hub = new HubSandbox(pastTutorial: true);
        // started on the spot: its cards are filled before the next frame
        Assert.NotNull(CardsPageController.Instance!.GetSoldierCardInSoldierType(SoldierType.BuBing, false));
        Assert.True(Page(hub, 1).Built);

        Assert.NotNull(GuideTargets.Find(HubSandbox.Canvas + "/Pages/Page3/Root/HeroPage/HeroCard0"));
        Assert.True(Page(hub, 3).Built);
        Assert.NotNull(HeroPageController.Instance);
        Assert.NotEmpty(HeroPageController.Instance!.HeroCardLists);
    }

    [Fact]
    public void The_players_game_builds_the_waiting_pages_in_the_frames_after_the_hubs_first()
    {
        // set in the game's scope before it boots, as the player's start does
        using var hub = new HubSandbox(pastTutorial: true, parts: new HostBuilder().BeforeStart(() => BuiltOnNeed.BuildWhenIdle = true));
        Assert.True(Page(hub, 1).Built);
        Assert.True(Page(hub, 3).Built);
        Assert.NotEmpty(HeroPageController.Instance!.HeroCardLists);
    }
}
