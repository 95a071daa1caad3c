/*
 * Checks that one seed gives GameRandom the same rolls again, and that an integer range leaves out
 * its upper end.
 */
using Engine.Runtime;

namespace Engine.Tests.Runtime;

public sealed class RandomTests
{
    [Fact]
    public void Seeded_rolls_repeat_and_stay_in_their_ranges()
    {
        using var scope = RuntimeScope.Begin();
        GameRandom.Seed(42);
        var first = Enumerable.Range(0, 200).Select(_ => GameRandom.Range(3, 7)).ToArray();
        GameRandom.Seed(42);
        var second = Enumerable.Range(0, 200).Select(_ => GameRandom.Range(3, 7)).ToArray();
        Assert.Equal(first, second);
        Assert.All(first, v => Assert.InRange(v, 3, 6));
        // Range(3, 7) can give 3, 4, 5 and 6, and 200 rolls must show all four; the fixed seed
        // keeps this from varying between runs.
        Assert.Equal(4, first.Distinct().Count());

        var floats = Enumerable.Range(0, 2000).Select(_ => GameRandom.Range(-1f, 1f)).ToArray();
        Assert.All(floats, v => Assert.InRange(v, -1f, 1f));
        Assert.Equal(5, GameRandom.Range(5, 5));
    }
}
