using System.Text;
using Engine.Runtime;

namespace Game.Data.Records;

/// <summary>Where a record lives on disk and how its bytes get there: whole-file reads, atomic replacing writes.</summary>
internal static class RecordFile
{
    public const string FolderName = "Record";
    public const string Extension = "json";

    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    // Paths already built for the current data folder: screens read records every frame, and building one allocates.
    static readonly Dictionary<string, string> paths = new();
    static string? pathsFolder;

    /// <summary>"&lt;persistent data&gt;/Record/&lt;name&gt;.json". Names are the game's own constants; anything path-like is refused.</summary>
    public static string PathOf(string recordName)
    {
        if (string.IsNullOrEmpty(recordName)) throw NotARecordName(recordName);
        var folder = Application.PersistentDataPath;
        if (folder != pathsFolder)
        {
            paths.Clear();
            pathsFolder = folder;
        }
        if (paths.TryGetValue(recordName, out var known)) return known;
        if (recordName.Contains("..") || recordName.IndexOfAny(['/', '\\']) >= 0 || recordName.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
            throw NotARecordName(recordName);
        var path = Path.Combine(folder, FolderName, recordName + "." + Extension);
        paths[recordName] = path;
        return path;
    }

    static ArgumentException NotARecordName(string recordName) => new("Not a record name: \"" + recordName + "\"", nameof(recordName));

    /// <summary>The whole file as text (a byte-order mark is skipped); bytes that are not UTF-8 throw.</summary>
    public static string ReadText(string path) => File.ReadAllText(path, StrictUtf8);

    /// <summary>
    /// Writes a temporary file next to the record, flushes it to the disk and renames it over the record, so a
    /// crash or a full disk leaves either the old file or the new one, never a torn one.
    /// </summary>
    public static void Write(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temp = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(Encoding.ASCII.GetBytes(text));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            try { File.Delete(temp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            throw;
        }
    }

    /// <summary>Copies an unreadable record to "&lt;file&gt;.corrupt&lt;UTC time&gt;" beside it; the copy's path, or null when it could not be made.</summary>
    public static string? KeepAside(string path)
    {
        var stem = path + ".corrupt" + Clock.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", System.Globalization.CultureInfo.InvariantCulture);
        var copy = stem;
        for (int n = 1; File.Exists(copy); n++) copy = stem + "-" + n;
        try
        {
            File.Copy(path, copy);
            return copy;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Logger.Error("Could not keep the unreadable record " + path + " aside: " + ex.Message);
            return null;
        }
    }
}
