namespace Engine.Audio.Synthesis;

/// <summary>White noise from a seeded generator: the same seed gives the same render on every machine.</summary>
public struct Noise
{
    uint state;

    public Noise(uint seed) { state = seed == 0 ? 0x9E3779B9u : seed; }

    /// <summary>A sample evenly spread over -1..1.</summary>
    public double Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (double)uint.MaxValue * 2 - 1;
    }
}
