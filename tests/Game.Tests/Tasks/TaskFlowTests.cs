/*
 * Plays one day of missions from post to payment and carries it over two restarts with a midnight
 * between them. Apart from the kills, progress comes from calls to the box, hero and user
 * managers, which must post to the tasks themselves. Balances are compared with those read just
 * before the claims, because spent diamonds have already changed them. GameHost.Restart returns a
 * host to go on with, so the variable is reassigned and the singletons are fetched again.
 */
using Game.Config;
using Game.Data.Boxes;
using Game.Data.Heroes;
using Game.Data.Profile;
using Game.Data.Tasks;
using Game.Tests.Host;
using static Game.Data.Tasks.TaskConditionType;

namespace Game.Tests.Tasks;

/// <summary>Tasks through the real game: progress from the managers' posts, claims, a midnight and restarts.</summary>
public sealed class TaskFlowTests
{
    static TaskContent Task(TaskConditionType condition) => TaskSystem.Instance.TaskLists.Single(t => t.ConditionType == condition);

    [Fact]
    public void Progress_claims_and_a_midnight_survive_restarts()
    {
        var host = GameHost.Boot(TaskSandbox.Morning, TaskSandbox.Zone);
        try
        {
            var tasks = TaskSystem.Instance;
            tasks.PostNotification(KillEnemy, 100);                        // as the battle result posts its kills
            BoxManager.Instance.OpenBox(BoxShopType.Soldier, false, false);
            HeroDataManager.Instance.UpdateLevel(HeroType.Tier, 2);
            HeroDataManager.Instance.AddLevel(HeroType.Tier, 1);
            UserData.Instance.DelDiamond(20);
            Assert.True(host.StepUntil(() => Task(StayOnLine).Num == 1, 60 * 60 + 2));   // a minute online
            Assert.Equal((100, 1, 2, 20), (Task(KillEnemy).Num, Task(OpenBox).Num, Task(LevelUpHero).Num, Task(CostDiamond).Num));

            var user = UserData.Instance;
            double gold = user.GetGold(), diamonds = user.GetDiamond();
            foreach (var sign in new[] { "KillEnemy_1", "OpenBox_1", "LevelUpHero_1", "CostDiamond_1" })
            {
                // State and points are read before the claim, because GetReward moves the task to
                // its next level with another model and a cleared flag.
                var task = tasks.GetTaskContent(sign)!;
                bool paid = task.IsComplete;
                int points = task.MyTaskModel.TaskExp;
                tasks.GetReward(sign);
                if (paid) TaskDataManager.Instance.AddRewardTaskNum(points);   // as the mission page adds the points
            }
            // KillEnemy, OpenBox and LevelUpHero pay 1600 gold in all. CostDiamond_1 is not
            // complete at 20 spent diamonds, so its claim pays nothing and it is still at level 1
            // after the restart.
            Assert.Equal((gold + 600 + 500 + 500, diamonds + 5 + 5), (user.GetGold(), user.GetDiamond()));

            host = host.Restart();
            Assert.Equal(("KillEnemy_2", "OpenBox_2", "LevelUpHero_2", "CostDiamond_1"),
                (Task(KillEnemy).TaskSign, Task(OpenBox).TaskSign, Task(LevelUpHero).TaskSign, Task(CostDiamond).TaskSign));
            Assert.Equal((20, 20, 1), (Task(CostDiamond).Num, TaskDataManager.Instance.GetRewardTaskNum(), TaskDataManager.Instance.StayOnLineTime()));
            Assert.Equal(gold + 1600, UserData.Instance.GetGold());

            var local = TimeZoneInfo.ConvertTimeFromUtc(host.Clock.UtcNow, TaskSandbox.Zone);
            // The rest of the local day plus five minutes; the step after it lets the running game
            // notice the new day before the restart.
            host.AdvanceClock(local.Date.AddDays(1) - local + TimeSpan.FromMinutes(5));
            host.Step();

            host = host.Restart();
            var data = TaskDataManager.Instance;
            Assert.Equal((0, 0, 0), (data.GetRewardTaskNum(), data.GetTaskTotalRewardLevel(), data.StayOnLineTime()));
            Assert.All(TaskSystem.Instance.TaskLists.Where(t => t.TaskType == TaskType.EveryDay),
                t => Assert.Equal((1, 0, false), (t.MyTaskModel.TaskLevel, t.Num, t.IsGetReward)));
            // The renewal resets progress but leaves paid rewards alone.
            Assert.Equal(gold + 1600, UserData.Instance.GetGold());
        }
        finally { host.Dispose(); }
    }
}
