/*
 * Checks TaskSystem as the engine of the missions: PostNotification moves counts, GetReward pays a
 * complete task and moves its chain on, and stepping the runtime counts online time and notices
 * local midnight. Tests post or step, then look at the active list, the player's balances and the
 * events raised. The active list is the same object as TaskDataManager.TaskContent, so both sides
 * see a change. Restart drops the engine without a quit, hence what is read afterwards was written
 * during play. A sandbox starts with no gold or diamonds, so payments are compared as absolute
 * sums.
 */
using Engine.Runtime;
using Game.Config;
using Game.Data.CountDowns;
using Game.Data.Heroes;
using Game.Data.Records;
using Game.Data.Soldiers;
using Game.Data.Tasks;
using static Game.Data.Tasks.TaskConditionType;

namespace Game.Tests.Tasks;

public sealed class TaskEngineTests
{
    /// <summary>
    /// Kills, damage and spent diamonds are added up; level, heroes and online minutes are totals,
    /// so the last post replaces the count, even by a smaller one. Two damage posts of
    /// 2,000,000,000 would pass int.MaxValue (2,147,483,647) and stop there instead of wrapping to
    /// a negative number.
    /// </summary>
    [Theory]
    [InlineData(KillEnemy, new[] { 12, 12 }, 24)]
    [InlineData(DamageEnemy, new[] { 2_000_000_000, 2_000_000_000 }, int.MaxValue)]
    [InlineData(CostDiamond, new[] { 30, 25 }, 55)]
    [InlineData(GetLevel, new[] { 5, 7, 6 }, 6)]
    [InlineData(CollectHero, new[] { 3, 1 }, 1)]
    [InlineData(StayOnLine, new[] { 9, 4 }, 4)]
    public void Posted_numbers_are_added_or_set_by_condition(TaskConditionType condition, int[] posts, int count)
    {
        using var box = new TaskSandbox();
        foreach (var n in posts) box.Tasks.PostNotification(condition, n);

        Assert.Equal(count, box.Task(condition).Num);
        box.Restart();
        Assert.Equal(count, box.Task(condition).Num);
    }

    [Fact]
    public void A_task_completes_once_while_later_posts_still_count()
    {
        using var box = new TaskSandbox();
        var completed = new List<string>();
        var notified = new List<int>();
        box.Tasks.CompeleteTask += (sign, _) => completed.Add(sign);
        // Copies the number at once, since the task's count goes on changing with later posts.
        box.Tasks.NotifyTask += (_, task) => notified.Add(task.Num);

        foreach (var n in new[] { 60, 60, 60 }) box.Tasks.PostNotification(KillEnemy, n);
        box.Tasks.PostNotification(WinGame, 1);

        // The target is 100, so the second post (120) completes the task; the third still counts
        // to 180 but raises no second completion.
        Assert.Equal(["KillEnemy_1"], completed);
        Assert.Equal([60, 120, 180, 1], notified);
        Assert.True(box.Task(KillEnemy).IsComplete);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(0f)]
    public void A_minute_online_is_a_minute_of_real_time_whatever_the_fight_speed(float timeScale)
    {
        using var box = new TaskSandbox();
        var tasks = box.Tasks;
        Time.TimeScale = timeScale;

        // 119 frames of 0.5 s are 59.5 s, and nothing shows until the 120th fills the minute.
        // OnLineTime is in seconds but moves by whole minutes, while the task counts minutes. A
        // time scale of 0, as in a pause, must not stop it.
        box.Step(119, 0.5f);
        Assert.Equal((0, 0), (tasks.OnLineTime, box.Task(StayOnLine).Num));
        box.Step(1, 0.5f);
        Assert.Equal((60, 1), (tasks.OnLineTime, box.Task(StayOnLine).Num));
        box.Step(120, 0.5f);

        box.Restart();
        Assert.Equal((120, 2), (box.Tasks.OnLineTime, box.Task(StayOnLine).Num));
    }

