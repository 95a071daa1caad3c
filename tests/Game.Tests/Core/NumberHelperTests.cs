/*
 * Pins down how amounts are turned into short texts with a suffix, such as 1234 into 1.23K. The
 * Cases table feeds two tests: one formats each value under several cultures, the other formats
 * them all on many threads and compares with a single-threaded run. The suffix table and the
 * ready-made texts for small integers are checked on their own.
 */
using System.Globalization;
using Game.Core.Numbers;

namespace Game.Tests.Core;

public sealed class NumberHelperTests
{
    /// <summary>
    /// Below ten million, decimals are cut, so 12345 gives 12.34K. Above it they are rounded and a
    /// trailing .0 is dropped: 99999999 is 99.999999M and becomes 100M. Rounding does not move a
    /// value to the next suffix, so 999.96T becomes 1000T.
    /// </summary>
    public static TheoryData<double, string> Cases => new()
    {
        // plain integers below 1000, floored: a negative fraction floors to -1
        { 0, "0" }, { 0.5, "0" }, { 5, "5" }, { -5, "-5" }, { 999.99, "999" }, { -0.5, "-1" }, { -0.999, "-1" }, { -1.5, "-2" },
        // two cut decimals up to ten million; single precision shows in 1010 and 1020
        { 1000, "1.00K" }, { 1010, "1.00K" }, { 1020, "1.01K" }, { 1100, "1.10K" }, { 1234, "1.23K" },
        { 12345, "12.34K" }, { 999999, "999.99K" }, { 1000000, "1.00M" }, { 9999999, "9.99M" }, { -1234.5, "-1.23K" },
        // one decimal rounded half away from zero, from where the float reaches ten million
        { 9999999.6, "10M" }, { 10000000, "10M" }, { 12345678, "12.3M" }, { 99999999, "100M" }, { 123456789, "123.5M" },
        { 1000000000, "1B" }, { 2500000000000, "2.5T" }, { 999960000000000, "1000T" },
        { 999999999999999, "1aa" }, { 1e15, "1aa" }, { 1.5e17, "150aa" }, { -2.5e15, "-2.5aa" },
        { 1.2345e20, "123.5bb" }, { double.MaxValue, "179.8TTT" },
        // below 0.0001 is rounding noise; inputs without a short form of their own
        { 1e-5, "0" }, { 1.5e-5, "0" }, { -1.5e-5, "0" }, { double.NaN, "0" },
        { double.PositiveInfinity, "∞" }, { double.NegativeInfinity, "-∞" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Formats_amounts_the_same_in_every_culture(double value, string expected)
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            // German and French write a decimal comma, so a formatter that followed the current
            // culture would give 1,23K there.
            foreach (var culture in new[] { "en-US", "de-DE", "fr-FR" })
            {
                CultureInfo.CurrentCulture = new CultureInfo(culture);
                Assert.Equal(expected, NumberHelper.DoubleToStringScientific(value));
            }
        }
        finally
        {
            // The culture stays set on the thread, so without this a failed assertion would leave
            // later tests running under a foreign one.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Theory]
    [InlineData(3, "K")]
    [InlineData(12, "T")]
    [InlineData(15, "aa")]
    [InlineData(18, "bb")]
    [InlineData(90, "zz")]
    [InlineData(93, "AA")]
    [InlineData(171, "aaa")]
    [InlineData(306, "TTT")]
    [InlineData(327, "$aa")]
    [InlineData(483, "$$a")]
    [InlineData(561, "$$A")]
    [InlineData(795, "@@a")]
    [InlineData(951, "#aa")]
    [InlineData(1104, "#ZZ")]
    public void Suffix_table_runs_in_steps_of_three(int exponent, string suffix)
    {
        // Exponents run from 3 to 1104 in steps of three, and 1104 / 3 = 368 entries. A double
        // ends near 1.8e308, so the entries above 306 are reached only by direct lookup.
        Assert.Equal(368, NumberHelper.SuffixTable.Count);
        Assert.Equal(suffix, NumberHelper.SuffixTable[exponent]);
    }

    /// <summary>
    /// Numbers outside the range, on either side, give an empty text and no exception.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1000, "")]
    [InlineData(-1, "")]
    public void Cached_texts_cover_0_to_999(int number, string expected) =>
        Assert.Equal(expected, NumberHelper.GetNumberOptimized(number));

    [Fact]
    public void Threads_formatting_at_once_each_get_their_own_texts()
    {
        var values = Cases.Select(row => (double)row[0]).ToArray();
        // The reference texts are made on one thread before the parallel run starts. A buffer
        // shared between threads would show up as a text that differs from these.
        var alone = Array.ConvertAll(values, NumberHelper.DoubleToStringScientific);
        var mixed = new List<string>();
        Parallel.For(0, 8, _ =>
        {
            for (int round = 0; round < 200; round++)
                for (int i = 0; i < values.Length; i++)
                {
                    var text = NumberHelper.DoubleToStringScientific(values[i]);
                    // List is not thread-safe, so the add is locked. Only mismatches take the
                    // lock, which leaves the formatting calls free to overlap.
                    if (text != alone[i]) lock (mixed) mixed.Add($"{values[i]}: {text}");
                }
        });
        Assert.Empty(mixed);
    }
}
