using Engine.Runtime;
using Game.Core.Art;

namespace Game.Data.Soldiers;

/// <summary>
/// The loading rules of the card models and team sprites. The paths are built from table cells, so a path that
/// could leave the content root is refused. A missing model answers the fallback model and is not looked for
/// again; a missing fallback answers an empty stand-in, so a battle never meets a card without a model.
/// </summary>
internal static class CardArt
{
    // the empty models made in this scope, by the fallback path they stand in for
    static readonly Scoped<Dictionary<string, Template>> standIns = new(static () => new Dictionary<string, Template>());

    public static Template Model(string path, string fallback, Dictionary<string, Template> cache, HashSet<string> missing)
    {
        if (cache.TryGetValue(path, out var model)) return model;
        if (!missing.Contains(path))
        {
            if (Load(path) is { } found)
            {
                cache[path] = found;
                return found;
            }
            missing.Add(path);
        }
        return FallbackModel(fallback, cache, missing);
    }

    static Template FallbackModel(string fallback, Dictionary<string, Template> cache, HashSet<string> missing)
    {
        if (cache.TryGetValue(fallback, out var model)) return model;
        if (!missing.Contains(fallback))
        {
            if (Load(fallback) is { } found)
            {
                cache[fallback] = found;
                return found;
            }
            missing.Add(fallback);
        }
        var made = standIns.Get();
        if (!made.TryGetValue(fallback, out var standIn))
        {
            Logger.Warning($"no card model at {fallback}; an empty stand-in is used");
            made[fallback] = standIn = new Template(fallback, () => new GameObject(fallback));
        }
        return standIn;
    }

    static Template? Load(string path)
    {
        if (ContentPath.IsSafe(path)) return ResourceManager.Load<Template>(path);
        Logger.Warning($"refused card model path {path}");
        return null;
    }

    /// <summary>The sprite at the path, cached; an image that is not there is drawn as the path's placeholder.</summary>
    public static Sprite Texture(string path, Dictionary<string, Sprite> cache)
    {
        if (cache.TryGetValue(path, out var sprite)) return sprite;
        if (!ContentPath.IsSafe(path))
        {
            Logger.Warning($"refused card sprite path {path}; a placeholder is used");
            sprite = Resources.PlaceholderFactory("Cards/refused");
        }
        else
        {
            sprite = ResourceManager.Load<Sprite>(path) ?? Resources.PlaceholderFactory(path);
            if (sprite.IsPlaceholder) Logger.Debug($"no card sprite at {path}; its placeholder is used");
        }
        cache[path] = sprite;
        return sprite;
    }
}
