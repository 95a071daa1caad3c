namespace Engine.Runtime;

/// <summary>Wall-clock source. Everything that reads "now" goes through <see cref="Clock.Current"/> so tests can move time.</summary>
public interface IClock
{
    DateTime UtcNow { get; }
    TimeZoneInfo LocalZone { get; }
}

public sealed class SystemClock : IClock
{
    public DateTime UtcNow => DateTime.UtcNow;
    public TimeZoneInfo LocalZone => TimeZoneInfo.Local;
}

/// <summary>A clock that only moves when told to.</summary>
public sealed class ManualClock : IClock
{
    public ManualClock(DateTime utcNow, TimeZoneInfo? zone = null)
    {
        UtcNow = DateTime.SpecifyKind(utcNow, DateTimeKind.Utc);
        LocalZone = zone ?? TimeZoneInfo.Utc;
    }

    public DateTime UtcNow { get; set; }
    public TimeZoneInfo LocalZone { get; set; }

    public void Advance(TimeSpan by) => UtcNow += by;
}

/// <summary>The scope's clock: the system's unless one was put in its place.</summary>
public static class Clock
{
    static readonly IClock system = new SystemClock();
    static readonly Scoped<IClock> current = new(() => system);

    public static IClock Current
    {
        get => current.Get();
        set => current.Value = value;
    }

    public static DateTime UtcNow => Current.UtcNow;
    public static TimeZoneInfo LocalZone => Current.LocalZone;
}
