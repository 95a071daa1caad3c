namespace Engine.Runtime;

/// <summary>
/// Loading by path: templates registered in code, text assets and images under the content root,
/// and placeholder sprites for images that do not exist. A missing resource is logged and answers null.
/// </summary>
public static class Resources
{
    sealed class State
    {
        public readonly Dictionary<string, Template> Templates = new();
        public readonly Dictionary<string, TextAsset?> Texts = new();
        public readonly Dictionary<string, Sprite> Sprites = new();
        public Func<string, Sprite> PlaceholderFactory = PlaceholderArt.Make;
    }

    static readonly Scoped<State> state = new(static () => new State());
    static readonly string[] textExtensions = { "", ".csv", ".txt", ".json", ".bytes" };
    static readonly string[] imageExtensions = { ".png", ".jpg" };

    /// <summary>Chooses the look of placeholder sprites; the game installs its own rules.</summary>
    public static Func<string, Sprite> PlaceholderFactory
    {
        get => state.Get().PlaceholderFactory;
        set => state.Get().PlaceholderFactory = value;
    }

    public static void RegisterTemplate(string path, Func<GameObject> build) => state.Get().Templates[path] = new Template(path, build);
    public static bool HasTemplate(string path) => state.Get().Templates.ContainsKey(path);
    public static void UnregisterTemplate(string path) => state.Get().Templates.Remove(path);

    /// <summary>Every registered template path, in no set order.</summary>
    public static IEnumerable<string> TemplatePaths => state.Get().Templates.Keys;

    public static Template? LoadTemplate(string path)
    {
        if (state.Get().Templates.TryGetValue(path, out var t)) return t;
        Logger.Warning($"no template at resource path {path}");
        return null;
    }

    /// <summary>Builds an instance of the template at the path; null (logged) when there is none.</summary>
    public static GameObject? Instantiate(string path, Transform? parent = null) => LoadTemplate(path)?.Instantiate(parent);

    /// <summary>A text asset under the content root ("Data/GameData/ConfigHeros" finds ConfigHeros.csv); cached.</summary>
    public static TextAsset? LoadText(string path)
    {
        var texts = state.Get().Texts;
        if (texts.TryGetValue(path, out var cached)) return cached;
        var asset = ReadText(path) is { } text ? new TextAsset(path, text) : null;
        if (asset == null) Logger.Warning($"no text asset at resource path {path}");
        texts[path] = asset;
        return asset;
    }

    /// <summary>The text of the asset at the path, read now and kept nowhere, so any thread may ask; null when there is none.</summary>
    public static string? ReadText(string path)
    {
        foreach (var ext in textExtensions)
        {
            var file = ContentPath.Resolve(Application.ContentRoot, path + ext);
            if (file == null) break;
            if (File.Exists(file)) return File.ReadAllText(file);
        }
        return null;
    }

    /// <summary>The image under the content root, or a placeholder stable for the path. Never null.</summary>
    public static Sprite LoadSprite(string path)
    {
        var st = state.Get();
        if (st.Sprites.TryGetValue(path, out var s)) return s;
        s = FindImage(path) ?? st.PlaceholderFactory(path);
        st.Sprites[path] = s;
        return s;
    }

    static Sprite? FindImage(string path)
    {
        if (!ContentPath.IsSafe(path)) return null;
        foreach (var ext in imageExtensions)
        {
            var file = ContentPath.Resolve(Application.ContentRoot, path + ext);
            if (file != null && File.Exists(file))
            {
                var (w, h) = ImageSize.Read(file);
                return new Sprite(path, w, h, file);
            }
        }
        return null;
    }

    /// <summary>Typed load: templates, text assets and sprites by path; null when absent.</summary>
    public static T? Load<T>(string path) where T : class
    {
        if (typeof(T) == typeof(Template)) return LoadTemplate(path) as T;
        if (typeof(T) == typeof(TextAsset)) return LoadText(path) as T;
        if (typeof(T) == typeof(Sprite)) return LoadSprite(path) as T;
        Logger.Warning($"cannot load {typeof(T).Name} at {path}");
        return null;
    }

    /// <summary>Forgets cached texts and sprites (tests that change files).</summary>
    public static void ClearCaches()
    {
        var s = state.Get();
        s.Texts.Clear();
        s.Sprites.Clear();
    }
}
