using Game.Config.Tables;

namespace Game.Config.Loaders;

/// <summary>
/// A framework data table: a column-name line, a kind line, then one row per line whose first cell is
/// the row id (the same line and cell rules as the design tables).
/// </summary>
public sealed class DataTable
{
    public string m_tableName = "";
    public readonly List<string> TableKeys = new();
    public readonly List<string> TableIDs = new();
    public readonly Dictionary<string, SingleData> Rows = new(StringComparer.Ordinal);

    public SingleData this[string id] => Rows[id];

    /// <summary>Parses a table text; a row id that repeats is an error.</summary>
    public static DataTable Analysis(string text)
    {
        var table = new DataTable();
        var lines = text.Split('\n');
        if (lines.Length < TableParser.HeaderLines) throw new InvalidDataException("a data table needs its two header lines");
        table.TableKeys.AddRange(TableParser.SplitLine(lines[0]));
        for (int i = TableParser.HeaderLines; i < lines.Length; i++)
        {
            var cells = TableParser.SplitLine(lines[i]);
            if (cells.Length == 1 && cells[0].Length == 0) continue;
            var row = new SingleData();
            for (int c = 0; c < table.TableKeys.Count; c++) row[table.TableKeys[c]] = c < cells.Length ? cells[c] : "";
            if (!table.Rows.TryAdd(cells[0], row)) throw new InvalidDataException($"row id {cells[0]} appears twice");
            table.TableIDs.Add(cells[0]);
        }
        return table;
    }
}
