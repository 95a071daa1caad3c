namespace Engine.Runtime;

/// <summary>Reads the pixel size from a PNG header, so native sizes are known without decoding.</summary>
internal static class ImageSize
{
    public static (int Width, int Height) Read(string file)
    {
        try
        {
            Span<byte> header = stackalloc byte[24];
            using var f = File.OpenRead(file);
            if (f.Read(header) == 24 && header[1] == 'P' && header[2] == 'N' && header[3] == 'G')
                return (BigEndian(header[16..20]), BigEndian(header[20..24]));
        }
        catch (IOException e) { Logger.Warning($"cannot read image {file}: {e.Message}"); }
        return (64, 64);
    }

    static int BigEndian(ReadOnlySpan<byte> b) => (b[0] << 24) | (b[1] << 16) | (b[2] << 8) | b[3];
}
