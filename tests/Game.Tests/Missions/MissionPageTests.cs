/*
 * Tests the day tasks by writing points, chest level or task progress into the task data, acting
 * through the page's rows, chests and reset, and comparing the stored values, gold and tips.
 * Points and level are written before the page opens, so it is built from them; a task changed
 * while it is open needs RefreshTask before its row is looked up. The last test calls the banner
 * directly and counts frames to follow its queue.
 */
using Engine.Runtime;
using Game.Config;
using Game.Data.Tasks;
using Game.Screens.Hub.Tasks;

namespace Game.Tests.Missions;

/// <summary>The day tab through the real hub: claims, the points bar, the chests and their reset, and the banner.</summary>
public sealed class MissionPageTests
{
    static string Text(string key) => Language.Instance.GetString(key);

    /// <summary>
    /// The level counts the chests already opened, so it is also the index of the next one. At 30
    /// points and level 0, chest 0 opens and the level becomes 1. At 70 points and level 0, chest 1
    /// is refused with a tip because chest 0 comes first. At 20 points chest 0 is next but short of
    /// points, so only its preview shows. At level 3, clicking chest 0 again changes nothing.
    /// </summary>
    [Theory]
    [InlineData(20, 0, 0, 0, "", true)]
    [InlineData(30, 0, 0, 1, "", false)]
    [InlineData(70, 0, 1, 0, "Config486", false)]
    [InlineData(70, 1, 1, 2, "", false)]
    [InlineData(100, 2, 2, 3, "", false)]
    [InlineData(100, 3, 0, 3, "", false)]
    [InlineData(50, 1, 2, 1, "", true)]
    public void A_chest_opens_in_order_once_its_points_are_reached(int points, int level, int chest, int levelAfter, string tip, bool preview)
    {
        using var s = new MissionSandbox();
        var data = TaskDataManager.Instance;
        data.SetRewardTaskNum(points);
        data.SetTaskTotalRewardLevel(level);
        s.OpenMissions();
        s.ClearTip();
        var item = s.Missions.TotalRewardItems[chest];
        double gold = s.User.GetGold();

        item.Click();
        s.Step();

        Assert.Equal(levelAfter, data.GetTaskTotalRewardLevel());
        Assert.Equal(tip == "" ? "" : Text(tip), s.Tip);
        Assert.Equal(preview, item.RewardRoot.ActiveSelf);
        // Gold is a lower bound for an opened chest, with a negative RewardGold counted as zero,
        // and must be unchanged for one that stays shut.
        bool opened = levelAfter != level;
        // a chest's box pays its own gold on top
        if (opened) Assert.True(s.User.GetGold() >= gold + Math.Max(0, item.RewardGold));
        else Assert.Equal(gold, s.User.GetGold());
        if (preview)
        {
            // A second click closes the preview at once, without a frame in between.
            item.Click();
            Assert.False(item.RewardRoot.ActiveSelf);
        }
    }

    /// <summary>
    /// A tip appears in each case, the successful reset included: 90 points fall short, level 2
    /// leaves a chest unopened, and only 100 points with level 3 set both values to zero.
    /// </summary>
    [Theory]
    [InlineData(90, 3, "Config219", 90, 3)]
    [InlineData(100, 2, "Config484", 100, 2)]
    [InlineData(100, 3, "Config485", 0, 0)]
    public void The_reset_needs_a_full_bar_and_every_chest_open(int points, int level, string tip, int pointsAfter, int levelAfter)
    {
        using var s = new MissionSandbox();
        var data = TaskDataManager.Instance;
        data.SetRewardTaskNum(points);
        data.SetTaskTotalRewardLevel(level);
        s.OpenMissions();

        s.Missions.OnRefreshDayRewardClick();

        Assert.Equal(Text(tip), s.Tip);
        Assert.Equal(pointsAfter, data.GetRewardTaskNum());
        Assert.Equal(levelAfter, data.GetTaskTotalRewardLevel());
        // The bar shows points out of 100, so 90 points fill it to 0.9.
        Assert.Equal(pointsAfter / 100f, s.Missions.RewardPro.FillAmount, 3);
    }

