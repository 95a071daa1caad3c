using System.Collections;
using Engine.Runtime;

namespace Game.Core.Startup;

/// <summary>Logs, once the main scene's first frame is drawn, how long the process took to get there and where the time went.</summary>
public sealed class MainSceneReady : Behaviour
{
    protected override void Start()
    {
        if (!StartupPhases.Finished) StartRoutine(AfterFirstFrame());
    }

    IEnumerator AfterFirstFrame()
    {
        var frame = StartupPhases.Measure(StartupPhases.FirstFrame);
        yield return new WaitForEndOfFrame();
        frame.Dispose();
        if (StartupPhases.Finish(StartupPhases.SinceProcessStart()) is { } line) Logger.Info(line);
    }
}
