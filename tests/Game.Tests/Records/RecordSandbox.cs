using Engine.Runtime;
using Game.Tests.Host;

namespace Game.Tests.Records;

/// <summary>
/// A scope of its own over a fresh persistent data folder, with the log captured and, optionally, a manual clock.
/// An engine started in the same flow runs in this scope; disposing stops it and drops the scope.
/// <see cref="Restart"/> is quitting and starting again on the same folder: nothing read, held or built survives.
/// </summary>
public sealed class RecordSandbox : IDisposable
{
    readonly HostBuilder parts;

    public RecordSandbox(ManualClock? clock = null, HostBuilder? parts = null)
    {
        Root = Path.Combine(Path.GetTempPath(), "legions-records-" + Guid.NewGuid().ToString("N"));
        this.parts = parts ?? new HostBuilder();
        this.parts.Records(Root).Log(Log);
        if (clock != null) this.parts.Clock(clock);
        Scope = this.parts.BeginScope();
    }

    /// <summary>The scope of this run; a restart begins another.</summary>
    public RuntimeScope Scope { get; private set; }

    /// <summary>Ends this run's scope (its engine stopped, as a quit) and begins a new one with the same parts, awaiting an engine.</summary>
    public void Restart()
    {
        EndScope();
        Scope = parts.BeginScope();
    }

    /// <summary>A headless engine running in this run's scope.</summary>
    public EngineRuntime StartEngine() => EngineRuntime.Start(new HeadlessPlatform());

    void EndScope()
    {
        Scope.Engine?.Shutdown(quitting: false);
        Scope.Dispose();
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
        EndScope();
        if (!Directory.Exists(Root)) return;
        if (!OperatingSystem.IsWindows())
            foreach (var dir in Directory.GetDirectories(Root, "*", SearchOption.AllDirectories).Append(Root))
                File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Directory.Delete(Root, recursive: true);
    }
}
