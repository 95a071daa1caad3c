using System.Text.RegularExpressions;
using LayoutCheck.Inspection;

namespace LayoutCheck;

/// <summary>
/// One line of the allow list: a kind of problem, the screens, the object and the other object it names (patterns
/// over the report's paths: * within a name, ** across names), and why it is meant.
/// </summary>
public sealed class AllowEntry
{
    readonly Regex screen, subject, other;

    AllowEntry(int line, ProblemKind kind, string screen, string subject, string other, string reason)
    {
        Line = line;
        Kind = kind;
        Text = $"{Problem.KindName(kind)} | {screen} | {subject} | {other}";
        Reason = reason;
        this.screen = Pattern(screen);
        this.subject = Pattern(subject);
        this.other = Pattern(other);
    }

    public int Line { get; }
    public ProblemKind Kind { get; }
    public string Text { get; }
    public string Reason { get; }

    public bool Matches(Finding f) =>
        f.Kind == Kind && subject.IsMatch(f.Subject) && other.IsMatch(f.Other) && f.Screens.Any(screen.IsMatch);

    /// <summary>The entries of an allow list; a line that is not one stops with its number.</summary>
    public static List<AllowEntry> Parse(string text)
    {
        var entries = new List<AllowEntry>();
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var fields = line.Split('|').Select(f => f.Trim()).ToArray();
            if (fields.Length != 5) throw new FormatException($"line {i + 1}: wants kind | screen | subject | other | reason, has {fields.Length} fields");
            var kind = Enum.GetValues<ProblemKind>().Where(k => Problem.KindName(k) == fields[0]).Cast<ProblemKind?>().FirstOrDefault()
                ?? throw new FormatException($"line {i + 1}: no kind \"{fields[0]}\"");
            if (fields[1].Length == 0 || fields[2].Length == 0) throw new FormatException($"line {i + 1}: a screen and a subject are wanted");
            if (fields[4].Length == 0) throw new FormatException($"line {i + 1}: the reason is wanted");
            entries.Add(new AllowEntry(i + 1, kind, fields[1], fields[2], fields[3], fields[4]));
        }
        return entries;
    }

    /// <summary>A whole-string pattern: ** any run of characters, * any run within one name; an empty pattern only the empty path.</summary>
    static Regex Pattern(string glob)
    {
        var re = Regex.Escape(glob).Replace(@"\*\*", "\u0001").Replace(@"\*", "[^/]*").Replace("\u0001", ".*");
        return new Regex("^" + re + "$", RegexOptions.CultureInvariant);
    }
}
