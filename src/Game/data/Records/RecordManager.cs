using System.Diagnostics.CodeAnalysis;
using System.Globalization;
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
/// in memory, is retried every few seconds and is reported once per cause. Saves can be held and land together:
/// a purchase's payment after its goods, a claim over several records as one group.
/// </summary>
public static partial class RecordManager
{
    /// <summary>The least time between two tries of a save that failed.</summary>
    public static readonly TimeSpan RetryInterval = TimeSpan.FromSeconds(5);

    // What the store holds for one runtime scope: a new scope starts with nothing read, held or pending.
    sealed class State
    {
        // Keyed by file path, so a change of the data folder never serves another folder's records.
        public readonly Dictionary<string, RecordTable> Cache = new();
        public readonly Dictionary<string, FileState> Files = new();
        // Bad stored values already reported (by file, key and value), so a screen polling one each frame logs it once.
        public readonly HashSet<string> Reported = new();
        public int PendingCount;
        // Records whose saves are held (by path, with the number of holds), and those saved while held.
        public readonly Dictionary<string, int> Holds = new();
        public readonly HashSet<string> SavedWhileHeld = new();
        // Claims in progress: while there is one, every save is held, and all land as one group when it ends.
        public int ClaimHolds;
        // The data folder whose cut groups were looked at since start-up.
        public string? GroupsFinishedIn;
        public Action<string>? FileWritten;
        public Action<string, string>? SavesBlocked;
    }

    static readonly Scoped<State> store = new(static () => new State());

    /// <summary>Raised after each record file is written, with its path: tests stand a kill in after any one of them.</summary>
    internal static event Action<string>? FileWritten
    {
        add => store.Get().FileWritten += value;
        remove => store.Get().FileWritten -= value;
    }

    /// <summary>
    /// Raised when saving starts to fail (no save was pending before): the folder that cannot be written and the
    /// reason. Raised again only after every pending save went through.
    /// </summary>
    public static event Action<string, string>? SavesBlocked
    {
        add => store.Get().SavesBlocked += value;
        remove => store.Get().SavesBlocked -= value;
    }

    sealed class FileState
    {
        public string RecordName = "";
        // Where the bytes are: the record's path, or the file a link there reaches.
        public string Place = "";
        // The file on disk parsed whole (or was written by this game): it may become the backup.
        public bool DiskGood;
        // Keys of the file on disk, and of its backup (-1 until looked at): a backup never gives way to fewer keys.
        public int DiskKeys;
        public int BackupKeys = -1;
        // Something of the file was read as a default or dropped: copy it aside before overwriting it.
        public bool KeepAsideFirst;
        // The file as it is on disk now has a copy aside already.
        public bool KeptAside;
        public bool Pending;
        public string? FailCause;
        public DateTime NextTry;
        // Pending as one of a claim's records: they are tried again together.
        public HashSet<string>? Group;
    }

    /// <summary>Whether some record could not be written and is held in memory only.</summary>
    public static bool HasPendingSaves => store.Get().PendingCount > 0;

    public static RecordTable GetData(string recordName)
    {
        var path = RecordFile.PathOf(recordName);
        var s = store.Get();
        if (s.Cache.TryGetValue(path, out var table)) return table;
        using var timing = StartupPhases.Measure(StartupPhases.Records);
        table = Load(recordName, path, StateOf(s, recordName, path));
        s.Cache[path] = table;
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
        if (store.Get().Reported.Add(RecordFile.PathOf(recordName) + "\n" + key + "\n" + entry + "\n" + what))
            Logger.Warning("Record " + recordName + ", key " + Shorten(key) + ": the stored entry " + Shorten(entry) + " " + what + ".");
        MarkKeepAside(recordName);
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

    static FileState StateOf(State s, string recordName, string path)
    {
        if (!s.Files.TryGetValue(path, out var file)) s.Files[path] = file = new FileState { RecordName = recordName, Place = path };
        return file;
    }

    static void MarkKeepAside(string recordName)
    {
        var file = StateOf(store.Get(), recordName, RecordFile.PathOf(recordName));
        if (!file.KeptAside) file.KeepAsideFirst = true;
    }

    static void ReportDamaged(string recordName, string key, string? content, string what)
    {
        if (store.Get().Reported.Add(RecordFile.PathOf(recordName) + "\n" + key + "\n" + content + "\n" + what))
            Logger.Warning("Record " + recordName + ", key " + Shorten(key) + ": the stored value \"" + Shorten(content ?? "") + "\" " + what.TrimEnd('.') + ".");
        MarkKeepAside(recordName);
    }

    // Logs a line only the first time it comes up for that file: a record is read again after every save.
    static void LogOnce(LogLevel level, string path, string message)
    {
        if (store.Get().Reported.Add(path + "\n" + message)) Logger.Write(level, message);
    }

    static string Shorten(string text) => RecordFileFormat.Shorten(text);
}
