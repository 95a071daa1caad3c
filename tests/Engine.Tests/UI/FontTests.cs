/*
 * Checks the TrueType reader and the font library against the shipped UI font and against a tiny
 * font built in memory. TinyFont joins four tables into one file, taking its character map from
 * Cmap4 or Cmap12, both of which pass their subtable through WrapCmap. The same six glyphs can
 * thus be read through either map format and compared with known widths. The numbers in the
 * builders are byte offsets of the big-endian TrueType layout, so a field that moves there breaks
 * the reading.
 */
using System.Buffers.Binary;
using Engine.Runtime;
using Engine.UI.Fonts;

namespace Engine.Tests.UI;

public sealed class FontTests
{
    /// <summary>A shipped file as copied next to the test binaries.</summary>
    static string ShippedFile(string relative) => Path.Combine(AppContext.BaseDirectory, relative);

    [Theory]
    [InlineData('A', 1245)]
    [InlineData(' ', 532)]
    [InlineData('中', 2048)]
    [InlineData('，', 2048)]
    [InlineData(0x1F600, 2048)]
    public void The_ui_font_gives_its_advance_widths_and_a_default_for_missing_glyphs(int codepoint, int units)
    {
        // Widths are given as a share of the line height, ascender minus descender: 1918 + 483 =
        // 2401 units, so 'A' is 1245 / 2401, about 0.5185. The 2048 rows equal one em.
        var face = TrueTypeReader.Read(ShippedFile("assets/Fonts/UIFont.ttf"));
        Assert.Equal((2048, 1918, -483), (face.UnitsPerEm, face.Ascender, face.Descender));
        Assert.Equal(units / (float)(1918 + 483), face.AdvanceFactor(codepoint), 5);
    }

    [Theory]
    [InlineData(0x41, 500)]
    [InlineData(0x42, 510)]
    [InlineData(0x4E2D, 1000)]
    [InlineData(0x4E2E, 1010)]
    [InlineData(0x1F600, 700)]
    [InlineData(0x43, 300)]
    public void Character_maps_in_format_4_and_12_are_both_read(int codepoint, int advance)
    {
        foreach (var format12 in new[] { false, true })
        {
            // Format 4 stores 16-bit character codes, so U+1F600 can only be looked up through
            // format 12.
            if (!format12 && codepoint > 0xFFFF) continue;
            var face = TrueTypeReader.Read(TinyFont(format12), "tiny");
            // The tiny font's line height is 800 + 200 = 1000 units, hence the divisor. U+0043 is
            // in neither map and gets the 300 of glyph 0.
            Assert.Equal(advance / 1000f, face.AdvanceFactor(codepoint), 5);
        }
    }

    [Fact]
    public void A_truncated_or_foreign_file_is_refused()
    {
        var good = TinyFont(false);
        // The header and four table records take 12 + 4 * 16 = 76 bytes, so 40 bytes end inside
        // the table directory.
        Assert.Throws<InvalidDataException>(() => TrueTypeReader.Read(good[..40], "cut"));
        Assert.Throws<InvalidDataException>(() => TrueTypeReader.Read("not a font at all"u8.ToArray(), "text"));
    }

    [Fact]
    public void Engines_share_one_read_of_a_font_file_and_each_keeps_its_own_default()
    {
        var file = ShippedFile("assets/Fonts/UIFont.ttf");
        using var first = RuntimeScope.Begin();
        Assert.True(FontLibrary.SetDefault(file));
        var face = FontLibrary.Default;
        using (RuntimeScope.Begin())
        {
            // The inner scope gets the very same object, not just an equal one, so the file's face
            // is shared across scopes.
            Assert.Same(face, FontLibrary.Load(file));
            var fallback = FontFace.CreateFallback();
            // A face set directly has no file behind it, so DefaultPath is null in this scope; the
            // outer scope must still have its own face and path after the inner one ends.
            FontLibrary.SetDefault(fallback);
            Assert.Same(fallback, FontLibrary.Default);
            Assert.Null(FontLibrary.DefaultPath);
        }
        Assert.Same(face, FontLibrary.Default);
        Assert.Equal(file, FontLibrary.DefaultPath);
    }

