using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Engine.RaylibBackend;

/// <summary>The window's icon: the game's emblem in white on a red badge ringed in gold, as the hub's fight tab shows it.</summary>
internal static class WindowIcon
{
    const int Size = 64;

    /// <summary>Sets the icon from an emblem image (its alpha is the shape); false when the file cannot be read.</summary>
    public static bool Apply(string emblemFile)
    {
        var emblem = Raylib.LoadImage(emblemFile);
        if (emblem.Width <= 0 || emblem.Height <= 0) return false;
        var icon = Raylib.GenImageColor(Size, Size, Color.Blank);
        try
        {
            Raylib.ImageFormat(ref emblem, PixelFormat.UncompressedR8G8B8A8);
            EmblemPrep.Whiten(emblem);
            Raylib.ImageResize(ref emblem, 40, 40);
            Raylib.ImageDrawCircle(ref icon, Size / 2, Size / 2, Size / 2 - 1, new Color(255, 206, 81, 255));
            Raylib.ImageDrawCircle(ref icon, Size / 2, Size / 2, Size / 2 - 4, new Color(178, 44, 38, 255));
            Raylib.ImageDraw(ref icon, emblem, new Rectangle(0, 0, 40, 40), new Rectangle(12, 12, 40, 40), Color.White);
            Raylib.SetWindowIcon(icon);
            return true;
        }
        finally
        {
            Raylib.UnloadImage(emblem);
            Raylib.UnloadImage(icon);
        }
    }
}
