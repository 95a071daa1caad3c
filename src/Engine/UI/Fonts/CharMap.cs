/*
 * Turns codepoints into glyph indexes from the bytes of a font's cmap table. Read picks one
 * Unicode subtable and copies it into arrays, after which nothing writes them and lookups need no
 * file bytes. GlyphOf is the single way in: it goes to Group for a format 12 table and to Segment
 * for a format 4 one. Codepoints walks the same arrays but asks GlyphOf about each candidate, so
 * its list agrees with the lookups.
 */
namespace Engine.UI.Fonts;

/// <summary>Codepoint to glyph index from a font's cmap table; glyph 0 means the font has no glyph.</summary>
internal sealed class CharMap
{
    // format 12: sequential groups
    uint[] groupStart = Array.Empty<uint>(), groupEnd = Array.Empty<uint>(), groupGlyph = Array.Empty<uint>();
    // format 4: segments of the basic plane
    ushort[] segEnd = Array.Empty<ushort>(), segStart = Array.Empty<ushort>(), segDelta = Array.Empty<ushort>(), segRange = Array.Empty<ushort>();
    /// <summary>
    /// Format 4's trailing glyph array, reached through a segment's nonzero segRange.
    /// </summary>
    ushort[] glyphIds = Array.Empty<ushort>();
    /// <summary>
    /// True once format 12 was read; decides which set of arrays the lookups use.
    /// </summary>
    bool full;

    public static CharMap Read(ReadOnlySpan<byte> f, int cmap)
    {
        int count = TrueTypeReader.U16(f, cmap + 2);
        int best4 = -1, best12 = -1;
        for (int i = 0; i < count; i++)
        {
            int rec = cmap + 4 + i * 8;
            int platform = TrueTypeReader.U16(f, rec), encoding = TrueTypeReader.U16(f, rec + 2);
            // Subtable offsets count from the start of the cmap table, not of the file.
            int offset = cmap + (int)TrueTypeReader.U32(f, rec + 4);
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode) continue;
            int format = TrueTypeReader.U16(f, offset);
            // The first subtable of each format wins, and format 12 is preferred below because it
            // reaches past 0xFFFF. Other formats are skipped.
            if (format == 12 && best12 < 0) best12 = offset;
            else if (format == 4 && best4 < 0) best4 = offset;
        }
        var map = new CharMap();
        if (best12 >= 0) map.ReadFormat12(f, best12);
        else if (best4 >= 0) map.ReadFormat4(f, best4);
        else throw new InvalidDataException("font has no Unicode character map");
        return map;
    }

    void ReadFormat12(ReadOnlySpan<byte> f, int at)
    {
        full = true;
        int groups = (int)TrueTypeReader.U32(f, at + 12);
        TrueTypeReader.Need(f, at + 16 + groups * 12);
        groupStart = new uint[groups]; groupEnd = new uint[groups]; groupGlyph = new uint[groups];
        for (int i = 0; i < groups; i++)
        {
            int g = at + 16 + i * 12;
            groupStart[i] = TrueTypeReader.U32(f, g);
            groupEnd[i] = TrueTypeReader.U32(f, g + 4);
            groupGlyph[i] = TrueTypeReader.U32(f, g + 8);
        }
    }

    void ReadFormat4(ReadOnlySpan<byte> f, int at)
    {
        int length = TrueTypeReader.U16(f, at + 2);
        int segs = TrueTypeReader.U16(f, at + 6) / 2;
        // The extra 2 steps over a padding word between the end and start arrays.
        int ends = at + 14, starts = ends + segs * 2 + 2, deltas = starts + segs * 2, ranges = deltas + segs * 2, ids = ranges + segs * 2;
        segEnd = new ushort[segs]; segStart = new ushort[segs]; segDelta = new ushort[segs]; segRange = new ushort[segs];
        for (int i = 0; i < segs; i++)
        {
            segEnd[i] = (ushort)TrueTypeReader.U16(f, ends + i * 2);
            segStart[i] = (ushort)TrueTypeReader.U16(f, starts + i * 2);
            segDelta[i] = (ushort)TrueTypeReader.U16(f, deltas + i * 2);
            segRange[i] = (ushort)TrueTypeReader.U16(f, ranges + i * 2);
        }
        // Clipped to the file and to zero, so a length reaching past the data yields fewer ids
        // instead of a failed read.
        int idCount = Math.Max(0, (Math.Min(at + length, f.Length) - ids) / 2);
        glyphIds = new ushort[idCount];
        for (int i = 0; i < idCount; i++) glyphIds[i] = (ushort)TrueTypeReader.U16(f, ids + i * 2);
    }

    /// <summary>Every codepoint that maps to a real glyph, ascending.</summary>
    public int[] Codepoints()
    {
        var list = new List<int>(8192);
        if (full)
        {
            for (int i = 0; i < groupStart.Length; i++)
                for (uint c = groupStart[i]; c <= groupEnd[i] && c <= 0x10FFFF; c++)
                    if (GlyphOf((int)c) != 0) list.Add((int)c);
        }
        else
        {
            for (int i = 0; i < segEnd.Length; i++)
                for (int c = segStart[i]; c <= segEnd[i] && c < 0xFFFF; c++)
                    if (GlyphOf(c) != 0) list.Add(c);
        }
        list.Sort();
        return list.Distinct().ToArray();
    }

    public int GlyphOf(int cp)
    {
        if (cp < 0) return 0;
        return full ? Group(cp) : Segment(cp);
    }

    /// <summary>
    /// Binary search that needs groups in ascending order without overlap. Glyphs run on from the
    /// group's first: start 0x4E00 with glyph 100 gives 105 for 0x4E05.
    /// </summary>
    int Group(int cp)
    {
        int lo = 0, hi = groupStart.Length - 1;
        uint c = (uint)cp;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            if (c < groupStart[mid]) hi = mid - 1;
            else if (c > groupEnd[mid]) lo = mid + 1;
            else return (int)(groupGlyph[mid] + (c - groupStart[mid]));
        }
        return 0;
    }

    int Segment(int cp)
    {
        if (cp > 0xFFFF) return 0;
        int lo = 0, hi = segEnd.Length - 1;
        // Finds the first segment whose end is not below cp; cp may still lie in the gap before
        // its start.
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (segEnd[mid] < cp) lo = mid + 1; else hi = mid;
        }
        if (lo >= segEnd.Length || cp < segStart[lo] || cp > segEnd[lo]) return 0;
        // The delta is added modulo 65536, which lets it act as a negative: cp 65 with delta 65507
        // gives 36.
        if (segRange[lo] == 0) return (cp + segDelta[lo]) & 0xFFFF;
        // segRange is a byte distance from its own entry, so the entries left in that array are
        // subtracted. With 3 segments, lo 1 and range 4, the segment's first codepoint gets 2 + 0
        // - 2 = index 0.
        int index = segRange[lo] / 2 + (cp - segStart[lo]) - (segEnd.Length - lo);
        if (index < 0 || index >= glyphIds.Length || glyphIds[index] == 0) return 0;
        return (glyphIds[index] + segDelta[lo]) & 0xFFFF;
    }
}
