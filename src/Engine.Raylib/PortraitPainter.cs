using Engine.Runtime;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// Renders each model portrait once, the first time a sprite shows it, into a texture of its size, and its grey
/// twin the first time it shows grey (most portraits never do); both kept for as long as the window lives.
/// </summary>
internal sealed class PortraitPainter : IDisposable
{
    readonly ViewPainter views;
    readonly Dictionary<ModelPortrait, Texture2D> made = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<ModelPortrait, Texture2D> greyed = new(ReferenceEqualityComparer.Instance);

    readonly TextureQuality quality;

    public PortraitPainter(ViewPainter views, TextureQuality quality)
    {
        this.views = views;
        this.quality = quality;
    }

    public Texture2D? Texture(ModelPortrait portrait, bool grey)
    {
        if (!made.TryGetValue(portrait, out var normal))
        {
            if (!Render(portrait, out normal)) return null;
            made[portrait] = normal;
        }
        if (!grey) return normal;
        if (!greyed.TryGetValue(portrait, out var twin))
        {
            var image = Raylib.LoadImageFromTexture(normal);
            GreyImage.Apply(ref image);
            twin = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
            Raylib.SetTextureFilter(twin, quality.Filter);
            greyed[portrait] = twin;
        }
        return twin;
    }

    bool Render(ModelPortrait portrait, out Texture2D normal)
    {
        normal = default;
        int side = Math.Clamp(portrait.Size, 8, 2048);
        var target = Raylib.LoadRenderTexture(side, side);
        if (!Raylib.IsRenderTextureValid(target))
        {
            Logger.Warning($"cannot make a {side}x{side} portrait texture; the sprite draws its placeholder");
            return false;
        }
        uint outer = Rlgl.GetActiveFramebuffer();
        views.RenderInto(target, portrait.Meshes);
        // render targets are stored bottom-up; the portrait is turned once here, so it draws like any image
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.UnloadRenderTexture(target);
        // unloading a target binds the screen: the frame goes on where it was being drawn
        Rlgl.EnableFramebuffer(outer);
        Raylib.ImageFlipVertical(ref image);
        normal = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(normal, quality.Filter);
        return true;
    }

    public void Refilter()
    {
        var filter = quality.Filter;
        foreach (var t in made.Values.Concat(greyed.Values)) Raylib.SetTextureFilter(t, filter);
    }

    public void Dispose()
    {
        foreach (var t in made.Values.Concat(greyed.Values)) Raylib.UnloadTexture(t);
        made.Clear();
        greyed.Clear();
    }
}
