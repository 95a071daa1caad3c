/*
 * Checks how a DataConfig table turns a CSV file into rows, finds rows by enum or name, and fails
 * on broken input. Each test creates a FixtureContent, writes the file and only then touches
 * FixtureTable.Instance, because the first use loads the table and later writes don't reach it. A
 * failed load leaves no instance behind, so the next use tries again. Restarting the content drops
 * the loaded table, which lets one test go through several first uses.
 */
using Engine.Runtime;
using Game.Config.Tables;

namespace Game.Tests.Config;

/// <summary>The loader's line, cell and name rules, on a three-row fixture table.</summary>
public sealed class DataConfigLoaderTests
{
    /// <summary>
    /// The value is the zero-based row, while the number in the name is one higher: A1 is row 0.
    /// FixtureType values are likewise the column positions.
    /// </summary>
    public enum FixtureKey { A1 = 0, A2 = 1, A3 = 2 }

    public enum FixtureType { Id = 0, Name = 1, Value = 2 }

    public sealed class FixtureTable : DataConfig<FixtureTable, FixtureKey, FixtureType>
    {
        public override string TableName => "ConfigFixture";
        /// <summary>
        /// Exactly this many data rows are read: further lines are ignored, and fewer make the load
        /// fail.
        /// </summary>
        protected override int RowCount => 3;
    }

    /// <summary>
    /// Two lines precede the data, the column names and the column types, and neither is counted as
    /// a row.
    /// </summary>
    const string Header = "Id,Name,Value\nint,text,int\n";

    public static TheoryData<string, string> SameContent => new()
    {
        { "LF", Header + "1,spear,10\n2,bow,20\n3,staff,30\n" },
        { "CRLF", (Header + "1,spear,10\n2,bow,20\n3,staff,30\n").Replace("\n", "\r\n") },
        { "extra lines and cells", Header + "1,spear,10,x\n2,bow,20,y,z\n3,staff,30\n4,ignored,40\n\njunk\n" },
        { "no final line end", Header + "1,spear,10\n2,bow,20\n3,staff,30" },
    };

    /// <summary>
    /// The first argument only labels the case in the test output.
    /// </summary>
    [Theory]
    [MemberData(nameof(SameContent))]
    public void Files_that_differ_only_in_line_ends_and_extras_read_the_same(string _, string text)
    {
        using var content = new FixtureContent();
        content.Write("ConfigFixture", text);
        var table = FixtureTable.Instance;
        Assert.Equal(3, table.dDataObj.Count);
        Assert.Equal(["1", "spear", "10"], table.GetContentByKey(FixtureKey.A1).Values);
        Assert.Equal("30", table.GetContentByKeyAndType(FixtureKey.A3, FixtureType.Value));
        Assert.Equal("bow", table.GetContentByKeyAndType("A2", FixtureType.Name));
    }

    [Fact]
    public void Empty_cells_are_kept_as_empty_texts_and_split_keeps_empty_pieces()
    {
        using var content = new FixtureContent();
        // The commas alone decide the cell count: "1,," is a full row of three cells, the last two
        // empty.
        content.Write("ConfigFixture", Header + "1,,\n2,a//b,\n3,,7\n");
        var table = FixtureTable.Instance;
        Assert.Equal("", table.GetContentByKeyAndType(FixtureKey.A1, FixtureType.Name));
        Assert.Equal("", table.GetContentByKeyAndType(FixtureKey.A1, FixtureType.Value));
        Assert.Equal(["a", "", "b"], table.GetContentArr(FixtureKey.A2, FixtureType.Name, '/'));
        // Splitting an empty cell gives one empty piece, not an empty array, so callers can't use
        // the length to detect a missing value.
        Assert.Equal([""], table.GetContentArr(FixtureKey.A1, FixtureType.Name, '/'));
    }

    /// <summary>
    /// These are near misses: numbers outside 1 to 3, wrong case, a leading zero, spaces and signs
    /// that a plain integer parse would accept. The last number doesn't fit an int and must still
    /// end as an ArgumentException, since Assert.Throws accepts only that exact type and not an
    /// overflow error.
    /// </summary>
    public static TheoryData<string> BadNames => new() { "A0", "a1", "A01", "A4", "A", "", " A1", "A1 ", "A+1", "A-1", "B1", "1", "A99999999999" };