    [Fact]
    public void Local_midnight_renews_the_day_once()
    {
        using var box = new TaskSandbox();
        var tasks = box.Tasks;
        var data = box.Data;
        tasks.PostNotification(KillEnemy, 100);
        tasks.GetReward("KillEnemy_1");                      // now at level 2
        tasks.PostNotification(GetLevel, 7);
        tasks.PostNotification(WinGame, 2);
        data.SetRewardTaskNum(40);
        data.SetTaskTotalRewardLevel(1);
        box.Step(3600, 1f);                                  // an hour online
        // Set to false so that the true read below can only come from the renewal.
        box.User.SetCanAddMaxReward(false);
        int resets = 0, refreshed = 0;
        tasks.DayRefreshEvent += () => resets++;
        tasks.RefreshTask += (_, _) => refreshed++;
        var everyDay = tasks.TaskLists.Count(t => t.TaskType == TaskType.EveryDay);

        box.Clock.UtcNow = TaskSandbox.Morning.AddHours(13.9);   // local 23:54: not yet
        box.Step();
        Assert.Equal(0, resets);

        box.PastMidnight();
        // Three frames past midnight, to show that the renewal runs on one of them only.
        box.Step(3);

        Assert.Equal((1, everyDay), (resets, refreshed));
        Assert.Equal((0, 0, 0, 0), (data.GetRewardTaskNum(), data.GetTaskTotalRewardLevel(), data.StayOnLineTime(), tasks.OnLineTime));
        Assert.True(RecordManager.GetBoolRecord("UserData", "CanAddMaxReward", false));
        Assert.All(tasks.TaskLists.Where(t => t.TaskType == TaskType.EveryDay),
            t => Assert.Equal((1, 0, false, false, t.MyTaskModel.TaskID), (t.MyTaskModel.TaskLevel, t.Num, t.IsComplete, t.IsGetReward, t.TaskID)));
        Assert.Equal(7, box.Task(GetLevel).Num);           // one-time chains are left alone
        box.Restart();
        Assert.Equal(("KillEnemy_1", 0), (box.Task(KillEnemy).TaskSign, box.Task(WinGame).Num));
    }

    [Fact]
    public void A_start_on_a_later_day_renews_the_day_during_start_up()
    {
        using var box = new TaskSandbox();
        box.Tasks.PostNotification(KillEnemy, 40);
        // The record holds minutes, so 25 here would come back as an OnLineTime of 1500 if the day
        // were not renewed.
        box.Data.SetStayOnLine(25);
        box.Clock.UtcNow = TaskSandbox.Morning.AddDays(3);

        box.Restart();

        Assert.Equal((0, 0), (box.Task(KillEnemy).Num, box.Tasks.OnLineTime));
        var day = CountDownTimerManager.Instance.GetCountDownTimer("TaskDayCountDown")!;
        Assert.False(day.IsTimeUp());
        // Morning is local 10:00, which leaves 14 hours to midnight, in seconds.
        Assert.Equal(14 * 3600, day.GetCurrentTime());        // to the coming local midnight
    }

    [Fact]
    public void The_active_list_is_sorted_by_task_type_keeping_the_order_within_a_type()
    {
        using var box = new TaskSandbox();
        // ID 1 is saved before 0, and 10 before 7, to show that a type keeps its saved order and
        // is not sorted by ID. The sort has to be stable for this, which List.Sort does not
        // promise.
        var saved = new List<TaskContent>
        {
            new() { ID = 10, TaskID = 28 },   // GetLevel, Once
            new() { ID = 1, TaskID = 4 },     // KillEnemy, EveryDay
            new() { ID = 7, TaskID = 36 },    // CollectHero, Once
            new() { ID = 0, TaskID = 1 },     // StayOnLine, EveryDay
        };
        RecordManager.SaveRecord(TaskDataManager.RecordName, "N_MissonOnTrick", JsonTool.List2Json(saved));

        var lists = box.Tasks.TaskLists;

        Assert.Same(box.Data.TaskContent, lists);
        Assert.Equal([KillEnemy, StayOnLine], lists.Take(2).Select(t => t.ConditionType));
        // Tasks appended at start follow the saved ones of their type, so the first two of each
        // type are those from the save.
        Assert.Equal([GetLevel, CollectHero], lists.Skip(2).Where(t => t.TaskType == TaskType.Once).Take(2).Select(t => t.ConditionType));
    }

    [Fact]
    public void A_reward_is_paid_once_and_only_for_a_complete_task()
    {
        using var box = new TaskSandbox();
        var tasks = box.Tasks;
        var user = box.User;
        int rewards = 0;
        tasks.GetRewardEvent += () => rewards++;

        tasks.GetReward("WinGame_1");                          // not complete
        Assert.Equal((0.0, "WinGame_1", 0), (user.GetGold(), box.Task(WinGame).TaskSign, rewards));

        tasks.PostNotification(WinGame, 3);
        tasks.GetReward("WinGame_1");
        tasks.GetReward("WinGame_1");                          // the sign has moved on: nothing is found
        var task = box.Task(WinGame);

        Assert.Equal((800.0, 5.0, 60L), (user.GetGold(), user.GetDiamond(), user.GetUserCurExp()));
        Assert.Equal(("WinGame_2", 0, false, false), (task.TaskSign, task.Num, task.IsComplete, task.IsGetReward));
        // Two events for a single payment: a listener cannot take GetRewardEvent as a count of
        // rewards paid.
        Assert.Equal(2, rewards);
    }

