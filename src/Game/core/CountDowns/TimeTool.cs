using System.Globalization;
using Engine.Runtime;

namespace Game.Core.CountDowns;

/// <summary>Date helpers on the game's local clock.</summary>
public sealed class TimeTool : Behaviour
{
    public static DateTime GetDateTime() => LocalClock.Now();

    /// <summary>
    /// Whether now lies between 00:00 of two local dates written "year#month#day", both ends included.
    /// A date that cannot be read closes the window.
    /// </summary>
    public static bool CheckInTime(string startTime, string endTime)
    {
        if (!TryStampOf(startTime, out var start) || !TryStampOf(endTime, out var end)) return false;
        long now = LocalClock.Stamp(true);
        return start <= now && now <= end;
    }

    static bool TryStampOf(string? date, out long stamp)
    {
        stamp = 0;
        var parts = date?.Split('#');
        if (parts == null || parts.Length < 3) return false;
        if (!int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var y)
            || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var m)
            || !int.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var d))
            return false;
        if (y < 1 || y > 9999 || m < 1 || m > 12 || d < 1 || d > DateTime.DaysInMonth(y, m)) return false;
        stamp = LocalClock.StampOf(new DateTime(y, m, d));
        return true;
    }
}