    [Theory]
    [MemberData(nameof(BadNames))]
    public void A_name_that_is_not_a_row_name_is_refused(string name)
    {
        using var content = new FixtureContent();
        content.Write("ConfigFixture", Header + "1,a,1\n2,b,2\n3,c,3\n");
        Assert.Throws<ArgumentException>(() => FixtureTable.Instance.GetContentByKey(name));
    }

    /// <summary>
    /// The first file has two rows where three are needed; the second has all its rows, but the
    /// middle one lacks its last cell.
    /// </summary>
    public static TheoryData<string, Type> BrokenFiles => new()
    {
        { Header + "1,a,1\n2,b,2\n", typeof(InvalidDataException) },
        { Header + "1,a,1\n2,b\n3,c,3\n", typeof(InvalidDataException) },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_short_file_fails_the_first_use_and_a_repaired_one_loads_on_the_next(string text, Type error)
    {
        using var content = new FixtureContent();
        content.Write("ConfigFixture", text);
        Assert.Throws(error, () => FixtureTable.Instance);
        // The failed load must not be kept as the instance, or the repaired file written next
        // would never be read.
        Assert.False(FixtureTable.HasInstance);

        content.Write("ConfigFixture", Header + "1,a,1\n2,b,2\n3,c,3\n");
        Assert.Equal("c", FixtureTable.Instance.GetContentByKeyAndType(FixtureKey.A3, FixtureType.Name));
    }

    [Fact]
    public void A_missing_table_fails_with_a_missing_file_error()
    {
        using var content = new FixtureContent();
        // The data folder exists and only the file is absent, so the exact type is
        // FileNotFoundException and not the one for a missing directory.
        Assert.Throws<FileNotFoundException>(() => FixtureTable.Instance);
    }

    [Fact]
    public void The_table_loads_once_and_hands_out_its_live_rows()
    {
        using var content = new FixtureContent();
        content.Write("ConfigFixture", Header + "1,a,1\n2,b,2\n3,c,3\n");
        var map = FixtureTable.Instance.dDataObj;
        content.Write("ConfigFixture", Header + "9,z,9\n9,z,9\n9,z,9\n");
        Assert.Same(map, FixtureTable.Instance.dDataObj);
        // Both lookups return the same row object, not copies, so a caller that changed its values
        // would change them for every other reader.
        Assert.Same(FixtureTable.Instance.GetContentByKey("A2"), FixtureTable.Instance.GetContentByKey(FixtureKey.A2));
        Assert.Equal("a", FixtureTable.Instance.GetContentByKeyAndType(FixtureKey.A1, FixtureType.Name));
    }

    [Fact]
    public void Net_data_replaces_the_content()
    {
        using var content = new FixtureContent();
        content.Write("ConfigFixture", Header + "1,a,1\n2,b,2\n3,c,3\n");
        // The text has the file's format, including the two header lines, and replaces the rows of
        // a table that is already loaded.
        FixtureTable.Instance.InitNetData(Header + "1,x,1\r\n2,y,2\r\n3,z,3\r\n");
        Assert.Equal("3", FixtureTable.Instance.GetContentByKeyAndType(FixtureKey.A3, FixtureType.Value));
        Assert.Equal("x", FixtureTable.Instance.GetContentByKeyAndType(FixtureKey.A1, FixtureType.Name));
    }

    [Fact]
    public void A_table_read_ahead_gives_its_first_use_the_rows_of_the_file_as_it_is_then()
    {
        using var content = new FixtureContent();
        content.Write("ConfigFixture", Header + "1,a,1\n2,b,2\n3,c,3\n");
        FixtureTable.ReadAhead();
        Assert.Equal("b", FixtureTable.Instance.GetContentByKeyAndType(FixtureKey.A2, FixtureType.Name));

        // a file changed after it was read ahead is read again
        content.Restart();
        // The restart makes the next use of Instance a first use again; otherwise the rows loaded
        // above would answer.
        FixtureTable.ReadAhead();
        content.Write("ConfigFixture", Header + "1,x,1\n2,y,2\n3,z,3\n");
        Assert.Equal("y", FixtureTable.Instance.GetContentByKeyAndType(FixtureKey.A2, FixtureType.Name));

        // one too short to read ahead fails its first use as it would have
        content.Restart();
        content.Write("ConfigFixture", Header + "1,a,1\n");
        // Reading ahead has to return quietly on a file that is too short, because the error
        // belongs to the first use below.
        FixtureTable.ReadAhead();
        Assert.Throws<InvalidDataException>(() => FixtureTable.Instance);
    }
}
