namespace LayoutCheck.Inspection;

/// <summary>One fault on a screen: what it is about (an object's path), the other object involved, and what was seen.</summary>
public sealed record Problem(ProblemKind Kind, string Subject, string Other, string Detail)
{
    public static string KindName(ProblemKind kind) => kind switch
    {
        ProblemKind.ScrollEnd => "scroll-end",
        _ => kind.ToString().ToLowerInvariant(),
    };
}
