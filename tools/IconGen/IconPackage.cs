/*
 * Downloads one pinned version of the icon package by running npm, unpacks the tarball and returns
 * the folder that IconSet.Load reads. A failed npm run, a missing tarball or a missing icons.json
 * raises InvalidOperationException, which Program prints before exiting with 1.
 */
using System.Formats.Tar;
using System.IO.Compression;

namespace IconGen;

/// <summary>Fetches the icon set's package with npm into a temporary folder and unpacks it.</summary>
public static class IconPackage
{
    public const string Name = "@iconify-json/game-icons";
    public const string Version = "1.2.4";
    public const string NameAndVersion = Name + "@" + Version;

    /// <summary>The unpacked "package" folder; the caller deletes <paramref name="temp"/>.</summary>
    public static string Fetch(string temp)
    {
        var (code, output) = Tools.Run("npm", ["pack", NameAndVersion, "--pack-destination", temp, "--silent"]);
        if (code != 0) throw new InvalidOperationException($"npm pack {NameAndVersion} failed ({code}): {output}");
        // SingleOrDefault gives null for no tarball and throws for more than one, so temp should
        // hold no other .tgz file.
        var tarball = Directory.GetFiles(temp, "*.tgz").SingleOrDefault()
            ?? throw new InvalidOperationException($"npm pack {NameAndVersion} left no package in {temp}");
        var unpacked = Path.Combine(temp, "unpacked");
        Directory.CreateDirectory(unpacked);
        using (var gz = new GZipStream(File.OpenRead(tarball), CompressionMode.Decompress))
            TarFile.ExtractToDirectory(gz, unpacked, overwriteFiles: false);
        // npm puts a package's files under a top folder named "package" inside the tarball.
        var folder = Path.Combine(unpacked, "package");
        if (!File.Exists(Path.Combine(folder, "icons.json"))) throw new InvalidOperationException($"{NameAndVersion} has no icons.json");
        return folder;
    }
}
