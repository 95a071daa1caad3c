/*
 * Puts a sandbox hub at a chosen level or state, sends the notification or makes the call that
 * refreshes it, and checks which guides, windows and squads follow. Much of the outcome depends on
 * flags kept in the profile, so the tests set the level and flags first and notify afterwards.
 * Several then send the same event again to show that the saved state changes the second result.
 * The last test does the same with pauses and the host's clock for the offline reward.
 */
using Game.Battle;
using Game.Config;
using Game.Core.Events;
using Game.Core.Tutorial;
using Game.Data.CountDowns;
using Game.Data.Profile;
using Game.Data.Soldiers;
using Game.Screens.Hub;

namespace Game.Tests.Hub;

/// <summary>The hub refresh after a fight: unlock chains, rate prompt and questionnaire; the listeners; the offline reward.</summary>
public sealed class HubRefreshTests
{
    static void LaterEndFight() => GameNotifyCenter.Instance.PostGameStateNotification(GameStateNotifyType.LaterEndFight);

    /// <summary>
    /// Each row gives a level, the guide call it should cause and the profile flag it should set.
    /// Levels 55 and 32 set a flag without a guide call, and 21 unlocks nothing.
    /// </summary>
    [Theory]
    [InlineData(55, "", "repay")]
    [InlineData(32, "", "online")]
    [InlineData(43, "show GuideFightBuff", "fightbuff")]
    [InlineData(20, "show GuideSignOn", "signon")]
    [InlineData(38, "show GuideLotteryPool", "lottery")]
    [InlineData(25, "show GuideUnLockShop", "shop")]
    [InlineData(12, "show clickMissionPage", "mission")]
    [InlineData(50, "show GuideClickRongluPageIcon", "ronglu")]
    [InlineData(45, "show ClickAreanIcon", "arena")]
    [InlineData(21, "", "")]
    public void The_unlock_chains_start_the_level_s_animation_and_side_guide(int level, string guideCall, string flag)
    {
        using var hub = new HubSandbox(pastTutorial: true);
        // The installed guide records its calls, so their text and order can be compared.
        var guide = hub.InstallGuide();
        hub.User.SetGameLevel(level);
        LaterEndFight();
        // The bar is banned while an unlock animation plays; the flags are read only after it is
        // released.
        Assert.True(hub.Host.StepUntil(() => !hub.Bar.Ban, 150));
        Assert.Equal(guideCall, string.Join(",", guide.Calls));
        var u = hub.User;
        var passed = new Dictionary<string, bool>
        {
            ["repay"] = u.PassRepayGuide(), ["online"] = u.PassOnlineRewardGuide(), ["fightbuff"] = u.PassFightBuffGuide(),
            ["signon"] = u.PassSignOnGuide(), ["lottery"] = u.PassLotteryPoolGuide(), ["shop"] = u.PassShopGuide(),
            ["mission"] = u.PassMissionGuide(), ["ronglu"] = u.PassRongLuGuide(), ["arena"] = u.PassArenaGuide(),
        };
        // Joining the names of the set flags checks two things at once: the expected one is set
        // and none of the others is.
        Assert.Equal(flag, string.Join(",", passed.Where(p => p.Value).Select(p => p.Key)));

        // The level is unchanged but the flag is now saved, so the same notification must start
        // nothing.
        guide.Calls.Clear();
        LaterEndFight();
        hub.Host.Step(150);
        Assert.Empty(guide.Calls);
    }

    [Fact]
    public void The_hero_side_guide_waits_for_the_end_of_the_main_guide()
    {
        using var hub = new HubSandbox();
        hub.User.SetGameLevel(UserData.UnLockHero);
        LaterEndFight();
        // The level is high enough, but the main guide is still unfinished, so the step must not
        // jump to the hero's.
        Assert.NotEqual((int)GuideSet.GuideClickZhengZhanIcon, hub.User.GetCurGuideStep());
        // With the main guide saved as ended, the same notification at the same level now sets the
        // hero step.
        hub.User.SaveGuideStep((int)GuideSet.End);
        LaterEndFight();
        Assert.Equal((int)GuideSet.GuideClickZhengZhanIcon, hub.User.GetCurGuideStep());
    }