    [Fact]
    public void A_daily_chain_moves_up_then_stays_claimed_at_its_top()
    {
        using var box = new TaskSandbox();
        var tasks = box.Tasks;
        var signs = new List<string>();
        tasks.RefreshTask += (sign, _) => signs.Add(sign);
        foreach (var target in new[] { 10, 30, 60 })
        {
            tasks.PostNotification(StayOnLine, target);
            tasks.GetReward(box.Task(StayOnLine).TaskSign);
        }
        var top = box.Task(StayOnLine);
        double gold = box.User.GetGold();

        // The top level has no successor, so the task stays in the list, claimed. This repeat pays
        // nothing and raises no RefreshTask.
        tasks.GetReward("StayOnLine_3");

        Assert.Equal(["StayOnLine_2", "StayOnLine_3", "StayOnLine_3"], signs);
        Assert.Equal(("StayOnLine_3", true, true), (top.TaskSign, top.IsComplete, top.IsGetReward));
        Assert.Equal(gold, box.User.GetGold());
        Assert.Equal(30.0, box.User.GetDiamond());
        Assert.True(gold > 3500);                         // the top level adds a box with gold of its own
    }

    [Fact]
    public void The_last_level_of_a_one_time_chain_leaves_the_list_and_stays_away()
    {
        using var box = new TaskSandbox();
        var tasks = box.Tasks;
        var removed = new List<TaskConditionType>();
        tasks.RemoveTaskEvent += c => removed.Add(c);
        for (int level = 1; level <= 8; level++)
        {
            // The post is repeated for each level, since a claim sets the count back to the live
            // value; 99 meets each of the eight targets.
            tasks.PostNotification(GetLevel, 99);
            tasks.GetReward("GetLevel_" + level);
        }

        Assert.Equal([GetLevel], removed);
        Assert.DoesNotContain(tasks.TaskLists, t => t.ID == (int)GetLevel);
        Assert.Null(box.Data.GetTask(TaskType.Once, GetLevel, 1));   // its models are out until the next start
        box.Restart();
        // The models are loaded again by now; the finished list is what keeps the chain out.
        Assert.DoesNotContain(box.Tasks.TaskLists, t => t.ID == (int)GetLevel);
        Assert.Equal(Enumerable.Range(1, 8).Select(l => "GetLevel_" + l), box.Data.CompleteTaskID);
    }

    [Fact]
    public void A_replace_task_that_moves_up_starts_at_the_live_value()
    {
        using var box = new TaskSandbox();
        box.Tasks.PostNotification(GetLevel, 12);
        box.Tasks.GetReward("GetLevel_1");
        var task = box.Task(GetLevel);

        // Not 12 as posted, and not 0 as for added counts: the new level starts from what the
        // player has.
        Assert.Equal(("GetLevel_2", box.User.GetUserLevel(), false), (task.TaskSign, task.Num, task.IsComplete));
    }

    /// <summary>
    /// For soldier and hero -1 means none, because 0 is a real type: the third row pays one copy of
    /// soldier 0.
    /// </summary>
    public static TheoryData<int, int, int, int, BoxShopType, int, double, double, int, int> Payments => new()
    {
        // coin, diamond, soldier, hero, box, exp → gold, diamonds, soldier copies, hero copies
        { 100, 5, -1, -1, BoxShopType.None, 0, 100, 5, 0, 0 },
        { 0, 7, -1, -1, BoxShopType.None, 0, 0, 7, 0, 0 },
        { 0, 0, 0, -1, BoxShopType.None, 0, 0, 0, 1, 0 },
        { 0, 0, -1, 1, BoxShopType.None, 0, 0, 0, 0, 1 },
        { 0, 0, -1, -1, BoxShopType.None, 90, 0, 0, 0, 0 },
    };

    [Theory, MemberData(nameof(Payments))]
    public void TaskReward_pays_each_part(int coin, int diamond, int soldier, int hero, BoxShopType boxType, int exp,
        double gold, double diamonds, int soldierCopies, int heroCopies)
    {
        using var box = new TaskSandbox();
        var user = box.User;
        // A new player may already own copies, so the change is compared and not the sum.
        int soldiersBefore = SoldierCopies(), heroesBefore = HeroCopies();
        long expBefore = user.GetUserCurExp();

        box.Tasks.TaskReward(coin, diamond, soldier, hero, boxType, exp);

        Assert.Equal((gold, diamonds), (user.GetGold(), user.GetDiamond()));
        Assert.Equal((soldierCopies, heroCopies), (SoldierCopies() - soldiersBefore, HeroCopies() - heroesBefore));
        Assert.Equal(exp, user.GetUserCurExp() - expBefore);
    }

    [Fact]
    public void A_box_reward_opens_the_box()
    {
        using var box = new TaskSandbox();
        int before = SoldierCopies();
        box.Tasks.TaskReward(0, 0, -1, -1, BoxShopType.Normal, 0);
        Assert.True(box.User.GetGold() > 0);
        Assert.Equal(4, SoldierCopies() - before);
    }

    /// <summary>
    /// An unlocked soldier counts as one copy besides Num, so a payment that unlocks a soldier
    /// shows up as well as one that raises Num.
    /// </summary>
    static int SoldierCopies() => SoldierDataManager.Instance.SoldierDatas.Sum(c => c.Num + (c.IsUnLock ? 1 : 0));

    static int HeroCopies() => HeroDataManager.Instance.HeroDataList.Sum(h => h.Num + (h.IsUnLock ? 1 : 0));
}
