using System.Globalization;
using System.Text;
using Engine.Runtime;
using Game.Config;
using Game.Core.CountDowns;
using Game.Data.Records;

namespace Game.Data.CountDowns;

/// <summary>
/// A named countdown: a start stamp and a length in whole seconds, kept in the record "CountDownTimer" so it runs
/// on while the game is closed. The time left repeats: it runs from the length down to 1 and starts over, so
/// callers that want a one-shot countdown test <see cref="IsTimeUp"/>.
/// </summary>
public class CountDown
{
    public string Name;
    /// <summary>Local stamp at which the current run began; 64-bit so stamps past 2038 still read.</summary>
    public long StartTime;
    /// <summary>Length in seconds; -1 when the record holds none.</summary>
    public int CoolDownTime;
    public StringBuilder StrBuilder;
    public string Space;

    public CountDown(string name, long startTime, int length)
    {
        Name = name;
        StartTime = startTime;
        CoolDownTime = length;
        Space = ":";
        StrBuilder = new StringBuilder();
    }

    public string CountName => Name;

    public DateTime GetDateTime() => LocalClock.Now();

    public long GetTimeStamp(bool inSeconds) => LocalClock.Stamp(inSeconds);

    /// <summary>Seconds left in the current period: 1..L while running, then L again; -1 without a length.</summary>
    public int GetCurrentTime()
    {
        long now = LocalClock.Stamp(true);
        long count = Periods(now);
        return Clamp(StartTime + CoolDownTime * (count + 1) - now);
    }

    /// <summary>Whether the first period since the start has ended.</summary>
    public bool IsTimeUp() => StartTime + CoolDownTime - 1 < LocalClock.Stamp(true);

    public int GetCoolDownCount() => Clamp(Periods(LocalClock.Stamp(true)));

    public bool IsLessHours(int hours) => GetCurrentTime() / 3600 < hours;

    /// <summary>Minutes (not capped at 59) and seconds, "mm:ss".</summary>
    public string GetCurrentTimeMS()
    {
        int t = TimeLeftForText();
        StrBuilder.Clear();
        if (t < 600) StrBuilder.Append('0');
        StrBuilder.Append(t / 60).Append(Space);
        if (t % 60 <= 9) StrBuilder.Append('0');
        StrBuilder.Append(t % 60);
        return StrBuilder.ToString();
    }

    /// <summary>Hours (not capped), minutes and seconds, "hh:mm:ss".</summary>
    public string GetCurrentTimeHMS() => ClockText.HMS(StrBuilder, TimeLeftForText(), Space);

    /// <summary>"hh:mm:ss" below a day; from a day on the localised "daytime" format with days, hours and minutes.</summary>
    public string GetCurrentTimeDHMS()
    {
        int t = TimeLeftForText();
        int inDay = t % 86400;
        string h = TwoDigits(inDay / 3600), m = TwoDigits(inDay % 3600 / 60), s = TwoDigits(inDay % 3600 % 60);
        if (t < 86400) return h + ":" + m + ":" + s;
        var format = Language.Instance.GetString("daytime");
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, t / 86400, h, m);
        }
        catch (FormatException)
        {
            Logger.Warning("The text \"daytime\" is not a format of days, hours and minutes: " + format);
            return format;
        }
    }

    /// <summary>Ends the countdown at once: afterwards it is up, and the time left goes on repeating.</summary>
    public void PlayEnd()
    {
        StartTime = LocalClock.Stamp(true);
        int length = CountDownTimerManager.CoolDownKey(Name).Read();
        SaveStartAsInt(StartTime - length - 1);
        StartTime = CountDownTimerManager.StartKey(Name).OrElse(LocalClock.Stamp(true)).Read();
    }

    /// <summary>Restarts from now, or (false) moves the start to the current period's start, keeping the time left.</summary>
    public void RestarCurrentTime(bool clearTime)
    {
        using var held = RecordManager.HoldSaves(CountDownTimerManager.RecordName);
        long now = LocalClock.Stamp(true);
        if (clearTime)
        {
            StartTime = now;
            CountDownTimerManager.StartKey(Name).Write(LocalClock.Stamp(true));
        }
        else
        {
            StartTime = now + GetCurrentTime() - CoolDownTime;
            SaveStartAsInt(StartTime);
        }
        // Rewrites the stored length as read: a countdown without one gets -1 written.
        var lengthKey = CountDownTimerManager.CoolDownKey(Name);
        lengthKey.Write(lengthKey.Read());
    }

    /// <summary>Shortens the countdown by whole hours.</summary>
    public void DelHouseTime(int hours)
    {
        StartTime = CountDownTimerManager.StartKey(Name).OrElse(LocalClock.Stamp(true)).Read();
        long by = hours * 3600L;
        SaveStartAsInt(StartTime - by);
        StartTime -= by;
    }

    public void ResetCoolDownTime(int length)
    {
        CountDownTimerManager.CoolDownKey(Name).Write(length);
        CoolDownTime = length;
    }

    /// <summary>The stored length (the record, not the field); -1 when none.</summary>
    public int GetCoolDownTime() =>
        CountDownTimerManager.CoolDownKey(Name).Read();

    // Whole periods since the start, truncated toward zero; 0 for a length of 0.
    long Periods(long now) => CoolDownTime == 0 ? 0 : (now - StartTime) / CoolDownTime;

    // The texts of a negative time left (a zero-length countdown after its start) read as zero.
    int TimeLeftForText() => Math.Max(0, GetCurrentTime());

    static string TwoDigits(int v) => v <= 9 ? "0" + v.ToString(CultureInfo.InvariantCulture) : v.ToString(CultureInfo.InvariantCulture);

    static int Clamp(long v) => (int)Math.Clamp(v, int.MinValue, int.MaxValue);

    // These starts are stored as int fields; past 2038 the same digits go into a text field instead of overflowing.
    void SaveStartAsInt(long stamp)
    {
        var key = CountDownTimerManager.StartKey(Name);
        if (stamp is >= int.MinValue and <= int.MaxValue) key.As(-1).Write((int)stamp);
        else key.Write(stamp);
    }
}
