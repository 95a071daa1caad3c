namespace Engine.Audio.Synthesis;

/// <summary>
/// A value that glides from <see cref="From"/> to <see cref="To"/> over <see cref="Over"/> seconds and then stays;
/// the glide is exponential between positive values (how pitch and cutoff are heard) and straight otherwise.
/// An <see cref="Over"/> of 0 glides over the whole length it is given.
/// </summary>
public readonly record struct Sweep(double From, double To, double Over = 0)
{
    public static Sweep Fixed(double value) => new(value, value);

    public double At(double seconds, double length)
    {
        if (From == To) return From;
        double span = Over > 0 ? Over : length;
        double x = span > 0 ? Math.Clamp(seconds / span, 0, 1) : 1;
        return From > 0 && To > 0 ? From * Math.Pow(To / From, x) : From + (To - From) * x;
    }
}
