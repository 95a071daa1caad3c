using System.Numerics;
using Engine.Runtime;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// Draws camera views into UI rectangles: each view's meshes are rendered into an off-screen texture of the view's
/// pixel size, which is then drawn where the view stands in the 2D order, under the clip in force. Textures are kept
/// per size and freed once a frame goes by without a view of that size.
/// </summary>
internal sealed class ViewPainter : IDisposable
{
    const int MaxSide = 4096;

    readonly MeshPass meshes;
    readonly ClipStack clips;
    readonly TextureQuality quality;
    readonly DrawList worldOnly = new();
    readonly DrawList viewMeshes = new();
    readonly List<Target> targets = new(4);
    int frameNumber;

    struct Target
    {
        public int Width, Height, LastUsed;
        public RenderTexture2D Texture;
    }

    public ViewPainter(MeshPass meshes, ClipStack clips, TextureQuality quality)
    {
        this.meshes = meshes;
        this.clips = clips;
        this.quality = quality;
    }

    /// <summary>The frame itself when it has no views; otherwise a copy holding only the main camera's meshes.</summary>
    public DrawList WorldOf(DrawList frame)
    {
        if (frame.Views.Count == 0) return frame;
        worldOnly.Clear();
        worldOnly.Camera = frame.Camera;
        worldOnly.HasCamera = frame.HasCamera;
        var commands = frame.Commands;
        int depth = 0;
        for (int i = 0; i < commands.Count; i++)
        {
            var kind = commands[i].Kind;
            if (kind == DrawKind.BeginView) depth++;
            else if (kind == DrawKind.EndView) depth = Math.Max(0, depth - 1);
            else if (kind == DrawKind.Mesh && depth == 0) worldOnly.Add(commands[i]);
        }
        return worldOnly;
    }

    /// <summary>Renders the view begun at <paramref name="begin"/> and draws it into its rectangle.</summary>
    public void Draw(DrawList frame, int begin)
    {
        var commands = frame.Commands;
        var view = commands[begin];
        int width = Side(view.Rect.Width), height = Side(view.Rect.Height);
        if (width == 0 || height == 0 || view.Color.A <= 0f) return;
        var camera = frame.Views[view.View];
        viewMeshes.Clear();
        viewMeshes.Camera = camera;
        viewMeshes.HasCamera = true;
        for (int i = begin + 1; i < commands.Count && commands[i].Kind != DrawKind.EndView; i++)
            if (commands[i].Kind == DrawKind.Mesh) viewMeshes.Add(commands[i]);

        var texture = TargetOf(width, height);
        if (texture.Id == 0) return;
        RenderInto(texture, viewMeshes);

        var t = texture.Texture;
        var r = view.Rect;
        var centre = r.Center;
        // render targets are stored bottom-up: a negative source height turns it the right way
        Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, -t.Height),
            new Rectangle(centre.X, centre.Y, r.Width, r.Height), new Vector2(r.Width / 2, r.Height / 2),
            view.Rotation, SpritePainter.ToRaylib(view.Color));
    }

    /// <summary>Frees the textures no view used in the frame just drawn.</summary>
    public void EndFrame()
    {
        for (int i = targets.Count - 1; i >= 0; i--)
        {
            if (targets[i].LastUsed == frameNumber) continue;
            if (targets[i].Texture.Id != 0) Raylib.UnloadRenderTexture(targets[i].Texture);
            targets.RemoveAt(i);
        }
        frameNumber++;
    }

    /// <summary>
    /// Draws meshes seen by their list's camera into a texture, then goes back to the target the frame is drawn
    /// into (render targets do not nest, so the outer one is rebound by hand) with the clip that was in force.
    /// </summary>
    public void RenderInto(RenderTexture2D texture, DrawList meshList)
    {
        var background = meshList.Camera.Background;
        uint outer = Rlgl.GetActiveFramebuffer();
        int outerWidth = Rlgl.GetFramebufferWidth(), outerHeight = Rlgl.GetFramebufferHeight();
        if (clips.Depth > 0) Raylib.EndScissorMode();
        Raylib.BeginTextureMode(texture);
        Raylib.ClearBackground(SpritePainter.ToRaylib(background));
        meshes.Draw(meshList);
        Raylib.EndTextureMode();
        if (outer != 0)
            Raylib.BeginTextureMode(new RenderTexture2D { Id = outer, Texture = new Texture2D { Width = outerWidth, Height = outerHeight } });
        if (clips.Depth > 0)
        {
            var (x, y, w, h) = clips.Current;
            Raylib.BeginScissorMode(x, y, w, h);
        }
    }

    RenderTexture2D TargetOf(int width, int height)
    {
        for (int i = 0; i < targets.Count; i++)
        {
            var known = targets[i];
            if (known.Width != width || known.Height != height) continue;
            known.LastUsed = frameNumber;
            targets[i] = known;
            return known.Texture;
        }
        var texture = Raylib.LoadRenderTexture(width, height);
        if (Raylib.IsRenderTextureValid(texture))
        {
            Raylib.SetTextureFilter(texture.Texture, quality.Filter);
            // filtering at the edge would otherwise take in the far edge's pixels
            Raylib.SetTextureWrap(texture.Texture, TextureWrap.Clamp);
        }
        else
        {
            Logger.Warning($"cannot make a {width}x{height} view texture; the view is not drawn");
            texture = default;
        }
        targets.Add(new Target { Width = width, Height = height, LastUsed = frameNumber, Texture = texture });
        return texture;
    }

    static int Side(float pixels) => pixels <= 0f ? 0 : Math.Clamp((int)MathF.Ceiling(pixels), 1, MaxSide);

    /// <summary>Filters the kept view textures anew after a change of quality.</summary>
    public void Refilter()
    {
        var filter = quality.Filter;
        foreach (var t in targets)
            if (t.Texture.Id != 0) Raylib.SetTextureFilter(t.Texture.Texture, filter);
    }

    public void Dispose()
    {
        foreach (var t in targets)
            if (t.Texture.Id != 0) Raylib.UnloadRenderTexture(t.Texture);
        targets.Clear();
    }
}
