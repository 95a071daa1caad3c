namespace Engine.Audio.Synthesis;

/// <summary>
/// A two-pole state-variable filter in its trapezoidal form: it stays stable and smooth while its cutoff moves every
/// sample, which the swept filters of whooshes and swirls need.
/// </summary>
public struct StateVariableFilter
{
    double ic1, ic2;

    public double Process(double x, FilterMode mode, double cutoff, double q, int sampleRate)
    {
        double fc = Math.Clamp(cutoff, 10, sampleRate * 0.49);
        double g = Math.Tan(Math.PI * fc / sampleRate);
        double k = 1 / Math.Max(0.1, q);
        double a1 = 1 / (1 + g * (g + k)), a2 = g * a1, a3 = g * a2;
        double v3 = x - ic2;
        double v1 = a1 * ic1 + a2 * v3;
        double v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2 * v1 - ic1;
        ic2 = 2 * v2 - ic2;
        return mode switch
        {
            FilterMode.LowPass => v2,
            // scaled by k so the peak of the band sits at unity whatever the width
            FilterMode.BandPass => k * v1,
            _ => x - k * v1 - v2,
        };
    }
}
