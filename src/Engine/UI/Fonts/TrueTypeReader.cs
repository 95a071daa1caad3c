/*
 * Checks a font file's header, finds its head, hhea, hmtx and cmap tables and builds a FontFace
 * from them. CharMap does the character map with the big-endian helpers here, which pass through
 * Need before reading. Bad data surfaces as InvalidDataException, which FontLibrary.Load catches
 * and logs.
 */
using System.Buffers.Binary;

namespace Engine.UI.Fonts;

/// <summary>
/// Reads what text layout needs from a TrueType or OpenType file: units per em, line metrics, advance widths,
/// and the character map (formats 4 and 12, Unicode subtables).
/// </summary>
public static class TrueTypeReader
{
    public static FontFace Read(string path) => Read(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path));

    public static FontFace Read(byte[] data, string name)
    {
        var f = new ReadOnlySpan<byte>(data);
        if (f.Length < 12) throw new InvalidDataException("not a font file");
        uint tag = U32(f, 0);
        if (tag != 0x00010000 && tag != 0x4F54544F && tag != 0x74727565) throw new InvalidDataException("not a TrueType or OpenType font");
        int head = -1, hhea = -1, hmtx = -1, cmap = -1;
        int tables = U16(f, 4);
        for (int i = 0; i < tables; i++)
        {
            // Table records are 16 bytes each and follow the 12-byte header.
            int rec = 12 + i * 16;
            Need(f, rec + 16);
            int offset = (int)U32(f, rec + 8);
            switch (System.Text.Encoding.ASCII.GetString(f.Slice(rec, 4)))
            {
                case "head": head = offset; break;
                case "hhea": hhea = offset; break;
                case "hmtx": hmtx = offset; break;
                case "cmap": cmap = offset; break;
            }
        }
        if (head < 0 || hhea < 0 || hmtx < 0 || cmap < 0) throw new InvalidDataException("font lacks head, hhea, hmtx or cmap");
        Need(f, head + 20);
        Need(f, hhea + 36);
        int unitsPerEm = U16(f, head + 18);
        int ascender = S16(f, hhea + 4), descender = S16(f, hhea + 6), lineGap = S16(f, hhea + 8);
        int metrics = U16(f, hhea + 34);
        if (metrics == 0) throw new InvalidDataException("font has no horizontal metrics");
        Need(f, hmtx + metrics * 4);
        var advances = new ushort[metrics];
        // Each entry is four bytes; only its first two, the advance, are kept.
        for (int i = 0; i < metrics; i++) advances[i] = (ushort)U16(f, hmtx + i * 4);
        var map = CharMap.Read(f, cmap);
        // Outlives this call inside the FontFace, holding the map and advances but not the file
        // bytes. The -1 tells FontFace there is no glyph, so it uses the default advance.
        int advanceOf(int cp)
        {
            int gid = map.GlyphOf(cp);
            if (gid == 0) return -1;
            // Glyphs past the last metric share its advance: with 3 metrics, glyph 10 uses
            // advances[2].
            return advances[Math.Min(gid, advances.Length - 1)];
        }
        // Glyph 0's advance becomes the default for codepoints the font lacks.
        return new FontFace(name, unitsPerEm, ascender, descender, lineGap, advances[0], advanceOf, map.Codepoints());
    }

    /// <summary>
    /// Takes an exclusive end: a U16 at 11 in a 12-byte file needs 13 and throws. The negative test
    /// catches sums that wrapped past int.MaxValue.
    /// </summary>
    internal static void Need(ReadOnlySpan<byte> f, int end)
    {
        if (end > f.Length || end < 0) throw new InvalidDataException("font file is truncated");
    }

    internal static int U16(ReadOnlySpan<byte> f, int at) { Need(f, at + 2); return BinaryPrimitives.ReadUInt16BigEndian(f[at..]); }
    internal static int S16(ReadOnlySpan<byte> f, int at) { Need(f, at + 2); return BinaryPrimitives.ReadInt16BigEndian(f[at..]); }
    internal static uint U32(ReadOnlySpan<byte> f, int at) { Need(f, at + 4); return BinaryPrimitives.ReadUInt32BigEndian(f[at..]); }
}
