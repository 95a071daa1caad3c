using System.Runtime.InteropServices;
using Engine.Runtime;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// The particles' texture, drawn in code: one cell per <see cref="ParticleTexture"/> in a row, white with premultiplied
/// alpha, each shape kept clear of its cell's border so the smaller mipmaps do not bleed into the next cell.
/// </summary>
internal sealed class ParticleAtlas : IDisposable
{
    const int CellSize = 64;
    static readonly int cells = Enum.GetValues<ParticleTexture>().Length;

    public ParticleAtlas()
    {
        int width = CellSize * cells;
        var pixels = new byte[width * CellSize * 4];
        for (int cell = 0; cell < cells; cell++)
        for (int y = 0; y < CellSize; y++)
        for (int x = 0; x < CellSize; x++)
        {
            // -1..1 across the cell, with a margin of two pixels
            float u = (x + 0.5f) / CellSize * 2f - 1f, v = (y + 0.5f) / CellSize * 2f - 1f;
            float a = Math.Clamp(Alpha((ParticleTexture)cell, u * 1.07f, v * 1.07f), 0f, 1f);
            byte b = (byte)(a * 255f + 0.5f);
            int at = ((y * width) + cell * CellSize + x) * 4;
            pixels[at] = pixels[at + 1] = pixels[at + 2] = pixels[at + 3] = b;
        }
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            var image = new Image
            {
                Width = width, Height = CellSize, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
            };
            unsafe { image.Data = (void*)handle.AddrOfPinnedObject(); }
            Texture = Raylib.LoadTextureFromImage(image);
        }
        finally { handle.Free(); }
        var texture = Texture;
        Raylib.GenTextureMipmaps(ref texture);
        Texture = texture;
        Raylib.SetTextureFilter(Texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(Texture, TextureWrap.Clamp);
    }

    public Texture2D Texture { get; private set; }

    /// <summary>The cell's texture coordinates: left, top, right, bottom.</summary>
    public (float U0, float V0, float U1, float V1) Cell(ParticleTexture texture)
    {
        float u0 = (int)texture / (float)cells;
        return (u0, 0f, u0 + 1f / cells, 1f);
    }

    static float Alpha(ParticleTexture texture, float x, float y)
    {
        float r = MathF.Sqrt(x * x + y * y);
        switch (texture)
        {
            case ParticleTexture.Glow:
            {
                float fall = MathF.Max(0f, 1f - r);
                return fall * fall * (0.6f + 0.4f * fall) + 0.35f * MathF.Max(0f, 1f - r * 3f);
            }
            case ParticleTexture.Spark:
            {
                float fall = MathF.Max(0f, 1f - r);
                return MathF.Max(0f, 1f - r * 2.2f) + 0.45f * fall * fall * fall;
            }
            case ParticleTexture.Star:
            {
                // four thin rays over a small core
                float ray = MathF.Max(Ray(x, y), Ray(y, x));
                return MathF.Max(ray, MathF.Max(0f, 1f - r * 3.5f)) * MathF.Max(0f, 1f - r);
            }
            case ParticleTexture.Smoke:
            {
                // a puff lumpy at its edge: the radius wobbles with the angle
                float angle = MathF.Atan2(y, x);
                float edge = 0.78f + 0.1f * MathF.Sin(angle * 3f + 0.6f) + 0.07f * MathF.Sin(angle * 5f + 2.1f);
                float fall = Math.Clamp(1f - r / edge, 0f, 1f);
                return MathF.Pow(fall, 0.8f) * (0.85f + 0.15f * MathF.Sin(x * 7f + y * 5f));
            }
            case ParticleTexture.Shard:
            {
                // a chip: a sharp-edged quadrilateral, a little off square
                float d = MathF.Abs(x * 0.9f + y * 0.3f) + MathF.Abs(y * 1.1f - x * 0.2f);
                return Math.Clamp((0.85f - d) * 16f, 0f, 1f);
            }
            default:
            {
                float ring = (r - 0.78f) / 0.1f;
                return MathF.Exp(-ring * ring) + 0.15f * MathF.Max(0f, 1f - r);
            }
        }
    }

    static float Ray(float along, float across)
    {
        float width = 0.08f * (1f - MathF.Abs(along));
        return width <= 0f ? 0f : MathF.Max(0f, 1f - MathF.Abs(across) / width);
    }

    public void Dispose()
    {
        if (Texture.Id != 0) Raylib.UnloadTexture(Texture);
        Texture = default;
    }
}
