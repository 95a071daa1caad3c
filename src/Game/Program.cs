using System.Diagnostics;
using Engine.RaylibBackend;
using Engine.Runtime;
using Game.Config.Loaders;
using Game.Core.Art;
using Game.Core.Startup;
using Game.Core.UI;
using Game.Data.Records;

namespace Game;

public static class Program
{
    public static int Main(string[] args)
    {
        // the game's one scope for the whole run; the engine starts in it
        using var scope = RuntimeScope.Begin();
        StartupPhases.MainBegins();
        StartupWarmup.Start(JsonValueCodec.Precompile, SharedCodeWarmup.Run);
        var (options, error) = GameOptions.Parse(args);
        if (options == null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(GameOptions.Usage);
            return StartupFolders.BadCommandLine;
        }
        if (options.Help)
        {
            Console.Out.WriteLine(GameOptions.HelpText);
            return 0;
        }
        foreach (var note in options.Notes) Logger.Info(note);
        var problem = StartupFolders.PrepareDataFolder(options.DataDir ?? Application.DefaultPersistentDataPath(), options.DataDir != null, out int code);
        if (problem == null && options.Screenshot != null) problem = StartupFolders.PrepareScreenshotFolder(options.Screenshot, out code);
        if (problem == null && LocalTables.Problem() is { } tables)
        {
            problem = tables;
            code = StartupFolders.CannotRun;
        }
        // GLFW crashes the process when it finds no display, so the display is looked for first
        if (problem == null && RaylibPlatform.MissingDisplay() is { } display)
        {
            problem = display + "; to play without a screen, run under a virtual display, e.g. xvfb-run -a dotnet run --project src/Game -c Release";
            code = StartupFolders.CannotRun;
        }
        if (problem != null)
        {
            Console.Error.WriteLine(problem);
            return code;
        }
        return Run(options);
    }

    public const string WindowTitle = "Legions";

    /// <summary>The game's emblem, the crossed swords of the hub's fight tab, on the window's icon.</summary>
    public const string WindowEmblem = "Icons/Page/2.png";

    /// <summary>Plays in a window until it closes, the game quits, or the frame budget of --frames is spent.</summary>
    public static int Run(GameOptions options)
    {
        RaylibPlatform.PrepareAhead(ContentPath.Resolve(Application.ContentRoot, ArtLibrary.EmblemRoot));
        RaylibPlatform platform;
        try
        {
            platform = new RaylibPlatform(options.Width, options.Height, WindowTitle, ContentPath.Resolve(Application.ContentRoot, WindowEmblem));
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine(e.Message);
            return StartupFolders.CannotRun;
        }
        GameApp? app = null;
        int status = 0;
        // the player's game builds the hidden pages in the frames after the hub's first
        BuiltOnNeed.BuildWhenIdle = true;
        try
        {
            app = GameApp.Boot(platform, options);
            var clock = Stopwatch.StartNew();
            double last = 0;
            for (int frame = 0; !platform.CloseRequested && !Application.QuitRequested; frame++)
            {
                if (options.Frames is int budget && frame >= budget) break;
                // the loading page's frames are steps of work: each is shown as soon as it is done
                platform.FramePacing = frame > 0 && !SceneManager.IsLoading;
                double now = clock.Elapsed.TotalSeconds;
                // a long stall (a dragged window, a debugger) must not turn into one huge game step
                float delta = (float)Math.Min(now - last, 0.1);
                last = now;
                app.Step(delta);
            }
            if (options.Screenshot != null && !platform.SaveScreenshot(options.Screenshot))
            {
                Logger.Error($"could not write the screenshot {options.Screenshot}");
                status = 1;
            }
        }
        catch (Exception e)
        {
            Logger.Error($"the game stopped: {e}");
            status = 1;
        }
        finally
        {
            if (app != null) app.Shutdown();
            else platform.Shutdown();
        }
        return status;
    }
}
