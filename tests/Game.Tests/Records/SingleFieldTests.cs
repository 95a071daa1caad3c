/*
 * Pins down the text form SingleField stores for each kind of value and how its readers parse that
 * text back. The tests build a field, through a typed constructor or the Field helper, then
 * compare m_content, the parsed value or the exception. Because the stored text ends up in data
 * that is read again later, exact spellings, accepted variants and refusals all matter here. The
 * readers work from the text and ignore the kind tag, so the helper can use the String kind for
 * almost everything.
 */
using System.Globalization;
using System.Numerics;
using Game.Config.Fields;
using EngineColor = Engine.Runtime.Color;

namespace Game.Tests.Records;

public class SingleFieldTests
{
    /// <summary>
    /// Floats keep at most seven significant digits and switch to exponent form for very large or
    /// small values: 12345678 becomes 1.234568E+07, and 0.00001 becomes 1E-05, while 0.0001 stays
    /// plain. The rows with null content show the default text per kind; a colour starts as
    /// 1|1|1|1, unlike the zeros of a vector.
    /// </summary>
    public static TheoryData<SingleField, FieldType, string> Written => new()
    {
        { new SingleField(-7), FieldType.Int, "-7" },
        { new SingleField(int.MaxValue), FieldType.Int, "2147483647" },
        { new SingleField(0.1f), FieldType.Float, "0.1" },
        { new SingleField(3.14159265f), FieldType.Float, "3.141593" },
        { new SingleField(100000000f), FieldType.Float, "1E+08" },
        { new SingleField(12345678f), FieldType.Float, "1.234568E+07" },
        { new SingleField(1234567f), FieldType.Float, "1234567" },
        { new SingleField(0.0001f), FieldType.Float, "0.0001" },
        { new SingleField(0.00001f), FieldType.Float, "1E-05" },
        { new SingleField(-2.25f), FieldType.Float, "-2.25" },
        { new SingleField(float.NaN), FieldType.Float, "NaN" },
        { new SingleField(float.NegativeInfinity), FieldType.Float, "-Infinity" },
        { new SingleField(true), FieldType.Bool, "True" },
        { new SingleField(false), FieldType.Bool, "False" },
        { new SingleField("a|b"), FieldType.String, "a|b" },
        { new SingleField(new[] { "a", "b", "c" }), FieldType.StringArray, "a|b|c" },
        { new SingleField(Array.Empty<string>()), FieldType.StringArray, "" },
        { new SingleField(new Vector2(1.5f, -2f)), FieldType.Vector2, "1.5|-2" },
        { new SingleField(EngineColor.White), FieldType.Color, "1|1|1|1" },
        { new SingleField(FieldType.Int, null, null), FieldType.Int, "0" },
        { new SingleField(FieldType.Bool, null, null), FieldType.Bool, "False" },
        { new SingleField(FieldType.Vector3, null, null), FieldType.Vector3, "0|0|0" },
        { new SingleField(FieldType.Color, null, null), FieldType.Color, "1|1|1|1" },
        { new SingleField(FieldType.Enum, null, "FieldType"), FieldType.Enum, "String" },
    };

    [Theory, MemberData(nameof(Written))]
    public void Constructors_write_the_kind_and_its_text_form(SingleField field, FieldType kind, string content)
    {
        Assert.Equal(kind, field.m_type);
        Assert.Equal(content, field.m_content);
    }

