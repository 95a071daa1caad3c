using System.Globalization;

namespace Game.Data.Stats;

/// <summary>
/// The level and advancement rules shared by soldier and hero cards, and the cell parsing of their tables.
/// The widths are part of the rules: the design figures come out of exactly these float and double steps.
/// </summary>
internal static class CardFormulas
{
    /// <summary>F(L) = 0.001·L³ + 0.01·L² + 0.16·L + 0.83, the two highest terms added first.</summary>
    public static double LevelFactor(int level) =>
        0.001 * Math.Pow(level, 3) + 0.01 * Math.Pow(level, 2) + 0.16 * level + 0.83;

    /// <summary>R(a) = 0.45·a + 0.05·a² + 1.</summary>
    public static double AdvancedRatio(int advanceLevel) => 0.45 * advanceLevel + 0.05 * advanceLevel * advanceLevel + 1;

    /// <summary>trunc(F(L) × base × R(a)), as a whole number held in a double.</summary>
    public static double Scaled(double baseValue, int level, int advanceLevel) =>
        (long)(LevelFactor(level) * baseValue * AdvancedRatio(advanceLevel));

    /// <summary>(0.1·L + 0.9) × (F(L) × GoldUp); not rounded.</summary>
    public static double LevelUpGold(int goldUp, int level) => (0.1 * level + 0.9) * (LevelFactor(level) * goldUp);

    /// <summary>The power figure: (d·Damage + l·Life) × 2^(Rarity × 0.5), with the exponent formed in single precision.</summary>
    public static long Sword(double weightedSum, int rarity) => (long)(weightedSum * Math.Pow(2, rarity * 0.5f));

    public static int Int(string cell) => int.Parse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture);

    public static int Int(ReadOnlySpan<char> cell) => int.Parse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture);

    public static float Float(string cell) => float.Parse(cell, NumberStyles.Float, CultureInfo.InvariantCulture);

    public static double Double(string cell) => double.Parse(cell, NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>
    /// Fills the class → cap and cap → class maps and the cap list from rows "A1".."An" of an advancement table.
    /// A class or cap that occurs twice throws: the tables hold each once.
    /// </summary>
    public static void FillAdvancement(int rows, Func<string, (string Class, string Level)> row,
        Dictionary<int, int> toMaxLv, Dictionary<int, int> toAdvanced, List<int> caps)
    {
        for (int i = 1; i <= rows; i++)
        {
            var (cls, level) = row("A" + i.ToString(CultureInfo.InvariantCulture));
            int c = Int(cls), l = Int(level);
            toMaxLv.Add(c, l);
            toAdvanced.Add(l, c);
            caps.Add(l);
        }
    }

    /// <summary>The class of the first cap above <paramref name="curLv"/>, else of the last cap; an empty table throws.</summary>
    public static int NextAdvanced(List<int> caps, Dictionary<int, int> toAdvanced, int curLv)
    {
        foreach (var cap in caps)
            if (cap > curLv) return toAdvanced[cap];
        if (caps.Count == 0) throw new InvalidOperationException("the advancement table has no rows");
        return toAdvanced[caps[^1]];
    }

    /// <summary>The level cap of a class, or -1 when the class is not in the table.</summary>
    public static int MaxLv(Dictionary<int, int> toMaxLv, int advancedLv) =>
        toMaxLv.TryGetValue(advancedLv, out var cap) ? cap : -1;
}
