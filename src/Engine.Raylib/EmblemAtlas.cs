using Engine.Runtime;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Engine.RaylibBackend;

/// <summary>
/// The emblems of the placeholders, packed into shared 2048 px pages, each emblem at three sizes (full, half, quarter)
/// so a small icon samples a copy close to its drawn size. The first page also holds a white block that the shapes
/// are drawn with, so a card's shape and its emblem go to the GPU in one batch. An emblem that fits no page is
/// kept as a texture of its own. The pixels come ready from <see cref="EmblemPrep"/>; only their upload is done here.
/// </summary>
internal sealed class EmblemAtlas : IDisposable
{
    const int PageSize = EmblemPrep.PageSize, Pad = 2, WhiteBlock = 8, Border = EmblemPrep.Border;

    public readonly record struct Place(Texture2D Texture, Rectangle Full, Rectangle Half, Rectangle Quarter)
    {
        /// <summary>The smallest copy that is still at least as large as the drawn side.</summary>
        public Rectangle For(float side) => side <= Quarter.Width ? Quarter : side <= Half.Width ? Half : Full;
    }

    readonly List<Texture2D> pages = new();
    readonly List<Texture2D> ownTextures = new();
    readonly Dictionary<string, Place?> places = new();
    int x, y, rowHeight;

    /// <summary>Where the emblem file is drawn from, loaded on first need; null when it cannot be read.</summary>
    public Place? Find(string file)
    {
        if (places.TryGetValue(file, out var known)) return known;
        var place = Load(file);
        if (place == null) Logger.Warning($"cannot load emblem {file}; drawing the shape alone");
        places[file] = place;
        return place;
    }

    Place? Load(string file)
    {
        if (EmblemPrep.Take(file) is not { } copies) return null;
        try
        {
            int side = copies.Full.Width - 2 * Border, half = copies.Half.Width - 2 * Border, quarter = copies.Quarter.Width - 2 * Border;
            // the three copies sit side by side in one row of the page
            int width = side + half + quarter + 4 * Pad, height = side + 2 * Pad;
            if (!Reserve(width, height, out var page, out int left, out int top)) return OwnTexture(copies.Full);
            var full = Put(page, copies.Full, left + Pad, top + Pad);
            var halfRect = Put(page, copies.Half, (int)full.X + side + Pad, top + Pad);
            var quarterRect = Put(page, copies.Quarter, (int)halfRect.X + half + Pad, top + Pad);
            return new Place(page, full, halfRect, quarterRect);
        }
        finally { copies.Unload(); }
    }

    // the copy's border lands in the padding around its place
    static unsafe Rectangle Put(Texture2D page, Image copy, int left, int top)
    {
        Raylib.UpdateTextureRec(page, new Rectangle(left - Border, top - Border, copy.Width, copy.Height), copy.Data);
        return new Rectangle(left, top, copy.Width - 2 * Border, copy.Height - 2 * Border);
    }

    Place? OwnTexture(Image image)
    {
        var texture = Raylib.LoadTextureFromImage(image);
        if (!Raylib.IsTextureValid(texture)) return null;
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        ownTextures.Add(texture);
        var all = new Rectangle(Border, Border, texture.Width - 2 * Border, texture.Height - 2 * Border);
        return new Place(texture, all, all, all);
    }

    // shelf packing: rows left to right, a new page when the last one is full
    bool Reserve(int width, int height, out Texture2D page, out int left, out int top)
    {
        if (pages.Count == 0 && !NewPage()) { page = default; left = top = 0; return false; }
        if (x + width > PageSize) { x = 0; y += rowHeight; rowHeight = 0; }
        if (y + height > PageSize)
        {
            if (!NewPage()) { page = default; left = top = 0; return false; }
        }
        page = pages[^1];
        left = x;
        top = y;
        x += width;
        rowHeight = Math.Max(rowHeight, height);
        return true;
    }

    unsafe bool NewPage()
    {
        // no pixels sent: only what the emblems cover, each inside its clear border, is ever sampled
        uint id = Rlgl.LoadTexture(null, PageSize, PageSize, PixelFormat.UncompressedR8G8B8A8, 1);
        var page = new Texture2D { Id = id, Width = PageSize, Height = PageSize, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        if (!Raylib.IsTextureValid(page)) return false;
        Raylib.SetTextureFilter(page, TextureFilter.Bilinear);
        x = y = rowHeight = 0;
        if (pages.Count == 0)
        {
            // a white block in the corner for the shapes; filtering inside it stays white
            var white = Raylib.GenImageColor(WhiteBlock, WhiteBlock, Color.White);
            Raylib.UpdateTextureRec(page, new Rectangle(0, 0, WhiteBlock, WhiteBlock), white.Data);
            Raylib.UnloadImage(white);
            Raylib.SetShapesTexture(page, new Rectangle(WhiteBlock / 2 - 1, WhiteBlock / 2 - 1, 2, 2));
            x = WhiteBlock + Pad;
            rowHeight = WhiteBlock + Pad;
        }
        pages.Add(page);
        return true;
    }

    public void Dispose()
    {
        if (pages.Count > 0)
        {
            var standard = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.SetShapesTexture(standard, new Rectangle(0, 0, 1, 1));
        }
        foreach (var t in pages) Raylib.UnloadTexture(t);
        foreach (var t in ownTextures) Raylib.UnloadTexture(t);
        pages.Clear();
        ownTextures.Clear();
        places.Clear();
    }
}
