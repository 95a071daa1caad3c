using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// The grey look of a picture: each pixel's brightness, its transparency kept. Raylib's own grey conversion stores
/// brightness alone, so a picture's clear ground drew as a dark square.
/// </summary>
internal static class GreyImage
{
    public static unsafe void Apply(ref Image image)
    {
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var p = (byte*)image.Data;
        for (int i = 0, n = image.Width * image.Height; i < n; i++, p += 4)
        {
            // the weights of the engine's Greyed, so a grey picture and a grey tint agree
            byte l = (byte)((p[0] * 299 + p[1] * 587 + p[2] * 114 + 500) / 1000);
            p[0] = p[1] = p[2] = l;
        }
    }
}
