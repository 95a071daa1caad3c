/*
 * Drives the start and the exit of fights through GameController and checks what happens at each
 * step, mostly without playing a fight out. Watched boots the game and records the fight posts, so
 * a test can compare their exact order. Further tests cover the gold share worked out at the
 * start, the time scale under buff, pause and end, and the camera input. Levels, buffs and enemy
 * lists are set before the fight begins, because the start reads them.
 */
using Engine.Framework;
using Engine.Runtime;
using Game.Battle;
using Game.Battle.States;
using Game.Core.Events;
using Game.Core.Pools;
using Game.Data.CountDowns;

namespace Game.Tests.Flow;

/// <summary>Starting and leaving fights in the booted game: step orders, guards, gold per kill and time scale.</summary>
public sealed class FightOrchestrationTests
{
    /// <summary>
    /// The test class is created anew for each test case, so the list starts empty every time.
    /// </summary>
    readonly List<GameStateNotifyType> posts = new();

    /// <summary>The booted game, its fight posts gathered in <see cref="posts"/>.</summary>
    FlowSandbox Watched()
    {
        var s = new FlowSandbox();
        // Subscribed once the boot is over, so the list holds only what the test itself causes.
        GameNotifyCenter.Instance.GameStateNotification += posts.Add;
        return s;
    }

    [Fact]
    public void A_fight_starts_with_the_field_as_team_one_and_leaves_in_three_posts_after_the_pool_is_cleared()
    {
        using var s = Watched();
        // Taken before the fight so that Assert.Same can show the hub's own list becomes team one,
        // not a copy of it.
        var field = s.Hub.Scene.SoldierObjs;
        GameController.Fight();
        Assert.True(s.InFight);
        Assert.Same(field, s.Scene.soldierObjs1);
        Assert.All(field, u => Assert.Equal(u.Transform.Position, u.BeginPosition));
        Assert.Empty(s.Hub.Scene.Contents);
        Assert.True(s.Controller.GameUIRoot!.ActiveSelf);
        Assert.Equal(new[] { GameStateNotifyType.StartFight }, posts);

        bool poolEmptyAtEnd = false;
        // The pool is looked at inside the EndFight post, because a check after ExitGameFight
        // could not tell whether it was emptied before or after that post.
        GameNotifyCenter.Instance.GameStateNotification += t =>
        {
            if (t == GameStateNotifyType.EndFight) poolEmptyAtEnd = FightGameObjectPool.Instance!.FindUsable(GameSceneUI.CoinKey) == null;
        };
        s.Step(5);
        s.Controller.ExitGameFight(false);
        // No frame is stepped between the exit and this check, so all three end posts must come
        // within the ExitGameFight call, in this order.
        Assert.Equal(new[] { GameStateNotifyType.StartFight, GameStateNotifyType.EndFight, GameStateNotifyType.LaterEndFight, GameStateNotifyType.LastEndFight }, posts);
        Assert.True(poolEmptyAtEnd);
        Assert.False(s.InFight);
        Assert.False(s.Controller.GameUIRoot!.ActiveSelf);
        Assert.IsType<NoneSceneState>(s.Machine._CurSceneSate);
        Assert.Equal(GameState.Ready, s.Scene.gameState);
        Assert.Equal(s.Cameras.MainDown.Transform.Position, s.Cameras.OpCamera.Transform.Position);
        Assert.False(s.Cameras.CanChange);
        s.Step(2);
        Assert.NotEmpty(s.Hub.Scene.SoldierObjs);
    }

    [Fact]
    public void Next_level_keeps_the_hud_and_fights_again_without_the_end_posts()
    {
        using var s = Watched();
        GameController.Fight();
        s.Step(3);
        // With true the exit goes straight into another fight within the same call: a second
        // StartFight appears, none of the end posts do, and the HUD root stays active.
        s.Controller.ExitGameFight(true);
        Assert.True(s.InFight);
        Assert.True(s.Controller.GameUIRoot!.ActiveSelf);
        Assert.Equal(new[] { GameStateNotifyType.StartFight, GameStateNotifyType.StartFight }, posts);
    }

    [Fact]
    public void A_second_start_and_a_stray_exit_are_ignored_and_logged()
    {
        using var s = Watched();
        s.Controller.ExitGameFight(false);
        Assert.Empty(posts);
        GameController.Fight();
        GameController.Fight();
        // BeginGameFight is also called directly, so the guard must hold there and not only behind
        // Fight; one StartFight in all is the proof.
        s.Controller.BeginGameFight(true);
        Assert.Equal(new[] { GameStateNotifyType.StartFight }, posts);
        Assert.Contains(s.Hub.Log, l => l.Contains("a fight is already on"));
        Assert.Contains(s.Hub.Log, l => l.Contains("no fight to leave"));
    }

