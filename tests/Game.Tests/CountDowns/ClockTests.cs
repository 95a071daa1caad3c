/*
 * Checks how the manual clock's UTC instant turns into local stamps, seconds to a midnight, day
 * numbers and date windows. A test opens a ClockSandbox in the zone it needs, sets Clock.UtcNow,
 * and only then asks CountDownTimerManager.Instance or TimeTool, because the sandbox starts the
 * engine they run in. Where a case is written in local time, the test takes the zone's hours off
 * first to get the UTC value the clock wants.
 */
using Game.Core.CountDowns;
using Game.Data.CountDowns;

namespace Game.Tests.CountDowns;

public class ClockTests
{
    /// <summary>
    /// The stamp is UTC seconds plus the offset the zone had at the start of 1970. For the shifted
    /// zone that is 8 h less 30 min, so 27000 s, although the date tested lies in the years of +8.
    /// </summary>
    public static TheoryData<TimeZoneInfo, DateTime, long> Stamps => new()
    {
        { TimeZoneInfo.Utc, new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc), 1704067200 },
        { ClockSandbox.Fixed(8), new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc), 1704067200 + 28800 },
        { ClockSandbox.Fixed(-5), new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc), -18000 },
        // The zone's offset of 1970 counts, not today's.
        { ClockSandbox.ShiftedSince1982(), new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc), 1704067200 + 27000 },
        // Summer time of the current date is not applied.
        { ClockSandbox.WithSummerTime(), new DateTime(2024, 7, 1, 0, 0, 0, DateTimeKind.Utc), 1719792000 + 3600 },
        // Halves go to the even neighbour.
        { TimeZoneInfo.Utc, DateTime.UnixEpoch.AddSeconds(1000.5), 1000 },
        { TimeZoneInfo.Utc, DateTime.UnixEpoch.AddSeconds(1001.5), 1002 },
        { TimeZoneInfo.Utc, DateTime.UnixEpoch.AddSeconds(1001.4), 1001 },
        // Past 2038 the stamps keep counting.
        { TimeZoneInfo.Utc, new DateTime(2040, 1, 1, 0, 0, 0, DateTimeKind.Utc), 2208988800 },
    };

    [Theory, MemberData(nameof(Stamps))]
    public void Local_stamps_add_the_1970_zone_offset_to_utc(TimeZoneInfo zone, DateTime utc, long stamp)
    {
        using var s = new ClockSandbox(zone);
        s.Clock.UtcNow = utc;
        var manager = CountDownTimerManager.Instance;
        Assert.Equal(stamp, manager.GetTimeStamp(true));
        // The "true" stamp is the local stamp less a fixed 8 hours, whatever the zone: 1704067200
        // in UTC gives 1704038400.
        Assert.Equal(stamp - 28800, manager.GetTrueTimeStamp(true));
        Assert.Equal(manager.GetDateTime(), TimeTool.GetDateTime());
    }

    [Fact]
    public void Millisecond_stamps_round_the_same_way()
    {
        using var s = new ClockSandbox();
        // A tick is 100 ns, so these 123,455,000 ticks make 12345.5 ms; the half goes to the even
        // 12346.
        s.Clock.UtcNow = DateTime.UnixEpoch.AddTicks(12_345_5000); // 12345.5 ms
        Assert.Equal(12346, CountDownTimerManager.Instance.GetTimeStamp(false));
        Assert.Equal(12346 - 28_800_000, CountDownTimerManager.Instance.GetTrueTimeStamp(false));
    }

    /// <summary>
    /// Day 1 is the coming midnight and day 0 the one that began today, hence -10 at ten seconds
    /// past. Day 3 at noon is the 12 hours left today plus two whole days. Exactly at midnight, day
    /// 1 is a full 86400 s away, not 0.
    /// </summary>
    [Theory]
    [InlineData(0, "2024-03-31T23:59:30", 1, 30, 31)]
    [InlineData(0, "2024-03-31T00:00:00", 1, 86400, 31)]
    [InlineData(0, "2024-04-01T00:00:00", 1, 86400, 1)]
    [InlineData(0, "2024-03-31T00:00:10", 0, -10, 31)]
    [InlineData(0, "2024-03-31T12:00:00", 3, 2 * 86400 + 43200, 31)]
    [InlineData(8, "2024-03-31T23:59:30", 1, 30, 31)]
    [InlineData(-3, "2024-12-31T23:00:00", 1, 3600, 31)]
    public void Midnights_and_days_follow_the_local_clock(double zoneHours, string local, int day, int seconds, int nowDay)
    {
        using var s = new ClockSandbox(ClockSandbox.Fixed(zoneHours));
        s.Clock.UtcNow = DateTime.SpecifyKind(DateTime.Parse(local, System.Globalization.CultureInfo.InvariantCulture).AddHours(-zoneHours), DateTimeKind.Utc);
        Assert.Equal(seconds, CountDownTimerManager.Instance.GetSecondToDayMidNight(day));
        Assert.Equal(nowDay, CountDownTimerManager.Instance.NowDay());
    }

    /// <summary>
    /// The end date counts only up to its own midnight: 31 March 00:00:00 is inside, one second
    /// later is outside. Parts after the third, leading zeros and a leading space are accepted; a
    /// missing part, a non-number, an impossible date, empty text or a reversed range gives false
    /// rather than an exception.
    /// </summary>
    [Theory]
    [InlineData("2021-02-28T23:59:59", "2021#3#1", "2021#3#31", false)]
    [InlineData("2021-03-01T00:00:00", "2021#3#1", "2021#3#31", true)]
    [InlineData("2021-03-15T12:00:00", "2021#3#1", "2021#3#31", true)]
    [InlineData("2021-03-31T00:00:00", "2021#3#1", "2021#3#31", true)]
    [InlineData("2021-03-31T00:00:01", "2021#3#1", "2021#3#31", false)]
    [InlineData("2021-03-15T12:00:00", "2021#03#01#extra", " 2021#3#31", true)]
    [InlineData("2021-03-15T12:00:00", "2021#3", "2021#3#31", false)]
    [InlineData("2021-03-15T12:00:00", "2021#x#1", "2021#3#31", false)]
    [InlineData("2021-03-15T12:00:00", "2021#2#30", "2021#3#31", false)]
    [InlineData("2021-03-15T12:00:00", "2021#3#1", "", false)]
    [InlineData("2021-03-15T12:00:00", "2021#3#31", "2021#3#1", false)]
    public void CheckInTime_opens_at_the_start_date_and_closes_at_the_end_date(string localNow, string start, string end, bool inside)
    {
        using var s = new ClockSandbox(ClockSandbox.Fixed(8));
        s.Clock.UtcNow = DateTime.SpecifyKind(DateTime.Parse(localNow, System.Globalization.CultureInfo.InvariantCulture).AddHours(-8), DateTimeKind.Utc);
        Assert.Equal(inside, TimeTool.CheckInTime(start, end));
    }
}
