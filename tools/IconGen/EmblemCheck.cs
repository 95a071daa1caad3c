/*
 * Holds the emblem list, the lock and the PNG files against each other and returns the differences
 * as sorted text, empty when they agree. One pass goes from the list to the disk, the second from
 * the disk back to the list. It only reads, and it needs neither the icon package nor the
 * rasteriser.
 */
namespace IconGen;

/// <summary>Compares the icons folder with the list: what is missing, changed by hand, made from another icon or left over.</summary>
public static class EmblemCheck
{
    public static List<string> Stale(EmblemList list, string iconsFolder)
    {
        var problems = new List<string>();
        var locked = EmblemLock.Read(Path.Combine(iconsFolder, EmblemLock.FileName));
        var listed = new HashSet<string>(StringComparer.Ordinal);
        foreach (var line in list.Lines)
        {
            listed.Add(line.RelativeFile);
            var file = Path.Combine(iconsFolder, line.Set, line.Index + ".png");
            int size = list.SizeOf(line.Set);
            // The first test that fails names the problem, so a line yields at most one; the hash
            // comes last because it reads the whole file.
            if (!File.Exists(file)) problems.Add($"{line.RelativeFile}: missing (line {line.Line})");
            else if (!locked.TryGetValue((line.Set, line.Index), out var entry)) problems.Add($"{line.RelativeFile}: not generated from the list (line {line.Line})");
            else if (entry.Icon != line.Icon || entry.Size != size) problems.Add($"{line.RelativeFile}: made from {entry.Icon} at {entry.Size} px, the list asks {line.Icon} at {size} px (line {line.Line})");
            else if (EmblemLock.HashOf(file) != entry.Hash) problems.Add($"{line.RelativeFile}: changed since it was generated (line {line.Line})");
        }
        if (Directory.Exists(iconsFolder))
            foreach (var file in Directory.EnumerateFiles(iconsFolder, "*.png", SearchOption.AllDirectories))
            {
                // Forward slashes match RelativeFile, so "a\1.png" is looked up as "a/1.png".
                var relative = Path.GetRelativePath(iconsFolder, file).Replace('\\', '/');
                if (!listed.Contains(relative)) problems.Add($"{relative}: not in the list");
            }
        problems.Sort(StringComparer.Ordinal);
        return problems;
    }
}
