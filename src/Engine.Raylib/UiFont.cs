using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Runtime;
using Engine.UI.Fonts;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// The UI font, rasterised at a base size and drawn scaled to any font size. A glyph is rasterised the first time a
/// text draws it and placed on an atlas page, so start-up pays for the few glyphs its first screens show rather than
/// for the thousands the font holds. Advances come from the font's own horizontal metrics (the numbers the UI layout
/// measures with), so drawn text matches measured text.
/// </summary>
internal sealed unsafe class UiFont : IDisposable
{
    /// <summary>Pixel height of the atlas glyphs: texts at the reference size stay sharp, the atlas stays small.</summary>
    public const int BaseSize = 48;

    const int Padding = 4;      // transparent border around each glyph, so filtering never bleeds a neighbour in
    const int PageSize = 1024;  // a page holds some three hundred glyphs and costs a millisecond or two to make
    const int NotDrawn = -1, Empty = -2;

    byte* fileData;
    readonly int fileSize;
    readonly int[] codepoint;   // glyph index -> codepoint
    readonly int[] bmpGlyph = new int[0x10000];          // codepoint -> glyph index + 1
    readonly Dictionary<int, int> astralGlyph = new();   // same for codepoints above the basic plane
    readonly int[] page;                                 // atlas page of each glyph, or NotDrawn / Empty
    readonly Rectangle[] source;
    readonly Vector2[] offset;                           // per pixel of font size, padding included
    readonly Vector2[] size;                             // per pixel of font size, padding included
    readonly float[] advance;                            // per pixel of font size
    readonly float missingAdvance;                       // per pixel of font size
    readonly List<Texture2D> pages = new();
    readonly List<int> missing = new();
    byte[] pixels = new byte[(BaseSize + 2 * Padding) * (BaseSize + 2 * Padding) * 4];
    int penX, penY, rowHeight, ahead;

    UiFont(int count)
    {
        codepoint = new int[count];
        page = new int[count];
        source = new Rectangle[count];
        offset = new Vector2[count];
        size = new Vector2[count];
        advance = new float[count];
    }

    /// <summary>A font file: glyphs are rasterised from it on first use.</summary>
    UiFont(byte[] file, FontFace face) : this(face.Codepoints.Count)
    {
        fileSize = file.Length;
        fileData = (byte*)NativeMemory.Alloc((nuint)file.Length);
        file.CopyTo(new Span<byte>(fileData, file.Length));
        for (int i = 0; i < codepoint.Length; i++)
        {
            int cp = face.Codepoints[i];
            codepoint[i] = cp;
            page[i] = NotDrawn;
            advance[i] = face.AdvanceFactor(cp);
            Map(cp, i);
        }
        // a character without a glyph takes the room the layout gives it: the font's default advance
        missingAdvance = face.DefaultAdvance / (float)face.UnitHeight;
    }

    /// <summary>raylib's built-in font, all of it on its own texture.</summary>
    UiFont(Font font) : this(font.GlyphCount)
    {
        pages.Add(font.Texture);
        float scale = 1f / font.BaseSize, pad = font.GlyphPadding;
        for (int i = 0; i < codepoint.Length; i++)
        {
            var g = font.Glyphs[i];
            var r = font.Recs[i];
            codepoint[i] = g.Value;
            page[i] = 0;
            source[i] = new Rectangle(r.X - pad, r.Y - pad, r.Width + 2 * pad, r.Height + 2 * pad);
            offset[i] = new Vector2(g.OffsetX - pad, g.OffsetY - pad) * scale;
            size[i] = new Vector2(r.Width + 2 * pad, r.Height + 2 * pad) * scale;
            advance[i] = (g.AdvanceX != 0 ? g.AdvanceX : r.Width) * scale;
            Map(g.Value, i);
        }
        missingAdvance = GlyphIndex('?') is int q and >= 0 ? advance[q] : 0.5f;
    }

    void Map(int cp, int glyph)
    {
        if (cp >= 0 && cp < 0x10000) bmpGlyph[cp] = glyph + 1;
        else astralGlyph[cp] = glyph + 1;
    }

