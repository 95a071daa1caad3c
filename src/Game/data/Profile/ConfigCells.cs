using System.Globalization;
using System.Runtime.CompilerServices;
using Engine.Runtime;
using Game.Config.Tables;

namespace Game.Data.Profile;

/// <summary>
/// Reads single cells of the design tables for the profile's formulas. A row that is not in the table or a cell
/// that does not parse gives the caller's fallback and one log line, so a short or damaged table costs a value,
/// never the start of the game.
/// </summary>
internal static class ConfigCells
{
    // the faults already logged in this scope
    static readonly Scoped<HashSet<string>> reported = new(static () => new HashSet<string>());

    /// <summary>Rows of a table, counted from 0 in file order.</summary>
    public static int Rows<TSelf, TKey, TType>(DataConfig<TSelf, TKey, TType> table)
        where TSelf : DataConfig<TSelf, TKey, TType>, new() where TKey : struct, Enum where TType : struct, Enum
        => table.dDataObj.Count;

    /// <summary>The cell of row "A" + <paramref name="number"/>, or null (logged) when the table has no such row.</summary>
    public static string? Cell<TSelf, TKey, TType>(DataConfig<TSelf, TKey, TType> table, int number, TType column)
        where TSelf : DataConfig<TSelf, TKey, TType>, new() where TKey : struct, Enum where TType : struct, Enum
        => At(table, number - 1, column);

    /// <summary>The cell of the row at <paramref name="position"/> (0 for the first), or null (logged) when there is none.</summary>
    public static string? At<TSelf, TKey, TType>(DataConfig<TSelf, TKey, TType> table, int position, TType column)
        where TSelf : DataConfig<TSelf, TKey, TType>, new() where TKey : struct, Enum where TType : struct, Enum
    {
        if (position >= 0 && table.dDataObj.TryGetValue(Unsafe.As<int, TKey>(ref position), out var row)
            && row.TryGetValue(column, out var cell))
            return cell;
        Report(table.TableName + " has no row " + RowNames.Of(position) + " with a " + column + " cell");
        return null;
    }

    public static int Int(string? cell, int fallback, string what) =>
        cell != null && int.TryParse(cell.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : Bad(cell, fallback, what);

    public static long Long(string? cell, long fallback, string what) =>
        cell != null && long.TryParse(cell.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : Bad(cell, fallback, what);

    public static float Float(string? cell, float fallback, string what) =>
        cell != null && float.TryParse(cell.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : Bad(cell, fallback, what);

    public static double Double(string? cell, double fallback, string what) =>
        cell != null && double.TryParse(cell.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : Bad(cell, fallback, what);

    /// <summary>Logs a content fault once per distinct message.</summary>
    public static void Report(string message)
    {
        if (reported.Get().Add(message)) Logger.Error("Design table: " + message);
    }

    static T Bad<T>(string? cell, T fallback, string what)
    {
        // a missing row was reported where it was looked up
        if (cell != null) Report(what + ": \"" + cell + "\" is not a number; " + Convert.ToString(fallback, CultureInfo.InvariantCulture) + " is used");
        return fallback;
    }
}
