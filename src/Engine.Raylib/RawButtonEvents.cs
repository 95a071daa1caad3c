using System.Runtime.InteropServices;

namespace Engine.RaylibBackend;

/// <summary>
/// Every mouse button press and release, in order, as the X server saw them. The window library keeps only the
/// state a button is left in after each event poll, so a click whose press and release land in one poll (a
/// touchpad's tap, a quick click) would leave no trace; the X input extension's raw events on a connection of our
/// own keep each one. Raw events come from the whole screen: the platform decides which belong to its window.
/// </summary>
internal sealed unsafe partial class RawButtonEvents : IDisposable
{
    const int GenericEvent = 35, XI_RawButtonPress = 15, XI_RawButtonRelease = 16, XIAllMasterDevices = 1;

    IntPtr display;
    readonly int opcode;
    readonly byte[] logical = new byte[256]; // physical button → the button it is mapped to (a left-handed mouse)

    RawButtonEvents(IntPtr display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
        for (int i = 0; i < logical.Length; i++) logical[i] = (byte)i;
        fixed (byte* map = logical)
        {
            int n = XGetPointerMapping(display, map + 1, logical.Length - 1);
            for (int i = n + 1; i < logical.Length; i++) logical[i] = (byte)i;
        }
    }

    /// <summary>The reader, or null with the reason it cannot be had here (another system, no X input extension 2.2).</summary>
    public static RawButtonEvents? TryOpen(out string? reason)
    {
        reason = null;
        if (!OperatingSystem.IsLinux()) { reason = "raw mouse events are read only on X11"; return null; }
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) { reason = "cannot open the display"; return null; }
            if (XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0)
            {
                XCloseDisplay(display);
                reason = "the display has no X input extension";
                return null;
            }
            // 2.1 and later deliver raw events even while another client holds a grab (the window library's own)
            int major = 2, minor = 2;
            if (XIQueryVersion(display, ref major, ref minor) != 0 || major < 2 || (major == 2 && minor < 1))
            {
                XCloseDisplay(display);
                reason = $"the display's X input extension is {major}.{minor}, raw events need 2.1";
                return null;
            }
            byte* bits = stackalloc byte[4];
            new Span<byte>(bits, 4).Clear();
            bits[XI_RawButtonPress >> 3] |= 1 << (XI_RawButtonPress & 7);
            bits[XI_RawButtonRelease >> 3] |= 1 << (XI_RawButtonRelease & 7);
            var mask = new XIEventMask { DeviceId = XIAllMasterDevices, MaskLength = 4, Mask = bits };
            XISelectEvents(display, XDefaultRootWindow(display), &mask, 1);
            XFlush(display);
            return new RawButtonEvents(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            reason = $"the X libraries are missing ({e.Message})";
            return null;
        }
    }

    /// <summary>Hands each press and release since the last call to the sink, oldest first: (button, down), button 1 the primary.</summary>
    public void Drain(Action<int, bool> sink)
    {
        if (display == IntPtr.Zero) return;
        // an XEvent, read as Xlib lays out its generic event cookie on a 64-bit system: type at 0, extension at 32,
        // evtype at 36, data at 48; the raw event the data points to has its button (detail) at 56
        long* ev = stackalloc long[24];
        byte* cookie = (byte*)ev;
        while (XPending(display) > 0)
        {
            XNextEvent(display, ev);
            if (*(int*)cookie != GenericEvent || *(int*)(cookie + 32) != opcode) continue;
            if (XGetEventData(display, ev) == 0) continue;
            try
            {
                int type = *(int*)(cookie + 36);
                if (type is XI_RawButtonPress or XI_RawButtonRelease)
                {
                    int detail = *(int*)(*(byte**)(cookie + 48) + 56);
                    int button = detail is > 0 and < 256 ? logical[detail] : detail;
                    sink(button, type == XI_RawButtonPress);
                }
            }
            finally { XFreeEventData(display, ev); }
        }
    }

    public void Dispose()
    {
        if (display == IntPtr.Zero) return;
        XCloseDisplay(display);
        display = IntPtr.Zero;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [LibraryImport("libX11.so.6")] private static partial IntPtr XOpenDisplay(IntPtr name);
    [LibraryImport("libX11.so.6")] private static partial int XCloseDisplay(IntPtr display);
    [LibraryImport("libX11.so.6")] private static partial nuint XDefaultRootWindow(IntPtr display);
    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);
    [LibraryImport("libX11.so.6")] private static partial int XPending(IntPtr display);
    [LibraryImport("libX11.so.6")] private static partial int XNextEvent(IntPtr display, long* ev);
    [LibraryImport("libX11.so.6")] private static partial int XGetEventData(IntPtr display, long* cookie);
    [LibraryImport("libX11.so.6")] private static partial void XFreeEventData(IntPtr display, long* cookie);
    [LibraryImport("libX11.so.6")] private static partial int XGetPointerMapping(IntPtr display, byte* map, int count);
    [LibraryImport("libX11.so.6")] private static partial int XFlush(IntPtr display);
    [LibraryImport("libXi.so.6")] private static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);
    [LibraryImport("libXi.so.6")] private static partial int XISelectEvents(IntPtr display, nuint window, XIEventMask* masks, int count);
}