    /// <summary>
    /// The font file with every character it maps; without a usable file, raylib's built-in font (logged). Needs the
    /// window to exist.
    /// </summary>
    public static UiFont Load(string? path, FontFace? face)
    {
        if (path != null && File.Exists(path))
        {
            face ??= FontLibrary.Load(path);
            byte[]? file = null;
            try { file = File.ReadAllBytes(path); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Logger.Warning($"cannot read the UI font {path}: {e.Message}"); }
            if (file != null && face is { Codepoints.Count: > 0 })
            {
                Logger.Info($"UI font: {face.Codepoints.Count} glyphs, each rasterised at {BaseSize} px when a text first needs it");
                return new UiFont(file, face);
            }
            Logger.Warning($"cannot load the UI font {path}; drawing with the built-in font");
        }
        else
        {
            Logger.Warning($"no UI font file at {path ?? FontLibrary.DefaultFontResource}; drawing with the built-in font");
        }
        return new UiFont(Raylib.GetFontDefault());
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
        for (int i = 0; i < text.Length; i++)
        {
            int cp = NextCodepoint(text, ref i);
            if (cp < 0x20) continue;
            int g = GlyphIndex(cp);
            if (g < 0) { x += missingAdvance * fontSize; continue; }
            // the first glyph not yet drawn brings in all of this text's at once
            if (page[g] == NotDrawn) EnsureRasterised(text);
            if (page[g] >= 0 && cp != ' ' && cp != 0x3000)
            {
                var dst = new Rectangle(x + offset[g].X * fontSize, topLeft.Y + offset[g].Y * fontSize,
                                        size[g].X * fontSize, size[g].Y * fontSize);
                Raylib.DrawTexturePro(pages[page[g]], source[g], dst, Vector2.Zero, 0f, color);
            }
            x += advance[g] * fontSize;
        }
        return x;
    }

    /// <summary>
    /// Rasterises up to <paramref name="count"/> glyphs no text has drawn yet, so the atlas fills in the frames after
    /// start-up and a page opened later finds its glyphs ready; false once every glyph is.
    /// </summary>
    public bool RasteriseAhead(int count)
    {
        if (fileData == null || ahead >= page.Length) return false;
        missing.Clear();
        for (; ahead < page.Length && missing.Count < count; ahead++)
            if (page[ahead] == NotDrawn) missing.Add(ahead);
        if (missing.Count > 0) Rasterise(missing);
        return ahead < page.Length;
    }

    void EnsureRasterised(string text)
    {
        if (fileData == null) return;
        missing.Clear();
        for (int i = 0; i < text.Length; i++)
        {
            int g = GlyphIndex(NextCodepoint(text, ref i));
            if (g >= 0 && page[g] == NotDrawn && !missing.Contains(g)) missing.Add(g);
        }
        if (missing.Count > 0) Rasterise(missing);
    }

    void Rasterise(List<int> glyphs)
    {
        int n = glyphs.Count;
        var cps = stackalloc int[n];
        for (int i = 0; i < n; i++) cps[i] = codepoint[glyphs[i]];
        // box-drawing glyphs overshoot the line and raylib warns about each one: not worth a log line
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var info = Raylib.LoadFontData(fileData, fileSize, BaseSize, cps, n, FontType.Default);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (info == null)
        {
            foreach (var g in glyphs) page[g] = Empty;
            return;
        }
        try
        {
            for (int i = 0; i < n; i++) Place(glyphs[i], info[i]);
        }
        finally { Raylib.UnloadFontData(info, n); }
    }

    void Place(int g, GlyphInfo info)
    {
        var image = info.Image;
        if (image.Width <= 0 || image.Height <= 0 || image.Data == null)
        {
            page[g] = Empty;
            return;
        }
        int w = image.Width + 2 * Padding, h = image.Height + 2 * Padding;
        if (pages.Count == 0 || penX + w > PageSize) { penX = 0; penY += rowHeight; rowHeight = 0; }
        if (pages.Count == 0 || penY + h > PageSize) AddPage();
        // the font's grey levels become the alpha of white, as raylib's own atlas has them
        if (pixels.Length < w * h * 2) pixels = new byte[w * h * 2];
        Array.Clear(pixels, 0, w * h * 2);
        var grey = (byte*)image.Data;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int sx = x - Padding, sy = y - Padding;
                pixels[(y * w + x) * 2] = 255;
                if (sx >= 0 && sy >= 0 && sx < image.Width && sy < image.Height) pixels[(y * w + x) * 2 + 1] = grey[sy * image.Width + sx];
            }
        var rect = new Rectangle(penX, penY, w, h);
        fixed (byte* p = pixels) Raylib.UpdateTextureRec(pages[^1], rect, p);
        penX += w;
        rowHeight = Math.Max(rowHeight, h);
        page[g] = pages.Count - 1;
        source[g] = rect;
        const float scale = 1f / BaseSize;
        offset[g] = new Vector2(info.OffsetX - Padding, info.OffsetY - Padding) * scale;
        size[g] = new Vector2(w, h) * scale;
    }

    void AddPage()
    {
        uint id = Rlgl.LoadTexture(null, PageSize, PageSize, PixelFormat.UncompressedGrayAlpha, 1);
        var texture = new Texture2D { Id = id, Width = PageSize, Height = PageSize, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        pages.Add(texture);
        penX = penY = rowHeight = 0;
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
        if (fileData != null)
        {
            foreach (var t in pages) Raylib.UnloadTexture(t);
            NativeMemory.Free(fileData);
            fileData = null;
        }
        pages.Clear();
    }
}
