/*
 * Converts values to and from JSON by looking at their type at run time: Write dispatches on the
 * value's own type, Read on the type asked for, and both call themselves again for items, map
 * values and record fields. A record lists its fields through VisitFields, and the visitor passed
 * in, FieldWriter or FieldReader, decides the direction. JsonTool and ObjectText call in from
 * above and pick the JsonForm, which changes only what is written; reading takes both dialects
 * alike. The enum name cache is the only state kept between calls.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using Engine.Runtime;

namespace Game.Data.Records;

/// <summary>
/// Turns stored values into compact JSON and back, by the shape of their type: texts, bools, whole numbers,
/// floats, enums, arrays, lists, maps and <see cref="IRecordObject"/> classes. A value of any other type is a
/// programming error and throws <see cref="NotSupportedException"/>; text that does not fit the type throws
/// <see cref="FormatException"/>, except a record field that does not fit, which keeps its constructor value and
/// is reported in the problem list.
/// </summary>
internal static class JsonValueCodec
{
    // Member name to value, per enum type: Enum.GetNames copies its array on every call.
    [ProcessWide("facts about enum types, the same in every scope; scopes on other threads read it at once")]
    static readonly ConcurrentDictionary<Type, IReadOnlyDictionary<string, object>> enumMembers = new();

    /// <summary>
    /// Recurses with the same form, so a value nested at any depth follows the dialect chosen by
    /// the outermost call. A null reached here, as a list item or map value, is written as JSON
    /// null; null record fields are handled earlier, by FieldWriter.
    /// </summary>
    public static void Write(CompactJsonWriter w, object? value, JsonForm form)
    {
        switch (value)
        {
            case null: w.Null(); break;
            // Must stay above the IEnumerable case: a string is also a sequence of characters.
            case string s: w.String(s); break;
            case bool b: w.Bool(b); break;
            case Enum e: WriteEnum(w, e, form); break;
            case float f: w.Number(f); break;
            case double d: w.Number(d); break;
            case int i: w.Integer(i); break;
            case long l: w.Integer(l); break;
            case ulong u: w.Integer(u); break;
            case sbyte or byte or short or ushort or uint:
                w.Integer(Convert.ToInt64(value, CultureInfo.InvariantCulture)); break;
            case IRecordObject record: WriteRecord(w, record, form); break;
            // Must stay above the IEnumerable case, since a dictionary is enumerable too and would
            // otherwise be taken for a list of entries.
            case IDictionary map: WriteMap(w, map, form); break;
            case IEnumerable list:
                w.BeginArray();
                foreach (var item in list) Write(w, item, form);
                w.EndArray();
                break;
            default: throw new NotSupportedException("Values of type " + value.GetType().Name + " cannot be stored.");
        }
    }

    /// <summary>
    /// Returns null only for a reference type; a JSON null asked for as a bool, number or enum
    /// falls through to its branch and ends as a mismatch. Text with a lone surrogate escape makes
    /// GetString throw InvalidOperationException, which passes through here and is turned into a
    /// format error by FieldReader or ObjectText.Convert.
    /// </summary>
    public static object? Read(JsonElement e, Type type, JsonForm form, ICollection<string>? problems)
    {
        if (e.ValueKind == JsonValueKind.Null && !type.IsValueType) return null;
        if (type == typeof(string)) return e.ValueKind == JsonValueKind.String ? e.GetString() : throw Mismatch(e, type);
        if (type == typeof(bool))
            return e.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => throw Mismatch(e, type),
            };
        if (type.IsEnum) return ReadEnum(e, type);
        if (type == typeof(float)) return (float)ReadDouble(e, type);
        if (type == typeof(double)) return ReadDouble(e, type);
        if (IsWholeNumber(type)) return ReadWholeNumber(e, type);
        if (typeof(IRecordObject).IsAssignableFrom(type)) return ReadRecord(e, type, form, problems);
        if (type.IsArray && type.GetArrayRank() == 1)
        {
            // The items are read before the array is made because its length is fixed at creation.
            var items = ReadItems(e, type.GetElementType()!, form, problems);
            var array = Array.CreateInstance(type.GetElementType()!, items.Count);
            for (int i = 0; i < items.Count; i++) array.SetValue(items[i], i);
            return array;
        }
        if (IsGeneric(type, typeof(List<>)))
        {
            var list = (IList)Activator.CreateInstance(type)!;
            foreach (var item in ReadItems(e, type.GetGenericArguments()[0], form, problems)) list.Add(item);
            return list;
        }
        if (IsGeneric(type, typeof(Dictionary<,>))) return ReadMap(e, type, form, problems);
        throw new NotSupportedException("Values of type " + type.Name + " cannot be stored.");
    }

    /// <summary>A map key as text: an enum by member name, a number in decimal.</summary>
    public static string KeyText(object key) => key switch
    {
        string s => s,
        Enum e => Enum.GetName(e.GetType(), e) ?? Convert.ToInt64(e, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture),
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => throw new NotSupportedException("Map keys of type " + key.GetType().Name + " cannot be stored."),
    };

    /// <summary>
    /// Counterpart of KeyText for reading. A number outside the type's range counts as damaged
    /// text: "300" for a byte key overflows in ChangeType and leaves as a FormatException, which
    /// JsonTool answers by skipping that one entry.
    /// </summary>
    public static object ParseKey(string text, Type type)
    {
        if (type == typeof(string)) return text;
        if (type.IsEnum) return EnumMember(type, text);
        if (IsWholeNumber(type))
        {
            try { return Convert.ChangeType(text, type, CultureInfo.InvariantCulture); }
            catch (Exception ex) when (ex is FormatException or OverflowException)
            {
                throw new FormatException("the key \"" + Shorten(text) + "\" is not a " + type.Name + ".", ex);
            }
        }
        throw new NotSupportedException("Map keys of type " + type.Name + " cannot be stored.");
    }

    static void WriteEnum(CompactJsonWriter w, Enum e, JsonForm form)
    {
        // A value without a member name, such as 3 made by combining flags 1 and 2, is written as
        // a number even in object text.
        var name = form == JsonForm.ObjectText ? Enum.GetName(e.GetType(), e) : null;
        // A ulong enum goes its own way because Convert.ToInt64 throws for values above
        // long.MaxValue.
        if (name != null) w.String(name);
        else if (Enum.GetUnderlyingType(e.GetType()) == typeof(ulong)) w.Integer(Convert.ToUInt64(e, CultureInfo.InvariantCulture));
        else w.Integer(Convert.ToInt64(e, CultureInfo.InvariantCulture));
    }

    static void WriteRecord(CompactJsonWriter w, IRecordObject record, JsonForm form)
    {
        w.BeginObject();
        record.VisitFields(new FieldWriter(w, form));
        w.EndObject();
    }

    static void WriteMap(CompactJsonWriter w, IDictionary map, JsonForm form)
    {
        w.BeginObject();
        foreach (DictionaryEntry entry in map)
        {
            w.Name(KeyText(entry.Key));
            Write(w, entry.Value, form);
        }
        w.EndObject();
    }

    /// <summary>
    /// Accepts a name or a number whatever the form. The number need not match a declared member,
    /// so combined flags written as a number come back; a fraction such as 1.5 is a mismatch.
    /// </summary>
    static object ReadEnum(JsonElement e, Type type)
    {
        if (e.ValueKind == JsonValueKind.String) return EnumMember(type, e.GetString()!);
        if (e.ValueKind == JsonValueKind.Number && e.TryGetInt64(out var n)) return Enum.ToObject(type, n);
        throw Mismatch(e, type);
    }

    /// <summary>
    /// Names match exactly, case included. Threads that ask for a new type together may each build
    /// its table, but GetOrAdd keeps one and their contents are equal.
    /// </summary>
    static object EnumMember(Type type, string name)
    {
        var members = enumMembers.GetOrAdd(type, static t =>
        {
            var byName = new Dictionary<string, object>(StringComparer.Ordinal);
            // Set through the indexer, not Add: members sharing a value give the same name twice
            // here, and Add would throw on the second.
            foreach (var value in Enum.GetValues(t)) byName[Enum.GetName(t, value)!] = value;
            return byName;
        });
        return members.TryGetValue(name, out var member)
            ? member
            : throw new FormatException("\"" + Shorten(name) + "\" is not a member of " + type.Name + ".");
    }

    static double ReadDouble(JsonElement e, Type type)
    {
        if (e.ValueKind == JsonValueKind.Number) return e.GetDouble();
        if (e.ValueKind == JsonValueKind.String)
        {
            // JSON has no number for these three values, so they are read from strings; other
            // strings, even "1.5", are refused.
            switch (e.GetString())
            {
                case "NaN": return double.NaN;
                case "Infinity": return double.PositiveInfinity;
                case "-Infinity": return double.NegativeInfinity;
            }
        }
        throw Mismatch(e, type);
    }

    /// <summary>
    /// The narrow types are read as a long and then narrowed with a range check: 300 for a byte
    /// overflows in ChangeType and becomes "300 is not a Byte." A ulong is read directly since its
    /// upper half does not fit a long.
    /// </summary>
    static object ReadWholeNumber(JsonElement e, Type type)
    {
        if (e.ValueKind != JsonValueKind.Number) throw Mismatch(e, type);
        try
        {
            if (type == typeof(int)) return e.GetInt32();
            if (type == typeof(long)) return e.GetInt64();
            if (type == typeof(ulong)) return e.GetUInt64();
            return Convert.ChangeType(e.GetInt64(), type, CultureInfo.InvariantCulture);
        }
        catch (Exception ex) when (ex is FormatException or OverflowException)
        {
            throw new FormatException(e.GetRawText() + " is not a " + type.Name + ".", ex);
        }
    }

    /// <summary>
    /// The class needs a public parameterless constructor. VisitFields pulls each listed field out
    /// of the object by name, so the order in the text does not matter and members the class does
    /// not list are ignored.
    /// </summary>
    static object ReadRecord(JsonElement e, Type type, JsonForm form, ICollection<string>? problems)
    {
        if (e.ValueKind != JsonValueKind.Object) throw Mismatch(e, type);
        var record = (IRecordObject)Activator.CreateInstance(type)!;
        record.VisitFields(new FieldReader(e, form, problems, type.Name));
        return record;
    }

    /// <summary>
    /// One item that does not fit fails the whole list: for [1,"x",3] read as ints the exception
    /// leaves this method, and the nearest enclosing record field, if there is one, keeps its
    /// constructor value. Damage inside a record item stays with that item's field.
    /// </summary>
    static List<object?> ReadItems(JsonElement e, Type itemType, JsonForm form, ICollection<string>? problems)
    {
        if (e.ValueKind != JsonValueKind.Array) throw Mismatch(e, itemType.MakeArrayType());
        var items = new List<object?>(e.GetArrayLength());
        foreach (var item in e.EnumerateArray()) items.Add(Read(item, itemType, form, problems));
        return items;
    }

    static object ReadMap(JsonElement e, Type type, JsonForm form, ICollection<string>? problems)
    {
        if (e.ValueKind != JsonValueKind.Object) throw Mismatch(e, type);
        var args = type.GetGenericArguments();
        var map = (IDictionary)Activator.CreateInstance(type)!;
        // The indexer lets a repeated key overwrite the earlier one: {"1":"a","1":"b"} gives 1 the
        // value "b". A bad key or value fails the whole map.
        foreach (var member in e.EnumerateObject())
            map[ParseKey(member.Name, args[0])] = Read(member.Value, args[1], form, problems);
        return map;
    }

    /// <summary>
    /// Types listed here can be both values and map keys. ReadWholeNumber and ParseKey rely on the
    /// list holding only types that Convert.ChangeType can produce.
    /// </summary>
    static bool IsWholeNumber(Type t) =>
        t == typeof(int) || t == typeof(long) || t == typeof(short) || t == typeof(sbyte)
        || t == typeof(byte) || t == typeof(ushort) || t == typeof(uint) || t == typeof(ulong);

    /// <summary>
    /// Matches the exact generic type, so a member must be declared as List or Dictionary itself to
    /// be read; an interface or a derived class does not match.
    /// </summary>
    static bool IsGeneric(Type t, Type definition) => t.IsGenericType && t.GetGenericTypeDefinition() == definition;

    /// <summary>
    /// Returns the exception rather than throwing it, so callers can write "throw Mismatch(...)"
    /// inside an expression. A text "abc" met where an int belongs gives: expected Int32, found
    /// String "abc".
    /// </summary>
    static FormatException Mismatch(JsonElement e, Type type) =>
        new("expected " + type.Name + ", found " + e.ValueKind + " " + Shorten(e.GetRawText()) + ".");

    /// <summary>
    /// Keeps a large damaged value from flooding a message: at most 40 characters of it and three
    /// dots.
    /// </summary>
    static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "...";

    /// <summary>
    /// Compiles the field visits of every record class for its value-typed fields, which the ahead-of-time build
    /// cannot hold (a generic method called through the visitor): for a background thread at start. Runs nothing.
    /// </summary>
    internal static void Precompile()
    {
        // Both visitors are prepared, as saving and loading instantiate Field separately. A new
        // visitor with its own Field method would have to be added here to be covered.
        var visits = new[] { typeof(FieldWriter).GetMethod(nameof(FieldWriter.Field))!, typeof(FieldReader).GetMethod(nameof(FieldReader.Field))! };
        foreach (var type in typeof(JsonValueCodec).Assembly.GetTypes())
        {
            if (!typeof(IRecordObject).IsAssignableFrom(type) || type.IsInterface) continue;
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
                if (field.FieldType.IsValueType)
                    foreach (var visit in visits) RuntimeHelpers.PrepareMethod(visit.MakeGenericMethod(field.FieldType).MethodHandle);
        }
    }

    sealed class FieldWriter(CompactJsonWriter w, JsonForm form) : RecordFieldVisitor
    {
        public override void Field<T>(string name, ref T value)
        {
            // Value types are never null here, so a zero or false is still written; only absent
            // references take this branch.
            if (value is null)
            {
                // Object text leaves an absent text or object out; the element form writes an absent text as "".
                if (form == JsonForm.Element && typeof(T) == typeof(string)) { w.Name(name); w.String(""); }
                return;
            }
            w.Name(name);
            Write(w, value, form);
        }
    }

    sealed class FieldReader(JsonElement obj, JsonForm form, ICollection<string>? problems, string owner) : RecordFieldVisitor
    {
        public override void Field<T>(string name, ref T value)
        {
            try
            {
                // A missing member and a JSON null are treated the same: the field keeps what the
                // constructor gave it, so null in the text does not clear it.
                if (!obj.TryGetProperty(name, out var member) || member.ValueKind == JsonValueKind.Null) return;
                // The assignment happens only once Read has succeeded, which is what leaves the
                // constructor value in place on failure. A NotSupportedException is not caught
                // below, so an unsupported field type still surfaces as a programming error.
                value = (T)Read(member, typeof(T), form, problems)!;
            }
            catch (Exception ex) when (ex is FormatException or InvalidOperationException)
            {
                // One damaged field costs that field only; the rest of the record is still read.
                problems?.Add(owner + "." + name + ": " + (ex is InvalidOperationException bad ? ObjectText.NotText(bad).Message : ex.Message));
            }
        }
    }
}
