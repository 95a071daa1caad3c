/*
 * Holds every CSV table in the data folder to the same rules and checks that the table classes
 * load it unchanged. Most tests run once per file name from TableFile.Names, and reflection pairs
 * each file with its class, column enum and key enum by name. A new table therefore needs a file
 * and all three types named to match.
 */
using System.Globalization;
using System.Reflection;
using Game.Config.Tables;
using Game.Tests.Host;

namespace Game.Tests.Config;

/// <summary>The line and cell rules every shipped table keeps, and that each loads through its class.</summary>
public sealed class TableFileFormatTests
{
    /// <summary>
    /// Generic types are left out because a generic base in the namespace has no table of its own.
    /// </summary>
    static readonly Type[] Classes = typeof(DataConfigSoldiers).Assembly.GetTypes()
        .Where(t => t.Namespace == typeof(DataConfigSoldiers).Namespace && t.Name.StartsWith("DataConfig", StringComparison.Ordinal) && !t.IsGenericType)
        .ToArray();

    public static TheoryData<string> Tables => new(TableFile.Names);

    [Fact]
    public void There_are_38_tables_and_a_class_for_each()
    {
        Assert.Equal(38, TableFile.Names.Count());
        // Both sides are in ordinal order, so a file without a class, or a class without a file,
        // shows up as a difference.
        Assert.Equal(TableFile.Names, Classes.Select(c => "Config" + c.Name["DataConfig".Length..]).Order(StringComparer.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void File_keeps_the_line_and_cell_rules_and_its_cells_have_their_kinds(string table)
    {
        var file = TableFile.Read(table);
        Assert.DoesNotContain('\r', file.Text);
        Assert.EndsWith("\n", file.Text);
        Assert.DoesNotContain("\n\n", file.Text);

        var columnType = typeof(DataConfigSoldiers).Assembly.GetType($"Game.Config.Tables.{table}Type")!;
        // Enum.GetNames sorts by value, so the file's columns must stand in the order of the
        // enum's values.
        Assert.Equal(Enum.GetNames(columnType), file.Columns);
        Assert.Equal(file.Columns.Length, file.Kinds.Length);
        foreach (var row in file.Rows)
        {
            Assert.Equal(file.Columns.Length, row.Length);
            for (int c = 0; c < row.Length; c++)
                Assert.True(HasKind(row[c], file.Kinds[c]), $"{table} {file.Columns[c]}: \"{row[c]}\" is not {file.Kinds[c]}");
        }
    }

    /// <summary>
    /// Parsing uses the invariant culture, so the result does not depend on the machine's locale. A
    /// kind outside this list fails, which also catches a misspelt second header line.
    /// </summary>
    static bool HasKind(string cell, string kind) => kind switch
    {
        "int" => int.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out _),
        "long" => long.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out _),
        "float" => float.TryParse(cell, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f),
        "key" => cell.Length > 0 && cell.Trim() == cell,
        "text" or "free" => true,
        _ => false,
    };

    [Fact]
    public void Table_texts_use_only_printable_characters()
    {
        // U+FFFD is what decoding puts in place of broken bytes, so finding it points to a file
        // with a damaged encoding.
        var odd = TableText.AllCharacters().Where(cp => cp < 0x20 || cp == 0x7F || cp == 0xFFFD || (cp >= 0xE000 && cp <= 0xF8FF));
        Assert.Equal([], odd.ToArray());
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void Table_loads_through_its_class_with_one_row_per_line(string table)
    {
        using var engine = new HostBuilder().StartEngine();
        var type = Classes.Single(c => "Config" + c.Name["DataConfig".Length..] == table);
        // FlattenHierarchy is needed to find a public static Instance that is inherited from a
        // base class.
        object instance = type.GetProperty("Instance", BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy)!.GetValue(null)!;
        var map = (System.Collections.IDictionary)type.GetProperty("dDataObj")!.GetValue(instance)!;
        var file = TableFile.Read(table);
        // A duplicate or dropped key would make the map smaller than the file.
        Assert.Equal(file.Rows.Count, map.Count);

        // the last row's cells are the file's last line, unchanged
        var lastKey = Enum.ToObject(typeof(DataConfigSoldiers).Assembly.GetType($"Game.Config.Tables.{table}Key")!, map.Count - 1);
        // The key is built from the count, so key values must run from 0 without gaps even where
        // their names skip numbers.
        var lastRow = (System.Collections.IDictionary)map[lastKey]!;
        Assert.Equal(file.Rows[^1], lastRow.Values.Cast<string>());
    }
}
