/*
 * Checks the guide's rules for completing steps without walking through the game. Most tests build
 * a sandbox with At, which stores a step and, if asked, the passed tutorial; then they report a
 * step with CheckGuide or call a guide method directly. They compare the stored step, the shown
 * step, the overlay's visibility and the run flags. The stored step and the shown step are
 * separate values and may differ after one completion. The last two tests measure the typing of
 * the tip text in frames.
 */
using Game.Core.Tutorial;
using Game.Data.Profile;
using Game.Guide;

namespace Game.Tests.Guide;

/// <summary>Completing a step from a stored state: what is stored, what shows, which flags move.</summary>
public sealed class GuideCompletionTests
{
    /// <summary>
    /// The changes run on the profile while the sandbox is set up, so the guide starts from the
    /// stored step as it would after a restart.
    /// </summary>
    static GuideSandbox At(int stored, bool passed = false) => new(u =>
    {
        if (passed) u.SavePassGuide();
        u.SaveGuideStep(stored);
    });

    /// <summary>
    /// Each row gives the stored step, the step reported, whether the tutorial is passed and
    /// whether the check is forced, then the expected stored step, shown step and visibility.
    /// Completing 6 shows 7 but keeps 6 stored; completing 7 stores 9 while 8 is shown. An expected
    /// shown step of -1 means that it does not change.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, false, 1, 1, true)]
    [InlineData(5, 5, false, false, 6, 6, true)]
    [InlineData(6, 6, false, false, 6, 7, true)]
    [InlineData(7, 7, false, false, 9, 8, true)]
    [InlineData(11, 11, false, false, 12, 12, true)]
    [InlineData(12, 12, false, false, 14, 13, true)]
    [InlineData(16, 16, false, false, 18, 18, true)]
    [InlineData(18, 18, false, false, 10000, -1, false)]
    [InlineData(8002, 8002, true, true, 8004, 8004, true)]
    [InlineData(8005, 8005, true, true, 8007, 8006, true)]
    [InlineData(8010, 8010, true, true, 8011, 8011, true)]
    [InlineData(8012, 8012, true, true, 8012, 8013, true)]
    [InlineData(7501, 7501, true, true, 8002, 8002, true)]
    [InlineData(6000, 6000, true, true, 10000, 6001, true)]
    [InlineData(10000, -1, true, false, 10000, -1, true)]
    [InlineData(2, 2, false, false, 2, 2, true)]
    public void A_completion_stores_and_shows_its_row(int stored, int set, bool passed, bool ignore, int after, int shown, bool active)
    {
        using var g = At(stored, passed);
        // The overlay is switched on first, so a false in the last column must come from the
        // completion itself.
        g.Guide.GameObject.SetActive(true);
        // Read before the completion, because rows with -1 compare against this value.
        var before = g.Guide.ShownStep;
        g.Guide.CheckGuide((GuideSet)set, ignore);
        Assert.Equal(after, g.Stored);
        Assert.Equal(active, g.Shown);
        Assert.Equal(shown == -1 ? before : (GuideSet)shown, g.Guide.ShownStep);
    }

    [Theory]
    [InlineData(GuideSet.EndGuide2, GuidePass.PassGuide)]
    [InlineData(GuideSet.ClickBuff, GuidePass.PassBuff)]
    [InlineData(GuideSet.GuideChangeHeroPoint, GuidePass.PassHeroGuide)]
    [InlineData(GuideSet.ClickAdvancedBtn, GuidePass.PassNewAdvanced)]
    [InlineData(GuideSet.ClickExAdvacnedBtn, GuidePass.PassExAdvanced)]
    [InlineData(GuideSet.AdvancedBtnClick, GuidePass.PassAdvanced)]
    public void Finishing_a_guide_stores_its_pass_flag(GuideSet set, GuidePass flag)
    {
        using var g = At(10000, passed: true);
        g.Guide.CheckGuide(set, true);
        var u = g.User;
        // The default arm reads the PassAdvanced flag. A row with a new flag needs its own arm, or
        // it would be checked against the wrong one.
        bool stored = flag switch
        {
            GuidePass.PassGuide => u.PassGuide(),
            GuidePass.PassBuff => u.PassBuffGuide(),
            GuidePass.PassHeroGuide => u.PassHeroGuide(),
            GuidePass.PassNewAdvanced => u.PassNewAdvancedGuide(),
            GuidePass.PassExAdvanced => u.PassExAdvancedGuide(),
            _ => u.PassAdvancedGuide(),
        };
        Assert.True(stored);
    }

