/*
 * Drives the main page through its public handlers in a freshly booted hub and checks what becomes
 * visible, where it stands and what is reported to the tutorial. Tests that depend on unlocks
 * change the profile first and then call check(), which applies the new state to the buttons.
 * Tests that touch the tutorial install a RecordingGuide after boot, so its call list holds just
 * what the test itself caused. Order matters there: guide steps and flags must be set before the
 * click under test.
 */
using System.Numerics;
using Engine.Runtime;
using Game.Battle;
using Game.Config;
using Game.Data.Boxes;
using Game.Guide;
using Game.Shell;

namespace Game.Tests.Hub;

/// <summary>The main page: feature buttons by level, the gift code's place, ready mode, the play button, appear animations.</summary>
public sealed class MainPageTests
{
    /// <summary>
    /// Unlocks add up: each row keeps the buttons of the rows above and adds one. The expected
    /// names follow the order of the array below, not the order of unlocking, so SignOn, which
    /// joins at 20, is listed before ZhengTu, which is there from 2.
    /// </summary>
    [Theory]
    [InlineData(1, "")]
    [InlineData(2, "ZhengTu")]
    [InlineData(12, "ZhengTu Task")]
    [InlineData(20, "SignOn ZhengTu Task")]
    [InlineData(32, "SignOn ZhengTu Task Online")]
    [InlineData(38, "SignOn ZhengTu Task Online Lottery")]
    [InlineData(43, "SignOn FightBuff ZhengTu Task Online Lottery")]
    [InlineData(55, "SignOn Repay FightBuff ZhengTu Task Online Lottery")]
    public void Feature_buttons_show_from_their_unlock_levels(int level, string shown)
    {
        using var hub = new HubSandbox();
        hub.User.SetGameLevel(level);
        hub.Page.check();
        var p = hub.Page;
        var buttons = new (string Name, Transform Button)[]
        {
            ("SignOn", p.SignOnPageBtn), ("Repay", p.RepayBtn), ("FightBuff", p.FightBuffBtn), ("ZhengTu", p.ZhengTuBtn),
            ("Task", p.TaskBtn), ("Online", p.OnlineRewardBtn), ("Lottery", p.LotteryPoolBtn),
        };
        Assert.Equal(shown, string.Join(" ", buttons.Where(b => b.Button.GameObject.ActiveSelf).Select(b => b.Name)));
        // The gift code button has no unlock level among these rows; it shows even at level 1.
        Assert.True(p.ZuanShuBtn.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The column is tried in the order SignOn, Online, Repay, and a place is free while its button
    /// is still locked. At 19 the sign-in button is hidden, so its place is taken; at 20 it shows
    /// and the code moves to Online's place, at 32 to Repay's. At 55 all three show, so the code
    /// stands one GiftCodeStep beyond Repay.
    /// </summary>
    [Theory]
    [InlineData(19, "SignOn", false)]
    [InlineData(20, "Online", false)]
    [InlineData(32, "Repay", false)]
    [InlineData(55, "Repay", true)]
    public void The_gift_code_takes_the_first_free_place_of_its_column(int level, string place, bool after)
    {
        using var hub = new HubSandbox();
        hub.User.SetGameLevel(level);
        hub.Page.check();
        var p = hub.Page;
        var at = place switch { "SignOn" => p.SignOnPageBtn, "Online" => p.OnlineRewardBtn, _ => p.RepayBtn };
        Assert.Equal(at.LocalPosition + (after ? p.GiftCodeStep : Vector3.Zero), p.ZuanShuBtn.LocalPosition);
    }

    [Fact]
    public void A_redeemed_gift_code_hides_its_button()
    {
        using var hub = new HubSandbox();
        hub.User.SetHasDuiHuang();
        hub.Page.check();
        Assert.False(hub.Page.ZuanShuBtn.GameObject.ActiveSelf);
    }

    [Fact]
    public void Ready_mode_hides_the_fight_controls_and_labels_and_shows_them_again_twice_over()
    {
        using var hub = new HubSandbox();
        var p = hub.Page;
        var hidden = new[] { p.RewardRoot, p.CopyQQ.GameObject, p.FightBtn.GameObject, p.LevelText.GameObject, p.SceneNameText.GameObject };
        // Entering twice in a row must do no more than entering once, and the second round shows
        // that leaving restored a state from which the cycle can run again. The 70 frames after
        // each switch give its movement time to finish before the next one.
        for (int round = 0; round < 2; round++)
        {
            hub.Scene.EnterReadyMode(true);
            hub.Scene.EnterReadyMode(true);
            Assert.All(hidden, o => Assert.False(o.ActiveSelf));
            Assert.True(p.AttackFight.ActiveSelf);
            Assert.True(p.InReady && TeamInput.Instance!.InReady);
            Assert.False(hub.Bar.GameObject.ActiveSelf);
            hub.Host.Step(70);
            hub.Scene.EnterReadyMode(false);
            Assert.All(hidden, o => Assert.True(o.ActiveSelf));
            Assert.False(p.AttackFight.ActiveSelf);
            Assert.True(hub.Bar.GameObject.ActiveSelf);
            hub.Host.Step(70);
        }
    }

    /// <summary>
    /// The guide is asked once at each of these steps, whether or not the click goes on to start a
    /// fight. Steps 9 and 14 are also the ones completed by coming back to the fight page, so the
    /// player can go straight on to fight there.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(9, true)]
    [InlineData(14, true)]
    [InlineData(5, false)]
    [InlineData(10000, false)]
    public void During_the_main_guide_the_play_button_fights_only_at_its_steps(int step, bool fights)
    {
        using var hub = new HubSandbox();
        var guide = hub.InstallGuide();
        hub.User.SaveGuideStep(step);
        hub.Page.OnClickPlayGame();
        Assert.Equal(new[] { "check None False" }, guide.Calls);
        Assert.Equal(fights, GameEntry.Instance!.InFight);
    }

    [Fact]
    public void At_level_0_and_after_the_guide_the_play_button_fights_without_asking_the_guide()
    {
        using var hub = new HubSandbox();
        var guide = hub.InstallGuide();
        hub.PassGuide();
        hub.Page.OnClickPlayGame();
        Assert.True(GameEntry.Instance!.InFight);
        // The first fight has to be left, or InFight would still be true and the last assertion
        // would pass without a second start.
        GameController.Instance!.ExitGameFight(false);
        hub.User.SetGameLevel(0);
        hub.Page.OnClickPlayGame();
        Assert.Empty(guide.Calls);
        Assert.True(GameEntry.Instance.InFight);
    }

    [Fact]
    public void An_appear_animation_bans_the_bar_until_it_ends_and_releases_it_when_killed()
    {
        // The profile starts past the tutorial, so the main guide does not mix its own reports
        // into the recorded calls.
        using var hub = new HubSandbox(pastTutorial: true);
        var guide = hub.InstallGuide();
        var button = hub.Page.FightBuffBtn;
        var home = button.LocalPosition;
        hub.Page.ShowFightBuffGuide();
        Assert.True(button.GameObject.ActiveSelf);
        Assert.True(hub.Bar.Ban && hub.Page.ClickMask.ActiveSelf);
        // The end of the animation does several things together: it lifts the ban and the click
        // mask, leaves the button exactly where it began, stores the feature guide as passed,
        // raises its run flag and asks the guide to show it.
        Assert.True(hub.Host.StepUntil(() => !hub.Bar.Ban, 120));
        Assert.False(hub.Page.ClickMask.ActiveSelf);
        Assert.Equal(home, button.LocalPosition);
        Assert.True(hub.User.PassFightBuffGuide() && guide.IsFlagSet(GuideRunFlag.InFightBuff));
        Assert.Equal(new[] { "show GuideFightBuff" }, guide.Calls);

        hub.Page.ShowRepayAnim();
        // Five frames leave the animation unfinished. Killing its tween must release the bar and
        // the mask as well, or the player would be locked out of both.
        hub.Host.Step(5);
        Engine.Tweening.Tweens.Kill(hub.Page.RepayBtn);
        Assert.False(hub.Bar.Ban);
        Assert.False(hub.Page.ClickMask.ActiveSelf);
    }

    [Fact]
    public void The_box_won_last_plays_its_effect_once_on_its_slot()
    {
        using var hub = new HubSandbox();
        BoxManager.Instance.AddBox(BoxShopType.Soldier);
        // The target is a one-shot request: drawing the slot that holds this box type resets it to
        // None, so a later redraw does not replay the effect.
        hub.User.FightBoxEffectTarget = BoxShopType.Soldier;
        hub.Page.ReflashFitghtBoxs();
        Assert.Equal(BoxShopType.Soldier, hub.Page.FightBoxs[1].BoxType);
        Assert.Equal(BoxShopType.None, hub.Page.FightBoxs[0].BoxType);
        Assert.Equal(BoxShopType.None, hub.User.FightBoxEffectTarget);

        // No slot holds a Rare box, so the request stays pending instead of being lost.
        hub.User.FightBoxEffectTarget = BoxShopType.Rare;
        hub.Page.ReflashFitghtBoxs();
        Assert.Equal(BoxShopType.Rare, hub.User.FightBoxEffectTarget);
    }

    [Fact]
    public void Guide_reports_of_the_feature_buttons_and_the_sign_in_window_gets_the_guide_callback()
    {
        using var hub = new HubSandbox();
        var guide = hub.InstallGuide();
        // The flags mark which feature guides are running; each click below reports to the guide
        // because its own flag is up.
        guide.SetFlag(GuideRunFlag.InSignOn, true);
        guide.SetFlag(GuideRunFlag.InFightBuff, true);
        guide.SetFlag(GuideRunFlag.InLotteryPool, true);
        guide.SetFlag(GuideRunFlag.InUnLockMission, true);
        hub.Page.SinOnBtnClick();
        hub.Page.OnFightBuffClick();
        hub.Page.FuliBtnClick();
        hub.Page.MissionOnClick();
        Assert.Equal(new[] { "check GuideSignOn True", "check GuideFightBuff True", "check GuideLotteryPool True", "check clickMissionPage True" }, guide.Calls);
        // Three of the clicks use up their flag, while the mission click leaves its flag set after
        // reporting.
        Assert.False(guide.IsFlagSet(GuideRunFlag.InSignOn) || guide.IsFlagSet(GuideRunFlag.InFightBuff) || guide.IsFlagSet(GuideRunFlag.InLotteryPool));
        Assert.True(guide.IsFlagSet(GuideRunFlag.InUnLockMission));
        Assert.True(hub.Page.TaskPage.ActiveSelf);
        Assert.True(hub.Host.Find("UIManager/UICamera/PopUp/SignOnReWardWindow")?.GetComponent<Game.Screens.Hub.Rewards.SignOnReWardWindow>()?.RewardCall != null);
    }

    /// <summary>
    /// A movement of 0.001 either way is ignored, while 0.5 moves the camera.
    /// </summary>
    [Theory]
    [InlineData(0.001f, false)]
    [InlineData(-0.001f, false)]
    [InlineData(0.5f, true)]
    public void A_swipe_tilts_the_camera_only_beyond_a_dead_zone(float dx, bool moves)
    {
        using var hub = new HubSandbox();
        hub.Host.Step();
        var op = CameraController.Instance!.OpCamera.Transform;
        var before = op.Position;
        hub.Page.ChangeCameraPress(new Vector2(dx, 0));
        // No frame is stepped after the press, so the camera has to move within the call; the tiny
        // tolerance absorbs float noise.
        Assert.Equal(moves, Vector3.Distance(before, op.Position) > 1e-5f);
    }
}
