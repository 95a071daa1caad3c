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
            string name;
            try { name = member.Name; }
            catch (InvalidOperationException ex) { throw new FormatException("a key is not text (" + ex.Message + ")", ex); }
            if (table.ContainsKey(name)) problems.Add("key \"" + Shorten(name) + "\" appears twice; the last one is read.");
            try { table[name] = ParseField(member.Value, name, problems); }
            catch (FormatException ex) { problems.Add("key \"" + Shorten(name) + "\" skipped: " + ex.Message); }
        }
        return table;
    }

    /// <summary>A key or value as a log line shows it: at most 200 characters, then "...".</summary>
    internal static string Shorten(string text) => text.Length <= 200 ? text : text[..200] + "...";

    /// <summary>
    /// Reads what it can of a file that does not parse as a whole: member by member, each one whose key and typed
    /// value are intact. After a damaged member the scan picks up again at the next place where a member starts,
    /// so a cut file keeps the members before the cut and damaged bytes cost only the member they fall in. Every
    /// member left out is described in <paramref name="problems"/>.
    /// </summary>
    public static RecordTable Salvage(string text, List<string> problems)
    {
        var table = new RecordTable();
        int start = text.IndexOf('{');
        if (start < 0)
        {
            if (text.Length > 0) problems.Add("no JSON object found, nothing could be read.");
            return table;
        }
        int at = start + 1;
        while (at < text.Length)
        {
            at = SkipSpace(text, at);
            if (at >= text.Length || text[at] == '}') break;
            int end = TryMember(text, at, table, problems, out var key);
            if (end >= 0)
            {
                at = SkipSpace(text, end);
                if (at < text.Length && text[at] == ',') at++;
                continue;
            }
            int next = NextMemberStart(text, at + 1);
            if (next < 0 && CutList.TrySalvage(text, at, table, problems)) break;
            problems.Add((key != null ? "key \"" + Shorten(key) + "\"" : "the bytes at offset " + at) + " damaged" + (next < 0 ? " up to the end of the file" : "") + ", left out.");
            if (next < 0) break;
            at = next;
        }
        return table;
    }

    // One member "key":value at 'at'; the index after it, or -1 when it is damaged (key is what could be read of it).
    static int TryMember(string text, int at, RecordTable table, List<string> problems, out string? key)
    {
        key = null;
        int p = at;
        if (!TryString(text, ref p, out var name)) return -1;
        key = name;
        p = SkipSpace(text, p);
        if (p >= text.Length || text[p] != ':') return -1;
        p = SkipSpace(text, p + 1);
        int valueStart = p;
        if (p < text.Length && text[p] == '"') { if (!TryString(text, ref p, out _)) return -1; }
        else if (p < text.Length && text[p] == '{') { p = ObjectEnd(text, p); if (p < 0) return -1; }
        else return -1;
        int after = SkipSpace(text, p);
        // a whole value is followed by the next member, the end of the object, or a cut right after it
        if (after < text.Length && text[after] != ',' && text[after] != '}') return -1;
        var raw = text.AsSpan(valueStart, p - valueStart);
        if (raw.Contains('\uFFFD')) return -1;
        try
        {
            using var doc = ObjectText.Parse(raw.ToString());
            var local = new List<string>();
            var field = ParseField(doc.RootElement, name, local);
            if (table.ContainsKey(name)) problems.Add("key \"" + Shorten(name) + "\" appears twice; the last one is read.");
            table[name] = field;
            problems.AddRange(local);
        }
        catch (FormatException) { return -1; }
        return p;
    }

    // A JSON string at 'p' (which is left after its closing quote); false when it is not closed or holds a raw control character.
    static bool TryString(string text, ref int p, out string value)
    {
        value = "";
        if (p >= text.Length || text[p] != '"') return false;
        int i = p + 1;
        for (; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '\\') { i++; continue; }
            if (c == '"') break;
            if (c < ' ' || c == '\uFFFD') return false;
        }
        if (i >= text.Length) return false;
        try
        {
            using var doc = ObjectText.Parse(text.Substring(p, i + 1 - p));
            value = doc.RootElement.GetString()!;
        }
        catch (Exception e) when (e is FormatException or InvalidOperationException) { return false; }
        p = i + 1;
        return true;
    }

    // The index after the '}' that closes the object at 'p', strings skipped; -1 when it never closes.
    static int ObjectEnd(string text, int p)
    {
        int depth = 0;
        for (int i = p; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '"')
            {
                int q = i;
                if (!TryString(text, ref q, out _)) return -1;
                i = q - 1;
            }
            else if (c == '{') depth++;
            else if (c == '}' && --depth == 0) return i + 1;
        }
        return -1;
    }

    // The next place a member may start: a quote that follows a comma which itself follows the unescaped end of a
    // value (a closing quote or brace).
    static int NextMemberStart(string text, int from)
    {
        for (int i = Math.Max(from, 1); i + 1 < text.Length; i++)
        {
            if (text[i] != ',' || text[i + 1] != '"') continue;
            int before = i - 1;
            while (before >= 0 && char.IsWhiteSpace(text[before])) before--;
            if (before < 0) continue;
            if (text[before] == '}') return i + 1;
            if (text[before] != '"') continue;
            int slashes = 0;
            for (int j = before - 1; j >= 0 && text[j] == '\\'; j--) slashes++;
            if (slashes % 2 == 0) return i + 1;
        }
        return -1;
    }

    static int SkipSpace(string text, int p)
    {
        while (p < text.Length && char.IsWhiteSpace(text[p])) p++;
        return p;
    }

    static SingleField ParseField(JsonElement value, string key, List<string> problems)
    {
        try
        {
            // Normally a string holding the field's JSON; a field object written inline by hand is read as it stands.
            if (value.ValueKind == JsonValueKind.String)
            {
                using var inner = ObjectText.Parse(value.GetString()!);
                return FieldOf(inner.RootElement, key, problems);
            }
            return FieldOf(value, key, problems);
        }
        catch (InvalidOperationException ex)
        {
            // a lone surrogate escape: the reader cannot make a text of it
            throw new FormatException("not text: " + ex.Message, ex);
        }
    }

    static SingleField FieldOf(JsonElement e, string key, List<string> problems)
    {
        if (e.ValueKind != JsonValueKind.Object) throw new FormatException("expected a typed value, found " + e.ValueKind + ".");
        var type = FieldType.String;
        if (e.TryGetProperty("m_type", out var tag))
        {
            if (tag.ValueKind == JsonValueKind.Number && tag.TryGetInt32(out var code)) type = (FieldType)code;
            else problems.Add("key \"" + Shorten(key) + "\": unreadable kind " + Shorten(tag.GetRawText()) + ", read as text.");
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
