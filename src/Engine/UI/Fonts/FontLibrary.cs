using Engine.Runtime;

namespace Engine.UI.Fonts;

/// <summary>
/// Loaded fonts by file path and the default font texts use. The default is the UI font under the content root
/// unless start-up chose another file; without any font file, texts measure with fallback metrics.
/// </summary>
public static class FontLibrary
{
    public const string DefaultFontResource = "Fonts/UIFont.ttf";

    // a file's metrics never change, so every engine of the process shares one parse; the lock also makes a reader
    // wait for a parse the start-up thread has begun
    [ProcessWide("parsed font files, read under a lock")]
    static readonly Dictionary<string, FontFace?> loaded = new();

    /// <summary>The default one engine's texts use, chosen from its content root on first need.</summary>
    sealed class Choice
    {
        public FontFace? Face;
        public string? Path;
    }

    static readonly Scoped<Choice> choice = new(static () => new Choice());

    /// <summary>The font file the default font came from; null when it uses fallback metrics.</summary>
    public static string? DefaultPath => choice.Get().Path;

    public static FontFace Default
    {
        get
        {
            var c = choice.Get();
            if (c.Face != null) return c.Face;
            var file = ContentPath.Resolve(Application.ContentRoot, DefaultFontResource);
            var face = file != null && File.Exists(file) ? Load(file) : null;
            if (face != null) c.Path = file;
            else Logger.Warning($"no UI font at {DefaultFontResource}; texts measure with fallback metrics");
            c.Face = face ?? FontFace.CreateFallback();
            return c.Face;
        }
    }

    /// <summary>Makes the font file at the path the default; false (logged) when it cannot be read.</summary>
    public static bool SetDefault(string path)
    {
        var face = Load(path);
        if (face == null) return false;
        var c = choice.Get();
        c.Face = face;
        c.Path = path;
        return true;
    }

    public static void SetDefault(FontFace face)
    {
        var c = choice.Get();
        c.Face = face;
        c.Path = null;
    }

    /// <summary>The font in a TrueType file, read once per path; null (logged) when the file is missing or bad.</summary>
    public static FontFace? Load(string path)
    {
        lock (loaded)
        {
            if (loaded.TryGetValue(path, out var cached)) return cached;
            FontFace? face = null;
            try { face = TrueTypeReader.Read(path); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
            {
                Logger.Warning($"cannot read font {path}: {e.Message}");
            }
            loaded[path] = face;
            return face;
        }
    }
}
