/*
 * Parses the font's bytes directly, with no font library. Read finds the cmap table through the
 * file's table directory, picks one Unicode subtable and has the matching format reader append its
 * codepoints to a list, which it then sorts. All multi-byte numbers are big-endian and go through
 * U16 and U32, whose Slice throws when a read runs past the data; Read turns that exception into
 * an empty result.
 */
using System.Buffers.Binary;

namespace Engine.RaylibBackend;

/// <summary>
/// Lists the codepoints a TrueType file has glyphs for, from its Unicode cmap (format 12, else 4), so the atlas
/// holds exactly the font's characters.
/// </summary>
public static class FontCodepoints
{
    /// <summary>The mapped codepoints in ascending order; empty when the file has no usable Unicode cmap.</summary>
    public static int[] Read(ReadOnlySpan<byte> font)
    {
        try
        {
            int cmap = FindTable(font, "cmap");
            if (cmap < 0) return Array.Empty<int>();
            int format4 = -1, format12 = -1;
            int count = U16(font, cmap + 2);
            for (int i = 0; i < count; i++)
            {
                int rec = cmap + 4 + i * 8;
                int platform = U16(font, rec), encoding = U16(font, rec + 2);
                // Platform 0 counts as Unicode under any encoding, platform 3 only under 1 or 10;
                // the first subtable of each format wins.
                if (!(platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10)))) continue;
                int offset = cmap + (int)U32(font, rec + 4);
                int format = U16(font, offset);
                if (format == 12 && format12 < 0) format12 = offset;
                else if (format == 4 && format4 < 0) format4 = offset;
            }
            var result = new List<int>(8192);
            if (format12 >= 0) ReadFormat12(font, format12, result);
            else if (format4 >= 0) ReadFormat4(font, format4, result);
            result.Sort();
            return result.ToArray();
        }
        catch (ArgumentOutOfRangeException)
        {
            // a truncated or corrupt table: treat like a font without a Unicode map
            return Array.Empty<int>();
        }
    }

    static int FindTable(ReadOnlySpan<byte> f, string tag)
    {
        int tables = U16(f, 4);
        for (int i = 0; i < tables; i++)
        {
            int rec = 12 + i * 16;
            if (f[rec] == tag[0] && f[rec + 1] == tag[1] && f[rec + 2] == tag[2] && f[rec + 3] == tag[3])
                return (int)U32(f, rec + 8);
        }
        return -1;
    }

    static void ReadFormat12(ReadOnlySpan<byte> f, int at, List<int> result)
    {
        uint groups = U32(f, at + 12);
        for (int i = 0; i < groups; i++)
        {
            int g = at + 16 + i * 12;
            // Capping the end at the last Unicode codepoint bounds the loop and keeps the cast to
            // int in range.
            uint start = U32(f, g), end = Math.Min(U32(f, g + 4), 0x10FFFF), glyph = U32(f, g + 8);
            // Glyph 0 means "missing", so a codepoint that lands on it is left out.
            for (uint c = start; c <= end; c++)
                if (glyph + (c - start) != 0) result.Add((int)c);
        }
    }

    static void ReadFormat4(ReadOnlySpan<byte> f, int at, List<int> result)
    {
        int segs = U16(f, at + 6) / 2;
        // Four parallel arrays of 16-bit values, one per segment; the extra 2 skips the padding
        // word after the end codes.
        int ends = at + 14, starts = ends + segs * 2 + 2, deltas = starts + segs * 2, ranges = deltas + segs * 2;
        for (int s = 0; s < segs; s++)
        {
            int end = U16(f, ends + s * 2), start = U16(f, starts + s * 2);
            int delta = U16(f, deltas + s * 2), rangeAt = ranges + s * 2, range = U16(f, rangeAt);
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                // The delta wraps modulo 65536: codepoint 65 with delta 65508 gives 65573, masked
                // to glyph 37.
                if (range == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The range offset counts bytes from its own position in the table, hence
                    // rangeAt as the base.
                    int id = U16(f, rangeAt + range + (c - start) * 2);
                    glyph = id == 0 ? 0 : (id + delta) & 0xFFFF;
                }
                if (glyph != 0) result.Add(c);
            }
        }
    }

    static int U16(ReadOnlySpan<byte> f, int at) => BinaryPrimitives.ReadUInt16BigEndian(f.Slice(at, 2));
    static uint U32(ReadOnlySpan<byte> f, int at) => BinaryPrimitives.ReadUInt32BigEndian(f.Slice(at, 4));
}
