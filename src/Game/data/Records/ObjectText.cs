using System.Text;
using System.Text.Json;

namespace Game.Data.Records;

/// <summary>
/// The store's own compact JSON of a value: enums by member name, record fields in their declared order with
/// absent texts and objects left out, doubles in shortest round-trip form. What the structured save writes.
/// </summary>
public static class ObjectText
{
    public static string Write<T>(T value)
    {
        var sb = new StringBuilder(64);
        JsonValueCodec.Write(new CompactJsonWriter(sb), value, JsonForm.ObjectText);
        return sb.ToString();
    }

    /// <summary>
    /// Reads <paramref name="text"/> as a <typeparamref name="T"/>. Throws <see cref="FormatException"/> when the
    /// text is not JSON or does not fit the type; a record field that does not fit keeps its constructor value and
    /// is described in <paramref name="problems"/>.
    /// </summary>
    public static T? Read<T>(string text, ICollection<string>? problems = null) =>
        ParseAs<T>(text, JsonForm.ObjectText, problems);

    internal static T? ParseAs<T>(string text, JsonForm form, ICollection<string>? problems)
    {
        using var doc = Parse(text);
        return Convert<T>(doc.RootElement, form, problems);
    }

    internal static T? Convert<T>(JsonElement element, JsonForm form, ICollection<string>? problems)
    {
        object? value;
        try { value = JsonValueCodec.Read(element, typeof(T), form, problems); }
        catch (InvalidOperationException ex) { throw NotText(ex); }
        if (value is null && typeof(T).IsValueType) throw new FormatException("expected " + typeof(T).Name + ", found null.");
        return (T?)value;
    }

    /// <summary>What the JSON reader's refusal to make a text (a lone surrogate escape) becomes: damage like any other.</summary>
    internal static FormatException NotText(InvalidOperationException ex) => new("not text: " + ex.Message, ex);

    internal static JsonDocument Parse(string text)
    {
        try { return JsonDocument.Parse(text); }
        catch (JsonException ex) { throw new FormatException("not JSON: " + ex.Message, ex); }
    }
}
