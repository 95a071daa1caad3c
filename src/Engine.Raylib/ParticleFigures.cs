using System.Diagnostics;

namespace Engine.RaylibBackend;

/// <summary>What the particle pass drew in the last frame presented, for the benchmarks to print.</summary>
public static class ParticleFigures
{
    static long ticks;

    /// <summary>Particles of the world (overlays included) in the last frame.</summary>
    public static int WorldParticles { get; private set; }

    /// <summary>Draw calls the particles took in the last frame, the canvases' runs included.</summary>
    public static int DrawCalls { get; private set; }

    /// <summary>Milliseconds the particle pass took in the last frame, world and canvases.</summary>
    public static double Ms => ticks * 1000.0 / Stopwatch.Frequency;

    internal static void Begin(int worldParticles)
    {
        WorldParticles = worldParticles;
        DrawCalls = 0;
        ticks = 0;
    }

    /// <summary>One more call: a run drawn, or the batch flushed part-way because it was full.</summary>
    internal static void DrawCall() => DrawCalls++;

    internal static void Took(long since) => ticks += Stopwatch.GetTimestamp() - since;
}
