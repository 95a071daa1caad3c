/*
 * Exercises the entry object of a booted game: delayed actions, toasts, the view ports it fills
 * for lower layers, and scene changes. Each test boots its own host and moves time only by
 * stepping frames, so every delay is a count of frames. Tests that need the main scene step until
 * it is active first, since a boot does not end there.
 */
using Engine.Runtime;
using Game.Content.Scenes;
using Game.Core;
using Game.Core.UI;
using Game.Data.CountDowns;
using Game.Services.Analytics;
using Game.Shell;
using Game.Tests.Host;

namespace Game.Tests.Startup;

public sealed class GameEntryTests
{
    [Fact]
    public void Delayed_actions_follow_game_time_and_wait_while_it_is_held()
    {
        using var host = GameHost.Boot();
        int calls = 0;
        GameEntry.Instance!.DoDelay(() => calls++, 0f);
        // A zero delay still waits for the next frame; the action does not run inside DoDelay.
        Assert.Equal(0, calls);
        host.Step();
        Assert.Equal(1, calls);

        // With the scale at 0, 120 frames add no game time, so the full 0.5 s remains when the
        // scale becomes 2. Then 16/60 × 2 = 0.533 s is enough.
        Time.TimeScale = 0;
        GameEntry.Instance.DoDelay(() => calls++, 0.5f);
        host.Step(120);
        Assert.Equal(1, calls);
        Time.TimeScale = 2;
        host.Step(16); // 16 frames of 1/60 s at double speed pass half a second
        Assert.Equal(2, calls);
    }

    [Fact]
    public void Toasts_share_one_window_which_shows_the_latest_text()
    {
        using var host = GameHost.Boot();
        Assert.True(host.StepUntil(() => SceneManager.ActiveScene.Name == GameScenes.Main));
        GameEntry.Instance!.ShowTips("金币不足");
        var window = Assert.IsType<Game.Core.UI.TotalTipsWindow>(Engine.Framework.UIManager.GetLastWindow(Engine.Framework.UIType.PopUp));
        Assert.Equal("金币不足", window.txt.Content);

        host.Step(5);
        GameEntry.Instance.ShowTips("已复制到粘贴板");
        Assert.Equal("已复制到粘贴板", window.txt.Content);
        host.Step(3);
        // Looks at the drawn text, not the window's field: a second toast window would give two
        // commands and fail Single.
        Assert.Single(host.App.Runtime.LastFrame.Commands, c => c.Text == "已复制到粘贴板");
    }

    [Fact]
    public void The_entry_answers_the_layers_under_it_while_it_lives_and_leaves_them_none_after()
    {
        using var host = GameHost.Boot();
        var entry = GameEntry.Instance!;
        object?[] Views() => new object?[] { ITipsView.Port.View, IButtonFeedback.Port.View, IDelayedActions.Port.View, IFightProgress.Port.View };
        Assert.All(Views(), v => Assert.Same(entry, v));
        entry.InFight = true;
        entry.CurWave = 3;
        Assert.Equal((true, 3), (IFightProgress.Port.View!.InFight, IFightProgress.Port.View.CurWave));
        IButtonFeedback.Port.View!.isButtonDown = true;
        Assert.True(entry.isButtonDown);

        EngineObject.Destroy(entry.GameObject);
        // The ports are read only after a frame has run, so clearing them inside Destroy is not
        // required.
        host.Step();
        Assert.All(Views(), Assert.Null);
    }

    sealed class Target : Behaviour
    {
        public int Hits;
        public void Hit() => Hits++;
    }

    [Fact]
    public void A_delayed_action_whose_target_was_destroyed_is_skipped()
    {
        using var host = GameHost.Boot();
        var target = new GameObject("t").AddComponent<Target>();
        GameEntry.Instance!.DoDelay(target.Hit, 0.1f);
        // Hit changes a plain field, so a call on the destroyed target would still be counted. The
        // 20 frames, about 0.33 s, outlast the 0.1 s delay.
        EngineObject.Destroy(target.GameObject);
        host.Step(20);
        Assert.Equal(0, target.Hits);
    }

    [Fact]
    public void Scene_change_passes_through_the_loading_scene_and_keeps_the_entry()
    {
        using var host = GameHost.Boot();
        Assert.True(host.StepUntil(() => SceneManager.ActiveScene.Name == GameScenes.Main));
        var entry = GameEntry.Instance;
        var countDowns = CountDownTimerManager.Instance;
        countDowns.AddCountDownTimer("FightSpeed", 1800);
        Assert.NotNull(countDowns.GetCountDownTimer("FightSpeed"));
        Assert.NotEmpty(countDowns.countDownList);

        GameEntry.ChangeScene(GameScenes.Main);
        // The loading scene is active as soon as ChangeScene returns; the real target follows one
        // frame later.
        Assert.Equal(GameScenes.Loading, SceneManager.ActiveScene.Name);
        host.Step();
        Assert.Equal(GameScenes.Main, SceneManager.ActiveScene.Name);
        Assert.DoesNotContain("FightSpeed", countDowns.countDownList.Keys);
        Assert.Same(entry, GameEntry.Instance);
    }
}
