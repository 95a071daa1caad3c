using System.Collections;
using Engine.Runtime;

namespace Game.Core.Startup;

/// <summary>Logs, once the main scene's first frame is drawn, how long the process took to get there and where the time went.</summary>
public sealed class MainSceneReady : Behaviour
{
    /// <summary>Builds the main scene; on the way to the first frame the build and that frame are timed as phases of start-up.</summary>
    public static void BuildTimed(Action build)
    {
        StartupPhases.Switch(StartupPhases.MainScene);
        build();
        StartupPhases.Switch(StartupPhases.FirstFrame);
    }

    protected override void Start()
    {
        if (!StartupPhases.Finished) StartRoutine(AfterFirstFrame());
    }

    static IEnumerator AfterFirstFrame()
    {
        yield return new WaitForEndOfFrame();
        if (StartupPhases.Finish(StartupPhases.SinceProcessStart()) is { } line) Logger.Info(line);
    }
}
