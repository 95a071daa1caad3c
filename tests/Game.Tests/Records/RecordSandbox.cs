using Engine.Runtime;
using Game.Tests.Host;

namespace Game.Tests.Records;

/// <summary>
/// A scope of its own over a fresh persistent data folder, with the log captured and, optionally, a manual clock.
/// An engine started in the same flow runs in this scope; disposing stops it and drops the scope.
/// </summary>
public sealed class RecordSandbox : IDisposable
{
    public RecordSandbox(ManualClock? clock = null, HostBuilder? parts = null)
    {
        Root = Path.Combine(Path.GetTempPath(), "legions-records-" + Guid.NewGuid().ToString("N"));
        parts ??= new HostBuilder();
        parts.Records(Root).Log(Log);
        if (clock != null) parts.Clock(clock);
        Scope = parts.BeginScope();
    }

    public RuntimeScope Scope { get; }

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
        Scope.Engine?.Shutdown(quitting: false);
        Scope.Dispose();
        if (!Directory.Exists(Root)) return;
        if (!OperatingSystem.IsWindows())
            foreach (var dir in Directory.GetDirectories(Root, "*", SearchOption.AllDirectories).Append(Root))
                File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Directory.Delete(Root, recursive: true);
    }
}
