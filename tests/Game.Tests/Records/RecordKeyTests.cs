/*
 * Guards the typed record keys from three sides. One test scans the source text under src and
 * tools for direct store calls, and another walks the assembly that holds GameApp by reflection to
 * find two fields naming the same record and key. A theory writes through sample keys and checks
 * both the stored field and the value read back. The samples are declared in this test class,
 * outside the assembly that is walked, so they do not count as second definitions.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Game.Data.Records;

namespace Game.Tests.Records;

/// <summary>The record keys are defined once each, and nothing reaches the record store by a record and key of its own.</summary>
public sealed class RecordKeyTests
{
    // a store call naming a record and a key; only the key definitions' readers and writers make them
    static readonly Regex storeCall = new(@"RecordManager\s*\.\s*(SaveRecord|Get\w*Record|ReportDropped)\s*(<[^>]*>)?\s*\(", RegexOptions.Compiled);

    [Fact]
    public void Only_the_typed_keys_pass_a_record_and_a_key_to_the_record_store()
    {
        var root = Game.Tests.Config.FontCoverageTests.RepositoryRoot();
        // The trailing separator makes the prefix test below match this folder alone and not a
        // sibling whose name merely begins the same way.
        var storeFolder = Path.Combine(root, "src", "Game", "data", "Records") + Path.DirectorySeparatorChar;
        // the bench times the store's own getters beside the keyed reads
        var bench = Path.Combine(root, "tools", "RecordBench") + Path.DirectorySeparatorChar;
        var found = new List<string>();
        foreach (var folder in new[] { Path.Combine(root, "src"), Path.Combine(root, "tools") })
            foreach (var file in Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories))
            {
                if (file.StartsWith(storeFolder, StringComparison.Ordinal) || file.StartsWith(bench, StringComparison.Ordinal) || file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")) continue;
                var lines = File.ReadAllLines(file);
                // Type arguments are optional in the pattern, so GetTRecord<int>( is caught just
                // as GetIntRecord( is. The reported line numbers start at 1, as editors show them.
                for (int i = 0; i < lines.Length; i++)
                    if (storeCall.IsMatch(lines[i])) found.Add($"{Path.GetRelativePath(root, file)}:{i + 1}: {lines[i].Trim()}");
            }
        Assert.True(found.Count == 0, "record and key passed to the store outside the key definitions:\n" + string.Join("\n", found));
    }

    /// <summary>
    /// The samples share one record but have different keys, so the stored text in a row shows
    /// exactly the field that row wrote.
    /// </summary>
    static readonly RecordKey<int> level = new("UserData", "Level", 1);
    static readonly RecordKey<long> stamp = new("UserData", "Stamp", -1);
    static readonly RecordKey<bool> flag = new("UserData", "Flag", true);
    static readonly RecordKey<float> volume = new("UserData", "Volume", 1f);
    static readonly RecordKey<string> name = new("UserData", "Name", "none");
    static readonly RecordKey<double> gold = new("UserData", "Gold", 0);
    static readonly RecordKey<int[]?> marks = new("UserData", "Marks", null);
    static readonly RecordKey<string> pool = new("UserData", "Pool", "");

    // a key's kind picks the field kind it writes and the getter it reads with, which parses whatever text is stored
    public static TheoryData<string, Action, string, Func<object>, string> Kinds => new()
    {
        { "int", () => level.Write(12), "2:12", () => level.Read(), "12" },
        { "64-bit", () => stamp.Write(3_000_000_000L), "0:3000000000", () => stamp.Read(), "3000000000" },
        { "bool", () => flag.Write(false), "1:False", () => flag.Read(), "False" },
        { "float", () => volume.Write(0.5f), "3:0.5", () => volume.Read(), "0.5" },
        { "text", () => name.Write("蓝"), "0:蓝", () => name.Read(), "蓝" },
        { "currency", () => gold.Write(1e21), "0:1E+21", () => gold.Read(), "1E+21" },
        { "object text", () => marks.WriteObject([0, 1]), "0:[0,1]", () => string.Join(",", marks.ReadObject()!), "0,1" },
        { "list text", () => pool.WriteList(new[] { 3, 4 }), "0:[\"3\",\"4\"]", () => string.Join(",", pool.ReadList<int>()!), "3,4" },
        { "int from digits in a text field", () => level.As("").Write("40"), "0:40", () => level.Read(), "40" },
        { "64-bit from an int field", () => stamp.As(0).Write(17), "2:17", () => stamp.Read(), "17" },
        { "absent: the key's default", () => { }, "", () => level.For("_None").OrElse(5).Read(), "5" },
    };

    /// <summary>
    /// The As rows write in another kind than the key's own and read through the plain key: 40
    /// stored as text still reads as an int, and 17 stored as an int reads as a 64-bit number.
    /// </summary>
    [Theory, MemberData(nameof(Kinds))]
    public void A_key_writes_its_kind_and_reads_what_is_stored(string kind, Action write, string stored, Func<object> read, string value)
    {
        using var s = new RecordSandbox();
        // The row's lambdas run here, once the sandbox exists, and not when the rows are listed.
        write();
        // Renders each field as kind number, colon, content, so the int 12 becomes "2:12". A stray
        // extra field would show after a semicolon, and a record nothing was written to gives
        // empty text.
        Assert.Equal(stored, string.Join(";", RecordManager.GetData("UserData").Select(f => (int)f.Value.m_type + ":" + f.Value.m_content)));
        // The invariant culture keeps 0.5 and 1E+21 in the same form on any machine.
        Assert.True(value == Convert.ToString(read(), System.Globalization.CultureInfo.InvariantCulture), kind);
    }

    [Fact]
    public void Each_key_of_each_record_is_defined_once()
    {
        var owners = new Dictionary<(string Record, string Key), List<string>>();
        foreach (var type in typeof(GameApp).Assembly.GetTypes())
            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Keys are recognised by their type, whatever the field is called or wherever it
                // is declared.
                if (!field.FieldType.IsGenericType || field.FieldType.GetGenericTypeDefinition() != typeof(RecordKey<>)) continue;
                var key = field.GetValue(null)!;
                // The type argument differs from field to field, so the properties are fetched by
                // reflection; the int inside nameof only serves to spell the name.
                var record = (string)field.FieldType.GetProperty(nameof(RecordKey<int>.Record))!.GetValue(key)!;
                var name = (string)field.FieldType.GetProperty(nameof(RecordKey<int>.Key))!.GetValue(key)!;
                // Owners are grouped by the pair, so the same key name in two different records is
                // no duplicate.
                if (!owners.TryGetValue((record, name), out var list)) owners[(record, name)] = list = new List<string>();
                list.Add(type.Name + "." + field.Name);
            }
        // Without this floor a scan that found no keys would pass, since an empty set has no
        // duplicates.
        Assert.True(owners.Count > 50, $"only {owners.Count} keys found");
        var twice = owners.Where(o => o.Value.Count > 1).Select(o => $"{o.Key.Record}/{o.Key.Key}: {string.Join(", ", o.Value)}").ToList();
        Assert.True(twice.Count == 0, "keys defined more than once:\n" + string.Join("\n", twice));
    }
}
