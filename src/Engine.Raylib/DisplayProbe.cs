using System.Runtime.InteropServices;

namespace Engine.RaylibBackend;

/// <summary>
/// Looks for a display the window library can use, before it is touched: on Linux that library speaks X11 only,
/// and it ends the process when it finds no display instead of reporting it.
/// </summary>
public static partial class DisplayProbe
{
    /// <summary>Null when a display is there (or the platform needs no probe); else one line saying what is missing.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "no display found (DISPLAY is not set)"
                : "no X display found (DISPLAY is not set; under Wayland the window needs XWayland)";
        try
        {
            var handle = XOpenDisplay(IntPtr.Zero);
            if (handle == IntPtr.Zero) return $"no display found (cannot open the display \"{display}\")";
            XCloseDisplay(handle);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "no display found (the X11 library libX11.so.6 is not installed)";
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
