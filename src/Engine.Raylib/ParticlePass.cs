using System.Diagnostics;
using System.Numerics;
using Engine.Runtime;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// Draws the frame's particles as quads of one generated texture with one blend (premultiplied colour, so a particle
/// adds light or covers by its own alpha): the world's after its meshes, testing depth without writing it, the
/// overlays over everything, and each screen run in its place in the 2D order. One texture and one blend make the
/// whole world's particles a single batch: a draw call per few thousand particles.
/// </summary>
internal sealed class ParticlePass : IDisposable
{
    const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;
    // the batch is flushed before it can overflow, so a chunk never splits a quad
    const int QuadsPerChunk = 1024;

    readonly ParticleAtlas atlas = new();
    Vector3 right, up, forward;
    // this frame's figures, begun by the world's pass, which every frame draws first
    long ticks;

    /// <summary>Particles of the world (overlays included) in this frame.</summary>
    public int WorldParticles { get; private set; }

    /// <summary>Draw calls the particles took in this frame, the canvases' runs included.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Milliseconds the pass took in this frame, world and canvases.</summary>
    public double Ms => ticks * 1000.0 / Stopwatch.Frequency;

    /// <summary>Draws the world's particles under the frame's camera; call after the meshes, depth still in place.</summary>
    public void DrawWorld(DrawList frame)
    {
        var world = frame.Particles.World;
        var overlay = frame.Particles.Overlay;
        WorldParticles = world.Length + overlay.Length;
        DrawCalls = 0;
        ticks = 0;
        if (!frame.HasCamera || world.Length + overlay.Length == 0) return;
        long start = Stopwatch.GetTimestamp();
        var view = frame.Camera;
        Raylib.BeginMode3D(WorldCamera.Of(view));
        FaceCamera(view);
        BeginBlend();
        Rlgl.DisableDepthMask();
        if (overlay.Length > 0)
        {
            // a tint over the field lies under the effects on it
            Rlgl.DisableDepthTest();
            Quads(overlay, screen: false);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthTest();
        }
        Quads(world, screen: false);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        EndBlend();
        Raylib.EndMode3D();
        ticks += Stopwatch.GetTimestamp() - start;
    }

    /// <summary>Draws the screen run a <see cref="DrawKind.Particles"/> command names, in pixels.</summary>
    public void DrawScreen(DrawList frame, in DrawCommand command)
    {
        var run = frame.Particles.Run(command.View);
        if (run.Length == 0) return;
        long start = Stopwatch.GetTimestamp();
        right = Vector3.UnitX;
        up = Vector3.UnitY;
        forward = Vector3.UnitZ;
        BeginBlend();
        Quads(run, screen: true);
        EndBlend();
        ticks += Stopwatch.GetTimestamp() - start;
    }

    static void BeginBlend()
    {
        Rlgl.SetBlendFactorsSeparate(GlOne, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
    }

    // back to the frame's own blend: straight alpha, the target kept opaque
    static void EndBlend()
    {
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
    }

    void FaceCamera(in CameraView view) => (forward, right, up) = WorldCamera.Basis(view);

    void Quads(ReadOnlySpan<ParticleQuad> quads, bool screen)
    {
        Rlgl.SetTexture(atlas.Texture.Id);
        for (int start = 0; start < quads.Length; start += QuadsPerChunk)
        {
            int end = Math.Min(quads.Length, start + QuadsPerChunk);
            // one more call when the batch is flushed part-way because it was full
            if (Rlgl.CheckRenderBatchLimit((end - start) * 4)) DrawCalls++;
            Rlgl.Begin(DrawMode.Quads);
            for (int i = start; i < end; i++) Quad(quads[i], screen);
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
        DrawCalls++;
    }

    void Quad(in ParticleQuad q, bool screen)
    {
        Vector3 a, b;
        if (q.Axis != Vector3.Zero)
        {
            // a streak: long along its flight, as wide as its size across the line of sight
            var across = Vector3.Cross(q.Axis, forward);
            across = across.LengthSquared() > 1e-12f ? Vector3.Normalize(across) * (q.Size * 0.5f) : right * (q.Size * 0.5f);
            a = q.Axis;
            b = across;
        }
        else
        {
            float half = q.Size * 0.5f, c = MathF.Cos(q.Rotation) * half, s = MathF.Sin(q.Rotation) * half;
            a = right * c + up * s;
            b = up * c - right * s;
        }
        var color = SpritePainter.ToRaylib(q.Color);
        var (u0, v0, u1, v1) = atlas.Cell(q.Texture);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Corner(q.Position - a - b, u0, v1, screen);
        Corner(q.Position + a - b, u1, v1, screen);
        Corner(q.Position + a + b, u1, v0, screen);
        Corner(q.Position - a + b, u0, v0, screen);
    }

    static void Corner(Vector3 p, float u, float v, bool screen)
    {
        Rlgl.TexCoord2f(u, v);
        if (screen) Rlgl.Vertex2f(p.X, p.Y);
        else Rlgl.Vertex3f(p.X, p.Y, -p.Z);
    }

    public void Dispose() => atlas.Dispose();
}
