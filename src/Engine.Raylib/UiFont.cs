using System.Diagnostics;
using System.Numerics;
using Engine.Runtime;
using Engine.UI.Fonts;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// The UI font as one atlas rasterised at a base size, drawn scaled to any font size. Advances come from the
/// font's own horizontal metrics (the numbers the UI layout measures with), so drawn text matches measured text.
/// </summary>
internal sealed class UiFont : IDisposable
{
    /// <summary>Pixel height of the atlas glyphs: texts at the reference size stay sharp, the atlas stays small.</summary>
    public const int BaseSize = 48;

    Font font;
    readonly bool owned;
    readonly int[] bmpGlyph = new int[0x10000];          // codepoint -> glyph index + 1
    readonly Dictionary<int, int> astralGlyph = new();   // same for codepoints above the basic plane
    readonly Rectangle[] source;
    readonly Vector2[] offset;                           // per pixel of font size, padding included
    readonly Vector2[] size;                             // per pixel of font size, padding included
    readonly float[] advance;                            // per pixel of font size
    readonly float missingAdvance;                       // per pixel of font size

    UiFont(Font font, bool owned, FontFace? face)
    {
        this.font = font;
        this.owned = owned;
        int count = font.GlyphCount;
        source = new Rectangle[count];
        offset = new Vector2[count];
        size = new Vector2[count];
        advance = new float[count];
        float scale = 1f / font.BaseSize, pad = font.GlyphPadding;
        unsafe
        {
            for (int i = 0; i < count; i++)
            {
                var g = font.Glyphs[i];
                var r = font.Recs[i];
                source[i] = new Rectangle(r.X - pad, r.Y - pad, r.Width + 2 * pad, r.Height + 2 * pad);
                offset[i] = new Vector2(g.OffsetX - pad, g.OffsetY - pad) * scale;
                size[i] = new Vector2(r.Width + 2 * pad, r.Height + 2 * pad) * scale;
                advance[i] = face?.AdvanceFactor(g.Value) ?? (g.AdvanceX != 0 ? g.AdvanceX : r.Width) * scale;
                if (g.Value >= 0 && g.Value < 0x10000) bmpGlyph[g.Value] = i + 1;
                else astralGlyph[g.Value] = i + 1;
            }
        }
        // a character without a glyph takes the room the layout gives it: the font's default advance
        missingAdvance = face != null ? face.DefaultAdvance / (float)face.UnitHeight
                       : GlyphIndex('?') is int q and >= 0 ? advance[q] : 0.5f;
    }

    static int[] ReadCodepoints(string path, FontFace? face)
    {
        if (face is { Codepoints.Count: > 0 }) return face.Codepoints.ToArray();
        try { return TrueTypeReader.Read(path).Codepoints.ToArray(); }
        catch (Exception e) when (e is InvalidDataException or ArgumentOutOfRangeException)
        {
            Logger.Warning($"unreadable font {path}: {e.Message}");
            return Array.Empty<int>();
        }
    }

    /// <summary>
    /// Loads the font file with every character it maps; without a usable file, raylib's built-in font (logged).
    /// Needs the window to exist.
    /// </summary>
    public static UiFont Load(string? path, FontFace? face)
    {
        if (path != null && File.Exists(path))
        {
            var clock = Stopwatch.StartNew();
            var codepoints = ReadCodepoints(path, face);
            if (codepoints.Length > 0)
            {
                // box-drawing glyphs overshoot the line and raylib warns about each one: not worth a log line
                Raylib.SetTraceLogLevel(TraceLogLevel.Error);
                var loaded = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
                Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
                if (Raylib.IsFontValid(loaded) && loaded.GlyphCount > 0)
                {
                    Raylib.SetTextureFilter(loaded.Texture, TextureFilter.Bilinear);
                    var result = new UiFont(loaded, true, face);
                    Logger.Info($"UI font atlas: {loaded.GlyphCount} glyphs at {BaseSize} px, " +
                                $"{loaded.Texture.Width}x{loaded.Texture.Height}, in {clock.ElapsedMilliseconds} ms");
                    return result;
                }
            }
            Logger.Warning($"cannot load the UI font {path}; drawing with the built-in font");
        }
        else
        {
            Logger.Warning($"no UI font file at {path ?? FontLibrary.DefaultFontResource}; drawing with the built-in font");
        }
        return new UiFont(Raylib.GetFontDefault(), false, null);
    }

    /// <summary>Width of the text at the font size, summing advances the way drawing does.</summary>
    public float Measure(string text, float fontSize)
    {
        float w = 0;
        for (int i = 0; i < text.Length; i++)
        {
            int cp = NextCodepoint(text, ref i);
            int g = GlyphIndex(cp);
            w += g >= 0 ? advance[g] : missingAdvance;
        }
        return w * fontSize;
    }

    /// <summary>Draws one line of text with its top-left corner at the position; returns the pen's end x.</summary>
    public float Draw(string text, Vector2 topLeft, float fontSize, Raylib_cs.Color color)
    {
        float x = topLeft.X;
        var texture = font.Texture;
        for (int i = 0; i < text.Length; i++)
        {
            int cp = NextCodepoint(text, ref i);
            if (cp < 0x20) continue;
            int g = GlyphIndex(cp);
            if (g < 0) { x += missingAdvance * fontSize; continue; }
            if (cp != ' ' && cp != 0x3000)
            {
                var dst = new Rectangle(x + offset[g].X * fontSize, topLeft.Y + offset[g].Y * fontSize,
                                        size[g].X * fontSize, size[g].Y * fontSize);
                Raylib.DrawTexturePro(texture, source[g], dst, Vector2.Zero, 0f, color);
            }
            x += advance[g] * fontSize;
        }
        return x;
    }

    int GlyphIndex(int cp)
    {
        if (cp >= 0 && cp < 0x10000) return bmpGlyph[cp] - 1;
        return astralGlyph.TryGetValue(cp, out var g) ? g - 1 : -1;
    }

    static int NextCodepoint(string text, ref int i)
    {
        char c = text[i];
        if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            return char.ConvertToUtf32(c, text[++i]);
        return c;
    }

    public void Dispose()
    {
        if (owned && font.GlyphCount > 0) Raylib.UnloadFont(font);
        font = default;
    }
}
