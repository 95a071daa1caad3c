using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// The engine's three quality levels as texture filtering of images and camera views, one for the window's
/// textures. The font atlas keeps plain bilinear filtering at every level so texts read the same.
/// </summary>
internal sealed class TextureQuality
{
    /// <summary>The filter of the textures this window loads.</summary>
    public TextureFilter Filter { get; private set; } = For(2);

    public static TextureFilter For(int level) => level switch
    {
        <= 0 => TextureFilter.Bilinear,
        1 => TextureFilter.Anisotropic4X,
        _ => TextureFilter.Anisotropic16X,
    };

    /// <summary>Takes the level; true when the filter changed.</summary>
    public bool Use(int level)
    {
        var filter = For(level);
        if (filter == Filter) return false;
        Filter = filter;
        return true;
    }
}
