using System.Diagnostics;
using Engine.Runtime;

namespace Engine.RaylibBackend;

/// <summary>What the particle pass drew in the last frame presented, for the benchmarks to print.</summary>
public static class ParticleFigures
{
    internal sealed class State
    {
        public long Ticks;
        public int WorldParticles, DrawCalls;
    }

    static readonly Scoped<State> state = new(static () => new State());

    /// <summary>Particles of the world (overlays included) in the last frame.</summary>
    public static int WorldParticles => state.Get().WorldParticles;

    /// <summary>Draw calls the particles took in the last frame, the canvases' runs included.</summary>
    public static int DrawCalls => state.Get().DrawCalls;

    /// <summary>Milliseconds the particle pass took in the last frame, world and canvases.</summary>
    public static double Ms => state.Get().Ticks * 1000.0 / Stopwatch.Frequency;

    /// <summary>The figures of this frame, emptied and counting the world's particles; kept by the pass for its calls.</summary>
    internal static State Begin(int worldParticles)
    {
        var s = state.Get();
        s.WorldParticles = worldParticles;
        s.DrawCalls = 0;
        s.Ticks = 0;
        return s;
    }
}
