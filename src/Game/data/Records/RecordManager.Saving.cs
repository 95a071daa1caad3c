using System.Globalization;
using Engine.Runtime;
using Game.Config.Fields;

namespace Game.Data.Records;

// Writing records: one record per save, held saves, claims that land over several records as one group, and the
// retries of saves that failed.
public static partial class RecordManager
{
    /// <summary>
    /// Holds the record's saves until the returned hold is disposed: they are read back at once and written in one
    /// go at the end. A payment is held while what it buys is saved to other records, so a kill at any moment
    /// leaves either nothing paid or the goods on disk, and the payment with whatever else of its record changed
    /// lands as one write. Holds nest; the outermost one writes.
    /// </summary>
    public static HeldSaves HoldSaves(string recordName)
    {
        var path = RecordFile.PathOf(recordName);
        var holds = store.Get().Holds;
        holds[path] = holds.GetValueOrDefault(path) + 1;
        return new HeldSaves(recordName, path);
    }

    /// <summary>
    /// Holds every record's saves until the returned hold is disposed, then writes all records saved meanwhile as
    /// one group: a kill at any moment leaves the whole claim on disk or none of it. For a reward that marks itself
    /// claimed in one record and pays into others.
    /// </summary>
    public static HeldSaves HoldClaim()
    {
        store.Get().ClaimHolds++;
        return new HeldSaves(null, null);
    }

    internal static void Release(string recordName, string path)
    {
        // a new scope in between dropped the hold, and the held table with it
        var s = store.Get();
        if (!s.Holds.TryGetValue(path, out int count)) return;
        if (count > 1)
        {
            s.Holds[path] = count - 1;
            return;
        }
        s.Holds.Remove(path);
        if (s.SavedWhileHeld.Remove(path) && s.Cache.TryGetValue(path, out var table)) SaveData(recordName, table);
    }

    internal static void ReleaseClaim()
    {
        var s = store.Get();
        if (s.ClaimHolds == 0 || --s.ClaimHolds > 0) return;
        var cache = s.Cache;
        var group = new HashSet<string>();
        foreach (var path in s.SavedWhileHeld)
            if (!s.Holds.ContainsKey(path) && cache.ContainsKey(path)) group.Add(path);
        s.SavedWhileHeld.ExceptWith(group);
        // a claim that could not land yet goes with this one
        foreach (var path in group.ToArray())
            if (s.Files.TryGetValue(path, out var file) && file.Group != null) group.UnionWith(file.Group.Where(cache.ContainsKey));
        if (group.Count == 1)
        {
            var path = group.First();
            SaveData(s.Files[path].RecordName, cache[path]);
        }
        else if (group.Count > 1) TryWriteGroup(group);
    }

    /// <summary>Writes a whole table as the record's file and drops the record from the cache.</summary>
    public static void SaveData(string recordName, RecordTable table)
    {
        var path = RecordFile.PathOf(recordName);
        var s = store.Get();
        var state = StateOf(s, recordName, path);
        if (s.ClaimHolds > 0 || s.Holds.ContainsKey(path))
        {
            s.Cache[path] = table;
            s.SavedWhileHeld.Add(path);
            return;
        }
        using var timing = StartupPhases.Measure(StartupPhases.Records);
        if (state.Pending && Clock.UtcNow < state.NextTry && Clock.UtcNow >= state.NextTry - RetryInterval)
        {
            s.Cache[path] = table; // held in memory until the next try
            return;
        }
        s.Cache[path] = table;
        if (state.Group != null) TryWriteGroup(state.Group);
        else TryWrite(path, table, state);
    }

    /// <summary>Tries again every save that failed, once its retry time has come. Cheap when nothing is pending.</summary>
    public static void RetryPendingSaves()
    {
        var s = store.Get();
        if (s.PendingCount == 0) return;
        var now = Clock.UtcNow;
        foreach (var (path, state) in s.Files.ToArray())
        {
            if (!state.Pending || (now < state.NextTry && now >= state.NextTry - RetryInterval) || s.Holds.ContainsKey(path) || s.ClaimHolds > 0) continue;
            if (state.Group != null) TryWriteGroup(state.Group);
            else if (s.Cache.TryGetValue(path, out var table)) TryWrite(path, table, state);
        }
    }

    static void Save(string recordName, string key, SingleField field)
    {
        var table = GetData(recordName);
        table[key] = field;
        SaveData(recordName, table);
    }

    static void TryWrite(string path, RecordTable table, FileState state)
    {
        FinishCutGroups();
        string? cause = KeepAsideFirst(state);
        bool backup = false;
        if (cause == null)
        {
            try
            {
                backup = BackupMayBeReplaced(state);
                RecordFile.Write(state.Place, RecordFileFormat.Serialize(table), backup);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                cause = ex.GetType().Name + ": " + ex.Message;
            }
        }
        if (cause == null) Written(path, table, state, backup);
        else Failed(path, table, state, cause, null);
    }

