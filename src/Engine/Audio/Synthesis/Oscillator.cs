namespace Engine.Audio.Synthesis;

/// <summary>
/// A phase-accumulating oscillator. Saw and square are band-limited at their edges (poly-BLEP), so high notes at a
/// low sample rate do not fold back into audible whistles.
/// </summary>
public struct Oscillator
{
    double phase;

    /// <summary>Where in its cycle the oscillator is, 0..1.</summary>
    public readonly double Phase => phase;

    public void Advance(double hz, int sampleRate)
    {
        phase += Math.Min(0.5, Math.Abs(hz) / sampleRate);
        if (phase >= 1) phase -= 1;
    }

    /// <summary>The next sample at <paramref name="hz"/>, advancing the phase by one sample.</summary>
    public double Next(Wave wave, double hz, int sampleRate)
    {
        double dt = Math.Min(0.5, Math.Abs(hz) / sampleRate);
        double p = phase;
        phase += dt;
        if (phase >= 1) phase -= 1;
        switch (wave)
        {
            case Wave.Sine: return Math.Sin(2 * Math.PI * p);
            case Wave.Triangle: return 4 * Math.Abs(p - 0.5) - 1;
            case Wave.Saw: return 2 * p - 1 - Blep(p, dt);
            default:
                double q = p + 0.5;
                if (q >= 1) q -= 1;
                return (p < 0.5 ? 1 : -1) + Blep(p, dt) - Blep(q, dt);
        }
    }

    /// <summary>The correction that rounds off a unit step at phase 0.</summary>
    static double Blep(double p, double dt)
    {
        if (dt <= 0) return 0;
        if (p < dt) { double x = p / dt; return x + x - x * x - 1; }
        if (p > 1 - dt) { double x = (p - 1) / dt; return x * x + x + x + 1; }
        return 0;
    }
}
