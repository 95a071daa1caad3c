/*
 * Plays the seven-day sign-in reward by opening its window on a RewardStage, clicking its buttons
 * and moving the stage's clock. Cards and Buttons boil the window's cards and its two buttons down
 * to short strings, so one assertion compares the whole picture. Claim brings a test to the point
 * where day one has been taken. Every test makes its stage first, then the UnlockWindowFixture,
 * and only then opens a window.
 */
using Game.Config;
using Game.Data.CountDowns;
using Game.Data.Heroes;
using Game.Screens.Hub.Rewards;

namespace Game.Tests.Rewards;

/// <summary>Sign-in in UTC+9: the stage starts at 11:00 local, thirteen hours before the local midnight.</summary>
public sealed class SignOnTests
{
    /// <summary>
    /// Tests add seconds to this or take one away to land on either side of the day change.
    /// </summary>
    static readonly TimeSpan ToMidnight = TimeSpan.FromHours(13);

    /// <summary>Per card: T today, C claimed mark, F highlight.</summary>
    static string Cards(SignOnReWardWindow w) => string.Join(" ", w.SignOnItems.Select(i =>
        (i.IsTody ? "T" : "-") + (i.GetBg.ActiveSelf ? "C" : "-") + (i.Fx!.ActiveSelf ? "F" : "-")));

    /// <summary>
    /// The plain button comes first and the video button second, so "Nomal Disabled" means that
    /// only the video claim is barred.
    /// </summary>
    static string Buttons(SignOnReWardWindow w) => $"{w.NormalBtn.btnstate} {w.AdBtn.btnstate}";

    /// <summary>
    /// Claims with the given button and waits 0.3 seconds for the grant and the closing to run. The
    /// returned window is closed by then, so a test that wants to see the next state opens another.
    /// </summary>
    static SignOnReWardWindow Claim(RewardStage stage, string button = "Bg/NormalBtn")
    {
        var w = stage.Open<SignOnReWardWindow>();
        stage.Click(w, button);
        stage.Wait(0.3f);
        return w;
    }

    /// <summary>
    /// The video button pays double: the first card reads x30, and the rows expect 30 and 60.
    /// </summary>
    [Theory]
    [InlineData("Bg/NormalBtn", 30)]
    [InlineData("Bg/AdBtn", 60)]
    public void A_fresh_player_claims_day_one_once_until_the_local_midnight(string button, int diamonds)
    {
        using var stage = new RewardStage();
        var windows = new UnlockWindowFixture();
        var w = stage.Open<SignOnReWardWindow>();
        Assert.Equal("T-F --- --- --- --- --- ---", Cards(w));
        Assert.Equal("Nomal Nomal", Buttons(w));
        // The seventh card has no number because that day gives a hero instead of diamonds.
        Assert.Equal(("第1天", "x30", ""), (w.SignOnItems[0].DayText.Content, w.SignOnItems[0].RewardNum.Content, w.SignOnItems[6].RewardNum.Content));
        double before = stage.User.GetDiamond();
        int rewardCalls = 0;
        w.RewardCall = () => rewardCalls++;

        stage.Click(w, button);
        stage.Wait(0.3f);
        Assert.Equal(before + diamonds, stage.User.GetDiamond());
        Assert.Equal(1, rewardCalls);
        Assert.False(stage.IsOpen<SignOnReWardWindow>());
        // The countdown must start at the full 13 hours, 46800 seconds.
        Assert.Equal((int)ToMidnight.TotalSeconds, CountDownTimerManager.Instance.GetCountDownTimer("SignOnReward")!.GetCurrentTime());

        w = stage.Open<SignOnReWardWindow>();
        Assert.Equal("TC- --- --- --- --- --- ---", Cards(w));
        Assert.Equal("Disabled Disabled", Buttons(w));
        // A click on a disabled button must leave the balance at the sum of the first claim.
        stage.Click(w, "Bg/NormalBtn");
        stage.Wait(0.3f);
        Assert.Equal(before + diamonds, stage.User.GetDiamond());
    }

