using System.Diagnostics;
using Game;

namespace Legions.Tools;

/// <summary>A bench's frame steps: at the machine's own pace in a window (at most 0.1 s a frame), a fixed 1/60 s otherwise.</summary>
internal sealed class PacedSteps
{
    readonly GameApp app;
    readonly bool realTime;
    readonly Stopwatch clock = Stopwatch.StartNew();
    double last;

    public PacedSteps(GameApp app, bool realTime)
    {
        this.app = app;
        this.realTime = realTime;
    }

    public void Step()
    {
        double now = clock.Elapsed.TotalSeconds;
        app.Step(realTime ? (float)Math.Min(now - last, 0.1) : 1f / 60f);
        last = now;
    }
}
