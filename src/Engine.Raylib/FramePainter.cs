using System.Diagnostics;
using System.Numerics;
using Engine.Runtime;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>Draws one frame's draw list into the current target: the 3D world first, then the 2D commands in order.</summary>
internal sealed class FramePainter : IDisposable
{
    const int GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlOne = 1, GlFuncAdd = 0x8006;

    readonly ClipStack clips = new();
    readonly SpritePainter sprites;
    readonly MeshPass meshes = new();
    readonly ParticlePass particles = new();
    readonly ViewPainter views;
    readonly PortraitPainter portraits;
    readonly TextureQuality quality = new();

    public FramePainter(UiFont font)
    {
        Font = font;
        views = new ViewPainter(meshes, clips, quality);
        portraits = new PortraitPainter(views, quality);
        sprites = new SpritePainter(font, clips, portraits, quality);
    }

    public UiFont Font { get; }

    /// <summary>What the last frame cost to draw: its 3D world (views included), the rest, and what it drew.</summary>
    public FrameFigures Figures { get; private set; }

    /// <summary>Applies a quality level to the textures already loaded and to those loaded from now on.</summary>
    public void ApplyQuality(int level)
    {
        if (!quality.Use(level)) return;
        sprites.Refilter();
        views.Refilter();
        portraits.Refilter();
    }

    public void Paint(DrawList frame)
    {
        var background = frame.HasCamera ? SpritePainter.ToRaylib(frame.Camera.Background.WithAlpha(1f)) : Raylib_cs.Color.Black;
        Raylib.ClearBackground(background);
        // shapes are drawn from both sides (the world is mirrored on the way in), and alpha is kept opaque in the
        // target so the picture shown and the screenshot are the same
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        meshes.ResetFigures();
        long start = Stopwatch.GetTimestamp();
        if (frame.HasCamera) meshes.Draw(views.WorldOf(frame));
        particles.DrawWorld(frame);
        long world = Stopwatch.GetTimestamp() - start, viewTicks = 0;

        var commands = frame.Commands;
        for (int i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            switch (c.Kind)
            {
                case DrawKind.Rect: sprites.DrawRect(c); break;
                case DrawKind.Sprite: sprites.DrawSprite(c); break;
                case DrawKind.Particles: particles.DrawScreen(frame, c); break;
                case DrawKind.BeginView:
                {
                    long at = Stopwatch.GetTimestamp();
                    views.Draw(frame, i);
                    viewTicks += Stopwatch.GetTimestamp() - at;
                    break;
                }
                case DrawKind.Text:
                    if (c.Text != null && c.FontSize > 0 && c.Color.A > 0)
                        Font.Draw(c.Text, new Vector2(c.Rect.X, c.Rect.Y), c.FontSize, SpritePainter.ToRaylib(c.Color));
                    break;
                case DrawKind.PushClip:
                {
                    var (x, y, w, h) = clips.Push(c.Rect);
                    Raylib.BeginScissorMode(x, y, w, h);
                    break;
                }
                case DrawKind.PopClip:
                    if (!clips.Pop()) break;
                    if (clips.Depth == 0) Raylib.EndScissorMode();
                    else
                    {
                        var (x, y, w, h) = clips.Current;
                        Raylib.BeginScissorMode(x, y, w, h);
                    }
                    break;
            }
        }
        if (clips.Depth > 0)
        {
            clips.Clear();
            Raylib.EndScissorMode();
        }
        Raylib.EndBlendMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        views.EndFrame();
        long all = Stopwatch.GetTimestamp() - start;
        Figures = new FrameFigures(Ms(world + viewTicks), Ms(all - world - viewTicks), 0, meshes.DrawCalls, meshes.Instances, meshes.Triangles,
            WorldParticles: particles.WorldParticles, ParticleCalls: particles.DrawCalls, ParticleMs: particles.Ms);
    }

    static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    public void Dispose()
    {
        sprites.Dispose();
        portraits.Dispose();
        views.Dispose();
        meshes.Dispose();
        particles.Dispose();
        Font.Dispose();
    }
}