    [Theory]
    [InlineData(-1, 0, false)]   // a second before midnight: still locked
    [InlineData(1, 1, true)]
    [InlineData(24 * 3 * 3600, 1, true)]   // three days away still only lead to day 2
    public void The_next_day_opens_at_the_first_look_after_the_local_midnight(int pastMidnight, int day, bool can)
    {
        using var stage = new RewardStage();
        var windows = new UnlockWindowFixture();
        Claim(stage);
        stage.Clock.Advance(ToMidnight + TimeSpan.FromSeconds(pastMidnight));
        var w = stage.Open<SignOnReWardWindow>();
        // Days count from zero, so day 1 is the second card. One second short of midnight the day
        // is still 0 and already claimed.
        Assert.Equal((day, can), (stage.User.GetCurSignOnDay(), stage.User.CheckCanGetReward()));
        if (can)
        {
            Assert.Equal("-C- T-F --- --- --- --- ---", Cards(w));
            Assert.Equal("Nomal Nomal", Buttons(w));
        }
    }

    [Fact]
    public void A_window_left_open_across_midnight_turns_to_the_next_day()
    {
        using var stage = new RewardStage();
        var windows = new UnlockWindowFixture();
        Claim(stage);
        var w = stage.Open<SignOnReWardWindow>();
        stage.Clock.Advance(ToMidnight + TimeSpan.FromSeconds(2));
        // The window is not reopened: this short wait alone must let it notice the new date and
        // redraw.
        stage.Wait(0.1f);
        Assert.Equal("-C- T-F --- --- --- --- ---", Cards(w));
        Assert.Equal("Nomal Nomal", Buttons(w));
        stage.Click(w, "Bg/NormalBtn");
        stage.Wait(0.3f);
        // A claim uses up the day but does not move the index, which changes only with the date.
        Assert.Equal(1, stage.User.GetCurSignOnDay());
        Assert.False(stage.User.CheckCanGetReward());
    }

    [Fact]
    public void Day_seven_gives_the_hero_without_a_video_then_the_cycle_starts_again()
    {
        using var stage = new RewardStage();
        var windows = new UnlockWindowFixture();
        stage.User.SetCanGetReward(true);
        // Six additions take the index from 0 to 6, the seventh day.
        for (int i = 0; i < 6; i++) stage.User.AddSignOnDay();
        var w = stage.Open<SignOnReWardWindow>();
        Assert.Equal("Nomal Disabled", Buttons(w));
        double diamonds = stage.User.GetDiamond();
        // The video button is disabled on this day, so the reward must still be waiting after the
        // click.
        stage.Click(w, "Bg/AdBtn");
        stage.Wait(0.3f);
        Assert.True(stage.User.CheckCanGetReward());

        stage.Click(w, "Bg/NormalBtn");
        stage.Wait(0.3f);
        var hero = GameConfig.SignOnRewardHero;
        Assert.True(HeroDataManager.Instance.GetCopyHeroDataInId(hero).IsUnLock);
        // Exactly one unlock window may appear, flagged as a hero, and the diamonds stay as they
        // were.
        Assert.Equal(new[] { $"new {(int)hero} hero=True" }, windows.Shown);
        Assert.Equal(diamonds, stage.User.GetDiamond());

        // From index 6 the next day wraps to 0, with a claim open and all marks gone.
        stage.Clock.Advance(TimeSpan.FromDays(1));
        w = stage.Open<SignOnReWardWindow>();
        Assert.Equal((0, true), (stage.User.GetCurSignOnDay(), stage.User.CheckCanGetReward()));
        Assert.Equal("T-F --- --- --- --- --- ---", Cards(w));
    }

    [Fact]
    public void A_hand_edited_day_past_the_week_reads_as_its_last_day()
    {
        using var stage = new RewardStage();
        var windows = new UnlockWindowFixture();
        // Writes the stored day directly. Indexes run from 0 to 6, so 9 must read as 6: six cards
        // marked and the seventh as today.
        Game.Data.Records.RecordManager.SaveRecord("UserData", "SignOnRewardDaya", 9);
        var w = stage.Open<SignOnReWardWindow>();
        Assert.Equal("-C- -C- -C- -C- -C- -C- T-F", Cards(w));
        Assert.Equal(6, stage.User.GetCurSignOnDay());
    }
}
