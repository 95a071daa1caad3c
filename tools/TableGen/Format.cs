/*
 * Gives table cells one culture-independent spelling, so the written files do not vary with the
 * machine's regional settings. Of picks the form by runtime type and sends both floating-point
 * types through Float.
 */
using System.Globalization;

namespace TableGen;

/// <summary>Cell text of a value: invariant numbers, floats without trailing zeros.</summary>
public static class Format
{
    public static string Of(object value) => value switch
    {
        string s => s,
        int i => i.ToString(CultureInfo.InvariantCulture),
        long l => l.ToString(CultureInfo.InvariantCulture),
        float f => Float(f),
        double d => Float(d),
        bool b => b ? "1" : "0",
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
    };

    /// <summary>
    /// Keeps at most four decimals: 1.23456 gives "1.2346" and 3.0 gives "3". The rounding also
    /// hides the noise of a widened float, so 0.1f gives "0.1".
    /// </summary>
    public static string Float(double value)
    {
        double rounded = Math.Round(value, 4);
        if (rounded == 0) rounded = 0; // no "-0"
        return rounded.ToString("0.####", CultureInfo.InvariantCulture);
    }

    /// <summary>A "/" list of integers.</summary>
    public static string List(IEnumerable<int> values) => string.Join("/", values.Select(v => v.ToString(CultureInfo.InvariantCulture)));
}
