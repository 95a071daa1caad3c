using Game.Core.Tutorial;
using Game.Guide;
using Game.Tests.Hub;

namespace Game.Tests.Guide;

/// <summary>What the guide does with a report: the row of its stored step, flags and pass flags, or nothing.</summary>
public sealed class GuideReportTests
{
    [Theory]
    // the first tutorial's deploy steps, one row each; another step hears nothing
    [InlineData(GuideAction.CardDeployed, 0, 6, "", "check UpZhaDanClick False", 6)]
    [InlineData(GuideAction.CardDeployed, 0, 26, "", "check UpGuangMingGeBuLing False", 26)]
    [InlineData(GuideAction.CardDeployed, 0, 9, "", "", 9)]
    // a chain: the first row that holds, the rows after it skipped
    [InlineData(GuideAction.DeployedCardOpened, 0, 6, "", "check UpZhaDanClick False", 6)]
    [InlineData(GuideAction.DeployedCardOpened, 0, 11, "", "check None False", 11)]
    [InlineData(GuideAction.LockedCardOpened, 0, 35, "", "", 35)]
    [InlineData(GuideAction.LockedCardOpened, 0, 11, "", "check None False", 11)]
    // the id is the page: only its rows
    [InlineData(GuideAction.PageSelecting, 1, 23, "", "check None False", 23)]
    [InlineData(GuideAction.PageSelecting, 2, 23, "", "", 23)]
    [InlineData(GuideAction.PageShown, 2, 14, "", "check GuideClickFightPage False", 14)]
    [InlineData(GuideAction.PageShown, 3, 14, "", "", 14)]
    // a run-time flag: set, its row runs and clears it; not set, nothing
    [InlineData(GuideAction.PageSelecting, 0, 10000, "shop", "check GuideUnLockShop True", 10000)]
    [InlineData(GuideAction.PageSelecting, 0, 10000, "", "", 10000)]
    [InlineData(GuideAction.ComposeOpened, 0, 10000, "rongLu", "check GuideClickRongluPageIcon True", 10000)]
    // rows that store a step before they show one
    [InlineData(GuideAction.RoadRewardClaimed, 0, 2, "", "show ClickZhengTuExit", 5)]
    [InlineData(GuideAction.RoadRewardClaimed, 0, 3, "", "", 3)]
    [InlineData(GuideAction.FightResultShown, 0, 9, "", "", 10)]
    [InlineData(GuideAction.FightResultShown, 0, 10, "", "", 10)]
    [InlineData(GuideAction.RaceBuffLit, 0, 10000, "passed", "show ClickBuff", 6000)]
    [InlineData(GuideAction.RaceBuffLit, 0, 10000, "", "", 10000)]
    // a pass flag stored closes the side tutorial's row
    [InlineData(GuideAction.HeroItemTapped, 0, 8003, "", "check ClickHeroItemBtn True", 8003)]
    [InlineData(GuideAction.HeroItemTapped, 0, 8003, "heroPassed", "", 8003)]
    [InlineData(GuideAction.CardLeveledUp, 1, 12, "", "lvupend", 12)]
    [InlineData(GuideAction.CardLeveledUp, 1, 13, "", "", 13)]
    public void A_report_does_what_the_row_of_the_stored_step_says(GuideAction action, int id, int stored, string state, string calls, int after)
    {
        using var hub = new HubSandbox();
        var guide = hub.InstallGuide();
        if (state == "passed") hub.User.SavePassGuide();
        if (state == "heroPassed") hub.User.SavePassHeroGuide();
        guide.SetFlag(GuideRunFlag.InUnLockShop, state == "shop");
        guide.SetFlag(GuideRunFlag.InUnLockRongLu, state == "rongLu");
        hub.User.SaveGuideStep(stored);

        GuideEvents.Report(action, id);

        Assert.Equal(calls, string.Join(",", guide.Calls));
        Assert.Equal(after, hub.User.GetCurGuideStep());
        Assert.False(guide.IsFlagSet(GuideRunFlag.InUnLockShop));
    }

    [Fact]
    public void With_no_guide_a_report_does_nothing()
    {
        using var hub = new HubSandbox();
        var guide = hub.InstallGuide();
        Engine.Runtime.EngineObject.DestroyImmediate(guide.GameObject);
        hub.User.SaveGuideStep(2);
        GuideEvents.Report(GuideAction.RoadRewardClaimed);
        Assert.Null(IGuideListener.Port.View);
        Assert.Equal(2, hub.User.GetCurGuideStep());
    }

    [Fact]
    public void Every_step_a_row_names_is_a_step_of_the_tutorial()
    {
        foreach (var row in GuideReports.Rows)
        {
            foreach (int step in row.When.Steps ?? Array.Empty<int>()) Assert.True(Enum.IsDefined((GuideSet)step), $"{row.Action}: {step}");
            foreach (var e in row.Does.Where(e => e.Op is GuideOp.Check or GuideOp.CheckForced or GuideOp.Show or GuideOp.ShowForced or GuideOp.Save))
                Assert.True(Enum.IsDefined((GuideSet)e.Arg), $"{row.Action}: {e.Op} {e.Arg}");
        }
    }
}
