namespace Engine.Audio.Synthesis;

/// <summary>
/// A plucked string: a burst of noise circulating in a delay line one period long and softened on every pass
/// (the Karplus-Strong loop). Brightness 0 is the classic averaging string; toward 1 it keeps its highs longer.
/// </summary>
public sealed class Pluck
{
    readonly double[] line;
    readonly double blend;
    int at;
    double last;

    public Pluck(double hz, int sampleRate, uint seed, double brightness = 0)
    {
        line = new double[Math.Max(2, (int)Math.Round(sampleRate / Math.Max(20, hz)))];
        var noise = new Noise(seed);
        for (int i = 0; i < line.Length; i++) line[i] = noise.Next();
        blend = 0.5 * (1 - Math.Clamp(brightness, 0, 0.95));
    }

    public double Next()
    {
        double x = line[at];
        line[at] = 0.998 * ((1 - blend) * x + blend * last);
        last = x;
        at = at + 1 == line.Length ? 0 : at + 1;
        return x;
    }
}
