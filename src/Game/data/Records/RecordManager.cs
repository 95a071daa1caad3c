using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using Engine.Runtime;
using Game.Config.Fields;

namespace Game.Data.Records;

/// <summary>
/// The player's records: named tables of typed values, one JSON file each under "Record/" of the persistent
/// data folder. A record is read on first use and cached; every save rewrites its whole file, keeping the file it
/// replaces as "&lt;name&gt;.json.bak", and drops the record from the cache, so the cache never differs from the
/// file. Readers take a default for a missing key and for a value they cannot parse (logged). Nothing read from a
/// file is lost unseen: a damaged file is copied aside at once, and a file one of whose values was read as a
/// default or dropped by its reader is copied aside before the next save writes over it. A damaged file is read
/// from its backup when that is whole, else salvaged key by key. A save that cannot be written keeps the record
/// in memory, is retried every few seconds and is reported once per cause.
/// </summary>
public static class RecordManager
{
    /// <summary>The least time between two tries of a save that failed.</summary>
    public static readonly TimeSpan RetryInterval = TimeSpan.FromSeconds(5);

    // Keyed by file path, so a change of the data folder never serves another folder's records.
    static readonly Dictionary<string, RecordTable> cache = new();
    static readonly Dictionary<string, FileState> states = new();
    // Bad stored values already reported (by file, key and value), so a screen polling one each frame logs it once.
    static readonly HashSet<string> reported = new();
    static int pendingCount;
    // Records whose saves are held (by path, with the number of holds), and those saved while held.
    static readonly Dictionary<string, int> holds = new();
    static readonly HashSet<string> savedWhileHeld = new();

    /// <summary>Raised after each record file is written, with its path: tests stand a kill in after any one of them.</summary>
    internal static event Action<string>? FileWritten;

    /// <summary>
    /// Raised when saving starts to fail (no save was pending before): the folder that cannot be written and the
    /// reason. Raised again only after every pending save went through.
    /// </summary>
    public static event Action<string, string>? SavesBlocked;

    sealed class FileState
    {
        public string RecordName = "";
        // The file on disk parsed whole (or was written by this game): it may become the backup.
        public bool DiskGood;
        // Something of the file was read as a default or dropped: copy it aside before overwriting it.
        public bool KeepAsideFirst;
        // The file as it is on disk now has a copy aside already.
        public bool KeptAside;
        public bool Pending;
        public string? FailCause;
        public DateTime NextTry;
    }

    static RecordManager() => EngineRuntime.RegisterStaticReset(() =>
    {
        cache.Clear();
        states.Clear();
        reported.Clear();
        pendingCount = 0;
        SavesBlocked = null;
        holds.Clear();
        savedWhileHeld.Clear();
        FileWritten = null;
    });

    /// <summary>Whether some record could not be written and is held in memory only.</summary>
    public static bool HasPendingSaves => pendingCount > 0;

    public static RecordTable GetData(string recordName)
    {
        var path = RecordFile.PathOf(recordName);
        if (cache.TryGetValue(path, out var table)) return table;
        using var timing = StartupPhases.Measure(StartupPhases.Records);
        table = Load(recordName, path, StateOf(recordName, path));
        cache[path] = table;
        return table;
    }

    public static void SaveRecord(string recordName, string key, string? value) => Save(recordName, key, new SingleField(value!));

    public static void SaveRecord(string recordName, string key, int value) => Save(recordName, key, new SingleField(value));

    public static void SaveRecord(string recordName, string key, bool value) => Save(recordName, key, new SingleField(value));

    public static void SaveRecord(string recordName, string key, float value) => Save(recordName, key, new SingleField(value));

    /// <summary>The structured save: the value as object text in a String field (a 64-bit number as its digits).</summary>
    public static void SaveRecord<T>(string recordName, string key, T value) =>
        Save(recordName, key, new SingleField(ObjectText.Write(value)));

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static string? GetStringRecord(string recordName, string key, string? defaultValue) =>
        GetData(recordName).TryGetValue(key, out var field) ? field.GetString() ?? "" : defaultValue;

