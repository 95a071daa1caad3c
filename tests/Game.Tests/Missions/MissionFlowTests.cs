using Engine.Framework;
using Game.Config;
using Game.Data.CountDowns;
using Game.Data.Heroes;
using Game.Data.Tasks;
using Game.Screens.Hub.Arena;

namespace Game.Tests.Missions;

/// <summary>
/// From an empty data folder with the tutorial passed: the road, the day tasks and a chest, an exploration section
/// across local midnight, an arena fight and the fights' refill, with a relaunch between the steps.
/// </summary>
public sealed class MissionFlowTests
{
    [Fact]
    public void Road_tasks_exploration_and_arena_keep_their_state_across_relaunches()
    {
        using var s = new MissionSandbox(level: 20, heroes: false);

        // the road, in order: the third node pays the tutorial hero
        s.OpenRoad();
        var nodes = s.Road._SmallLists;
        s.ClearTip();
        s.Road.RewardCall(nodes[1]._Data!, nodes[1]);
        Assert.Equal(Language.Instance.GetString("Config201"), s.Tip);
        for (int i = 0; i < 3; i++) s.Road.RewardCall(nodes[i]._Data!, nodes[i]);
        Assert.True(HeroDataManager.Instance.GetHeroDataInId((Game.Config.HeroType)7).IsUnLock);
        var signs = nodes.Take(3).Select(n => n._Data!.SignReward).ToList();
        s.Restart();
        Assert.All(signs, sign => Assert.True(s.User.GetSectionIsDone(sign)));
        Assert.False(s.User.GetSectionIsDone(s.Road._SmallLists.Count > 3 ? GameLevelRewardData.GetAllDatas().Where(r => r.ItemType != LevelItemType.UnLockNew).ElementAt(3).SignReward : ""));

        // day tasks up to 30 points, then the first chest
        s.OpenMissions();
        var page = s.Missions;
        while (TaskDataManager.Instance.GetRewardTaskNum() < 30)
        {
            var task = TaskSystem.Instance.TaskLists.First(t => !t.IsGetReward && !t.IsComplete);
            TaskSystem.Instance.PostNotification(task.ConditionType, task.MyTaskModel.TaskNum);
            s.Step();
            page.ItemLists.First(r => r.IsCompeleted && !r.IsGetReward).GetRewardClick();
            s.Step();
        }
        int points = TaskDataManager.Instance.GetRewardTaskNum();
        page.TotalRewardItems[0].Click();
        Assert.Equal(1, TaskDataManager.Instance.GetTaskTotalRewardLevel());
        s.Restart();
        Assert.Equal(points, TaskDataManager.Instance.GetRewardTaskNum());
        Assert.Equal(1, TaskDataManager.Instance.GetTaskTotalRewardLevel());

        // a section-2 task is closed until the local midnight
        var second = TaskSystem.Instance.TanSuoTaskLists.First(c => c.SectionIndex == 2);
        Assert.False(TaskDataManager.Instance.CheckTansuoDayEnought(1));
        s.PastMidnight(5);
        s.Restart();
        Assert.True(TaskDataManager.Instance.CheckTansuoDayEnought(second.SectionIndex - 1));

        // one arena fight to its result
        s.ShowArena();
        s.Arena.FightOnClick();
        Assert.True(s.Host.StepUntil(() => UIManager.GetLastWindow(UIType.PopUp) is ArenaResultWindow, 6000));
        var result = (ArenaResultWindow)UIManager.GetLastWindow(UIType.PopUp)!;
        bool won = result.WinRoot.ActiveSelf;
        result.CloseClick();
        s.Step(5);
        Assert.Null(UIManager.GetLastWindow(UIType.Normal) as ArenaFightWindow);
        var me = s.User.PlayerArenaData;
        (int tier, int stars, int streak) = (me.PeakedLevel, me.StarLevel, s.User.GetArenaResultCount());
        Assert.Equal(won ? 1 : -1, streak);
        s.Restart();
        me = s.User.PlayerArenaData;
        Assert.Equal((tier, stars, streak), (me.PeakedLevel, me.StarLevel, s.User.GetArenaResultCount()));
        Assert.Equal(4, s.User.GetArenaFightTime());

        // the other four, then the refill six hours on
        s.ShowArena();
        for (int i = 0; i < 4; i++)
        {
            s.Arena.FightOnClick();
            if (UIManager.GetLastWindow(UIType.Normal) is ArenaFightWindow w) UIManager.CloseUIWindow(w, false);
            s.Step();
        }
        Assert.Equal(0, s.User.GetArenaFightTime());
        s.Restart();
        Assert.Equal(0, s.User.GetArenaFightTime());
        Assert.NotNull(CountDownTimerManager.Instance.GetCountDownTimer("ArenaCountDown"));
        s.Host.AdvanceClock(TimeSpan.FromHours(6));
        s.ShowArena();
        s.Step(2);
        Assert.Equal(5, s.User.GetArenaFightTime());
        Assert.Equal("5/5", s.Arena.FightTimesText.Content);
    }
}
