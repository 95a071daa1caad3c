using System.Collections.Concurrent;
using Engine.Runtime;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Engine.RaylibBackend;

/// <summary>
/// The CPU half of the emblem atlas, done on background threads while the window opens: each emblem file decoded,
/// whitened and resized to its three copies, each in a clear white border. The main thread then only sends pixels
/// to the GPU. Whatever is asked for before a worker reached it is made on the spot by the one who asks.
/// </summary>
internal static class EmblemPrep
{
    public const int PageSize = 2048, MaxSide = 160;

    /// <summary>The clear white rim of every copy: filtering at a copy's edge reads it, whatever the page holds around.</summary>
    public const int Border = 1;

    /// <summary>An emblem at its full, half and quarter size, each inside its <see cref="Border"/>, as images the taker unloads.</summary>
    public readonly record struct Copies(Image Full, Image Half, Image Quarter)
    {
        public void Unload()
        {
            Raylib.UnloadImage(Full);
            Raylib.UnloadImage(Half);
            Raylib.UnloadImage(Quarter);
        }
    }

    [ProcessWide("emblem files decoded ahead on background threads, before any scope, for the one real window")]
    static readonly ConcurrentDictionary<string, Lazy<Copies?>> emblems = new();
    [ProcessWide("the emblem files the one real window has taken, so the warm-up does not make them again")]
    static readonly ConcurrentDictionary<string, bool> taken = new();

    /// <summary>Prepares every emblem under the folder on a few background threads; call it from one.</summary>
    public static void Start(string folder)
    {
        if (!Directory.Exists(folder)) return;
        var files = Directory.GetFiles(folder, "*.png", SearchOption.AllDirectories);
        for (int i = 0; i < files.Length; i++) files[i] = Path.GetFullPath(files[i]);
        // one the main thread has already taken is not made again
        foreach (var file in files)
            if (!taken.ContainsKey(file)) Entry(file);
        int next = -1;
        ThreadStart work = () =>
        {
            // only the entries made above: one the main thread took meanwhile is gone, and must not be made again for nobody
            for (int i = Interlocked.Increment(ref next); i < files.Length; i = Interlocked.Increment(ref next))
                if (emblems.TryGetValue(files[i], out var entry)) _ = entry.Value;
        };
        new Thread(work) { IsBackground = true, Name = "emblem prep" }.Start();
        work();
    }

    /// <summary>The file's copies, waiting for a worker that is making them or making them here; null when unreadable.</summary>
    public static Copies? Take(string file)
    {
        var key = Path.GetFullPath(file);
        taken[key] = true;
        var copies = Entry(key).Value;
        // taken once: the atlas keeps what it placed, and the memory goes back
        emblems.TryRemove(key, out _);
        return copies;
    }

    static Lazy<Copies?> Entry(string key) =>
        emblems.GetOrAdd(key, static key => new Lazy<Copies?>(() => Make(key), LazyThreadSafetyMode.ExecutionAndPublication));

    static Copies? Make(string file)
    {
        var image = Raylib.LoadImage(file);
        if (image.Width <= 0 || image.Height <= 0) return null;
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            Whiten(image);
            int side = Math.Min(MaxSide, Math.Max(image.Width, image.Height));
            return new Copies(Resized(image, side), Resized(image, Math.Max(1, side / 2)), Resized(image, Math.Max(1, side / 4)));
        }
        finally { Raylib.UnloadImage(image); }
    }

    // icons are one colour: white under every alpha keeps resized and filtered edges from going dark
    internal static unsafe void Whiten(Image image)
    {
        var p = (byte*)image.Data;
        for (int i = 0, n = image.Width * image.Height; i < n; i++) p[i * 4] = p[i * 4 + 1] = p[i * 4 + 2] = 255;
    }

    static Image Resized(Image source, int side)
    {
        var copy = Raylib.ImageCopy(source);
        Raylib.ImageResize(ref copy, side, side);
        Raylib.ImageResizeCanvas(ref copy, side + 2 * Border, side + 2 * Border, Border, Border, new Color(255, 255, 255, 0));
        return copy;
    }
}