    /// <summary>
    /// Levels 34 and 35 mark a boundary, and the last row repeats an opening level for a player who
    /// has already rated.
    /// </summary>
    [Theory]
    [InlineData(16, false, true)]
    [InlineData(34, false, false)]
    [InlineData(35, false, true)]
    [InlineData(55, false, true)]
    [InlineData(16, true, false)]
    public void The_rate_prompt_opens_at_its_levels_once_until_a_win(int level, bool rated, bool opens)
    {
        using var hub = new HubSandbox();
        if (rated) hub.User.SetMark();
        hub.User.SetGameLevel(level);
        LaterEndFight();
        // The window may not exist yet; a missing one counts as closed.
        Assert.Equal(opens, hub.Host.Find("UIManager/UICamera/PopUp/MarkWindow")?.ActiveSelf == true);
        // Opening the prompt uses up the permission to show it. Where it stays closed, even for a
        // player who has rated, the permission remains.
        Assert.Equal(!opens, hub.User.GetCanShowMark());
    }

    /// <summary>
    /// Level 30 lies just below the first asking level, 31, and the last row shows that one
    /// redeemed code is enough to stop the question.
    /// </summary>
    [Theory]
    [InlineData(30, false, false)]
    [InlineData(31, false, true)]
    [InlineData(41, false, true)]
    [InlineData(41, true, false)]
    public void The_questionnaire_is_asked_for_at_its_levels_until_a_code_is_redeemed(int level, bool redeemed, bool asks)
    {
        using var hub = new HubSandbox();
        if (redeemed) hub.User.SaveRedeemLists(new List<string> { "code" });
        hub.User.SetGameLevel(level);
        hub.Log.Clear();
        hub.Scene.CheckQuestionnaire();
        Assert.Equal(asks, hub.Host.Find("UIManager/UICamera/PopUp/QuestionnaireWindow")?.ActiveSelf == true);
    }

