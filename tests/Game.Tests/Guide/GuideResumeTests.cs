/*
 * Checks what the guide does with stored progress when the game starts: it may correct the step
 * and flags, and then either shows the step or stays hidden. The sandbox callback writes the
 * records first, so the assertions read the state left after the start. Later tests cover the
 * notification that resumes, level 0 and a side guide begun too early.
 */
using Game.Core.Tutorial;
using Game.Data.Profile;
using Game.Data.Records;

namespace Game.Tests.Guide;

/// <summary>The resume and repair at start, from a stored state written before the game starts again.</summary>
public sealed class GuideResumeTests
{
    /// <summary>
    /// A step of -1 stands with a hidden guide and is not compared. Stored 8005 shows how the two
    /// results differ: with PassHeroGuide it stays stored but hidden, without it the step is shown
    /// again.
    /// </summary>
    [Theory]
    [InlineData(25, "", 10000, "PassGuide", false, -1)]
    [InlineData(5, "PassGuide", 10000, "PassGuide", false, -1)]
    [InlineData(7600, "PassGuide,PassHeroGuide", 10000, "PassGuide,PassHeroGuide", false, -1)]
    [InlineData(8005, "PassGuide,PassHeroGuide", 8005, "PassGuide,PassHeroGuide", false, -1)]
    [InlineData(8005, "PassGuide", 8005, "PassGuide", true, 8005)]
    [InlineData(8010, "PassGuide,PassNewAdvanced", 10000, "PassGuide,PassNewAdvanced", false, -1)]
    [InlineData(8011, "PassGuide", 8011, "PassGuide", true, 8011)]
    [InlineData(6000, "PassGuide", 6000, "PassGuide", true, 6000)]
    [InlineData(6000, "PassGuide,PassBuff", 10000, "PassGuide,PassBuff", false, -1)]
    [InlineData(7000, "PassGuide", 10000, "PassGuide", false, -1)]
    [InlineData(123, "", 10000, "PassGuide", false, -1)]
    [InlineData(10000, "PassGuide", 10000, "PassGuide", false, -1)]
    [InlineData(14, "", 14, "", true, 14)]
    public void A_start_repairs_then_resumes_in_rule_order(int stored, string flags, int after, string flagsAfter, bool shown, int step)
    {
        using var g = new GuideSandbox(u =>
        {
            // Empty entries are dropped, so an empty flags string writes no record.
            foreach (var f in flags.Split(',', StringSplitOptions.RemoveEmptyEntries)) RecordManager.SaveRecord(UserData.GuideRecordName, f, true);
            u.SaveGuideStep(stored);
        });
        Assert.Equal(after, g.Stored);
        string[] all = ["PassGuide", "PassHeroGuide", "PassNewAdvanced", "PassBuff"];
        // Flags are joined in the order of the array above, so flagsAfter must list them in that
        // order.
        Assert.Equal(flagsAfter, string.Join(",", all.Where(f => RecordManager.GetBoolRecord(UserData.GuideRecordName, f, false))));
        Assert.Equal(shown, g.Shown);
        if (shown) Assert.Equal((GuideSet)step, g.Guide.ShownStep);
    }

    [Fact]
    public void A_stored_step_of_the_wrong_kind_reads_as_never_started()
    {
        // Puts text where a step number is read; the guide must still show.
        using var g = new GuideSandbox(_ => RecordManager.SaveRecord(UserData.GuideRecordName, "GuideStep", "abc"));
        Assert.True(g.Shown);
    }

    [Fact]
    public void Only_the_last_end_of_fight_notification_resumes()
    {
        using var g = new GuideSandbox(u => u.SaveGuideStep(2));
        // The start has already shown step 2, so it is hidden first; otherwise the later checks
        // would prove nothing.
        g.Guide.HideGameGuide();
        g.Guide.Refresh(Game.Core.Events.GameStateNotifyType.EndFight);
        g.Guide.Refresh(Game.Core.Events.GameStateNotifyType.LaterEndFight);
        Assert.False(g.Shown);
        g.Guide.Refresh(Game.Core.Events.GameStateNotifyType.LastEndFight);
        Assert.True(g.Shown);
        Assert.Equal(GuideSet.ClickZhengTuIcon, g.Guide.ShownStep);
    }

    [Fact]
    public void At_game_level_0_the_guide_stays_hidden()
    {
        using var g = new GuideSandbox(u => u.SetGameLevel(0));
        Assert.False(g.Shown);
    }

    [Fact]
    public void A_side_guide_that_stores_its_step_waits_for_the_first_time_flow()
    {
        using var g = new GuideSandbox(u => u.SaveGuideStep(9));
        // The stored 9 must survive: overwriting it would lose the player's place in the first
        // tutorial.
        g.Guide.BeginCarAdvancedGuide(g.Guide.Find("BuffsIcon")!);
        Assert.Equal(9, g.Stored);
    }
}
