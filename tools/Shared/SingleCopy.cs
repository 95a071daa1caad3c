using Engine.Runtime;
using Game;

namespace Legions.Tools;

/// <summary>
/// A tool that plays the game on a data folder it was given holds that folder as the game does, before it reads
/// or writes anything there: a second copy on it is refused with the game's one line.
/// </summary>
internal static class SingleCopy
{
    /// <summary>
    /// Makes the folder when missing and takes it in the current scope; a copy already on it ends the tool with exit
    /// code 1, a folder that holds anything but the lock with exit code 2 (the player starts from a fresh folder). A
    /// tool with no scope yet (one whose games each boot in a scope of their own) only checks, in a scope let go at
    /// once, and each game takes the folder as it boots.
    /// </summary>
    public static void TakeFreshOrExit(string dataDir, string tool)
    {
        using var checking = RuntimeScope.CurrentOrNull == null ? RuntimeScope.Begin() : null;
        Directory.CreateDirectory(dataDir);
        if (DataFolderLock.Take(dataDir) is { } refused)
        {
            Console.Error.WriteLine($"{tool}: {refused}");
            Environment.Exit(StartupFolders.CannotRun);
        }
        if (Directory.EnumerateFileSystemEntries(dataDir).All(e => Path.GetFileName(e) == DataFolderLock.FileName)) return;
        Console.Error.WriteLine($"{tool}: {dataDir} is not empty: the player starts from a fresh folder");
        Environment.Exit(StartupFolders.BadCommandLine);
    }
}
