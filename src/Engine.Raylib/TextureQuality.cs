using Engine.Runtime;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// The engine's three quality levels as texture filtering of images and camera views. The font atlas keeps plain
/// bilinear filtering at every level so texts read the same.
/// </summary>
internal static class TextureQuality
{
    sealed class State
    {
        public TextureFilter Filter = For(2);
    }

    // the filter of the textures this engine's window has loaded
    static readonly Scoped<State> state = new(static () => new State());

    public static TextureFilter Filter => state.Get().Filter;

    public static TextureFilter For(int level) => level switch
    {
        <= 0 => TextureFilter.Bilinear,
        1 => TextureFilter.Anisotropic4X,
        _ => TextureFilter.Anisotropic16X,
    };

    /// <summary>Takes the level; true when the filter changed.</summary>
    public static bool Use(int level)
    {
        var s = state.Get();
        var filter = For(level);
        if (filter == s.Filter) return false;
        s.Filter = filter;
        return true;
    }
}
