/*
 * Joins the cells of a table into comma-separated text without any quoting, and throws on a table
 * that this plain form cannot hold.
 */
namespace TableGen.Output;

/// <summary>Writes a table as the game reads it: LF lines, column names, kinds, then one line per row.</summary>
public static class CsvWriter
{
    public static string Write(Table table)
    {
        var sb = new System.Text.StringBuilder();
        sb.Append(string.Join(",", table.Columns.Select(c => c.Name))).Append('\n');
        sb.Append(string.Join(",", table.Columns.Select(c => c.Kind.ToString().ToLowerInvariant()))).Append('\n');
        foreach (var row in table.Rows)
        {
            if (row.Length != table.Columns.Count)
                throw new InvalidOperationException($"{table.FileName}: a row has {row.Length} cells for {table.Columns.Count} columns");
            // With no quoting, a comma would shift the later cells by one column and a line break
            // would split the row, so both are refused.
            foreach (var cell in row)
                if (cell.IndexOfAny([',', '\n', '\r']) >= 0)
                    throw new InvalidOperationException($"{table.FileName}: cell \"{cell}\" holds a comma or a line break");
            sb.Append(string.Join(",", row)).Append('\n');
        }
        return sb.ToString();
    }
}
