/*
 * Brings the icons folder in line with the list: draws each emblem, deletes other PNGs and records
 * the result for EmblemCheck. Validate is to run before Write, so that an unknown icon is refused
 * before any file is touched.
 */
namespace IconGen;

/// <summary>Rasterises every listed emblem, removes PNGs the list no longer names, and writes the lock.</summary>
public static class EmblemWriter
{
    /// <summary>Refuses the first line whose icon the set lacks.</summary>
    public static void Validate(EmblemList list, IconSet set)
    {
        foreach (var line in list.Lines)
            if (!set.Contains(line.Icon)) throw new EmblemListException(line.Line, $"the icon set has no icon \"{line.Icon}\"");
    }

    public static int Write(EmblemList list, IconSet set, string iconsFolder, string temp)
    {
        var written = new List<(EmblemLine, int, string)>();
        var keep = new HashSet<string>(StringComparer.Ordinal);
        foreach (var line in list.Lines)
        {
            int size = list.SizeOf(line.Set);
            var png = Path.Combine(iconsFolder, line.Set, line.Index + ".png");
            Directory.CreateDirectory(Path.GetDirectoryName(png)!);
            var svg = Path.Combine(temp, "emblem.svg");
            // One temporary SVG is overwritten for each emblem, so the drawing has to stay
            // sequential.
            File.WriteAllText(svg, set.Svg(line.Icon, size));
            Tools.Rasterise(svg, png, size);
            keep.Add(Path.GetFullPath(png));
            written.Add((line, size, EmblemLock.HashOf(png)));
        }
        // ToList finishes the listing before the first deletion changes the folders being walked.
        foreach (var file in Directory.EnumerateFiles(iconsFolder, "*.png", SearchOption.AllDirectories).ToList())
            if (!keep.Contains(Path.GetFullPath(file))) File.Delete(file);
        // Runs after the PNGs are gone, since that is what empties a dropped set's folder; a
        // folder holding anything else stays.
        foreach (var dir in Directory.EnumerateDirectories(iconsFolder))
            if (!Directory.EnumerateFileSystemEntries(dir).Any()) Directory.Delete(dir);
        // Written last: a run that fails earlier leaves the previous lock in place.
        File.WriteAllText(Path.Combine(iconsFolder, EmblemLock.FileName), EmblemLock.Write(written));
        return written.Count;
    }
}