    [Theory]
    [InlineData(GuideSet.ClickAreanIcon, GuideRunFlag.InArenaGuide)]
    [InlineData(GuideSet.clickMissionPage, GuideRunFlag.InUnLockMission)]
    [InlineData(GuideSet.GuideUnLockShop, GuideRunFlag.InUnLockShop)]
    [InlineData(GuideSet.GuideClickRongluPageIcon, GuideRunFlag.InUnLockRongLu)]
    [InlineData(GuideSet.GuideFightBuff, GuideRunFlag.InFightBuff)]
    [InlineData(GuideSet.GuideLotteryPool, GuideRunFlag.InLotteryPool)]
    public void A_side_guide_at_the_end_of_the_tutorial_clears_its_flag_and_hides_only_when_forced(GuideSet set, GuideRunFlag flag)
    {
        using var g = At(10000, passed: true);
        g.Guide.GameObject.SetActive(true);
        // All six flags are raised for every row, so the unforced call below finds its flag set
        // whichever guide the row names.
        g.Guide.SetFlag(GuideRunFlag.InArenaGuide, true);
        g.Guide.SetFlag(GuideRunFlag.InUnLockMission, true);
        g.Guide.SetFlag(GuideRunFlag.InUnLockShop, true);
        g.Guide.SetFlag(GuideRunFlag.InUnLockRongLu, true);
        g.Guide.SetFlag(GuideRunFlag.InFightBuff, true);
        g.Guide.SetFlag(GuideRunFlag.InLotteryPool, true);
        // Without the force argument the report must leave the flag alone; the same report with it
        // clears the flag and hides the overlay.
        g.Guide.CheckGuide(set, false);
        Assert.True(g.Guide.IsFlagSet(flag));
        g.Guide.CheckGuide(set, true);
        Assert.False(g.Guide.IsFlagSet(flag));
        Assert.False(g.Shown);
    }

    [Fact]
    public void The_line_up_card_steps_move_only_when_the_guide_names_them()
    {
        using var g = At(10000, passed: true);
        // BuffsIcon merely serves as a target to hand over, since this test follows the steps and
        // never taps the hole.
        g.Guide.BeginShangZhenCardGuide(g.Guide.Find("BuffsIcon")!);
        Assert.Equal(GuideSet.ClickCardPageIcon, g.Guide.ShownStep);
        g.Guide.CheckGuide(GuideSet.ClickShangZhenCard, true);          // a stray report of the next step
        Assert.Equal(GuideSet.ClickCardPageIcon, g.Guide.ShownStep);
        g.Guide.CheckGuide(GuideSet.ClickCardPageIcon, true);
        // The shown step and CurExGuideSet must move together at each accepted report.
        Assert.Equal((GuideSet.ClickShangZhenCard, GuideSet.ClickShangZhenCard), (g.Guide.ShownStep, g.Guide.CurExGuideSet));
        g.Guide.CheckGuide(GuideSet.ClickShangZhenCard, true);
        Assert.Equal((GuideSet.ClickShangZhenBtn, GuideSet.ClickShangZhenBtn), (g.Guide.ShownStep, g.Guide.CurExGuideSet));
        g.Guide.CheckGuide(GuideSet.ClickShangZhenBtn, true);
        // Fails if either is still true, so the last step has to clear the flag and hide the
        // overlay.
        Assert.False(g.Guide.IsFlagSet(GuideRunFlag.InShangZhen) || g.Shown);
    }

    /// <summary>
    /// Step 11 watches soldier 1 and step 12 watches soldier 2. At step 11, level 2 logs "18" and
    /// stays, while level 5 logs "19" and stores 12. In the last row soldier 1 is at level 5 while
    /// step 12 waits for soldier 2, so nothing is stored or logged.
    /// </summary>
    [Theory]
    [InlineData(11, 1, 2, 11, "18")]
    [InlineData(11, 1, 5, 12, "19")]
    [InlineData(12, 2, 5, 14, "22")]
    [InlineData(12, 2, 3, 12, "")]
    [InlineData(12, 1, 5, 12, "")]
    public void The_level_up_watcher_logs_level_2_and_completes_at_level_5(int stored, int card, int level, int after, string funnel)
    {
        using var g = At(stored);
        var manager = Game.Data.Soldiers.SoldierDataManager.Instance;
        manager.AddNum((Game.Config.SoldierType)card, 1);
        // The level is written straight into the data, so the explicit CheckLvUpEnd call is what
        // has to notice it.
        manager.GetSoldierDataInId((Game.Config.SoldierType)card).Level = level;
        // Entries logged during setup are dropped, so that the comparison covers the watcher
        // alone.
        g.ClearFunnel();
        g.Guide.CheckLvUpEnd();
        Assert.Equal(after, g.Stored);
        Assert.Equal(funnel, string.Join(",", g.Funnel()));
    }

