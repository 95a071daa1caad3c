using System.Globalization;
using System.Text;
using Engine.Runtime;

namespace Game.Data.Records;

/// <summary>
/// Where a record lives on disk and how its bytes get there: whole-file reads of regular files only, atomic
/// replacing writes that keep a copy of the file they replace as "&lt;name&gt;.json.bak".
/// </summary>
internal static class RecordFile
{
    public const string FolderName = "Record";
    public const string Extension = "json";
    public const string BackupSuffix = ".bak";
    public const string TempSuffix = ".tmp";
    public const string AsideSuffix = ".corrupt";

    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
    static readonly UTF8Encoding LenientUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: false);

    sealed class State
    {
        // Paths already built for the current data folder: screens read records every frame, and building one allocates.
        public readonly Dictionary<string, string> Paths = new();
        public string? PathsFolder;
        public Action<string>? Changed;
    }

    static readonly Scoped<State> scoped = new(static () => new State());

    /// <summary>Called after every file the store writes, renames or removes, with its path: tests take a kill's view of the disk there.</summary>
    internal static Action<string>? Changed
    {
        get => scoped.Get().Changed;
        set => scoped.Get().Changed = value;
    }

    /// <summary>"&lt;persistent data&gt;/Record/&lt;name&gt;.json". Names are the game's own constants; anything path-like is refused.</summary>
    public static string PathOf(string recordName)
    {
        if (string.IsNullOrEmpty(recordName)) throw NotARecordName(recordName);
        var folder = Application.PersistentDataPath;
        var s = scoped.Get();
        if (folder != s.PathsFolder)
        {
            s.Paths.Clear();
            s.PathsFolder = folder;
        }
        if (s.Paths.TryGetValue(recordName, out var known)) return known;
        if (!IsRecordName(recordName)) throw NotARecordName(recordName);
        var path = Path.Combine(folder, FolderName, recordName + "." + Extension);
        s.Paths[recordName] = path;
        return path;
    }

    public static bool IsRecordName(string name) =>
        name.Length > 0 && !name.Contains("..") && name.IndexOfAny(['/', '\\']) < 0 && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;

    public static string FolderOf(string dataFolder) => Path.Combine(dataFolder, FolderName);

    public static string BackupOf(string path) => path + BackupSuffix;

    static ArgumentException NotARecordName(string recordName) => new("Not a record name: \"" + recordName + "\"", nameof(recordName));

    /// <summary>The file a save writes in full before it takes the record's place.</summary>
    public static string TempOf(string path) => path + TempSuffix;

    /// <summary>
    /// Where the record's bytes are: its own path, or, when that is a symbolic link to a regular file, the file it
    /// reaches. Saves write beside that file and rename over it, so the link stays.
    /// </summary>
    public static string PlaceOf(string path)
    {
        if (DiskEntry.Of(path) != DiskEntryKind.Link) return path;
        try { return new FileInfo(path).ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? path; }
        catch (IOException) { return path; }
    }

    /// <summary>The whole file as text (a byte-order mark is skipped); bytes that are not UTF-8 throw.</summary>
    public static string ReadText(string path) => File.ReadAllText(Readable(path), StrictUtf8);

    /// <summary>The whole file as text with every byte that is not UTF-8 turned into U+FFFD, for salvage.</summary>
    public static string ReadDamagedText(string path) => File.ReadAllText(Readable(path), LenientUtf8);

    /// <summary>The file's table when it is a regular file that parses whole with nothing left out; null otherwise.</summary>
    public static RecordTable? ReadWhole(string file)
    {
        if (DiskEntry.Target(file) != DiskEntryKind.File) return null;
        try
        {
            var problems = new List<string>();
            var table = RecordFileFormat.Parse(ReadText(file), problems);
            return problems.Count == 0 ? table : null;
        }
        catch (Exception ex) when (ex is FormatException or IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            return null;
        }
    }

    // A pipe would hold the read until some writer came, a device might never end it.
    static string Readable(string path) =>
        DiskEntry.IsReadable(path) ? path : throw new IOException(path + " is " + DiskEntry.Describe(DiskEntry.Target(path)) + ", not a file");

    /// <summary>
    /// Writes a temporary file next to the record, flushes it to the disk and renames it over the record, so a
    /// crash or a full disk leaves either the old file or the new one, never a torn one. With
    /// <paramref name="keepBackup"/> the old file is first copied to the backup name; the record itself stays in
    /// place until the one rename, so at every instant it is the old file or the new one, both whole.
    /// </summary>
    public static void Write(string path, string text, bool keepBackup)
    {
        var temp = TempOf(path);
        WriteTemp(temp, text);
        try { Commit(temp, path, keepBackup); }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>Writes the text whole into <paramref name="temp"/> and flushes it to the disk; nothing is left of it when that fails.</summary>
    public static void WriteTemp(string temp, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(temp)!);
        try { WriteFlushed(temp, stream => stream.Write(Encoding.ASCII.GetBytes(text))); }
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
        if (keepBackup && DiskEntry.Target(path) == DiskEntryKind.File)
        {
            // A backup that cannot be made (its name taken by a folder) must not stop the save itself.
            try { CopyToBackup(path); }
            catch (IOException ex) { Logger.Warning("No backup of " + path + ": " + ex.Message); }
        }
        File.Move(temp, path, overwrite: true);
        Changed?.Invoke(path);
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
            Changed?.Invoke(BackupOf(path));
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    static void WriteFlushed(string file, Action<FileStream> write)
    {
        using (var stream = new FileStream(file, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            write(stream);
            stream.Flush(flushToDisk: true);
        }
        Changed?.Invoke(file);
    }

    public static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
            Changed?.Invoke(file);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    /// <summary>
    /// Copies an unreadable record to "&lt;file&gt;.corrupt&lt;UTC time&gt;" beside it; the copy's path, or null (with the
    /// reason in <paramref name="error"/>) when it could not be made.
    /// </summary>
    public static string? KeepAside(string path, out string? error)
    {
        error = null;
        var copy = AsideName(path);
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

    /// <summary>
    /// Renames the entry, whatever it is (a folder, a pipe, a link: never followed), to
    /// "&lt;name&gt;.corrupt&lt;UTC time&gt;" beside it; the new path, or null with the reason when it cannot be moved.
    /// </summary>
    public static string? MoveAside(string path, out string? error)
    {
        error = null;
        var aside = AsideName(path);
        try
        {
            // .NET moves a folder, or a link to one, only as a folder; rename itself never follows the link
            if (DiskEntry.Target(path) == DiskEntryKind.Folder) Directory.Move(path, aside);
            else File.Move(path, aside);
            Changed?.Invoke(path);
            return aside;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error = ex.Message;
            return null;
        }
    }

    static string AsideName(string path)
    {
        var stem = path + AsideSuffix + Clock.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
        var name = stem;
        for (int n = 1; File.Exists(name); n++) name = stem + "-" + n;
        return name;
    }
}