    [Fact]
    public void One_face_measures_alike_on_many_threads_at_once()
    {
        var file = ShippedFile("assets/Fonts/UIFont.ttf");
        // Two separate reads: the reference is measured on one thread to give the expected widths,
        // and the shared face is not measured until the threads start.
        var reference = TrueTypeReader.Read(file);
        var shared = TrueTypeReader.Read(file);
        // every glyph and as many missing codepoints, each measured first by some thread or other
        var codepoints = reference.Codepoints.Concat(Enumerable.Range(0x10000, reference.Codepoints.Count)).ToArray();
        var expected = codepoints.Select(reference.AdvanceFactor).ToArray();
        var wrong = new int[8];
        Parallel.For(0, wrong.Length, new ParallelOptions { MaxDegreeOfParallelism = wrong.Length }, t =>
        {
            for (int k = 0; k < codepoints.Length; k++)
            {
                // The threads start at different places and move in strides of 7919. As that is a
                // prime, each thread visits every index once, unless the length is a multiple of
                // it.
                int i = (k * 7919 + t * 104729) % codepoints.Length;
                // Each thread counts in its own slot, so the tally needs no lock.
                if (shared.AdvanceFactor(codepoints[i]) != expected[i]) wrong[t]++;
            }
        });
        Assert.All(wrong, w => Assert.Equal(0, w));
    }

