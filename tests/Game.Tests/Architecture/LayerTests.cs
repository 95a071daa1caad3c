/*
 * Checks the order of the layers in GameLayers in two ways: through the references in the compiled
 * game, gathered once by TypeReferences, and through the namespaces that the source text names.
 * Both compare layer numbers and gather each breach into one message, so a failure lists them
 * together. Two more tests check that namespaces match their folders and that the entries in the
 * allowed table are still in use. An entry's key is "file -> namespace", and the tests that use
 * the table must build it the same way.
 */
using System.Text.RegularExpressions;
using System.Text;

namespace Game.Tests.Architecture;

public sealed partial class LayerTests
{
    // uses of a higher layer that stay, by file and the namespace it reaches, each with its reason (none today)
    static readonly Dictionary<string, string> allowed = new()
    {
    };

    // the compiled game is read once for all the tests of this class
    static readonly Lazy<TypeReferences> compiled = new(() => new(typeof(GameApp).Assembly.Location,
        Path.Combine(Game.Tests.Config.FontCoverageTests.RepositoryRoot(), "src", "Game")));

    static TypeReferences Read() => compiled.Value;

    [Fact]
    public void Each_layer_uses_only_the_layers_below_it()
    {
        var upward = new StringBuilder();
        // A file may reach the same namespace many times; the first use of each pair is kept, and
        // its Example is the one reported.
        foreach (var use in Read().Uses.DistinctBy(u => (u.File, u.ToNamespace)).OrderBy(u => u.File, StringComparer.Ordinal))
        {
            // A higher number is a higher layer: a file in Game.Data.Cards (1) that uses
            // Game.Screens.Hub (5) is reported, the reverse is not. Uses within one layer pass as
            // well, and a target that names no layer is -1, so it is not counted here.
            int from = GameLayers.OfNamespace(use.FromNamespace), to = GameLayers.OfNamespace(use.ToNamespace);
            if (to <= from || allowed.ContainsKey($"{use.File} -> {use.ToNamespace}")) continue;
            upward.AppendLine($"{use.File} ({GameLayers.Name(from)}) -> {use.ToNamespace} ({GameLayers.Name(to)}): {use.Example}");
        }
        Assert.True(upward.Length == 0, "uses of a higher layer:\n" + upward);
    }

    // constants are copied into the code that reads them, so the compiled game cannot show a use of one: the
    // sources' using lines and qualified names can
    [Fact]
    public void No_source_file_names_a_namespace_of_a_higher_layer()
    {
        var root = Path.Combine(Game.Tests.Config.FontCoverageTests.RepositoryRoot(), "src", "Game");
        var files = Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Select(p => (File: Path.GetRelativePath(root, p).Replace('\\', '/'), Text: File.ReadAllText(p)))
            .Where(f => !f.File.StartsWith("bin/", StringComparison.Ordinal) && !f.File.StartsWith("obj/", StringComparison.Ordinal))
            .OrderBy(f => f.File, StringComparer.Ordinal).ToList();
        // Only namespaces that some source file declares count, so a dotted name can be cut back
        // to a real namespace.
        var known = files.Select(f => NamespaceLine().Match(f.Text)).Where(m => m.Success).Select(m => m.Groups[1].Value).ToHashSet();
        var upward = new StringBuilder();
        foreach (var (file, text) in files)
        {
            var own = NamespaceLine().Match(text);
            // A file without a file-scoped namespace line has no layer to compare from, so it is
            // skipped.
            if (!own.Success) continue;
            int from = GameLayers.OfNamespace(own.Groups[1].Value);
            // The whole text is searched, comments and strings included; names that lead to no
            // known namespace come back null and are dropped by OfType.
            foreach (var ns in DottedNames().Matches(text).Select(m => LongestNamespace(m.Value, known)).OfType<string>().Distinct())
            {
                int to = GameLayers.OfNamespace(ns);
                if (to > from && !allowed.ContainsKey($"{file} -> {ns}"))
                    upward.AppendLine($"{file} ({GameLayers.Name(from)}) names {ns} ({GameLayers.Name(to)})");
            }
        }
        Assert.True(upward.Length == 0, "names of a higher layer:\n" + upward);
    }

    /// <summary>
    /// Cuts the last part off until a known namespace is left: "Game.Data.Heroes.HeroData.Max"
    /// becomes "Game.Data.Heroes" if that is declared and nothing longer is. Returns null when the
    /// first part is not known either.
    /// </summary>
    static string? LongestNamespace(string dotted, HashSet<string> known)
    {
        for (var name = dotted; ; name = name[..name.LastIndexOf('.')])
        {
            if (known.Contains(name)) return name;
            if (!name.Contains('.')) return null;
        }
    }

    /// <summary>
    /// Multiline lets the anchor match at the start of any line, since using lines usually come
    /// first; the semicolon limits it to file-scoped namespaces.
    /// </summary>
    [GeneratedRegex(@"^namespace (Game[\w.]*);", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();

    [GeneratedRegex(@"\bGame(?:\.\w+)+")]
    private static partial Regex DottedNames();

    [Fact]
    public void Every_namespace_of_the_game_sits_in_a_layer_and_in_its_layer_s_folder()
    {
        var wrong = new StringBuilder();
        foreach (var (file, namespaces) in Read().NamespacesOfFile.OrderBy(p => p.Key, StringComparer.Ordinal))
            foreach (var ns in namespaces.Where(n => n.Length > 0))
            {
                int byName = GameLayers.OfNamespace(ns);
                // A key that opens with a parenthesis is a type name from TypeReferences, used
                // when no source file was found, so it has no folder to check. For the rest both
                // numbers must agree: "data/Cards/X.cs" and Game.Data.Cards both give 1, while a
                // file directly under src/Game must be in the program's layer.
                if (byName < 0) wrong.AppendLine($"{file}: {ns} names no layer");
                else if (!file.StartsWith('(') && GameLayers.OfFile(file) != byName)
                    wrong.AppendLine($"{file}: {ns} belongs in {GameLayers.Name(byName)}");
            }
        Assert.True(wrong.Length == 0, wrong.ToString());
    }

    [Fact]
    public void The_allowed_exceptions_are_still_needed()
    {
        // An entry counts as needed only while the compiled game still has that use, whatever the
        // layers of its two ends.
        var uses = Read().Uses.Select(u => $"{u.File} -> {u.ToNamespace}").ToHashSet();
        var stale = allowed.Keys.Where(k => !uses.Contains(k)).ToList();
        Assert.True(stale.Count == 0, "exceptions no longer used: " + string.Join(", ", stale));
    }
}
