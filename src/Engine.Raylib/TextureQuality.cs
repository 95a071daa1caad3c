using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// The engine's three quality levels as texture filtering of images and camera views. The font atlas keeps plain
/// bilinear filtering at every level so texts read the same.
/// </summary>
internal static class TextureQuality
{
    public static TextureFilter Filter { get; private set; } = For(2);

    public static TextureFilter For(int level) => level switch
    {
        <= 0 => TextureFilter.Bilinear,
        1 => TextureFilter.Anisotropic4X,
        _ => TextureFilter.Anisotropic16X,
    };

    /// <summary>Takes the level; true when the filter changed.</summary>
    public static bool Use(int level)
    {
        var filter = For(level);
        if (filter == Filter) return false;
        Filter = filter;
        return true;
    }
}
