using Engine.Runtime;
using Game.Tests.Records;

namespace Game.Tests.CountDowns;

/// <summary>
/// A fresh engine, a fresh data folder and a manual clock (UTC unless a zone is given), in a scope of its own;
/// <see cref="Restart"/> starts again on the same folder and clock.
/// </summary>
public sealed class ClockSandbox : IDisposable
{
    readonly RecordSandbox records;

    public ClockSandbox(TimeZoneInfo? zone = null)
    {
        Clock = new ManualClock(DateTime.UnixEpoch, zone);
        records = new RecordSandbox(Clock);
        records.StartEngine();
    }

    public ManualClock Clock { get; }
    public RecordSandbox Records => records;

    /// <summary>Moves the clock so that the local stamp (in a UTC zone: Unix seconds) is <paramref name="stamp"/>.</summary>
    public void At(long stamp) => Clock.UtcNow = DateTime.UnixEpoch.AddSeconds(stamp);

    public void Restart()
    {
        records.Restart();
        records.StartEngine();
    }

    public void Dispose() => records.Dispose();

    /// <summary>A zone of a fixed offset.</summary>
    public static TimeZoneInfo Fixed(double hours) =>
        TimeZoneInfo.CreateCustomTimeZone("Test/Fixed" + hours, TimeSpan.FromHours(hours), "Fixed", "Fixed");

    /// <summary>UTC+8 today, UTC+7:30 until 1981: a zone whose 1970 offset is not today's.</summary>
    public static TimeZoneInfo ShiftedSince1982()
    {
        var from = TimeZoneInfo.TransitionTime.CreateFixedDateRule(new DateTime(1, 1, 1), 1, 1);
        var to = TimeZoneInfo.TransitionTime.CreateFixedDateRule(new DateTime(1, 1, 1), 1, 2);
        var old = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(new DateTime(1900, 1, 1), new DateTime(1981, 12, 31),
            TimeSpan.Zero, from, to, TimeSpan.FromMinutes(-30));
        return TimeZoneInfo.CreateCustomTimeZone("Test/Shifted", TimeSpan.FromHours(8), "Shifted", "Shifted", "Shifted", [old]);
    }

    /// <summary>UTC+1 with summer time (+2) from the last Sunday of March to the last Sunday of October.</summary>
    public static TimeZoneInfo WithSummerTime()
    {
        var rule = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday));
        return TimeZoneInfo.CreateCustomTimeZone("Test/Summer", TimeSpan.FromHours(1), "Summer", "Winter", "Summer", [rule]);
    }
}