    /// <summary>
    /// A font with glyphs 0 (.notdef, 300), 1 'A' (500), 2 'B' (510), 3 '中' (1000), 4 '丮' (1010), 5 U+1F600 (700);
    /// 'A'..'B' map by delta, '中'..'丮' through the glyph id array; ascender 800, descender -200.
    /// </summary>
    static byte[] TinyFont(bool format12)
    {
        var head = new byte[54];
        // Offset 18 of the head table holds the units per em.
        BinaryPrimitives.WriteUInt16BigEndian(head.AsSpan(18), 1000);
        var hhea = new byte[36];
        // Offsets 4 and 6 of hhea hold the ascender and descender, and offset 34 the number of
        // width entries in hmtx.
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(4), 800);
        BinaryPrimitives.WriteInt16BigEndian(hhea.AsSpan(6), -200);
        BinaryPrimitives.WriteUInt16BigEndian(hhea.AsSpan(34), 6);
        var hmtx = new byte[24];
        ushort[] adv = { 300, 500, 510, 1000, 1010, 700 };
        // An hmtx entry takes four bytes, the advance and then the left side bearing, which stays
        // zero here.
        for (int i = 0; i < 6; i++) BinaryPrimitives.WriteUInt16BigEndian(hmtx.AsSpan(i * 4), adv[i]);
        var cmap = format12 ? Cmap12() : Cmap4();
        var tables = new (string Tag, byte[] Data)[] { ("cmap", cmap), ("head", head), ("hhea", hhea), ("hmtx", hmtx) };
        var file = new List<byte>();
        // Twelve bytes of file header are followed by a 16-byte record for each table: tag,
        // checksum, offset and length. The checksums stay zero.
        var header = new byte[12 + tables.Length * 16];
        BinaryPrimitives.WriteUInt32BigEndian(header, 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(header.AsSpan(4), (ushort)tables.Length);
        // Table data starts right after the directory, at byte 76. With format 4 the cmap takes 56
        // bytes, so head begins at 132.
        int offset = header.Length;
        for (int i = 0; i < tables.Length; i++)
        {
            System.Text.Encoding.ASCII.GetBytes(tables[i].Tag).CopyTo(header, 12 + i * 16);
            BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(12 + i * 16 + 8), (uint)offset);
            BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(12 + i * 16 + 12), (uint)tables[i].Data.Length);
            offset += tables[i].Data.Length;
        }
        file.AddRange(header);
        foreach (var t in tables) file.AddRange(t.Data);
        return file.ToArray();
    }

    static byte[] Cmap4()
    {
        // segments: 'A'-'B' delta -64 -> glyphs 1, 2; '中'-'丮' by range offset -> glyphs 3, 4; the final 0xFFFF
        ushort[] ends = { 0x42, 0x4E2E, 0xFFFF }, starts = { 0x41, 0x4E2D, 0xFFFF };
        // A delta is added to the character code modulo 65536: 0x41 is 65, and 65 - 64 gives glyph
        // 1. In the last segment 0xFFFF + 1 wraps round to glyph 0.
        short[] deltas = { -64, 0, 1 };
        ushort[] glyphIds = { 3, 4 };
        int segs = 3;
        // The fixed fields take 16 bytes, each segment 8 and each glyph id 2: 16 + 24 + 4 = 44.
        var sub = new byte[16 + segs * 8 + glyphIds.Length * 2];
        BinaryPrimitives.WriteUInt16BigEndian(sub, 4);
        BinaryPrimitives.WriteUInt16BigEndian(sub.AsSpan(2), (ushort)sub.Length);
        // The format stores twice the segment count, here 6.
        BinaryPrimitives.WriteUInt16BigEndian(sub.AsSpan(6), (ushort)(segs * 2));
        // The extra 2 skips the padding word between the end codes and the start codes. The arrays
        // begin at 14, 22, 28, 34 and 40.
        int ends0 = 14, starts0 = ends0 + segs * 2 + 2, deltas0 = starts0 + segs * 2, ranges0 = deltas0 + segs * 2, ids0 = ranges0 + segs * 2;
        for (int i = 0; i < segs; i++)
        {
            BinaryPrimitives.WriteUInt16BigEndian(sub.AsSpan(ends0 + i * 2), ends[i]);
            BinaryPrimitives.WriteUInt16BigEndian(sub.AsSpan(starts0 + i * 2), starts[i]);
            BinaryPrimitives.WriteInt16BigEndian(sub.AsSpan(deltas0 + i * 2), deltas[i]);
        }
        // segment 1 reads the id array, which starts (segs - 1) entries after its own range offset
        BinaryPrimitives.WriteUInt16BigEndian(sub.AsSpan(ranges0 + 2), (ushort)((segs - 1) * 2));
        for (int i = 0; i < glyphIds.Length; i++) BinaryPrimitives.WriteUInt16BigEndian(sub.AsSpan(ids0 + i * 2), glyphIds[i]);
        // Platform 3 with encoding 1 marks a Windows map of the 16-bit Unicode range.
        return WrapCmap(sub, 3, 1);
    }

    static byte[] Cmap12()
    {
        (uint Start, uint End, uint Glyph)[] groups = { (0x41, 0x42, 1), (0x4E2D, 0x4E2E, 3), (0x1F600, 0x1F600, 5) };
        // A 16-byte header is followed by groups of 12 bytes: first code, last code and the glyph
        // of the first code. Later codes count up from there, so 0x4E2E gets 3 + 1 = 4.
        var sub = new byte[16 + groups.Length * 12];
        BinaryPrimitives.WriteUInt16BigEndian(sub, 12);
        BinaryPrimitives.WriteUInt32BigEndian(sub.AsSpan(4), (uint)sub.Length);
        BinaryPrimitives.WriteUInt32BigEndian(sub.AsSpan(12), (uint)groups.Length);
        for (int i = 0; i < groups.Length; i++)
        {
            BinaryPrimitives.WriteUInt32BigEndian(sub.AsSpan(16 + i * 12), groups[i].Start);
            BinaryPrimitives.WriteUInt32BigEndian(sub.AsSpan(20 + i * 12), groups[i].End);
            BinaryPrimitives.WriteUInt32BigEndian(sub.AsSpan(24 + i * 12), groups[i].Glyph);
        }
        // Encoding 10 marks a Windows map of full Unicode, which U+1F600 needs.
        return WrapCmap(sub, 3, 10);
    }

    static byte[] WrapCmap(byte[] sub, ushort platform, ushort encoding)
    {
        var cmap = new byte[12 + sub.Length];
        BinaryPrimitives.WriteUInt16BigEndian(cmap.AsSpan(2), 1);
        BinaryPrimitives.WriteUInt16BigEndian(cmap.AsSpan(4), platform);
        BinaryPrimitives.WriteUInt16BigEndian(cmap.AsSpan(6), encoding);
        // The subtable follows the 4-byte cmap header and its single 8-byte record, so it starts
        // at byte 12 of the table.
        BinaryPrimitives.WriteUInt32BigEndian(cmap.AsSpan(8), 12);
        sub.CopyTo(cmap, 12);
        return cmap;
    }
}
