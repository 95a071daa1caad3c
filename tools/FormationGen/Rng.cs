namespace FormationGen;

/// <summary>A small fixed generator (xorshift32), so the files never change with the runtime.</summary>
public sealed class Rng(uint seed)
{
    uint state = seed == 0 ? 1u : seed;

    public int Next(int n)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (int)(state % (uint)n);
    }
}
