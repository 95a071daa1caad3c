using System.Diagnostics;
using Engine.RaylibBackend;
using Engine.Runtime;

namespace BattleBench;

/// <summary>
/// Where a window frame's time goes: the game's logic (input to deferred destroys), building the draw list (the
/// 3D world's walk and the canvases), drawing the 3D world, drawing the 2D commands, and showing the frame (the
/// swap, where the rasteriser's work is waited for) and holding it to 60 a second, with the 3D draw calls, mesh copies
/// and triangles sent.
/// </summary>
public sealed class FrameSplit
{
    sealed class Mark(FramePhase phase) : IFrameSystem
    {
        public long At;
        public FramePhase Phase { get; } = phase;
        public void Run() => At = Stopwatch.GetTimestamp();
    }

    readonly Mark logicDone = new(FramePhase.Destroy), built = new(FramePhase.Draw);
    double logic, build, world, ui, present, held, total;
    long draws, instances, triangles;
    int frames;

    public FrameSplit(EngineRuntime runtime)
    {
        runtime.AddSystem(logicDone);
        runtime.AddSystem(built);
    }

    /// <summary>Adds one frame that started at <paramref name="start"/> and has just ended.</summary>
    public void Add(long start, in FrameFigures figures)
    {
        double f = 1000.0 / Stopwatch.Frequency;
        logic += (logicDone.At - start) * f;
        build += (built.At - logicDone.At) * f;
        world += figures.WorldMs;
        ui += figures.UiMs;
        present += figures.PresentMs;
        held += figures.HeldMs;
        total += (Stopwatch.GetTimestamp() - start) * f;
        draws += figures.DrawCalls;
        instances += figures.Instances;
        triangles += figures.Triangles;
        frames++;
    }

    public override string ToString()
    {
        int n = Math.Max(1, frames);
        return $"frame split (mean ms): logic {logic / n:F2}, build {build / n:F2}, 3D {world / n:F2}, UI {ui / n:F2}, present {present / n:F2}, held to 60 fps {held / n:F2} " +
               $"(of {total / n:F2}); per frame {draws / (double)n:F0} 3D draw calls, {instances / (double)n:F0} meshes, {triangles / (double)n / 1000:F0}k triangles";
    }
}
