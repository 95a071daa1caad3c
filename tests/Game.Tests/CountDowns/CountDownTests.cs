/*
 * Checks the arithmetic and the texts of a single CountDown, built directly from a name, a start
 * stamp and a length, without the manager. The sandbox's clock is UTC, so At takes plain Unix
 * seconds, and it must be set before the countdown is read, since the time left is worked out from
 * the current stamp. The text tests start the countdown at the current stamp, which makes the time
 * left equal to the length.
 */
using System.Globalization;
using Game.Config;
using Game.Data.CountDowns;

namespace Game.Tests.CountDowns;

public class CountDownTests
{
    /// <summary>
    /// Time left is the length less the remainder of elapsed time by length: at 1150, 150 % 60 is
    /// 30 and 60 - 30 leaves 30. At 1060 the remainder is 0, so a full 60 shows again while expiry
    /// is already true. With the clock set back the remainder is negative: -70 % 60 is -10, giving
    /// 70. Expiry needs only now &gt;= start + length, so it stays true in later periods.
    /// </summary>
    [Theory]
    [InlineData(1000, 60, 1000, 60, false)]
    [InlineData(1000, 60, 1059, 1, false)]
    [InlineData(1000, 60, 1060, 60, true)]
    [InlineData(1000, 60, 1061, 59, true)]
    [InlineData(1000, 60, 1150, 30, true)]
    [InlineData(1000, 60, 990, 70, false)]   // the clock was set back
    [InlineData(1000, 60, 930, 70, false)]
    [InlineData(1000, 0, 1000, 0, true)]
    [InlineData(1000, 0, 1005, -5, true)]
    [InlineData(1000, -1, 998, -1, false)]   // no stored length: up from one second before the start
    [InlineData(1000, -1, 999, -1, true)]
    [InlineData(1000, -1, 5000, -1, true)]
    [InlineData(3_000_000_000, 3600, 3_000_003_599, 1, false)]
    public void Time_left_repeats_and_expiry_comes_with_the_first_period(long start, int length, long now, int left, bool up)
    {
        using var s = new ClockSandbox();
        s.At(now);
        var countDown = new CountDown("x", start, length);
        Assert.Equal(left, countDown.GetCurrentTime());
        Assert.Equal(up, countDown.IsTimeUp());
    }

    /// <summary>
    /// Elapsed time divided by the length, cut to a whole number: 130 / 60 gives 2. Zero gives 0
    /// instead of a division error, and -1 gives 130 / -1, so -130.
    /// </summary>
    [Theory]
    [InlineData(60, 1130, 2)]
    [InlineData(0, 1130, 0)]
    [InlineData(-1, 1130, -130)]
    public void Elapsed_periods_count_whole_lengths(int length, long now, int periods)
    {
        using var s = new ClockSandbox();
        s.At(now);
        Assert.Equal(periods, new CountDown("x", 1000, length).GetCoolDownCount());
    }

    /// <summary>
    /// The leading unit is not capped: minutes run to 6000 and hours to 100. The last column is
    /// null from a day on, where the third text takes another form.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00", "00:00:00", "00:00:00")]
    [InlineData(65, "01:05", "00:01:05", "00:01:05")]
    [InlineData(599, "09:59", "00:09:59", "00:09:59")]
    [InlineData(600, "10:00", "00:10:00", "00:10:00")]
    [InlineData(3600, "60:00", "01:00:00", "01:00:00")]
    [InlineData(3661, "61:01", "01:01:01", "01:01:01")]
    [InlineData(3725, "62:05", "01:02:05", "01:02:05")]
    [InlineData(35999, "599:59", "09:59:59", "09:59:59")]
    [InlineData(36000, "600:00", "10:00:00", "10:00:00")]
    [InlineData(86399, "1439:59", "23:59:59", "23:59:59")]
    [InlineData(359999, "5999:59", "99:59:59", null)]
    [InlineData(360000, "6000:00", "100:00:00", null)]
    public void Time_left_texts(int left, string ms, string hms, string? dhms)
    {
        using var s = new ClockSandbox();
        s.At(5000);
        var countDown = new CountDown("x", 5000, left);
        Assert.Equal(ms, countDown.GetCurrentTimeMS());
        Assert.Equal(hms, countDown.GetCurrentTimeHMS());
        if (dhms != null) Assert.Equal(dhms, countDown.GetCurrentTimeDHMS());
    }

    /// <summary>
    /// 90061 is 86400 + 3600 + 60 + 1, so one day, "01" and "01"; the leftover second is not shown.
    /// </summary>
    [Theory]
    [InlineData(86400, 1, "00", "00")]
    [InlineData(90061, 1, "01", "01")]
    [InlineData(3 * 86400 + 10 * 3600 + 59 * 60 + 59, 3, "10", "59")]
    public void From_a_day_on_the_text_is_the_localised_day_format(int left, int days, string hours, string minutes)
    {
        using var s = new ClockSandbox();
        s.At(5000);
        var format = Language.Instance.GetString("daytime");
        // An empty format would make both sides of the comparison below empty, and the test would
        // pass without checking anything.
        Assert.NotEmpty(format);
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, format, days, hours, minutes),
            new CountDown("x", 5000, left).GetCurrentTimeDHMS());
    }

    /// <summary>
    /// With length 0 and five seconds gone the time left is -5, which the texts must not print with
    /// a minus sign.
    /// </summary>
    [Fact]
    public void A_negative_time_left_reads_as_zero_in_every_text()
    {
        using var s = new ClockSandbox();
        s.At(1005);
        var countDown = new CountDown("x", 1000, 0);
        Assert.Equal(("00:00", "00:00:00", "00:00:00"),
            (countDown.GetCurrentTimeMS(), countDown.GetCurrentTimeHMS(), countDown.GetCurrentTimeDHMS()));
    }

    /// <summary>
    /// Hours are cut to whole ones before comparing: 7199 s is 1 hour, less than 2, while 7200 s is
    /// exactly 2 and so not less.
    /// </summary>
    [Theory]
    [InlineData(7200, 2, false)]
    [InlineData(7199, 2, true)]
    [InlineData(3600, 1, false)]
    public void IsLessHours_compares_whole_hours_left(int left, int hours, bool less)
    {
        using var s = new ClockSandbox();
        s.At(5000);
        Assert.Equal(less, new CountDown("x", 5000, left).IsLessHours(hours));
    }
}