    [Fact]
    public void A_claim_pays_once_adds_its_points_up_to_the_cap_and_rebuilds_the_sorted_list()
    {
        using var s = new MissionSandbox();
        TaskDataManager.Instance.SetRewardTaskNum(95);
        s.OpenMissions();
        var page = s.Missions;
        // The first row is still unfinished here, and claiming it must leave the points at 95.
        var unfinished = page.ItemLists[0];
        unfinished.GetRewardClick();
        Assert.Equal(95, TaskDataManager.Instance.GetRewardTaskNum());

        var content = TaskSystem.Instance.TaskLists.Last();
        content.Num = content.MyTaskModel.TaskNum;
        content.IsComplete = true;
        page.RefreshTask();
        s.Step();
        // The row is looked up again after the refresh, because the finished task has moved from
        // the end of the list to the top.
        var row = page.ItemLists[0];
        Assert.Same(content, row._taskContent);
        Assert.Equal(Text("Config149"), row.RewardText.Content);
        double gold = s.User.GetGold();
        int coin = content.MyTaskModel.RewardCoin;

        // Only the first click may pay: the gold below must rise by exactly one reward, and the
        // points must stop at 100 from a start of 95.
        row.GetRewardClick();
        row.GetRewardClick();
        s.Step();

        Assert.Equal(100, TaskDataManager.Instance.GetRewardTaskNum());
        Assert.Equal(gold + coin, s.User.GetGold());
        Assert.Equal("(100/100)", page.RewardText.Content);
        var list = TaskSystem.Instance.TaskLists;
        for (int i = 1; i < list.Count; i++)
        {
            // Comparing neighbours is enough to prove the order: once a claimed task appears, all
            // after it are claimed too, and tasks in the same state follow their TaskID.
            var (a, b) = (list[i - 1], list[i]);
            Assert.True(!a.IsGetReward || b.IsGetReward);
            if (a.IsGetReward == b.IsGetReward && a.IsComplete == b.IsComplete) Assert.True(a.TaskID <= b.TaskID);
        }
    }

    [Fact]
    public void The_banner_shows_one_task_at_a_time_and_the_next_after_it_slid_back()
    {
        using var s = new MissionSandbox();
        var banner = GameObject.Find(nameof(TaskProgress))!.GetComponent<TaskProgress>()!;
        var tasks = TaskSystem.Instance.TaskLists;
        var first = tasks.First(t => !t.IsComplete);
        var second = tasks.Last(t => !t.IsComplete && t != first);
        first.MyTaskModel.ShowType = TaskShowType.WhenAddition;
        second.MyTaskModel.ShowType = TaskShowType.WhenAddition;

        // The first call takes the idle banner at once and so never stays in ShowLists; the second
        // finds it busy and has to wait there.
        banner.UpdataCall(first.TaskSign, first);
        banner.UpdataCall(second.TaskSign, second);
        Assert.Equal(first.MyTaskModel.TaskDesc, banner.TaskDesc.Content);
        Assert.Equal(new[] { second }, banner.ShowLists);

        s.Step(60);
        Assert.Equal(-TaskProgress.SlideDistance, banner.MoveRoot.AnchoredPosition.Y, 1);
        // By frame 185 the first task has slid back and the second has left the queue to take its
        // place.
        s.Step(125);
        Assert.Equal(second.MyTaskModel.TaskDesc, banner.TaskDesc.Content);
        Assert.Empty(banner.ShowLists);

        // The banner must be idle before the next checks, or a task still on show would hide
        // whether the calls below started it.
        s.Step(200);
        Assert.False(banner.IsShowIng);
        var done = tasks.First(t => t != first);
        done.IsComplete = true;
        banner.UpdataCall(done.TaskSign, done);
        Assert.False(banner.IsShowIng);
        s.User.SetGameLevel(11);
        banner.CompleteCall(done.TaskSign, done);
        Assert.False(banner.IsShowIng);
    }
}
