using LayoutCheck.Inspection;

namespace LayoutCheck;

/// <summary>The problems of every screen checked, gathered into findings, and the allow list held against them.</summary>
public sealed class Findings
{
    readonly Dictionary<(ProblemKind, string, string), Finding> byKey = new();

    public IEnumerable<Finding> All => byKey.Values;

    public void Add(string screen, string seenBy, Problem p)
    {
        var key = (p.Kind, Finding.Normalize(p.Subject), Finding.Normalize(p.Other));
        if (!byKey.TryGetValue(key, out var f)) byKey[key] = f = new Finding(key.Kind, key.Item2, key.Item3, p.Detail);
        f.Screens.Add(screen);
        f.SeenBy.Add(seenBy);
        f.Times++;
    }

    /// <summary>Marks what the entries allow; answers the entries that allow nothing.</summary>
    public List<AllowEntry> Allow(IReadOnlyList<AllowEntry> entries)
    {
        var used = new HashSet<AllowEntry>();
        foreach (var f in byKey.Values)
            if (entries.FirstOrDefault(e => e.Matches(f)) is { } e)
            {
                f.AllowedBy = e;
                used.Add(e);
            }
        return entries.Where(e => !used.Contains(e)).ToList();
    }
}
