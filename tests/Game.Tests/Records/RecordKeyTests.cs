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
        var storeFolder = Path.Combine(root, "src", "Game", "data", "Records") + Path.DirectorySeparatorChar;
        // the bench times the store's own getters beside the keyed reads
        var bench = Path.Combine(root, "tools", "RecordBench") + Path.DirectorySeparatorChar;
        var found = new List<string>();
        foreach (var folder in new[] { Path.Combine(root, "src"), Path.Combine(root, "tools") })
            foreach (var file in Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories))
            {
                if (file.StartsWith(storeFolder, StringComparison.Ordinal) || file.StartsWith(bench, StringComparison.Ordinal) || file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")) continue;
                var lines = File.ReadAllLines(file);
                for (int i = 0; i < lines.Length; i++)
                    if (storeCall.IsMatch(lines[i])) found.Add($"{Path.GetRelativePath(root, file)}:{i + 1}: {lines[i].Trim()}");
            }
        Assert.True(found.Count == 0, "record and key passed to the store outside the key definitions:\n" + string.Join("\n", found));
    }

    [Fact]
    public void Each_key_of_each_record_is_defined_once()
    {
        var owners = new Dictionary<(string Record, string Key), List<string>>();
        foreach (var type in typeof(GameApp).Assembly.GetTypes())
            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!field.FieldType.IsGenericType || field.FieldType.GetGenericTypeDefinition() != typeof(RecordKey<>)) continue;
                var key = field.GetValue(null)!;
                var record = (string)field.FieldType.GetProperty(nameof(RecordKey<int>.Record))!.GetValue(key)!;
                var name = (string)field.FieldType.GetProperty(nameof(RecordKey<int>.Key))!.GetValue(key)!;
                if (!owners.TryGetValue((record, name), out var list)) owners[(record, name)] = list = new List<string>();
                list.Add(type.Name + "." + field.Name);
            }
        Assert.True(owners.Count > 50, $"only {owners.Count} keys found");
        var twice = owners.Where(o => o.Value.Count > 1).Select(o => $"{o.Key.Record}/{o.Key.Key}: {string.Join(", ", o.Value)}").ToList();
        Assert.True(twice.Count == 0, "keys defined more than once:\n" + string.Join("\n", twice));
    }
}
