using Engine.Runtime;

namespace Engine.UI.Fonts;

/// <summary>
/// Loaded fonts by file path and the default font texts use. The default is the UI font under the content root
/// unless start-up chose another file; without any font file, texts measure with fallback metrics.
/// </summary>
public static class FontLibrary
{
    public const string DefaultFontResource = "Fonts/UIFont.ttf";

    static readonly Dictionary<string, FontFace?> loaded = new();
    static FontFace? defaultFace;
    static string? defaultPath;

    /// <summary>The font file the default font came from; null when it uses fallback metrics.</summary>
    public static string? DefaultPath => defaultPath;

    public static FontFace Default
    {
        get
        {
            if (defaultFace != null) return defaultFace;
            var file = ContentPath.Resolve(Application.ContentRoot, DefaultFontResource);
            var face = file != null && File.Exists(file) ? Load(file) : null;
            if (face != null) defaultPath = file;
            else Logger.Warning($"no UI font at {DefaultFontResource}; texts measure with fallback metrics");
            defaultFace = face ?? FontFace.CreateFallback();
            return defaultFace;
        }
    }

    /// <summary>Makes the font file at the path the default; false (logged) when it cannot be read.</summary>
    public static bool SetDefault(string path)
    {
        var face = Load(path);
        if (face == null) return false;
        defaultFace = face;
        defaultPath = path;
        return true;
    }

    public static void SetDefault(FontFace face)
    {
        defaultFace = face;
        defaultPath = null;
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
