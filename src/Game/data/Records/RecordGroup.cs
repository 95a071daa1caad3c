using System.Text;
using System.Text.Json;
using Engine.Runtime;

namespace Game.Data.Records;

/// <summary>
/// Records saved as one group (a claim that marks itself in one record and pays into others): each record's
/// temporary file "&lt;record&gt;.json.group.tmp" is written whole, then the group file "Record/saves.group" naming
/// them lands by one rename, then the temporary files are renamed over their records and the group file removed.
/// A start finds a group file only when a kill came after it landed, and finishes the renames; temporary files
/// without one belong to a claim that never landed and are dropped.
/// </summary>
internal static class RecordGroup
{
    public const string FileName = "saves.group";
    public const string TempSuffix = ".group.tmp";

    public static string TempOf(string place) => place + TempSuffix;

    /// <summary>Lands the group: from now on a start finishes it.</summary>
    public static void Land(string recordFolder, IEnumerable<string> recordNames)
    {
        var writer = new CompactJsonWriter();
        writer.BeginArray();
        foreach (var name in recordNames) writer.String(name);
        writer.EndArray();
        RecordFile.Write(Path.Combine(recordFolder, FileName), writer.ToString(), keepBackup: false);
    }

    public static void Remove(string recordFolder) => RecordFile.TryDelete(Path.Combine(recordFolder, FileName));

    /// <summary>
    /// Finishes a group that landed before a kill, or drops one that did not; the names of the records whose
    /// files (and backups) it changed.
    /// </summary>
    public static List<string> FinishOrDrop(string recordFolder)
    {
        var changed = new List<string>();
        if (DiskEntry.Target(recordFolder) != DiskEntryKind.Folder) return changed;
        var file = Path.Combine(recordFolder, FileName);
        var kind = DiskEntry.Of(file);
        if (kind == DiskEntryKind.File)
        {
            if (ReadNames(file) is { } names)
            {
                foreach (var name in names)
                    if (Finish(recordFolder, name)) changed.Add(name);
                Logger.Warning("Records " + string.Join(", ", names) + ": a claim cut short was finished from " + FileName + ".");
            }
            else Logger.Error("Record folder: " + FileName + " is torn; the claim it would name is dropped with its temporary files.");
            RecordFile.TryDelete(file);
        }
        else if (kind != DiskEntryKind.Missing)
        {
            var aside = RecordFile.MoveAside(file, out var error);
            Logger.Error("Record folder: " + FileName + " is " + DiskEntry.Describe(kind) + ", " + (aside != null ? "moved aside as " + Path.GetFileName(aside) : "left as it is (" + error + ")") + ".");
        }
        foreach (var stray in Directory.EnumerateFiles(recordFolder, "*" + TempSuffix).Append(RecordFile.TempOf(file)))
        {
            if (DiskEntry.Of(stray) == DiskEntryKind.Missing) continue;
            RecordFile.TryDelete(stray);
            Logger.Warning("Record folder: " + Path.GetFileName(stray) + " is of a claim that never landed; it is dropped, the records hold the state before it.");
        }
        return changed;
    }

    // The record names of a whole group file; null when it is torn or names anything that is no record.
    static List<string>? ReadNames(string file)
    {
        try
        {
            using var doc = JsonDocument.Parse(RecordFile.ReadText(file));
            if (doc.RootElement.ValueKind != JsonValueKind.Array) return null;
            var names = new List<string>();
            foreach (var item in doc.RootElement.EnumerateArray())
            {
                if (item.ValueKind != JsonValueKind.String || item.GetString() is not { } name || !RecordFile.IsRecordName(name)) return null;
                names.Add(name);
            }
            return names;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            return null;
        }
    }

    // One record's rename; its temporary file is gone when the kill came after that rename.
    static bool Finish(string recordFolder, string name)
    {
        var place = RecordFile.PlaceOf(Path.Combine(recordFolder, name + "." + RecordFile.Extension));
        var temp = TempOf(place);
        if (DiskEntry.Of(temp) == DiskEntryKind.Missing) return false;
        if (RecordFile.ReadWhole(temp) == null)
        {
            Logger.Error("Record " + name + ": the claim's temporary file " + Path.GetFileName(temp) + " is torn; the record stays as it was.");
            RecordFile.TryDelete(temp);
            return false;
        }
        var record = RecordFile.ReadWhole(place);
        int backupKeys = RecordFile.ReadWhole(RecordFile.BackupOf(place))?.Count ?? 0;
        try
        {
            RecordFile.Commit(temp, place, keepBackup: record != null && record.Count >= backupKeys);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Logger.Error("Record " + name + ": the claim cut short could not be finished (" + e.Message + ").");
            return false;
        }
    }
}
