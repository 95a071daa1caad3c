using System.Runtime.InteropServices;

namespace Engine.Runtime;

/// <summary>The user's entry in the system's account database, for when the environment does not name the home.</summary>
internal static class UserAccount
{
    [DllImport("libc", EntryPoint = "getuid")]
    static extern uint GetUid();

    [DllImport("libc", EntryPoint = "getpwuid")]
    static extern IntPtr GetPasswd(uint uid);

    /// <summary>The home folder of the account running the game; null when there is none to be found.</summary>
    public static string? Home()
    {
        // the layout read below is Linux's
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            var entry = GetPasswd(GetUid());
            if (entry == IntPtr.Zero) return null;
            // struct passwd: name, password, uid and gid (4 bytes each), gecos, then the home folder
            var dir = Marshal.ReadIntPtr(entry, 3 * IntPtr.Size + 8);
            return dir == IntPtr.Zero ? null : Marshal.PtrToStringUTF8(dir);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }
}
