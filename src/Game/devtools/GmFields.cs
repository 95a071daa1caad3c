using System.Globalization;

namespace Game.DevTools;

/// <summary>How the GM window reads its number fields: invariant, whole numbers without signs or spaces where asked.</summary>
public static class GmFields
{
    /// <summary>A finite decimal of at least 0 ("1.5", "2e3"); no comma, no NaN, no infinity.</summary>
    public static bool TryAmount(string? text, out double value) =>
        double.TryParse(text, NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent | NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value)
        && double.IsFinite(value) && value >= 0;

    /// <summary>A whole number, signed; the caller raises a level below 1 to 1.</summary>
    public static bool TryLevel(string? text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    /// <summary>A whole number of copies, 0 or more.</summary>
    public static bool TryCopies(string? text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);
}
