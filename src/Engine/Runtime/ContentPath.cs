namespace Engine.Runtime;

/// <summary>Resolves resource paths inside the content root; paths from data files can never leave it.</summary>
public static class ContentPath
{
    /// <summary>True when the relative path is safe: not rooted, no "..", no drive or scheme.</summary>
    public static bool IsSafe(string? relative)
    {
        if (string.IsNullOrWhiteSpace(relative)) return false;
        if (Path.IsPathRooted(relative) || relative.Contains(':')) return false;
        foreach (var part in relative.Split('/', '\\'))
            if (part == "..") return false;
        return true;
    }

    /// <summary>The full path under <paramref name="root"/>, or null (and a log line) when the path is unsafe.</summary>
    public static string? Resolve(string root, string relative)
    {
        if (!IsSafe(relative))
        {
            Logger.Warning($"refused resource path outside the content root: {relative}");
            return null;
        }
        var full = Path.GetFullPath(Path.Combine(root, relative));
        var rootFull = Path.GetFullPath(root);
        if (!rootFull.EndsWith(Path.DirectorySeparatorChar)) rootFull += Path.DirectorySeparatorChar;
        if (!full.StartsWith(rootFull, StringComparison.Ordinal))
        {
            Logger.Warning($"refused resource path outside the content root: {relative}");
            return null;
        }
        return full;
    }
}
