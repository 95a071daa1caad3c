/*
 * Checks the two ways a row name, the letter A and a number counted from one, becomes a zero-based
 * row value. TryMember looks the name up in a key enum, so numbers missing from the enum are
 * refused, while TryParse needs only the number and the table's row count.
 */
using Game.Config.Tables;

namespace Game.Tests.Config;

/// <summary>Row names of the tables, including the language table's retired names.</summary>
public sealed class RowNamesTests
{
    /// <summary>
    /// A455 follows A450 directly and A460 follows A455, so eight numbers are skipped: A567 gives
    /// 567 - 1 - 8 = 558.
    /// </summary>
    [Theory]
    [InlineData("A1", 0)]
    [InlineData("A450", 449)]
    [InlineData("A455", 450)]
    [InlineData("A460", 451)]
    [InlineData("A567", 558)]
    public void Language_row_names_skip_the_retired_numbers(string name, int value)
    {
        Assert.True(RowNames.TryMember<ConfigLanguageKey>(name, out var key));
        Assert.Equal(value, (int)key);
    }

    [Theory]
    [InlineData("A451")]
    [InlineData("A454")]
    [InlineData("A456")]
    [InlineData("A459")]
    [InlineData("A569")]
    [InlineData("A0")]
    [InlineData("a1")]
    [InlineData("450")]
    public void Retired_and_malformed_language_names_are_no_rows(string name)
    {
        Assert.False(RowNames.TryMember<ConfigLanguageKey>(name, out _));
    }

    [Theory]
    [InlineData("A1", 2996, 0)]
    [InlineData("A2996", 2996, 2995)]
    public void Names_of_tables_without_gaps_are_read_by_number(string name, int rows, int value)
    {
        Assert.True(RowNames.TryParse(name, rows, out int v));
        Assert.Equal(value, v);
        // One past the end must fail: A2997 for 2996 rows.
        Assert.False(RowNames.TryParse("A" + (rows + 1), rows, out _));
    }
}
