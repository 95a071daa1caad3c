namespace Legions.Tools;

/// <summary>The generators' output: only files whose text changed are written; with check nothing is, and what is stale is listed.</summary>
internal static class GeneratedFiles
{
    /// <summary>The exit code: 1 when checking found a stale file, else 0.</summary>
    public static int WriteOrCheck(string root, IReadOnlyCollection<(string Path, string Text)> files, bool check)
    {
        int stale = 0;
        foreach (var (path, text) in files)
        {
            if (File.Exists(path) && File.ReadAllText(path) == text) continue;
            stale++;
            if (check) Console.Error.WriteLine("stale: " + Path.GetRelativePath(root, path));
            else
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.WriteAllText(path, text);
            }
        }
        Console.WriteLine(check ? $"{stale} of {files.Count} files stale" : $"{stale} of {files.Count} files written");
        return check && stale > 0 ? 1 : 0;
    }
}