    [Fact]
    public void The_hero_end_tips_show_the_second_on_a_tap_and_hide_on_the_next()
    {
        using var g = At(10000, passed: true);
        g.Guide.GameObject.SetActive(true);
        g.Guide.SetCurGuide(GuideSet.HeroEndTipsOne, true);
        // A tap during typing would just complete the text, so each tip is typed out before the
        // tap that should move on.
        g.WaitTyped();
        g.TapAnywhere();
        Assert.Equal(GuideSet.heroEndTipsTwo, g.Guide.ShownStep);
        g.WaitTyped();
        g.TapAnywhere();
        Assert.False(g.Shown);
        Assert.Equal(GuideSet.None, g.Guide.SignGuideSet);
    }

    [Fact]
    public void The_fight_item_guide_turns_its_tap_into_the_confirm_step_and_ends_with_the_finger_stopped()
    {
        using var g = At(10000, passed: true);
        var first = g.Guide.Find("FightBtn")!;
        g.Guide.EnterFightItemGuide(first, g.Guide.Find("BoxBtn")!);
        Assert.Equal(GuideSet.ChooseFightItem, g.Guide.ShownStep);
        // Completing the text first makes ClickEnd count as the tap that ends the step.
        g.Guide.ShowTextNow();
        g.Guide.ClickEnd();
        Assert.Equal(GuideSet.ConfirmChooseFightItem, g.Guide.ShownStep);
        // The flag is already down at the confirm step, before the guide as a whole is finished.
        Assert.False(g.Guide.IsFlagSet(GuideRunFlag.InFightItemGuide));
        // The deploy step is set by hand, so the ending can be tested without a battle.
        g.Guide.SetCurGuide(GuideSet.DeployFightItem, true);
        g.Guide.EndFightItemGuide();
        Assert.True(UserData.Instance.PassFightItemGuide());
        Assert.False(g.Shown || g.Guide.Finger!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_tip_of_20_units_types_in_2_s_and_its_end_action_runs_once()
    {
        using var g = At(10000, passed: true);
        g.Guide.GameObject.SetActive(true);
        int ends = 0;
        const string tip = "一二三四五六七八九十一二三四五六七八九十";
        g.Guide.ShowText(tip, () => ends++);
        // 20 units in 2 s are 120 frames, or 6 a unit. At 114 the end action must not have run; 12
        // more make 126, when it must have.
        g.Host.Step(114);
        Assert.Equal(0, ends);
        g.Host.Step(12);
        Assert.Equal((1, tip), (ends, g.Guide.TipsText!.Content));
        // The text is already complete, so this call must not run the end action again.
        g.Guide.ShowTextNow();
        g.Guide.ShowText(tip, () => ends++);
        // The second run is cut off after 30 of its 120 frames. The first ShowTextNow runs the end
        // action, the second adds nothing, and 150 more frames show that the cancelled typing does
        // not run it later. That makes 2 in all.
        g.Host.Step(30);
        g.Guide.ShowTextNow();
        g.Guide.ShowTextNow();
        g.Host.Step(150);
        Assert.Equal((2, tip), (ends, g.Guide.TipsText.Content));
    }

    [Fact]
    public void Step_37_types_its_coloured_span_whole_and_counts_the_markup()
    {
        using var g = At(10000, passed: true);
        g.Guide.GameObject.SetActive(true);
        g.Guide.SetCurGuide(GuideSet.ClickLvUpBtn, true);
        Assert.Contains("#FF3B3B", GuideSteps.Step37Tip);
        // Typing takes 6 frames for each character of the string, markup included. 12 frames
        // before the end it must still run; 24 more go 12 past it.
        g.Host.Step(GuideSteps.Step37Tip.Length * 6 - 12);
        Assert.True(Engine.Tweening.Tweens.IsTweening(g.Guide.TipsText!));
        g.Host.Step(24);
        Assert.Equal(GuideSteps.Step37Tip, g.Guide.TipsText!.Content);
    }
}
