using Engine.Runtime;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// Renders each model portrait once, the first time a sprite shows it, into a texture of its size (and a grey
/// twin), kept for as long as the window lives.
/// </summary>
internal sealed class PortraitPainter : IDisposable
{
    readonly ViewPainter views;
    readonly Dictionary<ModelPortrait, (Texture2D Normal, Texture2D Grey)> made = new(ReferenceEqualityComparer.Instance);

    public PortraitPainter(ViewPainter views) => this.views = views;

    public Texture2D? Texture(ModelPortrait portrait, bool grey)
    {
        if (!made.TryGetValue(portrait, out var pair))
        {
            if (!Render(portrait, out pair)) return null;
            made[portrait] = pair;
        }
        return grey ? pair.Grey : pair.Normal;
    }

    bool Render(ModelPortrait portrait, out (Texture2D Normal, Texture2D Grey) pair)
    {
        pair = default;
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
        var normal = Raylib.LoadTextureFromImage(image);
        Raylib.ImageColorGrayscale(ref image);
        var grey = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(normal, TextureQuality.Filter);
        Raylib.SetTextureFilter(grey, TextureQuality.Filter);
        pair = (normal, grey);
        return true;
    }

    public void Refilter()
    {
        foreach (var (normal, grey) in made.Values)
        {
            Raylib.SetTextureFilter(normal, TextureQuality.Filter);
            Raylib.SetTextureFilter(grey, TextureQuality.Filter);
        }
    }

    public void Dispose()
    {
        foreach (var (normal, grey) in made.Values)
        {
            Raylib.UnloadTexture(normal);
            Raylib.UnloadTexture(grey);
        }
        made.Clear();
    }
}
