using Engine.Runtime;

namespace Game.Core.Startup;

/// <summary>
/// The log switch. Only the dormant application launch turns it; the engine's logger keeps its
/// default (on) otherwise, and no log file is written.
/// </summary>
public static class Log
{
    static readonly Scoped<Action<LogInfo>> output = new();

    /// <summary>Entries handed to the log writer, which this game never starts.</summary>
    public static event Action<LogInfo>? s_LogOutPutThread
    {
        add => output.Value += value;
        remove => output.Value -= value;
    }

    public static void Init(bool isOpenLog)
    {
        Logger.Enabled = isOpenLog;
    }

    // called from any thread: one outside every scope has no writer to hand the entry to
    public static void EngineLogCallBackThread(string log, string track, LogLevel type) =>
        output.ValueOrNull?.Invoke(new LogInfo { m_logContent = log, m_logTrack = track, m_logType = type });

    public static void EngineLogCallBack(string log, string track, LogLevel type) { }
}
