/*
 * Checks the time-based payouts: the idle income window, which pays for the time since a stored
 * start stamp, and the offline window, which pays an amount handed to it. A test boots a
 * RewardStage, writes the stamp relative to Now, opens the window so that it reads that stamp,
 * then clicks or calls it and compares the player's balance and stamp. The stamp must be written
 * before the window opens. Levels matter because they select the map and so the rate: level 30
 * earns 2000 gold and 4 diamonds an hour.
 */
using Game.Data.CountDowns;
using Game.Screens.Hub.Rewards;

namespace Game.Tests.Rewards;

public sealed class IdleIncomeTests
{
    /// <summary>
    /// Read afresh at each use, so it follows Clock.Advance. It counts in seconds, the unit of the
    /// stored start stamp: Now - 5400 shows as 01:30:00.
    /// </summary>
    long Now => CountDownTimerManager.Instance.GetTrueTimeStamp(true);

    /// <summary>
    /// Levels 20 and 21 sit on either side of a map boundary, so one level lifts the current rate
    /// from 300 to 2000 gold an hour. The texts are compared whole, which pins the label and the
    /// unit along with the number.
    /// </summary>
    [Theory]
    [InlineData(20, "金币：300/h", "钻石：2/h", "6000/h", "12/h", "绿野仙踪")]
    [InlineData(21, "金币：2000/h", "钻石：4/h", "60000/h", "18/h", "冰雪世界")]
    [InlineData(181, "金币：2000000/h", "钻石：10/h", "6000000/h", "30/h", "熔岩山洞")]
    public void The_rates_come_from_the_map_of_the_level_and_the_next_one(int level, string gold, string diamond, string nextGold,
        string nextDiamond, string nextMap)
    {
        using var stage = new RewardStage(gameLevel: 30);
        // Replaces the level 30 given to the stage; this has to come before the window opens,
        // since nothing refreshes the window afterwards.
        stage.User.SetGameLevel(level);
        var w = stage.Open<OnLineRewardWindow>();
        Assert.Equal((gold, diamond), (w.CurPerGold.Content, w.CurPerDiamond.Content));
        Assert.Equal((nextGold, nextDiamond), (w.NextPreGold.Content, w.NexPerDiamond.Content));
        Assert.Equal(nextMap, w.NextSceneName.Content);
        Assert.False(w.NextDescRoot.ActiveSelf);
        Assert.False(w.UpMaxRoot.ActiveSelf);
    }

    /// <summary>
    /// At level 30 the rate is 2000 gold and 4 diamonds an hour, so 5400 s is 1.5 h and gives 3000
    /// and 6. 18000 s is cut to 10800 s, giving 3 × 2000 = 6000 and 3 × 4 = 12. A negative elapsed
    /// time puts the stamp in the future and counts as zero.
    /// </summary>
    [Theory]
    [InlineData(-7200, 0, 0, "00:00:00")]       // the clock set back: nothing, and nothing taken
    [InlineData(0, 0, 0, "00:00:00")]
    [InlineData(5400, 3000, 6, "01:30:00")]
    [InlineData(18000, 6000, 12, "03:00:00")]   // five hours with a three-hour cap
    public void A_claim_pays_the_rate_for_the_time_since_the_last_one_up_to_the_cap(int elapsed, double gold, double diamonds, string time)
    {
        using var stage = new RewardStage(gameLevel: 30);
        stage.User.SaveOnlineTimes(Now - elapsed);
        stage.User.AddGold(100, false);
        // The balances are taken after the 100 gold is added, so the differences below hold the
        // claim alone.
        double gold0 = stage.User.GetGold(), diamonds0 = stage.User.GetDiamond();
        var w = stage.Open<OnLineRewardWindow>();
        Assert.Equal(time, w.TotalTime.Content);

        stage.Click(w, "Bg/RewardBtn");
        stage.Wait(0.3f);
        Assert.Equal(gold0 + gold, stage.User.GetGold(), 2);
        Assert.Equal(diamonds0 + diamonds, stage.User.GetDiamond(), 4);
        // The stamp moves to the present in the zero and negative cases too, so a stamp left in
        // the future by a clock set back does not go on blocking income.
        Assert.Equal(Now, stage.User.GetOnlineTimes());
        Assert.False(stage.IsOpen<OnLineRewardWindow>());
    }

    /// <summary>
    /// A stamp of -1 means no start was stored. Read as a real time it would lie far in the past
    /// and earn the full cap; instead opening the window stores the present, with no claim needed.
    /// </summary>
    [Fact]
    public void A_start_never_set_starts_now_and_pays_nothing()
    {
        using var stage = new RewardStage(gameLevel: 30);
        stage.User.SaveOnlineTimes(-1);
        var w = stage.Open<OnLineRewardWindow>();
        Assert.Equal(Now, stage.User.GetOnlineTimes());
        Assert.Equal(("0", "00:00:00"), (w.CurRewardGold.Content, w.TotalTime.Content));
    }