    /// <summary>
    /// Writes the records of one claim so that a kill leaves all of them or none: every one's temporary file whole,
    /// then the group file naming them (from then on the claim has landed: a start finishes it), the renames, and
    /// the group file removed.
    /// </summary>
    static void TryWriteGroup(HashSet<string> paths)
    {
        FinishCutGroups();
        var s = store.Get();
        var members = paths.Where(s.Cache.ContainsKey).Select(p => (Path: p, State: s.Files[p], Table: s.Cache[p])).ToList();
        string? cause = null;
        foreach (var m in members)
            cause ??= KeepAsideFirst(m.State);
        var folder = RecordFile.FolderOf(Application.PersistentDataPath);
        if (cause == null)
        {
            try
            {
                foreach (var m in members) RecordFile.WriteTemp(RecordGroup.TempOf(m.State.Place), RecordFileFormat.Serialize(m.Table));
                RecordGroup.Land(folder, members.Select(m => m.State.RecordName));
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                cause = ex.GetType().Name + ": " + ex.Message;
                foreach (var m in members) RecordFile.TryDelete(RecordGroup.TempOf(m.State.Place));
            }
        }
        if (cause != null)
        {
            foreach (var m in members) Failed(m.Path, m.Table, m.State, cause, paths);
            return;
        }
        foreach (var m in members)
        {
            bool backup = false;
            try
            {
                backup = BackupMayBeReplaced(m.State);
                RecordFile.Commit(RecordGroup.TempOf(m.State.Place), m.State.Place, backup);
                Written(m.Path, m.Table, m.State, backup);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                // a rename that fails after the claim landed leaves that record in memory, tried again alone
                RecordFile.TryDelete(RecordGroup.TempOf(m.State.Place));
                Failed(m.Path, m.Table, m.State, ex.GetType().Name + ": " + ex.Message, null);
            }
        }
        RecordGroup.Remove(folder);
    }

    // The file as it is copied aside first when something of it was dropped; the reason when that fails.
    static string? KeepAsideFirst(FileState state)
    {
        if (!state.KeepAsideFirst || DiskEntry.Target(state.Place) != DiskEntryKind.File) return null;
        if (RecordFile.KeepAside(state.Place, out var error) is not { } copy)
            return "its damaged file could not be kept aside (" + error + "), so it is left as it is";
        Logger.Warning("Record " + state.RecordName + ": the file as it was is kept as " + Path.GetFileName(copy));
        state.KeptAside = true;
        state.KeepAsideFirst = false;
        return null;
    }

    // Whether the file on disk may become the backup: only a whole one, and never over a backup with more keys.
    static bool BackupMayBeReplaced(FileState state)
    {
        if (!state.DiskGood) return false;
        if (state.BackupKeys < 0) state.BackupKeys = RecordFile.ReadWhole(RecordFile.BackupOf(state.Place))?.Count ?? 0;
        if (state.DiskKeys >= state.BackupKeys) return true;
        LogOnce(LogLevel.Warning, state.Place, "Record " + state.RecordName + ": its backup holds " + state.BackupKeys.ToString(CultureInfo.InvariantCulture)
            + " keys and the file only " + state.DiskKeys.ToString(CultureInfo.InvariantCulture) + "; the backup is kept as it is.");
        return false;
    }

    static void Written(string path, RecordTable table, FileState state, bool backedUp)
    {
        if (backedUp) state.BackupKeys = state.DiskKeys;
        state.DiskGood = true;
        state.DiskKeys = table.Count;
        state.KeepAsideFirst = false;
        state.KeptAside = false;
        state.Group = null;
        var s = store.Get();
        s.Cache.Remove(path);
        s.FileWritten?.Invoke(path);
        if (!state.Pending) return;
        state.Pending = false;
        state.FailCause = null;
        Logger.Info("Record " + state.RecordName + " saved again.");
        s.PendingCount--;
    }

    static void Failed(string path, RecordTable table, FileState state, string cause, HashSet<string>? group)
    {
        var s = store.Get();
        s.Cache[path] = table;
        state.Group = group;
        state.NextTry = Clock.UtcNow + RetryInterval;
        if (cause != state.FailCause)
        {
            Logger.Error((cause.StartsWith("its damaged", StringComparison.Ordinal) ? "Record " + state.RecordName + " not saved: " + cause
                : "File Create Fail! \n" + cause + " (record " + state.RecordName + ")") + "; kept in memory, tried again every "
                + RetryInterval.TotalSeconds.ToString(CultureInfo.InvariantCulture) + " s.");
            state.FailCause = cause;
        }
        if (state.Pending) return;
        state.Pending = true;
        if (s.PendingCount++ == 0) s.SavesBlocked?.Invoke(Path.GetDirectoryName(path)!, cause);
    }

    // A claim cut short by a kill is finished (or dropped) once per data folder, before any of its records is read or written.
    static void FinishCutGroups()
    {
        var folder = Application.PersistentDataPath;
        var s = store.Get();
        if (folder == s.GroupsFinishedIn) return;
        s.GroupsFinishedIn = folder;
        foreach (var name in RecordGroup.FinishOrDrop(RecordFile.FolderOf(folder)))
            if (s.Files.TryGetValue(RecordFile.PathOf(name), out var state)) state.BackupKeys = -1;
    }
}
