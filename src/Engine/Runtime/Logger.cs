namespace Engine.Runtime;

public enum LogLevel { Debug = 0, Info = 1, Warning = 2, Error = 3 }

/// <summary>
/// The engine's log: one line per message with its level. Each scope has its own switches and sink (tests swap the
/// sink to read it); outside any scope lines go to the console.
/// </summary>
public static class Logger
{
    sealed class State
    {
        public bool Enabled = true;
        public LogLevel MinimumLevel = LogLevel.Info;
        public Action<LogLevel, string> Sink = WriteToConsole;
    }

    static readonly Scoped<State> state = new(static () => new State());

    public static bool Enabled
    {
        get => state.Get().Enabled;
        set => state.Get().Enabled = value;
    }

    public static LogLevel MinimumLevel
    {
        get => state.Get().MinimumLevel;
        set => state.Get().MinimumLevel = value;
    }

    public static Action<LogLevel, string> Sink
    {
        get => state.Get().Sink;
        set => state.Get().Sink = value;
    }

    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        if (state.GetOrNull() is not { } s)
        {
            if (level >= LogLevel.Info) WriteToConsole(level, message);
            return;
        }
        if (!s.Enabled || level < s.MinimumLevel) return;
        s.Sink(level, message);
    }

    public static void WriteToConsole(LogLevel level, string message)
    {
        var line = $"[{level.ToString().ToLowerInvariant()}] {message}";
        if (level >= LogLevel.Warning) Console.Error.WriteLine(line);
        else Console.Out.WriteLine(line);
    }
}
