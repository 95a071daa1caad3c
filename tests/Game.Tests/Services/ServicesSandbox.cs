using Engine.Runtime;
using Game.Services.Ads;
using Game.Services.Analytics;
using Game.Services.Bridges;
using Game.Shell;
using Game.Tests.Records;

namespace Game.Tests.Services;

/// <summary>
/// A fresh engine in a scope of its own over an empty data folder with the shipped tables and a manual clock, the ad
/// gate, the analytics logger and the platform bridges started, and the events they send captured.
/// </summary>
public sealed class ServicesSandbox : IDisposable
{
    /// <summary>The sandbox clock's moment as a stamp of the player records (seconds since 1970-01-01 08:00).</summary>
    public const string StartStamp = "1772308800";

    readonly RecordSandbox records;

    public ServicesSandbox(IPlatform? platform = null)
    {
        Clock = new ManualClock(new DateTime(2026, 3, 1, 4, 0, 0, DateTimeKind.Utc), TimeZoneInfo.Utc);
        records = new RecordSandbox(Clock);
        Runtime = EngineRuntime.Start(platform ?? new HeadlessPlatform());
        AdController.Init();
        AliYunController.Init();
        IosBridge.Init();
        AndroidController.Init();
        Capture = new EventCapture();
    }

    public ManualClock Clock { get; }
    public EngineRuntime Runtime { get; }
    public EventCapture Capture { get; }
    public List<(LogLevel Level, string Message)> Log => records.Log;

    public AliYunController Analytics => AliYunController.Instance!;
    public AdController Ads => AdController.Instance!;

    /// <summary>A bare global-services behaviour, for the fight flags the events read.</summary>
    public GameEntry Entry() => new GameObject("[GameEntry]").AddComponent<GameEntry>();

    /// <summary>Stops the engine and ends the scope.</summary>
    public void Dispose() => records.Dispose();
}
