/*
 * Parses the options, boots the game on a mouse and clock driven from here, and lets Player.PlayTo
 * step it until the target level or a stall. Report is called back as levels pass, while logged
 * exceptions and a thrown one gather in the same fault list. The exit code is 0 when the target is
 * reached with no fault and no unmet feature, 1 otherwise, and 2 when options do not parse.
 */
using Engine.RaylibBackend;
using Engine.Runtime;
using Game;
using Game.Data.Profile;
using Playthrough;
using TeamBench;

// The whole game played from a fresh data folder by a scripted careful player, through the mouse, to a target level.
// Headless by default; --window plays the first levels in the real window and writes a screenshot of each screen.
// the player's one scope, as the game has: the engine starts in it
using var scope = RuntimeScope.Begin();
var options = PlayOptions.Parse(args, out var error);
if (options == null)
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(PlayOptions.Usage);
    return 2;
}
var dataDir = options.DataDir ?? Directory.CreateTempSubdirectory("legions-playthrough").FullName;
Legions.Tools.SingleCopy.TakeFreshOrExit(dataDir, "playthrough");
var faults = new List<string>();
Logger.MinimumLevel = LogLevel.Warning;
Logger.Sink = (level, message) =>
{
    // Matched by text, not by level, so an exception logged as a mere warning still fails the run.
    if (message.Contains("Exception", StringComparison.Ordinal)) faults.Add(message);
    if (level >= LogLevel.Error || Environment.GetEnvironmentVariable("PLAYTHROUGH_TRACE") != null) Logger.WriteToConsole(level, message);
};

// A window run stops at level 10 at the latest: the default 60 becomes 10, while 5 stays 5.
int target = options.Window ? Math.Min(options.ToLevel, 10) : options.ToLevel;
var time = new GameTime();
var (gameOptions, gameError) = GameOptions.Parse(new[] { "--data-dir", dataDir, "--seed", options.Seed.ToString(System.Globalization.CultureInfo.InvariantCulture) });
if (gameOptions == null) { Console.Error.WriteLine(gameError); return 2; }
var mouse = new ScriptedMouse(options.Window ? new RaylibPlatform(540, 960) : new HeadlessPlatform(540, 960));
var shots = options.Shots != null ? new ScreenShots(options.Shots, mouse) : null;
var report = new Report();
bool reached = false;
var missed = new List<string>();
Player? player = null;
try
{
    var app = GameApp.Boot(mouse, gameOptions, time.Clock);
    player = new Player(app, mouse, time, shots == null ? null : shots.Seen);
    // Minutes become seconds of game time: the default 10 gives 600, about 36,000 steps of 1/60 s
    // without progress.
    reached = player.PlayTo(target, options.StuckMinutes * 60, level =>
    {
        if (level % 10 == 0) report.Block(level, player.Fights);
    });
    if (!reached)
    {
        Console.WriteLine($"stuck: no progress for {options.StuckMinutes} minutes of game time at level {UserData.Instance.GetGameLevel()}, on {Player.Screen()}; last action: {player.LastAction}");
        Console.Write(Ui.Describe());
    }
    report.LastLevel = UserData.Instance.GetGameLevel();
    missed = Report.Features().Where(f => f.Level <= report.LastLevel && !f.Met).Select(f => f.Name).ToList();
    if (missed.Count > 0) Console.WriteLine("features opened but never met: " + string.Join(", ", missed));
    app.Shutdown();
}
catch (Exception e)
{
    faults.Add(e.ToString());
    Console.WriteLine($"fault: {e}");
}
finally
{
    // A folder named with --data-dir is kept; the temporary one goes even after a fault.
    if (options.DataDir == null) Directory.Delete(dataDir, true);
}
// Distinct and Take shorten only this printout; the exit code counts the whole list.
foreach (var f in faults.Distinct().Take(20)) Console.WriteLine("exception in the log: " + f);
int levelNow = report.LastLevel;
Console.WriteLine($"playthrough: level {levelNow} reached, {player?.Fights.Won ?? 0} won, {player?.Fights.Lost ?? 0} lost");
return reached && faults.Count == 0 && missed.Count == 0 ? 0 : 1;
