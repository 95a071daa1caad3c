using Engine.Runtime;

namespace Game.Core.CountDowns;

/// <summary>
/// The game's one local clock: UTC now plus the device zone's offset as it stood on 1970-01-01 (not today's, so
/// daylight saving of the current date never moves a countdown). All stamps, days and midnights come from here.
/// </summary>
internal static class LocalClock
{
    static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);
    static readonly DateTime TrueEpoch = new(1970, 1, 1, 8, 0, 0, DateTimeKind.Unspecified);

    public static DateTime Now()
    {
        var local1970 = TimeZoneInfo.ConvertTimeFromUtc(DateTime.UnixEpoch, Clock.LocalZone);
        var sinceEpoch = DateTime.SpecifyKind(Clock.UtcNow, DateTimeKind.Utc) - DateTime.UnixEpoch;
        return DateTime.SpecifyKind(local1970, DateTimeKind.Unspecified) + sinceEpoch;
    }

    /// <summary>Seconds (or milliseconds) since 1970-01-01 00:00 local, a half rounded to the even neighbour.</summary>
    public static long Stamp(bool inSeconds) => Since(Epoch, inSeconds);

    /// <summary>The stamp the player records hold: since 1970-01-01 08:00 local.</summary>
    public static long TrueStamp(bool inSeconds) => Since(TrueEpoch, inSeconds);

    /// <summary>The local stamp of 00:00 of a local date.</summary>
    public static long StampOf(DateTime localDate) => (long)Math.Round((localDate - Epoch).TotalSeconds);

    static long Since(DateTime origin, bool inSeconds)
    {
        var span = Now() - origin;
        return (long)Math.Round(inSeconds ? span.TotalSeconds : span.TotalMilliseconds);
    }
}
