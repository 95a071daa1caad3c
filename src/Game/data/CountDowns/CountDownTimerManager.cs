using Game.Core;
using Game.Core.CountDowns;
using Game.Data.Records;

namespace Game.Data.CountDowns;

/// <summary>
/// The named countdowns. The record "CountDownTimer" is the truth ("StartTime_" + name, "CoolDownTime_" + name);
/// the cache only spares the screens that poll every frame a record read, and is emptied at every scene change.
/// </summary>
public sealed class CountDownTimerManager : Singleton<CountDownTimerManager>
{
    public const string RecordName = "CountDownTimer";

    public Dictionary<string, CountDown> countDownList = new();

    static readonly RecordKey<long> starts = new(RecordName, "StartTime_", -1);
    static readonly RecordKey<int> lengths = new(RecordName, "CoolDownTime_", -1);

    /// <summary>The start in seconds: an int field before 2038, digits in a text after; -1 when never started.</summary>
    public static RecordKey<long> StartKey(string name) => starts.For(name);

    /// <summary>The length in seconds; -1 when none is stored.</summary>
    public static RecordKey<int> CoolDownKey(string name) => lengths.For(name);

    /// <summary>The countdown of that name, or null when it was never started.</summary>
    public CountDown? GetCountDownTimer(string name)
    {
        if (countDownList.TryGetValue(name, out var cached)) return cached;
        long start = StartKey(name).Read();
        if (start == -1) return null;
        var countDown = new CountDown(name, start, CoolDownKey(name).Read());
        countDownList[name] = countDown;
        return countDown;
    }

    /// <summary>Starts (or starts again) the countdown in the record. A cached object keeps its old values until the cache drops it.</summary>
    public void AddCountDownTimer(string name, int length)
    {
        // the start and the length land in one write: never a start without its length on disk
        using var held = RecordManager.HoldSaves(RecordName);
        StartKey(name).Write(GetTimeStamp(true));
        CoolDownKey(name).Write(length);
    }

    /// <summary>Restarts from now, with a new length unless it is 0. A name never started is started.</summary>
    public void ResetCountDownTimer(string name, int length)
    {
        using var held = RecordManager.HoldSaves(RecordName);
        if (length != 0) CoolDownKey(name).Write(length);
        var countDown = GetCountDownTimer(name)
            ?? new CountDown(name, GetTimeStamp(true), CoolDownKey(name).Read());
        countDown.RestarCurrentTime(true);
        // A fresh object takes the new length; one a caller already holds keeps the new start and its old length.
        countDownList[name] = new CountDown(name,
            StartKey(name).Read(),
            CoolDownKey(name).Read());
    }

    public void ClearCountDown(string name) => countDownList.Remove(name);

    public void ClearAllCountDown() => countDownList.Clear();

    public DateTime GetDateTime() => LocalClock.Now();

    /// <summary>Seconds (or milliseconds) since 1970-01-01 00:00 of the local clock.</summary>
    public long GetTimeStamp(bool inSeconds) => LocalClock.Stamp(inSeconds);

    /// <summary>Seconds (or milliseconds) since 1970-01-01 08:00 of the local clock: the stamps the player records hold.</summary>
    public long GetTrueTimeStamp(bool inSeconds) => LocalClock.TrueStamp(inSeconds);

    /// <summary>Seconds from now to 00:00 of the local date <paramref name="day"/> days ahead (1: the coming midnight).</summary>
    public int GetSecondToDayMidNight(int day)
    {
        var midnight = LocalClock.Now().AddDays(day).Date;
        return (int)Math.Round((midnight - LocalClock.Now()).TotalSeconds);
    }

    /// <summary>Day of the month of the local date.</summary>
    public int NowDay() => LocalClock.Now().Day;
}
