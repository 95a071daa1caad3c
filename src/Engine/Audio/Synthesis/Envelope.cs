namespace Engine.Audio.Synthesis;

/// <summary>
/// A loudness shape: a straight rise over <see cref="Attack"/>, <see cref="Hold"/> at full level, then a fall that
/// reaches -60 dB of the way to <see cref="Sustain"/> after <see cref="Decay"/> seconds; after the gate closes it
/// falls to -60 dB over <see cref="Release"/>. A decay of 0 never falls.
/// </summary>
public readonly record struct Envelope(double Attack = 0.002, double Decay = 0, double Hold = 0, double Sustain = 0, double Release = 0.01)
{
    const double Ln1000 = 6.907755278982137;

    /// <summary>A quick rise and a short release, no fall: what a layer has when it names no shape.</summary>
    public static readonly Envelope Default = new(Attack: 0.002, Release: 0.01);

    /// <summary>Seconds after which the level is under -80 dB whatever the gate, or infinity when it sustains.</summary>
    double Natural => Decay > 0 && Sustain <= 0 ? Attack + Hold + Decay * 4 / 3 : double.PositiveInfinity;

    /// <summary>How long a voice with this shape sounds when its gate closes at <paramref name="gate"/>.</summary>
    public double Length(double gate) => Math.Min(Natural, gate + Release);

    public double Level(double t, double gate)
    {
        if (t >= gate) return Release <= 0 ? 0 : Open(gate) * Math.Exp(-Ln1000 * (t - gate) / Release);
        return Open(t);
    }

    double Open(double t)
    {
        if (t < Attack) return t / Attack; // Attack > 0 here
        double fall = t - Attack - Hold;
        if (fall <= 0 || Decay <= 0) return 1;
        return Sustain + (1 - Sustain) * Math.Exp(-Ln1000 * fall / Decay);
    }
}