    [Theory]
    [InlineData(12, false, 1.0)]
    [InlineData(12, true, 2.0)]
    [InlineData(500, false, 1.0)]
    [InlineData(501, false, 0.5)]
    [InlineData(501, true, 1.0)]
    public void Gold_per_kill_is_the_fight_gold_shared_by_the_enemies_halved_above_500_and_doubled_by_the_buff(int level, bool doubled, double factor)
    {
        using var s = Watched();
        s.SetLevel(level);
        if (doubled) CountDownTimerManager.Instance.AddCountDownTimer("FightDoubleGold", 1800);
        // Counted after SetLevel, which can rebuild the enemy team, and before the fight, so it is
        // the number the gold is shared by.
        int enemies = s.Scene.soldierObjs2.Count;
        Assert.True(enemies > 0);
        double gold = s.User.GetFightGold();
        GameController.Fight();
        // The share is rounded up first and doubled after. With 100 gold and 3 enemies it is 34,
        // or 68 with the buff, where doubling before rounding would give 67. Above level 500 the
        // same gold gives 17, from 50 / 3.
        double basePer = Math.Ceiling(gold * (level > 500 ? 0.5 : 1) / enemies);
        Assert.Equal(basePer, s.Scene.BasePerGold);
        Assert.Equal(basePer * (doubled ? 2 : 1), s.Scene.PerGold);
        Assert.Equal(factor > 0, s.Scene.PerGold > 0);
    }

    [Fact]
    public void Without_enemies_a_kill_pays_nothing()
    {
        using var s = Watched();
        // A double divided by zero enemies would give infinity, so the empty team needs its own
        // case, in which both amounts are 0.
        s.Scene.soldierObjs2 = new List<SoldierObj>();
        s.Scene.Begin();
        Assert.Equal((0.0, 0.0), (s.Scene.PerGold, s.Scene.BasePerGold));
    }

    [Fact]
    public void Time_runs_double_with_speed_up_stops_in_the_pause_window_and_is_plain_after_its_return()
    {
        using var s = Watched();
        CountDownTimerManager.Instance.AddCountDownTimer("FightSpeed", 1800);
        GameController.Fight();
        // The buff gives scale 2, the pause window 0. Continuing must bring back 2 and not a plain
        // 1, and it lifts the mute as well.
        Assert.Equal(2f, Time.TimeScale);
        var pause = UIManager.OpenUIWindow<GameControllerWindow>()!;
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(AudioPlayManager.IsMuted);
        pause.ContinueClick();
        Assert.Equal(2f, Time.TimeScale);
        Assert.False(AudioPlayManager.IsMuted);
        s.Step(30);
        pause = UIManager.OpenUIWindow<GameControllerWindow>()!;
        // the window's buttons answer at scale 0: their animations run in real time
        s.Hub.Host.Click(pause.GameObject.Transform.Find("Bg/ReturnBtn")!.GameObject);
        // Leaving through the pause window must undo its scale of 0; otherwise the hub would stand
        // still.
        s.Step(20);
        Assert.False(s.InFight);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void The_end_notification_sets_plain_time_and_a_second_one_makes_no_second_window()
    {
        using var s = Watched();
        CountDownTimerManager.Instance.AddCountDownTimer("FightSpeed", 1800);
        GameController.Fight();
        var center = GameNotifyCenter.Instance;
        // The first end counts: Lose is posted before Win, so the level must stay 1 with one
        // failure, though a win came after it.
        center.PostGameEndNotification(GameEndNotifyType.Lose);
        Assert.Equal(1f, Time.TimeScale);
        center.PostGameEndNotification(GameEndNotifyType.Win);
        Assert.True(s.StepUntil(() => s.Result != null, 300));
        // The extra frames give a second window time to appear; the search below includes inactive
        // objects, so a hidden one would be counted too.
        s.Step(400);
        Assert.Single(s.Scene.Root!.GameObject.GetComponentsInChildren<Game.Screens.Hub.Result.GameResultWindow>(true));
        Assert.Equal(1, s.User.GetGameLevel());
        Assert.Equal(1, s.User.GetFailTimes());
        Assert.True(s.Scene.EndTime >= s.Scene.BeginTime && s.Scene.BeginTime > 0);
    }

    [Fact]
    public void In_a_fight_a_drag_on_the_field_pans_and_the_wheel_zooms_once_the_fight_view_is_reached()
    {
        using var s = Watched();
        s.SetLevel(5);
        Assert.NotEmpty(s.Scene.Soldier2Collect[0]);
        GameController.Fight();
        // Panning is allowed only when the camera has reached the fight view, so the frames must
        // pass before the drag; CanChange confirms it.
        s.Step(70);
        Assert.True(s.Cameras.CanChange);
        var at = s.Cameras.OpCamera.Transform.Position;
        float fov = s.Cameras.OpCamera.FieldOfView;
        s.Hub.Host.Drag(new System.Numerics.Vector2(360, 700), new System.Numerics.Vector2(200, 800));
        Assert.NotEqual(at, s.Cameras.OpCamera.Transform.Position);
        s.Hub.Host.Platform.Scroll(1);
        s.Step(1);
        // A smaller field of view means the camera has zoomed in.
        Assert.True(s.Cameras.OpCamera.FieldOfView < fov);
    }
}
