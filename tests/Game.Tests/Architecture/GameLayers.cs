namespace Game.Tests.Architecture;

/// <summary>The game's layers from the bottom up, by the namespace under "Game." and by the folder under src/Game.</summary>
static class GameLayers
{
    static readonly (string Name, string[] Namespaces, string[] Folders)[] order =
    {
        ("core and config", new[] { "Core", "Config" }, new[] { "core", "config" }),
        ("data and services", new[] { "Data", "Services" }, new[] { "data", "services" }),
        ("shell", new[] { "Shell" }, new[] { "shell" }),
        ("battle and abilities", new[] { "Battle", "Abilities" }, new[] { "battle", "abilities" }),
        ("guide", new[] { "Guide" }, new[] { "guide" }),
        ("screens", new[] { "Screens" }, new[] { "screens" }),
        ("content", new[] { "Content" }, new[] { "content" }),
        ("dev tools", new[] { "DevTools" }, new[] { "devtools" }),
    };

    /// <summary>The program itself (start-up, options, the data folder) composes every layer.</summary>
    public const int Program = 8;

    public static string Name(int layer) => layer == Program ? "the program" : order[layer].Name;

    /// <summary>The layer of a namespace of the game, or -1 when it names none.</summary>
    public static int OfNamespace(string ns)
    {
        if (ns == "Game") return Program;
        if (!ns.StartsWith("Game.", StringComparison.Ordinal)) return -1;
        var first = ns[5..].Split('.')[0];
        return Array.FindIndex(order, l => l.Namespaces.Contains(first, StringComparer.Ordinal));
    }

    /// <summary>The layer of a source file by its folder (a path relative to src/Game).</summary>
    public static int OfFile(string relativePath)
    {
        var slash = relativePath.IndexOf('/');
        if (slash < 0) return Program;
        var folder = relativePath[..slash];
        return Array.FindIndex(order, l => l.Folders.Contains(folder, StringComparer.Ordinal));
    }
}
