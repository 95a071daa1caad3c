namespace Game;

/// <summary>
/// The folders a run needs, checked (and made when missing) before the window opens, so a bad one costs the player
/// one line and an exit code rather than a stack trace after the window came up.
/// </summary>
public static class StartupFolders
{
    /// <summary>Exit code of a command line asking for something that cannot be.</summary>
    public const int BadCommandLine = 2;

    /// <summary>Exit code of a machine that cannot give what the run needs.</summary>
    public const int CannotRun = 1;

    /// <summary>
    /// Null when the data folder exists or was made and this run holds it (<see cref="DataFolderLock"/>); else the
    /// reason, with the exit code to use. A default that is not absolute is refused: it would put the player's data
    /// under whatever folder the game was started from.
    /// </summary>
    public static string? PrepareDataFolder(string path, bool fromOption, out int exitCode)
    {
        exitCode = 0;
        if (!fromOption && !Path.IsPathFullyQualified(path))
        {
            exitCode = CannotRun;
            return $"no absolute data folder: LEGIONS_DATA_DIR, XDG_DATA_HOME and HOME give \"{path}\" and the account names no home; choose one with --data-dir";
        }
        if (File.Exists(path))
        {
            exitCode = fromOption ? BadCommandLine : CannotRun;
            return fromOption ? $"--data-dir expects a folder, but \"{path}\" is a file" : $"the data folder \"{path}\" is a file";
        }
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            exitCode = CannotRun;
            return $"cannot create the data folder \"{path}\": {e.Message}";
        }
        if (DataFolderLock.Take(path) is not { } refused) return null;
        exitCode = CannotRun;
        return refused;
    }

    /// <summary>Null when the screenshot can be written where asked (its folder made when missing); else the reason.</summary>
    public static string? PrepareScreenshotFolder(string file, out int exitCode)
    {
        exitCode = BadCommandLine;
        if (Directory.Exists(file)) return $"--screenshot expects a file name, but \"{file}\" is a folder";
        string folder;
        try { folder = Path.GetDirectoryName(Path.GetFullPath(file)) ?? "."; }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"--screenshot expects a file name, got \"{file}\": {e.Message}";
        }
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return $"--screenshot: cannot create the folder \"{folder}\": {e.Message}";
        }
        exitCode = 0;
        return null;
    }
}
