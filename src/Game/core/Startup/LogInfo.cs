namespace Game.Core.Startup;

/// <summary>One log entry as the log writer would take it.</summary>
public sealed class LogInfo
{
    public string m_logContent = "";
    public string m_logTrack = "";
    public Engine.Runtime.LogLevel m_logType;
}