    [Fact]
    public void The_cap_video_keeps_the_full_amount_grows_on_from_it_and_is_offered_once_a_day()
    {
        using var stage = new RewardStage(gameLevel: 30);
        // Five hours against a three-hour cap, so two hours are already lost when the video is
        // watched.
        stage.User.SaveOnlineTimes(Now - 18000);
        var w = stage.Open<OnLineRewardWindow>();
        Assert.Equal(("收益上限：3小时", "今日次数:1/1"), (w.MaxText.Content, w.UpMaxTimeText.Content));
        stage.Click(w, "Bg/UpMaxBtn");
        stage.Wait(0.2f);
        Assert.True(w.UpMaxRoot.ActiveSelf);
        stage.Click(w, "Bg/UpMaxRoot/UpMaxVideoBtn");
        stage.Wait(0.3f);

        // The stamp moves up from five hours ago to three, the old cap of 10800 s, while the cap
        // grows to 14400 s. Had the stamp stayed, the lost time would count again and the income
        // would jump straight to four hours.
        Assert.Equal(Now - 10800, stage.User.GetOnlineTimes());
        Assert.Equal(14400, stage.User.GetMaxRewardTime());
        Assert.Equal(("收益上限：4小时", "最多累积4小时", "今日次数:0/1"), (w.MaxText.Content, w.OMaxText.Content, w.UpMaxTimeText.Content));
        stage.Clock.Advance(TimeSpan.FromMinutes(30));
        stage.Wait(1.1f);
        // 10800 s kept plus 1800 s passed is 12600 s, or 03:30:00, which is still under the new
        // cap.
        Assert.Equal("03:30:00", w.TotalTime.Content);

        stage.Click(w, "Bg/UpMaxRoot/UpMaxVideoBtn");
        stage.Wait(0.3f);
        Assert.Equal(Game.Config.Language.Instance.GetString("Config176"), stage.Tip);
        Assert.Equal(14400, stage.User.GetMaxRewardTime());

        // the task system's midnight reset offers it again
        stage.Clock.Advance(TimeSpan.FromDays(1));
        stage.Wait(1.1f);
        Assert.True(stage.User.CanAddMaxReward());
    }

    [Fact]
    public void Below_the_cap_the_video_only_raises_it()
    {
        using var stage = new RewardStage(gameLevel: 30);
        stage.User.SaveOnlineTimes(Now - 3600);
        var w = stage.Open<OnLineRewardWindow>();
        // One hour is under the old cap, so no time was lost and the stamp must stay: moving it to
        // three hours ago would hand out two hours of income.
        w.UpMaxClick();
        Assert.Equal(Now - 3600, stage.User.GetOnlineTimes());
        Assert.Equal(14400, stage.User.GetMaxRewardTime());
    }

    [Theory]
    [InlineData(0, "00:00:00")]
    [InlineData(9, "00:00:09")]
    [InlineData(599, "00:09:59")]
    [InlineData(10800, "03:00:00")]
    [InlineData(35999, "09:59:59")]
    [InlineData(36000, "10:00:00")]
    public void The_accrued_time_reads_hours_minutes_and_seconds(long seconds, string text)
    {
        using var stage = new RewardStage(gameLevel: 30);
        
            Assert.Equal(text, stage.Open<OnLineRewardWindow>().GetCurrentTimeHMS(seconds));
    }

    /// <summary>
    /// From one day up the text gives days, hours and minutes and drops the seconds: 90061 is 86400
    /// + 3600 + 60 + 1, and the last second is not shown. Under a day the seconds appear: 3725 is
    /// 3600 + 2 × 60 + 5.
    /// </summary>
    [Theory]
    [InlineData(90061, "您已经离线了1天01小时01分\n获得")]
    [InlineData(3725, "您已经离线了01小时02分05秒\n获得")]
    [InlineData(864000, "您已经离线了10天00小时00分\n获得")]
    public void The_offline_window_tells_the_time_away(long seconds, string tips)
    {
        using var stage = new RewardStage(gameLevel: 30);
        var w = stage.Open<LeaveRewardWindow>();
        w.SetInfo(seconds, 1234);
        Assert.Equal((tips, "1.23K"), (w.LeaveTips.Content, w.RewardText.Content));
    }

    [Theory]
    [InlineData("Bg/NormalBtn", 1)]
    [InlineData("Bg/DoubleBtn", 2)]
    public void The_offline_gold_is_paid_once_or_doubled_and_the_leave_stamp_cleared(string button, int times)
    {
        using var stage = new RewardStage(gameLevel: 30);
        // Given a value other than zero so that the zero checked after the claim proves the stamp
        // was cleared.
        stage.User.LevelTime = Now - 5000;
        double gold0 = stage.User.GetGold();
        var w = stage.Open<LeaveRewardWindow>();
        // The window pays the 700 it is given; the 5000 s only feed the text.
        w.SetInfo(5000, 700);
        stage.Click(w, button);
        stage.Wait(0.3f);
        Assert.Equal(gold0 + 700 * times, stage.User.GetGold());
        Assert.Equal(0, stage.User.LevelTime);
        Assert.False(stage.IsOpen<LeaveRewardWindow>());
    }
}
