using Engine.Runtime;
using Game.Data.Profile;
using Game.Data.Records;
using Game.Data.Tasks;
using Game.Tests.Host;
using Game.Tests.Records;

namespace Game.Tests.Tasks;

/// <summary>
/// A fresh engine in a scope of its own over an empty data folder with the shipped tables, a manual clock in a zone
/// eight hours east of UTC (so local midnight is not UTC midnight) and a fixed seed. <see cref="Restart"/> is a
/// relaunch on the same folder and clock, in a new scope.
/// </summary>
public sealed class TaskSandbox : IDisposable
{
    public static readonly TimeZoneInfo Zone = TimeZoneInfo.CreateCustomTimeZone("UTC+8", TimeSpan.FromHours(8), "UTC+8", "UTC+8");

    /// <summary>Local 10:00 on 2026-03-01.</summary>
    public static readonly DateTime Morning = new(2026, 3, 1, 2, 0, 0, DateTimeKind.Utc);

    readonly RecordSandbox records;

    public TaskSandbox(int seed = 5)
    {
        Clock = new ManualClock(Morning, Zone);
        Seed = seed;
        records = new RecordSandbox(Clock, new HostBuilder().Seed(seed));
        Runtime = records.StartEngine();
    }

    public ManualClock Clock { get; }
    public int Seed { get; }
    public EngineRuntime Runtime { get; private set; }
    public RecordSandbox Records => records;

    public TaskDataManager Data => TaskDataManager.Instance;
    public TaskSystem Tasks => TaskSystem.Instance;
    public UserData User => UserData.Instance;

    public void Restart()
    {
        // dropped as a crash would: nothing is told the game quits
        records.Restart();
        Runtime = records.StartEngine();
    }

    public void Step(int frames = 1, float delta = 1f / 60f)
    {
        for (int i = 0; i < frames; i++) Runtime.Step(delta);
    }

    /// <summary>Moves the clock to <paramref name="minutes"/> after the coming local midnight.</summary>
    public void PastMidnight(int minutes = 1)
    {
        var local = TimeZoneInfo.ConvertTimeFromUtc(Clock.UtcNow, Zone);
        var midnight = TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(local.Date.AddDays(1), DateTimeKind.Unspecified), Zone);
        Clock.UtcNow = midnight.AddMinutes(minutes);
    }

    public string Stored(string key) => RecordManager.GetStringRecord(TaskDataManager.RecordName, key, null) ?? "";

    public TaskContent Task(TaskConditionType condition) => Tasks.TaskLists.Single(t => t.ConditionType == condition);

    public void Dispose() => records.Dispose();
}
