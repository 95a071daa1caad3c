using Engine.Runtime;

namespace Game;

/// <summary>
/// One copy of the game per data folder: a run holds "Legions.lock" in the data folder open with no sharing
/// (an advisory lock the system drops with the process, so a killed copy never blocks the next start). A second
/// copy on the same folder, by whatever path or link, is refused before it reads or writes anything. The lock
/// belongs to the runtime scope that took it and is let go when that scope ends (the game's stop).
/// </summary>
public static class DataFolderLock
{
    public const string FileName = "Legions.lock";

    sealed class Held : IScopeEnd
    {
        public FileStream? Stream;
        public string? Folder;

        public void ScopeEnded() => Close();

        public void Close()
        {
            Stream?.Dispose();
            Stream = null;
            Folder = null;
        }
    }

    static readonly Scoped<Held> held = new(static () =>
    {
        var made = new Held();
        RuntimeScope.Current.OnEnd(made);
        return made;
    });

    /// <summary>
    /// Takes the folder for this scope (nothing more when it holds it already; another folder it held is let go, as
    /// one scope runs one game); null when taken, else the one line that says why not.
    /// </summary>
    public static string? Take(string folder)
    {
        var full = Path.GetFullPath(folder);
        var h = held.Get();
        if (h.Stream != null && full == h.Folder) return null;
        var file = Path.Combine(full, FileName);
        try
        {
            var opened = Open(file);
            h.Close();
            h.Stream = opened;
            h.Folder = full;
            return null;
        }
        catch (IOException e) when (HeldElsewhere(e))
        {
            return $"the game already runs on the data folder \"{folder}\"; only one copy can play on a data folder at a time";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // a folder the run cannot write to: its saves wait in memory, and nothing of two copies can mix there
            Logger.Warning($"the data folder {folder} could not be locked for this run: {e.Message}");
            return null;
        }
    }

    /// <summary>As <see cref="Take"/> for a host that cannot print and stop: a refusal throws.</summary>
    public static void Hold(string folder)
    {
        if (Take(folder) is { } refused) throw new InvalidOperationException(refused);
    }

    static FileStream Open(string file)
    {
        try { return new FileStream(file, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None); }
        catch (UnauthorizedAccessException) when (File.Exists(file))
        {
            // a lock file this user may only read still takes the lock
            return new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.None);
        }
    }

    // The system's answer when another process holds the file: EWOULDBLOCK on Linux, a sharing violation on Windows.
    static bool HeldElsewhere(IOException e) => e.HResult is 11 or 35 or unchecked((int)0x80070020) or unchecked((int)0x80070021);
}
