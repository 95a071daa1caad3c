/*
 * Exercises the page bar in a live hub, mostly through SelectPage, and reads the result from
 * CurIndex, the ClickPage event, the tab layout and the guide's recorded calls. Pages are numbered
 * 0 to 4 and the hub opens on 2, the fight page, so selecting 2 first is a reselection. The ban,
 * the follow-up action and the scrollbar work over several frames, which is why tests step the
 * host between acting and asserting. Passing the guide first matters where animation is expected.
 */
using Game.Data.Profile;
using Game.Guide;
using Game.Screens.Hub;

namespace Game.Tests.Hub;

/// <summary>The page bar: selection, the guide hooks, reselection, the ban, the follow-up action and the slider snap.</summary>
public sealed class PageBarTests
{
    /// <summary>
    /// Flags are looked for as words in one string, and the expected calls are joined in the order
    /// made. A hook needs its own page: with all four flags up, page 3 at step 50 reports nothing.
    /// Page 4 with rongLu and arena runs two hooks, and page 1 at step 8011 reports both the
    /// general check and its own.
    /// </summary>
    [Theory]
    [InlineData(1, 23, "", "check None False")]
    [InlineData(1, 8011, "", "check None False,check GuideClickCardPageIcon True")]
    [InlineData(4, 50, "rongLu arena", "check GuideClickRongluPageIcon True,check ClickAreanIcon True")]
    [InlineData(0, 50, "shop", "check GuideUnLockShop True")]
    [InlineData(1, 50, "shangZhen", "check ClickCardPageIcon True")]
    [InlineData(3, 8002, "", "check ClickCardPageBtn True")]
    [InlineData(2, 8007, "", "check ClickHeroFightIcon True")]
    [InlineData(3, 50, "shop shangZhen rongLu arena", "")]
    public void Selecting_a_page_runs_the_guide_hooks_of_its_step_and_flags(int page, int step, string flags, string calls)
    {
        using var hub = new HubSandbox();
        var guide = hub.InstallGuide();
        guide.SetFlag(GuideRunFlag.InUnLockShop, flags.Contains("shop"));
        guide.SetFlag(GuideRunFlag.InShangZhen, flags.Contains("shangZhen"));
        guide.SetFlag(GuideRunFlag.InUnLockRongLu, flags.Contains("rongLu"));
        guide.SetFlag(GuideRunFlag.InArenaGuide, flags.Contains("arena"));
        hub.User.SaveGuideStep(step);
        hub.Bar.SelectPage(page, true, null);
        Assert.Equal(calls, string.Join(",", guide.Calls));
        // Opening the shop uses up its flag, so the hook does not run again on the next visit.
        if (flags.Contains("shop") && page == 0) Assert.False(guide.IsFlagSet(GuideRunFlag.InUnLockShop));
    }

    [Theory]
    [InlineData(9, "check ClickFightPageIcon False")]
    [InlineData(14, "check GuideClickFightPage False")]
    public void Coming_back_to_the_fight_page_completes_its_guide_step_but_reselecting_it_does_not(int step, string call)
    {
        using var hub = new HubSandbox();
        var guide = hub.InstallGuide();
        hub.User.SaveGuideStep(step);
        // The hub already stands on page 2, so this is a reselection and completes nothing; the
        // step counts once page 2 is entered from page 3.
        hub.Bar.SelectPage(2, true, null);
        Assert.Empty(guide.Calls);
        hub.Bar.SelectPage(3, true, null);
        hub.Bar.SelectPage(2, true, null);
        Assert.Equal(new[] { call }, guide.Calls);
    }

    [Fact]
    public void Reselecting_raises_the_event_but_leaves_the_bar_and_a_ban_drops_everything()
    {
        using var hub = new HubSandbox();
        hub.PassGuide();
        var events = new List<string>();
        hub.Bar.ClickPage += (p, anim) => events.Add($"{p} {anim}");
        int followUps = 0;
        // The bar stays on its page, yet listeners are told and the follow-up still runs, a little
        // later rather than within the call; 25 frames cover the delay.
        hub.Bar.SelectPage(2, true, () => followUps++);
        Assert.Equal(new[] { "Fight True" }, events);
        hub.Host.Step(25);
        Assert.Equal(1, followUps);

        hub.Bar.SetBan(true);
        hub.Bar.SelectPage(1, true, () => followUps++);
        // Waiting as long as before shows that the follow-up was dropped, not merely delayed.
        hub.Host.Step(25);
        Assert.Single(events);
        Assert.Equal(1, followUps);
        Assert.Equal(2, hub.Bar.CurIndex);
    }

    [Fact]
    public void A_feature_animation_running_when_the_hub_starts_does_not_keep_the_bar_from_its_first_page()
    {
        using var hub = new HubSandbox(pastTutorial: true);
        // The level is stored in the profile and survives the restart, so the second boot starts
        // at the unlock level.
        hub.User.SetGameLevel(UserData.UnLockSignOn);
        hub.Restart();   // the sign-in button's appear animation bans page changes as the bar starts
        Assert.Equal(2, hub.Bar.CurIndex);
        Assert.True(hub.Bar.Ban);
        // The ban must end by itself, after which ordinary selection works again.
        Assert.True(hub.Host.StepUntil(() => !hub.Bar.Ban, 300));
        hub.Bar.SelectPage(1, true, null);
        Assert.Equal(1, hub.Bar.CurIndex);
    }