    public static int GetIntRecord(string recordName, string key, int defaultValue) =>
        Read(recordName, key, defaultValue, static f => f.GetInt(), "an int");

    /// <summary>Whole-number values read as 64 bits (time stamps), whether stored as an int field or as digits in a text.</summary>
    public static long GetLongRecord(string recordName, string key, long defaultValue) =>
        Read(recordName, key, defaultValue,
            static f => long.Parse(f.m_content ?? throw new FormatException("no text"), NumberStyles.Integer, CultureInfo.InvariantCulture),
            "a 64-bit number");

    public static bool GetBoolRecord(string recordName, string key, bool defaultValue) =>
        Read(recordName, key, defaultValue, static f => f.GetBool(), "a bool");

    public static float GetFloatRecord(string recordName, string key, float defaultValue) =>
        Read(recordName, key, defaultValue, static f => f.GetFloat(), "a float");

    /// <summary>A structured value read from object text; the default when the key is absent, empty or unreadable.</summary>
    public static T GetTRecord<T>(string recordName, string key, T defaultValue)
    {
        if (!GetData(recordName).TryGetValue(key, out var field) || string.IsNullOrEmpty(field.m_content)) return defaultValue;
        var problems = new List<string>();
        try
        {
            var value = ObjectText.Read<T>(field.m_content, problems);
            foreach (var p in problems) ReportDamaged(recordName, key, field.m_content, "has a damaged field, " + p);
            return value ?? defaultValue;
        }
        catch (FormatException ex)
        {
            ReportDamaged(recordName, key, field.m_content, "is not " + typeof(T).Name + " (" + ex.Message + "); the default is used");
            return defaultValue;
        }
    }

    /// <summary>
    /// The elements of a list text stored under the key (see <see cref="JsonTool"/>); null when the key is absent.
    /// Elements that cannot be read are left out and reported like any damaged value.
    /// </summary>
    public static List<T>? GetListRecord<T>(string recordName, string key)
    {
        var text = GetStringRecord(recordName, key, null);
        if (text == null) return null;
        var problems = new List<string>();
        var list = JsonTool.Json2List<T>(text, problems);
        foreach (var p in problems) ReportDamaged(recordName, key, text, "has a damaged element, " + p);
        return list;
    }

    /// <summary>The entries of a map text stored under the key (see <see cref="JsonTool"/>); empty when absent, damaged entries reported.</summary>
    public static Dictionary<TKey, TValue> GetMapRecord<TKey, TValue>(string recordName, string key) where TKey : notnull
    {
        var text = GetStringRecord(recordName, key, "");
        var problems = new List<string>();
        var map = JsonTool.Json2Dictionary<TKey, TValue>(text, problems);
        foreach (var p in problems) ReportDamaged(recordName, key, text, "has a damaged entry, " + p);
        return map;
    }

    /// <summary>
    /// For readers that drop or clamp a stored entry they cannot use (an unknown type, a level out of range): logs
    /// it once and makes the next save keep the file as it is now aside before writing over it.
    /// </summary>
    public static void ReportDropped(string recordName, string key, string entry, string what)
    {
        if (reported.Add(RecordFile.PathOf(recordName) + "\n" + key + "\n" + entry + "\n" + what))
            Logger.Warning("Record " + recordName + ", key " + key + ": the stored entry " + Shorten(entry) + " " + what + ".");
        MarkKeepAside(recordName);
    }

    /// <summary>
    /// Holds the record's saves until the returned hold is disposed: they are read back at once and written in one
    /// go at the end. A payment is held while what it buys is saved to other records, so a kill at any moment
    /// leaves either nothing paid or the goods on disk, and the payment with whatever else of its record changed
    /// lands as one write. Holds nest; the outermost one writes.
    /// </summary>
    public static HeldSaves HoldSaves(string recordName)
    {
        var path = RecordFile.PathOf(recordName);
        holds[path] = holds.GetValueOrDefault(path) + 1;
        return new HeldSaves(recordName, path);
    }

