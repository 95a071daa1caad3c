using System.Globalization;
using System.Numerics;
using System.Text;
using EngineColor = Engine.Runtime.Color;

namespace Game.Config.Fields;

/// <summary>
/// One typed value held as text. The text forms are part of the save files, so they are written with the
/// invariant conventions and never depend on the machine's culture. Getters parse their own kind whatever
/// <see cref="m_type"/> says, and throw on text they cannot read.
/// </summary>
public class SingleField
{
    static readonly CultureInfo Inv = CultureInfo.InvariantCulture;
    static readonly string[] NoTexts = [];

    // The vector and colour kinds use one separator on both sides, so what is written reads back.
    const char ComponentSeparator = '|';

    public FieldType m_type;
    public string? m_content;
    public string? m_enumType;

    public SingleField()
    {
        m_type = FieldType.String;
        m_content = "";
    }

    public SingleField(FieldType type, string? content, string? enumType)
    {
        m_type = type;
        m_content = content;
        m_enumType = enumType;
        if (content == null) Reset();
    }

    public SingleField(string contrnt)
    {
        m_type = FieldType.String;
        m_content = contrnt;
    }

    public SingleField(int value) : this(FieldType.Int, value.ToString(Inv)) { }

    public SingleField(float value) : this(FieldType.Float, FloatText(value)) { }

    public SingleField(bool value) : this(FieldType.Bool, value ? "True" : "False") { }

    public SingleField(Vector2 value) : this(FieldType.Vector2, Join(value.X, value.Y)) { }

    public SingleField(Vector3 value) : this(FieldType.Vector3, Join(value.X, value.Y, value.Z)) { }

    public SingleField(EngineColor value) : this(FieldType.Color, Join(value.R, value.G, value.B, value.A)) { }

    public SingleField(Enum value)
    {
        m_type = FieldType.Enum;
        m_enumType = value.GetType().Name;
        m_content = value.ToString();
    }

    public SingleField(IEnumerable<string> values) : this(FieldType.StringArray, string.Join("|", values)) { }

    SingleField(FieldType type, string content)
    {
        m_type = type;
        m_content = content;
    }

    /// <summary>Writes the kind's default value; String and the array kinds keep their content.</summary>
    public void Reset()
    {
        switch (m_type)
        {
            case FieldType.Bool: m_content = "False"; break;
            case FieldType.Int: m_content = "0"; break;
            case FieldType.Float: m_content = "0"; break;
            case FieldType.Vector2: m_content = Join(0, 0); break;
            case FieldType.Vector3: m_content = Join(0, 0, 0); break;
            case FieldType.Color: m_content = Join(1, 1, 1, 1); break;
            case FieldType.Enum: m_content = FirstMemberName(); break;
        }
    }

    public string? GetString() => m_content;

    public bool GetBool() => bool.Parse(Content);

    public int GetInt() => int.Parse(Content, NumberStyles.Integer, Inv);

    public float GetFloat() => float.Parse(Content, NumberStyles.Float | NumberStyles.AllowThousands, Inv);

    public Vector2 GetVector2()
    {
        var c = Components("ParseVector2: Don't convert value to Vector2 value:", 2);
        return new Vector2(c[0], c[1]);
    }

    public Vector3 GetVector3()
    {
        var c = Components("ParseVector3: Don't convert value to Vector3 value:", 3);
        return new Vector3(c[0], c[1], c[2]);
    }

    public EngineColor GetColor()
    {
        var c = Components("ParseColor: Don't convert value to Color value:", 3);
        return new EngineColor(c[0], c[1], c[2], c.Length > 3 ? c[3] : 1f);
    }

    /// <summary>The list's texts; the placeholders "null", "Null", "NULL" and "None" mean an empty list.</summary>
    public string[] GetStringArray()
    {
        if (m_content is null or "" or "null" or "Null" or "NULL" or "None") return NoTexts;
        return m_content.Split('|');
    }

    public Type? GetEnumType() => EnumTypes.Find(m_enumType);

