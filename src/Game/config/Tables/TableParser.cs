namespace Game.Config.Tables;

/// <summary>
/// The line and cell rules of the design tables: lines end at a line feed (one carriage return before
/// it is dropped, so CRLF files read like LF files), two header lines, the row with key value k on
/// line k + 2, cells split at every comma with no quoting, extra lines and cells ignored.
/// </summary>
public static class TableParser
{
    public const int HeaderLines = 2;

    public static void Fill<TKey, TType>(string table, string text, int rows, int columns,
        Dictionary<TKey, Dictionary<TType, string>> into, Func<int, TKey> key, Func<int, TType> type)
        where TKey : notnull where TType : notnull
    {
        var lines = text.Split('\n');
        if (lines.Length < rows + HeaderLines)
            throw new InvalidDataException(
                $"{table}: {rows} rows need {rows + HeaderLines} lines, the text has {lines.Length}");
        for (int k = 0; k < rows; k++)
        {
            var cells = SplitLine(lines[k + HeaderLines]);
            if (cells.Length < columns)
                throw new InvalidDataException(
                    $"{table}: line {k + HeaderLines} has {cells.Length} cells, the table has {columns} columns");
            var row = new Dictionary<TType, string>(columns);
            for (int c = 0; c < columns; c++) row.Add(type(c), cells[c]);
            into.Add(key(k), row);
        }
    }

    /// <summary>The cells of one line, with a trailing carriage return removed first.</summary>
    public static string[] SplitLine(string line)
    {
        if (line.Length > 0 && line[^1] == '\r') line = line[..^1];
        return line.Split(',');
    }
}
