using System.Runtime.InteropServices;
using Engine.Runtime;

namespace Game.Data.Records;

/// <summary>What a name on disk is, told without opening it.</summary>
public enum DiskEntryKind { Missing, File, Folder, Link, Pipe, Device, Socket, Loop, Unknown }

/// <summary>
/// Tells the kind of a disk entry from its metadata alone: opening a named pipe for reading waits for a writer,
/// and a device may never end, so only an entry known to be a regular file is ever read.
/// </summary>
public static class DiskEntry
{
    /// <summary>The entry itself: a symbolic link is <see cref="DiskEntryKind.Link"/>.</summary>
    public static DiskEntryKind Of(string path) => Kind(path, follow: false);

    /// <summary>What the name reaches through any links: a link loop is <see cref="DiskEntryKind.Loop"/>, a link to nothing Missing.</summary>
    public static DiskEntryKind Target(string path) => Kind(path, follow: true);

    /// <summary>Whether the name reaches a regular file (or one whose kind the system would not tell, which reading then reports).</summary>
    public static bool IsReadable(string path) => Target(path) is DiskEntryKind.File or DiskEntryKind.Unknown;

    /// <summary>A name for the kind in a log line: "a folder", "a named pipe".</summary>
    public static string Describe(DiskEntryKind kind) => kind switch
    {
        DiskEntryKind.Missing => "nothing",
        DiskEntryKind.File => "a file",
        DiskEntryKind.Folder => "a folder",
        DiskEntryKind.Link => "a symbolic link",
        DiskEntryKind.Pipe => "a named pipe",
        DiskEntryKind.Device => "a device",
        DiskEntryKind.Socket => "a socket",
        DiskEntryKind.Loop => "a symbolic link loop",
        _ => "something unreadable",
    };

    static DiskEntryKind Kind(string path, bool follow)
    {
        if (OperatingSystem.IsLinux() && !statxMissing)
        {
            try { return StatKind(path, follow); }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { statxMissing = true; }
        }
        return InfoKind(path, follow);
    }

    [ProcessWide("whether this system's C library has statx: the same for every scope, set once by whichever thread finds out")]
    static volatile bool statxMissing;

    const int AtCurrentFolder = -100, AtNoFollow = 0x100;
    const uint WantType = 1;
    const int NoEntry = 2, NotAFolder = 20, TooManyLinks = 40;

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    static extern int Statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] buffer);

    // statx's buffer has one layout on every architecture; the mode's type bits sit at byte 28
    static DiskEntryKind StatKind(string path, bool follow)
    {
        var buffer = new byte[256];
        if (Statx(AtCurrentFolder, path, follow ? 0 : AtNoFollow, WantType, buffer) != 0)
            return Marshal.GetLastPInvokeError() switch
            {
                NoEntry or NotAFolder => DiskEntryKind.Missing,
                TooManyLinks => DiskEntryKind.Loop,
                _ => DiskEntryKind.Unknown,
            };
        return (BitConverter.ToUInt16(buffer, 28) & 0xF000) switch
        {
            0x8000 => DiskEntryKind.File,
            0x4000 => DiskEntryKind.Folder,
            0xA000 => DiskEntryKind.Link,
            0x1000 => DiskEntryKind.Pipe,
            0x2000 or 0x6000 => DiskEntryKind.Device,
            0xC000 => DiskEntryKind.Socket,
            _ => DiskEntryKind.Unknown,
        };
    }

    // Where the system has no statx: links, folders and files are all .NET tells apart.
    static DiskEntryKind InfoKind(string path, bool follow)
    {
        FileSystemInfo info = new FileInfo(path);
        if (info.LinkTarget != null)
        {
            if (!follow) return DiskEntryKind.Link;
            try { info = info.ResolveLinkTarget(returnFinalTarget: true) ?? info; }
            catch (IOException) { return DiskEntryKind.Loop; }
        }
        if (Directory.Exists(info.FullName)) return DiskEntryKind.Folder;
        return File.Exists(info.FullName) ? DiskEntryKind.File : DiskEntryKind.Missing;
    }
}
