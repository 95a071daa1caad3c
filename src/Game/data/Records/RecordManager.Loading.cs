using System.Globalization;
using System.Text;
using Engine.Runtime;

namespace Game.Data.Records;

// Reading a record from disk, and every way its file can be found: whole, damaged, empty, replaced by something
// that is no file, beside a temporary file or a backup.
public static partial class RecordManager
{
    static RecordTable Load(string recordName, string path, FileState state)
    {
        FinishCutGroups();
        state.DiskGood = false;
        state.KeptAside = false;
        state.Place = path;
        var kind = DiskEntry.Target(path);
        if (kind is DiskEntryKind.File or DiskEntryKind.Unknown) state.Place = RecordFile.PlaceOf(path);
        else if ((kind != DiskEntryKind.Missing || DiskEntry.Of(path) == DiskEntryKind.Link)
            && !MoveOddAside(recordName, path, kind == DiskEntryKind.Missing ? "a symbolic link to nothing" : DiskEntry.Describe(kind)))
        {
            CheckBeside(recordName, path);
            return ReadBackup(recordName, path, state) ?? new RecordTable();
        }
        // what was moved aside leaves the record missing: a whole temporary file or the backup holds its state
        var place = state.Place;
        bool present = kind is DiskEntryKind.File or DiskEntryKind.Unknown;
        if (CheckBeside(recordName, place) && FinishCutSave(recordName, place, present) is { } unfinished) return unfinished;
        if (!present && DiskEntry.Of(place) == DiskEntryKind.Missing)
        {
            // a crash between the two renames of a save by an earlier version leaves only the backup
            return ReadBackup(recordName, place, state) ?? new RecordTable();
        }

        string text;
        string? damage = null;
        try
        {
            text = RecordFile.ReadText(place);
        }
        catch (DecoderFallbackException)
        {
            text = ReadOrEmpty(place, recordName);
            damage = "holds bytes that are not text";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Logger.Error("Load text fail ! message:" + ex.Message + " (record " + recordName + ")");
            KeepAside(recordName, place, state);
            return ReadBackup(recordName, place, state) ?? new RecordTable();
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

        if (table is { Count: 0 } && ReadBackup(recordName, place, state, quiet: true) is { Count: > 0 } whole)
        {
            // the game never removes a key, so a record without any beside a backup with some is a damaged one
            Logger.Error("Record " + recordName + " holds no keys although its backup " + Path.GetFileName(RecordFile.BackupOf(place))
                + " does; it is read from the backup.");
            KeepAside(recordName, place, state);
            return whole;
        }
        if (table != null)
        {
            if (problems.Count > 0)
            {
                foreach (var p in problems) Logger.Error("Record " + recordName + ": " + p);
                // The next save would drop what could not be read, so the file as it was is kept first.
                KeepAside(recordName, place, state);
            }
            else
            {
                state.DiskGood = true;
                state.DiskKeys = table.Count;
            }
            return table;
        }

        Logger.Error("Record " + recordName + " " + damage + ".");
        KeepAside(recordName, place, state);
        if (ReadBackup(recordName, place, state) is { } backup) return backup;
        var salvaged = RecordFileFormat.Salvage(text, problems);
        foreach (var p in problems) Logger.Error("Record " + recordName + ": " + p);
        Logger.Warning("Record " + recordName + ": " + salvaged.Count.ToString(CultureInfo.InvariantCulture)
            + " key(s) salvaged from the damaged file; the others read as their defaults.");
        return salvaged;
    }

    /// <summary>
    /// A save cut short by a crash left its temporary file. Only when the record is missing or does not parse whole
    /// is the temporary file its last state, and the save is finished (null), or, when the rename fails, that
    /// state is read from the temporary file. Beside a whole record the kill came before the rename, so the record
    /// stands and the temporary file is kept aside; a torn one (the crash came while it was written) is dropped.
    /// </summary>
    static RecordTable? FinishCutSave(string recordName, string place, bool hasRecord)
    {
        var temp = RecordFile.TempOf(place);
        if (RecordFile.ReadWhole(temp) is not { } table)
        {
            RecordFile.TryDelete(temp);
            return null;
        }
        if (hasRecord && RecordFile.ReadWhole(place) != null)
        {
            var aside = RecordFile.MoveAside(temp, out var error);
            LogOnce(LogLevel.Warning, temp, "Record " + recordName + ": " + Path.GetFileName(temp) + " beside a whole record is a save cut before it took effect; the record stands and "
                + (aside != null ? "the temporary file is kept as " + Path.GetFileName(aside) : "the temporary file is left as it is (" + error + ")") + ".");
            return null;
        }
        if (hasRecord && RecordFile.KeepAside(place, out _) is { } copy)
            Logger.Warning("Record " + recordName + ": the unreadable file was kept as " + Path.GetFileName(copy));
        try
        {
            RecordFile.Commit(temp, place, keepBackup: false);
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

    // The temporary file and the backup beside a record are files or nothing; anything else there is moved aside.
    // Whether a temporary file is there.
    static bool CheckBeside(string recordName, string place)
    {
        var backup = RecordFile.BackupOf(place);
        var kind = DiskEntry.Target(backup);
        if (kind is not (DiskEntryKind.Missing or DiskEntryKind.File or DiskEntryKind.Unknown)
            || (kind == DiskEntryKind.Missing && DiskEntry.Of(backup) == DiskEntryKind.Link))
            MoveOddAside(recordName, backup, kind == DiskEntryKind.Missing ? "a symbolic link to nothing" : DiskEntry.Describe(kind));
        var temp = RecordFile.TempOf(place);
        kind = DiskEntry.Of(temp);
        if (kind is DiskEntryKind.Missing or DiskEntryKind.File) return kind == DiskEntryKind.File;
        MoveOddAside(recordName, temp, DiskEntry.Describe(kind));
        return false;
    }

    // Something that is no file where a record's file belongs is never opened: it is renamed out of the way, so the
    // next save puts a file there; where it cannot be moved it is left, and said once.
    static bool MoveOddAside(string recordName, string entry, string what)
    {
        var aside = RecordFile.MoveAside(entry, out var error);
        if (aside != null)
            Logger.Error("Record " + recordName + ": " + entry + " is " + what + ", not a file; it is not read and is moved aside as " + Path.GetFileName(aside) + ".");
        else
            LogOnce(LogLevel.Error, entry, "Record " + recordName + ": " + entry + " is " + what + ", not a file; it is not read, and it cannot be moved aside (" + error + "), so it is left as it is.");
        return aside != null;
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

    // The backup's table when it is a file that parses as a whole; null otherwise.
    static RecordTable? ReadBackup(string recordName, string place, FileState state, bool quiet = false)
    {
        var backup = RecordFile.BackupOf(place);
        if (DiskEntry.Target(backup) != DiskEntryKind.File)
        {
            state.BackupKeys = 0;
            return null;
        }
        try
        {
            var problems = new List<string>();
            var table = RecordFileFormat.Parse(RecordFile.ReadText(backup), problems);
            state.BackupKeys = table.Count;
            if (!quiet)
            {
                Logger.Warning("Record " + recordName + " is read from its backup " + Path.GetFileName(backup) + ".");
                foreach (var p in problems) Logger.Error("Record " + recordName + " (backup): " + p);
            }
            return table;
        }
        catch (Exception ex) when (ex is FormatException or IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            state.BackupKeys = 0;
            if (!quiet) Logger.Error("Record " + recordName + ": its backup is damaged too (" + ex.Message + ").");
            return null;
        }
    }

    static void KeepAside(string recordName, string place, FileState state)
    {
        var copy = RecordFile.KeepAside(place, out var error);
        if (copy == null)
        {
            Logger.Error("Could not keep the unreadable record " + place + " aside: " + error);
            state.KeepAsideFirst = true; // tried again before the first save, which waits until it works
            return;
        }
        Logger.Warning("Record " + recordName + ": the unreadable file was kept as " + Path.GetFileName(copy));
        state.KeptAside = true;
    }
}
