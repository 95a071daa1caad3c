using System.Text;
using Engine.Runtime;

namespace Game.Data.Records;

/// <summary>
/// Where a record lives on disk and how its bytes get there: whole-file reads, atomic replacing writes that keep
/// a copy of the file they replace as "&lt;name&gt;.json.bak".
/// </summary>
internal static class RecordFile
{
    public const string FolderName = "Record";
    public const string Extension = "json";
    public const string BackupSuffix = ".bak";
    public const string TempSuffix = ".tmp";

    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
    static readonly UTF8Encoding LenientUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: false);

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

    public static string BackupOf(string path) => path + BackupSuffix;

    static ArgumentException NotARecordName(string recordName) => new("Not a record name: \"" + recordName + "\"", nameof(recordName));

    /// <summary>The whole file as text (a byte-order mark is skipped); bytes that are not UTF-8 throw.</summary>
    public static string ReadText(string path) => File.ReadAllText(path, StrictUtf8);

    /// <summary>The whole file as text with every byte that is not UTF-8 turned into U+FFFD, for salvage.</summary>
    public static string ReadDamagedText(string path) => File.ReadAllText(path, LenientUtf8);

    /// <summary>The file a save writes in full before it takes the record's place.</summary>
    public static string TempOf(string path) => path + TempSuffix;

    /// <summary>
    /// Writes a temporary file next to the record, flushes it to the disk and renames it over the record, so a
    /// crash or a full disk leaves either the old file or the new one, never a torn one. With
    /// <paramref name="keepBackup"/> the old file is first copied to the backup name; the record itself stays in
    /// place until the one rename, so at every instant it is the old file or the new one, both whole.
    /// </summary>
    public static void Write(string path, string text, bool keepBackup)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temp = TempOf(path);
        try
        {
            WriteFlushed(temp, stream => stream.Write(Encoding.ASCII.GetBytes(text)));
            Commit(temp, path, keepBackup);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>
    /// Puts a whole temporary file in the record's place: the record as it was becomes the backup (when
    /// <paramref name="keepBackup"/>), then one rename replaces it.
    /// </summary>
    public static void Commit(string temp, string path, bool keepBackup)
    {
        if (keepBackup && File.Exists(path))
        {
            // A backup that cannot be made (its name taken by a folder) must not stop the save itself.
            try { CopyToBackup(path); }
            catch (IOException ex) { Logger.Warning("No backup of " + path + ": " + ex.Message); }
        }
        File.Move(temp, path, overwrite: true);
    }

    // The backup is itself written aside and renamed into place, so a kill never leaves a torn one.
    static void CopyToBackup(string path)
    {
        var temp = TempOf(BackupOf(path));
        try
        {
            WriteFlushed(temp, target =>
            {
                using var source = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
                source.CopyTo(target);
            });
            File.Move(temp, BackupOf(path), overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    static void WriteFlushed(string file, Action<FileStream> write)
    {
        using var stream = new FileStream(file, FileMode.Create, FileAccess.Write, FileShare.None);
        write(stream);
        stream.Flush(flushToDisk: true);
    }

    public static void TryDelete(string file)
    {
        try { File.Delete(file); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    /// <summary>
    /// Whether the file, or the record folder, is a symbolic link whose target lies outside the data folder; such a
    /// file is never read, so a hand-made link cannot bring another file's content into the records.
    /// </summary>
    public static string? OutsideLinkTarget(string path)
    {
        var given = Path.GetFullPath(Application.PersistentDataPath);
        var real = RealPath(given);
        foreach (var candidate in new[] { Path.GetDirectoryName(path)!, path })
        {
            FileSystemInfo info = Directory.Exists(candidate) ? new DirectoryInfo(candidate) : new FileInfo(candidate);
            if (info.LinkTarget == null) continue;
            string target;
            try { target = info.ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? info.FullName; }
            catch (IOException) { target = Path.GetFullPath(info.LinkTarget, Path.GetDirectoryName(info.FullName)!); }
            if (!IsInside(target, given) && !IsInside(target, real)) return target;
        }
        return null;
    }

    static string RealPath(string full)
    {
        try { return new DirectoryInfo(full).ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? full; }
        catch (IOException) { return full; }
    }

    static bool IsInside(string path, string root)
    {
        var full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
        var r = Path.TrimEndingDirectorySeparator(root);
        var comparison = OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        return full.StartsWith(r + Path.DirectorySeparatorChar, comparison);
    }

    /// <summary>
    /// Copies an unreadable record to "&lt;file&gt;.corrupt&lt;UTC time&gt;" beside it; the copy's path, or null (with the
    /// reason in <paramref name="error"/>) when it could not be made.
    /// </summary>
    public static string? KeepAside(string path, out string? error)
    {
        error = null;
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
            error = ex.Message;
            return null;
        }
    }
}
