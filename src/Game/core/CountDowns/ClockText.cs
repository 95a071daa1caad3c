using System.Text;

namespace Game.Core.CountDowns;

/// <summary>Times left as the countdown texts show them.</summary>
public static class ClockText
{
    /// <summary>Hours (two digits below ten, not capped), minutes and seconds, e.g. 10800 s reads 03:00:00.</summary>
    public static string HMS(StringBuilder sb, long seconds, string space)
    {
        sb.Clear();
        if (seconds <= 35999) sb.Append('0');
        sb.Append(seconds / 3600).Append(space);
        long rest = seconds % 3600;
        if (rest < 600) sb.Append('0');
        sb.Append(rest / 60).Append(space);
        if (rest % 60 <= 9) sb.Append('0');
        sb.Append(rest % 60);
        return sb.ToString();
    }
}
