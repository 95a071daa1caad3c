using System.Diagnostics;
using Engine.Framework;
using Engine.Runtime;
using Engine.UI;
using Game.Screens.Hub;
using LayoutCheck.Inspection;
using LayoutCheck.Screens;

namespace LayoutCheck;

/// <summary>Every screen as one player sees it at one window size: opened from the hub, settled, inspected, closed.</summary>
public sealed class CheckRun
{
    readonly string player;
    readonly int width, height;
    readonly List<string> errors = new();

    readonly string? shots;

    /// <param name="shots">A folder for a picture of each screen as the window draws it; null plays headless.</param>
    public CheckRun(string player, int width, int height, string? shots = null)
    {
        this.player = player;
        this.width = width;
        this.height = height;
        this.shots = shots == null ? null : Path.Combine(shots, $"{player}-{width}x{height}");
    }

    public string Name => $"{player} {width}x{height}";
    public List<string> Listed { get; } = new();
    public int Opened { get; private set; }
    public List<(string Screen, string Why)> NotOpened { get; } = new();
    public TimeSpan Took { get; private set; }

    /// <summary>Checks every screen, or those named in <paramref name="only"/>; problems go to the findings.</summary>
    public void Play(IReadOnlyCollection<string>? only, Findings findings)
    {
        var watch = Stopwatch.StartNew();
        var dataDir = Directory.CreateTempSubdirectory("legions-layout").FullName;
        var clock = new ManualClock(new DateTime(2026, 3, 1, 4, 0, 0, DateTimeKind.Utc), TimeZoneInfo.Utc);
        void OnLog(LogLevel level, string message)
        {
            if (level >= LogLevel.Error || message.Contains("Exception", StringComparison.Ordinal)) errors.Add(message.Split('\n')[0]);
        }
        try
        {
            Players.Prepare(player, dataDir, clock, OnLog);
            using var game = new Session(dataDir, width, height, clock, window: shots != null, log: OnLog);
            if (shots != null) Directory.CreateDirectory(shots);
            game.Step(120);
            // a smaller window would be checked, and its pictures written, under this size's name
            if (game.Size != (width, height))
                throw new DisplayTooSmallException($"the display holds no {width}x{height} window (it opened {game.Size.Width}x{game.Size.Height}); " +
                                                   "give it a larger screen, e.g. xvfb-run -s \"-screen 0 1400x1400x24\"");
            var screens = ScreenList.All();
            foreach (var page in ScreenList.Unshown(screens)) NotOpened.Add((page, "no screen shows this page template"));
            screens = screens.Where(s => only == null || only.Contains(s.Name)).ToList();
            Listed.AddRange(screens.Select(s => s.Name));
            Transform? shown = null;
            foreach (var screen in screens)
            {
                Reset(game, shown);
                shown = null;
                errors.Clear();
                try
                {
                    shown = screen.Open(game);
                    game.Step(screen.Settle);
                    if (!shown.GameObject.ActiveInHierarchy) throw new NotShownException("it closed by itself");
                    if (errors.Count > 0) throw new NotShownException("the log has " + errors[0]);
                }
                catch (Exception e)
                {
                    NotOpened.Add((screen.Name, e is NotShownException ? e.Message : $"{e.GetType().Name}: {e.Message}"));
                    continue;
                }
                Opened++;
                if (shots != null && !game.Shot(Path.Combine(shots, $"{Opened:D2}-{screen.Name}.png"))) Console.Error.WriteLine($"layout: no picture of {screen.Name}");
                var bar = PageController.Instance is { GameObject.ActiveInHierarchy: true } pages ? pages.Transform as RectTransform : null;
                var scope = new InspectScope { Root = shown, PageBar = bar, Wheel = game.Wheel };
                foreach (var p in LayoutInspector.Inspect(game.Frame, scope)) findings.Add(screen.Name, Name, p);
            }
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
            Took = watch.Elapsed;
        }
    }

    /// <summary>
    /// Back to the hub's main page with nothing over it: every window closed but the toast, which the game keeps
    /// open between toasts, and the last panel shut.
    /// </summary>
    static void Reset(Session game, Transform? shown)
    {
        BattleScreens.Leave(game);
        foreach (var layer in Enum.GetValues<UIType>())
            foreach (var w in UIManager.GetWindows(layer).ToList())
                if (w.UIName != WindowScreens.Toast) UIManager.CloseUIWindow(w, false);
        // the fight's pause window, opened here on its own, stops time until its buttons go on; shut by the check,
        // it would leave every later screen's animations standing still
        Time.TimeScale = 1f;
        if (shown is { GameObject.IsAlive: true } && shown.GameObject.GetComponent<UIWindowBase>() == null && shown.Parent != null
            && !shown.GameObject.Name.StartsWith("Page", StringComparison.Ordinal))
            shown.GameObject.SetActive(false);
        PageController.Instance?.SelectPage(HubScreens.MainPage, false, null);
        game.Step(10);
    }
}

/// <summary>The window the pictures are drawn in came out smaller than the size to check.</summary>
public sealed class DisplayTooSmallException(string message) : Exception(message);
