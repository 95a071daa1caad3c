namespace Engine.Audio;

/// <summary>What a render measures: its peak, its loudness (the loudest 50 ms) and how long it is heard.</summary>
public static class SoundLevels
{
    const double Window = 0.05, Hop = 0.01;

    public static double Peak(ReadOnlySpan<float> samples)
    {
        double peak = 0;
        foreach (var x in samples) peak = Math.Max(peak, Math.Abs(x));
        return peak;
    }

    public static double Decibels(double amplitude) => amplitude > 0 ? 20 * Math.Log10(amplitude) : double.NegativeInfinity;

    /// <summary>The highest mean power over any 50 ms, in dB of full scale.</summary>
    public static double Loudness(ReadOnlySpan<float> samples, int rate)
    {
        var power = new double[samples.Length];
        for (int i = 0; i < samples.Length; i++) power[i] = (double)samples[i] * samples[i];
        return LoudnessOfPower(power, rate);
    }

    public static double Loudness(double[] samples, int rate)
    {
        var power = new double[samples.Length];
        for (int i = 0; i < samples.Length; i++) power[i] = samples[i] * samples[i];
        return LoudnessOfPower(power, rate);
    }

    static double LoudnessOfPower(double[] power, int rate)
    {
        int window = Math.Max(1, (int)(Window * rate)), hop = Math.Max(1, (int)(Hop * rate));
        double best = 0, sum = 0;
        for (int i = 0; i < power.Length; i++)
        {
            sum += power[i];
            if (i >= window) sum -= power[i - window];
            if ((i + 1 >= window && (i + 1) % hop == 0) || i == power.Length - 1) best = Math.Max(best, sum / Math.Min(window, i + 1));
        }
        return best > 0 ? 10 * Math.Log10(best) : double.NegativeInfinity;
    }

    /// <summary>Seconds until the last sample that is within 40 dB of the peak.</summary>
    public static double AudibleSeconds(ReadOnlySpan<float> samples, int rate)
    {
        double floor = Peak(samples) * 0.01;
        for (int i = samples.Length - 1; i >= 0; i--)
            if (Math.Abs(samples[i]) >= floor && floor > 0) return (i + 1) / (double)rate;
        return 0;
    }
}
