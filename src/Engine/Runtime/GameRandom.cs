namespace Engine.Runtime;

/// <summary>
/// The game's random source: integers in a half-open range, floats in a closed range.
/// Our own generator (xoshiro128**) so a seed gives the same rolls on every runtime.
/// </summary>
public static class GameRandom
{
    sealed class State
    {
        public uint S0, S1, S2, S3;
        public State(int seed) => Seed(this, seed);
    }

    // a scope nobody seeded rolls differently on each run
    static readonly Scoped<State> state = new(static () => new State(Environment.TickCount));

    public static void Seed(int seed) => Seed(state.Get(), seed);

    static void Seed(State s, int seed)
    {
        // splitmix32 spreads a small seed over the whole state
        uint x = unchecked((uint)seed);
        s.S0 = Mix(ref x); s.S1 = Mix(ref x); s.S2 = Mix(ref x); s.S3 = Mix(ref x);
    }

    static uint Mix(ref uint x)
    {
        unchecked
        {
            x += 0x9E3779B9u;
            uint z = x;
            z = (z ^ (z >> 16)) * 0x85EBCA6Bu;
            z = (z ^ (z >> 13)) * 0xC2B2AE35u;
            return z ^ (z >> 16);
        }
    }

    public static uint NextUInt()
    {
        unchecked
        {
            var s = state.Get();
            uint result = RotateLeft(s.S1 * 5, 7) * 9;
            uint t = s.S1 << 9;
            s.S2 ^= s.S0; s.S3 ^= s.S1; s.S1 ^= s.S2; s.S0 ^= s.S3;
            s.S2 ^= t;
            s.S3 = RotateLeft(s.S3, 11);
            return result;
        }
    }

    static uint RotateLeft(uint v, int k) => (v << k) | (v >> (32 - k));

    /// <summary>An integer in [min, max); answers min when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        ulong span = (ulong)((long)maxExclusive - minInclusive);
        return (int)(minInclusive + (long)(NextUInt() % span));
    }

    /// <summary>A float in [min, max], both ends included.</summary>
    public static float Range(float minInclusive, float maxInclusive)
    {
        float t = (NextUInt() >> 8) / (float)((1 << 24) - 1);
        return minInclusive + (maxInclusive - minInclusive) * t;
    }

    /// <summary>A float in [0, 1].</summary>
    public static float Value => Range(0f, 1f);
}
