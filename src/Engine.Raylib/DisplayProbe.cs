using System.Runtime.InteropServices;
using Engine.Runtime;

namespace Engine.RaylibBackend;

/// <summary>
/// Looks for a display the window library can use, before it is touched: on Linux that library speaks X11 only,
/// and it ends the process when it finds no display instead of reporting it.
/// </summary>
public static partial class DisplayProbe
{
    // The probe's connection stays open until the window is up: an X server resets when its last client leaves,
    // and a window library connecting during that reset fails (and takes the process with it).
    [ProcessWide("the display connection held for the process's one real window until it opens")]
    static IntPtr held;
    [ProcessWide("the name of the display that connection is to")]
    static string? heldName;
    [ProcessWide("whether this process has had a window, whose closing may have reset the display server")]
    static volatile bool hadWindow;
    static readonly object heldGate = new();

    /// <summary>Null when a display is there (or the platform needs no probe); else one line saying what is missing.</summary>
    public static string? Problem() => OperatingSystem.IsLinux() ? Problem(Environment.GetEnvironmentVariable) : null;

    /// <summary>The Linux probe with the environment given.</summary>
    public static string? Problem(Func<string, string?> environment)
    {
        var display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))
                ? "no display found (DISPLAY is not set)"
                : "no X display found (DISPLAY is not set; under Wayland the window needs XWayland)";
        lock (heldGate)
            if (held != IntPtr.Zero && heldName == display) return null;
        try
        {
            var handle = XOpenDisplay(display);
            // a server that just saw its last client leave (this process's last window) refuses connections while it
            // resets: a moment later it takes them again, so after a window of ours the display is tried a while
            for (int attempt = 0; handle == IntPtr.Zero && hadWindow && attempt < 20; attempt++)
            {
                Thread.Sleep(100);
                handle = XOpenDisplay(display);
            }
            if (handle == IntPtr.Zero) return $"no display found (cannot open the display \"{display}\")";
            lock (heldGate)
            {
                if (held == IntPtr.Zero) { held = handle; heldName = display; }
                else XCloseDisplay(handle);
            }
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "no display found (the X11 library libX11.so.6 is not installed)";
        }
    }

    /// <summary>Closes the probe's connection; call once the window holds its own.</summary>
    public static void Release()
    {
        lock (heldGate)
        {
            if (held == IntPtr.Zero) return;
            XCloseDisplay(held);
            held = IntPtr.Zero;
            heldName = null;
            hadWindow = true;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
