using System.Globalization;
using System.Text;

namespace Game.Core.Numbers;

/// <summary>
/// The short form of every large amount on screen: below 1000 the plain integer, then two cut decimals
/// and K or M, and from ten million on one rounded decimal and a suffix per power of 1000. Every form
/// uses "." whatever the machine's culture, so screens and saved texts agree.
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
    static readonly StringBuilder builder = new();
    static readonly float[] powersOfTen = { 1f, 10f, 100f };

    static Dictionary<int, string>? numExponentialTable;
    static int[]? tableExponents;
    static string[]? optimizedNumberToStringArray;

    /// <summary>Exponent (a multiple of 3) to suffix: K, M, B, T, then fourteen runs of 26 up to 1104.</summary>
    internal static IReadOnlyDictionary<int, string> SuffixTable => BuildTable();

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

    public static void InitializeToString()
    {
        if (optimizedNumberToStringArray != null) return;
        var texts = new string[1000];
        for (int i = 0; i < texts.Length; i++) texts[i] = i.ToString(Invariant);
        optimizedNumberToStringArray = texts;
    }

    /// <summary>The cached text of 0 to 999; the empty text for anything else.</summary>
    public static string GetNumberOptimized(int number)
    {
        InitializeToString();
        return number is >= 0 and < 1000 ? optimizedNumberToStringArray![number] : whiteSpaceString;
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
        int k = LargestExponentAtMost(exponent);

        float x = (float)(float.Parse(mantissa, Invariant) * powersOfTen[exponent - k]);
        decimal rounded = Math.Round(decimal.Parse(x.ToString("G7", Invariant), NumberStyles.Float, Invariant), 1, MidpointRounding.AwayFromZero);
        builder.Clear();
        builder.Append(rounded.ToString("0.#", Invariant)).Append(whiteSpaceString).Append(numExponentialTable![k]);
        return builder.ToString();
    }

    /// <summary>The two-decimal form: decimals cut, not rounded, and always written with ".".</summary>
    public static string FormatNumber(float value)
    {
        float n = MathF.Abs(MathF.Floor(value));
        int p = n < 1 ? 0 : (int)Math.Floor(Math.Log10(n));
        bool negative = value < 0;
        if (p < 3) return negative ? dashString + GetNumberOptimized((int)n) : GetNumberOptimized((int)n);

        BuildTable();
        int g = 3 * (p / 3);
        float q = n / (float)Math.Pow(10, g);
        float w = MathF.Floor(q);
        int d = (int)MathF.Floor((float)(q - w) * 100f);
        builder.Clear();
        if (negative) builder.Append(dashString);
        builder.Append(((int)w).ToString(Invariant)).Append(periodString);
        if (d < 10) builder.Append(zeroString);
        builder.Append(d.ToString(Invariant)).Append(whiteSpaceString).Append(numExponentialTable![g]);
        return builder.ToString();
    }

    /// <summary>The largest table exponent not above e, in table order; 0 below the first.</summary>
    static int LargestExponentAtMost(int e)
    {
        int k = 0;
        foreach (var exp in tableExponents!)
        {
            if (exp > e) break;
            k = exp;
        }
        return k;
    }

    static Dictionary<int, string> BuildTable()
    {
        if (numExponentialTable != null) return numExponentialTable;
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

        tableExponents = order.ToArray();
        numExponentialTable = table;
        return table;
    }
}
