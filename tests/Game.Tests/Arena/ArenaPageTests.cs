/*
 * Checks the arena page through the sandbox: what a fight costs, when the refill countdown starts
 * and pays out, and how the ladder follows the player. Time is moved with AdvanceClock, so hours
 * pass without stepping their frames. The count of fights lives in the user data, while the
 * countdown is looked up in CountDownTimerManager by the page's name for it.
 */
using Engine.Framework;
using Game.Data.CountDowns;
using Game.Data.Profile;
using Game.Screens.Hub.Arena;
using Game.Tests.Missions;

namespace Game.Tests.Arena;

/// <summary>The arena page: fights left, the refill countdown and video, the ladder and the rename.</summary>
public sealed class ArenaPageTests
{
    /// <summary>
    /// Presses the button and closes the fight window unplayed, since a fight is spent on entry.
    /// The type test is needed because the button opens no window when no fights are left.
    /// </summary>
    static void Fight(MissionSandbox s)
    {
        s.Arena.FightOnClick();
        if (UIManager.GetLastWindow(UIType.Normal) is ArenaFightWindow w) UIManager.CloseUIWindow(w, false);
        s.Step();
    }

    [Fact]
    public void The_last_fight_starts_the_refill_which_runs_while_the_page_shows_and_the_video_refills_at_once()
    {
        using var s = new MissionSandbox();
        s.ShowArena();
        var page = s.Arena;
        // Four of the five fights leave one, and no countdown exists until the last is spent.
        for (int i = 0; i < 4; i++) Fight(s);
        Assert.Equal(1, s.User.GetArenaFightTime());
        Assert.Null(CountDownTimerManager.Instance.GetCountDownTimer(page.CountDownName));
        Assert.Equal("1/5", page.FightTimesText.Content);

        Fight(s);
        Assert.Equal(0, s.User.GetArenaFightTime());
        Assert.True(page.AdRoot.ActiveSelf && !page.NormalRoot.ActiveSelf);
        Assert.Equal(ArenaContoller.RefillSeconds, CountDownTimerManager.Instance.GetCountDownTimer(page.CountDownName)!.GetCurrentTime());
        // A press at zero must change nothing; the count may not go below zero.
        Fight(s);
        Assert.Equal(0, s.User.GetArenaFightTime());

        // Another tab hides the page, so six hours on the clock bring no refill; the count is full
        // again only once the arena is shown.
        s.Click(MissionSandbox.FindByName("Tabs").Transform.Find("2")!.GameObject);
        s.Host.AdvanceClock(TimeSpan.FromHours(6));
        s.Step(3);
        Assert.Equal(0, s.User.GetArenaFightTime());
        s.ShowArena();
        Assert.Equal(ArenaContoller.MaxFights, s.User.GetArenaFightTime());
        Assert.True(page.NormalRoot.ActiveSelf);

        // Spends all the fights again, so that the video can be tried against a countdown that has
        // been running for an hour.
        for (int i = 0; i < 5; i++) Fight(s);
        var refill = CountDownTimerManager.Instance.GetCountDownTimer(page.CountDownName)!;
        s.Host.AdvanceClock(TimeSpan.FromHours(1));
        page.AdClick();
        Assert.Equal(ArenaContoller.MaxFights, s.User.GetArenaFightTime());
        // The video gives the fights back but leaves the countdown alone: it still stands 3600
        // seconds below its start, give or take two for the frames that ran.
        Assert.InRange(refill.GetCurrentTime(), ArenaContoller.RefillSeconds - 3602, ArenaContoller.RefillSeconds - 3598);
    }

    [Fact]
    public void Without_an_unlocked_hero_a_fight_spends_nothing_and_opens_nothing()
    {
        using var s = new MissionSandbox(60, heroes: false);
        s.ShowArena();
        s.Arena.FightOnClick();
        s.Step();
        Assert.Equal(ArenaContoller.MaxFights, s.User.GetArenaFightTime());
        // The cast gives null for any other window as well, so only an open fight window fails
        // this.
        Assert.Null(UIManager.GetLastWindow(UIType.Normal) as ArenaFightWindow);
    }

    [Fact]
    public void The_ladder_ranks_by_star_total_keeping_ties_in_order_and_follows_the_player_and_the_name()
    {
        var a = new ArenaData { PeakedLevel = 2, StarLevel = 1, Name = "a" };
        var b = new ArenaData { PeakedLevel = 3, StarLevel = 0, Name = "b" };
        var c = new ArenaData { PeakedLevel = 2, StarLevel = 1, Name = "c" };
        var d = new ArenaData { PeakedLevel = 1, StarLevel = 5, Name = "d" };
        var list = new List<ArenaData> { a, b, c, d };
        // The tier outweighs the stars: d has the most stars but the lowest tier and comes last,
        // while b leads with none. Equal a and c keep the order they had in the list, which a sort
        // that is not stable would not ensure.
        ArenaContoller.SortLadder(list);
        Assert.Equal("bacd", string.Concat(list.Select(x => x.Name)));

        using var s = new MissionSandbox();
        s.ShowArena();
        var page = s.Arena;
        Assert.Equal(UserData.ArenaOpponentCount + 1, page.ArenaDataLists.Count);
        // Ranks must run from 1 without gaps or repeats, in the order of the list.
        Assert.Equal(Enumerable.Range(1, page.ArenaDataLists.Count), page.ArenaDataLists.Select(x => x.Rank));
        Assert.Equal(page.ArenaDataLists[0].Name, page.PeakedItems[0].NameText.Content);
        Assert.True(page.PeakedItems[0].TopRankTips.ActiveSelf && page.PeakedItems[0].RankBg.GameObject.ActiveSelf);
        // Index 3 is the fourth place, the first one tested here that has no rank background.
        Assert.False(page.PeakedItems[3].RankBg.GameObject.ActiveSelf);

        // The name holds markup on purpose: with rich text off, the tags must show as typed. The
        // page has to follow at once, as no frame is stepped in between.
        s.User.SetArenaName("<b>新名字</b>");
        Assert.Equal("<b>新名字</b>", page.PlayerMsgContent.NameText.Content);
        Assert.False(page.PlayerMsgContent.NameText.SupportRichText);

        var me = s.User.PlayerArenaData;
        me.PeakedLevel = 30;
        me.StarLevel = 4;
        // Tier and stars are written directly to put the player near the top, then AddArenaStar
        // adds one more; the rank and the first row must follow without a step or a reopened page.
        s.User.AddArenaStar(1);
        Assert.Equal(1, me.Rank);
        Assert.True(page.PeakedItems[0].IsSelf);
        Assert.Equal("<b>新名字</b>", page.PeakedItems[0].NameText.Content);
    }
}
