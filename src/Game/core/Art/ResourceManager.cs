using Engine.Runtime;

namespace Game.Core.Art;

/// <summary>Loading of built-in resources by path for the table loaders, asset lookups and windows.</summary>
public static class ResourceManager
{
    // nothing changes it
    static readonly ResLoadLocation m_gameLoadType = ResLoadLocation.Resource;

    /// <summary>The template at the path, else the text resource there; null (logged) when neither exists.</summary>
    public static object? Load(string path) =>
        Resources.HasTemplate(path) ? Resources.LoadTemplate(path) : Resources.LoadText(path);

    public static T? Load<T>(string path) where T : class => Resources.Load<T>(path);

    /// <summary>The whole text of the text resource at exactly that path.</summary>
    public static string ReadTextFile(string textName) =>
        Resources.LoadText(textName)?.Text ?? throw new FileNotFoundException("ReadTextFile not find " + textName);

    /// <summary>Loads at once and reports whether something was found, with the resource.</summary>
    public static void LoadAsync(string path, Action<bool, object?> callback)
    {
        var loaded = Load(path);
        callback(loaded != null, loaded);
    }

    public static void UnLoad(string name) { }

    public static ResLoadLocation GetLoadType(ResLoadLocation loadType) =>
        m_gameLoadType != ResLoadLocation.Resource ? loadType : ResLoadLocation.Resource;
}
