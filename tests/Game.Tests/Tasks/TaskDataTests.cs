/*
 * Checks TaskDataManager, which loads, repairs and stores the mission list, finds task models by
 * type, condition and level, and holds the map step rules, the task points and the finished list.
 * Records written before the first read of box.Data act as the save that a start finds, so tests
 * that prepare a save do it before that read. A Restart then shows what reached the store.
 * Lookups, limits and texts are checked by tables of cases.
 */
using Game.Data.Heroes;
using Game.Data.Profile;
using Game.Data.Records;
using Game.Data.Soldiers;
using Game.Data.Tasks;
using static Game.Data.Tasks.TaskConditionType;

namespace Game.Tests.Tasks;

public sealed class TaskDataTests
{
    [Fact]
    public void A_first_start_builds_twelve_level_one_tasks_in_condition_order_and_writes_them()
    {
        using var box = new TaskSandbox();
        RecordManager.SaveRecord(UserData.RecordName, "UserLevel", 4);   // stored as is: no task engine yet
        var data = box.Data;

        Assert.Equal(
            new[] { StayOnLine, KillEnemy, LevelUpHero, OpenBox, DamageEnemy, WinGame, CollectHero, CollectEpicCard, CostDiamond, GetLevel, OpenBox_Hero, Compose },
            data.TaskContent.Select(t => t.ConditionType));
        Assert.All(data.TaskContent, t => Assert.Equal((1, t.TaskID, (int)t.ConditionType), (t.MyTaskModel.TaskLevel, t.GetTaskID, t.ID)));
        // These conditions describe a state the player already has, so their tasks start at the
        // live value; the rest start at 0, which GetValueOrDefault supplies for absent keys.
        var live = new Dictionary<TaskConditionType, int>
        {
            [CollectHero] = HeroDataManager.Instance.GetUnLocksNums(),
            [CollectEpicCard] = SoldierDataManager.Instance.GetEpicNums(),
            [GetLevel] = 4,
        };
        Assert.All(data.TaskContent, t => Assert.Equal(live.GetValueOrDefault(t.ConditionType), t.Num));

        var stored = JsonTool.Json2List<TaskContent>(box.Stored("N_MissonOnTrick"));
        Assert.Equal(data.TaskContent.Select(t => (t.ID, t.TaskID, t.Num)), stored.Select(t => (t.ID, t.TaskID, t.Num)));
        Assert.StartsWith("[\"{\\\"ID\\\":0,\\\"TaskID\\\":", box.Stored("N_MissonOnTrick"));
        Assert.EndsWith(",\\\"Num\\\":0,\\\"IsComplete\\\":false,\\\"IsGetReward\\\":false}\"]", box.Stored("N_MissonOnTrick"));
    }

    [Fact]
    public void A_saved_list_is_repaired_at_start()
    {
        using var box = new TaskSandbox();
        // The first entry is valid and keeps its place and progress. The second names no model and
        // gives way to a fresh OpenBox task, and the third is dropped.
        var saved = new List<TaskContent>
        {
            new() { ID = 1, TaskID = 5, Num = 120, IsComplete = true },   // KillEnemy_2
            new() { ID = 3, TaskID = 999, Num = 2 },                      // no such row
            new() { ID = 6, TaskID = 45, Num = 3 },                       // CollectSoldier holds no task
        };
        RecordManager.SaveRecord(TaskDataManager.RecordName, "N_MissonOnTrick", JsonTool.List2Json(saved));
        // One finished sign is enough to keep the whole eight-level GetLevel chain from being
        // created again.
        RecordManager.SaveRecord(TaskDataManager.RecordName, "N_CompetedTask", new[] { "GetLevel_1" });

        var tasks = box.Data.TaskContent;

        Assert.Equal(("KillEnemy_2", 120, true), (tasks[0].TaskSign, tasks[0].Num, tasks[0].IsComplete));
        // Kept entries come first, then the missing conditions in their own order: twelve less
        // GetLevel leaves eleven.
        Assert.Equal(
            new[] { KillEnemy, StayOnLine, LevelUpHero, OpenBox, DamageEnemy, WinGame, CollectHero, CollectEpicCard, CostDiamond, OpenBox_Hero, Compose },
            tasks.Select(t => t.ConditionType));   // OpenBox was appended again; the finished GetLevel chain stays away
    }

    /// <summary>
    /// A null sign means that no model fits; type, condition and level must all match.
    /// </summary>
    public static TheoryData<TaskType, TaskConditionType, int, string?> Selections => new()
    {
        { TaskType.EveryDay, KillEnemy, 1, "KillEnemy_1" },
        { TaskType.EveryDay, KillEnemy, 3, "KillEnemy_3" },
        { TaskType.EveryDay, KillEnemy, 4, null },            // above the top of the chain
        { TaskType.Once, KillEnemy, 1, null },                // wrong type
        { TaskType.Once, GetLevel, 8, "GetLevel_8" },
        { TaskType.EveryDay, GetLevel, 1, null },
        { TaskType.EveryDay, None, 1, null },                 // "no condition" is always level 1 but has no model
        { TaskType.EveryDay, KillEnemy, 0, null },
    };

    [Theory, MemberData(nameof(Selections))]
    public void GetTask_picks_a_model_of_exactly_that_type_condition_and_level(TaskType type, TaskConditionType condition, int level, string? sign)
    {
        using var box = new TaskSandbox();
        
            Assert.Equal(sign, box.Data.GetTask(type, condition, level)?.TaskSign);
    }

