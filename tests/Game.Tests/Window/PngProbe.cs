/*
 * Walks a PNG's chunks by hand, without an image library or a window, to get its size and a rough
 * measure of how varied its data is.
 */
using System.IO.Compression;

namespace Game.Tests.Window;

/// <summary>Reads a PNG far enough to tell its size and whether it shows anything but one flat colour.</summary>
public static class PngProbe
{
    public static (int Width, int Height, int DistinctBytes) Read(string file)
    {
        var bytes = File.ReadAllBytes(file);
        int width = 0, height = 0;
        using var idat = new MemoryStream();
        // Starts after the 8-byte signature. A chunk is a 4-byte big-endian length, a 4-byte type,
        // the data and a 4-byte checksum, hence the step of 12 + length.
        for (int pos = 8; pos + 8 <= bytes.Length;)
        {
            int length = (bytes[pos] << 24) | (bytes[pos + 1] << 16) | (bytes[pos + 2] << 8) | bytes[pos + 3];
            string type = System.Text.Encoding.ASCII.GetString(bytes, pos + 4, 4);
            if (type == "IHDR")
            {
                width = (bytes[pos + 8] << 24) | (bytes[pos + 9] << 16) | (bytes[pos + 10] << 8) | bytes[pos + 11];
                height = (bytes[pos + 12] << 24) | (bytes[pos + 13] << 16) | (bytes[pos + 14] << 8) | bytes[pos + 15];
            }
            else if (type == "IDAT") idat.Write(bytes, pos + 8, length);
            pos += 12 + length;
        }
        // The IDAT chunks are slices of one zlib stream, so they are joined before inflating.
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        // Marks inflated bytes, which still carry the row filters, so the count is of byte values
        // and not of colours.
        var seen = new bool[256];
        var buffer = new byte[65536];
        int n;
        while ((n = z.Read(buffer)) > 0)
            for (int i = 0; i < n; i++) seen[buffer[i]] = true;
        return (width, height, seen.Count(s => s));
    }
}
