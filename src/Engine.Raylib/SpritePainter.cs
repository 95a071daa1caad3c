/*
 * Turns one draw command at a time into raylib calls, either a flat rectangle or a sprite. A
 * sprite goes through DrawSprite, which sets up rotation, looks for a texture from an image file
 * or a portrait, and falls back to a drawn placeholder when there is none. Textures are cached by
 * file path for the life of the painter, failed loads included, and go back to the GPU in Dispose.
 * Partly filled placeholders are cut with the scissor, which is shared with the enclosing clips
 * through the clip stack, so each push here is popped and the outer scissor put back before
 * drawing goes on.
 */
using System.Numerics;
using Engine.Runtime;
using Raylib_cs;
using EngineColor = Engine.Runtime.Color;
using RlColor = Raylib_cs.Color;

namespace Engine.RaylibBackend;

/// <summary>
/// Draws rectangle and sprite commands: image files as textures loaded once per file (with a grey twin made on first
/// need), placeholders as their shape, emblem and label, with horizontal, vertical and radial fills.
/// </summary>
internal sealed class SpritePainter : IDisposable
{
    /// <summary>
    /// A null value records a file that failed to load, which is different from a missing key: it
    /// stops the file being tried again.
    /// </summary>
    readonly Dictionary<string, Texture2D?> textures = new();
    readonly Dictionary<string, Texture2D?> greyTextures = new();
    readonly EmblemAtlas emblems = new();
    /// <summary>
    /// The font, clips, portraits and quality are handed in and shared; Dispose leaves them alone
    /// and releases only the two caches and the emblems.
    /// </summary>
    readonly UiFont font;
    readonly ClipStack clips;
    readonly PortraitPainter portraits;
    readonly TextureQuality quality;

    public SpritePainter(UiFont font, ClipStack clips, PortraitPainter portraits, TextureQuality quality)
    {
        this.font = font;
        this.clips = clips;
        this.portraits = portraits;
        this.quality = quality;
    }

    /// <summary>
    /// Clamps each channel, then adds a half before the cast truncates, so it rounds to nearest:
    /// 0.5 gives 127.5 + 0.5 = 128.
    /// </summary>
    public static RlColor ToRaylib(EngineColor c) => new(
        (byte)(Math.Clamp(c.R, 0, 1) * 255 + 0.5f), (byte)(Math.Clamp(c.G, 0, 1) * 255 + 0.5f),
        (byte)(Math.Clamp(c.B, 0, 1) * 255 + 0.5f), (byte)(Math.Clamp(c.A, 0, 1) * 255 + 0.5f));

    public void DrawRect(in DrawCommand c)
    {
        var color = ToRaylib(c.Color);
        if (color.A == 0) return;
        var r = c.Rect;
        if (c.Rotation == 0f) Raylib.DrawRectangleRec(new Rectangle(r.X, r.Y, r.Width, r.Height), color);
        else
        {
            var centre = r.Center;
            // The rectangle's position here is where the origin lands, so passing the centre with
            // a half-size origin turns it about its middle.
            Raylib.DrawRectanglePro(new Rectangle(centre.X, centre.Y, r.Width, r.Height),
                                    new Vector2(r.Width / 2, r.Height / 2), c.Rotation, color);
        }
    }

    public void DrawSprite(in DrawCommand c)
    {
        var sprite = c.Sprite;
        // Returns before the matrix is pushed, so push and pop stay paired; it also keeps zero
        // sizes away from the divisions in Vertex.
        if (c.Rect.Width <= 0 || c.Rect.Height <= 0 || c.Color.A <= 0f) return;
        bool rotated = c.Rotation != 0f;
        if (rotated)
        {
            var centre = c.Rect.Center;
            Rlgl.PushMatrix();
            // The last transform acts on vertices first: the centre moves to zero, the turn is
            // applied, and the centre moves back. Everything drawn until PopMatrix turns with it.
            Rlgl.Translatef(centre.X, centre.Y, 0);
            Rlgl.Rotatef(c.Rotation, 0, 0, 1);
            Rlgl.Translatef(-centre.X, -centre.Y, 0);
        }
        // An image file takes precedence over a portrait. If that file fails to load the result is
        // the placeholder, not the portrait.
        Texture2D? texture = sprite?.ImageFile is { } file ? Texture(file, c.Grey)
            : sprite?.Portrait is { } portrait ? portraits.Texture(portrait, c.Grey) : null;
        if (texture is { } t) DrawTexture(t, c);
        else DrawPlaceholder(sprite, c);
        if (rotated) Rlgl.PopMatrix();
    }

