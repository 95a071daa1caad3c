using System.Text;

namespace Game.Tests.Architecture;

public sealed class LayerTests
{
    // uses of a higher layer not yet turned into ports, by file and the namespace it reaches
    static readonly Dictionary<string, string> allowed = new()
    {
    };

    static TypeReferences Read() => new(typeof(GameApp).Assembly.Location,
        Path.Combine(Game.Tests.Config.FontCoverageTests.RepositoryRoot(), "src", "Game"));

    [Fact]
    public void Each_layer_uses_only_the_layers_below_it()
    {
        var upward = new StringBuilder();
        foreach (var use in Read().Uses.DistinctBy(u => (u.File, u.ToNamespace)).OrderBy(u => u.File, StringComparer.Ordinal))
        {
            int from = GameLayers.OfNamespace(use.FromNamespace), to = GameLayers.OfNamespace(use.ToNamespace);
            if (to <= from || allowed.ContainsKey($"{use.File} -> {use.ToNamespace}")) continue;
            upward.AppendLine($"{use.File} ({GameLayers.Name(from)}) -> {use.ToNamespace} ({GameLayers.Name(to)}): {use.Example}");
        }
        Assert.True(upward.Length == 0, "uses of a higher layer:\n" + upward);
    }

    [Fact]
    public void Every_namespace_of_the_game_sits_in_a_layer_and_in_its_layer_s_folder()
    {
        var wrong = new StringBuilder();
        foreach (var (file, namespaces) in Read().NamespacesOfFile.OrderBy(p => p.Key, StringComparer.Ordinal))
            foreach (var ns in namespaces.Where(n => n.Length > 0))
            {
                int byName = GameLayers.OfNamespace(ns);
                if (byName < 0) wrong.AppendLine($"{file}: {ns} names no layer");
                else if (!file.StartsWith('(') && GameLayers.OfFile(file) != byName)
                    wrong.AppendLine($"{file}: {ns} belongs in {GameLayers.Name(byName)}");
            }
        Assert.True(wrong.Length == 0, wrong.ToString());
    }

    [Fact]
    public void The_allowed_exceptions_are_still_needed()
    {
        var uses = Read().Uses.Select(u => $"{u.File} -> {u.ToNamespace}").ToHashSet();
        var stale = allowed.Keys.Where(k => !uses.Contains(k)).ToList();
        Assert.True(stale.Count == 0, "exceptions no longer used: " + string.Join(", ", stale));
    }
}