    /// <summary>
    /// Three outcomes are told apart: a full refresh, the job markers hidden for a starting fight,
    /// and the markers shown again without a refresh.
    /// </summary>
    [Theory]
    [InlineData(GameStateNotifyType.None, true, true)]
    [InlineData(GameStateNotifyType.StartFight, false, false)]
    [InlineData(GameStateNotifyType.FastStartFight, false, false)]
    [InlineData(GameStateNotifyType.EndFight, false, true)]
    [InlineData(GameStateNotifyType.LaterEndFight, true, true)]
    [InlineData(GameStateNotifyType.LastEndFight, false, true)]
    public void The_game_state_listener_refreshes_the_hub_or_hides_the_job_markers(GameStateNotifyType state, bool refreshes, bool jobsShown)
    {
        using var hub = new HubSandbox();
        // The map name serves as a probe: it is blanked first, so text in it afterwards means that
        // the refresh ran.
        hub.Scene.MapNameText.Content = "";
        hub.Scene.Refresh(state);
        Assert.Equal(refreshes, hub.Scene.MapNameText.Content != "");
        Assert.All(hub.Scene.Contents, c => Assert.Equal(jobsShown, c.JobObj!.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_soldier_reset_rebuilds_the_squads_and_other_soldier_news_do_not()
    {
        using var hub = new HubSandbox();
        // A copied list, because the scene's own list changes when the squads are rebuilt.
        var units = hub.Scene.SoldierObjs.ToList();
        GameNotifyCenter.Instance.PostSoldierNotification(GameSoldierNotifyType.FightMemberChange, -1);
        Assert.Equal(units, hub.Scene.SoldierObjs);
        GameNotifyCenter.Instance.PostSoldierNotification(GameSoldierNotifyType.ResetSoldier, (int)SoldierType.BuBing);
        Assert.Equal(units.Count, hub.Scene.SoldierObjs.Count);
        // The count is the same as before, so the absence of an old unit is what shows that new
        // ones were made.
        Assert.DoesNotContain(units[0], hub.Scene.SoldierObjs);
        // Destroyed objects are gone only after a frame has passed, hence the step before the
        // check.
        hub.Host.Step();
        Assert.All(units, u => Assert.False(u.Exists));
    }

    [Fact]
    public void The_hub_is_subscribed_before_the_first_map_load_and_stands_the_squads_on_their_slots()
    {
        using var hub = new HubSandbox();
        Assert.Equal(25, hub.Scene.bottom.Count);
        // The scene must already hold the root of the loaded map, which it can only have if it was
        // listening when that map arrived.
        Assert.Equal(SceneController.Instance!._SceneContenter!.TeamContentRoot_One, hub.Scene.TeamContentRoot);
        var squads = SoldierDataManager.Instance.GetTeamDatasCopy();
        Assert.NotEmpty(squads);
        Assert.Equal(squads.Count, hub.Scene.Contents.Count);
        foreach (var content in hub.Scene.Contents)
            Assert.Same(hub.Scene.GetBottom(content.TeamIndex)!.Transform, content.Transform.Parent);
        Assert.Equal(squads.Sum(s => s.TeamNum), hub.Scene.SoldierObjs.Count);
    }

    [Fact]
    public void A_squad_on_a_slot_the_field_lacks_is_left_off()
    {
        using var hub = new HubSandbox();
        int before = hub.Scene.Contents.Count;
        // The field has 25 slots, so index 27 has no place: the call returns null, adds no squad
        // and logs the missing slot.
        Assert.Null(hub.Scene.AddContent(new TeamData { TeamIndex = 27, ContentSoldierType = SoldierType.BuBing, TeamNum = 1 }));
        Assert.Equal(before, hub.Scene.Contents.Count);
        Assert.Contains(hub.Log, l => l.Contains("no slot 27"));
    }

    [Fact]
    public void Leaving_stamps_the_time_and_coming_back_offers_the_offline_gold_or_clears_the_stamp()
    {
        using var hub = new HubSandbox();
        hub.Host.App.Runtime.SendPause(true);
        // Zero means that no stamp is set; before the guide is passed, leaving records nothing.
        Assert.Equal(0, hub.User.LevelTime);

        hub.PassGuide();
        hub.Host.App.Runtime.SendPause(true);
        long stamp = hub.User.LevelTime;
        Assert.NotEqual(0, stamp);
        hub.Host.App.Runtime.SendPause(true);
        // A second pause without a return in between keeps the first stamp, so the time away
        // counts from when the player first left.
        Assert.Equal(stamp, hub.User.LevelTime);

        hub.Log.Clear();
        hub.Host.AdvanceClock(TimeSpan.FromHours(3));
        hub.Host.App.Runtime.SendPause(false);
        var offline = hub.Host.Find("UIManager/UICamera/PopUp/LeaveRewardWindow")?.GetComponent<Game.Screens.Hub.Rewards.LeaveRewardWindow>();
        Assert.True(offline is { IsOpen: true } && offline.RewardGold > 0);
        // The stamp outlives the offer while the window is open.
        Assert.Equal(stamp, hub.User.LevelTime);
        Engine.Framework.UIManager.CloseUIWindow(offline!, false);

        // With the stamp set to the present there is no time away to pay for, so the check opens
        // no window and clears the stamp.
        hub.User.LevelTime = CountDownTimerManager.Instance.GetTrueTimeStamp(true);
        hub.Scene.CheckGetleaveReward();
        Assert.False(offline!.IsOpen);
        Assert.Equal(0, hub.User.LevelTime);
    }
}