    internal static void Release(string recordName, string path)
    {
        // a reset in between dropped the hold, and the held table with it
        if (!holds.TryGetValue(path, out int count)) return;
        if (count > 1)
        {
            holds[path] = count - 1;
            return;
        }
        holds.Remove(path);
        if (savedWhileHeld.Remove(path) && cache.TryGetValue(path, out var table)) SaveData(recordName, table);
    }

    /// <summary>Writes a whole table as the record's file and drops the record from the cache.</summary>
    public static void SaveData(string recordName, RecordTable table)
    {
        var path = RecordFile.PathOf(recordName);
        if (holds.ContainsKey(path))
        {
            cache[path] = table;
            savedWhileHeld.Add(path);
            return;
        }
        using var timing = StartupPhases.Measure(StartupPhases.Records);
        var state = StateOf(recordName, path);
        if (state.Pending && Clock.UtcNow < state.NextTry && Clock.UtcNow >= state.NextTry - RetryInterval)
        {
            cache[path] = table; // held in memory until the next try
            return;
        }
        TryWrite(path, table, state);
    }

    /// <summary>Tries again every save that failed, once its retry time has come. Cheap when nothing is pending.</summary>
    public static void RetryPendingSaves()
    {
        if (pendingCount == 0) return;
        var now = Clock.UtcNow;
        foreach (var (path, state) in states.ToArray())
        {
            if (!state.Pending || (now < state.NextTry && now >= state.NextTry - RetryInterval) || holds.ContainsKey(path)) continue;
            if (cache.TryGetValue(path, out var table)) TryWrite(path, table, state);
        }
    }

