using System.Diagnostics;

namespace Engine.Runtime;

/// <summary>
/// Where start-up spends its time, phase by phase. A phase measured inside another (a table read while the main
/// scene builds) is taken out of the outer one, so the phases add up to the whole.
/// </summary>
public static class StartupPhases
{
    public const string ToMain = "to Main", Window = "window", FontAtlas = "font atlas", Boot = "boot",
        Steps = "start-up steps", LoadingPage = "loading page", Tables = "tables", Records = "records",
        MainScene = "main scene", FirstFrame = "first frame";

    /// <summary>The phases in the order the report lists them; what none of them covers is reported as "other".</summary>
    public static readonly string[] Order = { ToMain, Window, FontAtlas, Boot, Steps, LoadingPage, Tables, Records, MainScene, FirstFrame };

    internal sealed class State
    {
        public readonly double[] Spent = new double[Order.Length];
        public readonly List<(int Phase, long Since)> Open = new();
        public bool Finished;
        public long MainAt;
        public double ToMain;
        public Thread? ToMainReading;
    }

    static readonly Scoped<State> state = new(static () => new State());

    // Start-up is counted in the scope it runs in. Time spent where none is current yet (a tool booting the game
    // into a scope of its own) belongs to no start-up, and counts nowhere.
    static State? Counting => state.GetOrNull();

    /// <summary>Milliseconds spent in a phase so far.</summary>
    public static double Spent(string phase) => state.Get().Spent[IndexOf(phase)];

    /// <summary>Whether the report has been made; phases are no longer counted after it.</summary>
    public static bool Finished => state.Get().Finished;

    public static void Add(string phase, double milliseconds)
    {
        if (Counting is { } s) Add(s, phase, milliseconds);
    }

    static void Add(State s, string phase, double milliseconds)
    {
        if (!s.Finished) s.Spent[IndexOf(phase)] += milliseconds;
    }

    /// <summary>Counts the time until the returned scope is disposed to the phase, pausing the phase it runs inside.</summary>
    public static Scope Measure(string phase)
    {
        if (Counting is not { Finished: false } s) return default;
        long now = Stopwatch.GetTimestamp();
        var open = s.Open;
        if (open.Count > 0)
        {
            var (outer, since) = open[^1];
            s.Spent[outer] += Stopwatch.GetElapsedTime(since, now).TotalMilliseconds;
        }
        open.Add((IndexOf(phase), now));
        return new Scope(s, open.Count);
    }

    /// <summary>Ends the phase start-up is in and begins the next one, which runs until the next switch or the report.</summary>
    public static void Switch(string phase)
    {
        if (Counting is not { Finished: false } s) return;
        Close(s, 1);
        s.Open.Add((IndexOf(phase), Stopwatch.GetTimestamp()));
    }

    static void Close(State s, int depth)
    {
        var open = s.Open;
        // a scope left open by an exception is closed with the one that encloses it
        if (depth > open.Count || depth == 0) return;
        long now = Stopwatch.GetTimestamp();
        while (open.Count >= depth)
        {
            var (phase, since) = open[^1];
            s.Spent[phase] += Stopwatch.GetElapsedTime(since, now).TotalMilliseconds;
            open.RemoveAt(open.Count - 1);
        }
        if (open.Count > 0) open[^1] = (open[^1].Phase, now);
    }

    /// <summary>
    /// The line that closes start-up: the whole time and each phase, "other" for the rest. Later calls answer null,
    /// so it is written once per run however often the main scene is entered again.
    /// </summary>
    public static string? Finish(double totalMilliseconds)
    {
        var s = state.Get();
        if (s.Finished) return null;
        while (s.Open.Count > 0) Close(s, 1);
        s.Finished = true;
        var line = new System.Text.StringBuilder($"main scene ready in {(long)totalMilliseconds} ms (");
        double counted = 0;
        for (int i = 0; i < Order.Length; i++)
        {
            line.Append(Order[i]).Append(' ').Append((long)s.Spent[i]).Append(" ms, ");
            counted += s.Spent[i];
        }
        line.Append("other ").Append((long)Math.Max(0, totalMilliseconds - counted)).Append(" ms)");
        return line.ToString();
    }

    /// <summary>
    /// Notes that Main has begun. The time the process took to get there is read on a thread of its own: the first
    /// reading of a process's start and of the local clock costs milliseconds, which the main thread does not wait for.
    /// </summary>
    public static void MainBegins()
    {
        var s = state.Get();
        long at = Stopwatch.GetTimestamp();
        var reading = new Thread(() =>
        {
            long now = Stopwatch.GetTimestamp();
            s.ToMain = FromSystem() - Stopwatch.GetElapsedTime(at, now).TotalMilliseconds;
            Add(s, ToMain, s.ToMain);
        }) { IsBackground = true, Name = "start-up clock" };
        (s.MainAt, s.ToMainReading) = (at, reading);
        reading.Start();
    }

    /// <summary>Milliseconds since the process started: from Main on, the time to Main and the steady clock since.</summary>
    public static double SinceProcessStart()
    {
        var s = state.Get();
        if (s.ToMainReading is not { } reading) return FromSystem();
        reading.Join();
        return s.ToMain + Stopwatch.GetElapsedTime(s.MainAt).TotalMilliseconds;
    }

    static double FromSystem()
    {
        var now = DateTime.Now;
        using var self = Process.GetCurrentProcess();
        return (now - self.StartTime).TotalMilliseconds;
    }

    static int IndexOf(string phase)
    {
        int i = Array.IndexOf(Order, phase);
        return i >= 0 ? i : throw new ArgumentException($"no start-up phase \"{phase}\"", nameof(phase));
    }

    public readonly struct Scope : IDisposable
    {
        readonly State? state;
        readonly int depth;
        internal Scope(State state, int depth) { this.state = state; this.depth = depth; }
        public void Dispose()
        {
            if (state != null) Close(state, depth);
        }
    }
}
