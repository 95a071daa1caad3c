namespace Legions.Tools;

/// <summary>Where the generators find the repository: --root DIR, else the first folder holding Legions.slnx above the working folder or the program.</summary>
internal static class RepoRoot
{
    public static string Find(string[] args)
    {
        int at = Array.IndexOf(args, "--root");
        if (at >= 0 && at + 1 < args.Length) return Path.GetFullPath(args[at + 1]);
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Legions.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("cannot find the repository root (Legions.slnx): run inside the repository or pass --root DIR");
    }
}
