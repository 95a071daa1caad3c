using System.Text.RegularExpressions;
using LayoutCheck.Inspection;

namespace LayoutCheck;

/// <summary>
/// One problem as the report tells it: its kind and objects, with the numbers in their paths written as # so a
/// list's rows make one problem, the screens it showed on, and which players at which sizes saw it how often.
/// </summary>
public sealed partial class Finding
{
    public Finding(ProblemKind kind, string subject, string other, string detail)
    {
        Kind = kind;
        Subject = subject;
        Other = other;
        Detail = detail;
    }

    public ProblemKind Kind { get; }
    public string Subject { get; }
    public string Other { get; }

    /// <summary>What was seen the first time.</summary>
    public string Detail { get; }

    public SortedSet<string> Screens { get; } = new(StringComparer.Ordinal);
    public SortedSet<string> SeenBy { get; } = new(StringComparer.Ordinal);
    public int Times { get; set; }

    /// <summary>The allow-list entry that names it as meant; null when it is a fault.</summary>
    public AllowEntry? AllowedBy { get; set; }

    public (ProblemKind, string, string) Key => (Kind, Subject, Other);

    public static string Normalize(string path) => Digits().Replace(path, "#");

    [GeneratedRegex("[0-9]+")]
    private static partial Regex Digits();

    public override string ToString() =>
        $"{Problem.KindName(Kind)} {Subject}{(Other.Length > 0 ? " / " + Other : "")}: {Detail}" +
        $"  [{string.Join(", ", Screens)}; {string.Join(", ", SeenBy)}{(Times > 1 ? $"; {Times} times" : "")}]";
}
