using System.Collections.Concurrent;

namespace Engine.UI.Fonts;

/// <summary>
/// Horizontal metrics of one font. A font size in pixels is the height from the lowest descender to the highest
/// ascender, which is how the window backend rasterises the same file, so both measure text alike.
/// </summary>
public sealed class FontFace
{
    readonly Func<int, int> glyphAdvance;
    // a face read from a file is shared by every engine of the process, so texts may measure with it on several threads
    readonly ConcurrentDictionary<int, float> advanceCache = new();

    public FontFace(string name, int unitsPerEm, int ascender, int descender, int lineGap, int defaultAdvance, Func<int, int> advanceOf,
        IReadOnlyList<int>? codepoints = null)
    {
        Codepoints = codepoints ?? Array.Empty<int>();
        Name = name;
        UnitsPerEm = unitsPerEm;
        Ascender = ascender;
        Descender = descender;
        LineGap = lineGap;
        DefaultAdvance = defaultAdvance;
        glyphAdvance = advanceOf;
        int box = ascender - descender;
        UnitHeight = box > 0 ? box : Math.Max(1, unitsPerEm);
    }

    public string Name { get; }

    /// <summary>Whether these are the built-in metrics rather than a font file's.</summary>
    public bool IsFallback { get; private init; }

    /// <summary>The codepoints the font file has glyphs for, ascending (empty for the built-in metrics).</summary>
    public IReadOnlyList<int> Codepoints { get; }

    /// <summary>Whether the font draws this codepoint with a glyph of its own.</summary>
    public bool HasGlyph(int codepoint) => glyphAdvance(codepoint) >= 0;
    public int UnitsPerEm { get; }
    public int Ascender { get; }
    public int Descender { get; }
    public int LineGap { get; }

    /// <summary>Advance in font units of a codepoint the font has no glyph for.</summary>
    public int DefaultAdvance { get; }

    /// <summary>Ascender minus descender in font units: what one pixel of font size spans.</summary>
    public int UnitHeight { get; }

    /// <summary>Line advance per pixel of font size.</summary>
    public float LineHeightFactor => (UnitHeight + Math.Max(0, LineGap)) / (float)UnitHeight;

    /// <summary>Advance width of a codepoint per pixel of font size.</summary>
    public float AdvanceFactor(int codepoint)
    {
        if (advanceCache.TryGetValue(codepoint, out var f)) return f;
        int units = glyphAdvance(codepoint);
        if (units < 0) units = DefaultAdvance;
        f = units / (float)UnitHeight;
        advanceCache[codepoint] = f;
        return f;
    }

    /// <summary>Metrics for when no font file is at hand: half-width Latin, full-width CJK.</summary>
    public static FontFace CreateFallback() =>
        new("fallback", 1000, 800, -200, 0, 1000, cp => cp == '\n' ? 0 : cp < 0x2E80 ? 500 : 1000) { IsFallback = true };
}