    /// <summary>
    /// With no model of that type and condition the result is int.MinValue, so a caller comparing
    /// levels finds any real level above it.
    /// </summary>
    [Theory]
    [InlineData(TaskType.EveryDay, StayOnLine, 3)]
    [InlineData(TaskType.Once, GetLevel, 8)]
    [InlineData(TaskType.EveryDay, None, 1)]
    [InlineData(TaskType.EveryDay, GetLevel, int.MinValue)]
    public void The_highest_level_of_a_chain(TaskType type, TaskConditionType condition, int highest)
    {
        using var box = new TaskSandbox();
        
            Assert.Equal(highest, box.Data.CheckHigheastLevel(type, condition));
    }

    [Fact]
    public void GetTask_chooses_at_random_among_equal_models_and_finds_none_in_a_gap()
    {
        using var box = new TaskSandbox();
        var data = box.Data;
        TaskModel Model(string sign, int level) => new() { TaskSign = sign, TaskType = TaskType.EveryDay, ConditionType = KillEnemy, TaskLevel = level };
        // Replacing the list shows that GetTask reads it at call time. Levels 1 and 3 leave a gap
        // at 2, which gives null and not the next level.
        data.TaskList = new List<TaskModel> { Model("a", 1), Model("b", 1), Model("c", 3) };

        // At even odds, forty draws from two models miss one of them about once in 2^39 runs.
        var picked = Enumerable.Range(0, 40).Select(_ => data.GetTask(TaskType.EveryDay, KillEnemy, 1)!.TaskSign).ToHashSet();

        Assert.Equal(new HashSet<string> { "a", "b" }, picked);
        Assert.Null(data.GetTask(TaskType.EveryDay, KillEnemy, 2));
        Assert.Equal("c", data.GetTask(TaskType.EveryDay, KillEnemy, 3)!.TaskSign);
    }

    /// <summary>
    /// Thousands are cut, not rounded: 1999 / 1000 is 1 in integer division, so the text is 1k.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1000, "1k")]
    [InlineData(1500, "1k")]
    [InlineData(1999, "1k")]
    [InlineData(2000, "2k")]
    [InlineData(500000, "500k")]
    public void The_target_is_shown_in_thousands_above_999(int target, string text)
    {
        using var box = new TaskSandbox();
        
            Assert.Equal(text, TaskModel.NumberText(target));
    }

    [Theory]
    [InlineData("KillEnemy_1", "击败100个敌人")]
    [InlineData("DamageEnemy_3", "累计造成500k点伤害")]
    [InlineData("OpenBox_Hero_2", "打开2个英雄宝箱")]
    public void A_model_describes_itself_by_its_condition(string sign, string text)
    {
        using var box = new TaskSandbox();
        
            Assert.Equal(text, box.Data.TaskList.Single(m => m.TaskSign == sign).TaskDesc);
    }

    /// <summary>
    /// Steps 1, 3 and 4 open at 21, 101 and 181 under both rules; step 5 opens at 301 for daily
    /// tasks but at 481 for exploration. Steps 0 and 6 lie outside the range and give 0 even at
    /// level 500.
    /// </summary>
    [Theory]
    [InlineData(20, 1, 0, 0)]
    [InlineData(21, 1, 1, 1)]
    [InlineData(100, 3, 0, 0)]
    [InlineData(101, 3, 1, 1)]
    [InlineData(181, 4, 1, 1)]
    [InlineData(300, 5, 0, 0)]
    [InlineData(301, 5, 1, 0)]
    [InlineData(480, 5, 1, 0)]
    [InlineData(481, 5, 1, 1)]
    [InlineData(500, 0, 0, 0)]
    [InlineData(500, 6, 0, 0)]
    public void A_map_step_is_reached_by_game_level(int gameLevel, int step, int daily, int exploration)
    {
        using var box = new TaskSandbox();
        box.User.SetGameLevel(gameLevel);
        Assert.Equal((daily, exploration), (box.Data.GetPassSceneNum(step), box.Data.GetTasnSuoPassSceneNum(step)));
    }

    /// <summary>
    /// 90 + 30 would be 120 and is cut to 100; the cut value is both returned and stored.
    /// </summary>
    [Theory]
    [InlineData(90, 30, 100)]
    [InlineData(100, 5, 100)]
    [InlineData(10, 5, 15)]
    public void Task_points_stop_at_100(int stored, int added, int result)
    {
        using var box = new TaskSandbox();
        box.Data.SetRewardTaskNum(stored);
        Assert.Equal(result, box.Data.AddRewardTaskNum(added));
        Assert.Equal(result, box.Data.GetRewardTaskNum());
    }

    [Fact]
    public void Only_a_one_time_claim_joins_the_finished_list()
    {
        using var box = new TaskSandbox();
        var data = box.Data;
        // KillEnemy_1 is a daily task and comes back with each renewal, so it must not enter the
        // finished list; not even the key is written.
        data.CheckAddCompletedTask(data.TaskList.Single(m => m.TaskSign == "KillEnemy_1"));
        Assert.False(RecordManager.GetData(TaskDataManager.RecordName).ContainsKey("N_CompetedTask"));

        data.CheckAddCompletedTask(data.TaskList.Single(m => m.TaskSign == "GetLevel_1"));
        box.Restart();

        // Read through box.Data again, since data still refers to the manager from before the
        // restart.
        Assert.Equal(["GetLevel_1"], box.Data.CompleteTaskID);
        Assert.True(box.Data.CheckIsComplete("GetLevel_1"));
    }
}
