/*
 * Checks the exploration tasks, the list that TaskDataManager keeps under the UserData_TanSuo key
 * and that TaskSystem moves and pays. Each test opens a TaskSandbox, prepares records, game level
 * or clock, and reads the tasks back through box.Data. The first read of box.Data loads what is
 * stored by then, so a test of loading must save first. Posts and claims go through box.Tasks, and
 * a Restart shows which results were written. Map steps follow two rules, one used at start and
 * one used by posts.
 */
using Game.Config;
using Game.Data.CountDowns;
using Game.Data.Records;
using Game.Data.Soldiers;
using Game.Data.Tasks;

namespace Game.Tests.Tasks;

public sealed class TanSuoTaskTests
{
    /// <summary>
    /// Looks the list up through box.Data on each call and thus finds the new one after a Restart;
    /// a missing or doubled sign throws.
    /// </summary>
    static TanSuoTaskContent Task(TaskSandbox box, string sign) => box.Data._TanSuoTaskLists.Single(t => t.TargetTaskSign == sign);

    [Fact]
    public void A_first_start_makes_one_task_per_row_at_the_live_counts()
    {
        using var box = new TaskSandbox();
        var tasks = box.Data._TanSuoTaskLists;
        int unlocked = SoldierDataManager.Instance.GetUnLocksNums();

        Assert.Equal(15, tasks.Count);
        Assert.Equal(["PassScene1", "CollectSoldier1", "CollectRarityStar1", "PassScene2"], tasks.Take(4).Select(t => t.TargetTaskSign));
        Assert.All(tasks, t => Assert.Equal(t.ConditionType == TanSuoTaskCondition.CollectSoldier ? unlocked : 0, t.num));
        Assert.All(tasks, t => Assert.Equal(t.num >= t.TaskModel.Num, t.IsComplete));
        // The list is stored as a JSON array of strings, each holding an escaped JSON object,
        // hence the doubled quoting.
        Assert.StartsWith("[\"{\\\"num\\\":0,\\\"TargetTaskSign\\\":\\\"PassScene1\\\",\\\"IsComplete\\\":false,\\\"IsGetReward\\\":false}\"",
            box.Stored("UserData_TanSuo"));
    }

    [Theory]
    [InlineData("PassScene1", 1, 1, HeroType.None, 0, BoxShopType.None, "通关原始森林")]
    [InlineData("PassScene5", 5, 1, HeroType.None, 0, BoxShopType.None, "征服熔岩山洞")]
    [InlineData("CollectSoldier3", 3, 18, HeroType.None, 0, BoxShopType.None, "收集18种士兵")]
    [InlineData("CollectRarityStar3", 3, 20, HeroType.Tier, 1, BoxShopType.Epic, "优秀卡牌累计进阶20星")]
    [InlineData("CollectRarityStar5", 5, 20, HeroType.KuaFu, 1, BoxShopType.Epic, "史诗卡牌累计进阶20星")]
    public void Rows_become_models(string sign, int section, int target, HeroType hero, int cards, BoxShopType reward, string desc)
    {
        using var box = new TaskSandbox();
        var m = Task(box, sign).TaskModel;
        Assert.Equal((section, target, hero, cards, reward), (m.SectionIndex, m.Num, m.RewardHeroCard, m.CardNum, m.BoxReward));
        Assert.Equal(desc, m.TaskDesc);
    }

    [Fact]
    public void A_stored_list_is_relinked_repaired_and_extended_at_start()
    {
        using var box = new TaskSandbox();
        // Three cases for the repair: a count of 3 under a target of 5 loses both flags, a count
        // that meets its target keeps them, and a sign without a table row is dropped. The two
        // survivors stay in saved order and the 13 missing rows are appended, which makes 15.
        var saved = new List<TanSuoTaskContent>
        {
            new() { TargetTaskSign = "CollectSoldier1", num = 3, IsComplete = true, IsGetReward = true },   // target 5: earned again
            new() { TargetTaskSign = "PassScene1", num = 1, IsComplete = true, IsGetReward = true },
            new() { TargetTaskSign = "Gone7", num = 9, IsComplete = true },
        };
        RecordManager.SaveRecord(TaskDataManager.RecordName, "UserData_TanSuo", JsonTool.List2Json(saved));

        var tasks = box.Data._TanSuoTaskLists;

        Assert.Equal(15, tasks.Count);
        Assert.Equal(["CollectSoldier1", "PassScene1", "CollectRarityStar1"], tasks.Take(3).Select(t => t.TargetTaskSign));
        Assert.Equal((3, false, false), (tasks[0].num, tasks[0].IsComplete, tasks[0].IsGetReward));
        Assert.Equal((true, true, 5), (tasks[1].IsComplete, tasks[1].IsGetReward, tasks[0].TaskModel.Num));
        Assert.DoesNotContain("Gone7", box.Stored("UserData_TanSuo"));
    }

    [Fact]
    public void The_fifth_map_step_starts_by_the_exploration_rule_and_moves_by_the_daily_one()
    {
        using var box = new TaskSandbox();
        box.User.SetGameLevel(400);
        // Level 400 lies between the two thresholds for step 5: the daily rule counts it from 301,
        // the exploration rule from 481. The start therefore gives 0 and the post below gives 1.
        Assert.Equal((0, false), (Task(box, "PassScene5").num, Task(box, "PassScene5").IsComplete));
        var raised = new List<string>();
        box.Tasks.NotifyTanSuoTask += (sign, _) => raised.Add(sign);

        box.Tasks.PostTanSuoNotification(TanSuoTaskCondition.PassScene, 1);

        Assert.Equal((1, true), (Task(box, "PassScene5").num, Task(box, "PassScene5").IsComplete));
        Assert.Equal(Enumerable.Range(1, 5).Select(l => "PassScene" + l), raised);
    }