    static void TryWrite(string path, RecordTable table, FileState state)
    {
        var recordName = state.RecordName;
        string? cause = null;
        try
        {
            if (state.KeepAsideFirst && File.Exists(path))
            {
                if (RecordFile.KeepAside(path, out var error) is { } copy)
                {
                    Logger.Warning("Record " + recordName + ": the file as it was is kept as " + Path.GetFileName(copy));
                    state.KeptAside = true;
                }
                else cause = "its damaged file could not be kept aside (" + error + "), so it is left as it is";
            }
            if (cause == null)
            {
                state.KeepAsideFirst = false;
                RecordFile.Write(path, RecordFileFormat.Serialize(table), keepBackup: state.DiskGood);
                state.KeptAside = false;
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            cause = ex.GetType().Name + ": " + ex.Message;
        }

        if (cause == null)
        {
            state.DiskGood = true;
            cache.Remove(path);
            FileWritten?.Invoke(path);
            if (!state.Pending) return;
            state.Pending = false;
            state.FailCause = null;
            Logger.Info("Record " + recordName + " saved again.");
            pendingCount--;
            return;
        }

        cache[path] = table;
        state.NextTry = Clock.UtcNow + RetryInterval;
        if (cause != state.FailCause)
        {
            Logger.Error((cause.StartsWith("its damaged", StringComparison.Ordinal) ? "Record " + recordName + " not saved: " + cause
                : "File Create Fail! \n" + cause + " (record " + recordName + ")") + "; kept in memory, tried again every "
                + RetryInterval.TotalSeconds.ToString(CultureInfo.InvariantCulture) + " s.");
            state.FailCause = cause;
        }
        if (state.Pending) return;
        state.Pending = true;
        if (pendingCount++ == 0) SavesBlocked?.Invoke(Path.GetDirectoryName(path)!, cause);
    }

    static void Save(string recordName, string key, SingleField field)
    {
        var table = GetData(recordName);
        table[key] = field;
        SaveData(recordName, table);
    }

    static T Read<T>(string recordName, string key, T defaultValue, Func<SingleField, T> parse, string kind)
    {
        if (!GetData(recordName).TryGetValue(key, out var field)) return defaultValue;
        try
        {
            return parse(field);
        }
        catch (Exception ex) when (ex is FormatException or OverflowException)
        {
            ReportDamaged(recordName, key, field.m_content, "is not " + kind + " (" + ex.Message + "); the default is used");
            return defaultValue;
        }
    }

    static FileState StateOf(string recordName, string path)
    {
        if (!states.TryGetValue(path, out var state)) states[path] = state = new FileState { RecordName = recordName };
        return state;
    }

    static RecordTable Load(string recordName, string path, FileState state)
    {
        state.DiskGood = false;
        state.KeptAside = false;
        if (RecordFile.OutsideLinkTarget(path) is { } target)
        {
            Logger.Error("Record " + recordName + ": " + path + " is a symbolic link to " + target
                + ", outside the data folder; it is not read, and the next save replaces the link with a plain file.");
            return ReadBackup(recordName, path) ?? new RecordTable();
        }
        if (Directory.Exists(path))
        {
            Logger.Error("Record " + recordName + ": " + path + " is a folder, not a record file; it reads as empty.");
            return new RecordTable();
        }
        if (FinishCutSave(recordName, path) is { } unfinished) return unfinished;
        if (!File.Exists(path))
        {
            // a crash between the two renames of a save by an earlier version leaves only the backup
            var fromBackup = File.Exists(RecordFile.BackupOf(path)) ? ReadBackup(recordName, path) : null;
            return fromBackup ?? new RecordTable();
        }

        string text;
        string? damage = null;
        try
        {
            text = RecordFile.ReadText(path);
        }
        catch (DecoderFallbackException)
        {
            text = ReadOrEmpty(path, recordName);
            damage = "holds bytes that are not text";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Logger.Error("Load text fail ! message:" + ex.Message + " (record " + recordName + ")");
            KeepAside(recordName, path, state);
            return ReadBackup(recordName, path) ?? new RecordTable();
        }

        var problems = new List<string>();
        RecordTable? table = null;
        if (damage == null)
        {
            if (text.Length == 0) damage = "is empty";
            else
            {
                try { table = RecordFileFormat.Parse(text, problems); }
                catch (FormatException ex) { damage = "does not parse (" + ex.Message + ")"; }
            }
        }

        if (table != null)
        {
            if (table.Count == 0 && File.Exists(RecordFile.BackupOf(path)) && ReadBackup(recordName, path, quiet: true) is { Count: > 0 })
            {
                // An empty record may be meant, or be a damaged one: it is read as it stands, and the backup that
                // still holds keys is not replaced by it at the next save.
                Logger.Warning("Record " + recordName + " holds no keys although its backup " + Path.GetFileName(RecordFile.BackupOf(path))
                    + " does; the backup is kept as it is.");
                return table;
            }
            if (problems.Count > 0)
            {
                foreach (var p in problems) Logger.Error("Record " + recordName + ": " + p);
                // The next save would drop what could not be read, so the file as it was is kept first.
                KeepAside(recordName, path, state);
            }
            else state.DiskGood = true;
            return table;
        }

        Logger.Error("Record " + recordName + " " + damage + ".");
        KeepAside(recordName, path, state);
        if (ReadBackup(recordName, path) is { } backup) return backup;
        var salvaged = RecordFileFormat.Salvage(text, problems);
        foreach (var p in problems) Logger.Error("Record " + recordName + ": " + p);
        Logger.Warning("Record " + recordName + ": " + salvaged.Count.ToString(CultureInfo.InvariantCulture)
            + " key(s) salvaged from the damaged file; the others read as their defaults.");
        return salvaged;
    }

    /// <summary>
    /// A save cut short by a crash once its temporary file was whole left the newest state there: the save is
    /// finished before the record is read (null), or, when the rename fails, that state is read from the temporary
    /// file. A torn temporary file (the crash came while it was written) is dropped: the record holds the state
    /// before that save. One older than the record is not the record's last save and is left alone.
    /// </summary>
    static RecordTable? FinishCutSave(string recordName, string path)
    {
        var temp = RecordFile.TempOf(path);
        if (!File.Exists(temp) || RecordFile.OutsideLinkTarget(temp) != null) return null;
        bool hasRecord = File.Exists(path);
        if (hasRecord && File.GetLastWriteTimeUtc(temp) < File.GetLastWriteTimeUtc(path)) return null;
        if (ParseWhole(temp) is not { } table)
        {
            RecordFile.TryDelete(temp);
            return null;
        }
        bool recordWhole = hasRecord && ParseWhole(path) != null;
        if (hasRecord && !recordWhole && RecordFile.KeepAside(path, out _) is { } copy)
            Logger.Warning("Record " + recordName + ": the unreadable file was kept as " + Path.GetFileName(copy));
        try
        {
            RecordFile.Commit(temp, path, keepBackup: recordWhole);
            Logger.Warning("Record " + recordName + ": a save cut short was finished from " + Path.GetFileName(temp) + ".");
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Logger.Error("Record " + recordName + ": a save cut short could not be finished (" + ex.Message + "); it is read from "
                + Path.GetFileName(temp) + ".");
            return table;
        }
    }

    // The file's table when it parses whole with nothing left out; null otherwise.
    static RecordTable? ParseWhole(string file)
    {
        try
        {
            var problems = new List<string>();
            var table = RecordFileFormat.Parse(RecordFile.ReadText(file), problems);
            return problems.Count == 0 ? table : null;
        }
        catch (Exception ex) when (ex is FormatException or IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            return null;
        }
    }

    static string ReadOrEmpty(string path, string recordName)
    {
        try { return RecordFile.ReadDamagedText(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Logger.Error("Load text fail ! message:" + ex.Message + " (record " + recordName + ")");
            return "";
        }
    }

    // The backup's table when it exists and parses as a whole; null otherwise.
    static RecordTable? ReadBackup(string recordName, string path, bool quiet = false)
    {
        var backup = RecordFile.BackupOf(path);
        if (!File.Exists(backup) || RecordFile.OutsideLinkTarget(backup) != null) return null;
        try
        {
            var problems = new List<string>();
            var table = RecordFileFormat.Parse(RecordFile.ReadText(backup), problems);
            if (!quiet)
            {
                Logger.Warning("Record " + recordName + " is read from its backup " + Path.GetFileName(backup) + ".");
                foreach (var p in problems) Logger.Error("Record " + recordName + " (backup): " + p);
            }
            return table;
        }
        catch (Exception ex) when (ex is FormatException or IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            if (!quiet) Logger.Error("Record " + recordName + ": its backup is damaged too (" + ex.Message + ").");
            return null;
        }
    }

    static void KeepAside(string recordName, string path, FileState state)
    {
        var copy = RecordFile.KeepAside(path, out var error);
        if (copy == null)
        {
            Logger.Error("Could not keep the unreadable record " + path + " aside: " + error);
            state.KeepAsideFirst = true; // tried again before the first save, which waits until it works
            return;
        }
        Logger.Warning("Record " + recordName + ": the unreadable file was kept as " + Path.GetFileName(copy));
        state.KeptAside = true;
    }

    static void MarkKeepAside(string recordName)
    {
        var state = StateOf(recordName, RecordFile.PathOf(recordName));
        if (!state.KeptAside) state.KeepAsideFirst = true;
    }

    static void ReportDamaged(string recordName, string key, string? content, string what)
    {
        if (reported.Add(RecordFile.PathOf(recordName) + "\n" + key + "\n" + content + "\n" + what))
            Logger.Warning("Record " + recordName + ", key " + key + ": the stored value \"" + Shorten(content ?? "") + "\" " + what.TrimEnd('.') + ".");
        MarkKeepAside(recordName);
    }

    static string Shorten(string text) => text.Length <= 200 ? text : text[..200] + "...";
}
