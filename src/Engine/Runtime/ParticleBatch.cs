using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine.Runtime;

/// <summary>The soft shapes a particle is drawn with; they share one texture, so every particle draws in one batch.</summary>
public enum ParticleTexture : byte
{
    /// <summary>A round glow fading to its edge.</summary>
    Glow,
    /// <summary>A small hot dot with a short halo: sparks and embers, usually stretched along their flight.</summary>
    Spark,
    /// <summary>A four-pointed twinkle.</summary>
    Star,
    /// <summary>A lumpy soft puff: smoke and dust.</summary>
    Smoke,
    /// <summary>A hard-edged chip: debris and shards.</summary>
    Shard,
    /// <summary>A thin circle: shock rings and shimmer.</summary>
    Ring,
}

/// <summary>
/// One particle as drawn: a quad facing the camera (or the screen), or stretched along <see cref="Axis"/>. The
/// colour is premultiplied, and its alpha says how much it covers what lies behind (0 adds light only).
/// </summary>
public struct ParticleQuad
{
    public Vector3 Position;
    /// <summary>Half the long side of a stretched quad; zero for a square one.</summary>
    public Vector3 Axis;
    /// <summary>The width (a square quad's side).</summary>
    public float Size;
    /// <summary>Turn of a square quad about the line of sight, radians.</summary>
    public float Rotation;
    public Color Color;
    public ParticleTexture Texture;
}

/// <summary>
/// The particles of one frame: the world's (drawn after its meshes, not hiding each other), the overlays (drawn
/// over the world whatever stands in front) and screen-space runs of the canvases, each run drawn where its
/// <see cref="DrawKind.Particles"/> command stands in the 2D order.
/// </summary>
public sealed class ParticleBatch
{
    readonly List<ParticleQuad> world;
    readonly List<ParticleQuad> overlay;
    readonly List<ParticleQuad> screen;
    readonly List<(int Start, int Count)> runs = new(32);

    /// <summary>Room for <paramref name="capacity"/> world particles and a quarter as many on the canvases: a frame's batch is sized for a large battle's effects, so a frame never grows it.</summary>
    public ParticleBatch(int capacity = 8192)
    {
        world = new(capacity);
        overlay = new(Math.Min(64, capacity));
        screen = new(capacity / 4);
    }

    public ReadOnlySpan<ParticleQuad> World => CollectionsMarshal.AsSpan(world);
    public ReadOnlySpan<ParticleQuad> Overlay => CollectionsMarshal.AsSpan(overlay);

    /// <summary>Every particle of the frame, world and screen.</summary>
    public int Count => world.Count + overlay.Count + screen.Count;

    public void AddWorld(in ParticleQuad quad, bool overlaid)
    {
        if (overlaid) overlay.Add(quad);
        else world.Add(quad);
    }

    /// <summary>Starts a run of screen quads and puts its command into the frame's 2D order.</summary>
    public void BeginScreenRun(DrawList frame)
    {
        frame.Add(new DrawCommand { Kind = DrawKind.Particles, View = runs.Count });
        runs.Add((screen.Count, 0));
    }

    /// <summary>Adds a quad in screen pixels to the run begun last.</summary>
    public void AddScreen(in ParticleQuad quad)
    {
        screen.Add(quad);
        var (start, count) = runs[^1];
        runs[^1] = (start, count + 1);
    }

    /// <summary>The quads of the run a <see cref="DrawKind.Particles"/> command names.</summary>
    public ReadOnlySpan<ParticleQuad> Run(int index)
    {
        if ((uint)index >= (uint)runs.Count) return default;
        var (start, count) = runs[index];
        return CollectionsMarshal.AsSpan(screen).Slice(start, count);
    }

    public void Clear()
    {
        world.Clear();
        overlay.Clear();
        screen.Clear();
        runs.Clear();
    }
}
