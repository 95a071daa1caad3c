/*
 * Pins the exact text CompactJsonWriter produces for quoted strings and for nested objects and
 * arrays, with no spaces between the elements.
 */
using Game.Data.Records;

namespace Game.Tests.Records;

public class CompactJsonWriterTests
{
    /// <summary>
    /// Printable ASCII passes through, even the slash; 0x7f and the characters above it become
    /// four-digit escapes, and one beyond U+FFFF becomes two of them, one per surrogate.
    /// </summary>
    [Theory]
    [InlineData("plain", "\"plain\"")]
    [InlineData("a\"b\\c", "\"a\\\"b\\\\c\"")]
    [InlineData("\b\t\n\f\r", "\"\\b\\t\\n\\f\\r\"")]
    [InlineData("a/b ~", "\"a/b ~\"")]
    [InlineData("\u000b\u0000\u007f", "\"\\u000b\\u0000\\u007f\"")]
    [InlineData("蓝先生", "\"\\u84dd\\u5148\\u751f\"")]
    [InlineData("é\u00ff\uFFFF", "\"\\u00e9\\u00ff\\uffff\"")]
    [InlineData("\U0001F600", "\"\\ud83d\\ude00\"")]
    public void Strings_are_written_in_plain_ascii_with_lowercase_escapes(string text, string json) =>
        Assert.Equal(json, CompactJsonWriter.Quote(text));

    [Fact]
    public void Nested_values_get_commas_only_between_elements()
    {
        var w = new CompactJsonWriter();
        w.BeginObject();
        w.Name("a"); w.BeginArray(); w.Integer(1); w.Number(0.5); w.BeginObject(); w.EndObject(); w.EndArray();
        w.Name("b"); w.Bool(false);
        w.Name("c"); w.Null();
        w.EndObject();
        Assert.Equal("{\"a\":[1,0.5,{}],\"b\":false,\"c\":null}", w.ToString());
    }
}
