namespace TableGen;

/// <summary>A design table as it is written: columns, rows of cells, and what the generated class says about it.</summary>
public sealed class Table
{
    public Table(string name, string summary, params Column[] columns)
    {
        Name = name;
        Summary = summary;
        Columns = columns;
    }

    /// <summary>The table name without the "Config" prefix, such as "Soldiers".</summary>
    public string Name { get; }
    public string FileName => "Config" + Name;
    public string Summary { get; }
    public IReadOnlyList<Column> Columns { get; }
    public List<string[]> Rows { get; } = new();

    /// <summary>Row names when they are not simply A1..An (the language table skips some).</summary>
    public IReadOnlyList<string>? RowNames { get; set; }

    /// <summary>Rows too many for an enumeration of names: the key type is then left without members.</summary>
    public bool NamesByNumber { get; set; }

    public int Index(string column)
    {
        for (int i = 0; i < Columns.Count; i++) if (Columns[i].Name == column) return i;
        throw new ArgumentException($"{FileName} has no column {column}");
    }

    /// <summary>Adds a row given as column name → value; columns not named get their row id or stay empty.</summary>
    public void Add(params (string Column, object Value)[] cells)
    {
        var row = new string[Columns.Count];
        for (int i = 0; i < row.Length; i++) row[i] = "";
        row[0] = (Rows.Count + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var (column, value) in cells) row[Index(column)] = Format.Of(value);
        Rows.Add(row);
    }

    public string RowName(int index) => RowNames?[index] ?? "A" + (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
