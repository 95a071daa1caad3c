using System.Globalization;
using System.Text;
using System.Text.Json;
using Game.Config.Fields;

namespace Game.Data.Records;

/// <summary>
/// The bytes of a record file: one compact ASCII JSON object, each key mapped to a string that holds the JSON
/// of one typed value, {"m_type":n,"m_content":"...","m_enumType":"..."}.
/// </summary>
public static class RecordFileFormat
{
    public static string Serialize(RecordTable table)
    {
        var sb = new StringBuilder(64 + table.Count * 64);
        var inner = new StringBuilder(64);
        sb.Append('{');
        bool first = true;
        foreach (var (key, field) in table)
        {
            if (!first) sb.Append(',');
            first = false;
            CompactJsonWriter.AppendQuoted(sb, key);
            sb.Append(':');
            inner.Clear();
            inner.Append("{\"m_type\":").Append(((int)field.m_type).ToString(CultureInfo.InvariantCulture)).Append(",\"m_content\":");
            CompactJsonWriter.AppendQuoted(inner, field.m_content ?? "");
            inner.Append(",\"m_enumType\":");
            CompactJsonWriter.AppendQuoted(inner, field.m_enumType ?? "");
            inner.Append('}');
            CompactJsonWriter.AppendQuoted(sb, inner.ToString());
        }
        sb.Append('}');
        return sb.ToString();
    }

    /// <summary>
    /// Reads a whole file. Throws <see cref="FormatException"/> when the text is not a JSON object. A member that
    /// cannot be read is left out and described in <paramref name="problems"/>, as is one read with a repaired kind.
    /// </summary>
    public static RecordTable Parse(string text, List<string> problems)
    {
        using var doc = ObjectText.Parse(text);
        if (doc.RootElement.ValueKind != JsonValueKind.Object)
            throw new FormatException("expected a JSON object, found " + doc.RootElement.ValueKind + ".");
        var table = new RecordTable();
        foreach (var member in doc.RootElement.EnumerateObject())
        {
            try { table[member.Name] = ParseField(member.Value, member.Name, problems); }
            catch (FormatException ex) { problems.Add("key \"" + member.Name + "\" skipped: " + ex.Message); }
        }
        return table;
    }

    static SingleField ParseField(JsonElement value, string key, List<string> problems)
    {
        // Normally a string holding the field's JSON; a field object written inline by hand is read as it stands.
        if (value.ValueKind == JsonValueKind.String)
        {
            using var inner = ObjectText.Parse(value.GetString()!);
            return FieldOf(inner.RootElement, key, problems);
        }
        return FieldOf(value, key, problems);
    }

    static SingleField FieldOf(JsonElement e, string key, List<string> problems)
    {
        if (e.ValueKind != JsonValueKind.Object) throw new FormatException("expected a typed value, found " + e.ValueKind + ".");
        var type = FieldType.String;
        if (e.TryGetProperty("m_type", out var tag))
        {
            if (tag.ValueKind == JsonValueKind.Number && tag.TryGetInt32(out var code)) type = (FieldType)code;
            else problems.Add("key \"" + key + "\": unreadable kind " + tag.GetRawText() + ", read as text.");
        }
        return new SingleField(type, Text(e, "m_content"), Text(e, "m_enumType"));
    }

    // Numbers and bools where a text belongs are taken as their literal text, so "m_content":12 still reads as 12.
    static string Text(JsonElement e, string name)
    {
        if (!e.TryGetProperty(name, out var v)) return "";
        return v.ValueKind switch
        {
            JsonValueKind.String => v.GetString()!,
            JsonValueKind.Null => "",
            JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False => v.GetRawText(),
            _ => throw new FormatException(name + " holds " + v.ValueKind + "."),
        };
    }
}