    Texture2D? Texture(string file, bool grey)
    {
        var cache = grey ? greyTextures : textures;
        // A hit may hold null for an earlier failure, which the caller draws as a placeholder.
        if (cache.TryGetValue(file, out var known)) return known;
        Texture2D? result = null;
        var image = Raylib.LoadImage(file);
        if (image.Width > 0 && image.Height > 0)
        {
            // The grey is made in the pixels before upload, so the grey twin reads the file again
            // and lives as a texture of its own.
            if (grey) GreyImage.Apply(ref image);
            var texture = Raylib.LoadTextureFromImage(image);
            if (Raylib.IsTextureValid(texture))
            {
                Raylib.SetTextureFilter(texture, quality.Filter);
                result = texture;
            }
            // The texture has its own copy on the GPU by now, so the pixels in main memory can go
            // whether or not the upload worked.
            Raylib.UnloadImage(image);
        }
        if (result == null) Logger.Warning($"cannot load image {file}; drawing a placeholder");
        // Stored even when null, or a bad file would be read and warned about on every frame that
        // draws it.
        cache[file] = result;
        return result;
    }

    void DrawTexture(Texture2D t, in DrawCommand c)
    {
        // The tint is greyed too, since a coloured tint would bring colour back into the grey
        // texture.
        var tint = ToRaylib(c.Grey ? c.Color.Greyed() : c.Color);
        var r = c.Rect;
        float amount = Math.Clamp(c.FillAmount, 0f, 1f);
        var src = new Rectangle(0, 0, t.Width, t.Height);
        var dst = new Rectangle(r.X, r.Y, r.Width, r.Height);
        switch (c.Fill)
        {
            case FillMethod.Horizontal:
                if (amount <= 0f) return;
                // Source and destination shrink by the same fraction, so the picture is cut rather
                // than squeezed: at 0.25, a texture 200 wide drawn 100 wide shows 50 texels over
                // 25 units.
                src.Width *= amount; dst.Width *= amount;
                // Origin 1 keeps the right end: in the same example the source starts at 150 and
                // the destination 25 short of the right edge.
                if (c.FillOrigin == 1) { src.X = t.Width - src.Width; dst.X = r.XMax - dst.Width; }
                break;
            case FillMethod.Vertical:
                if (amount <= 0f) return;
                src.Height *= amount; dst.Height *= amount;
                if (c.FillOrigin != 1) { src.Y = t.Height - src.Height; dst.Y = r.YMax - dst.Height; } // from the bottom
                break;
            case FillMethod.Radial360:
                DrawPie(r, amount, c.FillOrigin, t.Id, tint, true);
                return;
        }
        Raylib.DrawTexturePro(t, src, dst, Vector2.Zero, 0f, tint);
    }

