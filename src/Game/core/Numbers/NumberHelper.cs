using System.Globalization;
using Engine.Runtime;

namespace Game.Core.Numbers;

/// <summary>
/// The short form of every large amount on screen: below 1000 the plain integer, then two cut decimals
/// and K or M, and from ten million on one rounded decimal and a suffix per power of 1000. Every form
/// uses "." whatever the machine's culture, so screens and saved texts agree. Each text is built on the caller's
/// stack and the caches never change once built, so any thread may format.
/// </summary>
public static class NumberHelper
{
    const string periodString = ".";
    const string whiteSpaceString = "";
    const string dashString = "-";
    const string zeroString = "0";

    /// <summary>What an infinite amount shows.</summary>
    public const string InfinityString = "∞";

    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;
    static readonly float[] powersOfTen = { 1f, 10f, 100f };

    /// <summary>The suffixes by exponent, and the exponents in the order they were added.</summary>
    sealed record Suffixes(Dictionary<int, string> ByExponent, int[] Exponents);

    // built once and never changed: the same for every run, and safe to read from any thread once published
    [ProcessWide("the suffix of each power of 1000, the same for every run")] static Suffixes? numExponentialTable;
    [ProcessWide("the texts of 0 to 999, the same for every run")] static string[]? optimizedNumberToStringArray;

    /// <summary>Exponent (a multiple of 3) to suffix: K, M, B, T, then fourteen runs of 26 up to 1104.</summary>
    internal static IReadOnlyDictionary<int, string> SuffixTable => BuildTable().ByExponent;

    public static string DoubleToStringScientific(double value)
    {
        InitializeToString();
        BuildTable();
        return DoubleFormatNumber(value);
    }

    public static string ToStringScientific(float value)
    {
        InitializeToString();
        return FormatNumber(value);
    }

    public static void InitializeToString() => Texts();

    static string[] Texts()
    {
        if (Volatile.Read(ref optimizedNumberToStringArray) is { } built) return built;
        var texts = new string[1000];
        for (int i = 0; i < texts.Length; i++) texts[i] = i.ToString(Invariant);
        // two threads that raced built the same texts: the first published stays
        return Interlocked.CompareExchange(ref optimizedNumberToStringArray, texts, null) ?? texts;
    }

    /// <summary>The cached text of 0 to 999; the empty text for anything else.</summary>
    public static string GetNumberOptimized(int number)
    {
        var texts = Texts();
        return number is >= 0 and < 1000 ? texts[number] : whiteSpaceString;
    }

    /// <summary>The double path: general forms with 15 and then 7 digits decide between the two short forms.</summary>
    public static string DoubleFormatNumber(double value)
    {
        if (double.IsNaN(value)) return zeroString;
        if (double.IsInfinity(value)) return value > 0 ? InfinityString : dashString + InfinityString;

        var text = value.ToString("G15", Invariant);
        if (!text.Contains('E'))
        {
            float f = float.Parse(text, Invariant);
            text = f.ToString("G7", Invariant);
            if (!text.Contains('E')) return ToStringScientific(f);
        }

        int at = text.IndexOf('E');
        var mantissa = text[..at];
        int exponent = int.Parse(text[(at + 1)..], NumberStyles.AllowLeadingSign, Invariant);
        // only magnitudes below 0.0001 reach here without a suffix: rounding noise of a sum, shown as nothing
        if (exponent < 3) return zeroString;
        var suffixes = BuildTable();
        int k = LargestExponentAtMost(suffixes.Exponents, exponent);

        float x = (float)(float.Parse(mantissa, Invariant) * powersOfTen[exponent - k]);
        decimal rounded = Math.Round(decimal.Parse(x.ToString("G7", Invariant), NumberStyles.Float, Invariant), 1, MidpointRounding.AwayFromZero);
        return string.Create(Invariant, stackalloc char[32], $"{rounded:0.#}{whiteSpaceString}{suffixes.ByExponent[k]}");
    }

    /// <summary>The two-decimal form: decimals cut, not rounded, and always written with ".".</summary>
    public static string FormatNumber(float value)
    {
        float n = MathF.Abs(MathF.Floor(value));
        int p = n < 1 ? 0 : (int)Math.Floor(Math.Log10(n));
        bool negative = value < 0;
        if (p < 3) return negative ? dashString + GetNumberOptimized((int)n) : GetNumberOptimized((int)n);

        var suffixes = BuildTable();
        int g = 3 * (p / 3);
        float q = n / (float)Math.Pow(10, g);
        float w = MathF.Floor(q);
        int d = (int)MathF.Floor((float)(q - w) * 100f);
        return string.Create(Invariant, stackalloc char[32],
            $"{(negative ? dashString : "")}{(int)w}{periodString}{(d < 10 ? zeroString : "")}{d}{whiteSpaceString}{suffixes.ByExponent[g]}");
    }

    /// <summary>The largest table exponent not above e, in table order; 0 below the first.</summary>
    static int LargestExponentAtMost(int[] exponents, int e)
    {
        int k = 0;
        foreach (var exp in exponents)
        {
            if (exp > e) break;
            k = exp;
        }
        return k;
    }

    static Suffixes BuildTable()
    {
        if (Volatile.Read(ref numExponentialTable) is { } built) return built;
        var table = new Dictionary<int, string>(368);
        var order = new List<int>(368);
        void Add(int exp, string suffix) { table.Add(exp, suffix); order.Add(exp); }

        Add(3, "K"); Add(6, "M"); Add(9, "B"); Add(12, "T");
        // each run: a prefix, then the letter once or more, for a to z or A to Z
        (string prefix, int repeat, char first)[] runs =
        {
            ("", 2, 'a'), ("", 2, 'A'), ("", 3, 'a'), ("", 3, 'A'),
            ("$", 2, 'a'), ("$", 2, 'A'), ("$$", 1, 'a'), ("$$", 1, 'A'),
            ("@", 2, 'a'), ("@", 2, 'A'), ("@@", 1, 'a'), ("@@", 1, 'A'),
            ("#", 2, 'a'), ("#", 2, 'A'),
        };
        int exponent = 15;
        foreach (var (prefix, repeat, first) in runs)
            for (int letter = 0; letter < 26; letter++, exponent += 3)
                Add(exponent, prefix + new string((char)(first + letter), repeat));

        var suffixes = new Suffixes(table, order.ToArray());
        return Interlocked.CompareExchange(ref numExponentialTable, suffixes, null) ?? suffixes;
    }
}
