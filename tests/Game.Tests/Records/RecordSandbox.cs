using Engine.Runtime;

namespace Game.Tests.Records;

/// <summary>
/// A fresh persistent data folder for one test, with the log captured and, optionally, a manual clock.
/// Everything global it touches is put back on dispose.
/// </summary>
public sealed class RecordSandbox : IDisposable
{
    readonly string oldPath = Application.PersistentDataPath;
    readonly Action<LogLevel, string> oldSink = Logger.Sink;
    readonly IClock oldClock = Clock.Current;

    public RecordSandbox(ManualClock? clock = null)
    {
        Root = Path.Combine(Path.GetTempPath(), "legions-records-" + Guid.NewGuid().ToString("N"));
        Application.PersistentDataPath = Root;
        Logger.Sink = (level, message) => Log.Add((level, message));
        if (clock != null) Clock.Current = clock;
    }

    public string Root { get; }
    public string RecordFolder => Path.Combine(Root, "Record");
    public List<(LogLevel Level, string Message)> Log { get; } = new();

    public string FileOf(string record) => Path.Combine(RecordFolder, record + ".json");

    public string ReadFile(string record) => File.ReadAllText(FileOf(record));

    public void WriteFile(string record, string text)
    {
        Directory.CreateDirectory(RecordFolder);
        File.WriteAllText(FileOf(record), text);
    }

    public string[] KeptAside(string record) => Directory.Exists(RecordFolder)
        ? Directory.GetFiles(RecordFolder, record + ".json.corrupt*")
        : [];

    public bool Logged(LogLevel atLeast, string part) =>
        Log.Exists(l => l.Level >= atLeast && l.Message.Contains(part, StringComparison.Ordinal));

    public void Dispose()
    {
        Application.PersistentDataPath = oldPath;
        Logger.Sink = oldSink;
        Clock.Current = oldClock;
        if (!Directory.Exists(Root)) return;
        if (!OperatingSystem.IsWindows())
            foreach (var dir in Directory.GetDirectories(Root, "*", SearchOption.AllDirectories).Append(Root))
                File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Directory.Delete(Root, recursive: true);
    }
}
