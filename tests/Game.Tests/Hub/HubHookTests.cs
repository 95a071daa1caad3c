/*
 * Calls the task, tips and soldier systems directly and checks that the hub reacts: coins fly,
 * bars are redrawn, ready mode starts and squads grow on the field. Each test opens its own
 * sandbox hub, and those that watch flying rewards step the host so that the coins have frames to
 * appear in.
 */
using Engine.Framework;
using Engine.Runtime;
using Game.Config;
using Game.Core.Tutorial;
using Game.Data.Soldiers;
using Game.Data.Stats;
using Game.Data.Tasks;
using Game.Screens.Hub;
using Game.Shell;

namespace Game.Tests.Hub;

/// <summary>What the profile, the tasks, the tips window and the soldier cards now do to the hub.</summary>
public sealed class HubHookTests
{
    /// <summary>
    /// Gold and diamond flights share one component type and are told apart by the object's name.
    /// </summary>
    static int Flying(string name) =>
        SceneManager.AllRoots().SelectMany(r => r.GetComponentsInChildren<CoinCollection>()).Count(c => c.GameObject.Name == name);

    [Fact]
    public void A_task_reward_flies_its_diamonds_at_once_and_its_gold_a_second_later()
    {
        using var hub = new HubSandbox();
        // The first two arguments are the gold and the diamonds, and the last is the experience.
        TaskSystem.Instance.TaskReward(100, 5, -1, -1, BoxShopType.None, 0);
        hub.Host.Step(20);
        Assert.True(Flying("Diamond") > 0);
        Assert.Equal(0, Flying("Gold"));
        hub.Host.Step(60);
        Assert.True(Flying("Gold") > 0);
        // The 150 diamonds of a new profile plus the 5 of the reward.
        Assert.Equal("155", hub.TopBar.DiamondText.Content);
    }

    [Fact]
    public void A_task_reward_of_gold_alone_flies_at_once_and_experience_redraws_the_level_bar()
    {
        using var hub = new HubSandbox();
        // With no diamonds to go first, the gold must not wait.
        TaskSystem.Instance.TaskReward(100, 0, -1, -1, BoxShopType.None, 0);
        hub.Host.Step(20);
        Assert.True(Flying("Gold") > 0);
        TaskSystem.Instance.TaskReward(0, 0, -1, -1, BoxShopType.None, 7);
        Assert.Equal("7/" + hub.User.GetUserMaxExp(), hub.TopBar.PowerText.Content);
    }

    [Fact]
    public void The_tips_window_s_fight_button_enters_ready_mode()
    {
        using var hub = new HubSandbox();
        var tips = UIManager.OpenUIWindow<TipsWindow>()!;
        tips.OnFightClick();
        Assert.True(hub.Page.InReady);
        Assert.False(hub.Bar.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_level_that_grows_a_squad_adds_its_units_on_the_field_and_ends_the_level_up_guide_step()
    {
        using var hub = new HubSandbox();
        var guide = hub.InstallGuide();
        // The saved step has to be the level-up one before the level changes, since the guide call
        // expected at the end belongs to that step.
        hub.User.SaveGuideStep((int)GuideSet.ClickLvUpCard);
        var pro = SoldierProManager.Instance;
        // Looks for the first level at which this soldier's squad is larger than at level 1, so
        // the test does not depend on the table's numbers. It relies on the size changing at some
        // level.
        int level = 2;
        while (pro.GetSoldierNum(SoldierType.BuBing, level) == pro.GetSoldierNum(SoldierType.BuBing, 1)) level++;
        int units = hub.Scene.SoldierObjs.Count;
        SoldierDataManager.Instance.UpdateLevel(SoldierType.BuBing, level);
        int expected = SoldierDataManager.Instance.GetTeamDatasCopy().Sum(t => t.TeamNum);
        Assert.True(hub.Scene.SoldierObjs.Count > units);
        Assert.Equal(expected, hub.Scene.Contents.Sum(c => c.soldierObjs.Count));
        Assert.Equal(expected.ToString(), hub.Page.FightNumText.Content);
        Assert.Equal(new[] { "lvupend" }, guide.Calls);
    }
}
