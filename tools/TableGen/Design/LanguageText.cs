namespace TableGen.Design;

/// <summary>One text of the language table; a null key takes a free Config number.</summary>
public sealed record LanguageText(string? Key, string Cn, string En);
