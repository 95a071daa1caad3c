using System.Globalization;
using System.Text;

namespace Game.Data.Records;

/// <summary>
/// Writes compact JSON in plain ASCII: no whitespace; strings escape the quotation mark, the backslash and
/// \b \t \n \f \r, keep 32..126 (the slash included) as they are, and write every other character as \u with
/// four lowercase hex digits. Record files are compared byte for byte, so the library encoders won't do.
/// </summary>
public sealed class CompactJsonWriter
{
    readonly StringBuilder sb;
    // One entry per open object or array: whether the next element needs a comma before it.
    readonly Stack<bool> started = new();
    bool afterName;

    public CompactJsonWriter(StringBuilder? target = null) => sb = target ?? new StringBuilder();

    public void BeginObject() { BeforeValue(); sb.Append('{'); started.Push(false); }

    public void EndObject() { started.Pop(); sb.Append('}'); }

    public void BeginArray() { BeforeValue(); sb.Append('['); started.Push(false); }

    public void EndArray() { started.Pop(); sb.Append(']'); }

    public void Name(string name)
    {
        BeforeValue();
        AppendQuoted(sb, name);
        sb.Append(':');
        afterName = true;
    }

    public void String(string value) { BeforeValue(); AppendQuoted(sb, value); }

    public void Null() { BeforeValue(); sb.Append("null"); }

    public void Bool(bool value) { BeforeValue(); sb.Append(value ? "true" : "false"); }

    public void Integer(long value) { BeforeValue(); sb.Append(value.ToString(CultureInfo.InvariantCulture)); }

    public void Integer(ulong value) { BeforeValue(); sb.Append(value.ToString(CultureInfo.InvariantCulture)); }

    /// <summary>Shortest round-trip text. JSON has no NaN or infinities, so those go as the strings "NaN", "Infinity", "-Infinity".</summary>
    public void Number(double value)
    {
        if (!double.IsFinite(value)) { String(value.ToString(CultureInfo.InvariantCulture)); return; }
        BeforeValue();
        sb.Append(value.ToString("R", CultureInfo.InvariantCulture));
    }

    public void Number(float value)
    {
        if (!float.IsFinite(value)) { String(value.ToString(CultureInfo.InvariantCulture)); return; }
        BeforeValue();
        sb.Append(value.ToString("R", CultureInfo.InvariantCulture));
    }

    public override string ToString() => sb.ToString();

    void BeforeValue()
    {
        if (afterName) { afterName = false; return; }
        if (started.Count == 0) return;
        if (started.Peek()) sb.Append(',');
        else { started.Pop(); started.Push(true); }
    }

    /// <summary>Appends <paramref name="text"/> as a JSON string with the escapes above.</summary>
    public static void AppendQuoted(StringBuilder sb, string text)
    {
        sb.Append('"');
        foreach (char c in text)
        {
            switch (c)
            {
                case '"': sb.Append("\\\""); break;
                case '\\': sb.Append("\\\\"); break;
                case '\b': sb.Append("\\b"); break;
                case '\t': sb.Append("\\t"); break;
                case '\n': sb.Append("\\n"); break;
                case '\f': sb.Append("\\f"); break;
                case '\r': sb.Append("\\r"); break;
                default:
                    if (c >= ' ' && c <= '~') sb.Append(c);
                    else sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    break;
            }
        }
        sb.Append('"');
    }

    public static string Quote(string text)
    {
        var sb = new StringBuilder(text.Length + 2);
        AppendQuoted(sb, text);
        return sb.ToString();
    }
}
