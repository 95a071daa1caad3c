using System.Globalization;
using System.Text;
using System.Text.Json;
using Game.Config.Fields;

namespace Game.Data.Records;

/// <summary>
/// Salvage of a file cut inside its last member, when that member holds a list (the card list, the squads, the
/// tasks): its value is unescaped as far as it goes, and every element of the list that is whole before the cut is
/// kept, so a cut costs only the elements after it.
/// </summary>
internal static class CutList
{
    const string TypeHead = "{\"m_type\":";
    const string ContentHead = ",\"m_content\":\"";

    /// <summary>Adds the cut member at <paramref name="at"/> with its whole elements; false when it holds no list to keep.</summary>
    public static bool TrySalvage(string text, int at, RecordTable table, List<string> problems)
    {
        if (!TryKey(text, ref at, out var key) || at >= text.Length || text[at] != '"') return false;
        // the typed value's JSON, then its content, each cut where the file ends
        var field = Unescape(text, at + 1);
        if (!field.StartsWith(TypeHead, StringComparison.Ordinal)) return false;
        int p = TypeHead.Length, digits = p;
        if (p < field.Length && field[p] == '-') p++;
        while (p < field.Length && char.IsAsciiDigit(field[p])) p++;
        if (!int.TryParse(field.AsSpan(digits, p - digits), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int type)
            || string.CompareOrdinal(field, p, ContentHead, 0, ContentHead.Length) != 0) return false;
        if (WholeElements(Unescape(field, p + ContentHead.Length)) is not { } list) return false;
        if (table.ContainsKey(key)) problems.Add("key \"" + RecordFileFormat.Shorten(key) + "\" appears twice; the last one is read.");
        table[key] = new SingleField((FieldType)type, list.Text, "");
        problems.Add("key \"" + RecordFileFormat.Shorten(key) + "\" cut inside its list; the " + list.Count.ToString(CultureInfo.InvariantCulture)
            + " whole element(s) before the cut are kept.");
        return true;
    }

    // A whole key and its colon; 'at' is left at the value.
    static bool TryKey(string text, ref int at, out string key)
    {
        key = "";
        if (at >= text.Length || text[at] != '"') return false;
        int end = StringEnd(text, at);
        if (end < 0) return false;
        try
        {
            using var doc = JsonDocument.Parse(text.AsMemory(at, end - at));
            key = doc.RootElement.GetString()!;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException) { return false; }
        at = Skip(text, end);
        if (at >= text.Length || text[at] != ':') return false;
        at = Skip(text, at + 1);
        return true;
    }

    // The text of a JSON string from 'from' (after its quote) up to its closing quote, or to where it was cut;
    // an escape cut in two and anything after a damaged byte are left out.
    static string Unescape(string text, int from)
    {
        var sb = new StringBuilder(text.Length - from);
        for (int i = from; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '"' || c < ' ' || c == '\uFFFD') break;
            if (c != '\\') { sb.Append(c); continue; }
            if (i + 1 >= text.Length) break;
            char e = text[++i];
            switch (e)
            {
                case '"' or '\\' or '/': sb.Append(e); break;
                case 'b': sb.Append('\b'); break;
                case 'f': sb.Append('\f'); break;
                case 'n': sb.Append('\n'); break;
                case 'r': sb.Append('\r'); break;
                case 't': sb.Append('\t'); break;
                case 'u' when i + 4 < text.Length && ushort.TryParse(text.AsSpan(i + 1, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var code):
                    sb.Append((char)code);
                    i += 4;
                    break;
                default: return sb.ToString();
            }
        }
        return sb.ToString();
    }

    // The elements of a list text that are whole before the cut, as a list text again; null when there are none.
    static (string Text, int Count)? WholeElements(string content)
    {
        int p = Skip(content, 0);
        if (p >= content.Length || content[p] != '[') return null;
        var sb = new StringBuilder(content.Length + 1).Append('[');
        int count = 0;
        p = Skip(content, p + 1);
        while (p < content.Length && content[p] != ']')
        {
            int end = ValueEnd(content, p);
            if (end < 0) break;
            int after = Skip(content, end);
            bool closed = after < content.Length && (content[after] == ',' || content[after] == ']');
            // a number or word running into the cut may have lost digits; a string or bracket that closed is whole
            if (!closed && content[p] is not ('"' or '{' or '[')) break;
            if (count++ > 0) sb.Append(',');
            sb.Append(content, p, end - p);
            if (!closed || content[after] == ']') break;
            p = Skip(content, after + 1);
        }
        if (count == 0) return null;
        var list = sb.Append(']').ToString();
        try { using var _ = JsonDocument.Parse(list); }
        catch (JsonException) { return null; }
        return (list, count);
    }

    // The index after the JSON value at 'p', or -1 when the value runs into the cut.
    static int ValueEnd(string s, int p)
    {
        char c = s[p];
        if (c == '"') return StringEnd(s, p);
        if (c is '{' or '[')
        {
            int depth = 0;
            for (int i = p; i < s.Length; i++)
            {
                if (s[i] == '"')
                {
                    i = StringEnd(s, i) - 1;
                    if (i < 0) return -1;
                }
                else if (s[i] is '{' or '[') depth++;
                else if (s[i] is '}' or ']' && --depth == 0) return i + 1;
            }
            return -1;
        }
        int q = p;
        while (q < s.Length && s[q] is not (',' or ']' or '}') && !char.IsWhiteSpace(s[q])) q++;
        return q > p ? q : -1;
    }

    // The index after the closing quote of the string at 'p', or -1 when it never closes.
    static int StringEnd(string s, int p)
    {
        for (int i = p + 1; i < s.Length; i++)
        {
            if (s[i] == '\\') i++;
            else if (s[i] == '"') return i + 1;
        }
        return -1;
    }

    static int Skip(string s, int p)
    {
        while (p < s.Length && char.IsWhiteSpace(s[p])) p++;
        return p;
    }
}