    [Fact]
    public void A_count_is_set_not_added_and_never_clears_completion()
    {
        using var box = new TaskSandbox();
        var tasks = box.Tasks;
        // The target of CollectSoldier1 is 5: the post of 6 completes it, and the post of 4 lowers
        // the count but leaves the flag. A start compares count and target again, so there the
        // flag falls.
        tasks.PostTanSuoNotification(TanSuoTaskCondition.CollectSoldier, 6);
        tasks.PostTanSuoNotification(TanSuoTaskCondition.CollectSoldier, 4);

        Assert.Equal((4, true), (Task(box, "CollectSoldier1").num, Task(box, "CollectSoldier1").IsComplete));
        Assert.Equal((4, false), (Task(box, "CollectSoldier2").num, Task(box, "CollectSoldier2").IsComplete));
        box.Restart();
        Assert.False(Task(box, "CollectSoldier1").IsComplete);                 // the next start does
    }

    [Fact]
    public void Star_tasks_read_the_live_stars_of_their_rarity()
    {
        using var box = new TaskSandbox();
        var soldiers = SoldierDataManager.Instance;
        var soso = soldiers.SoldierDatas.First(c => Game.Data.Stats.SoldierProManager.Instance.GetRarity((SoldierType)c.ID) == 1);
        soldiers.AddAdvancedLev((SoldierType)soso.ID, 0, 12);

        // The posted 0 is not used as the count; that comes from the soldiers' stars. Steps 2 and
        // 3 both read rarity 1 and show 12, but step 3 needs 20 and stays open.
        box.Tasks.PostTanSuoNotification(TanSuoTaskCondition.CollectRarityStar, 0);

        Assert.Equal([0, 12, 12, 0, 0], Enumerable.Range(1, 5).Select(l => Task(box, "CollectRarityStar" + l).num));
        Assert.Equal([false, true, false], Enumerable.Range(1, 3).Select(l => Task(box, "CollectRarityStar" + l).IsComplete));
    }

    [Fact]
    public void An_exploration_reward_is_paid_once_and_only_when_complete()
    {
        using var box = new TaskSandbox();
        var tasks = box.Tasks;
        int raised = 0;
        tasks.RewardTanSuoTask += (_, _) => raised++;

        tasks.GetTanSuoReward("PassScene1");
        Assert.Equal((0.0, 0), (box.User.GetGold(), raised));

        box.User.SetGameLevel(21);
        tasks.PostTanSuoNotification(TanSuoTaskCondition.PassScene, 1);
        tasks.GetTanSuoReward("PassScene1");
        tasks.GetTanSuoReward("PassScene1");
        tasks.GetTanSuoReward("NoSuchTask1");

        Assert.Equal((2000.0, 30.0, 1), (box.User.GetGold(), box.User.GetDiamond(), raised));
        box.Restart();
        Assert.True(Task(box, "PassScene1").IsGetReward);
    }

    [Fact]
    public void Exploration_days_open_at_successive_local_midnights()
    {
        using var box = new TaskSandbox();
        var data = box.Data;
        var timers = CountDownTimerManager.Instance;
        Assert.All(Enumerable.Range(1, 4), d => Assert.NotNull(timers.GetCountDownTimer("sTanSuoDay" + d)));
        Assert.Null(timers.GetCountDownTimer("sTanSuoDay5"));

        // Day 0 is open at once and days 1 to 5 are still closed. Asking for day 5 has a side
        // effect: its timer, absent above, exists afterwards.
        Assert.Equal([true, false, false, false, false, false], Enumerable.Range(0, 6).Select(data.CheckTansuoDayEnought));
        Assert.NotNull(timers.GetCountDownTimer("sTanSuoDay5"));

        box.PastMidnight();
        // One minute past the first midnight plus a day lies past the second, so days 1 and 2 open
        // and day 3 stays closed.
        box.Clock.UtcNow = box.Clock.UtcNow.AddDays(1);
        box.Restart();

        Assert.Equal([true, true, true, false], Enumerable.Range(0, 4).Select(box.Data.CheckTansuoDayEnought));
    }

    [Fact]
    public void A_post_that_moves_every_map_task_writes_the_list_once_and_a_restart_reads_them_all()
    {
        using var box = new TaskSandbox();
        box.User.SetGameLevel(400);
        // Loads the list before the handler is attached, so the writes of the first start are not
        // counted.
        _ = box.Data._TanSuoTaskLists;
        var writes = new List<string>();
        void Written(string path) => writes.Add(Path.GetFileNameWithoutExtension(path));
        // FileWritten is static: without the finally the handler would stay on for later tests.
        RecordManager.FileWritten += Written;
        try { box.Tasks.PostTanSuoNotification(TanSuoTaskCondition.PassScene, 1); }
        finally { RecordManager.FileWritten -= Written; }

        // Given a value, Single looks for exactly one equal item, so writes of other records are
        // allowed.
        Assert.Single(writes, TaskDataManager.RecordName);
        box.Restart();
        // Step 5 is complete here although the exploration rule gives 0 at level 400, so the
        // restart takes the stored count and does not work it out anew.
        Assert.All(Enumerable.Range(1, 5), l => Assert.True(Task(box, "PassScene" + l).IsComplete));
    }
}
