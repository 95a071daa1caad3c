/*
 * Checks how countdowns are kept: CountDownTimerManager writes a start stamp and a length per name
 * into one record, and hands out CountDown objects that it caches in countDownList. The tests look
 * at both sides, the stored record through RecordManager or the raw file, and the objects through
 * GetCountDownTimer. To prove that a value was stored and not merely held in memory, a test drops
 * the cache or restarts the sandbox and reads again. The clock has to be set before a call that
 * takes the current stamp as its start.
 */
using Game.Core.CountDowns;
using Game.Core.Startup;
using Game.Data.CountDowns;
using Game.Data.Records;

namespace Game.Tests.CountDowns;

public class CountDownTimerManagerTests
{
    /// <summary>
    /// Both the record's name and, without extension, the name of the file it is stored in.
    /// </summary>
    const string Record = "CountDownTimer";

    /// <summary>
    /// Looked up anew at each use, so a test that restarts the engine does not go on with an
    /// instance taken before.
    /// </summary>
    static CountDownTimerManager Manager => CountDownTimerManager.Instance;

    [Fact]
    public void A_countdown_is_stored_as_a_start_stamp_text_and_an_int_length()
    {
        using var s = new ClockSandbox();
        s.At(1000);
        Assert.Null(Manager.GetCountDownTimer("Free"));
        Manager.AddCountDownTimer("Free", 7200);

        // The exact text is compared because it is the saved format: the start is stored as text
        // (m_type 0) and the length as an int (m_type 2), each as JSON inside a JSON string. A
        // change in key names, order or types would show here.
        Assert.Equal(
            """{"StartTime_Free":"{\"m_type\":0,\"m_content\":\"1000\",\"m_enumType\":\"\"}","CoolDownTime_Free":"{\"m_type\":2,\"m_content\":\"7200\",\"m_enumType\":\"\"}"}""",
            s.Records.ReadFile(Record));
        var countDown = Manager.GetCountDownTimer("Free")!;
        Assert.Same(countDown, Manager.GetCountDownTimer("Free"));
        // One second before the end: 7200 - 7199 leaves 1 and the countdown is not yet up.
        s.At(1000 + 7199);
        Assert.Equal((1, false), (countDown.GetCurrentTime(), countDown.IsTimeUp()));
    }

    [Fact]
    public void Starting_or_resetting_a_countdown_writes_its_start_and_length_in_one_write()
    {
        using var s = new ClockSandbox();
        s.At(1000);
        int writes = 0;
        // Writes of other records are not counted, so the numbers below concern the countdown file
        // alone.
        void Written(string path) { if (Path.GetFileNameWithoutExtension(path) == Record) writes++; }
        RecordManager.FileWritten += Written;
        try
        {
            Manager.AddCountDownTimer("x", 60);
            Assert.Equal(1, writes);
            s.At(1500);
            Manager.ResetCountDownTimer("x", 300);
            Assert.Equal(2, writes);
            // No time has passed since the reset, so the start stays at 1500, yet the call still
            // writes once.
            Manager.GetCountDownTimer("x")!.RestarCurrentTime(false);
            Assert.Equal(3, writes);
        }
        finally { RecordManager.FileWritten -= Written; }
        // The handler is removed before this point, and the values below can come only from the
        // file.
        s.Restart();
        Assert.Equal((1500L, 300), (Manager.GetCountDownTimer("x")!.StartTime, Manager.GetCountDownTimer("x")!.CoolDownTime));
    }

    [Fact]
    public void Countdowns_run_on_across_a_restart()
    {
        using var s = new ClockSandbox();
        s.At(1000);
        Manager.AddCountDownTimer("ArenaCountDown", 21600);
        s.Restart();
        // 100 s into the second period: 21600 - 100 leaves 21500, and the countdown remains up.
        s.At(1000 + 21600 + 100);
        var countDown = CountDownTimerManager.Instance.GetCountDownTimer("ArenaCountDown")!;
        Assert.Equal((21500, true), (countDown.GetCurrentTime(), countDown.IsTimeUp()));
    }

