/*
 * Checks when exploration sections open and that a claim pays once. Tasks are finished by writing
 * their fields directly, after which LoadSectionData and CheckRedPoint bring the rows and dots up
 * to date. Sections count from one in the task content but from zero in the tab and its dots, so
 * content section 2 is tab index 1. Time moves through the sandbox clock.
 */
using Game.Config;
using Game.Data.Heroes;
using Game.Data.Tasks;
using Game.Screens.Hub.Tasks;

namespace Game.Tests.Missions;

/// <summary>The exploration tab: sections that open at local midnights, claims and the red dots.</summary>
public sealed class ExplorationTests
{
    /// <summary>
    /// The exploration tab belongs to the mission page, so the page is opened and switched away
    /// from the day tasks first, with a step in between before the tab is used.
    /// </summary>
    static TanSuoWindow Open(MissionSandbox s)
    {
        s.OpenMissions();
        s.Missions.SetDayTask(false);
        s.Step();
        return s.Missions._TanSuoWindow;
    }

    static TanSuoTaskContent Complete(int section)
    {
        // Both the count and the flag are set, giving a finished but unclaimed task without any
        // game event, so callers refresh the tab themselves. First throws if the section has no
        // unclaimed task left.
        var content = TaskSystem.Instance.TanSuoTaskLists.First(c => c.SectionIndex == section && !c.IsGetReward);
        content.num = content.TaskModel.Num;
        content.IsComplete = true;
        return content;
    }

    [Fact]
    public void A_later_section_is_closed_until_the_local_midnight_and_then_opens()
    {
        using var s = new MissionSandbox();
        var tab = Open(s);
        var content = Complete(2);
        tab.LoadSectionData(1, true);
        tab.CheckRedPoint(-1);
        // Finishing a task does not open its section: the rows keep the tip and hide the button,
        // and the dots stay dark.
        Assert.All(tab.TanSuoItems, row => Assert.True(row.DisableTips.ActiveSelf && !row.Btn.GameObject.ActiveSelf));
        Assert.False(tab.RedPoints[1].ActiveSelf);
        Assert.False(tab.TotalRed.ActiveSelf);

        s.Missions.CloseClick();
        // Thirteen hours alone must not open the section; only the midnight crossed further down
        // does.
        s.Host.AdvanceClock(TimeSpan.FromHours(13));
        s.Step();
        tab = Open(s);
        tab.LoadSectionData(1, true);
        Assert.All(tab.TanSuoItems, row => Assert.True(row.DisableTips.ActiveSelf));

        s.Missions.CloseClick();
        s.PastMidnight(1);
        s.Step();
        tab = Open(s);
        tab.LoadSectionData(1, true);
        Assert.All(tab.TanSuoItems, row => Assert.False(row.DisableTips.ActiveSelf));
        Assert.True(tab.RedPoints[1].ActiveSelf);
        Assert.True(tab.TotalRed.ActiveSelf);
        // Index 2 is the third section, where this test finished nothing, so its dot stays dark.
        Assert.False(tab.RedPoints[2].ActiveSelf);
        Assert.Contains(tab.TanSuoItems, row => row._Content == content && row.BtnText.Content == Language.Instance.GetString("Config239"));
    }

    [Fact]
    public void A_claim_pays_its_hero_cards_and_rewards_once_and_the_dots_go_out()
    {
        using var s = new MissionSandbox();
        // the first section with a hero card opens at the second midnight
        s.PastMidnight();
        s.PastMidnight();
        s.Step();
        var tab = Open(s);
        var content = TaskSystem.Instance.TanSuoTaskLists.First(c => c.TaskModel.RewardHeroCard != HeroType.None);
        content.num = content.TaskModel.Num;
        content.IsComplete = true;
        int section = content.SectionIndex - 1;
        tab.LoadSectionData(section, true);
        tab.CheckRedPoint(-1);
        Assert.True(tab.RedPoints[section].ActiveSelf);
        var row = tab.TanSuoItems.Single(r => r._Content == content);
        var hero = HeroDataManager.Instance.GetHeroDataInId(content.TaskModel.RewardHeroCard);
        int copies = hero.Num;
        double gold = s.User.GetGold();
        // Earlier entries are dropped so that the card check below sees only what this claim
        // shows.
        s.Shown.Clear();

        // The second click comes before any frame has run, so the claim has to be marked as taken
        // within the first one.
        row.OnRewardClick();
        row.OnRewardClick();
        s.Step();

        Assert.True(content.IsGetReward);
        Assert.Equal(copies + content.TaskModel.CardNum, hero.Num);
        Assert.Equal(new[] { $"card {(int)content.TaskModel.RewardHeroCard} hero=True x{content.TaskModel.CardNum}" },
            s.Shown.Where(x => x.StartsWith("card")));
        Assert.True(s.User.GetGold() >= gold + content.TaskModel.GoldReward);
        Assert.Equal(Language.Instance.GetString("Config162"), row.BtnText.Content);
        Assert.False(tab.RedPoints[section].ActiveSelf);
        // With the reward claimed, a refresh of this dot would put it out. It is lit by hand to
        // show that a call with 2 leaves it alone.
        tab.RedPoints[section].SetActive(true);
        tab.CheckRedPoint(2);
        Assert.True(tab.RedPoints[section].ActiveSelf);
    }
}
