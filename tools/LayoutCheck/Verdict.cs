using LayoutCheck.Inspection;

namespace LayoutCheck;

/// <summary>
/// What the check concludes from all its runs: every finding the allow list does not name, every screen no player
/// could open, and, when every screen was checked, every allow-list entry that names nothing.
/// </summary>
public sealed class Verdict
{
    Verdict(List<string> problems, List<Finding> faults, List<AllowEntry> unmatched, int allowed)
    {
        Problems = problems;
        Faults = faults;
        Unmatched = unmatched;
        Allowed = allowed;
    }

    public List<string> Problems { get; }
    public List<Finding> Faults { get; }
    public List<AllowEntry> Unmatched { get; }

    /// <summary>Findings the allow list names.</summary>
    public int Allowed { get; }

    /// <param name="complete">Whether every screen was checked for every player: only then is an unmatched entry a fault.</param>
    public static Verdict Of(Findings findings, IReadOnlyList<AllowEntry> allowList, IEnumerable<string> unopened, bool complete)
    {
        var problems = unopened.Select(s => $"not-opened {s}: no player could open it").ToList();
        var unmatched = findings.Allow(allowList);
        var faults = findings.All.Where(f => f.AllowedBy == null).OrderBy(f => f.Kind).ThenBy(f => f.Subject, StringComparer.Ordinal)
            .ThenBy(f => f.Other, StringComparer.Ordinal).ToList();
        problems.AddRange(faults.Select(f => f.ToString()));
        if (complete) problems.AddRange(unmatched.Select(Unnamed));
        return new Verdict(problems, faults, unmatched, findings.All.Count(f => f.AllowedBy != null));
    }

    public static string Unnamed(AllowEntry e) => $"unmatched allow-list line {e.Line}: {e.Text} matches nothing";

    public string ByKind() => string.Join(", ", Faults.GroupBy(f => f.Kind).OrderBy(g => g.Key).Select(g => $"{Problem.KindName(g.Key)} {g.Count()}"));

    /// <summary>One line a screen: its faults, and how many of each kind (a fault seen on several screens counts on each).</summary>
    public IEnumerable<string> ByScreen() => Faults.SelectMany(f => f.Screens.Select(s => (Screen: s, f.Kind))).GroupBy(x => x.Screen)
        .OrderBy(g => g.Key, StringComparer.Ordinal)
        .Select(g => $"{g.Key}: {g.Count()} ({string.Join(", ", g.GroupBy(x => x.Kind).OrderBy(k => k.Key).Select(k => $"{Problem.KindName(k.Key)} {k.Count()}"))})");
}