    [Fact]
    public void Adding_again_leaves_the_cached_object_until_the_cache_drops_it()
    {
        using var s = new ClockSandbox();
        s.At(1000);
        Manager.AddCountDownTimer("x", 60);
        var old = Manager.GetCountDownTimer("x")!;
        s.At(2000);
        // The record now holds 2000 and 90, but lookups return the cached object with the old
        // values.
        Manager.AddCountDownTimer("x", 90);
        Assert.Same(old, Manager.GetCountDownTimer("x"));
        Assert.Equal((1000L, 60), (old.StartTime, old.CoolDownTime));

        // Drops only the cached object; the record stays, so the lookup that follows builds a new
        // one from 2000 and 90.
        Manager.ClearCountDown("x");
        var fresh = Manager.GetCountDownTimer("x")!;
        Assert.Equal((2000L, 90), (fresh.StartTime, fresh.CoolDownTime));
        Manager.AddCountDownTimer("y", 1);
        // The lookup puts "y" in the cache, so that ClearAllCountDown has more than one entry to
        // drop.
        Manager.GetCountDownTimer("y");
        Manager.ClearAllCountDown();
        Assert.Empty(Manager.countDownList);
    }

    [Fact]
    public void Reset_restarts_from_now_and_a_length_of_zero_keeps_the_stored_length()
    {
        using var s = new ClockSandbox();
        s.At(1000);
        Manager.AddCountDownTimer("x", 60);
        var held = Manager.GetCountDownTimer("x")!;
        s.At(1500);
        // The manager returns a different object after this: the held one was given the new start,
        // but only the new one has the length 300. Callers that need the new length must fetch
        // again.
        Manager.ResetCountDownTimer("x", 300);
        Assert.Equal((1500L, 300, 300), (Manager.GetCountDownTimer("x")!.StartTime, Manager.GetCountDownTimer("x")!.CoolDownTime,
            Manager.GetCountDownTimer("x")!.GetCurrentTime()));
        // An object obtained before the reset has the new start but keeps its old length.
        Assert.Equal((1500L, 60), (held.StartTime, held.CoolDownTime));

        s.At(1600);
        Manager.ResetCountDownTimer("x", 0);
        var fresh = Manager.GetCountDownTimer("x")!;
        Assert.Equal((1600L, 300), (fresh.StartTime, fresh.CoolDownTime));
    }

    /// <summary>
    /// With nothing stored, a length of 0 leaves no length to keep, and the time left reads -1.
    /// </summary>
    [Theory]
    [InlineData(3600, 3600)]
    [InlineData(0, -1)]
    public void Reset_of_a_name_never_started_starts_it(int length, int left)
    {
        using var s = new ClockSandbox();
        s.At(1000);
        Manager.ResetCountDownTimer("never", length);
        var countDown = Manager.GetCountDownTimer("never")!;
        Assert.Equal((1000L, left), (countDown.StartTime, countDown.GetCurrentTime()));
        Assert.Equal(1000, RecordManager.GetLongRecord(Record, "StartTime_never", -1));
    }

    /// <summary>
    /// PlayEnd sets the start to now - length - 1, here 1200 - 3600 - 1 = -2401, so a stored start
    /// may be negative. Elapsed time is then 3601, one second into the second period, which leaves
    /// 3600 - 1 = 3599.
    /// </summary>
    [Fact]
    public void PlayEnd_ends_the_countdown_and_the_time_left_goes_on_repeating()
    {
        using var s = new ClockSandbox();
        s.At(1000);
        Manager.AddCountDownTimer("SoldierLvUpCount_x", 3600);
        var countDown = Manager.GetCountDownTimer("SoldierLvUpCount_x")!;
        s.At(1200);
        countDown.PlayEnd();
        Assert.Equal((true, 3599), (countDown.IsTimeUp(), countDown.GetCurrentTime()));
        Assert.Equal(1200 - 3600 - 1, RecordManager.GetIntRecord(Record, "StartTime_SoldierLvUpCount_x", 0));
    }