    [Fact]
    public void The_selected_tab_is_twice_as_wide_raised_and_labelled_and_animates_only_after_the_guide()
    {
        using var hub = new HubSandbox();
        var events = new List<bool>();
        hub.Bar.ClickPage += (_, anim) => events.Add(anim);
        hub.Bar.SelectPage(3, true, null);
        var tabs = hub.Bar.ToggleTrans;
        // The width is split into six shares: one for each of the four other tabs and two for the
        // selected one. With tab 3 selected, three single shares lie before it, so it runs from
        // 3/6 to 5/6.
        Assert.Equal(3f / 6, tabs[3].AnchorMin.X, 4);
        Assert.Equal(5f / 6, tabs[3].AnchorMax.X, 4);
        Assert.Equal(1f / 6, tabs[0].AnchorMax.X - tabs[0].AnchorMin.X, 4);
        Assert.Equal(25, hub.Bar.Icons[3].LocalPosition.Y);
        Assert.Equal(0.8f, hub.Bar.Icons[1].LocalScale.X);
        Assert.True(hub.Bar.Texts[3].GameObject.ActiveSelf);
        Assert.False(hub.Bar.Texts[2].GameObject.ActiveSelf);
        hub.PassGuide();
        hub.Bar.SelectPage(1, true, null);
        // Both selections asked for animation, but the one made before the guide was passed is
        // reported without it.
        Assert.Equal(new[] { false, true }, events);
        // Five pages put the scrollbar stops a quarter apart, so page 1 is at 0.25.
        Assert.Equal(0.25f, hub.Bar.SliderControl.m_Scrollbar.Value, 4);
    }

    [Fact]
    public void Red_points_show_with_a_count_or_none_for_zero()
    {
        using var hub = new HubSandbox();
        hub.Bar.ShowRedPoint(1, true, 3);
        Assert.True(hub.Bar.RedPoint[1].ActiveSelf);
        Assert.Equal("3", hub.Bar.RedPointText[1].Content);
        hub.Bar.ShowRedPoint(1, true, 0);
        // Zero clears the number instead of printing "0".
        Assert.Equal("", hub.Bar.RedPointText[1].Content);
        hub.Bar.ShowRedPoint(1, false, 0);
        Assert.False(hub.Bar.RedPoint[1].ActiveSelf);
    }

    /// <summary>
    /// Stops lie at 0, 0.25, 0.5, 0.75 and 1, so the border between pages 0 and 1 is 0.125: 0.12
    /// goes back to 0 and 0.13 on to 1. Values outside 0 to 1 end on the first or last page.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.12f, 0)]
    [InlineData(0.13f, 1)]
    [InlineData(0.5f, 2)]
    [InlineData(0.88f, 4)]
    [InlineData(1f, 4)]
    [InlineData(-3f, 0)]
    [InlineData(7f, 4)]
    public void A_released_scrollbar_snaps_to_the_nearest_of_five_pages(float value, int page) =>
        Assert.Equal(page, SliderController.SnapPage(value, 5));

    [Fact]
    public void Releasing_the_scrollbar_selects_the_snapped_page_and_the_highlight_glides_under_it()
    {
        using var hub = new HubSandbox();
        hub.PassGuide();
        var slider = hub.Bar.SliderControl;
        // Setting the value silently leaves the page change to the release; 0.7 is nearest to
        // 0.75, page 3.
        slider.m_Scrollbar.SetValueWithoutNotify(0.7f);
        slider.OnPointerUp();
        Assert.Equal(3, hub.Bar.CurIndex);
        hub.Host.Step(60);
        Assert.Equal(0.75f, slider.m_Scrollbar.Value, 3);
        Assert.Equal(3f / 6, hub.Bar._SliderBar.AnchorMin.X, 3);
        Assert.False(slider.mNeedMove);
    }

    [Fact]
    public void A_hidden_page_takes_no_clicks()
    {
        using var hub = new HubSandbox(pastTutorial: true);
        hub.Bar.SelectPage(0, false, null);
        // Level 12 unlocks the task button, so what stops the first click is the hidden page and
        // not a locked button; the same click works once page 2 is back.
        hub.User.SetGameLevel(12);
        hub.Page.check();
        hub.Click(HubSandbox.MainPage + "/RewardRoot/RightRoot/TaskBtn");
        Assert.False(hub.Page.TaskPage.ActiveSelf);
        hub.Bar.SelectPage(2, false, null);
        hub.Click(HubSandbox.MainPage + "/RewardRoot/RightRoot/TaskBtn");
        Assert.True(hub.Page.TaskPage.ActiveSelf);
    }
}