    void DrawPlaceholder(Sprite? sprite, in DrawCommand c)
    {
        var baseColor = sprite?.PlaceholderColor ?? EngineColor.White;
        var fill = baseColor * c.Color;
        // The label takes only the command's alpha, so it fades with the sprite but keeps its own
        // colour under a tint.
        var labelColor = (sprite?.LabelColor ?? EngineColor.White) * new EngineColor(1, 1, 1, c.Color.A);
        if (c.Grey) { fill = fill.Greyed(); labelColor = labelColor.Greyed(); }
        var r = c.Rect;
        var color = ToRaylib(fill);
        PlaceholderShape? shape = sprite?.Shape; // no sprite: a filled plain colour, square-cornered
        float amount = Math.Clamp(c.FillAmount, 0f, 1f);

        if (c.Fill == FillMethod.Radial360)
        {
            // The pie is cut from the whole rectangle, whatever the shape. The default texture is
            // plain white, so the vertex colour comes out unchanged.
            if (amount > 0f) DrawPie(r, amount, c.FillOrigin, Rlgl.GetTextureIdDefault(), color, false);
        }
        else if (c.Fill is FillMethod.Horizontal or FillMethod.Vertical)
        {
            // An empty bar leaves here, without emblem or label; an empty pie does the same at the
            // check further down.
            if (amount <= 0f) return;
            // the shape stays whole and the scissor cuts it, so the bar's rounded ends don't shrink with it
            var (x, y, w, h) = clips.Push(FilledPart(c, r, amount));
            Raylib.BeginScissorMode(x, y, w, h);
            DrawShape(shape, r, color);
            clips.Pop();
            RestoreScissor();
        }
        else DrawShape(shape, r, color);

        if (sprite == null || (c.Fill == FillMethod.Radial360 && amount <= 0f)) return;
        bool labelled = sprite.PlaceholderLabel.Length > 0;
        if (sprite.EmblemFile is { } emblemFile && emblems.Find(emblemFile) is { } emblem)
        {
            var tint = sprite.EmblemColor * new EngineColor(1, 1, 1, c.Color.A);
            if (c.Grey) tint = tint.Greyed();
            // The pattern covers both fill directions before the && applies, so a full bar skips
            // the scissor. The amount is above zero here for a bar.
            bool clipped = c.Fill is FillMethod.Horizontal or FillMethod.Vertical && amount < 1f;
            if (clipped)
            {
                var (x, y, w, h) = clips.Push(FilledPart(c, r, amount));
                Raylib.BeginScissorMode(x, y, w, h);
            }
            // Placed by the whole rectangle, not the filled part, so the emblem stays still while
            // the bar uncovers it. The label comes after the scissor is restored and is not cut by
            // the fill.
            DrawEmblem(emblem, EmblemRect(shape, r, labelled), ToRaylib(tint));
            if (clipped)
            {
                clips.Pop();
                RestoreScissor();
            }
            if (labelled && shape == PlaceholderShape.Star) DrawLabel(sprite.PlaceholderLabel, r, ToRaylib(labelColor));
            else if (labelled) DrawBadge(sprite.PlaceholderLabel, r, ToRaylib(labelColor));
        }
        else if (labelled) DrawLabel(sprite.PlaceholderLabel, r, ToRaylib(labelColor));
    }

    /// <summary>
    /// Follows the same origins as DrawTexture. For x from 10 to 110 at 0.25, origin 1 starts at 85
    /// and any other at 10; vertically, origin 1 fills from the top and any other from the bottom.
    /// </summary>
    static RectF FilledPart(in DrawCommand c, RectF r, float amount) => c.Fill == FillMethod.Horizontal
        ? new RectF(c.FillOrigin == 1 ? r.XMax - r.Width * amount : r.X, r.Y, r.Width * amount, r.Height)
        : new RectF(r.X, c.FillOrigin == 1 ? r.Y : r.YMax - r.Height * amount, r.Width, r.Height * amount);

    // the largest square that sits well inside the shape; with a value label it moves up to make room below, except on a
    // star, whose value sits over its faint emblem
    static RectF EmblemRect(PlaceholderShape? shape, RectF r, bool labelled)
    {
        float side = MathF.Min(r.Width, r.Height) * shape switch
        {
            PlaceholderShape.Circle => 0.64f,
            PlaceholderShape.Diamond => 0.5f,
            PlaceholderShape.Star => 0.56f,
            PlaceholderShape.Banner => 0.6f,
            _ => 0.7f,
        };
        var centre = r.Center;
        // Raised to clear the notch: in a 100 by 100 banner the emblem is 60 high and ends at 72,
        // above the notch at 78. A label replaces this height below.
        if (shape == PlaceholderShape.Banner) centre.Y = r.Y + r.Height * 0.42f;
        if (labelled && shape != PlaceholderShape.Star)
        {
            // Leaves room for DrawBadge: in a 100 by 100 rounded rectangle the side is 70 * 0.78 =
            // 54.6, ending at 67.3, while the badge starts no higher than 100 - 26 * 1.2 = 68.8.
            side *= 0.78f;
            centre.Y = r.Y + r.Height * 0.4f;
        }
        return new RectF(centre.X - side / 2, centre.Y - side / 2, side, side);
    }