    /// <summary>
    /// A countdown built by hand still writes under its own name. The object keeps its length of 0,
    /// while GetCoolDownTime reads the stored -1.
    /// </summary>
    [Fact]
    public void RestarCurrentTime_rewrites_the_length_and_writes_minus_one_when_there_is_none()
    {
        using var s = new ClockSandbox();
        s.At(1000);
        var loose = new CountDown("loose", 0, 0);
        loose.RestarCurrentTime(true);
        Assert.Equal((1000L, 0), (loose.StartTime, loose.CoolDownTime));
        Assert.Equal(-1, loose.GetCoolDownTime());
        Assert.Contains("CoolDownTime_loose", RecordManager.GetData(Record).Keys);
    }

    /// <summary>
    /// The start moves forward by whole periods only: 250 s elapsed holds two periods of 100, so
    /// 1000 becomes 1200 and the 50 s left before the call are still left after it.
    /// </summary>
    [Fact]
    public void RestarCurrentTime_without_clearing_keeps_the_time_left()
    {
        using var s = new ClockSandbox();
        s.At(1000);
        Manager.AddCountDownTimer("x", 100);
        var countDown = Manager.GetCountDownTimer("x")!;
        s.At(1250);
        countDown.RestarCurrentTime(false);
        Assert.Equal((1200L, 50), (countDown.StartTime, countDown.GetCurrentTime()));
        Assert.Equal(1200, RecordManager.GetIntRecord(Record, "StartTime_x", 0));
    }

    [Fact]
    public void DelHouseTime_moves_the_start_back_by_whole_hours()
    {
        using var s = new ClockSandbox();
        s.At(100_000);
        Manager.AddCountDownTimer("EpicBox", 21600);
        var countDown = Manager.GetCountDownTimer("EpicBox")!;
        // Two hours are 7200 s, so the start goes from 100000 to 92800 and 14400 s remain.
        countDown.DelHouseTime(2);
        Assert.Equal(21600 - 7200, countDown.GetCurrentTime());
        // With the cache empty, the same result has to come from the record.
        Manager.ClearAllCountDown();
        Assert.Equal(21600 - 7200, Manager.GetCountDownTimer("EpicBox")!.GetCurrentTime());
    }

    /// <summary>
    /// Only the length changes. The start is still 1000, which is also now, so the whole new length
    /// of 500 is left.
    /// </summary>
    [Fact]
    public void ResetCoolDownTime_stores_and_takes_the_new_length()
    {
        using var s = new ClockSandbox();
        s.At(1000);
        Manager.AddCountDownTimer("x", 100);
        var countDown = Manager.GetCountDownTimer("x")!;
        countDown.ResetCoolDownTime(500);
        Assert.Equal((500, 500, 500), (countDown.CoolDownTime, countDown.GetCoolDownTime(), countDown.GetCurrentTime()));
        Assert.Equal("x", countDown.CountName);
    }

    [Fact]
    public void Stamps_past_2038_read_as_64_bits_and_their_stored_form_stays_digits()
    {
        using var s = new ClockSandbox();
        const long after2038 = 3_000_000_000;
        s.At(after2038);
        // Written straight to the record, with a start above the int limit of 2147483647, so the
        // lookup has to parse the text as a long.
        RecordManager.SaveRecord(Record, "StartTime_late", "2999999000");
        RecordManager.SaveRecord(Record, "CoolDownTime_late", 3600);
        var countDown = Manager.GetCountDownTimer("late")!;
        Assert.Equal((2_999_999_000L, 2600), (countDown.StartTime, countDown.GetCurrentTime()));

        countDown.PlayEnd();
        Assert.True(countDown.IsTimeUp());
        Assert.Equal(after2038 - 3601, RecordManager.GetLongRecord(Record, "StartTime_late", 0));
        // The inner JSON is escaped within the file's text, hence the backslashes. 3000000000 -
        // 3601 is 2999996399, and it must appear as plain digits, without an exponent.
        Assert.Contains("\\\"m_content\\\":\\\"2999996399\\\"", s.Records.ReadFile(Record));
    }
}
