/*
 * Loads a table's CSV text and splits it into column names, column kinds and data rows, so tests
 * can compare the loaded tables with what is on disk. Read builds an instance from a table name,
 * and the accessors then find a cell by zero-based data row and column name.
 */
using Game.Config.Tables;

namespace Game.Tests.Config;

/// <summary>A shipped table file read raw, independent of the table singletons.</summary>
public sealed class TableFile
{
    public static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "assets", "Data", "GameData");

    TableFile(string name, string text)
    {
        Name = name;
        Text = text;
        var lines = text.Split('\n');
        Columns = lines[0].Split(',');
        Kinds = lines[1].Split(',');
        // Dropping empty lines keeps the file's final newline from counting as a row.
        Rows = lines.Skip(TableParser.HeaderLines).Where(l => l.Length > 0).Select(TableParser.SplitLine).ToList();
    }

    public string Name { get; }
    public string Text { get; }
    public string[] Columns { get; }
    public string[] Kinds { get; }
    public List<string[]> Rows { get; }

    public static TableFile Read(string name) => new(name, File.ReadAllText(Path.Combine(Folder, name + ".csv")));

    public static IEnumerable<string> Names =>
        Directory.GetFiles(Folder, "*.csv").Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal)!;

    /// <summary>
    /// An unknown column gives index -1, so the lookup throws instead of returning a wrong cell.
    /// </summary>
    public string Cell(int row, string column) => Rows[row][Array.IndexOf(Columns, column)];

    public int Int(int row, string column) => int.Parse(Cell(row, column), System.Globalization.CultureInfo.InvariantCulture);

    public float Float(int row, string column) => float.Parse(Cell(row, column), System.Globalization.CultureInfo.InvariantCulture);

    public IEnumerable<string> Column(string column) => Rows.Select(r => r[Array.IndexOf(Columns, column)]);
}