    /// <summary>
    /// German uses the comma as its decimal mark, so a culture-bound writer would give -2,25 and a
    /// culture-bound reader could not take 1,234.5 as 1234.5. The finally block restores the
    /// culture even when an assertion fails.
    /// </summary>
    [Fact]
    public void Text_forms_do_not_follow_the_machine_culture()
    {
        var saved = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            Assert.Equal("-2.25", new SingleField(-2.25f).m_content);
            Assert.Equal(1234.5f, new SingleField(FieldType.Float, "1,234.5", "").GetFloat());
        }
        finally { CultureInfo.CurrentCulture = saved; }
    }

    /// <summary>
    /// Null content is not replaced by a default for strings, as it is for numbers, so absent and
    /// empty stay distinct; the constructor without arguments gives the empty string.
    /// </summary>
    [Fact]
    public void A_string_kind_without_content_stays_absent()
    {
        Assert.Null(new SingleField(FieldType.String, null, null).m_content);
        Assert.Equal("", new SingleField().m_content);
    }

    [Theory]
    [InlineData("+5", 5)]
    [InlineData(" 42 ", 42)]
    [InlineData("-2147483648", int.MinValue)]
    public void GetInt_reads_signed_digits_with_white_space(string text, int expected) =>
        Assert.Equal(expected, Field(text).GetInt());

    /// <summary>
    /// Refuses a decimal point, a thousands separator, empty text and int.MaxValue + 1. ThrowsAny
    /// is used because the exception type is left open.
    /// </summary>
    [Theory]
    [InlineData("4.0")]
    [InlineData("1,000")]
    [InlineData("")]
    [InlineData("2147483648")]
    public void GetInt_refuses_anything_else(string text) =>
        Assert.ThrowsAny<Exception>(() => Field(text).GetInt());

    [Theory]
    [InlineData("true", true)]
    [InlineData(" FALSE ", false)]
    [InlineData("True", true)]
    public void GetBool_is_case_insensitive(string text, bool expected) => Assert.Equal(expected, Field(text).GetBool());

    [Theory]
    [InlineData("1")]
    [InlineData("yes")]
    public void GetBool_refuses_other_texts(string text) => Assert.Throws<FormatException>(() => Field(text).GetBool());

    /// <summary>
    /// Writing and reading a float is not lossless: 12345678 is stored as 1.234568E+07 and comes
    /// back as 12345680. Unlike GetInt, this reader accepts thousands separators.
    /// </summary>
    [Theory]
    [InlineData("1.234568E+07", 12345680f)]
    [InlineData(" -0.5 ", -0.5f)]
    [InlineData("1,000.5", 1000.5f)]
    [InlineData("NaN", float.NaN)]
    public void GetFloat_reads_the_float_forms(string text, float expected) => Assert.Equal(expected, Field(text).GetFloat());

    [Fact]
    public void Readers_ignore_the_kind_tag()
    {
        Assert.Equal(12, new SingleField("12").GetInt());
        Assert.Equal("12", new SingleField(12).GetString());
    }

    /// <summary>
    /// Empty entries between bars are kept, so a||b gives three. The placeholders are matched by
    /// exact spelling: None means empty, while none is an ordinary single entry.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData("", 0)]
    [InlineData("null", 0)]
    [InlineData("Null", 0)]
    [InlineData("NULL", 0)]
    [InlineData("None", 0)]
    [InlineData("a||b", 3)]
    [InlineData("none", 1)]
    public void GetStringArray_splits_at_bars_and_knows_the_empty_placeholders(string? text, int count) =>
        Assert.Equal(count, new SingleField(FieldType.StringArray, "", "") { m_content = text }.GetStringArray().Length);

    [Fact]
    public void The_empty_string_array_is_one_shared_instance() =>
        Assert.Same(Field("None").GetStringArray(), Field("").GetStringArray());

    /// <summary>
    /// A colour may leave out its fourth part; it then equals one built from three components.
    /// </summary>
    [Fact]
    public void Vectors_and_colours_read_back_what_they_write()
    {
        Assert.Equal(new Vector2(1.5f, -2f), new SingleField(new Vector2(1.5f, -2f)).GetVector2());
        Assert.Equal(new Vector3(1, 2, 3), new SingleField(new Vector3(1, 2, 3)).GetVector3());
        Assert.Equal(new EngineColor(1, 0.5f, 0), Field("1|0.5|0").GetColor());
    }

    /// <summary>
    /// Covers too few parts and a part that is not a number. Both must give the same message, with
    /// the offending content in it.
    /// </summary>
    [Theory]
    [InlineData("1")]
    [InlineData("1|x")]
    public void An_unreadable_vector_names_itself_and_the_content(string text)
    {
        var e = Assert.Throws<FormatException>(() => Field(text).GetVector2());
        Assert.StartsWith("ParseVector2: Don't convert value to Vector2 value:" + text + "\n", e.Message);
    }

    /// <summary>
    /// A FieldType passed alone is treated as an enum value, so this makes a field of kind Enum
    /// holding "Float", not an empty field of kind Float.
    /// </summary>
    [Fact]
    public void Enum_fields_hold_the_member_name_and_the_short_type_name()
    {
        var field = new SingleField(FieldType.Float);
        Assert.Equal((FieldType.Enum, "Float", "FieldType"), (field.m_type, field.m_content, field.m_enumType));
        Assert.Equal(FieldType.Float, field.GetEnum());
        Assert.Equal(FieldType.Float, field.GetEnum<FieldType>());
        Assert.Equal("Float", field.GetShowString());
    }

    /// <summary>
    /// Stricter than Enum.Parse, which would accept the number 7 and the list Int,Float; the
    /// lower-case name shows that case counts too.
    /// </summary>
    [Theory]
    [InlineData("7")]
    [InlineData("float")]
    [InlineData("Int,Float")]
    public void GetEnum_of_a_type_takes_only_declared_names(string text) =>
        Assert.Throws<ArgumentException>(() => Field(text).GetEnum<FieldType>());

    /// <summary>
    /// Each stage of the lookup has its own message: empty content, an unknown type name, then an
    /// unknown member. The last case fails in the constructor, because without a type name there is
    /// no enum to take a default member from.
    /// </summary>
    [Fact]
    public void GetEnum_failures_carry_their_messages()
    {
        Assert.Equal("GetEnum Fail Content is null !",
            Assert.ThrowsAny<Exception>(() => new SingleField(FieldType.Enum, "", "FieldType").GetEnum()).Message);
        Assert.Equal("GetEnum Fail GetEnumType() is null !\u3000->NoSuchEnum<-",
            Assert.ThrowsAny<Exception>(() => new SingleField(FieldType.Enum, "A", "NoSuchEnum").GetEnum()).Message);
        Assert.StartsWith("Enum Parse Fail! EnumType is ->FieldType<-  GetEnumType() is ->FieldType<- Content is ->Nope<-\n",
            Assert.ThrowsAny<Exception>(() => new SingleField(FieldType.Enum, "Nope", "FieldType").GetEnum()).Message);
        Assert.Equal("EnumType is Null! ",
            Assert.ThrowsAny<Exception>(() => new SingleField(FieldType.Enum, null, "")).Message);
    }

    /// <summary>
    /// The type is given by its full name here, whereas other tests use the short name, so both
    /// ways of naming an enum must resolve.
    /// </summary>
    [Fact]
    public void Enum_reset_takes_the_first_member_in_unsigned_order()
    {
        // Negative values sort after every positive one when read as unsigned numbers.
        var field = new SingleField(FieldType.Enum, null, typeof(Signed).FullName);
        Assert.Equal("Zero", field.m_content);
    }

    /// <summary>
    /// The text is parsed and printed again, not echoed: " true " becomes True and +5 becomes 5.
    /// Vectors print one decimal and colours three.
    /// </summary>
    public static TheoryData<SingleField, string> Shown => new()
    {
        { Field(" true ", FieldType.Bool), "True" },
        { Field("+5", FieldType.Int), "5" },
        { Field("3.14159265", FieldType.Float), "3.141593" },
        { Field("1|2.5", FieldType.Vector2), "(1.0, 2.5)" },
        { Field("1|0.5|0|1", FieldType.Color), "RGBA(1.000, 0.500, 0.000, 1.000)" },
        { Field("x|y", FieldType.StringArray), "x|y" },
    };

    [Theory, MemberData(nameof(Shown))]
    public void GetShowString_prints_the_parsed_value(SingleField field, string expected) =>
        Assert.Equal(expected, field.GetShowString());

    static SingleField Field(string text, FieldType kind = FieldType.String) => new(kind, text, "");

    /// <summary>
    /// As an unsigned 32-bit number, -3 is 4294967293, so the order is Zero, Two, Minus. Without a
    /// negative member the test could not tell unsigned order from signed.
    /// </summary>
    public enum Signed { Minus = -3, Zero = 0, Two = 2 }
}
