using System.Numerics;
using Engine.Runtime;
using Game.Data.Heroes;
using Game.Data.Soldiers;
using Game.Data.Cards;
using Game.Data.Stats;
using Game.Screens.Hub;

namespace RandomTaps;

/// <summary>
/// One seeded run of random input over the booted game from one start. Most events aim at a control a player could
/// touch now, the rest anywhere; frames pass between them so fights and animations play out. The window stack is
/// checked at every checkpoint and at the end, the records and balances after every event, and at the end the game
/// is started again on its folder to see that what it saved reads back.
/// </summary>
public sealed class TapRun
{
    public const int CheckpointEvery = 500;
    static readonly Key[] keys =
    {
        Key.Escape, Key.Escape, Key.Escape, Key.Enter, Key.Backspace, Key.Delete, Key.Tab, Key.Space,
        Key.Left, Key.Right, Key.Up, Key.Down, Key.Home, Key.End, Key.F12, Key.A, Key.C, Key.V,
    };
    static readonly string[] texts = { "a", "1", "测试", "Legion 7", "  ", "玩家名字很长很长很长很长", "😀", "'; --", "\t" };

    readonly string start;
    readonly int seed;
    readonly Random random;
    readonly List<Fault> faults = new();
    readonly HashSet<string> seen = new();
    int eventNo;

    public TapRun(string start, int seed)
    {
        this.start = start;
        this.seed = seed;
        random = new Random(seed);
    }

    public IReadOnlyList<Fault> Faults => faults;

    /// <summary>Where each event is told as it is played (a replay); null for none.</summary>
    public Action<string>? Trace { get; init; }

    /// <summary>The data folder to play in, kept afterwards; null for a new temporary one.</summary>
    public string? DataDir { get; init; }

    public int Fights { get; private set; }
    public HashSet<string> Windows { get; } = new();
    public SortedSet<int> Pages { get; } = new();

    public string EndScreen { get; private set; } = "";

    /// <summary>Plays <paramref name="events"/> events and checks as it goes and at the end.</summary>
    public void Play(int events)
    {
        var dataDir = DataDir ?? Directory.CreateTempSubdirectory("legions-taps").FullName;
        var clock = new ManualClock(new DateTime(2026, 3, 1, 4, 0, 0, DateTimeKind.Utc), TimeZoneInfo.Utc);
        try
        {
            if (start == "level30") PrepareLevel30(dataDir, clock);
            var game = new TapDriver(dataDir, seed, clock, OnLog);
            game.Step(120);
            bool inFight = false;
            string lastOpen = "";
            for (eventNo = 1; eventNo <= events; eventNo++)
            {
                PlayOne(game);
                if (game.Escaped != null)
                {
                    Report("exception out of a frame: " + game.Escaped);
                    break;
                }
                bool nowInFight = Game.Shell.GameEntry.Instance is { InFight: true };
                if (nowInFight && !inFight) Fights++;
                inFight = nowInFight;
                var open = string.Join(" > ", HubOracle.OpenWindows().Select(w => w.UIName));
                if (open != lastOpen) Note($"  now {(open.Length == 0 ? "no window" : open)}{(nowInFight ? ", in a fight" : "")}");
                lastOpen = open;
                foreach (var w in HubOracle.OpenWindows()) Windows.Add(w.UIName);
                if (PageController.Instance is { CurIndex: >= 0 } pages) Pages.Add(pages.CurIndex);
                foreach (var f in RecordCheck.Balances()) Report(f);
                if (eventNo % 10 == 0) foreach (var f in RecordCheck.Files(dataDir)) Report(f);
                if (eventNo % CheckpointEvery == 0 && eventNo != events) Checkpoint(game);
            }
            eventNo = Math.Min(eventNo, events);
            EndScreen = HubOracle.Describe();
            // a frame that threw leaves the engine half way: nothing more to learn from it
            if (game.Escaped == null) Checkpoint(game);
            game.Step(60);
            foreach (var f in RecordCheck.Files(dataDir)) Report(f);
            var before = SavedValues.Take();
            game.Shutdown();
            foreach (var f in RecordCheck.Files(dataDir)) Report(f);
            // leaving stamps the start of the offline reward, and the next start pays or clears it: the one value
            // a quit and a restart may change
            var quit = SavedValues.Read(dataDir);
            foreach (var d in before.Differences(quit, except: SavedValues.QuitStamp)) Report("on quitting " + d);
            var again = new TapDriver(dataDir, seed, clock, OnLog);
            again.Step(120);
            var after = SavedValues.Take();
            foreach (var d in quit.Differences(after, except: SavedValues.QuitStamp)) Report("after a restart " + d);
            foreach (var f in RecordCheck.Balances()) Report(f);
            again.Shutdown();
        }
        finally
        {
            if (DataDir == null) Directory.Delete(dataDir, recursive: true);
        }
    }

    void Checkpoint(TapDriver game)
    {
        var from = HubOracle.Describe();
        Note($"checkpoint: back to the hub from {from}");
        if (!HubOracle.ReturnToHub(game, Trace)) Report($"no way back to the hub from {from}; stopped at {HubOracle.Describe()}; reachable: {HubOracle.Reachable()}");
    }