    public Enum GetEnum()
    {
        if (string.IsNullOrEmpty(m_content)) throw new InvalidOperationException("GetEnum Fail Content is null !");
        var type = GetEnumType()
            ?? throw new InvalidOperationException("GetEnum Fail GetEnumType() is null !\u3000->" + m_enumType + "<-");
        try
        {
            return (Enum)Enum.ToObject(type, MemberValue(type, m_content));
        }
        catch (ArgumentException e)
        {
            throw new InvalidOperationException("Enum Parse Fail! EnumType is ->" + m_enumType + "<-  GetEnumType() is ->"
                + type.Name + "<- Content is ->" + m_content + "<-\n" + e.Message, e);
        }
    }

    /// <summary>The member of <typeparamref name="T"/> named by the content; only a declared name is accepted.</summary>
    public T GetEnum<T>() where T : struct, Enum => (T)Enum.ToObject(typeof(T), MemberValue(typeof(T), m_content));

    public string? GetShowString() => m_type switch
    {
        FieldType.Bool => GetBool() ? "True" : "False",
        FieldType.Int => GetInt().ToString(Inv),
        FieldType.Float => FloatText(GetFloat()),
        FieldType.Vector2 => Show(GetVector2()),
        FieldType.Vector3 => Show(GetVector3()),
        FieldType.Color => Show(GetColor()),
        FieldType.Enum => GetEnum().ToString(),
        _ => m_content,
    };

    string Content => m_content ?? throw new FormatException("The field holds no text.");

    /// <summary>Seven significant digits, exponent form outside 1E-05 .. 1E+07, as the save files hold floats.</summary>
    static string FloatText(float value) => value.ToString("G7", Inv);

    static string Join(params float[] components)
    {
        var sb = new StringBuilder();
        for (int i = 0; i < components.Length; i++)
        {
            if (i > 0) sb.Append(ComponentSeparator);
            sb.Append(FloatText(components[i]));
        }
        return sb.ToString();
    }

    float[] Components(string failText, int least)
    {
        try
        {
            var parts = Content.Split(ComponentSeparator);
            if (parts.Length < least) throw new FormatException("expected " + least + " components, found " + parts.Length);
            var values = new float[parts.Length];
            for (int i = 0; i < parts.Length; i++)
                values[i] = float.Parse(parts[i], NumberStyles.Float | NumberStyles.AllowThousands, Inv);
            return values;
        }
        catch (FormatException e)
        {
            throw new FormatException(failText + m_content + "\n" + e.Message, e);
        }
    }

    // Only a declared member name is a value: digits or comma lists are refused.
    static object MemberValue(Type type, string? name)
    {
        var names = Enum.GetNames(type);
        int i = Array.IndexOf(names, name);
        if (i < 0) throw new ArgumentException("Requested value '" + name + "' was not found in " + type.Name + ".");
        return Enum.GetValuesAsUnderlyingType(type).GetValue(i)!;
    }

    string FirstMemberName()
    {
        if (string.IsNullOrEmpty(m_enumType)) throw new InvalidOperationException("EnumType is Null! ");
        var type = GetEnumType()
            ?? throw new InvalidOperationException("GetEnum Fail GetEnumType() is null !\u3000->" + m_enumType + "<-");
        // Ordered as unsigned numbers, so negative members come last.
        var values = Enum.GetValuesAsUnderlyingType(type).Cast<object>()
            .OrderBy(v => v is ulong u ? u : unchecked((ulong)Convert.ToInt64(v, Inv)))
            .ToArray();
        return values.Length == 0 ? "" : Enum.GetName(type, values[0]) ?? "";
    }

    static string Show(Vector2 v) => string.Format(Inv, "({0:F1}, {1:F1})", v.X, v.Y);

    static string Show(Vector3 v) => string.Format(Inv, "({0:F1}, {1:F1}, {2:F1})", v.X, v.Y, v.Z);

    static string Show(EngineColor c) => string.Format(Inv, "RGBA({0:F3}, {1:F3}, {2:F3}, {3:F3})", c.R, c.G, c.B, c.A);
}
