using Engine.Runtime;
using Engine.Tweening;
using Engine.UI;
using Game;

namespace Game.Tests.Host;

/// <summary>
/// Starts the game, or a slice of it, in a runtime scope of its own, with named parts replaced: the clock, the record
/// folder, the random seed, the stand-in window's size, the log's sink, and set-up steps that build the slice. Call it
/// inside the test (a <c>using</c> around the test's work): the scope is current for that flow of work only.
/// </summary>
public sealed class HostBuilder
{
    public static readonly DateTime DefaultNow = new(2026, 3, 1, 4, 0, 0, DateTimeKind.Utc);

    IClock? clock;
    string? recordRoot;
    int seed = 1;
    int width = 1280, height = 720;
    Action<LogLevel, string>? sink;
    readonly List<Action<EngineRuntime>> setUps = new();
    readonly List<Action> beforeStart = new();

    public HostBuilder Clock(IClock replacement) { clock = replacement; return this; }

    /// <summary>A manual clock at the given time (UTC) in the given zone.</summary>
    public HostBuilder ClockAt(DateTime utcNow, TimeZoneInfo? zone = null) => Clock(new ManualClock(utcNow, zone ?? TimeZoneInfo.Utc));

    /// <summary>The folder the player's records live in (its "Record" folder is made inside).</summary>
    public HostBuilder Records(string root) { recordRoot = root; return this; }

    public HostBuilder Seed(int value) { seed = value; return this; }

    public HostBuilder Window(int w, int h) { width = w; height = h; return this; }

    public HostBuilder Log(Action<LogLevel, string> to) { sink = to; return this; }

    public HostBuilder Log(List<(LogLevel Level, string Message)> into) => Log((l, m) => { lock (into) into.Add((l, m)); });

    public HostBuilder Log(List<string> into) => Log((_, m) => { lock (into) into.Add(m); });

    /// <summary>A step that builds part of the slice once the engine runs (content, a scene, a stage).</summary>
    public HostBuilder With(Action<EngineRuntime> setUp) { setUps.Add(setUp); return this; }

    public HostBuilder With(Action setUp) => With(_ => setUp());

    /// <summary>A step run in the new scope before the engine starts: a hook the game reads during its own start-up.</summary>
    public HostBuilder BeforeStart(Action step) { beforeStart.Add(step); return this; }


    /// <summary>
    /// A scope with the parts in place and no engine yet: state that needs no frames (records, tables) works in it,
    /// and an engine started in this flow runs in it.
    /// </summary>
    public RuntimeScope BeginScope()
    {
        var scope = RuntimeScope.Begin();
        ApplyParts();
        GameRandom.Seed(seed);
        foreach (var step in beforeStart) step();
        return scope;
    }

    /// <summary>The engine on a stand-in window with the UI and tweens running, the parts in place, the set-ups run.</summary>
    public EngineRuntime StartEngine(HeadlessPlatform? platform = null)
    {
        var scope = BeginScope();
        try
        {
            var runtime = EngineRuntime.Start(platform ?? new HeadlessPlatform(width, height));
            UiSystem.Install(runtime);
            Tweens.Install(runtime);
            foreach (var setUp in setUps) setUp(runtime);
            return runtime;
        }
        catch
        {
            scope.Dispose();
            throw;
        }
    }

    /// <summary>The whole game booted headless on the record folder (a new temporary one when none was named).</summary>
    public GameApp StartGame(HeadlessPlatform platform, string dataDir, params string[] args)
    {
        var scope = RuntimeScope.Begin();
        try
        {
            if (sink != null) Logger.Sink = sink;
            foreach (var step in beforeStart) step();
            var (options, error) = GameOptions.Parse(new[] { "--data-dir", dataDir, "--seed", seed.ToString() }.Concat(args).ToArray());
            var app = GameApp.Boot(platform, options ?? throw new InvalidOperationException(error), clock);
            foreach (var setUp in setUps) setUp(app.Runtime);
            return app;
        }
        catch
        {
            scope.Dispose();
            throw;
        }
    }

    void ApplyParts()
    {
        if (sink != null) Logger.Sink = sink;
        if (clock != null) Engine.Runtime.Clock.Current = clock;
        if (recordRoot != null) Application.PersistentDataPath = recordRoot;
    }
}