    void PlayOne(TapDriver game)
    {
        // in a fight with nothing over it a player mostly watches, so fights get to end by themselves
        if (Game.Shell.GameEntry.Instance is { InFight: true } && HubOracle.OpenWindows().Count == 0 && random.Next(100) < 60)
        {
            int frames = 60 + random.Next(180);
            Note($"watch the fight for {frames} frames");
            game.Step(frames);
            return;
        }
        int roll = random.Next(100);
        var controls = roll < 70 ? LiveControls.Find(TapDriver.Width, TapDriver.Height) : null;
        var picked = controls != null ? LiveControls.Pick(controls, random) : null;
        if (roll < 55 && picked is { } c)
        {
            var at = Near(c.Point, 6);
            bool longPress = random.Next(10) == 0;
            Note($"{(longPress ? "long press" : "tap")} {LiveControls.PathOf(c.Target)} at {Show(at)}");
            game.Tap(at, longPress ? 40 : 1 + random.Next(3));
        }
        else if (roll < 70 && DragTarget(controls!, picked) is { } d)
        {
            var to = random.Next(2) == 0 ? AnyPoint() : d.Point + new Vector2(random.Next(-300, 301), random.Next(-300, 301));
            if (random.Next(4) == 0)
            {
                float amount = random.Next(1, 4) * (random.Next(2) == 0 ? 1 : -1);
                Note($"wheel {amount} over {LiveControls.PathOf(d.Target)}");
                game.Wheel(d.Point, amount);
            }
            else
            {
                Note($"drag {LiveControls.PathOf(d.Target)} from {Show(d.Point)} to {Show(to)}");
                game.Drag(d.Point, to, 3 + random.Next(12));
            }
        }
        else if (roll < 80)
        {
            var at = AnyPoint();
            Note($"tap at {Show(at)}");
            game.Tap(at, 1 + random.Next(3));
        }
        else if (roll < 88)
        {
            var (from, to) = (AnyPoint(), AnyPoint());
            Note($"drag from {Show(from)} to {Show(to)}");
            game.Drag(from, to, 3 + random.Next(12));
        }
        else if (roll < 91)
        {
            var at = AnyPoint();
            float amount = random.Next(1, 4) * (random.Next(2) == 0 ? 1 : -1);
            Note($"wheel {amount} at {Show(at)}");
            game.Wheel(at, amount);
        }
        else if (roll < 97)
        {
            var key = keys[random.Next(keys.Length)];
            Key? with = key is Key.A or Key.C or Key.V && random.Next(2) == 0 ? Key.LeftControl : null;
            Note($"key {(with != null ? "Ctrl+" : "")}{key}");
            game.Key(key, with);
        }
        else
        {
            var text = texts[random.Next(texts.Length)];
            Note($"type \"{text}\"");
            game.Type(text);
        }
        // the pause a player leaves: mostly short, now and then long enough for a fight to move on
        int wait = random.Next(25) == 0 ? 120 + random.Next(480) : 1 + random.Next(12);
        game.Step(wait);
    }

    /// <summary>Mostly something that scrolls or drags, else the control picked for a tap.</summary>
    LiveControls.Control? DragTarget(List<LiveControls.Control> controls, LiveControls.Control? picked)
    {
        var drags = controls.Where(c => c.Drags).ToList();
        return (random.Next(3) > 0 ? LiveControls.Pick(drags, random) : null) ?? picked;
    }

    Vector2 AnyPoint() => new(random.Next(TapDriver.Width), random.Next(TapDriver.Height));

    Vector2 Near(Vector2 p, int spread) =>
        Vector2.Clamp(p + new Vector2(random.Next(-spread, spread + 1), random.Next(-spread, spread + 1)),
            Vector2.Zero, new Vector2(TapDriver.Width - 1, TapDriver.Height - 1));

    static string Show(Vector2 p) => $"({p.X:F0},{p.Y:F0})";

    void Note(string what) => Trace?.Invoke($"  event {eventNo}: {what}");

    void OnLog(LogLevel level, string message)
    {
        if (level >= LogLevel.Error || message.Contains("Exception", StringComparison.Ordinal))
            Report($"[{level.ToString().ToLowerInvariant()}] {message}");
    }

    void Report(string what)
    {
        // one report per fault: the same line again later is the same fault
        var firstLine = what.Split('\n')[0];
        if (!seen.Add(firstLine)) return;
        faults.Add(new Fault(start, seed, eventNo, what));
    }

    /// <summary>A player who has played to level 30: past the tutorial, a line-up of every job, a hero, gold and diamonds.</summary>
    void PrepareLevel30(string dataDir, ManualClock clock)
    {
        var game = new TapDriver(dataDir, 30, clock, OnLog);
        game.Step(120);
        Legions.Tools.SeasonedPlayer.Make(30, copies: 3, cardLevel: 25, heroLevel: 20, gold: 200000, diamonds: 3000);
        game.Step(10);
        game.Shutdown();
    }
}