    static void DrawEmblem(EmblemAtlas.Place emblem, RectF at, RlColor tint)
    {
        if (tint.A == 0 || at.Width < 1f) return;
        Raylib.DrawTexturePro(emblem.Texture, emblem.For(at.Width), new Rectangle(at.X, at.Y, at.Width, at.Height), Vector2.Zero, 0f, tint);
    }

    /// <summary>A value label under an emblem, along the lower edge.</summary>
    void DrawBadge(string label, RectF r, RlColor color)
    {
        if (color.A == 0) return;
        float widthAtOne = font.Measure(label, 1f);
        if (widthAtOne <= 0f) return;
        // Width is taken to grow in step with size, so the measure at size 1 gives the largest
        // size that fits. In a 100 by 100 box, a label measuring 4 gets min(26, 20) = 20.
        float size = MathF.Min(r.Height * 0.26f, r.Width * 0.8f / widthAtOne);
        if (size < 5f) return;
        float y = r.YMax - size * 1.2f;
        font.Draw(label, new Vector2(r.Center.X - widthAtOne * size / 2, y), size, color);
    }

    /// <summary>
    /// Call after clips.Pop. Raylib holds a single scissor rectangle, not a stack, so the enclosing
    /// clip must be set again, or the scissor ended when no clip is left.
    /// </summary>
    void RestoreScissor()
    {
        if (clips.Depth == 0) { Raylib.EndScissorMode(); return; }
        var (x, y, w, h) = clips.Current;
        Raylib.BeginScissorMode(x, y, w, h);
    }

    void DrawLabel(string label, RectF r, RlColor color)
    {
        if (color.A == 0) return;
        float widthAtOne = font.Measure(label, 1f);
        if (widthAtOne <= 0f) return;
        // Sized as in DrawBadge with looser limits, as the label has the middle to itself; below
        // size 5 nothing is drawn.
        float size = MathF.Min(r.Height * 0.32f, r.Width * 0.86f / widthAtOne);
        if (size < 5f) return;
        var centre = r.Center;
        font.Draw(label, new Vector2(centre.X - widthAtOne * size / 2, centre.Y - size / 2), size, color);
    }

