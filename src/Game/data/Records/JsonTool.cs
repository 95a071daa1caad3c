using System.Text;
using System.Text.Json;
using Engine.Runtime;

namespace Game.Data.Records;

/// <summary>
/// List text and map text: a JSON array (or object) whose elements are JSON strings, each holding the compact
/// JSON of one element with enums as numbers. Reading keeps every element it can parse and logs the others.
/// </summary>
public static class JsonTool
{
    public static string List2Json<T>(IEnumerable<T> list)
    {
        var sb = new StringBuilder(64);
        var w = new CompactJsonWriter(sb);
        w.BeginArray();
        foreach (var item in list) w.String(ElementText(item));
        w.EndArray();
        return sb.ToString();
    }

    /// <summary>The elements of a list text; empty for an empty text or one that is not a JSON array.</summary>
    public static List<T> Json2List<T>(string? text) => Json2List<T>(text, null);

    /// <summary>As <see cref="Json2List{T}(string?)"/>; what cannot be read goes to <paramref name="problems"/> instead of the log.</summary>
    internal static List<T> Json2List<T>(string? text, ICollection<string>? problems)
    {
        var list = new List<T>();
        using var doc = TryParse<T>(text, JsonValueKind.Array, problems);
        if (doc == null) return list;
        int index = 0;
        foreach (var item in doc.RootElement.EnumerateArray())
        {
            if (TryElement(item, out T? value, "element " + index, problems)) list.Add(value!);
            index++;
        }
        return list;
    }

    public static string Dictionary2Json<TKey, TValue>(IEnumerable<KeyValuePair<TKey, TValue>> map) where TKey : notnull
    {
        var sb = new StringBuilder(64);
        var w = new CompactJsonWriter(sb);
        w.BeginObject();
        foreach (var (key, value) in map)
        {
            w.Name(JsonValueCodec.KeyText(key));
            w.String(ElementText(value));
        }
        w.EndObject();
        return sb.ToString();
    }

    /// <summary>The entries of a map text, in text order; empty for an empty text or one that is not a JSON object.</summary>
    public static Dictionary<TKey, TValue> Json2Dictionary<TKey, TValue>(string? text) where TKey : notnull => Json2Dictionary<TKey, TValue>(text, null);

    /// <summary>As <see cref="Json2Dictionary{TKey, TValue}(string?)"/>; what cannot be read goes to <paramref name="problems"/> instead of the log.</summary>
    internal static Dictionary<TKey, TValue> Json2Dictionary<TKey, TValue>(string? text, ICollection<string>? problems) where TKey : notnull
    {
        var map = new Dictionary<TKey, TValue>();
        using var doc = TryParse<TValue>(text, JsonValueKind.Object, problems);
        if (doc == null) return map;
        foreach (var member in doc.RootElement.EnumerateObject())
        {
            string name;
            try { name = member.Name; }
            catch (InvalidOperationException ex) { Report<TValue>("a key skipped: " + ObjectText.NotText(ex).Message, problems); continue; }
            TKey key;
            try { key = (TKey)JsonValueCodec.ParseKey(name, typeof(TKey)); }
            catch (FormatException ex) { Report<TValue>("key \"" + RecordFileFormat.Shorten(name) + "\": " + ex.Message, problems); continue; }
            if (TryElement(member.Value, out TValue? value, "key \"" + RecordFileFormat.Shorten(name) + "\"", problems)) map[key] = value!;
        }
        return map;
    }

    static string ElementText<T>(T item)
    {
        var sb = new StringBuilder(32);
        JsonValueCodec.Write(new CompactJsonWriter(sb), item, JsonForm.Element);
        return sb.ToString();
    }

    static JsonDocument? TryParse<T>(string? text, JsonValueKind expected, ICollection<string>? problems)
    {
        if (string.IsNullOrEmpty(text)) return null;
        JsonDocument doc;
        try { doc = ObjectText.Parse(text); }
        catch (FormatException ex) { Report<T>(ex.Message, problems); return null; }
        if (doc.RootElement.ValueKind == expected) return doc;
        Report<T>("expected a JSON " + expected + ", found " + doc.RootElement.ValueKind + ".", problems);
        doc.Dispose();
        return null;
    }

    // Elements are normally strings holding JSON; a bare JSON value (written by hand) is read as it stands.
    static bool TryElement<T>(JsonElement item, out T? value, string where, ICollection<string>? sink)
    {
        var problems = new List<string>();
        try
        {
            value = item.ValueKind == JsonValueKind.String
                ? ObjectText.ParseAs<T>(item.GetString()!, JsonForm.Element, problems)
                : ObjectText.Convert<T>(item, JsonForm.Element, problems);
        }
        catch (Exception ex) when (ex is FormatException or InvalidOperationException)
        {
            Report<T>(where + " skipped: " + (ex is InvalidOperationException bad ? ObjectText.NotText(bad).Message : ex.Message), sink);
            value = default;
            return false;
        }
        foreach (var p in problems) Report<T>(where + ": " + p, sink);
        return true;
    }

    static void Report<T>(string message, ICollection<string>? problems)
    {
        if (problems != null) problems.Add(message);
        else Logger.Warning("Stored list of " + typeof(T).Name + ": " + message);
    }
}
