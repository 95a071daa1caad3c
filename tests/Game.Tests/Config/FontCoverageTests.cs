/*
 * Collects the characters of the tables and of the literals in the source tree and reports those
 * without a glyph in the font. Both tests pass their code points through Missing and expect an
 * empty string, so a failure message lists the absent characters themselves. The second test scans
 * the source files on disk, so it needs the repository present where the tests run.
 */
using System.Text;
using Engine.UI.Fonts;

namespace Game.Tests.Config;

/// <summary>Every character the game can show must be in the shipped font subset (tools/fontsubset makes it).</summary>
public sealed class FontCoverageTests
{
    static readonly FontFace Font = TrueTypeReader.Read(Path.Combine(AppContext.BaseDirectory, "assets", "Fonts", "UIFont.ttf"));

    /// <summary>
    /// Spaces and control characters are skipped because they need no glyph.
    /// </summary>
    static string Missing(IEnumerable<int> codepoints) =>
        string.Concat(codepoints.Where(cp => cp > ' ' && !Font.HasGlyph(cp)).Distinct().Select(char.ConvertFromUtf32));

    [Fact]
    public void Every_character_of_the_tables_is_in_the_font() =>
        Assert.Equal("", Missing(TableText.AllCharacters()));

    [Fact]
    public void Every_character_of_the_code_literals_is_in_the_font()
    {
        var source = Path.Combine(RepositoryRoot(), "src");
        var used = Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .SelectMany(f => LiteralCodepoints(File.ReadAllText(f)));
        Assert.Equal("", Missing(used));
    }

    /// <summary>
    /// The path is stored in the test assembly as metadata at build time; Single throws if the
    /// entry is missing or present twice.
    /// </summary>
    internal static string RepositoryRoot() =>
        typeof(FontCoverageTests).Assembly.GetCustomAttributes(typeof(System.Reflection.AssemblyMetadataAttribute), false)
            .Cast<System.Reflection.AssemblyMetadataAttribute>()
            .Single(a => a.Key == "RepositoryRoot").Value!;

    /// <summary>The characters inside string and char literals, comments left out.</summary>
    static IEnumerable<int> LiteralCodepoints(string code)
    {
        var inside = new StringBuilder();
        for (int i = 0; i < code.Length; i++)
        {
            char c = code[i];
            if (c == '/' && i + 1 < code.Length && code[i + 1] == '/') { while (i < code.Length && code[i] != '\n') i++; continue; }
            if (c == '/' && i + 1 < code.Length && code[i + 1] == '*') { i = Math.Max(i, code.IndexOf("*/", i + 2, StringComparison.Ordinal) + 1); if (i <= 0) break; continue; }
            if (c != '"' && c != '\'') continue;
            // Accepts the @ directly before the quote or one character earlier, which covers both
            // $@ and @$.
            bool verbatim = i > 0 && (code[i - 1] == '@' || (i > 1 && code[i - 2] == '@'));
            for (i++; i < code.Length; i++)
            {
                // Skips the escaped character too, so \" doesn't end the literal.
                if (code[i] == '\\' && !verbatim) { i++; continue; }
                if (code[i] == c) { if (verbatim && i + 1 < code.Length && code[i + 1] == c) { i++; continue; } break; }
                if (code[i] == '\n' && !verbatim) break;
                inside.Append(code[i]);
            }
        }
        var text = inside.ToString();
        // A surrogate pair counts as one character, and a lone half becomes '?' because
        // ConvertToUtf32 would throw on it.
        for (int i = 0; i < text.Length; i += char.IsSurrogatePair(text, i) ? 2 : 1)
            yield return char.IsSurrogate(text[i]) && !char.IsSurrogatePair(text, i) ? '?' : char.ConvertToUtf32(text, i);
    }
}