    /// <summary>
    /// Each fan starts at the centre and repeats its first rim point to close. Rim points must run
    /// counter-clockwise on screen, because raylib culls triangles wound the other way.
    /// </summary>
    static unsafe void DrawShape(PlaceholderShape? shape, RectF r, RlColor color)
    {
        var c = r.Center;
        float hw = r.Width / 2, hh = r.Height / 2;
        switch (shape)
        {
            case PlaceholderShape.Circle:
            {
                const int segments = 32;
                Vector2* p = stackalloc Vector2[segments + 2];
                p[0] = c;
                for (int i = 0; i <= segments; i++)
                {
                    // With y pointing down, the negative angle runs right, top, left, bottom,
                    // which is counter-clockwise. Separate half extents make an ellipse of an
                    // oblong rectangle.
                    float a = -MathF.Tau * i / segments;
                    p[i + 1] = new Vector2(c.X + MathF.Cos(a) * hw, c.Y + MathF.Sin(a) * hh);
                }
                Raylib.DrawTriangleFan(p, segments + 2, color);
                break;
            }
            case PlaceholderShape.Diamond:
            {
                Vector2* p = stackalloc Vector2[6];
                p[0] = c;
                p[1] = new(c.X, r.Y); p[2] = new(r.X, c.Y); p[3] = new(c.X, r.YMax); p[4] = new(r.XMax, c.Y); p[5] = p[1];
                Raylib.DrawTriangleFan(p, 6, color);
                break;
            }
            case PlaceholderShape.Star:
            {
                Vector2* p = stackalloc Vector2[12];
                p[0] = c;
                for (int i = 0; i <= 10; i++)
                {
                    // Starts at the top and steps 36 degrees: even points are tips at full reach,
                    // odd ones the inner corners. Point 10 lands on point 0, so 11 rim points and
                    // the centre fill the 12 slots.
                    float a = -MathF.PI / 2 - MathF.Tau * i / 10;
                    float k = i % 2 == 0 ? 1f : 0.42f;
                    p[i + 1] = new Vector2(c.X + MathF.Cos(a) * hw * k, c.Y + MathF.Sin(a) * hh * k);
                }
                Raylib.DrawTriangleFan(p, 12, color);
                break;
            }
            case PlaceholderShape.Banner:
            {
                // a ribbon: a rectangle with a notch cut into its lower edge
                Vector2* p = stackalloc Vector2[7];
                p[0] = c;
                p[1] = new(r.X, r.Y); p[2] = new(r.X, r.YMax); p[3] = new(c.X, r.Y + r.Height * 0.78f);
                p[4] = new(r.XMax, r.YMax); p[5] = new(r.XMax, r.Y); p[6] = p[1];
                Raylib.DrawTriangleFan(p, 7, color);
                break;
            }
            case PlaceholderShape.RoundedRect:
                Raylib.DrawRectangleRounded(new Rectangle(r.X, r.Y, r.Width, r.Height), 0.25f, 6, color);
                break;
            // Also taken when the shape is null, which is a command without a sprite.
            default:
                Raylib.DrawRectangleRec(new Rectangle(r.X, r.Y, r.Width, r.Height), color);
                break;
        }
    }

    /// <summary>A pie over the rectangle, textured with the whole texture mapped onto it when asked.</summary>
    static void DrawPie(RectF r, float amount, int origin, uint textureId, RlColor color, bool textured)
    {
        Span<Vector2> p = stackalloc Vector2[RadialFill.MaxPoints];
        int n = RadialFill.Build(r, amount, origin, p);
        if (n < 3) return;
        // Makes room before the shape begins, so the batch is not flushed partway through it. A
        // fan of n points has n - 2 triangles: 6 points need 12 vertices.
        Rlgl.CheckRenderBatchLimit((n - 2) * 3);
        // the texture after Begin: a change of draw mode starts a draw with the default texture
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(textureId);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (int i = 1; i + 1 < n; i++)
        {
            Vertex(p[0], r, textured);
            Vertex(p[i], r, textured);
            Vertex(p[i + 1], r, textured);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void Vertex(Vector2 v, RectF r, bool textured)
    {
        // Set before the vertex, which picks up the current coordinate. The rectangle's corners
        // map to 0 and 1, so a partial pie reveals the picture without stretching it.
        if (textured) Rlgl.TexCoord2f((v.X - r.X) / r.Width, (v.Y - r.Y) / r.Height);
        else Rlgl.TexCoord2f(0.5f, 0.5f);
        Rlgl.Vertex2f(v.X, v.Y);
    }

    /// <summary>Filters the loaded images anew after a change of quality.</summary>
    public void Refilter()
    {
        // Only the sampling of the loaded textures changes, so no file is read again; failed
        // entries are skipped. Later loads take the current filter in Texture.
        var filter = quality.Filter;
        foreach (var t in textures.Values) if (t is { } x) Raylib.SetTextureFilter(x, filter);
        foreach (var t in greyTextures.Values) if (t is { } x) Raylib.SetTextureFilter(x, filter);
    }

    /// <summary>
    /// Needs the graphics context, so it must run before the window closes. Clearing the caches
    /// keeps a texture from being unloaded twice.
    /// </summary>
    public void Dispose()
    {
        foreach (var t in textures.Values) if (t is { } x) Raylib.UnloadTexture(x);
        foreach (var t in greyTextures.Values) if (t is { } x) Raylib.UnloadTexture(x);
        textures.Clear();
        greyTextures.Clear();
        emblems.Dispose();
    }
}
